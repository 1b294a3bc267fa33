using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;

namespace Plinthos.Engine.Physics;

// The rigid-body simulation. Every simulated collider lives in the simulation as shapes: on its dynamic
// rigid body's simulated body, placed relative to the body's centre of mass, or (no body, or a kinematic
// one) on a static body of its own that is placed where its object is, made once anything in the world moves
// (until then nothing could touch it). Before each step the simulation
// catches up with what changed in the scene (rigid bodies and colliders added, removed, switched on or off,
// moved or resized), looking only at what changed; after it, dynamic bodies write their poses back.
public sealed partial class PhysicsWorld
{
    private World jitter;
    private readonly List<Collider> simDirty = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly List<SimShapePart> partScratch = new();
    private readonly List<Collider> partOwnerScratch = new();
    private readonly List<RigidBodyShape> shapeScratch = new();
    // Bodies whose object was switched on or off (or that are new) since the last step, and the bodies in the
    // simulation: a step looks at these alone, so objects parked inactive cost nothing however many there are.
    private readonly List<Rigidbody> bodiesToCheck = new();
    private readonly List<Rigidbody> simulatedBodies = new();
    private readonly List<Collider> deferredPlacements = new();
    private readonly List<(Vector3 Min, Vector3 Max, RigidBody Body)> reachScratch = new();
    private readonly Action<Scene.GameObject> onActivationChanged;

    /// <summary>Whether the rigid-body simulation exists; it is made with the first rigid body of the scene.</summary>
    public bool IsSimulating => jitter != null;

    /// <summary>Physics steps taken by this world.</summary>
    public int StepCount { get; private set; }

    /// <summary>Steps of those that found the simulation at rest and did nothing.</summary>
    internal int RestSteps { get; private set; }

    /// <summary>Advances the physics by one fixed step of <paramref name="dt"/> seconds (the loop calls it at 50 Hz).</summary>
    public void Step(float dt)
    {
        if (disposed || !(dt > 0)) return;
        StepCount++;
        if (jitter == null)
        {
            // Without rigid bodies nothing moves and nothing can touch: queries catch up on their own.
            if (rigidbodies.Count == 0) return;
            CreateSimulation();
        }
        CheckMeshSources();
        if (IsAtRest()) { RestSteps++; return; }
        SyncColliders();
        SyncSimulation();
        jitter.Gravity = Physics.Gravity.ToJ();
        inStep = true;
        try { jitter.Step(dt, false); }
        finally { inStep = false; }
        TakeChangesOfStep();
        WriteBack();
        FinishContacts();
        if (triggers.Count > 0 || triggersNow.Count > 0)
        {
            SyncColliders(); // overlaps are judged where the step left the bodies
            UpdateTriggers();
        }
        DispatchEvents();
    }

    // Nothing awake, nothing pushed, added, switched, moved or marked since a step that left it so, and no
    // trigger or contact to report: a step would change nothing. Triggers with nothing inside them stay empty while
    // nothing moves, and colliders waiting for a moving body wait on (only a new body ends their wait).
    private bool IsAtRest()
    {
        var gravity = Physics.Gravity;
        bool rest = jitter.RigidBodies.Active.Length == 0 && Rigidbody.TouchStamp == restTouchStamp && gravity == restGravity
            && changed.Count == 0 && simDirty.Count == 0 && bodiesToCheck.Count == 0 && deferredPlacements.Count == 0
            && triggersNow.Count == 0 && pending.Count == 0
            && limbo.Count == 0 && activeColliders == syncedActiveColliders
            && Plinthos.Engine.Scene.Transform.ChangeStamp == syncedStamp && syncedStamp == bodiesSyncedStamp
            && Rigidbody.ShapesStamp == bodiesShapesStamp && bodiesShapesStamp == kinematicShapesStamp;
        restTouchStamp = Rigidbody.TouchStamp;
        restGravity = gravity;
        return rest;
    }

    private int restTouchStamp = -1;
    private System.Numerics.Vector3 restGravity = new(float.NaN);

