/*
 * Checks that a new creation, or a full reinitialisation, drops what the last editing session left
 * behind. Each test starts its own app, builds one piece of leftover state and asserts that it is
 * really there. It then calls OutOfGameActionsManager, steps the app and asserts that the state is
 * gone. The state sits in managers reached through static members, so it would outlive the old
 * creation if the reset did not clear it.
 */
using System.Numerics;
using Plinthos.Engine.Navigation;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Play;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Frame;

/// <summary>What a new creation must not take over from the last one.</summary>
public class NewCreationResetTests
{
    [Fact]
    public void A_new_creation_starts_without_the_last_ones_navigation_obstacles()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var sofa = TestApp.Place(new Vector3(3f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        sofa.CategoryType = CategoryType.Sofa;
        Assert.True(NavMeshObstaclesManager.Instance.AddNavMeshObstacle(sofa));
        Assert.Single(NavigationWorld.Surface.Obstacles);

        OutOfGameActionsManager.Instance.NewMap();
        app.Step(3);
        // The manager's record and the obstacles of the navigation surface are separate
        // collections, so one being empty does not prove that the other is.
        Assert.Empty(NavMeshObstaclesManager.Instance.ElementsWithObstacle);
        Assert.False(NavMeshObstaclesManager.Instance.HasObstacle(sofa));
        Assert.Empty(NavigationWorld.Surface.Obstacles);
    }

    // The shapes panel of the create mode, or the colour picker over a selection, left open when a new creation starts.
    [Theory]
    [InlineData("ShowPrefabsButtonR")]
    [InlineData("ColorParameterButtonR")]
    public void A_new_creation_starts_with_no_parameter_open(string opened)
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        // The two buttons need different preparation: the shapes button is reached through the
        // create mode, the colour button through a selected element.
        if (opened == "ShowPrefabsButtonR") app.Click("CreateElementThenEditButtonR").StepSeconds(0.5f);
        else SelectedElements.Instance.SelectElement(GeneratedElementsManager.Instance.GetActiveElements().First().id, true, false, "test");
        app.StepSeconds(0.5f);
        app.Click(opened).StepSeconds(0.5f);
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
        // Marked after the panel has opened, so that only errors raised by the reset count.
        int errors = app.ErrorMark;

        OutOfGameActionsManager.Instance.NewModel();
        app.StepSeconds(1f);

        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);
        Assert.False(ParametersManager.Instance.IsInParameterEditState);
        Assert.False(ScenesManager.Instance.IsInventoryOpen);
        Assert.False(ColorPicker.isOpen);
        Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Empty(app.ErrorsSince(errors));
    }

    [Fact]
    public void After_a_reinitialisation_in_the_carry_view_the_next_selection_is_not_carried()
    {
        using var s = new SelectionScene(1);
        s.Click(s.Cubes[0]);
        s.App.Step();
        s.App.Click(FieldNames.EmbarkViewButton);
        s.App.Step(5);
        Assert.True(BringDropSwitcher.IsCarrying);

        OutOfGameActionsManager.Instance.ReinitEverything(false, false, true);
        s.App.Step();
        Assert.False(BringDropSwitcher.IsCarrying);
        Assert.Equal(Buttons3DVisibilitySetter.InitialViewType, Buttons3DVisibilitySetter.Instance.CurrentViewType);

        // The click goes to a cube added after the reset, so a carry that starts now could only
        // come from leftover state.
        var next = SelectionScene.AddCube(new System.Numerics.Vector3(0f, 0.25f, 0f));
        s.App.Step();
        s.Wait().Click(next);
        s.App.Step();
        Assert.Equal(new[] { next.id }, SelectionScene.Selected);
        Assert.False(BringDropSwitcher.IsCarrying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_creation_takes_the_hands_cover_off_the_screen(bool left)
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        var hider = app.Scene.FindAll(left ? "ScreenLeftSideHider" : "ScreenRightSideHider").Single();
        // As the shooter tutorial covers the half of the screen not to use.
        Help.MouseAnimator.Instance.ShowHider(true, !left);
        // The second argument of ShowHider picks the side: left = true passes false and must turn
        // on ScreenLeftSideHider. Without this check the last assertion would also pass for a
        // cover that was never shown.
        Assert.True(hider.ActiveSelf);

        OutOfGameActionsManager.Instance.NewModel();
        app.StepSeconds(1f);
        Assert.False(hider.ActiveSelf);
    }
}
