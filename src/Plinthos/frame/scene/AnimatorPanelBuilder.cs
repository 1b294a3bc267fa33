using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The key-pose animator's panel, at the top left of the editor under the info line: its title and pose
/// number, the row of previous, add, delete, next and play/stop, the in-between slider and the first poses'
/// buttons, and a close button.
/// </summary>
public static class AnimatorPanelBuilder
{
    public const string PanelName = "AnimatorPanel";
    public const string PreviousName = "AnimatorPreviousFrameButton", NextName = "AnimatorNextFrameButton";
    public const string AddName = "AnimatorAddFrameButton", DeleteName = "AnimatorDeleteFrameButton";
    public const string PlayStopName = "AnimatorPlayStopButton", SliderName = "AnimatorSlider", CloseName = "AnimatorCloseButton";
    public const string FrameTextName = "AnimatorFrameText", FrameButtonPrefix = "AnimatorFrame";

    /// <summary>The name of the button of pose <paramref name="index"/> (0 for the first).</summary>
    public static string CurrentFrameButton(int index) => FrameButtonPrefix + (index + 1);

    private const float Width = 520f, Row = 52f, Gap = 6f;

    public static void Build(InGameManagerMB m)
    {
        var editor = m.GameSceneGO.Transform;
        var host = UiKit.Placed(editor, PanelName + "Host", new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        var controller = host.GameObject.AddComponent<AnimatorControllerMB>();
        float height = Gap + 4 * (Row + Gap);
        // Under the info line, beside the left column, clear of the middle of the view where the model stands.
        var card = UiKit.Placed(host.Transform, PanelName, new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(UiKit.ButtonGap * 3f + UiKit.ButtonSide, -(UiKit.ButtonGap * 4f + UiKit.ButtonSide * 2.6f)), new Vector2(Width, height));
        // A light card with a soft shadow and dark writing, as the editor's other panels.
        var bg = card.GameObject.AddComponent<Image>();
        bg.Color = UiKit.PanelColor;
        bg.RoundedCorners = true;
        bg.CornerRadius = UiKit.CardRadius;
        bg.Shadow = true;
        controller.AnimatorPanel = card.GameObject;
        var view = host.GameObject.AddComponent<AnimatorPanelView>();
        view.Controller = controller;
        float inner = Width - 2 * Gap;

        var title = UiKit.Label(card.Transform, PanelName + "Title", "", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Gap * 2f, Top(0)),
            new Vector2(inner * 0.5f, Row), 26, UiKit.DarkGrey);
        title.BestFit = true;
        UiKit.Localize(title, "AnimatorPanelTitle");
        controller.CurrentFrameIndexText = UiKit.Label(card.Transform, FrameTextName, "1 / 1", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(inner * 0.1f, Top(0)), new Vector2(inner * 0.3f, Row), 26, UiKit.DarkGrey);
        IconButton(card, CloseName, "Close", 0, 4, () => controller.ShowAnimatorPanel(false));

        float fifth = (inner - 4 * Gap) / 5f;
        controller.PreviousFrameButton = IconButton(card, PreviousName, IconsLocations.ArrowLeft, 1, 0, controller.PreviousFrameAction).GameObject;
        controller.AddFrameButton = IconButton(card, AddName, IconsLocations.Plus, 1, 1, controller.AddFrameButtonAction).GameObject;
        controller.DeleteFrameButton = IconButton(card, DeleteName, IconsLocations.DeleteIcon, 1, 2, controller.DeleteFrameButtonAction).GameObject;
        controller.NextFrameButton = IconButton(card, NextName, IconsLocations.ArrowRight, 1, 3, controller.NextFrameAction).GameObject;
        var playStop = IconButton(card, PlayStopName, IconsLocations.Play, 1, 4, controller.PlayStopAnimationButtonAction);
        controller.PlayStopButtonGO = playStop.GameObject;
        controller.PlayStopIcon = playStop.GameObject.GetComponentsInChildren<Image>(true).First(i => i.GameObject.Name == PlayStopName + "Icon");
        controller.PlayAnimationSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
        controller.StopAnimationSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.StopPlay);

        var sliderRect = UiKit.Placed(card.Transform, SliderName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, Top(2) - Row * 0.2f),
            new Vector2(inner - UiKit.ButtonSide * 0.6f, Row * 0.6f));
        controller.AnimationSlider = ValueSlidersBuilder.Equip(sliderRect, 0f, AnimatorManager.tMaxCount, 0f, _ => "");
        controller.AnimationSlider.OnValueChanged += controller.SliderUpdateAction;
        controller.AnimationSliderGO = sliderRect.GameObject;

        Action[] frames =
        {
            controller.Frame0ButtonAction, controller.Frame1ButtonAction, controller.Frame2ButtonAction, controller.Frame3ButtonAction,
            controller.Frame4ButtonAction,
        };
        for (int i = 0; i < frames.Length; i++)
        {
            var rect = Cell(card, CurrentFrameButton(i), 3, i, fifth);
            var button = UiKit.TextButton(rect, null, UiKit.ButtonStyle.Secondary, frames[i]);
            var label = button.GameObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Value = (i + 1).ToString(System.Globalization.CultureInfo.CurrentCulture);
            controller.FrameButtons[i] = button.GameObject;
        }
        // Left active during the build, as every component must wake with the scene; the panel closes itself when it starts.
    }

    private static float Top(int row) => -(Gap + row * (Row + Gap));

    private static RectTransform Cell(RectTransform card, string name, int row, int column, float width) =>
        UiKit.Placed(card.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(Gap + column * (width + Gap), Top(row)), new Vector2(width, Row));

    private static Button IconButton(RectTransform card, string name, string icon, int row, int column, Action onClick)
    {
        float fifth = (Width - 2 * Gap - 4 * Gap) / 5f;
        var rect = Cell(card, name, row, column, fifth);
        var button = UiKit.TextButton(rect, null, UiKit.ButtonStyle.Secondary, onClick);
        RotationAnimationPanelBuilder.Icon(button, name + "Icon", Row).Sprite = EditorFieldsBuilder.LoadIcon(icon);
        return button;
    }
}

/// <summary>Shows the current pose's button in the selected colour while the panel is open.</summary>
public class AnimatorPanelView : BaseBehaviour
{
    public AnimatorControllerMB Controller;

    protected override void LateUpdate()
    {
        if (Controller == null || !Controller.IsShown) return;
        int current = AnimatorManager.Instance.IsPlaying ? -1 : AnimatorManager.Instance.CurrentFrameIndex;
        for (int i = 0; i < Controller.FrameButtons.Length; i++)
        {
            var button = Controller.FrameButtons[i]?.GetComponent<Button>();
            if (button == null) continue;
            bool chosen = i == current;
            var colour = chosen ? ButtonHelpers.SelectedModeBackgroundColor : UiKit.ButtonBackground;
            if (button.Colors.Normal == colour) continue;
            button.Colors = UiKit.StateColors(colour);
            // Dark writing on the yellow, white on the dark others.
            var label = button.GameObject.GetComponentInChildren<Text>(true);
            if (label != null) label.Color = chosen ? UiKit.DarkGrey : Color.White;
        }
    }
}
