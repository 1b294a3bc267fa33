using System.Numerics;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Rounds drag results to the step of the precision panel in use. While a help animation plays, values are
/// left as recorded so the replay lands exactly where the recording did.
/// </summary>
public static class DimSnaper
{
    private const float MinSnapped = 0.001f;

    /// <summary>The step drags snap to now; 0 when there is no precision panel (then nothing is snapped).</summary>
    public static float GetUsedStep()
    {
        var panel = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Parameters.PrecisionPanelMB>(true).FirstOrDefault();
        return panel != null ? panel.GetUsedValue() : 0f;
    }

    public static float SnapValue(float value)
    {
        if (EditorState.IsLessonPlaying) return value;
        float step = GetUsedStep();
        return step > 0f ? FloatHelpers.Round(value, step) : value;
    }

    public static Vector3 SnapValue(Vector3 value, Dictionary<DimensionType, bool> dimensions, bool preventNull)
    {
        if (EditorState.IsLessonPlaying) return value;
        float step = GetUsedStep();
        return step > 0f ? SnapValue(value, dimensions, step, preventNull) : value;
    }

    public static Vector3 SnapValue(Vector3 value, Dictionary<DimensionType, bool> dimensions, float step, bool preventNull)
    {
        if (dimensions == null || step <= 0f) return value;
        if (dimensions.Count(kv => kv.Value) == 3) return SnapOnSmallestSide(value, dimensions, step, preventNull);
        var result = value;
        foreach (var axis in new[] { DimensionType.X, DimensionType.Y, DimensionType.Z })
        {
            if (!IsActive(dimensions, axis)) continue;
            float rounded = Round(Vector3Helpers.GetValueOnDimension(value, axis), step, preventNull);
            result = Vector3Helpers.SetValueOnDim(result, axis, rounded);
        }
        return result;
    }

    // Keeps the proportions of a three-axis change: only the smallest side lands on the grid.
    private static Vector3 SnapOnSmallestSide(Vector3 value, Dictionary<DimensionType, bool> dimensions, float step, bool preventNull)
    {
        var smallest = value.Z < value.X && value.Z < value.Y ? DimensionType.Z : value.Y < value.X ? DimensionType.Y : DimensionType.X;
        float side = Vector3Helpers.GetValueOnDimension(value, smallest);
        if (side == 0f) return value;
        float ratio = Round(side, step, preventNull) / side;
        var result = value;
        foreach (var axis in new[] { DimensionType.X, DimensionType.Y, DimensionType.Z })
            if (IsActive(dimensions, axis))
                result = Vector3Helpers.SetValueOnDim(result, axis, Vector3Helpers.GetValueOnDimension(value, axis) * ratio);
        return result;
    }

    private static float Round(float component, float step, bool preventNull)
    {
        float rounded = FloatHelpers.Round(component, step);
        if (preventNull && rounded < MinSnapped) rounded = step;
        return rounded;
    }

    private static bool IsActive(Dictionary<DimensionType, bool> dimensions, DimensionType axis) =>
        dimensions.TryGetValue(axis, out bool on) && on;
}
