/*
 * Checks that short clicks on the drag-mode switches flip shared settings, that an active
 * recording stores them as steps, and that HandleDragsReplayer.Play turns those steps back into
 * the same changes. Each test opens a DragScene first and then reads its results from singletons
 * such as ResizeTypeManager and AnimationStepsRecorder, or from the position of the scene's cube.
 * Recording is off until a test turns it on. The recorded-drag test undoes the live drag before
 * repeating it, so that both start from one position and their end points can be compared.
 */
using System.Numerics;
using Plinthos.Help;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tests.HandleDrag;

/// <summary>The short-click switches of the drag modes, what they record for the help animations, and how a recording plays back.</summary>
public class SwitchesAndReplayTests
{
    /// <summary>
    /// In pixels; the recorded step is expected to hold it as a fraction of the screen.
    /// </summary>
    private static readonly Vector2 Click = new(300f, 300f);

    [Fact]
    public void The_translation_frame_switch_records_its_own_step_and_its_replay_switches_the_translation_frame_not_the_resize_type()
    {
        using var s = new DragScene();
        AnimationStepsRecorder.IsRecording = true;
        var frame = MoveElementsReferentielManager.Instance;
        var resize = ResizeTypeManager.Instance;
        // The starting frame is checked first, because the later assertions only mean something as
        // flips away from global and back.
        Assert.True(frame.IsGlobalTranslate);

        new GlobalPositionSwitcherExecutor().Execute(Click);

        Assert.True(frame.IsLocalTranslate);
        var step = Assert.Single(AnimationStepsRecorder.Instance.Steps);
        Assert.Equal(ActionType.SwitchTranslateType, step.ActionType);
        Assert.NotEqual(ActionType.SwitchResizeType, step.ActionType);
        // The step stores x and y divided by the screen size, with z left at 0, so a click at x =
        // 300 on a screen 1200 pixels wide would be stored as 0.25.
        Assert.Equal(new Vector3(Click.X / Plinthos.Engine.Rendering.Screen.Width, Click.Y / Plinthos.Engine.Rendering.Screen.Height, 0f), step.Position);

        // Playing the recording back switches the translation frame again and leaves the resize type alone.
        Assert.True(HandleDragsReplayer.Play(step.ActionType, Vector2.Zero));
        // Two flips, one live and one replayed, lead back to global; a replay that did nothing
        // would leave the frame local.
        Assert.True(frame.IsGlobalTranslate);
        Assert.True(resize.IsASymetricalResize);
    }

    [Fact]
    public void The_resize_and_rotate_switches_record_their_own_steps_and_replay_into_the_same_switch()
    {
        using var s = new DragScene();
        AnimationStepsRecorder.IsRecording = true;
        new ResizeTypeSwitcherExecutor().Execute(Click);
        new GlobalRotationSwitcherExecutor().Execute(Click);
        Assert.True(ResizeTypeManager.Instance.IsSymetricalResize);
        Assert.True(RotateTypeManager.Instance.IsGlobal);
        Assert.Equal(new[] { ActionType.SwitchResizeType, ActionType.SwitchRotateType }, AnimationStepsRecorder.Instance.Steps.Select(x => x.ActionType));

        // Recording is still on here, so the loop walks a copy: a step added to the list during
        // the replay would otherwise break the enumeration.
        foreach (var step in AnimationStepsRecorder.Instance.Steps.ToList()) HandleDragsReplayer.Play(step.ActionType, Vector2.Zero);
        Assert.True(ResizeTypeManager.Instance.IsASymetricalResize);
        Assert.True(RotateTypeManager.Instance.IsLocal);
        Assert.True(MoveElementsReferentielManager.Instance.IsGlobalTranslate);
    }

    /// <summary>
    /// Only Global leads to Local. Undefined therefore falls on the same side as Local, and one
    /// switch is enough to bring it to a real value.
    /// </summary>
    [Theory]
    [InlineData(RotateType.Global, RotateType.Local)]
    [InlineData(RotateType.Local, RotateType.Global)]
    [InlineData(RotateType.Undefined, RotateType.Global)]
    public void The_rotate_switch_goes_from_global_to_local_and_from_anything_else_to_global(RotateType from, RotateType to)
    {
        using var s = new DragScene();
        RotateTypeManager.Instance.RotateType = from;
        RotateTypeManager.Instance.SwitchRotateType();
        Assert.Equal(to, RotateTypeManager.Instance.RotateType);
    }

