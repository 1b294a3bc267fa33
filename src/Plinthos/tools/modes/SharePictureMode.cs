using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The picture-sharing view; a touch goes back to the previous mode.</summary>
public sealed class SharePictureMode : ToolMode
{
    public SharePictureMode() : base(ToolModeType.SharePicture, Finder.NoButton, ActionType.ModeChanged, false) { }

    public override void DefineSpecificTouchs() => Handlers.SetTouchModeHandlerV3Executor(new SetPreviousToolModeExecutor());
}
