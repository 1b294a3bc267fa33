using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The rotation-animation panel on screen, at the right edge of the editor: the three modes, the three axes,
/// speed and target angle each with a slider and a typed value, the cycle position's slider, the reversed
/// switch, create, play/stop and delete, and a row to go through the animated elements and start or stop them
/// all. Every press goes through the in-game buttons or the panel's handlers, so each change is one undo step.
/// </summary>
public static class RotationAnimationPanelBuilder
{
    public const string PanelName = ButtonsRelatedToSelectionsPositionsComputer.RotationAnimationCardName;
    public const string SpeedSliderName = "RotationAnimationSpeedSlider", SpeedFieldName = "RotationAnimationSpeedField";
    public const string AngleSliderName = "RotationAnimationAngleSlider", AngleFieldName = "RotationAnimationAngleField";
    // The panel's own controls carry the names the buttons table and the lessons give them; they stay out of the
    // field registry, so that the editor's visibility rules leave them to the panel.
    public const string ReversedName = FieldNames.RotationAnimationIsReversedToggle;
    public const string PlayStopName = FieldNames.PlayStopAnimationButton, CreateName = FieldNames.CreateAnimationButton, DeleteName = FieldNames.DeleteAnimationButton;
    public const string CloseName = FieldNames.CloseRotationAnimationConfigPanelButton;
    public const string PreviousName = FieldNames.PreviousRotationAnimationButton, FirstName = FieldNames.SelectAnElementContainingAnAnimationButton,
        NextName = FieldNames.NextRotationAnimationButton;
    public const string PlayAllName = FieldNames.PlayAllAnimationsButton, StopAllName = FieldNames.StopAllAnimationsButton;
    public const string AxisXName = FieldNames.SetRotationAnimationAxisToX, AxisYName = FieldNames.SetRotationAnimationAxisToY, AxisZName = FieldNames.SetRotationAnimationAxisToZ;
    /// <summary>The cycle position's slider, shown alone while it is dragged.</summary>
    public const string VariatorName = FieldNames.AngleVariatorSlider;
    /// <summary>The largest target angle the angle slider offers, degrees.</summary>
    public const float MaxTargetAngle = 360f;

