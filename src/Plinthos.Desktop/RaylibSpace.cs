using System.Numerics;
using EngineColor = Plinthos.Engine.Rendering.Color;

namespace Plinthos.Desktop;

/// <summary>
/// The one place where the engine's left-handed frame (+Z forward) meets Raylib's right-handed one:
/// drawing mirrors Z. Meshes are uploaded with their triangle winding reversed, so that after the
/// mirror their front faces are counter-clockwise on screen, as Raylib's culling expects.
/// </summary>
internal static class RaylibSpace
{
    /// <summary>An engine point or direction in Raylib's frame.</summary>
    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// The Raylib model matrix for an engine local-to-world matrix (row vectors, world = local × M):
    /// the world Z is negated, then the matrix is transposed into Raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 localToWorld)
    {
        var m = localToWorld;
        m.M13 = -m.M13; m.M23 = -m.M23; m.M33 = -m.M33; m.M43 = -m.M43;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>True when the engine matrix mirrors space itself (a negative scale), which turns front faces around.</summary>
    public static bool Mirrors(in Matrix4x4 m)
    {
        float det = m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
                  - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
                  + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
        return det < 0;
    }

    /// <summary>An engine colour as 8-bit Raylib colour (components clamped to 0..1).</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
