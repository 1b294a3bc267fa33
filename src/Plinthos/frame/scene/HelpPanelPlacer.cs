using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Keeps the help panel clear of the editor's buttons. The editor's buttons fill the screen's edges: the tool
/// columns on the right, the menu column and the camera buttons on the left, one or two rows of selection buttons
/// and the snapping steps along the bottom. In a landscape window the lesson card therefore stands in the free
/// strip left of the view, under the menu column, with the explanation inside it; in a portrait window it lies
/// across the width just above the snapping steps, with the explanation above it and the step's caption at the top
/// of the view.
/// The card follows the window when it turns.
/// </summary>
public class HelpPanelPlacer : BaseBehaviour
{
    // Set by the help panel's builder.
    public RectTransform Card, Title, LessonPicture, StepSlider, Previous, PlayPause, Stop, Next, Speed, Close, Band, Caption, InfoSwitch, AutoPlay, AutoPlayLabel;
    public Text BandText, CaptionText;
    /// <summary>The auto-play switch's row along the card's top, which holds the switch and its label.</summary>
    public RightToLeftMirror AutoPlayRow;
    /// <summary>The row of the lesson's picture and title, as large as the card.</summary>
    public RightToLeftMirror TitleRow;
    public Help.AnimationControllerMB Controller;

    /// <summary>The card's width and left edge in a landscape window (canvas units).</summary>
    public const float SideCardWidth = 252f, SideCardLeft = 88f, SideCardTop = 140f;

    /// <summary>Height from the bottom above which the portrait card lies: two button rows and the snapping steps (higher above a raised sky row).</summary>
    public const float BandBottom = 272f;

    /// <summary>The step caption's left edge, top and width in a portrait window (canvas units).</summary>
    public const float PortraitCaptionLeft = 96f, PortraitCaptionTop = 200f, PortraitCaptionWidth = 376f;

    private bool? appliedLandscape;

    public bool IsSideLayout => appliedLandscape == true;

    private bool captionShown;

    // The portrait card's bottom edge as laid out (canvas units from the bottom).
    private float appliedBottom = BandBottom;

    protected override void Update()
    {
        bool landscape = Engine.Rendering.Screen.Width > Engine.Rendering.Screen.Height;
        if (appliedLandscape != landscape) Apply(landscape);
        else if (!landscape && Card != null && Card.GameObject.ActiveInHierarchy && PortraitBottom() != appliedBottom) Apply(false);
    }

    /// <summary>
    /// Where the portrait card's bottom edge stands: above the rows along the bottom, and above the world's sky row,
    /// which rises over a walking model's rows of buttons.
    /// </summary>
    private static float PortraitBottom()
    {
        float bottom = BandBottom;
        if (UI.InGameUIHandler.IsCreated && UI.InGameUIHandler.Instance.UIelements.TryGetValue(FieldNames.SkyColorsPanel, out var sky)
            && sky.GameObject is { ActiveInHierarchy: true } go && go.GetComponent<RectTransform>() is { } rect)
            bottom = MathF.Max(bottom, rect.OffsetMin.Y + SkyPanelBuilder.BandHeight);
        return bottom;
    }

    // Where the card and the explanation stood when the selection's number fields were last placed beside them.
    private (bool, Vector4, bool, Vector4) cardsPlacedFor;

    protected override void LateUpdate()
    {
        // The selection's number fields and the buttons that stand right of the card keep off the card and its
        // explanation: placed again when either shows, goes or moves (the explanation slides in and out).
        var cards = (Shown(Card, out var card), card, Shown(Band, out var band), band);
        if (cards != cardsPlacedFor)
        {
            cardsPlacedFor = cards;
            UI.InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(false);
            UI.EditorButtonsLayout.PlaceBesideLeftCard();
        }
        // The selection's actions button steps off the lesson's caption when it shows, and back when it goes.
        bool shown = Caption != null && Caption.GameObject.ActiveInHierarchy;
        if (shown == captionShown) return;
        captionShown = shown;
        UI.ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceActionsButton();
    }

    private static bool Shown(RectTransform rect, out Vector4 onScreen)
    {
        bool shown = rect != null && rect.GameObject.ActiveInHierarchy;
        onScreen = shown ? rect.GetScreenRect() : default;
        return shown;
    }

    /// <summary>Lays the card out for the window's shape.</summary>
    public void Apply(bool landscape)
    {
        appliedLandscape = landscape;
        if (landscape) ApplySide();
        else ApplyBand();
        // The explanation slides in from the card's top right corner to where it stands now.
        if (Controller != null && Band != null && Card != null)
        {
            Controller.panelRealPosition = Band.AnchoredPosition;
            Controller.bottomRightCornerPosition = landscape
                ? new Vector2(SideCardLeft + SideCardWidth - 8f, -SideCardTop)
                : new Vector2(Band.SizeDelta.X * 0.5f, appliedBottom + Card.SizeDelta.Y);
        }
    }

