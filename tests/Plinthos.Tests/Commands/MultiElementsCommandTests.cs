/*
 * Covers commands that act on several elements: which elements they record, how undo and redo go
 * through those records, and when two commands are grouped. Most tests put bare elements in the
 * store with HistoryScenario.AddElements and colour them through ColorCommand, whose
 * KeptColorSetter journals its calls. Commands run through the shared CommandsManager, so a
 * TestApp must be created before elements are added or the history is used. App time is stepped
 * between an undo and a following redo, by at least the command's wait of 0.2 seconds.
 */
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Commands;

public class MultiElementsCommandTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so it follows whatever instance is current
    /// when a test runs.
    /// </summary>
    private static CommandsManager History => CommandsManager.Instance;
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void It_records_each_changed_element_and_undoes_and_redoes_them_element_by_element()
    {
        using var app = new TestApp().Step();
        var e = HistoryScenario.AddElements(3, 5, 7);
        // Sets up one element for each reason to be skipped: 5 is on its way out and 7 already has
        // the target colour. KeptColorSetter.GetNewValue returns true for all, so the skipping is
        // not the setter's doing.
        e[1].isGettingRemoved = true;
        e[2].ParametersUpdater.Color = Red;

        var command = HistoryScenario.ColorCommand(Red, 0.2f, e[0], e[1], e[2]);
        Assert.True(History.ExecuteAndSaveCommand(command));

        // Element 5 is being removed and 7 is already red: only 3 changed.
        var record = Assert.Single(command.UpdatedElements);
        Assert.Equal(3, record.Id);
        Assert.Equal(HistoryScenario.Grey, record.previousValue);
        Assert.Equal(Red, record.newValue);
        Assert.Equal("Id: 3 previousValue: " + HistoryScenario.Grey + " newValue: " + Red, record.ToString());
        // The static getter still lists all three targets, the skipped ones included; only
        // UpdatedElements is narrowed to the changed ones.
        Assert.Same(ApplyOnElementsElementsGetter.Elements[2], e[2]);

        History.Undo();
        Assert.Equal(HistoryScenario.Grey, e[0].ParametersUpdater.Color);
        Assert.Equal(Red, e[2].ParametersUpdater.Color);
        app.StepSeconds(0.2f);
        History.Redo();
        Assert.Equal(Red, e[0].ParametersUpdater.Color);
        // Redo goes through the setter's Do again. Neither 5 nor 7 appears, so skipped elements
        // stay untouched in all three directions.
        Assert.Equal(new[] { "do 3", "undo 3", "do 3" }, ((KeptColorSetter)command.ParameterSetter).Calls);
    }

    [Fact]
    public void A_command_that_changed_nothing_is_not_stored()
    {
        using var app = new TestApp().Step();
        int mark = app.Errors.Count;
        var e = HistoryScenario.AddElements(1, 2);
        // Two ways to change nothing: both elements are grey already, and in the next line there
        // are no elements at all. Each returns false, stores no step and logs no error.
        Assert.False(History.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(HistoryScenario.Grey, 0.2f, e[0], e[1])));
        Assert.False(History.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(Red, 0.2f)));
        Assert.Empty(History.Commands);
        Assert.Empty(app.ErrorsSince(mark));
    }

    [Fact]
    public void An_element_gone_from_the_store_is_skipped_with_its_message_and_the_others_are_restored()
    {
        // The test takes elements away by hand, outside the history, to see the command cope: the check would say so.
        using var app = new TestApp(configure: o => o.CheckHistory = false).Step();
        int mark = app.Errors.Count;
        var e = HistoryScenario.AddElements(3, 5, 7);
        var command = HistoryScenario.ColorCommand(Red, 0.2f, e[0], e[1], e[2]);
        History.ExecuteAndSaveCommand(command);

        // Removes 5 after it was recorded, so the command still has its id but the store can no
        // longer find it. The loop must go on past it to reach 7.
        GeneratedElementsManager.Instance.RemoveFromList(e[1]);
        History.Undo();
        Assert.Equal(HistoryScenario.Grey, e[0].ParametersUpdater.Color);
        Assert.Equal(HistoryScenario.Grey, e[2].ParametersUpdater.Color);
        Assert.Equal(new[] { "Element 5 does not exist. Action Color cannot be undone." }, app.ErrorsSince(mark));

        app.StepSeconds(0.3f);
        History.Redo();
        Assert.Equal(Red, e[2].ParametersUpdater.Color);
        Assert.Contains("Element 5 does not exist. Action Color cannot be redone.", app.ErrorsSince(mark));

        // The redo message is given once per command.
        app.StepSeconds(0.3f);
        History.Undo();
        app.StepSeconds(0.3f);
        History.Redo();
        Assert.Single(app.ErrorsSince(mark), m => m.Contains("cannot be redone"));
        // Two undos give two messages, while two redos give one: only the redo message is limited
        // to once per command.
        Assert.Equal(2, app.ErrorsSince(mark).Count(m => m.Contains("cannot be undone")));
    }

    [Fact]
    public void A_soft_deleted_element_still_gets_its_previous_value_back()
    {
        // The test takes elements away by hand, outside the history, to see the command cope: the check would say so.
        using var app = new TestApp(configure: o => o.CheckHistory = false).Step();
        int mark = app.Errors.Count;
        var e = HistoryScenario.AddElements(4);
        History.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(Red, 0.2f, e[0]));
        // The flag leaves the element in the store, unlike RemoveFromList, so the lookup by id
        // still succeeds and no message is logged.
        e[0].isRemoved = true;

        History.Undo();
        Assert.Equal(HistoryScenario.Grey, e[0].ParametersUpdater.Color);
        Assert.Empty(app.ErrorsSince(mark));
    }

    [Fact]
    public void The_grouping_text_names_kind_elements_parameter_and_setter_and_groups_only_the_same_elements_in_the_same_order()
    {
        using var app = new TestApp().Step();
        var e = HistoryScenario.AddElements(3, 5);
        var command = HistoryScenario.ColorCommand(Red, 0.2f, e[0], e[1]);
        History.ExecuteAndSaveCommand(command);
        // The ids are joined in target order, so "3 5 " and "5 3 " are different texts although
        // the elements are the same.
        Assert.Equal("81000" + "3 5 " + "Color" + "Color", command.SimilarityValue());

        History.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(Blue, 0.2f, e[1], e[0]));
        History.ExecuteAndSaveCommand(HistoryScenario.ColorCommand(Red, 0.2f, e[1], e[0]));
        // The history holds steps 0 (red on 3, 5), 1 (blue on 5, 3) and 2 (red on 5, 3). Steps 1
        // and 2 share their text, so one undo takes both back and the index drops from 2 to 0. The
        // colour is then the red of step 0; without grouping, it would be blue at index 1.
        History.Undo();
        Assert.Equal(0, History.CommandIndex);
        Assert.Equal(Red, e[0].ParametersUpdater.Color);
    }

    [Fact]
    public void A_selection_command_acts_on_every_selected_active_element_with_the_selection_wait()
    {
        using var app = new TestApp().Step();
        var e = HistoryScenario.AddElements(1, 2, 3);
        e[0].isSelected = true;
        e[2].isSelected = true;
        var setter = new MarkSetter();
        var command = new NoParamMultiElementsCommand(setter, ActionCommandType.SelectElement);
        // No wait is passed in, so 0.8 comes from the command itself.
        Assert.Equal(0.8f, command.WaitDuration);

        Assert.True(History.ExecuteAndSaveCommand(command));
        Assert.Equal(new[] { 1, 3 }, command.UpdatedElements.Select(r => r.Id));
        History.Undo();
        // Elements are undone in the order they were done, 1 before 3, not in reverse.
        Assert.Equal(new[] { "do 1", "do 3", "undo 1", "undo 3" }, setter.Calls);
    }

    /// <summary>
    /// Journals calls and changes nothing. Its GetNewValue returns false, yet Do is still expected
    /// for each selected element, so this kind of command does not take that result as a reason to
    /// skip.
    /// </summary>
    private sealed class MarkSetter : ParameterSetter<int>
    {
        public MarkSetter() : base(ParameterType.Delete, false) { }
        public List<string> Calls { get; } = new();
        public override void GetPreviousValue(GeneratedElement element) { }
        public override bool GetNewValue(GeneratedElement element) => false;
        public override void Do(int newValue, GeneratedElement element) => Calls.Add("do " + element.id);
        public override void Undo(int previousValue, GeneratedElement element) => Calls.Add("undo " + element.id);
    }
}
