using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Model;

namespace Plinthos.InputSystem;

/// <summary>
/// The editor's keyboard shortcuts, checked once per frame at the end of the side pipeline: at most one
/// runs, the first of its table whose keys are held. Keys count while held, so a held chord repeats each
/// time its half-second gate reopens, and R or F act on every frame the gate is open.
/// </summary>
public sealed class KeyboardShortCuter
{
    /// <summary>No shortcut runs within this many seconds after a stamped one.</summary>
    public const float MinDurationBetweenShortcuts = 0.5f;

    private static readonly AppStatic<KeyboardShortCuter> instanceSlot = new();
    private static KeyboardShortCuter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static KeyboardShortCuter Instance => instance ??= new KeyboardShortCuter();

    private float _lastShortCutExecutionTime;

    private KeyboardShortCuter() => CreationLog.Singleton(this);

    /// <summary>Runs at most one shortcut.</summary>
    public void CheckExecuteShortCuts()
    {
        if (!IsReadyToExecuteShortcut()) return;
        // Letters typed into the save panel's name field are not shortcuts.
        if (EditorState.Screens.IsTypingFileName || EditorView.Buttons?.IsTypingInAField == true) return;
        bool cameraKeys = !EditorState.Screens.IsEditorCoveredForCameraKeys;
        if (cameraKeys && IsMoveUpShortcutPressed())
        {
            EditorView.Buttons?.SetPressButton(ButtonId.MoveUp);
        }
        else if (cameraKeys && IsMoveDownShortcutPressed())
        {
            EditorView.Buttons?.SetPressButton(ButtonId.MoveDown);
        }
        else if (IsRedoShortCutPressed())
        {
            // Recorded before the redo runs: a recording ignores what happens while the history redoes.
            LessonEvents.Recorder.RecordButtonClick(ButtonId.RedoButton);
            CommandsManager.Instance.Redo();
            OnExecuteShortcut();
        }
        else if (IsUndoShortcutPressed())
        {
            LessonEvents.Recorder.RecordButtonClick(ButtonId.UndoButton);
            CommandsManager.Instance.Undo();
            OnExecuteShortcut();
        }
        else if (IsSaveShortcutPressed())
        {
            EditorState.Screens.MainMenuScene.SaveCreationFromUIFromSaveButton();
            OnExecuteShortcut();
        }
        else if (IsSavePositionShortcutPressed())
        {
            // The current view becomes the creation's default view, as the in-game menu's button does.
            EditorState.Screens.InGameMenu?.SetCurrentViewAsDefaultAction();
            OnExecuteShortcut();
        }
        else if (cameraKeys && IsCameraSwitchShortcutPressed())
        {
            EditorView.Sounds?.PlayClickSound();
            NavigationSwitcher.Instance.SwitchNavigation();
            OnExecuteShortcut();
        }
    }

    /// <summary>Not during a help animation or the shooter game, and not within half a second of the last stamped shortcut.</summary>
    public bool IsReadyToExecuteShortcut()
    {
        if (EditorState.IsLessonPlaying || EditorState.IsShooterOn) return false;
        return Time.Seconds - _lastShortCutExecutionTime > MinDurationBetweenShortcuts;
    }

    /// <summary>Stamps the time of a shortcut that closes the gate.</summary>
    public void OnExecuteShortcut() => _lastShortCutExecutionTime = Time.Seconds;

    public static bool IsShiftPressed() => PointerInput.GetKey(KeyCode.LeftShift) || PointerInput.GetKey(KeyCode.RightShift);

    public static bool IsControlOrCommandPressed() =>
        PointerInput.GetKey(KeyCode.LeftControl) || PointerInput.GetKey(KeyCode.RightControl)
        || PointerInput.GetKey(KeyCode.LeftCommand) || PointerInput.GetKey(KeyCode.RightCommand);

    public static bool IsMoveUpShortcutPressed() => PointerInput.GetKey(KeyCode.R);
    public static bool IsMoveDownShortcutPressed() => PointerInput.GetKey(KeyCode.F);
    public static bool IsCameraSwitchShortcutPressed() => PointerInput.GetKey(KeyCode.C);
    public static bool IsRedoShortCutPressed() => IsControlOrCommandPressed() && IsShiftPressed() && PointerInput.GetKey(KeyCode.Z);
    public static bool IsUndoShortcutPressed() => IsControlOrCommandPressed() && PointerInput.GetKey(KeyCode.Z);
    public static bool IsSaveShortcutPressed() => IsControlOrCommandPressed() && PointerInput.GetKey(KeyCode.S);
    public static bool IsSavePositionShortcutPressed() => IsControlOrCommandPressed() && PointerInput.GetKey(KeyCode.M);
}
