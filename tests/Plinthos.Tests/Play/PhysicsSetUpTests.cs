/*
 * Checks how a model element gets its physics: the Rigidbody on its pivot object, the MeshCollider
 * on its mesh object and the collision sound handler. A test starts an app, places elements
 * through the model fixture or builds one by hand, switches the kinematic type, and steps
 * simulated time before it reads the components back. The timing matters, since a switch is done
 * in two halves 0.1 s apart, so the moment of an assertion decides which half it sees. The last
 * test covers ForceMB on a bare game object, outside the element model.
 */
using System.Numerics;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Parameters.Shapes;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Play;

public class PhysicsSetUpTests
{
    [Theory]
    [InlineData(KinematicType.Gravity, true)]
    [InlineData(KinematicType.Fix, false)]
    public void A_moving_model_falls_and_lands_on_the_floor_and_a_fixed_one_stays(KinematicType type, bool falls)
    {
        using var app = StartedApp();
        // The two boxes touch side by side and are equally dense, so their shared centre of mass
        // lies at z = (2 × 0 + 1 × 1) / 3 = 0.33. That is inside the first box's base, which ends
        // at z = 0.5, so the pair can land without tipping over.
        var model = Add(1, position: new Vector3(0f, 3f, 0f), size: new Vector3(1f, 2f, 1f));
        Add(2, 1, position: new Vector3(0f, 3f, 1f), size: new Vector3(1f, 1f, 1f));

        model.ParametersUpdater.SetKinematic(type);
        var body = model.PivotObject.GetComponent<Rigidbody>();
        // Mass and the two flags are read only after the tenth of a second, because a switch to
        // gravity frees the body in its delayed half.
        app.StepSeconds(0.1f);
        // 1.25 per unit of 0.8 × the boxes' summed volume: (2 + 1) × 0.8 × 1.25.
        Assert.Equal(3f, body.Mass, 4);
        Assert.Equal(!falls, body.IsKinematic);
        Assert.Equal(falls, body.UseGravity);

        // The taller box is 2 high, so its centre rests about 1 above a floor at height 0. The
        // range of 0.8 to 1.2 leaves room for the solver's settling, and the speed limit shows
        // that the fall has ended.
        app.StepSeconds(3f);
        float y = model.PivotObject.Transform.Position.Y;
        if (falls)
        {
            // Resting on the floor, not through it.
            Assert.InRange(y, 0.8f, 1.2f);
            Assert.True(body.Velocity.Length() < 0.1f);
        }
        else Assert.Equal(3f, y, 4);
    }

    [Fact]
    public void A_kinematic_change_comes_in_two_halves_a_tenth_of_a_second_apart()
    {
        using var app = StartedApp();
        var ring = Add(1, position: new Vector3(0f, 3f, 0f), size: new Vector3(1f, 1f, 1f), shape: PrefabType.HollowCylinder);
        var body = ring.PivotObject.GetComponent<Rigidbody>();
        // Looks the collider up afresh on each call, because a reference kept from before a switch
        // could be to a collider since replaced. Destroyed ones may still be listed and are left
        // out; no live collider, or two of them, fails the test.
        MeshCollider Collider() => Assert.Single(ring.MeshObject.GetComponents<MeshCollider>(), c => !c.IsDestroyed);

        // To gravity: the concave ring's collider turns convex at once, the body moves only 0.1 s later.
        ring.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        Assert.True(Collider().Convex);
        // 0.05 s falls before the delayed half and the further 0.1 s brings the total to 0.15 s,
        // past it, so the two checks of IsKinematic stand on either side of the change.
        app.StepSeconds(0.05f);
        Assert.True(body.IsKinematic);
        app.StepSeconds(0.1f);
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);

