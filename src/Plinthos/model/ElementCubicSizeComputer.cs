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
        bool any = false;
        Bounds box = default;
        foreach (var element in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(elementId, false))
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
        if (!any) return false;
        size = box.Size;
        middle = box.Center;
        return true;
    }
}
