using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Commands;

/// <summary>A discrete command that writes what happens to it into a shared journal.</summary>
internal sealed class JournalCommand : Command
{
    private readonly List<string> journal;
    private readonly string name;
    private readonly string similarity;
    private readonly bool executeResult;

    public JournalCommand(List<string> journal, string name, ActionCommandType kind, float waitDuration = 0f,
        string similarity = null, bool executeResult = true) : base(kind)
    {
        this.journal = journal;
        this.name = name;
        this.similarity = similarity;
        this.executeResult = executeResult;
        WaitDuration = waitDuration;
    }

    public override bool Execute()
    {
        journal.Add("do " + name);
        return executeResult;
    }

    public override void UnExecute() => journal.Add("undo " + name);

    public override void ReExecute() => journal.Add("redo " + name);

    public override void ExecuteOnceAfterLastRedo() => journal.Add("after redo " + name);

    public override string SimilarityValue() => similarity ?? base.SimilarityValue();
}

/// <summary>A colour setter over the colour an element keeps, with no scene work, so commands can be watched exactly.</summary>
internal sealed class KeptColorSetter : ParameterSetter<Color>
{
    private readonly Color target;

    public KeptColorSetter(Color target) : base(ParameterType.Color, false) => this.target = target;

    public List<string> Calls { get; } = new();

    public override void GetPreviousValue(GeneratedElement element) => previousValue = element.ParametersUpdater.Color;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = target;
        return true;
    }

    public override void Do(Color newValue, GeneratedElement element)
    {
        Calls.Add("do " + element.id);
        element.ParametersUpdater.Color = newValue;
    }

    public override void Undo(Color previousValue, GeneratedElement element)
    {
        Calls.Add("undo " + element.id);
        element.ParametersUpdater.Color = previousValue;
    }
}

/// <summary>A getter over a fixed list of elements.</summary>
internal sealed class ListGetter : IElementsGetter
{
    private readonly List<GeneratedElement> elements;

    public ListGetter(params GeneratedElement[] elements) => this.elements = elements.ToList();

    public List<GeneratedElement> GetElements(out bool floorWasTouchedFirst)
    {
        floorWasTouchedFirst = false;
        return elements;
    }
}

internal static class HistoryScenario
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Bare elements in the active store, each keeping a grey colour.</summary>
    public static List<GeneratedElement> AddElements(params int[] ids)
    {
        var list = new List<GeneratedElement>();
        foreach (int id in ids)
        {
            var element = new GeneratedElement { id = id };
            element.ParametersUpdater.Color = Grey;
            Assert.True(GeneratedElementsManager.Instance.AddElement(element, false));
            list.Add(element);
        }
        return list;
    }

    /// <summary>A colour command over the elements, as the update factories build them.</summary>
    public static MultiElementsCommand<Color> ColorCommand(Color color, float waitDuration, params GeneratedElement[] elements) =>
        new(new ListGetter(elements), new KeptColorSetter(color), null, new NothingToExecuteExecuter(),
            new List<Parameter> { ParametersValuesManager.Instance.GetParameter(ParameterType.Color) }, waitDuration, ActionCommandType.Color);

    /// <summary>Shows the editor screen, where the undo and redo buttons live.</summary>
    public static TestApp InEditor(this TestApp app)
    {
        app.StartEditor(withFirstCube: false);
        return app.Step();
    }

    /// <summary>The icon tint that tells whether the button's action is available.</summary>
    public static Color IconColor(this TestApp app, string name) =>
        app.Object(name).Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Image>().Color;
}
