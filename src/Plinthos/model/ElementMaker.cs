using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>What the element model asks of the shape catalogue, the object pool and the editing above it.</summary>
public interface IElementMaker
{
    /// <summary>An empty node from the pool, named and on the layer.</summary>
    GameObject GetEmptyObject(string name, int layerId);

    /// <summary>The pivot of a top element from the pool, named and on the layer, with its rigid body when a parked pivot kept one.</summary>
    GameObject GetPivotWithBody(string name, int layerId);

    /// <summary>An instance of the shape from the pool (made by the catalogue when the pool has none), on the layer.</summary>
    GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider);

    /// <summary>The same, a parked one named <paramref name="name"/> on its way out.</summary>
    GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider, string name);

    /// <summary>Hands both objects of a removed element back to the pool.</summary>
    void Recycle(GeneratedElement removedElement);

    /// <summary>True when the catalogue holds the shape.</summary>
    bool ShapeExists(PrefabType prefabType);

    /// <summary>The shape's own collider for a mesh object that physics moves.</summary>
    void UpdateColliderIfNeeded(PrefabType prefabType, GameObject meshObject, KinematicType kinematicType);

    /// <summary>The shape's own fix-up of a scaled mesh object (a plane keeps its thickness).</summary>
    void HandleSpecialCases(PrefabType prefabType, Transform updatedTransform);

    /// <summary>The shape's native mesh size per axis; (1, 1, 1) for a shape the catalogue does not hold.</summary>
    Vector3 GetShapeScale(PrefabType prefabType);

    /// <summary>Shapes whose mesh scale is the standard scale halved rather than divided by their native size.</summary>
    bool IsSpecialSized(PrefabType prefabType);

    /// <summary>The collider mesh of a shape from the scene's table, or null when the shape keeps its own mesh.</summary>
    Mesh GetColliderMesh(PrefabType prefabType);

    /// <summary>Replaces an element's mesh object by one of the new shape; false, with nothing changed, when it cannot.</summary>
    bool ConvertPrefab(Vector3 sourceStandardWorldScale, Transform pivot, ref GameObject meshObject, PrefabType prefabType,
        int elementId, GeneratedElement element, bool mayNeedCollider);

    /// <summary>The id of the root element of the model last inserted as a shape.</summary>
    int LastFirstParentElementId { get; }

    /// <summary>The parent new elements get: the editor's parent parameter.</summary>
    int CurrentParentId { get; }

    /// <summary>The editor's parent parameter follows an element that handed its children over to another.</summary>
    void ConvertParentGroupIdIfNeeded(int previousElementId, int newElementId);

    /// <summary>The selection tool forgets its touched element when it is this one, and the drag decided on it.</summary>
    void ForgetTouchedElement(int elementId);
}

/// <summary>
/// Where an element's scene objects come from (the shape catalogue and the object pool, both above the model)
/// and what the editing above the model keeps about elements, as the element model sees it: the tools connect
/// the source when an app starts, and every call goes to it.
/// </summary>
public static class ElementMaker
{
    private static readonly AppStatic<IElementMaker> source = new(null);

    /// <summary>Called once per app, before any element is made.</summary>
    public static void Connect(IElementMaker maker) => source.Value = maker;

    /// <summary>The connected source.</summary>
    public static IElementMaker Source => source.Value ?? throw new InvalidOperationException("an element is made before the element maker is connected");
}
