using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// The camera's default pose: where "reset camera" puts it. There is one pose for normal editing and one
/// for isolation (when the elements that are not selected are hidden), each a container position, a
/// container orientation and a camera orientation.
/// </summary>
public sealed class MainCameraDefaultData
{
    private static readonly AppStatic<MainCameraDefaultData> instanceSlot = new();
    private static MainCameraDefaultData instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MainCameraDefaultData Instance => instance ??= new MainCameraDefaultData();

    private Vector3 currentDefaultCameraPosition;
    public Quaternion CurrentDefaultCameraContainerOrientation { get; set; }
    public Quaternion CurrentDefaultCameraOrientation { get; set; }

    private Vector3 currentDefaultCameraPositionInHiding;
    public Quaternion CurrentDefaultCameraContainerOrientationInHiding { get; set; }
    public Quaternion CurrentDefaultCameraOrientationInHiding { get; set; }

    /// <summary>The built-in container orientation: the identity.</summary>
    public readonly Quaternion DefaultCameraContainerOrientation;
    /// <summary>The built-in camera orientation: facing the negative z axis and looking 12 degrees down.</summary>
    public readonly Quaternion DefaultCameraOrientation;

    private MainCameraDefaultData()
    {
        CreationLog.Singleton(this);
        DefaultCameraContainerOrientation = BuiltInContainerOrientation;
        DefaultCameraOrientation = BuiltInCameraOrientation;
        currentDefaultCameraPosition = GetDefaultCameraPosition(CategoryType.Undefined);
        CurrentDefaultCameraContainerOrientation = DefaultCameraContainerOrientation;
        CurrentDefaultCameraOrientation = DefaultCameraOrientation;
    }

    /// <summary>The built-in container orientation.</summary>
    public static Quaternion BuiltInContainerOrientation => Quaternion.Identity;

    /// <summary>The built-in camera orientation: Euler (12, 180, 0).</summary>
    public static Quaternion BuiltInCameraOrientation => QuaternionX.Euler(12f, 180f, 0f);

    public Vector3 CurrentDefaultCameraPosition { get => currentDefaultCameraPosition; set => currentDefaultCameraPosition = value; }
    public Vector3 CurrentDefaultCameraPositionInHiding { get => currentDefaultCameraPositionInHiding; set => currentDefaultCameraPositionInHiding = value; }

    private static bool IsIsolating => CameraNeighbours.IsHidingElements();

    /// <summary>The default camera position of a creation of that category.</summary>
    public static Vector3 GetDefaultCameraPosition(CategoryType categoryType)
    {
        float sizeCoeff = Constants.SizeCoeff;
        if (UseWorldInitValue(categoryType)) return new Vector3(0f, 2f * sizeCoeff * 1.35f, 2f * sizeCoeff * 10f);
        return EditorState.GridWorldPosition + WorkshopDefaultOffset;
    }

    /// <summary>The default camera position in the workshop, from the grid's position: above and in front of it, facing back.</summary>
    public static Vector3 WorkshopDefaultOffset => Constants.SizeCoeff * new Vector3(-0.006f, 2.56f, 4.8f);

    /// <summary>For an undefined category, whether the 3D world is shown; otherwise whether it is a map.</summary>
    public static bool UseWorldInitValue(CategoryType categoryType) =>
        categoryType == CategoryType.Undefined ? EditorState.IsIn3DWorld : categoryType == CategoryType.Map;

    /// <summary>The isolation position while isolating, otherwise the normal default position.</summary>
    public Vector3 GetCurrentDefaultCameraPosition() => IsIsolating ? currentDefaultCameraPositionInHiding : currentDefaultCameraPosition;

    /// <summary>Takes a record's default pose as stored.</summary>
    public void LoadDefaultData(CameraData cameraData)
    {
        currentDefaultCameraPosition = cameraData.DefaultPosition;
        CurrentDefaultCameraContainerOrientation = cameraData.DefaultRotationContainer;
        CurrentDefaultCameraOrientation = cameraData.DefaultRotationCamera;
    }

    /// <summary>The camera's present pose becomes the default one (the isolation one while isolating).</summary>
    public void SaveCurrentPositionAsDefaultCameraDefaultPositionAndOrientations()
    {
        var helper = GetObjectHelper.Instance;
        var position = helper.GetMainCameraWorldPosition();
        var containerRotation = helper.MainCameraContainerTransform.Rotation;
        var cameraRotation = helper.MainCameraTransform.Rotation;
        if (IsIsolating)
        {
            currentDefaultCameraPositionInHiding = position;
            CurrentDefaultCameraContainerOrientationInHiding = containerRotation;
            CurrentDefaultCameraOrientationInHiding = cameraRotation;
        }
        else
        {
            currentDefaultCameraPosition = position;
            CurrentDefaultCameraContainerOrientation = containerRotation;
            CurrentDefaultCameraOrientation = cameraRotation;
        }
    }

    /// <summary>The normal default pose back to the built-in one; the isolation pose stays.</summary>
    public void ResetDefaultCameraPositionAndOrientation()
    {
        currentDefaultCameraPosition = GetDefaultCameraPosition(CategoryType.Undefined);
        CurrentDefaultCameraContainerOrientation = DefaultCameraContainerOrientation;
        CurrentDefaultCameraOrientation = DefaultCameraOrientation;
    }

    /// <summary>Puts the view target and the camera at the current default pose, at once (eased or not, the jump is the same).</summary>
    public void ResetCameraInitCameraOnGridCenter(bool useLerp)
    {
        var position = GetCurrentDefaultCameraPosition();
        TargetManager.Instance.Target.Init();
        TargetManager.Instance.SetToDefaultView();
        ViewCenterManager.Instance.InitiateResetCamera(false, position);
        var helper = GetObjectHelper.Instance;
        bool isolating = IsIsolating;
        helper.MainCameraContainerTransform.Rotation = isolating ? CurrentDefaultCameraContainerOrientationInHiding : CurrentDefaultCameraContainerOrientation;
        helper.MainCameraTransform.Rotation = isolating ? CurrentDefaultCameraOrientationInHiding : CurrentDefaultCameraOrientation;
    }

    public override string ToString() =>
        "DefaultData: CurrentDefaultCameraPosition: " + currentDefaultCameraPosition
        + " CurrentDefaultCameraContainerOrientation: " + CurrentDefaultCameraContainerOrientation
        + " CurrentDefaultCameraOrientation: " + CurrentDefaultCameraOrientation;
}
