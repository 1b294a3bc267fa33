using System.Numerics;
using Plinthos.Tools;

namespace Plinthos.Tests.Selection;

/// <summary>What a drag in the select-and-move mode does is decided on its first frame and kept to its end.</summary>
public class DragDecisionTests
{
    private static DragInSelectUpdateModeActionType Action => MouseModeDragActionDetector.Instance.GetActionToExecute();

    /// <summary>Presses at the point and steps the first frame of the drag; answers what that frame decided.</summary>
    private static DragInSelectUpdateModeActionType StartDrag(SelectionScene s, Vector2 point)
    {
        s.App.Press(point);
        return Action;
    }

    [Theory]
    [InlineData(640f, 400f, DragInSelectUpdateModeActionType.RotateView)]
    [InlineData(640f, 705f, DragInSelectUpdateModeActionType.NoAction)]
    [InlineData(640f, 15f, DragInSelectUpdateModeActionType.NoAction)]
    public void A_drag_away_from_any_handle_turns_the_view_except_near_the_top_or_bottom_edge(float x, float y, DragInSelectUpdateModeActionType expected)
    {
        using var s = new SelectionScene(count: 0);
        Assert.Equal(expected, StartDrag(s, new Vector2(x, y)));
    }

    [Fact]
    public void A_drag_starting_on_a_handle_takes_the_handle_action_even_near_an_edge()
    {
        using var s = new SelectionScene(count: 0);
        SelectionNeighbours.On3DButton = () => true;
        SelectionNeighbours.On3DButtonActionType = () => DragInSelectUpdateModeActionType.ResizeXLeft;
        Assert.Equal(DragInSelectUpdateModeActionType.ResizeXLeft, StartDrag(s, new Vector2(640f, 705f)));
    }

    [Fact]
    public void The_first_frame_decision_holds_for_the_whole_drag_and_the_next_drag_decides_again()
    {
        using var s = new SelectionScene(count: 0);
        bool onHandle = true;
        SelectionNeighbours.On3DButton = () => onHandle;
        SelectionNeighbours.On3DButtonActionType = () => DragInSelectUpdateModeActionType.RotateY;
        Assert.Equal(DragInSelectUpdateModeActionType.RotateY, StartDrag(s, new Vector2(640f, 400f)));

        // Leaving the handle and reaching the edge mid-drag changes nothing.
        onHandle = false;
        foreach (var y in new[] { 500f, 600f, 705f })
        {
            s.App.MoveTo(new Vector2(640f, y));
            Assert.Equal(DragInSelectUpdateModeActionType.RotateY, Action);
        }
        s.App.Release();

        // A new drag from the edge does nothing, then one from the middle turns the view.
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, StartDrag(s, new Vector2(640f, 705f)));
        s.App.MoveTo(new Vector2(640f, 400f));
        Assert.Equal(DragInSelectUpdateModeActionType.NoAction, Action);
        s.App.Release();
        Assert.Equal(DragInSelectUpdateModeActionType.RotateView, StartDrag(s, new Vector2(640f, 400f)));
    }
}
