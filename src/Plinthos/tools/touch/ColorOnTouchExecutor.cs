using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands.Update;
using Plinthos.InputSystem;
using Plinthos.UI;
using Plinthos.UI.Bullets;
using Plinthos.UI.Colour;

namespace Plinthos.Tools.Touch;

/// <summary>A paint tap: paints the touched element with the current colour, or throws a paint ball at empty space.</summary>
public sealed class ColorOnTouchExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.HideModesButtons();
        ColorPickersManager.Instance.AssignerObjectsColorPickerHandler();
        if (ToolModeTester.IsInPaintMode() && MouseModeDragActionDetector.Instance.IsOnAnElementFromClickPosition(click2D, true))
        {
            if (EditorState.IsRecordingLesson && !EditorState.IsLessonPlaying && TouchedObjectHelper.RaycastElement(click2D, out var hit)
                && TouchedObjectHelper.Parse(TouchedObjectHelper.ElementObjectOf(hit.GameObject)?.Name, out int id))
                LessonEvents.Recorder.RecordAction(ActionType.TouchedElementPainted, hit.Point, new Vector2(id, 0f));
            // The paint command throws its own ball and paints when it lands.
            UpdateOnTouchFactory.Instance.ColorExecuteAndSave(click2D);
            ColorPalletLastColorsManager.isColorUsed = true;
        }
        else
        {
            ShooterManager.Shoot(click2D, BulletType.Paint);
        }
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        ParameterSelector.Instance.ReleaseParameter();
        ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
    }
}
