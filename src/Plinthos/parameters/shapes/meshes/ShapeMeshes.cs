using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Parameters.Shapes.Meshes;

/// <summary>
/// The shape meshes, by the mesh names the catalogue's definitions load ("Cylinder", "TorusLOD",
/// "PyraCube_2" ...). Each is generated in code the first time it is asked for, fitted to the shape's
/// native size, and then shared by every object of that shape, so the window uploads it once.
/// </summary>
public static class ShapeMeshes
{
    /// <summary>The folder part of a mesh resource's path; the mesh name follows it.</summary>
    public const string ResourceFolder = "Prefabs/Shapes/";

    private static readonly Vector3 Standard = new(2f, 2f, 2f);
    private static readonly Vector3 Hexagonal = new(2f, 2f, 1.731438f);
    private static readonly Vector3 RoofSize = new(2f, 1.732051f, 2f);

    private static readonly Dictionary<string, (Vector3 Size, Action<ShapeMeshBuilder> Build)> Recipes = CreateRecipes();

    private static readonly AppStatic<Dictionary<string, Mesh>> cacheSlot = new();
    private static Dictionary<string, Mesh> cache { get => cacheSlot.Value; set => cacheSlot.Value = value; }

    private static Dictionary<string, Mesh> Cache => cache ??= AppScope.Track(new Dictionary<string, Mesh>(), () => cache = null);

    /// <summary>Every mesh name that can be made.</summary>
    public static IEnumerable<string> Names => Recipes.Keys;

    /// <summary>True when a mesh of that name can be made.</summary>
    public static bool Exists(string meshName) => meshName != null && Recipes.ContainsKey(meshName);

    /// <summary>The shared mesh of that name; an unknown name raises a <see cref="KeyNotFoundException"/>.</summary>
    public static Mesh Get(string meshName)
    {
        if (Cache.TryGetValue(meshName, out var mesh)) return mesh;
        if (!Exists(meshName)) throw new KeyNotFoundException("No shape mesh named '" + meshName + "'");
        var (size, build) = Recipes[meshName];
        var b = new ShapeMeshBuilder();
        build(b);
        mesh = b.Build(meshName, size);
        Cache[meshName] = mesh;
        return mesh;
    }

    /// <summary>The mesh of a resource path "Prefabs/Shapes/" + name (the folder may be left out).</summary>
    public static Mesh Load(string path)
    {
        string name = path != null && path.StartsWith(ResourceFolder, StringComparison.Ordinal) ? path[ResourceFolder.Length..] : path;
        return Get(name);
    }

