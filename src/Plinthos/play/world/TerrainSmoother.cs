using Plinthos.Engine.Core;
using Plinthos.Engine.Terrain;

namespace Plinthos.Play.World;

/// <summary>Smoothing: the touched cell goes to the mean of its neighbourhood (the cells of the 3 × 3 block around it inside the map).</summary>
public static class TerrainSmoother
{
    private static readonly (int X, int Z)[] shifts =
        { (-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 0), (0, 1), (1, -1), (1, 0), (1, 1) };

    /// <summary>The nine shifts around a cell, in the order the smoothing visits them.</summary>
    public static IReadOnlyList<(int X, int Z)> Get9CellsShifts() => shifts;

    /// <summary>True when a cell index lies outside the height map.</summary>
    public static bool IsOutOfTerrain(TerrainData data, int index) => index < 0 || index >= data.HeightmapResolution;

    /// <summary>The mean height of the cells around (x, z) that lie inside the map; 0 with an error when none does.</summary>
    public static float ComputeAverageHeight(TerrainData data, int x, int z)
    {
        float sum = 0f;
        int count = 0;
        foreach (var (dx, dz) in shifts)
        {
            if (IsOutOfTerrain(data, x + dx) || IsOutOfTerrain(data, z + dz)) continue;
            sum += data.GetHeight(x + dx, z + dz);
            count++;
        }
        if (count == 0)
        {
            Log.Error("unexpected count null");
            return 0f;
        }
        return sum / count;
    }

    /// <summary>The height a neighbour takes: all the way to the average, on the height step.</summary>
    public static float ComputeDesiredHeights(float ownHeight, float average) => TerrainModifier.RoundToHeightStep(average);

    /// <summary>For every neighbour inside the map, the block at the touched cell is written with the neighbour's desired height.</summary>
    public static void NivelTowardAverageOnCenterAndPointsAroundIt(TerrainData data, float[,] block, int size, int x, int z, int offset, float average)
    {
        foreach (var (dx, dz) in shifts)
        {
            if (IsOutOfTerrain(data, x + dx) || IsOutOfTerrain(data, z + dz)) continue;
            float desired = ComputeDesiredHeights(data.GetHeight(x + dx, z + dz), average);
            TerrainModifier.UpdateHeight(data, block, size, x, z, offset, true, desired, 0f);
        }
    }
}
