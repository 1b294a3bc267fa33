using System.Numerics;
using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Tools.Handles;

/// <summary>A rotate drag while the editor edits its parameters: the next creation's angle goes back to identity, whatever the amount.</summary>
public sealed class OnDragAngleParamUpdater : OnUpdateParamUpdater
{
    private readonly bool useDimensionOnAimingObject;

    public OnDragAngleParamUpdater(ParameterType parameterType, bool useDimensionOnAimingObject) : base(parameterType) =>
        this.useDimensionOnAimingObject = useDimensionOnAimingObject;

    public override void UpdateParam(Vector2 amount) => ParametersValuesManager.Instance.SaveWorldAngleInParams(Quaternion.Identity);
}
