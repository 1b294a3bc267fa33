using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// Converts between the two size notions: the standard world scale the user edits and files keep, and
/// the mesh local scale given to the shape instance, which depends on the shape's native mesh size.
/// </summary>
public static class PrefabHelpers
{
    /// <summary>
    /// The native mesh size of a shape per axis, as the shape catalogue defines it. A value the catalogue
    /// does not hold (a reserved or unknown shape read from a file) is sized like the cube, so that its
    /// sizes stay finite; the element shows a cube in its place.
    /// </summary>
    public static Vector3 GetShapeScale(PrefabType prefabType) =>
        ElementMaker.Source.GetShapeScale(prefabType);

    /// <summary>Shapes whose mesh scale is the standard scale halved rather than divided by their native size.</summary>
    public static bool IsSpecialSized(PrefabType prefabType) =>
        ElementMaker.Source.IsSpecialSized(prefabType);

    public static Vector3 ConvertStandardToNotStandardLocalScale(Vector3 standardScale, PrefabType prefabType)
    {
        // The messages are made only for a value that fails (this runs for every element of an opened creation).
        if (Vector3Helpers.IsNan(standardScale)) Vector3Helpers.ThrowIfNan(standardScale, "standardScale  prefab: " + prefabType);
        if (prefabType == PrefabType.CreatedModel) return Vector3.One;
        var scale = GetShapeScale(prefabType);
        if (Vector3Helpers.IsAnyValueNanOrNull(scale, Vector3Helpers.Epsilon)) Vector3Helpers.ThrowIfAnyValueIsNull(scale, "prefab.Scale of " + prefabType);
        if (IsSpecialSized(prefabType)) return standardScale / Constants.DefaultShapeSizeOnAnyDimension;
        return Vector3Helpers.DivideBy(standardScale, scale);
    }

    /// <summary>1 for a shape whose native size is (1, 1, 1), else 2.</summary>
    public static float GetPrefabShapeCoeff(PrefabType prefabType)
    {
        var scale = GetShapeScale(prefabType);
        Vector3Helpers.ThrowIfNan(scale, "prefab.Scale");
        if (Vector3Helpers.IsAnyValueNull(scale, Vector3Helpers.Epsilon))
        {
            Log.Error("Unexpected null value for prefab.Scale: " + Vector3Helpers.VectorToString2(scale) + " of prefab: " + prefabType);
            return 1f;
        }
        return scale == Vector3.One ? 1f : 2f;
    }

    public static Vector3 GetStandardScaleFromNotStandardLocalScale(Vector3 notStandardLocalScale, PrefabType prefabType)
    {
        if (Vector3Helpers.IsAnyValueNanOrNull(notStandardLocalScale, Vector3Helpers.Epsilon))
        {
            Log.Error("Unexpected null value for input notStandardLocalScale: " + Vector3Helpers.VectorToString2(notStandardLocalScale));
            return notStandardLocalScale;
        }
        var newScale = notStandardLocalScale * GetPrefabShapeCoeff(prefabType);
        Vector3Helpers.ThrowIfNan(newScale, "newScale");
        if (Vector3Helpers.IsAnyValueNull(newScale, Vector3Helpers.Epsilon))
            Log.Error("Unexpected null value for newScale: " + Vector3Helpers.VectorToString2(newScale));
        return newScale;
    }

    /// <summary>The shape's real size in world units.</summary>
    public static Vector3 GetRealScaleFromNotStandardLocalScale(Vector3 notStandardLocalScale, PrefabType prefabType, GeneratedElement element)
    {
        Vector3Helpers.ThrowIfNan(notStandardLocalScale, "notStandardLocalScale");
        if (Vector3Helpers.IsAnyValueNull(notStandardLocalScale, Vector3Helpers.Epsilon))
        {
            Log.Error("Unexpected null value for input notStandardLocalScale: " + Vector3Helpers.VectorToString2(notStandardLocalScale) + " " + element);
            return notStandardLocalScale;
        }
        var scale = GetShapeScale(prefabType);
        if (Vector3Helpers.IsAnyValueNull(scale, Vector3Helpers.Epsilon))
        {
            Log.Error("Unexpected null value for prefab.Scale: " + Vector3Helpers.VectorToString2(scale) + " of prefab: " + prefabType);
            return notStandardLocalScale;
        }
        var newScale = notStandardLocalScale * scale;
        if (Vector3Helpers.IsAnyValueNull(newScale, Vector3Helpers.Epsilon))
            Log.Error("Unexpected null value for newScale: " + Vector3Helpers.VectorToString2(newScale) + " " + element);
        return newScale;
    }

    /// <summary>The ratio between a standard size of 2 and the shape's native size on the element's dimension.</summary>
    public static bool GetPrefabRatioOnDim(GeneratedElement element, out float ratio)
    {
        var scale = GetShapeScale(element.PrefabType);
        if (scale == Vector3.One)
        {
            ratio = 1f;
            return true;
        }
        if (element.DimensionType == DimensionType.Undefined)
        {
            Log.Error("Unexpected DimensionType is null on element " + element.id);
            ratio = 1f;
            return false;
        }
        ratio = 2f / Vector3Helpers.GetValueOnDimension(scale, element.DimensionType);
        return true;
    }

    /// <summary>The object's local scale, read as a standard scale, becomes its mesh scale (the catalogue's instances).</summary>
    public static void ReScaleToNotStandardScale(Plinthos.Engine.Scene.GameObject sceneObject, PrefabType prefabType)
    {
        if (prefabType == PrefabType.CreatedModel) return;
        sceneObject.Transform.LocalScale = ConvertStandardToNotStandardLocalScale(sceneObject.Transform.LocalScale, prefabType);
    }

    /// <summary>Takes an old file's record size, written as a mesh scale, back to a standard scale.</summary>
    public static void ReScaleFromUnStandardScaleToStardardScaleForOldData(E record) =>
        record.S = GetStandardScaleFromNotStandardLocalScale(record.S, (PrefabType)record.F);
}
