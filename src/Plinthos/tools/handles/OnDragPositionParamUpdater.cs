using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Tools.Handles;

/// <summary>Move and rotation-centre drags change no editor parameter: this updater does nothing.</summary>
public sealed class OnDragPositionParamUpdater : OnUpdateParamUpdater
{
    public OnDragPositionParamUpdater(ParameterType parameterType) : base(parameterType) { }
}
