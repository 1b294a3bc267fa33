/*
 * Plays whole drags with the pointer and observes them through a recorder that stands in for the
 * current play mode. The detector decides on the first frame what the drag does, and a drag on a
 * handle then reaches the mode as presses of that handle's button, which the recorder notes before
 * passing them on. The handle under the pointer is simulated by replacing the SelectionNeighbours
 * delegates, so no test has to aim at a real one. The last two tests call the drag executor
 * directly for input it must refuse.
 */
using System.Numerics;
using Plinthos.InputSystem;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Selection;

/// <summary>What a drag in the select-and-move mode does with the decision of its first frame.</summary>
public class MouseModeDragTests
{
    /// <summary>The run mode, with a record of every held-button press made through it.</summary>
    private sealed class PressRecorder : ICurrentMode
    {
        /// <summary>
        /// Presses are kept in the order they arrive, with repeats, so a test can check both the
        /// first one and the whole drag.
        /// </summary>
        public readonly List<ButtonId> Presses = new();
        /// <summary>
        /// Forwarding to the real run mode keeps the effects of a press, so the recorder observes
        /// the drag without changing it.
        /// </summary>
        private readonly ICurrentMode inner = RunMode.Instance;

        public void ExecuteButtonAction(ButtonId buttonId) => inner.ExecuteButtonAction(buttonId);
        public void ExecuteButtonAction(ButtonId buttonId, Vector2 amount) => inner.ExecuteButtonAction(buttonId, amount);
        public void ExecuteClickAction(IVector2Executor executor, Vector2 clickPosition) => inner.ExecuteClickAction(executor, clickPosition);

        /// <summary>
        /// Held-button presses are the only calls noted; plain button actions and clicks pass
        /// through without a trace.
        /// </summary>
        public void ExecutePressButtonAction(ButtonId buttonId)
        {
            Presses.Add(buttonId);
            inner.ExecutePressButtonAction(buttonId);
        }
    }

