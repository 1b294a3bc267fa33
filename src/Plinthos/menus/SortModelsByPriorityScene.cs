using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Files;

namespace Plinthos.Menus;

/// <summary>
/// The developer's screen on which the built-in models are prepared: one tile per creation file of the
/// creations folder, where each file's priority and creation name are edited and a new identifier given, every
/// edit written straight into the file, and the merge of the prepared files into the models file. It is reached
/// only through the program's option that names the models file.
/// </summary>
public sealed class SortModelsByPriorityScene
{
    /// <summary>One tile: a creation file with what its document says.</summary>
    public sealed class Tile
    {
        public string Filename { get; init; }
        public string CreationName { get; set; }
        public int Priority { get; set; }
        public Guid Guid { get; set; }
        /// <summary>The texts being typed in the tile's two fields.</summary>
        public string PriorityText { get; set; } = "";
        public string CreationNameText { get; set; } = "";
    }

    private static readonly AppStatic<SortModelsByPriorityScene> instanceSlot = new();
    private static SortModelsByPriorityScene instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SortModelsByPriorityScene Instance => instance ??= new SortModelsByPriorityScene();

    private SortModelsByPriorityScene() => CreationLog.Singleton(this);

    /// <summary>List only the first four files.</summary>
    public bool UseSkip { get; set; }

    /// <summary>The tiles, in the order shown.</summary>
    public List<Tile> Tiles { get; } = new();

    /// <summary>Raised when the tiles were built again.</summary>
    public event Action TilesChanged;

    /// <summary>
    /// The tiles again: one per creation file of the creations folder but the auto-save, by ascending priority
    /// (equal priorities keep the folder's order, the file names' order), the first four only with <see cref="UseSkip"/>.
    /// </summary>
    public void GenerateModelsButtons()
    {
        Tiles.Clear();
        var items = new List<Tile>();
        var names = CreationFileNamesAccessor.GetUserCreationsFileNamesWithoutExtensions()
            .Where(n => n != FileNames.AutoSavedFilenameWithoutExtension)
            .OrderBy(n => n, StringComparer.Ordinal);
        foreach (var name in names)
        {
            var code = FromFlatDataCreationGetter.Instance.LoadCreation(name, out var savedData);
            if (code != LoadingReturnedCode.Success || savedData == null) continue;
            items.Add(new Tile
            {
                Filename = name,
                CreationName = savedData.CreationName ?? "",
                Priority = savedData.Priority,
                Guid = savedData.Guid,
                PriorityText = savedData.Priority.ToString(CultureInfo.InvariantCulture),
                CreationNameText = savedData.CreationName ?? "",
            });
        }
        foreach (var tile in items.OrderBy(t => t.Priority))
        {
            Tiles.Add(tile);
            if (UseSkip && Tiles.Count >= 4) break;
        }
        TilesChanged?.Invoke();
    }

    /// <summary>The tiles re-sorted by the priorities just written.</summary>
    public void SortModels() => GenerateModelsButtons();

    /// <summary>Merges the creation files into the models file given on the command line.</summary>
    public bool CreateModelsFile() => CreationsFilesMerger.CreateModelsFlatFile();

    public void MoveUp() => Log.Info("Move Up");

    public void MoveDown() => Log.Info("Move Down");

    public void MoveUpAction(Tile tile) => Log.Info("Up button " + tile?.Filename + " clicked");

    public void MoveDownAction(Tile tile) => Log.Info("Down button " + tile?.Filename + " clicked");

    /// <summary>A priority field edited: a whole number becomes the file's priority; any other text changes nothing.</summary>
    public void OnPriorityUpdated(string text, Tile tile)
    {
        tile.PriorityText = text ?? "";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int priority)) return;
        tile.Priority = priority;
        DataSaver.Instance.UpdateFile(tile.Filename, d => d.Priority = priority);
    }

    /// <summary>A creation-name field edited: the file's creation name becomes the text.</summary>
    public void OnCreationNameUpdated(string text, Tile tile)
    {
        if (string.IsNullOrEmpty(tile?.Filename))
        {
            Log.Error("filename is null");
            return;
        }
        tile.CreationNameText = text ?? "";
        tile.CreationName = tile.CreationNameText;
        DataSaver.Instance.UpdateFile(tile.Filename, d => d.CreationName = tile.CreationNameText);
    }

    /// <summary>The file's creation gets a new identifier.</summary>
    public void SetNewUID(Tile tile)
    {
        Guid written = Guid.Empty;
        DataSaver.Instance.UpdateFile(tile.Filename, d =>
        {
            d.SetNewGuid();
            written = d.Guid;
        });
        if (written != Guid.Empty) tile.Guid = written;
    }
}
