/*
 * Drives element creation through the command history of a running editor and checks the element
 * store and the history side by side. The factory turns a tap or a button press into a command
 * that builds an element from the current parameters; a successful command is stored, and undo and
 * redo switch the element's isRemoved flag. Tests set the parameters first, count active elements
 * and commands, create, and compare. Time has to pass between steps, which Editor and PassTime
 * take care of. The last tests cover lines, whose elements are registered one by one, and the
 * curve command, which only forwards its tap.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Tests.Shapes;

/// <summary>Creating elements from the editor's current values as history steps, and taking them back.</summary>
public class CreationCommandsTests
{
    /// <summary>
    /// Screen position of the taps; the first test projects the created element back to the screen
    /// and compares it with this point.
    /// </summary>
    private static readonly Vector2 Middle = new(640f, 360f);

    /// <summary>
    /// Starts without the first cube, so the elements a test finds are the ones it made. The caller
    /// disposes the app.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        // Past the creation rate limit of the first element.
        app.StepSeconds(0.5f);
        return app;
    }

    /// <summary>
    /// Looked up again on every access, so it follows the app of the running test instead of
    /// holding on to an earlier store.
    /// </summary>
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>
    /// Undone elements stay in the store with isRemoved set, so they have to be filtered out here.
    /// The list is a snapshot in store order, and the tests rely on the newest element being last.
    /// </summary>
    private static List<GeneratedElement> Active() => Store.Elements.Values.Where(e => !e.isRemoved).ToList();

    /// <summary>
    /// Called between history steps so that the next creation, undo or redo does not follow in the
    /// same instant as the previous one.
    /// </summary>
    private static void PassTime(TestApp app) => app.StepSeconds(0.5f);

    [Fact]
    public void The_create_button_makes_one_element_with_the_current_values_and_undo_and_redo_keep_its_id()
    {
        using var app = Editor();
        var values = ParametersValuesManager.Instance;
        // Shape, size, kinematics and colour must be in the parameters before the factory is
        // called, because the command takes them from there. Random colour is switched off so that
        // the colour can be compared exactly.
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Torus, false, false, false, true);
        values.SaveStandardSizeInParams(new Vector3(1f, 0.5f, 2f));
        values.SaveKinematicTypeInParams(KinematicType.Gravity, false);
        ParameterSetter<Color>.DeactivateRandomColor();
        var colour = new Color(0.9f, 0.1f, 0.3f, 1f);
        values.SaveColorInParams(colour, false);
        int before = Active().Count;
        int commands = CommandsManager.Instance.Commands.Count;

        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle, true);

        // Skipping the elements that were active before leaves just the new one; Single also fails
        // if the button made two.
        var created = Assert.Single(Active().Skip(before));
        Assert.Equal(PrefabType.Torus, created.PrefabType);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), created.StandardWorldScale);
        Assert.Equal(KinematicType.Gravity, created.KinematicType);
        Assert.Equal(colour, created.Color);
        Assert.Equal(0, created.ParentId);
        Assert.False(created.isSelected);
        Assert.Equal(commands + 1, CommandsManager.Instance.Commands.Count);
        var command = Assert.IsType<CreateElementCommand>(CommandsManager.Instance.Commands[^1]);
        Assert.Equal(created.id, command.InstanciatedId);
        // The element appears under the tap, at the aiming object's depth in front of the camera.
        var camera = Camera.Main;
        // The depth is chosen by the editor, so no world position can be expected here. Projecting
        // the centre back to the screen and allowing half a pixel checks the tap position without
        // knowing the depth.
        var screen = camera.WorldToScreenPoint(created.Position.RealCenterWorldPosition);
        Assert.True(Vector2.Distance(Middle, new Vector2(screen.X, screen.Y)) < 0.5f, "created at " + screen);

        PassTime(app);
        CommandsManager.Instance.Undo();
        Assert.True(created.isRemoved);
        Assert.Equal(before, Active().Count);
        PassTime(app);
        CommandsManager.Instance.Redo();
        Assert.False(created.isRemoved);
        // Redo brings back the same object under the same id and does not build a second one, so
        // whatever refers to the element by id still finds it.
        Assert.Same(created, Store.GetElement(command.InstanciatedId, false));
        Assert.Equal(before + 1, Active().Count);
    }

    [Fact]
    public void Each_creation_is_its_own_undo_step_and_the_shape_is_the_one_current_when_asked()
    {
        using var app = Editor();
        // The command is built while the cube is current and executed after the switch to the
        // ball. It still makes a cube, which shows that the shape is fixed at construction and not
        // at execution.
        var command = new CreateElementCommand(Middle, null, true);
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Ball, false, false, false, true);
        Assert.True(CommandsManager.Instance.ExecuteAndSaveCommand(command));
        Assert.Equal(PrefabType.Cube, Store.GetElement(command.InstanciatedId, false).PrefabType);

        PassTime(app);
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle + new Vector2(100f, 0f), true);
        PassTime(app);
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle + new Vector2(200f, 0f), true);
        var made = Active();
        Assert.Equal(new[] { PrefabType.Cube, PrefabType.Ball, PrefabType.Ball }, made.TakeLast(3).Select(e => e.PrefabType));
        // Consecutive ids show that no id is used up between two creations: a cube with id n is
        // followed by a ball with n + 1.
        Assert.Equal(made[^3].id + 1, made[^2].id);

        PassTime(app);
        // One undo takes back the newest ball alone; the ball before it stays.
        CommandsManager.Instance.Undo();
        Assert.True(made[^1].isRemoved);
        Assert.False(made[^2].isRemoved);
    }

    [Fact]
    public void A_tap_in_single_direct_creation_selects_the_element_and_returns_to_the_mouse_mode()
    {
        using var app = Editor();
        CreationTypesManager.Instance.Init(true, true);
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        // The second argument separates a tap (false) from the create button (true). Only the tap
        // goes through the creation type and the tool mode tested here.
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle, false);
        var created = Active()[^1];
        Assert.True(created.isSelected);
        Assert.Equal(ToolModeType.MouseSelection, TestApp.CurrentTool);

        // In multiple creation the create mode and the selection stay as they were.
        CreationTypesManager.Instance.SetCreationTypeToMultiple();
        // The first tap has put the tool back to the mouse mode, so the create mode must be chosen
        // again before the second tap.
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        PassTime(app);
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle + new Vector2(50f, 0f), false);
        Assert.False(Active()[^1].isSelected);
        Assert.Equal(ToolModeType.CreateElements, TestApp.CurrentTool);
    }

    [Fact]
    public void With_the_line_type_a_tap_starts_a_line_instead_of_an_element_and_the_button_still_creates()
    {
        using var app = Editor();
        CreationTypesManager.Instance.DefaultInit();
        Assert.True(CreationTypesManager.Instance.CreationTypeIsLine);
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle, false);
        // Looks for the command type and not for a count, since the claim is only that the tap
        // created no element through this command.
        Assert.DoesNotContain(CommandsManager.Instance.Commands, c => c is CreateElementCommand);

        PassTime(app);
        int before = Active().Count;
        // The same position with the button flag set bypasses the line type and creates at once.
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle, true);
        Assert.Equal(before + 1, Active().Count);
        Assert.IsType<CreateElementCommand>(CommandsManager.Instance.Commands[^1]);
    }

    [Fact]
    public void A_shape_that_cannot_be_made_stores_nothing()
    {
        using var app = Editor();
        var parameter = (PrefabParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Prefab);
        // Sets the parameter directly to a shape that has no entry in Shapes. The lookup then
        // fails with a logged error, and neither the store nor the history may change.
        parameter.SetValue(new PrefabParam { PrefabType = PrefabType.Triangle, ModelName = "" }, false);
        int before = Active().Count, commands = CommandsManager.Instance.Commands.Count;
        CreateElementsFactory.Instance.CreateCreateElementCommand(Middle, true);
        Assert.Equal(before, Active().Count);
        Assert.Equal(commands, CommandsManager.Instance.Commands.Count);
        Assert.Contains("Shapes does not contain key \"Triangle\"", Log.Errors);
    }

    [Fact]
    public void A_line_laid_by_the_line_tool_takes_one_undo_per_element_and_hides_children_attached_meanwhile()
    {
        using var app = Editor();
        var ids = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            int id = ShapeElements.Make(PrefabType.Cube, 0, new Vector3(i, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
            // The element exists before its command is made; the command receives only the id and
            // makes the element undoable as a step of its own.
            CreateObjectForCurvedLinesCommandFactory.Instance.CreateCreateObjectForCurvedLinesCommand(id);
            ids.Add(id);
        }
        // Attached after the last line command, so that command cannot have known of the child
        // when it was made.
        int child = ShapeElements.Make(PrefabType.Ball, ids[^1], new Vector3(4f, 1f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        Assert.Equal(ids[^1], Store.GetElement(child, false).ParentId);

        // Undo runs from the newest cube to the oldest. Checking the neighbour at k - 1 each time
        // proves that a step removes one cube and not the whole line.
        for (int k = 4; k >= 0; k--)
        {
            PassTime(app);
            CommandsManager.Instance.Undo();
            Assert.True(Store.GetElement(ids[k], false).isRemoved);
            if (k > 0) Assert.False(Store.GetElement(ids[k - 1], false).isRemoved);
        }
        // The child went with its parent, the last cube, although no undo step was spent on it.
        Assert.True(Store.GetElement(child, false).isRemoved);
        PassTime(app);
        // Redo is just as fine-grained: one call restores the first cube and leaves the second
        // removed.
        CommandsManager.Instance.Redo();
        Assert.False(Store.GetElement(ids[0], false).isRemoved);
        Assert.True(Store.GetElement(ids[1], false).isRemoved);
    }

    [Fact]
    public void A_curve_command_hands_its_tap_to_the_line_tool_and_is_never_stored()
    {
        using var app = Editor();
        var tool = new RecordingLineTool();
        // Execute returns false even though the tap was delivered, and that result keeps the
        // command out of the history. The NaN tap is logged and dropped, so two executions leave a
        // single entry in Taps.
        Assert.False(new CreateCurveLineCommand(Middle, tool).Execute());
        Assert.False(CommandsManager.Instance.ExecuteAndSaveCommand(new CreateCurveLineCommand(new Vector2(float.NaN, 0f), tool)));
        Assert.Equal(new[] { Middle }, tool.Taps);
        Assert.Contains(Log.Errors, e => e.StartsWith("click2D is Nan ", StringComparison.Ordinal));
        // A static call without arguments, yet it reaches the tool handed to the commands above,
        // so the end of a drag needs no command object.
        CreateCurveLineCommand.EndOfDrag();
        Assert.Equal(1, tool.Ends);
    }

    /// <summary>
    /// Stands in for the line tool and only records the calls, so the forwarding can be checked
    /// without laying any elements.
    /// </summary>
    private sealed class RecordingLineTool : ICurvedLinesInstantiator
    {
        public List<Vector2> Taps { get; } = new();
        public int Ends { get; private set; }
        public void Execute(Vector2 click2D) => Taps.Add(click2D);
        public void OnDragEndOrInit() => Ends++;
    }
}
