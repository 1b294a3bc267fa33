/*
 * Measures what the command history costs as it grows and as one command covers more elements.
 * Setup starts the app, adds a thousand selected elements and fills the history with commands that
 * alternate between the first two. The benchmarks then share that one history, so each pairs an
 * undo with a redo or a store to leave its length steady between calls. The nested getter and
 * setter keep a command down to picking its elements and writing a colour.
 */
using BenchmarkDotNet.Attributes;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Bench;

/// <summary>
/// The command history headless in the real app: one undo and its redo, and one new command stored after an
/// undo (dropping the one-command redo tail), in a history of 100 and of 10,000 stored commands, which should
/// cost the same; and undo, redo and execution of one colour command over 1,000 selected elements. Neighbouring
/// commands act on different elements, so every press takes exactly one command.
/// </summary>
[MemoryDiagnoser]
public class HistoryBench
{
    [Params(100, 10_000)]
    public int HistoryLength;

    private BenchApp app;
    private CommandsManager history;
    private List<GeneratedElement> single;
    private GeneratedElement[] thousand;
    private Parameter colourParameter;
    /// <summary>
    /// Advanced by each command a benchmark builds, so that successive commands carry a different
    /// colour from the one before.
    /// </summary>
    private int flip;

    [GlobalSetup]
    public void Setup()
    {
        app = new BenchApp();
        history = CommandsManager.Instance;
        colourParameter = ParametersValuesManager.Instance.GetParameter(ParameterType.Color);

        var store = GeneratedElementsManager.Instance;
        thousand = new GeneratedElement[1000];
        for (int i = 0; i < thousand.Length; i++)
        {
            // Selected, because the thousand-element commands find their elements through the
            // selection.
            var element = new GeneratedElement { id = i + 1, isSelected = true };
            store.AddElement(element, false);
            thousand[i] = element;
        }
        single = new List<GeneratedElement> { thousand[0], thousand[1] };

        history.Reset();
        // Command i acts on element i % 2; StoreOneCommandAfterAnUndo relies on this parity to
        // choose its element.
        for (int i = 0; i < HistoryLength; i++) history.ExecuteAndSaveCommand(OneElementCommand(i % 2, i));
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>
    /// Takes a fixed getter, since the selection would yield all thousand elements. The shade wraps
    /// at 256 to keep red between 0 and 1: shade 300 gives 44 / 255, about 0.17.
    /// </summary>
    private MultiElementsCommand<Color> OneElementCommand(int which, int shade) =>
        new(new FixedGetter(single[which]), new BenchColorSetter(new Color(shade % 256 / 255f, 0.5f, 0.5f, 1f)), null,
            new NothingToExecuteExecuter(), new List<Parameter> { colourParameter }, 0f, ActionCommandType.Color);

    [Benchmark]
    public void UndoThenRedoOneCommand()
    {
        history.Undo();
        history.Redo();
    }

    /// <summary>
    /// The parity of the index after the undo picks the other element: at index 98, whose command
    /// acted on element 0, the new one acts on element 1, so neighbours still differ.
    /// </summary>
    [Benchmark]
    public bool StoreOneCommandAfterAnUndo()
    {
        history.Undo();
        return history.ExecuteAndSaveCommand(OneElementCommand(history.CommandIndex % 2 == 0 ? 1 : 0, ++flip));
    }

    /// <summary>
    /// Only a call that finds another command on top stores the large one; later calls find it
    /// there again after their redo and time just the undo and redo.
    /// </summary>
    [Benchmark]
    public void UndoThenRedoOneCommandOverAThousandElements()
    {
        if (history.Commands[history.CommandIndex] is not MultiElementsCommand<Color> { UpdatedElements.Count: 1000 })
            history.ExecuteAndSaveCommand(ThousandElementsCommand());
        history.Undo();
        history.Redo();
    }

    /// <summary>
    /// The undo is part of the measured time and keeps the history from growing: the next call's
    /// command replaces the undone one.
    /// </summary>
    [Benchmark]
    public bool ExecuteOneCommandOverAThousandElements()
    {
        bool stored = history.ExecuteAndSaveCommand(ThousandElementsCommand());
        history.Undo();
        return stored;
    }

    /// <summary>
    /// Alpha alternates with flip between 1 (odd) and 0.5 (even).
    /// </summary>
    private MultiElementsCommand<Color> ThousandElementsCommand() =>
        new(new SelectedActiveElementsGetter(), new BenchColorSetter(new Color(0f, 0.62f, 0.76f, (++flip % 2) * 0.5f + 0.5f)), null,
            new NothingToExecuteExecuter(), new List<Parameter> { colourParameter }, 0.2f, ActionCommandType.Color) { WaitDuration = 0f };

    private sealed class FixedGetter : IElementsGetter
    {
        private readonly List<GeneratedElement> elements;

        public FixedGetter(GeneratedElement element) => elements = new List<GeneratedElement> { element };

        public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst)
        {
            floorWasTouchedFirst = false;
            return elements;
        }
    }

    // The history's own cost: the colour each element keeps, with no scene work.
    private sealed class BenchColorSetter : ParameterSetter<Color>
    {
        private readonly Color target;

        public BenchColorSetter(Color target) : base(ParameterType.Color, false) => this.target = target;

        public override void GetPreviousValue(GeneratedElement element) => previousValue = element.ParametersUpdater.Color;

        /// <summary>
        /// Reports a new value even when the element already has that colour, so the setter itself
        /// never turns an element away.
        /// </summary>
        public override bool GetNewValue(GeneratedElement element)
        {
            NewValue = target;
            return true;
        }

        public override bool IsValidChange(GeneratedElement element) => true;

        public override void Do(Color newValue, GeneratedElement element) => element.ParametersUpdater.Color = newValue;

        public override void Undo(Color previousValue, GeneratedElement element) => element.ParametersUpdater.Color = previousValue;
    }
}
