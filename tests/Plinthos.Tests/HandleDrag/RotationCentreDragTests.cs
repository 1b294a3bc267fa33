/*
 * Moves the rotation centre with its arrows and with the two fixed-value buttons, and follows
 * RotationCenterShift, the offset that should change while the element's real centre does not. A
 * drag also records its shift in the static RotationCenterParameterSetter, which the
 * same-as-last-time button reads later. The tests therefore run as drag, reset, reapply and undo,
 * or press that button with no drag before it. History counts show which of these actions can be
 * undone.
 */
using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>The rotation-centre arrows move the point the element turns about; the element itself stays where it is.</summary>
public class RotationCentreDragTests
{
    [Theory]
    [InlineData("MoveRotationCenterOnX", 0)]
    [InlineData("MoveRotationCenterOnY", 1)]
    public void Dragging_a_rotation_centre_arrow_shifts_the_centre_on_that_axis_only_and_one_undo_restores_it(string arrow, int axis)
    {
        using var s = new DragScene(view: ViewType.SetRotationCenter);
        var center = s.Cube.Position.RealCenterWorldPosition;
        var shift0 = s.Cube.Position.RotationCenterShift;
        int history = DragScene.HistoryCount;
        var from = DragScene.HandlePoint(arrow);
        // A short length along the axis is projected to the screen and normalized, so the 80 pixel
        // drag follows the arrow toward the positive axis however the camera looks at it.
        var axisOnScreen = Vector2.Normalize(DragScene.OnScreen(center + (axis == 0 ? Vector3.UnitX : Vector3.UnitY) * 0.3f) - DragScene.OnScreen(center));

        s.Drag(from, axisOnScreen * 80f);

        var shift1 = s.Cube.Position.RotationCenterShift;
        float moved = axis == 0 ? shift1.X - shift0.X : shift1.Y - shift0.Y;
        // The drag runs toward the positive axis, so the shift must grow, not merely change.
        Assert.True(moved > 1e-3f, "the centre must move along the drag: " + shift0 + " -> " + shift1);
        // Picks the other of X and Y: for the X arrow Y must stay put, for the Y arrow X must.
        Assert.Equal(axis == 0 ? shift0.Y : shift0.X, axis == 0 ? shift1.Y : shift1.X, 4);
        Assert.Equal(shift0.Z, shift1.Z, 4);
        // The element's centre is compared exactly, since only the point it turns about may move.
        Assert.Equal(center, s.Cube.Position.RealCenterWorldPosition);
        Assert.True(RotationCenterParameterSetter.LastRotationCenterShiftIsDefined);
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);

        s.Undo();
        Assert.Equal(history, DragScene.HistoryCount);
        Assert.Equal(shift0, s.Cube.Position.RotationCenterShift);
        Assert.Equal(center, s.Cube.Position.RealCenterWorldPosition);
    }

    [Fact]
    public void The_reset_button_puts_the_centre_back_and_the_same_as_last_time_button_applies_the_last_dragged_shift_again()
    {
        using var s = new DragScene(view: ViewType.SetRotationCenter);
        var center = s.Cube.Position.RealCenterWorldPosition;
        var axisOnScreen = Vector2.Normalize(DragScene.OnScreen(center + Vector3.UnitX * 0.3f) - DragScene.OnScreen(center));
        s.Drag(DragScene.HandlePoint("MoveRotationCenterOnX"), axisOnScreen * 80f);
        var dragged = s.Cube.Position.RotationCenterShift;
        // A zero shift here would make the reset below look successful without doing anything.
        Assert.NotEqual(Vector3.Zero, dragged);
        int history = DragScene.HistoryCount;

        s.App.StepSeconds(0.5f);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ResetRotationCenterToZeroButton);
        s.App.Step();
        Assert.Equal(Vector3.Zero, s.Cube.Position.RotationCenterShift);
        // The reset is a single history entry of its own, so it can be undone apart from the drag.
        Assert.Equal(history + 1, DragScene.HistoryCount);

        s.App.StepSeconds(0.5f);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.SetRotationCenterToSameAsLastTimeButton);
        s.App.Step();
        // The shift comes back although the cube's own value was zeroed, so it is taken from the
        // stored last drag and not from the element.
        Assert.Equal(dragged, s.Cube.Position.RotationCenterShift);
        // The fixed-value buttons do not change what "last time" means: only a drag does.
        Assert.Equal(dragged, RotationCenterParameterSetter.LastRotationCenterShift);

        s.Undo();
        // One undo removes just the reapplied shift and leaves the zero set by the reset, not the
        // dragged value.
        Assert.Equal(Vector3.Zero, s.Cube.Position.RotationCenterShift);
        Assert.Equal(center, s.Cube.Position.RealCenterWorldPosition);
    }

    [Fact]
    public void The_same_as_last_time_button_before_any_drag_only_logs_an_error()
    {
        using var s = new DragScene(view: ViewType.SetRotationCenter);
        int history = DragScene.HistoryCount;
        // Counting the errors beforehand lets the last check skip those already logged and look
        // only at what the click adds.
        int errors = s.App.Errors.Count;
        // The stored shift is static and other tests here define it, so this case depends on a new
        // scene starting with none defined.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.SetRotationCenterToSameAsLastTimeButton);
        s.App.Step();
        Assert.Equal(Vector3.Zero, s.Cube.Position.RotationCenterShift);
        Assert.Equal(history, DragScene.HistoryCount);
        // The whole message is matched, so rewording it in the setter's logging means changing it
        // here too.
        Assert.Contains("Unexpected LastRotationCenterShiftIsDefined not defined", s.App.Errors.Skip(errors));
    }
}
