/*
 * Checks how selecting an element changes the current tool mode and the depth of the create tool's
 * aim. Each test starts its own editor through Editor, sets a mode or moves an element, calls
 * Select directly instead of clicking, and then reads the result from the shared manager
 * instances. Because those instances are reached statically, the app has to be started before they
 * are used and is disposed when the test ends.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;

namespace Plinthos.Tests.Selection;

/// <summary>What a selection does to the tool mode and to the create tool's aim.</summary>
public class SelectToolModeTests
{
    /// <summary>
    /// Half a second of steps lets the started editor settle before its first active element is
    /// taken. The caller owns the returned app and must dispose it.
    /// </summary>
    private static (TestApp App, GeneratedElement Cube) Editor()
    {
        var app = new TestApp(returningUser: true);
        app.StartEditor();
        app.StepSeconds(0.5f);
        return (app, GeneratedElementsManager.Instance.GetActiveElements().First());
    }

    [Theory]
    [InlineData(ToolModeType.Paint, ToolModeType.MouseSelection)]
    [InlineData(ToolModeType.Delete, ToolModeType.MouseSelection)]
    [InlineData(ToolModeType.SetParentElement, ToolModeType.MouseSelection)]
    [InlineData(ToolModeType.Navigation, ToolModeType.MouseSelection)]
    [InlineData(ToolModeType.UpdateOnTouch, ToolModeType.MouseSelection)]
    [InlineData(ToolModeType.MouseSelection, ToolModeType.MouseSelection)]
    // The modes that select as part of their own work keep going.
    [InlineData(ToolModeType.CreateElements, ToolModeType.CreateElements)]
    [InlineData(ToolModeType.AssignElementCategory, ToolModeType.AssignElementCategory)]
    [InlineData(ToolModeType.NavElementByClick, ToolModeType.NavElementByClick)]
    [InlineData(ToolModeType.DefineForwardDirectionMode, ToolModeType.DefineForwardDirectionMode)]
    public void A_selection_brings_the_select_and_move_mode_back_except_in_the_modes_that_select_themselves(ToolModeType before, ToolModeType after)
    {
        var (app, cube) = Editor();
        using var _ = app;
        ToolModeSelector.Instance.SetToolType(before);
        app.Step();
        // Confirms that the mode survives a step by itself, so a different mode later can only
        // come from the selection.
        Assert.Equal(before, TestApp.CurrentTool);

        cube.Select(false, true);
        app.Step();

        Assert.Equal(after, TestApp.CurrentTool);
        Assert.True(cube.isSelected);
    }

    [Fact]
    public void In_the_game_a_selection_keeps_the_tool_mode()
    {
        var (app, cube) = Editor();
        using var _ = app;
        ToolModeSelector.Instance.SetToolType(ToolModeType.Paint);
        app.FlagShooterGameOn();
        // The flag is lowered in the finally block, so a throwing Select does not leave the app in
        // the game state.
        try { cube.Select(false, true); }
        finally { app.FlagShooterGameOn(false); }
        Assert.Equal(ToolModeType.Paint, TestApp.CurrentTool);
    }

    [Fact]
    public void Selecting_an_element_the_store_does_not_hold_logs_it_and_still_switches_the_tool_mode()
    {
        var (app, _) = Editor();
        using var __ = app;
        ToolModeSelector.Instance.SetToolType(ToolModeType.Paint);
        // Only messages logged after this count are searched, so an earlier error cannot satisfy
        // the test.
        int errors = app.Errors.Count;
        var stranger = new GeneratedElement { id = 987 };

        stranger.Select(false, true);

        Assert.Contains("Element 987 does not exist", app.Errors.Skip(errors));
        Assert.True(stranger.isSelected);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1.5f, 6f)]
    [InlineData(-1f, 30f)]
    public void The_aim_takes_the_camera_depth_of_the_selection_within_its_limits(float x, float z)
    {
        var (app, cube) = Editor();
        using var _ = app;
        var camera = MainCameraMover.Instance.MainCamera;
        // The selection reads the element's place back from its objects.
        cube.PivotObject.Transform.Position = camera.Transform.Position + camera.Transform.Forward * z + camera.Transform.Right * x;

        cube.Select(false, true);

        float depth = cube.GetDepthFromLocalZ();
        Assert.Equal(z, depth, 3);
        // The element's own depth stays unclamped; only the aim is held between MinDepth and
        // MaxDepth.
        Assert.Equal(Math.Clamp(depth, AimingObjectDepth.MinDepth, AimingObjectDepth.MaxDepth), AimingObjectManager.Instance.GetDepth(), 3);
    }
}
