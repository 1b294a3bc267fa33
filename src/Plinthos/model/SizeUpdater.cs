using Plinthos.Engine.Core;
using Plinthos.Parameters;

namespace Plinthos.Model;

/// <summary>Moves an element's size between its stored scales and its mesh object.</summary>
public static class SizeUpdater
{
    /// <summary>
    /// Takes the mesh object's world scale as the new mesh scale (which bakes a pivot scaled during a
    /// group resize into the mesh), then the standard scale from it.
    /// </summary>
    public static bool ResetSizeFromTransform(GeneratedElement element)
    {
        if (element.MeshObject == null)
        {
            Log.Error("Unexpected MeshObject is null in ResetSizeFromTransform for element " + element.id);
            return false;
        }
        var newNotStandardScale = ParametersValuesManager.KeepMinimumSize(element.MeshObject.Transform.LossyScale);
        if (Vector3Helpers.IsAnyValueNanOrNull(newNotStandardScale, Vector3Helpers.Epsilon))
        {
            Log.Error("unexpected null value for newNotStandardScale: " + Vector3Helpers.VectorToString2(newNotStandardScale)
                + " for elementId: " + element.id + " | ParentElementId: " + element.ParentId);
            return false;
        }
        element.NotStandardScale = newNotStandardScale;
        UpdateStandardScaleFromNotStandardScale(element);
        return true;
    }

    public static void UpdateStandardScaleFromNotStandardScale(GeneratedElement element)
    {
        var newStandardWorldScale = PrefabHelpers.GetStandardScaleFromNotStandardLocalScale(element.NotStandardScale, element.PrefabType);
        if (Vector3Helpers.IsAnyValueNanOrNull(newStandardWorldScale, Vector3Helpers.Epsilon))
        {
            Log.Error("Unexpected null value for newStandardWorldScale: " + Vector3Helpers.VectorToString2(newStandardWorldScale)
                + " for elementId: " + element.id + " | ParentElementId: " + element.ParentId);
            return;
        }
        element.StandardWorldScale = newStandardWorldScale;
    }

    public static void ResetSizeFromNotStandardScale(GeneratedElement element)
    {
        element.MeshObject.Transform.LocalScale = element.NotStandardScale;
        UpdateStandardScaleFromNotStandardScale(element);
    }

    public static void ResetSizeFromStandardScale(GeneratedElement element)
    {
        var notStandardLocalScale = PrefabHelpers.ConvertStandardToNotStandardLocalScale(element.StandardWorldScale, element.PrefabType);
        Vector3Helpers.ThrowIfNan(notStandardLocalScale, "notStandardLocalScale");
        element.MeshObject.Transform.LocalScale = notStandardLocalScale;
        element.NotStandardScale = notStandardLocalScale;
    }
}
