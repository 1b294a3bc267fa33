using Plinthos.Engine.Scene;
using System.Numerics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// How a surface is drawn: main colour, render mode, main texture with tiling, outline, the drawing
/// program and named float, colour, vector and texture properties. A material is shared by every
/// renderer it is assigned to; copy it (<see cref="Material(Material)"/>) to change one object alone.
/// </summary>
public class Material
{
    /// <summary>Name of the main colour property; "_MainColor" is read as the same colour.</summary>
    public const string ColorProperty = "_Color";
    /// <summary>Second name some materials use for their main colour.</summary>
    public const string MainColorProperty = "_MainColor";
    /// <summary>Name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";
    /// <summary>Name of the outline colour property.</summary>
    public const string OutlineColorProperty = "_OutlineColor";
    /// <summary>Name of the outline width property.</summary>
    public const string OutlineWidthProperty = "_OutlineWidth";
    /// <summary>Name of the alpha cut-off property (cutout mode).</summary>
    public const string CutoffProperty = "_Cutoff";

    /// <summary>Render queue of opaque materials.</summary>
    public const int OpaqueQueue = 2000;
    /// <summary>Render queue of cutout materials.</summary>
    public const int AlphaTestQueue = 2450;
    /// <summary>Render queue of faded and transparent materials.</summary>
    public const int TransparentQueue = 3000;

    // The named properties are made with the first one set: most materials (one per element of a creation) never
    // have any, and thousands of empty tables are memory a large open fills for nothing. Reads go to the shared
    // empty tables, which nothing writes.
    private FloatTable floats;
    private Dictionary<string, Color> colors;
    private Dictionary<string, Vector4> vectors;
    private Dictionary<string, Texture2D> textures;
    private HashSet<string> keywords;
    private static readonly FloatTable NoFloats = new();
    private static readonly Dictionary<string, Color> NoColors = new();
    private static readonly Dictionary<string, Vector4> NoVectors = new();
    private static readonly Dictionary<string, Texture2D> NoTextures = new();
    private static readonly HashSet<string> NoKeywords = new();
    private FloatTable Floats => floats ?? NoFloats;
    private Dictionary<string, Color> Colors => colors ?? NoColors;
    private Dictionary<string, Vector4> Vectors => vectors ?? NoVectors;
    private Dictionary<string, Texture2D> Textures => textures ?? NoTextures;
    private HashSet<string> Keywords => keywords ?? NoKeywords;
    private Color color = Color.White;
    private RenderMode renderMode;
    private Texture2D mainTexture;
    private Vector2 mainTextureScale = Vector2.One;
    private Vector2 mainTextureOffset;
    private bool outline;
    private Color outlineColor = Color.Black;
    private float outlineWidth = 0.55f;
    private ShaderKind shader;
    private int renderQueue = -1;

    public Material(string name = "Material") { Name = name; }

    public Material(ShaderKind shader, string name = "Material") : this(name) { this.shader = shader; }

