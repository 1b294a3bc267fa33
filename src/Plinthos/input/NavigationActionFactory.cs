using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Tools;

namespace Plinthos.InputSystem;

/// <summary>
/// Chooses the navigation action a screen side runs for one drag, from the navigation state when the side is
/// bound: steering elements, the follow camera, walking, or (otherwise) edit navigation, which slides the
/// camera with the left thumb and orbits it around the view target with the right one.
/// </summary>
public sealed class NavigationActionFactory
{
    private static readonly AppStatic<NavigationActionFactory> instanceSlot = new();
    private static NavigationActionFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavigationActionFactory Instance => instance ??= new NavigationActionFactory();

    private NavigationActionFactory() => CreationLog.Singleton(this);

    /// <summary>The last orbit action made; the view centring keeps its start pose up to date.</summary>
    public RotateAroundTargetAction RotateAroundTargetAction { get; private set; }

    /// <summary>A new action for the side; the choice holds for the whole drag.</summary>
    public ActionExecutor CreateNavigationAction(bool isLeft)
    {
        if (ToolModeTester.IsInNavigateElement())
            return isLeft ? new NavigateCharacterAction() : new RotateCharacterAndViewAction();
        if (ToolModeTester.IsInNavigateByClickMode() && FollowCameraManager.Instance.IsCameraFollowing)
            return isLeft ? new VirtualCameraZoomer() : new VirtualCameraNavigationAction();
        if (NavigationSwitcher.Instance.isCharaterNavigation)
            return isLeft ? new MoveCharacterNavigationAction() : new RotateViewAction();
        if (isLeft) return new LeftInputEditNavigationAction();
        RotateAroundTargetAction = new RotateAroundTargetAction();
        return RotateAroundTargetAction;
    }
}
