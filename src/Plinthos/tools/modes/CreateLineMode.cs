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
        bool pressed = clicks.IsPressing || Help.AnimationPlayer.Instance.isPlaying;
        if (pressed && clicks.SingleClickScreenOrAnimPlayPosition(out var position))
            Handlers.SetTouchModeHandlerV3Executor(new CreateLineExecutor(position));
    }
}
