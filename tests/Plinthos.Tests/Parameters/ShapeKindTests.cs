/*
 * Checks what a selected cube takes over when a parameter changes. Each test starts from
 * EditorWithSelectedCube, notes the length of the CommandsManager list, changes one parameter,
 * then compares the cube and the list. A picked shape or an opacity must add exactly one command
 * of the matching type; making CreatedModel the current shape must add none and leave the cube a
 * cube.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.UI;

namespace Plinthos.Tests.Parameters;

/// <summary>A shape picked in the shapes panel while elements are selected: the selection takes it as one undoable step.</summary>
public class ShapeKindTests
{
    /// <summary>
    /// The default first cube is left out, so the tests work on the cube placed here. The caller
    /// owns the returned app and must dispose it.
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

    [Fact]
    public void Picking_a_shape_for_the_selected_cube_changes_it_as_one_step_that_undo_takes_back()
    {
        using var app = EditorWithSelectedCube(out var cube);
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.PrefabParameterButton);
        app.StepSeconds(0.5f);
        Assert.Equal(InfoManager.Instance.GetShapeText(), InfoManager.Instance.CurrentText);
        // Taken after the panel opens, so the comparison counts the shape change alone.
        int before = CommandsManager.Instance.Commands.Count;

        ShapesPanelActions.PrefabButtonAction(PrefabType.Tetrahedron);
        app.StepSeconds(0.5f);
        Assert.Equal(PrefabType.Tetrahedron, cube.PrefabType);
        Assert.Equal(before + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(ActionCommandType.Prefab, CommandsManager.Instance.Commands[^1].CommandType);
        Assert.Contains(InfoManager.Instance.GetInfo(ActionType.Tetrahedron), InfoManager.Instance.CurrentText);

        // The undo goes through the on-screen button, so the button's path is covered as well as
        // the command.
        app.Click("UndoButtonR");
        app.StepSeconds(0.5f);
        Assert.Equal(PrefabType.Cube, cube.PrefabType);
    }

    [Fact]
    public void Making_the_model_shape_current_gives_the_selection_nothing()
    {
        using var app = EditorWithSelectedCube(out var cube);
        int before = CommandsManager.Instance.Commands.Count;
        ((PrefabParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Prefab))
            .SetValue(new PrefabParam { PrefabType = PrefabType.CreatedModel, IsModel = true, ModelName = "Horse" }, true);
        // The parameter itself did change, so the unchanged cube and count below show that the
        // selection was passed over.
        Assert.Equal(PrefabType.CreatedModel, ParametersValuesManager.Instance.GetCurrentPrefabType());
        Assert.Equal(PrefabType.Cube, cube.PrefabType);
        Assert.Equal(before, CommandsManager.Instance.Commands.Count);
    }

    [Fact]
    public void The_opacity_kind_gives_the_selection_its_opacity_as_one_step()
    {
        using var app = EditorWithSelectedCube(out var cube);
        int before = CommandsManager.Instance.Commands.Count;
        // The value goes in as a whole percentage: 37 is read back as 0.37 and reaches the cube's
        // alpha, compared there to three decimals.
        ParametersValuesManager.Instance.SaveTransparencyInParams(37);
        Assert.Equal(0.37f, ParametersValuesManager.Instance.GetTransparencyValue());
        Assert.Equal(0.37f, cube.Color.A, 3);
        Assert.Equal(before + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(ActionCommandType.Transparency, CommandsManager.Instance.Commands[^1].CommandType);
    }
}
