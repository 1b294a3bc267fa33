/*
 * Snaps the camera's forward and up directions to the nearest axes of the world root and looks up,
 * for that pair, a rotation in quarter turns plus an axis and a sign for each view axis. The
 * rotation is returned, while the axes and signs are stored on the shared instance. The two lookup
 * methods at the end read that stored state, so they answer for the last pair that had an entry,
 * and a rotation must be computed before they are used.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.UI.Handles;

/// <summary>
/// Turns the handle root to the world axes as seen from the camera (global rotation), in quarter turns, and
/// keeps which world axis lies along each view axis and in which sense.
/// </summary>
public sealed class AngleComputer
{
    private static readonly AppStatic<AngleComputer> instanceSlot = new();
    private static AngleComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AngleComputer Instance => instance ??= new AngleComputer();

    private AngleComputer() => CreationLog.Singleton(this);

    public DimensionType XDimensionType { get; private set; }
    public DimensionType YDimensionType { get; private set; }
    public DimensionType ZDimensionType { get; private set; }
    public int SenseOnX { get; private set; }
    public int SenseOnY { get; private set; }
    public int SenseOnZ { get; private set; }

    /// <summary>The nearest world-root axis to <paramref name="worldDirection"/>.</summary>
    public static CubicOrientation ToCubicOrientation(Vector3 worldDirection)
    {
        // Without a world root the direction is used as it stands; with one it is first brought
        // into the root's frame, so a turned root still gives its own axes.
        var world = Finder.Find(FieldNames.Three3DWorld, false);
        var d = world != null ? world.Transform.InverseTransformDirection(worldDirection) : worldDirection;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y), az = MathF.Abs(d.Z);
        // Ties go to Y, then Z, then X, so a result always comes out: (0.6, -0.2, -0.6) gives
        // Backward, and a zero vector gives Up.
        if (ay >= ax && ay >= az) return d.Y >= 0f ? CubicOrientation.Up : CubicOrientation.Bottom;
        if (az >= ax) return d.Z >= 0f ? CubicOrientation.Forward : CubicOrientation.Backward;
        return d.X >= 0f ? CubicOrientation.Right : CubicOrientation.Left;
    }

    /// <summary>The root rotation for global rotation: quarter turns chosen from the camera's viewing and up directions.</summary>
    public Quaternion GetAngleBasedOnCamera()
    {
        var camera = ScreenHelper.CameraMain.Transform;
        return GetAngleBasedOnCamera(ToCubicOrientation(camera.Forward), ToCubicOrientation(camera.Up));
    }

    /// <summary>The same for given camera directions.</summary>
    public Quaternion GetAngleBasedOnCamera(CubicOrientation cameraForward, CubicOrientation cameraUp)
    {
        // These start values already suit a camera looking Backward with Up above, which only adds
        // two turns about Y; other cases override what differs.
        int turnsX = 0, turnsY = 0;
        var dims = (x: DimensionType.X, y: DimensionType.Y, z: DimensionType.Z);
        var senses = (x: -1, y: -1, z: 1);
        var zyx = (DimensionType.Z, DimensionType.Y, DimensionType.X);
        var xzy = (DimensionType.X, DimensionType.Z, DimensionType.Y);
        bool defined = true;
        switch (cameraForward)
        {
            // Looking straight up or down, the camera's up direction is not consulted. Y and Z
            // trade places, and three turns about X make 270 degrees.
            case CubicOrientation.Up: turnsX = 3; dims = xzy; senses = (1, 1, -1); break;
            case CubicOrientation.Bottom: turnsX = 1; dims = xzy; senses = (1, -1, 1); break;
            default:
                if (cameraUp == CubicOrientation.Up)
                {
                    switch (cameraForward)
                    {
                        case CubicOrientation.Forward: senses = (1, -1, -1); break;
                        case CubicOrientation.Backward: turnsY = 2; break;
                        case CubicOrientation.Left: turnsY = 3; dims = zyx; senses = (1, -1, 1); break;
                        case CubicOrientation.Right: turnsY = 1; dims = zyx; senses = (-1, -1, -1); break;
                    }
                }
                else if (cameraUp == CubicOrientation.Bottom)
                {
                    turnsX = 2;
                    dims = zyx;
                    // Only Right is left for the last arm, since Up and Bottom were taken by the
                    // outer cases.
                    turnsY = cameraForward switch
                    {
                        CubicOrientation.Forward => 2,
                        CubicOrientation.Backward => 0,
                        CubicOrientation.Left => 1,
                        _ => 3,
                    };
                }
                else defined = false;
                break;
        }
        if (!defined)
        {
            Log.Info("------- not defined for:cameraForwardOrientation: " + cameraForward + " cameraUpOrientation: " + cameraUp);
            // Leaving here skips the assignments below, so the stored axes and signs stay those of
            // the previous successful call.
            return Quaternion.Identity;
        }
        // Stored together so that axes and signs belong to the same view. Looking Left with Up
        // above, X reports Z with sense 1 and the rotation is 270 degrees about Y.
        XDimensionType = dims.x; YDimensionType = dims.y; ZDimensionType = dims.z;
        SenseOnX = senses.x; SenseOnY = senses.y; SenseOnZ = senses.z;
        if (dims.x == dims.y || dims.y == dims.z || dims.x == dims.z)
            Log.Error("Unexpected: Some dimensions are the same:  xDimensionType: " + dims.x + " yDimensionType: " + dims.y + " zDimensionType: " + dims.z);
        return QuaternionX.Euler(turnsX * 90f, turnsY * 90f, 0f);
    }

    public DimensionType GetDimensionTypeOnDim(DimensionType dimension)
    {
        switch (dimension)
        {
            case DimensionType.X: return XDimensionType;
            case DimensionType.Y: return YDimensionType;
            case DimensionType.Z: return ZDimensionType;
            // Values naming several axes have no single counterpart and come back unchanged.
            case DimensionType.XYZ:
            case DimensionType.XZ: return dimension;
            default:
                Log.Error("Undefined for " + dimension);
                return dimension;
        }
    }

    public int GetSenseOnDim(DimensionType dimension)
    {
        switch (dimension)
        {
            case DimensionType.X: return SenseOnX;
            case DimensionType.Y: return SenseOnY;
            case DimensionType.Z: return SenseOnZ;
            // Combined axes have no sign of their own, so they count as positive.
            case DimensionType.XYZ:
            case DimensionType.XZ: return 1;
            default:
                Log.Error("Undefined for " + dimension);
                return 1;
        }
    }
}
