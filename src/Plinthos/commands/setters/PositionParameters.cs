using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>A real centre to put an element at, and whether its children move with it.</summary>
public sealed class PositionParameters
{
    public Vector3 RealCenterWorldPosition;
    public bool ApplyToChildren;

    public PositionParameters() { }

    public PositionParameters(Vector3 realCenterWorldPosition, bool applyToChildren)
    {
        RealCenterWorldPosition = realCenterWorldPosition;
        ApplyToChildren = applyToChildren;
    }

    public override string ToString() => "RealCenterWorldPosition: " + RealCenterWorldPosition + " ApplyToChildren: " + ApplyToChildren;
}
