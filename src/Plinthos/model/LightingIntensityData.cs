/*
 * Groups four separately held lights that are copied and printed together.
 */
namespace Plinthos.Model;

/// <summary>The ambient light and the three lights of a creation.</summary>
public sealed class LightingIntensityData
{
    public LightData AmbientLight;
    public LightData Light1;
    public LightData Light2;
    public LightData Light3;

    /// <summary>
    /// Each light is cloned in turn, so editing the copy's Light1 leaves this one's unchanged; a
    /// null light stays null.
    /// </summary>
    public LightingIntensityData Clone() => new()
    {
        AmbientLight = AmbientLight?.Clone(),
        Light1 = Light1?.Clone(),
        Light2 = Light2?.Clone(),
        Light3 = Light3?.Clone(),
    };

    public override string ToString() =>
        "LightingIntensityData:  (AmbientLight: " + AmbientLight + " Light1: " + Light1 + " Light2: " + Light2 + " Light3: " + Light3 + ")";
}
