using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.CameraControl;

namespace Plinthos.Help;

/// <summary>
/// Moves the two thumbs of the on-screen hand toward their destinations in equal steps, one a frame, at the
/// player's speed, and switches their pictures. Positions are ratios of the screen width and height.
/// </summary>
public sealed class MouseAnimator
{
    private static readonly AppStatic<MouseAnimator> instanceSlot = new();
    private static MouseAnimator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MouseAnimator Instance => instance ??= new MouseAnimator();

    /// <summary>Not used by the move; kept with the hand's other settings.</summary>
    public const float stepsCoeff = 1f;

    /// <summary>The size of a thumb's container, in interface units.</summary>
    public static readonly Vector2 ThumbSize = new(100f, 100f);

    public HandMB HandMB { get; }

    public Vector2 PreviousNormalizedPositionLeft { get; set; } = new(0.15f, 0.15f);
    public Vector2 PreviousNormalizedPositionRight { get; set; } = new(0.85f, 0.15f);
    private Vector2 normalizedDestinationLeft = new(0.15f, 0.15f);
    private Vector2 normalizedDestinationRight = new(0.85f, 0.15f);
    private Vector2 normalizedMovementToDestinationLeft;
    private Vector2 normalizedMovementToDestinationRight;
    private int nbSteps;
    private int currentStep;
    private readonly GameObject screenLeftSideHider;
    private readonly GameObject screenRightSideHider;

    /// <summary>The name of each hand picture, as the icon set holds it.</summary>
    public static string IconOf(HandIcon icon) => icon switch
    {
        HandIcon.NotPressing => IconsLocations.HandNotPressingIcon,
        HandIcon.SingleTap => IconsLocations.HandSingleTapIcon,
        HandIcon.DoubleTap => IconsLocations.HandSingleTapIcon,
        _ => null,
    };

    /// <summary>The picture each thumb shows now (left, right).</summary>
    public HandIcon LeftIcon { get; private set; } = HandIcon.NotPressing;
    public HandIcon RightIcon { get; private set; } = HandIcon.NotPressing;

    private MouseAnimator()
    {
        CreationLog.Singleton(this);
        HandMB = SceneGraph.Current?.FindObjectsOfType<HandMB>(true).FirstOrDefault();
        SetMouseToPosition(PreviousNormalizedPositionLeft, false);
        SetMouseToPosition(PreviousNormalizedPositionRight, true);
        SetThumbVisible(false, false);
        SetThumbVisible(false, true);
        screenLeftSideHider = HandMB?.ScreenLeftSideHider;
        screenRightSideHider = HandMB?.ScreenRightSideHider;
    }

    /// <summary>Anchors the thumb's container at the screen ratio.</summary>
    public void SetMouseToPosition(Vector2 position, bool right)
    {
        if (right) RightPosition = position;
        else LeftPosition = position;
        HandMB?.ThumbContainer(right)?.SetAnchors(position, ThumbSize);
    }

    /// <summary>Where each thumb stands now (screen ratio).</summary>
    public Vector2 LeftPosition { get; private set; } = new(0.15f, 0.15f);
    public Vector2 RightPosition { get; private set; } = new(0.85f, 0.15f);

    public void MoveMouseToDestinationDirectly(Vector2 position, bool right) => SetMouseToPosition(position, right);

    public void SetThumbVisible(bool visible, bool right)
    {
        if (right) RightVisible = visible;
        else LeftVisible = visible;
        HandMB?.ThumbIcon(right)?.GameObject.SetActive(visible);
    }

    public bool LeftVisible { get; private set; }
    public bool RightVisible { get; private set; }

    /// <summary>Starts a move of that thumb: from its last destination to the new one.</summary>
    public void SetDestination(Vector2 destination, bool right)
    {
        if (right)
        {
            PreviousNormalizedPositionRight = normalizedDestinationRight;
            normalizedDestinationRight = destination;
            normalizedMovementToDestinationRight = destination - PreviousNormalizedPositionRight;
        }
        else
        {
            PreviousNormalizedPositionLeft = normalizedDestinationLeft;
            normalizedDestinationLeft = destination;
            normalizedMovementToDestinationLeft = destination - PreviousNormalizedPositionLeft;
        }
        SetMouseSpeedComputeNbSteps(right);
        currentStep = 0;
    }

