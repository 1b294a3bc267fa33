using Plinthos.Engine.Core;
using Plinthos.Parameters;

namespace Plinthos.Tools;

/// <summary>Plugs the touch handlers of the current parameter into the tool modes.</summary>
public sealed class ParametersTouchHandlersSetter
{
    private static readonly AppStatic<ParametersTouchHandlersSetter> instanceSlot = new();
    private static ParametersTouchHandlersSetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParametersTouchHandlersSetter Instance => instance ??= new ParametersTouchHandlersSetter();

    private readonly AimingObject aimingObject;

    private ParametersTouchHandlersSetter()
    {
        CreationLog.Singleton(this);
        aimingObject = Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();
    }

    /// <summary>
    /// Called when a parameter-update mode defines its touches: starts from a clean set of handlers; with the
    /// touched elements targeted, every press frame edits the element under the finger and nothing else is plugged.
    /// Otherwise the current parameter decides: one that uses navigation lets a drag orbit the view; the colour
    /// plugs nothing more; the position is dragged on the screen plane (except while the next creation's values are
    /// edited, where the aiming point stands for it); the parent element takes the pressed element as parent; any
    /// other parameter is closed by a press off the interface. A short click then releases the parameter, except
    /// for the parent element, and for the position outside the selected elements' editing.
    /// </summary>
    public void DefineTouchHandlers()
    {
        var modes = ToolModesManager.Instance;
        modes.ClearCurrentModeHandlers();
        if (TargetedElementsManager.Instance.CurrentTargetedElementsTypeType == TargetedElementsTypeEnum.TouchedElements)
        {
            modes.SetTouchModeHandler(new Tools.Touch.OnTouchExecutor());
            return;
        }
        var parameters = ParametersManager.Instance;
        var handlers = modes.CurrentToolModeHandlers;
        if (parameters.CurrentParameter?.UseNavigation == true) handlers.SetMoveAroundTargetDrag();
        switch (parameters.CurrentParameterType)
        {
            case ParameterType.Color:
                break;
            case ParameterType.Position:
                // Editing the position of the next element: a touch puts the aim there.
                if (ToolModeTester.IsInUpdateInCreateMode()) modes.SetTouchModeHandler(new AimingPositionExecutor(AimingObjectManager.Instance.AimingObject, true));
                else handlers.DragSetter.SetXY2AmountsExecutor(new Tools.Handles.OnDragShiftXYPositionExecutor());
                break;
            case ParameterType.ParentElement:
                modes.SetTouchModeHandler(new Tools.Parenting.ParentElementSetterExecutor());
                break;
            default:
                modes.SetTouchModeHandler(new ExitModeExecutor());
                break;
        }
        handlers.SetReleaseParameterOnShortClick(new ParameterReleaseOnShortClickExecutor());
    }
}
