using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// Pinch-to-zoom of the finger pipeline: while two or more fingers are down outside character
/// navigation, the camera is zoomed by how much the fingers' squared distance (viewport units) grew
/// since the pinch started, always measured from the camera position at the pinch start. A change of the finger
/// distance of <see cref="PinchComputer.MinPinch"/> pixels or less zooms nothing.
/// </summary>
public sealed class Pincher2
{
    /// <summary>Zoom amount per unit of squared viewport distance.</summary>
    public const float PinchZoomCoeff = 2000f;

    private readonly TouchesInputsSystem touchesInputsSystem;
    private Vector3 startDragCameraPosition;
    private float startDraggingSqrMagnitude;
    private float startPixelDistance;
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
        startPixelDistance = GetPinchPixelDistance();
        moveForwardExecutor = new MoveForwardExecutor(true);
    }

    private void UpdateCameraPosition()
    {
        if (!isPinching) return;
        GetObjectHelper.Instance.SetCameraContainerPosition(startDragCameraPosition);
        // Fingers never stay exactly as far apart as they landed; without this margin the smallest change, which
        // the forward move rounds up to its least step, would make the view jump back and forth every frame.
        if (MathF.Abs(GetPinchPixelDistance() - startPixelDistance) <= PinchComputer.MinPinch) return;
        moveForwardExecutor.Execute((GetPinchSqrMagnitude() - startDraggingSqrMagnitude) * PinchZoomCoeff);
    }

    /// <summary>Distance between the first two fingers, pixels.</summary>
    public static float GetPinchPixelDistance()
    {
        var touches = TouchAccessor.Instance;
        return Vector2.Distance(touches.GetTouchPosition(0), touches.GetTouchPosition(1));
    }

    /// <summary>Squared distance between the first two fingers, viewport units.</summary>
    public static float GetPinchSqrMagnitude()
    {
        var touches = TouchAccessor.Instance;
        return (touches.GetTouchNormalizedPosition(0) - touches.GetTouchNormalizedPosition(1)).LengthSquared();
    }
}
