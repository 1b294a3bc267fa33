using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// The box that holds an element with its sub-elements. Until the local-space boxes of the group tools are
/// here, it measures in world space from the drawn meshes of the elements.
/// </summary>
public static class ElementCubicSizeComputer
{
    /// <summary>Size and middle of the world box around the element and its active sub-elements; false when nothing of it is drawn.</summary>
    public static bool ComputeModelCubicSizeAndMiddlePosition(int elementId, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        size = Vector3.Zero;
        middle = Vector3.Zero;
        if (!ComputeWorldBox(GeneratedElementsManager.Instance.GetSelfAndAllSubElements(elementId, false), out var box)) return false;
        size = box.Size;
        middle = box.Center;
        return true;
    }

    /// <summary>
    /// The box of the elements' drawn shapes measured in the frame of <paramref name="frame"/>: its size there, and
    /// its middle in the world. False when none of them is drawn.
    /// </summary>
    public static bool ComputeBoxInFrame(IEnumerable<GeneratedElement> elements, Engine.Scene.Transform frame, out Vector3 size, out Vector3 worldMiddle)
    {
        size = Vector3.Zero;
        worldMiddle = Vector3.Zero;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var element in elements)
        {
            if (element.MeshObject == null) continue;
            foreach (var renderer in element.MeshObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer.Mesh == null) continue;
                var b = renderer.Mesh.Bounds;
                for (int i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                    var local = frame.InverseTransformPoint(renderer.Transform.TransformPoint(corner));
                    min = Vector3.Min(min, local);
                    max = Vector3.Max(max, local);
                }
            }
        }
        if (!(min.X <= max.X)) return false;
        size = max - min;
        worldMiddle = frame.TransformPoint((min + max) * 0.5f);
        return true;
    }

    /// <summary>
    /// Re-fits the invisible box parent at the top of the element's tree to the model under it: the box is
    /// re-centred and resized around its parts (measured in the box's own frame, so a turned model keeps a tight
    /// box), with the parts left where they are and the model's walking agent switched off meanwhile.
    /// Trees whose top is a visible element are left alone.
    /// </summary>
    public static bool UpdateTopParentBoxSize(int elementId)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(elementId, true, false)) return false;
        if (!store.GetTopTrunkParentElement(elementId, out var top, false, true) || top == null) return false;
        if (!top.IsInvisiblePrefab || top.PivotObject == null || top.MeshObject == null) return false;
        var parts = store.GetSelfAndAllSubElements(top.id, false).Where(e => e != top);
        if (!ComputeBoxInFrame(parts, top.PivotObject.Transform, out var size, out var middle)) return false;
        ModelEvents.ActivateNavMeshAgent?.Invoke(top, false);
        ParentChildAccess.Instance.ExecuteWithChildrenOutOfTransform(top, () =>
        {
            top.PivotObject.Transform.Position = middle;
            top.MeshObject.Transform.Position = middle;
            top.MeshObject.Transform.LocalScale = Vector3.Max(size, new Vector3(0.01f));
            ModelEvents.AgentSizeChanged?.Invoke(top);
            GEPositionHelpers.ResetPositionsAndSizeFromTransforms(top);
        });
        if (ModelEvents.IsNavInPause?.Invoke() != true) ModelEvents.ActivateNavMeshAgent?.Invoke(top, true);
        return true;
    }

    /// <summary>Re-fits the box parent of every selected element's tree (a resize, turn or move on an axis ended).</summary>
    public static void UpdateSelectedElementTopParentBoxSize()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements().ToList()) UpdateTopParentBoxSize(element.id);
    }

    /// <summary>The world box around everything drawn of the elements' shapes; false when none of them is drawn.</summary>
    public static bool ComputeWorldBox(IEnumerable<GeneratedElement> elements, out Bounds box)
    {
        box = default;
        bool any = false;
        foreach (var element in elements)
        {
            if (element.MeshObject == null) continue;
            foreach (var renderer in element.MeshObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                var bounds = renderer.WorldBounds;
                if (!any) box = bounds;
                else box.Encapsulate(bounds);
                any = true;
            }
        }
        return any;
    }
}
