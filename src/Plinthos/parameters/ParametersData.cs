using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>
/// A snapshot of the editor settings, kept in the configuration file (fields in this order, under these
/// names, booleans as 1 and 0) and in the initial state of help animations. Copied by value.
/// </summary>
public class ParametersData
{
    /// <summary>Creation type direct (1) or as a line (0).</summary>
    public int CreationTypeIsDirect;
    /// <summary>Single (1) or multiple (0) creation.</summary>
    public int CreationTypeIsSingle;
    /// <summary>Grid snapping on (1).</summary>
    public int UseGrid;
    /// <summary>The colour parameter's value.</summary>
    public ColorParams ColorParams;
    public Vector3 Position;
    public Quaternion Angle;
    /// <summary>The size parameter's value as stored (the standard size).</summary>
    public Vector3 Size;
    public int PrefabType;
    /// <summary>The element id the parent-group parameter designates.</summary>
    public int ParentId;
    public int KinematicType;
    /// <summary>The element generation speed slider's value.</summary>
    public float GenerationSpeed;
    public int UseGyroscope;
    /// <summary>Advanced mode; the configuration always writes 1.</summary>
    public int IsAdvancedMode;
    public int FXSoundVolume = Constants.DefaultFxSoundVolume;
    public int Quality = 2;
    /// <summary>The tutorial level reached.</summary>
    public int CurrentHelpAnimLevel;
    /// <summary>The current energy units.</summary>
    public int Energy;

    /// <summary>A copy of every field, the colour data copied too; a position or size that is not finite is refused.</summary>
    public ParametersData Clone()
    {
        Vector3Helpers.ThrowIfNan(Position, "Position");
        Vector3Helpers.ThrowIfNan(Size, "Size");
        var copy = (ParametersData)MemberwiseClone();
        copy.ColorParams = ColorParams?.Clone();
        return copy;
    }
}
