using System.Numerics;

namespace Plinthos.Commands.Setters;

/// <summary>An angle reading or an angle to apply: the world rotation, the real centre that goes with it, the whole degrees shown, and whether children turn too.</summary>
public sealed class AngleParameters
{
    public Quaternion Angle;
    public Vector3 Position;
    public bool ApplyToChildren;

    public AngleParameters() { }

    public AngleParameters(Quaternion angle, Vector3 position, float angleInt, bool applyToChildren)
    {
        Angle = angle;
        Position = position;
        AngleInt = angleInt;
        ApplyToChildren = applyToChildren;
    }

    /// <summary>The turn in whole degrees, shown to the user and given to the sound.</summary>
    public float AngleInt { get; set; }

    public override string ToString() => "Angle: " + AngleInt + " Position: " + Position;
}
