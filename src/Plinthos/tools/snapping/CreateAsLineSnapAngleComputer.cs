using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.UI.Handles;

namespace Plinthos.Tools.Snapping;

/// <summary>
/// The rotation of an element drawn as a line while the grid is on: a base rotation from the camera's
/// orientation, then quarter turns about z from the drag's direction (base first).
/// </summary>
public static class CreateAsLineSnapAngleComputer
{
    /// <summary>The base rotation for the camera's forward and up orientations and the drag's signs.</summary>
    public static Quaternion GetCameraDirectionForSnap(CubicOrientation forward, CubicOrientation up, bool isXPositive, bool isYPositive)
    {
        bool same = isXPositive == isYPositive;
        switch (forward)
        {
            case CubicOrientation.Forward: return Quaternion.Identity;
            case CubicOrientation.Backward: return same ? QuaternionX.Euler(0, 180, 0) : QuaternionX.Euler(0, 0, -90);
            case CubicOrientation.Left: return QuaternionX.Euler(0, -90, 0);
            case CubicOrientation.Right: return QuaternionX.Euler(0, 90, 0);
            case CubicOrientation.Up:
            case CubicOrientation.Bottom:
                float e = forward == CubicOrientation.Up ? 90 : -90;
                return up switch
                {
                    CubicOrientation.Forward => QuaternionX.Euler(e, same ? 90 : -90, 0),
                    CubicOrientation.Backward => QuaternionX.Euler(e, same ? 270 : 90, 0),
                    CubicOrientation.Left => QuaternionX.Euler(e, same ? 180 : 0, 0),
                    CubicOrientation.Right => QuaternionX.Euler(e, same ? 0 : -180, 0),
                    _ => Quaternion.Identity,
                };
            default:
                throw new ArgumentOutOfRangeException(nameof(forward),
                    "not defined for cameraForwardOrientation " + forward + " cameraUpOrientation: " + up);
        }
    }

    /// <summary>A rotation of -90 degrees about z per quarter of the drag's direction.</summary>
    public static Quaternion GetDirectionForSnap(bool isXPositive, bool isYPositive) =>
        QuaternionX.Euler(0, 0, -90f * GetNbRotation(isXPositive, isYPositive));

    /// <summary>Quarter turns of the drag's direction: x and y positive 0, x only 1, neither 2, y only 3.</summary>
    public static int GetNbRotation(bool isXPositive, bool isYPositive) => (isXPositive, isYPositive) switch
    {
        (true, true) => 0,
        (true, false) => 1,
        (false, false) => 2,
        _ => 3,
    };

    /// <summary>The line element's rotation: the base rotation, then the direction's quarter turns.</summary>
    public static Quaternion GetRotation(CubicOrientation forward, CubicOrientation up, bool isXPositive, bool isYPositive) =>
        GetCameraDirectionForSnap(forward, up, isXPositive, isYPositive) * GetDirectionForSnap(isXPositive, isYPositive);
}
