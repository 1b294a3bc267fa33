using System.Numerics;
using Plinthos.Parameters;

using Plinthos.Commands.Update;
namespace Plinthos.Commands.Update;

/// <summary>Writes the size parameter's current value back into the editor values (clamped to its limits).</summary>
public class OnInitSizeParamUpdater : OnUpdateParamUpdater
{
    public OnInitSizeParamUpdater(ParameterType parameterType) : base(parameterType) { }

    public override void UpdateParam(Vector2 amount)
    {
        var values = ParametersValuesManager.Instance;
        values.SaveStandardSizeInParams(values.GetStandardSizeValue());
    }
}
