using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Rectangle layout of an interface node, in canvas units (pixels divided by the canvas scale),
/// y up from the bottom-left as screen coordinates are. Anchors are fractions of the parent
/// rectangle; the pivot is a fraction of this rectangle; <see cref="AnchoredPosition"/> places the
/// pivot relative to the anchor reference point; <see cref="SizeDelta"/> is the size beyond the
/// anchors' span. The node's local scale and Z rotation (from its <see cref="Transform"/>) scale
/// and turn the rectangle about its pivot.
/// </summary>
public class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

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

    /// <summary>The parent rectangle in canvas units, or the canvas itself.</summary>
    public RectTransform ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The canvas this rectangle lies in (nearest above or itself).</summary>
    public Canvas Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>This rectangle in its parent's local canvas units: x, y of the bottom-left corner, width, height (before scale).</summary>
    public Vector4 LocalRect
    {
        get
        {
            Vector2 parentSize;
            var pr = ParentRect;
            if (pr != null) { var r = pr.LocalRect; parentSize = new Vector2(r.Z, r.W); }
            else
            {
                var canvas = GameObject.GetComponent<Canvas>();
                parentSize = canvas != null ? canvas.CanvasSize : new Vector2(Screen.Width, Screen.Height);
                if (canvas != null) return new Vector4(0, 0, parentSize.X, parentSize.Y);
            }
            var amin = AnchorMin * parentSize;
            var amax = AnchorMax * parentSize;
            var size = amax - amin + SizeDelta;
            var anchorRef = amin + (amax - amin) * Pivot;
            var pivotPos = anchorRef + AnchoredPosition;
            var bl = pivotPos - size * Pivot;
            return new Vector4(bl.X, bl.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size { get { var r = LocalRect; return new Vector2(r.Z, r.W); } }

    /// <summary>
    /// The four corners in screen pixels (bottom-left, top-left, top-right, bottom-right),
    /// after every scale and rotation up the chain.
    /// </summary>
    public Vector2[] GetScreenCorners()
    {
        var r = LocalRect;
        var corners = new[]
        {
            new Vector2(r.X, r.Y), new Vector2(r.X, r.Y + r.W), new Vector2(r.X + r.Z, r.Y + r.W), new Vector2(r.X + r.Z, r.Y),
        };
        for (int i = 0; i < 4; i++) corners[i] = LocalToScreen(corners[i]);
        return corners;
    }

    /// <summary>Axis-aligned screen rectangle (pixels from the bottom-left): x, y, width, height.</summary>
    public Vector4 GetScreenRect()
    {
        var c = GetScreenCorners();
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Centre of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter { get { var c = GetScreenCorners(); return (c[0] + c[2]) * 0.5f; } }

    /// <summary>A point in this rectangle's parent-local canvas units to screen pixels.</summary>
    public Vector2 LocalToScreen(Vector2 p)
    {
        // Scale and turn about the pivot, then hand over to the parent.
        var r = LocalRect;
        var pivot = new Vector2(r.X + r.Z * Pivot.X, r.Y + r.W * Pivot.Y);
        var s = Transform.LocalScale;
        var d = (p - pivot) * new Vector2(s.X, s.Y);
        float angle = Mathematics.QuaternionX.ToEuler(Transform.LocalRotation).Z * Mathematics.QuaternionX.Deg2Rad;
        if (angle != 0)
        {
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        }
        var q = pivot + d;
        var pr = ParentRect;
        if (pr != null)
        {
            var prr = pr.LocalRect;
            return pr.LocalToScreen(q + new Vector2(prr.X, prr.Y));
        }
        var canvas = GameObject.GetComponentInParent<Canvas>();
        return q * (canvas?.ScaleFactor ?? 1f);
    }

    /// <summary>True when a screen point (pixels from the bottom-left) lies inside the turned rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var c = GetScreenCorners();
        return InsideQuad(screen, c);
    }

    private static bool InsideQuad(Vector2 p, Vector2[] c)
    {
        bool? sign = null;
        for (int i = 0; i < 4; i++)
        {
            var a = c[i]; var b = c[(i + 1) % 4];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (MathF.Abs(cross) < 1e-6f) continue;
            bool s = cross > 0;
            if (sign == null) sign = s;
            else if (sign != s) return false;
        }
        return true;
    }
}
