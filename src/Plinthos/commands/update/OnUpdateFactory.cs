using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Commands.Update;

/// <summary>
/// Turns a drag, a handle drag, a typed value or a parameter button into an undoable command on the targeted
/// elements, or, while the editor edits its own parameters, changes the editor value and makes no command.
/// </summary>
public sealed class OnUpdateFactory : CommandFactory
{
    public const float WaitDuration = 0.2f;

    /// <summary>Drag amounts are larger on the editor values than on elements.</summary>
    public const float ParameterAmountCoeff = 6f;

    private static readonly AppStatic<OnUpdateFactory> instanceSlot = new();
    private static OnUpdateFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static OnUpdateFactory Instance => instance ??= new OnUpdateFactory();

    private readonly AimingObjectManager aimingObject;

    private OnUpdateFactory() => aimingObject = AimingObjectManager.Instance;

    /// <summary>In the parameter-editing state the updater's result; otherwise whether a command was stored.</summary>
    public bool ExecuteAndSave<T>(OnUpdateParamUpdater updater, ParameterSetter<T> parameterSetter, Vector2 amount, ActionCommandType commandType)
    {
        if (IsUpdatingParameters())
        {
            updater.UpdateParam(amount * ParameterAmountCoeff);
            updater.UpdateAimingObject();
            return updater.GetResult();
        }
        var parameters = new List<Parameter> { ParametersValuesManager.Instance.GetParameter(updater.ParameterType) };
        var command = new MultiElementsCommand<T>(new TargetObjectsElementGetter(parameterSetter.RemoveSelectedChildOfSelectedParent),
            parameterSetter, new NothingToExecuteExecuter(), new NothingToExecuteExecuter(), parameters, WaitDuration, commandType);
        return ExecuteAndSave(command);
    }

    /// <summary>True while the editor's own parameters, not elements, are being changed.</summary>
    public static bool IsUpdatingParameters()
    {
        if (EditingTools.Source.IsDraggingElement) return false;
        if (EditingTools.Source.IsInSetParentElement()) return !Model.SelectedElements.Instance.AnySelectedElements();
        if (EditingTools.Source.IsInMouseMode() || EditingTools.Source.IsInNavigateByClickMode()) return false;
        if (EditingTools.Source.IsCurrentTypeUpdateCurrentParameters()) return true;
        return EditingTools.Source.IsAimingInRotateOrResize();
    }
}
