using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Files.Pictures;

/// <summary>
/// The picture chooser: the pictures of the user's pictures folder (and of the app's album in it), newest
/// first, a page of rows at a time; a tap picks one. A file dropped onto the window while it is open is
/// picked too. Cancelling answers nothing.
/// </summary>
public class PictureChooserPanel : BaseBehaviour
{
    public const int RowsPerPage = 5;

    /// <summary>Picture files listed at most.</summary>
    public const int MaxListed = 500;

    public GameObject Card;
    public Text FolderText, EmptyText, PageText;
    public GameObject[] Rows = new GameObject[RowsPerPage];
    public Text[] RowNames = new Text[RowsPerPage];
    public GameObject PreviousPageButton, NextPageButton;

    private readonly List<string> pictures = new();
    private Action<string> onPicked;
    private int page;

    /// <summary>The chooser is open and waits for a picture.</summary>
    public bool IsOpen => onPicked != null;

    /// <summary>The pictures listed now (full paths), newest first.</summary>
    public IReadOnlyList<string> Pictures => pictures;

    public static PictureChooserPanel Current => SceneGraph.Current?.FindObjectsOfType<PictureChooserPanel>(true).FirstOrDefault();

    protected override void Start()
    {
        if (!IsOpen) Card?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        var dropped = Input.DroppedFiles;
        if (dropped.Count > 0) Pick(dropped[0]);
    }

    /// <summary>Opens the chooser; the answer (a path) comes to the action once, nothing when cancelled.</summary>
    public void Open(Action<string> answer)
    {
        onPicked = answer;
        page = 0;
        Refresh();
        Card?.SetActive(true);
    }

    /// <summary>Reads the pictures folder again and shows the current page.</summary>
    public void Refresh()
    {
        pictures.Clear();
        string folder = Gallery.PicturesFolder;
        if (FolderText != null) FolderText.Value = folder;
        var found = new List<FileInfo>();
        foreach (var dir in new[] { folder, Gallery.AlbumFolder(Constants.PictureFilenameStart) })
        {
            try
            {
                if (!Directory.Exists(dir)) continue;
                foreach (var file in new DirectoryInfo(dir).EnumerateFiles())
                    if (FilenameHelpers.IsImageExtension(file.Extension.ToLowerInvariant())) found.Add(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("Cannot list the pictures of '" + dir + "'. " + e.Message);
            }
        }
        pictures.AddRange(found.OrderByDescending(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => f.FullName).Distinct().Take(MaxListed));
        int pages = Math.Max(1, (pictures.Count + RowsPerPage - 1) / RowsPerPage);
        page = Math.Clamp(page, 0, pages - 1);
        for (int i = 0; i < RowsPerPage; i++)
        {
            int index = page * RowsPerPage + i;
            bool shown = index < pictures.Count;
            Rows[i]?.SetActive(shown);
            if (shown && RowNames[i] != null) RowNames[i].Value = Path.GetFileName(pictures[index]);
        }
        EmptyText?.GameObject.SetActive(pictures.Count == 0);
        if (PageText != null) PageText.Value = pages > 1 ? (page + 1) + " / " + pages : "";
        PreviousPageButton?.SetActive(page > 0);
        NextPageButton?.SetActive(page < pages - 1);
    }

    public void PickRow(int row)
    {
        int index = page * RowsPerPage + row;
        if (index < 0 || index >= pictures.Count) return;
        SoundsController.Instance.PlayClickSound();
        Pick(pictures[index]);
    }

    public void PreviousPage()
    {
        page--;
        Refresh();
    }

    public void NextPage()
    {
        page++;
        Refresh();
    }

    public void Cancel()
    {
        SoundsController.Instance.PlayClickSound();
        Close();
    }

    private void Pick(string path)
    {
        var answer = onPicked;
        Close();
        answer?.Invoke(path);
    }

    private void Close()
    {
        onPicked = null;
        Card?.SetActive(false);
    }
}
