/*
 * Builds the message box's object tree once, in code, and returns the component that drives it.
 * Build first creates the box and its answer handler and points each at the other, since the
 * button listeners bind to their methods. It then adds the dimming, the card, the icon, the texts
 * and the buttons, storing each in a field of the box so that it can be laid out per question. The
 * private helpers make the buttons, look up an existing text and give the dimming its colours.
 * Each call to Build adds new objects and components.
 */
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI.Messages;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The message box: a black dimming over the whole screen, and in the middle a near-white card with a
/// soft shadow holding the icon on the left, the question, and the answers as wide buttons at the
/// bottom, with a small cancel button in the card's corner. The box and its answer handler are wired
/// to each other here; the per-question layout is the box's own.
/// </summary>
public static class MessageBoxBuilder
{
    public const string BackgroundName = "QuestionBackground";
    public const string PanelName = "MessagePanel";
    public const string PanelBackgroundName = "MessagePanelBackground";
    public const string IconName = "MessageIcon";
    public const string IconPictureName = "MessageIconPicture";
    public const string QuestionName = "QuestionText";
    public const string AnswersName = "Answers";
    public const string LeftAnswerName = "LeftAnswer";
    public const string RightAnswerName = "RightAnswer";
    public const string MiddleAnswerName = "MiddleAnswer";
    public const string ExtraTextName = "ExtraText";
    public const string CancelCornerButtonName = "CancelCornerButton";
    /// <summary>
    /// Also the name Build searches for under the energy scene; if it stops matching an existing
    /// text there, Build creates another label instead of reusing that one.
    /// </summary>
    public const string EnergyQuestionTextName = "EnergyNeededText";

    /// <summary>The answer row's size until a question sets another.</summary>
    public static readonly Vector2 DefaultAnswersRowSize = new(560f, 96f);

    /// <summary>Height of an answer button.</summary>
    public const float AnswerButtonHeight = UI.Messages.QuestionUIManager.AnswerButtonHeight;

    /// <summary>The smallest size best fit gives a question before it wraps it.</summary>
    public const int QuestionMinFontSize = 26;

    /// <summary>Space between the left and right answer buttons.</summary>
    public const float AnswerGap = UI.Messages.QuestionUIManager.AnswerGap;

