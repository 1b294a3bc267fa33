using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>
/// A change of the selection that carries no value of its own (delete, duplicate, replace): it acts on the
/// selected active elements and refreshes the selection-related interface after undo and redo.
/// </summary>
public class NoParamMultiElementsCommand : MultiElementsCommand<int>
{
    public const float DefaultWaitDuration = 0.8f;

    public NoParamMultiElementsCommand(ParameterSetter<int> parameterSetter, ActionCommandType commandType, IExecuter postExecuter = null)
        : base(new SelectedActiveElementsGetter(), parameterSetter, postExecuter, new CheckSelectionButtons(),
            new List<Parameter> { ParametersValuesManager.Instance.GetParameter(parameterSetter.ParameterType) },
            DefaultWaitDuration, commandType)
    {
    }

    // Every selected element is acted on and recorded: the setter itself decides what acting means.
    protected override void ExecuteOnElementSaveActionIfElementChanged(GeneratedElement element, Parameter parameter)
    {
        parameterSetter.Do(parameterSetter.NewValue, element);
        AddUpdatedElement(element.id);
    }
}
