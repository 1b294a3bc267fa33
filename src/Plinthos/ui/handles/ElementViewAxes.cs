using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Model;

namespace Plinthos.UI.Handles;

/// <summary>
/// Which local axis of a turned object lies along each axis of the view (X to the screen's right, Y up, Z away
/// from the camera), and in which sense. The sense on X counts +1 when the local axis points to the screen's
/// right; on Y and Z it counts +1 when the local axis points down and towards the camera, which is how the
/// handle-frame turns are tabulated.
/// </summary>
internal static class ElementViewAxes
{
    private static readonly Vector3[] localAxes = { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
    private static readonly DimensionType[] localDims = { DimensionType.X, DimensionType.Y, DimensionType.Z };

    /// <summary>
    /// Describes <paramref name="rotation"/> as seen with view axes <paramref name="viewRight"/>, <paramref name="viewUp"/>,
    /// <paramref name="viewForward"/>. The view's Z takes the closest local axis first, then Y takes the closer of the two
    /// left, so the three dimensions are always different.
    /// </summary>
    public static void Describe(Quaternion rotation, Vector3 viewRight, Vector3 viewUp, Vector3 viewForward,
        out DimensionType onX, out int senseX, out DimensionType onY, out int senseY, out DimensionType onZ, out int senseZ)
    {
        Span<bool> used = stackalloc bool[3];
        int iz = Closest(rotation, viewForward, used, out float dz);
        used[iz] = true;
        int iy = Closest(rotation, viewUp, used, out float dy);
        used[iy] = true;
        int ix = Closest(rotation, viewRight, used, out float dx);
        onZ = localDims[iz]; senseZ = dz >= 0f ? -1 : 1;
        onY = localDims[iy]; senseY = dy >= 0f ? -1 : 1;
        onX = localDims[ix]; senseX = dx >= 0f ? 1 : -1;
    }

    private static int Closest(Quaternion rotation, Vector3 direction, Span<bool> used, out float dot)
    {
        int best = -1;
        dot = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (used[i]) continue;
            float d = Vector3.Dot(QuaternionX.Rotate(rotation, localAxes[i]), direction);
            if (best < 0 || MathF.Abs(d) > MathF.Abs(dot)) { best = i; dot = d; }
        }
        return best;
    }
}