    /// <summary>A copy of another material: every value and property (textures are shared, not copied).</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Name = source.Name;
        color = source.color;
        renderMode = source.renderMode;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        outline = source.outline;
        outlineColor = source.outlineColor;
        outlineWidth = source.outlineWidth;
        shader = source.shader;
        renderQueue = source.renderQueue;
        if (source.floats is { Count: > 0 }) floats = new FloatTable(source.floats);
        if (source.colors is { Count: > 0 }) colors = new Dictionary<string, Color>(source.colors);
        if (source.vectors is { Count: > 0 }) vectors = new Dictionary<string, Vector4>(source.vectors);
        if (source.textures is { Count: > 0 }) textures = new Dictionary<string, Texture2D>(source.textures);
        if (source.keywords is { Count: > 0 }) keywords = new HashSet<string>(source.keywords);
    }

    public string Name { get; set; }

    /// <summary>
    /// Every value and property back to those of a new material of that program and name (the lists keep their
    /// room), so that a material owned by one renderer can serve again as if new.
    /// </summary>
    public void ResetTo(ShaderKind shaderKind, string name)
    {
        Name = name;
        color = Color.White;
        renderMode = default;
        mainTexture = null;
        mainTextureScale = Vector2.One;
        mainTextureOffset = Vector2.Zero;
        outline = false;
        outlineColor = Color.Black;
        outlineWidth = 0.55f;
        shader = shaderKind;
        renderQueue = -1;
        floats?.Clear();
        colors?.Clear();
        vectors?.Clear();
        textures?.Clear();
        keywords?.Clear();
        Changed();
    }

    /// <summary>Bumped by every change, so the window can keep derived state until the material changes.</summary>
    public int Version { get; private set; }

    /// <summary>Main colour (linear 0..1 components; alpha used by cutout, fade and transparent modes).</summary>
    public Color Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    /// <summary>How alpha is used; also decides the default render queue.</summary>
    public RenderMode RenderMode { get => renderMode; set { if (renderMode != value) { renderMode = value; Changed(); } } }

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture2D MainTexture { get => mainTexture; set { if (mainTexture != value) { mainTexture = value; Changed(); } } }

    /// <summary>How many times the main texture repeats across the mesh's 0..1 texture coordinates.</summary>
    public Vector2 MainTextureScale { get => mainTextureScale; set { if (mainTextureScale != value) { mainTextureScale = value; Changed(); } } }

    /// <summary>Offset added to the scaled texture coordinates.</summary>
    public Vector2 MainTextureOffset { get => mainTextureOffset; set { if (mainTextureOffset != value) { mainTextureOffset = value; Changed(); } } }

    /// <summary>Draws an outline around the shape (the outline program draws one as well).</summary>
    public bool Outline { get => outline; set { if (outline != value) { outline = value; Changed(); } } }

    /// <summary>Colour of the outline.</summary>
    public Color OutlineColor { get => outlineColor; set { if (outlineColor != value) { outlineColor = value; Changed(); } } }

    /// <summary>Width of the outline, the same on screen at any distance; 0.18 is about two and a half pixels on a 720-pixel-high view.</summary>
    public float OutlineWidth { get => outlineWidth; set { if (outlineWidth != value) { outlineWidth = value; Changed(); } } }

    /// <summary>True when an outline is drawn: the flag is set or the outline program is chosen.</summary>
    public bool DrawsOutline => outline || shader == ShaderKind.Outline;

    /// <summary>The drawing program.</summary>
    public ShaderKind Shader { get => shader; set { if (shader != value) { shader = value; Changed(); } } }

    /// <summary>Drawing order among materials: lower first; -1 (the default) takes the render mode's queue.</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : DefaultQueue(renderMode);
        set { if (renderQueue != value) { renderQueue = value < 0 ? -1 : value; Changed(); } }
    }

    /// <summary>Alpha below which cutout pixels are dropped (float "_Cutoff", 0.5 when unset).</summary>
    public float AlphaCutoff => Floats.TryGetValue(CutoffProperty, out var f) ? f : 0.5f;

    /// <summary>True for the blended modes, drawn after opaque geometry without writing depth.</summary>
    public bool IsBlended => renderMode is RenderMode.Fade or RenderMode.Transparent;

    /// <summary>The queue a render mode draws in when none is set.</summary>
    public static int DefaultQueue(RenderMode mode) => mode switch
    {
        RenderMode.Cutout => AlphaTestQueue,
        RenderMode.Fade or RenderMode.Transparent => TransparentQueue,
        _ => OpaqueQueue,
    };

    // ---- named properties

    /// <summary>True when the material has the property of any kind (the built-in names always exist).</summary>
    public bool HasProperty(string propertyName) =>
        IsColorName(propertyName) || propertyName == MainTextureProperty || propertyName == OutlineColorProperty || propertyName == OutlineWidthProperty
        || Floats.ContainsKey(propertyName) || Colors.ContainsKey(propertyName) || Vectors.ContainsKey(propertyName) || Textures.ContainsKey(propertyName);

    public void SetFloat(string propertyName, float value)
    {
        if (propertyName == OutlineWidthProperty) { OutlineWidth = value; return; }
        if (Floats.TryGetValue(propertyName, out var old) && old == value) return;
        (floats ??= new FloatTable()).Set(propertyName, value);
        Changed();
    }

    /// <summary>The float property, or 0 when unset.</summary>
    public float GetFloat(string propertyName)
    {
        if (propertyName == OutlineWidthProperty) return outlineWidth;
        return Floats.TryGetValue(propertyName, out var f) ? f : 0f;
    }

    /// <summary>Stores an int as a float property, as the drawing programs read them.</summary>
    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);

    /// <summary>The property as an int (truncated), or 0 when unset.</summary>
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public void SetColor(string propertyName, Color value)
    {
        if (IsColorName(propertyName)) { Color = value; return; }
        if (propertyName == OutlineColorProperty) { OutlineColor = value; return; }
        if (Colors.TryGetValue(propertyName, out var old) && old == value) return;
        (colors ??= new())[propertyName] = value;
        Changed();
    }

    /// <summary>The colour property, or transparent black when unset.</summary>
    public Color GetColor(string propertyName)
    {
        if (IsColorName(propertyName)) return color;
        if (propertyName == OutlineColorProperty) return outlineColor;
        if (Colors.TryGetValue(propertyName, out var c)) return c;
        if (Vectors.TryGetValue(propertyName, out var v)) return new Color(v.X, v.Y, v.Z, v.W);
        return Color.Clear;
    }

    public void SetVector(string propertyName, Vector4 value)
    {
        if (Vectors.TryGetValue(propertyName, out var old) && old == value) return;
        (vectors ??= new())[propertyName] = value;
        Changed();
    }

    /// <summary>The vector property (a colour property reads as its components), or zero when unset.</summary>
    public Vector4 GetVector(string propertyName)
    {
        if (Vectors.TryGetValue(propertyName, out var v)) return v;
        if (IsColorName(propertyName) || propertyName == OutlineColorProperty || Colors.ContainsKey(propertyName))
        {
            var c = GetColor(propertyName);
            return new Vector4(c.R, c.G, c.B, c.A);
        }
        return Vector4.Zero;
    }

    public void SetTexture(string propertyName, Texture2D texture)
    {
        if (propertyName == MainTextureProperty) { MainTexture = texture; return; }
        if (Textures.TryGetValue(propertyName, out var old) && old == texture) return;
        (textures ??= new())[propertyName] = texture;
        Changed();
    }

    /// <summary>The texture property, or null when unset.</summary>
    public Texture2D GetTexture(string propertyName)
    {
        if (propertyName == MainTextureProperty) return mainTexture;
        return Textures.TryGetValue(propertyName, out var t) ? t : null;
    }

    // ---- keywords (switches of the drawing program)

    public void EnableKeyword(string keyword) { if ((keywords ??= new()).Add(keyword)) Changed(); }
    public void DisableKeyword(string keyword) { if (keywords != null && keywords.Remove(keyword)) Changed(); }
    public bool IsKeywordEnabled(string keyword) => Keywords.Contains(keyword);

    private static bool IsColorName(string propertyName) => propertyName == ColorProperty || propertyName == MainColorProperty;

    private void Changed() { Version++; SceneChanges.Bump(); }

    public override string ToString() => Name;

    // The float properties by name. A material has a handful at most (a drawing mode sets its blend factors and depth
    // write, a colour its gloss), and every element of a creation has a material of its own: a few names looked
    // through in a row cost less to make, fill and read than a hash table. Names compare as a table's do (ordinal,
    // null refused).
    private sealed class FloatTable
    {
        private string[] names;
        private float[] values;

        public FloatTable() { }

        public FloatTable(FloatTable source)
        {
            Count = source.Count;
            names = source.names[..Count];
            values = source.values[..Count];
        }

        public int Count { get; private set; }

        private int IndexOf(string name)
        {
            ArgumentNullException.ThrowIfNull(name);
            for (int i = 0; i < Count; i++)
                if (ReferenceEquals(names[i], name) || string.Equals(names[i], name, StringComparison.Ordinal)) return i;
            return -1;
        }

        public bool ContainsKey(string name) => IndexOf(name) >= 0;

        public bool TryGetValue(string name, out float value)
        {
            int i = IndexOf(name);
            value = i >= 0 ? values[i] : 0f;
            return i >= 0;
        }

        public void Set(string name, float value)
        {
            int i = IndexOf(name);
            if (i >= 0)
            {
                values[i] = value;
                return;
            }
            if (names == null || Count == names.Length)
            {
                // Room at once for the few a drawing mode sets (blend factors, depth write, gloss).
                int size = names == null ? 4 : names.Length * 2;
                Array.Resize(ref names, size);
                Array.Resize(ref values, size);
            }
            names[Count] = name;
            values[Count++] = value;
        }

        public void Clear()
        {
            if (names != null) Array.Clear(names, 0, Count);
            Count = 0;
        }
    }
}