    internal void MarkSimDirty(Collider c)
    {
        if (c.InSimDirtyList || c.RegistryIndex < 0) return;
        c.InSimDirtyList = true;
        simDirty.Add(c);
    }

    private static bool WantsSimulation(Collider c) =>
        c.Enabled && !c.IsTrigger && !c.IsDestroyed && c.GameObject != null && c.GameObject.ActiveInHierarchy;

    private void CreateSimulation()
    {
        // The contacts are solved in the order of their shapes, not in the order the library met them: that order comes
        // from a hash seeded afresh in every process, so the same scene would otherwise move otherwise from run to run.
        jitter = new World { SubstepCount = 2, SolveMode = SolveMode.Deterministic };
        jitter.BroadPhaseFilter = new ContactFilter(this);
        for (int i = 0; i < colliders.Count; i++) MarkSimDirty(colliders[i]);
        for (int i = 0; i < rigidbodies.Count; i++) QueueBodyCheck(rigidbodies[i]);
    }

    internal void QueueBodyCheck(Rigidbody rb)
    {
        if (rb.InBodyCheckList) return;
        rb.InBodyCheckList = true;
        bodiesToCheck.Add(rb);
    }

    // Switching an object on or off says nothing to its components: the colliders and bodies below it are
    // looked at again in the next step.
    private void OnObjectActivationChanged(Scene.GameObject go)
    {
        if (disposed || go == null) return;
        // Lists kept from call to call (objects are switched by the thousand when a creation is opened or cleared).
        var colliders = activationColliders ?? new List<Collider>();
        var bodies = activationBodies ?? new List<Rigidbody>();
        activationColliders = null;
        activationBodies = null;
        CollectPhysics(go, colliders, bodies);
        foreach (var c in colliders)
        {
            if (c.World != this) continue;
            UpdateColliderActivation(c);
            MarkSimDirty(c);
        }
        foreach (var rb in bodies)
            if (rb.World == this) QueueBodyCheck(rb);
        colliders.Clear();
        bodies.Clear();
        activationColliders = colliders;
        activationBodies = bodies;
    }

