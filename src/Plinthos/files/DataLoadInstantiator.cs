using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Files;

/// <summary>
/// Gives loaded elements their scene objects and puts them in the store, parents before children. A map
/// being generated is built one top element with its sub-tree per frame, nearest to the camera first.
/// </summary>
public sealed class DataLoadInstantiator
{
    private static readonly AppStatic<DataLoadInstantiator> instanceSlot = new();
    private static DataLoadInstantiator instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static DataLoadInstantiator Instance => instance ??= new DataLoadInstantiator();

    private DataLoadInstantiator() => CreationLog.Singleton(this);

    /// <summary>Key of an element whose camera distance is not a number: after every other.</summary>
    public const float NanDistanceKey = 2147483648f;

    /// <summary>Clears the store first when asked, shifts the ids above the current highest one, and instantiates.</summary>
    public void GenerateObjectsAndRemoveElementsIfNeeded(List<GeneratedElement> elements, bool clearFirst, bool updateTrunkParents)
    {
        if (clearFirst)
        {
            GeneratedElementsManager.Instance.ClearGeneratedElements();
            MaxElementIdManager.Instance.InitCurrentMaxId();
        }
        UpdateIds(elements);
        GeneratedElementsManager.Instance.ReserveForElements(elements.Count);
        // Each element's objects carry its id as their name, and its shape object brings a collider.
        SceneGraph.Current?.ReserveNames(elements.Count);
        PhysicsWorld.Current?.ReserveColliders(elements.Count);
        if (DataLoader.IsGeneratingWorld)
        {
            var tops = elements.Where(e => e.ParentId == Constants.TrunkId)
                .Select((e, i) => (Element: e, Index: i, Distance: GetDistanceFromCamera(e)))
                .OrderBy(t => t.Distance).ThenBy(t => t.Index).Select(t => t.Element).ToList();
            var queue = EditorState.Editor;
            foreach (var top in tops)
            {
                var element = top;
                queue.EnqueueAction(() =>
                {
                    var ids = new List<int>();
                    InstantiateElement(element, ids);
                    if (ids.Count > 0) LoadElements(elements, ids);
                });
            }
            queue.EnqueueAction(() =>
            {
                foreach (var e in GeneratedElementsManager.Instance.GetActiveElements().ToList()) e.UpdateShadows();
            });
        }
        else
        {
            LoadElements(elements, InstantiateChildrenOfParentId(elements, Constants.TrunkId));
        }
        MaxElementIdManager.Instance.UpdateCurrentMaxId(elements);
        ObjectGenerator.Instance.GeneratedElementCount = elements.Count;
    }

    /// <summary>Raises every id, and every parent id but the trunk's, by the current highest id.</summary>
    public void UpdateIds(List<GeneratedElement> elements)
    {
        int offset = Math.Max(MaxElementIdManager.Instance.CurrentMaxId, GeneratedElementsManager.GetMaxId(GeneratedElementsManager.Instance.Elements.Values));
        if (offset == 0) return;
        foreach (var element in elements)
        {
            element.id += offset;
            if (element.ParentId != Constants.TrunkId) element.ParentId += offset;
        }
    }

    /// <summary>Depth first by sibling groups, from the given ids down.</summary>
    public void LoadElements(List<GeneratedElement> elements, List<int> ids) => InstantiateChildrenOfChildrenRecursively(elements, ids, BuildChildrenIndex(elements));

    /// <summary>The elements whose parent is <paramref name="parentId"/>, in list order; the ids of those instantiated.</summary>
    public List<int> InstantiateChildrenOfParentId(List<GeneratedElement> elements, int parentId)
    {
        var ids = new List<int>();
        foreach (var element in elements)
            if (element.ParentId == parentId) InstantiateElement(element, ids);
        return ids;
    }

    private void InstantiateChildrenOfChildrenRecursively(List<GeneratedElement> elements, List<int> ids, Dictionary<int, List<GeneratedElement>> children)
    {
        // An explicit stack of sibling groups keeps deep trees off the call stack, in the same order.
        var pending = new Stack<(List<int> Ids, int Next)>();
        pending.Push((ids, 0));
        while (pending.Count > 0)
        {
            var (group, next) = pending.Pop();
            if (next >= group.Count) continue;
            pending.Push((group, next + 1));
            // Most elements of a large creation have no children: only those with some get a list of them.
            if (!children.TryGetValue(group[next], out var kids)) continue;
            var instantiated = new List<int>();
            foreach (var child in kids) InstantiateElement(child, instantiated);
            if (instantiated.Count > 0) pending.Push((instantiated, 0));
        }
    }

    private static Dictionary<int, List<GeneratedElement>> BuildChildrenIndex(List<GeneratedElement> elements)
    {
        var index = new Dictionary<int, List<GeneratedElement>>();
        foreach (var element in elements)
        {
            if (element.ParentId == Constants.TrunkId) continue;
            if (!index.TryGetValue(element.ParentId, out var list)) index[element.ParentId] = list = new List<GeneratedElement>();
            list.Add(element);
        }
        return index;
    }

    /// <summary>Instantiates one element from its stored local placement; on success its id joins the list.</summary>
    public void InstantiateElement(GeneratedElement element, List<int> ids)
    {
        if (!InstantiateGeneratedElement(element, setPositionFromLocalPosition: true, isFakeElement: false, isDuplicating: false)) return;
        ids.Add(element.id);
    }

    /// <summary>Gives the element its objects and adds it to the store; false (logged) when it cannot be.</summary>
    public bool InstantiateGeneratedElement(GeneratedElement element, bool setPositionFromLocalPosition, bool isFakeElement, bool isDuplicating)
    {
        if (element == null)
        {
            Log.Error("Error: element is null");
            return false;
        }
        if (element.PrefabType == PrefabType.Undefined)
        {
            Log.Error("Unexpected PrefabType Undefined for element " + element.id);
            return false;
        }
        if (element.ParentId != Constants.TrunkId && !GeneratedElementsManager.Instance.ExistElement(element.ParentId, true, false))
        {
            Log.Error("Unexpected element does not exist. element.ParentId: " + element.ParentId);
            return false;
        }
        return ElementSceneObjects.Instantiate(element, setPositionFromLocalPosition, isFakeElement);
    }

    /// <summary>The distance from the main camera to the element's stored position; not-a-number sorts last.</summary>
    public float GetDistanceFromCamera(GeneratedElement element)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        var from = camera != null ? camera.Transform.Position : Vector3.Zero;
        float distance = Vector3.Distance(from, element.Position.RotationCenterLocalPosition);
        if (float.IsNaN(distance))
        {
            Log.Error("Distance is Nan: " + distance);
            return NanDistanceKey;
        }
        return distance;
    }
}
