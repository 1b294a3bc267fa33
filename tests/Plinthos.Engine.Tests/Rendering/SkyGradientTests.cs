using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests.Rendering;

/// <summary>
/// The sky reaches its lower colour at the horizon, where the ground of a world begins, so that a dark sky over a
/// light horizon shows its whole gradient instead of its upper half.
/// </summary>
public class SkyGradientTests : IDisposable
{
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    private static readonly Color Top = new(0.1f, 0f, 0.2f, 1f), Bottom = new(0.9f, 0.6f, 0.8f, 1f);

    // How far toward the upper colour a pixel of an empty view is (0 lower, 1 upper), from its red.
    private static float Share(Texture2D picture, int rowFromTop) =>
        (picture.GetPixel(10, picture.Height - 1 - rowFromTop).R - Bottom.R) / (Top.R - Bottom.R);

    private Texture2D Sky(float pitchUpDegrees, bool orthographic = false)
    {
        RenderSettings.SkyTopColor = Top;
        RenderSettings.SkyBottomColor = Bottom;
        var camera = new GameObject("Main").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.Sky;
        camera.Orthographic = orthographic;
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitchUpDegrees * MathF.PI / 180f);
        return SoftwareRenderer.Render(fx.Scene, 40, 200);
    }

    [Fact]
    public void Looking_level_the_sky_is_its_upper_colour_at_the_top_and_its_lower_colour_at_the_horizon()
    {
        var picture = Sky(0f);
        Assert.True(Share(picture, 0) > 0.97f, "top: " + Share(picture, 0));
        Assert.True(MathF.Abs(Share(picture, 98)) < 0.03f, "just above the horizon: " + Share(picture, 98));
        Assert.True(MathF.Abs(Share(picture, 150)) < 0.01f, "below the horizon: " + Share(picture, 150));
        // Half-way up the sky, half-way between the colours.
        Assert.InRange(Share(picture, 50), 0.4f, 0.6f);
    }

    [Fact]
    public void Looking_up_the_horizon_sinks_and_the_gradient_follows_it()
    {
        var camera = Camera.DefaultFieldOfView;
        float tanHalf = MathF.Tan(camera * 0.5f * MathF.PI / 180f);
        var picture = Sky(15f);
        int horizonRow = (int)((1f + MathF.Tan(15f * MathF.PI / 180f) / tanHalf) * 0.5f * 200f);
        Assert.True(MathF.Abs(Share(picture, horizonRow - 1)) < 0.03f, "just above the horizon: " + Share(picture, horizonRow - 1));
        Assert.True(Share(picture, 100) > 0.2f, "the middle of the view is sky: " + Share(picture, 100));
    }

    [Theory]
    // Looking down, the gradient keeps the upper half; a flat view has no horizon and takes the whole height.
    [InlineData(-40f, false, 0.5f)]
    [InlineData(0f, true, 1f)]
    public void Without_a_horizon_in_the_upper_half_the_gradient_keeps_its_least_height(float pitch, bool orthographic, float lowerEdge)
    {
        var picture = Sky(pitch, orthographic);
        int row = (int)(lowerEdge * 200f) - 2;
        Assert.True(MathF.Abs(Share(picture, row)) < 0.03f, "at the lower edge: " + Share(picture, row));
        Assert.True(Share(picture, row / 2) > 0.4f, "half-way: " + Share(picture, row / 2));
    }
}