    /// <summary>
    /// Fills in the box's references as it goes, so the returned component is usable only after the
    /// whole method has run. The answer buttons, the extra text and the cancel button are left
    /// inactive.
    /// </summary>
    public static QuestionUIManager Build(InGameManagerMB m)
    {
        var screen = m.QuestionMessageSceneGO;
        var handler = m.QuestionsMessagesSceneGo.AddComponent<QuestionsMessagesManager>();
        var ui = screen.AddComponent<QuestionUIManager>();
        handler.QuestionUIManager = ui;
        ui.questionsMessagesManager = handler;

        // The dimming takes the clicks beside the box.
        var background = UiKit.Backdrop(screen.Transform, BackgroundName, new Color(0f, 0f, 0f, 0.85f));
        var backgroundButton = background.GameObject.AddComponent<Button>();
        backgroundButton.TargetGraphic = background;
        // One colour for all states keeps the dimming from changing shade when the pointer is over
        // it or presses it.
        backgroundButton.Colors = Untinted();
        backgroundButton.OnClick.AddListener(ui.SceneBackgroundButtonAction);
        ui.BackgroundImage = background;

        var centre = new Vector2(0.5f, 0.5f);
        // The panel has zero size and sits at the screen's centre, so the positions of its
        // children below are offsets from that centre.
        var panel = UiKit.Placed(screen.Transform, PanelName, centre, centre, Vector2.Zero, Vector2.Zero);
        ui.MessagePanel = panel.GameObject;

        // Created before the icon, texts and buttons because later siblings draw on top. They are
        // siblings of the card, not its children, so resizing the card does not move them.
        var card = UiKit.Placed(panel.Transform, PanelBackgroundName, centre, centre, Vector2.Zero, new Vector2(860f, 480f));
        var cardImage = card.GameObject.AddComponent<Image>();
        cardImage.Color = UiKit.PanelColor;
        cardImage.RoundedCorners = true;
        cardImage.CornerRadius = UiKit.CardRadius * 1.5f;
        cardImage.Shadow = true;
        ui.PanelBackground = card;

        // Centred at -311 and 132 wide, the icon spans -377 to -245; the card's left edge is at
        // -430 and the question starts at about -164.
        var icon = UiKit.Placed(panel.Transform, IconName, centre, centre, new Vector2(-311f, 61f), new Vector2(132f, 132f));
        var iconSquare = icon.GameObject.AddComponent<Image>();
        iconSquare.Color = UiKit.Accent;
        iconSquare.RoundedCorners = true;
        iconSquare.RaycastTarget = false;
        ui.Icon = icon.GameObject;
        ui.ImageTransform = icon;
        var picture = UiKit.Stretched(icon.Transform, IconPictureName).GetComponent<RectTransform>();
        // Anchors from 0.14 to 0.86 give the picture 72% of the square, about 95 of its 132 units,
        // and keep that share if the icon is resized.
        picture.AnchorMin = new Vector2(0.14f, 0.14f);
        picture.AnchorMax = new Vector2(0.86f, 0.86f);
        var pictureImage = picture.GameObject.AddComponent<Image>();
        pictureImage.PreserveAspect = true;
        pictureImage.RaycastTarget = false;
        ui.IconPicture = pictureImage;

        // Starts empty, with the font size of the quit question.
        ui.question = UiKit.Label(panel.Transform, QuestionName, "", centre, centre, new Vector2(115.5f, 61f), new Vector2(559.7f, 251.3f),
            QuestionUIManager.GetFontSize(QuestionTag.AskToQuitTheGame), UiKit.DarkGrey);
        ui.question.Wrap = true;
        // Best fit shrinks a long question only so far; below that it wraps onto more lines.
        ui.question.MinSize = QuestionMinFontSize;
        ui.QuestionTransform = ui.question.RectTransform;

        var answers = UiKit.Placed(panel.Transform, AnswersName, centre, centre, new Vector2(124.05f, -129f), DefaultAnswersRowSize);
        ui.AnswersTransform = answers;
        // The left and right buttons each take half the row. Each is narrowed by half a gap and
        // shifted outwards by a quarter, so its outer edge stays on the row's edge and its inner
        // edge stops half a gap from the middle, leaving one full gap between them.
        ui.leftAnswer = AnswerButton(answers, LeftAnswerName, 0f, 0.5f, -AnswerGap * 0.25f, -AnswerGap * 0.5f, UiKit.Accent, handler.LeftAnswer);
        ui.rightAnswer = AnswerButton(answers, RightAnswerName, 0.5f, 1f, AnswerGap * 0.25f, -AnswerGap * 0.5f, UiKit.ButtonBackground, handler.RightAnswer);
        // Spans the whole row, the same area as the left and right buttons together, so it suits a
        // question with a single answer.
        ui.middlerAnswer = AnswerButton(answers, MiddleAnswerName, 0f, 1f, 0f, 0f, UiKit.Accent, handler.MiddleAnswer);

        ui.extraText = UiKit.Label(panel.Transform, ExtraTextName, "", centre, centre, new Vector2(124.05f, -200f), new Vector2(560f, 48f),
            26, UiKit.DarkGrey);
        ui.extraText.GameObject.SetActive(false);

        ui.CancelCornerButton = CancelButton(panel.Transform, ui);

        // An existing text is reused, even an inactive one; otherwise an empty label three text
        // lines high is created in the middle of that scene.
        ui.energyQuestionText = FindText(m.EnergyNeededSceneGO, EnergyQuestionTextName)
            ?? UiKit.Label(m.EnergyNeededSceneGO.Transform, EnergyQuestionTextName, "", centre, centre, Vector2.Zero,
                new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.TextLineHeight * 3f), 28, UiKit.DarkGrey);

