using System.Globalization;
using System.Text;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>
/// The command of every value change on one or more elements. Its getter says which elements, asked once
/// when the command runs; its setter reads, works out and applies the value per element. For each element
/// that really changed it records (id, previous value, new value); undo and redo look each element up again
/// by id and hand it the recorded value, so the command keeps no element between its run and its undo. It
/// is stored only when at least one element changed.
/// </summary>
public class MultiElementsCommand<T> : Command
{
    protected readonly IElementsGetter elementsGetter;
    protected readonly ParameterSetter<T> parameterSetter;
    protected readonly IExecuter postExecuter;
    protected readonly IExecuter postUndoRedoExecuter;
    protected readonly List<Parameter> parameters;
    protected readonly List<UpdatedElement<T>> updatedElements = new();
    private bool errorWasSent;

    public MultiElementsCommand(IElementsGetter elementsGetter, ParameterSetter<T> parameterSetter, IExecuter postExecuter,
        IExecuter postUndoRedoExecuter, List<Parameter> parameters, float waitDuration, ActionCommandType commandType)
        : base(commandType)
    {
        this.elementsGetter = elementsGetter;
        this.parameterSetter = parameterSetter;
        this.postExecuter = postExecuter ?? new NothingToExecuteExecuter();
        this.postUndoRedoExecuter = postUndoRedoExecuter ?? new NothingToExecuteExecuter();
        this.parameters = parameters ?? new List<Parameter>();
        WaitDuration = waitDuration;
    }

    /// <summary>The records, in the order the elements were changed.</summary>
    public IReadOnlyList<UpdatedElement<T>> UpdatedElements => updatedElements;

    /// <summary>The setter the command drives.</summary>
    public ParameterSetter<T> ParameterSetter => parameterSetter;

    public override bool Execute()
    {
        if (!EditorState.IsInitiating && !EditorState.IsStarting
            && !EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion())
            return false;

        var elements = elementsGetter?.GetElements(out _) ?? new List<GeneratedElement>();
        ApplyOnElementsElementsGetter.Elements = elements;
        if (elements.Count > 0) ApplyOnElements(elements);
        else parameterSetter.ActForNoElement();

        postExecuter.Execute();
        // Only a change that took place runs the energy meter.
        if (updatedElements.Count == 0) return false;
        EnergyManager.Instance.IsUsingEnergy();
        return true;
    }

    /// <summary>The element loop: every parameter the setter does not skip, then every element in order.</summary>
    protected void ApplyOnElements(List<GeneratedElement> elements)
    {
        if (elements == null)
        {
            Log.Error("elements is null");
            return;
        }
        if (elements.Count == 0)
        {
            Log.Error("No elements");
            return;
        }
        foreach (var parameter in parameters)
        {
            if (parameterSetter.ParameterShouldBeSkipped(parameter, elements)) continue;
            foreach (var element in elements)
            {
                if (element != null && element.id < 0)
                {
                    Log.Error("Element '" + element.id + "' < 0");
                    continue;
                }
                if (element != null && (element.isRemoved || element.isGettingRemoved)) continue;
                ExecuteOnElementSaveActionIfElementChanged(element, parameter);
            }
        }
    }

    /// <summary>One element for one parameter: read, work out, test, apply and record.</summary>
    protected virtual void ExecuteOnElementSaveActionIfElementChanged(GeneratedElement element, Parameter parameter)
    {
        if (element == null)
        {
            Log.Error("element is null");
            return;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(element.id, true, false))
        {
            Log.Error("Element '" + element.id + "' does not exist");
            return;
        }
        parameterSetter.GetPreviousValue(element);
        if (parameterSetter.GetNewValue(element) && parameterSetter.IsValidChange(element))
        {
            parameterSetter.Do(parameterSetter.NewValue, element);
            AddUpdatedElement(element.id);
        }
    }

    /// <summary>Records the element with the values the setter holds now.</summary>
    protected void AddUpdatedElement(int id) =>
        updatedElements.Add(new UpdatedElement<T>(id, parameterSetter.previousValue, parameterSetter.NewValue));

    public override void UnExecute()
    {
        ParameterSetter<T>.ClearListOfIds();
        var store = GeneratedElementsManager.Instance;
        foreach (var record in updatedElements)
        {
            // A removed element is still in the store, so its change can be taken back too.
            var element = store.ExistElement(record.Id, false, false) ? store.GetElement(record.Id, false) : null;
            if (element == null)
            {
                Log.Error("Element " + record.Id + " does not exist. Action " + parameterSetter.ParameterType + " cannot be undone.");
                continue;
            }
            try { parameterSetter.Undo(record.previousValue, element); }
            catch (Exception e) { Log.Exception(e); }
        }
        postUndoRedoExecuter.Execute();
    }

    public override void ReExecute()
    {
        ParameterSetter<T>.ClearListOfIds();
        var store = GeneratedElementsManager.Instance;
        foreach (var record in updatedElements)
        {
            var element = store.ExistElement(record.Id, false, false) ? store.GetElement(record.Id, false) : null;
            if (element == null)
            {
                if (!errorWasSent)
                {
                    errorWasSent = true;
                    Log.Error("Element " + record.Id + " does not exist. Action " + parameterSetter.ParameterType + " cannot be redone.");
                }
                continue;
            }
            try { parameterSetter.ReDo(record.newValue, element); }
            catch (Exception e) { Log.Exception(e); }
        }
        postUndoRedoExecuter.Execute();
    }

    public override void ExecuteOnceAfterLastRedo() => parameterSetter.ExecuteOnceAfterLastRedo();

    /// <summary>
    /// The kind's number, "1000", each changed element's id and a space, the parameter's name and the setter's
    /// text: neighbours group exactly when they changed the same elements in the same order in the same way.
    /// </summary>
    public override string SimilarityValue()
    {
        var sb = new StringBuilder(16 + updatedElements.Count * 6);
        sb.Append(base.SimilarityValue()).Append("1000");
        foreach (var record in updatedElements) sb.Append(record.Id.ToString(CultureInfo.InvariantCulture)).Append(' ');
        if (parameters.Count > 0 && parameters[0] != null) sb.Append(parameters[0].ParameterType);
        sb.Append(parameterSetter.GetIsSimilarActionString());
        return sb.ToString();
    }
}
