using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// Holder of the nodes every subsystem needs (main camera, camera container, interface camera, element
/// root, main menu) and of the camera container moves and camera turns the camera and tool code make.
/// The container carries the camera's position, the camera node its rotation.
/// </summary>
public sealed class GetObjectHelper
{
    private static readonly AppStatic<GetObjectHelper> instanceSlot = new();
    private static GetObjectHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>The single holder; its first use must come after the scene and the editor frame component exist.</summary>
    public static GetObjectHelper Instance => instance ??= new GetObjectHelper();

    public readonly IEditorScreen inGameManagerMB;
    /// <summary>The scene object named "MainCamera".</summary>
    public readonly GameObject MainCamera;
    /// <summary>The main camera's own component.</summary>
    public readonly MainCamera MainCameraObj;
    /// <summary>The main camera's node.</summary>
    public readonly Transform MainCameraTransform;
    /// <summary>The node camera navigation moves.</summary>
    public readonly Transform MainCameraContainerTransform;
    /// <summary>The parent of the camera container.</summary>
    public readonly Transform CamerasContainerTransform;
    /// <summary>The interface camera.</summary>
    public readonly Camera UICamera;
    /// <summary>The node under which element objects are placed.</summary>
    public readonly Transform generatedElementsTransform;
    private IMainMenuScreen mainMenu;

    private GetObjectHelper()
    {
        CreationLog.Singleton(this);
        inGameManagerMB = Finder.Find<IEditorScreen>();
        MainCamera = Finder.Find("MainCamera", true);
        MainCameraObj = Finder.Find<MainCamera>();
        MainCameraTransform = inGameManagerMB.MainCameraTransform;
        MainCameraContainerTransform = inGameManagerMB.MainCameraContainerTransform;
        CamerasContainerTransform = MainCameraContainerTransform?.Parent;
        UICamera = Finder.Find("UICamera", true)?.GetComponent<Camera>();
        generatedElementsTransform = Finder.Find("GeneratedElements", true)?.Transform;
    }

    /// <summary>The main-menu screen component, taken from the screen switcher on first request.</summary>
    public IMainMenuScreen GetMainMenu() => mainMenu ??= EditorState.Screens.MainMenuScene;

    /// <summary>The camera container's world position, after the camera's NaN check.</summary>
    public Vector3 GetMainCameraWorldPosition()
    {
        CheckCamera();
        return MainCameraContainerTransform.Position;
    }

    public Transform GetMainCameraContainerTransform(bool checkCamera)
    {
        if (checkCamera) CheckCamera();
        return MainCameraContainerTransform;
    }

    public Transform GetMainCameraTransform(bool checkCamera)
    {
        if (checkCamera) CheckCamera();
        if (MainCameraTransform == null) Log.Error("MainCameraTransform is null");
        return MainCameraTransform;
    }

    public Transform GetCamerasTransform() => CamerasContainerTransform;

    /// <summary>Puts the camera back at local position zero inside its container when it drifted by 0.0001 or more.</summary>
    public void CheckCameraLocalPosition()
    {
        CheckCamera();
        var local = MainCameraTransform.LocalPosition;
        if (MathF.Abs(local.X) < 0.0001f && MathF.Abs(local.Y) < 0.0001f && MathF.Abs(local.Z) < 0.0001f) return;
        Log.Warning("before reset: cameraLocalPosition: " + GraphicObjectsToString.VectorToString(local, "0.000", false));
        MainCameraTransform.LocalPosition = Vector3.Zero;
        Log.Warning("after reset: cameraLocalPosition: " + GraphicObjectsToString.VectorToString(MainCameraTransform.LocalPosition, "0.000", false));
    }

    public void SetCameraContainerPosition(Vector3 worldPosition) => MainCameraContainerTransform.Position = worldPosition;

    public void SetCameraContainerLocalPosition(Vector3 localPosition) => MainCameraContainerTransform.LocalPosition = localPosition;

