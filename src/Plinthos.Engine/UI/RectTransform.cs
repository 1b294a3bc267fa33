using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Rectangle layout of an interface node, in canvas units (pixels divided by the canvas scale),
/// y up from the bottom-left as screen coordinates are. Anchors are fractions of the parent
/// rectangle; the pivot is a fraction of this rectangle; <see cref="AnchoredPosition"/> places the
/// pivot relative to the anchor reference point; <see cref="SizeDelta"/> is the size beyond the
/// anchors' span. The node's local scale and Z rotation (from its <see cref="Transform"/>) scale
/// and turn the rectangle about its pivot. A root canvas's rectangle is the whole canvas and ignores
/// its own scale and rotation. For the overlay canvases of this toolkit, world space is screen pixels.
/// </summary>
public class RectTransform : Component
{
    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin == value) return; anchorMin = value; UiChanges.Bump(); } }
    private Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax == value) return; anchorMax = value; UiChanges.Bump(); } }
    private Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; UiChanges.Bump(); } }
    private Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition == value) return; anchoredPosition = value; UiChanges.Bump(); } }
    private Vector2 anchoredPosition;
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta == value) return; sizeDelta = value; UiChanges.Bump(); } }
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Both anchors at one normalised point of the parent, with a fixed size.</summary>
    public void SetAnchors(Vector2 point, Vector2 size)
    {
        AnchorMin = point;
        AnchorMax = point;
        SizeDelta = size;
    }

    /// <summary>
    /// Offset of the bottom-left corner from the bottom-left anchor, in canvas units. Setting it
    /// moves that corner and keeps the top-right one.
    /// </summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>
    /// Offset of the top-right corner from the top-right anchor, in canvas units. Setting it moves
    /// that corner and keeps the bottom-left one.
    /// </summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Sets the width and height (canvas units) along the current anchors, keeping the pivot in place.</summary>
    public void SetSize(Vector2 size)
    {
        var span = (AnchorMax - AnchorMin) * ParentSize();
        SizeDelta = size - span;
    }

    /// <summary>The nearest rectangle above this one (a plain object in between is passed through), or null at the top.</summary>
    public RectTransform ParentRect => Transform.Parent?.GameObject.GetComponentInParent<RectTransform>();

    /// <summary>The canvas this rectangle lies in (nearest above or itself).</summary>
    public Canvas Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The outermost canvas above this rectangle (or itself); its scale applies.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas found = null;
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>This rectangle in its parent's local canvas units: x, y of the bottom-left corner (from the parent's bottom-left), width, height (before scale).</summary>
    public Vector4 LocalRect
    {
        get
        {
            Compute(out var rect, out _);
            return rect;
        }
    }

    /// <summary>This rectangle in its parent's local canvas units, as a <see cref="Rect"/>.</summary>
    public Rect Rect { get { var r = LocalRect; return new Rect(r.X, r.Y, r.Z, r.W); } }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size { get { var r = LocalRect; return new Vector2(r.Z, r.W); } }

    /// <summary>
    /// The matrix from this rectangle's own space (canvas units from its bottom-left corner, y up)
    /// to screen pixels from the bottom-left, after every scale and rotation up the chain
    /// (System.Numerics row vectors: screen = own * M).
    /// </summary>
    public Matrix3x2 GetLocalToScreenMatrix()
    {
        Compute(out _, out var m);
        return m;
    }

    private Vector2 ParentSize()
    {
        var pr = ParentRect;
        if (pr != null) return pr.Size;
        return new Vector2(Screen.Width, Screen.Height);
    }

    /// <summary>The layout of this rectangle and its own-space-to-screen matrix, walking up the chain once.</summary>
    internal void Compute(out Vector4 rect, out Matrix3x2 ownToScreen)
    {
        var pr = ParentRect;
        Vector2 parentSize;
        Matrix3x2 parentToScreen;
        if (pr == null)
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null)
            {
                // A root canvas fills the screen: its size is the screen in canvas units.
                var size = canvas.CanvasSize;
                rect = new Vector4(0, 0, size.X, size.Y);
                ownToScreen = Matrix3x2.CreateScale(canvas.ScaleFactor);
                return;
            }
            parentSize = new Vector2(Screen.Width, Screen.Height);
            parentToScreen = Matrix3x2.Identity;
        }
        else
        {
            pr.Compute(out var prect, out parentToScreen);
            parentSize = new Vector2(prect.Z, prect.W);
        }

        var amin = AnchorMin * parentSize;
        var amax = AnchorMax * parentSize;
        var sz = amax - amin + SizeDelta;
        var anchorRef = amin + (amax - amin) * Pivot;
        var pivotPos = anchorRef + AnchoredPosition;
        var bl = pivotPos - sz * Pivot;
        rect = new Vector4(bl.X, bl.Y, sz.X, sz.Y);
        ownToScreen = Matrix3x2.CreateTranslation(bl) * LocalTurn(pivotPos) * parentToScreen;
    }

    /// <summary>The node's local scale and Z rotation about the pivot point (in parent space).</summary>
    private Matrix3x2 LocalTurn(Vector2 pivot)
    {
        var s = Transform.LocalScale;
        var q = Transform.LocalRotation;
        bool turned = q.X != 0 || q.Y != 0 || q.Z != 0;
        if (s.X == 1 && s.Y == 1 && !turned) return Matrix3x2.Identity;
        var m = Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(s.X, s.Y);
        if (turned)
        {
            float angle = q.X == 0 && q.Y == 0
                ? 2f * MathF.Atan2(q.Z, q.W)
                : QuaternionX.ToEuler(q).Z * QuaternionX.Deg2Rad;
            m *= Matrix3x2.CreateRotation(angle);
        }
        return m * Matrix3x2.CreateTranslation(pivot);
    }

    /// <summary>
    /// The four corners in screen pixels (bottom-left, top-left, top-right, bottom-right),
    /// after every scale and rotation up the chain.
    /// </summary>
    public Vector2[] GetScreenCorners()
    {
        var corners = new Vector2[4];
        GetScreenCorners(corners);
        return corners;
    }

    /// <summary>Fills four corners in screen pixels (bottom-left, top-left, top-right, bottom-right) without allocating.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Compute(out var r, out var m);
        corners[0] = Vector2.Transform(new Vector2(0, 0), m);
        corners[1] = Vector2.Transform(new Vector2(0, r.W), m);
        corners[2] = Vector2.Transform(new Vector2(r.Z, r.W), m);
        corners[3] = Vector2.Transform(new Vector2(r.Z, 0), m);
    }

    /// <summary>The four corners in world space; for an overlay canvas that is screen pixels with z 0.</summary>
    public Vector3[] GetWorldCorners()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetScreenCorners(c);
        return new[] { new Vector3(c[0], 0), new Vector3(c[1], 0), new Vector3(c[2], 0), new Vector3(c[3], 0) };
    }

    /// <summary>Axis-aligned screen rectangle (pixels from the bottom-left): x, y, width, height.</summary>
    public Vector4 GetScreenRect()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetScreenCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Centre of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Compute(out var r, out var m);
            return Vector2.Transform(new Vector2(r.Z * 0.5f, r.W * 0.5f), m);
        }
    }

    /// <summary>
    /// A screen point (pixels from the bottom-left) in this rectangle's units relative to its pivot
    /// (the point's offset from the pivot before scale and rotation). False when the rectangle is
    /// scaled to nothing.
    /// </summary>
    public bool ScreenToLocalPoint(Vector2 screen, out Vector2 local)
    {
        Compute(out var r, out var m);
        if (!Matrix3x2.Invert(m, out var inv)) { local = Vector2.Zero; return false; }
        var own = Vector2.Transform(screen, inv);
        local = own - new Vector2(r.Z * Pivot.X, r.W * Pivot.Y);
        return true;
    }

    /// <summary>True when a screen point (pixels from the bottom-left) lies inside the turned rectangle, edges included.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        Compute(out var r, out var m);
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var own = Vector2.Transform(screen, inv);
        const float eps = 1e-3f;
        float x0 = MathF.Min(0, r.Z), x1 = MathF.Max(0, r.Z);
        float y0 = MathF.Min(0, r.W), y1 = MathF.Max(0, r.W);
        return own.X >= x0 - eps && own.X <= x1 + eps && own.Y >= y0 - eps && own.Y <= y1 + eps;
    }
}
