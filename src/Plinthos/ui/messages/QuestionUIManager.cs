using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

namespace Plinthos.UI.Messages;

/// <summary>
/// The message box on screen: it fills the icon, the question and up to three answer buttons for a
/// question, lays them out for that question, and shows the box over the current screen. It also writes
/// the energy questions into the energy-needed screen.
/// </summary>
public class QuestionUIManager : BaseBehaviour
{
    /// <summary>The box never takes more than this share of the screen's width.</summary>
    public const float MaxWidthShare = 0.8f;

    /// <summary>The box never takes more than this share of the screen's height.</summary>
    public const float MaxHeightShare = 0.92f;

    // Scene references, set when the scene is built.
    public QuestionsMessagesManager questionsMessagesManager;
    public QuestionTag currentQuestionTag;
    /// <summary>The box: everything but the dimming lies inside it, placed from its centre.</summary>
    public GameObject MessagePanel;
    /// <summary>The near-white card drawn behind the box's content, sized to it.</summary>
    public RectTransform PanelBackground;
    public GameObject CancelCornerButton;
    public Text question;
    public Text energyQuestionText;
    public Text leftAnswer;
    public Text middlerAnswer;
    public Text rightAnswer;
    public Text extraText;
    public GameObject Icon;
    /// <summary>The pictogram inside the icon's rounded square.</summary>
    public Image IconPicture;
    public RectTransform QuestionTransform;
    public RectTransform AnswersTransform;
    public RectTransform ImageTransform;
    public Image BackgroundImage;

    /// <summary>Height of an answer button.</summary>
    public const float AnswerButtonHeight = 84f;
    /// <summary>Space between the left and right answer buttons.</summary>
    public const float AnswerGap = 24f;

    private Vector2 fittedCanvasSize;
    private float buttonHeight = AnswerButtonHeight;

    /// <summary>The icon shown by the box now.</summary>
    public MessageIconType CurrentIconType { get; private set; }

    protected override void OnCreated()
    {
        questionsMessagesManager ??= QuestionsMessagesManager.Current;
    }

    // ---- showing a question

    /// <summary>Fills the box for a question with up to nine parameters of its text, and shows it when <paramref name="showNow"/>.</summary>
    public void DisplayMessage(QuestionTag questionTag, bool showNow, params string[] parameters)
    {
        var texts = QuestionAnswersTexts.GetQuestionAnswerTexts(questionTag, out var iconType, parameters);
        // A question without message has already been logged; no box is shown for it.
        if (texts == null) return;
        if (question == null) throw new NullReferenceException("question");

        SetMessageIcon(iconType);
        BackgroundImage.Color = new Color(0f, 0f, 0f, QuestionsFactory.Instance.GetMessageBackgroundOpacity(questionTag));

        question.Value = texts.QuestionText;
        question.Direction = LocalizationManager.GetTextDirection(texts.QuestionText);

        var answers = texts.AnswersTexts;
        SetAnswer(leftAnswer, answers, 0);
        SetAnswer(rightAnswer, answers, 1);
        SetAnswer(middlerAnswer, answers, 2);
        SetAnswer(extraText, answers, 3);

        question.Alignment = QuestionsFactory.GetCentredText(questionTag) ? TextAlignment.MiddleCenter : TextAlignment.MiddleLeft;
        currentQuestionTag = questionTag;
        SetAnswersPosition();
        DisplayIcon(questionTag != QuestionTag.LoadModelFromInternetInstructions);

        if (showNow) ShowMessage();
        CancelCornerButton.SetActive(QuestionsFactory.Instance.NumberOfAnswers(questionTag) > 1);

        bool bestFit = GetUseBestFit();
        question.BestFit = bestFit;
        question.FontSize = GetFontSize(questionTag);
        question.MaxSize = GetFontSize(questionTag);
        FitBox();
    }

    // The button of an answer is the object that carries its text; the extra line is its own object.
    private static void SetAnswer(Text field, List<string> answers, int position)
    {
        if (field == null) return;
        bool shown = position < answers.Count && !string.IsNullOrEmpty(answers[position]);
        if (position < answers.Count)
        {
            field.Value = answers[position];
            field.Direction = LocalizationManager.GetTextDirection(answers[position]);
        }
        AnswerObject(field).SetActive(shown);
    }

    /// <summary>The object switched on and off with an answer: its button, or the extra text itself.</summary>
    public static GameObject AnswerObject(Text field) =>
        field.GameObject.GetComponent<Button>() != null || field.Transform.Parent?.GameObject.GetComponent<Button>() == null
            ? field.GameObject
            : field.Transform.Parent.GameObject;

    /// <summary>Writes an energy question, with the energy left as "{0}", into the energy-needed screen and shows that screen.</summary>
    public void DisplayEnergyMessage(QuestionTag questionTag, string energyPercentage)
    {
        var texts = QuestionAnswersTexts.GetQuestionAnswerTexts(questionTag, out _, energyPercentage ?? "");
        if (texts != null && energyQuestionText != null)
        {
            energyQuestionText.Value = texts.QuestionText;
            energyQuestionText.Direction = LocalizationManager.GetTextDirection(texts.QuestionText);
        }
        EditorState.Screens.ShowEnergyNeededMessageBox();
    }

