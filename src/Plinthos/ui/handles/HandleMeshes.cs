using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.UI.Handles;

/// <summary>
/// The shapes the 3D handles are made of, built once per app and shared: a bar (cylinder along Y), an arrow
/// cone, a flat arrow head, a ring (torus about Y) and a fatter ring for picking. Low segment counts: the handles
/// are small on screen.
/// </summary>
public static class HandleMeshes
{
    private const int Segments = 12;

    private static readonly AppStatic<Mesh> barSlot = new();
    private static Mesh bar { get => barSlot.Value; set => barSlot.Value = value; }
    private static readonly AppStatic<Mesh> coneSlot = new();
    private static Mesh cone { get => coneSlot.Value; set => coneSlot.Value = value; }
    private static readonly AppStatic<Mesh> flatArrowSlot = new();
    private static Mesh flatArrow { get => flatArrowSlot.Value; set => flatArrowSlot.Value = value; }
    private static readonly AppStatic<Mesh> ringSlot = new();
    private static Mesh ring { get => ringSlot.Value; set => ringSlot.Value = value; }
    private static readonly AppStatic<Mesh> ringPickSlot = new();
    private static Mesh ringPick { get => ringPickSlot.Value; set => ringPickSlot.Value = value; }

    /// <summary>Cylinder of radius 0.5 along Y from -1 to 1 (length 2), so a local Y scale of 1 is the reference length.</summary>
    public static Mesh Bar => bar ??= AppScope.Track(CreateCylinder(0.5f, -1f, 1f, "HandleBar"), () => bar = null);

    /// <summary>Cone of base radius 0.5 at y = 0 and tip at y = 1.</summary>
    public static Mesh Cone => cone ??= AppScope.Track(CreateCone(0.5f, 1f, "HandleCone"), () => cone = null);

    /// <summary>
    /// Flat arrow head in the XY plane pointing +Y: base 0.18 wide at y = 0, tip at y = 0.2, 0.1 thick. Small, because the
    /// stretch handles scale their arrow heads to about a quarter of the camera-target distance per mesh unit.
    /// </summary>
    public static Mesh FlatArrow => flatArrow ??= AppScope.Track(CreateFlatArrow("HandleFlatArrow"), () => flatArrow = null);

    /// <summary>Radius of the rotation rings, in handle-group units.</summary>
    public const float RingRadius = 1.3f;

    /// <summary>Ring of radius <see cref="RingRadius"/> about the Y axis, tube radius 0.04.</summary>
    public static Mesh Ring => ring ??= AppScope.Track(CreateTorus(RingRadius, 0.04f, 48, 8, "HandleRing"), () => ring = null);

    /// <summary>The same ring with a fat tube, for picking it easily with a finger.</summary>
    public static Mesh RingPick => ringPick ??= AppScope.Track(CreateTorus(RingRadius, 0.15f, 32, 6, "HandleRingPick"), () => ringPick = null);

    public static Mesh CreateCylinder(float radius, float y0, float y1, string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        for (int i = 0; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            v.Add(dir * radius + new Vector3(0, y0, 0)); n.Add(dir);
            v.Add(dir * radius + new Vector3(0, y1, 0)); n.Add(dir);
        }
        for (int i = 0; i < Segments; i++)
        {
            int a = i * 2, b = a + 1, c = a + 2, d = a + 3;
            t.AddRange(new[] { a, b, c, c, b, d });
        }
        Cap(v, n, t, radius, y0, -Vector3.UnitY);
        Cap(v, n, t, radius, y1, Vector3.UnitY);
        return Build(name, v, n, t);
    }

    public static Mesh CreateCone(float radius, float height, string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        float slope = radius / height;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * MathF.Tau / Segments, a1 = (i + 1) * MathF.Tau / Segments, am = (a0 + a1) * 0.5f;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var dm = new Vector3(MathF.Cos(am), 0f, MathF.Sin(am));
            int s = v.Count;
            v.Add(d0 * radius); n.Add(Vector3.Normalize(d0 + new Vector3(0, slope, 0)));
            v.Add(d1 * radius); n.Add(Vector3.Normalize(d1 + new Vector3(0, slope, 0)));
            v.Add(new Vector3(0, height, 0)); n.Add(Vector3.Normalize(dm + new Vector3(0, slope, 0)));
            t.AddRange(new[] { s, s + 2, s + 1 });
        }
        Cap(v, n, t, radius, 0f, -Vector3.UnitY);
        return Build(name, v, n, t);
    }

    public static Mesh CreateFlatArrow(string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        const float h = 0.05f;
        var tip = new Vector3(0, 0.2f, 0);
        var left = new Vector3(-0.09f, 0, 0);
        var right = new Vector3(0.09f, 0, 0);
        foreach (float z in new[] { -h, h })
        {
            int s = v.Count;
            var dz = new Vector3(0, 0, z);
            v.Add(left + dz); v.Add(right + dz); v.Add(tip + dz);
            var normal = new Vector3(0, 0, MathF.Sign(z));
            n.Add(normal); n.Add(normal); n.Add(normal);
            t.AddRange(new[] { s, s + 2, s + 1 });
        }
        Side(v, n, t, left, right, h);
        Side(v, n, t, right, tip, h);
        Side(v, n, t, tip, left, h);
        return Build(name, v, n, t);
    }

    public static Mesh CreateTorus(float radius, float tube, int segments, int sides, string name)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = j * MathF.Tau / sides;
                var normal = dir * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                v.Add(dir * radius + normal * tube);
                n.Add(normal);
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
        for (int j = 0; j < sides; j++)
        {
            int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
            t.AddRange(new[] { a, c, b, b, c, d });
        }
        return Build(name, v, n, t);
    }

    private static void Cap(List<Vector3> v, List<Vector3> n, List<int> t, float radius, float y, Vector3 normal)
    {
        int center = v.Count;
        v.Add(new Vector3(0, y, 0)); n.Add(normal);
        for (int i = 0; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            v.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius)); n.Add(normal);
        }
        for (int i = 0; i < Segments; i++) t.AddRange(new[] { center, center + 1 + i, center + 2 + i });
    }

    private static void Side(List<Vector3> v, List<Vector3> n, List<int> t, Vector3 a, Vector3 b, float h)
    {
        var e = b - a;
        var normal = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
        int s = v.Count;
        v.Add(a + new Vector3(0, 0, -h)); v.Add(b + new Vector3(0, 0, -h));
        v.Add(a + new Vector3(0, 0, h)); v.Add(b + new Vector3(0, 0, h));
        for (int i = 0; i < 4; i++) n.Add(normal);
        t.AddRange(new[] { s, s + 1, s + 2, s + 2, s + 1, s + 3 });
    }

    private static Mesh Build(string name, List<Vector3> v, List<Vector3> n, List<int> t)
    {
        var mesh = new Mesh(name);
        mesh.SetData(v.ToArray(), t.ToArray(), n.ToArray());
        mesh.RecalculateBounds();
        return mesh;
    }
}
