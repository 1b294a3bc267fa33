/*
 * Exercises HistoryCheck, which compares the creation around undo and redo and logs an error when
 * it changed by another way than a command. The first tests drive it with PaintCommand, whose undo
 * can be switched off, and read the outcome through Reports, counting from an error mark. The
 * later ones create elements while other work is still pending (a new creation's cube, a filling
 * world, a flying paint ball) and then walk the whole history back and forth. They pass only if
 * the pending work takes its place before the new element's step and nothing is reported.
 */
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Tests.Commands;

/// <summary>The test host's check that the creation changes only through the history's commands.</summary>
public class HistoryCheckTests
{
    /// <summary>Paints an element, and takes the paint back only when told to.</summary>
    private sealed class PaintCommand : Command
    {
        /// <summary>
        /// The command holds the element object itself, not its id, so it suits only tests in which
        /// the element stays in the store.
        /// </summary>
        private readonly GeneratedElement element;
        private readonly Color colour;
        /// <summary>
        /// When false, UnExecute leaves the new colour in place, which is the broken undo the check
        /// has to notice.
        /// </summary>
        private readonly bool undoes;
        private Color before;

        public PaintCommand(GeneratedElement element, Color colour, bool undoes) : base(ActionCommandType.Paint)
        {
            this.element = element;
            this.colour = colour;
            this.undoes = undoes;
        }

        public override bool Execute()
        {
            // The old colour is read at execution and not in the constructor, so commands built
            // ahead still restore what was there when they ran. ReExecute leaves it alone.
            before = element.Color;
            element.Color = colour;
            return true;
        }

        public override void UnExecute()
        {
            if (undoes) element.Color = before;
        }

        public override void ReExecute() => element.Color = colour;
    }

