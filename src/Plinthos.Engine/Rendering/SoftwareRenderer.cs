using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Draws the scene into a texture on the CPU, so that a picture of the view can be taken without a
/// window (headless runs and tests). It follows the window's drawing in what matters for a picture:
/// the on-screen cameras in depth order with their rectangles, clear flags and culling masks, opaque
/// meshes with a depth buffer, then blended meshes far to near, lit by the scene's directional lights
/// and the ambient light with the window's scale. Lines, outlines and the interface are left out.
/// </summary>
public static class SoftwareRenderer
{
    // The window's lighting scale, so that a picture taken headless has the same shades.
    private const float AmbientScale = 0.42f;
    private const float LightScale = 0.45f;
    private const int MaxLights = 3;

    private struct Item
    {
        public MeshRenderer Renderer;
        public Material Material;
        public float Distance;
        public int Order;
    }

    /// <summary>A picture of the scene as the screen of that size would show it (bottom row first).</summary>
    public static Texture2D Render(SceneGraph scene, int width, int height) => Render(scene, width, height, 0, 0, width, height);

    /// <summary>
    /// The part (x, y from the bottom-left, width, height in pixels) of the picture of the scene that a
    /// screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> would show; only that part is drawn.
    /// </summary>
    public static Texture2D Render(SceneGraph scene, int screenWidth, int screenHeight, int x, int y, int width, int height)
    {
        if (screenWidth <= 0 || screenHeight <= 0) throw new ArgumentOutOfRangeException(nameof(screenWidth), "screen size must be positive");
        x = Math.Clamp(x, 0, screenWidth - 1);
        y = Math.Clamp(y, 0, screenHeight - 1);
        width = Math.Clamp(width, 1, screenWidth - x);
        height = Math.Clamp(height, 1, screenHeight - y);
        var region = new Region(x, y, width, height);
        var target = new Texture2D(width, height, "Frame");
        var buffers = Buffers.Take(width * height);
        try
        {
            Draw(scene, screenWidth, screenHeight, region, buffers);
            var colour = buffers.Colour;
            var bytes = buffers.Bytes;
            for (int i = 0; i < width * height; i++)
            {
                var c = colour[i];
                bytes[i * 4] = ToByte(c.X);
                bytes[i * 4 + 1] = ToByte(c.Y);
                bytes[i * 4 + 2] = ToByte(c.Z);
                bytes[i * 4 + 3] = 255;
            }
            target.SetRawData(bytes.AsSpan(0, width * height * 4));
        }
        finally
        {
            Buffers.GiveBack(buffers);
        }
        return target;
    }

    /// <summary>
    /// The buffers of one picture: colour, depth and bytes of the pixels, and the lists of what is drawn. A small
    /// picture (a creation's thumbnail, taken at every open and save) reuses the last one's, so that pictures of a
    /// large creation do not make large arrays each time; a large one gets its own.
    /// </summary>
    private sealed class Buffers
    {
        private const int KeptPixels = 256 * 256;

        [ThreadStatic] private static Buffers kept;

        public Vector4[] Colour;
        public float[] Depth;
        public byte[] Bytes;
        public readonly List<Camera> Cameras = new();
        public readonly List<MeshRenderer> Renderers = new();
        public readonly List<Light> Lights = new();
        public readonly List<Item> Opaque = new();
        public readonly List<Item> Blended = new();
        public readonly Stack<GameObject> Walk = new();

        public static Buffers Take(int pixels)
        {
            var b = pixels <= KeptPixels ? kept : null;
            if (b != null) kept = null;
            else b = new Buffers();
            if (b.Colour == null || b.Colour.Length < pixels)
            {
                b.Colour = new Vector4[pixels];
                b.Depth = new float[pixels];
                b.Bytes = new byte[pixels * 4];
            }
            else
            {
                // A new picture starts as new arrays would.
                Array.Clear(b.Colour, 0, pixels);
                Array.Clear(b.Depth, 0, pixels);
            }
            return b;
        }

