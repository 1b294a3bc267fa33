using System.Numerics;
using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Commands.Update;

/// <summary>Puts the angle parameter back to its default angle.</summary>
public class OnReinitAngleParamUpdater : OnUpdateParamUpdater
{
    public OnReinitAngleParamUpdater(ParameterType parameterType) : base(parameterType) { }

    public override void UpdateParam(Vector2 amount) => ParametersValuesManager.Instance.SaveWorldAngleInParams(AngleParameter.DefaultAngleV3);
}
