/*
 * Runs value setters on real elements in a headless editor and checks the model, and in places the
 * scene, after the change, its undo and its redo. The usual path is Editor, then Make, then Run,
 * which wraps the setter in a MultiElementsCommand for CommandsManager. The colour tests save the
 * new colour in ParametersValuesManager before Run; the other setters carry their value in the
 * constructor. The managers are static instances, so a TestApp must exist before any of them is
 * used.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Commands.Setters;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Tests.Shapes;

/// <summary>The colour, transparency, kinematic, shape and parent setters driven through the history on real elements.</summary>
public class ValueSettersTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1f);
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The random colour switch stands on in a new app, so it is turned off here: the colour tests
    /// expect exactly the colour they saved.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        app.Step();
        ParameterSetter<Color>.DeactivateRandomColor();
        return app;
    }

    /// <summary>
    /// Read afresh at each use and not kept in a field: every test has its own app, and a kept
    /// instance could belong to one already disposed.
    /// </summary>
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// The colour goes in through the saved parameters, because ShapeElements.Make gets no colour
    /// argument. This overwrites the colour saved before, so a test must save its target colour
    /// after its last Make. The x position is the current element count, so each new element stands
    /// further along than the 0.5-wide one before.
    /// </summary>
    private static GeneratedElement Make(PrefabType shape, int parent = 0, Color? colour = null)
    {
        ParametersValuesManager.Instance.SaveColorInParams(colour ?? Grey, false);
        int id = ShapeElements.Make(shape, parent, new Vector3(Store.Elements.Count, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        Assert.True(id > 0);
        return Store.GetElement(id, false);
    }

    /// <summary>
    /// Hands the command exactly the elements the test named, with no pointer involved. ToList
    /// builds a new list at each call, so changing that list leaves the array alone.
    /// </summary>
    private sealed class Fixed : IElementsGetter
    {
        private readonly GeneratedElement[] elements;
        public Fixed(params GeneratedElement[] elements) => this.elements = elements;
        public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst)
        {
            floorWasTouchedFirst = false;
            return elements.ToList();
        }
    }

    /// <summary>
    /// Returns what ExecuteAndSaveCommand reports: the tests expect true for a change that was made
    /// and recorded, false for one refused or held back.
    /// </summary>
    private static bool Run<T>(ParameterSetter<T> setter, ParameterType kind, ActionCommandType type, params GeneratedElement[] elements) =>
        CommandsManager.Instance.ExecuteAndSaveCommand(new MultiElementsCommand<T>(new Fixed(elements), setter, null, null,
            new List<Parameter> { ParametersValuesManager.Instance.GetParameter(kind) }, 0f, type));

    /// <summary>
    /// Nine frames (0.3 s) pass first, so the undo does not fall on the same frame as the command.
    /// No frame runs afterwards: the assertions see what the undo itself leaves.
    /// </summary>
    private static void Undo(TestApp app)
    {
        app.StepSeconds(0.3f);
        CommandsManager.Instance.Undo();
    }

    private static void Redo(TestApp app)
    {
        app.StepSeconds(0.3f);
        CommandsManager.Instance.Redo();
    }

    /// <summary>
    /// Uses a plain TestApp, since Editor turns the switch off. The switch is static, so this also
    /// fails if a value left by an earlier test outlives its app.
    /// </summary>
    [Fact]
    public void The_random_colour_switch_is_on_when_the_app_starts()
    {
        using var app = new TestApp();
        Assert.True(ParameterSetter<Color>.IsRandomColor);
    }

    [Fact]
    public void Colour_changes_every_target_and_undo_puts_back_each_ones_own_colour()
    {
        using var app = Editor();
        var a = Make(PrefabType.Cube, colour: Grey);
        // Starts with another colour than the first element, so an undo that gave both the same
        // one would be caught.
        var b = Make(PrefabType.Ball, colour: new Color(0.1f, 0.8f, 0.2f, 1f));
        ParametersValuesManager.Instance.SaveColorInParams(Red, false);
        Assert.True(Run(new ColorParameterSetter(false, Vector2.Zero), ParameterType.Color, ActionCommandType.Color, a, b));
        Assert.Equal(Red, a.Color);
        Assert.Equal(Red, b.Color);
        Assert.Equal(Red, a.MeshObject.GetComponent<MeshRenderer>().Material.Color);

        Undo(app);
        Assert.Equal(Grey, a.Color);
        Assert.Equal(new Color(0.1f, 0.8f, 0.2f, 1f), b.Color);
        Assert.Equal(Grey, a.MeshObject.GetComponent<MeshRenderer>().Material.Color);
        Redo(app);
        Assert.Equal(Red, b.Color);
    }

    [Fact]
    public void Painting_a_group_node_paints_its_first_child_and_undo_restores_that_child()
    {
        using var app = Editor();
        var group = Make(PrefabType.Invisible);
        var child = Make(PrefabType.Cube, group.id, Grey);
        ParametersValuesManager.Instance.SaveColorInParams(Red, false);
        Assert.True(Run(new ColorParameterSetter(false, Vector2.Zero), ParameterType.Color, ActionCommandType.Color, group));
        Assert.Equal(Red, child.Color);
        Undo(app);
        Assert.Equal(Grey, child.Color);
        Redo(app);
        Assert.Equal(Red, child.Color);

        // With no child there is nothing to paint. Only the logged message is checked, not what
        // Run returns.
        var empty = Make(PrefabType.Invisible);
        Run(new ColorParameterSetter(false, Vector2.Zero), ParameterType.Color, ActionCommandType.Color, empty);
        Assert.Contains("Invisible element (Id: " + empty.id + ") without any children", Log.Errors);
    }

    /// <summary>
    /// Time moves in whole frames of 1/30 s. In paint mode a check passes, the one 8 frames later
    /// (0.25 s rounded up, about 0.27 s) is skipped, and the one 3 frames after that passes, being
    /// 11 frames or about 0.37 s after the last accepted paint. A skipped tap therefore does not
    /// restart the wait.
    /// </summary>
    [Fact]
    public void Paint_taps_closer_than_three_tenths_of_a_second_paint_once_and_other_colour_changes_are_never_held_back()
    {
        using var app = Editor();
        var setter = new ColorParameterSetter(true, Vector2.Zero);
        var parameter = ParametersValuesManager.Instance.GetParameter(ParameterType.Color);
        var none = new List<GeneratedElement>();
        app.StepSeconds(1f);
        Assert.False(setter.ParameterShouldBeSkipped(parameter, none));
        app.StepSeconds(0.2f);
        Assert.False(setter.ParameterShouldBeSkipped(parameter, none));

        ToolModeSelector.Instance.SetToolType(ToolModeType.Paint, false, false, false, false);
        app.StepSeconds(0.4f);
        Assert.False(setter.ParameterShouldBeSkipped(parameter, none));
        app.StepSeconds(0.25f);
        Assert.True(setter.ParameterShouldBeSkipped(parameter, none));
        app.StepSeconds(0.1f);
        Assert.False(setter.ParameterShouldBeSkipped(parameter, none));

        // A held-back paint records nothing and is not kept.
        var element = Make(PrefabType.Cube, colour: Grey);
        ParametersValuesManager.Instance.SaveColorInParams(Red, false);
        int commands = CommandsManager.Instance.Commands.Count;
        // No frame has run since the last accepted check, so this paint comes too early. It uses a
        // new setter instance, which shows that the wait is shared between setters.
        Assert.False(Run(new ColorParameterSetter(true, Vector2.Zero), ParameterType.Color, ActionCommandType.Paint, element));
        Assert.Equal(Grey, element.Color);
        Assert.Equal(commands, CommandsManager.Instance.Commands.Count);
    }

    [Fact]
    public void Transparency_sets_the_alpha_and_undo_restores_the_one_read_before()
    {
        using var app = Editor();
        var element = Make(PrefabType.Cube, colour: new Color(0.2f, 0.3f, 0.4f, 0.8f));
        Assert.True(Run(new TransparencySetter(0.5f), ParameterType.Transparency, ActionCommandType.Transparency, element));
        Assert.Equal(0.5f, element.Color.A);
        Undo(app);
        Assert.Equal(0.8f, element.Color.A);
        Assert.Equal(0.2f, element.Color.R);
    }

    [Fact]
    public void Kinematic_type_changes_and_undoes_on_every_target()
    {
        using var app = Editor();
        var a = Make(PrefabType.Cube);
        var b = Make(PrefabType.Cylinder);
        Assert.True(Run(new KinematicSetter(KinematicType.Gravity), ParameterType.KinematicGravity, ActionCommandType.Kinematic, a, b));
        Assert.Equal(KinematicType.Gravity, a.KinematicType);
        Assert.Equal(KinematicType.Gravity, b.KinematicType);
        Undo(app);
        Assert.Equal(KinematicType.Fix, a.KinematicType);
        Assert.Equal(KinematicType.Fix, b.KinematicType);
        // Setting the type an element already has is no change.
        Assert.False(Run(new KinematicSetter(KinematicType.Fix), ParameterType.KinematicGravity, ActionCommandType.Kinematic, a));
    }

    [Fact]
    public void Shape_changes_record_even_the_same_shape_but_never_change_a_model_root()
    {
        using var app = Editor();
        var element = Make(PrefabType.Cube);
        var torus = new PrefabParam { PrefabType = PrefabType.Torus, ModelName = "" };
        Assert.True(Run(new PrefabSetter(torus), ParameterType.Prefab, ActionCommandType.Prefab, element));
        Assert.Equal(PrefabType.Torus, element.PrefabType);
        Undo(app);
        Assert.Equal(PrefabType.Cube, element.PrefabType);
        Redo(app);
        Assert.Equal(PrefabType.Torus, element.PrefabType);
        // The element is a torus already, yet the command is kept: unlike KinematicSetter,
        // PrefabSetter does not treat an equal value as no change.
        Assert.True(Run(new PrefabSetter(torus), ParameterType.Prefab, ActionCommandType.Prefab, element));

        var root = Make(PrefabType.Cube);
        root.PrefabType = PrefabType.CreatedModel;
        Assert.False(Run(new PrefabSetter(torus), ParameterType.Prefab, ActionCommandType.Prefab, root));
        Assert.Equal(PrefabType.CreatedModel, root.PrefabType);
    }

    [Fact]
    public void Changing_the_shape_of_a_group_node_changes_its_first_child_and_undo_restores_its_whole_shape()
    {
        using var app = Editor();
        var group = Make(PrefabType.Invisible);
        var child = Make(PrefabType.Ball, group.id);
        // Type, model flag and model name together describe the child's shape. The cone clears the
        // flag and the name, so undo has to restore all three.
        child.IsModel = true;
        child.ModelName = "Windmill";
        Assert.True(Run(new PrefabSetter(new PrefabParam { PrefabType = PrefabType.Cone, ModelName = "" }), ParameterType.Prefab,
            ActionCommandType.Prefab, group));
        Assert.Equal(PrefabType.Invisible, group.PrefabType);
        Assert.Equal(PrefabType.Cone, child.PrefabType);
        Assert.False(child.IsModel);
        Undo(app);
        Assert.Equal(PrefabType.Ball, child.PrefabType);
        Assert.True(child.IsModel);
        Assert.Equal("Windmill", child.ModelName);
        Redo(app);
        Assert.Equal(PrefabType.Cone, child.PrefabType);
        Assert.Equal("", child.ModelName);
    }

    [Fact]
    public void Parent_changes_refuse_the_element_itself_and_its_current_parent()
    {
        using var app = Editor();
        var parent = Make(PrefabType.Cube);
        var other = Make(PrefabType.Cube);
        var element = Make(PrefabType.Ball, parent.id);
        Assert.False(Run(new ParentElementSetter(element.id), ParameterType.ParentElement, ActionCommandType.SetParent, element));
        Assert.False(Run(new ParentElementSetter(parent.id), ParameterType.ParentElement, ActionCommandType.SetParent, element));
        Assert.Equal(parent.id, element.ParentId);

        Assert.True(Run(new ParentElementSetter(other.id), ParameterType.ParentElement, ActionCommandType.SetParent, element));
        Assert.Equal(other.id, element.ParentId);
        // Assert.Same compares references: the pivot must hang under the new parent's own
        // transform, so that scene and model agree.
        Assert.Same(other.PivotObject.Transform, element.PivotObject.Transform.Parent);
        Undo(app);
        Assert.Equal(parent.id, element.ParentId);
        Assert.Same(parent.PivotObject.Transform, element.PivotObject.Transform.Parent);
    }

    [Fact]
    public void A_colour_change_that_makes_an_element_see_through_or_opaque_takes_or_gives_its_obstacle_and_undo_follows()
    {
        using var app = Editor();
        var obstacles = Plinthos.Play.NavMeshObstaclesManager.Instance;
        var box = Make(PrefabType.Cube, colour: Grey);
        // Added by hand to give the colour change an obstacle to remove; undo must then bring it
        // back without another call.
        Assert.True(obstacles.AddNavMeshObstacle(box));

        ParametersValuesManager.Instance.SaveColorInParams(Red.WithAlpha(0.3f), false);
        Assert.True(Run(new ColorParameterSetter(false, Vector2.Zero), ParameterType.Color, ActionCommandType.Color, box));
        Assert.Equal(0.3f, box.Color.A, 4);
        Assert.False(obstacles.HasObstacle(box));

        Undo(app);
        Assert.Equal(Grey, box.Color);
        Assert.True(obstacles.HasObstacle(box));
        Redo(app);
        Assert.False(obstacles.HasObstacle(box));
        // TestApp turns CheckHistory on, so a change to the creation made outside a command's do,
        // undo or redo would show up here as a logged error.
        Assert.Empty(app.Errors);
    }
}
