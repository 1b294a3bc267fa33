/*
 * Drives a new creation, started through SelectionPanelsTests.NewCreation, and checks its first
 * cube. One test reads the cube's state straight away; the other opens the resize view and drags
 * the corner handle both ways. Both fetch the cube with Assert.Single, so they also fail if a new
 * creation holds no element or more than one.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.HandleDrag;

namespace Plinthos.Tests.NewUser;

/// <summary>The first cube of a new creation as a user meets it: fixed, selected, and resizable on all axes through the resize view.</summary>
public class FirstCubeHandlesTests
{
    [Fact]
    public void The_first_cube_is_fixed_and_selected()
    {
        using var app = SelectionPanelsTests.NewCreation();
        var cube = Assert.Single(GeneratedElementsManager.Instance.Elements.Values);
        Assert.Equal(KinematicType.Fix, cube.KinematicType);
        Assert.True(cube.isSelected);
        Assert.Equal(new Vector3(0.5f), cube.StandardWorldScale);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_drag_on_the_corner_handle_of_the_resize_view_resizes_all_three_sides(float direction)
    {
        using var app = SelectionPanelsTests.NewCreation();
        var cube = Assert.Single(GeneratedElementsManager.Instance.Elements.Values);
        app.Click("ResizeViewButton");
        app.StepSeconds(0.5f);
        var size0 = cube.StandardWorldScale;
        // The drag starts from this screen point, so it is looked up only after the resize view
        // has had half a second of steps.
        var from = DragScene.HandlePoint("ResizeXYZButton");

        app.DragBy(from, new Vector2(40f, 40f) * direction, 6);

        var size1 = cube.StandardWorldScale;
        // Direction 1 drags by (40, 40) and must enlarge the cube, -1 drags by (-40, -40) and must
        // shrink it. The margin of 0.001 keeps a rounding difference from passing as a resize.
        Assert.True(direction < 0 ? size1.X < size0.X - 1e-3f : size1.X > size0.X + 1e-3f, size0 + " -> " + size1);
        Assert.Equal(size1.X, size1.Y, 4);
        Assert.Equal(size1.X, size1.Z, 4);
        Assert.False(Plinthos.UI.UIDrawerManager.Instance.ShowDragButtonLine, "the drag's helper line stays after the release");
        Assert.Contains(Plinthos.UI.InfoManager.Instance.GetText("MouseMode1ElementSelected"), Plinthos.UI.InfoManager.Instance.CurrentText);
    }
}
