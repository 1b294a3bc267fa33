/*
 * Picks red in the colour picker while a cube is selected and compares the stored parameter, the
 * cube's own colour and the number of commands in the history. EditorWithSelectedCube prepares the
 * scene for a given tool. The theory runs the same pick under three tools, and the last test goes
 * from creating back to selecting, where colour, shape and opacity must each reach the cube as a
 * command of their own.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Parameters;

/// <summary>
/// A colour picked for the elements goes where the current tool aims: the selection in the selection and paint
/// tools, only the next element while creating (the selection keeps its colour and no step is stored).
/// </summary>
public class ColourKindTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Returns a running editor, which the caller disposes, with one placed cube selected. The tool
    /// is set before the cube is selected, so the selection is made under the tool being tested and
    /// does not have to survive a change of tool.
    /// </summary>
    private static TestApp EditorWithSelectedCube(ToolModeType mode, out GeneratedElement cube)
    {
        var app = new TestApp(returningUser: true, mouseGestures: true);
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        cube = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.3f), Quaternion.Identity);
        ToolModeSelector.Instance.SetToolType(mode, false, false, false, false);
        app.StepSeconds(0.6f);
        cube.Select(true, true);
        app.Step();
        return app;
    }

    [Theory]
    [InlineData(ToolModeType.MouseSelection, true)]
    [InlineData(ToolModeType.CreateElements, false)]
    [InlineData(ToolModeType.Paint, true)]
    public void A_picked_colour_reaches_the_selection_only_where_the_tool_aims_at_it(ToolModeType mode, bool selectionTakesIt)
    {
        using var app = EditorWithSelectedCube(mode, out var cube);
        Assert.Contains(cube, SelectedElements.Instance.GetActiveSelectedElements());
        var before = cube.Color;
        // Counted after the set-up, so that only commands stored by the pick make a difference
        // below.
        int commands = CommandsManager.Instance.Commands.Count;

        ColorPickersManager.Instance.ColorPicker.HsvColorPicker.SetColor(Red, false, false, true);
        app.StepSeconds(0.5f);

        // The stored parameter turns red under all three tools; what differs is whether the cube
        // follows.
        Assert.True(ColorHelpers.EqualsValues(Red, ParametersValuesManager.Instance.GetColorValue(), false));
        Assert.True(ColorHelpers.EqualsValues(selectionTakesIt ? Red : before, cube.Color, false), "cube " + cube.Color);
        // A pick while creating leaves the count as it was, and under the other two tools it adds
        // exactly one command.
        Assert.Equal(commands + (selectionTakesIt ? 1 : 0), CommandsManager.Instance.Commands.Count);
        if (!selectionTakesIt) return;
        // The count has just grown by one, so the last command is the one from the pick and a
        // single undo has to bring the old colour back.
        Assert.Equal(ActionCommandType.Color, CommandsManager.Instance.Commands[^1].CommandType);
        app.Click("UndoButtonR");
        app.StepSeconds(0.5f);
        Assert.True(ColorHelpers.EqualsValues(before, cube.Color, false), "after undo " + cube.Color);
    }

    [Fact]
    public void Back_in_the_selection_tool_after_creating_the_selection_takes_a_picked_colour_shape_and_opacity()
    {
        using var app = EditorWithSelectedCube(ToolModeType.CreateElements, out var cube);
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, false, false, false, false);
        app.StepSeconds(0.6f);
        // Selected again after the change of tool, so the test does not depend on the selection
        // made while creating.
        cube.Select(true, true);
        app.Step();
        int commands = CommandsManager.Instance.Commands.Count;

        ColorPickersManager.Instance.ColorPicker.HsvColorPicker.SetColor(Red, false, false, true);
        app.StepSeconds(0.5f);
        ShapesPanelActions.PrefabButtonAction(PrefabType.Tetrahedron);
        app.StepSeconds(0.5f);
        // The value is a percentage: 40 becomes an alpha of 0.4 on the cube.
        ParametersValuesManager.Instance.SaveTransparencyInParams(40);
        app.StepSeconds(0.5f);

        // Red has alpha 1 and the cube is at 0.4 by now, so the comparison with false as its last
        // argument has to leave alpha out. The alpha is checked on its own below.
        Assert.True(ColorHelpers.EqualsValues(Red, cube.Color, false), "cube " + cube.Color);
        Assert.Equal(PrefabType.Tetrahedron, cube.PrefabType);
        Assert.Equal(0.4f, cube.Color.A, 3);
        // Skip drops the commands that existed before the three changes; the rest must stand in
        // the order in which the changes were made.
        Assert.Equal(new[] { ActionCommandType.Color, ActionCommandType.Prefab, ActionCommandType.Transparency },
            CommandsManager.Instance.Commands.Skip(commands).Select(c => c.CommandType));
    }
}
