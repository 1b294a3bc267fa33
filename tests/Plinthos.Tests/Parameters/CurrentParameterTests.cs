/*
 * Presses parameter buttons with a cube selected and reads back the tool, the current kind,
 * whether an edit is running and the text of the info line. Each press is followed by half a
 * second of steps before anything is checked. The expected texts are asked from InfoManager rather
 * than written out, so the tests check which text is shown and not how it is worded.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Parameters;

/// <summary>The parameter buttons: which kind is current, when editing starts and ends, and what the info line says.</summary>
public class CurrentParameterTests
{
    /// <summary>
    /// Returns a running editor for the caller to dispose. The start leaves out the editor's first
    /// cube, so the selected element is the one handed out through the parameter.
    /// </summary>
    private static TestApp EditorWithSelectedCube(out GeneratedElement cube)
    {
        var app = new TestApp(returningUser: true, mouseGestures: true);
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        cube = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity);
        cube.Select(true, true);
        app.Step();
        return app;
    }

    /// <summary>
    /// An edit can end without the kind changing: after the second press of the shape button this
    /// is false while the current kind is still Prefab.
    /// </summary>
    private static bool Editing => ParameterSelector.Instance.IsInUpdateParameterInCreateOrSelectedElementsMode;

    [Fact]
    public void A_second_press_of_the_shape_button_ends_the_edit_and_the_info_line_shows_the_mode_title_again()
    {
        using var app = EditorWithSelectedCube(out _);
        // Starting from the parent button makes the first shape press take over from another kind,
        // so the test covers a switch as well as the end of an edit.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ParentParameterButton);
        app.StepSeconds(0.5f);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.PrefabParameterButton);
        app.StepSeconds(0.5f);
        Assert.Equal(ParameterType.Prefab, ParametersManager.Instance.CurrentParameterType);
        Assert.True(Editing);

        // The same button works as a toggle: pressing the kind that is being edited ends the edit.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.PrefabParameterButton);
        app.StepSeconds(0.5f);
        Assert.False(Editing);
        Assert.Equal(ParameterType.Prefab, ParametersManager.Instance.CurrentParameterType);
        Assert.Equal(InfoManager.Instance.GetModeTitle(), InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void The_colour_button_in_the_set_parent_mode_leaves_that_mode_before_it_opens_the_colour()
    {
        using var app = EditorWithSelectedCube(out _);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ParentParameterButton);
        app.StepSeconds(0.5f);
        // Confirms that the mode was entered; without this the NotEqual check below could pass
        // with the parent button doing nothing.
        Assert.Equal(ToolModeType.SetParentElement, TestApp.CurrentTool);

        app.Click(FieldNames.ColorParameterButtonR);
        app.StepSeconds(0.5f);
        Assert.NotEqual(ToolModeType.SetParentElement, TestApp.CurrentTool);
        Assert.Equal(ParameterType.Color, ParametersManager.Instance.CurrentParameterType);
        Assert.True(Editing);
    }

    [Fact]
    public void The_physics_switcher_and_the_kinematic_buttons_put_the_physics_title_with_the_chosen_type_on_the_info_line()
    {
        using var app = EditorWithSelectedCube(out var cube);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.KinematicsSwitcher);
        app.StepSeconds(0.5f);
        Assert.Equal(InfoManager.Instance.GetPhysicsText(), InfoManager.Instance.CurrentText);
        // Comparing with GetPhysicsText alone would also pass if both sides named the wrong type,
        // so the text must also contain the type's own name: fixed first, gravity after the
        // button.
        Assert.Contains(InfoManager.Instance.GetInfo(ActionType.FixedElement), InfoManager.Instance.CurrentText);

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.GravityKinematicButton);
        app.StepSeconds(0.5f);
        Assert.Equal(KinematicType.Gravity, cube.KinematicType);
        Assert.Equal(InfoManager.Instance.GetPhysicsText(), InfoManager.Instance.CurrentText);
        Assert.Contains(InfoManager.Instance.GetInfo(ActionType.Gravity), InfoManager.Instance.CurrentText);
    }
}
