using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Parameters;

using Plinthos.Model;
namespace Plinthos.Tools;

/// <summary>
/// How far in front of the camera the aim stands. The raw value may hold anything below 200; every read clamps
/// it to 0.8 to 14.
/// </summary>
public class AimingObjectDepth : BaseBehaviour
{
    public const float DefaultDepth = 5f;
    public const float MinDepth = 0.8f;
    public const float MaxDepth = 14f;
    public const float MinDistanceFromCamera = 2.2f;
    public const float MaxAimingDepth = 200f;
    /// <summary>Elements' layer, the one the aim's ray looks for.</summary>
    public const int ElementsMask = 512;

    public bool useAutofocus;

    private AimingObject aimingObject;
    private float value = DefaultDepth;

    protected override void OnCreated() =>
        aimingObject = Engine.Scene.SceneGraph.Current?.FindAll(FieldNames.AimingObject).FirstOrDefault()?.GetComponent<AimingObject>();

    /// <summary>The raw depth, unclamped.</summary>
    public float RawValue => value;

    public void SetAimingDepth(float d)
    {
        if (float.IsNaN(d))
        {
            Log.Error("depth is Nan " + d);
            return;
        }
        if (d < MaxAimingDepth) value = d;
        AutoFocuser.Instance.AutoFocus();
    }

    public void DecreaseDepth(float amount)
    {
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        value = MathF.Max(value - amount, MinDepth);
        AutoFocuser.Instance.AutoFocus();
    }

    public float GetAimingDepth() => ClampDepth(value);

    public static float ClampDepth(float raw) => Math.Clamp(raw, MinDepth, MaxDepth);

    /// <summary>The world point under the screen point on the plane at the aiming depth.</summary>
    public bool GetFlatWorldPosition(Vector2 click2D, out Vector3 worldPosition) => FlatWorldPosition(click2D, GetAimingDepth(), out worldPosition);

    public static bool FlatWorldPosition(Vector2 click2D, float depth, out Vector3 worldPosition)
    {
        worldPosition = Vector3.Zero;
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan " + click2D);
            return false;
        }
        if (float.IsNaN(depth))
        {
            Log.Error("aimingDepth is Nan " + depth + " click2D: " + click2D);
            return false;
        }
        if (!MainCameraHelpers.GetWorldFlatPosition(click2D, depth, out worldPosition))
        {
            Log.Error("Cannot compute position for click2D " + click2D);
            worldPosition = Vector3.Zero;
            return false;
        }
        return true;
    }

    /// <summary>
    /// The depth just in front of the element under the screen point (the size parameter's half depth and the
    /// element's half depth before its centre); the stored depth follows, kept at least 0.8. Without an element, the aiming depth.
    /// </summary>
    public float GetDepthOfTouchedElement(Vector2 click2D)
    {
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return GetAimingDepth();
        }
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return GetAimingDepth();
        var ray = camera.ScreenPointToRay(click2D);
        if (!Physics.Raycast(ray, out var hit, MaxAimingDepth, ElementsMask)) return GetAimingDepth();
        float z = MainCameraHelpers.GetLocalZ(hit.GameObject, out float localZ) ? localZ : DefaultDepth;
        float result = z - ParametersValuesManager.Instance.GetStandardSizeValue().Z * 0.5f - hit.GameObject.Transform.LossyScale.Z * 0.5f;
        value = MathF.Max(result, MinDepth);
        return result;
    }

    public bool GetPositionInFrontOfTouchedElement(Vector2 click2D, out Vector3 worldPosition)
    {
        float d = GetDepthOfTouchedElement(click2D);
        value = MathF.Max(d, MinDepth);
        worldPosition = Vector3.Zero;
        if (float.IsNaN(click2D.X) || float.IsNaN(click2D.Y))
        {
            Log.Error("click2D is Nan " + click2D);
            return false;
        }
        if (float.IsNaN(d))
        {
            Log.Error("aimingDepth is Nan " + d + " click2D: " + click2D);
            return false;
        }
        if (!MainCameraHelpers.GetWorldFlatPosition(click2D, d, out worldPosition))
        {
            Log.Error("GetPositionInFrontOfTouchedElement Cannot compute position");
            return false;
        }
        return true;
    }

    public bool GetScreenCenterPositionAtAimingDepth(out Vector3 worldPosition) =>
        GetFlatWorldPosition(new Vector2(Engine.Rendering.Screen.Width * 0.5f, Engine.Rendering.Screen.Height * 0.5f), out worldPosition);

    public void RecomputeAimingPosition() => aimingObject?.Position.SetPosition(true);
}
