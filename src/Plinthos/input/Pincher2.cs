using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// Pinch-to-zoom of the finger pipeline: while two or more fingers are down outside character
/// navigation, the camera is zoomed by how much the fingers' squared distance (viewport units) grew
/// since the pinch started, always measured from the camera position at the pinch start.
/// </summary>
public sealed class Pincher2
{
    /// <summary>Zoom amount per unit of squared viewport distance.</summary>
    public const float PinchZoomCoeff = 2000f;

    private readonly TouchesInputsSystem touchesInputsSystem;
    private Vector3 startDragCameraPosition;
    private float startDraggingSqrMagnitude;
    private MoveForwardExecutor moveForwardExecutor;

    public Pincher2(TouchesInputsSystem touchesInputsSystem) => this.touchesInputsSystem = touchesInputsSystem;

    /// <summary>A pinch is being handled.</summary>
    public bool isPinching { get; set; }

    /// <summary>True while a pinch is handled this frame; the finger pipeline then skips its own assignment.</summary>
    public bool HandlePinch()
    {
        if (!GetIsPinchingNow())
        {
            isPinching = false;
            return false;
        }
        if (isPinching) UpdateCameraPosition();
        else
        {
            StopCurrentActions();
            PinchStart();
        }
        return true;
    }

    /// <summary>Not in character navigation and more than one finger down.</summary>
    public bool GetIsPinchingNow() => !NavigationSwitcher.Instance.isCharaterNavigation && TouchAccessor.Instance.GetTouchCount() > 1;

    private void StopCurrentActions() => touchesInputsSystem?.ResetAllToNotPressed();

    private void PinchStart()
    {
        isPinching = true;
        startDragCameraPosition = GetObjectHelper.Instance.GetMainCameraWorldPosition();
        startDraggingSqrMagnitude = GetPinchSqrMagnitude();
        moveForwardExecutor = new MoveForwardExecutor(true);
    }

    private void UpdateCameraPosition()
    {
        if (!isPinching) return;
        GetObjectHelper.Instance.SetCameraContainerPosition(startDragCameraPosition);
        moveForwardExecutor.Execute((GetPinchSqrMagnitude() - startDraggingSqrMagnitude) * PinchZoomCoeff);
    }

    /// <summary>Squared distance between the first two fingers, viewport units.</summary>
    public static float GetPinchSqrMagnitude()
    {
        var touches = TouchAccessor.Instance;
        return (touches.GetTouchNormalizedPosition(0) - touches.GetTouchNormalizedPosition(1)).LengthSquared();
    }
}
