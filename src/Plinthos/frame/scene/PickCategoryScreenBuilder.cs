/*
 * Builds the category picker under the existing m.PickCategorySceneGO and ties it to the
 * PickCategoryScene it adds there. Build lays out three bands in one card: the back button and
 * title, a masked scroll view, and a row of three level buttons made by RowButton. CategoryButton
 * is not called here; it is handed to the CategoryButtonsGenerator as the template for the grid's
 * buttons. The picker receives the generator, the view and the level buttons, so it can work on
 * them after the build.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Menus;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The category picker: a card over the whole screen with the way back and the shown level along its top, the
/// grid of sub-categories scrolled in the middle, and the level buttons (up, all topics, build this) at the bottom.
/// </summary>
public static class PickCategoryScreenBuilder
{
    public const string Prefix = "PickCategory";
    public const string GridName = "PickCategoryGrid";
    public const string LevelUpName = "PickCategoryLevelUpButton";
    public const string TopLevelName = "PickCategoryTopLevelButton";
    public const string ConfirmName = "PickCategoryConfirmButton";
    private const float Margin = 24f;
    private const float Pad = UiKit.Padding * 0.5f;

    /// <summary>
    /// The layout affects nothing but the grid's reference width; the card and its bands follow the
    /// screen through their anchors.
    /// </summary>
    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var screen = m.PickCategorySceneGO;
        UiKit.Backdrop(screen.Transform, Prefix + "Backdrop", UiKit.Scrim);
        var cardGo = UiKit.Stretched(screen.Transform, Prefix + "Card");
        var card = cardGo.GetComponent<RectTransform>();
        // The card is stretched over the screen, so its offsets are insets from the corners:
        // positive at the bottom left, negative at the top right, which leaves 24 units free on
        // all sides.
        card.OffsetMin = new Vector2(Margin, Margin);
        card.OffsetMax = new Vector2(-Margin, -Margin);
        var cardImage = cardGo.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius;
        cardImage.Shadow = true;
        cardGo.AddComponent<RightToLeftMirror>();

        // Added before the buttons, since their click handlers are methods of this instance.
        var picker = screen.AddComponent<PickCategoryScene>();
        var back = UiKit.Placed(card.Transform, Prefix + SecondaryScreensBuilder.BackButtonSuffix, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(Pad, -Pad), new Vector2(160f, UiKit.ButtonSide));
        UiKit.TextButton(back, "BackButton", UiKit.ButtonStyle.Secondary, picker.BackButton);
        var title = UiKit.Label(card.Transform, Prefix + SecondaryScreensBuilder.TitleSuffix, "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -Pad), new Vector2(0f, UiKit.ButtonSide), 40, UiKit.DarkGrey, TextAlignment.MiddleCenter, FontStyle.Bold);
        // The title spans the card between the back button and a margin of the same width on the right.
        title.GetComponent<RectTransform>().AnchorMin = new Vector2(0f, 1f);
        title.GetComponent<RectTransform>().AnchorMax = new Vector2(1f, 1f);
        // Between spread anchors the X of SizeDelta is added to the card's width, so a negative
        // value narrows the title. If Pad were 12, it would lose 2 × (160 + 24) = 368 units, half
        // on each side.
        title.GetComponent<RectTransform>().SizeDelta = new Vector2(-2f * (160f + Pad * 2f), UiKit.ButtonSide);
        UiKit.Localize(title, "PickCategoryTitle");
        // The same text that starts with the localised title is given to the picker as its
        // category text.
        picker.SelectedCategoryText = title;

        // The level buttons share the bottom row.
        var row = UiKit.Placed(card.Transform, Prefix + "LevelButtons", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Pad),
            new Vector2(0f, UiKit.ButtonSide));
        // Placed above with zero width at the bottom centre, the row now spans the card: its width
        // becomes the card's less a Pad on each side. Both Y anchors stay 0, so its height is
        // still one button side.
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.SizeDelta = new Vector2(-2f * Pad, UiKit.ButtonSide);
        row.GameObject.AddComponent<RightToLeftMirror>();
        picker.LevelUpGo = RowButton(row, LevelUpName, "PickCategoryLevelUp", 0, UiKit.ButtonStyle.Secondary, picker.Go1LevelUp);
        picker.TopLevelGo = RowButton(row, TopLevelName, "PickCategoryTopLevel", 1, UiKit.ButtonStyle.Secondary, picker.GoToTopLevel);
        picker.ConfirmationButtonGo = RowButton(row, ConfirmName, "PickCategoryConfirm", 2, UiKit.ButtonStyle.Primary, picker.ConfirmCategory);

        // The grid, scrolled between the title and the level buttons.
        var view = new GameObject(Prefix + "View", card.Transform).AddComponent<RectTransform>();
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        // Each band is one button side high with a Pad outside it and another towards the grid.
        // These insets must follow any change to the title's or the level row's height, or the
        // grid would run under them.
        float top = Pad * 2f + UiKit.ButtonSide, bottom = Pad * 2f + UiKit.ButtonSide;
        view.OffsetMin = new Vector2(Pad, bottom);
        view.OffsetMax = new Vector2(-Pad, -top);
        // Clips the grid to the view; without it, scrolled rows would be drawn over the title and
        // the level buttons.
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject(GridName, view.Transform).AddComponent<RectTransform>();
        // Hung from the view's top edge with the pivot at its own top, so added height extends the
        // content downwards and the first row stays where it was.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.ReferenceWidth = CategoryGridLayoutUpdater.ReferenceWidth(layout == ScreenLayout.Landscape);
        // A level's rows shrink a little to show whole above the level buttons rather than end in a cut row.
        grid.FitHeightMinShare = 0.6f;

        // ButtonTemplate takes the CategoryButton method itself, not a finished object: calling it
        // with a parent makes a new button there.
        var generator = screen.AddComponent<CategoryButtonsGenerator>();
        generator.ContentPanel = content;
        generator.gridLayoutGroup = grid;
        generator.ButtonTemplate = CategoryButton;
        picker.CategoryButtonsGenerator = generator;
        picker.GridView = view;
        // One Pad less than the view's bottom inset: a view lowered by this amount would end one
        // Pad above the card's edge.
        picker.LevelButtonsRowHeight = UiKit.ButtonSide + Pad;
    }

    /// <summary>
    /// Makes one of three equal buttons. The place comes from the index and not from the
    /// neighbours: index 1 spans from 1/3 to 2/3 of the row. A fourth button would need another
    /// divisor and another last index below.
    /// </summary>
    private static GameObject RowButton(RectTransform row, string name, string key, int index, UiKit.ButtonStyle style, Action onClick)
    {
        var rect = new GameObject(name, row.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(index / 3f, 0f);
        rect.AnchorMax = new Vector2((index + 1) / 3f, 1f);
        // Inner edges give up half a gap each, so two neighbours stand one whole gap apart, while
        // the outer edges of the first and last button stay flush with the row.
        rect.OffsetMin = new Vector2(index == 0 ? 0f : UiKit.ButtonGap * 0.5f, 0f);
        rect.OffsetMax = new Vector2(index == 2 ? 0f : -UiKit.ButtonGap * 0.5f, 0f);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, 0f);
        UiKit.TextButton(rect, key, style, onClick);
        // The button takes its width from the row, so its label spans it too (a fixed width would start it off centre).
        var label = rect.Transform.Find(name + "Text")?.GameObject.GetComponent<RectTransform>();
        // The lookup relies on the label being named after the button with "Text" added; if no
        // such child is found, the label keeps the layout it has.
        if (label != null)
        {
            label.Stretch();
            label.OffsetMin = new Vector2(UiKit.ButtonSide * 0.2f, UiKit.ButtonSide * 0.15f);
            label.OffsetMax = new Vector2(-UiKit.ButtonSide * 0.2f, -UiKit.ButtonSide * 0.15f);
        }
        return rect.GameObject;
    }

    // A category button: a frame object holding the button, whose first child is the label.
    private static GameObject CategoryButton(Transform parent)
    {
        // The frame is left without a size of its own, and the button inside stretches to whatever
        // size the frame is given.
        var frame = new GameObject("Category", parent).AddComponent<RectTransform>();
        var inner = new GameObject("Button", frame.Transform).AddComponent<RectTransform>();
        inner.Stretch();
        var image = inner.GameObject.AddComponent<Image>();
        // The image stays white and the accent comes from the button's state colours.
        image.Color = Engine.Rendering.Color.White;
        image.RoundedCorners = true;
        var button = inner.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = UiKit.StateColors(UiKit.Accent);
        var label = new GameObject("Label", inner.Transform).AddComponent<RectTransform>();
        label.Stretch();
        label.OffsetMin = new Vector2(8f, 4f);
        label.OffsetMax = new Vector2(-8f, -4f);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 30;
        // Long category names shrink from 30 down to 14 at the least.
        text.BestFit = true;
        text.MaxSize = 30;
        text.MinSize = 14;
        text.Color = Engine.Rendering.Color.White;
        text.Alignment = TextAlignment.MiddleCenter;
        text.FontStyle = FontStyle.Bold;
        // Keeps the label from taking the pointer in place of the button behind it.
        text.RaycastTarget = false;
        return frame.GameObject;
    }
}
