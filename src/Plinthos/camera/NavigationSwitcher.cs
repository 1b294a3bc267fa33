using Plinthos.Engine.Core;
using Plinthos.Tools;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// Which of the two side navigations is on: walking (character navigation: the left thumb walks, the right
/// one turns the view) or orbiting the view target (edit navigation: the left thumb slides the camera, the
/// right one orbits). It enforces walking in navigate-by-click mode while the follow camera is off, and
/// keeps the navigation icon, the info line, the target's marker, the right-side labels and the side-drag
/// hints in step.
/// </summary>
public sealed class NavigationSwitcher
{
    private static readonly AppStatic<NavigationSwitcher> instanceSlot = new();
    private static NavigationSwitcher instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavigationSwitcher Instance => instance ??= new NavigationSwitcher();

    /// <summary>True for character (walking) navigation, false for orbiting the view target.</summary>
    public bool isCharaterNavigation;

    /// <summary>The user has acted since the creation was started or help was closed.</summary>
    public bool FirstSecondsDone;

    private NavigationSwitcher()
    {
        CreationLog.Singleton(this);
        isCharaterNavigation = false;
        UpdateNavigationUIAndParams(false);
    }

    /// <summary>Walking navigation; setting it changes nothing else.</summary>
    public bool IsCharacterNavigation { get => isCharaterNavigation; set => isCharaterNavigation = value; }

    public bool IsRotationAroundTargetNavigation => !isCharaterNavigation;

    /// <summary>In navigate-by-click mode without the follow camera, walking is forced (and the interface refreshed).</summary>
    public bool ForceCharacterNavigationInNavByClick()
    {
        if (!ToolModeTester.IsInNavigateByClickMode() || FollowCameraManager.Instance.IsCameraFollowing) return false;
        isCharaterNavigation = true;
        UpdateNavigationUIAndParams(false);
        return true;
    }

    public void SetRotateAroundTargetNavigation()
    {
        if (ForceCharacterNavigationInNavByClick()) return;
        isCharaterNavigation = false;
        UpdateNavigationUIAndParams(false);
    }

    public void SetCharacterNavigation()
    {
        isCharaterNavigation = true;
        UpdateNavigationUIAndParams(false);
    }

    /// <summary>After a load or a start: walking on the 3D world's ground, orbiting in the workshop.</summary>
    public void SetDefaultNavigation()
    {
        if (ForceCharacterNavigationInNavByClick()) return;
        if (EditorState.Is3DWorldGroundDisplayed) SetCharacterNavigation();
        else SetRotateAroundTargetNavigation();
    }

    public void SetRotateAroundTargetNavigationIfNotYet()
    {
        if (ForceCharacterNavigationInNavByClick()) return;
        if (isCharaterNavigation) SetRotateAroundTargetNavigation();
    }

    /// <summary>The navigation switch button and its keyboard shortcut.</summary>
    public void SwitchNavigation()
    {
        if (ForceCharacterNavigationInNavByClick()) return;
        isCharaterNavigation = !isCharaterNavigation;
        UpdateNavigationUIAndParams(false);
    }

    public void UpdateNavigationUIAndParams(bool useLerp)
    {
        if (isCharaterNavigation && EditorState.Is3DWorldGroundDisplayed) UpdateParams(useLerp);
        UpdateUI();
    }

    /// <summary>Keeps the camera inside the terrain and above its surface, and refreshes the flying state.</summary>
    public static void UpdateParams(bool useLerp)
    {
        var keeper = OnTerrainPositionKeeper.Instance;
        keeper.KeepCameraInTerrain();
        keeper.KeepCameraAboveFloor();
        MainCameraMover.Instance.CheckSetIsFlying(out _);
    }

    public void UpdateUI()
    {
        CameraNeighbours.SetNavigationIcon(isCharaterNavigation);
        EditorView.Info?.SetNavigationInfo(isCharaterNavigation);
        UpdateTargetVisibility();
        if (!isCharaterNavigation && !EditorState.IsLessonPlaying && !CameraNeighbours.IsStartingHelpAnimation() && !CameraNeighbours.IsLoadingCreation())
            TargetManager.Instance.SetTargetPositionOnSwitchToEditNavigation();
        UpdateHelpTextVisibility();
    }

    /// <summary>The target's marker: hidden while walking and in navigate-by-click mode.</summary>
    public void UpdateTargetVisibility() =>
        TargetManager.Instance.UpdateTargetCenterVisibility(!isCharaterNavigation && !ToolModeTester.IsInNavigateByClickMode());

    /// <summary>The right side's label says what a right-side drag does.</summary>
    public void UpdateHelpTextVisibility()
    {
        var inGameManager = GetObjectHelper.Instance.inGameManagerMB;
        inGameManager.RightSideRotateViewLabel?.SetActive(isCharaterNavigation);
        inGameManager.RightSideRotateAroundTargetLabel?.SetActive(!isCharaterNavigation);
    }

    public void SetFirstSecondsDone()
    {
        FirstSecondsDone = true;
        ShowNavigationSidesInfo();
    }

    public void ResetFirstSecondsDone()
    {
        FirstSecondsDone = false;
        ShowNavigationSidesInfo();
    }

    public void ShowNavigationSidesInfo(bool isVisible) => GetObjectHelper.Instance.inGameManagerMB.NavigationDraggingInfos?.SetActive(isVisible);

    public void ShowNavigationSidesInfo() => ShowNavigationSidesInfo(IsNavigationInfoVisible());

    public void HideNavigationSidesInfo() => ShowNavigationSidesInfo(false);

    /// <summary>The side-drag hints: from a new start until the first action, then only while help shows the navigation animation.</summary>
    public bool IsNavigationInfoVisible()
    {
        if (EditorState.IsLessonPlaying || CameraNeighbours.IsLoadingFirstModel()) return false;
        if (!FirstSecondsDone) return true;
        return CameraNeighbours.IsHelpOnNavigationAnimation();
    }
}
