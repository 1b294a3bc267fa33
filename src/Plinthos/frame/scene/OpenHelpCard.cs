using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Where the open help card stands, for the editor's cards that open beside it rather than over it (nothing is
/// drawn over an open panel but the panel itself).
/// </summary>
public static class OpenHelpCard
{
    /// <summary>
    /// The open help card's edges in canvas units of <paramref name="anyRect"/>'s canvas, from the screen's top-left
    /// corner; false when the help card is closed.
    /// </summary>
    public static bool TryGetEdges(RectTransform anyRect, out float left, out float top, out float right, out float bottom)
    {
        left = top = right = bottom = 0f;
        var help = anyRect?.GameObject.Scene?.FindActive(HelpPanelBuilder.PlayPanelName)?.GetComponent<RectTransform>();
        if (help == null || !help.GameObject.ActiveInHierarchy) return false;
        float scale = anyRect.RootCanvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) return false;
        var r = help.GetScreenRect();
        if (r.Z <= 0f || r.W <= 0f) return false;
        left = r.X / scale;
        right = (r.X + r.Z) / scale;
        top = (Screen.Height - (r.Y + r.W)) / scale;
        bottom = (Screen.Height - r.Y) / scale;
        return true;
    }

    /// <summary>The canvas' width in its own units.</summary>
    public static float CanvasWidth(RectTransform anyRect)
    {
        float scale = anyRect?.RootCanvas?.ScaleFactor ?? 1f;
        return Screen.Width / (scale > 0f ? scale : 1f);
    }

    /// <summary>The canvas' height in its own units.</summary>
    public static float CanvasHeight(RectTransform anyRect)
    {
        float scale = anyRect?.RootCanvas?.ScaleFactor ?? 1f;
        return Screen.Height / (scale > 0f ? scale : 1f);
    }

    /// <summary>
    /// The left edge a card of <paramref name="width"/> × <paramref name="height"/> (canvas units, its top-left at
    /// <paramref name="left"/>, <paramref name="top"/>) takes to stand right of the open help card it would cover, a
    /// button gap away; <paramref name="left"/> itself when they do not meet.
    /// </summary>
    public static float LeftClearOf(RectTransform anyRect, float left, float top, float width, float height)
    {
        if (!TryGetEdges(anyRect, out float helpLeft, out float helpTop, out float helpRight, out float helpBottom)) return left;
        bool meets = left < helpRight && helpLeft < left + width && top < helpBottom && helpTop < top + height;
        return meets ? MathF.Max(left, helpRight + UiKit.ButtonGap) : left;
    }
}
