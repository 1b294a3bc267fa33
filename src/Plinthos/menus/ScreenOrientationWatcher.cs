using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>
/// The scene component that measures the screen every frame and, when its ratio changed, re-lays out the
/// interface pieces that depend on the screen's shape (the info box, the creations lists, the 3D buttons). A turn's
/// visibility pass is the button layout's, and the question box refits its own canvas. It sits on a root object ahead of the editor frame, so
/// the frame's own per-frame work sees this frame's flags.
/// </summary>
public sealed class ScreenOrientationWatcher : BaseBehaviour
{
    protected override void OnCreated() => ScreenOrientationC.CheckScreenChange();

    protected override void Update()
    {
        ScreenOrientationC.CheckScreenChange();
        if (!ScreenOrientationC.ScreenRatioHasChanged) return;
        InfoManager.Instance.UpdateInfoBox();
        // The creations lists lay out as many tiles per line as the new shape allows: their height follows.
        var lists = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<CreationsListLoader>(true).FirstOrDefault();
        lists?.ListForUserCreations?.ResizeRect();
        lists?.ListForModels?.ResizeRect();
        Buttons3DSizeAndPositionComputer.Instance.Compute3DButtonsSizeAndPosition();
    }
}
