using System.Collections;
using System.Numerics;
using Plinthos.CameraControl.Rig;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// The main camera's own component: the camera's pose as a creation stores it (the container's position,
/// the container's and the camera's local rotations, and the default pose), its loading from older files,
/// the follow camera's virtual cameras and zoom axis, and the routine that recentres the follow camera
/// behind the followed element for a while.
/// </summary>
public class MainCamera : BaseBehaviour
{
    /// <summary>Name of the input axis that feeds the follow camera's zoom.</summary>
    public const string ScrollWheelAxisName = "Mouse ScrollWheel";
    /// <summary>How long the follow camera stays recentring, seconds.</summary>
    public const float RecenterDuration = 4.2f;

    public FreeLookCamera virtualCamera;
    public FreeLookCamera virtualCamera2;
    public VirtualCamera virtualCamera3;
    public VirtualCamera virtualCamera4;
    /// <summary>The follow camera's zoom scale at zoom value 0 and 1.</summary>
    public float minScale = 0.5f;
    public float maxScale = 1f;
    /// <summary>The follow camera's zoom value, 0 to 1.</summary>
    public AxisState zAxis = new(0f, 1f, false, 50f, 0.1f, 0.1f, ScrollWheelAxisName, false);

    private Transform cameraTransform;
    private Target target;
    private Transform cameraContainerTransform;
    private readonly WaitSeconds recenterWait = new(RecenterDuration);

    protected override void OnCreated()
    {
        base.OnCreated();
        cameraTransform = Transform;
        target = Finder.Find<Target>();
        cameraContainerTransform = Transform.Parent;
    }

    private static void CheckCamera() => ViewCenterManager.Instance.CheckCameraResetIfNan();

    /// <summary>The pose a creation stores: position rounded to 3 decimals, local rotations, and the normal default pose.</summary>
    public CameraData GetCameraData()
    {
        var defaults = MainCameraDefaultData.Instance;
        return new CameraData
        {
            Position = GetOrFixCameraPosition(),
            RotationContainer = cameraContainerTransform.LocalRotation,
            RotationCamera = cameraTransform.LocalRotation,
            DefaultPosition = defaults.CurrentDefaultCameraPosition,
            DefaultRotationContainer = defaults.CurrentDefaultCameraContainerOrientation,
            DefaultRotationCamera = defaults.CurrentDefaultCameraOrientation,
        };
    }

    /// <summary>The container's world position rounded to 3 decimals, after the camera's not-a-number recovery.</summary>
    public Vector3 GetOrFixCameraPosition()
    {
        CheckCamera();
        return Vector3Helpers.RoundValues(cameraContainerTransform.Position, 3);
    }

    /// <summary>The camera of an exported model: in front of the model on the z axis, at 0.64 of its height, with the built-in orientations.</summary>
    public CameraData GetExportCameraData(Vector3 modelSize)
    {
        CheckCamera();
        if (!SelectedElements.Instance.GetSelectedElementsCenterWorldPosition(out var center))
            center = MainCameraDefaultData.GetDefaultCameraPosition(CategoryType.Undefined);
        float d = Vector3.Distance(center, cameraContainerTransform.Position);
        var position = new Vector3(0f, modelSize.Y * 0.64f, d);
        var containerRotation = MainCameraDefaultData.BuiltInContainerOrientation;
        var cameraRotation = MainCameraDefaultData.BuiltInCameraOrientation;
        return new CameraData
        {
            Position = position,
            DefaultPosition = position,
            RotationContainer = containerRotation,
            DefaultRotationContainer = containerRotation,
            RotationCamera = cameraRotation,
            DefaultRotationCamera = cameraRotation,
        };
    }

    /// <summary>Puts the camera at a stored pose; a non-finite pose resets camera and target to the default pose instead.</summary>
    public void LoadCameraPositionAndAngle(CameraData cameraData, FileVersion fileVersion)
    {
        if (Vector3Helpers.IsNan(cameraData.Position))
        {
            Log.Error("cameraData.Position is Nan " + GraphicObjectsToString.VectorToString(cameraData.Position, "0.0", false));
            ViewCenterManager.Instance.ResetCameraAndTarget();
            return;
        }
        cameraContainerTransform.Position = Target.ComputePosition(fileVersion, cameraData.Position);
        if (Vector3Helpers.IsNan(cameraData.RotationContainer))
        {
            Log.Error("cameraData.RotationContainer is Nan " + RotationsHelpers.QuaternionToString(cameraData.RotationContainer, "0.00"));
            ViewCenterManager.Instance.ResetCameraAndTarget();
            return;
        }
        cameraContainerTransform.LocalRotation = cameraData.RotationContainer;
        if (Vector3Helpers.IsNan(cameraData.RotationCamera))
        {
            Log.Error("cameraData.RotationCamera is Nan " + RotationsHelpers.QuaternionToString(cameraData.RotationCamera, "0.00"));
            ViewCenterManager.Instance.ResetCameraAndTarget();
            return;
        }
        cameraTransform.LocalRotation = cameraData.RotationCamera;
        CheckCamera();
        MainCameraDefaultData.Instance.LoadDefaultData(cameraData);
        // A pose stored under the workshop's floor (kept by a version that let the camera go there) shows only sky:
        // the camera starts from the default pose instead.
        // (The world's loading keeps the camera on its terrain afterwards.)
        if (EditorState.IsInWorkshop && OnTerrainPositionKeeper.Instance.IsBelowTheFloor(out float lowest))
        {
            if (cameraData.DefaultPosition.Y < lowest) MainCameraDefaultData.Instance.ResetDefaultCameraPositionAndOrientation();
            Log.Warning("cameraData.Position is under the floor " + GraphicObjectsToString.VectorToString(cameraData.Position, "0.0", false));
            ViewCenterManager.Instance.ResetCameraAndTarget();
        }
    }

    /// <summary>The target is less than 30 degrees from the camera's level forward direction.</summary>
    public bool IsFacingTarget()
    {
        CheckCamera();
        var forward = cameraTransform.Forward;
        var toTarget = target.Transform.Position - cameraTransform.Position;
        return Engine.Mathematics.VectorX.Angle(toTarget, new Vector3(forward.X, 0f, forward.Z)) < 30f;
    }

    /// <summary>The camera is below the world's zero level.</summary>
    public bool IsUnderground()
    {
        CheckCamera();
        return cameraTransform.Position.Y < 0f;
    }

    public float GetDistanceFromTarget() => GetDistanceFromObject(target.GameObject);

    public float GetDistanceFromObject(GameObject sceneObject)
    {
        CheckCamera();
        return Vector3.Distance(cameraTransform.Position, sceneObject.Transform.Position);
    }

    public float GetDistanceFromPosition(Vector3 position)
    {
        CheckCamera();
        return Vector3.Distance(cameraTransform.Position, position);
    }

    /// <summary>The follow camera stops recentring, after 2.5 to 4 s recentres behind the element for 4.2 s, then stops again.</summary>
    public void RecenterToTargetHeading() => StartRoutine(RecenterRoutine());

    private IEnumerator RecenterRoutine()
    {
        var follow = FollowCameraManager.Instance;
        follow.RecenterToTargetHeading(false);
        yield return new WaitSeconds(EngineRandom.Range(2.5f, 4f));
        follow.RecenterToTargetHeading(true);
        yield return recenterWait;
        follow.RecenterToTargetHeading(false);
    }
}
