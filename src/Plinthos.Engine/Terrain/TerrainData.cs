using System.Numerics;

namespace Plinthos.Engine.Terrain;

/// <summary>
/// The data of a terrain: a square height map of <see cref="HeightmapResolution"/> × <see cref="HeightmapResolution"/>
/// samples, each a fraction 0..1 of <see cref="Size"/>.y, spread evenly over <see cref="Size"/>.x (columns, along
/// world x) and <see cref="Size"/>.z (rows, along world z); and a weight map of <see cref="AlphamapResolution"/>
/// squared texels with one weight per ground layer. Blocks are read and written as [row, column] arrays (z first),
/// with the corner given as (column, row). Writes outside the maps are dropped; heights are kept within 0..1.
/// </summary>
public sealed class TerrainData
{
    /// <summary>Number of ground layers that the weight map holds.</summary>
    public const int LayerCount = 4;

    /// <summary>Largest height-map side accepted.</summary>
    public const int MaxHeightmapResolution = 4097;

    /// <summary>Largest weight-map side accepted.</summary>
    public const int MaxAlphamapResolution = 4096;

    private float[] heights = new float[1];
    private float[] alphas = new float[LayerCount];
    private int heightmapResolution = 1;
    private int alphamapResolution = 1;

    public TerrainData(int heightmapResolution = 33, int alphamapResolution = 64)
    {
        HeightmapResolution = heightmapResolution;
        AlphamapResolution = alphamapResolution;
    }

    /// <summary>Samples on a side of the height map (2 or more). Setting it makes the terrain flat at 0.</summary>
    public int HeightmapResolution
    {
        get => heightmapResolution;
        set
        {
            if (value < 2 || value > MaxHeightmapResolution)
                throw new ArgumentOutOfRangeException(nameof(value), $"a height map side lies between 2 and {MaxHeightmapResolution}");
            heightmapResolution = value;
            heights = new float[value * value];
            MarkHeights(0, 0, value, value);
        }
    }

    /// <summary>Texels on a side of the weight map (1 or more). Setting it paints the whole terrain with layer 0.</summary>
    public int AlphamapResolution
    {
        get => alphamapResolution;
        set
        {
            if (value < 1 || value > MaxAlphamapResolution)
                throw new ArgumentOutOfRangeException(nameof(value), $"a weight map side lies between 1 and {MaxAlphamapResolution}");
            alphamapResolution = value;
            alphas = new float[value * value * LayerCount];
            for (int i = 0; i < value * value; i++) alphas[i * LayerCount] = 1f;
            AlphamapVersion++;
        }
    }

    /// <summary>Width of the weight map (the same as its height).</summary>
    public int AlphamapWidth => alphamapResolution;

    /// <summary>Height of the weight map.</summary>
    public int AlphamapHeight => alphamapResolution;

    /// <summary>Side of the picture a distant view of the terrain would use; kept for the terrain file.</summary>
    public int BaseMapResolution { get; set; } = 256;

    /// <summary>Resolution of the (unused) detail map; kept for the terrain file.</summary>
    public int DetailResolution { get; set; } = 128;

    /// <summary>Detail texels per patch; kept for the terrain file.</summary>
    public int DetailResolutionPerPatch { get; set; } = 16;

