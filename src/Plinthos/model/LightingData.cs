/*
 * Pairs direction with intensities, either of which may be null.
 */
namespace Plinthos.Model;

/// <summary>The light settings of a creation.</summary>
public sealed class LightingData
{
    public LightingOrientation Orientation;
    public LightingIntensityData Intensity;

    /// <summary>
    /// Clones both parts, since a memberwise copy would share them; null stays null.
    /// </summary>
    public LightingData Clone() => new() { Orientation = Orientation?.Clone(), Intensity = Intensity?.Clone() };

    public override string ToString() => "LightingData:  (Orientation: " + Orientation + " Intensity: " + Intensity + ")";
}
