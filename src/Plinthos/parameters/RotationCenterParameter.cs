/*
 * Configures a Vector3Parameter whose default is no shift and which names no specific buttons.
 */
using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>The rotation-centre shift of the editor.</summary>
public sealed class RotationCenterParameter : Vector3Parameter
{
    public static readonly Vector3 DefaultRotationCenter = Vector3.Zero;

    public RotationCenterParameter()
        : base(ParameterType.RotationCenter, Finder.NoButton, Finder.NoButton, ActionType.Undefined, DefaultRotationCenter,
            SoundType3D.DragPosition, "RotationCenter", false, true, true, true, true, true, true)
    {
    }

    /// <summary>
    /// Each call makes a new empty list, so a caller can change its result without affecting later
    /// calls.
    /// </summary>
    public override List<string> GetSpecificButtons() => new();
}
