namespace Plinthos.Core;

/// <summary>A screen's size and orientation, compared from one frame to the next.</summary>
public sealed class ScreenData : IEquatable<ScreenData>
{
    public int Width;
    public int Height;
    public ScreenOrientation Orientation;

    public bool Equals(ScreenData other) => other != null && Width == other.Width && Height == other.Height && Orientation == other.Orientation;

    public override bool Equals(object obj) => Equals(obj as ScreenData);

    public override int GetHashCode() => HashCode.Combine(Width, Height, Orientation);

    public override string ToString() => "Width: " + Width + " Height: " + Height + " Orientation: " + Orientation;
}

/// <summary>How the device is held.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
