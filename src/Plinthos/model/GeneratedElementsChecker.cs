using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>Validity checks of elements and element lists.</summary>
public sealed class GeneratedElementsChecker
{
    private static readonly AppStatic<GeneratedElementsChecker> instanceSlot = new();
    private static GeneratedElementsChecker instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static GeneratedElementsChecker Instance => instance ??= new GeneratedElementsChecker();

    private GeneratedElementsChecker() { }

    public bool CheckElementExists(int id, bool fromUserGuide)
    {
        var store = GeneratedElementsManager.Instance;
        return (fromUserGuide ? store.UserGuideElements : store.Elements).ContainsKey(id);
    }

    /// <summary>Called wherever positions are set from outside; it checks nothing in this build.</summary>
    public void CheckPositionWithoutRotationCenterShift(GeneratedElement element) { }

    /// <summary>A copy whose parent is not an active element of the list becomes a top element, in the copy and in the live store.</summary>
    public void DisconnectElementIfElementHasNotExistingParent(List<GeneratedElement> copiedElements)
    {
        foreach (var copied in copiedElements)
        {
            if (copied.IsATrunkParentOrIsChildrenOfAnExistingParent(copiedElements)) continue;
            Log.Error("copiedElement " + copied.id + " has parent " + copied.ParentId + " that does not exist, will be disconnected.");
            ResetParentId(copied);
            UpdateRealElement(copied);
        }
    }

    public void ResetParentId(GeneratedElement element) => element.ParentId = Constants.TrunkId;

    /// <summary>The live element of the same id gets the trunk as parent (the link only, without moving its objects).</summary>
    public void UpdateRealElement(GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance.Elements;
        if (!store.TryGetValue(element.id, out var live))
        {
            Log.Error("Unexpected element not found: " + element.id);
            return;
        }
        if (live == null)
        {
            Log.Error("Unexpected null element: " + element.id);
            return;
        }
        live.ParentId = Constants.TrunkId;
    }

    /// <summary>Raises when the element lacks a scene object, so that a duplication stops before using it.</summary>
    public void ThrowIfNoSceneObject(GeneratedElement element)
    {
        if (element.PivotObject == null) throw new NullReferenceException("PivotObject is null for element " + element.id);
        if (element.MeshObject == null) throw new NullReferenceException("MeshObject is null for element " + element.id);
    }
}
