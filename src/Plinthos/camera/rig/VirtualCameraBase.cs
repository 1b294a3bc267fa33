using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.CameraControl.Rig;

/// <summary>
/// A virtual camera: a pose the main camera takes while this camera is the live one. Of the enabled virtual
/// cameras the one with the highest priority is live, and among equals the one enabled last.
/// </summary>
public abstract class VirtualCameraBase : BaseBehaviour
{
    private static readonly AppStatic<long> enableCounterSlot = new();
    private static long enableCounter { get => enableCounterSlot.Value; set => enableCounterSlot.Value = value; }

    /// <summary>The object the camera moves with.</summary>
    public Transform Follow;
    /// <summary>The object the camera looks at.</summary>
    public Transform LookAt;
    public int Priority;

    /// <summary>Width over height of the view the camera drives, given by the brain every frame (landscape by default).</summary>
    public float LensAspect = 16f / 9f;

    protected CameraPose state = new(Vector3.Zero, Quaternion.Identity);

    /// <summary>Order of the last enabling, for picking the newest among equal priorities.</summary>
    public long EnabledStamp { get; private set; }

    /// <summary>The pose computed at the last update.</summary>
    public CameraPose State => state;

    protected override void OnEnable() => EnabledStamp = ++enableCounter;

    /// <summary>Computes the pose for this frame.</summary>
    public abstract void UpdateCameraState(float deltaTime);

    /// <summary>Puts the camera at a pose at once.</summary>
    public virtual void ForceCameraPosition(Vector3 position, Quaternion rotation) => state = new CameraPose(position, rotation);

    /// <summary>Enabled, on an active object.</summary>
    public bool IsLiveCandidate => IsActiveAndEnabled;

    protected static bool IsUsable(Transform transform) => transform != null && transform.GameObject != null && !transform.GameObject.IsDestroyed;
}
