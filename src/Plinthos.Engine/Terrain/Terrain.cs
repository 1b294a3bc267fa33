using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Terrain;

/// <summary>
/// A terrain on a scene object: its <see cref="TerrainData"/> laid out from the object's position (the corner with
/// the smallest x and z) along +x and +z, and drawn through a <see cref="MeshRenderer"/> on the same object. The
/// mesh follows the heights (only the part an edit touched is rebuilt), and the weight map becomes the material's
/// control texture ("_Control", one layer per channel), beside the four layers' pictures ("_Splat0" to "_Splat3")
/// and their repeats per terrain side ("_Splat0_ST" ...: x and y the repeats, z and w the offsets). The object is
/// not meant to be rotated or scaled.
/// </summary>
public sealed class Terrain : Behaviour
{
    public const string ControlTextureProperty = "_Control";

    private TerrainData terrainData;
    private Mesh mesh;
    private Texture2D control;
    private Vector3[] vertices;
    private Vector3[] normals;
    private Color[] colors;
    private int builtResolution = -1;
    private int builtAlphaVersion = int.MinValue;
    private int builtHeightsVersion = int.MinValue;
    private Vector3 builtSize;

    /// <summary>The heights and weights this terrain shows.</summary>
    public TerrainData TerrainData
    {
        get => terrainData;
        set
        {
            if (terrainData == value) return;
            terrainData = value;
            builtResolution = -1;
            builtAlphaVersion = builtHeightsVersion = int.MinValue;
            Flush();
        }
    }

    /// <summary>The drawing material; its shader is <see cref="ShaderKind.Terrain"/>.</summary>
    public Material Material { get; private set; }

    /// <summary>The drawn surface (local space, from the corner), as it stands after the last <see cref="Flush"/>.</summary>
    public Mesh Mesh => mesh;

    /// <summary>The weight map as a picture: red, green, blue and alpha are the weights of layers 0 to 3.</summary>
    public Texture2D ControlTexture => control;

    /// <summary>How many times the mesh was built whole, and how many samples its partial rebuilds touched (for checks).</summary>
    public int FullRebuilds { get; private set; }
    public int RebuiltSamples { get; private set; }

    /// <summary>The world position of the terrain's corner.</summary>
    public Vector3 GetPosition() => Transform.Position;

