using System.Numerics;
using Plinthos.Parameters;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The size the next element gets when its shape changes, so that the new shape looks about as big as the
/// old one in the preview: the catalogue factors of both shapes, then the cube and plane special cases.
/// </summary>
public static class ConversionSizeComputer
{
    /// <summary>The size parameter's value converted from the previous shape to the new one.</summary>
    public static Vector3 ComputeNewSize(PrefabType previousPrefabType, PrefabType newPrefabType)
    {
        var size = ParametersValuesManager.Instance.GetSizeParameter().Value;
        var previous = Factor(previousPrefabType);
        var next = Factor(newPrefabType);
        return SpecialCases(previousPrefabType, newPrefabType, size / previous * next);
    }

    /// <summary>A cube is drawn twice as big as the other shapes of the same size, and a plane has no thickness.</summary>
    public static Vector3 SpecialCases(PrefabType previousPrefabType, PrefabType newPrefabType, Vector3 size)
    {
        bool previousIsCube = previousPrefabType == PrefabType.Cube, newIsCube = newPrefabType == PrefabType.Cube;
        bool previousIsPlane = previousPrefabType == PrefabType.Plane, newIsPlane = newPrefabType == PrefabType.Plane;
        if (!newIsPlane && previousIsCube) return size / 2f;
        if (!previousIsPlane && newIsCube) return size * 2f;
        if (newIsPlane)
        {
            if (!previousIsCube) size = new Vector3(size.X, size.Y * 2f, size.Z * 2f);
            return new Vector3(0.02f, size.Y, size.Z);
        }
        if (previousIsPlane)
        {
            if (!newIsCube) size = new Vector3(size.X, size.Y / 2f, size.Z / 2f);
            return new Vector3((size.Y + size.Z) / 2f, size.Y, size.Z);
        }
        return size;
    }

    // A shape the catalogue does not hold (or a model) keeps the size as it is.
    private static Vector3 Factor(PrefabType prefabType)
    {
        if (!PrefabsManager.Instance.TryGetPrefab(prefabType, out var prefab) || prefab == null) return Vector3.One;
        var factor = prefab.Scale * prefab.InPanelSize;
        return factor.X == 0f || factor.Y == 0f || factor.Z == 0f ? Vector3.One : factor;
    }
}