    /// <summary>The suffix of a series name read as a number: "PyraCube_3_75" gives 3.75, "ConeLowPoly8_0" gives 0.</summary>
    public static float SeriesNumber(string name)
    {
        int first = name.IndexOf('_');
        string digits = name[(first + 1)..].Replace('_', '.');
        return float.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture);
    }

    private static Dictionary<string, (Vector3, Action<ShapeMeshBuilder>)> CreateRecipes()
    {
        var r = new Dictionary<string, (Vector3, Action<ShapeMeshBuilder>)>(StringComparer.Ordinal);
        void Add(string name, Vector3 size, Action<ShapeMeshBuilder> build) => r.Add(name, (size, build));
        void Hull(string name, Vector3 size, Func<IEnumerable<Vector3>> corners) => Add(name, size, b => ConvexHull.Add(b, corners().ToList()));

        const int round = LatheShapes.RoundSegments;
        float inner = 1f - LatheShapes.HollowWall;

        // Round shapes, smooth.
        Add("Capsule", new Vector3(1f, 2f, 1f), LatheShapes.Capsule);
        Add("BallLOD", Standard, b => LatheShapes.BallPart(b, -90f, 0f, 360f, false));
        Add("HalfBallLOD", Standard, b => LatheShapes.BallPart(b, 0f, 0f, 360f, false));
        // The hollow half ball is a bowl, open at the top, so that it shows it is hollow.
        Add("HalfBallHollowLOD", Standard, b =>
        {
            LatheShapes.BallPart(b, 0f, 0f, 360f, true);
            b.Transform(p => new Vector3(p.X, -p.Y, p.Z));
        });
        Add("QuarterBallLOD", Standard, b => LatheShapes.BallPart(b, 0f, -90f, 90f, false));
        Add("QuarterBallHollow", Standard, b => LatheShapes.BallPart(b, 0f, -90f, 90f, true));
        Add("EighthOfBallLOD", Standard, b => LatheShapes.BallPart(b, 0f, 0f, 90f, false));
        // Turned to show its inside to a viewer in front and to the right, where the editor's camera starts.
        Add("EighthOfBallHollowLOD", Standard, b =>
        {
            LatheShapes.BallPart(b, 0f, 90f, 180f, true);
            b.Transform(p => new Vector3(p.X, -p.Y, p.Z));
        });
        Add("Cylinder", Standard, b => LatheShapes.CylinderPart(b, 0f, 360f, 0f));
        Add("HollowCylinderLOD", Standard, b => LatheShapes.CylinderPart(b, 0f, 360f, inner));
        Add("HalfCylinderLOD", Standard, b => LatheShapes.CylinderPart(b, 0f, 180f, 0f));
        Add("HalfCylinderHollowLOD", Standard, b => LatheShapes.CylinderPart(b, 0f, 180f, inner));
        Add("QuarterCylinder", Standard, b => LatheShapes.CylinderPart(b, 0f, 90f, 0f));
        Add("Cone3", Standard, b => LatheShapes.Frustum(b, 0f, round));
        Add("TruncatedConeLOD", Standard, b => LatheShapes.Frustum(b, 0.5f, round));

        // Faceted frustums: square (turned so their sides face the axes), hexagonal (corners on X), octagonal, twelve-sided.
        Add("Pyramid", Standard, b => LatheShapes.Frustum(b, 0f, 4, 45f, faceted: true));
        foreach (var q in new[] { "0_25", "0_5", "1", "1_5", "2", "2_5", "3", "3_5", "3_75" })
        {
            string name = "PyraCube_" + q;
            Add(name, Standard, b => LatheShapes.Frustum(b, SeriesNumber(name) / 4f, 4, 45f, faceted: true));
        }
        Add("HexagonalPrism", Hexagonal, b => LatheShapes.Frustum(b, 1f, 6, 0f, faceted: true));
        foreach (var q in new[] { "0", "0_5", "1", "1_5", "2", "3" })
        {
            string six = "ConeLowPoly6_" + q, eight = "ConeLowPoly8_" + q;
            Add(six, Hexagonal, b => LatheShapes.Frustum(b, SeriesNumber(six) / 4f, 6, 0f, faceted: true));
            Add(eight, Standard, b => LatheShapes.Frustum(b, SeriesNumber(eight) / 4f, 8, 22.5f, faceted: true));
        }
        Add("HexagonalTruncatedPyramid", Standard, b => LatheShapes.Frustum(b, 0.5f, 6, 0f, faceted: true));
        Add("OctogonalPrism", Standard, b => LatheShapes.Frustum(b, 1f, 8, 22.5f, faceted: true));
        Add("OctogonalTruncatedPyramid", Standard, b => LatheShapes.Frustum(b, 0.5f, 8, 22.5f, faceted: true));
        Add("ConeLowPoly12", Standard, b => LatheShapes.Frustum(b, 0f, 12, 0f, faceted: true));

        // Flat-faced convex solids.
        Hull("Prism", Standard, FacetedShapes.Wedge);
        Hull("RoofSolid", RoofSize, FacetedShapes.Roof);
        Hull("CornerPyramid", Standard, FacetedShapes.CornerPyramid);
        Hull("SquareTruncatedPyramid", Standard, () => FacetedShapes.CornerFrustum(0.5f));
        Hull("Tetrahedron", Standard, FacetedShapes.Tetrahedron);
        Hull("Dodecahedron", Standard, FacetedShapes.Dodecahedron);
        Hull("DoublePyramid", Standard, FacetedShapes.DoublePyramid);
        Hull("VertiCube", Standard, FacetedShapes.VertiCube);
        Hull("ChamferedCube", Standard, () => FacetedShapes.ChamferedCube(0.1f));
        Hull("ChamferedCube2", Standard, () => FacetedShapes.ChamferedCube(0.2f));
        Hull("ChamferedCube4", Standard, () => FacetedShapes.ChamferedCube(0.4f));
        Hull("ChamferedCube6", Standard, () => FacetedShapes.ChamferedCube(0.6f));
        Add("IcoSphere", Standard, FacetedShapes.IcoSphere);
        foreach (var q in new[] { "0_25", "0_5", "1", "1_5", "2", "2_5", "3", "3_5", "3_75" })
        {
            string rect = "RectangularTrapezoidPrism_" + q, oblique = "ObliqueCube_" + q;
            Hull(rect, Standard, () => FacetedShapes.RectangularTrapezoidPrism(SeriesNumber(rect)));
            Hull(oblique, Standard, () => FacetedShapes.ObliqueCube(SeriesNumber(oblique)));
        }
        foreach (var q in new[] { "0", "0_25", "0_5", "1", "1_5", "2", "2_5", "3", "3_5", "3_75" })
        {
            string iso = "IsoscelesTrapezoidPrism_" + q;
            Hull(iso, Standard, () => FacetedShapes.IsoscelesTrapezoidPrism(SeriesNumber(iso)));
        }
        Add("House1", Standard, b =>
        {
            ConvexHull.Add(b, FacetedShapes.GableHouse(0.1f).ToList());
            ConvexHull.Add(b, FacetedShapes.Box(new Vector3(0.35f, 0.2f, 0.3f), new Vector3(0.65f, 0.9f, 0.6f)).ToList());
        });
        Add("House2", Standard, b => ConvexHull.Add(b, FacetedShapes.HippedHouse(0f, 0.4f).ToList()));

        // Pushed profiles, blocks and rings.
        Add("Staircase", Standard, ExtrudedShapes.Stairs);
        Add("CornerStaircase", Standard, b => BlockShapes.CornerStairs(b, ExtrudedShapes.StairSteps));
        Add("Cosinus", Standard, ExtrudedShapes.Cosinus);
        Add("QuarterPipeLOD", Standard, ExtrudedShapes.QuarterPipe);
        Add("RoofHollow", RoofSize, b => ExtrudedShapes.HollowRoof(b, 0.14f));
        Add("RoundedCubeLOD", Standard, b => BlockShapes.RoundedCube(b, 0.3f));
        Add("TorusLOD", new Vector3(2f, 0.4f, 2f), b => RingShapes.Torus(b, 0.8f, 0.2f, 360f));
        Add("HalfTorusLOD", new Vector3(2f, 0.4f, 1f), b => RingShapes.Torus(b, 0.8f, 0.2f, 180f));
        Add("QuarterTorusLOD", new Vector3(2f, 0.8f, 2f), b => RingShapes.Torus(b, 0.8f, 0.2f, 90f));
        Add("ToreThin24", new Vector3(2f, 0.02f, 2f), b => RingShapes.Torus(b, 0.99f, 0.01f, 360f, 24, 6));
        Add("Elbow_90", Standard, b => RingShapes.Elbow(b, 90f));
        Add("Elbow_45", Standard, b => RingShapes.Elbow(b, 45f));
        return r;
    }
}
