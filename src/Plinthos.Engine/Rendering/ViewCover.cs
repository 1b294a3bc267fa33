using System.Numerics;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Where a flat opaque quad (the workshop's floor) covers a camera's view from its left edge to its right edge: the
/// band of heights in which every pixel shows the quad or something in front of it, so that nothing drawn behind
/// everything (the sky) can show there. The answer errs on the small side: a band it gives is covered.
/// </summary>
public static class ViewCover
{
    // The view's side edges are taken this far out (in view widths from the centre, 1 is the edge), and the near and
    // far planes this much inside, so that rounding in the drawing can only widen what is covered.
    private const float EdgeOut = 1.01f;
    private const float DepthInside = 1e-3f;

    /// <summary>
    /// The band of the view (heights from -1, the bottom edge, to 1, the top edge) that the mesh, drawn with
    /// <paramref name="world"/> by <paramref name="camera"/> at the view's <paramref name="aspect"/>, covers across the
    /// whole width. False when there is none, or when the mesh is not a flat convex quad of two triangles seen from its
    /// front (the side its triangles face; a mirroring <paramref name="world"/> is not taken).
    /// </summary>
    public static bool FullWidthBand(Camera camera, float aspect, Mesh mesh, in Matrix4x4 world, out float bottom, out float top)
    {
        bottom = top = 0f;
        if (camera == null || mesh == null || mesh.VertexCount != 4 || aspect <= 0f) return false;
        var tris = mesh.TriangleSpan;
        if (tris.Length != 6 || Determinant3(world) <= 0f) return false;
        Span<Vector3> ring = stackalloc Vector3[4];
        if (!Ring(mesh.VertexSpan, tris, world, ring)) return false;

        // Seen from the front: the side the first triangle faces (the engine's fronts turn clockwise toward the viewer).
        var corners = mesh.VertexSpan;
        var a = Vector3.Transform(corners[tris[0]], world);
        var front = Vector3.Cross(Vector3.Transform(corners[tris[1]], world) - a, Vector3.Transform(corners[tris[2]], world) - a);
        var t = camera.Transform;
        var toViewer = camera.Orthographic ? -t.Forward : t.Position - a;
        if (Vector3.Dot(front, toViewer) <= 0f) return false;

        // Into the camera's frame, cut to the slab between the near and far planes, then onto the view (-1 to 1 both ways).
        var inverse = Quaternion.Inverse(t.Rotation);
        Span<Vector3> local = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++) local[i] = QuaternionX.Rotate(inverse, ring[i] - t.Position);
        float near = camera.NearClipPlane, far = camera.FarClipPlane;
        float nearIn = near + Math.Max(near, 1e-3f) * DepthInside, farIn = far - far * DepthInside;
        if (farIn <= nearIn) return false;
        Span<Vector3> cutNear = stackalloc Vector3[5];
        int n = Cut(local, cutNear, nearIn, keepAbove: true);
        Span<Vector3> cut = stackalloc Vector3[6];
        n = Cut(cutNear[..n], cut, farIn, keepAbove: false);
        if (n < 3) return false;
        Span<Vector2> view = stackalloc Vector2[6];
        float ty = MathF.Tan(camera.FieldOfView * 0.5f * QuaternionX.Deg2Rad), oy = camera.OrthographicSize;
        for (int i = 0; i < n; i++)
        {
            var p = cut[i];
            view[i] = camera.Orthographic
                ? new Vector2(p.X / (oy * aspect), p.Y / oy)
                : new Vector2(p.X / (p.Z * ty * aspect), p.Y / (p.Z * ty));
        }
        if (!Crossing(view[..n], -EdgeOut, out float leftLow, out float leftHigh)
            || !Crossing(view[..n], EdgeOut, out float rightLow, out float rightHigh))
            return false;
        // Both side edges are inside the (convex) shape between these heights, so every row between them is too.
        bottom = MathF.Max(leftLow, rightLow);
        top = MathF.Min(leftHigh, rightHigh);
        return bottom < top;
    }

    // The quad's corners in order around its edge, in the world, when its two triangles share a diagonal, face the
    // same way and make a flat convex shape.
    private static bool Ring(ReadOnlySpan<Vector3> corners, ReadOnlySpan<int> tris, in Matrix4x4 world, Span<Vector3> ring)
    {
        for (int k = 0; k < 6; k++) if ((uint)tris[k] >= 4u) return false;
        // The first triangle's corner the second lacks, then the two they share, in the first triangle's turning order.
        int alone = -1;
        for (int k = 0; k < 3; k++)
        {
            int c = tris[k];
            if (c != tris[3] && c != tris[4] && c != tris[5]) { if (alone >= 0) return false; alone = k; }
        }
        if (alone < 0) return false;
        int u = tris[(alone + 1) % 3], v = tris[(alone + 2) % 3], other = -1;
        for (int k = 3; k < 6; k++) if (tris[k] != u && tris[k] != v) other = tris[k];
        if (other < 0 || other == tris[alone] || u == v) return false;
        ring[0] = Vector3.Transform(corners[tris[alone]], world);
        ring[1] = Vector3.Transform(corners[u], world);
        ring[2] = Vector3.Transform(corners[other], world);
        ring[3] = Vector3.Transform(corners[v], world);
        // Every corner turns the same way, and the fourth corner lies in the plane of the other three.
        var normal = Vector3.Cross(ring[1] - ring[0], ring[3] - ring[0]);
        float size = MathF.Max(Vector3.Distance(ring[0], ring[2]), Vector3.Distance(ring[1], ring[3]));
        if (!(size > 0f) || !float.IsFinite(size) || normal.LengthSquared() <= size * size * size * size * 1e-12f) return false;
        for (int i = 0; i < 4; i++)
        {
            var turn = Vector3.Cross(ring[(i + 1) % 4] - ring[i], ring[(i + 3) % 4] - ring[i]);
            if (Vector3.Dot(turn, normal) <= 0f) return false;
        }
        return MathF.Abs(Vector3.Dot(ring[2] - ring[0], Vector3.Normalize(normal))) <= size * 1e-5f;
    }

    // The part of a convex polygon on one side of the plane z = depth (Sutherland-Hodgman, one plane).
    private static int Cut(ReadOnlySpan<Vector3> from, Span<Vector3> to, float depth, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < from.Length; i++)
        {
            var p = from[i];
            var q = from[(i + 1) % from.Length];
            bool pIn = keepAbove ? p.Z >= depth : p.Z <= depth;
            bool qIn = keepAbove ? q.Z >= depth : q.Z <= depth;
            if (pIn) to[n++] = p;
            if (pIn != qIn) to[n++] = Vector3.Lerp(p, q, (depth - p.Z) / (q.Z - p.Z));
        }
        return n;
    }

    // Where the vertical line at x crosses a convex polygon: the lowest and highest heights of its edges there.
    private static bool Crossing(ReadOnlySpan<Vector2> polygon, float x, out float low, out float high)
    {
        low = float.MaxValue;
        high = float.MinValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            if ((p.X - x) * (q.X - x) > 0f || p.X == q.X) continue;
            float y = p.Y + (q.Y - p.Y) * ((x - p.X) / (q.X - p.X));
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return low < high;
    }

    private static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