    // The colliders and rigid bodies of the object and below it, inactive ones too, depth first, in one walk.
    private static void CollectPhysics(Scene.GameObject go, List<Collider> colliders, List<Rigidbody> bodies)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Collider collider) colliders.Add(collider);
            else if (c is Rigidbody body) bodies.Add(body);
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectPhysics(t.GetChild(i).GameObject, colliders, bodies);
    }

    private List<Collider> activationColliders;
    private List<Rigidbody> activationBodies;

    private void DisposeSimulation()
    {
        jitter?.Dispose();
        jitter = null;
        foreach (var rb in simulatedBodies) { rb.SimulatedIndex = -1; rb.Body = null; }
        simulatedBodies.Clear();
        foreach (var c in deferredPlacements) c.PlacementDeferred = false;
        deferredPlacements.Clear();
        foreach (var c in waitingForMovingBody) c.WaitsForMovingBody = false;
        waitingForMovingBody.Clear();
        waitingAfterSweep = 0;
        deferredAfterSweep = 0;
        foreach (var rb in bodiesToCheck) rb.InBodyCheckList = false;
        bodiesToCheck.Clear();
        shapeOwners.Clear();
        simDirty.Clear();
        kinematicShapesStamp = bodiesShapesStamp = bodiesSyncedStamp = -1;
        ClearContacts();
    }

    private void SyncSimulation()
    {
        for (int i = 0; i < bodiesToCheck.Count; i++)
        {
            var rb = bodiesToCheck[i];
            rb.InBodyCheckList = false;
            if (rb.RegistryIndex < 0 || rb.World != this) continue;
            // A kinematic body has no simulated body of its own: its colliders stand on their own, placed where
            // their objects are, so a creation of thousands of fixed elements makes one body per collider only.
            bool want = rb.GameObject != null && !rb.IsDestroyed && rb.GameObject.ActiveInHierarchy && !rb.IsKinematic;
            if (want && rb.Body == null) CreateBody(rb);
            else if (!want && rb.Body != null) RemoveBody(rb);
        }
        bodiesToCheck.Clear();
        // A body that became kinematic hands its colliders back: they are placed on their own just below.
        if (Rigidbody.ShapesStamp != kinematicShapesStamp)
        {
            for (int i = 0; i < simulatedBodies.Count; i++)
            {
                var rb = simulatedBodies[i];
                if (!rb.ShapesDirty || !rb.IsKinematic) continue;
                if (rb.SimColliders.Count > 0) ClearBodyShapes(rb, true);
                else if (rb.Body.Shapes.Count > 0) rb.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
                rb.ShapesDirty = false;
            }
            kinematicShapesStamp = Rigidbody.ShapesStamp;
        }
        for (int i = 0; i < simDirty.Count; i++)
        {
            var c = simDirty[i];
            c.InSimDirtyList = false;
            if (c.RegistryIndex >= 0) ProcessCollider(c);
        }
        simDirty.Clear();
        // When no transform moved and no body was marked since every body last matched its object, a step
        // where nothing happens looks at no body at all.
        if (Plinthos.Engine.Scene.Transform.ChangeStamp != bodiesSyncedStamp || Rigidbody.ShapesStamp != bodiesShapesStamp)
        {
            for (int i = 0; i < simulatedBodies.Count; i++)
            {
                var rb = simulatedBodies[i];
                if (rb.ShapesDirty && !rb.IsKinematic) RebuildShapes(rb);
                else SyncBodyPose(rb);
            }
            bodiesSyncedStamp = Plinthos.Engine.Scene.Transform.ChangeStamp;
            bodiesShapesStamp = Rigidbody.ShapesStamp;
        }
        PlaceNearMovingBodies();
    }

    // The stamps (Rigidbody.ShapesStamp, Transform.ChangeStamp) at the end of the last look at every simulated body.
    private int kinematicShapesStamp = -1, bodiesShapesStamp = -1, bodiesSyncedStamp = -1;

    /// <summary>
    /// Puts in place the colliders that moved on their own (fixed, or on a kinematic body) and stand, where they are
    /// now or where the simulation still has them, within reach of a dynamic body: only those can touch anything.
    /// The rest keep their old place in the simulation until one comes near, so a world of walking figures
    /// costs the simulation nothing while nothing falls or is thrown.
    /// </summary>
    private void PlaceNearMovingBodies()
    {
        if (deferredPlacements.Count == 0) return;
        reachScratch.Clear();
        for (int i = 0; i < simulatedBodies.Count; i++)
        {
            var rb = simulatedBodies[i];
            if (rb.IsKinematic || rb.Body == null || rb.SimColliders.Count == 0) continue;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var c in rb.SimColliders)
            {
                min = Vector3.Min(min, c.BoundsMin);
                max = Vector3.Max(max, c.BoundsMax);
            }
            // What it can cover before the next look, with room for the contact margins.
            float reach = rb.Body.Velocity.Length() * Time.FixedDeltaTime * 2f + ReachMargin;
            reachScratch.Add((min - new Vector3(reach), max + new Vector3(reach), rb.Body));
        }
        // Nothing can move into anything: the waiting placements wait on, and the list is only swept of the
        // placements done or dropped meanwhile once it has doubled, so a still scene costs nothing per collider.
        if (reachScratch.Count == 0 && deferredPlacements.Count <= 2 * deferredAfterSweep + 64) return;
        int kept = 0;
        for (int i = 0; i < deferredPlacements.Count; i++)
        {
            var c = deferredPlacements[i];
            if (!c.PlacementDeferred) continue;
            if (c.StaticBody == null) { c.PlacementDeferred = false; continue; }
            bool near = false;
            foreach (var (min, max, body) in reachScratch)
            {
                bool comes = Overlaps(min, max, c.BoundsMin, c.BoundsMax);
                if (!comes && !Overlaps(min, max, c.PlacedMin, c.PlacedMax)) continue;
                near = true;
                // A resting body is not looked at against non-moving ones: one that something moves into wakes.
                if (comes && !body.IsActive) body.SetActivationState(true);
            }
            if (near) PlaceStaticBody(c);
            else deferredPlacements[kept++] = c;
        }
        deferredPlacements.RemoveRange(kept, deferredPlacements.Count - kept);
        deferredAfterSweep = kept;
    }

    private int deferredAfterSweep;

    private const float ReachMargin = 0.5f;

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;

    private static void PlaceStaticBody(Collider c)
    {
        c.PlacementDeferred = false;
        var t = c.Transform;
        var position = t.Position.ToJ();
        var orientation = t.Rotation.ToJ();
        // Placing a body drops its contacts and wakes what rests on it: only when it really moved.
        if (!(c.StaticBody.Position == position)) c.StaticBody.Position = position;
        if (!(c.StaticBody.Orientation == orientation)) c.StaticBody.Orientation = orientation;
        c.PlacedMin = c.BoundsMin;
        c.PlacedMax = c.BoundsMax;
    }

    private void ProcessCollider(Collider c)
    {
        bool want = WantsSimulation(c);
        Rigidbody rb = null;
        if (want)
        {
            rb = c.AttachedRigidbody;
            if (rb != null && (rb.Body == null || rb.World != this)) rb = null;
        }
        // Only a dynamic body carries its colliders as shapes. A kinematic body's colliders stand on their own,
        // each placed where its object is: the body moving, or one of its parts moving on its own, costs one
        // placement per collider that moved, never a rebuild of the body's shapes.
        var owner = rb != null && !rb.IsKinematic ? rb : null;
        if (c.SimOwner != null && c.SimOwner != owner) ClearBodyShapes(c.SimOwner, true);
        if (owner != null)
        {
            if (c.StaticBody != null) RemoveStaticBody(c);
            if (c.SimOwner != owner || c.SimGeometryChanged || RelativeMoved(c, owner)) owner.ShapesDirty = true;
            c.InSimulation = true;
            c.SimGeometryChanged = false;
            return;
        }
        if (!want)
        {
            if (c.StaticBody != null) RemoveStaticBody(c);
            c.InSimulation = false;
            return;
        }
        SyncOne(c);
        var t = c.Transform;
        if (c.StaticBody == null && simulatedBodies.Count == 0)
        {
            // Nothing moves, and only a moving body touches a collider standing on its own: a creation of thousands of
            // fixed elements makes no simulation body until something moves.
            WaitForMovingBody(c);
            c.InSimulation = true;
            return;
        }
        if (c.StaticBody == null || c.SimGeometryChanged || !Near(t.LossyScale, c.SimScale))
        {
            if (c.StaticBody != null) RemoveStaticBody(c);
            CreateStaticBody(c);
        }
        else if (!c.PlacementDeferred)
        {
            // Placed at the end of the catch-up, and only if a moving body could touch it.
            c.PlacementDeferred = true;
            deferredPlacements.Add(c);
        }
        c.InSimulation = true;
        c.SimGeometryChanged = false;
    }

    private readonly List<Collider> waitingForMovingBody = new();
    private int waitingAfterSweep;

    private void WaitForMovingBody(Collider c)
    {
        if (c.WaitsForMovingBody) return;
        c.WaitsForMovingBody = true;
        waitingForMovingBody.Add(c);
        // Colliders taken out of the world meanwhile are swept out once the list has doubled.
        if (waitingForMovingBody.Count <= 2 * waitingAfterSweep + 64) return;
        int kept = 0;
        for (int i = 0; i < waitingForMovingBody.Count; i++)
        {
            var w = waitingForMovingBody[i];
            if (w.RegistryIndex >= 0 && w.World == this) waitingForMovingBody[kept++] = w;
            else w.WaitsForMovingBody = false;
        }
        waitingForMovingBody.RemoveRange(kept, waitingForMovingBody.Count - kept);
        waitingAfterSweep = kept;
    }

    // The first moving body: every collider that waited for one is looked at again in this step, and gets its body.
    private void EndWaitForMovingBody()
    {
        foreach (var c in waitingForMovingBody)
        {
            c.WaitsForMovingBody = false;
            if (c.RegistryIndex >= 0 && c.World == this) MarkSimDirty(c);
        }
        waitingForMovingBody.Clear();
        waitingAfterSweep = 0;
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= 1e-10f * (1f + a.LengthSquared());

    // A collider on a rigid body is rebuilt only when it moved relative to the body (the body's own motion moves both).
    private static bool RelativeMoved(Collider c, Rigidbody rb)
    {
        var rel = c.WorldMatrix * InverseFrame(rb);
        var d = rel - c.SimRelative;
        float tol = 1e-4f * (1f + MathF.Abs(rel.M41) + MathF.Abs(rel.M42) + MathF.Abs(rel.M43));
        return MathF.Abs(d.M11) > tol || MathF.Abs(d.M12) > tol || MathF.Abs(d.M13) > tol
            || MathF.Abs(d.M21) > tol || MathF.Abs(d.M22) > tol || MathF.Abs(d.M23) > tol
            || MathF.Abs(d.M31) > tol || MathF.Abs(d.M32) > tol || MathF.Abs(d.M33) > tol
            || MathF.Abs(d.M41) > tol || MathF.Abs(d.M42) > tol || MathF.Abs(d.M43) > tol;
    }

    // The body's frame without its scale, so that scaling the body's object counts as resizing its shapes.
    private static Matrix4x4 InverseFrame(Rigidbody rb)
    {
        var t = rb.Transform;
        var frame = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        Matrix4x4.Invert(frame, out var inv);
        return inv;
    }

    private void CreateBody(Rigidbody rb)
    {
        var body = jitter.CreateRigidBody();
        body.Tag = rb;
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
        rb.Body = body;
        rb.SimulatedIndex = simulatedBodies.Count;
        simulatedBodies.Add(rb);
        if (waitingForMovingBody.Count > 0) EndWaitForMovingBody();
        rb.ApplySettings();
        rb.ShapesDirty = true;
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>(true))
            if (c.World == this) MarkSimDirty(c);
    }

    private void ForgetSimulated(Rigidbody rb)
    {
        int index = rb.SimulatedIndex;
        if (index < 0 || index >= simulatedBodies.Count || simulatedBodies[index] != rb) return;
        int last = simulatedBodies.Count - 1;
        var moved = simulatedBodies[last];
        simulatedBodies[index] = moved;
        moved.SimulatedIndex = index;
        simulatedBodies.RemoveAt(last);
        rb.SimulatedIndex = -1;
    }

    private void RemoveBody(Rigidbody rb)
    {
        ForgetSimulated(rb);
        if (rb.Body == null || jitter == null) { rb.Body = null; return; }
        if (!rb.IsKinematic)
        {
            rb.StoredVelocity = rb.Body.Velocity.ToV();
            rb.StoredAngularVelocity = rb.Body.AngularVelocity.ToV();
        }
        ClearBodyShapes(rb, true);
        jitter.Remove(rb.Body);
        rb.Body = null;
        rb.ShapesDirty = true;
    }

    private void RemoveFromSimulation(Collider c)
    {
        if (c.SimOwner != null) ClearBodyShapes(c.SimOwner, true);
        if (c.StaticBody != null) RemoveStaticBody(c);
        ForgetShapes(c);
        c.InSimulation = false;
        c.SimGeometryChanged = true;
    }

    /// <summary>Takes every shape off a rigid body (it is rebuilt before the next step).</summary>
    private void ClearBodyShapes(Rigidbody rb, bool markColliders)
    {
        foreach (var c in rb.SimColliders)
        {
            ForgetShapes(c);
            c.SimOwner = null;
            c.InSimulation = false;
            if (markColliders) MarkSimDirty(c);
        }
        rb.SimColliders.Clear();
        if (rb.Body != null && rb.Body.Shapes.Count > 0) rb.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        rb.ShapesDirty = true;
    }

    private void ForgetShapes(Collider c)
    {
        foreach (var s in c.SimShapes) shapeOwners.Remove(s.ShapeId);
        c.SimShapes.Clear();
        DropContactsOf(c);
    }

    private void RebuildShapes(Rigidbody rb)
    {
        ClearBodyShapes(rb, false);
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var inverseRotation = Quaternion.Conjugate(rotation);
        var inverseFrame = InverseFrame(rb);
        bool dynamic = !rb.IsKinematic;
        partScratch.Clear();
        partOwnerScratch.Clear();
        float friction = 0, bounce = 0;
        int count = 0;
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>(false))
        {
            if (c.World != this || c.RegistryIndex < 0 || !WantsSimulation(c) || c.AttachedRigidbody != rb) continue;
            if (c.StaticBody != null) RemoveStaticBody(c);
            SyncOne(c);
            int first = partScratch.Count;
            c.BuildSimShapes(partScratch, position, inverseRotation, dynamic);
            for (int i = first; i < partScratch.Count; i++) partOwnerScratch.Add(c);
            c.SimRelative = c.WorldMatrix * inverseFrame;
            c.SimOwner = rb;
            c.InSimulation = true;
            c.SimGeometryChanged = false;
            rb.SimColliders.Add(c);
            friction += c.Material?.Friction ?? 0.6f;
            bounce = MathF.Max(bounce, c.Material?.Bounciness ?? 0f);
            count++;
        }

        // Bodies turn about their centre of mass: weigh the volumes and move the shapes around it.
        var com = Vector3.Zero;
        if (dynamic)
        {
            float total = 0;
            foreach (var part in partScratch)
            {
                if (!part.HasMass) continue;
                part.Shape.CalculateMassInertia(out _, out var centre, out float m);
                if (!(m > 0) || !float.IsFinite(m)) continue;
                com += (part.Translation + Vector3.Transform(centre.ToV(), part.Rotation)) * m;
                total += m;
            }
            com = total > 1e-12f ? com / total : Vector3.Zero;
        }
        AddShapes(rb.Body, partScratch, partOwnerScratch, com);
        rb.CenterOfMassOffset = com;
        if (count > 0)
        {
            rb.Body.Friction = MathF.Max(0, friction / count);
            rb.Body.Restitution = Math.Clamp(bounce, 0f, 1f);
        }
        ApplyMass(rb);
        rb.Body.Position = (position + Vector3.Transform(com, rotation)).ToJ();
        rb.Body.Orientation = rotation.ToJ();
        rb.SyncedMatrix = t.LocalToWorldMatrix;
        rb.ShapesDirty = false;
    }

    private void AddShapes(RigidBody body, List<SimShapePart> parts, List<Collider> owners, Vector3 com)
    {
        if (parts.Count == 0) return;
        shapeScratch.Clear();
        foreach (var part in parts) shapeScratch.Add(Place(part, com));
        body.AddShapes(shapeScratch, MassInertiaUpdateMode.Preserve);
        for (int i = 0; i < shapeScratch.Count; i++)
        {
            var s = shapeScratch[i];
            shapeOwners[s.ShapeId] = owners[i];
            owners[i].SimShapes.Add(s);
        }
        shapeScratch.Clear();
    }

    private static RigidBodyShape Place(in SimShapePart part, Vector3 com)
    {
        var translation = part.Translation - com;
        bool turned = MathF.Abs(part.Rotation.W) < 0.9999999f;
        if (!turned && translation.LengthSquared() < 1e-14f) return part.Shape;
        return new TransformedShape(part.Shape, translation.ToJ(), JMatrix.CreateFromQuaternion(part.Rotation.ToJ()));
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.Body == null || rb.IsKinematic) return;
        try
        {
            rb.Body.SetMassInertia(rb.Mass);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // Degenerate shapes give no usable inertia: fall back to that of a unit cube of the same mass.
            var inertia = JSymmetricMatrix.Identity;
            inertia.M11 = inertia.M22 = inertia.M33 = rb.Mass / 6f;
            rb.Body.SetMassInertia(in inertia, rb.Mass);
        }
    }

    private void CreateStaticBody(Collider c)
    {
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        partScratch.Clear();
        partOwnerScratch.Clear();
        c.BuildSimShapes(partScratch, position, Quaternion.Conjugate(rotation), false);
        for (int i = 0; i < partScratch.Count; i++) partOwnerScratch.Add(c);
        var body = jitter.CreateRigidBody();
        body.Tag = c;
        body.BeginCollide += onBegin;
        body.EndCollide += onEnd;
        AddShapes(body, partScratch, partOwnerScratch, Vector3.Zero);
        body.Position = position.ToJ();
        body.Orientation = rotation.ToJ();
        body.MotionType = MotionType.Static;
        body.Friction = MathF.Max(0, c.Material?.Friction ?? 0.6f);
        body.Restitution = Math.Clamp(c.Material?.Bounciness ?? 0f, 0f, 1f);
        c.StaticBody = body;
        c.SimScale = t.LossyScale;
        c.PlacementDeferred = false;
        c.PlacedMin = c.BoundsMin;
        c.PlacedMax = c.BoundsMax;
    }

    private void RemoveStaticBody(Collider c)
    {
        ForgetShapes(c);
        if (jitter != null && c.StaticBody != null) jitter.Remove(c.StaticBody);
        c.StaticBody = null;
        c.PlacementDeferred = false;
    }

    private static void SyncBodyPose(Rigidbody rb)
    {
        var t = rb.Transform;
        var m = t.LocalToWorldMatrix;
        if (m.Equals(rb.SyncedMatrix)) return;
        // Moved by the scene (a kinematic body always is): place the simulated body there.
        var rotation = t.Rotation;
        rb.Body.Position = (t.Position + Vector3.Transform(rb.CenterOfMassOffset, rotation)).ToJ();
        rb.Body.Orientation = rotation.ToJ();
        rb.SyncedMatrix = m;
    }

    // Only awake bodies can have moved: they are taken from the simulation's active set, in the order of the
    // list of simulated bodies (a body's object may hang below another's), so resting ones cost nothing.
    private readonly List<Rigidbody> awakeScratch = new();
    private static readonly Comparison<Rigidbody> bySimulatedIndex = (a, b) => a.SimulatedIndex.CompareTo(b.SimulatedIndex);

    private void WriteBack()
    {
        awakeScratch.Clear();
        foreach (var body in jitter.RigidBodies.Active)
            if (body.Tag is Rigidbody awake && awake.Body == body && awake.SimulatedIndex >= 0) awakeScratch.Add(awake);
        if (awakeScratch.Count > 1) awakeScratch.Sort(bySimulatedIndex);
        for (int i = 0; i < awakeScratch.Count; i++)
        {
            var rb = awakeScratch[i];
            var body = rb.Body;
            if (body == null || rb.IsKinematic || !body.IsActive) continue;
            var rotation = QuaternionX.Normalize(body.Orientation.ToQ());
            var position = body.Position.ToV() - Vector3.Transform(rb.CenterOfMassOffset, rotation);
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) continue;
            rb.Transform.SetPositionAndRotation(position, rotation);
            rb.SyncedMatrix = rb.Transform.LocalToWorldMatrix;
        }
    }

    /// <summary>Keeps the simulation from testing pairs that can never report: two non-moving bodies, or layers told to ignore each other.</summary>
    private sealed class ContactFilter : IBroadPhaseFilter
    {
        private readonly PhysicsWorld world;

        public ContactFilter(PhysicsWorld world) { this.world = world; }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
            var ba = a.RigidBody;
            var bb = b.RigidBody;
            if (ba == null || bb == null) return true;
            if (ba == bb) return false;
            if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
            if (!world.shapeOwners.TryGetValue(a.ShapeId, out var ca) || !world.shapeOwners.TryGetValue(b.ShapeId, out var cb)) return true;
            return Physics.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
        }
    }
}
