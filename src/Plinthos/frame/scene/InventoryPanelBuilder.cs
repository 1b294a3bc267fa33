/*
 * Builds the inventory browser's object tree in code and hands its parts to the panel's
 * InventoryMB through that component's fields and delegates. Build first places the parts for the
 * requested layout, reading left to right. It then leaves a Relayout delegate on the panel, which
 * places them again through the local function Arrange, from the window's current shape, the
 * reading direction and the card's real width. Both work on rectangles captured from Build, so the
 * tree is made once and only moved afterwards. A LayoutWatch on the card calls Relayout when one
 * of those inputs changes. The browser and its two hidden lists share one tile pool.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The creations browser inside the inventories panel: the row of top headers, the category bar, the
/// sub-category list on the leading side, the scrolled tiles of the user's creations and the collected
/// models, and along the bottom the selected item with the name field and the actions. Landscape keeps
/// the actions on one row beside the selection; portrait puts them on a row of their own.
/// </summary>
public static class InventoryPanelBuilder
{
    /// <summary>
    /// These constants become the names of the objects built below, so changing one renames the
    /// object in the scene. Some also serve as a stem: Body adds "Content" and "Bar" to the two
    /// view names, and the name field adds "Text" for its label.
    /// </summary>
    public const string CardName = "InventoriesCard";
    public const string BackdropName = "InventoriesBackdrop";
    public const string StartNewButtonName = "InventoryStartNewButton";
    public const string OpenButtonName = "InventoryOpenButton";
    public const string ImportButtonName = "InventoryImportButton";
    public const string DuplicateButtonName = "InventoryDuplicateButton";
    public const string RebuildButtonName = "InventoryRebuildButton";
    public const string DeleteButtonName = "InventoryDeleteButton";
    public const string SaveButtonName = "InventorySaveButton";
    public const string GetModelFromAdsButtonName = "InventoryGetModelFromAdsButton";
    public const string ParentCategoryButtonName = "InventoryParentCategoryButton";
    public const string OrderByNameButtonName = "InventoryOrderByNameButton";
    public const string OrderByDateButtonName = "InventoryOrderByDateButton";
    public const string ShapesButtonName = "InventoryShapesButton";
    public const string DeselectButtonName = "InventoryDeselectButton";
    public const string FileNameFieldName = "InventoryFileNameField";
    public const string TilesViewName = "InventoryTilesView";
    public const string SubCategoriesViewName = "InventorySubCategoriesView";
    public const string UserCreationsContentName = "UserCreationsContentPanel";
    public const string ModelsContentName = "ModelsContentPanel";

    /// <summary>The name of header button h (1 to 10).</summary>
    public static string HeaderButtonName(int header) => "InventoryHeader" + (TopCategories)header;

    /// <summary>
    /// Margin is the space between the screen's edge and the card, and Pad the space between the
    /// card's edge and what stands in it. A width of W therefore leaves W - 32 for the card and W -
    /// 60 for its content.
    /// </summary>
    private const float Margin = 16f;
    private const float Pad = 14f;
    private const float HeaderHeight = 52f;
    private const float BarHeight = 52f;
    private const float SubButtonHeight = 50f;
    /// <summary>
    /// The width of an ordinary action. The save button takes three of these in landscape (396) and
    /// the whole row in portrait; ordinary actions in portrait may grow to 1.4 times this.
    /// </summary>
    private const float ActionWidth = 132f;
    private const float ActionHeight = 64f;
    private const float SelectionHeight = 84f;
    /// <summary>
    /// The icon's side follows the action's height: 64 - 34 = 30. With its margin of 10 it takes 40
    /// units from the save button's label, and that sum is what both OpenSaveIcon and Arrange
    /// subtract.
    /// </summary>
    private const float OpenSaveIconSide = ActionHeight - 34f, OpenSaveIconMargin = 10f;
    private const float OpenSaveIconRoom = OpenSaveIconSide + OpenSaveIconMargin;

    private static readonly Color FieldColor = new(1f, 1f, 1f, 1f);
    private static readonly Color PlaceholderColor = new(0.86f, 0.93f, 0.95f, 1f);

    /// <summary>
    /// Needs m.InventoryBrowserGO to exist and to carry an InventoryMB already; the other
    /// components are added here, so a second call on the same panel would add a second set of
    /// everything. The layout argument decides only the first placement: Relayout later asks the
    /// screen itself.
    /// </summary>
    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var panelObject = m.InventoryBrowserGO;
        var panel = panelObject.GetComponent<InventoryMB>();
        var openSave = panelObject.AddComponent<OpenAsSaveAsScene>();
        var loader = panelObject.AddComponent<CreationsListLoader>();
        bool portrait = layout == ScreenLayout.Portrait;
        // Portrait swaps the two sides of the landscape reference resolution, so that the first
        // placement has a plausible width before the card has been measured.
        var canvas = portrait ? new Vector2(ScreensBuilder.LandscapeReferenceResolution.Y, ScreensBuilder.LandscapeReferenceResolution.X)
            : ScreensBuilder.LandscapeReferenceResolution;

        UiKit.Backdrop(panelObject.Transform, BackdropName, UiKit.Scrim);
        var cardRect = UiKit.Stretched(panelObject.Transform, CardName).GetComponent<RectTransform>();
        cardRect.OffsetMin = new Vector2(Margin, Margin);
        cardRect.OffsetMax = new Vector2(-Margin, -Margin);
        var cardImage = cardRect.GameObject.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius;
        cardImage.Shadow = true;
        var card = cardRect.Transform;
        // The design width, used for the first placement and by Arrange for as long as the card
        // has no measured size.
        float width = canvas.X - Margin * 2f;
        float inner = width - Pad * 2f;

        // The pool of tiles lives inside the card, inactive tiles waiting under it.
        var poolObject = new GameObject("InventoryTilePool", card);
        poolObject.AddComponent<RectTransform>();
        var pool = poolObject.AddComponent<SimpleObjectPool>();
        // The pool gets the recipe for a tile, not the tiles; this one pool serves the panel and,
        // at the end of Build, both hidden lists, so all of their tiles have the structure
        // MakeTile gives them.
        pool.MakeTile = MakeTile;
        panel.ButtonObjectPool = pool;

        // Headers: one row of ten beside the close button, or two rows of five in portrait.
        float y = Pad;
        // Arrange repeats the measures used from here down (tabs per row, gaps of 6 and 8, widths
        // per shape). A change made only here would last until the next Relayout, so both places
        // must be kept in step.
        int perRow = portrait ? 5 : 10;
        float closeSide = HeaderHeight;
        // What is left of the row after the close button and its gap is shared by the tabs, less
        // the gaps between them: ten tabs have nine gaps of 6 (54 units), five tabs have four (24
        // units).
        float tabWidth = (inner - closeSide - UiKit.ButtonGap - (perRow - 1) * 6f) / perRow;
        // This parent covers the whole card, so a tab placed in it uses the same coordinates as
        // one placed on the card itself, and a single formula serves both.
        var modelsHeaders = TopStretch(card, "InventoryModelsHeaders");
        // The ten tabs are one row (two in portrait) across two parents; the chosen tab keeps the others' size.
        var tabSizes = modelsHeaders.AddComponent<UniformLabelSize>();
        tabSizes.Containers.Add(card);
        tabSizes.Containers.Add(modelsHeaders.Transform);
        tabSizes.ColourTellsKind = false;
        var headerRects = new RectTransform[10];
        panel.ModelsHeaders = modelsHeaders;
        panel.HeadersImages = new Image[10];
        panel.HeadersTexts = new Text[10];
        for (int h = 1; h <= 10; h++)
        {
            // The click handler needs its own copy: a for loop has one variable for all its
            // passes, so handlers that captured h would all see its final value, 11.
            int header = h;
            int slot = h - 1;
            // Column and row come from the slot's remainder and quotient. In portrait header 6 has
            // slot 5, which gives column 0 and row 1, so it starts at x = 14 and y = 14 + 58 = 72.
            float x = Pad + (slot % perRow) * (tabWidth + 6f);
            float ty = y + (slot / perRow) * (HeaderHeight + 6f);
            // The first two tabs hang on the card and the other eight on ModelsHeaders, so that
            // switching ModelsHeaders off hides those eight and leaves the first two in place.
            var parent = h <= 2 ? card : modelsHeaders.Transform;
            var rect = TopLeft(parent, HeaderButtonName(h), new Vector2(x, ty), new Vector2(tabWidth, HeaderHeight));
            headerRects[slot] = rect;
            var button = UiKit.TextButton(rect, "", UiKit.ButtonStyle.Secondary, () => panel.SelectTopCategoryButton(header));
            // The tab starts empty with its localization off, since the panel writes the caption
            // through HeadersTexts.
            var headerText = Unlocalize(button, "");
            headerText.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(tabWidth - 8f, HeaderHeight - 6f);
            headerText.FontSize = headerText.MaxSize = 20;
            headerText.MinSize = 10;
            panel.HeadersTexts[slot] = headerText;
            button.Colors = WhiteStates();
            var image = rect.GameObject.GetComponent<Image>();
            panel.HeadersImages[slot] = image;
            if (h == 1) panel.AllGO = rect.GameObject;
            if (h == 2) panel.MapHeaderGO = rect.GameObject;
        }
        var close = TopRight(card, OverlaysBuilder.InventoryCloseButtonName, new Vector2(Pad, y), new Vector2(closeSide, closeSide));
        var closeButton = UiKit.TextButton(close, "", UiKit.ButtonStyle.Secondary, ScreenContentBuilder.Back);
        Unlocalize(closeButton, "✕");
        // Moves below the tabs: 14 + 58 + 4 = 76 with one row, 14 + 116 + 4 = 134 with two.
        // Arrange reaches the same numbers in barY.
        y += (portrait ? 2 : 1) * (HeaderHeight + 6f) + 4f;

        // The category bar: the shown category (its parent on a tap), the order and the shapes.
        var parentRect = TopLeft(card, ParentCategoryButtonName, new Vector2(Pad, y), new Vector2(portrait ? 300f : 420f, BarHeight));
        var parentButton = UiKit.TextButton(parentRect, "", UiKit.ButtonStyle.Primary, panel.SelectParentCategory);
        panel.SelectParentCategoryButton = parentRect.GameObject;
        panel.SelectParentCategoryImage = parentRect.GameObject.GetComponent<Image>();
        panel.SelectParentCategoryText = Unlocalize(parentButton, "");
        panel.SelectParentCategoryText.Alignment = TextAlignment.MiddleLeft;
        parentButton.Colors = WhiteStates();
        float orderWidth = portrait ? 150f : 180f;
        // The two order buttons get the same rectangle and the same action, so they cover each
        // other when both are active; the panel holds both objects and can show the one that fits
        // the current order.
        panel.OrderByNameButtonGO = TextAction(card, OrderByNameButtonName, "InventoryOrderByName", panel.OrderByDateOrByNameButtonAction,
            new Vector2(Pad, y), new Vector2(orderWidth, BarHeight));
        panel.OrderByLastModificationDateButtonGO = TextAction(card, OrderByDateButtonName, "InventoryOrderByDate", panel.OrderByDateOrByNameButtonAction,
            new Vector2(Pad, y), new Vector2(orderWidth, BarHeight));
        // Measured from the right edge, past the order button's width and a gap, so it stands to
        // the left of the order button.
        panel.ShapesGO = TextAction(card, ShapesButtonName, "ShowPrefabsButton", () => panel.ShowShapes(),
            new Vector2(Pad + orderWidth + UiKit.ButtonGap, y), new Vector2(portrait ? 130f : 160f, BarHeight));
        y += BarHeight + UiKit.ButtonGap;

        // The bottom: the selected item and the name field, then the actions.
        float bottomHeight = portrait ? SelectionHeight + ActionHeight + UiKit.ButtonGap : SelectionHeight;
        // In landscape this first guess leaves room for six ordinary actions, 6 * (132 + 8) = 840
        // units. Arrange replaces it with a width counted from the actions that are really shown.
        float selectionWidth = portrait ? inner : inner - 6 * (ActionWidth + 8f) - UiKit.ButtonGap;
        var selection = BottomLeft(card, "InventorySelectedModelPanel", new Vector2(Pad, Pad + (portrait ? ActionHeight + UiKit.ButtonGap : 0f)),
            new Vector2(selectionWidth, SelectionHeight));
        panel.SelectedModelPanel = selection.GameObject;
        // Read right to left, the picture stands on the right and the deselect button on the left.
        selection.GameObject.AddComponent<RightToLeftMirror>();
        var selectionImage = selection.GameObject.AddComponent<Image>();
        selectionImage.Color = new Color(0.9f, 0.91f, 0.92f, 1f);
        selectionImage.RoundedCorners = true;
        selectionImage.CornerRadius = UiKit.CardRadius;
        var thumbFrame = UiKit.Placed(selection.Transform, "InventorySelectedModelPicture", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(6f, 0f),
            new Vector2(SelectionHeight - 12f, SelectionHeight - 12f));
        var thumbBack = thumbFrame.GameObject.AddComponent<Image>();
        thumbBack.Color = PlaceholderColor;
        thumbBack.RoundedCorners = true;
        var thumb = UiKit.Stretched(thumbFrame.Transform, "InventorySelectedModelImage").AddComponent<Image>();
        thumb.PreserveAspect = true;
        thumb.RaycastTarget = false;
        // Fully transparent at first, so that the frame's placeholder colour is what shows until
        // the image is given a visible colour.
        thumb.Color = new Color(0, 0, 0, 0);
        panel.SelectedModelImage = thumb;
        float textX = SelectionHeight;
        // The text starts after the square picture area (84 units) and ends 60 units before the
        // right edge. The deselect button needs 48 + 8 = 56 of those, which leaves 4 units of air.
        float textWidth = selectionWidth - textX - 60f;
        panel.SelectedModelLabel = UiKit.Label(selection.Transform, "InventorySelectedModelLabel", "", new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(textX, -4f), new Vector2(textWidth, 26f), 20, UiKit.DarkGrey, TextAlignment.MiddleLeft);
        // Stretched rather than fixed, because Arrange resizes the selection panel but not the
        // things inside it. The right inset leaves half of the text width to the file name label
        // on the same line.
        StretchAcross(panel.SelectedModelLabel.GameObject.GetComponent<RectTransform>(), textX, 60f + textWidth * 0.5f, 26f, top: true);
        var field = UiKit.Placed(selection.Transform, FileNameFieldName, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(textX, 6f),
            new Vector2(textWidth, 46f));
        StretchAcross(field, textX, 60f, 46f, top: false);
        var fieldImage = field.GameObject.AddComponent<Image>();
        fieldImage.Color = FieldColor;
        fieldImage.RoundedCorners = true;
        fieldImage.CornerRadius = 8f;
        panel.FilenameInputField = field.GameObject;
        // Read right to left, the name and its placeholder start from the right edge.
        field.GameObject.AddComponent<RightToLeftMirror>();
        panel.FilenameFieldText = UiKit.Label(field.Transform, FileNameFieldName + "Text", "", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(textWidth - 16f, 40f), 26, UiKit.DarkGrey, TextAlignment.MiddleLeft);
        // A height of 40 raised by 3 centres the text in the field's 46 units (3 + 40 + 3). The
        // placeholder gets the same numbers, so that a typed name appears exactly where the
        // placeholder stood.
        StretchAcross(panel.FilenameFieldText.GameObject.GetComponent<RectTransform>(), 8f, 8f, 40f, top: false, bottom: 3f);
        panel.FilenameLabel = UiKit.Label(selection.Transform, "InventoryFileNameLabel", "", new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(textX + textWidth * 0.5f, -4f), new Vector2(textWidth * 0.5f, 26f), 18, UiKit.DarkGrey, TextAlignment.MiddleRight);
        // Runs from the middle of the selection panel to 60 units before its right edge; with
        // fromRight set, the left inset passed here has no effect.
        StretchAcross(panel.FilenameLabel.GameObject.GetComponent<RectTransform>(), textX + textWidth * 0.5f, 60f, 26f, top: true, fromRight: true);
        panel.FilenamePlaceholder = UiKit.Label(field.Transform, "InventoryFileNamePlaceholder", "", new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(8f, 0f), new Vector2(textWidth - 16f, 46f), 22, new Color(0.55f, 0.55f, 0.55f, 1f), TextAlignment.MiddleLeft);
        StretchAcross(panel.FilenamePlaceholder.GameObject.GetComponent<RectTransform>(), 8f, 8f, 40f, top: false, bottom: 3f);
        panel.FilenamePlaceholder.GameObject.SetActive(false);
        var deselect = UiKit.Placed(selection.Transform, DeselectButtonName, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(48f, 48f));
        var deselectButton = UiKit.TextButton(deselect, "", UiKit.ButtonStyle.Secondary, panel.DeselectSelectedModelButon);
        Unlocalize(deselectButton, "✕");
        panel.SelectedModelCloseButton = deselect.GameObject;

        var actions = BottomLeft(card, "InventoryActions", new Vector2(Pad, Pad), new Vector2(inner, ActionHeight));
        actions.GameObject.AddComponent<UniformLabelSize>();
        // Landscape puts the actions beside the selection and centres them on its height: 14 + (84
        // - 64) / 2 = 24 units above the card's bottom.
        if (!portrait) actions.AnchoredPosition = new Vector2(Pad + selectionWidth + UiKit.ButtonGap, Pad + (SelectionHeight - ActionHeight) * 0.5f);
        if (!portrait) actions.SizeDelta = new Vector2(inner - selectionWidth - UiKit.ButtonGap, ActionHeight);
        // Holds the action buttons in the order they are made. Arrange walks this list from the
        // trailing edge, so the first one made stands outermost among those shown.
        var buttons = new List<GameObject>();
        // Makes one action button and enters it in the list above; a button made in any other way
        // would not be laid out. They are all stacked at the row's right end until Arrange spreads
        // them. The label is handed back so that the caller can take over its text.
        GameObject Action(string name, string key, UiKit.ButtonStyle style, Action onClick, out Text text)
        {
            var rect = UiKit.Placed(actions.Transform, name, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ActionWidth, ActionHeight));
            var button = UiKit.TextButton(rect, key, style, onClick);
            // The main action stands out; an action with nothing to act on is the grey of every unavailable control.
            button.Colors = UiKit.StateColors(style == UiKit.ButtonStyle.Primary ? UiKit.Accent : UiKit.ButtonBackground);
            // The button's state colours tint this image, so it has to be white for them to appear
            // unchanged.
            rect.GameObject.GetComponent<Image>().Color = Color.White;
            text = rect.Transform.GetChild(0).GameObject.GetComponent<Text>();
            text.MaxSize = text.FontSize = 22;
            buttons.Add(rect.GameObject);
            return rect.GameObject;
        }
        panel.StartNewCreationGO = Action(StartNewButtonName, "InventoryStartNewStartText", UiKit.ButtonStyle.Primary, panel.NewModelButtonAction, out var startText);
        // The panel keeps this label in StartNewText; with localization off, the text written
        // there is not replaced by the key's translation.
        Unlocalize(startText);
        panel.StartNewText = startText;
        panel.GetModelFromAdsButton = Action(GetModelFromAdsButtonName, "InventoryGet1", UiKit.ButtonStyle.Secondary, panel.GetModelFromAdsButtonAction, out var adsText);
        Unlocalize(adsText);
        panel.GetModelFromAdsText = adsText;
        panel.DeleteButtonGO = Action(DeleteButtonName, "DeleteButton", UiKit.ButtonStyle.Secondary, panel.DeleteSelectedModelQuestion, out _);
        panel.RebuildButtonGO = Action(RebuildButtonName, "InventoryRebuildButton", UiKit.ButtonStyle.Secondary, panel.RebuildSelectedModelButtonAction, out _);
        panel.DuplicateButtonGO = Action(DuplicateButtonName, "InventoryDuplicateButton", UiKit.ButtonStyle.Secondary, panel.DuplicateSelectedModel, out _);
        panel.ImportButtonGO = Action(ImportButtonName, "ImportButton", UiKit.ButtonStyle.Secondary, panel.ImportSelectedModel, out _);
        panel.OpenButtonGO = Action(OpenButtonName, "OpenButton", UiKit.ButtonStyle.Secondary, panel.OpenSelectedModelButtonAction, out _);
        panel.SaveButtonGO = Action(SaveButtonName, "SaveButton", UiKit.ButtonStyle.Primary, panel.SaveModel, out var saveText);
        Unlocalize(saveText);
        saveText.MaxSize = saveText.FontSize = 22;
        // It repeats the name typed, up to the longest a file name takes: that name shrinks further before it is cut.
        saveText.MinSize = 11;
        panel.SaveButtonText = saveText;
        var saveRect = panel.SaveButtonGO.GetComponent<RectTransform>();
        // The width must be set before OpenSaveIcon runs, because that method derives the label's
        // width from the button's SizeDelta.
        saveRect.SizeDelta = new Vector2(portrait ? inner : ActionWidth * 3f, ActionHeight);
        saveText.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(saveRect.SizeDelta.X - 16f, ActionHeight - 8f);
        openSave.OpenAsSaveAsButton = panel.SaveButtonGO;
        // Called after the label has been made, which keeps the label the button's first child;
        // Arrange and Unlocalize find labels as child 0.
        openSave.OpenAsSaveAsIcon = OpenSaveIcon(saveRect, saveText);

        // The body between the bar and the bottom: sub-categories on the leading side, tiles beside them.
        float bodyTop = y;
        // Distance from the card's bottom up to the body. Body and PlaceBody take top and bottom
        // as insets from the two edges, not as a position and a height.
        float bodyBottom = Pad + bottomHeight + UiKit.ButtonGap;
        float sideWidth = portrait ? 210f : 250f;
        var sub = Body(card, SubCategoriesViewName, Pad, bodyTop, sideWidth, bodyBottom, out var subContent, out var subScroll);
        panel.SubCategoriesPanel = sub.GameObject;
        panel.SubCategoriesContent = subContent;
        panel.SubCategoriesScroll = subScroll;
        var subSizes = subContent.GameObject.AddComponent<UniformLabelSize>();
        subSizes.ColourTellsKind = false;
        // The panel calls this to make one category button. The button comes without a click
        // action, in the content's top left corner; Relayout gives place and size to those listed
        // in SubCategoryButtons. The width here is the one from build time, and Relayout replaces
        // it with the current one.
        panel.MakeSubCategoryButton = (parent, name) =>
        {
            var rect = UiKit.Placed(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(sideWidth - 12f, SubButtonHeight));
            var button = UiKit.TextButton(rect, "", UiKit.ButtonStyle.Secondary, null);
            button.Colors = WhiteStates();
            var label = rect.Transform.GetChild(0).GameObject.GetComponent<Text>();
            label.MaxSize = label.FontSize = 22;
            return button;
        };
        // The tiles take the width that the category list and one gap leave. Being right aligned,
        // the view stands at Pad from the right edge whatever x is passed.
        var tiles = Body(card, TilesViewName, Pad + sideWidth + UiKit.ButtonGap, bodyTop, width - Pad * 2f - sideWidth - UiKit.ButtonGap, bodyBottom,
            out var tilesContent, out var tilesScroll, rightAligned: true);
        panel.TilesScroll = tilesScroll;
        panel.TilesContent = tilesContent;
        panel.UserCreationsPanelGO = Group(tilesContent.Transform, "UserCreationsPanel", UserCreationsContentName, out panel.UserCreationsHeaderText,
            out panel.UserCreationsContentPanel);
        panel.RewardedModelsPanelGO = Group(tilesContent.Transform, "RewardedModelsPanel", ModelsContentName, out panel.ModelsHeaderText,
            out panel.ModelsContentPanel);
        panel.WatchScroll();

        var shapesRect = panel.ShapesGO.GetComponent<RectTransform>();
        var orderRects = new[] { panel.OrderByNameButtonGO.GetComponent<RectTransform>(), panel.OrderByLastModificationDateButtonGO.GetComponent<RectTransform>() };
        var saveLabel = saveText.GameObject.GetComponent<RectTransform>();
        // Shared between Arrange, which sets it for the current shape, and Relayout, which reads
        // it for the width of the category buttons. This is why Arrange has to run first.
        float sideWidthNow = sideWidth;

        // Everything is placed for the window's shape and reading direction as they are now, so that a turn of the
        // window or a change of language rearranges the browser: a right-to-left language reads it from the right
        // (tabs, bar, the list on the right of the tiles, the actions from the left).
        void Arrange(bool tall, bool rtl)
        {
            // The card's measured width wins once there is one; before the first layout its size
            // may still be nothing, and the design width stands in to keep the widths below from
            // going negative.
            float cardWidth = cardRect.Size.X > 1f ? cardRect.Size.X : width;
            float innerNow = cardWidth - Pad * 2f;
            int tabsPerRow = tall ? 5 : 10;
            float tabW = (innerNow - closeSide - UiKit.ButtonGap - (tabsPerRow - 1) * 6f) / tabsPerRow;
            // All ten tabs are placed by slot, whichever of the two parents they hang on. Reading
            // right to left, the same x is counted from the right edge, so the first tab becomes
            // the rightmost.
            for (int slot = 0; slot < 10; slot++)
            {
                Top(headerRects[slot], rtl, Pad + (slot % tabsPerRow) * (tabW + 6f), Pad + (slot / tabsPerRow) * (HeaderHeight + 6f), new Vector2(tabW, HeaderHeight));
                panel.HeadersTexts[slot].GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(tabW - 8f, HeaderHeight - 6f);
            }
            // The reversed flag puts the close button at the opposite end from the first tab: on
            // the right when reading left to right, on the left otherwise.
            Top(close, !rtl, Pad, Pad, new Vector2(closeSide, closeSide));
            float barY = Pad + (tall ? 2 : 1) * (HeaderHeight + 6f) + 4f;
            Top(parentRect, rtl, Pad, barY, new Vector2(tall ? 300f : 420f, BarHeight));
            panel.SelectParentCategoryText.Alignment = rtl ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
            float orderW = tall ? 150f : 180f;
            // These stand on the trailing side, opposite the category button, and so take the
            // reversed flag too. Both order buttons receive the same place again.
            foreach (var order in orderRects) SizeTextAction(order, !rtl, Pad, barY, orderW);
            SizeTextAction(shapesRect, !rtl, Pad + orderW + UiKit.ButtonGap, barY, tall ? 130f : 160f);
            float top = barY + BarHeight + UiKit.ButtonGap;

            float bottomNow = tall ? SelectionHeight + ActionHeight + UiKit.ButtonGap : SelectionHeight;
            float saveW = tall ? innerNow : ActionWidth * 3f;
            saveRect.SizeDelta = new Vector2(saveW, ActionHeight);
            // In landscape this gives 396 - 16 - 40 = 340 units. A centred label moved by 20 then
            // runs from 48 to 388, which leaves 8 units beside the icon's end at 40 and 8 at the
            // button's edge.
            saveLabel.SizeDelta = new Vector2(saveW - 16f - OpenSaveIconRoom, saveLabel.SizeDelta.Y);
            // Goes by each button's own flag, not by whether it is on screen, so that a layout
            // made while the browser is closed still counts the right buttons. After showing or
            // hiding an action, Relayout has to run for the row to close up.
            var shown = buttons.Where(b => b.ActiveSelf).ToList();
            // Portrait shares the row evenly, up to 184.8 units each. With 1000 units, six buttons
            // get (1000 - 40) / 6 = 160, while four could have 244 and stop at the cap. The count
            // is tested first, so that an empty row does not divide by zero.
            float each = tall && shown.Count > 0 ? MathF.Min(ActionWidth * 1.4f, (innerNow - (shown.Count - 1) * 8f) / shown.Count) : ActionWidth;
            if (tall)
            {
                Bottom(selection, rtl, Pad, Pad + ActionHeight + UiKit.ButtonGap, new Vector2(innerNow, SelectionHeight));
                Bottom(actions, rtl, Pad, Pad, new Vector2(innerNow, ActionHeight));
            }
            else
            {
                // The room the shown actions need, each with a gap of 8: three ordinary ones take
                // 3 * 140 = 420, the save button alone 396 + 8 = 404.
                float total = shown.Sum(b => (b == panel.SaveButtonGO ? saveW : ActionWidth) + 8f);
                // The selection takes what the actions leave, but at least 300 units, so that the
                // picture, the name field and the deselect button keep some room on a narrow card.
                float selectionW = MathF.Max(300f, innerNow - total - UiKit.ButtonGap);
                Bottom(selection, rtl, Pad, Pad, new Vector2(selectionW, SelectionHeight));
                Bottom(actions, rtl, Pad + selectionW + UiKit.ButtonGap, Pad + (SelectionHeight - ActionHeight) * 0.5f,
                    new Vector2(innerNow - selectionW - UiKit.ButtonGap, ActionHeight));
            }
            // The actions from the trailing edge; in portrait they share the row evenly.
            float x = 0;
            foreach (var b in shown)
            {
                var rect = b.GetComponent<RectTransform>();
                float w = b == panel.SaveButtonGO ? saveW : each;
                // Anchor and pivot move together to the trailing edge, so that x below is simply
                // the distance from that edge to the button's near side.
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(rtl ? 0f : 1f, 0.5f);
                rect.SizeDelta = new Vector2(w, ActionHeight);
                // The save button's label keeps the room beside its icon that it was given with it.
                var label = rect.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
                // The save button is left out because its label was sized above with the icon's
                // room taken off; this line would give that room back and let the text run under
                // the icon.
                if (b != panel.SaveButtonGO) label.SizeDelta = new Vector2(w - 12f, ActionHeight - 8f);
                rect.AnchoredPosition = new Vector2(rtl ? x : -x, 0f);
                x += w + 8f;
            }

            // The save button's picture stands on its leading side, its label beside it.
            var iconRect = openSave.OpenAsSaveAsIcon?.GameObject.GetComponent<RectTransform>();
            if (iconRect != null)
            {
                // The icon is pinned to the leading edge, and below the label moves by half the
                // icon's room the other way, which centres it in the space that remains.
                iconRect.AnchorMin = iconRect.AnchorMax = iconRect.Pivot = new Vector2(rtl ? 1f : 0f, 0.5f);
                iconRect.AnchoredPosition = new Vector2(rtl ? -OpenSaveIconMargin : OpenSaveIconMargin, 0f);
                saveLabel.AnchoredPosition = new Vector2((rtl ? -0.5f : 0.5f) * OpenSaveIconRoom, saveLabel.AnchoredPosition.Y);
            }

            float bottom = Pad + bottomNow + UiKit.ButtonGap;
            sideWidthNow = tall ? 210f : 250f;
            // The list and the tiles take opposite flags, so they always stand against opposite
            // edges of the card, and the two widths plus a gap fill the inner width.
            PlaceBody(sub, rtl, top, sideWidthNow, bottom);
            PlaceBody(tiles, !rtl, top, cardWidth - Pad * 2f - sideWidthNow - UiKit.ButtonGap, bottom);
            // The lists' scroll bars stand on their trailing edge: the left one in a right-to-left language.
            PlaceBar(subScroll, rtl);
            PlaceBar(tilesScroll, rtl);
        }

        // Lays the browser out for the present state. Build only assigns it; the watch below calls
        // it, and code that changes which actions or categories are shown has to call it as well,
        // since the watch does not look at those.
        panel.Relayout = () =>
        {
            // Runs before anything is measured: the height of the category view read below is the
            // one this call has just set.
            Arrange(Screen.IsPortrait, Engine.UI.Text.DefaultDirection == TextDirection.RightToLeft);
            // A list a little longer than its view takes slightly lower rows rather than cutting its last one;
            // a much longer one scrolls.
            int rows = panel.SubCategoryButtons.Count();
            // Worked example for a view of 500 units: nine rows need 6 + 9 * 56 = 510, so each is
            // lowered to 48 and the list takes 492. Eleven rows would have to go down to about
            // 38.9, below the limit of 40, so they keep 50 and scroll.
            float view = sub.Size.Y;
            float rowHeight = SubButtonHeight;
            if (rows > 0 && 6f + rows * (SubButtonHeight + 6f) > view)
            {
                float fitted = (view - 6f) / rows - 6f;
                // Rounding down keeps the sum of the rows within the view; rounding up could make
                // the list overflow by a few units and scroll after all.
                if (fitted >= SubButtonHeight * 0.8f) rowHeight = MathF.Floor(fitted);
            }
            float sy = 6f;
            foreach (var (_, button) in panel.SubCategoryButtons)
            {
                var rect = button.GameObject.GetComponent<RectTransform>();
                rect.AnchoredPosition = new Vector2(6f, -sy);
                rect.SizeDelta = new Vector2(sideWidthNow - 12f, rowHeight);
                var label = rect.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
                label.SizeDelta = new Vector2(label.SizeDelta.X, MathF.Min(label.SizeDelta.Y, rowHeight));
                sy += rowHeight + 6f;
            }
            // After the loop sy is the full height of the list, including the gap of 6 above the
            // first row and below the last. The scroll view is refreshed only afterwards, so that
            // it works with the new height.
            subContent.SizeDelta = new Vector2(subContent.SizeDelta.X, sy);
            subScroll.Refresh();
            bool hasField = panel.IsSaveOrExportMode;
            panel.FilenameLabel.GameObject.SetActive(hasField);
            // The placeholder shows only in the modes that have a name field, and only while the
            // typed name is empty.
            panel.FilenamePlaceholder.GameObject.SetActive(hasField && InventoryFileNameManager.GetFilenameInputText().Length == 0);
        };
        // A turn of the window or a change of reading direction lays the browser out again, tiles included.
        var watch = cardRect.GameObject.AddComponent<LayoutWatch>();
        // The card's size is rounded so that changes of a fraction of a unit do not cause a new
        // layout. The key holds window shape, reading direction and card size, and nothing about
        // the panel's content.
        watch.Key = () => HashCode.Combine(Screen.IsPortrait, Engine.UI.Text.DefaultDirection, MathF.Round(cardRect.Size.X), MathF.Round(cardRect.Size.Y));
        watch.Changed = () =>
        {
            // Relayout comes first, so that the tiles' view already has its new width when the
            // panel updates its sizes.
            panel.Relayout();
            panel.UpdatePanelSizes();
        };
        // Built shown like everything else, and clipped away: a mask of no size draws and hits nothing.
        var lists = new GameObject("CreationsLists", panelObject.Transform);
        lists.AddComponent<RectTransform>().SizeDelta = Vector2.Zero;
        lists.AddComponent<RectMask>();
        // The loader gets one list for each kind of content; both draw on the browser's own pool
        // and sit under the mask of no size.
        loader.ListForUserCreations = HiddenList(lists.Transform, "UserCreationsList", pool);
        loader.ListForModels = HiddenList(lists.Transform, "ModelsList", pool);
    }

    // The lists of the open screen hold their tiles out of sight: the browser shows the creations.
    private static OpenFilesListWithScroll HiddenList(Transform parent, string name, SimpleObjectPool pool)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        var list = go.AddComponent<OpenFilesListWithScroll>();
        var content = new GameObject(name + "Content", go.Transform).AddComponent<RectTransform>();
        list.ContentPanel = content;
        list.ButtonObjectPool = pool;
        return list;
    }

    /// <summary>
    /// Builds one tile for the pool, without a parent and with its parts registered on its
    /// CreationItem, through which they can be filled in later. The texts and the thumbnail start
    /// empty, and 120 by 150 is only a starting size.
    /// </summary>
    private static GameObject MakeTile()
    {
        var go = new GameObject("FileItem");
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(120f, 150f);
        // This image fills the whole tile and the picture covers it up to 4 units from the edges,
        // so its colour is seen as a frame. The item keeps it as Outline, and the button tints it
        // as its target.
        var frame = go.AddComponent<Image>();
        frame.Color = InventoryMB.TileFrameColor;
        frame.RoundedCorners = true;
        frame.CornerRadius = 10f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = frame;
        button.Colors = WhiteStates();
        var item = go.AddComponent<CreationItem>();
        item.openSaveButtonComponent = button;
        item.Outline = frame;

        var picture = new GameObject("Picture", go.Transform).AddComponent<RectTransform>();
        picture.Stretch();
        // The picture ends where the name strip begins: the strip is raised by 2 and is
        // NameStripHeight high, so its top lies at NameStripHeight + 2.
        picture.OffsetMin = new Vector2(4f, InventoryMB.NameStripHeight + 2f);
        picture.OffsetMax = new Vector2(-4f, -4f);
        var placeholder = picture.GameObject.AddComponent<Image>();
        placeholder.Color = PlaceholderColor;
        placeholder.RoundedCorners = true;
        placeholder.CornerRadius = 8f;
        placeholder.RaycastTarget = false;
        var thumbnail = UiKit.Stretched(picture.Transform, "Thumbnail").AddComponent<Image>();
        thumbnail.PreserveAspect = true;
        thumbnail.RaycastTarget = false;
        item.Image = thumbnail;
        var icon = UiKit.Stretched(picture.Transform, "PlaceholderIcon").GetComponent<RectTransform>();
        // Anchors at fractions of the picture keep the icon in its middle, half as wide and six
        // tenths as high, whatever size the tile is given.
        icon.AnchorMin = new Vector2(0.25f, 0.2f);
        icon.AnchorMax = new Vector2(0.75f, 0.8f);
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Sprite = EditorFieldsBuilder.LoadIcon("Shapes/Cube");
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        iconImage.Color = new Color(1f, 1f, 1f, 0.9f);
        item.Placeholder = iconImage;

        var strip = new GameObject("NameStrip", go.Transform).AddComponent<RectTransform>();
        strip.AnchorMin = new Vector2(0f, 0f);
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        // A width of -4 against stretched anchors leaves 2 units on each side, matching the 2
        // units below the strip.
        strip.SizeDelta = new Vector2(-4f, InventoryMB.NameStripHeight);
        strip.AnchoredPosition = new Vector2(0f, 2f);
        var stripImage = strip.GameObject.AddComponent<Image>();
        stripImage.Color = UiKit.ButtonBackground;
        stripImage.RoundedCorners = true;
        stripImage.CornerRadius = 8f;
        stripImage.RaycastTarget = false;
        item.NameStrip = stripImage;
        var name = UiKit.Stretched(strip.Transform, "Name").AddComponent<Text>();
        name.GameObject.GetComponent<RectTransform>().SizeDelta = new Vector2(-8f, 0f);
        name.FontSize = name.MaxSize = 18;
        name.MinSize = 10;
        // A long name shrinks from 18 down to 10 to fit the strip.
        name.BestFit = true;
        name.Color = Color.White;
        name.Alignment = TextAlignment.MiddleCenter;
        name.RaycastTarget = false;
        item.filenameText = name;
        return go;
    }

    // A masked, scrolled view of a region of the card, measured from the card's top and bottom.
    private static RectTransform Body(Transform card, string name, float x, float top, float width, float bottom, out RectTransform content,
        out ScrollRect scroll, bool rightAligned = false)
    {
        // With rightAligned the view is pinned to the card's right edge at Pad and x is ignored.
        // These values hold until Arrange calls PlaceBody, which sets the same properties.
        var rect = new GameObject(name, card).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(rightAligned ? 1f : 0f, 0f);
        rect.AnchorMax = new Vector2(rightAligned ? 1f : 0f, 1f);
        rect.Pivot = new Vector2(rightAligned ? 1f : 0f, 0.5f);
        rect.SizeDelta = new Vector2(width, -(top + bottom));
        rect.AnchoredPosition = new Vector2(rightAligned ? -Pad : x, (bottom - top) * 0.5f);
        var back = rect.GameObject.AddComponent<Image>();
        back.Color = new Color(0.92f, 0.93f, 0.94f, 1f);
        back.RoundedCorners = true;
        back.CornerRadius = UiKit.CardRadius;
        rect.GameObject.AddComponent<RectMask>();
        scroll = rect.GameObject.AddComponent<ScrollRect>();
        content = new GameObject(name + "Content", rect.Transform).AddComponent<RectTransform>();
        // The content hangs from the top of the view and follows its width. Its height starts at
        // nothing and has to be set by whoever fills it, as Relayout does for the categories.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 0f);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        // The bar is an indicator only: it takes no press, and it starts inactive in the hands of
        // the scroll view. Being a child of the view and not of the content, it does not move with
        // the list.
        var bar = new GameObject(name + "Bar", rect.Transform).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(1f, 0.5f);
        bar.SizeDelta = new Vector2(5f, 0f);
        bar.AnchoredPosition = new Vector2(-2f, 0f);
        var barImage = bar.GameObject.AddComponent<Image>();
        barImage.Color = new Color(0.27f, 0.27f, 0.27f, 0.45f);
        barImage.RoundedCorners = true;
        barImage.RaycastTarget = false;
        scroll.Bar = bar;
        bar.GameObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Makes a heading with an empty panel for tiles, as wide as the content. The panel starts at
    /// the group's top with no height, so it still has to be moved below the heading and sized once
    /// its tiles are known.
    /// </summary>
    private static GameObject Group(Transform content, string name, string panelName, out Text header, out RectTransform panel)
    {
        var group = new GameObject(name, content).AddComponent<RectTransform>();
        group.AnchorMin = new Vector2(0f, 1f);
        group.AnchorMax = new Vector2(1f, 1f);
        group.Pivot = new Vector2(0.5f, 1f);
        group.SizeDelta = new Vector2(0f, InventoryMB.GroupHeaderHeight);
        header = UiKit.Label(group.Transform, name + "Header", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(InventoryMB.TileGap + 4f, 0f),
            new Vector2(600f, InventoryMB.GroupHeaderHeight), 24, UiKit.DarkGrey, TextAlignment.MiddleLeft, FontStyle.Bold);
        group.GameObject.AddComponent<RightToLeftMirror>();
        panel = new GameObject(panelName, group.Transform).AddComponent<RectTransform>();
        panel.AnchorMin = new Vector2(0f, 1f);
        panel.AnchorMax = new Vector2(1f, 1f);
        panel.Pivot = new Vector2(0.5f, 1f);
        panel.SizeDelta = Vector2.Zero;
        return group.GameObject;
    }

    /// <summary>
    /// Despite its name it fills the parent completely, not just the top.
    /// </summary>
    private static GameObject TopStretch(Transform parent, string name) => UiKit.Stretched(parent, name);

    // A rectangle across its parent between two insets, at the parent's top or bottom, so it follows the parent's width.
    private static void StretchAcross(RectTransform rect, float left, float right, float height, bool top, float bottom = 6f, bool fromRight = false)
    {
        // With stretched anchors SizeDelta is the difference from the parent's width, so insets of
        // 84 and 60 give -144, and a shift of (84 - 60) / 2 = 12 puts the edges exactly there.
        // With fromRight the rectangle starts at the parent's middle and left is ignored. At the
        // top the offset is a fixed 4 units, and bottom counts only when top is false.
        rect.AnchorMin = new Vector2(fromRight ? 0.5f : 0f, top ? 1f : 0f);
        rect.AnchorMax = new Vector2(1f, top ? 1f : 0f);
        rect.Pivot = new Vector2(0.5f, top ? 1f : 0f);
        float l = fromRight ? 0f : left;
        rect.SizeDelta = new Vector2(-(l + right), height);
        rect.AnchoredPosition = new Vector2((l - right) * 0.5f, top ? -4f : bottom);
    }

    // A rectangle at its parent's top, x from the left edge (or from the right one), y down from the top.
    private static void Top(RectTransform rect, bool fromRight, float x, float y, Vector2 size)
    {
        // Anchor and pivot share the same corner, so x is the inset of the rectangle's own edge
        // from either side: an x of 14 leaves 14 units free on the left or on the right. y is
        // given downwards and negated, because the anchored position counts upwards.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(fromRight ? 1f : 0f, 1f);
        rect.AnchoredPosition = new Vector2(fromRight ? -x : x, -y);
        rect.SizeDelta = size;
    }

    // A rectangle at its parent's bottom, x from the left edge (or from the right one), y up from the bottom.
    private static void Bottom(RectTransform rect, bool fromRight, float x, float y, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(fromRight ? 1f : 0f, 0f);
        rect.AnchoredPosition = new Vector2(fromRight ? -x : x, y);
        rect.SizeDelta = size;
    }

    // A scrolled view down the card between the bar and the bottom rows, against the left or the right edge.
    private static void PlaceBar(ScrollRect scroll, bool rtl)
    {
        // Moves a view's scroll bar to its left or right edge, 2 units in. Only the horizontal
        // values change, so the bar keeps whatever vertical anchors and offset it has; a missing
        // view or bar is passed over.
        var bar = scroll?.Bar;
        if (bar == null) return;
        bar.AnchorMin = new Vector2(rtl ? 0f : 1f, bar.AnchorMin.Y);
        bar.AnchorMax = new Vector2(rtl ? 0f : 1f, bar.AnchorMax.Y);
        bar.Pivot = new Vector2(rtl ? 0f : 1f, 0.5f);
        bar.AnchoredPosition = new Vector2(rtl ? 2f : -2f, bar.AnchoredPosition.Y);
    }

    /// <summary>
    /// Pins a view to one side of the card at Pad, between an inset from the top and one from the
    /// bottom. With 140 above and 108 below, the height is the card's less 248 and the centre moves
    /// down by 16, which leaves exactly those two distances.
    /// </summary>
    private static void PlaceBody(RectTransform rect, bool fromRight, float top, float width, float bottom)
    {
        rect.AnchorMin = new Vector2(fromRight ? 1f : 0f, 0f);
        rect.AnchorMax = new Vector2(fromRight ? 1f : 0f, 1f);
        rect.Pivot = new Vector2(fromRight ? 1f : 0f, 0.5f);
        rect.SizeDelta = new Vector2(width, -(top + bottom));
        rect.AnchoredPosition = new Vector2(fromRight ? -Pad : Pad, (bottom - top) * 0.5f);
    }

    // One of the bar's text buttons, its label as wide as the button allows.
    private static void SizeTextAction(RectTransform rect, bool fromRight, float x, float y, float width)
    {
        Top(rect, fromRight, x, y, new Vector2(width, BarHeight));
        var label = rect.Transform.GetChild(0).GameObject.GetComponent<RectTransform>();
        // Only the label's width follows the button; the height it was built with is kept. The
        // button's label must be its first child.
        label.SizeDelta = new Vector2(width - UiKit.ButtonSide * 0.4f, label.SizeDelta.Y);
    }

    /// <summary>
    /// The three helpers below take offsets as positive distances inwards from their corner and
    /// turn the signs themselves: (14, 76) becomes (14, -76) here and (-14, -76) from the top
    /// right, while from the bottom left it is used as it is.
    /// </summary>
    private static RectTransform TopLeft(Transform parent, string name, Vector2 offset, Vector2 size) =>
        UiKit.Placed(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(offset.X, -offset.Y), size);

    private static RectTransform TopRight(Transform parent, string name, Vector2 offset, Vector2 size) =>
        UiKit.Placed(parent, name, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-offset.X, -offset.Y), size);

    private static RectTransform BottomLeft(Transform parent, string name, Vector2 offset, Vector2 size) =>
        UiKit.Placed(parent, name, new Vector2(0f, 0f), new Vector2(0f, 0f), offset, size);

    /// <summary>
    /// Placed from the right edge, which is the trailing one when reading left to right; Arrange
    /// moves the button over for the other direction. Unlike the tabs, its label keeps its
    /// localization.
    /// </summary>
    private static GameObject TextAction(Transform card, string name, string key, Action onClick, Vector2 offset, Vector2 size)
    {
        var rect = TopRight(card, name, offset, size);
        var button = UiKit.TextButton(rect, key, UiKit.ButtonStyle.Secondary, onClick);
        var label = rect.Transform.GetChild(0).GameObject.GetComponent<Text>();
        label.MaxSize = label.FontSize = 22;
        return rect.GameObject;
    }

    // Headers and category buttons take their colour from the browser: the button's states only tint it.
    private static ColorBlock WhiteStates() => UiKit.StateColors(Color.White);

    /// <summary>
    /// Takes a button's label out of localization and gives it a fixed text. Localization goes off
    /// before the value is written, so that the value is not replaced by a translation.
    /// </summary>
    private static Text Unlocalize(Button button, string value)
    {
        var text = button.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Unlocalize(text);
        text.Value = value;
        return text;
    }

    private static void Unlocalize(Text text)
    {
        // A label without the component is left as it is, so this can be called on any text.
        var localized = text.GameObject.GetComponent<UI.Localization.LocalizedText>();
        if (localized != null) localized.Enabled = false;
    }
    // The main button's picture on its leading side says whether it opens or saves; the text keeps the rest.
    private static Image OpenSaveIcon(RectTransform button, Text text)
    {
        // Expects the button to have its final width already, and the label to be centred in it.
        // The width is cut by the icon's room and the label moved by half of it, so the text stays
        // centred in what remains.
        const float side = OpenSaveIconSide, margin = OpenSaveIconMargin;
        var rect = UiKit.Placed(button.Transform, UI.ButtonsIconsPreparer.OpenSaveButtonName + "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f),
            new Vector2(margin, 0f), new Vector2(side, side));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = EditorFieldsBuilder.LoadIcon(IconsLocations.FileSaveIcon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var textRect = text.GameObject.GetComponent<RectTransform>();
        float shift = margin + side;
        textRect.SizeDelta = new Vector2(button.SizeDelta.X - 16f - shift, textRect.SizeDelta.Y);
        // Adds to the present position, so it may run only once for a label. Arrange later sets
        // the position outright and mirrors it when reading right to left.
        textRect.AnchoredPosition += new Vector2(shift * 0.5f, 0f);
        return image;
    }
}
