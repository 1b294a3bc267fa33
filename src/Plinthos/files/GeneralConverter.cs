using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Files.Schema;

namespace Plinthos.Files;

/// <summary>Stored structures into the app's vectors, rotations and colours, with the values an absent structure stands for.</summary>
public static class GeneralConverter
{
    /// <summary>The vector, or zero when absent.</summary>
    public static Vector2 GetValue(Vector2F? value) => value.HasValue ? Vector2FToVector2(value.Value) : Vector2.Zero;

    public static Vector2 Vector2FToVector2(Vector2F value) => new(value.X, value.Y);

    /// <summary>The vector, or zero when absent.</summary>
    public static Vector3 Vector3FToVector3(Vector3F? value) => value.HasValue ? new Vector3(value.Value.X, value.Value.Y, value.Value.Z) : Vector3.Zero;

    /// <summary>The rotation, or the identity when absent.</summary>
    public static Quaternion QuaternionFToQuaternion(QuaternionF? value) =>
        value.HasValue ? new Quaternion(value.Value.X, value.Value.Y, value.Value.Z, value.Value.W) : Quaternion.Identity;

    /// <summary>The colour, or opaque black when absent.</summary>
    public static Color ColorFToColor(ColorF? value) =>
        value.HasValue ? new Color(value.Value.R, value.Value.G, value.Value.B, value.Value.A) : new Color(0f, 0f, 0f, 1f);
}
