using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Makes, restyles and parks the two scene objects of an element: the pivot (an empty node named by the
/// id, on the layer of its store) and the mesh object (the shape instance, also named by the id, with
/// its renderer and collider). Parked objects are deactivated and kept under the "Recycled" node.
/// The mesh object comes from the shape catalogue through the object pool, so it draws and collides as
/// the element's real shape.
/// </summary>
public static class ElementSceneObjects
{
    /// <summary>The node under which parked objects wait.</summary>
    public const string RecycledName = "Recycled";

    /// <summary>A child that carries an element's colliders; picking treats its parent as the hit object.</summary>
    public const string CollidersName = "Colliders";

    private static readonly AppStatic<GameObject> recycledRootSlot = new();
    private static GameObject recycledRoot { get => recycledRootSlot.Value; set => recycledRootSlot.Value = value; }

    /// <summary>The node of parked objects, made on first need.</summary>
    public static Transform RecycledRoot
    {
        get
        {
            if (recycledRoot == null || recycledRoot.IsDestroyed || recycledRoot.Scene != SceneGraph.Current)
            {
                recycledRoot = SceneGraph.Current.FindAll(RecycledName).FirstOrDefault(g => g.Transform.Parent == null)
                    ?? AppScope.Track(new GameObject(RecycledName, SceneGraph.Current), () => recycledRoot = null);
            }
            return recycledRoot.Transform;
        }
    }

    /// <summary>
    /// Gives an element built from its stored values its two objects and registers it in the store: the
    /// pivot under its parent's pivot (or the world root), placed from the stored local position and
    /// angle, or from the stored real centre and world angle; the mesh at the pivot with the mesh scale.
    /// A refused id parks the new objects again. Top elements get their kinematic rigid body unless fake.
    /// </summary>
    public static bool Instantiate(GeneratedElement element, bool setPositionFromLocalPosition, bool isFakeElement)
    {
        if (element == null)
        {
            Log.Error("Error: element is null");
            return false;
        }
        var store = GeneratedElementsManager.Instance;
        if (!isFakeElement && store.ExistElement(element.id, false, false))
        {
            Log.Error("Error: Element " + element.id + " already exist");
            return false;
        }
        string name = element.id.ToString(CultureInfo.InvariantCulture);
        var parent = store.GetParentTransform(element.ParentId);
        // A top element's pivot comes with the rigid body it needs when the pool kept one.
        var pivot = EmptyObject(name, store.GetLayerId(isFakeElement), parent, withBody: !isFakeElement && element.IsATopParent());
        if (setPositionFromLocalPosition)
        {
            pivot.Transform.LocalPosition = element.Position.RotationCenterLocalPosition;
            pivot.Transform.LocalRotation = SoundRotation(element.LocalAngle);
        }
        else
        {
            pivot.Transform.Position = element.Position.RealCenterWorldPosition;
            pivot.Transform.Rotation = SoundRotation(element.WorldAngle);
        }
        if (Vector3Helpers.IsAnyValueNanOrNull(element.ParametersUpdater.NotStandardLocalScaleUnchecked, Vector3Helpers.Epsilon))
            element.NotStandardScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(element.StandardWorldScale, element.PrefabType);
        var mesh = CreateMeshObject(element.PrefabType, name, element.Color, pivot.Layer, pivot.Transform, element.KinematicType);
        mesh.Transform.LocalScale = element.NotStandardScale;
        element.PivotObject = pivot;
        element.MeshObject = mesh;
        element.Position.RotationCenterLocalPosition = pivot.Transform.LocalPosition;
        element.Position.RealCenterWorldPosition = pivot.Transform.Position;
        element.AngleUpdater.ResetAngleFromTransform();
        if (!store.AddElement(element, isFakeElement))
        {
            Recycle(element);
            return false;
        }
        if (!isFakeElement) KinematicHelpers.LoadRigidBody(element);
        return true;
    }

    // An empty node from the pool (a parked one when there is one, so that opening creation after creation
    // reuses the nodes the last one parked), hung under the parent at its local origin.
    private static GameObject EmptyObject(string name, int layer, Transform parent, bool withBody = false)
    {
        var go = withBody ? ElementMaker.Source.GetPivotWithBody(name, layer) : ElementMaker.Source.GetEmptyObject(name, layer);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
        return go;
    }

    /// <summary>
    /// The element's shape instance from the catalogue (through the pool), named <paramref name="name"/>,
    /// with its collider, hung under <paramref name="parent"/> at its local origin with unit scale (the
    /// caller gives the mesh scale) and painted <paramref name="color"/>. A concave shape that physics
    /// moves gets its convex collider. <see cref="PrefabType.Undefined"/> is an empty node; a shape the
    /// catalogue cannot make is logged and shown as a cube, so that the element stays visible and
    /// pickable rather than silently lost.
    /// </summary>
    public static GameObject CreateMeshObject(PrefabType prefabType, string name, Color color, int layer, Transform parent,
        KinematicType kinematicType = KinematicType.Fix)
    {
        if (prefabType == PrefabType.Undefined) return EmptyObject(name, layer, parent);
        var shapeType = prefabType;
        if (!ElementMaker.Source.ShapeExists(shapeType) || shapeType == PrefabType.CreatedModel)
        {
            Log.Error("No shape object for prefabType " + prefabType + "; a cube stands in for it");
            shapeType = PrefabType.Cube;
        }
        var mesh = ElementMaker.Source.GetObject(shapeType, layer, true, name);
        if (mesh == null)
        {
            Log.Error("Error in instantiating prefabType: " + shapeType);
            return EmptyObject(name, layer, parent);
        }
        mesh.Name = name;
        mesh.Transform.SetParent(parent, false);
        mesh.Transform.LocalPosition = Vector3.Zero;
        mesh.Transform.LocalRotation = Quaternion.Identity;
        mesh.Transform.LocalScale = Vector3.One;
        if (kinematicType is KinematicType.ZeroGravity or KinematicType.Gravity)
            ElementMaker.Source.UpdateColliderIfNeeded(shapeType, mesh, kinematicType);
        if (shapeType != PrefabType.Invisible) SetColor(mesh, color);
        return mesh;
    }

    /// <summary>The mesh scale on the mesh object, then the shape's own fix-up of it (a plane keeps its thickness).</summary>
    public static void ApplyMeshScale(GameObject meshObject, PrefabType prefabType, Vector3 notStandardScale)
    {
        meshObject.Transform.LocalScale = notStandardScale;
        if (prefabType != PrefabType.Undefined && ElementMaker.Source.ShapeExists(prefabType))
            ElementMaker.Source.HandleSpecialCases(prefabType, meshObject.Transform);
    }

    // A quaternion of zero length (a record never filled) stands for no rotation.
    private static Quaternion SoundRotation(Quaternion q) => q.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.Normalize(q);

    /// <summary>The mesh colour, on every renderer of the mesh object and below it; the alpha picks the blending.</summary>
    public static bool SetColor(GameObject meshObject, Color color)
    {
        SeeThroughRecord.Note(meshObject);
        var renderers = TakeRenderers(meshObject);
        foreach (var renderer in renderers)
        {
            foreach (var material in renderer.Materials) ColorAccessor.Instance.Set(material, color);
        }
        bool any = renderers.Count > 0;
        GiveBack(renderers);
        return any;
    }

    [ThreadStatic] private static List<MeshRenderer> rendererScratch;

    /// <summary>The user-guide overlay in that colour over the mesh object's renderers.</summary>
    public static bool SetOverlayColor(GameObject meshObject, Color color) => OverlayColorAccessor.Instance.Set(meshObject, color);

    /// <summary>The displayed alpha, without touching the element's stored colour.</summary>
    public static void SetAlpha(GameObject meshObject, float alpha)
    {
        SeeThroughRecord.Note(meshObject);
        var renderers = TakeRenderers(meshObject);
        foreach (var renderer in renderers)
        {
            foreach (var material in renderer.Materials) displayedAlpha.Set(material, alpha);
        }
        GiveBack(renderers);
    }

    /// <summary>
    /// The renderers of the object and below it (inactive ones too), in a list kept from one call to the next:
    /// hand it back with <see cref="GiveBack"/>. Elements are coloured, faded and shaded by the thousand as a
    /// creation opens, and a new list each time would be most of what that costs.
    /// </summary>
    public static List<MeshRenderer> TakeRenderers(GameObject gameObject)
    {
        var renderers = rendererScratch ?? new List<MeshRenderer>();
        rendererScratch = null;
        gameObject.GetComponentsInChildren(renderers, true);
        return renderers;
    }

    /// <summary>Gives back a list from <see cref="TakeRenderers"/>, emptied.</summary>
    public static void GiveBack(List<MeshRenderer> renderers)
    {
        renderers.Clear();
        rendererScratch = renderers;
    }

    /// <summary>The alpha of the first renderer of the mesh object, or -1 when it has none.</summary>
    public static float GetDisplayedAlpha(GameObject meshObject)
    {
        var material = meshObject?.GetComponentInChildren<MeshRenderer>(true)?.Material;
        return material?.Color.A ?? -1f;
    }

    private static readonly TransparencyAccessor displayedAlpha = new();

    /// <summary>
    /// Parks both objects of an element (deactivated, under the "Recycled" node, pose reset; a top element's
    /// pivot keeps its rigid body, reset to a new kinematic one, for the next top element) and sets its removed
    /// flag. The element is not used afterwards.
    /// </summary>
    public static void Recycle(GeneratedElement element)
    {
        if (element == null) return;
        // The pool keeps both objects, by shape, for the next element that needs one.
        ElementMaker.Source.Recycle(element);
    }

    /// <summary>Parks one object: deactivated, moved under the "Recycled" node, cleaned.</summary>
    public static void Recycle(GameObject sceneObject)
    {
        if (sceneObject == null || sceneObject.IsDestroyed) return;
        if (IsRecycled(sceneObject)) return;
        sceneObject.SetActive(false);
        sceneObject.Transform.SetParent(RecycledRoot, false);
        var body = sceneObject.GetComponent<Rigidbody>();
        if (body != null) Component.DestroyImmediate(body);
        sceneObject.Transform.LocalPosition = Vector3.Zero;
        sceneObject.Transform.LocalRotation = Quaternion.Identity;
        sceneObject.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The object waits under the "Recycled" node.</summary>
    public static bool IsRecycled(GameObject sceneObject) =>
        recycledRoot != null && sceneObject?.Transform.Parent?.GameObject == recycledRoot;
}
