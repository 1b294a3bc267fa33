using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Play;

/// <summary>The in-between pose of the key-pose animator: position, rotation, size and colour.</summary>
public static class Lerper
{
    /// <summary>The highest alpha of the in-between pose while the poses are edited.</summary>
    public const float MaxPlayingAlpha = 0.4f;

    public static Vector3 LerpPosition(Vector3 from, Vector3 to, float u) => Vector3.Lerp(from, to, u);

    /// <summary>Normalised linear interpolation, along the shorter way.</summary>
    public static Quaternion LerpRotation(Quaternion from, Quaternion to, float u)
    {
        if (Quaternion.Dot(from, to) < 0f) to = new Quaternion(-to.X, -to.Y, -to.Z, -to.W);
        var q = Quaternion.Lerp(from, to, u);
        return q.LengthSquared() < 1e-12f ? from : Quaternion.Normalize(q);
    }

    public static Vector3 LerpScale(Vector3 from, Vector3 to, float u) => Vector3.Lerp(from, to, u);

    /// <summary>Each channel linearly; while editing the alpha stays at most <see cref="MaxPlayingAlpha"/>.</summary>
    public static Color LerpColor(Color from, Color to, float u, bool isPlaying)
    {
        var c = new Color(from.R + (to.R - from.R) * u, from.G + (to.G - from.G) * u, from.B + (to.B - from.B) * u, from.A + (to.A - from.A) * u);
        return isPlaying ? c : new Color(c.R, c.G, c.B, MathF.Min(c.A, MaxPlayingAlpha));
    }
}
