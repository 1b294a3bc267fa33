using System.Numerics;
using Plinthos.CameraControl.Rig;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.CameraControl;

/// <summary>
/// The camera's scene objects beside the camera nodes themselves: the view target with its centre marker,
/// the follow camera's four virtual cameras and the brain that lets them drive the main camera, the walls
/// detector's trigger volume and the gyroscope component. Built inside the scene's build batch.
/// </summary>
public static class CameraRigBuilder
{
    public const string MainCameraName = "MainCamera";
    public const string TargetCenterName = "TargetCenter";
    public const string WallsDetectorName = "WallsDetector";
    public const string FollowCameraName = "FollowCamera";

    /// <summary>Colour of the target's centre marker.</summary>
    public static readonly Color TargetCenterColor = new(1f, 0.922f, 0.016f, 1f);

    /// <summary>Side of the walls detector's box around the camera, metres.</summary>
    public const float WallsDetectorSize = 0.3f;

    // Queries that take every layer leave this one out, and so do the element picks.
    private const int IgnoreRaycastLayer = 2;

    /// <summary>Adds the camera's objects: the virtual cameras under <paramref name="cameras"/>, the rest on the main camera and in the scene.</summary>
    public static void Build(SceneGraph scene, Transform cameras, GameObject mainCamera)
    {
        // The editor opens on the view "reset camera" gives, over the grid at the world's origin.
        mainCamera.Transform.Parent.Position = MainCameraDefaultData.WorkshopDefaultOffset;
        mainCamera.Transform.Rotation = MainCameraDefaultData.BuiltInCameraOrientation;

        var target = new GameObject(Target.TargetName, scene);
        target.Transform.Position = Target.WorkshopHeight;
        var targetComponent = target.AddComponent<Target>();
        var center = new GameObject(TargetCenterName, target.Transform);
        var renderer = center.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere;
        renderer.Material = new Material(ShaderKind.Standard, "TargetCenter") { Color = TargetCenterColor };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        targetComponent.TargetCenter = center;

        var brain = mainCamera.AddComponent<CameraBrain>();
        var main = mainCamera.GetComponent<MainCamera>();
        main.virtualCamera = AddVirtualCamera<FreeLookCamera>(cameras, 1, brain);
        main.virtualCamera2 = AddVirtualCamera<FreeLookCamera>(cameras, 2, brain);
        main.virtualCamera3 = AddVirtualCamera<VirtualCamera>(cameras, 3, brain);
        main.virtualCamera4 = AddVirtualCamera<VirtualCamera>(cameras, 4, brain);

        mainCamera.AddComponent<GyroscopeController>();

        var walls = new GameObject(WallsDetectorName, mainCamera.Transform) { Layer = IgnoreRaycastLayer };
        var box = walls.AddComponent<BoxCollider>();
        box.Size = new Vector3(WallsDetectorSize, WallsDetectorSize, WallsDetectorSize);
        box.IsTrigger = true;
        var body = walls.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        walls.AddComponent<WallsDetector>();
    }

    private static T AddVirtualCamera<T>(Transform cameras, int index, CameraBrain brain) where T : VirtualCameraBase, new()
    {
        var go = new GameObject(FollowCameraName + index, cameras);
        var virtualCamera = go.AddComponent<T>();
        virtualCamera.Enabled = false;
        brain.Add(virtualCamera);
        return virtualCamera;
    }
}
