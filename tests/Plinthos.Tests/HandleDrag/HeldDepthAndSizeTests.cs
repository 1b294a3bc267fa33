/*
 * Presses a game-scene button together with a scripted mouse press, drags vertically, and checks
 * what the held button does to the selected cube. Both tests share the same path: record depth or
 * size and the history count, let HoldAndDrag leave the mouse down, check the active tool and the
 * change, then release and undo. The tool has to be checked before the release, because lifting
 * the mouse brings back MouseSelection.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Tools;
using Plinthos.UI;

using Plinthos.Model;
namespace Plinthos.Tests.HandleDrag;

/// <summary>The held depth and size buttons: a drag while the button is held moves the selection in depth or sizes it.</summary>
public class HeldDepthAndSizeTests
{
    private static float Depth(DragScene s) => MainCameraHelpers.ToLocalSpace(s.Cube.MeshObject).Z;

    // Presses where the button would be, announces the press as the button's, then drags up by dy pixels.
    private static void HoldAndDrag(DragScene s, ButtonId button, float dy)
    {
        var from = new Vector2(1100f, 300f);
        // The mouse press and the button click are both issued before the Step below, so one frame
        // meets them together. The mouse is still down on return; the caller releases it.
        s.App.Script.MoveMouse(from.X, from.Y).PressButton(0);
        GameSceneButtonsMB.Current.ButtonClick(button);
        s.App.Step();
        for (int i = 1; i <= 6; i++)
        {
            // With dy = 60 the pointer passes y = 310, 320 and so on up to 360.
            s.App.MoveTo(new Vector2(from.X, from.Y + dy * i / 6));
        }
    }

    [Theory]
    [InlineData(60f, 1)]
    [InlineData(-60f, -1)]
    public void Dragging_with_the_depth_button_held_moves_the_selection_away_or_nearer_and_undoes(float dy, int sign)
    {
        using var s = new DragScene();
        float depth = Depth(s);
        var size = s.Cube.GetDisplayedSizeValue();
        int history = DragScene.HistoryCount;

        HoldAndDrag(s, ButtonId.DepthButton, dy);
        Assert.Equal(ToolModeType.Depth, TestApp.CurrentTool);
        float moved = Depth(s) - depth;
        // Multiplying by the sign lets one check serve both cases: for dy = -60 the depth must
        // fall by more than 0.05.
        Assert.True(sign * moved > 0.05f, "depth changed by " + moved);
        Assert.Equal(size, s.Cube.GetDisplayedSizeValue());

        s.App.Release(2);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        // The drag may leave several history entries, so the test undoes until the count is back.
        Assert.True(DragScene.HistoryCount > history);
        while (DragScene.HistoryCount > history) s.Undo();
        Assert.Equal(depth, Depth(s), 3);
        Assert.DoesNotContain(s.App.Errors, e => e.StartsWith("Error", StringComparison.Ordinal) || e.StartsWith("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(80f, 1)]
    [InlineData(-80f, -1)]
    public void Dragging_with_the_size_button_held_sizes_the_selection_on_its_three_axes_alike(float dy, int sign)
    {
        using var s = new DragScene(cubeSize: new Vector3(1f));
        var size = s.Cube.GetDisplayedSizeValue();
        int history = DragScene.HistoryCount;

        HoldAndDrag(s, ButtonId.SizeButton, dy);
        Assert.Equal(ToolModeType.Size, TestApp.CurrentTool);
        var after = s.Cube.GetDisplayedSizeValue();
        Assert.True(sign * (after.X - size.X) > 0.01f, "size " + size + " became " + after);
        Assert.Equal(after.X, after.Y, 4);
        Assert.Equal(after.X, after.Z, 4);

        s.App.Release(2);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        while (DragScene.HistoryCount > history) s.Undo();
        Assert.Equal(size.X, s.Cube.GetDisplayedSizeValue().X, 3);
    }
}
