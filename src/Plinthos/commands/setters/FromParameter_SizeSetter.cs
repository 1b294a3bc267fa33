/*
 * Builds a resize from the size parameter, rejecting NaN before NewValue is set; the group flag
 * stays false and the centre is the element's present one.
 */
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>The size parameter's current value, keeping the element's centre.</summary>
public class FromParameter_SizeSetter : SizeSetter
{
    public override bool GetNewValue(GeneratedElement element)
    {
        var size = ParametersValuesManager.Instance.GetStandardSizeValue();
        Vector3Helpers.ThrowIfNan(size, "newStandardWorldscale");
        NewValue = new SizeParameters(size, element.Position.RealCenterWorldPosition, false);
        return true;
    }
}