    [Fact]
    public void Nothing_is_recorded_outside_a_recording_and_a_recorded_drag_replays_into_the_same_move()
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        // This first drag runs with recording off: it must leave the step list empty, and its end
        // point becomes the reference for the recorded drag and for the replay.
        s.Drag(DragScene.HandlePoint("MoveOnXButton"), new Vector2(70f, 0f));
        Assert.Empty(AnimationStepsRecorder.Instance.Steps);
        var live = s.Cube.Position.RealCenterWorldPosition;
        s.Undo();
        Assert.Equal(start, s.Cube.Position.RealCenterWorldPosition);

        AnimationStepsRecorder.IsRecording = true;
        s.App.StepSeconds(0.5f);
        s.Drag(DragScene.HandlePoint("MoveOnXButton"), new Vector2(70f, 0f));
        // Copied now, so the replay below works from a fixed list whatever later happens to the
        // recorder.
        var steps = AnimationStepsRecorder.Instance.Steps.ToList();
        // A recorded drag is a run of move steps closed by one end-of-press step.
        Assert.Equal(ActionType.EndOfButtonPressed, steps[^1].ActionType);
        Assert.All(steps.Take(steps.Count - 1), x => Assert.Equal(ActionType.MoveElementOnX, x.ActionType));
        Assert.Equal(live, s.Cube.Position.RealCenterWorldPosition);
        // Turned off before the undo and the replay, so that neither is recorded in its turn.
        AnimationStepsRecorder.IsRecording = false;
        s.Undo();

        // The replay builds the drag mode the recording pressed, then feeds it the recorded amounts.
        s.App.StepSeconds(0.5f);
        ToolModeSelector.Instance.SetToolType(ToolModeType.MoveOnX, false, false, false, false);
        // A step keeps a single amount, passed here as x with y at 0. The closing
        // EndOfButtonPressed step goes through the same call, and afterwards the tool mode must be
        // back to MouseSelection.
        foreach (var step in steps) HandleDragsReplayer.Play(step.ActionType, new Vector2(step.Amount, 0f));
        s.App.Step();
        Assert.Equal(live, s.Cube.Position.RealCenterWorldPosition);
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);
    }

    [Fact]
    public void A_replayed_element_drag_moves_it_in_the_view_plane_and_the_first_frame_without_a_finger_ends_it()
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        // Z in camera space is the distance along the view direction; a move within the view plane
        // must keep it, here to two decimals.
        float depth = DragScene.MainCamera.WorldToCameraPoint(start).Z;
        Assert.True(HandleDragsReplayer.Play(ActionType.DragXYElement, new Vector2(40f, 0f)));
        Assert.True(OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement);
        var moved = s.Cube.Position.RealCenterWorldPosition;
        Assert.NotEqual(start, moved);
        Assert.Equal(depth, DragScene.MainCamera.WorldToCameraPoint(moved).Z, 2);

        s.App.Step();
        Assert.False(OnXYDragShiftPositionOrMoveCameraExecutor.IsDraggingElement);
    }

    [Fact]
    public void A_NaN_replayed_amount_is_logged_and_changes_nothing()
    {
        using var s = new DragScene();
        var start = s.Cube.Position.RealCenterWorldPosition;
        int errors = s.App.Errors.Count;
        // One call has the NaN in its first argument and the other in its second, so both are
        // covered. Each returns false and logs one message, which makes the two errors counted
        // below.
        Assert.False(OnXYDragShiftPositionOrMoveCameraExecutor.MoveElement(float.NaN, 0f));
        Assert.False(OnXYDragShiftPositionOrMoveCameraExecutor.MoveCameraAround(0f, float.NaN));
        Assert.Equal(start, s.Cube.Position.RealCenterWorldPosition);
        Assert.Equal(2, s.App.Errors.Skip(errors).Count(e => e.StartsWith("amount is Nan ")));
    }
}