    /// <summary>Lays the box out again for the current question (the screen turned).</summary>
    public void SetAnswersPosition()
    {
        QuestionsFactory.SetQuestionAnswersYPosition(currentQuestionTag, QuestionTransform, AnswersTransform, ImageTransform);
        // Right to left the box reads from its other side: the icon on the right of the question, the close button in
        // the top left corner.
        if (IsRightToLeft)
            foreach (var rect in new[] { QuestionTransform, AnswersTransform, ImageTransform })
                if (rect != null) rect.AnchoredPosition = new Vector2(-rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        FitBox();
    }

    public void ShowMessage() => EditorState.Screens.ShowMessageBox();

    public void Hide() => GameObject.SetActive(false);

    public void DisplayIcon(bool isVisible) => Icon?.SetActive(isVisible);

    /// <summary>Best fit of the question text: off in Japanese and Simplified Chinese, whose texts are set at a fixed size.</summary>
    public static bool GetUseBestFit() => !(LanguageManager.IsJapanese() || LanguageManager.IsSimplifiedChinese());

    /// <summary>The question's font size when best fit is off.</summary>
    public static int GetFontSize(QuestionTag questionTag) => questionTag switch
    {
        QuestionTag.LoadModelFromInternetInstructions => 27,
        QuestionTag.UserGuideInstructions => 31,
        _ => 40,
    };

    // ---- background clicks

    /// <summary>A click beside a one-answer box gives that answer; beside any other box it does nothing.</summary>
    public void SceneBackgroundButtonAction()
    {
        if (questionsMessagesManager.IsOnlyOneAnswer()) questionsMessagesManager.MiddleAnswer();
    }

    /// <summary>A click beside a one-answer box gives that answer; beside any other box it shows the main menu.</summary>
    public void OnBackgroundClickAction()
    {
        if (questionsMessagesManager.IsOnlyOneAnswer()) questionsMessagesManager.MiddleAnswer();
        else EditorState.Screens.ShowMainMenu();
    }

    /// <summary>The corner button of a box with several answers: the box closes and nothing is done.</summary>
    public void CancelCornerButtonAction() => questionsMessagesManager.HideQuestionMessageMenu();

    // ---- the icon and the box's size

    private void SetMessageIcon(MessageIconType iconType)
    {
        CurrentIconType = iconType;
        if (Icon != null && Icon.GetComponent<Image>() is { } square) square.Color = MessageIcons.BackgroundColor(iconType);
        ButtonsIconsManager.Instance.SetMessageIcon(iconType);
    }

    protected override void Update()
    {
        // The canvas changes size with the window; the box keeps fitting it.
        var canvas = MessagePanel?.GetComponent<RectTransform>()?.RootCanvas;
        if (canvas != null && canvas.CanvasSize != fittedCanvasSize) FitBox();
    }

    /// <summary>
    /// Sizes the card to the box's visible content with a padding: the icon and the question give its
    /// width, the answers its bottom. The answer buttons then take the card's whole inner width at the
    /// height the question's layout gives the answer row. The card stays in the middle of the screen,
    /// and the whole box shrinks when it would take more than 80 % of the width or 92 % of the height.
    /// </summary>
    public void FitBox()
    {
        if (MessagePanel == null || PanelBackground == null || QuestionTransform == null || AnswersTransform == null) return;
        var panelRect = MessagePanel.GetComponent<RectTransform>();
        var canvas = panelRect.RootCanvas;
        var canvasSize = canvas != null ? canvas.CanvasSize : new Vector2(Screen.Width, Screen.Height);
        fittedCanvasSize = canvasSize;

        // A box shrunk to fit the screen keeps its buttons at least a touch button high: taller buttons
        // make the box taller, so the height is found in a few rounds.
        float height = AnswerButtonHeight;
        Vector2 min = default, max = default;
        float scale = 1f;
        for (int round = 0; round < 4; round++)
        {
            // The close button grows on a shrunk box and widens the card in turn: measured twice.
            for (int pass = 0; pass < 2; pass++)
            {
                Measure(height, scale, out min, out max);
                var measured = max - min;
                scale = MathF.Min(1f, MathF.Min(canvasSize.X * MaxWidthShare / measured.X, canvasSize.Y * MaxHeightShare / measured.Y));
            }
            float needed = UiMeasures.ButtonSide / scale;
            if (height >= needed - 0.01f) break;
            height = needed;
        }
        buttonHeight = height;

        float padding = UiMeasures.Padding;
        var size = max - min;
        var centre = (min + max) * 0.5f;
        PanelBackground.AnchoredPosition = centre;
        PanelBackground.SizeDelta = size;
        if (CancelCornerButton != null)
        {
            var corner = CancelCornerButton.GetComponent<RectTransform>();
            corner.AnchoredPosition = IsRightToLeft ? new Vector2(min.X + padding * 0.5f, max.Y - padding * 0.5f) : max - new Vector2(padding * 0.5f);
            float cornerScale = CornerSide(scale) / corner.SizeDelta.X;
            CancelCornerButton.Transform.LocalScale = new Vector3(cornerScale, cornerScale, 1f);
        }

        // The buttons, placed in the answer row's own space so that they span the card's inner width.
        var row = AnswersTransform;
        float left = min.X + padding - row.AnchoredPosition.X;
        float right = max.X - padding - row.AnchoredPosition.X;
        float gap = AnswerGap;
        float middle = (left + right) * 0.5f;
        // The first answer stands on the leading side: the right one in a right-to-left language.
        bool rightToLeft = IsRightToLeft;
        PlaceButton(rightToLeft ? rightAnswer : leftAnswer, left, middle - gap * 0.5f);
        PlaceButton(rightToLeft ? leftAnswer : rightAnswer, middle + gap * 0.5f, right);
        PlaceButton(middlerAnswer, left, right);
        if (extraText != null)
        {
            // The extra line sits under the answer buttons, wherever the question put them.
            var extra = extraText.RectTransform;
            extra.AnchoredPosition = new Vector2(centre.X, ExtraTextY(height));
            extra.SizeDelta = new Vector2(size.X - padding * 2f, extra.SizeDelta.Y);
        }

        MessagePanel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        panelRect.AnchoredPosition = -centre * scale;
    }

    // The card's corners for answer buttons of that height: the icon and the question give its width,
    // the buttons (and the extra line when shown) its bottom. The close button, when shown, stands in the top
    // corner beside the question, never over it: the card widens by what it needs.
    private void Measure(float height, float scale, out Vector2 min, out Vector2 max)
    {
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        void Include(Vector2 centre, Vector2 size, bool horizontally)
        {
            var a = centre - size * 0.5f;
            var b = centre + size * 0.5f;
            if (horizontally)
            {
                low.X = MathF.Min(low.X, a.X);
                high.X = MathF.Max(high.X, b.X);
            }
            low.Y = MathF.Min(low.Y, a.Y);
            high.Y = MathF.Max(high.Y, b.Y);
        }
        Include(QuestionTransform.AnchoredPosition, QuestionTransform.SizeDelta, true);
        if (Icon != null && Icon.ActiveSelf && ImageTransform != null) Include(ImageTransform.AnchoredPosition, ImageTransform.SizeDelta, true);
        Include(AnswersTransform.AnchoredPosition, new Vector2(0f, height), false);
        if (extraText != null && extraText.GameObject.ActiveSelf)
            Include(new Vector2(0f, ExtraTextY(height)), extraText.RectTransform.SizeDelta, false);
        float padding = UiMeasures.Padding;
        if (CancelCornerButton != null && CancelCornerButton.ActiveSelf)
        {
            float side = CornerSide(scale);
            // The corner's centre lies half a padding inside the card's corner (see FitBox), on the question's trailing side.
            float reach = UiMeasures.ButtonGap * 0.5f + side * 0.5f - padding * 0.5f;
            if (IsRightToLeft)
                low.X = MathF.Min(low.X, QuestionTransform.AnchoredPosition.X - QuestionTransform.SizeDelta.X * 0.5f - reach);
            else
                high.X = MathF.Max(high.X, QuestionTransform.AnchoredPosition.X + QuestionTransform.SizeDelta.X * 0.5f + reach);
        }
        min = low - new Vector2(padding);
        max = high + new Vector2(padding);
    }

    private static bool IsRightToLeft => Engine.UI.Text.DefaultDirection == Engine.Text.TextDirection.RightToLeft;

    // The close button's side on the panel: its own size, or larger so that it stays a touch button on a shrunk box.
    private float CornerSide(float scale)
    {
        var corner = CancelCornerButton.GetComponent<RectTransform>();
        return corner.SizeDelta.X * MathF.Max(1f, UiMeasures.ButtonSide / (corner.SizeDelta.X * scale));
    }

    private float ExtraTextY(float buttonHeight) =>
        AnswersTransform.AnchoredPosition.Y - buttonHeight * 0.5f - extraText.RectTransform.SizeDelta.Y * 0.5f;

    private void PlaceButton(Text answer, float from, float to)
    {
        if (answer == null) return;
        var rect = AnswerObject(answer).GetComponent<RectTransform>();
        if (rect == null || rect.Transform == answer.Transform) return;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2((from + to) * 0.5f, 0f);
        rect.SizeDelta = new Vector2(MathF.Max(0f, to - from), buttonHeight);
    }

    /// <summary>The height of the answer buttons on screen, in canvas units (after the box's scale).</summary>
    public float AnswerButtonHeightOnCanvas => buttonHeight * MessagePanel.Transform.LocalScale.X;

    /// <summary>The card's size on screen, in canvas units (after the box's scale).</summary>
    public Vector2 PanelSizeOnCanvas => PanelBackground.SizeDelta * MessagePanel.Transform.LocalScale.X;
}
