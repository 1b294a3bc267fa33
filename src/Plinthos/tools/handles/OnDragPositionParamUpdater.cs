using Plinthos.Parameters;

namespace Plinthos.Tools.Handles;

/// <summary>Move and rotation-centre drags change no editor parameter: this updater does nothing.</summary>
public sealed class OnDragPositionParamUpdater : OnUpdateParamUpdater
{
    public OnDragPositionParamUpdater(ParameterType parameterType) : base(parameterType) { }
}
