using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

// Contact and trigger events. The simulation reports contacts per pair of shapes; they are counted per
// pair of colliders, so a collider pair begins touching once and ends once, however many shapes (mesh
// triangles) touch. Events are queued during the step and delivered after the poses were written back.
public sealed partial class PhysicsWorld
{
    private const byte CollisionEnter = 0, CollisionExit = 1, TriggerEnter = 2, TriggerExit = 3;

    private sealed class ContactPair
    {
        public Collider A, B; // A is the one added first
        public int Count;
        public bool Limbo; // its shapes were rebuilt or removed: ends unless they touch again within the next step
    }

    private struct PendingEvent
    {
        public byte Kind;
        public Collider A, B;
        public Vector3 Point, NormalTowardA, VelocityOfA;
    }

    private readonly Action<Arbiter> onBegin;
    private readonly Action<Arbiter> onEnd;
    private readonly Dictionary<ArbiterKey, long> activeArbiters = new();
    private readonly Dictionary<long, ContactPair> contactPairs = new();
    private readonly List<ContactPair> limbo = new();
    private readonly List<ArbiterKey> keyScratch = new();
    private readonly List<PendingEvent> pending = new();
    private Dictionary<long, (Collider A, Collider B)> triggersNow = new();
    private Dictionary<long, (Collider A, Collider B)> triggersBefore = new();

    private static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private static RigidBody BodyOf(Collider c) => c.SimOwner?.Body ?? c.StaticBody;

    // What the simulation tells of a contact that begins or ends, as it was when it told it.
    private struct ContactChange
    {
        public bool Begins;
        public ArbiterKey Key;
        public RigidBody Body1;
        public bool Moving, HasPoint;
        public Vector3 Point, Normal, Velocity;
    }

    // Contacts that began or ended during a step. The simulation tells them in the order it meets the touching pairs,
    // which comes from a hash of their numbers seeded afresh in every process; they are taken after the step in the
    // order of their shapes, so that the same scene gives the same events in the same order in every run.
    private readonly List<ContactChange> changesInStep = new();
    private bool inStep;

    private static readonly Comparison<ContactChange> byShapes = (a, b) =>
    {
        int c = a.Key.Key1.CompareTo(b.Key.Key1);
        return c != 0 ? c : a.Key.Key2.CompareTo(b.Key.Key2);
    };

