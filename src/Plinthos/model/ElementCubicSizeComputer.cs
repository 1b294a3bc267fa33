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
