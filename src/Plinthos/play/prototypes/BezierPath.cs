using System.Numerics;

namespace Plinthos.Play.Prototypes;

/// <summary>
/// A closed curve in space through given points (a cubic Bezier chain with Catmull-Rom handles), sampled by
/// length: the point and the rotation at a distance along it, wrapping around at the end.
/// </summary>
public sealed class BezierPath
{
    private const int SamplesPerSegment = 32;
    private readonly List<Vector3> samples = new();
    private readonly List<float> distances = new();

    public BezierPath(IReadOnlyList<Vector3> points, bool closed = true)
    {
        Points = points.ToList();
        int n = Points.Count;
        if (n == 0) return;
        if (n == 1)
        {
            samples.Add(Points[0]);
            distances.Add(0f);
            return;
        }
        int segments = closed ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            var p0 = Points[(s - 1 + n) % n];
            var p1 = Points[s];
            var p2 = Points[(s + 1) % n];
            var p3 = Points[(s + 2) % n];
            if (!closed)
            {
                if (s == 0) p0 = p1;
                if (s + 2 >= n) p3 = p2;
            }
            var c1 = p1 + (p2 - p0) / 6f;
            var c2 = p2 - (p3 - p1) / 6f;
            for (int i = 0; i < SamplesPerSegment; i++)
            {
                float t = i / (float)SamplesPerSegment;
                float u = 1f - t;
                samples.Add(u * u * u * p1 + 3f * u * u * t * c1 + 3f * u * t * t * c2 + t * t * t * p2);
            }
        }
        samples.Add(closed ? Points[0] : Points[n - 1]);
        float d = 0f;
        distances.Add(0f);
        for (int i = 1; i < samples.Count; i++)
        {
            d += Vector3.Distance(samples[i - 1], samples[i]);
            distances.Add(d);
        }
    }

    public List<Vector3> Points { get; }

    public float Length => distances.Count == 0 ? 0f : distances[^1];

    public Vector3 GetPointAtDistance(float distance)
    {
        if (samples.Count == 0) return Vector3.Zero;
        if (samples.Count == 1 || Length <= 0f) return samples[0];
        float d = distance % Length;
        if (d < 0f) d += Length;
        int i = distances.BinarySearch(d);
        if (i >= 0) return samples[i];
        i = ~i;
        float a = distances[i - 1], b = distances[i];
        return Vector3.Lerp(samples[i - 1], samples[i], b > a ? (d - a) / (b - a) : 0f);
    }

    /// <summary>
    /// Looking along the curve at that distance, its up axis on the curve's normal: level and to the right of the
    /// way the curve runs, so that a road's two sides lie at plus and minus that axis.
    /// </summary>
    public Quaternion GetRotationAtDistance(float distance)
    {
        var here = GetPointAtDistance(distance);
        var ahead = GetPointAtDistance(distance + 0.05f);
        var forward = ahead - here;
        if (forward.LengthSquared() < 1e-10f) return Quaternion.Identity;
        forward = Vector3.Normalize(forward);
        var side = Vector3.Cross(Vector3.UnitY, forward);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        return LookRotation(forward, Vector3.Normalize(side));
    }

    /// <summary>The rotation turning +Z toward the direction, keeping +Y up as far as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward) =>
        LookRotation(forward, MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY);

    /// <summary>The rotation turning +Z toward <paramref name="forward"/> and +Y as near <paramref name="up"/> as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, trueUp.X, trueUp.Y, trueUp.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}

/// <summary>A scene object's curve: the path component the track and the path generator fill.</summary>
public sealed class PathCreatorMB : BaseBehaviour
{
    public BezierPath Path;
}
