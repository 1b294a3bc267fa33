/*
 * Enters a new creation through the main menu and checks the panels that go with its selected
 * cube. Each test begins with NewCreation, then looks for active fields in the scene or clicks
 * them by name and reads the resulting state from the managers. The panel test runs in landscape
 * and portrait with the same field names, since both use the right-hand bar.
 */
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;

namespace Plinthos.Tests.NewUser;

/// <summary>A new creation's first cube, selected in the select-and-move mode: the parameter panel with the gravity switch and the colour button, and the colour picker they open.</summary>
public class SelectionPanelsTests
{
    /// <summary>
    /// Returns a running app with the new creation open; the caller owns it and has to dispose it.
    /// Two steps run before the menu button is clicked and a full second after it, so a test starts
    /// with the change of scene behind it.
    /// </summary>
    internal static TestApp NewCreation(int width = 1280, int height = 720)
    {
        var app = new TestApp(returningUser: true, screenWidth: width, screenHeight: height);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(1f);
        return app;
    }

    // The editor always works from the right-hand tool bar, in portrait too.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void With_the_first_cube_selected_the_parameter_panel_shows_the_gravity_switch_and_the_colour_button(int width, int height)
    {
        using var app = NewCreation(width, height);
        Assert.Single(SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.Equal(ToolModeType.MouseSelection, ToolModesManager.Instance.CurrentToolMode.ToolModeType);

        // A field that FindActive cannot find gives null, and the message then names which of the
        // four is missing.
        foreach (var field in new[] { "ElementParametersPanelR", "KinematicsSwitcherR", "ColorParameterButtonR", "ShowPrefabsButtonR" })
            Assert.True(app.Scene.FindActive(field) != null, field + " is hidden");
    }

    [Fact]
    public void The_colour_button_of_a_selection_opens_the_colour_picker_and_a_second_press_closes_it()
    {
        using var app = NewCreation();
        var opener = Plinthos.Tools.ColorPickerOpenerCloser.Instance;
        Assert.False(Plinthos.UI.ColorPicker.IsOpen);

        app.Click("ColorParameterButtonR");

        Assert.True(Plinthos.UI.ColorPicker.IsOpen);
        Assert.NotNull(app.Scene.FindActive(app.InGameManager.ColorPickerPanel.Name));
        // Opening the picker must not drop the selection, because that is what a picked colour is
        // applied to in this tool.
        Assert.NotEmpty(SelectedElements.Instance.GetActiveSelectedElementIds());

        // The picker is expected to be open or closed directly after its click; the half second
        // only separates the two presses.
        app.StepSeconds(0.5f);
        app.Click("ColorParameterButtonR");
        Assert.False(Plinthos.UI.ColorPicker.IsOpen);
    }

    [Fact]
    public void The_gravity_switch_of_a_selection_gives_the_selected_cube_gravity()
    {
        using var app = NewCreation();
        var cube = Assert.Single(GeneratedElementsManager.Instance.Elements.Values);

        app.Click("KinematicsSwitcherR");
        app.StepSeconds(0.5f);
        // The gravity button is clicked only once the switcher has brought up this panel.
        Assert.NotNull(app.Scene.FindActive("KinematicPanel"));
        app.Click("GravityKinematicButton");

        Assert.Equal(KinematicType.Gravity, cube.KinematicType);
    }
}
