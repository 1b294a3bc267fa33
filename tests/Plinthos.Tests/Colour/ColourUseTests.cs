/*
 * Checks two rules: selecting an element marks the picker's current colour as used, and random
 * colour mode gives each new element its own colour. The first test reads the row of last colours
 * through Slot, while the second creates three elements with the create button's action and
 * compares their colours. Both rules rest on static flags, isColorUsed and IsRandomColor, so each
 * test sets its flag to a known value before it acts.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tests.Selection;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Colour;

namespace Plinthos.Tests.Colour;

/// <summary>What counts as using a colour, and the random colour of new elements.</summary>
public class ColourUseTests
{
    private static Color Slot(TestApp app, int i) => app.Scene.FindAll("LastColorButton" + i)[0].GetComponent<Image>().Color;

    [Fact]
    public void Selecting_an_element_uses_the_colour_so_the_next_one_pushes_it_along_the_last_colours()
    {
        using var s = new SelectionScene();
        var hsv = ColorPickersManager.Instance.ColorPicker.HsvColorPicker;
        var red = new Color(1f, 0f, 0f, 1f);
        var green = new Color(0f, 1f, 0f, 1f);
        // Starts from unused, so that the true found after the click can only come from the
        // selection.
        ColorPalletLastColorsManager.isColorUsed = false;
        hsv.SetColor(red, false, false, true);
        Assert.True(ColorHelpers.EqualsValues(red, Slot(s.App, 0), true));

        s.Click(s.Cubes[0]).Wait();
        Assert.Contains(s.Cubes[0].id, SelectionScene.Selected);
        Assert.True(ColorPalletLastColorsManager.isColorUsed);

        // The selection's buttons would take the next colour to the selection: leave it first.
        SelectedElements.Instance.DeselectSelectedElements(true);
        s.App.Step();
        hsv.SetColor(green, false, false, true);
        Assert.True(ColorHelpers.EqualsValues(green, Slot(s.App, 0), true));
        // Red was used by the selection and so moved to slot 1; an unused red would have been
        // overwritten by green in slot 0.
        Assert.True(ColorHelpers.EqualsValues(red, Slot(s.App, 1), true), "slot 1 " + Slot(s.App, 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_random_colour_on_each_new_element_takes_a_colour_of_its_own(bool random)
    {
        using var app = new TestApp(returningUser: true);
        app.Step();
        Plinthos.Frame.ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.6f);
        ParameterSetter<Color>.IsRandomColor = random;
        var colours = new List<Color>();
        for (int i = 0; i < 3; i++)
        {
            ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
            app.StepSeconds(0.6f);
            // Keeps the ids present before the creation. Single then fails unless exactly one new,
            // active element that is not a duplicate was added.
            var before = GeneratedElementsManager.Instance.Elements.Keys.ToHashSet();
            PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(ButtonId.CreateElement, Vector2.Zero);
            app.StepSeconds(1.5f);
            var created = GeneratedElementsManager.Instance.Elements.Values.Single(e => !before.Contains(e.id) && e.IsActive && !e.IsADuplicate);
            colours.Add(created.Color);
        }
        // Channels are rounded to three decimals so that tiny float differences do not count as
        // another colour.
        int distinct = colours.Select(c => (MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3))).Distinct().Count();
        Assert.Equal(random ? 3 : 1, distinct);
    }
}
