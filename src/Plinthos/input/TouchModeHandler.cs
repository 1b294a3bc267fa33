using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.CameraControl;
using Plinthos.Tools;

namespace Plinthos.InputSystem;

/// <summary>
/// The click handler of a tool mode: turns the click checker's flags into the mode's calls. Every
/// accepted pressing frame off the interface runs the on-touch executor; the release runs the short
/// click (when it was one) and then the end-of-drag action.
/// </summary>
public sealed class TouchModeHandler : IModeHandler
{
    /// <summary>Layer mask of the elements (layer 9).</summary>
    public const int ElementsLayerMask = 1 << 9;

    private static readonly AppStatic<bool> skipShortClick = new(false);

    /// <summary>The mode's on-touch executor.</summary>
    public IVector2Executor V3Executor;

    /// <summary>When true the end of the current drag runs no short click; shared by all handlers, cleared at each drag start.</summary>
    public static bool SkipShortClick { get => skipShortClick.Value; set => skipShortClick.Value = value; }

    public void SetV3Executor(IVector2Executor executor) => V3Executor = executor;

    public void InitTouchCommands2() => V3Executor = null;

    public void OnUpdate() => HandleMouseAndMultiTouchClicks();

    /// <summary>Once per frame: the press, or the release of a drag that outlived no mode change.</summary>
    public void HandleMouseAndMultiTouchClicks()
    {
        if (EditorState.IsLessonPlaying) return;
        var clickChecker = ClickChecker.Instance;
        if (clickChecker.IsPressing)
        {
            if (clickChecker.IsStartingToDrag) SkipShortClick = false;
            if (clickChecker.IsAnyTouchOnUI) return;
            if (!clickChecker.SingleTouchScreenPosition(out var click2D)) return;
            if (Vector3Helpers.IsNan(click2D))
            {
                Log.Error("click2D is Nan: " + click2D);
                return;
            }
            HandleClick(click2D);
        }
        else if (clickChecker.IsEndOfDragging && clickChecker.WasNotDraggingDuringChangeMode)
        {
            EndOfDraggingAndHandleShortClick();
        }
    }

    /// <summary>Runs the on-touch executor at the point.</summary>
    public void HandleClick(Vector2 click2D)
    {
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan " + click2D);
            return;
        }
        V3Executor?.Execute(click2D);
    }

    /// <summary>The short click first, when the drag was one; then the end-of-drag action.</summary>
    public void EndOfDraggingAndHandleShortClick()
    {
        var clickChecker = ClickChecker.Instance;
        if (clickChecker.IsShortclick && !clickChecker.WasDragStartOnAnyUI && !SkipShortClick) ShortClickAction();
        if (clickChecker.IsEndOfDragging) EndOfDragAction();
    }

    /// <summary>Hands the release position to the current mode's short-click executor.</summary>
    public void ShortClickAction()
    {
        var click2D = ClickChecker.Instance.LastPressedPosition;
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan: " + click2D);
            return;
        }
        ToolModesManager.Instance.CurrentToolModeHandlers?.HandleShortClick(click2D);
    }

    /// <summary>Ends the drag decisions and hands the release position to the current mode's end-of-drag executor.</summary>
    public void EndOfDragAction()
    {
        MouseModeDragActionDetector.Instance.ResetAction();
        var click2D = ClickChecker.Instance.LastPressedPosition;
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan: " + click2D);
            return;
        }
        ToolModesManager.Instance.CurrentToolModeHandlers?.HandleEndOfDrag(click2D);
    }

    /// <summary>Whether the last pressed position lies over an element.</summary>
    public bool ClickIsOnAnElement()
    {
        var click2D = ClickChecker.Instance.LastPressedPosition;
        if (Vector3Helpers.IsNan(click2D))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        return Physics.Raycast(camera.ScreenPointToRay(click2D), Constants.RayMaxDistance, ElementsLayerMask);
    }
}
