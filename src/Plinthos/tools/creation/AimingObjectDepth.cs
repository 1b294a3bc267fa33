using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The depth in front of the camera at which an element is made when nothing is under the finger.
/// The aiming object's own depth control is not here yet, so the depth is its start value.
/// </summary>
public static class AimingObjectDepth
{
    public const float MinDepth = 0.8f;
    public const float MaxDepth = 14f;

    /// <summary>The aiming depth at start, in world units in front of the camera.</summary>
    public const float DefaultAimingDepth = 5f;

    public static float GetAimingDepth() => Math.Clamp(DefaultAimingDepth, MinDepth, MaxDepth);

    /// <summary>The world point under a screen point on the plane at the aiming depth.</summary>
    public static bool GetFlatWorldPosition(Vector2 screenPosition, out Vector3 worldPosition) =>
        MainCameraHelpers.GetWorldFlatPosition(screenPosition, GetAimingDepth(), out worldPosition);
}
