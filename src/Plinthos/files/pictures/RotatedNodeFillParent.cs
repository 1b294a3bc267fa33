using System.Numerics;
using Plinthos.Engine.UI;

namespace Plinthos.Files.Pictures;

/// <summary>Keeps a node that is shown turned by a quarter turn filling its parent: its anchors give it the parent's size with width and height exchanged.</summary>
// No interface node carries this component today; it is complete and stays for the quarter-turned pictures.
public class RotatedNodeFillParent : BaseBehaviour
{
    private Vector2 lastSize = new(-1f, -1f);

    protected override void OnEnable() => Fill();

    protected override void Update()
    {
        var parent = GameObject.GetComponent<RectTransform>()?.ParentRect;
        if (parent != null && parent.Size != lastSize) Fill();
    }

    /// <summary>Fits the node to its parent now.</summary>
    public void Fill()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        var parent = rect?.ParentRect;
        if (parent == null) return;
        var size = parent.Size;
        lastSize = size;
        // A parent without area (a layout not made yet) has nothing to fill.
        if (size.Y == 0 || size.X == 0) return;
        float a = size.X / size.Y;
        rect.AnchorMin = new Vector2(0.5f - 0.5f / a, 0.5f - 0.5f * a);
        rect.AnchorMax = new Vector2(0.5f + 0.5f / a, 0.5f + 0.5f * a);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
    }
}