    /// <summary>Frames of the current move: its length over the player's speed at the current frame rate, at least one.</summary>
    public void SetMouseSpeedComputeNbSteps(bool right)
    {
        float frame = Time.DeltaTime;
        float speed = AnimationPlayer.Instance.AnimationSpeedCoeff;
        FloatHelpers.ThrowIfNull(frame, "frame duration");
        FloatHelpers.ThrowIfNull(speed, "AnimationSpeedCoeff");
        var movement = right ? normalizedMovementToDestinationRight : normalizedMovementToDestinationLeft;
        nbSteps = (int)(1f / frame * movement.Length() / speed) + 1;
    }

    public bool DoesMouseStillNeedToMove() => currentStep < nbSteps;

    public int RemainingSteps => nbSteps - currentStep;

    public int NbSteps => nbSteps;

    /// <summary>One interpolation step of that thumb; a long move shows the resting hand on both thumbs.</summary>
    public void MoveMouse(bool right)
    {
        if (nbSteps >= 6)
        {
            DisplayHandNotPressing(false);
            DisplayHandNotPressing(true);
        }
        if (nbSteps == 0) throw new ArgumentOutOfRangeException(nameof(nbSteps), "nbSteps is 0");
        float t = Math.Clamp(currentStep / (float)nbSteps, 0f, 1f);
        var start = right ? PreviousNormalizedPositionRight : PreviousNormalizedPositionLeft;
        var movement = right ? normalizedMovementToDestinationRight : normalizedMovementToDestinationLeft;
        SetMouseToPosition(start + movement * t, right);
        currentStep++;
    }

    public void DisplayHandNotPressing(bool right) => SetHandIcon(HandIcon.NotPressing, right);
    public void DisplayHandSingleTap(bool right) => SetHandIcon(HandIcon.SingleTap, right);
    public void DisplayHandDoubleTap(bool right) => SetHandIcon(HandIcon.DoubleTap, right);
    public void DisplayHandTransparent(bool right) => SetHandIcon(HandIcon.Transparent, right);

    private void SetHandIcon(HandIcon icon, bool right)
    {
        if (right) RightIcon = icon;
        else LeftIcon = icon;
        var image = HandMB?.ThumbIcon(right);
        if (image == null) return;
        var name = IconOf(icon);
        // The thumbs show the icon set's hand pictures; a hand outside the editor screen keeps its own.
        var icons = UI.ButtonsIconsManager.Instance;
        var imageType = right ? UI.ImageType.RightHand : UI.ImageType.LeftHand;
        if (!icons.Images.TryGetValue(imageType, out var registered) || registered != image) icons.Preparer.RegisterImages();
        if (icons.Images.TryGetValue(imageType, out registered) && registered == image) icons.Setter.SetHandIcon((UI.SpriteType)(int)icon, right);
        else image.Sprite = HandMB.SpriteOf(icon);
        image.Color = name == null ? new Engine.Rendering.Color(1f, 1f, 1f, 0f) : Engine.Rendering.Color.White;
        // The double tap shows the tapping hand a little larger, so that it reads as a second press.
        image.GameObject.GetComponent<RectTransform>()?.SetSize(icon == HandIcon.DoubleTap ? ThumbSize * 1.2f : ThumbSize);
    }

    public void HideHandAndFingers()
    {
        SetThumbVisible(false, false);
        SetThumbVisible(false, true);
        HandMB?.Display2Fingers(false);
    }

    public void DragLeftSide()
    {
        ShowHider(true, true);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
    }

    public void EndOfDragLeftSide()
    {
        ShowHider(false, true);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(false);
    }

    public void DragRightSide()
    {
        ShowHider(true, false);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(true);
    }

    public void EndOfDragRightSide()
    {
        ShowHider(false, false);
        NavigationSwitcher.Instance.ShowNavigationSidesInfo(false);
    }

    public void ShowHider(bool visible, bool right) => (right ? screenRightSideHider : screenLeftSideHider)?.SetActive(visible);

    public void HideHiders()
    {
        ShowHider(false, false);
        ShowHider(false, true);
    }
}
