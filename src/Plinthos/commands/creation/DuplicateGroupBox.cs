using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Commands.Creation;

/// <summary>
/// The box around an element and its active sub-elements measured along the element's own axes: how far a
/// copy must move along each of those axes to stand just beside the whole group.
/// </summary>
public static class DuplicateGroupBox
{
    /// <summary>
    /// Size of the box in the element's own axes and the world position of its middle; false when the element
    /// has no scene object or nothing of the group is drawn.
    /// </summary>
    public static bool Compute(GeneratedElement element, out Vector3 size, out Vector3 worldMiddle)
    {
        size = Vector3.One;
        worldMiddle = Vector3.Zero;
        if (element?.PivotObject == null) return false;
        var origin = element.PivotObject.Transform.Position;
        var rotation = element.PivotObject.Transform.Rotation;
        var toLocal = Quaternion.Inverse(rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        bool any = false;
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var member in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(element.id, true))
        {
            if (member.MeshObject == null) continue;
            foreach (var renderer in member.MeshObject.GetComponentsInChildren<MeshRenderer>(true))
            {
                if (renderer.Mesh == null) continue;
                var bounds = renderer.Mesh.Bounds;
                FillCorners(bounds.Min, bounds.Max, corners);
                var transform = renderer.Transform;
                foreach (var corner in corners)
                {
                    var local = Vector3.Transform(transform.TransformPoint(corner) - origin, toLocal);
                    min = Vector3.Min(min, local);
                    max = Vector3.Max(max, local);
                    any = true;
                }
            }
        }
        if (!any) return false;
        size = max - min;
        worldMiddle = origin + Vector3.Transform((min + max) * 0.5f, rotation);
        return true;
    }

    private static void FillCorners(Vector3 a, Vector3 b, Span<Vector3> corners)
    {
        int i = 0;
        for (int x = 0; x < 2; x++)
            for (int y = 0; y < 2; y++)
                for (int z = 0; z < 2; z++)
                    corners[i++] = new Vector3(x == 0 ? a.X : b.X, y == 0 ? a.Y : b.Y, z == 0 ? a.Z : b.Z);
    }
}
