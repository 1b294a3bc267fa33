using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;

namespace Plinthos.Files;

/// <summary>
/// What the creation files ask of the camera, the colour picker, the message boxes and analytics. Each
/// answer defaults to what those services give in the workshop with the grid at the world origin, and
/// the app points them at the live services when it starts; tests set them to see a call made. All of
/// them return to their defaults when a new app starts.
/// </summary>
public static class CreationFileNeighbours
{
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    private static readonly AppStatic<Func<Vector3>> currentTargetInitWorldPositionSlot = new();
    private static Func<Vector3> currentTargetInitWorldPosition { get => currentTargetInitWorldPositionSlot.Value; set => currentTargetInitWorldPositionSlot.Value = value; }
    private static readonly AppStatic<Func<Vector3>> targetInitWorldPositionSlot = new();
    private static Func<Vector3> targetInitWorldPosition { get => targetInitWorldPositionSlot.Value; set => targetInitWorldPositionSlot.Value = value; }
    private static readonly AppStatic<Func<CategoryType, Vector3>> defaultCameraPositionSlot = new();
    private static Func<CategoryType, Vector3> defaultCameraPosition { get => defaultCameraPositionSlot.Value; set => defaultCameraPositionSlot.Value = value; }
    private static readonly AppStatic<Func<Vector2, Color>> colorAtPickerPositionSlot = new();
    private static Func<Vector2, Color> colorAtPickerPosition { get => colorAtPickerPositionSlot.Value; set => colorAtPickerPositionSlot.Value = value; }
    private static readonly AppStatic<Action> showOutOfMemoryMessageSlot = new();
    private static Action showOutOfMemoryMessage { get => showOutOfMemoryMessageSlot.Value; set => showOutOfMemoryMessageSlot.Value = value; }
    private static readonly AppStatic<Action> showOutOfMemoryOrNoAccessMessageSlot = new();
    private static Action showOutOfMemoryOrNoAccessMessage { get => showOutOfMemoryOrNoAccessMessageSlot.Value; set => showOutOfMemoryOrNoAccessMessageSlot.Value = value; }
    private static readonly AppStatic<Action> sendConfigurationFolderCreationErrorSlot = new();
    private static Action sendConfigurationFolderCreationError { get => sendConfigurationFolderCreationErrorSlot.Value; set => sendConfigurationFolderCreationErrorSlot.Value = value; }
    private static readonly AppStatic<Action> sendConfigurationFileSavingErrorSlot = new();
    private static Action sendConfigurationFileSavingError { get => sendConfigurationFileSavingErrorSlot.Value; set => sendConfigurationFileSavingErrorSlot.Value = value; }
    private static readonly AppStatic<Func<string>> currentCreationFilenameSlot = new();
    private static Func<string> currentCreationFilename { get => currentCreationFilenameSlot.Value; set => currentCreationFilenameSlot.Value = value; }

    /// <summary>The view target's initial position in the workshop: the grid's position raised by 0.9.</summary>
    public static readonly Vector3 WorkshopTargetInitWorldPosition = new(0f, 0.9f, 0f);

    /// <summary>The live view target's current initial world position, written as the target's reset position.</summary>
    public static Func<Vector3> CurrentTargetInitWorldPosition
    {
        get => currentTargetInitWorldPosition ?? (() => TargetInitWorldPosition());
        set { Track(); currentTargetInitWorldPosition = value; }
    }

    /// <summary>The initial position of the view target for the world now shown, for files without a stored one.</summary>
    public static Func<Vector3> TargetInitWorldPosition
    {
        get => targetInitWorldPosition ?? (() => WorkshopTargetInitWorldPosition);
        set { Track(); targetInitWorldPosition = value; }
    }

    /// <summary>The default camera position for a creation of a category.</summary>
    public static Func<CategoryType, Vector3> DefaultCameraPosition
    {
        get => defaultCameraPosition ?? WorkshopDefaultCameraPosition;
        set { Track(); defaultCameraPosition = value; }
    }

    /// <summary>The camera container's default orientation: the identity.</summary>
    public static Quaternion DefaultCameraContainerOrientation => Quaternion.Identity;

    /// <summary>The camera's default orientation within its container: Euler angles (12, 180, 0).</summary>
    public static Quaternion DefaultCameraOrientation => QuaternionX.Euler(12f, 180f, 0f);

    /// <summary>
    /// The colour the colour picker shows at a position given as ratios of its colour space; null while no
    /// picker is there, and then an old background keeps its stored colour.
    /// </summary>
    public static Func<Vector2, Color> ColorAtPickerPosition
    {
        get => colorAtPickerPosition;
        set { Track(); colorAtPickerPosition = value; }
    }

    /// <summary>Shows the out-of-space message box.</summary>
    public static Action ShowOutOfMemoryMessage
    {
        get => showOutOfMemoryMessage ?? (() => { });
        set { Track(); showOutOfMemoryMessage = value; }
    }

    /// <summary>Shows the message box telling that a file could not be written (no space or no access).</summary>
    public static Action ShowOutOfMemoryOrNoAccessMessage
    {
        get => showOutOfMemoryOrNoAccessMessage ?? (() => { });
        set { Track(); showOutOfMemoryOrNoAccessMessage = value; }
    }

    /// <summary>Sends the analytics event of a configuration folder that could not be created.</summary>
    public static Action SendConfigurationFolderCreationError
    {
        get => sendConfigurationFolderCreationError ?? (() => { });
        set { Track(); sendConfigurationFolderCreationError = value; }
    }

    /// <summary>Sends the analytics event of a configuration file that could not be saved.</summary>
    public static Action SendConfigurationFileSavingError
    {
        get => sendConfigurationFileSavingError ?? (() => { });
        set { Track(); sendConfigurationFileSavingError = value; }
    }

    /// <summary>The current creation's file name without extension; null while there is none.</summary>
    public static Func<string> CurrentCreationFilename
    {
        get => currentCreationFilename ?? (() => null);
        set { Track(); currentCreationFilename = value; }
    }

    /// <summary>
    /// The workshop's default camera position: for a map (or an undefined category with the 3D world shown,
    /// which the workshop is not) (0, 1.35, 10) × 2 × <see cref="Constants.SizeCoeff"/>; otherwise the grid's
    /// position plus (-0.006, 2.56, 4.8) × <see cref="Constants.SizeCoeff"/>.
    /// </summary>
    public static Vector3 WorkshopDefaultCameraPosition(CategoryType categoryType) =>
        categoryType == CategoryType.Map
            ? new Vector3(0f, 1.35f, 10f) * (2f * Constants.SizeCoeff)
            : new Vector3(-0.006f, 2.56f, 4.8f) * Constants.SizeCoeff;

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            currentTargetInitWorldPosition = null;
            targetInitWorldPosition = null;
            defaultCameraPosition = null;
            colorAtPickerPosition = null;
            showOutOfMemoryMessage = null;
            showOutOfMemoryOrNoAccessMessage = null;
            sendConfigurationFolderCreationError = null;
            sendConfigurationFileSavingError = null;
            currentCreationFilename = null;
            tracked = false;
        });
    }
}
