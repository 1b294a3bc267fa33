using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>Moves an element's size between its stored scales and its mesh object.</summary>
public static class SizeUpdater
{
    /// <summary>The vector with every component whose absolute value is below 0.0001 replaced by 0.005.</summary>
    public static Vector3 KeepMinimumSize(Vector3 scale) => new(
        MathF.Abs(scale.X) < 0.0001f ? 0.005f : scale.X,
        MathF.Abs(scale.Y) < 0.0001f ? 0.005f : scale.Y,
        MathF.Abs(scale.Z) < 0.0001f ? 0.005f : scale.Z);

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
        var newNotStandardScale = KeepMinimumSize(element.MeshObject.Transform.LossyScale);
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
