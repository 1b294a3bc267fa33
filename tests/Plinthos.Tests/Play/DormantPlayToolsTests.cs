/*
 * Tests three tools of play mode against a running TestApp: one draws the walkable surface, one
 * replaces concave meshes by boxes, one copies or removes elements. The tools work on shared
 * managers reached through Instance, so elements are placed first and the tool is called
 * afterwards. Work that is spread over frames, such as baking, shows its result after app.Step.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

/// <summary>The developer's and dormant tools of play mode: the surface display, the box stand-ins rebuilder, the life spreader.</summary>
public class DormantPlayToolsTests
{
    [Fact]
    public void The_surface_display_shows_the_baked_triangles_grouped_by_area()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 8f), Quaternion.Identity);
        // The bake is put off to a later frame, so the steps must come before the triangulation is
        // read; otherwise there may be no triangles yet.
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        var triangulation = NavigationWorld.Surface.CalculateTriangulation();
        Assert.NotEmpty(triangulation.Indices);

        var go = new Engine.Scene.GameObject("NavMeshDisplay", app.Scene);
        var displayer = go.AddComponent<NavMeshDisplayer>();
        // The component gets a frame to build its mesh before the mesh is examined.
        app.Step();
        Assert.NotNull(displayer.Mesh);
        Assert.Equal(triangulation.Vertices.Length, displayer.Mesh.VertexCount);
        // Indices holds three entries per triangle, hence the division.
        Assert.Equal(triangulation.Indices.Length / 3, displayer.Mesh.TriangleCount);
        // One area on this ground: one group holding every triangle.
        Assert.Single(displayer.SubMeshes);
        Assert.Same(displayer.Mesh, go.GetComponent<Engine.Rendering.MeshRenderer>().Mesh);
    }

    /// <summary>
    /// 10 and 20 themselves belong to the band where nothing changes, which keeps a steady rate at
    /// either end from causing a rebuild.
    /// </summary>
    [Theory]
    [InlineData(25f, CollidersManager.CollidersActionType.Higher)]
    [InlineData(20f, CollidersManager.CollidersActionType.NoChange)]
    [InlineData(10f, CollidersManager.CollidersActionType.NoChange)]
    [InlineData(9f, CollidersManager.CollidersActionType.Reduce)]
    public void The_frame_rate_asks_for_finer_or_coarser_stand_ins(float fps, CollidersManager.CollidersActionType action) =>
        Assert.Equal(action, CollidersManager.GetActionFromFPS(fps));

    [Fact]
    public void The_edge_count_steps_through_one_three_six_nine_and_stays_at_the_ends_and_concave_shapes_get_boxes()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var manager = CollidersManager.Instance;
        // Every call moves the manager's current count, so ToList runs the four calls once and in
        // order. The first result is 3 because the count stands at 1 beforehand.
        var up = Enumerable.Range(0, 4).Select(_ => manager.UpdateCurrentNbEdge(CollidersManager.CollidersActionType.Higher)).ToList();
        Assert.Equal([3, 6, 9, 9], up);
        Assert.Equal(9, manager.UpdateCurrentNbEdge(CollidersManager.CollidersActionType.NoChange));
        var down = Enumerable.Range(0, 4).Select(_ => manager.UpdateCurrentNbEdge(CollidersManager.CollidersActionType.Reduce)).ToList();
        Assert.Equal([6, 3, 1, 1], down);

        var torus = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity, PrefabType.Torus);
        var cube = TestApp.Place(new Vector3(3f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        var concave = CollidersManager.GetConcaveElements();
        Assert.Contains(torus, concave);
        Assert.DoesNotContain(cube, concave);
        Assert.True(manager.RebuildColliders() >= 1);
        // The boxes hang on a child of the mesh object, found by its name, which is also how their
        // removal is checked below.
        var boxes = torus.MeshObject.Transform.Find(NonConvexMeshColliderBuilder.CollidersName).GameObject.GetComponents<BoxCollider>();
        // A ring: boxes around it, none in its middle.
        Assert.InRange(boxes.Count, 8, 6 * 6 * 6 - 1);

        CollidersHelpers.DeleteCurrentBoxColliders(torus.MeshObject);
        Assert.Null(torus.MeshObject.Transform.Find(NonConvexMeshColliderBuilder.CollidersName));
    }

    [Fact]
    public void Life_copies_elements_near_themselves_and_thins_out_a_crowded_world()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var source = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        // A grey of 0.5 leaves room for a shift of 0.2 either way, to 0.3 or 0.7, without leaving
        // the range of a colour.
        source.SetColor(new Engine.Rendering.Color(0.5f, 0.5f, 0.5f, 1f));
        var copy = LifeInstantiator.Instance.Instantiate(source);
        Assert.NotNull(copy);
        Assert.Equal(source.PrefabType, copy.PrefabType);
        var offset = copy.PivotObject.Transform.Position - source.PivotObject.Transform.Position;
        // The distance is measured on the ground plane, to one decimal; the direction is left
        // open.
        Assert.Equal(1.5f, new Vector2(offset.X, offset.Z).Length(), 1);
        var diff = new[] { copy.Color.R - 0.5f, copy.Color.G - 0.5f, copy.Color.B - 0.5f };
        // One channel alone may differ from the source, and the next check sets the size of that
        // shift to 0.2.
        Assert.Single(diff, d => MathF.Abs(d) > 0.01f);
        Assert.Equal(0.2f, diff.Max(MathF.Abs), 3);

        // 40 elements: the even ones go, the odd ones get a copy.
        for (int i = GeneratedElementsManager.Instance.GetActiveElements().Count(); i < LifeInstantiator.MaxElements; i++)
            TestApp.Place(new Vector3(-20f + i, 0.5f, 10f), Vector3.One * 0.5f, Quaternion.Identity);
        // The list is copied before the call because removed elements must still be found, at the
        // index that decided their fate.
        var before = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        Assert.Equal(40, before.Count);
        LifeInstantiator.Instance.Instantiate();
        Assert.All(before.Where((_, i) => i % 2 == 0), e => Assert.True(e.IsRemoved));
        Assert.All(before.Where((_, i) => i % 2 == 1), e => Assert.False(e.IsRemoved));
    }
}