        public static void GiveBack(Buffers b)
        {
            // Nothing of the scene stays referenced between pictures.
            b.Cameras.Clear();
            b.Renderers.Clear();
            b.Lights.Clear();
            b.Opaque.Clear();
            b.Blended.Clear();
            b.Walk.Clear();
            if (b.Colour.Length <= KeptPixels) kept = b;
        }
    }

    private static void Draw(SceneGraph scene, int screenWidth, int screenHeight, Region region, Buffers buffers)
    {
        var colour = buffers.Colour;
        var depth = buffers.Depth;
        var cameras = buffers.Cameras;
        var renderers = buffers.Renderers;
        var lights = buffers.Lights;
        Collect(scene, cameras, renderers, lights, buffers.Walk);
        var (ambient, lightDirs, lightCols) = Lighting(lights);
        var sky = new Vector4(RenderSettings.SkyBottomColor.R, RenderSettings.SkyBottomColor.G, RenderSettings.SkyBottomColor.B, 1f);
        if (cameras.Count == 0) Array.Fill(colour, sky, 0, region.W * region.H);
        foreach (var cam in cameras)
        {
            var r = cam.Rect;
            int x0 = (int)MathF.Round(Math.Clamp(r.X, 0f, 1f) * screenWidth), y0 = (int)MathF.Round(Math.Clamp(r.Y, 0f, 1f) * screenHeight);
            int x1 = (int)MathF.Round(Math.Clamp(r.X + r.Z, 0f, 1f) * screenWidth), y1 = (int)MathF.Round(Math.Clamp(r.Y + r.W, 0f, 1f) * screenHeight);
            if (x1 <= x0 || y1 <= y0) continue;
            var view = new Viewport(x0, y0, x1 - x0, y1 - y0, region);
            var clear = CameraClear.For(cam);
            Clear(clear, view, colour, depth);
            var opaque = buffers.Opaque;
            var blended = buffers.Blended;
            opaque.Clear();
            blended.Clear();
            opaque.EnsureCapacity(renderers.Count);
            int order = 0;
            foreach (var renderer in renderers)
            {
                if (!cam.DrawsLayer(renderer.GameObject.Layer)) continue;
                var mats = renderer.Materials;
                var mat = mats.Count > 0 && mats[0] != null ? mats[0] : null;
                var item = new Item { Renderer = renderer, Material = mat, Order = order++ };
                if (mat != null && mat.IsBlended)
                {
                    // Only blended meshes are sorted by distance.
                    item.Distance = cam.WorldToCameraPoint(renderer.Transform.TransformPoint(renderer.Mesh.Bounds.Center)).Z;
                    blended.Add(item);
                }
                else opaque.Add(item);
            }
            // Opaque meshes come in scene order; they are put in queue order only when their queues are not already.
            if (!InQueueOrder(opaque))
                opaque.Sort((a, b) => (a.Material?.RenderQueue ?? 2000).CompareTo(b.Material?.RenderQueue ?? 2000) is var c && c != 0 ? c : a.Order.CompareTo(b.Order));
            blended.Sort((a, b) => b.Distance.CompareTo(a.Distance) is var c && c != 0 ? c : a.Order.CompareTo(b.Order));
            var raster = new Raster(cam, view, colour, depth, ambient, lightDirs, lightCols);
            foreach (var item in opaque) raster.Draw(item.Renderer, item.Material, blend: false);
            if (clear.SkyAfterSolids) SkyBehind(view, colour, depth, SkyGradient.LowerEdge(cam));
            foreach (var item in blended) raster.Draw(item.Renderer, item.Material, blend: true);
        }
    }

