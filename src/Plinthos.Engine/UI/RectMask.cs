using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Clips everything below its object to its own rectangle: the window draws the descendants' graphics
/// only inside it, and the pointer hits them only there (a list's viewport). The rectangle is taken
/// axis-aligned in screen pixels; nested masks intersect.
/// </summary>
public class RectMask : Behaviour
{
    /// <summary>The clip rectangle in screen pixels from the bottom-left (x, y, width, height).</summary>
    public Vector4 ScreenClip => GameObject.GetComponent<RectTransform>()?.GetScreenRect() ?? Vector4.Zero;

    /// <summary>
    /// The intersection of every enabled mask above the object (the object's own included), in screen
    /// pixels; false when no mask clips it.
    /// </summary>
    public static bool GetClip(GameObject go, out Vector4 clip)
    {
        clip = default;
        bool any = false;
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not RectMask mask || !mask.Enabled || mask.IsDestroyed) continue;
                var r = mask.ScreenClip;
                clip = any ? Intersect(clip, r) : r;
                any = true;
            }
        }
        return any;
    }

    /// <summary>Whether a screen point lies inside every mask above the object (true when none clips it).</summary>
    public static bool PassesMasks(GameObject go, Vector2 screenPoint)
    {
        if (!GetClip(go, out var c)) return true;
        return screenPoint.X >= c.X && screenPoint.X <= c.X + c.Z && screenPoint.Y >= c.Y && screenPoint.Y <= c.Y + c.W;
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Z, b.X + b.Z), y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
