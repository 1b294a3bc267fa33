/*
 * Checks that a deleted cube does not get in the way of the next create, and that the button
 * removing a connection shows only while one is selected. The deletion test sets up its creation
 * with NewCreation and finds the cube through FirstCube, while the connection test works on two
 * cubes of a SelectionScene. Both act through the program's shared instances, so the app or scene
 * has to be built before anything else is called.
 */
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.LongUse;

/// <summary>An element on its way out, or parked for undo, is out of the user's way: no ray, preview or button meets it.</summary>
public sealed class RemovedElementsTests
{
    private static TestApp NewCreation(int seed = 1)
    {
        var app = new TestApp(seed, returningUser: true);
        app.Step();
        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
        ScenesManager.Instance.ShowInGameScene(false);
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, false, false, false, false);
        app.StepSeconds(1f);
        return app;
    }

    /// <summary>
    /// Fails on no match as well as on several, so it has to run before the test creates another
    /// element.
    /// </summary>
    private static GeneratedElement FirstCube() =>
        Assert.Single(GeneratedElementsManager.Instance.Elements.Values, e => !e.isRemoved && !e.IsADuplicate);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(2f)]
    public void Create_then_edit_right_after_deleting_the_selection_aims_past_the_deleted_cube(float pause)
    {
        using var app = NewCreation();
        var cube = FirstCube();
        cube.Select(true, true);
        app.Step();
        // Only errors added after this count fail the test, not those from the setup.
        int errors = app.Errors.Count;

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.DeleteSelectedElements);
        if (pause > 0) app.StepSeconds(pause);
        // Either state passes, because the pause of 0, 0.1 or 2 s decides how far the removal has
        // got.
        Assert.True(cube.isGettingRemoved || cube.isRemoved);
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);

        Assert.Empty(app.Errors.Skip(errors));
        // The deleted cube comes back, and the rays see it again.
        CommandsManager.Instance.Undo();
        app.StepSeconds(0.5f);
        Assert.False(cube.isRemoved);
        Assert.Equal(Constants.GeneratedElementLayerId, cube.PivotObject.Layer);
        Assert.Equal(Constants.GeneratedElementLayerId, cube.MeshObject.Layer);
    }

    [Fact]
    public void The_remove_connection_button_is_offered_only_while_a_connection_is_selected()
    {
        using var s = new SelectionScene();
        var (a, b) = (s.Cubes[0], s.Cubes[1]);
        Assert.True(a.ParentGroup.UpdateParentElement(b.id, 0, false));
        s.App.Step();
        s.Click(b).Wait();
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ParentParameterButton);
        s.App.StepSeconds(0.5f);
        Assert.Equal(ToolModeType.SetParentElement, TestApp.CurrentTool);
        Assert.Null(s.App.Scene.FindActive("RemoveParentingConnectionButton"));

        s.Click(SelectionScene.OnScreen(a)).App.StepSeconds(1.5f);
        // A connection goes by its child's id: a was hung on b, so a.id is expected here, and
        // removing it returns a to the trunk.
        Assert.Equal(a.id, Plinthos.Model.ParentingManager.Instance.SelectedConnectionId);
        int errors = s.App.Errors.Count;
        s.App.Click("RemoveParentingConnectionButton");
        Assert.Equal(Constants.TrunkId, a.ParentId);
        Assert.Null(s.App.Scene.FindActive("RemoveParentingConnectionButton"));
        Assert.Empty(s.App.Errors.Skip(errors));
    }
}