    private void OnBeginContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var change = new ContactChange
        {
            Begins = true,
            Key = data.Key,
            Body1 = arbiter.Body1,
            Moving = arbiter.Body1.MotionType == MotionType.Dynamic || arbiter.Body2.MotionType == MotionType.Dynamic,
            HasPoint = (data.UsageMask & ContactData.MaskContact0) != 0,
            Velocity = (arbiter.Body1.Velocity - arbiter.Body2.Velocity).ToV(),
        };
        if (change.HasPoint)
        {
            change.Point = (arbiter.Body1.Position + data.Contact0.RelativePosition1).ToV();
            change.Normal = data.Contact0.Normal.ToV(); // from body 2 towards body 1
        }
        if (inStep) changesInStep.Add(change);
        else Begin(change);
    }

    private void OnEndContact(Arbiter arbiter)
    {
        var change = new ContactChange { Key = arbiter.Handle.Data.Key };
        if (inStep) changesInStep.Add(change);
        else End(change.Key);
    }

    // Each run of beginnings (or of endings) the step told is taken in the order of the shapes, the runs in the order told.
    private void TakeChangesOfStep()
    {
        var changes = CollectionsMarshal.AsSpan(changesInStep);
        for (int start = 0; start < changes.Length;)
        {
            int end = start + 1;
            while (end < changes.Length && changes[end].Begins == changes[start].Begins) end++;
            changes[start..end].Sort(byShapes);
            start = end;
        }
        foreach (ref readonly var change in changes)
        {
            if (change.Begins) Begin(change);
            else End(change.Key);
        }
        changesInStep.Clear();
    }

    private void Begin(in ContactChange change)
    {
        var key = change.Key;
        if (activeArbiters.ContainsKey(key)) return; // each of the two bodies raises it
        if (!shapeOwners.TryGetValue(key.Key1, out var c1) || !shapeOwners.TryGetValue(key.Key2, out var c2) || c1 == c2) return;
        if (!change.Moving) return;
        long pk = PairKey(c1, c2);
        activeArbiters[key] = pk;
        if (!contactPairs.TryGetValue(pk, out var pair))
        {
            pair = c1.Id < c2.Id ? new ContactPair { A = c1, B = c2 } : new ContactPair { A = c2, B = c1 };
            contactPairs[pk] = pair;
        }
        if (++pair.Count > 1) return;
        if (pair.Limbo)
        {
            pair.Limbo = false; // rebuilt shapes touching again: the contact never ended
            return;
        }
        var point = change.HasPoint ? change.Point : Vector3.Zero;
        var normal = change.HasPoint ? change.Normal : Vector3.Zero;
        var velocity = change.Velocity;
        if (BodyOf(pair.A) != change.Body1)
        {
            normal = -normal;
            velocity = -velocity;
        }
        pending.Add(new PendingEvent { Kind = CollisionEnter, A = pair.A, B = pair.B, Point = point, NormalTowardA = normal, VelocityOfA = velocity });
    }

    private void End(ArbiterKey key)
    {
        if (!activeArbiters.Remove(key, out long pk)) return;
        if (!contactPairs.TryGetValue(pk, out var pair) || --pair.Count > 0) return;
        contactPairs.Remove(pk);
        pending.Add(new PendingEvent { Kind = CollisionExit, A = pair.A, B = pair.B });
    }

    // Shapes taken out of the simulation end their contacts silently; the pair waits one step to see whether they come back.
    private void DropContactsOf(Collider c)
    {
        if (activeArbiters.Count == 0) return;
        keyScratch.Clear();
        foreach (var entry in activeArbiters)
            if (contactPairs.TryGetValue(entry.Value, out var p) && (p.A == c || p.B == c)) keyScratch.Add(entry.Key);
        foreach (var key in keyScratch)
        {
            activeArbiters.Remove(key, out long pk);
            if (!contactPairs.TryGetValue(pk, out var pair) || --pair.Count > 0 || pair.Limbo) continue;
            pair.Limbo = true;
            limbo.Add(pair);
        }
        keyScratch.Clear();
    }

    private void FinishContacts()
    {
        foreach (var pair in limbo)
        {
            if (!pair.Limbo || pair.Count > 0) continue;
            pair.Limbo = false;
            contactPairs.Remove(PairKey(pair.A, pair.B));
            pending.Add(new PendingEvent { Kind = CollisionExit, A = pair.A, B = pair.B });
        }
        limbo.Clear();
    }

    private void ClearContacts()
    {
        activeArbiters.Clear();
        contactPairs.Clear();
        limbo.Clear();
        pending.Clear();
        changesInStep.Clear();
        triggersNow.Clear();
        triggersBefore.Clear();
    }

    // ---- triggers: overlaps found with the query tree after each step

    private void UpdateTriggers()
    {
        (triggersBefore, triggersNow) = (triggersNow, triggersBefore);
        triggersNow.Clear();
        for (int i = 0; i < triggers.Count; i++)
        {
            var t = triggers[i];
            if (!t.Enabled || t.GameObject == null || !t.GameObject.ActiveInHierarchy) continue;
            var v = new TriggerVisitor { Trigger = t, TriggerBody = t.AttachedRigidbody, Into = triggersNow };
            tree.Query(t.BoundsMin, t.BoundsMax, ref v);
        }
        foreach (var entry in triggersNow)
            if (!triggersBefore.ContainsKey(entry.Key))
                pending.Add(new PendingEvent { Kind = TriggerEnter, A = entry.Value.A, B = entry.Value.B });
        // A side that was switched off, disabled or destroyed while inside ends its overlap too.
        foreach (var entry in triggersBefore)
            if (!triggersNow.ContainsKey(entry.Key))
                pending.Add(new PendingEvent { Kind = TriggerExit, A = entry.Value.A, B = entry.Value.B });
    }

    private struct TriggerVisitor : ITreeBoxVisitor
    {
        public Collider Trigger;
        public Rigidbody TriggerBody;
        public Dictionary<long, (Collider A, Collider B)> Into;

        public bool Visit(Collider c)
        {
            if (c == Trigger || !c.Enabled || c.GameObject == null || !c.GameObject.ActiveInHierarchy) return true;
            long key = PairKey(Trigger, c);
            if (Into.ContainsKey(key)) return true;
            // As with contacts, one side must be a rigid body; two parts of one body do not trigger each other.
            var body = c.AttachedRigidbody;
            if (body == null && TriggerBody == null) return true;
            if (body != null && body == TriggerBody) return true;
            if (!Trigger.OverlapsCollider(c)) return true;
            Into[key] = Trigger.Id < c.Id ? (Trigger, c) : (c, Trigger);
            return true;
        }
    }

    // ---- delivery

    private void DispatchEvents()
    {
        if (pending.Count == 0) return;
        // Callbacks may destroy objects; whatever that ends is reported after the next step.
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            switch (e.Kind)
            {
                case CollisionEnter:
                    SendCollision(e.A, new Collision(e.B, e.Point, e.NormalTowardA, e.VelocityOfA), true);
                    SendCollision(e.B, new Collision(e.A, e.Point, -e.NormalTowardA, -e.VelocityOfA), true);
                    break;
                case CollisionExit:
                    SendCollision(e.A, new Collision(e.B, default, default, default), false);
                    SendCollision(e.B, new Collision(e.A, default, default, default), false);
                    break;
                case TriggerEnter:
                case TriggerExit:
                    SendTrigger(e.A, e.B, e.Kind == TriggerEnter);
                    SendTrigger(e.B, e.A, e.Kind == TriggerEnter);
                    break;
            }
        }
        pending.Clear();
    }

    private static void SendCollision(Collider self, Collision collision, bool enter)
    {
        var go = self.GameObject;
        if (self.IsDestroyed || go == null || go.IsDestroyed) return;
        SendCollisionTo(go, collision, enter);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != go) SendCollisionTo(body.GameObject, collision, enter);
    }

    private static void SendCollisionTo(GameObject go, Collision collision, bool enter)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (enter) b.InvokeCollisionEnter(collision);
            else b.InvokeCollisionExit(collision);
        }
    }

    private static void SendTrigger(Collider self, Collider other, bool enter)
    {
        var go = self.GameObject;
        if (self.IsDestroyed || go == null || go.IsDestroyed) return;
        SendTriggerTo(go, other, enter);
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != go) SendTriggerTo(body.GameObject, other, enter);
    }

    private static void SendTriggerTo(GameObject go, Collider other, bool enter)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            if (enter) b.InvokeTriggerEnter(other);
            else b.InvokeTriggerExit(other);
        }
    }
}