    private void ApplySide()
    {
        const float pad = 12f, gap = 6f, side = UiKit.ButtonSide, check = 30f;
        const float inner = SideCardWidth - 2f * pad;
        float y = 8f;
        // The auto-play switch and its label along the top, in their row.
        PlaceAutoPlay(pad, inner - check - 8f);
        y += check + 6f;
        // The lesson button's picture starts the title row; the title takes the rest of it.
        const float picture = HelpPanelBuilder.LessonPictureSide;
        Set(LessonPicture, new Vector2(0f, 1f), new Vector2(pad, -(y + (56f - picture) * 0.5f)), new Vector2(picture, picture));
        Set(Title, new Vector2(1f, 1f), new Vector2(-pad, -y), new Vector2(inner - picture - gap, 56f));
        TitleRow?.ChildrenPlaced();
        y += 56f + 4f;
        // The explanation is a band of its own (it slides in and out); here it lies inside the card, under the title.
        const float bandHeight = 72f;
        Set(Band, new Vector2(0f, 1f), new Vector2(SideCardLeft + 8f, -(SideCardTop + y)), new Vector2(SideCardWidth - 16f, bandHeight));
        SetText(BandText, new Vector2(SideCardWidth - 28f, bandHeight - 6f), 20);
        y += bandHeight + 12f;
        Set(StepSlider, new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(inner - 28f, 14f));
        y += 14f + 14f;
        float x1 = pad, x2 = pad + side + gap, x3 = pad + 2f * (side + gap);
        SetButton(Previous, new Vector2(x1, -y));
        SetButton(PlayPause, new Vector2(x2, -y));
        SetButton(Stop, new Vector2(x3, -y));
        y += side + gap;
        SetButton(Next, new Vector2(x1, -y));
        SetButton(InfoSwitch, new Vector2(x2, -y));
        SetButton(Close, new Vector2(x3, -y));
        y += side + 8f;
        Set(Speed, new Vector2(0f, 1f), new Vector2(pad, -y), new Vector2(inner, side * 0.4f), new Vector2(0f, 1f));
        y += side * 0.4f + pad;
        Set(Card, new Vector2(0f, 1f), new Vector2(SideCardLeft, -SideCardTop), new Vector2(SideCardWidth, y), new Vector2(0f, 1f));
        // The caption at the top of the view, right of the card and left of the tool columns.
        Set(Caption, new Vector2(0.5f, 1f), new Vector2(60f, -(SideCardTop + 6f)), new Vector2(660f, 64f));
        SetText(CaptionText, new Vector2(640f, 56f), 30);
    }

    private void ApplyBand()
    {
        const float width = 704f, height = 220f, y = 12f;
        const float step = UiKit.ButtonSide + 6f, x0 = -3f * step;
        appliedBottom = PortraitBottom();
        Set(Card, new Vector2(0.5f, 0f), new Vector2(0f, appliedBottom), new Vector2(width, height), new Vector2(0.5f, 0f));
        PlaceAutoPlay(14f, 220f);
        const float picture = HelpPanelBuilder.LessonPictureSide;
        Set(LessonPicture, new Vector2(0f, 1f), new Vector2(20f, -(38f + (64f - picture) * 0.5f)), new Vector2(picture, picture));
        Set(Title, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(width - 40f - 2f * (picture + 8f), 64f));
        TitleRow?.ChildrenPlaced();
        Set(StepSlider, new Vector2(0.5f, 0f), new Vector2(0f, y + UiKit.ButtonSide + 14f), new Vector2(560f, 14f));
        SetButton(InfoSwitch, new Vector2(x0 - step, y), bottom: true);
        SetButton(Previous, new Vector2(x0, y), bottom: true);
        SetButton(PlayPause, new Vector2(x0 + step, y), bottom: true);
        SetButton(Stop, new Vector2(x0 + 2f * step, y), bottom: true);
        SetButton(Next, new Vector2(x0 + 3f * step, y), bottom: true);
        Set(Speed, new Vector2(0.5f, 0f), new Vector2(x0 + 4.5f * step, y + UiKit.ButtonSide * 0.3f), new Vector2(2f * step - 6f, UiKit.ButtonSide * 0.4f));
        SetButton(Close, new Vector2(x0 + 6f * step, y), bottom: true);
        float bandY = appliedBottom + height + 8f;
        Set(Band, new Vector2(0.5f, 0f), new Vector2(0f, bandY), new Vector2(width, 56f));
        SetText(BandText, new Vector2(width - 20f, 50f), 24);
        // The step's caption stands at the top of the view, under the info line and between the menu column and the
        // tool columns: above the card it would lie on the creation, which the view centres.
        Set(Caption, new Vector2(0f, 1f), new Vector2(PortraitCaptionLeft, -PortraitCaptionTop), new Vector2(PortraitCaptionWidth, 104f));
        SetText(CaptionText, new Vector2(PortraitCaptionWidth - 16f, 96f), 26);
    }

    // The auto-play switch at the trailing end of its row, its label against it, as a left-to-right reading has them;
    // the row turns them round in a right-to-left language.
    private void PlaceAutoPlay(float margin, float labelWidth)
    {
        const float check = 30f;
        Set(AutoPlay, new Vector2(1f, 1f), new Vector2(-margin, 0f), new Vector2(check, check));
        Set(AutoPlayLabel, new Vector2(1f, 1f), new Vector2(-margin - check - 8f, 0f), new Vector2(labelWidth, check));
        AutoPlayRow?.ChildrenPlaced();
    }

    // A control of the card, by its top-left corner (side card) or its bottom centre (portrait card).
    private static void SetButton(RectTransform rect, Vector2 position, bool bottom = false)
    {
        if (bottom) Set(rect, new Vector2(0.5f, 0f), position, new Vector2(UiKit.ButtonSide, UiKit.ButtonSide));
        else Set(rect, new Vector2(0f, 1f), position, new Vector2(UiKit.ButtonSide, UiKit.ButtonSide), new Vector2(0f, 1f));
    }

    private static void Set(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        if (rect == null) return;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static void SetText(Text text, Vector2 size, int maxSize)
    {
        if (text == null) return;
        var rect = text.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = size;
        text.MaxSize = maxSize;
        text.FontSize = maxSize;
        text.Wrap = true;
    }
}
