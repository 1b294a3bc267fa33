using System.Numerics;
using Plinthos.Engine.Audio;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// Scene objects of elements and of the editor's helper graphics are never destroyed: they are
/// deactivated, cleaned and kept here, one stack per shape, and handed out again when an object of that
/// shape is needed. Stack 0 holds empty objects (element pivots and other holders); invisible shapes are
/// empty objects too and go there. A pooled object is inactive, under the "Recycled" node, without rigid
/// body, with the standard element material, at the origin with unit scale, untagged and not static, with
/// nothing its former user added (an empty one with no component at all, a shape object with only its
/// renderers and colliders, all switched on). The pivot of a removed top
/// element is parked apart with its rigid body, reset to a new kinematic one: the next top element's pivot
/// takes it back instead of adding a body, and an empty object asked for when stack 0 is empty comes from
/// there without its body.
/// </summary>
public sealed class GOPooler
{
    /// <summary>Makes a new object when the stack of its shape is empty.</summary>
    public delegate GameObject ObjectMaker();

    /// <summary>The name a recycled object carries while it is handed out again.</summary>
    public const string RecycledName = "Recycled";

    private static readonly AppStatic<GOPooler> instanceSlot = new();
    private static GOPooler instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static GOPooler Instance => instance ??= new GOPooler();

    private readonly int nbStacks;
    // The stack after the shapes' own: pivots parked with their rigid body.
    private readonly int bodyStack;
    private readonly Stack<GameObject>[] recyclingStack;
    // What each stack holds, so that the check against pooling twice does not walk the stack.
    private readonly HashSet<GameObject>[] inStack;

    private GOPooler()
    {
        CreationLog.Singleton(this);
        nbStacks = Enum.GetValues<PrefabType>().Length;
        bodyStack = nbStacks;
        recyclingStack = new Stack<GameObject>[nbStacks + 1];
        inStack = new HashSet<GameObject>[nbStacks + 1];
        for (int i = 0; i <= nbStacks; i++)
        {
            recyclingStack[i] = new Stack<GameObject>();
            inStack[i] = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        }
    }

    /// <summary>How many objects wait in all the stacks.</summary>
    public int PooledCount => recyclingStack.Sum(s => s.Count);

    /// <summary>How many objects wait in the stack of that shape.</summary>
    public int CountInStack(PrefabType prefabType) => recyclingStack[(int)prefabType].Count;

    /// <summary>How many pivots wait with their rigid body.</summary>
    public int PivotsWithBodyCount => recyclingStack[bodyStack].Count;

    /// <summary>The object waits in the stack of that shape (an empty one also among the pivots kept with their body).</summary>
    public bool Contains(GameObject go, PrefabType prefabType) => IsAlreadyInTheList(go, GetIndex(prefabType));

