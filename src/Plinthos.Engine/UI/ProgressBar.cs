using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A bar that fills from its leading edge: <see cref="Value"/> is a percentage (0 to 100), shown by
/// stretching the fill rectangle over that share of the bar's width.
/// </summary>
public class ProgressBar : Behaviour
{
    private float value;

    /// <summary>The rectangle stretched over the filled share; a child of the bar's rectangle.</summary>
    public RectTransform Fill { get; set; }

    /// <summary>The percentage shown, kept within 0 to 100.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 100f);
            if (Fill == null) return;
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(this.value / 100f, 1f);
            Fill.OffsetMin = Vector2.Zero;
            Fill.OffsetMax = Vector2.Zero;
        }
    }
}
