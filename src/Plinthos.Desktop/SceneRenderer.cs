using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Raylib_cs;
using EngineColor = Plinthos.Engine.Rendering.Color;
using EngineMaterial = Plinthos.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;
using Transform = Plinthos.Engine.Scene.Transform;

namespace Plinthos.Desktop;

/// <summary>
/// Draws the engine's scene model with Raylib, every enabled camera in depth order (cameras with a
/// target texture first): clear, opaque renderers by render queue, line sets, blended renderers far to
/// near, then the lines drawn on top. One DrawMesh call per renderer and material, with one shared
/// material whose colour is changed between calls; meshes and textures come from their caches.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    // The lighting model's scale: the app's default rig (ambient 1, lights 1.5 and 1) must leave every
    // face of a cube a different shade without washing out to white.
    private const float AmbientScale = 0.42f;
    private const float LightScale = 0.45f;
    /// <summary>World thickness of an outline of width 1.</summary>
    private const float OutlineUnitsPerWidth = 0.04f;
    private const int SweepEveryFrames = 300;

    private readonly LitShader lit;
    private RlMaterial litMaterial;
    private RlMaterial flatMaterial;
    private readonly RlTexture whiteTexture;
    private readonly EngineMaterial fallbackMaterial = new("Default") { Color = new EngineColor(0.8f, 0.8f, 0.8f, 1f) };

    private readonly List<MeshRenderer> renderers = new();
    private readonly List<LineSet> lineSets = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly Stack<Transform> walk = new();
    private readonly List<DrawItem> opaque = new();
    private readonly List<DrawItem> blended = new();
    private int lightComponents;
    private int frames;
    private bool cullFront;

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public EngineMaterial Material;
        public int Queue;
        public int Order;
        public float Distance;
    }

    private static readonly Comparison<DrawItem> ByQueue = (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<DrawItem> ByQueueFarFirst = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order);

    public SceneRenderer()
    {
        lit = new LitShader();
        litMaterial = Raylib.LoadMaterialDefault();
        litMaterial.Shader = lit.Shader;
        flatMaterial = Raylib.LoadMaterialDefault();
        whiteTexture = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draw calls issued in the last frame (meshes and outlines).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the scene; call between BeginDrawing and the interface pass.</summary>
    public void Draw(SceneGraph scene)
    {
        DrawCalls = 0;
        if (++frames % SweepEveryFrames == 0)
        {
            MeshCache.Sweep();
            TextureCache.Sweep();
            RenderTargetCache.Sweep();
        }
        Collect(scene);
        SetLights();

        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        int fbW = Raylib.GetRenderWidth(), fbH = Raylib.GetRenderHeight();
        bool anyOnScreen = false;
        foreach (var cam in cameras) if (cam.TargetTexture == null) { anyOnScreen = true; break; }
        if (!anyOnScreen) ClearRect(CameraClearFlags.Sky, default, 0, 0, screenW, screenH, true);

        foreach (var cam in cameras)
        {
            if (cam.TargetTexture == null) continue;
            var target = RenderTargetCache.Get(cam.TargetTexture);
            Raylib.BeginTextureMode(target);
            DrawCamera(cam, cam.TargetTexture.Width, cam.TargetTexture.Height, cam.TargetTexture.Width, cam.TargetTexture.Height);
            Raylib.EndTextureMode();
        }
        foreach (var cam in cameras)
            if (cam.TargetTexture == null) DrawCamera(cam, screenW, screenH, fbW, fbH);
    }

    // ---- gathering

    private void Collect(SceneGraph scene)
    {
        renderers.Clear(); lineSets.Clear(); cameras.Clear(); lights.Clear();
        lightComponents = 0;
        if (scene == null) return;
        walk.Clear();
        var roots = scene.Roots;
        for (int i = roots.Count - 1; i >= 0; i--) walk.Push(roots[i].Transform);
        while (walk.Count > 0)
        {
            var t = walk.Pop();
            var go = t.GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case MeshRenderer r when r.Enabled && !r.IsDestroyed && r.Mesh != null: renderers.Add(r); break;
                    case LineSet l when l.Enabled && !l.IsDestroyed && l.Count > 0: lineSets.Add(l); break;
                    case Camera c when c.Enabled && !c.IsDestroyed: cameras.Add(c); break;
                    case Light light when !light.IsDestroyed:
                        lightComponents++;
                        if (light.Enabled && lights.Count < LitShader.MaxLights) lights.Add(light);
                        break;
                }
            }
            for (int i = t.ChildCount - 1; i >= 0; i--) walk.Push(t.GetChild(i));
        }
        // Stable insertion sort: cameras of equal depth keep scene order.
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    private void SetLights()
    {
        var amb = RenderSettings.AmbientLight;
        var ambient = new Vector3(amb.R, amb.G, amb.B) * AmbientScale;
        Span<Vector3> dirs = stackalloc Vector3[LitShader.MaxLights];
        Span<Vector3> cols = stackalloc Vector3[LitShader.MaxLights];
        int n = 0;
        if (lightComponents == 0)
        {
            // A scene without lights still reads as 3D: one light from the upper left, behind the viewer.
            dirs[0] = RaylibSpace.Mirror(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)));
            cols[0] = new Vector3(1.3f * LightScale);
            n = 1;
        }
        else
        {
            foreach (var l in lights)
            {
                dirs[n] = RaylibSpace.Mirror(l.Direction);
                cols[n] = new Vector3(l.Color.R, l.Color.G, l.Color.B) * (l.Intensity * LightScale);
                n++;
            }
        }
        lit.SetLights(ambient, dirs[..n], cols[..n]);
    }

    // ---- one camera

    private void DrawCamera(Camera cam, int logicalW, int logicalH, int fbW, int fbH)
    {
        var r = cam.Rect;
        float x0 = Math.Clamp(r.X, 0f, 1f), y0 = Math.Clamp(r.Y, 0f, 1f);
        float x1 = Math.Clamp(r.X + r.Z, 0f, 1f), y1 = Math.Clamp(r.Y + r.W, 0f, 1f);
        if (x1 <= x0 || y1 <= y0) return;
        // Viewport in framebuffer pixels from the bottom-left (as GL counts); the clear in window units from the top-left.
        int px = (int)MathF.Round(x0 * fbW), py = (int)MathF.Round(y0 * fbH);
        int pw = (int)MathF.Round(x1 * fbW) - px, ph = (int)MathF.Round(y1 * fbH) - py;
        if (pw <= 0 || ph <= 0) return;
        int lx = (int)MathF.Round(x0 * logicalW), lw = (int)MathF.Round(x1 * logicalW) - lx;
        int ly = (int)MathF.Round((1f - y1) * logicalH), lh = (int)MathF.Round((1f - y0) * logicalH) - ly;
        bool full = px == 0 && py == 0 && pw == fbW && ph == fbH;
        ClearRect(cam.ClearFlags, cam.BackgroundColor, lx, ly, lw, lh, full);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(px, py, pw, ph);
        // BeginMode3D saves the 2D projection for EndMode3D; the matrices are then replaced by the camera's own.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        float aspect = (float)pw / ph;
        Rlgl.SetMatrixProjection(Projection(cam, aspect));
        var eye = cam.Transform.Position;
        var fwd = cam.Transform.Forward;
        var up = cam.Transform.Up;
        Rlgl.SetMatrixModelView(Raymath.MatrixLookAt(RaylibSpace.Mirror(eye), RaylibSpace.Mirror(eye + fwd), RaylibSpace.Mirror(up)));

        BuildDrawLists(cam, aspect);
        SetCull(false);
        foreach (var item in opaque) DrawItemNow(item);
        DrawLineSets(cam, false);
        if (blended.Count > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (var item in blended) DrawItemNow(item);
            Rlgl.EnableDepthMask();
        }
        SetCull(false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawLineSets(cam, true);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, fbW, fbH);
    }

    private static Matrix4x4 Projection(Camera cam, float aspect)
    {
        float near = MathF.Max(cam.NearClipPlane, 1e-4f), far = MathF.Max(cam.FarClipPlane, near + 1e-3f);
        if (cam.Orthographic)
        {
            double hy = cam.OrthographicSize, hx = hy * aspect;
            return Raymath.MatrixOrtho(-hx, hx, -hy, hy, near, far);
        }
        return Raymath.MatrixPerspective(cam.FieldOfView * QuaternionX.Deg2Rad, aspect, near, far);
    }

    private void ClearRect(CameraClearFlags flags, EngineColor background, int x, int y, int w, int h, bool full)
    {
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        if (!full) Raylib.BeginScissorMode(x, y, w, h);
        switch (flags)
        {
            case CameraClearFlags.Sky:
                var bottom = RaylibSpace.ToRaylib(RenderSettings.SkyBottomColor.WithAlpha(1f));
                Raylib.ClearBackground(bottom);
                Raylib.DrawRectangleGradientV(x, y, w, h, RaylibSpace.ToRaylib(RenderSettings.SkyTopColor.WithAlpha(1f)), bottom);
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibSpace.ToRaylib(background));
                break;
            case CameraClearFlags.Depth:
                // glClear honours the colour mask: with it closed only depth is cleared.
                Rlgl.ColorMask(false, false, false, false);
                Raylib.ClearBackground(RlColor.Black);
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        if (!full) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
    }

    private void BuildDrawLists(Camera cam, float aspect)
    {
        opaque.Clear();
        blended.Clear();
        var camPos = cam.Transform.Position;
        var camInv = Quaternion.Inverse(cam.Transform.Rotation);
        float ty = cam.Orthographic ? 0 : MathF.Tan(cam.FieldOfView * 0.5f * QuaternionX.Deg2Rad), tx = ty * aspect;
        // Side planes of the view volume in camera space (normals pointing out), for sphere culling.
        var right = Vector3.Normalize(new Vector3(1, 0, -tx));
        var left = Vector3.Normalize(new Vector3(-1, 0, -tx));
        var top = Vector3.Normalize(new Vector3(0, 1, -ty));
        var bottom = Vector3.Normalize(new Vector3(0, -1, -ty));
        float oy = cam.OrthographicSize, ox = oy * aspect;
        bool sortOpaque = false;
        int order = 0;
        foreach (var r in renderers)
        {
            var go = r.GameObject;
            if (!cam.DrawsLayer(go.Layer)) continue;
            var m = r.Transform.LocalToWorldMatrix;
            var b = r.Mesh.Bounds;
            var center = Vector3.Transform(b.Center, m);
            float scale = MathF.Sqrt(MathF.Max(RowLengthSq(m.M11, m.M12, m.M13), MathF.Max(RowLengthSq(m.M21, m.M22, m.M23), RowLengthSq(m.M31, m.M32, m.M33))));
            float radius = b.Extents.Length() * scale;
            var p = QuaternionX.Rotate(camInv, center - camPos);
            if (p.Z + radius < cam.NearClipPlane || p.Z - radius > cam.FarClipPlane) continue;
            if (cam.Orthographic)
            {
                if (MathF.Abs(p.X) - radius > ox || MathF.Abs(p.Y) - radius > oy) continue;
            }
            else if (Vector3.Dot(right, p) > radius || Vector3.Dot(left, p) > radius || Vector3.Dot(top, p) > radius || Vector3.Dot(bottom, p) > radius)
            {
                continue;
            }
            var mats = r.Materials;
            int count = mats.Count == 0 ? 1 : mats.Count;
            for (int i = 0; i < count; i++)
            {
                var mat = mats.Count == 0 ? fallbackMaterial : mats[i] ?? fallbackMaterial;
                var item = new DrawItem { Renderer = r, Material = mat, Queue = mat.RenderQueue, Order = order++, Distance = p.Z };
                if (item.Queue > 2500) blended.Add(item);
                else
                {
                    if (opaque.Count > 0 && opaque[^1].Queue > item.Queue) sortOpaque = true;
                    opaque.Add(item);
                }
            }
        }
        if (sortOpaque) opaque.Sort(ByQueue);
        if (blended.Count > 1) blended.Sort(ByQueueFarFirst);
    }

    private static float RowLengthSq(float a, float b, float c) => a * a + b * b + c * c;

    private void DrawItemNow(in DrawItem item)
    {
        var r = item.Renderer;
        var mat = item.Material;
        var parts = MeshCache.Get(r.Mesh);
        if (parts.Length == 0) return;
        var world = r.Transform.LocalToWorldMatrix;
        bool mirrored = RaylibSpace.Mirrors(world);
        var model = RaylibSpace.ModelMatrix(world);

        var color = mat.Color;
        if (mat.Shader == ShaderKind.TextureAndColor && mat.MainTexture != null && mat.GetInt("_UseOriginalColor") == 1)
            color = EngineColor.White.WithAlpha(color.A);
        if (!mat.IsBlended) color = color.WithAlpha(1f);
        var maps = litMaterial.Maps;
        maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.ToRaylib(color);
        if (mat.MainTexture != null)
        {
            maps[(int)MaterialMapIndex.Albedo].Texture = TextureCache.Get(mat.MainTexture);
            lit.SetUvTransform(mat.MainTextureScale, mat.MainTextureOffset);
        }
        else
        {
            maps[(int)MaterialMapIndex.Albedo].Texture = whiteTexture;
            lit.SetUvTransform(Vector2.One, Vector2.Zero);
        }
        lit.SetAlphaMode(mat.RenderMode == RenderMode.Cutout ? mat.AlphaCutoff : -1f, !mat.IsBlended);

        SetCull(mirrored);
        foreach (var part in parts) Raylib.DrawMesh(part, litMaterial, model);
        DrawCalls += parts.Length;

        if (mat.DrawsOutline) DrawOutline(r.Mesh, parts, world, mirrored, mat);
    }

    // The outline is the shape's back faces, grown a little around its centre: it shows as a rim where
    // it sticks out beyond the silhouette.
    private void DrawOutline(Plinthos.Engine.Rendering.Mesh mesh, ReadOnlySpan<Raylib_cs.Mesh> parts, in Matrix4x4 world, bool mirrored, EngineMaterial mat)
    {
        float thickness = mat.OutlineWidth * OutlineUnitsPerWidth;
        if (thickness <= 0) return;
        var b = mesh.Bounds;
        var size = b.Size;
        var lossy = new Vector3(
            MathF.Sqrt(RowLengthSq(world.M11, world.M12, world.M13)),
            MathF.Sqrt(RowLengthSq(world.M21, world.M22, world.M23)),
            MathF.Sqrt(RowLengthSq(world.M31, world.M32, world.M33)));
        var grow = new Vector3(
            1f + 2f * thickness / MathF.Max(size.X * lossy.X, 1e-4f),
            1f + 2f * thickness / MathF.Max(size.Y * lossy.Y, 1e-4f),
            1f + 2f * thickness / MathF.Max(size.Z * lossy.Z, 1e-4f));
        var hull = Matrix4x4.CreateTranslation(-b.Center) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(b.Center) * world;
        flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.ToRaylib(mat.OutlineColor.WithAlpha(Math.Clamp(mat.OutlineColor.A, 0f, 1f)));
        SetCull(!mirrored);
        var model = RaylibSpace.ModelMatrix(hull);
        foreach (var part in parts) Raylib.DrawMesh(part, flatMaterial, model);
        DrawCalls += parts.Length;
        SetCull(mirrored);
    }

    private void SetCull(bool front)
    {
        if (front == cullFront) return;
        cullFront = front;
        Rlgl.SetCullFace(front ? 0 : 1);
    }

    private void DrawLineSets(Camera cam, bool onTop)
    {
        float width = 1f;
        foreach (var ls in lineSets)
        {
            if (ls.AlwaysOnTop != onTop || !cam.DrawsLayer(ls.GameObject.Layer)) continue;
            if (ls.Width != width)
            {
                Rlgl.DrawRenderBatchActive();
                width = ls.Width;
                Rlgl.SetLineWidth(width);
            }
            var m = ls.Transform.LocalToWorldMatrix;
            var segs = ls.Segments;
            for (int i = 0; i < segs.Count; i++)
            {
                var s = segs[i];
                Raylib.DrawLine3D(RaylibSpace.Mirror(Vector3.Transform(s.Start, m)), RaylibSpace.Mirror(Vector3.Transform(s.End, m)), RaylibSpace.ToRaylib(s.Color));
            }
        }
        Rlgl.DrawRenderBatchActive();
        if (width != 1f) Rlgl.SetLineWidth(1f);
    }

    public void Dispose()
    {
        MeshCache.UnloadAll();
        TextureCache.UnloadAll();
        RenderTargetCache.UnloadAll();
        // The materials' maps were allocated by Raylib; their shaders are ours or the default one.
        Raylib.MemFree(litMaterial.Maps);
        Raylib.MemFree(flatMaterial.Maps);
        lit.Dispose();
    }
}
