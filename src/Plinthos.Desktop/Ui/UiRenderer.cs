using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Raylib_cs;
using EngineColor = Plinthos.Engine.Rendering.Color;
using EngineText = Plinthos.Engine.UI.Text;
using Image = Plinthos.Engine.UI.Image;
using EngineTexture = Plinthos.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Plinthos.Desktop.Ui;

/// <summary>
/// Draws the interface model over the 3D pass: every active root canvas in sorting order, its images
/// (plain or rounded rectangles, sprites and textures) and texts, then the immediate-mode list of the
/// frame's interface pass. Texts are rasterised by the engine's text service once and kept as
/// textures while their text, size, colour and box stay the same. The engine's screen space starts at
/// the bottom-left; Raylib's at the top-left, so y is turned here, once per corner.
/// <para>
/// <see cref="Prepare"/> walks the interface and records the frame's drawing as a list of plain commands;
/// <see cref="Submit"/> plays them. The last frame's list is kept, so <see cref="Changed"/> tells whether
/// this frame would draw anything different.
/// </para>
/// </summary>
public static unsafe class UiRenderer
{
    private sealed class TextEntry
    {
        public RlTexture Texture;
        public float OffsetX, OffsetY;
        public int Width, Height;
        public int LastUsed;
        /// <summary>The rendered pixels, kept to be copied into the atlas again after it was emptied.</summary>
        public byte[] Pixels;
        public readonly UiAtlas.Slot Slot = new();
    }

    private readonly record struct TextKey(TextSettings Settings, EngineColor Color);

    // A text not drawn for this many frames gives its texture back.
    private const int TextKeepFrames = 90;
    private const int MaxTextTextures = 3000;

    private enum CommandKind { Quad, Rounded, RoundedLines, Line, Clip }

    private struct Command
    {
        public CommandKind Kind;
        public uint TextureId;
        public Vector2 A, B, C, D;
        public Vector4 Uv;
        public RlColor Color;
        public float Radius, Thickness;
        public int Segments;
    }

    private readonly record struct RecordKey(SceneGraph Scene, int SceneStamp, int UiStamp, int ScreenWidth, int ScreenHeight);

    private static RecordKey lastRecorded;
    private static bool recorded;
    private static int recordedImmediate;

    private static Buffer<Command> commands = new();
    private static Buffer<Command> previousCommands = new();
    private static readonly List<Graphic> graphics = new();
    private static readonly Dictionary<TextKey, TextEntry> texts = new();
    private static readonly List<TextKey> stale = new();
    private static readonly HashSet<string> reported = new();
    private static int frame;
    private static int textsRasterised;

    /// <summary>Whether the commands of the last <see cref="Prepare"/> differ from those of the frame before.</summary>
    public static bool Changed { get; private set; } = true;

    /// <summary>
    /// Whether the commands of the last <see cref="Prepare"/> put over the scene, outside any clip, a fully opaque
    /// picture that covers the whole window (the main menu's): nothing drawn before it shows, the view's scene
    /// included, so a frame may leave that out with every pixel the same.
    /// </summary>
    public static bool CoversScene { get; private set; }

    // While recording: the commands over the scene are being recorded, and no clip is on.
    private static bool recordingOver, clipOn;

    /// <summary>Prepares and submits at once (the part over the scene); call after the 3D pass, inside BeginDrawing.</summary>
    public static void Draw(SceneGraph scene)
    {
        Prepare(scene);
        Submit();
    }

