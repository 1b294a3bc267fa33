/*
 * Acts on a scene as a user would and then compares the info line with the localized text for that
 * action. Two tests recolour a cube, by a paint tap and through the colour picker, and the third
 * drags to resize with nothing selected. The comparison goes through GetText, so it holds in
 * whichever language is set.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.HandleDrag;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using Plinthos.UI.Colour;

namespace Plinthos.Tests.Buttons;

/// <summary>The info line after the actions that tell the user what they changed: a paint and a resize of the next creation.</summary>
public sealed class ActionInfoLineTests
{
    private static InfoManager Info => InfoManager.Instance;

    [Fact]
    public void A_paint_tap_on_an_element_says_its_colour_was_updated()
    {
        using var s = new SelectionScene(1);
        var cube = s.Cubes[0];
        var red = new Color(1f, 0f, 0f, 1f);
        // Paint applies the stored colour, so red is put there before the tap.
        ParametersValuesManager.Instance.SaveColorInParams(red, false);
        ToolModeSelector.Instance.SetToolType(ToolModeType.Paint, false, false, false, false);
        s.App.StepSeconds(0.5f);
        // Rules out a message that was already showing, so the later match must come from the tap.
        Assert.NotEqual(Info.GetText("TouchedElementColorUpdated"), Info.CurrentText);

        s.Click(SelectionScene.OnScreen(cube));
        s.App.StepSeconds(1f);

        Assert.True(ColorHelpers.EqualsValues(red, cube.Color, true), "colour " + cube.Color);
        Assert.Equal(Info.GetText("TouchedElementColorUpdated"), Info.CurrentText);
    }

    [Fact]
    public void A_new_colour_picked_for_the_selection_says_the_colour_was_updated()
    {
        using var s = new SelectionScene(1);
        var cube = s.Cubes[0];
        s.Click(cube).Wait();
        Assert.Equal(new[] { cube.id }, SelectionScene.Selected);
        var green = new Color(0f, 1f, 0f, 1f);

        ColorPickersManager.Instance.ColorPicker.HsvColorPicker.SetColor(green, false, false, true);
        s.App.Step();

        Assert.True(ColorHelpers.EqualsValues(green, cube.Color, true), "colour " + cube.Color);
        Assert.Equal(Info.GetText("TouchedElementColorUpdated"), Info.CurrentText);
    }

    [Fact]
    public void A_resize_drag_without_a_selection_shows_the_size_of_the_next_creation()
    {
        using var s = new DragScene(view: ViewType.Resize);
        // Without a selection the drag changes the stored size for the next creation instead of an
        // existing element.
        SelectedElements.Instance.DeselectSelectedElements(true);
        AimingObjectManager.Instance.ResetAimingDepth();
        s.App.Step();
        ToolModeSelector.Instance.SetToolType(ToolModeType.ResizeXYZ, false, false, false, false);

        // The button stays down while the line is read, so this checks the text shown during the
        // drag; the release comes only at the end.
        s.Drag(new Vector2(640f, 300f), new Vector2(0f, 120f), release: false);

        // The expected size is read after the drag, so the test checks how the size is reported,
        // not how far it grew.
        var size = ParametersValuesManager.Instance.GetStandardSizeValue();
        string shown = GeneratedElement.GetDisplayedSize(size, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.Equal(Info.GetText("SizeForNextCreation") + " " + shown, Info.CurrentText);
        s.App.Release(2);
    }
}