        // The box opens over every screen and panel; only the foreground layer (energy bar, errors) stays above it.
        screen.Transform.SetAsLastSibling();
        // Has to follow the box's own call, because the last one to move ends on top. With no
        // foreground layer the box stays last.
        m.ForegroundCaneva?.Transform.SetAsLastSibling();
        return ui;
    }

    /// <summary>
    /// Makes one answer button, anchored horizontally to a fraction of the row so that it follows
    /// the row's width, and returns its label rather than the button. The button is the label's
    /// parent and starts inactive, so showing an answer means activating that parent.
    /// </summary>
    private static Text AnswerButton(RectTransform row, string name, float anchorMinX, float anchorMaxX, float x, float widthDelta,
        Color color, Action onClick)
    {
        var go = new GameObject(name, row.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(anchorMinX, 0.5f);
        rect.AnchorMax = new Vector2(anchorMaxX, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0f);
        rect.SizeDelta = new Vector2(widthDelta, AnswerButtonHeight);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RoundedCorners = true;
        image.CornerRadius = UiKit.ButtonSide / 5f;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);

        var label = new GameObject(name + "Text", go.Transform);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.Stretch();
        labelRect.OffsetMin = new Vector2(UiKit.ButtonGap * 1.5f, UiKit.ButtonGap);
        // The upper offsets are measured from the top right corner, so they are negative to inset
        // the text by the same amount as on the opposite sides.
        labelRect.OffsetMax = new Vector2(-UiKit.ButtonGap * 1.5f, -UiKit.ButtonGap);
        var text = label.AddComponent<Text>();
        text.FontSize = 32;
        text.MaxSize = 32;
        text.MinSize = 14;
        // Best fit picks a size between 14 and 32, so a long answer shrinks to stay inside its
        // button.
        text.BestFit = true;
        text.Color = Color.White;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAlignment.MiddleCenter;
        // Clicks pass through the label to the button's image behind it.
        text.RaycastTarget = false;
        go.SetActive(false);
        return text;
    }

    /// <summary>
    /// Makes the round cancel button with a cross drawn from two bars. It is created inactive at
    /// the panel's centre; no corner position is set here.
    /// </summary>
    private static GameObject CancelButton(Transform panel, QuestionUIManager ui)
    {
        const float side = 60f;
        var centre = new Vector2(0.5f, 0.5f);
        var rect = UiKit.Placed(panel, CancelCornerButtonName, centre, centre, Vector2.Zero, new Vector2(side, side));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = UiKit.ButtonBackground;
        image.RoundedCorners = true;
        // A radius of half the side, 30 of 60, turns the square into a circle.
        image.CornerRadius = side * 0.5f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(ui.CancelCornerButtonAction);
        // Two bars of 30 by 5 units, turned 45 degrees either way about the same centre, form the
        // cross; the sign of the angle also picks the bar's name.
        foreach (float angle in new[] { 45f, -45f })
        {
            float thickness = side / 12f;
            var bar = UiKit.Placed(rect.Transform, CancelCornerButtonName + (angle > 0 ? "Stroke1" : "Stroke2"), centre, centre, Vector2.Zero,
                new Vector2(side * 0.5f, thickness));
            bar.Transform.LocalRotation = QuaternionX.Euler(0f, 0f, angle);
            var barImage = bar.GameObject.AddComponent<Image>();
            barImage.Color = Color.White;
            barImage.RoundedCorners = true;
            barImage.CornerRadius = thickness * 0.5f;
            barImage.RaycastTarget = false;
        }
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>
    /// Returns the first text under the root whose object has exactly this name, or null when the
    /// root is null or nothing matches.
    /// </summary>
    private static Text FindText(GameObject root, string name)
    {
        if (root == null) return null;
        // Passing true includes inactive objects, so a text in a hidden scene is found too.
        foreach (var text in root.GetComponentsInChildren<Text>(true))
            if (text.GameObject.Name == name) return text;
        return null;
    }

    private static ColorBlock Untinted()
    {
        // Starts from the default block so that its settings other than these five state colours
        // are kept.
        var colors = ColorBlock.Default;
        colors.Normal = colors.Highlighted = colors.Pressed = colors.Selected = colors.Disabled = Color.White;
        return colors;
    }
}