    /// <summary>The ground's height at a world point's x and z, in metres above the terrain's base (not above the world origin).</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (terrainData == null) return 0f;
        var local = worldPosition - GetPosition();
        var s = terrainData.Size;
        return terrainData.GetInterpolatedHeight(local.X / s.X, local.Z / s.Z);
    }

    /// <summary>Brings the mesh, the control texture and the material up to date with the data now.</summary>
    public void Flush()
    {
        if (GameObject == null || terrainData == null) return;
        var renderer = GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        if (Material == null)
        {
            Material = new Material(ShaderKind.Terrain, "Terrain") { Color = Color.White };
            renderer.CastShadows = false;
        }
        if (renderer.Material != Material) renderer.Material = Material;
        mesh ??= new Mesh("Terrain");
        if (renderer.Mesh != mesh) renderer.Mesh = mesh;
        UpdateLayers();
        bool colours = terrainData.AlphamapVersion != builtAlphaVersion;
        if (colours) UpdateControl();
        if (terrainData.HeightmapResolution != builtResolution || terrainData.Size != builtSize) BuildAll();
        else if (terrainData.HeightsVersion != builtHeightsVersion || colours) Rebuild(colours);
        builtHeightsVersion = terrainData.HeightsVersion;
    }

    protected override void Awake() => Flush();

    protected override void LateUpdate()
    {
        if (terrainData == null) return;
        if (terrainData.HeightsVersion != builtHeightsVersion || terrainData.AlphamapVersion != builtAlphaVersion || Material == null) Flush();
        else UpdateLayers();
    }

    private void UpdateLayers()
    {
        var layers = terrainData.TerrainLayers ?? [];
        var s = terrainData.Size;
        for (int i = 0; i < TerrainData.LayerCount; i++)
        {
            var layer = i < layers.Length ? layers[i] : null;
            string name = "_Splat" + i;
            if (Material.GetTexture(name) != layer?.DiffuseTexture) Material.SetTexture(name, layer?.DiffuseTexture);
            var tile = layer?.TileSize ?? Vector2.One;
            var st = new Vector4(s.X / Math.Max(tile.X, 1e-3f), s.Z / Math.Max(tile.Y, 1e-3f),
                (layer?.TileOffset.X ?? 0f) / Math.Max(tile.X, 1e-3f), (layer?.TileOffset.Y ?? 0f) / Math.Max(tile.Y, 1e-3f));
            if (Material.GetVector(name + "_ST") != st) Material.SetVector(name + "_ST", st);
        }
    }

    private void UpdateControl()
    {
        int n = terrainData.AlphamapResolution;
        if (control == null || control.Width != n) control = new Texture2D(n, n, "TerrainControl");
        var bytes = new byte[n * n * 4];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = (z * n + x) * 4;
                for (int l = 0; l < 4; l++) bytes[i + l] = (byte)MathF.Round(terrainData.GetAlpha(x, z, l) * 255f);
            }
        control.SetRawData(bytes);
        if (Material.GetTexture(ControlTextureProperty) != control) Material.SetTexture(ControlTextureProperty, control);
        builtAlphaVersion = terrainData.AlphamapVersion;
    }

    private void BuildAll()
    {
        int n = terrainData.HeightmapResolution;
        builtResolution = n;
        builtSize = terrainData.Size;
        vertices = new Vector3[n * n];
        normals = new Vector3[n * n];
        colors = new Color[n * n];
        var uv = new Vector2[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                uv[z * n + x] = new Vector2((float)x / (n - 1), (float)z / (n - 1));
        var tris = new int[(n - 1) * (n - 1) * 6];
        int t = 0;
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                // Seen from above: a bottom-left, b top-left, c top-right, d bottom-right; the diagonal runs a to c.
                int a = z * n + x, b = a + n, c = a + n + 1, d = a + 1;
                tris[t++] = a; tris[t++] = b; tris[t++] = c;
                tris[t++] = a; tris[t++] = c; tris[t++] = d;
            }
        terrainData.TakeDirtyHeights(out _, out _, out _, out _);
        UpdateRegion(0, 0, n - 1, n - 1, true);
        mesh.SetData(vertices, tris, normals, uv, colors);
        mesh.RecalculateBounds();
        FullRebuilds++;
    }

    private void Rebuild(bool allColours)
    {
        int n = builtResolution;
        if (allColours)
        {
            terrainData.TakeDirtyHeights(out _, out _, out _, out _);
            UpdateRegion(0, 0, n - 1, n - 1, true);
        }
        else if (terrainData.TakeDirtyHeights(out int x0, out int z0, out int x1, out int z1))
            // A sample's normal depends on its neighbours: one more sample around the written block.
            UpdateRegion(Math.Max(0, x0 - 1), Math.Max(0, z0 - 1), Math.Min(n - 1, x1 + 1), Math.Min(n - 1, z1 + 1), false);
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Colors = colors;
        mesh.RecalculateBounds();
    }

    private void UpdateRegion(int x0, int z0, int x1, int z1, bool withColours)
    {
        int n = builtResolution;
        var s = terrainData.Size;
        float dx = s.X / (n - 1), dz = s.Z / (n - 1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = z * n + x;
                vertices[i] = new Vector3(x * dx, terrainData.GetHeight(x, z) * s.Y, z * dz);
                float hl = terrainData.GetHeight(Math.Max(0, x - 1), z), hr = terrainData.GetHeight(Math.Min(n - 1, x + 1), z);
                float hb = terrainData.GetHeight(x, Math.Max(0, z - 1)), hf = terrainData.GetHeight(x, Math.Min(n - 1, z + 1));
                float spanX = (Math.Min(n - 1, x + 1) - Math.Max(0, x - 1)) * dx, spanZ = (Math.Min(n - 1, z + 1) - Math.Max(0, z - 1)) * dz;
                normals[i] = Vector3.Normalize(new Vector3(-(hr - hl) * s.Y / spanX, 1f, -(hf - hb) * s.Y / spanZ));
                RebuiltSamples++;
            }
        if (!withColours) return;
        // Pictures taken without the window see the layers' mean colours, weighted as painted.
        var layers = terrainData.TerrainLayers ?? [];
        Span<Color> mean = stackalloc Color[4];
        for (int l = 0; l < 4; l++) mean[l] = l < layers.Length && layers[l] != null ? layers[l].AverageColor : new Color(0.5f, 0.5f, 0.5f, 1f);
        int a = terrainData.AlphamapResolution;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int ax = Math.Min(a - 1, x * a / n), az = Math.Min(a - 1, z * a / n);
                float r = 0, g = 0, b = 0, sum = 0;
                for (int l = 0; l < 4; l++)
                {
                    float w = terrainData.GetAlpha(ax, az, l);
                    r += mean[l].R * w; g += mean[l].G * w; b += mean[l].B * w; sum += w;
                }
                colors[z * n + x] = sum > 1e-4f ? new Color(r / sum, g / sum, b / sum, 1f) : mean[0];
            }
    }
}