    /// <summary>Extent of the terrain in metres: x and z the ground's sides, y the height of a sample of 1.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0) || !float.IsFinite(value.X + value.Y + value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), "a terrain's size is positive on every axis");
            size = value;
            MarkHeights(0, 0, heightmapResolution, heightmapResolution);
        }
    }

    private Vector3 size = new(200f, 25f, 200f);

    /// <summary>The ground layers, painted by the weight map's layers of the same index.</summary>
    public TerrainLayer[] TerrainLayers { get; set; } = [];

    /// <summary>Changes with every write to the heights (or a change of size).</summary>
    public int HeightsVersion { get; private set; }

    /// <summary>Changes with every write to the weight map.</summary>
    public int AlphamapVersion { get; private set; }

    /// <summary>Columns and rows of samples written since <see cref="TakeDirtyHeights"/> was last called (inclusive bounds), or none.</summary>
    private int dirtyX0 = int.MaxValue, dirtyZ0 = int.MaxValue, dirtyX1 = -1, dirtyZ1 = -1;

    /// <summary>The smallest and largest sample, as fractions.</summary>
    public (float Min, float Max) HeightRange()
    {
        float min = 1f, max = 0f;
        foreach (float h in heights)
        {
            if (h < min) min = h;
            if (h > max) max = h;
        }
        return (min, max);
    }

    /// <summary>The sample at (column, row), a fraction 0..1; 0 outside the map.</summary>
    public float GetHeight(int x, int z) =>
        x >= 0 && z >= 0 && x < heightmapResolution && z < heightmapResolution ? heights[z * heightmapResolution + x] : 0f;

    /// <summary>A block of samples: [row, column] from the corner (xBase column, zBase row); parts outside the map read 0.</summary>
    public float[,] GetHeights(int xBase, int zBase, int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "a block's sides are not negative");
        var block = new float[height, width];
        for (int r = 0; r < height; r++)
            for (int c = 0; c < width; c++)
                block[r, c] = GetHeight(xBase + c, zBase + r);
        return block;
    }

    /// <summary>
    /// Writes a block of samples ([row, column]) at the corner (xBase column, zBase row). Samples that fall outside
    /// the map are dropped; values are kept within 0..1 and a value that is not a number is written as 0.
    /// </summary>
    public void SetHeights(int xBase, int zBase, float[,] block)
    {
        ArgumentNullException.ThrowIfNull(block);
        int rows = block.GetLength(0), cols = block.GetLength(1);
        int x0 = Math.Max(0, xBase), z0 = Math.Max(0, zBase);
        int x1 = (int)Math.Min(heightmapResolution - 1L, (long)xBase + cols - 1), z1 = (int)Math.Min(heightmapResolution - 1L, (long)zBase + rows - 1);
        if (x1 < x0 || z1 < z0) return;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                float v = block[z - zBase, x - xBase];
                heights[z * heightmapResolution + x] = float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
            }
        MarkHeights(x0, z0, x1, z1);
    }

    /// <summary>The ground's height in metres above the terrain's base at normalised (u along x, v along z), between samples linearly on the mesh's triangles.</summary>
    public float GetInterpolatedHeight(float u, float v)
    {
        if (!float.IsFinite(u) || !float.IsFinite(v)) return 0f;
        int n = heightmapResolution - 1;
        float fx = Math.Clamp(u, 0f, 1f) * n, fz = Math.Clamp(v, 0f, 1f) * n;
        int x = Math.Min((int)fx, n - 1), z = Math.Min((int)fz, n - 1);
        float tx = fx - x, tz = fz - z;
        float h00 = GetHeight(x, z), h10 = GetHeight(x + 1, z), h01 = GetHeight(x, z + 1), h11 = GetHeight(x + 1, z + 1);
        // The two triangles of a cell share the diagonal from (x, z) to (x + 1, z + 1).
        float h = tz >= tx
            ? h00 + (h11 - h01) * tx + (h01 - h00) * tz
            : h00 + (h10 - h00) * tx + (h11 - h10) * tz;
        return h * size.Y;
    }

    /// <summary>The layer weights of one texel: [row, column, layer] for a block at (xBase column, zBase row).</summary>
    public float[,,] GetAlphamaps(int xBase, int zBase, int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), "a block's sides are not negative");
        var block = new float[height, width, LayerCount];
        for (int r = 0; r < height; r++)
            for (int c = 0; c < width; c++)
            {
                int x = xBase + c, z = zBase + r;
                if (x < 0 || z < 0 || x >= alphamapResolution || z >= alphamapResolution) continue;
                int i = (z * alphamapResolution + x) * LayerCount;
                for (int l = 0; l < LayerCount; l++) block[r, c, l] = alphas[i + l];
            }
        return block;
    }

    /// <summary>Writes layer weights ([row, column, layer]) at the corner (xBase column, zBase row); texels outside the map are dropped.</summary>
    public void SetAlphamaps(int xBase, int zBase, float[,,] block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.GetLength(2) != LayerCount) throw new ArgumentException($"a weight block has {LayerCount} layers", nameof(block));
        int rows = block.GetLength(0), cols = block.GetLength(1);
        bool any = false;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                long x = (long)xBase + c, z = (long)zBase + r;
                if (x < 0 || z < 0 || x >= alphamapResolution || z >= alphamapResolution) continue;
                long i = (z * alphamapResolution + x) * LayerCount;
                for (int l = 0; l < LayerCount; l++)
                {
                    float w = block[r, c, l];
                    alphas[i + l] = float.IsNaN(w) ? 0f : Math.Clamp(w, 0f, 1f);
                }
                any = true;
            }
        if (any) AlphamapVersion++;
    }

    /// <summary>The weight of one layer at a texel (column, row); 0 outside the map.</summary>
    public float GetAlpha(int x, int z, int layer) =>
        x >= 0 && z >= 0 && x < alphamapResolution && z < alphamapResolution && layer >= 0 && layer < LayerCount
            ? alphas[(z * alphamapResolution + x) * LayerCount + layer] : 0f;

    /// <summary>
    /// The samples written since the last call, as inclusive column and row bounds; false when nothing was written.
    /// The terrain's mesh uses it to rebuild only what an edit touched.
    /// </summary>
    public bool TakeDirtyHeights(out int x0, out int z0, out int x1, out int z1)
    {
        x0 = dirtyX0; z0 = dirtyZ0; x1 = dirtyX1; z1 = dirtyZ1;
        bool any = x1 >= x0 && z1 >= z0;
        dirtyX0 = dirtyZ0 = int.MaxValue;
        dirtyX1 = dirtyZ1 = -1;
        return any;
    }

    private void MarkHeights(int x0, int z0, int x1, int z1)
    {
        dirtyX0 = Math.Min(dirtyX0, x0);
        dirtyZ0 = Math.Min(dirtyZ0, z0);
        dirtyX1 = Math.Max(dirtyX1, Math.Min(x1, heightmapResolution - 1));
        dirtyZ1 = Math.Max(dirtyZ1, Math.Min(z1, heightmapResolution - 1));
        HeightsVersion++;
    }
}
