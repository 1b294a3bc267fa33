using System.Numerics;
using System.Runtime.CompilerServices;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// The rigid body an element carries on its pivot: only top elements have one (kinematic while fixed), and
/// the element's kinematic type decides whether it is moved by its transform, floats or falls. A change of
/// type is applied in two halves 0.1 s apart (the editor's deferred physics services): a fixed element stops
/// at once and gets its exact collider back later; a moving one gets its convex collider at once and starts
/// to move later.
/// </summary>
public static class KinematicHelpers
{
    /// <summary>Smallest mass given to a body, so that a tiny element still simulates.</summary>
    private const float MinimumMass = 0.01f;

    /// <summary>Mass per unit of volume; with the 0.8 fill of a model's boxes a solid cube of 1 m weighs 1.</summary>
    public const float MassCoeff = 1.25f;

    // How many changes each body was asked for: a delayed half that an undo or a second change overtook is
    // dropped, so a quick Gravity-then-Fix never ends falling.
    private static readonly ConditionalWeakTable<Rigidbody, StrongBox<int>> requests = new();

    // Velocities a loaded element was saved with, given once its body is free to move (a kinematic body drops them).
    private static readonly ConditionalWeakTable<Rigidbody, StrongBox<(Vector3 linear, Vector3 angular)>> savedVelocities = new();

    /// <summary>
    /// Whether the type leaves the element standing: fixed, and also no type at all (an element whose type was
    /// never set stands where it is rather than floating off).
    /// </summary>
    public static bool StandsStill(KinematicType type) => type is KinematicType.Fix or KinematicType.Undefined;

    /// <summary>
    /// The body goes on to another element: the delayed halves of changes asked for the one before are dropped, and
    /// the velocities it was saved with are forgotten.
    /// </summary>
    public static void ForgetBody(Rigidbody body)
    {
        if (body == null) return;
        requests.GetOrCreateValue(body).Value++;
        savedVelocities.Remove(body);
    }

    /// <summary>The number of changes the body was asked for so far; a delayed half keeps the number it was asked with.</summary>
    public static int RequestStamp(Rigidbody body) => body != null && requests.TryGetValue(body, out var n) ? n.Value : 0;

    /// <summary>0.8 × the summed box volumes of the element and its parts; 1 when the element is not in the store.</summary>
    public static float ComputeVolume(GeneratedElement element) => VolumeComputer.ComputeVolume(element);

    private static float MassOf(GeneratedElement element) => MathF.Max(MinimumMass, MassCoeff * ComputeVolume(element));

    /// <summary>A new top element gets its rigid body, set up for its kinematic type.</summary>
    public static void AddRigidBodyIfNeeded(GeneratedElement element)
    {
        if (element == null || !element.IsATopParent() || element.PivotObject == null) return;
        var body = GetOrAddRigidBody(element.PivotObject);
        element.ParametersUpdater.Rigidbody = body;
        UpdateRigidBody(element);
    }

    public static Rigidbody GetOrAddRigidBody(GameObject go) => go.GetComponent<Rigidbody>() ?? (Rigidbody)go.AttachComponent(new Rigidbody());

    /// <summary>
    /// Sets the pivot's rigid body up for the element's kinematic type, in two halves: a fixed element is made
    /// kinematic now and its colliders follow 0.1 s later; a moving one gets its colliders now and moves 0.1 s
    /// later, with the mass computed now. None without a rigid body.
    /// </summary>
    public static Rigidbody UpdateRigidBody(GeneratedElement element)
    {
        var body = element?.PivotObject?.GetComponent<Rigidbody>();
        if (body == null) return null;
        var type = element.KinematicType;
        float mass = MassOf(element);
        requests.GetOrCreateValue(body).Value++;
        if (StandsStill(type))
        {
            savedVelocities.Remove(body);
            if (ModelEvents.ConvertToConvexMeshIfNeededWithDelay != null) ModelEvents.ConvertToConvexMeshIfNeededWithDelay(element);
            else ConvertToConvexMeshIfNeededOnElementAndChildren(element);
            UpdateRigidBody(body, type, mass);
        }
        else
        {
            ConvertToConvexMeshIfNeededOnElementAndChildren(element);
            if (ModelEvents.ChangeKinematicAfterFewFrames != null) ModelEvents.ChangeKinematicAfterFewFrames(body, type, mass);
            else UpdateRigidBody(body, type, mass);
        }
        AddOrRemoveSoundCollisionHandler(element);
        return body;
    }

    /// <summary>Kinematic exactly for a fixed element, gravity exactly for a falling one, and the given mass.</summary>
    public static void UpdateRigidBody(Rigidbody body, KinematicType type, float mass)
    {
        if (body == null)
        {
            Log.Error("Unexpected no rigidbody");
            return;
        }
        body.IsKinematic = StandsStill(type);
        body.UseGravity = type == KinematicType.Gravity;
        body.Mass = mass;
        if (!body.IsKinematic && savedVelocities.TryGetValue(body, out var saved))
        {
            savedVelocities.Remove(body);
            body.Velocity = saved.Value.linear;
            body.AngularVelocity = saved.Value.angular;
        }
    }

