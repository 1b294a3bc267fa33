/*
 * Shows the tiles that SortModelsByPriorityScene owns, six to a page, and passes every edit back
 * to it. The screen keeps only its widgets, the page and the focused field; file names, texts and
 * order are read from the logic's tiles each time. Show builds the widgets first, then subscribes
 * Fill to TilesChanged, and only then has the logic generate the tiles, so that Fill finds its
 * rows ready. Taps set the focus or call the logic, and Update turns the keyboard's characters
 * into a new text for the focused tile and redraws.
 */
using System.Numerics;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Frame.Scene;
using Plinthos.Menus;

namespace Plinthos.Frame;

/// <summary>
/// The developer's model priority screen, over everything: a page of tiles (file name, creation-name field,
/// priority field, new-identifier, up and down), sort, create-models-file and close. A tap on a field gives it
/// the keyboard; every keystroke is written into the file. The texts are the developer's, not translated.
/// </summary>
public class SortModelsScreen : BaseBehaviour
{
    public const string ScreenName = "SortModelsScreen";
    /// <summary>
    /// Sets the length of the row arrays, the card's height and the page arithmetic together.
    /// </summary>
    public const int RowsPerPage = 6;
    public const string SortButtonName = "SortModelsSortButton";
    public const string CreateFileButtonName = "SortModelsCreateFileButton";
    public const string CloseButtonName = "SortModelsCloseButton";
    public const string NextPageButtonName = "SortModelsNextPage";
    public const string PreviousPageButtonName = "SortModelsPreviousPage";

    /// <summary>
    /// The row is the place on the page, from 0, not the tile's index. The names of the controls
    /// inside a tile start with it, as in "SortModelsTile0Priority".
    /// </summary>
    public static string RowName(int row) => "SortModelsTile" + row;
    public static string PriorityFieldName(int row) => RowName(row) + "Priority";
    public static string NameFieldName(int row) => RowName(row) + "Name";
    public static string NewIdButtonName(int row) => RowName(row) + "NewId";

    private const float Width = 1180f;
    private const float RowHeight = 56f;
    private const float StatusHeight = 40f;

    /// <summary>
    /// This array and the three below share one index, the row on the page. Build fills them once
    /// and Fill reuses the same widgets for whichever page is shown.
    /// </summary>
    private readonly GameObject[] rows = new GameObject[RowsPerPage];
    private readonly Text[] fileNames = new Text[RowsPerPage];
    private readonly Text[] nameFields = new Text[RowsPerPage];
    private readonly Text[] priorityFields = new Text[RowsPerPage];
    private Text statusText;
    private int page;
    /// <summary>
    /// The field that takes the keyboard, by its row on the page; null when none does.
    /// </summary>
    private (int Row, bool Priority)? focus;

    private static SortModelsByPriorityScene Logic => SortModelsByPriorityScene.Instance;

    /// <summary>Builds the screen over the editor's interface and lists the creation files.</summary>
    public static SortModelsScreen Show(InGameManagerMB m)
    {
        var root = UiKit.Stretched(m.InventoriesPanel.Transform.Parent, ScreenName);
        var screen = root.AddComponent<SortModelsScreen>();
        screen.Build(root.Transform);
        // Subscribed before the tiles are generated, so that a change raised during that call
        // already reaches the screen.
        Logic.TilesChanged += screen.Fill;
        Logic.GenerateModelsButtons();
        return screen;
    }

    protected override void OnDestroy() => Logic.TilesChanged -= Fill;

    /// <summary>The line under the tiles (what the last merge did).</summary>
    public string Status => statusText.Value;

