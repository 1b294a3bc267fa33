using System.Numerics;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.InputSystem;
using Plinthos.Parameters;

namespace Plinthos.Tools.Touch;

/// <summary>
/// Every frame of a press while the touched elements are targeted: the element under the finger takes the
/// current parameter's value. A value equal to the element's own is not stored, so holding the press on one
/// element makes one change.
/// </summary>
public sealed class OnTouchExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        var factory = UpdateOnTouchFactory.Instance;
        switch (ParametersManager.Instance.CurrentParameterType)
        {
            case ParameterType.Angle:
                factory.ParamExecuteAndSave(click2D, new FromParameter_AngleSetter());
                break;
            case ParameterType.Size:
                factory.ParamExecuteAndSave(click2D, new FromParameter_SizeSetter());
                break;
            case ParameterType.Color:
                factory.ParamExecuteAndSave(click2D, new ColorParameterSetter(true, click2D));
                break;
        }
    }
}
