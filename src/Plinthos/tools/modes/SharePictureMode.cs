using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>The picture-sharing view: a clean screen for a picture; the first press off the interface goes back to the previous mode.</summary>
public sealed class SharePictureMode : ToolMode
{
    public SharePictureMode() : base(ToolModeType.SharePicture, Finder.NoButton, ActionType.ModeChanged, false) { }

    public override void DefineSpecificTouchs() => Handlers.SetTouchModeHandlerV3Executor(new SetPreviousToolModeExecutor());

    // Leaving always shows the editor screen again, without the sample picture.
    public override void OnModeDeactivatedSpecific()
    {
        if (InGameUIHandler.IsCreated) InGameUIHandler.Instance.DisplaySamplePic(false);
        ToolModeNeighbours.ShowEditorScreen?.Invoke();
    }
}
