using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.CameraControl.Rig;

/// <summary>
/// On the main camera: while a virtual camera is live, the main camera takes its pose every frame, after
/// everything else has moved. A change of live camera blends from the pose shown to the new camera's over
/// <see cref="BlendTime"/>. When no virtual camera is live any more the camera stays where it is shown, and
/// its container is brought to it, so the camera's position is again its container's.
/// </summary>
public class CameraBrain : BaseBehaviour
{
    /// <summary>Seconds of a blend between two live cameras.</summary>
    public float BlendTime = 0.8f;

    private readonly List<VirtualCameraBase> cameras = new();
    private VirtualCameraBase activeCamera;
    private CameraPose blendFrom;
    private float blendElapsed;
    private bool isBlending;
    private CameraPose shownPose;
    private bool hasShownPose;

    /// <summary>Registers a virtual camera of the rig.</summary>
    public void Add(VirtualCameraBase virtualCamera)
    {
        if (virtualCamera != null && !cameras.Contains(virtualCamera)) cameras.Add(virtualCamera);
    }

    protected override void LateUpdate() => UpdateRig(Time.DeltaTime);

    /// <summary>One frame of the rig.</summary>
    public void UpdateRig(float deltaTime)
    {
        var live = FindLiveCamera();
        if (live == null)
        {
            if (activeCamera != null) Release();
            activeCamera = null;
            hasShownPose = false;
            isBlending = false;
            return;
        }
        var camera = Transform;
        if (live != activeCamera)
        {
            // Taking over from the hand-driven camera is a cut: the first live camera starts from the view shown.
            isBlending = activeCamera != null;
            // The blend starts from the pose last shown: the follow hand-over zeroes the camera's own local pose
            // before the next camera takes over, and the transform would then give the container's pose instead.
            blendFrom = isBlending && hasShownPose ? shownPose : new CameraPose(camera.Position, camera.Rotation);
            blendElapsed = 0f;
            activeCamera = live;
        }
        var lens = GameObject?.GetComponent<Camera>();
        if (lens != null) live.LensAspect = lens.Aspect;
        live.UpdateCameraState(deltaTime);
        var pose = live.State;
        if (isBlending)
        {
            blendElapsed += deltaTime;
            float t = BlendTime <= 0f ? 1f : Math.Clamp(blendElapsed / BlendTime, 0f, 1f);
            float eased = t * t * (3f - 2f * t);
            pose = live is FreeLookCamera orbiting && orbiting.HasUsableFollow
                ? OrbitBlend(orbiting, blendFrom, pose, eased)
                : new CameraPose(Vector3.Lerp(blendFrom.Position, pose.Position, eased), Quaternion.Slerp(blendFrom.Rotation, pose.Rotation, eased));
            if (t >= 1f) isBlending = false;
        }
        if (!float.IsFinite(pose.Position.X) || !float.IsFinite(pose.Position.Y) || !float.IsFinite(pose.Position.Z)) return;
        camera.SetPositionAndRotation(pose.Position, pose.Rotation);
        shownPose = pose;
        hasShownPose = true;
    }

    // Toward an orbiting camera the blend goes round the followed object rather than in a straight line, which
    // could pass through it, and the view turns toward what it looks at from the start, so the object stays in sight.
    private static CameraPose OrbitBlend(FreeLookCamera orbiting, CameraPose from, CameraPose to, float t)
    {
        var center = orbiting.Follow.Position;
        var looked = orbiting.LookedAtPoint();
        var a = from.Position - center;
        var b = to.Position - center;
        float ra = MathF.Sqrt(a.X * a.X + a.Z * a.Z), rb = MathF.Sqrt(b.X * b.X + b.Z * b.Z);
        float ya = ra > 1e-5f ? FreeLookCamera.HeadingOf(-new Vector3(a.X, 0f, a.Z)) : FreeLookCamera.HeadingOf(-new Vector3(b.X, 0f, b.Z));
        float yb = rb > 1e-5f ? FreeLookCamera.HeadingOf(-new Vector3(b.X, 0f, b.Z)) : ya;
        float heading = ya + FreeLookCamera.DeltaAngle(ya, yb) * t;
        float radius = ra + (rb - ra) * t;
        float height = a.Y + (b.Y - a.Y) * t;
        var offset = QuaternionX.Rotate(QuaternionX.AngleAxis(heading, Vector3.UnitY), new Vector3(0f, height, -radius));
        var position = center + offset;
        // The start's own aim, measured from looking straight at the point, fades out over the blend.
        var startAim = LookTowards(from.Position, looked, from.Rotation);
        var startOffset = Quaternion.Normalize(Quaternion.Inverse(startAim) * from.Rotation);
        var rotation = LookTowards(position, looked, to.Rotation) * Quaternion.Slerp(startOffset, Quaternion.Identity, t);
        return new CameraPose(position, Quaternion.Normalize(rotation));
    }

    private static Quaternion LookTowards(Vector3 position, Vector3 point, Quaternion fallback)
    {
        var direction = point - position;
        return direction.LengthSquared() > 1e-10f ? QuaternionX.LookRotation(direction, Vector3.UnitY) : fallback;
    }

    private VirtualCameraBase FindLiveCamera()
    {
        VirtualCameraBase best = null;
        foreach (var c in cameras)
        {
            if (c == null || c.IsDestroyed || !c.IsLiveCandidate) continue;
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.EnabledStamp > best.EnabledStamp)) best = c;
        }
        return best;
    }

    private void Release()
    {
        var camera = Transform;
        var container = camera.Parent;
        if (container == null) return;
        var position = camera.Position;
        var rotation = camera.Rotation;
        container.Position = position;
        camera.LocalPosition = Vector3.Zero;
        camera.Rotation = rotation;
    }
}
