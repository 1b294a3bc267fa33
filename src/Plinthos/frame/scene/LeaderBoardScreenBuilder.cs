/*
 * Builds the leaderboard screen in code and wires it to a LeaderBoardScene component, which owns
 * the behaviour behind the buttons. Build lays out one card from the top down, keeping a running
 * offset, and stores the images, texts and objects it creates in the component's arrays, while
 * clicks go back to the component's methods. Array slots count from 0, but the numbers in object
 * names and those passed to the component count from 1. HeaderHalf and Icon make the small
 * repeated pieces, and texts created empty here are left for other code to fill.
 */
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Services;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The contest leaderboard: the three submission categories as tabs, the five contests as two-line headers
/// (month and theme), the five best creators with a button to their picture, and the instructions, all
/// pictures and back buttons; the instructions open as a card over it.
/// </summary>
public static class LeaderBoardScreenBuilder
{
    public const string Prefix = "LeaderBoard";
    public const string InstructionsButtonName = Prefix + "InstructionsButton";
    public const string SubmittedPicturesButtonName = Prefix + "SubmittedPicturesButton";
    public const string InstructionsPanelName = Prefix + "Instructions";
    public const string InstructionsCloseButtonName = Prefix + "InstructionsCloseButton";

    /// <summary>
    /// Usable width inside the card, one padding off each side. Tabs, headers, rank rows and
    /// actions are all divided out of it, so their edges line up.
    /// </summary>
    private const float Width = UiKit.CardWidth - UiKit.Padding * 2f;
    private const float TabHeight = 52f;
    private const float HeaderRowHeight = 40f;
    private const float RankHeight = 46f;
    /// <summary>
    /// Indexed by the category loop, so it needs at least NbCategories entries, in category order:
    /// index 1, "RankingCategoryChat", labels the tab that selects category 2.
    /// </summary>
    private static readonly string[] CategoryKeys = { "RankingCategoryPhotos", "RankingCategoryChat", "RankingCategoryEmail" };

    /// <summary>
    /// Takes the number counted from 1, so category 2 gives "LeaderBoardCategory2". The invariant
    /// culture keeps the name the same whatever language the player uses.
    /// </summary>
    public static string CategoryButtonName(int category) => Prefix + "Category" + category.ToString(CultureInfo.InvariantCulture);
    public static string ContestButtonName(int contest) => Prefix + "Contest" + contest.ToString(CultureInfo.InvariantCulture);
    public static string RankNameName(int rank) => Prefix + "Rank" + rank.ToString(CultureInfo.InvariantCulture) + "Name";
    public static string RankButtonName(int rank) => Prefix + "Rank" + rank.ToString(CultureInfo.InvariantCulture) + "Button";

