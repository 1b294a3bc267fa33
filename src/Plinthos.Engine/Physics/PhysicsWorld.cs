using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// The physics of one scene: its colliders in a bounding-volume tree for queries, and the rigid-body
/// simulation, stepped in the loop's physics stage. Created on first use per scene; a new app (AppScope
/// reset) starts with none. Poses are read from the transforms lazily: a query first refits the boxes
/// of colliders whose world matrix changed since the last query, so moving objects costs nothing until
/// something asks.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private static readonly AppStatic<ConditionalWeakTable<SceneGraph, PhysicsWorld>> worldsSlot = AppStatic<ConditionalWeakTable<SceneGraph, PhysicsWorld>>.PerApp(() => new());
    private static ConditionalWeakTable<SceneGraph, PhysicsWorld> worlds => worldsSlot.Value;
    private static readonly AppStatic<bool> resetRegisteredSlot = new();
    private static bool resetRegistered { get => resetRegisteredSlot.Value; set => resetRegisteredSlot.Value = value; }

    private readonly SceneGraph scene;
    // Colliders of active objects come first (the first activeColliders), parked ones after: the check
    // before each query reads only the active part, so objects switched off cost queries nothing.
    private readonly List<Collider> colliders = new();
    private int activeColliders;
    // The transforms' change stamp and the active count at the start of the last full look at the watched poses.
    private int syncedStamp = -1;
    private int syncedActiveColliders = -1;
    private readonly List<Rigidbody> rigidbodies = new();
    private readonly List<Collider> triggers = new();
    private readonly List<Collider> meshColliders = new();
    private readonly List<Collider> changed = new();
    // What each collider's shape was last fitted to, in arrays beside the collider list (same index) so
    // that the check before each query reads one transform per collider and little else.
    private Transform[] watchedTransforms = new Transform[64];
    private int[] watchedVersions = new int[64];
    private Matrix4x4[] watchedMatrices = new Matrix4x4[64];
    private readonly AabbTree tree = new();
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<Collider> colliderScratch = new();
    private int nextColliderId;
    private bool disposed;

    private static readonly Comparison<RaycastHit> byDistance = (a, b) =>
    {
        int c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Collider.Id.CompareTo(b.Collider.Id);
    };

    private static readonly Comparison<Collider> byId = (a, b) => a.Id.CompareTo(b.Id);

    private PhysicsWorld(SceneGraph scene)
    {
        this.scene = scene;
        onBegin = OnBeginContact;
        onEnd = OnEndContact;
        scene.Loop.PhysicsStage += Step;
        onActivationChanged = OnObjectActivationChanged;
        scene.HierarchyActivationChanged += onActivationChanged;
    }

    /// <summary>The physics of a scene (created on first use); null for no scene.</summary>
    public static PhysicsWorld For(SceneGraph scene)
    {
        if (scene == null) return null;
        if (worlds.TryGetValue(scene, out var world) && !world.disposed) return world;
        world = new PhysicsWorld(scene);
        worlds.AddOrUpdate(scene, world);
        if (!resetRegistered)
        {
            resetRegistered = true;
            AppScope.OnReset(() =>
            {
                foreach (var pair in worlds) pair.Value.Dispose();
                worlds.Clear();
                resetRegistered = false;
            });
        }
        return world;
    }

    /// <summary>The physics of the current scene.</summary>
    public static PhysicsWorld Current => For(SceneGraph.Current);

    /// <summary>The scene this physics belongs to.</summary>
    public SceneGraph Scene => scene;

    /// <summary>Colliders registered (enabled or not).</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Rigid bodies registered.</summary>
    public int RigidbodyCount => rigidbodies.Count;

    internal AabbTree Tree => tree;

    /// <summary>Frees the simulation and leaves the loop; the world answers no more queries.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        scene.Loop.PhysicsStage -= Step;
        scene.HierarchyActivationChanged -= onActivationChanged;
        DisposeSimulation();
        // Components outliving their app no longer point here; their queries see nothing.
        foreach (var c in colliders) { c.World = null; c.RegistryIndex = c.TriggerIndex = c.MeshIndex = c.Proxy = -1; }
        foreach (var rb in rigidbodies) { rb.World = null; rb.RegistryIndex = -1; rb.Body = null; }
        colliders.Clear();
        activeColliders = 0;
        rigidbodies.Clear();
        triggers.Clear();
        meshColliders.Clear();
        changed.Clear();
        Array.Clear(watchedTransforms);
    }

    // ---- registration

    /// <summary>
    /// Makes room for that many more colliders at once (a creation about to be opened registers one for each of its
    /// elements): the list of colliders and the arrays beside it would otherwise grow a dozen times on the way.
    /// </summary>
    public void ReserveColliders(int more)
    {
        if (disposed || more <= 0) return;
        int need = colliders.Count + more;
        colliders.EnsureCapacity(need);
        if (watchedTransforms.Length >= need) return;
        // The sizes registration grows to, so that what comes after grows as it would have.
        int size = watchedTransforms.Length;
        while (size < need) size *= 2;
        Array.Resize(ref watchedTransforms, size);
        Array.Resize(ref watchedVersions, size);
        Array.Resize(ref watchedMatrices, size);
    }

    internal void Register(Collider c)
    {
        if (disposed) return;
        c.Id = ++nextColliderId;
        c.RegistryIndex = colliders.Count;
        colliders.Add(c);
        if (watchedTransforms.Length < colliders.Count)
        {
            int size = watchedTransforms.Length * 2;
            Array.Resize(ref watchedTransforms, size);
            Array.Resize(ref watchedVersions, size);
            Array.Resize(ref watchedMatrices, size);
        }
        c.ShapeDirty = true;
        c.SyncPose();
        Remember(c);
        // A collider is mostly added to an object that is placed right after (a creation's objects come from the
        // pool at the origin, by the thousand): it goes into the tree at the next sync, where it then stands,
        // instead of into a crowd at the origin and out of it again.
        c.Proxy = -1;
        if (c.IsTrigger) AddTrigger(c);
        if (c is MeshCollider) { c.MeshIndex = meshColliders.Count; meshColliders.Add(c); }
        if (c.GameObject == null || c.GameObject.ActiveInHierarchy) MoveToActivePart(c);
        MarkChanged(c);
    }

    // Swaps two places of the collider list with their watched transforms, versions and matrices.
    private void SwapColliders(int a, int b)
    {
        if (a == b) return;
        (colliders[a], colliders[b]) = (colliders[b], colliders[a]);
        (watchedTransforms[a], watchedTransforms[b]) = (watchedTransforms[b], watchedTransforms[a]);
        (watchedVersions[a], watchedVersions[b]) = (watchedVersions[b], watchedVersions[a]);
        (watchedMatrices[a], watchedMatrices[b]) = (watchedMatrices[b], watchedMatrices[a]);
        colliders[a].RegistryIndex = a;
        colliders[b].RegistryIndex = b;
    }

    private void MoveToActivePart(Collider c)
    {
        if (c.RegistryIndex < activeColliders) return;
        SwapColliders(c.RegistryIndex, activeColliders);
        activeColliders++;
        // Its pose may have changed while it was parked: refit it before the next query.
        MarkChanged(c);
    }

    private void MoveToParkedPart(Collider c)
    {
        if (c.RegistryIndex < 0 || c.RegistryIndex >= activeColliders) return;
        SwapColliders(c.RegistryIndex, activeColliders - 1);
        activeColliders--;
    }

    /// <summary>Puts the collider in the active or the parked part of the list, as its object is now.</summary>
    internal void UpdateColliderActivation(Collider c)
    {
        if (c.RegistryIndex < 0) return;
        if (c.GameObject != null && c.GameObject.ActiveInHierarchy && !c.IsDestroyed) MoveToActivePart(c);
        else MoveToParkedPart(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.RegistryIndex < 0 || c.RegistryIndex >= colliders.Count || colliders[c.RegistryIndex] != c) return;
        MoveToParkedPart(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.RegistryIndex] = moved;
        watchedTransforms[c.RegistryIndex] = watchedTransforms[last];
        watchedVersions[c.RegistryIndex] = watchedVersions[last];
        watchedMatrices[c.RegistryIndex] = watchedMatrices[last];
        watchedTransforms[last] = null;
        moved.RegistryIndex = c.RegistryIndex;
        colliders.RemoveAt(last);
        c.RegistryIndex = -1;
        if (c.Proxy >= 0) tree.Remove(c.Proxy);
        c.Proxy = -1;
        RemoveTrigger(c);
        if (c.MeshIndex >= 0)
        {
            int lastMesh = meshColliders.Count - 1;
            var movedMesh = meshColliders[lastMesh];
            meshColliders[c.MeshIndex] = movedMesh;
            movedMesh.MeshIndex = c.MeshIndex;
            meshColliders.RemoveAt(lastMesh);
            c.MeshIndex = -1;
        }
        RemoveFromSimulation(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (disposed) return;
        rb.RegistryIndex = rigidbodies.Count;
        rigidbodies.Add(rb);
        rb.ShapesDirty = true;
        QueueBodyCheck(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.RegistryIndex < 0 || rb.RegistryIndex >= rigidbodies.Count || rigidbodies[rb.RegistryIndex] != rb) return;
        int last = rigidbodies.Count - 1;
        var moved = rigidbodies[last];
        rigidbodies[rb.RegistryIndex] = moved;
        moved.RegistryIndex = rb.RegistryIndex;
        rigidbodies.RemoveAt(last);
        rb.RegistryIndex = -1;
        RemoveBody(rb);
    }

    internal void OnTriggerFlagChanged(Collider c)
    {
        if (c.RegistryIndex < 0) return;
        if (c.IsTrigger) AddTrigger(c);
        else RemoveTrigger(c);
    }

    private void AddTrigger(Collider c)
    {
        if (c.TriggerIndex >= 0) return;
        c.TriggerIndex = triggers.Count;
        triggers.Add(c);
    }

    private void RemoveTrigger(Collider c)
    {
        if (c.TriggerIndex < 0) return;
        int last = triggers.Count - 1;
        var moved = triggers[last];
        triggers[c.TriggerIndex] = moved;
        moved.TriggerIndex = c.TriggerIndex;
        triggers.RemoveAt(last);
        c.TriggerIndex = -1;
    }

    // ---- keeping the tree in step with the transforms

    internal void MarkChanged(Collider c)
    {
        if (c.RegistryIndex < 0) return;
        if (!c.InChangedList)
        {
            c.InChangedList = true;
            changed.Add(c);
        }
        MarkSimDirty(c);
    }

    private void Remember(Collider c)
    {
        int i = c.RegistryIndex;
        watchedTransforms[i] = c.GameObject.Transform;
        watchedVersions[i] = c.SyncedVersion;
        watchedMatrices[i] = c.WorldMatrix;
    }

    /// <summary>
    /// Refits the boxes of colliders whose settings changed or whose world matrix moved since the last
    /// look: for the others, one integer and one matrix compare each, with no allocation.
    /// </summary>
    internal void SyncColliders()
    {
        bool simulating = jitter != null;
        // A creation just opened has all its colliders waiting to go into the tree.
        if (changed.Count > 64) tree.Reserve(changed.Count);
        for (int i = 0; i < changed.Count; i++)
        {
            var c = changed[i];
            c.InChangedList = false;
            if (c.RegistryIndex >= 0) Refit(c, simulating);
        }
        changed.Clear();
        // Nothing moved anywhere since the last full look: every watched pose is still the one remembered.
        int stamp = Transform.ChangeStamp;
        if (stamp == syncedStamp && activeColliders == syncedActiveColliders) return;
        syncedStamp = stamp;
        syncedActiveColliders = activeColliders;
        var transforms = watchedTransforms;
        var versions = watchedVersions;
        var matrices = watchedMatrices;
        int n = activeColliders;
        for (int i = 0; i < n; i++)
        {
            var t = transforms[i];
            // Parents moving change the matrix but not the child's version: both are needed.
            if (t.Version == versions[i] && t.LocalToWorldMatrix.Equals(matrices[i])) continue;
            Refit(colliders[i], simulating);
        }
    }

    private void Refit(Collider c, bool simulating)
    {
        bool moved = c.SyncPose();
        Remember(c);
        if (c.Proxy < 0)
        {
            c.Proxy = tree.Insert(c, c.BoundsMin, c.BoundsMax);
            if (simulating && moved) MarkSimDirty(c);
            return;
        }
        if (!moved) return;
        tree.Update(c.Proxy, c.BoundsMin, c.BoundsMax);
        if (simulating) MarkSimDirty(c);
    }

    // A collider not in the tree yet waits in the changed list: the next sync puts it there.
    internal void SyncOne(Collider c)
    {
        if (c.RegistryIndex < 0 || !c.SyncPose()) return;
        Remember(c);
        if (c.Proxy >= 0) tree.Update(c.Proxy, c.BoundsMin, c.BoundsMax);
        if (jitter != null) MarkSimDirty(c);
    }

    /// <summary>Meshes edited in place say nothing: the physics step looks at each mesh collider's source once.</summary>
    private void CheckMeshSources()
    {
        for (int i = 0; i < meshColliders.Count; i++)
            if (meshColliders[i].IsSourceStale) MarkChanged(meshColliders[i]);
    }

    private static bool Accepts(Collider c, int mask, bool hitTriggers)
    {
        if (!c.Enabled || (c.IsTrigger && !hitTriggers)) return false;
        var go = c.GameObject;
        return go != null && ((mask >> go.Layer) & 1) != 0 && go.ActiveInHierarchy;
    }

    private static bool HitTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && Physics.QueriesHitTriggers);

    private static bool Usable(Ray ray, float maxDistance) =>
        maxDistance >= 0 && ray.Direction != Vector3.Zero && float.IsFinite(ray.Origin.X) && float.IsFinite(ray.Origin.Y) && float.IsFinite(ray.Origin.Z);

    // ---- rays

    /// <inheritdoc cref="Physics.Raycast(Ray, out RaycastHit, float, int, QueryTriggerInteraction)"/>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (disposed || !Usable(ray, maxDistance)) return false;
        SyncColliders();
        var v = new NearestRayVisitor { Origin = ray.Origin, Direction = ray.Direction, Mask = layerMask, Triggers = HitTriggers(triggers) };
        tree.Raycast(ray.Origin, ray.Direction, maxDistance, ref v);
        if (!v.Found) return false;
        hit = v.Hit;
        return true;
    }

    /// <inheritdoc cref="Physics.RaycastAll(Ray, float, int, QueryTriggerInteraction)"/>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!CollectRayHits(ray, maxDistance, layerMask, triggers)) return Array.Empty<RaycastHit>();
        return hitScratch.ToArray();
    }

    /// <inheritdoc cref="Physics.RaycastNonAlloc(Ray, RaycastHit[], float, int, QueryTriggerInteraction)"/>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!CollectRayHits(ray, maxDistance, layerMask, triggers)) return 0;
        int n = Math.Min(results.Length, hitScratch.Count);
        for (int i = 0; i < n; i++) results[i] = hitScratch[i];
        return n;
    }

    private bool CollectRayHits(Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hitScratch.Clear();
        if (disposed || !Usable(ray, maxDistance)) return false;
        SyncColliders();
        var v = new AllRayVisitor { Origin = ray.Origin, Direction = ray.Direction, Mask = layerMask, Triggers = HitTriggers(triggers), Into = hitScratch };
        tree.Raycast(ray.Origin, ray.Direction, maxDistance, ref v);
        if (hitScratch.Count == 0) return false;
        hitScratch.Sort(byDistance);
        return true;
    }

    private struct NearestRayVisitor : ITreeRayVisitor
    {
        public Vector3 Origin, Direction;
        public int Mask;
        public bool Triggers;
        public bool Found;
        public RaycastHit Hit;

        public float Visit(Collider c, float maxDistance)
        {
            if (!Accepts(c, Mask, Triggers)) return maxDistance;
            if (!c.RaycastShape(Origin, Direction, maxDistance, out float t, out var n, out int tri) || t > maxDistance) return maxDistance;
            // At equal distance the collider added first wins, whatever the tree's shape.
            if (Found && t == Hit.Distance && c.Id > Hit.Collider.Id) return maxDistance;
            Found = true;
            Hit = new RaycastHit { Point = Origin + Direction * t, Normal = n, Distance = t, Collider = c, TriangleIndex = tri };
            return t;
        }
    }

    private struct AllRayVisitor : ITreeRayVisitor
    {
        public Vector3 Origin, Direction;
        public int Mask;
        public bool Triggers;
        public List<RaycastHit> Into;

        public float Visit(Collider c, float maxDistance)
        {
            if (Accepts(c, Mask, Triggers) && c.RaycastShape(Origin, Direction, maxDistance, out float t, out var n, out int tri) && t <= maxDistance)
                Into.Add(new RaycastHit { Point = Origin + Direction * t, Normal = n, Distance = t, Collider = c, TriangleIndex = tri });
            return maxDistance;
        }
    }

    // ---- shape queries

    /// <inheritdoc cref="Physics.BoxCast(Vector3, Vector3, Vector3, out RaycastHit, Quaternion, float, int, QueryTriggerInteraction)"/>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var dir = VectorX.SafeNormalize(direction);
        if (disposed || dir == Vector3.Zero || !(maxDistance >= 0)) return false;
        SyncColliders();
        var box = new SupportPrimitives.Box(Vector3.Abs(halfExtents).ToJ());
        var rot = QuaternionX.Normalize(orientation).ToJ();
        var pos = center.ToJ();
        Collider.SupportBounds(in box, in rot, in pos, out var min, out var max);
        float reach = float.IsFinite(maxDistance) ? maxDistance : 1e6f;
        var end = dir * reach;
        var v = new SweepVisitor<SupportPrimitives.Box>
        {
            Query = box, Rotation = rot, Position = pos, Direction = dir.ToJ(), MaxDistance = maxDistance,
            Mask = layerMask, Triggers = HitTriggers(triggers),
        };
        tree.Query(Vector3.Min(min, min + end), Vector3.Max(max, max + end), ref v);
        if (!v.Found) return false;
        hit = v.Hit;
        return true;
    }

    /// <inheritdoc cref="Physics.OverlapBox(Vector3, Vector3, Quaternion, int, QueryTriggerInteraction)"/>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var box = new SupportPrimitives.Box(Vector3.Abs(halfExtents).ToJ());
        Overlap(in box, QuaternionX.Normalize(orientation).ToJ(), center.ToJ(), layerMask, triggers, false);
        return colliderScratch.ToArray();
    }

    /// <inheritdoc cref="Physics.OverlapSphere(Vector3, float, int, QueryTriggerInteraction)"/>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var sphere = new SupportPrimitives.Sphere(MathF.Abs(radius));
        Overlap(in sphere, JQuaternion.Identity, position.ToJ(), layerMask, triggers, false);
        return colliderScratch.ToArray();
    }

    /// <inheritdoc cref="Physics.CheckSphere(Vector3, float, int, QueryTriggerInteraction)"/>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var sphere = new SupportPrimitives.Sphere(MathF.Abs(radius));
        return Overlap(in sphere, JQuaternion.Identity, position.ToJ(), layerMask, triggers, true);
    }

    /// <inheritdoc cref="Physics.CheckBox(Vector3, Vector3, Quaternion, int, QueryTriggerInteraction)"/>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Physics.DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var box = new SupportPrimitives.Box(Vector3.Abs(halfExtents).ToJ());
        return Overlap(in box, QuaternionX.Normalize(orientation).ToJ(), center.ToJ(), layerMask, triggers, true);
    }

    private bool Overlap<T>(in T shape, JQuaternion rotation, JVector position, int layerMask, QueryTriggerInteraction triggers, bool firstOnly)
        where T : struct, ISupportMappable
    {
        colliderScratch.Clear();
        if (disposed || !float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return false;
        SyncColliders();
        Collider.SupportBounds(in shape, in rotation, in position, out var min, out var max);
        var v = new OverlapVisitor<T>
        {
            Query = shape, Rotation = rotation, Position = position, Mask = layerMask, Triggers = HitTriggers(triggers),
            FirstOnly = firstOnly, Into = colliderScratch,
        };
        tree.Query(min, max, ref v);
        if (colliderScratch.Count > 1) colliderScratch.Sort(byId);
        return colliderScratch.Count > 0;
    }

    private struct OverlapVisitor<T> : ITreeBoxVisitor where T : struct, ISupportMappable
    {
        public T Query;
        public JQuaternion Rotation;
        public JVector Position;
        public int Mask;
        public bool Triggers;
        public bool FirstOnly;
        public List<Collider> Into;

        public bool Visit(Collider c)
        {
            if (!Accepts(c, Mask, Triggers) || !c.OverlapShape(in Query, in Rotation, in Position)) return true;
            Into.Add(c);
            return !FirstOnly;
        }
    }

    private struct SweepVisitor<T> : ITreeBoxVisitor where T : struct, ISupportMappable
    {
        public T Query;
        public JQuaternion Rotation;
        public JVector Position;
        public JVector Direction;
        public float MaxDistance;
        public int Mask;
        public bool Triggers;
        public bool Found;
        public RaycastHit Hit;

        public bool Visit(Collider c)
        {
            if (!Accepts(c, Mask, Triggers)) return true;
            float limit = Found ? Hit.Distance : MaxDistance;
            if (!c.SweepShape(in Query, in Rotation, in Position, in Direction, limit, out float d, out var p, out var n)) return true;
            if (Found && (d > Hit.Distance || (d == Hit.Distance && c.Id > Hit.Collider.Id))) return true;
            Found = true;
            Hit = new RaycastHit { Point = p, Normal = n, Distance = d, Collider = c, TriangleIndex = -1 };
            return true;
        }
    }
}
