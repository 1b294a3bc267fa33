/*
 * Keeps an axis-aligned box as a centre and half sizes, and works out its size and corners from
 * those two fields on each read. Growing the box goes through the corners and back to centre and
 * extents. The containment and ray tests need extents of zero or more, as a negative one puts Min
 * above Max.
 */
using System.Numerics;

namespace Plinthos.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and extents (half sizes).</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Center;
    public Vector3 Extents;

    /// <summary>
    /// Setting the size leaves Center in place, so both sides move.
    /// </summary>
    public Vector3 Size { readonly get => Extents * 2f; set => Extents = value * 0.5f; }
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Grows the box to hold a point.</summary>
    public void Encapsulate(Vector3 p)
    {
        // A default box is a point at the origin, so growing one keeps the origin inside.
        var min = Vector3.Min(Min, p);
        var max = Vector3.Max(Max, p);
        Center = (min + max) * 0.5f;
        Extents = (max - min) * 0.5f;
    }

    /// <summary>Grows the box to hold another box.</summary>
    public void Encapsulate(Bounds b)
    {
        Encapsulate(b.Min);
        Encapsulate(b.Max);
    }

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Slab test: distance along the ray to the box, or false.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0;
        // Starting at 0 drops boxes behind the origin and gives distance 0 from inside.
        float tmin = 0f, tmax = float.MaxValue;
        var o = ray.Origin; var d = ray.Direction; var mn = Min; var mx = Max;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float lo = i == 0 ? mn.X : i == 1 ? mn.Y : mn.Z;
            float hi = i == 0 ? mx.X : i == 1 ? mx.Y : mx.Z;
            // A ray parallel to this slab can't be divided by di; it hits only if its origin lies
            // between the faces.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (lo - oi) * inv, t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return false;
        }
        // In lengths of ray.Direction: from x = -5 along +1, faces at -1 and 1 give 4 and 6, so 4.
        distance = tmin;
        return true;
    }

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
