using System.Numerics;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>Puts the rotation-centre shift to a given vector (back to zero, or the last dragged shift again).</summary>
public class FixValueRotationCenterParameterSetter : RotationCenterParameterSetter
{
    protected readonly Vector3 rotationCenterShift;

    public FixValueRotationCenterParameterSetter(Vector3 rotationCenterShift) : base(0f, DimensionType.Undefined) =>
        this.rotationCenterShift = rotationCenterShift;

    public override bool GetNewValue(GeneratedElement element)
    {
        NewValue = rotationCenterShift;
        return true;
    }
}
