using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Conversions between the main camera's own space (x right, y up, z the depth ahead), world space and
/// screen pixels (from the bottom-left), and the flat plane at a given depth on which drags and the
/// aiming preview move. Positions the camera moves to are rounded to 3 decimals, halves to even.
/// </summary>
public static class MainCameraHelpers
{
    /// <summary>World size of one screen height at depth 1 on the drag plane.</summary>
    public const float OtherCoeff = 1.15f;

    private const float NullLocalShift = 0.001f;
    private const int ElementsLayerBit = 1 << 9;

    private static Camera CameraMain
    {
        get
        {
            var camera = CameraView.MainCamera;
            if (camera == null) throw new InvalidOperationException("No main camera");
            return camera;
        }
    }

    private static Transform CameraTransform => CameraMain.Transform;

    private static void CheckCamera() => CameraView.CheckCameraResetIfNan();

    /// <summary>
    /// The world position of a point given in the camera's space, rounded to 3 decimals. False, with world
    /// (0, 0, 0), for a point within 0.001 of the camera on every axis or a non-finite one.
    /// </summary>
    public static bool PositionInCameraLocalSpaceToWorldSpace(Vector3 localPosition, out Vector3 worldPosition)
    {
        worldPosition = Vector3.Zero;
        CheckCamera();
        if (Vector3Helpers.IsNan(localPosition))
        {
            Log.Error("position is Nan " + localPosition);
            return false;
        }
        if (MathF.Abs(localPosition.X) < NullLocalShift && MathF.Abs(localPosition.Y) < NullLocalShift && MathF.Abs(localPosition.Z) < NullLocalShift)
            return false;
        var world = CameraTransform.TransformPoint(localPosition);
        Vector3Helpers.ThrowIfNan(world, "input");
        worldPosition = Vector3Helpers.RoundValues(world, 3);
        return true;
    }

    /// <summary>The object's position in camera space.</summary>
    public static Vector3 ToLocalSpace(GameObject gameObject)
    {
        if (gameObject == null) throw new ArgumentNullException(nameof(gameObject));
        return ToLocalSpace(gameObject.Transform.Position);
    }

    /// <summary>A world position in camera space.</summary>
    public static Vector3 ToLocalSpace(Vector3 worldPosition)
    {
        CheckCamera();
        var local = CameraTransform.InverseTransformPoint(worldPosition);
        Vector3Helpers.ThrowIfNan(local, "localSpacePosition");
        return local;
    }

    /// <summary>The depth of a world position ahead of the camera; negative behind it.</summary>
    public static float GetLocalZ(Vector3 worldPosition)
    {
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        float localZ = ToLocalSpace(worldPosition).Z;
        Vector3Helpers.ThrowIfNan(localZ, "localZ");
        return localZ;
    }

    /// <summary>The depth of an object ahead of the camera; false with 0 for a missing object or a non-finite position.</summary>
    public static bool GetLocalZ(GameObject gameObject, out float depth)
    {
        depth = 0f;
        if (gameObject == null)
        {
            Log.Error("gameObject is null");
            return false;
        }
        var position = gameObject.Transform.Position;
        if (Vector3Helpers.IsNan(position))
        {
            Log.Error("position is nan on " + gameObject.Name);
            return false;
        }
        depth = GetLocalZ(position);
        return !float.IsNaN(depth);
    }

    /// <summary>Distance from the camera to a world position.</summary>
    public static float GetDistance(Vector3 worldPosition)
    {
        CheckCamera();
        return Vector3.Distance(CameraTransform.Position, worldPosition);
    }

