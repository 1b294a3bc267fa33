using System.Numerics;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Mirrors a row across its width while the interface reads right to left: its children change sides (the
/// label on the leading side, the control on the trailing side) and their texts align to the other edge.
/// Back as built in a left-to-right language.
/// </summary>
public class RightToLeftMirror : BaseBehaviour
{
    private bool mirrored;
    private bool listening;

    protected override void Start()
    {
        if (!listening)
        {
            listening = true;
            LanguageManager.Instance.LanguageChanged += Apply;
        }
        Apply();
    }

    protected override void OnDestroy()
    {
        if (listening) LanguageManager.Instance.LanguageChanged -= Apply;
    }

    /// <summary>Puts the children on the sides the current reading direction wants.</summary>
    public void Apply()
    {
        bool rightToLeft = Text.DefaultDirection == TextDirection.RightToLeft;
        if (rightToLeft == mirrored) return;
        mirrored = rightToLeft;
        MirrorRectangles();
        foreach (var child in Transform.Children)
        {
            var text = child.GameObject.GetComponent<Text>();
            if (text != null) text.Alignment = Flipped(text.Alignment);
        }
    }

    /// <summary>
    /// The children's rectangles were just placed afresh as for a left-to-right reading (a row laid out again for
    /// a new width): they change sides again while the interface reads right to left. Their texts keep the
    /// alignment they have.
    /// </summary>
    public void ChildrenPlaced()
    {
        if (mirrored) MirrorRectangles();
    }

    private void MirrorRectangles()
    {
        foreach (var child in Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            Vector2 min = rect.AnchorMin, max = rect.AnchorMax;
            rect.AnchorMin = new Vector2(1f - max.X, min.Y);
            rect.AnchorMax = new Vector2(1f - min.X, max.Y);
            rect.Pivot = new Vector2(1f - rect.Pivot.X, rect.Pivot.Y);
            rect.AnchoredPosition = new Vector2(-rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
        }
    }

    private static TextAlignment Flipped(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => TextAlignment.UpperRight,
        TextAlignment.UpperRight => TextAlignment.UpperLeft,
        TextAlignment.MiddleLeft => TextAlignment.MiddleRight,
        TextAlignment.MiddleRight => TextAlignment.MiddleLeft,
        TextAlignment.LowerLeft => TextAlignment.LowerRight,
        TextAlignment.LowerRight => TextAlignment.LowerLeft,
        _ => alignment,
    };
}
