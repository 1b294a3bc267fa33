/*
 * Wraps the held setter in a new multi-element command on each run, executes and saves it, then
 * refreshes the parameter buttons from the editor's current state.
 */
using Plinthos.Parameters;

namespace Plinthos.Commands.Update;

/// <summary>Base of the factories that run a value-less command on the selection (delete-selected, replace).</summary>
public abstract class ExecuteOnSelectedElementsCommandsFactory : CommandFactory
{
    protected ParameterSetter<int> parameterSetter;

    protected ExecuteOnSelectedElementsCommandsFactory(ParameterSetter<int> parameterSetter) => this.parameterSetter = parameterSetter;

    public void OnSelectedElementsExecuteAndSave()
    {
        ExecuteAndSave(new NoParamMultiElementsCommand(parameterSetter, ActionCommandType.SelectElement));
        ParametersManager.Instance.SetShowingParametersButtons(EditingTools.Source.IsUsingParameters());
    }

    /// <summary>
    /// A command receives the setter when it is built, so a replacement only counts from the next
    /// run.
    /// </summary>
    public void UpdateSetter(ParameterSetter<int> parameterSetter) => this.parameterSetter = parameterSetter;
}
