/*
 * Checks that the colour parameter, the picker's sample and the shape icons' material follow the
 * selected element's colour. Clicks in a SelectionScene drive the change, and the results are read
 * from the shared managers and from the material's _ShapeColor. The second test first puts another
 * colour on the icons, then deselects to see the parameter's colour return.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tests.Selection;

/// <summary>Selecting an element makes its colour the colour parameter, and the shape icons and the picker's sample show it.</summary>
[Collection("App")]
public sealed class SelectedColourShownTests
{
    [Fact]
    public void The_selected_elements_colour_shows_on_the_shape_icons_and_the_pickers_sample()
    {
        using var s = new SelectionScene(2);
        var (first, second) = (s.Cubes[0], s.Cubes[1]);
        var otherColour = new Color(0.9f, 0.85f, 0.5f, 1f);
        second.Color = otherColour;
        var sample = ColorPickersManager.Instance.ColorPicker.colorSample;
        var icons = ButtonHelpers.Instance.SelectionRelatedButtonsMaterial;

        // The recoloured cube goes first and the other after it, so the displays have to follow a
        // change of selection and not merely keep the last colour.
        foreach (var element in new[] { second, first })
        {
            // Clearing the selection first makes each click on a cube a fresh selection.
            s.Click(SelectionScene.EmptySky).Wait();
            s.Click(element).Wait();
            Assert.Equal(element.Color, ParametersValuesManager.Instance.GetCurrentColor());
            Assert.Equal(element.Color, sample.Color);
            Assert.Equal(element.Color, icons.GetColor("_ShapeColor"));
        }
    }

    [Fact]
    public void Letting_go_of_the_selection_gives_the_shape_icons_the_colour_parameter_back()
    {
        using var s = new SelectionScene(1);
        var element = s.Cubes[0];
        s.Click(element).Wait();
        var icons = ButtonHelpers.Instance.SelectionRelatedButtonsMaterial;
        // The background picker shows its colour on the shape icons while it is used.
        var background = new Color(0.1f, 0.6f, 0.2f, 1f);
        ColorPickersManager.Instance.BackgroundPickerColorHandler.OnColorUpdate(background);
        // Proves the icons really left the element's colour; without this the final checks could
        // pass with nothing restored.
        Assert.Equal(background, icons.GetColor("_ShapeColor"));

        s.Click(SelectionScene.EmptySky).Wait();
        Assert.False(element.isSelected);
        Assert.Equal(ParametersValuesManager.Instance.GetCurrentColor(), icons.GetColor("_ShapeColor"));
        // Deselecting does not reset the colour parameter, so it still equals the colour of the
        // element that was let go.
        Assert.Equal(element.Color, icons.GetColor("_ShapeColor"));
    }
}
