using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Tools;

namespace Plinthos.Parameters;

/// <summary>Plugs the touch handlers of the current parameter into the tool modes.</summary>
public sealed class ParametersTouchHandlersSetter
{
    private static ParametersTouchHandlersSetter instance;

    public static ParametersTouchHandlersSetter Instance => instance ??= AppScope.Track(new ParametersTouchHandlersSetter(), () => instance = null);

    private readonly AimingObject aimingObject;

    private ParametersTouchHandlersSetter()
    {
        CreationLog.Singleton(this);
        aimingObject = ScenesManager.Instance.InGameManagerMB?.AimingObject;
    }

    /// <summary>
    /// Called when a parameter-update mode defines its touches: starts from a clean set of handlers; with the
    /// touched elements targeted, every press frame edits the element under the finger and nothing else is plugged.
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
    }
}
