using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The car ride's right joystick: a round base under the right thumb with a knob that follows it. It shows only
/// while the user sits in a car, and steers (left and right) and throttles (up and down) the car.
/// </summary>
public static class VehicleBuilder
{
    public const string KnobName = "RightJoystickKnob";

    public static ScreenJoystick Build(SceneGraph scene)
    {
        var field = scene.FindAll(FieldNames.RightJoystick).FirstOrDefault();
        if (field == null) return null;
        // The stick is dragged, never clicked: the field's button look goes, a round base takes its place.
        foreach (var child in field.Transform.Children.ToList()) GameObject.DestroyImmediate(child.GameObject);
        var button = field.GetComponent<Button>();
        if (button != null) Component.DestroyImmediate(button);
        var rect = field.GetComponent<RectTransform>();
        var side = UiKit.ButtonSide * 2f;
        var image = field.GetComponent<Image>() ?? field.AddComponent<Image>();
        image.Color = UiKit.ButtonBackground;
        image.RoundedCorners = true;
        image.CornerRadius = float.MaxValue; // round, whatever size the layout gives it
        image.RaycastTarget = true;
        var knob = UiKit.Placed(field.Transform, KnobName, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(side * 0.45f));
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.Color = new Color(1f, 1f, 1f, 0.85f);
        knobImage.RoundedCorners = true;
        knobImage.CornerRadius = float.MaxValue;
        knobImage.RaycastTarget = false;
        var joystick = field.AddComponent<ScreenJoystick>();
        joystick.Knob = knob;
        rect?.SetAnchors(new Vector2(0.5f), new Vector2(side));
        return joystick;
    }
}
