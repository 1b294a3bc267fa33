using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// A shape on a scene object that rays, casts and overlaps find, and that the simulation collides.
/// Shapes are given in the object's local space and follow its world matrix (scale included).
/// Disabled colliders and colliders on inactive objects are ignored by every query and by the simulation.
/// </summary>
public abstract class Collider : Component, ICloneableComponent
{
    /// <summary>Thinnest simulated shape side, in world units (flat shapes get this thickness).</summary>
    private protected const float MinThickness = 1e-3f;

    private bool enabled = true;
    private bool isTrigger;
    private PhysicsMaterial material;

    private int syncedVersion = -1;
    private Matrix4x4 syncedMatrix;
    private Vector3 boundsMin, boundsMax;

    /// <summary>Queries and the simulation see only enabled colliders.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GeometryChanged();
        }
    }

    /// <summary>A trigger reports overlaps (<c>OnTriggerEnter</c> / <c>OnTriggerExit</c>) instead of colliding; queries skip it unless asked.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.OnTriggerFlagChanged(this);
            GeometryChanged();
        }
    }

    /// <summary>Bounce and friction in the simulation; null for the defaults (no bounce, friction 0.6). Read when the shape is (re)built.</summary>
    public PhysicsMaterial Material
    {
        get => material;
        set { material = value; GeometryChanged(); }
    }

    /// <summary>World-space box around the shape, as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (World != null) World.SyncOne(this);
            else SyncPose();
            return Bounds.FromMinMax(boundsMin, boundsMax);
        }
    }

    /// <summary>The nearest rigid body on this object or above it, or null for a static collider.</summary>
    public Rigidbody AttachedRigidbody => GameObject?.GetComponentInParent<Rigidbody>();

    /// <summary>Casts a ray against this collider alone (whatever its layer, enabled flag or object state).</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (GameObject == null || !(maxDistance >= 0) || ray.Direction == Vector3.Zero) return false;
        if (World != null) World.SyncOne(this);
        else SyncPose();
        if (!RaycastShape(ray.Origin, ray.Direction, maxDistance, out float t, out var n, out int tri)) return false;
        hit = new RaycastHit { Point = ray.GetPoint(t), Normal = n, Distance = t, Collider = this, TriangleIndex = tri };
        return true;
    }

    // ---- registration and the pose seen by queries

    internal PhysicsWorld World;
    internal int Id;
    internal int RegistryIndex = -1;
    internal int TriggerIndex = -1;
    internal int Proxy = -1;

    /// <summary>Set by a change of the shape's own settings; the next sync rebuilds the world shape.</summary>
    internal bool ShapeDirty = true;

    internal Matrix4x4 WorldMatrix => syncedMatrix;
    internal int SyncedVersion => syncedVersion;
    internal Vector3 BoundsMin => boundsMin;
    internal Vector3 BoundsMax => boundsMax;

    // ---- simulation state, owned by PhysicsWorld

    internal bool InSimulation;
    internal Rigidbody SimOwner;
    internal Jitter2.Dynamics.RigidBody StaticBody;
    internal readonly List<RigidBodyShape> SimShapes = new();
    internal Matrix4x4 SimRelative;
    internal Vector3 SimScale;
    internal bool SimGeometryChanged = true;
    internal bool InSimDirtyList;
    // Moved while no moving body was near enough to touch it: its simulation body still stands where it was
    // placed, inside PlacedMin..PlacedMax, until a moving body comes close.
    internal bool PlacementDeferred;
    internal Vector3 PlacedMin, PlacedMax;
    // Standing on its own while nothing in the world moves: its simulation body is made with the first moving body.
    internal bool WaitsForMovingBody;

    protected internal override void OnAttached()
    {
        World = PhysicsWorld.For(GameObject.Scene ?? SceneGraph.Current);
        World?.Register(this);
    }

    protected internal override void OnDetached()
    {
        World?.Unregister(this);
        World = null;
    }

    internal bool InChangedList;
    internal int MeshIndex = -1;

    /// <summary>Called by a subclass when one of its shape settings changed.</summary>
    private protected void GeometryChanged()
    {
        ShapeDirty = true;
        SimGeometryChanged = true;
        World?.MarkChanged(this);
    }

    /// <summary>True when the shape's source data (a mesh) changed without a settings call.</summary>
    private protected virtual bool SourceChanged => false;

    internal bool IsSourceStale => SourceChanged;

    /// <summary>
    /// Catches up with source data changed in place, from inside a query: the shape is rebuilt now, the
    /// tree (which may be mid-traversal) at the next sync.
    /// </summary>
    private protected void RefreshIfStale()
    {
        if (!SourceChanged) return;
        SyncPose();
        World?.MarkChanged(this);
    }

    /// <summary>Brings the world shape up to date with the object's world matrix; true when it changed.</summary>
    internal bool SyncPose()
    {
        var t = GameObject.Transform;
        int version = t.Version;
        var m = t.LocalToWorldMatrix;
        if (!ShapeDirty && version == syncedVersion && m.Equals(syncedMatrix) && !SourceChanged) return false;
        if (SourceChanged) SimGeometryChanged = true;
        syncedVersion = version;
        syncedMatrix = m;
        ShapeDirty = false;
        UpdateWorldShape(t, m, out boundsMin, out boundsMax);
        if (!IsFinite(boundsMin) || !IsFinite(boundsMax))
        {
            // A broken pose must not poison the tree's boxes; the shape tests reject it on their own.
            boundsMin = boundsMax = Vector3.Zero;
        }
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- the shape, implemented per kind

    /// <summary>Computes the world shape from the object's node and world matrix, and its world box.</summary>
    private protected abstract void UpdateWorldShape(Transform t, in Matrix4x4 world, out Vector3 min, out Vector3 max);

    /// <summary>Nearest hit along a unit world direction within maxDistance; normal faces the ray. Rays starting inside a solid shape miss it.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out int triangle);

    /// <summary>Whether a convex query shape at a world pose overlaps this shape.</summary>
    internal abstract bool OverlapShape<T>(in T query, in JQuaternion rotation, in JVector position) where T : struct, ISupportMappable;

    /// <summary>First contact of a convex query shape moving along a unit world direction; distance 0 when it starts overlapping.</summary>
    internal abstract bool SweepShape<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal) where T : struct, ISupportMappable;

    /// <summary>Whether this shape overlaps another collider's shape.</summary>
    internal abstract bool OverlapsCollider(Collider other);

    /// <summary>Simulation shapes of this collider relative to an owner frame (world position and inverse rotation of the owner).</summary>
    internal abstract void BuildSimShapes(List<SimShapePart> parts, Vector3 ownerPosition, Quaternion ownerInverseRotation, bool forDynamicBody);

    /// <summary>A new collider of the same kind with the same shape settings.</summary>
    private protected abstract Collider CloneShape();

    public Component CloneComponent()
    {
        var c = CloneShape();
        c.enabled = enabled;
        c.isTrigger = isTrigger;
        c.material = material;
        return c;
    }

    // ---- helpers shared by the kinds

    /// <summary>World extents of a box with half sizes <paramref name="half"/> turned by <paramref name="q"/>.</summary>
    private protected static Vector3 RotatedExtents(Quaternion q, Vector3 half)
    {
        var r = Matrix4x4.CreateFromQuaternion(q);
        return Vector3.Abs(new Vector3(r.M11, r.M12, r.M13)) * half.X
             + Vector3.Abs(new Vector3(r.M21, r.M22, r.M23)) * half.Y
             + Vector3.Abs(new Vector3(r.M31, r.M32, r.M33)) * half.Z;
    }

    /// <summary>Sweeps a convex query against one convex shape of this collider.</summary>
    private protected static bool SweepConvex<TA, TB>(in TA shape, in JQuaternion shapeRotation, in JVector shapePosition,
        in TB query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
        where TA : struct, ISupportMappable where TB : struct, ISupportMappable
    {
        distance = 0; point = default; normal = default;
        var still = JVector.Zero;
        if (!NarrowPhase.Sweep(in shape, in query, in shapeRotation, in rotation, in shapePosition, in position, in still, in direction,
                out var pA, out _, out var n, out float lambda))
            return false;
        if (!(lambda >= 0) || lambda > maxDistance) return false;
        distance = lambda;
        if (lambda <= 0)
        {
            // Starting inside: no surface was crossed; report the query's start and face back along the cast.
            point = position.ToV();
            normal = -direction.ToV();
        }
        else
        {
            point = pA.ToV();
            normal = n.ToV();
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -direction.ToV();
        }
        return true;
    }

    [ThreadStatic] private static List<int> triangleIndexScratch;

    /// <summary>For colliders made of triangles (a mesh, the terrain): the indices of the triangles under a world box.</summary>
    private protected virtual void CollectTriangles(Vector3 worldMin, Vector3 worldMax, List<int> into)
    {
    }

    /// <summary>For colliders made of triangles: one triangle, in world space.</summary>
    private protected virtual TriangleSupport WorldTriangle(int triangle) => throw new NotSupportedException(GetType().Name + " has no triangles");

    /// <summary>The world triangles under a world box, added to the list given (which comes back).</summary>
    private protected List<TriangleSupport> WorldTriangles(Vector3 worldMin, Vector3 worldMax, List<TriangleSupport> into)
    {
        var list = triangleIndexScratch ??= new List<int>();
        list.Clear();
        CollectTriangles(worldMin, worldMax, list);
        foreach (int t in list) into.Add(WorldTriangle(t));
        return into;
    }

    /// <summary>The first of the triangles under the query's swept box that the query meets along a unit direction.</summary>
    private protected bool SweepTrianglesUnder<T>(in T query, in JQuaternion rotation, in JVector position, in JVector direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal) where T : struct, ISupportMappable
    {
        SupportBounds(in query, in rotation, in position, out var qMin, out var qMax);
        var travel = direction.ToV() * (float.IsFinite(maxDistance) ? maxDistance : 1e6f);
        var triangles = WorldTriangles(Vector3.Min(qMin, qMin + travel), Vector3.Max(qMax, qMax + travel), TriangleScratch());
        return SweepTriangles(triangles, in query, in rotation, in position, in direction, maxDistance, out distance, out point, out normal);
    }

    [ThreadStatic] private static List<TriangleSupport> triangleScratch;

    /// <summary>The shared list a query fills with the world triangles under it (empty on return).</summary>
    private protected static List<TriangleSupport> TriangleScratch()
    {
        var list = triangleScratch ??= new List<TriangleSupport>();
        list.Clear();
        return list;
    }

    /// <summary>Whether a convex query overlaps one of the triangles.</summary>
    private protected static bool OverlapTriangles<T>(List<TriangleSupport> triangles, in T query, in JQuaternion rotation, in JVector position)
        where T : struct, ISupportMappable
    {
        for (int i = 0; i < triangles.Count; i++)
        {
            var tri = triangles[i];
            if (NarrowPhase.Overlap(in tri, in query, JQuaternion.Identity, in rotation, JVector.Zero, in position)) return true;
        }
        return false;
    }

    /// <summary>The first of the triangles a convex query meets along a unit direction.</summary>
    private protected static bool SweepTriangles<T>(List<TriangleSupport> triangles, in T query, in JQuaternion rotation, in JVector position,
        in JVector direction, float maxDistance, out float distance, out Vector3 point, out Vector3 normal) where T : struct, ISupportMappable
    {
        distance = 0; point = default; normal = default;
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < triangles.Count; i++)
        {
            var tri = triangles[i];
            if (SweepConvex(in tri, JQuaternion.Identity, JVector.Zero, in query, in rotation, in position, in direction, best,
                    out float d, out var p, out var n) && (!found || d < distance))
            {
                found = true;
                distance = d; point = p; normal = n;
                best = d;
            }
        }
        return found;
    }

    /// <summary>Whether another collider's shape overlaps one of the triangles (a list of its own: the other's test may use the scratch list).</summary>
    private protected static bool TrianglesOverlapCollider(List<TriangleSupport> triangles, Collider other)
    {
        foreach (var tri in triangles)
            if (other.OverlapShape(in tri, JQuaternion.Identity, JVector.Zero)) return true;
        return false;
    }

    /// <summary>World box of a convex query at a pose, from its support points along the six axes.</summary>
    internal static void SupportBounds<T>(in T shape, in JQuaternion rotation, in JVector position, out Vector3 min, out Vector3 max)
        where T : struct, ISupportMappable
    {
        var inv = JQuaternion.Conjugate(rotation);
        min = new Vector3(Axis(in shape, in rotation, in inv, -JVector.UnitX).X, Axis(in shape, in rotation, in inv, -JVector.UnitY).Y, Axis(in shape, in rotation, in inv, -JVector.UnitZ).Z);
        max = new Vector3(Axis(in shape, in rotation, in inv, JVector.UnitX).X, Axis(in shape, in rotation, in inv, JVector.UnitY).Y, Axis(in shape, in rotation, in inv, JVector.UnitZ).Z);
        var p = position.ToV();
        min += p;
        max += p;
    }

    private static Vector3 Axis<T>(in T shape, in JQuaternion rotation, in JQuaternion inverse, JVector worldDirection) where T : struct, ISupportMappable
    {
        var local = JVector.Transform(worldDirection, inverse);
        shape.SupportMap(in local, out var s);
        return JVector.Transform(s, rotation).ToV();
    }
}