    /// <summary>Moves the container; in the workshop it stays above the floor.</summary>
    public void ShiftCameraContainerPosition(Vector3 movedAmount)
    {
        MainCameraContainerTransform.Position += movedAmount;
        OnTerrainPositionKeeper.Instance.KeepCameraAboveTheFloor();
    }

    /// <summary>Moves the container, keeps it inside the shooter tutorial's arena while that game runs, then keeps it on the terrain.</summary>
    public void ShiftCameraContainerPositionAndKeepInTerrain(bool isLocalPosition, Vector3 movedAmount)
    {
        var container = MainCameraContainerTransform;
        if (isLocalPosition) container.LocalPosition += movedAmount;
        else container.Position += movedAmount;
        if (EditorState.IsShooterTutorialPlaying)
            container.Position = Vector3Helpers.ClampXZ(container.Position, Constants.GridSize * 0.5f);
        OnTerrainPositionKeeper.Instance.KeepOnTheFloor();
        OnTerrainPositionKeeper.Instance.KeepCameraAboveTheFloor();
    }

    public void SetCameraContainerRotation(Quaternion rotation)
    {
        CheckCamera();
        MainCameraContainerTransform.Rotation = rotation;
    }

    public void SetCameraContainerLocalRotation(Quaternion rotation)
    {
        CheckCamera();
        MainCameraContainerTransform.LocalRotation = rotation;
    }

    public void SetRotation(Quaternion rotation)
    {
        CheckCamera();
        MainCameraTransform.Rotation = rotation;
    }

    public void SetLocalRotation(Quaternion rotation)
    {
        CheckCamera();
        MainCameraTransform.LocalRotation = rotation;
    }

    /// <summary>A one-degree roll about the forward axis (Euler (0, 0, 1)), deliberately not the identity; the camera start-up places the camera after it.</summary>
    public void ResetCameraToForward()
    {
        CheckCamera();
        MainCameraTransform.Rotation = QuaternionX.Euler(0f, 0f, 1f);
    }

    public void LookAt(Vector3 position)
    {
        CheckCamera();
        MainCameraTransform.LookAt(position);
    }

    /// <summary>Rotates the camera by Euler angles in degrees, in its own or the world space.</summary>
    public void Rotate(float x, float y, float z, Space space)
    {
        CheckCamera();
        MainCameraTransform.Rotate(x, y, z, space);
    }

    /// <summary>Rotates the camera about an axis of its own space by an angle in degrees.</summary>
    public void Rotate(Vector3 axis, float angle)
    {
        CheckCamera();
        MainCameraTransform.Rotate(axis, angle, Space.Self);
    }

    public Vector3 GetCameraForwardVector()
    {
        CheckCamera();
        return MainCameraTransform.Forward;
    }

    /// <summary>The camera's forward direction flattened onto the horizontal plane, normalised.</summary>
    public Vector3 GetCameraHorizontalFrontDirection()
    {
        CheckCamera();
        var forward = MainCameraTransform.Forward;
        return VectorX.SafeNormalize(new Vector3(forward.X, 0f, forward.Z));
    }

    /// <summary>The camera's right, up or forward direction for X, Y or Z.</summary>
    public Vector3 GetCameraAxisOnParameterDimensionInWorldSpace(DimensionType dimensionType)
    {
        CheckCamera();
        return dimensionType switch
        {
            DimensionType.X => MainCameraTransform.Right,
            DimensionType.Y => MainCameraTransform.Up,
            DimensionType.Z => MainCameraTransform.Forward,
            _ => throw new Exception("GetCameraAxisOnParameterDimensionInWorldSpace not defined for dimensionType " + dimensionType),
        };
    }

    /// <summary>Squared distance between the camera container and the object.</summary>
    public float GetSqrDistanceFromCamera(GameObject gameObject) =>
        Vector3.DistanceSquared(GetMainCameraWorldPosition(), gameObject.Transform.Position);

    /// <summary>A diagnostic hook, empty in this build.</summary>
    public void LogCameraPosition() { }

    private static void CheckCamera() => ViewCenterManager.Instance.CheckCameraResetIfNan();
}
