using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// The box that holds an element with its sub-elements, a list of elements or the whole creation, from the corners
/// of the elements' boxes (not from their meshes): its size per axis, measured in the world or in the frame of the
/// origin element, and its middle, always in the world. Also keeps invisible group elements sized and centred on
/// the box of their parts. Every failure is logged and answered with neutral values and false.
/// </summary>
public static class ElementCubicSizeComputer
{
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>The box of the element with all its sub-elements; (1, 1, 1) at the origin and false on failure.</summary>
    public static bool ComputeModelCubicSizeAndMiddlePosition(int elementId, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        size = Vector3.One;
        middle = Vector3.Zero;
        if (!Store.ExistElement(elementId, true, false))
        {
            Log.Error("elementId " + elementId + " does not exist");
            return false;
        }
        if (!ExtremityComputer.ComputeExtremitiesElementAndSubElements(elementId, useLocalSpace, false, out var world, out var local, true))
        {
            Log.Error("Error during ComputeExtremitiesElementAndSubElements. elementId: " + elementId);
            return false;
        }
        var forSize = useLocalSpace ? local : world;
        if (forSize.Count == 0)
        {
            Log.Error("Unexpected extremitiesForSizeComputation is empty");
            return false;
        }
        return ComputeSize(world, forSize, out size, out middle);
    }

    /// <summary>As <see cref="ComputeModelCubicSizeAndMiddlePosition(int, bool, out Vector3, out Vector3)"/>, with the element made the origin first.</summary>
    public static bool ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(GeneratedElement element, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        ExtremityComputer.topParentOriginElement = element;
        if (element != null) return ComputeModelCubicSizeAndMiddlePosition(element.id, useLocalSpace, out size, out middle);
        size = Vector3.One;
        middle = Vector3.Zero;
        Log.Error("elementId null does not exist");
        return false;
    }

    public static bool ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(int elementId, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        ExtremityComputer.topParentOriginElement = Store.Elements.GetValueOrDefault(elementId);
        return ComputeModelCubicSizeAndMiddlePosition(elementId, useLocalSpace, out size, out middle);
    }

    /// <summary>The box of exactly those elements (no sub-elements added); the first one becomes the origin.</summary>
    public static bool ComputeModelCubicSizeAndMiddlePosition(IEnumerable<GeneratedElement> elements, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        size = Vector3.One;
        middle = Vector3.Zero;
        var list = elements?.ToList();
        if (list == null || list.Count == 0 || list[0] == null) return false;
        ExtremityComputer.topParentOriginElement = list[0];
        ExtremityComputer.ComputeExtremities(list, useLocalSpace, out var world, out var local, false);
        return ComputeSize(world, useLocalSpace ? local : world, out size, out middle);
    }

    /// <summary>The box of every active element of the creation.</summary>
    public static bool ComputeModelCubicSizeAndMiddlePosition(bool useLocalSpace, out Vector3 size, out Vector3 middle) =>
        ComputeModelCubicSizeAndMiddlePosition(Store.GetActiveElements().ToList(), useLocalSpace, out size, out middle);

    /// <summary>
    /// The box of the listed elements with all their sub-elements; (0, 0, 0) and false, unlogged, when there is no
    /// corner. The origin element is left as it is.
    /// </summary>
    public static bool ComputeModelCubicSize(List<GeneratedElement> elements, bool useLocalSpace, out Vector3 size, out Vector3 middle)
    {
        size = Vector3.Zero;
        middle = Vector3.Zero;
        var all = GetElementsAndSubElements(elements);
        if (all.Count == 0) return false;
        ExtremityComputer.ComputeExtremities(all, useLocalSpace, out var world, out var local, false);
        var forSize = useLocalSpace ? local : world;
        if (forSize.Count == 0) return false;
        return ComputeSize(world, forSize, out size, out middle);
    }

    public static bool ComputeModelCubicSize(GeneratedElement topElement, bool useLocalSpace, out Vector3 size, out Vector3 middle) =>
        ComputeModelCubicSize(new List<GeneratedElement> { topElement }, useLocalSpace, out size, out middle);

