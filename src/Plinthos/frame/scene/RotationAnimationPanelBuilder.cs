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
/// speed and target angle with their steps, the reversed switch, and create, play/stop and delete. Every press
/// goes through the in-game buttons or the panel's handlers, so each change is one undo step.
/// </summary>
public static class RotationAnimationPanelBuilder
{
    public const string PanelName = "RotationAnimationConfigPanelCard";
    public const string SpeedDownName = "RotationAnimationSpeedDown", SpeedUpName = "RotationAnimationSpeedUp";
    public const string AngleDownName = "RotationAnimationAngleDown", AngleUpName = "RotationAnimationAngleUp";
    public const string SpeedTextName = "RotationAnimationSpeedText", AngleTextName = "RotationAnimationAngleText";
    // Names of the panel's own: the editor's field visibility rules leave them to the panel.
    public const string ReversedName = "RotationAnimationReversed";
    public const string PlayStopName = "RotationAnimationPlayStop", CreateName = "RotationAnimationCreate", DeleteName = "RotationAnimationDelete";
    public const string CloseName = "RotationAnimationClose";
    public const float SpeedStep = 5f, AngleStep = 15f;

    private const float Width = 420f, Row = 48f, Gap = 6f;

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        float height = Gap + 8 * (Row + Gap);
        // The host stays active so that its view can open and close the card as the panel asks.
        var host = UiKit.Placed(editor, PanelName + "Host", new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        var view = host.GameObject.AddComponent<RotationAnimationPanelView>();
        // Left of the two columns of tools at the right edge, under the top bar.
        var card = UiKit.Placed(host.Transform, PanelName, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-(UiKit.ButtonGap * 4f + UiKit.ButtonSide * 2f), -(UiKit.ButtonGap * 2f + UiKit.ButtonSide)),
            new Vector2(Width, height));
        var bg = card.GameObject.AddComponent<Image>();
        bg.Color = new Color(0.12f, 0.12f, 0.12f, 0.85f);
        bg.RoundedCorners = true;
        bg.CornerRadius = 14f;
        bg.Shadow = true;
        view.Card = card.GameObject;
        int row = 0;
        float inner = Width - 2 * Gap;

        view.Modes[0] = WideButton(card, "RotationAnimation360Mode", "Continuous360DegreesDescription", row++, () => Press(ButtonId.SetContinuousRotation360DegreesRotationMode));
        view.Modes[1] = WideButton(card, "RotationAnimationWingsMode", "WingsDescription", row++, () => Press(ButtonId.SetWingsRotationMode));
        view.Modes[2] = WideButton(card, "RotationAnimationDoorMode", "DoorDescription", row++, () => Press(ButtonId.SetDoorRotationMode));

        float third = (inner - 2 * Gap) / 3f;
        view.Axes[0] = SmallTextButton(card, "RotationAnimationAxisX", "X", row, 0, third, () => Press(ButtonId.SetRotationAnimationAxisToX));
        view.Axes[1] = SmallTextButton(card, "RotationAnimationAxisY", "Y", row, 1, third, () => Press(ButtonId.SetRotationAnimationAxisToY));
        view.Axes[2] = SmallTextButton(card, "RotationAnimationAxisZ", "Z", row++, 2, third, () => Press(ButtonId.SetRotationAnimationAxisToZ));

        SmallTextButton(card, SpeedDownName, "-", row, 0, third, () => Panel.SetSpeedFromSlider(MathF.Max(0f, Panel.CurrentSpeed - SpeedStep)));
        view.SpeedText = ValueText(card, SpeedTextName, row, 1, third);
        SmallTextButton(card, SpeedUpName, "+", row++, 2, third, () => Panel.SetSpeedFromSlider(Panel.CurrentSpeed + SpeedStep));

        view.AngleDown = SmallTextButton(card, AngleDownName, "-", row, 0, third, () => Panel.SetAngleFromSlider(MathF.Max(0f, Panel.CurrentAngle - AngleStep)));
        view.AngleText = ValueText(card, AngleTextName, row, 1, third);
        view.AngleUp = SmallTextButton(card, AngleUpName, "+", row++, 2, third, () => Panel.SetAngleFromSlider(MathF.Min(360f, Panel.CurrentAngle + AngleStep)));

