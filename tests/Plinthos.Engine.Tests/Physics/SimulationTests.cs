/*
 * Drives the physics simulation through small scenes and checks what bodies, contacts, triggers
 * and queries show afterwards. A test builds its objects with the scene helpers, advances frames
 * with the fixture's Step, then compares positions, velocities, sleep state or logged events with
 * values worked out by hand. Settings and new objects reach the simulation through stepping, so
 * the order of change, step and assertion matters. Many tests first let a body fall asleep,
 * because a sleeping world skips its steps and a change must still get through. Expected heights
 * follow from box sizes, and frame counts are long enough for the fall in question.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using static Plinthos.Engine.Tests.Physics.PhysicsTestScene;
using PhysicsApi = Plinthos.Engine.Physics.Physics;

namespace Plinthos.Engine.Tests.Physics;

/// <summary>
/// Step counts are frames of 1/30 s unless a length is passed, while physics advances in steps of
/// 0.02 s. So 30 frames give 50 physics steps, and a single frame gives one or two, which is why
/// several tolerances allow for an extra step.
/// </summary>
public class SimulationTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case, including each
    /// row of a theory, gets its own fixture, and Dispose ends it before the next one.
    /// </summary>
    private readonly EngineFixture fx = new();
    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Records what an object is told, in the order it is told, naming the other side and not
    /// itself. Comparing the whole list therefore also catches repeated, missing or misordered
    /// events.
    /// </summary>
    private sealed class ContactLog : Behaviour
    {
        /// <summary>
        /// Belongs to the one component, so two objects in a scene can be compared separately; a
        /// test may clear it midway to look at a later phase alone.
        /// </summary>
        public readonly List<string> Events = new();
        protected override void OnCollisionEnter(Collision c) => Events.Add("enter " + c.GameObject.Name);
        protected override void OnCollisionExit(Collision c) => Events.Add("exit " + c.GameObject.Name);
        protected override void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.GameObject.Name);
        protected override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.GameObject.Name);
    }

    /// <summary>
    /// The centre lies half the height below zero, so the top surface is at y = 0 and a unit box at
    /// rest on it has its centre at 0.5. The last argument puts it on layer 10, which the layer
    /// mask and ignored-pair tests rely on.
    /// </summary>
    private static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), 10);

    /// <summary>
    /// The collider exists before the rigid body is added. The size is the same on all axes, so a
    /// box of size s comes to rest s / 2 above its support.
    /// </summary>
    private static (GameObject go, Rigidbody rb) FallingBox(string name, Vector3 position, float size = 1f)
    {
        var box = Box(name, position, new Vector3(size));
        return (box.GameObject, box.GameObject.AddComponent<Rigidbody>());
    }

    // A body handed on to another object (a parked pivot taken again) is reset: nothing of how it moved or was set
    // before comes back, whether it was falling in the simulation or switched off with its object first.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AResetBodyCarriesNothingOfItsFormerMotionOrSettings(bool switchedOffFirst, bool kinematic)
    {
        Floor();
        var (go, rb) = FallingBox("box", new Vector3(0, 6, 0));
        rb.Mass = 7f;
        rb.Drag = 0.5f;
        rb.AngularDrag = 2f;
        rb.UseGravity = true;
        rb.Constraints = RigidbodyConstraints.FreezeRotationX;
        // Twenty frames are about 0.67 s: the box has dropped at most some 2.2 m from y = 6, so it
        // is still in the air and moving when it is reset.
        fx.Step(20);
        rb.AngularVelocity = new Vector3(0, 3, 0);
        Assert.True(rb.Velocity.Y < -1f, "the box falls");
        // With the object switched off and a frame run, the reset has to work on a body that is
        // out of the simulation; otherwise it works on one in mid-fall.
        if (switchedOffFirst)
        {
            go.SetActive(false);
            fx.Step();
        }

        rb.ResetSettings(kinematic);
        go.SetActive(true);
        go.Transform.Position = new Vector3(5, 3, 0);
        fx.Step();

        // Defaults are read from a newly made body instead of being written out here, so the test
        // keeps holding if a default changes.
        var fresh = new GameObject("fresh").AddComponent<Rigidbody>();
        Assert.Equal(kinematic, rb.IsKinematic);
        Assert.Equal(fresh.UseGravity, rb.UseGravity);
        Assert.Equal(fresh.Mass, rb.Mass);
        Assert.Equal(fresh.Drag, rb.Drag);
        Assert.Equal(fresh.AngularDrag, rb.AngularDrag);
        Assert.Equal(fresh.Constraints, rb.Constraints);
        if (kinematic)
        {
            // Let go, it starts from rest where it stands.
            rb.IsKinematic = false;
            fx.Step();
        }
        // One frame passes after the body is free, at most two physics steps. Gravity adds no more
        // than 2 x 0.02 x 9.81 = 0.39 m/s in that time, so anything above 0.5 would be left over
        // from the earlier fall.
        Assert.True(rb.Velocity.Length() < 0.5f, "no speed of before: " + rb.Velocity);
        Assert.True(rb.AngularVelocity.Length() < 1e-3f, "no turning of before: " + rb.AngularVelocity);
        Near(5f, go.Transform.Position.X, 1e-3f);
    }

    // Still steps look at no body; the first change after a long still spell must still reach the simulation,
    // whether it moves a resting body's object, its parent, or makes a kinematic body dynamic.
    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("let go")]
    public void AChangeAfterALongStillSpellReachesTheSimulation(string change)
    {
        Floor();
        var holder = new GameObject("holder");
        var (go, rb) = FallingBox("box", new Vector3(2, 0.5f, 0));
        // The parent sits at the origin and the box keeps its world place, so raising the parent
        // later by 3.5 lifts the box from 0.5 to 4, the same height as moving the object itself.
        go.Transform.SetParent(holder.Transform, true);
        if (change == "let go") rb.IsKinematic = true;
        fx.Step(150);
        // The held body is exempt from the sleep check because it is kinematic; the other two
        // cases must really be asleep, or the change would not be tested after a still spell.
        Assert.True(change == "let go" || rb.IsSleeping, "the box came to rest");
        switch (change)
        {
            case "object": go.Transform.Position = new Vector3(2, 4, 0); break;
            case "parent": holder.Transform.Position = new Vector3(0, 3.5f, 0); break;
            // The body is lifted while still kinematic and given three frames there, so the switch
            // to dynamic is the last change and must by itself start the fall from 4.
            case "let go": go.Transform.Position = new Vector3(2, 4, 0); fx.Step(3); rb.IsKinematic = false; break;
        }
        // Two frames let it drop only a few centimetres. A height above 3 shows that the
        // simulation took over the new place and did not put the body back at 0.5.
        fx.Step(2);
        Assert.True(go.Transform.Position.Y > 3f, "the box starts from where it was put, at " + go.Transform.Position.Y);
        fx.Step(60);
        Near(0.5f, go.Transform.Position.Y, 0.05f);
    }

    // Once everything sleeps the steps do nothing; whatever is added, pushed or changed at rest still acts on the next one.
    [Theory]
    [InlineData("new body")]
    [InlineData("velocity")]
    [InlineData("force")]
    [InlineData("wake up")]
    [InlineData("floor off")]
    public void StepsAtRestDoNothingUntilSomethingChanges(string change)
    {
        var floor = Floor();
        var (go, rb) = FallingBox("box", new Vector3(0, 0.5f, 0));
        fx.Step(150);
        Assert.True(rb.IsSleeping, "the box came to rest");
        var world = PhysicsWorld.For(fx.Scene);
        // The counter is compared with its earlier value, since steps at rest may already have
        // been counted during the settling time.
        int rest = world.RestSteps;
        fx.Step(30);
        Assert.True(world.RestSteps > rest, "steps at rest are skipped");
        // In the case of a new body the old box stays asleep, so the movement has to be looked for
        // on the added one.
        var watched = go;
        // Gravity is a static setting that one case turns upward, so it is put back in the finally
        // block even when an assertion throws.
        try
        {
            switch (change)
            {
                case "new body": watched = FallingBox("second", new Vector3(4, 3, 0)).go; break;
                case "velocity": rb.Velocity = new Vector3(0, 5, 0); break;
                case "force": rb.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange); break;
                case "wake up": // gravity changed at rest reaches the simulation too
                    // Gravity now points up, but the sleeping box is left alone for three frames
                    // before it is woken. The starting height is read after this, so only movement
                    // following the wake-up counts.
                    PhysicsApi.Gravity = new Vector3(0, 9.81f, 0); fx.Step(3); rb.WakeUp(); break;
                case "floor off": floor.GameObject.SetActive(false); break;
            }
            float before = watched.Transform.Position.Y;
            // Ten frames are a third of a second. Gravity alone moves a free body about 0.5 x 9.81
            // x 0.33² = 0.54 m in that time, well over the 0.2 asked for.
            fx.Step(10);
            Assert.True(MathF.Abs(watched.Transform.Position.Y - before) > 0.2f,
                change + ": the body moves on, from " + before + " to " + watched.Transform.Position.Y);
        }
        finally { PhysicsApi.Gravity = PhysicsApi.DefaultGravity; }
    }

    [Fact]
    public void AFallingBoxLandsOnAStaticBoxWithinASecond()
    {
        Floor();
        var (go, rb) = FallingBox("box", new Vector3(0, 3, 0));

        fx.Step(30); // one second at 30 frames per second: 50 physics steps
        Assert.Equal(50, PhysicsWorld.Current.StepCount);
        Near(0.5f, go.Transform.Position.Y, 0.03f);
        Near(0f, go.Transform.Position.X, 0.01f);
        Assert.True(rb.Velocity.Length() < 0.1f, "at rest: " + rb.Velocity);
        Assert.True(QuaternionX.Angle(Quaternion.Identity, go.Transform.Rotation) < 1f, "lands flat");
        // Queries see where it came to rest.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var hit));
        Assert.Same(go, hit.GameObject);
        Assert.Same(rb, hit.Rigidbody);
        // The ray comes from above and meets the top face, half a box over the centre at 0.5.
        Near(1f, hit.Point.Y, 0.03f);
    }

    [Fact]
    public void AFallingBoxParkedOffOrUnderAnInactiveNodeStopsAndTakesItsFallUpAgainWhenBack()
    {
        Floor();
        var parking = new GameObject("parking");
        parking.SetActive(false);
        var (go, rb) = FallingBox("box", new Vector3(0, 50, 0));
        var (other, _) = FallingBox("other", new Vector3(5, 50, 0));
        fx.Step(6);
        float y = go.Transform.Position.Y;
        Assert.True(y < 50f);

        go.SetActive(false);
        // This box is never switched off itself; it stops only because its new parent is inactive,
        // which must have the same effect as its own switch.
        other.Transform.SetParent(parking.Transform, true);
        float otherY = other.Transform.Position.Y;
        fx.Step(15);
        // Compared exactly, without tolerance: even one physics step while parked would change the
        // height.
        Assert.Equal(y, go.Transform.Position.Y);
        Assert.Equal(otherY, other.Transform.Position.Y);
        // The ray may still hit the floor below, so the test fails only if the hit is the parked
        // box.
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0, 100, 0), -Vector3.UnitY), out var hit) && hit.GameObject == go);

        go.SetActive(true);
        other.Transform.SetParent(null, true);
        fx.Step(6);
        Assert.True(go.Transform.Position.Y < y, "falls again");
        Assert.True(other.Transform.Position.Y < otherY, "falls again after leaving the inactive node");
        // The remaining drop of nearly 50 m takes about 3.2 s; 120 frames give 4 s, leaving time
        // to settle.
        fx.Step(120);
        Near(0.5f, go.Transform.Position.Y, 0.05f);
        Assert.True(rb.Velocity.Length() < 0.2f);
    }

    [Fact]
    public void FreeFallFollowsGravity()
    {
        var (go, rb) = FallingBox("box", new Vector3(0, 100, 0));
        fx.Step(15, 1f / 30f);
        // Time is taken from the steps actually made, since 0.5 s of frames may come out as 24 or
        // 25 steps depending on rounding. Both 0.48 and 0.5 lie in the accepted range.
        float t = PhysicsWorld.Current.StepCount * 0.02f;
        Assert.InRange(t, 0.47f, 0.51f);
        // The simulation turns gravity into velocity one step late: allow that step.
        Near(-9.81f * t, rb.Velocity.Y, 9.81f * 0.02f + 0.01f);
        // The formula is for continuous motion, while the simulation moves in steps. At nearly 5
        // m/s one step covers about 0.1 m, which the tolerance of 0.12 allows for.
        Near(100 - 0.5f * 9.81f * t * t, go.Transform.Position.Y, 0.12f);

        PhysicsApi.Gravity = new Vector3(0, 0, 0);
        // This frame passes before the speed is sampled because the old gravity can still act for
        // one more step.
        fx.Step(1);
        float before = rb.Velocity.Y;
        fx.Step(3);
        Near(before, rb.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void KinematicAndGravityFreeBodiesDoNotFall()
    {
        var (kin, kinBody) = FallingBox("kinematic", new Vector3(0, 5, 0));
        kinBody.IsKinematic = true;
        var (floating, floatBody) = FallingBox("floating", new Vector3(5, 5, 0));
        floatBody.UseGravity = false;
        floatBody.Velocity = new Vector3(1, 0, 0);
        var (rider, riderBody) = FallingBox("rider", new Vector3(0, 7, 0));

        // One second at 1 m/s takes the floating box from x = 5 to 6, with y unchanged because
        // gravity is off for it.
        fx.Step(30);
        Near(new Vector3(0, 5, 0), kin.Transform.Position);
        Near(new Vector3(6, 5, 0), floating.Transform.Position, 0.02f);
        Near(6f, rider.Transform.Position.Y, 0.03f); // held up by the kinematic box
        fx.Step(150);
        Assert.True(riderBody.IsSleeping, "the rider came to rest");

        // A kinematic body follows its transform, and what rests on it follows as it drops away.
        kin.Transform.Position = new Vector3(0, 2, 0);
        fx.Step(1);
        Near(new Vector3(0, 2, 0), kin.Transform.Position);
        // Placing a kinematic body through its transform does not give it a speed that can be read
        // back.
        Assert.Equal(Vector3.Zero, kinBody.Velocity);
        fx.Step(30);
        Near(3f, rider.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void ImpulsesAndVelocityChangesScaleWithMassAsTheyShould()
    {
        var (_, heavy) = FallingBox("heavy", new Vector3(0, 50, 0));
        heavy.UseGravity = false;
        heavy.Mass = 4f;
        var (_, light) = FallingBox("light", new Vector3(10, 50, 0));
        light.UseGravity = false;

        heavy.AddForce(new Vector3(8, 0, 0), ForceMode.Impulse);
        light.AddForce(new Vector3(8, 0, 0), ForceMode.VelocityChange);
        // Read before any frame has run: the velocity must change at the call. The impulse is
        // divided by the mass, 8 / 4 = 2, while the velocity change ignores it and gives 8.
        Near(2f, heavy.Velocity.X, 1e-3f);
        Near(8f, light.Velocity.X, 1e-3f);

        fx.Step(1); // the bodies are in the simulation from here on
        heavy.AddForce(new Vector3(0, 0, 4), ForceMode.Impulse);
        Near(1f, heavy.Velocity.Z, 1e-3f);
        // A force acts over one step: 40 N on 4 kg for 0.02 s adds 0.2 m/s.
        heavy.AddForce(new Vector3(0, 40, 0));
        // A frame of exactly 0.02 s makes one physics step, so the force acts once and the sum
        // stays simple.
        fx.Step(1, 0.02f);
        Near(0.2f, heavy.Velocity.Y, 1e-3f);

        // Pushing off centre also turns the body.
        light.AddForceAtPosition(new Vector3(0, 0, 1), light.WorldCenterOfMass + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        // The push along Z acts 0.5 to the side along X, which gives a turning impulse about Y.
        Assert.True(light.AngularVelocity.Length() > 0.1f);
    }

    [Fact]
    public void AContactIsReportedOnceToBothSidesAndEndsWhenTheyPart()
    {
        var floor = Floor();
        var floorLog = floor.GameObject.AddComponent<ContactLog>();
        var (go, rb) = FallingBox("box", new Vector3(0, 2, 0));
        var boxLog = go.AddComponent<ContactLog>();

        fx.Step(60); // lands and rests for over a second
        Assert.Equal(new[] { "enter floor" }, boxLog.Events);
        Assert.Equal(new[] { "enter box" }, floorLog.Events);

        // At 8 m/s the box would be back only after some 1.6 s, so in the next six frames, 0.2 s,
        // it leaves the floor and cannot touch it again.
        rb.Velocity = new Vector3(0, 8, 0);
        fx.Step(6);
        Assert.Equal(new[] { "enter floor", "exit floor" }, boxLog.Events);
        Assert.Equal(new[] { "enter box", "exit box" }, floorLog.Events);
    }

    [Fact]
    public void ABodyOnAPivotWithItsColliderOnAChildReportsToBothObjects()
    {
        Floor();
        // The element pattern: the rigid body on the pivot, the shape on a child offset from it.
        var pivot = new GameObject("pivot");
        pivot.Transform.Position = new Vector3(2, 3, 0);
        // The pivot has no collider of its own, so what it logs can only come through the rigid
        // body it carries.
        var pivotLog = pivot.AddComponent<ContactLog>();
        // The body is added before the child and its collider exist, so it has to pick up a shape
        // that appears later.
        var rb = pivot.AddComponent<Rigidbody>();
        var mesh = new GameObject("mesh", pivot.Transform);
        mesh.Transform.LocalPosition = new Vector3(0, 1, 0);
        mesh.Transform.LocalScale = new Vector3(2, 1, 2);
        var meshLog = mesh.AddComponent<ContactLog>();
        mesh.AddComponent<BoxCollider>();

        fx.Step(45);
        Assert.Equal(new[] { "enter floor" }, pivotLog.Events);
        Assert.Equal(new[] { "enter floor" }, meshLog.Events);
        // The shape rests on the floor: its bottom at 0, so the pivot one below its centre.
        Near(0.5f, mesh.Transform.Position.Y, 0.03f);
        Near(-0.5f, pivot.Transform.Position.Y, 0.03f);
        // No centre of mass is set here: it follows from the child's shape, one unit above the
        // pivot.
        Near(new Vector3(0, 1, 0), rb.CenterOfMassOffset, 1e-4f);
    }

    [Fact]
    public void SwitchingTheFloorOffLetsTheBoxFallAndEndsTheContact()
    {
        var floor = Floor();
        var (go, body) = FallingBox("box", new Vector3(0, 1, 0));
        var log = go.AddComponent<ContactLog>();
        fx.Step(150);
        Assert.Equal(new[] { "enter floor" }, log.Events);
        Assert.True(body.IsSleeping);

        // Only the collider is disabled and its object stays active. The box is asleep, so losing
        // its support has to wake it.
        floor.Enabled = false;
        fx.Step(15);
        Assert.True(go.Transform.Position.Y < -0.5f, "falls through: " + go.Transform.Position);
        Assert.Equal(new[] { "enter floor", "exit floor" }, log.Events);

        floor.Enabled = true;
        floor.GameObject.SetActive(false);
        // No frame runs after the object is switched off, so the query must notice by itself. The
        // mask 1024 is 1 << 10, the floor's layer, which keeps the fallen box out of the answer.
        Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), 100f, 1024));
    }

    [Fact]
    public void MovingAStaticColliderWakesWhatRestsOnIt()
    {
        var floor = Floor();
        var (go, body) = FallingBox("box", new Vector3(0, 1, 0));
        fx.Step(150);
        Assert.True(body.IsSleeping);
        // The top moves to -3, so the box should come to rest at -2.5. The fall of 3 m takes about
        // 0.8 s of the one second given.
        floor.Transform.Position = new Vector3(0, -3.5f, 0);
        fx.Step(30);
        Near(-2.5f, go.Transform.Position.Y, 0.03f);
    }

    // The element pattern for a fixed element: a kinematic body on the pivot, its shape on a child.
    private static (GameObject pivot, GameObject part) KinematicPlatform(Vector3 position)
    {
        var pivot = new GameObject("platform");
        pivot.Transform.Position = position;
        pivot.AddComponent<Rigidbody>().IsKinematic = true;
        // The part is given the same world position as the pivot, so the platform's top is half a
        // unit above the position passed in.
        var part = Box("platform part", position, new Vector3(4, 1, 4), 0, pivot.Transform).GameObject;
        return (pivot, part);
    }

    [Theory]
    [InlineData("pivot", -3f)]   // the whole body moves a little
    [InlineData("part", -3f)]    // only its part moves under it
    [InlineData("pivot", -40f)]  // the body jumps far away at once: nothing is left standing where it was
    public void MovingAKinematicBodyWakesWhatRestsOnIt(string moved, float drop)
    {
        var (pivot, part) = KinematicPlatform(new Vector3(0, -0.5f, 0));
        var (go, body) = FallingBox("box", new Vector3(0, 1, 0));
        fx.Step(150);
        Near(0.5f, go.Transform.Position.Y, 0.03f);
        Assert.True(body.IsSleeping);
        var t = moved == "pivot" ? pivot.Transform : part.Transform;
        t.Position += new Vector3(0, drop, 0);
        fx.Step(30);
        Assert.True(go.Transform.Position.Y < -1f, "falls after its support: " + go.Transform.Position);
        // After a drop of 40 the box would need almost 3 s to land, longer than this test runs, so
        // its resting height is checked only for the small move.
        if (drop > -10f)
        {
            fx.Step(30);
            Near(0.5f + drop, go.Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void AKinematicBodyWalkingInFromAfarPushesABoxAndReportsTheContact()
    {
        Floor();
        var (go, _) = FallingBox("box", new Vector3(0, 0.5f, 0));
        var log = go.AddComponent<ContactLog>();
        var walker = new GameObject("walker");
        walker.Transform.Position = new Vector3(-9, 1, 0);
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        // Two units high and centred at 1, the body just reaches down to the floor's top and meets
        // the box with its side.
        Box("walker body", new Vector3(-9, 1, 0), new Vector3(1, 2, 1), 0, walker.Transform);
        fx.Step(30);
        Assert.Equal(new[] { "enter floor" }, log.Events);
        // It walks 3 m/s along +X, far from the box first, then through its place.
        for (int i = 0; i < 120; i++)
        {
            // After 120 frames the walker has gone 12 units, from -9 to 3, and its front face
            // meets the box after about 80 of them. Moving it in small amounts makes it push the
            // box instead of jumping past.
            walker.Transform.Position += new Vector3(0.1f, 0, 0);
            fx.Step(1);
        }
        // The event names the object with the collider, not the pivot that carries the body.
        Assert.Contains("enter walker body", log.Events);
        Assert.True(go.Transform.Position.X > 2f, "pushed ahead: " + go.Transform.Position);
    }

    // Fixed colliders, alone or on kinematic bodies, get no simulation body while nothing can move into them; the
    // first moving body brings theirs, in its own step, so that it lands on them as on colliders made long before.
    [Fact]
    public void FixedCollidersWaitForTheFirstMovingBodyAndThenCarryIt()
    {
        var floor = Floor();
        var holder = new GameObject("holder");
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var step = Box("step", new Vector3(4, 0.25f, 0), new Vector3(2, 0.5f, 2), 0, holder.Transform);
        fx.Step(10);
        // No simulation body has been made yet, whether the collider stands alone or belongs to a
        // kinematic body.
        Assert.Null(floor.StaticBody);
        Assert.Null(step.StaticBody);
        // Moved, resized and switched off and on while waiting: it is made as it is when something moves.
        step.Transform.Position = new Vector3(4, 0.5f, 0);
        step.GameObject.SetActive(false);
        fx.Step(1);
        step.GameObject.SetActive(true);
        fx.Step(1);
        Assert.Null(step.StaticBody);

        var log = floor.GameObject.AddComponent<ContactLog>();
        var (box, _) = FallingBox("box", new Vector3(0, 1.5f, 0));
        var (onStep, _) = FallingBox("on step", new Vector3(4, 2f, 0));
        fx.Step(1);
        Assert.NotNull(floor.StaticBody);
        Assert.NotNull(step.StaticBody);
        fx.Step(120);
        Near(new Vector3(0, 0.5f, 0), box.Transform.Position, 0.05f);
        // The raised step has its top at 0.5 + 0.25 = 0.75, so 1.25 shows that the place given
        // while it waited was used and not the one it was made with.
        Near(new Vector3(4, 1.25f, 0), onStep.Transform.Position, 0.05f);
        Assert.Equal(new[] { "enter box" }, log.Events);
    }

    [Fact]
    public void AFigureWalkingFarFromAnythingThatMovesIsSeenByQueriesButCostsTheSimulationNothing()
    {
        Floor();
        FallingBox("box", new Vector3(0, 0.5f, 0));
        var figure = new GameObject("figure");
        figure.Transform.Position = new Vector3(-8, 1, -8);
        figure.AddComponent<Rigidbody>().IsKinematic = true;
        var body = Box("body", new Vector3(-8, 1, -8), new Vector3(0.6f, 1, 0.4f), 0, figure.Transform);
        var leg = Box("leg", new Vector3(-8, 0.3f, -8), new Vector3(0.2f, 0.6f, 0.2f), 0, figure.Transform);
        fx.Step(5);
        // The references are kept to tell later whether the same simulation bodies are still in
        // use or were made anew.
        var bodyPlace = body.StaticBody;
        var legPlace = leg.StaticBody;
        var simulatedFrom = bodyPlace.Position;
        for (int i = 0; i < 30; i++)
        {
            figure.Transform.Position += new Vector3(0, 0, 0.1f);
            leg.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(i * 0.5f) * 0.5f);
            fx.Step(1);
        }
        // The parts stand alone (the kinematic figure has no simulated body, so no shapes to rebuild), and stay where they were placed...
        Assert.Same(bodyPlace, body.StaticBody);
        Assert.Same(legPlace, leg.StaticBody);
        Assert.Null(figure.GetComponent<Rigidbody>().Body);
        // The figure has walked 3 units by now, yet this place is exactly the old one: away from
        // moving bodies its new positions are not passed on to the simulation.
        Assert.Equal(simulatedFrom, body.StaticBody.Position);
        // ...while queries see them where they are.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(-8, 5, -5), -Vector3.UnitY), out var hit));
        Assert.Same(body, hit.Collider);
        // Near the box, the simulation has them where they are.
        figure.Transform.Position = new Vector3(-1.2f, 1, 0);
        fx.Step(1);
        Near(new Vector3(-1.2f, 1, 0), body.StaticBody.Position.ToV(), 1e-4f);
    }

    [Fact]
    public void AKinematicBodyLetGoFallsAndHeldAgainCarriesWhatLandsOnIt()
    {
        Floor();
        var (pivot, part) = KinematicPlatform(new Vector3(0, 4, 0));
        var body = pivot.GetComponent<Rigidbody>();
        fx.Step(15);
        Near(4f, part.Transform.Position.Y, 1e-4f);
        body.IsKinematic = false;
        fx.Step(60);
        Near(0.5f, part.Transform.Position.Y, 0.05f);
        body.IsKinematic = true;
        // Held at about 0.5 and raised by one, the platform has its top at 2, so a unit box rests
        // on it at 2.5.
        pivot.Transform.Position += new Vector3(0, 1, 0);
        var (go, _) = FallingBox("box", new Vector3(0, 4, 0));
        fx.Step(60);
        Near(2.5f, go.Transform.Position.Y, 0.05f);
        Near(1.5f, part.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void ResizingARestingBoxKeepsItsContactWithoutANewEnter()
    {
        Floor();
        var (go, _) = FallingBox("box", new Vector3(0, 0.6f, 0));
        var log = go.AddComponent<ContactLog>();
        fx.Step(20);
        // Only width and depth grow. The height stays 1, so the box never leaves the floor, and
        // the changed shape must not be taken for a parting and a new touch.
        go.GetComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
        fx.Step(20);
        Assert.Equal(new[] { "enter floor" }, log.Events);
    }

    // A still world with a trigger and fixed colliders still waiting for a moving body skips its steps as well; a
    // body dropped in afterwards still passes through the trigger and lands on the floor that waited.
    [Fact]
    public void StepsAtRestWithATriggerAndWaitingCollidersDoNothingUntilABodyComes()
    {
        // A body on a switched-off object makes the simulation without moving anything: the floor waits.
        var (parked, _) = FallingBox("parked", new Vector3(8, 3, 8));
        // It is switched off before the first frame, so it never moves.
        parked.SetActive(false);
        Floor();
        var zone = Box("zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        fx.Step(10);
        var world = PhysicsWorld.For(fx.Scene);
        Assert.True(world.IsSimulating);
        int rest = world.RestSteps, steps = world.StepCount;
        fx.Step(30);
        // Every step in this second must have been skipped, not just some. The lower bound after
        // it makes sure that steps were made at all: 30 frames give about 50.
        Assert.Equal(world.StepCount - steps, world.RestSteps - rest);
        Assert.True(world.RestSteps - rest >= 45, "steps at rest are skipped: " + (world.RestSteps - rest));

        var (ball, _) = FallingBox("ball", new Vector3(0, 8, 0), 0.5f);
        fx.Step(90);
        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, zoneLog.Events);
        Near(0.25f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void TriggersReportEnterAndExitOnceAndWhenTheOtherSideGoesAway()
    {
        var zone = Box("zone", new Vector3(0, 5, 0), new Vector3(4, 2, 4));
        zone.IsTrigger = true;
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var (ball, body) = FallingBox("ball", new Vector3(0, 8, 0), 0.5f);
        var ballLog = ball.AddComponent<ContactLog>();
        // It overlaps the zone from the start, so any event it caused would show up in the zone's
        // exact list below.
        Box("static", new Vector3(1, 5, 1), new Vector3(0.5f)); // static and static: no trigger

        fx.Step(45); // falls through the zone
        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, zoneLog.Events);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, ballLog.Events);
        Assert.True(ball.Transform.Position.Y < 3f, "the trigger does not hold the ball up");

        zoneLog.Events.Clear();
        // Kinematic, the ball stays where it is put inside the zone, so the overlap can end only
        // by its removal.
        body.IsKinematic = true;
        ball.Transform.Position = new Vector3(0, 5, 0);
        fx.Step(2);
        Assert.Equal(new[] { "trigger enter ball" }, zoneLog.Events);
        // The ball is gone before the next frame, yet the zone must still be told of the exit,
        // with the ball's name.
        GameObject.DestroyImmediate(ball);
        fx.Step(2);
        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, zoneLog.Events);

        // The last trigger going away ends its overlaps as well.
        var (visitor, visitorBody) = FallingBox("visitor", new Vector3(0, 5, 0), 0.5f);
        visitorBody.IsKinematic = true;
        // The zone's own log goes away with the zone, so the exit is read from the side that
        // remains.
        var visitorLog = visitor.AddComponent<ContactLog>();
        fx.Step(2);
        GameObject.DestroyImmediate(zone.GameObject);
        fx.Step(2);
        Assert.Equal(new[] { "trigger enter zone", "trigger exit zone" }, visitorLog.Events);
    }

    [Fact]
    public void RigidBodiesCanBeAddedAndRemovedWhileRunning()
    {
        Floor();
        var box = Box("box", new Vector3(0, 3, 0), Vector3.One);
        fx.Step(10);
        Near(3f, box.Transform.Position.Y);

        var rb = box.GameObject.AddComponent<Rigidbody>();
        fx.Step(10);
        Assert.True(box.Transform.Position.Y < 2.9f, "falls once it has a body");

        // Only the component is destroyed. The object and its collider stay, and the box hangs
        // where the fall had brought it.
        Component.DestroyImmediate(rb);
        float y = box.Transform.Position.Y;
        fx.Step(10);
        Near(y, box.Transform.Position.Y);
        Assert.Equal(0, PhysicsWorld.Current.RigidbodyCount);
    }

    [Fact]
    public void ANewAppStartsWithFreshPhysics()
    {
        // The old world is fetched before the reset, so that the one found afterwards can be told
        // apart from it.
        var world = PhysicsWorld.Current;
        PhysicsApi.Gravity = Vector3.Zero;
        PhysicsApi.QueriesHitTriggers = true;
        AppScope.Reset();
        Assert.NotSame(world, PhysicsWorld.Current);
        Assert.Equal(PhysicsApi.DefaultGravity, PhysicsApi.Gravity);
        Assert.False(PhysicsApi.QueriesHitTriggers);
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughEachOther()
    {
        Floor();
        var (go, _) = FallingBox("bullet", new Vector3(0, 2, 0));
        go.Layer = 17;
        // The pair is given as 17 and 10 and asked for below as 10 and 17: the order must not
        // matter.
        PhysicsApi.IgnoreLayerCollision(17, 10);
        fx.Step(30);
        Assert.True(go.Transform.Position.Y < -1f);
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(10, 17));
    }

    [Fact]
    public void AFallingBoxComesToRestOnAMeshFloor()
    {
        var quad = new Plinthos.Engine.Rendering.Mesh("quad");
        // The quad is flat at y = 0 and its two triangles are wound so that their normals point
        // up, towards the falling box. Having no thickness, it must hold the box at 0.5 by its
        // surface alone.
        quad.SetData(new[] { new Vector3(-5, 0, -5), new Vector3(5, 0, -5), new Vector3(5, 0, 5), new Vector3(-5, 0, 5) },
            new[] { 0, 2, 1, 0, 3, 2 });
        MeshObject("ground", quad, Vector3.Zero, 10);
        var (go, _) = FallingBox("box", new Vector3(0, 2, 0));
        fx.Step(30);
        Near(0.5f, go.Transform.Position.Y, 0.03f);
    }
}
