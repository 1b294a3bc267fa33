/*
 * Carries one light's values, which a copy can change independently.
 */
namespace Plinthos.Model;

/// <summary>One light of a creation's light settings.</summary>
public sealed class LightData
{
    public float Intensity;
    public bool DisplayShadows;
    public float ShadowStrength;

    /// <summary>
    /// The shallow copy is fully separate because the fields are value types.
    /// </summary>
    public LightData Clone() => (LightData)MemberwiseClone();

    public override string ToString() =>
        "LightData:  (Intensity: " + Intensity + " DisplayShadows: " + DisplayShadows + " ShadowStrength: " + ShadowStrength + ")";
}