    /// <summary>The world point under a click (pixels) on the plane parallel to the screen at the aiming depth.</summary>
    public static bool GetWorldFlatPosition(Vector2 click2D, float aimingDepth, out Vector3 worldPosition)
    {
        worldPosition = Vector3.Zero;
        CheckCamera();
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan " + click2D + " aimingDepth: " + aimingDepth);
            return false;
        }
        if (Vector3Helpers.IsNan(aimingDepth))
        {
            Log.Error("aimingDepth is Nan " + aimingDepth + " click2D: " + click2D);
            return false;
        }
        var centered = new Vector2(click2D.X - Screen.Width / 2, click2D.Y - Screen.Height / 2);
        ScreenHelper.ThrowIfScreenSizeIsNull();
        float k = aimingDepth * OtherCoeff / Screen.Height;
        if (Vector3Helpers.IsNan(k))
        {
            Log.Error("coeff is Nan " + k + " click2D: " + click2D + " aimingDepth: " + aimingDepth);
            return false;
        }
        var local = new Vector3(centered.X * k, centered.Y * k, aimingDepth);
        if (Vector3Helpers.IsNan(local))
        {
            Log.Error("localPosition is Nan " + local + " click2D: " + click2D + " aimingDepth: " + aimingDepth);
            return false;
        }
        if (!PositionInCameraLocalSpaceToWorldSpace(local, out worldPosition))
        {
            Log.Error("Cannot compute GetWorldFlatPosition position for click2D " + click2D + " aimingDepth: " + aimingDepth);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The pixel of a world point taken to lie on the plane at the aiming depth (its own depth is ignored),
    /// clamped to the screen and rounded to whole pixels; z is 0.
    /// </summary>
    public static Vector3 GetClick2dFromWorldFlatPosition(Vector3 worldPosition, float aimingDepth)
    {
        Vector3Helpers.ThrowIfNan(worldPosition, "worldPosition");
        Vector3Helpers.ThrowIfNan(aimingDepth, "aimingDepth");
        ScreenHelper.ThrowIfScreenSizeIsNull();
        var local = ToLocalSpace(worldPosition);
        FloatHelpers.ThrowIfNull(OtherCoeff, "OtherCoeff");
        FloatHelpers.ThrowIfNull(aimingDepth, "aimingDepth");
        float k = aimingDepth * OtherCoeff / Screen.Height;
        FloatHelpers.ThrowIfNull(k, "coeff");
        return ClampAndRound(local.X / k + Screen.Width / 2, local.Y / k + Screen.Height / 2);
    }

    /// <summary>A screen point clamped to the screen and rounded to whole pixels (halves to even); z is 0.</summary>
    public static Vector3 ClampAndRound(float x, float y)
    {
        float cx = MathF.Round(Math.Clamp(x, 0f, Screen.Width), MidpointRounding.ToEven);
        float cy = MathF.Round(Math.Clamp(y, 0f, Screen.Height), MidpointRounding.ToEven);
        var result = new Vector2(cx, cy);
        Vector3Helpers.ThrowIfNan(result, "click2DinNotCenteredCoordinatesNotRounded");
        return new Vector3(result, 0f);
    }

    /// <summary>The point reached from the camera container toward the near-plane point under a click, scaled by depth and ratio.</summary>
    public static Vector3 GetDestination(Vector2 click2D, float depth, float depthRatio)
    {
        Vector3Helpers.ThrowIfNan(click2D, "click2D");
        Vector3Helpers.ThrowIfNan(depth, "depth");
        Vector3Helpers.ThrowIfNan(depthRatio, "depthRatio");
        var start = CameraView.Position;
        Vector3Helpers.ThrowIfNan(start, "initialPosition");
        var camera = CameraMain;
        var near = camera.ScreenToWorldPoint(new Vector3(click2D, camera.NearClipPlane));
        var destination = start + (near - start) * depth * depthRatio;
        Vector3Helpers.ThrowIfNan(destination, "destination");
        return destination;
    }

    /// <summary>A rotation whose Euler angles are read as a direction and carried from world into camera space.</summary>
    public static Quaternion ToLocalSpace(Quaternion rotation)
    {
        CheckCamera();
        var euler = QuaternionX.ToEuler(rotation);
        Vector3Helpers.ThrowIfNan(euler, "euler");
        var direction = CameraTransform.InverseTransformDirection(euler);
        Vector3Helpers.ThrowIfNan(direction, "vector3");
        return QuaternionX.Euler(direction);
    }

    /// <summary>A rotation whose Euler angles are read as a direction and carried from camera into world space.</summary>
    public static Quaternion ToWorldSpace(Quaternion rotation)
    {
        CheckCamera();
        var euler = QuaternionX.ToEuler(rotation);
        Vector3Helpers.ThrowIfNan(euler, "euler");
        var direction = CameraTransform.TransformDirection(euler);
        Vector3Helpers.ThrowIfNan(direction, "vector3");
        return QuaternionX.Euler(direction);
    }

    /// <summary>Signed horizontal angle in degrees from the direction to the target to the camera's flattened forward.</summary>
    public static float GetHAngle(GameObject target)
    {
        if (target == null) throw new ArgumentNullException(nameof(target));
        var camera = CameraTransform;
        var v = TargetVector(target, camera);
        var forward = camera.Forward;
        float angle = VectorX.SignedAngle(v, new Vector3(forward.X, 0f, forward.Z), camera.Up);
        Vector3Helpers.ThrowIfNan(angle, "horizDiffAngle");
        return angle;
    }

    /// <summary>Signed vertical angle in degrees from the direction to the target to the camera's forward without its x.</summary>
    public static float GetVAngle(GameObject target)
    {
        if (target == null) throw new ArgumentNullException(nameof(target));
        var camera = CameraTransform;
        var v = TargetVector(target, camera);
        var forward = camera.Forward;
        float angle = VectorX.SignedAngle(v, new Vector3(0f, forward.Y, forward.Z), camera.Right);
        Vector3Helpers.ThrowIfNan(angle, "verticalDiffAngle");
        return angle;
    }

    private static Vector3 TargetVector(GameObject target, Transform camera)
    {
        CheckCamera();
        var targetPosition = target.Transform.Position;
        Vector3Helpers.ThrowIfNan(targetPosition, "targetTransform.position");
        var cameraPosition = camera.Position;
        Vector3Helpers.ThrowIfNan(cameraPosition, "cameraTransform.position");
        return targetPosition - cameraPosition;
    }

    /// <summary>Stops drawing the elements' layer.</summary>
    public static void HideGeneratedElements() => CameraMain.CullingMask &= ~ElementsLayerBit;

    /// <summary>Draws the elements' layer again.</summary>
    public static void ShowGeneratedElements() => CameraMain.CullingMask |= ElementsLayerBit;

    /// <summary>Flips whether the elements' layer is drawn.</summary>
    public static void ToggleGeneratedElements() => CameraMain.CullingMask ^= ElementsLayerBit;
}
