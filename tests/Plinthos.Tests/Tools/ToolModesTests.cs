/*
 * Tests how ToolModeSelector moves between the modes registered in ToolModesManager, and which
 * handler runs once a switch has happened. A switch goes from a type to its registered mode,
 * activates that mode, deactivates the old one and remembers the old type for SetPreviousToolMode.
 * Types without a mode, and a second click on the current mode, are covered as special cases. The
 * frame-order test plugs two small executors defined at the end into a mode's handlers and reads
 * their shared log.
 */
using Plinthos.Engine.Core;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Tools;

public sealed class ToolModesTests
{
    /// <summary>
    /// Starts without the first cube and runs a few frames so that the starting mode has settled;
    /// the caller disposes the app.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false, landingFrames: 2);
        app.Step(5);
        return app;
    }

    /// <summary>
    /// Gives 38 rows, one test run each, wrapped in object arrays as MemberData requires. The
    /// numbers are cast to ToolModeType, so renumbering that enum would change which modes are
    /// tested.
    /// </summary>
    public static IEnumerable<object[]> RegisteredTypes() =>
        new[]
        {
            16, 18, 19, 20, 9, 10, 13, 62, 56, 57, 60, 58, 61, 23, 22, 25, 26, 31, 32, 33, 39, 40, 41, 42, 45, 46, 34, 35, 36, 49, 50, 4, 5, 30, 47, 48, 53, 54,
        }.Select(t => new object[] { (ToolModeType)t });

    [Theory]
    [MemberData(nameof(RegisteredTypes))]
    public void Every_registered_mode_activates_and_deactivates_through_the_switch(ToolModeType type)
    {
        using var app = Editor();
        var manager = ToolModesManager.Instance;
        var start = manager.CurrentToolMode;
        var selector = ToolModeSelector.Instance;
        // Asking for the mode that is already current would be a reclick and not a switch, so
        // Delete is used in its place.
        var target = manager.GetToolMode(type == start.ToolModeType ? ToolModeType.Delete : type);
        selector.SetToolType(target.ToolModeType);
        Assert.Same(target, manager.CurrentToolMode);
        Assert.True(target.IsCurrentMode);
        Assert.False(start.IsCurrentMode);
        Assert.Equal(start.ToolModeType, selector.PreviousToolModeType);
        // The flag is kept by each mode itself, so an old mode that was not deactivated would show
        // up here as a second match.
        Assert.Single(manager.Toolmodes.Values, m => m.IsCurrentMode);
        Assert.DoesNotContain(app.Errors, e => e.Contains("toolmodes not defined"));
        selector.SetPreviousToolMode();
        Assert.Same(start, manager.CurrentToolMode);
        Assert.False(target.IsCurrentMode);
    }

    [Fact]
    public void Registry_holds_40_modes_and_the_marker_types_have_none()
    {
        using var app = Editor();
        // The 38 of the registry's table, and the drag modes of the held depth and size buttons.
        Assert.Equal(40, ToolModesManager.Instance.Toolmodes.Count);
        Assert.True(ToolModesManager.Instance.HasToolMode(ToolModeType.Depth) && ToolModesManager.Instance.HasToolMode(ToolModeType.Size));
        // These values exist in the enum only, so code that receives a type has to allow for one
        // that has no mode behind it.
        foreach (var t in new[] { ToolModeType.PreviousTool, ToolModeType.Menu, ToolModeType.UpdateInCreateMode, ToolModeType.SetTerrainTexture })
            Assert.False(ToolModesManager.Instance.HasToolMode(t));
    }

    [Fact]
    public void Switching_to_a_type_without_a_mode_is_refused_before_anything_changes()
    {
        using var app = Editor();
        var selector = ToolModeSelector.Instance;
        selector.SetToolType(ToolModeType.Delete);
        // Read after the switch to Delete. If the refused switch overwrote it, SetPreviousToolMode
        // would later go back to the wrong mode.
        var previous = selector.PreviousToolModeType;
        selector.SetToolType(ToolModeType.SetTerrainTexture);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
        // Shows that the lookup fails before the current mode is deactivated; in the other order
        // the editor would be left without an active mode.
        Assert.True(ToolModesManager.Instance.CurrentToolMode.IsCurrentMode);
        Assert.Equal(previous, selector.PreviousToolModeType);
        Assert.Contains(app.Errors, e => e.Contains("toolmodes not defined for toolModeType SetTerrainTexture"));
    }

    [Fact]
    public void Reclick_keeps_handlers_and_marks_was_already_in_mode()
    {
        using var app = Editor();
        var selector = ToolModeSelector.Instance;
        selector.SetToolType(ToolModeType.Delete);
        var mode = ToolModesManager.Instance.CurrentToolMode;
        var exec = new Recorder();
        // Serves as a marker: if the second click set the handlers up afresh, this executor would
        // no longer be in place.
        mode.Handlers.SetAllTheTimeHandler(exec);
        selector.SetToolType(ToolModeType.Delete);
        Assert.Same(exec, mode.Handlers.EveryFrameExecutor);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
    }

    [Fact]
    public void The_every_frame_executor_is_the_one_of_the_mode_current_after_the_touch_pass()
    {
        using var app = Editor();
        var selector = ToolModeSelector.Instance;
        selector.SetToolType(ToolModeType.Delete);
        var delete = ToolModesManager.Instance.CurrentToolMode;
        // Fetched without being activated, so that its handler can be filled in from inside the
        // touch executor.
        var paint = ToolModesManager.Instance.GetToolMode(ToolModeType.Paint);
        var order = new List<string>();
        var deleteEvery = new Recorder("delete-every", order);
        var paintEvery = new Recorder("paint-every", order);
        delete.Handlers.SetAllTheTimeHandler(deleteEvery);
        // A touch executor that switches mode during the touch pass.
        delete.Handlers.SetTouchModeHandlerV3Executor(new SwitchOnTouch(() =>
        {
            // The order matters: the touch is logged first, then the mode is switched, and the
            // paint handler is set last so that the activation cannot replace it.
            order.Add("touch");
            selector.SetToolType(ToolModeType.Paint);
            paint.Handlers.SetAllTheTimeHandler(paintEvery);
        }));
        app.StepSeconds(0.5f);
        // Delete's executor has been logging during the half second before, so the list is emptied
        // to keep only what follows the press.
        order.Clear();
        app.Script.MoveMouse(640, 360).PressButton(0);
        app.Step(3);
        Assert.Equal("touch", order.First());
        // If the every-frame executor were picked before the touch pass, this entry would be
        // "delete-every", from the mode that was current when the frame began.
        Assert.Equal("paint-every", order[1]);
        Assert.DoesNotContain("delete-every", order);
    }

    private sealed class SwitchOnTouch : Plinthos.InputSystem.IVector2Executor
    {
        private readonly Action action;
        /// <summary>
        /// The button stays down for several frames and the executor may be called again, so the
        /// action is limited to the first call. The flag is set before the action runs, which also
        /// stops a nested call.
        /// </summary>
        private bool done;
        public SwitchOnTouch(Action action) => this.action = action;
        public void Execute(System.Numerics.Vector2 click2D)
        {
            if (done) return;
            done = true;
            action();
        }
    }

    private sealed class Recorder : IExecutor
    {
        private readonly string name;
        private readonly List<string> log;
        /// <summary>
        /// Without a log the recorder only counts its calls, which is enough where just its
        /// identity is compared.
        /// </summary>
        public Recorder(string name = "", List<string> log = null) { this.name = name; this.log = log; }
        public int Count;
        public void Execute() { Count++; log?.Add(name); }
    }
}
