using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Terrain;
using Plinthos.UI;

namespace Plinthos.Play.World;

/// <summary>
/// The height-map and weight-map writes of terrain editing: one edit at a world point (raise or lower by a shift,
/// set to a height, smooth, paint a layer, or only read the height), the block writes themselves, and the step of
/// the target-height buttons. Edits are not part of the undo history; only the terrain file keeps them.
/// </summary>
public sealed class TerrainModifier
{
    private static readonly AppStatic<TerrainModifier> instanceSlot = new();
    private static TerrainModifier instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainModifier Instance => instance ??= new TerrainModifier();

    public const int NbTerrainLayers = 4;

    /// <summary>The target-height buttons' step, in hundredths of the full height; 0 until the fields are initialised.</summary>
    public float StepRatio { get; private set; }

    private static readonly float[] stepRatios = { 1f, 0.5f, 0.25f, 0.125f };

    /// <summary>The step of the target-height buttons: 1, 0.5, 0.25 or 0.125 for index 0 to 3; any other index logs and takes 0.125.</summary>
    public void UpdateStepRatio(int index)
    {
        if (index >= 0 && index < stepRatios.Length)
        {
            StepRatio = stepRatios[index];
            return;
        }
        Log.Error("UpdateStepRation Not defined for index" + index);
        StepRatio = 0.125f;
    }

    /// <summary>Moves the target height one step up (+1) or down (−1): onto the next multiple of the step on that side.</summary>
    public void UpdateTerrainSpecifiedHeight(float sign)
    {
        var field = TerrainHeightField.Instance;
        float value = FloatHelpers.ComputeValueTowardStepRatio(field.Value, sign, StepRatio);
        field.Write(TerrainHeightField.Format(Math.Clamp(value, 0f, TerrainHeightField.Max)));
    }

    /// <summary>A height (fraction of the full height) on the height step of 0.00125.</summary>
    public static float RoundToHeightStep(float height) => FloatHelpers.Round(height, Constants.TerrainHeightLowestRatio / 100f);

    /// <summary>
    /// One edit at a world point: the height-map cell and weight-map texel under it, then the action. The central
    /// height is the touched cell's height before any change. False when the point is not a number.
    /// </summary>
    public bool UpdateHeightOrTexture(Terrain terrain, Vector3 worldPosition, out float centralHeight, bool justCompute, int diameterToRaiseSize,
        float verticalShift, bool setSpecificHeight, float desiredHeight, bool isSettingTexture, int textureIndexToSet, bool shouldSetAverage)
    {
        centralHeight = 0f;
        var data = terrain?.TerrainData;
        if (data == null)
        {
            Log.Error("Unexpected terrain is null");
            return false;
        }
        var n = (worldPosition - terrain.GetPosition()) / data.Size;
        if (!float.IsFinite(n.X) || !float.IsFinite(n.Z)) return false;
        int res = data.HeightmapResolution;
        int xCell = Math.Clamp((int)(n.X * res), 0, res - 1), zCell = Math.Clamp((int)(n.Z * res), 0, res - 1);
        int xTex = Math.Clamp((int)(n.X * data.AlphamapWidth), 0, data.AlphamapWidth - 1), zTex = Math.Clamp((int)(n.Z * data.AlphamapHeight), 0, data.AlphamapHeight - 1);
        int size = Math.Max(1, diameterToRaiseSize);
        int offset = size / 2;
        if (shouldSetAverage) desiredHeight = RoundToHeightStep(TerrainSmoother.ComputeAverageHeight(data, xCell - offset, zCell - offset));
        var block = data.GetHeights(xCell - offset, zCell - offset, size, size);
        centralHeight = data.GetHeight(xCell - offset, zCell - offset);
        var weights = isSettingTexture ? data.GetAlphamaps(xTex - offset, zTex - offset, size, size) : null;
        if (justCompute) return true;
        if (shouldSetAverage) TerrainSmoother.NivelTowardAverageOnCenterAndPointsAroundIt(data, block, size, xCell, zCell, offset, desiredHeight);
        else if (isSettingTexture) UpdateTexture(size, textureIndexToSet, data, xTex, zTex, offset, weights);
        else UpdateHeight(data, block, size, xCell, zCell, offset, setSpecificHeight, desiredHeight, verticalShift);
        return true;
    }

    /// <summary>Every cell of the block becomes the desired height, or moves by the shift; written back at (x − offset, z − offset).</summary>
    public static void UpdateHeight(TerrainData data, float[,] heights, int diameterToRaiseSize, int xPosInTerrain, int yPosInTerrain, int offset,
        bool setSpecificHeight, float desiredHeight, float verticalShift)
    {
        int rows = Math.Min(diameterToRaiseSize, heights.GetLength(0)), cols = Math.Min(diameterToRaiseSize, heights.GetLength(1));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                heights[r, c] = setSpecificHeight ? desiredHeight : heights[r, c] + verticalShift;
        data.SetHeights(xPosInTerrain - offset, yPosInTerrain - offset, heights);
    }

    /// <summary>Every texel of the block takes the chosen layer only (weight 1, the others 0).</summary>
    public static void UpdateTexture(int diameterToRaiseSize, int textureIndexToSet, TerrainData data, int xPosInAlphaMap, int yPosInAlphaMap, int offset,
        float[,,] weights)
    {
        int rows = Math.Min(diameterToRaiseSize, weights.GetLength(0)), cols = Math.Min(diameterToRaiseSize, weights.GetLength(1));
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                for (int l = 0; l < NbTerrainLayers; l++)
                    weights[r, c, l] = l == textureIndexToSet ? 1f : 0f;
        data.SetAlphamaps(xPosInAlphaMap - offset, yPosInAlphaMap - offset, weights);
    }

    /// <summary>Rounds every cell to the height step (nothing calls it).</summary>
    public static void RoundAllTerrain(TerrainData data, int diameterToRaiseSize, int offset)
    {
        int res = data.HeightmapResolution;
        for (int x = 0; x < res; x++)
            for (int z = 0; z < res; z++)
            {
                var block = data.GetHeights(x, z, diameterToRaiseSize, diameterToRaiseSize);
                UpdateHeight(data, block, diameterToRaiseSize, x, z, offset, true, RoundToHeightStep(data.GetHeight(x, z)), 0f);
            }
    }
}
