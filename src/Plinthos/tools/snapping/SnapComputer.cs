using System.Numerics;
using Plinthos.UI.Handles;

namespace Plinthos.Tools.Snapping;

/// <summary>
/// Size and centre shift of an element drawn as a line while the grid is on. x and y are the drag's extents
/// in the camera's plane; the orientations are the world axes the camera looks along and has as its up.
/// </summary>
public static class SnapComputer
{
    /// <summary>Whether the line runs sideways: |x| ≥ |y|.</summary>
    public static bool GetIsHoryzontal(float x, float y) => MathF.Abs(x) >= MathF.Abs(y);

    /// <summary>The standard size in grid units, each of the first two components at least 1 and the third 0.</summary>
    public static Vector3 GetSize(float x, float y, CubicOrientation forward, CubicOrientation up)
    {
        bool sameSign = (x >= 0 && y >= 0) || (x < 0 && y < 0);
        bool xFirst = forward switch
        {
            CubicOrientation.Backward => true,
            CubicOrientation.Forward or CubicOrientation.Left or CubicOrientation.Right => sameSign,
            CubicOrientation.Up or CubicOrientation.Bottom => !sameSign,
            _ => false,
        };
        float ax = MathF.Abs(Snaper.Round(x)), ay = MathF.Abs(Snaper.Round(y));
        var size = xFirst ? new Vector3(ax, ay, 0) : new Vector3(ay, ax, 0);
        if (size.X == 0) size.X = 1;
        if (size.Y == 0) size.Y = 1;
        return size;
    }

    /// <summary>The shift of the element's centre from the drag's start point.</summary>
    public static Vector3 GetShiftPosition(CubicOrientation forward, CubicOrientation up, float x, float y)
    {
        bool isUp = up == CubicOrientation.Up;
        switch (forward)
        {
            case CubicOrientation.Forward: return isUp ? new(F(x), F(y), 0) : new(F(-x), F(-y), 0);
            case CubicOrientation.Backward: return isUp ? new(F(-x), F(y), 0) : new(F(x), F(-y), 0);
            case CubicOrientation.Left: return isUp ? new(0, F(y), F(x)) : new(0, F(-y), F(-x));
            case CubicOrientation.Right: return isUp ? new(0, F(y), F(-x)) : new(0, F(-y), F(x));
            case CubicOrientation.Up:
                return up switch
                {
                    CubicOrientation.Forward => new(F(x), 0, F(-y)),
                    CubicOrientation.Backward => new(F(-x), 0, F(y)),
                    CubicOrientation.Left => new(F(-y), 0, F(-x)),
                    CubicOrientation.Right => new(F(y), 0, F(x)),
                    _ => throw UpAndUp(forward, up),
                };
            case CubicOrientation.Bottom:
                return up switch
                {
                    CubicOrientation.Forward => new(F(-x), 0, F(-y)),
                    CubicOrientation.Backward => new(F(x), 0, F(y)),
                    CubicOrientation.Left => new(F(-y), 0, F(x)),
                    CubicOrientation.Right => new(F(y), 0, F(-x)),
                    _ => throw UpAndUp(forward, up),
                };
            default: throw new NotImplementedException("Not implemented for cameraOrientation: " + forward);
        }
    }

    /// <summary>The shift, with half a unit more on z when the standard scale's z is an even whole number.</summary>
    public static Vector3 GetShiftPosition(CubicOrientation forward, CubicOrientation up, float x, float y, Vector3 standardScale)
    {
        var shift = GetShiftPosition(forward, up, x, y);
        if (standardScale.Z % 2 == 0) shift.Z += 0.5f;
        return shift;
    }

    /// <summary>No shift within one and a half units; beyond, half of one unit less than the rounded extent.</summary>
    public static float F(float u)
    {
        if (MathF.Abs(u) <= 1.5f) return 0;
        return u > 0 ? (Snaper.Round(u) - 1) * 0.5f : (Snaper.Round(u) + 1) * 0.5f;
    }

    private static NotImplementedException UpAndUp(CubicOrientation forward, CubicOrientation up) =>
        new("Not implemented for cameraForwardOrientation " + forward + ":cameraUpOrientation: " + up);
}