    public const float Width = 420f, Row = 48f, Gap = 6f, LabelWidth = 92f, FieldWidth = 96f;
    /// <summary>Each half of the card holds five rows.</summary>
    public const float HalfHeight = Gap + 5 * (Row + Gap);

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        // The host stays active so that its view can open and close the card as the panel asks.
        var host = UiKit.Placed(editor, PanelName + "Host", new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        var view = host.GameObject.AddComponent<RotationAnimationPanelView>();
        // A light card of two halves: side by side in landscape, one over the other in portrait.
        var card = UiKit.Placed(host.Transform, PanelName, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, RotationAnimationPanelView.CardSize(false));
        var bg = card.GameObject.AddComponent<Image>();
        bg.Color = UiKit.PanelColor;
        bg.RoundedCorners = true;
        bg.CornerRadius = UiKit.CardRadius;
        bg.Shadow = true;
        view.Card = card.GameObject;
        var first = UiKit.Placed(card.Transform, PanelName + "Settings", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(Width, HalfHeight));
        view.SecondHalf = UiKit.Placed(card.Transform, PanelName + "Actions", new Vector2(0f, 1f), new Vector2(0f, 1f), RotationAnimationPanelView.SecondHalfPosition(false),
            new Vector2(Width, HalfHeight));
        // Each half: like buttons share one label size (the chosen mode's colour only says which one is chosen),
        // and its rows turn round in a right-to-left language.
        foreach (var half in new[] { first, view.SecondHalf })
        {
            half.GameObject.AddComponent<UniformLabelSize>().ColourTellsKind = false;
            half.GameObject.AddComponent<RightToLeftMirror>();
        }
        card = first;
        int row = 0;
        float inner = Width - 2 * Gap;

        view.Modes[0] = WideButton(card, FieldNames.Set360DegreesRotationModeButton, "Continuous360DegreesDescription", row++, () => Press(ButtonId.SetContinuousRotation360DegreesRotationMode));
        view.Modes[1] = WideButton(card, FieldNames.SetWingsButton, "WingsDescription", row++, () => Press(ButtonId.SetWingsRotationMode));
        view.Modes[2] = WideButton(card, FieldNames.SetDoorModeButton, "DoorDescription", row++, () => Press(ButtonId.SetDoorRotationMode));

        float third = (inner - 2 * Gap) / 3f;
        view.Axes[0] = SmallTextButton(card, AxisXName, "X", row, 0, third, () => Press(ButtonId.SetRotationAnimationAxisToX));
        view.Axes[1] = SmallTextButton(card, AxisYName, "Y", row, 1, third, () => Press(ButtonId.SetRotationAnimationAxisToY));
        view.Axes[2] = SmallTextButton(card, AxisZName, "Z", row++, 2, third, () => Press(ButtonId.SetRotationAnimationAxisToZ));

        // Speed: a drag gives many commands of one kind, which undo takes back as one step; a typed value may pass the range.
        Caption(card, "RotationAnimationSpeedLabel", row);
        view.SpeedSlider = ValueRowSlider(card, SpeedSliderName, row, RotationAnimationsConfigPanel.DefaultMaxSpeed, v => Panel.SetSpeedFromSlider(v));
        view.SpeedField = ValueRowField(card, SpeedFieldName, row++, text => Panel.SetSpeedFromInputField(text));

        card = view.SecondHalf;
        row = 0;
        view.AngleCaption = Caption(card, "RotationAnimationAngleLabel", row);
        view.AngleSlider = ValueRowSlider(card, AngleSliderName, row, MaxTargetAngle, v => Panel.SetAngleFromSlider(v));
        view.AngleField = ValueRowField(card, AngleFieldName, row++, text => Panel.SetAngle(text));

        Caption(card, "RotationAnimationPositionLabel", row);
        var variatorRect = UiKit.Placed(card.Transform, VariatorName, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(SliderLeft, Top(row++) - Row * 0.2f), new Vector2(inner - LabelWidth - Gap - KnobHalf * 2f, Row * 0.6f));
        view.Variator = ValueSlidersBuilder.Equip(variatorRect, 0f, MaxTargetAngle, 0f, Degrees);
        view.Variator.OnValueChanged += v => Panel.SetAngleFromVariator(v);
        variatorRect.GameObject.AddComponent<AngleVariatorSliderMB>().Slider = view.Variator;

        view.Reversed = SmallTextButton(card, ReversedName, "", row, 0, third, () =>
        {
            Panel.SetReverseFromCheckBox(!Panel.IsReversed);
            Press(ButtonId.SetRotationAnimationIsReversed);
        });
        UiKit.Localize(view.Reversed.GameObject.GetComponentInChildren<Text>(true), "AngleReversed");
        // The key-pose animator of the same element opens from here.
        view.KeyPoses = SmallTextButton(card, FieldNames.ShowAnimatorPanelButton, "", row, 1, third, () => Press(ButtonId.ShowAnimatorPanel));
        UiKit.Localize(view.KeyPoses.GameObject.GetComponentInChildren<Text>(true), "AnimatorPanelTitle");
        var close = SmallTextButton(card, CloseName, "", row++, 2, third, () => Press(ButtonId.HideRotationAnimationConfigPanel));
        UiKit.Localize(close.GameObject.GetComponentInChildren<Text>(true), "CloseButton");

        view.Create = SmallTextButton(card, CreateName, "", row, 0, third, () => Press(ButtonId.CreateAnimation));
        Icon(view.Create, CreateName + "Icon").Sprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Plus);
        view.PlayStop = SmallTextButton(card, PlayStopName, "", row, 1, third, () => Press(ButtonId.PlayStopAnimation));
        view.PlayStopIcon = Icon(view.PlayStop, PlayStopName + "Icon");
        view.Delete = SmallTextButton(card, DeleteName, "", row++, 2, third, () => Press(ButtonId.DeleteAnimation));
        Icon(view.Delete, DeleteName + "Icon").Sprite = EditorFieldsBuilder.LoadIcon(IconsLocations.DeleteIcon);
        view.PlaySprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
        view.StopSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.StopPlay);

        // Through the animated elements, and every animation at once.
        float fifth = (inner - 4 * Gap) / 5f;
        view.Previous = IconButton(card, PreviousName, IconsLocations.ArrowLeft, row, 0, fifth, () => Press(ButtonId.SelectPreviousElementContainingAnAnimation));
        view.First = SmallTextButton(card, FirstName, "1", row, 1, fifth, () => Press(ButtonId.SelectElementContainingTheFirstAnimation));
        view.Next = IconButton(card, NextName, IconsLocations.ArrowRight, row, 2, fifth, () => Press(ButtonId.SelectNextElementContainingAnAnimation));
        view.PlayAll = IconButton(card, PlayAllName, IconsLocations.Play, row, 3, fifth, () => Press(ButtonId.PlayAllAnimations));
        view.StopAll = IconButton(card, StopAllName, IconsLocations.StopPlay, row, 4, fifth, () => Press(ButtonId.StopAllAnimations));

        // Left active during the build, as every component must wake with the scene; its view closes it on the first frame.
    }

    // Half a knob at either end of a slider, so the knob stays clear of its caption and of the typed value.
    private static float KnobHalf => UiKit.ButtonSide * 0.3f;

    private static float SliderLeft => Gap + LabelWidth + Gap + KnobHalf;

    private static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    private static void Press(ButtonId id) => GameSceneButtonsMB.Current?.ButtonClick(id);

    private static float Top(int row) => -(Gap + row * (Row + Gap));

    private static string Degrees(float v) => v.ToString("0", CultureInfo.CurrentCulture) + "°";

    private static Text Caption(RectTransform card, string key, int row)
    {
        var text = UiKit.Label(card.Transform, key + "Caption", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Gap, Top(row)),
            new Vector2(LabelWidth, Row), 22, UiKit.DarkGrey);
        text.BestFit = true;
        text.RaycastTarget = false;
        UiKit.Localize(text, key);
        return text;
    }

    private static Slider ValueRowSlider(RectTransform card, string name, int row, float max, Action<float> onChange)
    {
        float width = Width - 2 * Gap - LabelWidth - FieldWidth - 2 * Gap - KnobHalf * 2f;
        var rect = UiKit.Placed(card.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(SliderLeft, Top(row) - Row * 0.2f),
            new Vector2(width, Row * 0.6f));
        // The typed value beside it says the number; the knob stays plain.
        var slider = ValueSlidersBuilder.Equip(rect, 0f, max, 0f, _ => "");
        slider.OnValueChanged += onChange;
        return slider;
    }

    private static InputField ValueRowField(RectTransform card, string name, int row, Action<string> onEndEdit)
    {
        var (field, _) = UiControls.Field(card.Transform, name, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-Gap, Top(row)),
            new Vector2(FieldWidth, Row), null, 7);
        field.OnEndEdit += onEndEdit;
        return field;
    }

    private static Button WideButton(RectTransform card, string name, string key, int row, Action onClick)
    {
        var rect = UiKit.Placed(card.Transform, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Top(row)), new Vector2(Width - 2 * Gap, Row));
        return UiKit.TextButton(rect, key, UiKit.ButtonStyle.Secondary, onClick);
    }

    private static Button SmallTextButton(RectTransform card, string name, string text, int row, int column, float width, Action onClick)
    {
        var rect = UiKit.Placed(card.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Gap + column * (width + Gap), Top(row)),
            new Vector2(width, Row));
        var button = UiKit.TextButton(rect, null, UiKit.ButtonStyle.Secondary, onClick);
        var label = button.GameObject.GetComponentInChildren<Text>(true);
        if (label != null) label.Value = text;
        return button;
    }

    private static Button IconButton(RectTransform card, string name, string icon, int row, int column, float width, Action onClick)
    {
        var button = SmallTextButton(card, name, "", row, column, width, onClick);
        Icon(button, name + "Icon").Sprite = EditorFieldsBuilder.LoadIcon(icon);
        return button;
    }

    /// <summary>A picture in the middle of a button, of 0.7 of <paramref name="rowHeight"/>, that lets presses through.</summary>
    public static Image Icon(Button button, string name, float rowHeight = Row)
    {
        var rect = UiKit.Placed(button.Transform, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(rowHeight * 0.7f, rowHeight * 0.7f));
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>Keeps the panel's controls showing the panel's current values.</summary>
public class RotationAnimationPanelView : BaseBehaviour
{
    public GameObject Card;
    /// <summary>The half with the angle, the position, and the actions.</summary>
    public RectTransform SecondHalf;
    public Button[] Modes = new Button[3], Axes = new Button[3];
    public Button Reversed, KeyPoses, Create, PlayStop, Delete, Previous, First, Next, PlayAll, StopAll;
    public Slider SpeedSlider, AngleSlider, Variator;
    public InputField SpeedField, AngleField;
    public Text AngleCaption;
    public Image PlayStopIcon;
    public Sprite PlaySprite, StopSprite;

    /// <summary>
    /// The card's top-left corner from the screen's top-right: left of the three columns of tools at the right edge,
    /// under the top bar and the info line (in portrait under the energy bar, which stands over every screen), and
    /// above the bottom rows.
    /// </summary>
    public static Vector2 CardPosition(bool portrait)
    {
        float right = UiKit.ButtonSide * 3f + UiKit.ButtonGap * (portrait ? 3f : 4f);
        float top = portrait ? UiKit.ButtonGap * 3f + UiKit.ButtonSide * 2.2f : UiKit.ButtonGap * 3f + UiKit.ButtonSide * 2f;
        return new Vector2(-(right + CardSize(portrait).X * CardScale(portrait)), -top);
    }

    /// <summary>The halves side by side in landscape, one over the other in portrait.</summary>
    public static Vector2 CardSize(bool portrait) => portrait
        ? new Vector2(RotationAnimationPanelBuilder.Width, RotationAnimationPanelBuilder.HalfHeight * 2f)
        : new Vector2(RotationAnimationPanelBuilder.Width * 2f, RotationAnimationPanelBuilder.HalfHeight);

    /// <summary>In portrait the card is drawn a little smaller, to pass between the left column and the tools.</summary>
    public static float CardScale(bool portrait) => portrait ? 0.88f : 1f;

    public static Vector2 SecondHalfPosition(bool portrait) =>
        portrait ? new Vector2(0f, -RotationAnimationPanelBuilder.HalfHeight) : new Vector2(RotationAnimationPanelBuilder.Width, 0f);

    private bool wasPortrait, moved;
    private float wasScale;

    /// <summary>
    /// An open help card keeps its place: the card stands right of it, keeping its right edge by the tools, and is
    /// drawn smaller to fit between them.
    /// </summary>
    private static void BesideHelpCard(RectTransform rect, bool portrait, ref Vector2 place, ref float scale)
    {
        var size = CardSize(portrait);
        float canvas = OpenHelpCard.CanvasWidth(rect);
        float right = canvas + place.X + size.X * scale;
        float left = OpenHelpCard.LeftClearOf(rect, canvas + place.X, -place.Y, size.X * scale, size.Y * scale);
        if (left <= canvas + place.X) return;
        scale = MathF.Min(scale, (right - left) / size.X);
        place.X = -(canvas - left);
    }

    protected override void LateUpdate()
    {
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;
        panel.Update();
        if (Card != null)
        {
            bool portrait = ScreenOrientationC.IsPortrait;
            var rect = Card.GetComponent<RectTransform>();
            var place = CardPosition(portrait);
            float cardScale = CardScale(portrait);
            BesideHelpCard(rect, portrait, ref place, ref cardScale);
            if (rect.AnchoredPosition != place) rect.AnchoredPosition = place;
            if (rect.SizeDelta != CardSize(portrait)) rect.SizeDelta = CardSize(portrait);
            var scale = new Vector3(cardScale, cardScale, 1f);
            if (rect.Transform.LocalScale != scale) rect.Transform.LocalScale = scale;
            if (SecondHalf != null && SecondHalf.AnchoredPosition != SecondHalfPosition(portrait)) SecondHalf.AnchoredPosition = SecondHalfPosition(portrait);
            if (panel.IsPanelDisplayed && (wasPortrait != portrait || wasScale != cardScale)) moved = true;
            wasPortrait = portrait;
            wasScale = cardScale;
        }
        if (Card != null && Card.ActiveSelf != panel.IsPanelDisplayed)
        {
            Card.SetActive(panel.IsPanelDisplayed);
            // Over the editor's other fields while it is open.
            if (panel.IsPanelDisplayed) Transform.SetAsLastSibling();
            moved = true;
        }
        // The selection's actions button and its number fields step off the card, and back when it closes.
        if (moved) ButtonsRelatedToSelectionsPositionsComputer.Instance.PlaceAroundCards();
        moved = false;
        if (!panel.IsPanelDisplayed) return;
        var mode = (int)panel.CurrentRotationAnimationMode - 1;
        for (int i = 0; i < 3; i++)
        {
            Tint(Modes[i], i == mode);
            Tint(Axes[i], i == (int)panel.CurrentAxis - 1);
        }
        Tint(Reversed, panel.IsReversed);
        Show(SpeedSlider, 0f, panel.SpeedSliderMax, panel.SpeedSliderValue);
        Show(SpeedField, panel.SpeedInputText);
        Show(AngleSlider, 0f, RotationAnimationPanelBuilder.MaxTargetAngle, panel.AngleSliderValue);
        Show(AngleField, panel.AngleInputText);
        // The target angle means nothing to a continuous turn.
        if (AngleSlider != null) AngleSlider.Interactable = panel.AnglePanelUsable;
        if (AngleField != null) AngleField.Interactable = panel.AnglePanelUsable;
        if (AngleCaption != null) AngleCaption.Color = panel.AnglePanelUsable ? UiKit.DarkGrey : new Color(UiKit.DisabledGrey, UiKit.DisabledGrey, UiKit.DisabledGrey, 1f);
        Show(Variator, 0f, MathF.Max(panel.AngleVariatorMax, 0.01f), panel.AngleVariatorValue);
        var manager = AnimationsManager.Instance;
        bool hasAnimation = manager.GetCurrentAnimation(Model.SelectedElements.Instance.GetFirstSelectedElement()) != null;
        bool any = manager.IsAnyNotDeletedAnimation();
        if (Variator != null) Variator.Interactable = hasAnimation;
        if (KeyPoses != null) KeyPoses.Interactable = Model.SelectedElements.Instance.GetFirstSelectedElement() != null;
        if (First != null) First.Interactable = any;
        if (Previous != null) Previous.Interactable = hasAnimation && !manager.IsFirstRotationAnimation(manager.GetCurrentAnimationId());
        if (Next != null) Next.Interactable = hasAnimation && !manager.IsLastRotationAnimation(manager.GetCurrentAnimationId());
        if (PlayAll != null) PlayAll.Interactable = any && !manager.AreAllAnimationsRunning();
        if (StopAll != null) StopAll.Interactable = manager.IsAnyRunningAnimations();
        if (Create != null) Create.Interactable = !hasAnimation && Model.SelectedElements.Instance.GetFirstSelectedElement() != null;
        if (PlayStop != null) PlayStop.Interactable = hasAnimation;
        if (Delete != null) Delete.Interactable = hasAnimation;
        if (PlayStopIcon != null)
        {
            var sprite = panel.ShowsStopPicture ? StopSprite : PlaySprite;
            if (PlayStopIcon.Sprite != sprite) PlayStopIcon.Sprite = sprite;
        }
    }

    private static void Tint(Button button, bool chosen)
    {
        if (button == null) return;
        var colour = chosen ? RotationAnimationsConfigPanel.selectedButtonColor : UiKit.ButtonBackground;
        if (button.Colors.Normal == colour) return;
        button.Colors = UiKit.StateColors(colour);
        // Dark writing on the pale chosen colour, white on the dark others.
        var label = button.GameObject.GetComponentInChildren<Text>(true);
        if (label != null) label.Color = chosen ? UiKit.DarkGrey : Color.White;
    }

    // Values set from here do not call the controls' handlers, so showing a value records nothing.
    private static void Show(Slider slider, float min, float max, float value)
    {
        if (slider == null) return;
        if (slider.IsDragging) return;
        if (slider.MinValue != min || slider.MaxValue != max)
        {
            slider.MinValue = min;
            slider.MaxValue = max;
        }
        if (slider.Value != value) slider.SetValueWithoutNotify(value);
    }

    private static void Show(InputField field, string text)
    {
        if (field == null || field.IsFocused || field.Text == text) return;
        field.SetTextWithoutNotify(text);
    }
}
