/*
 * Holds the shape catalogue to its enum. The main theory runs once for each enum value and takes
 * one of three ways: a refusal for an unregistered value, an early end for a shape without a mesh,
 * or the full check of mesh, size, winding and collider. The remaining tests cover sharing of
 * meshes, collider rules, lookups and the fallback to the cube. Every test starts a TestApp before
 * it reaches PrefabsManager.Instance, and expected failures are read from the static Log.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Tests.Shapes;

/// <summary>
/// The shape catalogue in the running app: every value of the shape enum either makes an object with its
/// real mesh, native size and collider, or is refused the way a caller's error is.
/// </summary>
public class ShapeCatalogueTests
{
    /// <summary>
    /// The rows come from the enum, so a newly added value is tested without editing this list: it
    /// must either pass the full check or be refused properly.
    /// </summary>
    public static IEnumerable<object[]> AllShapeTypes() => Enum.GetValues<PrefabType>().Select(t => new object[] { t });

    /// <summary>
    /// Registered shapes that the main theory cannot measure, since they bring no mesh of their
    /// own; a separate test covers how they are made.
    /// </summary>
    private static readonly PrefabType[] WithoutMesh = { PrefabType.Invisible, PrefabType.CreatedModel };

    [Fact]
    public void The_catalogue_registers_102_shapes_in_the_button_order()
    {
        using var app = new TestApp();
        var types = PrefabsManager.Instance.Shapes.Keys.ToList();
        // 102 of the 122 enum values have an entry. The other 20, Undefined and Triangle among
        // them, must be refused by the lookups.
        Assert.Equal(102, types.Count);
        Assert.Equal(122, Enum.GetValues<PrefabType>().Length);
        Assert.Equal(new[] { PrefabType.CreatedModel, PrefabType.Invisible, PrefabType.Cube, PrefabType.Cylinder }, types.Take(4));
        Assert.Equal(PrefabType.StairsHollow, types[^1]);
        // Skip(99) reaches the hundredth entry, so the houses stand at indexes 99 and 100 and
        // StairsHollow closes the list at 101. Inserting a shape before them shifts these
        // positions.
        Assert.Equal(new[] { PrefabType.House1, PrefabType.House2 }, types.Skip(99).Take(2));
        // The key and the definition each carry the type, and a mismatch would make a lookup
        // return another shape's definition.
        foreach (var (type, prefab) in PrefabsManager.Instance.Shapes) Assert.Equal(type, prefab.PrefabType);
    }

    [Theory]
    [MemberData(nameof(AllShapeTypes))]
    public void Every_registered_shape_makes_its_object_with_its_mesh_size_and_collider(PrefabType type)
    {
        using var app = new TestApp();
        var catalogue = PrefabsManager.Instance;
        if (!catalogue.PrefabExist(type))
        {
            AssertRefused(catalogue, type);
            return;
        }
        // Fetched before the early return, so that even the shapes without a mesh are proved to be
        // found without an exception.
        var prefab = catalogue.GetPrefab(type);
        if (WithoutMesh.Contains(type)) return;

        Assert.True(catalogue.Instantiate(type, true, Constants.GeneratedElementLayerId, out var go));
        Assert.Equal(Constants.GeneratedElementLayerId, go.Layer);
        var mesh = go.GetComponent<MeshRenderer>().Mesh;
        // Four triangles are the fewest that can close a solid, as in a tetrahedron.
        Assert.True(mesh.TriangleCount >= 4, type + " has " + mesh.TriangleCount + " triangles");
        // Normals are looked up by vertex index in the winding check below, so there must be one
        // for each vertex.
        Assert.Equal(mesh.VertexCount, mesh.NormalSpan.Length);
        Assert.Equal(mesh.VertexCount, mesh.UvSpan.Length);
        // The catalogue states the native size separately from the mesh, and this ties the two
        // together: changing one without the other fails here.
        AssertNear(prefab.Scale, mesh.Bounds.Size, type + " size");
        AssertNear(Vector3.Zero, mesh.Bounds.Center, type + " centre");
        AssertOutwardFacing(mesh, type);

        var colliders = go.GetComponents<Collider>();
        Assert.Single(colliders);
        if (!prefab.needMeshCollider)
        {
            // Shapes that need no mesh collider end here, because the switching between convex and
            // exact surface concerns mesh colliders only.
            Assert.IsType<BoxCollider>(colliders[0]);
            return;
        }
        var meshCollider = Assert.IsType<MeshCollider>(colliders[0]);
        Assert.Same(mesh, meshCollider.Mesh);
        Assert.Equal(prefab.MeshIsConvex, meshCollider.Convex);
        // Once physics moves it, a concave shape needs the convex stand-in; fixed again, the exact surface.
        prefab.UpdateColliderIfNeeded(go, KinematicType.Gravity);
        Assert.True(go.GetComponent<MeshCollider>().Convex);
        prefab.UpdateColliderIfNeeded(go, KinematicType.Fix);
        Assert.Equal(prefab.MeshIsConvex, go.GetComponent<MeshCollider>().Convex);
        // Updates must not pile up colliders: after two of them the object still has exactly one.
        Assert.Single(go.GetComponents<Collider>());
    }

    private static void AssertRefused(PrefabsManager catalogue, PrefabType type)
    {
        if (type == PrefabType.Undefined)
        {
            // Undefined is refused with a plain Exception, and other unregistered values with an
            // ArgumentOutOfRangeException, so the two need separate checks.
            var e = Assert.Throws<Exception>(() => catalogue.GetPrefab(type));
            Assert.Equal("Unexpected prefabType Undefined", e.Message);
        }
        else
        {
            var e = Assert.Throws<ArgumentOutOfRangeException>(() => catalogue.GetPrefab(type));
            // The one-string constructor of ArgumentOutOfRangeException takes the parameter name,
            // so the text ends up in ParamName, while Message would wrap it in further words.
            Assert.Equal("prefabType " + type + " (" + (int)type + ")", e.ParamName);
        }
        // Unlike GetPrefab, Instantiate does not throw for an unregistered shape: it answers
        // false, hands out null and logs the missing key.
        Assert.False(catalogue.Instantiate(type, true, Constants.GeneratedElementLayerId, out var go));
        Assert.Null(go);
        Assert.Contains("Shapes does not contain key \"" + type + "\"", Log.Errors);
    }

    [Fact]
    public void Shapes_without_a_mesh_the_invisible_box_and_the_model_before_one_is_chosen()
    {
        using var app = new TestApp();
        var catalogue = PrefabsManager.Instance;
        // A collider is asked for with true, yet the invisible box must come without one.
        Assert.True(catalogue.Instantiate(PrefabType.Invisible, true, Constants.GeneratedElementLayerId, out var box));
        Assert.Equal(InvisiblablePrefab.InvisibleObjectName, box.Name);
        Assert.Null(box.GetComponent<MeshRenderer>());
        Assert.Null(box.GetComponent<Collider>());

        Assert.False(catalogue.Instantiate(PrefabType.CreatedModel, true, Constants.GeneratedElementLayerId, out var model));
        Assert.Null(model);
        Assert.Contains("Unexpected use of model, but model is not defined. case 2", Log.Errors);
    }

    [Fact]
    public void Each_shape_mesh_is_made_once_and_shared_by_every_object_of_the_shape()
    {
        using var app = new TestApp();
        var catalogue = PrefabsManager.Instance;
        catalogue.Instantiate(PrefabType.Torus, true, Constants.GeneratedElementLayerId, out var a);
        // Made on another layer and without a collider, so that sharing is shown not to depend on
        // how the object was requested.
        catalogue.Instantiate(PrefabType.Torus, false, Constants.ShapesLayerId, out var b);
        catalogue.Instantiate(PrefabType.StairsSolid, true, Constants.GeneratedElementLayerId, out var stairs);
        catalogue.Instantiate(PrefabType.StairsHollow, true, Constants.GeneratedElementLayerId, out var hollowStairs);
        Assert.Same(a.GetComponent<MeshRenderer>().Mesh, b.GetComponent<MeshRenderer>().Mesh);
        // Solid and hollow stairs are two catalogue entries over a single mesh, so altering that
        // mesh in place affects both.
        Assert.Same(stairs.GetComponent<MeshRenderer>().Mesh, hollowStairs.GetComponent<MeshRenderer>().Mesh);
        // Colours are per element, so materials are not shared.
        Assert.NotSame(a.GetComponent<MeshRenderer>().Material, b.GetComponent<MeshRenderer>().Material);
        Assert.Null(b.GetComponent<Collider>());
    }

    [Fact]
    public void The_collider_rules_of_the_catalogue()
    {
        using var app = new TestApp();
        var catalogue = PrefabsManager.Instance;
        // Starts each case without a collider, so that one found later can only come from
        // UpdateColliderIfNeeded.
        GameObject Make(PrefabType t)
        {
            Assert.True(catalogue.Instantiate(t, false, Constants.GeneratedElementLayerId, out var go));
            // Colliders an object must not keep go at the end of the frame.
            app.Step();
            Assert.Null(go.GetComponent<Collider>());
            return go;
        }

        var torus = Make(PrefabType.Torus);
        catalogue.GetPrefab(PrefabType.Torus).UpdateColliderIfNeeded(torus, KinematicType.Gravity);
        Assert.True(torus.GetComponent<MeshCollider>().Convex);
        catalogue.GetPrefab(PrefabType.Torus).UpdateColliderIfNeeded(torus, KinematicType.Fix);
        Assert.False(torus.GetComponent<MeshCollider>().Convex);

        var cylinder = Make(PrefabType.Cylinder);
        catalogue.GetPrefab(PrefabType.Cylinder).UpdateColliderIfNeeded(cylinder, KinematicType.Fix);
        // The cylinder's own mesh is convex, so even a fixed one keeps the convex collider, in
        // contrast to the torus above.
        Assert.True(cylinder.GetComponent<MeshCollider>().Convex);

        var cube = Make(PrefabType.Cube);
        // The cube does not use a mesh collider, and the update leaves it without any instead of
        // adding a box.
        catalogue.GetPrefab(PrefabType.Cube).UpdateColliderIfNeeded(cube, KinematicType.Gravity);
        Assert.Null(cube.GetComponent<Collider>());

        var aiming = Make(PrefabType.Torus);
        // The name decides here: the same torus that received a collider above gets none when it
        // is called by the aiming name.
        aiming.Name = Prefab.AimingPrefabName;
        catalogue.GetPrefab(PrefabType.Torus).UpdateColliderIfNeeded(aiming, KinematicType.Fix);
        Assert.Null(aiming.GetComponent<Collider>());

        // A null object is logged and passed over without an exception.
        catalogue.GetPrefab(PrefabType.Torus).UpdateColliderIfNeeded(null, KinematicType.Fix);
        Assert.Contains("instantiatedGO is null", Log.Errors);

        // The capsule drops the collider its primitive comes with and takes the convex mesh one.
        Assert.True(catalogue.Instantiate(PrefabType.Capsule, true, Constants.GeneratedElementLayerId, out var capsule));
        Assert.True(Assert.Single(capsule.GetComponents<Collider>()) is MeshCollider { Convex: true });
    }

    [Fact]
    public void Catalogue_lookups_by_name_and_the_special_cases()
    {
        using var app = new TestApp();
        var catalogue = PrefabsManager.Instance;
        Assert.Equal(PrefabType.Cube, catalogue.GetPrefabType("Cube"));
        // The lookup respects case. Triangle fails for another reason: it is an enum value but has
        // no entry in the catalogue.
        Assert.Equal(PrefabType.Undefined, catalogue.GetPrefabType("cube"));
        Assert.Equal(PrefabType.Undefined, catalogue.GetPrefabType("Triangle"));

        var triangle = Assert.Throws<ArgumentOutOfRangeException>(() => catalogue.GetPrefab(PrefabType.Triangle));
        Assert.Equal("prefabType Triangle (22)", triangle.ParamName);
        Assert.Equal("prefabType HalfCylinderWithBackFace (18)",
            Assert.Throws<ArgumentOutOfRangeException>(() => catalogue.GetPrefab(PrefabType.HalfCylinderWithBackFace)).ParamName);

        var node = new GameObject("node");
        node.Transform.LocalScale = new Vector3(3f, 2f, 5f);
        catalogue.HandleSpecialCases(PrefabType.Plane, node.Transform);
        // The plane's X goes from 3 to 0.02 and the other two axes are kept, so a plane cannot be
        // made thick.
        Assert.Equal(new Vector3(0.02f, 2f, 5f), node.Transform.LocalScale);
        catalogue.HandleSpecialCases(PrefabType.Cylinder, node.Transform);
        Assert.Equal(new Vector3(0.02f, 2f, 5f), node.Transform.LocalScale);

        var nan = new Vector3(1f, float.NaN, 1f);
        // With NaN in any axis tested here the scale is not clamped: X stays 1 instead of becoming
        // 0.02, and the problem is logged.
        Assert.Equal(nan.X, PlanePrefab.ClampPlaneLocalScale(nan).X);
        Assert.Contains(Log.Errors, e => e.StartsWith("newScale is Nan ", StringComparison.Ordinal));

        var prefab = catalogue.GetPrefab(PrefabType.Torus);
        Assert.True(prefab.IsSpecialSized && prefab.IsUnStandardSizedShapes && prefab.needCreateColliderFromBoxes && !prefab.MeshIsConvex);
        var capsule = catalogue.GetPrefab(PrefabType.Capsule);
        Assert.True(capsule.IsSpecialSized && capsule.NeedUpscaleDownscale && !capsule.IsUnStandardSizedShapes);
        Assert.Equal("RoofSolidPrefabButtonPrefabButton", catalogue.GetPrefab(PrefabType.RoofSolid).ButtonFieldName);
        // The location lacks the "al" that the enum name has, so it cannot be derived from the
        // type and must be kept as written.
        Assert.Equal("IsoscelesTrapezoidPrism_2", ((ManuallyDesignedPrefabs)catalogue.GetPrefab(PrefabType.IsoscelesTrapezoidalPrism_2)).PrefabLocation);
        Assert.Equal(199, (int)catalogue.GetPrefab(PrefabType.IsoscelesTrapezoidalPrism_2).ActionType);
    }

    [Fact]
    public void A_definition_whose_mesh_cannot_be_loaded_logs_the_path_and_passes_the_failure_on()
    {
        using var app = new TestApp();
        // Create gives a definition even for a type the catalogue does not register, which offers
        // a shape whose mesh is certain to be missing.
        var triangle = ShapeCatalogue.Create(PrefabType.Triangle);
        Assert.Throws<KeyNotFoundException>(() => triangle.Instantiate(true, Constants.GeneratedElementLayerId, out _));
        Assert.Contains(Log.Errors, e => e.StartsWith("Error during load of Prefab Triangle path: 'Prefabs/Shapes/Triangle'. ", StringComparison.Ordinal));
    }

    [Fact]
    public void Random_shapes_are_always_registered()
    {
        using var app = new TestApp();
        // The draws are random, so 200 of them make an unregistered result likely to show up but
        // cannot rule it out.
        for (int i = 0; i < 200; i++)
        {
            var type = PrefabsManager.Instance.GetRandomPrefabType();
            Assert.True(PrefabsManager.Instance.PrefabExist(type));
            // Both ends are included. The lower bound keeps out values below 2.
            Assert.InRange((int)type, 2, 120);
        }
    }

    [Theory]
    [InlineData(PrefabType.Triangle, PrefabType.Cube)]
    [InlineData(PrefabType.HalfCylinderWithBackFace, PrefabType.Cube)]
    [InlineData(PrefabType.Undefined, PrefabType.Cube)]
    [InlineData((PrefabType)500, PrefabType.Cube)]
    [InlineData(PrefabType.Torus, PrefabType.Torus)]
    public void A_shape_read_from_outside_that_is_not_in_the_catalogue_falls_back_to_the_cube(PrefabType read, PrefabType expected)
    {
        using var app = new TestApp();
        // The log may already hold entries, so the count is compared with this start: a registered
        // shape must add none and a refused one exactly one.
        int errors = Log.Errors.Count();
        Assert.Equal(expected, PrefabsHelpers.GetValidPrefabType(read));
        Assert.Equal(read == expected ? errors : errors + 1, Log.Errors.Count());
        if (read == PrefabType.Undefined) Assert.Equal("Unexpected prefabType Undefined", Log.Errors.Last());
        else if (read != expected) Assert.StartsWith("prefabType " + read + " (" + (int)read + ")", Log.Errors.Last());
    }

    [Fact]
    public void A_current_shape_outside_the_catalogue_answers_the_cube_instead_of_failing()
    {
        using var app = new TestApp();
        var parameter = (PrefabParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Prefab);
        // Writes the parameter directly, without GetValidPrefabType, so the fallback under test is
        // the one in GetCurrentPrefab.
        parameter.SetValue(new Plinthos.Parameters.PrefabParam { PrefabType = PrefabType.Triangle, IsModel = false, ModelName = "" }, false);
        Assert.Equal(PrefabType.Cube, PrefabsManager.Instance.GetCurrentPrefab().PrefabType);
        Assert.Contains("key Triangle not found", Log.Errors);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, string what)
    {
        // The limit applies to the length of the whole difference and not to each axis, and it is
        // absolute, whatever the size of the shape.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, what + ": expected " + expected + ", got " + actual);
    }

    // Closed shapes enclose a positive volume only when every face points outwards; each face's
    // winding also has to agree with its vertices' normals.
    private static void AssertOutwardFacing(Mesh mesh, PrefabType type)
    {
        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        var t = mesh.TriangleSpan;
        double volume = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // The cross product points to the side from which the corners run anticlockwise in a
            // right-handed view, and its length is twice the area. A triangle with no area gives
            // zero and therefore fails the strict comparison below.
            var face = Vector3.Cross(b - a, c - a);
            // Summing the three normals allows smooth shading, where a single normal may lean away
            // from the face.
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, type + ": triangle " + i / 3 + " faces against its normals");
            // Adds the signed volume of the tetrahedron between the origin and the face. Corners
            // (1,0,0), (0,1,0), (0,0,1) give 1/6, and swapping the last two gives -1/6, so a shape
            // turned inside out sums to a negative volume.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        Assert.True(volume > 0, type + " encloses a volume of " + volume);
    }
}