    /// <summary>The extent per axis of the corners for size, and the middle of the world corners.</summary>
    public static bool ComputeSize(List<Vector3> worldCorners, List<Vector3> cornersForSize, out Vector3 size, out Vector3 middle)
    {
        if (cornersForSize == null || cornersForSize.Count == 0 || worldCorners == null || worldCorners.Count == 0)
        {
            Log.Error("no extremities. extremitiesPositionsForSize is empty");
            size = Vector3.One;
            middle = Vector3.Zero;
            return false;
        }
        MinMaxOf(cornersForSize, out var min, out var max);
        size = max - min;
        MinMaxOf(worldCorners, out min, out max);
        middle = (min + max) * 0.5f;
        return true;
    }

    private static void MinMaxOf(List<Vector3> corners, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        foreach (var c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
    }

    /// <summary>Each listed element followed by its active sub-elements, each once, in order of first appearance.</summary>
    public static List<GeneratedElement> GetElementsAndSubElements(List<GeneratedElement> elements)
    {
        var result = new List<GeneratedElement>();
        if (elements == null) return result;
        var seen = new HashSet<int>();
        foreach (var element in elements)
        {
            if (element == null) continue;
            foreach (var e in Store.GetSelfAndAllSubElements(element.id, true))
                if (e != null && seen.Add(e.id)) result.Add(e);
        }
        return result;
    }

    /// <summary>
    /// Re-fits the invisible box parent at the top of the element's tree to the model under it: the box is
    /// re-centred and resized around its parts (measured in the box's own frame, so a turned model keeps a tight
    /// box), with the parts left where they are and the model's walking agent switched off meanwhile.
    /// Trees whose top is a visible element are left alone.
    /// </summary>
    public static bool UpdateTopParentBoxSize(int elementId)
    {
        if (!Store.ExistElement(elementId, true, false)) return false;
        if (!Store.GetTopTrunkParentElement(elementId, out var top, false, true) || top == null) return false;
        if (!top.IsInvisiblePrefab || top.PivotObject == null || top.MeshObject == null) return false;
        ExtremityComputer.topParentOriginElement = top;
        if (!ComputeModelCubicSize(top, true, out var size, out var middle)) return false;
        // A box that already fits its parts is left as it is: measuring again only adds rounding noise.
        if (Fits(top.MeshObject.Transform.LocalScale, Vector3.Max(size, new Vector3(0.01f))) && Fits(top.PivotObject.Transform.Position, middle)) return true;
        ModelEvents.ActivateNavMeshAgent?.Invoke(top, false);
        ParentChildAccess.Instance.ExecuteWithChildrenOutOfTransform(top, () => RecenterAndResizeTopElementBox(top, size, middle));
        if (ModelEvents.IsNavInPause?.Invoke() != true) ModelEvents.ActivateNavMeshAgent?.Invoke(top, true);
        return true;
    }

    private static bool Fits(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>The box element at the middle with the size as its mesh scale; its agent and stored values follow.</summary>
    public static void RecenterAndResizeTopElementBox(GeneratedElement topElement, Vector3 size, Vector3 middle)
    {
        if (topElement?.PivotObject == null || topElement.MeshObject == null) return;
        topElement.PivotObject.Transform.Position = middle;
        topElement.MeshObject.Transform.Position = middle;
        topElement.MeshObject.Transform.LocalScale = Vector3.Max(size, new Vector3(0.01f));
        ModelEvents.AgentSizeChanged?.Invoke(topElement);
        GEPositionHelpers.ResetPositionsAndSizeFromTransforms(topElement);
    }

    /// <summary>Re-fits the box parent of every selected element's tree (a resize, turn or move on an axis ended).</summary>
    public static void UpdateSelectedElementTopParentBoxSize()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements().ToList()) UpdateTopParentBoxSize(element.id);
    }

    /// <summary>
    /// The world box around everything drawn of the elements' shapes, read from their meshes (for imported and
    /// loaded models, whose drawn size is what must fit); false when none of them is drawn.
    /// </summary>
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
