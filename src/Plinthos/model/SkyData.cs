/*
 * Starts both sky colours at the defaults in Constants, open to change afterwards.
 */
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>The sky colours of a creation.</summary>
public sealed class SkyData
{
    public Color SkyTopColor;
    public Color SkyBottomColor;

    public SkyData()
    {
        SkyTopColor = Constants.SkyTopDefaultColor;
        SkyBottomColor = Constants.SkyBottomDefaultColor;
    }

    /// <summary>
    /// The copy is shallow: a mutable reference-type field added here would be shared by both
    /// copies.
    /// </summary>
    public SkyData Clone() => (SkyData)MemberwiseClone();

    public override string ToString() => " SkyTopColor: " + SkyTopColor + " SkyBottomColor: " + SkyBottomColor;
}
