namespace Plinthos.Model;

/// <summary>The direction of a creation's lights: the two orientation sliders, cut to whole numbers.</summary>
public sealed class LightingOrientation
{
    public short HorizontalAngle;
    public short VerticalAngle;

    public LightingOrientation Clone() => (LightingOrientation)MemberwiseClone();

    public override string ToString() => "LightingOrientation:  (HorizontalAngle: " + HorizontalAngle + " VerticalAngle: " + VerticalAngle + ")";
}