        // Back to fixed: the body stops at once, the exact collider comes back 0.1 s later.
        ring.ParametersUpdater.SetKinematic(KinematicType.Fix);
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.True(Collider().Convex);
        app.StepSeconds(0.15f);
        Assert.False(Collider().Convex);
    }

    [Fact]
    public void Gravity_undone_within_the_tenth_of_a_second_leaves_the_element_standing()
    {
        using var app = StartedApp();
        var cube = Add(1, position: new Vector3(0f, 3f, 0f), size: Vector3.One);
        var body = cube.PivotObject.GetComponent<Rigidbody>();

        cube.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        // A single frame passes between the two switches, so the second arrives while the first
        // still has its delayed half to come. That half must not free the body afterwards; the
        // full second that follows gives it ample time to show if it did.
        app.Step();
        cube.ParametersUpdater.SetKinematic(KinematicType.Fix);
        app.StepSeconds(1f);

        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(3f, cube.PivotObject.Transform.Position.Y, 4);
    }

    [Fact]
    public void Only_top_elements_carry_a_body_and_only_moving_ones_make_a_sound_when_they_hit_something()
    {
        using var app = StartedApp();
        var top = Add(1, position: new Vector3(0f, 3f, 0f), size: Vector3.One);
        // Hung under element 1 by the second argument, so it is a part of that model and relies on
        // the body of the top element.
        var part = Add(2, 1, position: new Vector3(0f, 4f, 0f));
        var other = Add(3, position: new Vector3(3f, 0.5f, 0f));
        Assert.Null(part.PivotObject.GetComponent<Rigidbody>());

        top.ParametersUpdater.SetKinematic(KinematicType.Fix);
        Assert.Null(top.PivotObject.GetComponent<CollisionSoundHandler>());
        // The handler appears with the first moving type. Going on to Gravity must keep the count
        // at one, since a second handler would double the sounds.
        top.ParametersUpdater.SetKinematic(KinematicType.ZeroGravity);
        Assert.Single(top.PivotObject.GetComponents<CollisionSoundHandler>());
        top.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        Assert.Single(top.PivotObject.GetComponents<CollisionSoundHandler>());

        // Landing on the floor is one contact, one collision sound (the short tick).
        int ticks = AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick");
        app.StepSeconds(2f);
        Assert.True(AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick") > ticks, "no collision sound");

        // Hung under another element, a top element loses its body.
        Assert.True(other.ParentGroup.UpdateParentElement(part.id, 0, false));
        Assert.Null(other.PivotObject.GetComponent<Rigidbody>());
    }

    [Theory]
    [InlineData(PrefabType.Torus, true)]
    [InlineData(PrefabType.Cosinus, true)]
    [InlineData(PrefabType.Cube, false)]
    [InlineData(PrefabType.Prism, false)]
    public void Curved_shapes_take_their_collider_mesh_from_the_table_and_the_others_keep_their_own(PrefabType shape, bool inTable)
    {
        using var app = StartedApp();
        // For a shape outside the table the lookup gives null, and the test ends there. For the
        // curved ones it must hand out the very mesh object held by the manager's table, and the
        // placed element's live collider must use that same object, not a copy.
        var mesh = KinematicHelpers.GetMesh(shape);
        Assert.Equal(inTable, mesh != null);
        if (!inTable) return;
        Assert.Same(ThreeDManager.Instance.ThreeDMB.MeshFor(shape), mesh);
        var element = Add(1, position: new Vector3(0f, 1f, 0f), size: Vector3.One, shape: shape);
        var collider = Assert.Single(element.MeshObject.GetComponents<MeshCollider>(), c => !c.IsDestroyed);
        Assert.Same(mesh, collider.Mesh);
    }

    [Fact]
    public void A_loaded_moving_element_goes_on_with_its_saved_velocity_and_a_fixed_one_is_kinematic()
    {
        using var app = StartedApp();
        // Built by hand instead of through Add, so that both velocities are in the element before
        // Instantiate makes its scene objects, as they would be after loading. Zero gravity keeps
        // the fall out of the numbers, which lets the velocities be compared exactly.
        var element = new GeneratedElement { id = 7, PrefabType = PrefabType.Cube, StandardWorldScale = Vector3.One, KinematicType = KinematicType.ZeroGravity };
        element.Position.RealCenterWorldPosition = new Vector3(0f, 5f, 0f);
        element.Velocity = new Vector3(2f, 0f, 0f);
        element.AngularVelocity = new Vector3(0f, 1f, 0f);
        Assert.True(ElementSceneObjects.Instantiate(element, false, false));
        var body = element.PivotObject.GetComponent<Rigidbody>();
        // Free to move after the tenth of a second, with the velocities it was saved with.
        app.StepSeconds(0.1f);
        Assert.Equal(new Vector3(2f, 0f, 0f), body.Velocity);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.AngularVelocity);
        // At 2 units per second, half a second covers about 1 unit. Asking for more than 0.5
        // proves real movement without depending on the exact number of physics steps.
        app.StepSeconds(0.5f);
        Assert.True(element.PivotObject.Transform.Position.X > 0.5f, "it did not go on: " + element.PivotObject.Transform.Position);

        // No kinematic type is set here, so this also pins down that an element is fixed unless
        // told otherwise.
        var still = Add(8, position: new Vector3(4f, 1f, 0f));
        Assert.True(still.PivotObject.GetComponent<Rigidbody>().IsKinematic);
    }

    [Fact]
    public void A_force_component_pushes_its_object_each_frame()
    {
        using var app = StartedApp();
        var go = new Engine.Scene.GameObject("Pushed", app.Scene);
        go.Transform.Position = new Vector3(0f, 10f, 0f);
        go.AddComponent<BoxCollider>();
        var force = go.AddComponent<ForceMB>();
        // The push is along Z so that it can't be confused with a fall, which changes only Y.
        force.Force = new Vector3(0f, 0f, 300f);
        app.StepSeconds(0.5f);
        Assert.Null(go.GetComponent<Rigidbody>());

        // The test adds no Rigidbody itself. None exists while UseForce is off, so the one found
        // after switching it on comes from the component, and it must be non-kinematic for the
        // force to move it.
        force.UseForce = true;
        app.StepSeconds(0.5f);
        var body = go.GetComponent<Rigidbody>();
        Assert.False(body.IsKinematic);
        Assert.True(go.Transform.Position.Z > 0.01f, "not pushed: " + go.Transform.Position);
    }
}
