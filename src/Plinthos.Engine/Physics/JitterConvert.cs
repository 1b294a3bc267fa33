using System.Numerics;
using Jitter2.LinearMath;

namespace Plinthos.Engine.Physics;

/// <summary>
/// Passes coordinates straight between the engine and the simulation: positions, velocities and
/// quaternions are the same numbers in both (rotation maths are Hamilton products in both).
/// </summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
