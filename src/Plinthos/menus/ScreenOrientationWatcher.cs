using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>
/// The scene component that measures the screen every frame and, when its ratio changed, re-lays out the
/// interface pieces that depend on the screen's shape. It sits on a root object ahead of the editor frame, so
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
        Buttons3DSizeAndPositionComputer.Instance.Compute3DButtonsSizeAndPosition();
    }
}