    /// <summary>
    /// Needs LeaderBoardSceneGO to exist already. It adds components and children without looking
    /// for earlier ones, so it is meant to run once per screen.
    /// </summary>
    public static void Build(InGameManagerMB m)
    {
        var screen = m.LeaderBoardSceneGO;
        var board = screen.AddComponent<LeaderBoardScene>();
        // The lambda reads ScenesManager.Instance only when it is called, so the manager need not
        // be ready while the screen is being built.
        board.ShowMainMenu = () => ScenesManager.Instance.ShowMainMenu();
        board.InstaSprite = EditorFieldsBuilder.LoadIcon("Eye");
        board.DiscordSprite = EditorFieldsBuilder.LoadIcon("Eye");

        UiKit.Backdrop(screen.Transform, Prefix + "Backdrop", UiKit.Scrim);
        // Distance from the card's top edge down to the next section. It grows after the tabs and
        // the headers, and is negated when used because positions below a top anchor are negative.
        float top = UiKit.Padding + UiKit.TitleHeight + UiKit.ButtonGap;
        // Adds up the same steps the sections below take, plus the action row and its bottom
        // margin. A section whose height or gap changes must change here too, or the rank rows and
        // the bottom buttons will overlap or drift apart.
        float height = top + TabHeight + UiKit.ButtonGap + HeaderRowHeight * 2f + UiKit.ButtonGap
                       + RankHeight * LeaderBoardScene.NbRanks + UiKit.ButtonGap + UiKit.ButtonSide + UiKit.Padding * 0.75f;
        var card = UiKit.Card(screen.Transform, Prefix + "Card", height);
        card.GameObject.AddComponent<UniformLabelSize>();
        card.GameObject.AddComponent<RightToLeftMirror>();
        UiKit.Title(card, Prefix + SecondaryScreensBuilder.TitleSuffix, "LeaderBoardTitle");

        // Categories.
        board.CategoriesImages = new Image[LeaderBoardScene.NbCategories];
        // N tabs have N - 1 gaps between them, so the gaps come off before dividing and the last
        // tab ends exactly at the right padding.
        float tabWidth = (Width - UiKit.ButtonGap * (LeaderBoardScene.NbCategories - 1)) / LeaderBoardScene.NbCategories;
        for (int c = 0; c < LeaderBoardScene.NbCategories; c++)
        {
            // A fresh local for each pass: the click lambda captures it. Capturing c would make
            // every tab select the value c holds once the loop has ended.
            int category = c + 1;
            var rect = UiKit.Placed(card.Transform, CategoryButtonName(category), new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(UiKit.Padding + c * (tabWidth + UiKit.ButtonGap), -top), new Vector2(tabWidth, TabHeight));
            var button = UiKit.TextButton(rect, CategoryKeys[c], UiKit.ButtonStyle.Secondary, () => board.SelectCategory(category));
            button.Colors = UiKit.StateColors(Color.White);
            board.CategoriesImages[c] = rect.GameObject.GetComponent<Image>();
        }
        top += TabHeight + UiKit.ButtonGap;

        // Contests: the month above, the theme below.
        board.ConstestImages = new Image[LeaderBoardScene.NbContests];
        board.ConstestImages2 = new Image[LeaderBoardScene.NbContests];
        board.CategoriesTexts = new Text[LeaderBoardScene.NbContests];
        board.CategoriesTexts2 = new Text[LeaderBoardScene.NbContests];
        float gap = 6f;
        // Same division as the tabs with a tighter gap: five contests leave four gaps, so 24 units
        // come off Width before it is split.
        float headerWidth = (Width - gap * (LeaderBoardScene.NbContests - 1)) / LeaderBoardScene.NbContests;
        for (int j = 0; j < LeaderBoardScene.NbContests; j++)
        {
            int contest = j + 1;
            var rect = UiKit.Placed(card.Transform, ContestButtonName(contest), new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(UiKit.Padding + j * (headerWidth + gap), -top), new Vector2(headerWidth, HeaderRowHeight * 2f));
            // The whole two-line header is one click area. This image receives the pointer for
            // both halves, whose own background images have RaycastTarget off.
            var hit = rect.GameObject.AddComponent<Image>();
            hit.Color = Constants.Transparent;
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = hit;
            button.OnClick.AddListener(() => board.SelectContest(contest));
            (board.ConstestImages[j], board.CategoriesTexts[j]) = HeaderHalf(rect.Transform, ContestButtonName(contest) + "Month", 1f, FontStyle.Bold);
            (board.ConstestImages2[j], board.CategoriesTexts2[j]) = HeaderHalf(rect.Transform, ContestButtonName(contest) + "Theme", 0.5f, FontStyle.Normal);
        }
        top += HeaderRowHeight * 2f + UiKit.ButtonGap;

        // The five best creators.
        board.UserNameTextGOs = new Text[LeaderBoardScene.NbRanks];
        board.RedirectToResultButtonBgGos = new GameObject[LeaderBoardScene.NbRanks];
        board.RedirectToResultButtonImages = new Image[LeaderBoardScene.NbRanks];
        for (int r = 0; r < LeaderBoardScene.NbRanks; r++)
        {
            int rank = r + 1;
            // Rows step down by RankHeight from the fixed top: rank 3 has r = 2 and sits 92 units
            // below the first row.
            float y = -(top + r * RankHeight);
            UiKit.Label(card.Transform, Prefix + "Rank" + rank.ToString(CultureInfo.InvariantCulture) + "Number",
                rank.ToString(CultureInfo.InvariantCulture) + ".", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(UiKit.Padding, y),
                new Vector2(40f, RankHeight), 28, UiKit.DarkGrey, TextAlignment.MiddleLeft, FontStyle.Bold);
            // Starts 44 units in, clear of the 40-unit number, and stops short of the button on
            // the right by giving up RankHeight and one gap.
            board.UserNameTextGOs[r] = UiKit.Label(card.Transform, RankNameName(rank), "", new Vector2(0f, 1f), new Vector2(0f, 1f),
                new Vector2(UiKit.Padding + 44f, y), new Vector2(Width - 44f - RankHeight - UiKit.ButtonGap, RankHeight), 26, UiKit.DarkGrey,
                TextAlignment.MiddleLeft);
            // Creator names are shown literally, so a name containing markup characters is not
            // read as formatting.
            board.UserNameTextGOs[r].RichText = false;
            // Anchored to the right edge. The button is 46 - 6 = 40 units square, and moving it
            // down 3 leaves 3 units above and below it in the row.
            var open = UiKit.Placed(card.Transform, RankButtonName(rank), new Vector2(1f, 1f), new Vector2(1f, 1f),
                new Vector2(-UiKit.Padding, y - 3f), new Vector2(RankHeight - 6f, RankHeight - 6f));
            var back = open.GameObject.AddComponent<Image>();
            back.Color = UiKit.Accent;
            back.RoundedCorners = true;
            var openButton = open.GameObject.AddComponent<Button>();
            openButton.TargetGraphic = back;
            openButton.OnClick.AddListener(() => board.Redirect(rank));
            board.RedirectToResultButtonBgGos[r] = open.GameObject;
            // Icon sets no sprite, so the image is handed to the board without one.
            board.RedirectToResultButtonImages[r] = Icon(open.Transform, RankButtonName(rank) + "Icon");
        }

        // The row of actions.
        float actionWidth = (Width - UiKit.ButtonGap * 2f) / 3f;
        // Places one of three equal buttons from the card's bottom edge, independent of the
        // running top offset. Index runs from 0 to 2: index 2 starts after two widths and two gaps
        // and ends at the right padding.
        Button Action(int index, string name, string key, UiKit.ButtonStyle style, Action onClick)
        {
            var rect = UiKit.Placed(card.Transform, name, new Vector2(0f, 0f), new Vector2(0f, 0f),
                new Vector2(UiKit.Padding + index * (actionWidth + UiKit.ButtonGap), UiKit.Padding * 0.75f), new Vector2(actionWidth, UiKit.ButtonSide));
            return UiKit.TextButton(rect, key, style, onClick);
        }
        Action(0, InstructionsButtonName, "ContestsInstructionsButton", UiKit.ButtonStyle.Secondary, board.ShowInstructionsButton);
        var all = Action(1, SubmittedPicturesButtonName, "SubmittedPictures", UiKit.ButtonStyle.Secondary, board.RedirectToResults);
        board.AccessSubmittedImagesButtonGO = all.GameObject;
        Action(2, Prefix + SecondaryScreensBuilder.BackButtonSuffix, "BackButton", UiKit.ButtonStyle.Primary, board.BackButton);

        // The instructions, over the board.
        var panel = UiKit.Stretched(screen.Transform, InstructionsPanelName);
        UiKit.Backdrop(panel.Transform, InstructionsPanelName + "Backdrop", UiKit.Scrim);
        // The 2.5 paddings are one above the text, one below the button and half of one between
        // them, around four lines of text.
        var instructions = UiKit.Card(panel.Transform, InstructionsPanelName + "Card", UiKit.Padding * 2.5f + UiKit.TextLineHeight * 4f + UiKit.ButtonSide);
        board.InstructionText = UiKit.Label(instructions.Transform, InstructionsPanelName + "Text", "", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -UiKit.Padding), new Vector2(Width, UiKit.TextLineHeight * 4f), 26, UiKit.DarkGrey);
        var close = UiKit.Placed(instructions.Transform, InstructionsCloseButtonName, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, UiKit.Padding), new Vector2(Width, UiKit.ButtonSide));
        UiKit.TextButton(close, "Ok", UiKit.ButtonStyle.Primary, board.CloseInstructionsButton);
        board.InstructionGO = panel;
        panel.AddComponent<HideOnActivation>();
    }

    // One half of a contest header: its background and its centred white text.
    private static (Image, Text) HeaderHalf(Transform parent, string name, float anchorTop, FontStyle style)
    {
        // The anchors stretch the half across its parent: anchorTop 1 covers 0.5 to 1, the upper
        // half, and 0.5 covers 0 to 0.5, the lower. The zero SizeDelta makes it fill that area
        // exactly.
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0f, anchorTop - 0.5f);
        rect.AnchorMax = new Vector2(1f, anchorTop);
        rect.SizeDelta = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.RaycastTarget = false;
        var text = UiKit.Label(rect.Transform, name + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(0f, HeaderRowHeight - 6f), 17, Color.White, TextAlignment.MiddleCenter, style);
        text.MinSize = 9;
        var textRect = text.GetComponent<RectTransform>();
        // Replaces the centred anchors given to Label, whose width was 0, so the text follows the
        // header's width. With stretched anchors the SizeDelta of -6 means 6 units narrower than
        // the parent, while the height stays 40 - 6 = 34.
        textRect.AnchorMin = new Vector2(0f, 0.5f);
        textRect.AnchorMax = new Vector2(1f, 0.5f);
        textRect.SizeDelta = new Vector2(-6f, HeaderRowHeight - 6f);
        return (image, text);
    }

    private static Image Icon(Transform parent, string name)
    {
        var rect = UiKit.Placed(parent, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(26f, 26f));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets clicks pass through the icon to the button image beneath it.
        image.RaycastTarget = false;
        return image;
    }
}
