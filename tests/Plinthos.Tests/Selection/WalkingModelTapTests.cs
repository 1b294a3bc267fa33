/*
 * Taps cubes in an editor whose navigation mesh is baked, and checks which tool the tap leaves
 * active. Each test builds its own world through BakedWorld and places its cubes itself, so what
 * it taps is known. One cube gets an agent and walks, one stands still, and the last test calls
 * the walk check directly with an id that belongs to no element.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Selection;

/// <summary>A tap on a model that walks takes the editor into walking by tap; any other model keeps it in select-and-move.</summary>
public class WalkingModelTapTests
{
    private static TestApp BakedWorld()
    {
        // No first cube is made, and the steps after the bake request give it free frames to run
        // in before an agent is set.
        var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        return app;
    }

    private static GeneratedElement Cube(float x) => TestApp.Place(new Vector3(x, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Quaternion.Identity);

    [Fact]
    public void Tapping_a_walking_model_switches_to_walking_by_tap_with_the_navigation_view()
    {
        using var app = BakedWorld();
        var walker = Cube(0f);
        Assert.NotNull(NavMeshAgentsManager.Instance.SetAutomaticOn(walker));
        SelectedElements.Instance.DeselectSelectedElements(true);
        // The tool is put back to selection, so the switch seen later comes from the tap.
        ToolModeSelector.Instance.SetMouseMode(true, false, true);
        app.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);

        Assert.True(walker.IsMoving(out var top));

        // The mesh's present position is used because the walker may have left its starting point
        // during the half second.
        app.Tap(TestApp.ScreenPointOf(walker.MeshObject.Transform.Position));

        Assert.True(top.isSelected);
        Assert.Equal(ToolModeType.NavElementByClick, TestApp.CurrentTool);
        Assert.True(Buttons3DVisibilitySetter.Instance.IsNavigationView());
    }

    [Fact]
    public void Tapping_a_model_that_stands_still_keeps_select_and_move()
    {
        using var app = BakedWorld();
        var still = Cube(0f);
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.StepSeconds(0.5f);

        app.Tap(still);

        Assert.True(still.isSelected);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        Assert.False(Buttons3DVisibilitySetter.Instance.IsNavigationView());
    }

    [Fact]
    public void Without_a_top_element_the_walk_check_says_no_and_logs_it()
    {
        using var app = BakedWorld();
        // Only errors logged after this mark are searched.
        int mark = app.ErrorMark;
        Assert.False(ToolModeTester.ShouldSwitchToNavByClick(12345));
        Assert.Contains("Top parent not found for element 12345", app.ErrorsSince(mark));
    }
}
