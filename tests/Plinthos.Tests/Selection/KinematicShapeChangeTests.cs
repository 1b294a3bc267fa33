/*
 * Swaps the shape of a live cube through its ParametersUpdater and checks which parts are replaced
 * and which survive. The pivot carries the position and the rigid body, while the mesh object
 * below it carries the collider, the renderer and the id as its name. The kinematic type is set
 * before the shape, so the swap itself has to build parts that suit it.
 */
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Tests.Selection;

/// <summary>Changing the shape of an element in place, through the element model, for fixed and for moving elements.</summary>
public class KinematicShapeChangeTests
{
    [Theory]
    [InlineData(KinematicType.Fix, false)]
    [InlineData(KinematicType.ZeroGravity, true)]
    [InlineData(KinematicType.Gravity, true)]
    public void A_hollow_shape_gets_a_convex_collider_only_while_physics_moves_it(KinematicType kinematic, bool convex)
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        cube.ParametersUpdater.SetKinematic(kinematic);
        var pivot = cube.PivotObject.Transform;
        var (position, rotation) = (pivot.Position, pivot.Rotation);
        var color = cube.Color;

        cube.ParametersUpdater.SetPrefab(PrefabType.HollowCylinder, true, false, null);
        s.App.Step();

        Assert.Equal(PrefabType.HollowCylinder, cube.PrefabType);
        Assert.Same(pivot, cube.MeshObject.Transform.Parent);
        Assert.Equal(cube.id.ToString(), cube.MeshObject.Name);
        // Destroyed colliders are filtered out because the old one may still be listed; exactly
        // one live collider must remain.
        var collider = Assert.Single(cube.MeshObject.GetComponents<Collider>(), c => !c.IsDestroyed);
        var mesh = Assert.IsType<MeshCollider>(collider);
        Assert.Equal(convex, mesh.Convex);
        Assert.Equal(color, cube.MeshObject.GetComponentInChildren<MeshRenderer>(true).Material.Color);
        // A frame has been stepped, and physics may move the other two kinds, so only a fixed
        // element can be held to its old pose.
        if (kinematic == KinematicType.Fix)
        {
            Assert.True(Vector3.Distance(position, pivot.Position) < 1e-4f);
            // A quaternion and its negative are the same rotation, hence the absolute value. The
            // limit 0.9999 allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, pivot.Rotation)) > 0.9999f);
        }
    }

    [Fact]
    public void A_falling_element_keeps_falling_after_its_shape_changed()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        cube.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        var body = cube.PivotObject.GetComponent<Rigidbody>();
        s.App.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);

        cube.ParametersUpdater.SetPrefab(PrefabType.Ball, true, false, null);
        s.App.StepSeconds(0.1f);

        // The body is fetched again in case the shape change replaced the component; the earlier
        // reference could then describe a dead one.
        body = cube.PivotObject.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
    }

    [Fact]
    public void Keeping_the_shape_kind_replaces_only_the_scene_object()
    {
        using var s = new SelectionScene(count: 1);
        var cube = s.Cubes[0];
        var old = cube.MeshObject;
        // With false as the second argument the mesh object is rebuilt but the recorded kind stays
        // Cube, whereas the hollow cylinder test passes true and sees PrefabType change.
        cube.ParametersUpdater.SetPrefab(PrefabType.Ball, false, false, null);
        Assert.NotSame(old, cube.MeshObject);
        Assert.True(old.IsDestroyed);
        Assert.Equal(PrefabType.Cube, cube.PrefabType);
    }
}
