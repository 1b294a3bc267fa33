using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Model;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The properties of the creation being edited: name, category, priority, identifier, dates and gyroscope
/// use. Saving reads them, loading writes them. Its own screen stays switched off; the component is always
/// there, on the object of that screen.
/// </summary>
public class CurrentCreationScene : BaseBehaviour
{
    private string creationName = "";
    private string guidText = "";
    private bool deleteButtonUsable;
    private bool saveButtonShown = true;

    /// <summary>The creation's category; undefined until one is set.</summary>
    public CategoryType CurrentCategory { get; private set; } = CategoryType.Undefined;

    public int CurrentPriority { get; private set; }

    public bool UseGyroscope { get; private set; }

    public DateTime CreationDate { get; private set; }

    public DateTime LastModificationDate { get; private set; }

    /// <summary>Whether deleting the current creation's file is offered (it is saved under a name of its own).</summary>
    public bool IsDeleteButtonUsable => deleteButtonUsable;

    public bool IsSaveButtonShown => saveButtonShown;

    /// <summary>The identifier as shown; the save parses it.</summary>
    public string GuidText => guidText;

    /// <summary>The one instance, on the properties screen's object (which is mostly inactive); null before the scene is built.</summary>
    public static CurrentCreationScene Current
    {
        get
        {
            var scene = EditorState.Editor?.CurrentCreationSceneGO?.GetComponent<CurrentCreationScene>();
            if (scene != null && !scene.initialised) scene.Init();
            return scene;
        }
    }

    private bool initialised;

    protected override void OnCreated()
    {
        if (!initialised) Init();
    }

    /// <summary>A new creation: a free default name, dates of now, a new identifier, no picture, delete not offered.</summary>
    public void Init()
    {
        initialised = true;
        creationName = DefaultFreeName();
        IsNameGiven = false;
        CreationDate = Clock.Now;
        LastModificationDate = CreationDate;
        guidText = Guid.NewGuid().ToString("D");
        CurrentPriority = 0;
        CreationPicture = null;
        deleteButtonUsable = false;
        saveButtonShown = true;
    }

    /// <summary>The picture of the creation (its latest capture), or null.</summary>
    public Plinthos.Engine.Rendering.Texture2D CreationPicture { get; private set; }

    /// <summary>Shows a captured picture as the creation's picture.</summary>
    public void SetTextureInCreationPicture(Plinthos.Engine.Rendering.Texture2D texture) => CreationPicture = texture;

    /// <summary>The name was typed in the editor's bar or came with the opened file, rather than made up by the app.</summary>
    public bool IsNameGiven { get; private set; }

    /// <summary>The name without surrounding blanks.</summary>
    public string GetCreationName() => (creationName ?? "").Trim();

    public void SetCreationName(string name) => creationName = name ?? "";

    public void SetPriority(int priority) => CurrentPriority = priority;

    /// <summary>Sets the priority when the text reads as a whole number; anything else is ignored.</summary>
    public void OnPriorityChange(string text)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value))
            SetPriority(value);
    }

    public void SetGUID(Guid guid) => guidText = guid.ToString("D");

    /// <summary>Dates and identifier of a loaded document.</summary>
    public void SetOtherData(SavedData savedData)
    {
        if (savedData == null) return;
        CreationDate = savedData.CreationDate;
        LastModificationDate = savedData.LastModificationDate;
        SetGUID(savedData.Guid);
    }

    /// <summary>The loaded creation's name; the file name goes to the current creation record.</summary>
    public void UpdateNames(string name, string dataFilename)
    {
        creationName = name ?? "";
        IsNameGiven = GetCreationName().Length > 0;
        CurrentCreationManager.Instance.Filename = dataFilename ?? "";
    }

    /// <summary>
    /// The category of the creation; the in-game menu shows its singular, and a default or blank creation
    /// name becomes a free name made from it.
    /// </summary>
    public void SetCategory(CategoryType category)
    {
        CurrentCategory = category;
        CurrentCreationManager.Instance.CurrentCategoryType = category;
        // A map is shown in the 3D world, anything else in the workshop.
        Play.WorkshopToWorldSwitchGridManager.Instance.SetBasedOnIsMap();
        var texts = CategoriesTextsManager.Instance;
        string singular = CategoriesTextsManager.Singular(texts.GetText(category, true, true));
        var menu = EditorState.Screens.InGameMenu;
        menu?.SetCategoryName(singular);
        if (category != CategoryType.Undefined && singular.Length > 0)
            UpdateCreationNameIfNullOrDefault(CreationFileNamesAccessor.GetAvailableCreationName(singular));
        menu?.ClearMenusIfOpen();
        PickCategoryScene.Current?.UpdateCategory(category);
        Files.Pictures.PictureModelSelectionScene.Current?.UpdateQuestionText(category);
        // The reminders suggest from the current creation's category.
        Services.Notifications.NotificationsManager.Instance.CreateSendComeBackRecurrentNotifications();
    }

    /// <summary>Takes the new name only while the current one is blank or still the default free name; a typed name stays.</summary>
    public void UpdateCreationNameIfNullOrDefault(string newName)
    {
        string defaultName = DefaultFreeName();
        string current = GetCreationName();
        if ((current.Length == 0 || current == defaultName) && newName != defaultName) creationName = newName ?? "";
    }

    public void LoadGyroscope(bool useGyroscope) => OnUseGyroscopeChange(useGyroscope);

    /// <summary>The option, and the camera's gyroscope switched with it where the camera has one.</summary>
    public void OnUseGyroscopeChange(bool useGyroscope)
    {
        UseGyroscope = useGyroscope;
        Finder.Find(CameraControl.CameraRigBuilder.MainCameraName, false)?.GetComponent<CameraControl.GyroscopeController>()?.EnableGyroscope(useGyroscope);
    }

    /// <summary>Shows or hides the properties screen's save button (<see cref="IsSaveButtonShown"/>); the screen switch sets it when it shows the screen.</summary>
    public void ShowSaveButton(bool show) => saveButtonShown = show;

    /// <summary>Offers or withdraws the deletion of the current file (the in-game menu's delete button follows).</summary>
    public void ShowDeleteButton(bool visible)
    {
        deleteButtonUsable = visible;
        EditorState.Screens.InGameMenu?.DisplayDeleteButton(visible);
    }

    /// <summary>Mails the current creation's file to the developer; how it ended is told in a message.</summary>
    public void SendCreationFileToDeveloperButton()
    {
        SoundsController.Instance.PlayClickSound();
        _ = Services.CreationFileByEmailSender.SendCreationByEmail();
    }

    /// <summary>The name typed by the user: first letter upper-cased.</summary>
    public void OnCreationNameChanged(string name)
    {
        creationName = TextHelpers.SetUpperCaseOnFirstChar(name ?? "");
        IsNameGiven = GetCreationName().Length > 0;
        ShowSaveButton(true);
    }

    public void SomethingChanged()
    {
        DataSaver.Instance.SomethingHasChanged();
        ShowSaveButton(true);
    }

    /// <summary>Asks whether to delete the current creation's file; only a creation saved under its own name has one.</summary>
    public void DeleteCreationFile()
    {
        SoundsController.Instance.PlayClickSound();
        if (DataSaver.Instance.IsSavedOnSpecificName) MessagesManager.Instance.AskIfReallyDeleteFile();
        else Log.Error("Unexpected behavior. DeleteCreationFile should not be accessible if IsSavedOnSpecificName is false");
    }

    private static string DefaultFreeName() => CreationFileNamesAccessor.GetAvailableCreationName("");
}
