/*
 * Checks how many straight pieces a rounded corner is drawn with. For picks the count from the
 * radius, Error tells how far that many pieces stray from the arc, and the tests hold the two
 * against Tolerance, Min and Max.
 */
using Plinthos.Engine.UI;

namespace Plinthos.Engine.Tests.UI;

public class CornerSegmentsTests
{
    [Theory]
    [InlineData(1f, 4)]      // tiny corners: the fewest the window layer draws
    [InlineData(10f, 4)]
    [InlineData(14.4f, 5)]   // the editor's buttons
    [InlineData(28.8f, 6)]   // its wide pills
    [InlineData(50f, 8)]
    [InlineData(100f, 12)]
    [InlineData(2000f, 16)]  // huge corners stop at the most
    public void A_corner_gets_the_fewest_pieces_that_keep_it_on_the_arc(float radius, int expected)
    {
        int n = CornerSegments.For(radius);
        Assert.Equal(expected, n);
        // At Max the error may exceed the tolerance, and at Min fewer pieces might do, so each
        // check skips its own limit.
        if (n < CornerSegments.Max) Assert.True(CornerSegments.Error(radius, n) <= CornerSegments.Tolerance, $"{radius} px in {n} pieces is off the arc");
        if (n > CornerSegments.Min) Assert.True(CornerSegments.Error(radius, n - 1) > CornerSegments.Tolerance, $"{radius} px would do with {n - 1} pieces");
    }

    [Fact]
    public void Pieces_grow_with_the_radius_and_stay_within_a_quarter_pixel_up_to_the_most()
    {
        int previous = CornerSegments.Min;
        for (float r = 0.5f; r <= 400f; r += 0.1f)
        {
            int n = CornerSegments.For(r);
            // Using the last count as the lower bound also proves that the count never falls as
            // the radius grows.
            Assert.InRange(n, previous, CornerSegments.Max);
            if (n < CornerSegments.Max) Assert.True(CornerSegments.Error(r, n) <= CornerSegments.Tolerance + 1e-4f, $"{r} px");
            previous = n;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_missing_or_odd_radius_gets_a_drawable_count(float radius) =>
        Assert.InRange(CornerSegments.For(radius), CornerSegments.Min, CornerSegments.Max);
}
