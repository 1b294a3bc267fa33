namespace Plinthos.Core;

/// <summary>A face of the world cube: a world axis direction relative to the world root "3D World".</summary>
public enum CubicOrientation
{
    Forward = 0,
    Backward = 1,
    Left = 2,
    Right = 3,
    Up = 4,
    Bottom = 5,
}
