using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Plinthos.Engine.Rendering.Color;
using EngineMaterial = Plinthos.Engine.Rendering.Material;
using EngineMesh = Plinthos.Engine.Rendering.Mesh;
using EngineRenderTexture = Plinthos.Engine.Rendering.RenderTexture;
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
/// <para>
/// A frame is drawn in two halves: <see cref="Prepare"/> walks the scene and builds the frame's draw
/// lists (every value a draw call will use), and <see cref="Submit"/> issues the calls. The lists of the
/// last frame are kept, so <see cref="Changed"/> tells whether this frame would draw anything different;
/// the window skips drawing a frame that would not.
/// </para>
/// <para>
/// The class is long (about a thousand lines) because its parts share one set of Raylib state: the frame's draw
/// lists, the shared material, the lit programs and the shadow map; the shadow pass draws the same lists as the
/// scene pass. Its sections are marked: gathering, one camera, shadows.
/// </para>
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    // The lighting model's scale: the app's default rig (ambient 1, lights 1.5 and 1) must leave every
    // face of a cube a different shade without washing out to white.
    private const float AmbientScale = 0.42f;
    private const float LightScale = 0.45f;
    /// <summary>World thickness of an outline of width 1, per world unit of distance from the camera (the same width on screen at any distance).</summary>
    private const float OutlineUnitsPerWidthAndDistance = 0.022f;
    private const int SweepEveryFrames = 300;
    /// <summary>Casters spread wider than this (world units from their middle) are shadowed only around the view's target.</summary>
    private const float MaxShadowRadius = 40f;
    /// <summary>Radius of the shadowed region around the view's target when the casters spread too wide.</summary>
    private const float ViewShadowRadius = 20f;

    // The lit programs, each made when a draw first needs it: drawn one by one or instanced, with or without the
    // texture lookup, with or without the shadow test (see LitShader). Index: instanced 1, textured 2, shadows 4;
    // the flat programs (one colour per triangle, one by one and instanced) last.
    private readonly LitShader[] litPrograms = new LitShader[FlatProgram + 2];
    private const int FlatProgram = 8;
    // The shadow light of the frame being drawn (-1: none) and its view-projection, as each lit program is given it.
    private int frameShadowLight = -1;
    private Matrix4x4 frameShadowMatrix = Matrix4x4.Identity;
    private readonly InstanceBuffer instances = new();
    /// <summary>Runs of at least this many like draws in a row are drawn as one instanced draw.</summary>
    private const int MinInstances = 4;
    private readonly SceneTarget sceneTarget = new();
    private ShadowMap shadowMap;
    private Camera shadowCamera;
    private bool preparingShadowCamera;
    private Vector3 preparingCameraPosition;
    private RlMaterial litMaterial;
    private readonly LitShader terrainLit;
    private RlMaterial terrainMaterial;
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
    // Line widths are pixels of the window: a view drawn at another resolution draws its lines in proportion.
    private float lineScale = 1f;
    private int frames;
    private bool cullFront;

    private record struct PrepareKey
    {
        public int Stamp;
        public SceneGraph Scene;
        public int ScreenW, ScreenH, FbW, FbH;
        public (int Width, int Height) View;
        public int Samples, ShadowSide;
        public bool TargetFailed;
    }

    private PrepareKey lastPrepared;
    private bool prepared;

    // This frame's lists and the last frame's, swapped at each Prepare.
    private DrawList current = new();
    private DrawList previous = new();

    private struct DrawItem
    {
        public MeshRenderer Renderer;
        public EngineMaterial Material;
        public int Queue;
        public int Order;
        public float Distance;
    }

    /// <summary>One mesh drawn: every value its calls use, so that two frames compare byte for byte.</summary>
    private struct MeshDraw
    {
        public Matrix4x4 Model;
        public Matrix4x4 OutlineModel;
        public Vector4 UvTransform;
        public Vector2 AlphaMode;
        public RlColor Color;
        public RlColor OutlineColor;
        public uint TextureId;
        public uint FirstVao;
        public int Parts;
        public int Flags;
        /// <summary>1 + the index of the terrain's pictures in the list's terrains; 0 for any other surface.</summary>
        public int TerrainSlot;
    }

    /// <summary>A terrain's control texture, its four ground pictures and their repeats.</summary>
    private struct TerrainDraw
    {
        public uint Control, Splat0, Splat1, Splat2, Splat3;
        public Vector4 St0, St1, St2, St3;
    }

    private const int MirroredFlag = 1, OutlineFlag = 2, ReceiveShadowFlag = 4, FlatFlag = 8;

    private struct LineDraw
    {
        public Vector3 Start, End;
        public RlColor Color;
        public float Width;
    }

    private struct CameraPass
    {
        public int OnScreen;
        public int LogicalW, LogicalH, FbW, FbH;
        public int Px, Py, Pw, Ph, Lx, Ly, Lw, Lh, Full;
        /// <summary>The camera's own clear flags; the first clear and its colour; 1 when the sky is laid in after the solids.</summary>
        public CameraClearFlags ClearFlags, FirstClear;
        public RlColor Background;
        public int SkyAfterSolids;
        /// <summary>The share of the viewport's height, from its top, where the sky has become its lower colour.</summary>
        public float SkyLowerEdge;
        /// <summary>The rows of the viewport (from its bottom, the end left out) the sky can show in when laid in after the solids.</summary>
        public int SkyFrom, SkyTo;
        /// <summary>
        /// The floor's draw among the solids, plus one (0: none): the flat quad that alone keeps the sky out of the rows
        /// at the view's top or bottom (see SkyRows).
        /// </summary>
        public int FloorDraw;
        public Matrix4x4 Projection, View;
        public int OpaqueStart, OpaqueEnd, BlendedStart, BlendedEnd, LinesStart, LinesEnd, TopLinesStart, TopLinesEnd;
        public uint TargetId;
        /// <summary>Where the camera draws, in the target's pixels from its bottom-left (0 wide: the whole viewport); a clear of only depth is kept to it.</summary>
        public int DrawX, DrawY, DrawW, DrawH;
    }

    private struct FrameState
    {
        public Vector3 Ambient, Dir0, Dir1, Dir2, Col0, Col1, Col2;
        public int Lights;
        /// <summary>Index of the light whose shadows are drawn, -1 for none; its matrices and strength.</summary>
        public int ShadowLight;
        public float ShadowStrength;
        public Matrix4x4 LightView, LightProjection;
        public int ScreenW, ScreenH, FbW, FbH, AnyOnScreen;
        /// <summary>Size and samples of the off-screen target the on-screen cameras draw into; 0 wide when they draw straight to the window.</summary>
        public int ViewW, ViewH, ViewSamples;
        public RlColor SkyTop, SkyBottom;
        public int MeshUploads, TextureUploads;
    }

    private sealed class DrawList
    {
        public readonly Buffer<MeshDraw> Meshes = new();
        public readonly Buffer<TerrainDraw> Terrains = new();
        public readonly List<EngineMesh> MeshSources = new();
        public readonly Buffer<MeshDraw> Casters = new();
        public readonly List<EngineMesh> CasterSources = new();
        public readonly Buffer<LineDraw> Lines = new();
        public readonly Buffer<CameraPass> Passes = new();
        public readonly List<EngineRenderTexture> Targets = new();
        public FrameState State;

        public void Clear()
        {
            Meshes.Clear();
            Terrains.Clear();
            MeshSources.Clear();
            Casters.Clear();
            CasterSources.Clear();
            Lines.Clear();
            Passes.Clear();
            Targets.Clear();
            State = default;
        }

        public bool SameAs(DrawList other) =>
            Meshes.SameAs(other.Meshes) && Terrains.SameAs(other.Terrains) && Casters.SameAs(other.Casters) && Lines.SameAs(other.Lines) && Passes.SameAs(other.Passes)
            && MemoryMarshal.AsBytes(new ReadOnlySpan<FrameState>(in State)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<FrameState>(in other.State)));
    }

    private static readonly Comparison<DrawItem> ByQueue = (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<DrawItem> ByQueueFarFirst = (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order);

    public SceneRenderer()
    {
        // Its program is the lit variant each draw needs, set before the draw.
        litMaterial = Raylib.LoadMaterialDefault();
        terrainLit = new LitShader(terrain: true);
        terrainMaterial = Raylib.LoadMaterialDefault();
        terrainMaterial.Shader = terrainLit.Shader;
        flatMaterial = Raylib.LoadMaterialDefault();
        whiteTexture = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draw calls issued in the last frame (meshes and outlines).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Whether the lists of the last <see cref="Prepare"/> differ from those of the frame before.</summary>
    public bool Changed { get; private set; } = true;

    /// <summary>Prepares and submits at once; call between BeginDrawing and the interface pass.</summary>
    public void Draw(SceneGraph scene)
    {
        Prepare(scene);
        Submit();
    }

    /// <summary>
    /// Makes the view's off-screen target for the window's present size and the graphics quality now, as the first
    /// drawn frame would: the start does it while the app is still being built.
    /// </summary>
    public void MakeViewTarget()
    {
        int fbW = Raylib.GetRenderWidth(), fbH = Raylib.GetRenderHeight();
        if (fbW <= 0 || fbH <= 0 || sceneTarget.Failed) return;
        var (viewW, viewH) = Plinthos.Engine.Rendering.QualitySettings.ScaledViewSize(fbW, fbH);
        int samples = Plinthos.Engine.Rendering.QualitySettings.SamplesFor(sceneTarget.DeviceMaxSamples);
        if (viewW != fbW || viewH != fbH || samples > 0) sceneTarget.Ensure(viewW, viewH, samples);
    }

    /// <summary>
    /// Draws a stand-in of a first frame into the view's target and the window, as a camera with a sky draws a solid,
    /// a lit surface and a line, then forgets it: a software renderer makes its programs for that drawing on first
    /// use, which the start does while the app is still being built instead of in the first frame. Nothing of it
    /// stays on screen (the window is cleared after, and the first frame draws all of it anyway).
    /// <para>
    /// The flat program is left to <see cref="WarmUpLater"/>: until then the surfaces it draws are drawn with the lit
    /// program, which gives them the same pixels (see LitShader), so that the first frame waits for one program less.
    /// </para>
    /// </summary>
    public void WarmUp() => StandIn(flat: false);

    /// <summary>
    /// Makes the programs the first frame does without (the flat program) with the same stand-in; call inside a
    /// drawing after the first frame's: the next drawn frame draws all of the window over what it leaves.
    /// </summary>
    public void WarmUpLater()
    {
        if (flatReady) return;
        try { StandIn(flat: true); }
        finally
        {
            if (standInCube != null) MeshCache.Forget(standInCube);
            standInCube = null;
            // Whatever the stand-in could draw, the flat surfaces go to their own program from here on.
            flatReady = true;
        }
    }

    // The flat program is used once it was made after the first frame (see WarmUp); the stand-in's cube, kept from
    // the start to the later one so that the later one uploads nothing.
    private bool flatReady;
    private EngineMesh standInCube;

    /// <summary>Whether the programs <see cref="WarmUpLater"/> makes are made.</summary>
    public bool FlatReady => flatReady;

    private void StandIn(bool flat)
    {
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        int fbW = Raylib.GetRenderWidth(), fbH = Raylib.GetRenderHeight();
        if (fbW <= 0 || fbH <= 0) return;
        var cube = standInCube ??= Plinthos.Engine.Rendering.PrimitiveMeshes.CreateCube();
        var parts = MeshCache.Get(cube);
        if (parts.Length == 0) return;
        // Drawn from lists of its own: the frame's, which the warm-up may come between the build and the drawing of,
        // stay as they are.
        var frameLists = current;
        var list = current = warmUpLists ??= new DrawList();
        list.Clear();
        ref var state = ref list.State;
        SetLights(ref state);
        state.ShadowLight = -1;
        state.AnyOnScreen = 1;
        state.ScreenW = screenW; state.ScreenH = screenH; state.FbW = fbW; state.FbH = fbH;
        state.SkyTop = RaylibSpace.ToRaylib(RenderSettings.SkyTopColor.WithAlpha(1f));
        state.SkyBottom = RaylibSpace.ToRaylib(RenderSettings.SkyBottomColor.WithAlpha(1f));
        var (viewW, viewH) = Plinthos.Engine.Rendering.QualitySettings.ScaledViewSize(fbW, fbH);
        int samples = Plinthos.Engine.Rendering.QualitySettings.SamplesFor(sceneTarget.DeviceMaxSamples);
        bool intoTarget = !sceneTarget.Failed && (viewW != fbW || viewH != fbH || samples > 0);
        if (intoTarget) { state.ViewW = viewW; state.ViewH = viewH; state.ViewSamples = samples; }
        int pw = intoTarget ? viewW : fbW, ph = intoTarget ? viewH : fbH;
        var model = Matrix4x4.CreateTranslation(0f, 0f, -3f);
        var draw = new MeshDraw
        {
            Model = model, Color = new RlColor(0, 158, 194, 255), FirstVao = parts[0].VaoId, Parts = parts.Length,
            AlphaMode = new Vector2(-1f, OutputOf(RenderMode.Opaque)), TextureId = whiteTexture.Id, UvTransform = new Vector4(1f, 1f, 0f, 0f),
        };
        if (flat)
        {
            draw.Flags = FlatFlag;
            flatReady = true;
        }
        list.Meshes.Add(draw);
        list.MeshSources.Add(cube);
        list.Lines.Add(new LineDraw { Start = new Vector3(-1f, -1f, -3f), End = new Vector3(1f, -1f, -3f), Color = RlColor.Gray, Width = 1f });
        list.Passes.Add(new CameraPass
        {
            OnScreen = 1, LogicalW = intoTarget ? viewW : screenW, LogicalH = intoTarget ? viewH : screenH, FbW = pw, FbH = ph,
            Pw = pw, Ph = ph, Lw = intoTarget ? viewW : screenW, Lh = intoTarget ? viewH : screenH, Full = 1,
            ClearFlags = CameraClearFlags.Sky, FirstClear = CameraClearFlags.SolidColor, Background = state.SkyBottom,
            SkyAfterSolids = 1, SkyLowerEdge = 0.5f, SkyFrom = 0, SkyTo = ph,
            Projection = Raymath.MatrixPerspective(1f, (float)pw / ph, 0.1f, 100f), View = Matrix4x4.Identity,
            OpaqueStart = 0, OpaqueEnd = 1, BlendedStart = 1, BlendedEnd = 1, LinesStart = 0, LinesEnd = 1, TopLinesStart = 1, TopLinesEnd = 1,
        });
        list.Targets.Add(null);
        Submit();
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(RlColor.Black);
        list.Clear();
        current = frameLists;
    }

    private DrawList warmUpLists;

    /// <summary>Walks the scene and builds this frame's draw lists (uploading new or changed meshes and textures); draws nothing.</summary>
    public void Prepare(SceneGraph scene)
    {
        // Nothing drawn changed since the lists were built (the scene's change stamp, the window's and the view's
        // sizes, the quality's samples and shadow resolution are all the same): the lists stand as they are.
        int screenWidth = Raylib.GetScreenWidth(), screenHeight = Raylib.GetScreenHeight();
        int renderWidth = Raylib.GetRenderWidth(), renderHeight = Raylib.GetRenderHeight();
        var key = new PrepareKey
        {
            Stamp = SceneChanges.Stamp,
            Scene = scene,
            ScreenW = screenWidth, ScreenH = screenHeight, FbW = renderWidth, FbH = renderHeight,
            View = Plinthos.Engine.Rendering.QualitySettings.ScaledViewSize(renderWidth, renderHeight),
            Samples = Plinthos.Engine.Rendering.QualitySettings.SamplesFor(sceneTarget.DeviceMaxSamples),
            ShadowSide = ShadowMap.SideOf(Plinthos.Engine.Rendering.QualitySettings.ShadowResolution),
            TargetFailed = sceneTarget.Failed,
        };
        if (prepared && key.Equals(lastPrepared) && (frames + 1) % SweepEveryFrames != 0)
        {
            frames++;
            Changed = false;
            return;
        }
        // Only the caches' sweep brings this walk: nothing of the scene changed, so uploads made meanwhile (the
        // interface's pictures, which the window drew when they came) are no change of the scene's lists.
        bool sweepOnly = prepared && key.Equals(lastPrepared);
        lastPrepared = key;
        prepared = true;
        (current, previous) = (previous, current);
        current.Clear();
        if (++frames % SweepEveryFrames == 0)
        {
            MeshCache.Sweep();
            TextureCache.Sweep();
            RenderTargetCache.Sweep();
        }
        Collect(scene);
        ref var state = ref current.State;
        SetLights(ref state);
        int screenW = Raylib.GetScreenWidth(), screenH = Raylib.GetScreenHeight();
        int fbW = Raylib.GetRenderWidth(), fbH = Raylib.GetRenderHeight();
        state.ScreenW = screenW; state.ScreenH = screenH; state.FbW = fbW; state.FbH = fbH;
        state.SkyTop = RaylibSpace.ToRaylib(RenderSettings.SkyTopColor.WithAlpha(1f));
        state.SkyBottom = RaylibSpace.ToRaylib(RenderSettings.SkyBottomColor.WithAlpha(1f));
        shadowCamera = null;
        foreach (var cam in cameras) if (cam.TargetTexture == null) { state.AnyOnScreen = 1; shadowCamera = cam; break; }
        PrepareShadows(ref state);

        foreach (var cam in cameras)
        {
            if (cam.TargetTexture == null) continue;
            var target = RenderTargetCache.Get(cam.TargetTexture);
            PrepareCamera(cam, cam.TargetTexture.Width, cam.TargetTexture.Height, cam.TargetTexture.Width, cam.TargetTexture.Height, cam.TargetTexture,
                target.Id);
        }
        // The graphics quality's resolution scale and anti-aliasing: the on-screen cameras draw into a target of the
        // scaled size, in its own pixels, unless it would be the window's own size without samples.
        var (viewW, viewH) = Plinthos.Engine.Rendering.QualitySettings.ScaledViewSize(fbW, fbH);
        int samples = Plinthos.Engine.Rendering.QualitySettings.SamplesFor(sceneTarget.DeviceMaxSamples);
        if (state.AnyOnScreen == 1 && !sceneTarget.Failed && (viewW != fbW || viewH != fbH || samples > 0))
        {
            state.ViewW = viewW; state.ViewH = viewH; state.ViewSamples = samples;
            lineScale = (float)viewH / Math.Max(fbH, 1);
            foreach (var cam in cameras)
                if (cam.TargetTexture == null) PrepareCamera(cam, viewW, viewH, viewW, viewH, null, 0);
            lineScale = 1f;
        }
        else
        {
            foreach (var cam in cameras)
                if (cam.TargetTexture == null) PrepareCamera(cam, screenW, screenH, fbW, fbH, null, 0);
        }
        KeepDepthClearsInside(current.Passes.Span);
        state.MeshUploads = sweepOnly ? previous.State.MeshUploads : MeshCache.UploadCount;
        state.TextureUploads = sweepOnly ? previous.State.TextureUploads : TextureCache.UploadCount;
        Changed = !current.SameAs(previous);
    }

    /// <summary>Issues the draw calls of the lists built by the last <see cref="Prepare"/>.</summary>
    public void Submit() => Submit(onScreen: true);

    /// <summary>
    /// As <see cref="Submit()"/>; with <paramref name="onScreen"/> false the window's view is hidden under the interface
    /// this frame (<see cref="Ui.UiRenderer.CoversScene"/>), and only the shadow map and the cameras that draw into
    /// textures are drawn.
    /// </summary>
    public void Submit(bool onScreen)
    {
        DrawCalls = 0;
        var list = current;
        ref var state = ref list.State;
        instances.NewFrame();
        foreach (var program in litPrograms) if (program != null) SetFrameLights(program, in state);
        SetFrameLights(terrainLit, in state);
        SubmitShadows(list);
        if (onScreen && state.AnyOnScreen == 0) ClearRect(CameraClearFlags.Sky, default, 0, 0, state.ScreenW, state.ScreenH, true, state);
        var passes = list.Passes.Span;
        bool intoTarget = onScreen && state.ViewW > 0 && sceneTarget.Ensure(state.ViewW, state.ViewH, state.ViewSamples);
        bool targetOpen = false;
        bool covered = CoveredByFirstCamera(list);
        for (int i = 0; i < passes.Length; i++)
        {
            ref var pass = ref passes[i];
            if (pass.OnScreen == 0)
            {
                if (!RenderTargetCache.TryGet(list.Targets[i], out var target)) continue;
                Raylib.BeginTextureMode(target);
                SubmitCamera(list, ref pass);
                Raylib.EndTextureMode();
            }
            else if (!onScreen || LeftOut(passes, i))
            {
                continue;
            }
            else if (state.ViewW > 0 && !intoTarget)
            {
                // Without its target the view is drawn into the window's corner at the scaled size: better than nothing.
                SubmitCamera(list, ref pass);
            }
            else
            {
                if (intoTarget && !targetOpen) { sceneTarget.Begin(covered); targetOpen = true; }
                SubmitCamera(list, ref pass);
            }
        }
        if (targetOpen) sceneTarget.End(state.ScreenW, state.ScreenH, state.FbW, state.FbH, covered);
    }

    // An on-screen camera that draws nothing and only clears depth (the interface's camera) changes no pixel when the
    // next on-screen camera clears all the depth again, or when none follows: its clear is left out with it.
    private static bool LeftOut(ReadOnlySpan<CameraPass> passes, int i)
    {
        ref readonly var pass = ref passes[i];
        if (pass.FirstClear != CameraClearFlags.Depth || pass.OpaqueEnd > pass.OpaqueStart || pass.BlendedEnd > pass.BlendedStart
            || pass.LinesEnd > pass.LinesStart || pass.TopLinesEnd > pass.TopLinesStart)
            return false;
        for (int k = i + 1; k < passes.Length; k++)
        {
            if (passes[k].OnScreen == 0) continue;
            return passes[k].Full == 1 && passes[k].FirstClear != CameraClearFlags.Nothing;
        }
        // The last one: the depth it would clear is cleared again by the first camera of the next frame.
        for (int k = 0; k < i; k++)
        {
            if (passes[k].OnScreen == 0) continue;
            return passes[k].Full == 1 && passes[k].FirstClear != CameraClearFlags.Nothing;
        }
        return false;
    }

    // Whether the first on-screen camera clears its whole view to an opaque sky or colour: everything drawn after
    // keeps the view opaque (blending keeps the alpha as coverage), so what was there before cannot show through.
    private static bool CoveredByFirstCamera(DrawList list)
    {
        var passes = list.Passes.Span;
        for (int i = 0; i < passes.Length; i++)
        {
            if (passes[i].OnScreen == 0) continue;
            return passes[i].Full == 1 && passes[i].ClearFlags is CameraClearFlags.Sky or CameraClearFlags.SolidColor;
        }
        return false;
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

    private void SetLights(ref FrameState state)
    {
        var amb = RenderSettings.AmbientLight;
        state.Ambient = new Vector3(amb.R, amb.G, amb.B) * AmbientScale;
        if (lightComponents == 0)
        {
            // A scene without lights still reads as 3D: one light from the upper left, behind the viewer.
            state.Dir0 = RaylibSpace.Mirror(Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)));
            state.Col0 = new Vector3(1.3f * LightScale);
            state.Lights = 1;
            return;
        }
        int n = 0;
        foreach (var l in lights)
        {
            var dir = RaylibSpace.Mirror(l.Direction);
            var col = new Vector3(l.Color.R, l.Color.G, l.Color.B) * (l.Intensity * LightScale);
            switch (n)
            {
                case 0: state.Dir0 = dir; state.Col0 = col; break;
                case 1: state.Dir1 = dir; state.Col1 = col; break;
                default: state.Dir2 = dir; state.Col2 = col; break;
            }
            n++;
        }
        state.Lights = n;
    }

    // ---- one camera

    private void PrepareCamera(Camera cam, int logicalW, int logicalH, int fbW, int fbH, EngineRenderTexture target, uint targetId)
    {
        preparingShadowCamera = current.State.ShadowLight >= 0 && cam == shadowCamera;
        preparingCameraPosition = cam.Transform.Position;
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
        float aspect = (float)pw / ph;
        var eye = cam.Transform.Position;
        var fwd = cam.Transform.Forward;
        var up = cam.Transform.Up;
        var clear = CameraClear.For(cam);
        var pass = new CameraPass
        {
            OnScreen = target == null ? 1 : 0,
            LogicalW = logicalW, LogicalH = logicalH, FbW = fbW, FbH = fbH,
            Px = px, Py = py, Pw = pw, Ph = ph, Lx = lx, Ly = ly, Lw = lw, Lh = lh,
            Full = px == 0 && py == 0 && pw == fbW && ph == fbH ? 1 : 0,
            ClearFlags = cam.ClearFlags,
            FirstClear = clear.First,
            // The window's view is opaque wherever a camera clears it to a colour, whatever the colour's alpha.
            Background = RaylibSpace.ToRaylib(target == null ? clear.Colour.WithAlpha(1f) : clear.Colour),
            SkyAfterSolids = clear.SkyAfterSolids ? 1 : 0,
            SkyLowerEdge = SkyGradient.LowerEdge(cam),
            Projection = Projection(cam, aspect),
            View = Raymath.MatrixLookAt(RaylibSpace.Mirror(eye), RaylibSpace.Mirror(eye + fwd), RaylibSpace.Mirror(up)),
            TargetId = targetId,
        };
        BuildDrawLists(cam, aspect);
        int floor = pass.SkyAfterSolids == 1 ? SkyRows(cam, aspect, ref pass) : -1;
        pass.OpaqueStart = current.Meshes.Count;
        for (int i = 0; i < opaque.Count; i++)
        {
            int at = current.Meshes.Count;
            PrepareItem(opaque[i]);
            if (i == floor && current.Meshes.Count == at + 1) pass.FloorDraw = at + 1;
        }
        pass.OpaqueEnd = pass.BlendedStart = current.Meshes.Count;
        foreach (var item in blended) PrepareItem(item);
        pass.BlendedEnd = current.Meshes.Count;
        pass.LinesStart = current.Lines.Count;
        SetLineVolume(cam, aspect);
        PrepareLineSets(cam, false);
        pass.LinesEnd = pass.TopLinesStart = current.Lines.Count;
        PrepareLineSets(cam, true);
        pass.TopLinesEnd = current.Lines.Count;
        if (pass.FirstClear == CameraClearFlags.Depth) DrawnPart(cam, aspect, ref pass);
        current.Passes.Add(pass);
        current.Targets.Add(target);
    }

    // The part of the viewport a camera that clears only depth draws in (its handles, say): every surface's box and
    // outline, every line's ends with its width. Its depth needs clearing only there, and a software renderer clears
    // each pixel of it, so the part of the screen a few handles take costs a fraction of the whole.
    private void DrawnPart(Camera cam, float aspect, ref CameraPass pass)
    {
        var box = ViewBox.Empty;
        foreach (var item in opaque) AddDrawn(cam, aspect, in item, ref box);
        foreach (var item in blended) AddDrawn(cam, aspect, in item, ref box);
        float widest = 0f;
        var lines = current.Lines.Span[pass.LinesStart..pass.TopLinesEnd];
        foreach (ref readonly var line in lines)
        {
            box.Add(cam, aspect, RaylibSpace.Mirror(line.Start));
            box.Add(cam, aspect, RaylibSpace.Mirror(line.End));
            widest = MathF.Max(widest, line.Width);
        }
        if (box.IsEmpty || box.Whole) return;
        const float MarginPixels = 2f;
        var (x, y, w, h) = box.Pixels(pass.Pw, pass.Ph, MarginPixels + widest);
        if (w == pass.Pw && h == pass.Ph) return;
        pass.DrawX = pass.Px + x;
        pass.DrawY = pass.Py + y;
        // Drawing wholly outside the viewport still needs a rectangle: one pixel, cleared for nothing.
        pass.DrawW = Math.Max(w, 1);
        pass.DrawH = Math.Max(h, 1);
    }

    private void AddDrawn(Camera cam, float aspect, in DrawItem item, ref ViewBox box)
    {
        var mesh = item.Renderer.Mesh;
        var world = item.Renderer.Transform.LocalToWorldMatrix;
        box.Add(cam, aspect, mesh.Bounds, world);
        if (item.Material.DrawsOutline && OutlineHull(mesh, world, item.Material, out var hull)) box.Add(cam, aspect, mesh.Bounds, hull);
    }

    // The rows of the view the sky can show in: all of them, less those at its top or bottom that a flat opaque quad
    // among the solids (the floor) covers from edge to edge, where the sky would only be tested against the depth of
    // every sample and drawn nowhere. Two rows of margin, so that what the drawing rounds can only add rows.
    // Gives the solid (its place among them) that alone cuts rows off, or -1 when none or several do.
    private int SkyRows(Camera cam, float aspect, ref CameraPass pass)
    {
        const float WholeView = 1.01f;
        const int MarginRows = 2;
        int from = 0, to = pass.Ph, floor = -1;
        bool several = false;
        for (int i = 0; i < opaque.Count; i++)
        {
            var item = opaque[i];
            var mesh = item.Renderer.Mesh;
            if (mesh.VertexCount != 4 || item.Material.RenderMode != RenderMode.Opaque || MeshCache.Get(mesh).Length == 0) continue;
            if (!ViewCover.FullWidthBand(cam, aspect, mesh, item.Renderer.Transform.LocalToWorldMatrix, out float bottom, out float top)) continue;
            bool cuts = false;
            if (bottom <= -WholeView) { from = Math.Max(from, (int)MathF.Floor((top + 1f) * 0.5f * pass.Ph) - MarginRows); cuts = true; }
            if (top >= WholeView) { to = Math.Min(to, (int)MathF.Ceiling((bottom + 1f) * 0.5f * pass.Ph) + MarginRows); cuts = true; }
            if (!cuts) continue;
            several |= floor >= 0;
            floor = i;
        }
        pass.SkyFrom = Math.Clamp(from, 0, pass.Ph);
        pass.SkyTo = Math.Clamp(to, pass.SkyFrom, pass.Ph);
        return several || (pass.SkyFrom == 0 && pass.SkyTo == pass.Ph) ? -1 : floor;
    }

    private void SubmitCamera(DrawList list, ref CameraPass pass)
    {
        // Each camera as its own settings say: a sky is cleared to its lower colour here and its gradient laid in once
        // the solids are drawn, behind them; a background colour is the camera's own, and no sky is drawn over it.
        bool sky = pass.SkyAfterSolids == 1;
        bool solidsOpaque = SolidsOpaque(list, in pass);
        if (pass.DrawW > 0) ClearDepthIn(pass.DrawX, pass.DrawY, pass.DrawW, pass.DrawH);
        else
        {
            var first = pass.FirstClear == CameraClearFlags.SolidColor && solidsOpaque && SkyFillsColour(list, in pass) ? CameraClearFlags.Depth : pass.FirstClear;
            ClearRect(first, pass.Background, pass.Lx, pass.Ly, pass.Lw, pass.Lh, pass.Full == 1, list.State);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(pass.Px, pass.Py, pass.Pw, pass.Ph);
        // BeginMode3D saves the 2D projection for EndMode3D; the matrices are then replaced by the camera's own.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
        SetCull(false);
        blend = -1;
        SetBlend(StraightBlend);
        int floor = pass.FloorDraw - 1;
        if (floor >= pass.OpaqueStart && floor < pass.OpaqueEnd && solidsOpaque)
        {
            // The floor, the largest of the solids, first. Solids that all replace the pixels they win give the same
            // picture in any order. It is not handed over on its own: it covers the whole view, and a software renderer
            // that shades it ahead wakes all its threads and walks every tile of the view once more for the rest of
            // the frame, which costs more processor time and more of the frame's wall time than shading it ahead gains.
            SubmitItem(in list.Meshes.Span[floor], list.MeshSources[floor]);
            SubmitRange(list, ref pass, pass.OpaqueStart, floor);
            SubmitRange(list, ref pass, floor + 1, pass.OpaqueEnd);
        }
        else
        {
            SubmitRange(list, ref pass, pass.OpaqueStart, pass.OpaqueEnd);
            // The solids are shaded on the renderer's threads while the lines, the sky and what follows are handed over;
            // not those of a camera that draws only in a part of the view (the handles): a software renderer wakes all
            // its threads for each flush, which costs more than the few pixels they would shade ahead.
            if (pass.OpaqueEnd > pass.OpaqueStart && pass.DrawW == 0)
            {
                Rlgl.DrawRenderBatchActive();
                GlMultisample.Flush();
            }
        }
        SetBlend(StraightBlend);
        SubmitLines(list.Lines.Span[pass.LinesStart..pass.LinesEnd]);
        if (sky) SubmitSkyBehind(in pass, list.State);
        if (pass.BlendedEnd > pass.BlendedStart)
        {
            Rlgl.DisableDepthMask();
            SubmitRange(list, ref pass, pass.BlendedStart, pass.BlendedEnd);
            Rlgl.EnableDepthMask();
        }
        SetCull(false);
        SetBlend(StraightBlend);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        SubmitLines(list.Lines.Span[pass.TopLinesStart..pass.TopLinesEnd]);
        Raylib.EndBlendMode();
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, pass.FbW, pass.FbH);
    }

    // Whether every solid of a camera replaces the pixels it writes (opaque, without blending, outline and all): then
    // each pixel shows the nearest of them whatever came before it.
    private static bool SolidsOpaque(DrawList list, in CameraPass pass)
    {
        foreach (ref readonly var draw in list.Meshes.Span[pass.OpaqueStart..pass.OpaqueEnd])
        {
            if (draw.TerrainSlot > 0 || (int)draw.AlphaMode.Y != LitShader.OpaqueOutput) return false;
            if ((draw.Flags & OutlineFlag) != 0 && draw.OutlineColor.A != 255) return false;
        }
        return true;
    }

    // Whether a camera whose solids are opaque can leave the colour as it is at its first clear and clear only depth:
    // when every pixel of its view gets its colour from what is drawn before its sky or from the sky itself. The sky is
    // laid in wherever nothing was drawn, in every row but those the floor covers from edge to edge; so it is enough
    // that the sky is drawn and that the lines under it replace the pixels they write too. The clear colour would then
    // show nowhere, and a software renderer fills every pixel of a clear it is given.
    private static bool SkyFillsColour(DrawList list, in CameraPass pass)
    {
        ref readonly var state = ref list.State;
        if (pass.SkyAfterSolids != 1 || pass.Full != 1 || state.SkyTop.Equals(state.SkyBottom) || pass.SkyTo <= pass.SkyFrom) return false;
        foreach (ref readonly var line in list.Lines.Span[pass.LinesStart..pass.LinesEnd])
            if (line.Color.A != 255) return false;
        return true;
    }

    // The sky's gradient over the pass's viewport at the far plane, after the solids and the lines: the depth test
    // leaves out every pixel they cover (an empty pixel's depth is still the cleared 1), so only the sky that shows
    // is shaded, and without blending (it is opaque). It writes depth as the lines before it do: only where the depth
    // is the cleared 1 does it pass, and it writes the same 1 there, so the depth buffer is as before, while a software
    // renderer, which makes a program for each depth state a program is drawn with, draws the lines and the sky with one.
    // The rows the floor covers are cut off by the scissor, which keeps the gradient's corners where they are. Then the
    // camera's matrices and state come back.
    private void SubmitSkyBehind(in CameraPass pass, in FrameState state)
    {
        Rlgl.DrawRenderBatchActive();
        if (state.SkyTop.Equals(state.SkyBottom) || pass.SkyTo <= pass.SkyFrom) return;
        bool cut = pass.SkyFrom > 0 || pass.SkyTo < pass.Ph;
        if (cut)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(pass.Px, pass.Py + pass.SkyFrom, pass.Pw, pass.SkyTo - pass.SkyFrom);
        }
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        // The default white texture: the batch program skips reading it.
        BatchShader.Begin();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        // From the top down to the horizon the gradient, below it the lower colour.
        float edge = 1f - 2f * Math.Clamp(pass.SkyLowerEdge, 0f, 1f);
        Rlgl.Begin(DrawMode.Quads);
        SkyQuad(1f, state.SkyTop, edge, state.SkyBottom);
        if (edge > -1f) SkyQuad(edge, state.SkyBottom, -1f, state.SkyBottom);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        BatchShader.End();
        if (cut) Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetMatrixProjection(pass.Projection);
        Rlgl.SetMatrixModelView(pass.View);
    }

    // One band of the sky across the viewport, between two heights in clip space, each with its colour.
    private static void SkyQuad(float upperY, RlColor upper, float lowerY, RlColor lower)
    {
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(-1f, upperY, 1f);
        Rlgl.Color4ub(lower.R, lower.G, lower.B, lower.A);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(-1f, lowerY, 1f);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(1f, lowerY, 1f);
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(1f, upperY, 1f);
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

    // A camera's depth may be cleared only where it draws when no later camera draws into the same target without
    // clearing depth itself: that one would find the depth left outside the part. Otherwise it is cleared whole.
    private static void KeepDepthClearsInside(Span<CameraPass> passes)
    {
        for (int i = 0; i < passes.Length; i++)
        {
            ref var pass = ref passes[i];
            if (pass.DrawW == 0) continue;
            for (int k = i + 1; k < passes.Length; k++)
            {
                ref readonly var later = ref passes[k];
                if (later.OnScreen != pass.OnScreen || later.TargetId != pass.TargetId) continue;
                bool draws = later.OpaqueEnd > later.OpaqueStart || later.BlendedEnd > later.BlendedStart || later.LinesEnd > later.LinesStart
                             || later.TopLinesEnd > later.TopLinesStart;
                if (draws && later.FirstClear == CameraClearFlags.Nothing) { pass.DrawX = pass.DrawY = pass.DrawW = pass.DrawH = 0; break; }
            }
        }
    }

    // Clears only depth, in a rectangle of the bound target's pixels from its bottom-left.
    private static void ClearDepthIn(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        ClearDepth();
        Rlgl.DisableScissorTest();
    }

    // Clears the bound target's depth only: with the stencil along where the call is found, else through Raylib's
    // clear with the colour mask closed (glClear honours it).
    private static void ClearDepth()
    {
        if (GlMultisample.ClearWithStencil(colour: false)) return;
        Rlgl.ColorMask(false, false, false, false);
        Raylib.ClearBackground(RlColor.Black);
        Rlgl.ColorMask(true, true, true, true);
    }

    // Raylib's ClearBackground (the clear colour, then colour and depth), with the stencil cleared along where it can be.
    private static void ClearColourAndDepth(RlColor colour)
    {
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        if (!GlMultisample.ClearWithStencil(colour: true)) Rlgl.ClearScreenBuffers();
    }

    private static void ClearRect(CameraClearFlags flags, RlColor background, int x, int y, int w, int h, bool full, in FrameState state)
    {
        if (flags == CameraClearFlags.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        if (!full) Raylib.BeginScissorMode(x, y, w, h);
        switch (flags)
        {
            case CameraClearFlags.Sky:
                ClearColourAndDepth(state.SkyBottom);
                Raylib.DrawRectangleGradientV(x, y, w, h, state.SkyTop, state.SkyBottom);
                break;
            case CameraClearFlags.SolidColor:
                ClearColourAndDepth(background);
                break;
            case CameraClearFlags.Depth:
                ClearDepth();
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

    private static int OutputOf(RenderMode mode) => mode switch
    {
        RenderMode.Fade => LitShader.StraightOutput,
        RenderMode.Transparent => LitShader.PremultipliedOutput,
        _ => LitShader.OpaqueOutput,
    };

    // Blending: faded surfaces mix by their alpha; transparent ones arrive with their colour already scaled by it.
    // Both keep the alpha as coverage (one, one minus source alpha), so that an off-screen view target holds how
    // much of each pixel the scene covers and lays over a background picture the way the window itself would.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    // Opaque surfaces are written without blending: with their alpha of one it would give the same pixels, but a
    // software renderer still reads and mixes every pixel (every sample, when multisampled) it writes.
    private const int StraightBlend = 0, PremultipliedBlend = 1, NoBlend = 2;
    private int blend = -1;

    private void SetBlend(int mode)
    {
        if (mode == blend) return;
        if (mode == NoBlend)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            blend = mode;
            return;
        }
        if (blend == NoBlend || blend == -1)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        blend = mode;
        Rlgl.SetBlendFactorsSeparate(mode == PremultipliedBlend ? GlOne : GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private void PrepareItem(in DrawItem item)
    {
        var r = item.Renderer;
        var mat = item.Material;
        var parts = MeshCache.Get(r.Mesh);
        if (parts.Length == 0) return;
        var world = r.Transform.LocalToWorldMatrix;
        bool mirrored = RaylibSpace.Mirrors(world);
        var color = mat.Color;
        if (mat.Shader == ShaderKind.TextureAndColor && mat.MainTexture != null && mat.GetInt("_UseOriginalColor") == 1)
            color = EngineColor.White.WithAlpha(color.A);
        // Opaque surfaces ignore alpha; cutout ones drop the pixels whose texture alpha times colour alpha is below the cut-off.
        if (mat.RenderMode == RenderMode.Opaque) color = color.WithAlpha(1f);
        var draw = new MeshDraw
        {
            Model = RaylibSpace.ModelMatrix(world),
            Color = RaylibSpace.ToRaylib(color),
            FirstVao = parts[0].VaoId,
            Parts = parts.Length,
            AlphaMode = new Vector2(mat.RenderMode == RenderMode.Cutout ? mat.AlphaCutoff : -1f, OutputOf(mat.RenderMode)),
            Flags = mirrored ? MirroredFlag : 0,
        };
        if (mat.MainTexture != null)
        {
            draw.TextureId = TextureCache.Get(mat.MainTexture).Id;
            draw.UvTransform = new Vector4(mat.MainTextureScale, mat.MainTextureOffset.X, mat.MainTextureOffset.Y);
        }
        else
        {
            draw.TextureId = whiteTexture.Id;
            draw.UvTransform = new Vector4(1f, 1f, 0f, 0f);
        }
        if (mat.Shader == ShaderKind.Terrain) draw.TerrainSlot = PrepareTerrain(mat);
        if (mat.DrawsOutline && PrepareOutline(r.Mesh, world, mat, ref draw)) draw.Flags |= OutlineFlag;
        if (preparingShadowCamera && r.ReceiveShadows) draw.Flags |= ReceiveShadowFlag;
        // Untextured, opaque, unshadowed and faceted: every pixel of a triangle is the colour of its corners.
        if (mat.MainTexture == null && mat.RenderMode == RenderMode.Opaque && draw.TerrainSlot == 0 && (draw.Flags & ReceiveShadowFlag) == 0
            && MeshCache.IsFaceted(r.Mesh))
            draw.Flags |= FlatFlag;
        current.Meshes.Add(draw);
        current.MeshSources.Add(r.Mesh);
    }

    private int PrepareTerrain(EngineMaterial mat)
    {
        uint Id(string name) => mat.GetTexture(name) is { } t ? TextureCache.Get(t).Id : whiteTexture.Id;
        current.Terrains.Add(new TerrainDraw
        {
            Control = Id(Plinthos.Engine.Terrain.Terrain.ControlTextureProperty),
            Splat0 = Id("_Splat0"), Splat1 = Id("_Splat1"), Splat2 = Id("_Splat2"), Splat3 = Id("_Splat3"),
            St0 = mat.GetVector("_Splat0_ST"), St1 = mat.GetVector("_Splat1_ST"), St2 = mat.GetVector("_Splat2_ST"), St3 = mat.GetVector("_Splat3_ST"),
        });
        return current.Terrains.Count;
    }

    private static RlTexture Texture(uint id) => new() { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private void SubmitTerrain(in MeshDraw draw, ReadOnlySpan<Raylib_cs.Mesh> parts)
    {
        ref readonly var t = ref current.Terrains.Span[draw.TerrainSlot - 1];
        var maps = terrainMaterial.Maps;
        maps[(int)MaterialMapIndex.Albedo].Texture = Texture(t.Control);
        maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        maps[(int)MaterialMapIndex.Normal].Texture = Texture(t.Splat0);
        maps[(int)MaterialMapIndex.Roughness].Texture = Texture(t.Splat1);
        maps[(int)MaterialMapIndex.Occlusion].Texture = Texture(t.Splat2);
        maps[(int)MaterialMapIndex.Emission].Texture = Texture(t.Splat3);
        maps[(int)MaterialMapIndex.Metalness].Texture = litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture;
        terrainLit.SetSplatTransforms(t.St0, t.St1, t.St2, t.St3);
        terrainLit.SetUvTransform(Vector2.One, Vector2.Zero);
        terrainLit.SetShadowStrength((draw.Flags & ReceiveShadowFlag) != 0 ? current.State.ShadowStrength : 0f, 1f / (shadowMap?.Size ?? 2048));
        SetBlend(StraightBlend);
        SetCull((draw.Flags & MirroredFlag) != 0);
        foreach (var part in parts) Raylib.DrawMesh(part, terrainMaterial, draw.Model);
        DrawCalls += parts.Length;
        // The ground covers most of the view: the renderer's threads shade it while the rest is handed over.
        Rlgl.DrawRenderBatchActive();
        GlMultisample.Flush();
    }

    // Draws in list order; a run of like draws (same mesh, texture, alpha, culling and shadow, no outline) goes as
    // one instanced draw. Instances are drawn in order, so what overlaps comes out as it would one by one.
    private void SubmitRange(DrawList list, ref CameraPass pass, int from, int to)
    {
        var meshes = list.Meshes.Span;
        int i = from;
        while (i < to)
        {
            int end = i + 1;
            if (Instancable(in meshes[i]))
                while (end < to && SameInstanceState(in meshes[i], in meshes[end])) end++;
            if (end - i >= MinInstances) SubmitInstanced(list, ref pass, i, end);
            else
                for (int k = i; k < end; k++) SubmitItem(in meshes[k], list.MeshSources[k]);
            i = end;
        }
    }

    private static bool Instancable(in MeshDraw draw) => draw.TerrainSlot == 0 && draw.Parts == 1 && (draw.Flags & OutlineFlag) == 0;

    private static bool SameInstanceState(in MeshDraw a, in MeshDraw b) =>
        a.FirstVao == b.FirstVao && a.Parts == b.Parts && a.TextureId == b.TextureId && a.Flags == b.Flags && a.TerrainSlot == b.TerrainSlot
        && BitEqual(a.UvTransform, b.UvTransform) && BitEqual(a.AlphaMode, b.AlphaMode);

    private static bool BitEqual<T>(T a, T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    private void SubmitInstanced(DrawList list, ref CameraPass pass, int from, int to)
    {
        var parts = MeshCache.Get(list.MeshSources[from]);
        if (parts.Length != 1)
        {
            for (int k = from; k < to; k++) SubmitItem(in list.Meshes.Span[k], list.MeshSources[k]);
            return;
        }
        var meshes = list.Meshes.Span;
        ref readonly var first = ref meshes[from];
        var program = (first.Flags & FlatFlag) != 0 && flatReady ? FlatLit(instanced: true) : LitFor(instanced: true, textured: first.TextureId != whiteTexture.Id);
        ApplySurfaceState(program, in first);
        int count = to - from;
        var data = instances.Reserve(count * LitShader.InstanceFloats);
        for (int k = 0; k < count; k++)
        {
            ref readonly var draw = ref meshes[from + k];
            var slot = data.Slice(k * LitShader.InstanceFloats, LitShader.InstanceFloats);
            // The same products, in the same order, as DrawMesh makes for its uniforms.
            var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(draw.Model, pass.View), pass.Projection);
            var normal = Raymath.MatrixTranspose(Raymath.MatrixInvert(draw.Model));
            InstanceBuffer.WriteColumns(slot, mvp);
            InstanceBuffer.WriteColumns(slot[16..], draw.Model);
            // The normal matrix's upper 3 x 3, column after column.
            slot[32] = normal.M11; slot[33] = normal.M21; slot[34] = normal.M31;
            slot[35] = normal.M12; slot[36] = normal.M22; slot[37] = normal.M32;
            slot[38] = normal.M13; slot[39] = normal.M23; slot[40] = normal.M33;
            slot[41] = draw.Color.R / 255f; slot[42] = draw.Color.G / 255f; slot[43] = draw.Color.B / 255f; slot[44] = draw.Color.A / 255f;
        }
        var shader = program.Shader;
        Rlgl.EnableShader(shader.Id);
        if (program.Textured) BindTexture(shader, 0, first.TextureId);
        uint shadowTexture = program.Shadows ? litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture.Id : 0;
        if (shadowTexture != 0) BindTexture(shader, 1, shadowTexture);
        instances.Draw(in parts[0], count, LitShader.InstanceFloats, LitShader.InstanceAttributes);
        if (program.Textured)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        if (shadowTexture != 0)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        DrawCalls++;
    }

    // The lit program for a draw: without the texture lookup for an untextured surface, without the shadow test in a
    // frame without a shadow light. Made on first use, and given the frame's lights then.
    private LitShader LitFor(bool instanced, bool textured)
    {
        bool shadows = frameShadowLight >= 0;
        int index = (instanced ? 1 : 0) | (textured ? 2 : 0) | (shadows ? 4 : 0);
        if (litPrograms[index] is { } made) return made;
        var program = new LitShader(instanced: instanced, textured: textured, shadows: shadows);
        litPrograms[index] = program;
        if (prepared) SetFrameLights(program, in current.State);
        return program;
    }

    // The flat program, for draws of one colour per triangle (see LitShader), made on first use.
    private LitShader FlatLit(bool instanced = false)
    {
        int index = FlatProgram + (instanced ? 1 : 0);
        if (litPrograms[index] is { } made) return made;
        var program = new LitShader(instanced: instanced, flat: true);
        litPrograms[index] = program;
        if (prepared) SetFrameLights(program, in current.State);
        return program;
    }

    private void SetFrameLights(LitShader program, in FrameState state)
    {
        program.SetLights(state.Ambient, stackalloc[] { state.Dir0, state.Dir1, state.Dir2 }[..state.Lights],
            stackalloc[] { state.Col0, state.Col1, state.Col2 }[..state.Lights]);
        if (program.Shadows || program.Flat) program.SetShadowLight(frameShadowLight, frameShadowMatrix);
    }

    // What a lit surface's draw sets besides its matrices, colour and texture: tiling, alpha, blending, shadow and culling.
    private void ApplySurfaceState(LitShader shader, in MeshDraw draw)
    {
        shader.SetUvTransform(new Vector2(draw.UvTransform.X, draw.UvTransform.Y), new Vector2(draw.UvTransform.Z, draw.UvTransform.W));
        int output = (int)draw.AlphaMode.Y;
        shader.SetAlphaMode(draw.AlphaMode.X, output);
        SetBlend(output == LitShader.PremultipliedOutput ? PremultipliedBlend : output == LitShader.OpaqueOutput ? NoBlend : StraightBlend);
        shader.SetShadowStrength((draw.Flags & ReceiveShadowFlag) != 0 ? current.State.ShadowStrength : 0f, 1f / (shadowMap?.Size ?? 2048));
        SetCull((draw.Flags & MirroredFlag) != 0);
    }

    // As DrawMesh binds a material map: its texture in the slot, and the slot in the program's sampler.
    private static void BindTexture(Shader shader, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo + slot], &slot, (int)ShaderUniformDataType.Int, 1);
    }

    private void SubmitItem(in MeshDraw draw, EngineMesh mesh)
    {
        var parts = MeshCache.Get(mesh);
        if (parts.Length == 0) return;
        if (draw.TerrainSlot > 0)
        {
            SubmitTerrain(in draw, parts);
            return;
        }
        var maps = litMaterial.Maps;
        maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        maps[(int)MaterialMapIndex.Albedo].Texture = draw.TextureId == whiteTexture.Id
            ? whiteTexture
            : new RlTexture { Id = draw.TextureId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var program = (draw.Flags & FlatFlag) != 0 && flatReady ? FlatLit() : LitFor(instanced: false, textured: draw.TextureId != whiteTexture.Id);
        litMaterial.Shader = program.Shader;
        ApplySurfaceState(program, in draw);
        bool mirrored = (draw.Flags & MirroredFlag) != 0;
        foreach (var part in parts) Raylib.DrawMesh(part, litMaterial, draw.Model);
        DrawCalls += parts.Length;
        if ((draw.Flags & OutlineFlag) == 0) return;
        flatMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = draw.OutlineColor;
        SetBlend(StraightBlend);
        SetCull(!mirrored);
        foreach (var part in parts) Raylib.DrawMesh(part, flatMaterial, draw.OutlineModel);
        DrawCalls += parts.Length;
        SetCull(mirrored);
    }

    // The outline is the shape's back faces, grown a little around its centre: it shows as a rim where
    // it sticks out beyond the silhouette.
    private bool PrepareOutline(EngineMesh mesh, in Matrix4x4 world, EngineMaterial mat, ref MeshDraw draw)
    {
        if (!OutlineHull(mesh, world, mat, out var hull)) return false;
        draw.OutlineColor = RaylibSpace.ToRaylib(mat.OutlineColor.WithAlpha(Math.Clamp(mat.OutlineColor.A, 0f, 1f)));
        draw.OutlineModel = RaylibSpace.ModelMatrix(hull);
        return true;
    }

    private bool OutlineHull(EngineMesh mesh, in Matrix4x4 world, EngineMaterial mat, out Matrix4x4 hull)
    {
        hull = default;
        float distance = Vector3.Distance(Vector3.Transform(mesh.Bounds.Center, world), preparingCameraPosition);
        float thickness = mat.OutlineWidth * OutlineUnitsPerWidthAndDistance * MathF.Max(distance, 0.1f);
        if (thickness <= 0) return false;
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
        hull = Matrix4x4.CreateTranslation(-b.Center) * Matrix4x4.CreateScale(grow) * Matrix4x4.CreateTranslation(b.Center) * world;
        return true;
    }

    private void SetCull(bool front)
    {
        if (front == cullFront) return;
        cullFront = front;
        Rlgl.SetCullFace(front ? 0 : 1);
    }

    // The view volume a line piece is tested against, in camera space: its side planes opened a little wider than
    // the view (so a wide line just outside still draws its edge), and its near and far planes.
    private Quaternion lineCamInv;
    private Vector3 lineCamPos, lineRight, lineLeft, lineTop, lineBottom;
    private float lineNear, lineFar;
    private bool lineSides;

    private void SetLineVolume(Camera cam, float aspect)
    {
        lineCamPos = cam.Transform.Position;
        lineCamInv = Quaternion.Inverse(cam.Transform.Rotation);
        lineNear = cam.NearClipPlane;
        lineFar = cam.FarClipPlane;
        lineSides = !cam.Orthographic;
        if (!lineSides) return;
        float ty = MathF.Tan(cam.FieldOfView * 0.5f * QuaternionX.Deg2Rad), tx = ty * MathF.Max(aspect, 1e-3f);
        ty = ty * 1.05f + 0.02f;
        tx = tx * 1.05f + 0.02f;
        lineRight = new Vector3(1, 0, -tx);
        lineLeft = new Vector3(-1, 0, -tx);
        lineTop = new Vector3(0, 1, -ty);
        lineBottom = new Vector3(0, -1, -ty);
    }

    // A piece wholly on the far side of one of the volume's planes draws no pixel.
    private bool LineOutside(Vector3 worldA, Vector3 worldB)
    {
        var a = QuaternionX.Rotate(lineCamInv, worldA - lineCamPos);
        var b = QuaternionX.Rotate(lineCamInv, worldB - lineCamPos);
        if ((a.Z < lineNear && b.Z < lineNear) || (a.Z > lineFar && b.Z > lineFar)) return true;
        if (!lineSides) return false;
        return (Vector3.Dot(lineRight, a) > 0 && Vector3.Dot(lineRight, b) > 0) || (Vector3.Dot(lineLeft, a) > 0 && Vector3.Dot(lineLeft, b) > 0)
            || (Vector3.Dot(lineTop, a) > 0 && Vector3.Dot(lineTop, b) > 0) || (Vector3.Dot(lineBottom, a) > 0 && Vector3.Dot(lineBottom, b) > 0);
    }

    private void PrepareLineSets(Camera cam, bool onTop)
    {
        foreach (var ls in lineSets)
        {
            if (ls.AlwaysOnTop != onTop || !cam.DrawsLayer(ls.GameObject.Layer)) continue;
            var m = ls.Transform.LocalToWorldMatrix;
            var segs = ls.Segments;
            if (ls.DepthBias > 0f)
            {
                PrepareOnSurface(ls, m, cam.Transform.Position);
                continue;
            }
            for (int i = 0; i < segs.Count; i++)
            {
                var seg = segs[i];
                current.Lines.Add(new LineDraw
                {
                    Start = RaylibSpace.Mirror(Vector3.Transform(seg.Start, m)),
                    End = RaylibSpace.Mirror(Vector3.Transform(seg.End, m)),
                    Color = RaylibSpace.ToRaylib(seg.Color),
                    Width = ls.Width * lineScale,
                });
            }
        }
    }

    // Lines lying on a surface, drawn a little nearer the camera along their view rays: each as one line between its
    // moved ends, which passes through every moved point between them (see LineSet.DepthBias).
    private void PrepareOnSurface(LineSet ls, Matrix4x4 m, Vector3 cameraPosition)
    {
        var segs = ls.Segments;
        float bias = ls.DepthBias;
        for (int i = 0; i < segs.Count; i++)
        {
            var seg = segs[i];
            var from = LineSet.TowardCamera(Vector3.Transform(seg.Start, m), cameraPosition, bias);
            var to = LineSet.TowardCamera(Vector3.Transform(seg.End, m), cameraPosition, bias);
            if (LineOutside(from, to)) continue;
            current.Lines.Add(new LineDraw { Start = RaylibSpace.Mirror(from), End = RaylibSpace.Mirror(to), Color = RaylibSpace.ToRaylib(seg.Color), Width = ls.Width * lineScale });
        }
    }

    // Lines all of opaque colours are written without blending (the same pixels, as for opaque surfaces); blending is
    // back on after them.
    private void SubmitLines(ReadOnlySpan<LineDraw> lines)
    {
        if (lines.IsEmpty) return;
        bool opaqueColours = true;
        foreach (ref readonly var line in lines)
            if (line.Color.A != 255) { opaqueColours = false; break; }
        SetBlend(opaqueColours ? NoBlend : StraightBlend);
        float width = 1f;
        Rlgl.DrawRenderBatchActive();
        // Lines are drawn with the default white texture.
        BatchShader.Begin();
        foreach (ref readonly var line in lines)
        {
            if (line.Width != width)
            {
                Rlgl.DrawRenderBatchActive();
                width = line.Width;
                Rlgl.SetLineWidth(width);
            }
            Raylib.DrawLine3D(line.Start, line.End, line.Color);
        }
        Rlgl.DrawRenderBatchActive();
        BatchShader.End();
        if (width != 1f) Rlgl.SetLineWidth(1f);
        SetBlend(StraightBlend);
    }

    // ---- shadows

    // The first enabled light that casts shadows, when shadows are on: an orthographic view along it that holds
    // every caster the on-screen camera draws (or the region around the view's target when they spread too wide).
    private void PrepareShadows(ref FrameState state)
    {
        state.ShadowLight = -1;
        if (!RenderSettings.Shadows || shadowCamera == null || lightComponents == 0) return;
        int index = -1;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Shadows != LightShadows.None && lights[i].ShadowStrength > 0.001f && lights[i].Intensity > 0f) { index = i; break; }
        if (index < 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int casters = 0;
        foreach (var r in renderers)
        {
            if (!r.CastShadows || !shadowCamera.DrawsLayer(r.GameObject.Layer)) continue;
            var m = r.Transform.LocalToWorldMatrix;
            var b = r.Mesh.Bounds;
            var c = Vector3.Transform(b.Center, m);
            float radius = b.Extents.Length() * MathF.Sqrt(MathF.Max(RowLengthSq(m.M11, m.M12, m.M13), MathF.Max(RowLengthSq(m.M21, m.M22, m.M23), RowLengthSq(m.M31, m.M32, m.M33))));
            if (!float.IsFinite(radius) || !float.IsFinite(c.X + c.Y + c.Z)) continue;
            min = Vector3.Min(min, c - new Vector3(radius));
            max = Vector3.Max(max, c + new Vector3(radius));
            var parts = MeshCache.Get(r.Mesh);
            if (parts.Length == 0) continue;
            var world = r.Transform.LocalToWorldMatrix;
            current.Casters.Add(new MeshDraw
            {
                Model = RaylibSpace.ModelMatrix(world), FirstVao = parts[0].VaoId, Parts = parts.Length,
                Flags = RaylibSpace.Mirrors(world) ? MirroredFlag : 0,
            });
            current.CasterSources.Add(r.Mesh);
            casters++;
        }
        if (casters == 0) return;
        var centre = (min + max) * 0.5f;
        float extent = (max - min).Length() * 0.5f + 0.25f;
        if (extent > MaxShadowRadius)
        {
            centre = shadowCamera.Transform.Position + shadowCamera.Transform.Forward * ViewShadowRadius * 0.5f;
            extent = ViewShadowRadius;
        }
        var dir = lights[index].Direction;
        var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        var eye = centre - dir * (extent * 2f);
        state.ShadowLight = index;
        state.ShadowStrength = Math.Clamp(lights[index].ShadowStrength, 0f, 1f);
        state.LightView = Raymath.MatrixLookAt(RaylibSpace.Mirror(eye), RaylibSpace.Mirror(centre), RaylibSpace.Mirror(up));
        // Receivers behind the casters (the floor) lie up to a few extents farther along the light.
        state.LightProjection = Raymath.MatrixOrtho(-extent, extent, -extent, extent, 0.01, extent * 8f);
    }

    private void SubmitShadows(DrawList list)
    {
        ref var state = ref list.State;
        // The map follows the quality's shadow resolution (a capture raises it for its frame).
        int side = ShadowMap.SideOf(Plinthos.Engine.Rendering.QualitySettings.ShadowResolution);
        if (shadowMap != null && shadowMap.Size != side && state.ShadowLight >= 0)
        {
            shadowMap.Dispose();
            shadowMap = null;
        }
        if (state.ShadowLight >= 0 && shadowMap == null) shadowMap = new ShadowMap(side);
        if (state.ShadowLight < 0 || !shadowMap.Ready)
        {
            frameShadowLight = -1;
            frameShadowMatrix = Matrix4x4.Identity;
            foreach (var program in litPrograms) if (program is { Shadows: true } or { Flat: true }) program.SetShadowLight(-1, Matrix4x4.Identity);
            terrainLit.SetShadowLight(-1, Matrix4x4.Identity);
            litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            return;
        }
        shadowMap.Begin(state.LightView, state.LightProjection);
        var casters = list.Casters.Span;
        bool front = true;
        for (int i = 0; i < casters.Length;)
        {
            // Back faces toward the light: for a mirrored shape those are its front faces.
            bool cullFrontFaces = (casters[i].Flags & MirroredFlag) == 0;
            if (cullFrontFaces != front) { Rlgl.DrawRenderBatchActive(); Rlgl.SetCullFace(cullFrontFaces ? 0 : 1); front = cullFrontFaces; }
            int end = i + 1;
            if (casters[i].Parts == 1)
                while (end < casters.Length && casters[end].FirstVao == casters[i].FirstVao && casters[end].Parts == 1 && casters[end].Flags == casters[i].Flags) end++;
            if (end - i >= MinInstances)
            {
                var parts = MeshCache.Get(list.CasterSources[i]);
                if (parts.Length == 1)
                {
                    int count = end - i;
                    var data = instances.Reserve(count * ShadowMap.InstanceFloats);
                    for (int k = 0; k < count; k++)
                        InstanceBuffer.WriteColumns(data.Slice(k * ShadowMap.InstanceFloats, ShadowMap.InstanceFloats),
                            Raymath.MatrixMultiply(Raymath.MatrixMultiply(casters[i + k].Model, state.LightView), state.LightProjection));
                    shadowMap.DrawInstanced(in parts[0], instances, count);
                    DrawCalls++;
                    i = end;
                    continue;
                }
            }
            for (int k = i; k < end; k++)
            {
                foreach (var part in MeshCache.Get(list.CasterSources[k])) shadowMap.Draw(part, casters[k].Model);
                DrawCalls += casters[k].Parts;
            }
            i = end;
        }
        shadowMap.End(state.FbW, state.FbH);
        cullFront = false;
        frameShadowLight = state.ShadowLight;
        frameShadowMatrix = Raymath.MatrixMultiply(state.LightView, state.LightProjection);
        foreach (var program in litPrograms) if (program is { Shadows: true } or { Flat: true }) program.SetShadowLight(frameShadowLight, frameShadowMatrix);
        terrainLit.SetShadowLight(frameShadowLight, frameShadowMatrix);
        litMaterial.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowMap.DepthTexture;
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        sceneTarget.Dispose();
        MeshCache.UnloadAll();
        TextureCache.UnloadAll();
        RenderTargetCache.UnloadAll();
        // The materials' maps were allocated by Raylib; their shaders are ours or the default one.
        Raylib.MemFree(litMaterial.Maps);
        Raylib.MemFree(flatMaterial.Maps);
        Raylib.MemFree(terrainMaterial.Maps);
        foreach (var program in litPrograms) program?.Dispose();
        terrainLit.Dispose();
        instances.Dispose();
        BatchShader.Unload();
    }
}
