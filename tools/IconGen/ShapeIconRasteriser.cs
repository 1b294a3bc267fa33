using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace IconGen;

/// <summary>
/// Draws the shape icons from the shape meshes themselves: a small depth-buffered rasteriser that
/// shows the shape from above and in front at three quarters, white lit from the upper left on a clear
/// background, so that it reads on the dark rounded buttons. Pure code; the pictures it writes are the
/// files under "Icons/Shapes/", one per shape, named by it.
/// </summary>
public static class ShapeIconRasteriser
{
    private const int IconSize = ShapeIcons.IconSize;

    private const int Supersampling = 3;
    private const float Margin = 0.1f;
    private const float Ambient = 0.42f;
    private const int MinimumCoverageDivisor = 50;
    private const int ThinStroke = 2;
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.45f));

    /// <summary>
    /// The turn of every shape before it is drawn: 35 degrees about Y so the front and the right side
    /// both show, then 24 degrees about X so the top shows too.
    /// </summary>
    public static readonly Matrix4x4 ViewRotation =
        Matrix4x4.CreateRotationY(35f * MathF.PI / 180f) * Matrix4x4.CreateRotationX(-24f * MathF.PI / 180f);

    /// <summary>
    /// The icon of a mesh drawn at the given proportions: the shape's own size times
    /// <paramref name="proportions"/> (the panel's size of the shape), fitted into the picture.
    /// </summary>
    public static Texture2D Render(Mesh mesh, Vector3 proportions, int size = IconSize)
    {
        int big = size * Supersampling;
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        var view = Matrix4x4.CreateScale(proportions) * ViewRotation;
        var normalView = ViewRotation;
        var inverseScale = new Vector3(1f / proportions.X, 1f / proportions.Y, 1f / proportions.Z);

        var p = new Vector3[v.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < v.Length; i++)
        {
            p[i] = Vector3.Transform(v[i], view);
            min = Vector3.Min(min, p[i]);
            max = Vector3.Max(max, p[i]);
        }
        float extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        float scale = extent > 1e-6f ? big * (1f - 2f * Margin) / extent : 1f;
        var centre = (min + max) * 0.5f;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[i] - centre;
            // Screen: x right, y up from the bottom-left; z grows away from the viewer.
            p[i] = new Vector3(big * 0.5f + q.X * scale, big * 0.5f + q.Y * scale, q.Z);
        }

        var depth = new float[big * big];
        Array.Fill(depth, float.MaxValue);
        var shade = new float[big * big];
        for (int k = 0; k + 2 < t.Length; k += 3)
        {
            int ia = t[k], ib = t[k + 1], ic = t[k + 2];
            var na = Vector3.Normalize(Vector3.TransformNormal(n[ia] * inverseScale, normalView));
            var nb = Vector3.Normalize(Vector3.TransformNormal(n[ib] * inverseScale, normalView));
            var nc = Vector3.Normalize(Vector3.TransformNormal(n[ic] * inverseScale, normalView));
            Rasterise(p[ia], p[ib], p[ic], na, nb, nc, big, depth, shade);
        }

        // A shape as thin as a wire (the thin circle) would vanish at icon size: such icons get a stroke.
        int coveredSamples = depth.Count(d => d != float.MaxValue);
        if (coveredSamples < big * big / MinimumCoverageDivisor) Thicken(depth, shade, big, ThinStroke * Supersampling);

        var texture = new Texture2D(size, size, "Icon");
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float light = 0f, cover = 0f;
            for (int sy = 0; sy < Supersampling; sy++)
            for (int sx = 0; sx < Supersampling; sx++)
            {
                int i = (y * Supersampling + sy) * big + x * Supersampling + sx;
                if (depth[i] == float.MaxValue) continue;
                cover += 1f;
                light += shade[i];
            }
            float samples = Supersampling * Supersampling;
            float value = cover > 0 ? light / cover : 0f;
            pixels[y * size + x] = new Color(value, value, value, cover / samples);
        }
        texture.SetPixels(pixels);
        return texture;
    }

    /// <summary>The icon of a registered shape, at its panel proportions; null for shapes without a mesh.</summary>
    public static Texture2D Render(Prefab prefab, int size = IconSize)
    {
        var mesh = ShapeIcons.MeshOf(prefab);
        return mesh == null ? null : Render(mesh, ShapeIcons.Proportions(prefab), size);
    }

    /// <summary>Writes the icon of every registered shape that has a mesh into <paramref name="folder"/>; the file names written.</summary>
    public static List<string> RenderAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var prefab in PrefabsManager.Instance.Shapes.Values)
        {
            var icon = Render(prefab);
            if (icon == null) continue;
            string file = Path.Combine(folder, prefab.PrefabType + ".png");
            File.WriteAllBytes(file, icon.EncodeToPng());
            written.Add(file);
        }
        return written;
    }

    private static void Rasterise(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, int size, float[] depth, float[] shade)
    {
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-8f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var s = new Vector3(x + 0.5f, y + 0.5f, 0);
            float wa = Edge(b, c, s) / area, wb = Edge(c, a, s) / area, wc = Edge(a, b, s) / area;
            if (wa < 0 || wb < 0 || wc < 0) continue;
            float z = wa * a.Z + wb * b.Z + wc * c.Z;
            int i = y * size + x;
            if (z >= depth[i]) continue;
            depth[i] = z;
            var normal = Vector3.Normalize(na * wa + nb * wb + nc * wc);
            // Faces seen from behind (the inside of a hollow shape) are lit as their other side.
            if (normal.Z > 0) normal = -normal;
            shade[i] = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(normal, LightDirection));
        }
    }

    // Every sample within the radius of a drawn one is drawn too, plain white like a line pictogram.
    private static void Thicken(float[] depth, float[] shade, int size, int radius)
    {
        var sourceDepth = (float[])depth.Clone();
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int i = y * size + x;
            if (sourceDepth[i] != float.MaxValue)
            {
                shade[i] = 1f;
                continue;
            }
            for (int dy = -radius; dy <= radius && depth[i] == float.MaxValue; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= size || ny >= size) continue;
                int j = ny * size + nx;
                if (sourceDepth[j] == float.MaxValue) continue;
                depth[i] = sourceDepth[j];
                shade[i] = 1f;
                break;
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
