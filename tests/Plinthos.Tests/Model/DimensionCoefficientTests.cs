/*
 * Checks the coefficient that a cube's size gives for a dimension value. Each row calls the helper
 * twice, so one test covers the figure, its repeatability and the number of log messages.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tests.Model;

public class DimensionCoefficientTests
{
    [Theory]
    [InlineData(DimensionType.X, 2f)]
    [InlineData(DimensionType.Y, 2f)]
    [InlineData(DimensionType.Z, 2f)]
    [InlineData(DimensionType.XYZ, 1f)]
    [InlineData(DimensionType.XZ, 1f)]
    [InlineData(DimensionType.Undefined, 1f)]
    [InlineData((DimensionType)42, 1f)]
    public void A_dimension_type_without_a_single_axis_counts_as_one_and_is_told_once(DimensionType dimension, float expected)
    {
        using var app = new TestApp();
        var scale = PrefabHelpers.GetShapeScale(PrefabType.Cube);
        // An expected value other than 1 just marks a single-axis row. The figure compared is 2
        // divided by the cube's scale on that axis, so a scale of 1 gives 2 / 1 = 2.
        if (expected != 1f) expected = 2f / Vector3Helpers.GetValueOnDimension(scale, dimension);
        // Messages logged before this point are skipped. Both calls come after it, so a total of 1
        // means that one of them stayed silent.
        int before = Log.Recent.Count;
        float first = DimensionTypeHelpers.GetCoeffOnDimension(PrefabType.Cube, dimension);
        float second = DimensionTypeHelpers.GetCoeffOnDimension(PrefabType.Cube, dimension);
        Assert.Equal(expected, first, 5);
        Assert.Equal(first, second);
        Assert.True(float.IsFinite(first));
        int told = Log.Recent.Skip(before).Count(r => r.Message.Contains("dimension coefficient"));
        Assert.Equal(expected == 1f && dimension is not (DimensionType.X or DimensionType.Y or DimensionType.Z) ? 1 : 0, told);
    }
}
