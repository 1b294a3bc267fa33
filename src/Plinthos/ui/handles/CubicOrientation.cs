namespace Plinthos.UI.Handles;

/// <summary>A world axis direction relative to the world root "3D World".</summary>
public enum CubicOrientation
{
    Forward = 0,
    Backward = 1,
    Left = 2,
    Right = 3,
    Up = 4,
    Bottom = 5,
}
