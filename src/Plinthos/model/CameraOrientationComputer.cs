using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>The face of the world cube the camera looks toward, and the one that is up for it.</summary>
public sealed class CameraOrientationComputer
{
    private static readonly AppStatic<CameraOrientationComputer> instanceSlot = new();
    private static CameraOrientationComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CameraOrientationComputer Instance => instance ??= new CameraOrientationComputer();

    private CameraOrientationComputer()
    {
        CreationLog.Singleton(this);
        worldTransform = Finder.Find(FieldNames.Three3DWorld, false)?.Transform;
    }

    /// <summary>The transform of the 3D world, taken at creation.</summary>
    public readonly Transform worldTransform;

    public CubicOrientation GetCameraForwardOrientationInWorld() => Orientation(DimensionType.Z, GetForwardOrientation);

    public CubicOrientation GetCameraUpOrientationInWorld() => Orientation(DimensionType.Y, GetUpOrientation);

    private CubicOrientation Orientation(DimensionType cameraAxis, Func<DimensionStrongType, int, CubicOrientation> map)
    {
        CameraView.CheckCameraResetIfNan();
        var direction = CameraView.AxisInWorldSpace(cameraAxis);
        var world = worldTransform ?? WorldRoot();
        var best = world != null
            ? AngleHelpers.GetDimensionType(direction, world, cameraAxis, out int sense, out _, out _, false)
            : BestWorldAxis(direction, cameraAxis, out sense);
        return map(best, sense);
    }

    private static Transform WorldRoot() => Finder.Find(FieldNames.Three3DWorld, false)?.Transform;

    // Without a world object the world's own axes stand for it, with the same rule for the sense.
    private static DimensionStrongType BestWorldAxis(Vector3 d, DimensionType asked, out int sense)
    {
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y), az = MathF.Abs(d.Z);
        var best = ax >= ay && ax >= az ? DimensionStrongType.X : ay >= az ? DimensionStrongType.Y : DimensionStrongType.Z;
        float value = best == DimensionStrongType.X ? d.X : best == DimensionStrongType.Y ? d.Y : d.Z;
        sense = asked == DimensionType.X ? (value >= 0f ? 1 : -1) : (value >= 0f ? -1 : 1);
        return best;
    }

    public static CubicOrientation GetForwardOrientation(DimensionStrongType type, int sense) => (type, sense) switch
    {
        (DimensionStrongType.X, -1) => CubicOrientation.Right,
        (DimensionStrongType.X, 1) => CubicOrientation.Left,
        (DimensionStrongType.Y, -1) => CubicOrientation.Up,
        (DimensionStrongType.Y, 1) => CubicOrientation.Bottom,
        (DimensionStrongType.Z, -1) => CubicOrientation.Forward,
        (DimensionStrongType.Z, 1) => CubicOrientation.Backward,
        _ => throw new InvalidOperationException("Unexpected type: " + type + " senseTmp: " + sense),
    };

    /// <summary>As the forward table, except that along Z the up axis names the face behind it.</summary>
    public static CubicOrientation GetUpOrientation(DimensionStrongType type, int sense) =>
        type == DimensionStrongType.Z && sense is 1 or -1 ? GetForwardOrientation(type, -sense) : GetForwardOrientation(type, sense);
}
