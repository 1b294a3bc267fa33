/*
 * Answers the questions ElementMaker asks through IElementMaker by passing them to the pool, the
 * shape catalogue, the creation parameters and the selection tool. Connect hands one instance to
 * ElementMaker and has to run before ElementMaker needs an answer. The class keeps no state: each
 * manager is looked up at the moment of the call.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Tools.Creation;

/// <summary>The catalogue's, the pool's, the parameters' and the selection tool's answers to <see cref="ElementMaker"/>.</summary>
public sealed class ElementMakerSource : IElementMaker
{
    /// <summary>Connects the element maker for a new app.</summary>
    public static void Connect() => ElementMaker.Connect(new ElementMakerSource());

    public GameObject GetEmptyObject(string name, int layerId) => GOPooler.Instance.GetEmptyObject(name, layerId);

    public GameObject GetPivotWithBody(string name, int layerId) => GOPooler.Instance.GetPivotWithBody(name, layerId);

    public GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider) => GOPooler.Instance.GetObject(prefabType, layerId, mayNeedCollider);

    public GameObject GetObject(PrefabType prefabType, int layerId, bool mayNeedCollider, string name) =>
        GOPooler.Instance.GetObject(prefabType, layerId, mayNeedCollider, name);

    public void Recycle(GeneratedElement removedElement) => GOPooler.Instance.Recycle(removedElement);

    public bool ShapeExists(PrefabType prefabType) => PrefabsManager.Instance.PrefabExist(prefabType);

    /// <summary>
    /// There is no fallback here for an unknown shape, unlike in GetShapeScale; ShapeExists can be
    /// asked beforehand.
    /// </summary>
    public void UpdateColliderIfNeeded(PrefabType prefabType, GameObject meshObject, KinematicType kinematicType) =>
        PrefabsManager.Instance.GetPrefab(prefabType).UpdateColliderIfNeeded(meshObject, kinematicType);

    public void HandleSpecialCases(PrefabType prefabType, Transform updatedTransform) => PrefabsManager.Instance.HandleSpecialCases(prefabType, updatedTransform);

    /// <summary>
    /// An unknown shape or a null entry gives a scale of one, which is neutral as a factor: a size
    /// of (2, 3, 4) stays (2, 3, 4).
    /// </summary>
    public Vector3 GetShapeScale(PrefabType prefabType) =>
        PrefabsManager.Instance.TryGetPrefab(prefabType, out var prefab) && prefab != null ? prefab.Scale : Vector3.One;

    public bool IsSpecialSized(PrefabType prefabType) =>
        PrefabsManager.Instance.TryGetPrefab(prefabType, out var prefab) && prefab != null && prefab.IsSpecialSized;

    /// <summary>
    /// Gives null when ThreeDMB is not there, so callers must be ready for no mesh.
    /// </summary>
    public Mesh GetColliderMesh(PrefabType prefabType) => ThreeDManager.Instance.ThreeDMB?.MeshFor(prefabType);

    /// <summary>
    /// The mesh object is passed by reference because the conversion can put another in its place;
    /// use the variable after the call, not a copy kept from before.
    /// </summary>
    public bool ConvertPrefab(Vector3 sourceStandardWorldScale, Transform pivot, ref GameObject meshObject, PrefabType prefabType,
        int elementId, GeneratedElement element, bool mayNeedCollider) =>
        PrefabConverter.Instance.ConvertPrefab(sourceStandardWorldScale, pivot, ref meshObject, prefabType, elementId, element, mayNeedCollider);

    public int LastFirstParentElementId => CreateModelPrefab.LastFirstParentElementId;

    public int CurrentParentId => ParametersValuesManager.Instance.GetParentElementId();

    /// <summary>
    /// When an element's id changes, the creation parameters may still name the old one as parent;
    /// both ids are passed on so that they can follow.
    /// </summary>
    public void ConvertParentGroupIdIfNeeded(int previousElementId, int newElementId) =>
        ParametersValuesManager.Instance.ConvertParentGroupIdIfNeeded(previousElementId, newElementId);

    public void ForgetTouchedElement(int elementId)
    {
        // The drag action is reset only when the selection tool answers that it held this id, so
        // forgetting another element leaves a running drag alone.
        if (SetAsSelectionExecutor.ResetIfSameId(elementId)) MouseModeDragActionDetector.Instance.ResetAction();
    }
}
