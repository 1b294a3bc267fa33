using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Tools;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The cameras: a cameras container holding the main camera's container (which camera navigation moves)
/// with the main camera inside it (which carries the rotation), and the interface camera.
/// </summary>
public static class CamerasBuilder
{
    /// <summary>The follow camera's zoom scale at the closest and at the widest zoom.</summary>
    public const float FollowMinScale = 0.75f, FollowMaxScale = 2f;

    public const string CamerasContainerName = "Cameras";
    public const string MainCameraContainerName = "MainCameraContainer";
    public const string MainCameraName = "MainCamera";
    public const string UICameraName = "UICamera";
    public const string AimingObjectName = "AimingObject";

    /// <summary>The nodes the editor frame component keeps.</summary>
    public sealed class Result
    {
        public Transform MainCameraContainer;
        public Transform MainCamera;
        public GameObject AimingObject;

        public void AssignTo(InGameManagerMB inGameManager)
        {
            inGameManager.MainCameraContainerTransform = MainCameraContainer;
            inGameManager.MainCameraTransform = MainCamera;
            inGameManager.AimingObjectGO = AimingObject;
        }
    }

    public static Result Build(SceneGraph scene)
    {
        var cameras = new GameObject(CamerasContainerName, scene);

        var container = new GameObject(MainCameraContainerName, cameras.Transform);
        // The default view over the grid at the world's origin: the container at its default place, the camera
        // turned to face back along -Z and tilted down (the default-camera record).
        container.Transform.Position = MainCameraDefaultData.WorkshopDefaultOffset;

        var mainCameraObject = new GameObject(MainCameraName, container.Transform) { Tag = "MainCamera" };
        mainCameraObject.Transform.Rotation = MainCameraDefaultData.BuiltInCameraOrientation;
        var camera = mainCameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 1000f;
        // Hidden elements are never drawn, and the shapes panel's previews belong to the panel's own camera.
        // The drawn parts of the 3D handles are left to their own overlay camera, which draws them over the scene.
        camera.CullingMask = ~((1 << Constants.HiddenGeneratedElementLayerId) | (1 << Constants.ShapesLayerId) | (1 << Constants.UIButtonsLayerIdTemporary));
        var main = mainCameraObject.AddComponent<MainCamera>();
        // The follow camera's zoom range: from just behind the model out to its widest orbits, so that at the
        // starting zoom it stands a few metres behind and above a walking model and shows where it goes.
        main.minScale = FollowMinScale;
        main.maxScale = FollowMaxScale;
        CameraRigBuilder.Build(scene, cameras.Transform, mainCameraObject);

        // The create tool's preview sits in front of the camera, at the depth the tool sets.
        var aiming = new GameObject(AimingObjectName, mainCameraObject.Transform);
        aiming.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var aimingObject = aiming.AddComponent<AimingObject>();
        aimingObject.IsAimingObject = true;
        aiming.AddComponent<AimingObjectDepth>();
        // The aim's shape: never drawn, it carries the next element's scale and colour.
        var aimingShape = new GameObject("AimingPrefab", aiming.Transform);
        var aimingRenderer = aimingShape.AddComponent<MeshRenderer>();
        aimingRenderer.Mesh = PrimitiveMeshes.Cube;
        aimingRenderer.Material = new Material(ShaderKind.Standard, "AimingObject") { Color = Color.White };
        aimingRenderer.Enabled = false;
        aimingObject.AimingPrefab = aimingShape;

        var uiCameraObject = new GameObject(UICameraName, cameras.Transform);
        var uiCamera = uiCameraObject.AddComponent<Camera>();
        uiCamera.Orthographic = true;
        uiCamera.Depth = 1f;
        // The interface itself is drawn from the canvas tree; this camera only gives its conversions.
        uiCamera.ClearFlags = CameraClearFlags.Depth;
        uiCamera.CullingMask = 0;

        return new Result { MainCameraContainer = container.Transform, MainCamera = mainCameraObject.Transform, AimingObject = aiming };
    }
}