    /// <summary>An object of the shape from the catalogue's maker when the stack is empty.</summary>
    public GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider) =>
        GetObject(prefabType, mayNeedCollider, null, layerId, RecycledName, false);

    /// <summary>
    /// The same, a parked object renamed <paramref name="name"/> rather than "Recycled" (an element's mesh object is
    /// named by its id: renamed once, not twice, on its way out).
    /// </summary>
    public GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider, string name) =>
        GetObject(prefabType, mayNeedCollider, null, layerId, name, false);

    // The catalogue's new object of the shape (the maker of the shape stacks: a maker is made only when one is needed).
    private static GameObject MakeShape(PrefabType prefabType, bool mayNeedCollider, int layerId)
    {
        if (PrefabsManager.Instance.Instantiate(prefabType, mayNeedCollider, layerId, out var go)) return go;
        Log.Error("Error during instantiation");
        return null;
    }

    /// <summary>
    /// The top of the shape's stack (renamed "Recycled" and activated) or, when it is empty, what the
    /// maker gives; colliders set for the need, then layer and shadows set. Null, logged, when there is none.
    /// </summary>
    public GameObject GetObject(PrefabType prefabType, bool mayNeedCollider, ObjectMaker objectMaker, int layerId) =>
        GetObject(prefabType, mayNeedCollider, objectMaker ?? (() => null), layerId, RecycledName, false);

    // Without a maker, a new object is an empty one of that name (empty) or the catalogue's shape.
    private GameObject GetObject(PrefabType prefabType, bool mayNeedCollider, ObjectMaker objectMaker, int layerId, string name, bool empty)
    {
        GameObject go = null;
        int index = (int)prefabType;
        if (index < 0 || index >= nbStacks) Log.Error("stacks[index] is null");
        else
        {
            go = Pop(index);
            // An empty object may be a parked pivot that kept its rigid body: it leaves the body here.
            if (go == null && index == 0 && (go = Pop(bodyStack)) != null) DestroyBody(go);
            if (go != null)
            {
                go.Name = name;
                go.SetActive(true);
            }
        }
        if (go == null)
        {
            if (objectMaker != null) go = objectMaker();
            else if (empty) go = new GameObject(name, ElementSceneObjects.RecycledRoot);
            else go = MakeShape(prefabType, mayNeedCollider, layerId);
        }
        if (go == null)
        {
            Log.Error("No object made for prefabType: " + prefabType);
            return null;
        }
        if (mayNeedCollider) EnsureCollider(prefabType, go);
        else foreach (var collider in go.GetComponents<Collider>()) Component.Destroy(collider);
        go.SetLayerRecursively(layerId);
        var renderers = TakeRenderers(go);
        foreach (var renderer in renderers)
        {
            renderer.CastShadows = true;
            renderer.ReceiveShadows = true;
        }
        GiveBack(renderers);
        return go;
    }

    // The top of the stack, out of it; null when it is empty. An object destroyed behind the pool's back is simply forgotten.
    private GameObject Pop(int index)
    {
        var stack = recyclingStack[index];
        while (stack.Count > 0)
        {
            var candidate = stack.Pop();
            inStack[index].Remove(candidate);
            if (candidate != null && !candidate.IsDestroyed) return candidate;
        }
        return null;
    }

    private static void DestroyBody(GameObject go)
    {
        var body = go.GetComponent<Rigidbody>();
        if (body != null) Component.DestroyImmediate(body);
    }

    // A list of the object's renderers and those below it, kept from one use to the next (objects are handed out
    // and parked by the thousand when a creation is opened).
    private List<MeshRenderer> TakeRenderers(GameObject go)
    {
        var list = rendererScratch ?? new List<MeshRenderer>();
        rendererScratch = null;
        go.GetComponentsInChildren(list, true);
        return list;
    }

    private void GiveBack(List<MeshRenderer> list)
    {
        list.Clear();
        rendererScratch = list;
    }

    private List<MeshRenderer> rendererScratch;

    private static void EnsureCollider(PrefabType prefabType, GameObject go)
    {
        ClearColliderSpecialCases(prefabType, go);
        if (go.GetComponent<Collider>() != null) return;
        if (prefabType is PrefabType.Cube or PrefabType.Plane)
        {
            if (go.AttachComponent(new BoxCollider()) == null) Log.Error("Collider not created to " + prefabType);
            return;
        }
        if (!PrefabsManager.Instance.TryGetPrefab(prefabType, out var prefab) || prefab == null)
        {
            Log.Error("Unexpected null prefab for prefabType: " + prefabType);
            return;
        }
        prefab.UpdateColliderIfNeeded(go, KinematicType.Fix);
    }

    /// <summary>A pivot or other empty holder, named <paramref name="name"/>, on that layer.</summary>
    public GameObject GetEmptyObject(string name, int layerId)
    {
        // Named at once: a pooled pivot is not renamed twice on its way out.
        var go = GetObject(PrefabType.Undefined, false, null, layerId, name, true);
        go.Name = name;
        return go;
    }

    /// <summary>
    /// The pivot of a top element, named <paramref name="name"/>, on that layer: a parked pivot with its rigid body
    /// (kinematic, as new) when one waits, else an empty object to which the element adds its body.
    /// </summary>
    public GameObject GetPivotWithBody(string name, int layerId)
    {
        var go = Pop(bodyStack);
        if (go == null) return GetEmptyObject(name, layerId);
        go.Name = name;
        go.SetActive(true);
        go.SetLayerRecursively(layerId);
        return go;
    }

    /// <summary>Recycles the element with that id in the active store, removed or not.</summary>
    public void Recycle(int elementIdToRecycle)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.Elements.TryGetValue(elementIdToRecycle, out var element))
        {
            Log.Error("Element to recycle not found :" + elementIdToRecycle);
            return;
        }
        Recycle(element);
    }

    /// <summary>
    /// Marks the element removed and puts back its shape object and its pivot: as an empty object, or kept with its
    /// rigid body (reset, and forgotten by the element's kinematic changes still waiting) when it has one.
    /// </summary>
    public void Recycle(GeneratedElement removedElement)
    {
        if (removedElement == null) return;
        removedElement.isRemoved = true;
        Recycle(removedElement.MeshObject, removedElement.PrefabType);
        var pivot = removedElement.PivotObject;
        var body = pivot == null || pivot.IsDestroyed ? null : pivot.GetComponent<Rigidbody>();
        if (body == null)
        {
            Recycle(pivot, PrefabType.Undefined);
            return;
        }
        if (IsAlreadyInTheList(pivot, 0)) return;
        pivot.SetActive(false);
        pivot.Transform.SetParent(ElementSceneObjects.RecycledRoot, false);
        body.ResetSettings(kinematic: true);
        KinematicHelpers.ForgetBody(body);
        CleanObject(pivot, empty: true, keepBody: true);
        recyclingStack[bodyStack].Push(pivot);
        inStack[bodyStack].Add(pivot);
    }

    public void RecycleBullet(GameObject bullet, PrefabType prefabType) => Recycle(bullet, prefabType);

    /// <summary>Puts one object back; an object already in its stack is not pooled twice.</summary>
    public void Recycle(GameObject go, PrefabType prefabType)
    {
        if (go == null || go.IsDestroyed) return;
        int index = GetIndex(prefabType);
        if (IsAlreadyInTheList(go, index)) return;
        go.SetActive(false);
        go.Transform.SetParent(ElementSceneObjects.RecycledRoot, false);
        CleanObject(go, empty: index == 0);
        recyclingStack[index].Push(go);
        inStack[index].Add(go);
    }

    /// <summary>The stack of a shape: 0 for invisible shapes, the shape's value otherwise.</summary>
    public static int GetIndex(PrefabType prefabType) => prefabType == PrefabType.Invisible ? 0 : (int)prefabType;

    /// <summary>Shapes whose stored collider is not the one their definition gives lose it at once.</summary>
    public static void ClearColliderSpecialCases(PrefabType prefabType, GameObject go)
    {
        if (prefabType == PrefabType.Pyramid) foreach (var c in go.GetComponents<BoxCollider>()) Component.DestroyImmediate(c);
        if (prefabType == PrefabType.Ball) foreach (var c in go.GetComponents<SphereCollider>()) Component.DestroyImmediate(c);
    }

    private bool IsAlreadyInTheList(GameObject go, int index) => inStack[index].Contains(go) || (index == 0 && inStack[bodyStack].Contains(go));

    private void CleanObject(GameObject go, bool empty, bool keepBody = false)
    {
        if (go == null)
        {
            Log.Error("Unexpected null object to clean");
            return;
        }
        RemoveAdded(go, empty, keepBody);
        go.Tag = UntaggedTag;
        go.IsStatic = false;
        var renderers = TakeRenderers(go);
        foreach (var renderer in renderers)
        {
            // Hidden by the element before (an element the camera stood in): the next one is drawn.
            renderer.Enabled = true;
            // The element material the pool gave this renderer is its own: it is made as new again. Any other
            // (a shared one set meanwhile) is left untouched and replaced.
            if (renderer.Material is ElementMaterial own) own.ResetTo(ShaderKind.Standard, ElementMaterial.DefaultName);
            else renderer.Material = new ElementMaterial();
        }
        GiveBack(renderers);
        go.Transform.Position = Vector3.Zero;
        go.Transform.Rotation = Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The standard element material a pooled renderer gets, its own and no other renderer's.</summary>
    private sealed class ElementMaterial : Material
    {
        public const string DefaultName = "Element";

        public ElementMaterial() : base(ShaderKind.Standard, DefaultName) { }
    }

    /// <summary>The tag of a new object.</summary>
    public const string UntaggedTag = "Untagged";

    // What the object's user hung on it goes with that user. An empty object comes back empty (a pivot parked with its
    // rigid body keeps only the body); a shape object keeps what every object of its shape has, its renderers and
    // colliders, and a collider switched off (a guide step out of reach) is on again. Whatever else was added (the
    // fade of a deleted element, path lines, a footstep player, walking behaviours, a collision sound) is removed,
    // a sound stopped first. Only the object's own components are visited: its children are left to their owners.
    private static void RemoveAdded(GameObject go, bool empty, bool keepBody)
    {
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (i >= components.Count) continue;
            var component = components[i];
            if (keepBody && component is Rigidbody) continue;
            if (!empty && component is MeshRenderer) continue;
            if (!empty && component is Collider collider)
            {
                collider.Enabled = true;
                continue;
            }
            if (component is AudioSource source) source.Stop();
            Component.DestroyImmediate(component);
        }
    }
}