    private void Build(Transform root)
    {
        UiKit.Backdrop(root, ScreenName + "Backdrop", UiKit.Scrim);
        // Each row takes its height plus a gap of 8, so the six take 384. The same 8 is used again
        // where the rows are placed.
        float height = UiKit.Padding * 2f + UiKit.TitleHeight + RowsPerPage * (RowHeight + 8f) + UiKit.ButtonSide + StatusHeight + UiKit.ButtonGap * 2f;
        var card = UiKit.Placed(root, ScreenName + "Card", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, height));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius;
        cardImage.Shadow = true;
        UiKit.Label(card.Transform, ScreenName + "Title", "Model priorities", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -UiKit.Padding),
            new Vector2(Width - UiKit.Padding * 2f, UiKit.TitleHeight), 40, UiKit.DarkGrey, TextAlignment.MiddleCenter, FontStyle.Bold);
        float inner = Width - UiKit.Padding * 2f;
        float top = UiKit.Padding + UiKit.TitleHeight;
        for (int i = 0; i < RowsPerPage; i++)
        {
            // The handlers below need a copy made in each turn: a for loop has a single i, which
            // would be 6 in all of them by the time of a tap.
            int row = i;
            var rect = UiKit.Placed(card.Transform, RowName(i), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -(top + i * (RowHeight + 8f))),
                new Vector2(inner, RowHeight));
            rows[i] = rect.GameObject;
            fileNames[i] = UiKit.Label(rect.Transform, RowName(i) + "File", "", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero,
                new Vector2(260f, RowHeight), 26, UiKit.DarkGrey, TextAlignment.MiddleLeft, FontStyle.Bold);
            // Columns are measured from the row's left edge with 10 between them: this field ends
            // at 270 + 330 = 600 and the next starts at 610. The last button ends at 1100, so
            // widening one column means moving those after it.
            nameFields[i] = Field(rect, NameFieldName(i), 270f, 330f, () => Focus(row, false));
            priorityFields[i] = Field(rect, PriorityFieldName(i), 610f, 110f, () => Focus(row, true));
            // The tile is looked up at the tap, not when the button is built, because paging and
            // sorting put other tiles in the row.
            Button(rect, NewIdButtonName(i), "New id", 730f, 140f, () => { if (TileAt(row) is { } t) Logic.SetNewUID(t); });
            Button(rect, RowName(i) + "Up", "Up", 880f, 100f, () => Logic.MoveUpAction(TileAt(row)));
            Button(rect, RowName(i) + "Down", "Down", 990f, 110f, () => Logic.MoveDownAction(TileAt(row)));
        }
        float bottom = UiKit.Padding;
        var buttons = UiKit.Placed(card.Transform, ScreenName + "Buttons", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, bottom),
            new Vector2(inner, UiKit.ButtonSide));
        Button(buttons, PreviousPageButtonName, "<", 0f, 100f, () => { page = Math.Max(0, page - 1); Fill(); });
        // Moves on only if the next page has a tile. With 13 tiles, page 1 gives 12 < 13 and goes
        // to page 2, where 18 < 13 fails and the page stays.
        Button(buttons, NextPageButtonName, ">", 110f, 100f, () => { if ((page + 1) * RowsPerPage < Logic.Tiles.Count) page++; Fill(); });
        // Sorting can put another tile in the focused row, so the focus is dropped first and later
        // keys do not edit that one.
        Button(buttons, SortButtonName, "Sort", 240f, 220f, () => { focus = null; Logic.SortModels(); });
        Button(buttons, CreateFileButtonName, "Create models file", 470f, 360f, CreateModelsFile);
        // Only hides the screen; the subscription to TilesChanged lasts until OnDestroy.
        Button(buttons, CloseButtonName, "Close", 840f, 268f, () => GameObject.SetActive(false));
        statusText = UiKit.Label(card.Transform, ScreenName + "Status", "", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, bottom + UiKit.ButtonSide + UiKit.ButtonGap), new Vector2(inner, StatusHeight), 24, UiKit.DarkGrey);
    }

    private void CreateModelsFile()
    {
        bool written = Logic.CreateModelsFile();
        statusText.Value = written ? "Written: " + CreationsFilesMerger.ModelsFilePath : "Not written: see the log";
    }

    /// <summary>
    /// A field is a button with a label, not a text input: the tap sets the focus, Update does the
    /// typing, and the returned label is what Fill writes to.
    /// </summary>
    private static Text Field(RectTransform row, string name, float x, float width, Action onClick)
    {
        var rect = UiKit.Placed(row.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, RowHeight - 8f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        return UiKit.Label(rect.Transform, name + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(width - 16f, RowHeight - 16f), 26, UiKit.DarkGrey, TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// The height follows the parent, capped at the standard button side and less 8, so one method
    /// serves both the tile rows and the bottom bar.
    /// </summary>
    private static void Button(RectTransform parent, string name, string label, float x, float width, Action onClick)
    {
        var rect = UiKit.Placed(parent.Transform, name, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f),
            new Vector2(width, Math.Min(parent.SizeDelta.Y, UiKit.ButtonSide) - 8f));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.RoundedCorners = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiKit.StateColors(UiKit.Accent);
        button.OnClick.AddListener(onClick);
        UiKit.Label(rect.Transform, name + "Text", label, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(width - 16f, rect.SizeDelta.Y - 12f), 26, Color.White, TextAlignment.MiddleCenter, FontStyle.Bold);
    }

    private SortModelsByPriorityScene.Tile TileAt(int row)
    {
        // Row 3 of page 2 is tile 2 * 6 + 3 = 15. A row past the last tile gives null, which
        // callers take as an empty place.
        int index = page * RowsPerPage + row;
        return index < Logic.Tiles.Count ? Logic.Tiles[index] : null;
    }

    private void Focus(int row, bool priority)
    {
        // Fill runs at once so that the cursor mark moves to the tapped field.
        focus = TileAt(row) == null ? null : (row, priority);
        Fill();
    }

    /// <summary>Shows the tiles of the page.</summary>
    public void Fill()
    {
        // The list may have shrunk since the page was chosen: page 1 with 6 tiles left gives 6 >=
        // 6 and returns to the first page.
        if (page * RowsPerPage >= Math.Max(1, Logic.Tiles.Count)) page = 0;
        for (int i = 0; i < RowsPerPage; i++)
        {
            var tile = TileAt(i);
            rows[i].SetActive(tile != null);
            if (tile == null) continue;
            fileNames[i].Value = tile.Filename;
            // The "|" stands in for a cursor and is added to the label only. Update edits the
            // tile's own text, so the mark never gets into it.
            bool nameFocused = focus is { } f && f.Row == i && !f.Priority;
            bool priorityFocused = focus is { } g && g.Row == i && g.Priority;
            nameFields[i].Value = tile.CreationNameText + (nameFocused ? "|" : "");
            priorityFields[i].Value = tile.PriorityText + (priorityFocused ? "|" : "");
        }
    }

    protected override void Update()
    {
        // Without a focused field that has a tile, nothing is read or redrawn here.
        if (focus is not { } f || TileAt(f.Row) is not { } tile) return;
        string text = f.Priority ? tile.PriorityText : tile.CreationNameText;
        string before = text;
        foreach (char c in Input.InputString)
        {
            if (c == '\b') { if (text.Length > 0) text = text[..^1]; }
            else if (!char.IsControl(c)) text += c;
        }
        // Covers a Backspace that is reported as a key but not as a character. When the input
        // string already held it, this is skipped, or one press would delete two characters.
        if (!Input.InputString.Contains('\b') && Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) text = text[..^1];
        // Ends the typing, but f still holds the old focus, so characters typed in the same frame
        // reach the tile below.
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) focus = null;
        // Compares the frame's net result: several keys make one update, and a letter typed and
        // erased in the same frame makes none.
        if (text != before)
        {
            if (f.Priority) Logic.OnPriorityUpdated(text, tile);
            else Logic.OnCreationNameUpdated(text, tile);
        }
        Fill();
    }
}
