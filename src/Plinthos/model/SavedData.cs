namespace Plinthos.Model;

/// <summary>
/// The creation document: everything a saved creation holds, as plain records without scene objects.
/// The save path fills it from the live model, the file store writes and reads it, the browser copies
/// it; its public members in order are also the legacy XML form.
/// </summary>
public sealed class SavedData : IFileName, IGuid
{
    public Guid Guid;
    public int Priority;
    public string CreationName;
    public CategoryType CreationCategory;
    private string _filename;
    /// <summary>The element records, in the order of the live store.</summary>
    public List<E> Ges;
    public BackgroundParams BackgroundParams;
    public SkyData SkyData;
    public TargetData TargetData;
    public CameraData CameraData;
    public DateTime CreationDate;
    public DateTime LastModificationDate;
    /// <summary>Version of the data inside the document; 0 until the save path fills it.</summary>
    public int DataVersion;
    public UserGuideData UserGuideData;
    public LightingData LightingData;
    /// <summary>The play state of the creation's top elements, saved with it; not part of the legacy XML form, which predates it.</summary>
    [System.Xml.Serialization.XmlIgnore]
    public List<Play.Item> Items = new();

    public string FileName { get => _filename; set => _filename = value; }

    public void SetFileName(string fileName) => _filename = fileName;

    public bool SetGuidIfNull()
    {
        if (Guid != Guid.Empty) return false;
        Guid = Guid.NewGuid();
        return true;
    }

    /// <summary>A new identity, for a creation saved as a new one or duplicated.</summary>
    public void SetNewGuid() => Guid = Guid.NewGuid();

    /// <summary>The category of every element record, in record order, repeats included.</summary>
    public IEnumerable<CategoryType> GetContainedCategoryTypes() => (Ges ?? new List<E>()).Select(e => e.T);

    /// <summary>
    /// A deep copy that shares no record or list with this document. A missing sub-record stays missing in
    /// the copy (documents read from old or damaged files may lack some).
    /// </summary>
    public SavedData Clone() => new()
    {
        Guid = Guid,
        Priority = Priority,
        CreationName = CreationName,
        CreationCategory = CreationCategory,
        _filename = _filename,
        CreationDate = CreationDate,
        LastModificationDate = LastModificationDate,
        DataVersion = DataVersion,
        Ges = EHelpers.Clone(Ges),
        BackgroundParams = BackgroundParams?.Clone(),
        SkyData = SkyData?.Clone(),
        TargetData = TargetData?.Clone(),
        CameraData = CameraData?.Clone(),
        UserGuideData = UserGuideData?.Clone(),
        LightingData = LightingData?.Clone(),
        Items = Play.ItemsHelpers.Clone(Items),
    };

    public override string ToString() =>
        "CreationName: " + CreationName + " CreationCategory: " + CreationCategory + " LightingData: " + LightingData;
}