    private static bool InQueueOrder(List<Item> items)
    {
        for (int i = 1; i < items.Count; i++)
            if ((items[i - 1].Material?.RenderQueue ?? 2000) > (items[i].Material?.RenderQueue ?? 2000)) return false;
        return true;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    // The scene's shown objects depth first, in scene order; a switched-off object is left with all below it
    // before it is put on the walk (parked objects wait by the thousand under one node).
    private static void Collect(SceneGraph scene, List<Camera> cameras, List<MeshRenderer> renderers, List<Light> lights, Stack<GameObject> walk)
    {
        if (scene == null) return;
        walk.Clear();
        for (int i = scene.Roots.Count - 1; i >= 0; i--)
            if (IsWalked(scene.Roots[i])) walk.Push(scene.Roots[i]);
        while (walk.Count > 0)
        {
            var go = walk.Pop();
            var t = go.Transform;
            var components = go.Components;
            for (int k = 0; k < components.Count; k++)
            {
                switch (components[k])
                {
                    case MeshRenderer r when r.Enabled && !r.IsDestroyed && r.Mesh != null: renderers.Add(r); break;
                    case Camera c when c.Enabled && !c.IsDestroyed && c.TargetTexture == null: cameras.Add(c); break;
                    case Light l when l.Enabled && !l.IsDestroyed && lights.Count < MaxLights: lights.Add(l); break;
                }
            }
            for (int i = t.ChildCount - 1; i >= 0; i--)
            {
                var child = t.GetChild(i).GameObject;
                if (IsWalked(child)) walk.Push(child);
            }
        }
        // Stable: cameras of equal depth keep scene order.
        if (cameras.Count < 2) return;
        var ordered = cameras.Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();
        cameras.Clear();
        cameras.AddRange(ordered);
    }

    private static bool IsWalked(GameObject go) => go.ActiveSelf && !go.IsDestroyed;

    private static (Vector3 Ambient, Vector3[] Dirs, Vector3[] Cols) Lighting(List<Light> lights)
    {
        var amb = RenderSettings.AmbientLight;
        var ambient = new Vector3(amb.R, amb.G, amb.B) * AmbientScale;
        if (lights.Count == 0)
            return (ambient, new[] { Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.5f)) }, new[] { new Vector3(1.3f * LightScale) });
        var dirs = lights.Select(l => Vector3.Normalize(l.Direction)).ToArray();
        var cols = lights.Select(l => new Vector3(l.Color.R, l.Color.G, l.Color.B) * (l.Intensity * LightScale)).ToArray();
        return (ambient, dirs, cols);
    }

    /// <summary>The part of the screen drawn: pixels from the bottom-left of the screen.</summary>
    private readonly record struct Region(int X, int Y, int W, int H)
    {
        public int Index(int x, int y) => (y - Y) * W + (x - X);
    }

    /// <summary>A camera's rectangle on the screen, and the part of the screen being drawn.</summary>
    private readonly record struct Viewport(int X, int Y, int W, int H, Region Region)
    {
        public int MinX => Math.Max(X, Region.X);
        public int MaxX => Math.Min(X + W, Region.X + Region.W) - 1;
        public int MinY => Math.Max(Y, Region.Y);
        public int MaxY => Math.Min(Y + H, Region.Y + Region.H) - 1;
    }

    private static void Clear(CameraClear clear, Viewport v, Vector4[] colour, float[] depth)
    {
        if (clear.First == CameraClearFlags.Nothing) return;
        var c = new Vector4(clear.Colour.R, clear.Colour.G, clear.Colour.B, 1f);
        bool paint = clear.First == CameraClearFlags.SolidColor;
        for (int y = v.MinY; y <= v.MaxY; y++)
        {
            for (int x = v.MinX; x <= v.MaxX; x++)
            {
                int i = v.Region.Index(x, y);
                if (paint) colour[i] = c;
                depth[i] = float.PositiveInfinity;
            }
        }
    }

    // The sky's gradient, as the window lays it in: after the solids, on the pixels of the view none of them covers.
    private static void SkyBehind(Viewport v, Vector4[] colour, float[] depth, float lowerEdge)
    {
        var top = RenderSettings.SkyTopColor;
        var bottom = RenderSettings.SkyBottomColor;
        for (int y = v.MinY; y <= v.MaxY; y++)
        {
            // Rows are counted from the bottom.
            float fromTop = v.H <= 1 ? 0f : 1f - (y - v.Y) / (float)(v.H - 1);
            float t = SkyGradient.Blend(fromTop, lowerEdge);
            var row = new Vector4(bottom.R + (top.R - bottom.R) * t, bottom.G + (top.G - bottom.G) * t, bottom.B + (top.B - bottom.B) * t, 1f);
            for (int x = v.MinX; x <= v.MaxX; x++)
            {
                int i = v.Region.Index(x, y);
                if (float.IsPositiveInfinity(depth[i])) colour[i] = row;
            }
        }
    }

    /// <summary>Triangles of one camera into the shared colour and depth buffers.</summary>
    private sealed class Raster
    {
        private readonly Camera cam;
        private readonly Viewport view;
        private readonly Vector4[] colour;
        private readonly float[] depth;
        private readonly Vector3 ambient;
        private readonly Vector3[] lightCols;
        private readonly float near, far, tanHalf, aspect;
        private readonly Quaternion toCamera;
        private readonly Vector3 eye;

        public Raster(Camera cam, Viewport view, Vector4[] colour, float[] depth, Vector3 ambient, Vector3[] dirs, Vector3[] cols)
        {
            this.cam = cam;
            ortho = cam.Orthographic;
            orthoSize = cam.OrthographicSize;
            this.view = view;
            this.colour = colour;
            this.depth = depth;
            this.ambient = ambient;
            lightCols = cols;
            near = MathF.Max(cam.NearClipPlane, 1e-4f);
            far = MathF.Max(cam.FarClipPlane, near + 1e-3f);
            tanHalf = MathF.Tan(cam.FieldOfView * 0.5f * QuaternionX.Deg2Rad);
            aspect = view.W / (float)view.H;
            toCamera = Quaternion.Inverse(cam.Transform.Rotation);
            eye = cam.Transform.Position;
            worldToCamera = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(toCamera);
            // The lights in camera space: a face is lit there as in the world (a rotation keeps every angle).
            lightDirsInCamera = new Vector3[dirs.Length];
            for (int l = 0; l < dirs.Length; l++) lightDirsInCamera[l] = Vector3.Transform(dirs[l], toCamera);
            // The drawn part of the view in the camera's -1..1 coordinates, a pixel wider on each side.
            left = (view.MinX - 1 - view.X) / (float)view.W * 2f - 1f;
            right = (view.MaxX + 2 - view.X) / (float)view.W * 2f - 1f;
            bottom = (view.MinY - 1 - view.Y) / (float)view.H * 2f - 1f;
            top = (view.MaxY + 2 - view.Y) / (float)view.H * 2f - 1f;
        }

        private readonly float left, right, bottom, top;
        // Read once: the camera's properties are asked for every corner and every pixel.
        private readonly bool ortho;
        private readonly float orthoSize;
        private readonly Matrix4x4 worldToCamera;
        private readonly Vector3[] lightDirsInCamera;

        // The mesh's corners in camera space, kept from one mesh to the next.
        private Vector3[] camPts = Array.Empty<Vector3>();

        private struct V
        {
            public Vector3 P; // camera space
            public Vector2 Uv;
        }

        public void Draw(MeshRenderer renderer, Material mat, bool blend)
        {
            var mesh = renderer.Mesh;
            // Mesh space straight to camera space: faces are culled, lit and clipped there.
            var m = renderer.Transform.LocalToWorldMatrix * worldToCamera;
            var verts = mesh.VertexSpan;
            var uvs = mesh.UvSpan;
            var cols = mesh.ColorSpan;
            var tris = mesh.TriangleSpan;
            var baseColour = mat?.Color ?? new Color(0.8f, 0.8f, 0.8f, 1f);
            var texture = mat?.MainTexture;
            if (texture != null && mat.Shader == ShaderKind.TextureAndColor && mat.GetInt("_UseOriginalColor") == 1)
                baseColour = Color.White.WithAlpha(baseColour.A);
            float alpha = blend ? Math.Clamp(baseColour.A, 0f, 1f) : 1f;
            float cutoff = mat != null && mat.RenderMode == RenderMode.Cutout ? mat.AlphaCutoff : -1f;
            var scale = mat?.MainTextureScale ?? Vector2.One;
            var offset = mat?.MainTextureOffset ?? Vector2.Zero;
            if (camPts.Length < verts.Length) camPts = new Vector3[verts.Length];
            // A mesh whose every corner lies beyond one side of the part of the view being drawn has nothing to draw.
            int outside = verts.Length > 0 ? AllSides : 0;
            for (int i = 0; i < verts.Length; i++)
            {
                camPts[i] = Vector3.Transform(verts[i], m);
                outside &= Sides(camPts[i]);
            }
            if (outside != 0) return;
            Span<V> poly = stackalloc V[4];
            Span<V> clipped = stackalloc V[5];
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) continue;
                var pa = camPts[a]; var pb = camPts[b]; var pc = camPts[c];
                if (pa.Z < near && pb.Z < near && pc.Z < near) continue;
                if (pa.Z > far && pb.Z > far && pc.Z > far) continue;
                var normal = Vector3.Cross(pb - pa, pc - pa);
                if (normal.LengthSquared() < 1e-20f) continue;
                normal = Vector3.Normalize(normal);
                // Faces are lit from the side the camera sees, so open or mirrored meshes still read.
                if (Vector3.Dot(normal, pa) > 0) normal = -normal;
                var lit = ambient;
                for (int l = 0; l < lightDirsInCamera.Length; l++) lit += lightCols[l] * MathF.Max(0f, Vector3.Dot(normal, -lightDirsInCamera[l]));
                var faceColour = baseColour;
                if (cols.Length == verts.Length)
                {
                    var vc = (cols[a] + cols[b] + cols[c]) * (1f / 3f);
                    faceColour = new Color(faceColour.R * vc.R, faceColour.G * vc.G, faceColour.B * vc.B, faceColour.A);
                }
                var shade = new Vector3(faceColour.R * lit.X, faceColour.G * lit.Y, faceColour.B * lit.Z);
                poly[0] = new V { P = pa, Uv = uvs.Length == verts.Length ? uvs[a] : Vector2.Zero };
                poly[1] = new V { P = pb, Uv = uvs.Length == verts.Length ? uvs[b] : Vector2.Zero };
                poly[2] = new V { P = pc, Uv = uvs.Length == verts.Length ? uvs[c] : Vector2.Zero };
                int n = ClipNear(poly[..3], clipped);
                for (int k = 1; k + 1 < n; k++)
                    Fill(clipped[0], clipped[k], clipped[k + 1], shade, alpha, blend, texture, scale, offset, cutoff);
            }
        }

        private const int AllSides = 63;

        // The sides of the drawn part's frustum (left, right, bottom, top, near, far) a camera-space point lies beyond.
        private int Sides(Vector3 p)
        {
            int sides = 0;
            float hx, hy;
            if (ortho)
            {
                hy = orthoSize;
                hx = hy * aspect;
            }
            else
            {
                hy = p.Z * tanHalf;
                hx = hy * aspect;
            }
            if (p.X < left * hx) sides |= 1;
            if (p.X > right * hx) sides |= 2;
            if (p.Y < bottom * hy) sides |= 4;
            if (p.Y > top * hy) sides |= 8;
            if (p.Z < near) sides |= 16;
            if (p.Z > far) sides |= 32;
            return sides;
        }

        // Cuts a triangle by the near plane: up to four corners remain.
        private int ClipNear(ReadOnlySpan<V> input, Span<V> output)
        {
            int n = 0;
            for (int i = 0; i < input.Length; i++)
            {
                var cur = input[i];
                var next = input[(i + 1) % input.Length];
                bool curIn = cur.P.Z >= near, nextIn = next.P.Z >= near;
                if (curIn) output[n++] = cur;
                if (curIn != nextIn)
                {
                    float s = (near - cur.P.Z) / (next.P.Z - cur.P.Z);
                    output[n++] = new V { P = Vector3.Lerp(cur.P, next.P, s), Uv = Vector2.Lerp(cur.Uv, next.Uv, s) };
                }
            }
            return n;
        }

        private Vector2 ToScreen(Vector3 p)
        {
            float nx, ny;
            if (ortho)
            {
                float hy = orthoSize, hx = hy * aspect;
                nx = p.X / hx; ny = p.Y / hy;
            }
            else
            {
                nx = p.X / (p.Z * tanHalf * aspect);
                ny = p.Y / (p.Z * tanHalf);
            }
            return new Vector2(view.X + (nx * 0.5f + 0.5f) * view.W, view.Y + (ny * 0.5f + 0.5f) * view.H);
        }

        private void Fill(V va, V vb, V vc, Vector3 shade, float alpha, bool blend, Texture2D texture, Vector2 uvScale, Vector2 uvOffset, float cutoff)
        {
            var a = ToScreen(va.P); var b = ToScreen(vb.P); var c = ToScreen(vc.P);
            float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (MathF.Abs(area) < 1e-8f) return;
            int minX = Math.Max(view.MinX, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            int maxX = Math.Min(view.MaxX, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            int minY = Math.Max(view.MinY, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            int maxY = Math.Min(view.MaxY, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            if (minX > maxX || minY > maxY) return;
            float inv = 1f / area;
            // Perspective-correct interpolation: 1/z and attribute/z are linear on the screen.
            float iza = ortho ? 1f : 1f / va.P.Z, izb = ortho ? 1f : 1f / vb.P.Z, izc = ortho ? 1f : 1f / vc.P.Z;
            for (int y = minY; y <= maxY; y++)
            {
                float py = y + 0.5f;
                for (int x = minX; x <= maxX; x++)
                {
                    float px = x + 0.5f;
                    float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) * inv;
                    float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) * inv;
                    float w2 = 1f - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    float iz = w0 * iza + w1 * izb + w2 * izc;
                    float z = ortho ? w0 * va.P.Z + w1 * vb.P.Z + w2 * vc.P.Z : 1f / iz;
                    if (z < near || z > far) continue;
                    int i = view.Region.Index(x, y);
                    if (z >= depth[i]) continue;
                    var rgb = shade;
                    float a2 = alpha;
                    if (texture != null)
                    {
                        var uv = (va.Uv * (w0 * iza) + vb.Uv * (w1 * izb) + vc.Uv * (w2 * izc)) / iz;
                        uv = uv * uvScale + uvOffset;
                        float u = uv.X - MathF.Floor(uv.X), v = uv.Y - MathF.Floor(uv.Y);
                        var texel = texture.GetPixel((int)(u * texture.Width), (int)(v * texture.Height));
                        if (cutoff >= 0 && texel.A < cutoff) continue;
                        rgb = new Vector3(rgb.X * texel.R, rgb.Y * texel.G, rgb.Z * texel.B);
                        if (blend) a2 *= texel.A;
                    }
                    if (blend)
                    {
                        var old = colour[i];
                        colour[i] = new Vector4(old.X + (rgb.X - old.X) * a2, old.Y + (rgb.Y - old.Y) * a2, old.Z + (rgb.Z - old.Z) * a2, 1f);
                    }
                    else
                    {
                        colour[i] = new Vector4(rgb, 1f);
                        depth[i] = z;
                    }
                }
            }
        }
    }
}
