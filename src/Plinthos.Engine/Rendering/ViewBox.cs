using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// The part of a camera's view that what it draws can reach: a rectangle in view units (-1, the left or bottom edge, to
/// 1, the right or top edge) grown to hold each box or point drawn, so that work over the whole view (a clear of its
/// depth) can be kept to that part. It errs on the large side: whatever can reach outside the view ahead of the camera
/// gives up and takes the whole view.
/// </summary>
public struct ViewBox
{
    /// <summary>Nothing added yet: an empty box.</summary>
    public static ViewBox Empty => new() { MinX = float.MaxValue, MinY = float.MaxValue, MaxX = float.MinValue, MaxY = float.MinValue };

    public float MinX, MinY, MaxX, MaxY;

    /// <summary>Something could not be placed (it reaches the camera's plane or behind it): the whole view.</summary>
    public bool Whole;

    /// <summary>Nothing was added.</summary>
    public readonly bool IsEmpty => !Whole && (MinX > MaxX || MinY > MaxY);

    /// <summary>Grows the box to hold a world point seen by <paramref name="camera"/> at the view's <paramref name="aspect"/>.</summary>
    public void Add(Camera camera, float aspect, Vector3 world)
    {
        if (Whole) return;
        var p = camera.WorldToCameraPoint(world);
        float x, y;
        if (camera.Orthographic)
        {
            float oy = MathF.Max(camera.OrthographicSize, 1e-6f);
            x = p.X / (oy * aspect);
            y = p.Y / oy;
        }
        else
        {
            // A point nearer than the near plane is cut where the drawing meets that plane, which can lie anywhere.
            if (!(p.Z >= camera.NearClipPlane * 0.5f) || !float.IsFinite(p.X + p.Y + p.Z)) { Whole = true; return; }
            float ty = MathF.Tan(camera.FieldOfView * 0.5f * Mathematics.QuaternionX.Deg2Rad);
            x = p.X / (p.Z * ty * aspect);
            y = p.Y / (p.Z * ty);
        }
        MinX = MathF.Min(MinX, x); MaxX = MathF.Max(MaxX, x);
        MinY = MathF.Min(MinY, y); MaxY = MathF.Max(MaxY, y);
    }

    /// <summary>Grows the box to hold a mesh's local <paramref name="bounds"/> drawn with <paramref name="world"/>: its eight corners.</summary>
    public void Add(Camera camera, float aspect, in Bounds bounds, in Matrix4x4 world)
    {
        var c = bounds.Center;
        var e = bounds.Extents;
        for (int i = 0; i < 8 && !Whole; i++)
        {
            var corner = new Vector3((i & 1) != 0 ? e.X : -e.X, (i & 2) != 0 ? e.Y : -e.Y, (i & 4) != 0 ? e.Z : -e.Z);
            Add(camera, aspect, Vector3.Transform(c + corner, world));
        }
    }

    /// <summary>
    /// The box in the pixels of a viewport <paramref name="width"/> x <paramref name="height"/> (from its bottom-left), grown
    /// by <paramref name="margin"/> pixels and cut to the viewport: x, y, width, height. The whole viewport when
    /// <see cref="Whole"/>; zero wide when empty or wholly outside.
    /// </summary>
    public readonly (int X, int Y, int Width, int Height) Pixels(int width, int height, float margin)
    {
        if (Whole) return (0, 0, width, height);
        if (IsEmpty) return (0, 0, 0, 0);
        int x0 = (int)MathF.Floor(Math.Clamp((MinX + 1f) * 0.5f * width - margin, 0f, width));
        int x1 = (int)MathF.Ceiling(Math.Clamp((MaxX + 1f) * 0.5f * width + margin, 0f, width));
        int y0 = (int)MathF.Floor(Math.Clamp((MinY + 1f) * 0.5f * height - margin, 0f, height));
        int y1 = (int)MathF.Ceiling(Math.Clamp((MaxY + 1f) * 0.5f * height + margin, 0f, height));
        if (x1 <= x0 || y1 <= y0) return (0, 0, 0, 0);
        return (x0, y0, x1 - x0, y1 - y0);
    }
}
