using System.Numerics;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// The corner points of the flat-faced convex shapes, in the box -1..1 unless said otherwise. Series
/// named with a number (2 for "_2", 0.25 for "_0_25") read it as the top face's width in quarters of
/// the base's: 0 is a point or an edge, 4 would be the base again.
/// </summary>
public static class FacetedShapes
{
    private static readonly float Phi = (1f + MathF.Sqrt(5f)) / 2f;

    /// <summary>The eight corners of the box between two corners.</summary>
    public static IEnumerable<Vector3> Box(Vector3 min, Vector3 max)
    {
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 1) != 0 ? max.X : min.X, (i & 2) != 0 ? max.Y : min.Y, (i & 4) != 0 ? max.Z : min.Z);
    }

    /// <summary>A prism along Z over a profile in the XY plane.</summary>
    public static IEnumerable<Vector3> PrismAlongZ(params Vector2[] profile) =>
        profile.SelectMany(p => new[] { new Vector3(p.X, p.Y, -1f), new Vector3(p.X, p.Y, 1f) });

    /// <summary>Right-angled wedge: a ramp rising from +X up to the left edge.</summary>
    public static IEnumerable<Vector3> Wedge() => PrismAlongZ(new(-1, -1), new(1, -1), new(-1, 1));

    /// <summary>A prism whose cross-section is a trapezoid with a vertical left side and a top of <paramref name="quarters"/> / 4 of the base.</summary>
    public static IEnumerable<Vector3> RectangularTrapezoidPrism(float quarters)
    {
        float top = -1f + 2f * quarters / 4f;
        return PrismAlongZ(new(-1, -1), new(1, -1), new(top, 1), new(-1, 1));
    }

    /// <summary>A prism whose cross-section is an isosceles trapezoid with a centred top of <paramref name="quarters"/> / 4 of the base.</summary>
    public static IEnumerable<Vector3> IsoscelesTrapezoidPrism(float quarters)
    {
        float half = quarters / 4f;
        return half <= 0f
            ? PrismAlongZ(new(-1, -1), new(1, -1), new(0, 1))
            : PrismAlongZ(new(-1, -1), new(1, -1), new(half, 1), new(-half, 1));
    }

    /// <summary>
    /// A box leaning to the right: its top face, as wide as its bottom, is pushed sideways by
    /// <paramref name="quarters"/> / 4 of the base's width.
    /// </summary>
    public static IEnumerable<Vector3> ObliqueCube(float quarters)
    {
        float width = 2f / (1f + quarters / 4f);
        return PrismAlongZ(new(-1, -1), new(-1 + width, -1), new(1, 1), new(1 - width, 1));
    }

    /// <summary>A square frustum whose top, <paramref name="size"/> of the base, sits over the corner at -X, -Z.</summary>
    public static IEnumerable<Vector3> CornerFrustum(float size)
    {
        float top = -1f + 2f * size;
        return Box(new(-1, -1, -1), new(1, -1, 1)).Concat(Box(new(-1, 1, -1), new(top, 1, top)));
    }

    /// <summary>The corner of a cube cut off: three right-angled faces meeting at the corner -X, -Y, -Z, and a slanted one.</summary>
    public static IEnumerable<Vector3> CornerPyramid() => new Vector3[] { new(-1, -1, -1), new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1) };

    /// <summary>A tetrahedron on a triangle base, its apex over the base's centre.</summary>
    public static IEnumerable<Vector3> Tetrahedron()
    {
        float h = MathF.Sqrt(3f);
        return new Vector3[] { new(-1, 0, 0), new(1, 0, 0), new(0, 0, h), new(0, 2f * MathF.Sqrt(2f / 3f), h / 3f) };
    }

    /// <summary>Two square pyramids base to base, the square's sides along X and Z.</summary>
    public static IEnumerable<Vector3> DoublePyramid() => new Vector3[] { new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1), new(0, 1, 0), new(0, -1, 0) };

    /// <summary>A standing wedge: the box cut in two along a vertical diagonal.</summary>
    public static IEnumerable<Vector3> VertiCube() => new Vector3[] { new(-1, -1, -1), new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, -1), new(-1, 1, 1) };

    /// <summary>A roof: the prism of an equilateral triangle along Z.</summary>
    public static IEnumerable<Vector3> Roof()
    {
        float h = MathF.Sqrt(3f) / 2f;
        return PrismAlongZ(new(-1, -h), new(1, -h), new(0, h));
    }

    /// <summary>A cube with every edge cut off by a face <paramref name="chamfer"/> deep (of the half side 1).</summary>
    public static IEnumerable<Vector3> ChamferedCube(float chamfer)
    {
        float a = 1f - chamfer, c = 1f - chamfer / 2f;
        var result = new List<Vector3>();
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sy = -1; sy <= 1; sy += 2)
        for (int sz = -1; sz <= 1; sz += 2)
        {
            result.Add(new Vector3(sx, sy * a, sz * a));
            result.Add(new Vector3(sx * a, sy, sz * a));
            result.Add(new Vector3(sx * a, sy * a, sz));
            result.Add(new Vector3(sx * c, sy * c, sz * c));
        }
        return result;
    }

    /// <summary>The regular dodecahedron (corners at ±phi before fitting).</summary>
    public static IEnumerable<Vector3> Dodecahedron()
    {
        var result = new List<Vector3>();
        float p = Phi, q = 1f / Phi;
        for (int sx = -1; sx <= 1; sx += 2)
        for (int sy = -1; sy <= 1; sy += 2)
        {
            result.Add(new Vector3(0, sx * q, sy * p));
            result.Add(new Vector3(sx * q, sy * p, 0));
            result.Add(new Vector3(sx * p, 0, sy * q));
            for (int sz = -1; sz <= 1; sz += 2) result.Add(new Vector3(sx, sy, sz));
        }
        return result;
    }

    /// <summary>A house with a gable roof: walls to <paramref name="eaves"/>, the ridge along X at the top.</summary>
    public static IEnumerable<Vector3> GableHouse(float eaves) =>
        Box(new(-1, -1, -1), new(1, eaves, 1)).Concat(new Vector3[] { new(-1, 1, 0), new(1, 1, 0) });

    /// <summary>A house with a hipped roof: walls to <paramref name="eaves"/>, a short ridge along X at the top.</summary>
    public static IEnumerable<Vector3> HippedHouse(float eaves, float ridgeHalf) =>
        Box(new(-1, -1, -1), new(1, eaves, 1)).Concat(new Vector3[] { new(-ridgeHalf, 1, 0), new(ridgeHalf, 1, 0) });

    /// <summary>The icosahedron's faces split once into four and pushed out onto the unit sphere: 80 flat faces.</summary>
    public static void IcoSphere(ShapeMeshBuilder b)
    {
        float t = Phi;
        var v = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        int[] faces =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        for (int f = 0; f < faces.Length; f += 3)
        {
            var a = Vector3.Normalize(v[faces[f]]);
            var c = Vector3.Normalize(v[faces[f + 1]]);
            var e = Vector3.Normalize(v[faces[f + 2]]);
            var ac = Vector3.Normalize(a + c);
            var ce = Vector3.Normalize(c + e);
            var ea = Vector3.Normalize(e + a);
            Face(b, a, ac, ea);
            Face(b, ac, c, ce);
            Face(b, ea, ce, e);
            Face(b, ac, ce, ea);
        }
    }

    private static void Face(ShapeMeshBuilder b, Vector3 p, Vector3 q, Vector3 r)
    {
        var n = Vector3.Normalize(Vector3.Cross(q - p, r - p));
        if (Vector3.Dot(n, p + q + r) < 0) n = -n;
        b.Polygon(new[] { p, q, r }, n);
    }
}