    /// <summary>Records the drawing of every active canvas and of the immediate-mode list (rasterising new texts); draws nothing.</summary>
    public static void Prepare(SceneGraph scene)
    {
        // Nothing of the interface changed (the scene's and the interface's stamps, the screen's size) and no
        // immediate-mode drawing this frame or in the one recorded: the commands recorded stand as they are.
        var key = new RecordKey(scene, SceneChanges.Stamp, UiChanges.Stamp, Screen.Width, Screen.Height);
        int immediate = UiImmediate.PassFrame == Time.FrameCount ? UiImmediate.Commands.Count : 0;
        if (recorded && key == lastRecorded && immediate == 0 && recordedImmediate == 0)
        {
            Changed = false;
            return;
        }
        recorded = true;
        lastRecorded = key;
        recordedImmediate = immediate;
        (commands, previousCommands) = (previousCommands, commands);
        commands.Clear();
        int rasterised = textsRasterised, copied = UiAtlas.Uploads;
        UiAtlas.NewFrame();
        CoversScene = false;
        if (scene != null) Record(scene);
        // A new text texture may reuse the name of one just given back, and a picture copied into the atlas may lie
        // where another lay, so either always counts as a change.
        Changed = rasterised != textsRasterised || copied != UiAtlas.Uploads || !commands.SameAs(previousCommands);
        // The same commands keep the order worked out for them.
        if (Changed || behindCount != orderedBehind) orderedCount = -1;
    }

    /// <summary>
    /// Draws one of each kind of the interface's shapes into the window (a plain and a textured rectangle, a rounded
    /// one, its outline, a line), then forgets them (the pictures' atlas is made for it): a software renderer makes its programs for them on first use,
    /// which the start does while the app is still being built instead of in the first frame. The window's content is
    /// left to the first frame, which draws all of it.
    /// </summary>
    public static void WarmUp()
    {
        // The pictures are drawn from the atlas, made here ahead of the first frame; without it, from textures of their own.
        uint id = UiAtlas.MakeAhead();
        bool own = id == 0;
        if (own)
        {
            var pixels = stackalloc byte[16];
            for (int i = 0; i < 16; i++) pixels[i] = 255;
            id = Rlgl.LoadTexture(pixels, 2, 2, PixelFormat.UncompressedR8G8B8A8, 1);
            var texture = new RlTexture { Id = id, Width = 2, Height = 2, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            // As the texts' textures are drawn.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        }
        commands.Clear();
        var white = new RlColor(255, 255, 255, 128);
        DrawQuad(Rlgl.GetTextureIdDefault(), new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), new Vector4(0, 0, 1, 1), white);
        DrawQuad(id, new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), new Vector4(0, 0, 1, 1), white);
        commands.Add(new Command { Kind = CommandKind.Rounded, A = new Vector2(0, 0), B = new Vector2(16, 16), Radius = 0.5f, Segments = 4, Color = white });
        commands.Add(new Command { Kind = CommandKind.RoundedLines, A = new Vector2(0, 0), B = new Vector2(16, 16), Radius = 0.5f, Segments = 4, Thickness = 2f, Color = white });
        commands.Add(new Command { Kind = CommandKind.Line, A = new Vector2(0, 0), B = new Vector2(16, 16), Thickness = 2f, Color = white });
        int behind = behindCount;
        behindCount = 0;
        orderedCount = -1;
        Play(0, commands.Count);
        commands.Clear();
        // The recorded interface is gone with them: the next frame records it again.
        recorded = false;
        behindCount = behind;
        orderedCount = -1;
        if (own) Rlgl.UnloadTexture(id);
    }

    /// <summary>Plays the commands of the canvases behind the scene; call before the 3D pass.</summary>
    public static void SubmitBehind() => Play(0, Math.Min(behindCount, commands.Count));

    /// <summary>Plays the commands recorded by the last <see cref="Prepare"/> that lie over the scene.</summary>
    public static void Submit() => Play(Math.Min(behindCount, commands.Count), commands.Count);