    /// <summary>
    /// Installs the recorder as the current mode. The tests that select a cube call it after the
    /// click, so the list holds nothing from before the drag.
    /// </summary>
    private static PressRecorder Record()
    {
        var recorder = new PressRecorder();
        PlayModeManager.Instance.CurrentMode = recorder;
        return recorder;
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, drags to <paramref name="to"/> over a few frames and lets go; answers
    /// how many presses the recorder had once the first frame of the drag was over.
    /// </summary>
    private static int Drag(SelectionScene s, PressRecorder recorder, Vector2 from, Vector2 to, int frames = 4)
    {
        s.App.Press(new Vector2(from.X, from.Y));
        // Taken before the first move, so it counts only what the press frame itself caused.
        int afterFirstFrame = recorder.Presses.Count;
        for (int i = 1; i <= frames; i++)
        {
            // The cast avoids integer division, which would give 0 until the last step. From x 640
            // to 760 in 4 frames the pointer visits 670, 700, 730 and 760.
            var p = Vector2.Lerp(from, to, i / (float)frames);
            s.App.MoveTo(new Vector2(p.X, p.Y));
        }
        s.App.Release(2);
        return afterFirstFrame;
    }

    [Theory]
    [InlineData(DragInSelectUpdateModeActionType.RotateX, ButtonId.RotateXButton)]
    [InlineData(DragInSelectUpdateModeActionType.MoveOnY, ButtonId.MoveOnYButton)]
    [InlineData(DragInSelectUpdateModeActionType.ResizeZNear, ButtonId.ResizeZNearButton)]
    [InlineData(DragInSelectUpdateModeActionType.MoveRotationCenterOnX, ButtonId.MoveRotationCenterOnXButton)]
    public void A_drag_that_starts_on_a_handle_presses_that_handles_button_from_its_first_frame(DragInSelectUpdateModeActionType action, ButtonId button)
    {
        using var s = new SelectionScene(count: 1);
        s.Click(s.Cubes[0]).Wait();
        bool onHandle = true;
        SelectionNeighbours.On3DButton = () => onHandle;
        SelectionNeighbours.On3DButtonActionType = () => action;
        var recorder = Record();

        s.App.Press(new Vector2(640f, 400f));
        onHandle = false; // the finger leaves the handle: the drag keeps what its first frame decided
        // The press alone must already give exactly one entry, so the action does not wait for the
        // pointer to move.
        Assert.Equal(button, Assert.Single(recorder.Presses));
        foreach (var y in new[] { 450f, 500f })
        {
            s.App.MoveTo(new Vector2(640f, y));
        }
        s.App.Release(2);
        // The later frames may add presses, and their number is left open, but none may belong to
        // another button.
        Assert.All(recorder.Presses, p => Assert.Equal(button, p));
    }

    [Theory]
    [InlineData(640f, 400f)]
    [InlineData(640f, 710f)]
    [InlineData(640f, 10f)]
    public void A_drag_away_from_the_handles_presses_nothing_and_keeps_the_selection(float x, float y)
    {
        using var s = new SelectionScene(count: 1);
        s.Click(s.Cubes[0]).Wait();
        var recorder = Record();

        // The three starting points are the middle of the view and both its vertical edges.
        // Whether the drag turns the view or does nothing, it must not reach a handle button or be
        // taken for a click that changes the selection.
        Drag(s, recorder, new Vector2(x, y), new Vector2(x + 120f, y));

        Assert.Empty(recorder.Presses);
        Assert.Equal(new[] { s.Cubes[0].id }, SelectionScene.Selected);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
    }

    [Fact]
    public void Every_drag_decides_again_on_its_own_first_frame()
    {
        using var s = new SelectionScene(count: 1);
        s.Click(s.Cubes[0]).Wait();
        bool onHandle = false;
        SelectionNeighbours.On3DButton = () => onHandle;
        SelectionNeighbours.On3DButtonActionType = () => DragInSelectUpdateModeActionType.RotateZ;
        var recorder = Record();

        Drag(s, recorder, new Vector2(640f, 400f), new Vector2(700f, 400f));
        Assert.Empty(recorder.Presses);
        // The pointer takes the same path again and only the handle answer differs, so a decision
        // left over from the first drag would show as a count of 0.
        onHandle = true;
        Assert.Equal(1, Drag(s, recorder, new Vector2(640f, 400f), new Vector2(700f, 400f)));
        Assert.Equal(ButtonId.RotateZButton, recorder.Presses[0]);
        // Letting go resets the stored action, so the finished drag leaves no RotateZ behind.
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, MouseModeDragActionDetector.Instance.actionType);
    }

    [Theory]
    [InlineData(DragInSelectUpdateModeActionType.DragPositionX)]
    [InlineData(DragInSelectUpdateModeActionType.DragPositionZ)]
    [InlineData(DragInSelectUpdateModeActionType.ForwardDirection)]
    public void Drag_actions_without_a_handle_mode_are_refused_by_name(DragInSelectUpdateModeActionType action)
    {
        // The mapping from action to button is static and needs no scene. For DragPositionX the
        // message reads "Not implemented for DragPositionX".
        var e = Assert.Throws<NotImplementedException>(() => OnXYDragShiftPositionOrMoveCameraExecutor.ButtonOf(action));
        Assert.Equal("Not implemented for " + action, e.Message);
    }

    [Fact]
    public void A_drag_executor_step_with_a_broken_amount_does_nothing()
    {
        using var s = new SelectionScene(count: 0);
        var recorder = Record();
        // A valid action is stored first, so an empty list below is due to the amount and not to a
        // missing action.
        MouseModeDragActionDetector.Instance.actionType = DragInSelectUpdateModeActionType.RotateX;
        // One NaN component is enough to refuse the whole step, even though the other is a usable
        // 1.
        Assert.False(new OnXYDragShiftPositionOrMoveCameraExecutor().Execute(float.NaN, 1f));
        Assert.Empty(recorder.Presses);
        Assert.Contains(s.App.Errors, l => l.Contains("amount is Nan"));
    }
}