    /// <summary>
    /// Keeps only errors logged after the mark that begin with HistoryCheck.ReportStart, so
    /// unrelated errors do not count as reports.
    /// </summary>
    private static List<string> Reports(TestApp app, int mark) =>
        app.ErrorsSince(mark).Where(e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Starts an editor and hands back its one active element; Single throws if the start gives
    /// none or several. The caller owns the app and must dispose it.
    /// </summary>
    private static (TestApp App, GeneratedElement Cube) Editor()
    {
        var app = new TestApp(returningUser: true).StartEditor();
        app.StepSeconds(0.5f);
        return (app, GeneratedElementsManager.Instance.GetActiveElements().Single());
    }

    [Fact]
    public void Commands_that_take_back_what_they_did_are_not_reported()
    {
        var (app, cube) = Editor();
        // A deconstruction cannot carry a using, so a second variable takes over the disposal of
        // the app.
        using var _ = app;
        int mark = app.ErrorMark;
        var history = CommandsManager.Instance;
        history.ExecuteAndSaveCommand(new PaintCommand(cube, new Color(1f, 0f, 0f), undoes: true));
        history.ExecuteAndSaveCommand(new PaintCommand(cube, new Color(0f, 1f, 0f), undoes: true));
        // Two undos and two redos pass through every state: green to red to the first colour, then
        // red and green again.
        app.Undo(20).Undo(20).Redo(20).Redo(20);
        Assert.Empty(Reports(app, mark));
        Assert.Equal(0, HistoryCheck.Reports);
    }

    [Fact]
    public void A_change_to_the_creation_outside_any_command_is_reported_at_the_next_undo()
    {
        var (app, cube) = Editor();
        using var _ = app;
        int mark = app.ErrorMark;
        CommandsManager.Instance.ExecuteAndSaveCommand(new PaintCommand(cube, new Color(1f, 0f, 0f), undoes: true));
        // Recolours the cube directly, with no command. The history still expects red, so the
        // mismatch shows only when the next undo compares the creation with it.
        cube.ParametersUpdater.SetColor(new Color(0f, 0f, 1f), updateParameter: true, isOverlay: false);
        app.Undo(20);
        var report = Assert.Single(Reports(app, mark));
        Assert.Contains("changed outside the history before undo of Paint", report);
    }

    [Fact]
    public void An_undo_that_does_not_give_back_the_creation_and_its_redo_are_reported()
    {
        var (app, cube) = Editor();
        using var _ = app;
        var history = CommandsManager.Instance;
        history.ExecuteAndSaveCommand(new PaintCommand(cube, new Color(1f, 0f, 0f), undoes: true));
        app.Undo(20).Redo(20);
        // The mark is set after a correct undo and redo, so the single report expected below can
        // come only from the second command.
        int mark = app.ErrorMark;
        // Execute stores red as the earlier colour and paints green. With undoes false the undo
        // leaves green, so the creation is not what it was before the command.
        history.ExecuteAndSaveCommand(new PaintCommand(cube, new Color(0f, 1f, 0f), undoes: false));
        app.Undo(20);
        Assert.Contains("undo of Paint did not give back the creation as it was before it", Assert.Single(Reports(app, mark)));
    }

    [Fact]
    public void The_shipping_app_leaves_the_check_off_and_the_test_host_turns_it_on()
    {
        // Three cases: plain options have the check off, the test host can be told to leave it
        // off, and by default the host switches it on.
        Assert.False(new Plinthos.Frame.AppOptions().CheckHistory);
        using (new TestApp(returningUser: true, configure: o => o.CheckHistory = false)) Assert.False(HistoryCheck.Enabled);
        using (new TestApp(returningUser: true)) Assert.True(HistoryCheck.Enabled);
    }

    [Fact]
    public void An_element_made_in_the_half_second_before_a_new_creation_s_first_cube_comes_after_the_cube_in_the_history()
    {
        var (app, _) = Editor();
        using var _app = app;
        Plinthos.Frame.ScenesManager.Instance.MainMenuScene.NewCreation();
        app.Step(2);
        // The new creation is still empty after two steps. That is the gap in which the clicks
        // below ask for an element before the first cube exists.
        Assert.Empty(GeneratedElementsManager.Instance.GetActiveElements());
        int mark = app.ErrorMark;
        app.Click("CreateElementThenEditButtonR").Step(2);
        app.Click("CreateElementButton");
        app.StepSeconds(1.5f);
        Assert.Equal(2, GeneratedElementsManager.Instance.GetActiveElements().Count());

        // Undoing everything leaves the new creation as it started: with its cube and nothing else.
        while (!CommandsManager.Instance.IsFirstCommand()) app.Undo(20);
        // The remaining element is recognised by its position. Had the user's element gone into
        // the history ahead of the cube, undoing everything would not leave exactly this one.
        var cube = Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Equal(Constants.FirstElementPosition, cube.Position.RealCenterWorldPosition);
        while (!CommandsManager.Instance.IsLastCommand()) app.Redo(20);
        Assert.Equal(2, GeneratedElementsManager.Instance.GetActiveElements().Count());
        Assert.Empty(Reports(app, mark));
    }

    [Fact]
    public void An_element_made_while_a_new_world_s_first_models_still_come_comes_after_all_of_them_in_the_history()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        app.ForgetCurrentCreation();
        Plinthos.Frame.ScenesManager.Instance.MainMenuScene.NewMap();
        app.Step(3);
        var editor = (Plinthos.Frame.InGameManagerMB)Plinthos.Core.EditorState.Editor;
        // Guards the scenario: if the queue had already drained, the clicks would no longer fall
        // within the filling and the test would prove nothing.
        Assert.True(editor.QueuedActionsCount > 10, "the world is still filling");
        int mark = app.ErrorMark;
        app.Click("CreateElementThenEditButtonR").Step(2);
        app.Click("CreateElementButton");
        app.StepSeconds(3f);
        Assert.Equal(0, editor.QueuedActionsCount);
        var history = CommandsManager.Instance;
        Assert.True(history.CommandIndex >= 0);
        // Taken once the queue is empty, so it covers the first models and the user's element
        // together. Only its keys are compared after the redo.
        var filled = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

        // Undoing everything leaves the world as it was made, with every one of its first models.
        while (!history.IsFirstCommand()) app.Undo(20);
        // One more undo at the start of the history must not eat into the world's first models.
        app.Undo(20);
        Assert.True(GeneratedElementsManager.Instance.GetActiveElements().Count() > 20);
        while (!history.IsLastCommand()) app.Redo(20);
        Assert.Equal(filled.Keys.Order(), CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess).Keys.Order());
        Assert.Empty(Reports(app, mark));
    }

    [Fact]
    public void A_line_element_made_while_a_paint_ball_flies_starts_its_step_after_the_paint_landed()
    {
        var (app, cube) = Editor();
        using var _app = app;
        app.ChooseTool(Plinthos.Core.ToolModeType.Paint);
        int mark = app.ErrorMark;
        app.Tap(cube);
        var history = CommandsManager.Instance;
        // The paint step is already stored at the tap, before the ball lands and colours the cube.
        // The line element is therefore created while an earlier step is still unfinished.
        Assert.Equal(ActionCommandType.Paint, history.Commands[history.CommandIndex].CommandType);
        // The ball is still on its way when a tap of the line tool lays the line's first element.
        Plinthos.Parameters.CreationTypesManager.Instance.DefaultInit();
        Assert.True(Plinthos.Parameters.CreationTypesManager.Instance.CreationTypeIsLine);
        Plinthos.Commands.Creation.CreateElementsFactory.Instance.CreateCreateElementCommand(new System.Numerics.Vector2(640f, 300f), false);
        // Counted without stepping the app, which shows that the line's first element exists at
        // once and does not wait for the ball.
        int elements = GeneratedElementsManager.Instance.GetActiveElements().Count();
        Assert.Equal(2, elements);
        app.StepSeconds(1f);

        while (!history.IsFirstCommand()) app.Undo(20);
        Assert.Equal(new[] { cube.id }, GeneratedElementsManager.Instance.GetActiveElements().Select(e => e.id));
        while (!history.IsLastCommand()) app.Redo(20);
        Assert.Equal(2, GeneratedElementsManager.Instance.GetActiveElements().Count());
        // Had the landing paint been counted as part of the line's step, or of no step, an undo or
        // redo would have found a mismatch and reported it.
        Assert.Empty(Reports(app, mark));
    }
}