    private static void Play(int from, int to)
    {
        if (to <= from) return;
        if (orderedCount != commands.Count) Order();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        bool untexturedProgram = false;
        // Rounded shapes are quads of the shapes' program where it built, Raylib's triangles otherwise.
        bool shapes = UiShapeShader.Available;
        var all = commands.Span;
        try
        {
            for (int k = from; k < to; k++)
            {
                ref readonly var c = ref all[playOrder[k]];
                if (c.Kind != CommandKind.Clip && Untextured(in c) != untexturedProgram)
                {
                    untexturedProgram = !untexturedProgram;
                    if (untexturedProgram) UiShapeShader.Begin();
                    else UiShapeShader.End();
                }
                switch (c.Kind)
                {
                    case CommandKind.Quad: SubmitQuad(in c); break;
                    case CommandKind.Rounded when shapes:
                        UiShapeShader.Rounded(c.A.X, c.A.Y, c.B.X, c.B.Y, CornerRadius(in c), 0f, c.Color);
                        break;
                    case CommandKind.Rounded:
                        Raylib.DrawRectangleRounded(new Rectangle(c.A.X, c.A.Y, c.B.X, c.B.Y), c.Radius, c.Segments, c.Color);
                        break;
                    case CommandKind.RoundedLines when shapes && c.Radius > 0f:
                        UiShapeShader.Rounded(c.A.X, c.A.Y, c.B.X, c.B.Y, CornerRadius(in c), c.Thickness, c.Color);
                        break;
                    case CommandKind.RoundedLines:
                        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(c.A.X, c.A.Y, c.B.X, c.B.Y), c.Radius, c.Segments, c.Thickness, c.Color);
                        break;
                    case CommandKind.Line: Raylib.DrawLineEx(c.A, c.B, c.Thickness, c.Color); break;
                    case CommandKind.Clip:
                        if (c.Segments == 0) Raylib.EndScissorMode();
                        else Raylib.BeginScissorMode((int)c.A.X, (int)c.A.Y, (int)c.B.X, (int)c.B.Y);
                        break;
                }
            }
        }
        finally
        {
            Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            if (untexturedProgram) UiShapeShader.End();
            Rlgl.EnableBackfaceCulling();
        }
    }

    // A rounded command keeps Raylib's roundness (the corner's diameter over the shorter side); its radius in pixels.
    private static float CornerRadius(in Command c) => MathF.Min(c.B.X, c.B.Y) * Math.Clamp(c.Radius, 0f, 1f) * 0.5f;

    // ---- the order of play

    // Commands are played in the order they were recorded, except that one may go before earlier ones it does not
    // overlap: then the untextured shapes of a run of buttons (their backgrounds) go together under the untextured
    // program (UiShapeShader), and the pictures over them after, instead of changing programs at every command.
    // Nothing that overlaps changes order, and clips and the behind-the-scene part stay where they are, so every
    // pixel is blended as before.
    private static int[] playOrder = Array.Empty<int>();
    private static int orderedCount = -1, orderedBehind = -1;

    /// <summary>Longest run of commands between clips that is reordered; a longer one is played as recorded.</summary>
    private const int MostReordered = 512;

    /// <summary>Pixels added around each command's bounds before two are taken not to overlap.</summary>
    private const float OverlapMargin = 2f;

    private static readonly List<int> edgeFrom = new(), edgeTo = new();
    private static int[] pending = Array.Empty<int>(), filled = Array.Empty<int>(), firstEdge = Array.Empty<int>(), edges = Array.Empty<int>();
    private static Vector4[] bounds = Array.Empty<Vector4>();
    private static readonly PriorityQueue<int, int> readyUntextured = new(), readyTextured = new();

    private static bool Untextured(in Command c) => c.Kind != CommandKind.Quad || c.TextureId == Rlgl.GetTextureIdDefault();

    private static void Order()
    {
        int n = commands.Count;
        if (playOrder.Length < n) playOrder = new int[Math.Max(n, playOrder.Length * 2)];
        var all = commands.Span;
        int start = 0, at = 0;
        for (int i = 0; i <= n; i++)
        {
            if (i < n && i != behindCount && all[i].Kind != CommandKind.Clip) continue;
            at = OrderRun(start, i, at);
            if (i < n && all[i].Kind == CommandKind.Clip) { playOrder[at++] = i; start = i + 1; }
            else start = i;
        }
        orderedCount = n;
        orderedBehind = behindCount;
    }

    // Orders the commands [from, to) into playOrder from position at; gives the next position.
    private static int OrderRun(int from, int to, int at)
    {
        int n = to - from;
        if (n <= 0) return at;
        if (n > MostReordered)
        {
            for (int i = from; i < to; i++) playOrder[at++] = i;
            return at;
        }
        var all = commands.Span;
        if (bounds.Length < n) { bounds = new Vector4[n * 2]; pending = new int[n * 2]; filled = new int[n * 2]; firstEdge = new int[n * 2 + 1]; }
        for (int i = 0; i < n; i++) bounds[i] = Bounds(in all[from + i]);
        // Each pair that overlaps keeps its order: the later one waits for the earlier.
        edgeFrom.Clear();
        edgeTo.Clear();
        Array.Clear(pending, 0, n);
        for (int i = 0; i < n; i++)
        {
            var b = bounds[i];
            for (int j = 0; j < i; j++)
            {
                var a = bounds[j];
                if (a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W)
                {
                    edgeFrom.Add(j);
                    edgeTo.Add(i);
                    pending[i]++;
                }
            }
        }
        // The edges grouped by their earlier command.
        Array.Clear(firstEdge, 0, n + 1);
        foreach (int f in edgeFrom) firstEdge[f + 1]++;
        for (int i = 0; i < n; i++) firstEdge[i + 1] += firstEdge[i];
        if (edges.Length < edgeFrom.Count) edges = new int[Math.Max(edgeFrom.Count, edges.Length * 2)];
        Array.Clear(filled, 0, n);
        for (int e = 0; e < edgeFrom.Count; e++)
        {
            int f = edgeFrom[e];
            edges[firstEdge[f] + filled[f]++] = edgeTo[e];
        }
        readyUntextured.Clear();
        readyTextured.Clear();
        for (int i = 0; i < n; i++)
            if (pending[i] == 0) (Untextured(in all[from + i]) ? readyUntextured : readyTextured).Enqueue(i, i);
        // Play what is ready under the current program, earliest first; change programs only when nothing is.
        bool untextured = Untextured(in all[from]);
        for (int done = 0; done < n; done++)
        {
            var queue = untextured ? readyUntextured : readyTextured;
            if (queue.Count == 0)
            {
                untextured = !untextured;
                queue = untextured ? readyUntextured : readyTextured;
            }
            int i = queue.Dequeue();
            playOrder[at++] = from + i;
            for (int e = firstEdge[i]; e < firstEdge[i + 1]; e++)
            {
                int next = edges[e];
                if (--pending[next] == 0) (Untextured(in all[from + next]) ? readyUntextured : readyTextured).Enqueue(next, next);
            }
        }
        return at;
    }

    // Where a command can draw, in Raylib's pixels (min x, min y, max x, max y), with a margin.
    private static Vector4 Bounds(in Command c)
    {
        Vector2 min, max;
        switch (c.Kind)
        {
            case CommandKind.Quad:
                min = Vector2.Min(Vector2.Min(c.A, c.B), Vector2.Min(c.C, c.D));
                max = Vector2.Max(Vector2.Max(c.A, c.B), Vector2.Max(c.C, c.D));
                break;
            case CommandKind.Rounded:
            case CommandKind.RoundedLines:
                // Rounded lines grow outward from their rectangle by their thickness.
                float grow = c.Kind == CommandKind.RoundedLines ? c.Thickness : 0f;
                min = c.A - new Vector2(grow);
                max = c.A + c.B + new Vector2(grow);
                break;
            default:
                min = Vector2.Min(c.A, c.B) - new Vector2(c.Thickness);
                max = Vector2.Max(c.A, c.B) + new Vector2(c.Thickness);
                break;
        }
        return new Vector4(min.X - OverlapMargin, min.Y - OverlapMargin, max.X + OverlapMargin, max.Y + OverlapMargin);
    }

    // Commands before this index are the canvases behind the scene, drawn before it.
    private static int behindCount;

    private static void Record(SceneGraph scene)
    {
        frame++;
        {
            UiTree.CollectGraphics(scene, graphics, true);
            foreach (var g in graphics)
            {
                try
                {
                    if (g is Image image) DrawImage(image);
                }
                catch (Exception e) { ReportOnce(e); }
            }
            behindCount = commands.Count;
            UiTree.CollectGraphics(scene, graphics, false);
            recordingOver = true;
            clipOn = false;
            bool clipping = false;
            var clip = Vector4.Zero;
            foreach (var g in graphics)
            {
                try
                {
                    bool clipped = RectMask.GetClip(g.GameObject, out var c);
                    if (clipped != clipping || (clipped && c != clip))
                    {
                        SetClip(clipped, c);
                        clipping = clipped;
                        clipOn = clipped;
                        clip = c;
                    }
                    if (clipped && (c.Z <= 0 || c.W <= 0)) continue;
                    switch (g)
                    {
                        case Image image: DrawImage(image); break;
                        case EngineText text: DrawText(text); break;
                    }
                }
                catch (Exception e) { ReportOnce(e); }
            }
            graphics.Clear();
            recordingOver = clipOn = false;
            if (clipping) SetClip(false, default);
            try { DrawImmediate(); }
            catch (Exception e) { ReportOnce(e); }
            EvictTexts();
        }
    }

    /// <summary>Frees the text textures; call before the window closes.</summary>
    public static void Unload()
    {
        foreach (var e in texts.Values) if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        texts.Clear();
        UiAtlas.Unload();
        UiShapeShader.Unload();
        recorded = false;
    }

    // A clip of the masked list: a scissor rectangle in Raylib's pixels (from the top-left), or none.
    private static void SetClip(bool on, Vector4 screenRect)
    {
        var top = new Vector2(MathF.Floor(screenRect.X), MathF.Floor(Screen.Height - (screenRect.Y + screenRect.W)));
        var size = new Vector2(MathF.Ceiling(screenRect.Z), MathF.Ceiling(screenRect.W));
        commands.Add(new Command { Kind = CommandKind.Clip, A = top, B = size, Segments = on ? 1 : 0 });
    }

    // ---- images

    private static void DrawImage(Image image)
    {
        var color = image.DrawColor;
        if (color.A <= 0.001f) return;
        var rt = image.RectTransform;
        var m = rt.GetLocalToScreenMatrix();
        var size = rt.Size;
        var tex = image.MainTexture;
        float pxPerUnit = new Vector2(m.M11, m.M12).Length();
        bool straight = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

        float x0 = 0, y0 = 0, x1 = size.X, y1 = size.Y;
        if (tex != null && image.PreserveAspect)
        {
            float tw = image.Sprite != null ? image.Sprite.Rect.Width : tex.Width * image.UvRect.Width;
            float th = image.Sprite != null ? image.Sprite.Rect.Height : tex.Height * image.UvRect.Height;
            if (tw > 0 && th > 0 && size.X > 0 && size.Y > 0)
            {
                float k = MathF.Min(size.X / tw, size.Y / th);
                float w = tw * k, h = th * k;
                x0 = (size.X - w) * 0.5f; x1 = x0 + w;
                y0 = (size.Y - h) * 0.5f; y1 = y0 + h;
            }
        }
        var tl = ToRaylib(Vector2.Transform(new Vector2(x0, y1), m));
        var tr = ToRaylib(Vector2.Transform(new Vector2(x1, y1), m));
        var br = ToRaylib(Vector2.Transform(new Vector2(x1, y0), m));
        var bl = ToRaylib(Vector2.Transform(new Vector2(x0, y0), m));
        float radius = image.EffectiveCornerRadius(size) * pxPerUnit;

        if (image.Shadow && straight) DrawShadow(tl, br, radius, color.A);
        var outline = image.GameObject.GetComponent<Outline>();
        if (outline != null && outline.Enabled && straight) DrawOutline(outline, tl, br, radius, pxPerUnit, color.A);

        if (tex == null)
        {
            if (radius > 0.5f && straight) DrawRounded(tl, br, radius, ToRl(color));
            else DrawQuad(Rlgl.GetTextureIdDefault(), tl, tr, br, bl, new Vector4(0, 0, 1, 1), ToRl(color));
            return;
        }
        Vector4 uv;
        if (image.Sprite != null)
        {
            var r = image.Sprite.Rect;
            uv = new Vector4(r.X / tex.Width, r.Y / tex.Height, r.Width / tex.Width, r.Height / tex.Height);
        }
        else uv = new Vector4(image.UvRect.X, image.UvRect.Y, image.UvRect.Width, image.UvRect.Height);
        // Texture rows go up bottom first, so the picture's top is at v = y + height.
        var colour = ToRl(color);
        bool own = DrawPicture(tex, tl, tr, br, bl, new Vector4(uv.X, uv.Y + uv.W, uv.X + uv.Z, uv.Y), colour);
        // Drawn from a texture of its own (an atlas slot's border may blend with its neighbours) whose every pixel is
        // opaque, at full alpha, over the scene and unclipped: it replaces every pixel it covers.
        if (own && recordingOver && !clipOn && straight && colour.A == 255 && CoversWindow(tl, tr, br, bl) && TextureCache.IsOpaque(tex))
            CoversScene = true;
    }

    private static bool CoversWindow(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) <= 0f && MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) <= 0f
        && MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) >= Screen.Width && MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) >= Screen.Height;

    // A ring around the image: the rounded lines grow outward from the rectangle they are given.
    private static void DrawOutline(Outline outline, Vector2 tl, Vector2 br, float radius, float pxPerUnit, float alpha)
    {
        float d = MathF.Max(1f, outline.EffectDistance * pxPerUnit);
        var c = outline.EffectColor;
        var colour = ToRl(c.WithAlpha(c.A * alpha));
        var rec = new Rectangle(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y);
        float shorter = MathF.Min(rec.Width, rec.Height);
        if (shorter <= 0 || colour.A == 0) return;
        float r = MathF.Max(radius, 1f);
        commands.Add(new Command
        {
            Kind = CommandKind.RoundedLines, A = new Vector2(rec.X, rec.Y), B = new Vector2(rec.Width, rec.Height),
            Radius = Math.Clamp(2f * r / shorter, 0f, 1f), Segments = CornerSegments.For(r + d), Thickness = d, Color = colour,
        });
    }

    private static void DrawShadow(Vector2 tl, Vector2 br, float radius, float alpha)
    {
        float side = MathF.Min(br.X - tl.X, br.Y - tl.Y);
        // Layers grow outward and fade, dropped a little below the panel as if lit from above.
        float drop = MathF.Max(3f, side * 0.03f);
        for (int i = 4; i >= 1; i--)
        {
            float grow = i * MathF.Max(1.5f, side * 0.01f);
            var c = new RlColor((byte)0, (byte)0, (byte)0, (byte)Math.Clamp((int)(alpha * 255 * 0.06f), 0, 255));
            DrawRounded(new Vector2(tl.X - grow, tl.Y - grow + drop), new Vector2(br.X + grow, br.Y + grow + drop), radius + grow, c);
        }
    }

    private static void DrawRounded(Vector2 tl, Vector2 br, float radius, RlColor color)
    {
        var rec = new Rectangle(tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y);
        float shorter = MathF.Min(rec.Width, rec.Height);
        if (shorter <= 0) return;
        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        int segments = CornerSegments.For(MathF.Min(radius, shorter * 0.5f));
        commands.Add(new Command
        {
            Kind = CommandKind.Rounded, A = new Vector2(rec.X, rec.Y), B = new Vector2(rec.Width, rec.Height), Radius = roundness, Segments = segments,
            Color = color,
        });
    }

    // ---- texts

    private static void DrawText(EngineText text)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var color = text.DrawColor;
        if (color.A <= 0.001f) return;
        var layout = text.GetLayout();
        var settings = layout.Settings;
        // Plain text is rasterised white and tinted when drawn, so a colour change or a fade reuses the texture.
        bool ownColours = settings.RichText && text.Value.Contains("<color", StringComparison.OrdinalIgnoreCase);
        var rasterColor = ownColours ? color.WithAlpha(1) : EngineColor.White;
        var tint = ownColours ? new EngineColor(1, 1, 1, color.A) : color;
        var key = new TextKey(settings, rasterColor);
        if (!texts.TryGetValue(key, out var entry))
        {
            entry = Rasterize(layout, rasterColor);
            texts[key] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Texture.Id == 0) return;

        var rt = text.RectTransform;
        var m = rt.GetLocalToScreenMatrix();
        float s = settings.Scale;
        float h = rt.Size.Y;
        float left = entry.OffsetX / s, right = (entry.OffsetX + entry.Width) / s;
        float top = h - entry.OffsetY / s, bottom = h - (entry.OffsetY + entry.Height) / s;
        var tl = ToRaylib(Vector2.Transform(new Vector2(left, top), m));
        var tr = ToRaylib(Vector2.Transform(new Vector2(right, top), m));
        var br = ToRaylib(Vector2.Transform(new Vector2(right, bottom), m));
        var bl = ToRaylib(Vector2.Transform(new Vector2(left, bottom), m));
        bool pixelExact = MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f
                          && MathF.Abs(m.M11 - s) < 1e-3f && MathF.Abs(m.M22 - s) < 1e-3f;
        if (pixelExact)
        {
            // Whole pixels keep the glyphs as sharp as they were rasterised.
            var snap = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y)) - tl;
            tl += snap; tr += snap; br += snap; bl += snap;
        }
        var textUv = new Vector4(0, 0, 1, 1);
        uint textureId = UiAtlas.TryPlace(entry.Slot, entry.Pixels, entry.Width, entry.Height, ref textUv, out uint atlas) ? atlas : entry.Texture.Id;
        DrawQuad(textureId, tl, tr, br, bl, textUv, ToRl(tint));
    }

    private static TextEntry Rasterize(TextLayout layout, EngineColor color)
    {
        textsRasterised++;
        var image = TextService.Instance.Rasterize(layout, color);
        var entry = new TextEntry { OffsetX = image.OffsetX, OffsetY = image.OffsetY, Width = image.Width, Height = image.Height };
        if (image.IsEmpty) return entry;
        if (image.Width <= UiAtlas.MostWidth && image.Height <= UiAtlas.MostHeight) entry.Pixels = image.Rgba;
        fixed (byte* data = image.Rgba)
        {
            uint id = Rlgl.LoadTexture(data, image.Width, image.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            entry.Texture = new RlTexture { Id = id, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
        return entry;
    }

    private static void EvictTexts()
    {
        if (frame % 30 != 0 && texts.Count < MaxTextTextures) return;
        stale.Clear();
        foreach (var kv in texts)
            if (frame - kv.Value.LastUsed > TextKeepFrames || (texts.Count - stale.Count > MaxTextTextures && kv.Value.LastUsed != frame))
                stale.Add(kv.Key);
        foreach (var k in stale)
        {
            var e = texts[k];
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
            texts.Remove(k);
        }
        stale.Clear();
    }

    // ---- immediate-mode list

    private static void DrawImmediate()
    {
        if (UiImmediate.PassFrame != Time.FrameCount) return;
        var list = UiImmediate.Commands;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Color.A <= 0.001f) continue;
            var color = ToRl(c.Color);
            // Interface space already runs from the top-left, y down, as Raylib's does.
            bool straight = MathF.Abs(c.TopLeft.Y - c.TopRight.Y) < 1e-3f && MathF.Abs(c.TopLeft.X - c.BottomLeft.X) < 1e-3f
                            && c.BottomRight.X >= c.TopLeft.X && c.BottomRight.Y >= c.TopLeft.Y;
            switch (c.Kind)
            {
                case UiDrawKind.Texture:
                {
                    var uv = c.Uv;
                    var corners = new Vector4(uv.X, uv.Y + uv.Height, uv.X + uv.Width, uv.Y);
                    if (c.Texture != null) DrawPicture(c.Texture, c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, corners, color);
                    else DrawQuad(Rlgl.GetTextureIdDefault(), c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, corners, color);
                    break;
                }
                case UiDrawKind.RoundedRect when straight && c.Radius > 0.5f:
                    DrawRounded(c.TopLeft, c.BottomRight, c.Radius, color);
                    break;
                case UiDrawKind.RoundedFrame when straight:
                {
                    var rec = new Rectangle(c.TopLeft.X, c.TopLeft.Y, c.BottomRight.X - c.TopLeft.X, c.BottomRight.Y - c.TopLeft.Y);
                    float shorter = MathF.Min(rec.Width, rec.Height);
                    if (shorter <= 0) break;
                    float roundness = Math.Clamp(2f * c.Radius / shorter, 0f, 1f);
                    commands.Add(new Command
                    {
                        Kind = CommandKind.RoundedLines, A = new Vector2(rec.X, rec.Y), B = new Vector2(rec.Width, rec.Height), Radius = roundness,
                        Segments = CornerSegments.For(MathF.Min(c.Radius, shorter * 0.5f) + MathF.Max(1f, c.Thickness)), Thickness = MathF.Max(1f, c.Thickness), Color = color,
                    });
                    break;
                }
                case UiDrawKind.RoundedFrame:
                    DrawQuadOutline(c, MathF.Max(1f, c.Thickness), color);
                    break;
                default:
                    DrawQuad(Rlgl.GetTextureIdDefault(), c.TopLeft, c.TopRight, c.BottomRight, c.BottomLeft, new Vector4(0, 0, 1, 1), color);
                    break;
            }
        }
    }

    private static void DrawQuadOutline(UiDrawCommand c, float thickness, RlColor color)
    {
        Line(c.TopLeft, c.TopRight, thickness, color);
        Line(c.TopRight, c.BottomRight, thickness, color);
        Line(c.BottomRight, c.BottomLeft, thickness, color);
        Line(c.BottomLeft, c.TopLeft, thickness, color);
    }

    private static void Line(Vector2 from, Vector2 to, float thickness, RlColor color) =>
        commands.Add(new Command { Kind = CommandKind.Line, A = from, B = to, Thickness = thickness, Color = color });

    // ---- drawing primitives

    /// <summary>A textured quadrilateral in Raylib's screen space; uv is (u left, v top, u right, v bottom).</summary>
    private static void DrawQuad(uint textureId, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Vector4 uv, RlColor color) =>
        commands.Add(new Command { Kind = CommandKind.Quad, TextureId = textureId, A = tl, B = tr, C = br, D = bl, Uv = uv, Color = color });

    // An engine texture's picture: from the atlas when it fits there, a large one from its copy of the atlas's kind,
    // else from its own texture (then true: a texture that holds this picture alone).
    private static bool DrawPicture(EngineTexture texture, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl, Vector4 uv, RlColor color)
    {
        if (UiAtlas.TryPlaceLarge(texture, ref uv, out uint large))
        {
            DrawQuad(large, tl, tr, br, bl, uv, color);
            return true;
        }
        var gpu = TextureCache.Get(texture);
        bool placed = UiAtlas.TryPlace(texture, ref uv, out uint atlas);
        DrawQuad(placed ? atlas : gpu.Id, tl, tr, br, bl, uv, color);
        return !placed;
    }

    private static void SubmitQuad(in Command c)
    {
        var (tl, tr, br, bl, uv, color) = (c.A, c.B, c.C, c.D, c.Uv, c.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(c.TextureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An engine screen point (pixels from the bottom-left) in Raylib's screen space (from the top-left).</summary>
    private static Vector2 ToRaylib(Vector2 p) => new(p.X, Screen.Height - p.Y);

    private static RlColor ToRl(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void ReportOnce(Exception e)
    {
        if (reported.Add(e.GetType().Name + e.Message)) Log.Exception(e);
    }
}