    /// <summary>
    /// The delayed half of a kinematic change asked for when the body's stamp was <paramref name="stamp"/>: applied
    /// unless the body went or another change was asked for since.
    /// </summary>
    public static void ApplyDelayedRigidBodyChange(Rigidbody body, KinematicType type, float mass, int stamp)
    {
        if (body == null || body.IsDestroyed || body.GameObject == null) return;
        if (RequestStamp(body) != stamp) return;
        UpdateRigidBody(body, type, mass);
    }

    /// <summary>
    /// A loaded top element gets a kinematic rigid body; one that moves is set up for its type and goes on with
    /// the velocities it was saved with, from the moment its body is free to move.
    /// </summary>
    public static void LoadRigidBody(GeneratedElement element)
    {
        if (element == null || !element.IsATopParent() || element.PivotObject == null) return;
        var body = GetOrAddRigidBody(element.PivotObject);
        body.IsKinematic = true;
        element.ParametersUpdater.Rigidbody = body;
        if (StandsStill(element.KinematicType)) return;
        savedVelocities.AddOrUpdate(body, new StrongBox<(Vector3, Vector3)>((element.Velocity, element.AngularVelocity)));
        UpdateRigidBody(element);
    }

    /// <summary>A top element gets (or keeps) a kinematic rigid body; any other element loses its own.</summary>
    public static void AddOrRemoveRigidBody(GeneratedElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element.isRemoved) return;
        if (element.IsATopParent())
        {
            if (element.PivotObject == null)
            {
                Log.Error("Unexpected PivotObject is null in AddOrRemoveRigidBody for element " + element.id);
                element.SetElementAsRemovedDisconnectChildren(true, 0);
                return;
            }
            var body = GetOrAddRigidBody(element.PivotObject);
            body.IsKinematic = true;
            element.ParametersUpdater.Rigidbody = body;
        }
        else
        {
            var own = element.PivotObject?.GetComponent<Rigidbody>();
            if (own != null) Component.DestroyImmediate(own);
            element.ParametersUpdater.Rigidbody = null;
        }
        AddOrRemoveSoundCollisionHandler(element);
    }

    /// <summary>A fixed element is silent; any other one plays a sound when it starts touching something.</summary>
    public static void AddOrRemoveSoundCollisionHandler(GeneratedElement element)
    {
        var pivot = element?.PivotObject;
        if (pivot == null) return;
        var handler = pivot.GetComponent<CollisionSoundHandler>();
        if (StandsStill(element.KinematicType))
        {
            if (handler != null) Component.DestroyImmediate(handler);
        }
        else if (handler == null) pivot.AddComponent<CollisionSoundHandler>();
    }

    /// <summary>The element and its active parts get the colliders their shapes need for the element's kinematic type.</summary>
    public static void ConvertToConvexMeshIfNeededOnElementAndChildren(GeneratedElement element)
    {
        if (element == null) return;
        var type = element.KinematicType;
        foreach (var e in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(element.id, true))
            if (!e.isRemoved) ConvertToConvexMeshIfNeeded(e, type);
    }

    public static void ConvertToConvexMeshIfNeeded(GeneratedElement element, KinematicType kinematicType)
    {
        if (element == null)
        {
            Log.Error("element is null");
            return;
        }
        if (element.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null for element " + element.id);
            return;
        }
        if (!ElementMaker.Source.ShapeExists(element.PrefabType)) return;
        ElementMaker.Source.UpdateColliderIfNeeded(element.PrefabType, element.MeshObject, kinematicType);
    }

    /// <summary>The collider mesh of a shape from the scene's table, or null when the shape keeps its own mesh.</summary>
    public static Mesh GetMesh(PrefabType prefabType) => ElementMaker.Source.GetColliderMesh(prefabType);

    /// <summary>
    /// Puts a mesh collider in place of the object's colliders: the shape's collider mesh (its own mesh when the
    /// table has none), convex when physics moves a concave shape or the shape is convex.
    /// </summary>
    public static void ReplaceCollider(GameObject go, bool needCreateColliderFromBoxes, bool meshIsConvex, PrefabType prefabType)
    {
        if (go == null) return;
        var mesh = GetMesh(prefabType) ?? go.GetComponent<MeshRenderer>()?.Mesh;
        bool convex = needCreateColliderFromBoxes || meshIsConvex;
        var existing = go.GetComponents<Collider>();
        var kept = existing.OfType<MeshCollider>().FirstOrDefault(c => c.Mesh == mesh);
        foreach (var collider in existing)
            if (collider != kept) Component.DestroyImmediate(collider);
        kept ??= go.AddComponent<MeshCollider>();
        kept.Mesh = mesh;
        kept.Convex = convex;
    }

    /// <summary>The element object behind a hit object: the parent of a "Colliders" child, else the object itself.</summary>
    public static GameObject CollidersGetParentElement(GameObject hitObject)
    {
        if (hitObject != null && hitObject.Name == ElementSceneObjects.CollidersName && hitObject.Transform.Parent != null)
            return hitObject.Transform.Parent.GameObject;
        return hitObject;
    }
}
