using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Tools.Handles;

/// <summary>A drag of the elements in the view plane while parameters are edited changes nothing; the preview stays shown.</summary>
public sealed class OnDragSetPosition : OnUpdateParamUpdater
{
    public OnDragSetPosition() : base(ParameterType.Position) { }
}
