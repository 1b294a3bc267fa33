using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// A camera: looks along its node's +Z with +Y up. Viewport coordinates run 0..1 from the
/// bottom-left of its screen rectangle, screen coordinates are pixels from the bottom-left,
/// and the z of a viewport or screen point is the depth along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view of 2·atan(0.575) degrees: one screen height spans 1.15 × depth.</summary>
    public static readonly float DefaultFieldOfView = 2f * MathF.Atan(0.575f) * QuaternionX.Rad2Deg;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get => fieldOfViewValue; set { if (fieldOfViewValue == value) return; fieldOfViewValue = value; SceneChanges.Bump(); } }
    private float fieldOfViewValue = DefaultFieldOfView;
    /// <summary>Near clip distance in world units.</summary>
    public float NearClipPlane { get => nearClipPlaneValue; set { if (nearClipPlaneValue == value) return; nearClipPlaneValue = value; SceneChanges.Bump(); } }
    private float nearClipPlaneValue = 0.3f;
    /// <summary>Far clip distance in world units.</summary>
    public float FarClipPlane { get => farClipPlaneValue; set { if (farClipPlaneValue == value) return; farClipPlaneValue = value; SceneChanges.Bump(); } }
    private float farClipPlaneValue = 1000f;
    /// <summary>Orthographic projection instead of perspective.</summary>
    public bool Orthographic { get => orthographicValue; set { if (orthographicValue == value) return; orthographicValue = value; SceneChanges.Bump(); } }
    private bool orthographicValue;
    /// <summary>Half the vertical size of the view in world units (orthographic).</summary>
    public float OrthographicSize { get => orthographicSizeValue; set { if (orthographicSizeValue == value) return; orthographicSizeValue = value; SceneChanges.Bump(); } }
    private float orthographicSizeValue = 5f;
    /// <summary>Bit mask of the layers this camera draws (bit n = layer n).</summary>
    public int CullingMask { get => cullingMaskValue; set { if (cullingMaskValue == value) return; cullingMaskValue = value; SceneChanges.Bump(); } }
    private int cullingMaskValue = -1;
    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth { get => depthValue; set { if (depthValue == value) return; depthValue = value; SceneChanges.Bump(); } }
    private float depthValue;
    /// <summary>Colour the view is cleared with when no sky is drawn.</summary>
    public Color BackgroundColor { get => backgroundColorValue; set { if (backgroundColorValue == value) return; backgroundColorValue = value; SceneChanges.Bump(); } }
    private Color backgroundColorValue = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>What the camera clears its rectangle with before drawing.</summary>
    public CameraClearFlags ClearFlags { get => clearFlagsValue; set { if (clearFlagsValue == value) return; clearFlagsValue = value; SceneChanges.Bump(); } }
    private CameraClearFlags clearFlagsValue = CameraClearFlags.Sky;
    /// <summary>Normalised screen rectangle the camera draws into: x, y (bottom-left), width, height.</summary>
    public Vector4 Rect { get => rectValue; set { if (rectValue == value) return; rectValue = value; SceneChanges.Bump(); } }
    private Vector4 rectValue = new(0, 0, 1, 1);
    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture TargetTexture { get => targetTextureValue; set { if (targetTextureValue == value) return; targetTextureValue = value; SceneChanges.Bump(); } }
    private RenderTexture targetTextureValue;

    /// <summary>Width over height of the camera's pixel rectangle.</summary>
    public float Aspect
    {
        get
        {
            float w = PixelWidth, h = PixelHeight;
            return h <= 0 ? 1f : w / h;
        }
    }

    /// <summary>Width of the area the camera draws into, in pixels.</summary>
    public float PixelWidth => (TargetTexture?.Width ?? Screen.Width) * Rect.Z;
    /// <summary>Height of the area the camera draws into, in pixels.</summary>
    public float PixelHeight => (TargetTexture?.Height ?? Screen.Height) * Rect.W;

    /// <summary>The enabled camera tagged "MainCamera" on an active object, or null.</summary>
    public static Camera Main
    {
        get
        {
            var scene = SceneGraph.Current;
            if (scene == null) return null;
            foreach (var c in scene.FindObjectsOfType<Camera>())
                if (c.GameObject.Tag == "MainCamera") return c;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in drawing order (depth).</summary>
    public static List<Camera> AllCameras =>
        SceneGraph.Current?.FindObjectsOfType<Camera>().OrderBy(c => c.Depth).ToList() ?? new List<Camera>();

    private float TanHalf => MathF.Tan(FieldOfView * 0.5f * QuaternionX.Deg2Rad);

    /// <summary>World point into the camera's own frame (x right, y up, z depth), ignoring node scale.</summary>
    public Vector3 WorldToCameraPoint(Vector3 world)
    {
        var t = Transform;
        return QuaternionX.Rotate(Quaternion.Inverse(t.Rotation), world - t.Position);
    }

    /// <summary>Camera-frame point to world point.</summary>
    public Vector3 CameraToWorldPoint(Vector3 local)
    {
        var t = Transform;
        return t.Position + QuaternionX.Rotate(t.Rotation, local);
    }

    /// <summary>World point to viewport point (0..1 across the camera's rectangle, z = depth).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToCameraPoint(world);
        if (Orthographic)
        {
            float hy = OrthographicSize, hx = hy * Aspect;
            return new Vector3(v.X / hx * 0.5f + 0.5f, v.Y / hy * 0.5f + 0.5f, v.Z);
        }
        float z = MathF.Abs(v.Z) < 1e-7f ? 1e-7f : v.Z;
        float th = TanHalf;
        return new Vector3(v.X / (z * th * Aspect) * 0.5f + 0.5f, v.Y / (z * th) * 0.5f + 0.5f, v.Z);
    }

    /// <summary>Viewport point (z = depth) to world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 vp)
    {
        float nx = (vp.X - 0.5f) * 2f, ny = (vp.Y - 0.5f) * 2f;
        Vector3 local;
        if (Orthographic)
        {
            float hy = OrthographicSize, hx = hy * Aspect;
            local = new Vector3(nx * hx, ny * hy, vp.Z);
        }
        else
        {
            float th = TanHalf;
            local = new Vector3(nx * vp.Z * th * Aspect, ny * vp.Z * th, vp.Z);
        }
        return CameraToWorldPoint(local);
    }

    /// <summary>Viewport point to screen pixels (from the bottom-left); z kept.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 vp)
    {
        float sw = TargetTexture?.Width ?? Screen.Width, sh = TargetTexture?.Height ?? Screen.Height;
        return new Vector3((Rect.X + vp.X * Rect.Z) * sw, (Rect.Y + vp.Y * Rect.W) * sh, vp.Z);
    }

    /// <summary>Screen pixels (from the bottom-left) to viewport point; z kept.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 sp)
    {
        float sw = TargetTexture?.Width ?? Screen.Width, sh = TargetTexture?.Height ?? Screen.Height;
        return new Vector3((sp.X / sw - Rect.X) / Rect.Z, (sp.Y / sh - Rect.Y) / Rect.W, sp.Z);
    }

    /// <summary>World point to screen pixels (from the bottom-left), z = depth.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Screen pixels with z = depth to world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Ray from the near plane through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 vp)
    {
        var near = ViewportToWorldPoint(new Vector3(vp.X, vp.Y, NearClipPlane));
        if (Orthographic) return new Ray(near, Transform.Forward);
        var far = ViewportToWorldPoint(new Vector3(vp.X, vp.Y, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>Ray from the near plane through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <inheritdoc cref="ScreenPointToRay(Vector3)"/>
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    /// <summary>True when the layer is drawn by this camera.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;
}
