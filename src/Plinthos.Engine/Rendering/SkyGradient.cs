using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Rendering;

/// <summary>
/// Where a camera's sky reaches its lower colour. The gradient runs from the top of the view down to the horizon, so
/// that the lower colour meets the ground there instead of being hidden under it; looking down, it still takes at
/// least the upper half of the view, and an orthographic view, which has no horizon, takes the whole height.
/// </summary>
public static class SkyGradient
{
    /// <summary>The least share of the view's height, from its top, that the gradient takes.</summary>
    public const float MinSpan = 0.5f;

    /// <summary>The share of the view's height, from its top, at which the sky has become its lower colour.</summary>
    public static float LowerEdge(Camera cam)
    {
        if (cam == null || cam.Orthographic) return 1f;
        var forward = cam.Transform.Forward;
        var up = cam.Transform.Up;
        float tanHalf = MathF.Tan(cam.FieldOfView * 0.5f * QuaternionX.Deg2Rad);
        // Looking straight up or down (or upside down) there is no horizon across the middle of the view.
        if (up.Y <= 1e-4f || tanHalf <= 1e-6f) return forward.Y > 0f ? 1f : MinSpan;
        // The ray through the middle column at height y (-1 bottom, 1 top) is level where forward.Y + y·tan·up.Y = 0.
        float horizon = -forward.Y / (tanHalf * up.Y);
        return Math.Clamp((1f - horizon) * 0.5f, MinSpan, 1f);
    }

    /// <summary>How far toward the upper colour the sky is at a share of the view's height from its top (1 upper, 0 lower).</summary>
    public static float Blend(float fromTop, float lowerEdge) =>
        lowerEdge <= 1e-6f ? 0f : Math.Clamp(1f - fromTop / lowerEdge, 0f, 1f);
}