        var half = (inner - Gap) / 2f;
        view.Reversed = SmallTextButton(card, ReversedName, "", row, 0, half, () =>
        {
            Panel.SetReverseFromCheckBox(!Panel.IsReversed);
            Press(ButtonId.SetRotationAnimationIsReversed);
        });
        UiKit.Localize(view.Reversed.GameObject.GetComponentInChildren<Text>(true), "AngleReversed");
        var close = SmallTextButton(card, CloseName, "", row++, 1, half, () => Press(ButtonId.HideRotationAnimationConfigPanel));
        UiKit.Localize(close.GameObject.GetComponentInChildren<Text>(true), "CloseButton");

        view.Create = SmallTextButton(card, CreateName, "+", row, 0, third, () => Press(ButtonId.CreateAnimation));
        view.PlayStop = SmallTextButton(card, PlayStopName, "", row, 1, third, () => Press(ButtonId.PlayStopAnimation));
        view.PlayStopIcon = Icon(view.PlayStop, PlayStopName + "Icon");
        view.Delete = SmallTextButton(card, DeleteName, "", row++, 2, third, () => Press(ButtonId.DeleteAnimation));
        Icon(view.Delete, DeleteName + "Icon").Sprite = EditorFieldsBuilder.LoadIcon(IconsLocations.DeleteIcon);
        view.PlaySprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
        view.StopSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.StopPlay);


        // Left active during the build, as every component must wake with the scene; its view closes it on the first frame.
    }

    private static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    private static void Press(ButtonId id) => GameSceneButtonsMB.Current?.ButtonClick(id);

    private static float Top(int row) => -(Gap + row * (Row + Gap));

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

    private static Text ValueText(RectTransform card, string name, int row, int column, float width) =>
        UiKit.Label(card.Transform, name, "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Gap + column * (width + Gap), Top(row)),
            new Vector2(width, Row), 30, Color.White);

    private static Image Icon(Button button, string name)
    {
        var rect = UiKit.Placed(button.Transform, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Row * 0.7f, Row * 0.7f));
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
    public Button[] Modes = new Button[3], Axes = new Button[3];
    public Button AngleDown, AngleUp, Reversed, Create, PlayStop, Delete;
    public Text SpeedText, AngleText;
    public Image PlayStopIcon;
    public Sprite PlaySprite, StopSprite;

    protected override void LateUpdate()
    {
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;
        panel.Update();
        if (Card != null && Card.ActiveSelf != panel.IsPanelDisplayed)
        {
            Card.SetActive(panel.IsPanelDisplayed);
            // Over the editor's other fields while it is open.
            if (panel.IsPanelDisplayed) Transform.SetAsLastSibling();
        }
        if (!panel.IsPanelDisplayed) return;
        var mode = (int)panel.CurrentRotationAnimationMode - 1;
        for (int i = 0; i < 3; i++)
        {
            Tint(Modes[i], i == mode);
            Tint(Axes[i], i == (int)panel.CurrentAxis - 1);
        }
        Tint(Reversed, panel.IsReversed);
        SetText(SpeedText, panel.CurrentSpeed.ToString("0.##", CultureInfo.InvariantCulture));
        SetText(AngleText, panel.AnglePanelUsable ? panel.CurrentAngle.ToString("0.##", CultureInfo.InvariantCulture) + "°" : "360°");
        if (AngleDown != null) AngleDown.Interactable = panel.AnglePanelUsable;
        if (AngleUp != null) AngleUp.Interactable = panel.AnglePanelUsable;
        bool hasAnimation = AnimationsManager.Instance.GetCurrentAnimation(Model.SelectedElements.Instance.GetFirstSelectedElement()) != null;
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
        if (button.Colors.Normal != colour) button.Colors = UiKit.StateColors(colour);
    }

    private static void SetText(Text text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }
}
