using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Root of an interface tree, scaled to the window: with a reference resolution, canvas units are
/// screen pixels divided by a scale that matches the reference width and height by
/// <see cref="MatchWidthOrHeight"/> (0 width, 1 height), as a screen-size scaler does.
/// </summary>
public class Canvas : Behaviour
{
    /// <summary>Reference size in canvas units; zero means canvas units are pixels.</summary>
    public Vector2 ReferenceResolution { get; set; } = Vector2.Zero;
    /// <summary>0 matches the width, 1 the height, between them blends logarithmically.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Drawing order among canvases: higher draws over lower and is hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return 1f;
            float lw = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float lh = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 CanvasSize => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;
}
