/*
 * Drives the editor through TestApp as a user would, by clicking named buttons and stepping
 * simulated time, then reads the shared manager singletons to see which panels and 3D handles are
 * left. Two tests start from the shapes panel opened by a common helper, and the others set up
 * their own starting screen. The steps after a click matter, because the checks look at the state
 * once some frames have run. The tests hold their app with using, so it is disposed before the
 * next one is built.
 */
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Tools;

/// <summary>The screen cleared for a picture: the open parameter goes with the interface, and closing a parameter brings handles back only around a selection.</summary>
public sealed class ClearedScreenTests
{
    /// <summary>
    /// Looked up again on every read, so the same property gives the state before and after a
    /// click.
    /// </summary>
    private static bool HandlesShown => Buttons3DVisibilitySetter.Instance.ThreeD_UI.ActiveInHierarchy;

    /// <summary>The editor in create mode with the shapes panel open.</summary>
    private static TestApp ShapesPanelOpen()
    {
        // The caller owns the returned app and has to dispose it.
        var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        app.Click("CreateElementThenEditButtonR").StepSeconds(0.5f);
        app.Click("ShowPrefabsButtonR").StepSeconds(0.5f);
        // These three checks are preconditions: the tests below assert that the panel is closed,
        // which would also hold if it had never opened.
        Assert.True(ParametersManager.Instance.IsInParameterEditState);
        Assert.True(ParametersManager.Instance.IsCurrentParameterPrefab());
        Assert.True(ScenesManager.Instance.IsInventoryOpen);
        return app;
    }

    [Fact]
    public void A_picture_taken_while_the_shapes_panel_is_open_closes_the_panel_and_shows_no_handles()
    {
        using var app = ShapesPanelOpen();
        // Taken after the setup, so only errors logged while the menu is opened and the picture
        // taken count against the test.
        int errors = app.ErrorMark;
        app.Click(EditorScreenBuilder.MenuButtonName).StepSeconds(0.5f);
        app.Click(EditorScreenBuilder.MenuTakePictureButtonName).StepSeconds(1f);

        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.False(ParametersManager.Instance.IsInParameterEditState);
        Assert.False(ScenesManager.Instance.IsInventoryOpen);
        Assert.False(SelectedElements.Instance.AnySelectedElements());
        Assert.False(HandlesShown);
        Assert.Empty(app.ErrorsSince(errors));
    }

    [Fact]
    public void Closing_the_shapes_panel_with_nothing_selected_brings_no_handles_out()
    {
        using var app = ShapesPanelOpen();
        // The empty selection has to be certain here, since closing a parameter over a selection
        // does bring handles back, as the colour picker test shows.
        Assert.False(SelectedElements.Instance.AnySelectedElements());
        app.Click("CloseShapesPanelButton").StepSeconds(0.5f);
        Assert.False(ParametersManager.Instance.IsInParameterEditState);
        Assert.False(HandlesShown);
    }

    [Fact]
    public void Closing_the_colour_picker_over_a_selection_brings_its_handles_back()
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        // StartEditor is called without withFirstCube: false, so there is an element to take;
        // First would throw on an empty scene.
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        SelectedElements.Instance.SelectElement(cube.id, true, false, "test");
        app.StepSeconds(0.5f);
        // Checked before the picker opens, so that the False further down shows a change made by
        // the picker.
        Assert.True(HandlesShown);
        app.Click("ColorParameterButtonR").StepSeconds(0.5f);
        Assert.True(ColorPicker.isOpen);
        Assert.False(HandlesShown);
        // The same button works both ways: the first click opened the picker and this one closes
        // it.
        app.Click("ColorParameterButtonR").StepSeconds(0.5f);
        Assert.False(ColorPicker.isOpen);
        Assert.True(HandlesShown);
    }

    [Fact]
    public void The_360_degree_view_closes_the_behaviours_panel()
    {
        using var app = new TestApp().StartEditor();
        ToolModeSelector.Instance.SetNavigationMode();
        app.StepSeconds(1f);
        var behaviours = Plinthos.Play.BehaviorsMB.Current;
        behaviours.OpenBehaviorsPanel();
        Assert.True(behaviours.isBehaviorsPanelOpen);

        app.Click("SetView360").Step(2);

        Assert.Equal(ToolModeType.View360, TestApp.CurrentTool);
        Assert.False(behaviours.isBehaviorsPanelOpen);
    }

    [Fact]
    public void The_360_degree_view_hides_the_user_guides_panel_and_brings_it_back_with_the_interface()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // Set before the file is opened; the check on the guide panel below confirms that the two
        // calls together bring the guide up, without which hiding it would prove nothing.
        ScenesManager.Instance.SetSceneType(FileAccessSceneType.NewCreationUsingUserGuide);
        Assert.True(Plinthos.Menus.CreationItem.OpenFile("T_TreeOcto2", fromModels: true));
        app.StepSeconds(1f);
        var guide = Plinthos.Help.UserGuideManager.ModelAutoBuilder;
        Assert.True(guide.UserGuidePanel.ActiveSelf);
        ToolModeSelector.Instance.SetNavigationMode();
        app.StepSeconds(1f);

        app.Click("SetView360").Step(2);
        Assert.False(guide.UserGuidePanel.ActiveSelf);

        // The tap ends the 360-degree view, and the three frames let the interface return before
        // it is checked.
        app.StepSeconds(1f).Tap(new System.Numerics.Vector2(640f, 300f)).Step(3);
        Assert.NotEqual(ToolModeType.View360, TestApp.CurrentTool);
        Assert.True(guide.UserGuidePanel.ActiveSelf);
    }
}
