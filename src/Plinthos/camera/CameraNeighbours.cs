using Plinthos.Engine.Core;

namespace Plinthos.CameraControl;

/// <summary>
/// What the camera asks of services that are not part of it: the energy economy, the numeric fields and
/// buttons around the selection, isolation, painting, loading and the help screens. Each answer defaults to
/// what those services give when idle (nothing to refresh, nothing running); the app's start connects them to
/// the services (`frame/EditorEvents`), and tests set them to see a call made. All return to their defaults
/// when a new app starts.
/// </summary>
public static class CameraNeighbours
{
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    private static readonly AppStatic<Action> markEnergyInUseSlot = new();
    private static Action markEnergyInUse { get => markEnergyInUseSlot.Value; set => markEnergyInUseSlot.Value = value; }
    private static readonly AppStatic<Action> reComputeNewElementsOrientationSlot = new();
    private static Action reComputeNewElementsOrientation { get => reComputeNewElementsOrientationSlot.Value; set => reComputeNewElementsOrientationSlot.Value = value; }
    private static readonly AppStatic<Action> refreshInputFieldsSlot = new();
    private static Action refreshInputFields { get => refreshInputFieldsSlot.Value; set => refreshInputFieldsSlot.Value = value; }
    private static readonly AppStatic<Action> updateRotationsAndDepthButtonsPositionsSlot = new();
    private static Action updateRotationsAndDepthButtonsPositions { get => updateRotationsAndDepthButtonsPositionsSlot.Value; set => updateRotationsAndDepthButtonsPositionsSlot.Value = value; }
    private static readonly AppStatic<Action<bool>> setNavigationIconSlot = new();
    private static Action<bool> setNavigationIcon { get => setNavigationIconSlot.Value; set => setNavigationIconSlot.Value = value; }
    private static readonly AppStatic<Action<bool>> setFollowingImageSlot = new();
    private static Action<bool> setFollowingImage { get => setFollowingImageSlot.Value; set => setFollowingImageSlot.Value = value; }
    private static readonly AppStatic<Action<float>> decreaseAimingDepthSlot = new();
    private static Action<float> decreaseAimingDepth { get => decreaseAimingDepthSlot.Value; set => decreaseAimingDepthSlot.Value = value; }
    private static readonly AppStatic<Action<float>> rotateElementAndCameraHorizontallySlot = new();
    private static Action<float> rotateElementAndCameraHorizontally { get => rotateElementAndCameraHorizontallySlot.Value; set => rotateElementAndCameraHorizontallySlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isPaintingSlot = new();
    private static Func<bool> isPainting { get => isPaintingSlot.Value; set => isPaintingSlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isHidingElementsSlot = new();
    private static Func<bool> isHidingElements { get => isHidingElementsSlot.Value; set => isHidingElementsSlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isLoadingCreationSlot = new();
    private static Func<bool> isLoadingCreation { get => isLoadingCreationSlot.Value; set => isLoadingCreationSlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isStartingHelpAnimationSlot = new();
    private static Func<bool> isStartingHelpAnimation { get => isStartingHelpAnimationSlot.Value; set => isStartingHelpAnimationSlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isLoadingFirstModelSlot = new();
    private static Func<bool> isLoadingFirstModel { get => isLoadingFirstModelSlot.Value; set => isLoadingFirstModelSlot.Value = value; }
    private static readonly AppStatic<Func<bool>> isHelpOnNavigationAnimationSlot = new();
    private static Func<bool> isHelpOnNavigationAnimation { get => isHelpOnNavigationAnimationSlot.Value; set => isHelpOnNavigationAnimationSlot.Value = value; }

    /// <summary>Marks energy as being used for the next seconds.</summary>
    public static Action MarkEnergyInUse { get => markEnergyInUse ?? Nothing; set { Track(); markEnergyInUse = value; } }

    /// <summary>Asks for the orientation of new elements to be computed again after a camera move.</summary>
    public static Action ReComputeNewElementsOrientation { get => reComputeNewElementsOrientation ?? Nothing; set { Track(); reComputeNewElementsOrientation = value; } }

    /// <summary>Refreshes the visibility, places and values of the numeric input fields.</summary>
    public static Action RefreshInputFields { get => refreshInputFields ?? Nothing; set { Track(); refreshInputFields = value; } }

    /// <summary>Re-places the rotation and depth buttons next to the selection.</summary>
    public static Action UpdateRotationsAndDepthButtonsPositions
    {
        get => updateRotationsAndDepthButtonsPositions ?? Nothing;
        set { Track(); updateRotationsAndDepthButtonsPositions = value; }
    }

    /// <summary>Shows the walking (true) or orbiting navigation icon.</summary>
    public static Action<bool> SetNavigationIcon { get => setNavigationIcon ?? NothingBool; set { Track(); setNavigationIcon = value; } }

    /// <summary>Shows the follow (true) or not-follow picture on the follow button.</summary>
    public static Action<bool> SetFollowingImage { get => setFollowingImage ?? NothingBool; set { Track(); setFollowingImage = value; } }

    /// <summary>Brings the aiming preview nearer by a forward camera move.</summary>
    public static Action<float> DecreaseAimingDepth { get => decreaseAimingDepth ?? NothingFloat; set { Track(); decreaseAimingDepth = value; } }

    /// <summary>Turns the joystick's elements and the camera horizontally by degrees.</summary>
    public static Action<float> RotateElementAndCameraHorizontally
    {
        get => rotateElementAndCameraHorizontally ?? NothingFloat;
        set { Track(); rotateElementAndCameraHorizontally = value; }
    }

    /// <summary>A paint stroke is in progress.</summary>
    public static Func<bool> IsPainting { get => isPainting ?? No; set { Track(); isPainting = value; } }

    /// <summary>The elements that are not selected are hidden (isolation).</summary>
    public static Func<bool> IsHidingElements { get => isHidingElements ?? No; set { Track(); isHidingElements = value; } }

    /// <summary>A creation is being loaded.</summary>
    public static Func<bool> IsLoadingCreation { get => isLoadingCreation ?? No; set { Track(); isLoadingCreation = value; } }

    /// <summary>A help animation is about to play.</summary>
    public static Func<bool> IsStartingHelpAnimation { get => isStartingHelpAnimation ?? No; set { Track(); isStartingHelpAnimation = value; } }

    /// <summary>The first free model is being loaded.</summary>
    public static Func<bool> IsLoadingFirstModel { get => isLoadingFirstModel ?? No; set { Track(); isLoadingFirstModel = value; } }

    /// <summary>Help is open on the navigation animation.</summary>
    public static Func<bool> IsHelpOnNavigationAnimation { get => isHelpOnNavigationAnimation ?? No; set { Track(); isHelpOnNavigationAnimation = value; } }

    private static void Nothing() { }
    private static void NothingBool(bool value) { }
    private static void NothingFloat(float value) { }
    private static bool No() => false;

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            markEnergyInUse = null;
            reComputeNewElementsOrientation = null;
            refreshInputFields = null;
            updateRotationsAndDepthButtonsPositions = null;
            setNavigationIcon = null;
            setFollowingImage = null;
            decreaseAimingDepth = null;
            rotateElementAndCameraHorizontally = null;
            isPainting = null;
            isHidingElements = null;
            isLoadingCreation = null;
            isStartingHelpAnimation = null;
            isLoadingFirstModel = null;
            isHelpOnNavigationAnimation = null;
            tracked = false;
        });
    }
}
