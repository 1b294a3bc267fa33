using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Root of an interface tree, drawn over the 3D scene (an overlay) and scaled to the window: with a
/// reference resolution, canvas units are screen pixels divided by a scale that matches the
/// reference width and height by <see cref="MatchWidthOrHeight"/> (0 width, 1 height, between them
/// a logarithmic blend); without one, canvas units are pixels times <see cref="ConstantScaleFactor"/>.
/// The canvas object carries a <see cref="RectTransform"/> that covers the whole screen.
/// A canvas below another interface rectangle is laid out as an ordinary rectangle of its parent's tree.
/// </summary>
public class Canvas : Behaviour
{
    /// <summary>Reference size in canvas units; zero means canvas units are pixels (times <see cref="ConstantScaleFactor"/>).</summary>
    public Vector2 ReferenceResolution { get => referenceResolution; set { if (referenceResolution == value) return; referenceResolution = value; UiChanges.Bump(); } }
    private Vector2 referenceResolution = Vector2.Zero;
    /// <summary>0 matches the width, 1 the height, between them blends logarithmically.</summary>
    public float MatchWidthOrHeight { get => matchWidthOrHeight; set { if (matchWidthOrHeight == value) return; matchWidthOrHeight = value; UiChanges.Bump(); } }
    private float matchWidthOrHeight = 0.5f;
    /// <summary>Drawing order among canvases: higher draws over lower and is hit first.</summary>
    public int SortingOrder { get => sortingOrder; set { if (sortingOrder == value) return; sortingOrder = value; UiChanges.Bump(); } }
    private int sortingOrder;
    /// <summary>
    /// Drawn before the 3D scene, behind it (a background picture), instead of over it; such a canvas is
    /// not part of the interface's drawing or hit order.
    /// </summary>
    public bool BehindScene { get => behindScene; set { if (behindScene == value) return; behindScene = value; UiChanges.Bump(); } }
    private bool behindScene;

    /// <summary>Screen pixels per canvas unit when no reference resolution is set.</summary>
    public float ConstantScaleFactor { get => constantScaleFactor; set { if (constantScaleFactor == value) return; constantScaleFactor = value; UiChanges.Bump(); } }
    private float constantScaleFactor = 1f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0) return ConstantScaleFactor > 0 ? ConstantScaleFactor : 1f;
            float lw = MathF.Log2(Screen.Width / ReferenceResolution.X);
            float lh = MathF.Log2(Screen.Height / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2, lw + (lh - lw) * match);
        }
    }

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 CanvasSize => new Vector2(Screen.Width, Screen.Height) / ScaleFactor;

    /// <summary>The canvas's own rectangle (added with the canvas).</summary>
    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>();

    /// <summary>True when no interface rectangle lies above this canvas: it is drawn and hit as a tree of its own.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<RectTransform>() == null;

    protected internal override void OnAttached()
    {
        if (GameObject.GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable() => UiRegistry.Instance.Add(this);
    protected override void OnDisable() => UiRegistry.Instance.Remove(this);
    protected override void OnDestroy() => UiRegistry.Instance.Remove(this);
}
