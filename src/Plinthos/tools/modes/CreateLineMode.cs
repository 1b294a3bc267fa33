using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Creating one element per press along a line.</summary>
public sealed class CreateLineMode : ToolMode
{
    public CreateLineMode() : base(ToolModeType.CreateLine, Finder.NoButton, ActionType.ModeChanged, false) { }

    public override void DefineSpecificTouchs()
    {
        // Only a real press (or a replayed one) starts a creation; the pointer merely resting somewhere does not.
        var clicks = ClickChecker.Instance;
        bool pressed = clicks.IsPressing || EditorState.IsLessonPlaying;
        if (!pressed || !clicks.SingleClickScreenOrAnimPlayPosition(out var position)) return;
        bool recorded = clicks.IsPressing && !EditorState.IsLessonPlaying;
        var executor = new CreateLineExecutor(position, recorded);
        Handlers.SetTouchModeHandlerV3Executor(executor);
        if (recorded && executor.element != null) RecordEndOfLineAtRelease();
    }

    private static readonly AppStatic<bool> lineToEnd = new(false);
    private static readonly AppStatic<bool> endOfLineRegistered = new(false);

    // The release of the press that drew the line is its end: recorded as an end of drag at the release point.
    private static void RecordEndOfLineAtRelease()
    {
        lineToEnd.Value = true;
        if (endOfLineRegistered.Value) return;
        endOfLineRegistered.Value = true;
        ClickChecker.RegisterToEndOfDragging(() =>
        {
            if (!lineToEnd.Value) return;
            lineToEnd.Value = false;
            LessonEvents.Recorder.RecordAction(ActionType.EndOfDrag, ClickChecker.Instance.LastPressedPosition);
        });
    }
}
