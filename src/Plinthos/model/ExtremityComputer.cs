using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// The corners of elements' boxes, computed from the shape's native size and the element's standard world
/// scale rather than from meshes, and the lowest and highest coordinates of an element (with or without its
/// sub-elements), in world space or in the frame of an origin element.
/// </summary>
public static class ExtremityComputer
{
    private static readonly AppStatic<GeneratedElement> topParentOrigin = new(null);

    /// <summary>The two signs of a corner, in this order.</summary>
    public static readonly IReadOnlyList<int> extremePoints = new[] { -1, 1 };

    /// <summary>
    /// The element in whose pivot frame local corners are expressed. It keeps its value until the next
    /// assignment; callers set it before asking for local space.
    /// </summary>
    public static GeneratedElement topParentOriginElement { get => topParentOrigin.Value; set => topParentOrigin.Value = value; }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    /// <summary>The half extents of an element's box along its own axes.</summary>
    public static Vector3 GetHalfExtents(GeneratedElement element)
    {
        var shapeScale = PrefabHelpers.GetShapeScale(element.PrefabType);
        if (element.PrefabType is PrefabType.Cube or PrefabType.Plane) shapeScale *= 2f;
        var half = element.StandardWorldScale * shapeScale * 0.25f;
        // A plane is a thin sheet whatever its size on its own x.
        if (element.PrefabType == PrefabType.Plane) half.X = 0.01f;
        return half;
    }

    /// <summary>
    /// The 8 corners of one element, z sign outermost, then y, then x, each -1 before 1. The local list is
    /// filled only when <paramref name="useLocalSpace"/> is set.
    /// </summary>
    public static void ComputeCubeCornersPositions(GeneratedElement element, bool useLocalSpace, out List<Vector3> worldCorners, out List<Vector3> localCorners)
    {
        worldCorners = new List<Vector3>(8);
        localCorners = new List<Vector3>(useLocalSpace ? 8 : 0);
        AppendCorners(element, useLocalSpace, worldCorners, localCorners);
    }

    private static void AppendCorners(GeneratedElement element, bool useLocalSpace, List<Vector3> worldCorners, List<Vector3> localCorners)
    {
        var half = GetHalfExtents(element);
        GetPose(element, out var position, out var rotation);
        Vector3 originPosition = Vector3.Zero;
        Quaternion inverseOriginRotation = Quaternion.Identity;
        if (useLocalSpace)
        {
            var origin = topParentOriginElement;
            if (origin == null)
            {
                Log.Error("topParentOriginElement is null");
                origin = element;
            }
            GetPose(origin, out originPosition, out var originRotation);
            inverseOriginRotation = Quaternion.Inverse(originRotation);
        }
        foreach (int i in extremePoints)
        foreach (int j in extremePoints)
        foreach (int k in extremePoints)
        {
            var corner = position + Vector3.Transform(new Vector3(k * half.X, j * half.Y, i * half.Z), rotation);
            worldCorners.Add(corner);
            if (useLocalSpace) localCorners.Add(Vector3.Transform(corner - originPosition, inverseOriginRotation));
        }
    }

    /// <summary>The pivot's world position and rotation; the stored pose when the element has no scene object.</summary>
    private static void GetPose(GeneratedElement element, out Vector3 position, out Quaternion rotation)
    {
        if (element.PivotObject != null)
        {
            position = element.PivotObject.Transform.Position;
            rotation = element.PivotObject.Transform.Rotation;
            return;
        }
        position = element.Position.RealCenterWorldPositionUnchecked;
        rotation = element.WorldAngle;
    }

    /// <summary>The corners of every visible element of the sequence: invisible group elements add none.</summary>
    public static void ComputeExtremities(IEnumerable<GeneratedElement> elements, bool useLocalSpace, out List<Vector3> worldCorners, out List<Vector3> localCorners, bool forceLogs)
    {
        worldCorners = new List<Vector3>();
        localCorners = new List<Vector3>();
        foreach (var element in elements)
        {
            if (element == null) continue;
            if (element.IsInvisiblePrefab)
            {
                if (forceLogs) Log.Info("ComputeExtremities: element " + element.id + " is invisible and has no corner");
                continue;
            }
            AppendCorners(element, useLocalSpace, worldCorners, localCorners);
            if (forceLogs) Log.Info("ComputeExtremities: element " + element.id + " corners: " + worldCorners.Count);
        }
    }

    /// <summary>The corners of an element and, when children are included, of all its active sub-elements.</summary>
    public static bool ComputeExtremitiesElementAndSubElements(int elementId, bool useLocalSpace, bool mayIncludeChildren,
        out List<Vector3> worldCorners, out List<Vector3> localCorners, bool forceToIncludeChildren)
    {
        if (!Store.ExistElement(elementId, true, false))
        {
            worldCorners = new List<Vector3>();
            localCorners = new List<Vector3>();
            Log.Error("Element " + elementId + " does not exist");
            return false;
        }
        bool includeChildren = forceToIncludeChildren || (mayIncludeChildren && ParentChildAccess.Instance.applyToChildren);
        var elements = includeChildren ? Store.GetSelfAndAllSubElements(elementId, true) : new List<GeneratedElement> { Store.Elements[elementId] };
        ComputeExtremities(elements, useLocalSpace, out worldCorners, out localCorners, false);
        if ((useLocalSpace ? localCorners : worldCorners).Count > 0) return true;
        Log.Error("Unexpected no extremities. useLocalSpace: " + useLocalSpace + " extremitiesPositionsW: " + worldCorners.Count
            + " extremitiesPositionsL: " + localCorners.Count + " for elementId: " + elementId + " mayIncludeChildren: " + mayIncludeChildren
            + " shouldIncludeChildren: " + includeChildren);
        ComputeExtremities(elements, useLocalSpace, out _, out _, true);
        return false;
    }

    public static bool ComputeLowestX(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.X, false, out value);

    public static bool ComputeHighestX(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.X, true, out value);

    public static bool ComputeLowestY(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.Y, false, out value);

    public static bool ComputeHighestY(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.Y, true, out value);

    public static bool ComputeLowestZ(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.Z, false, out value);

    public static bool ComputeHighestZ(int elementId, bool useLocalSpace, bool mayIncludeChildren, out float value, bool forceToIncludeChildren) =>
        Extreme(elementId, useLocalSpace, mayIncludeChildren, forceToIncludeChildren, c => c.Z, true, out value);

    /// <summary>The least Y over the corners of exactly the listed elements (no sub-elements added).</summary>
    public static bool ComputeLowestY(IEnumerable<GeneratedElement> elements, bool useLocalSpace, out float lowestY)
    {
        ComputeExtremities(elements, useLocalSpace, out var world, out var local, false);
        var corners = useLocalSpace ? local : world;
        lowestY = corners.Count == 0 ? 0f : corners.Min(c => c.Y);
        return corners.Count > 0;
    }

    private static bool Extreme(int elementId, bool useLocalSpace, bool mayIncludeChildren, bool forceToIncludeChildren, Func<Vector3, float> axis, bool highest, out float value)
    {
        value = 0f;
        if (!ComputeExtremitiesElementAndSubElements(elementId, useLocalSpace, mayIncludeChildren, out var world, out var local, forceToIncludeChildren)) return false;
        var corners = useLocalSpace ? local : world;
        value = highest ? corners.Max(axis) : corners.Min(axis);
        return true;
    }
}
