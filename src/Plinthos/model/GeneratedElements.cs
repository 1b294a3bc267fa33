/*
 * Builds detached copies of elements, alongside two small list helpers. A single copy starts as a
 * blank element and takes the source's values one by one, so it shares no scene object with the
 * source, and planes then get their fixed thickness. The list version runs that same copy for each
 * element and afterwards puts back the id, the removed flag and the scene object references.
 * Nothing here adds a copy to the elements store.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>List utilities and copies of elements.</summary>
public static class GeneratedElements
{
    /// <summary>Thickness of a plane shape along x.</summary>
    private const float PlaneThickness = 0.02f;

    public static GeneratedElement GetRandomElement(List<GeneratedElement> elements)
    {
        // A null or empty list gives null, so callers must be ready for no element.
        if (elements == null || elements.Count == 0) return null;
        return elements[EngineRandom.Range(0, elements.Count)];
    }

    public static List<GeneratedElement> ConvertToList(GeneratedElement element) => new() { element };

    /// <summary>
    /// A new element (id -1) with the source's state and no scene objects: not selected, not removed, no
    /// model, no body-part lists. A NaN in the source raises and nothing is copied.
    /// </summary>
    public static GeneratedElement CloneExceptSceneObjects(GeneratedElement source)
    {
        var position = source.Position;
        // These checks run before the copy is created, so a source that raises leaves no
        // half-filled element behind.
        Vector3Helpers.ThrowIfNan(source.StandardWorldScale, "StandardWorldScale");
        Vector3Helpers.ThrowIfNan(source.NotStandardScale, "NotStandardScale");
        Vector3Helpers.ThrowIfNan(position.RotationCenterLocalPosition, "RotationCenterLocalPosition");
        Vector3Helpers.ThrowIfNan(position.RotationCenterWorldPosition, "RotationCenterWorldPosition");
        Vector3Helpers.ThrowIfNan(position.RotationCenterShift, "RotationCenterShift");
        Vector3Helpers.ThrowIfNan(position.RealCenterWorldPosition, "RealCenterWorldPosition");

        var copy = new GeneratedElement { id = Constants.UndefinedId };
        // The parent is carried over as a bare id, without the checks that re-parenting makes.
        copy.ParentId = source.ParentId;
        copy.PrefabType = source.PrefabType;
        copy.AngleUpdater.LocalAngle = source.LocalAngle;
        copy.AngleUpdater.WorldAngle = source.WorldAngle;
        // Both scales go straight to the updater because the element's own setters refuse
        // near-zero components, which would leave the copy with its initial size.
        copy.ParametersUpdater.StandardWorldScale = source.StandardWorldScale;
        copy.ParametersUpdater.NotStandardLocalScale = source.NotStandardScale;
        copy.Color = source.Color;
        copy.KinematicType = source.KinematicType;
        copy.Velocity = source.Velocity;
        copy.AngularVelocity = source.AngularVelocity;
        copy.CategoryType = source.CategoryType;
        copy.isAnimating = source.isAnimating;
        copy.IsADuplicate = source.IsADuplicate;
        copy.StartDragLocalAngle = source.StartDragLocalAngle;
        copy.StartDragLocalPosition = source.StartDragLocalPosition;
        copy.Position.RotationCenterLocalPosition = position.RotationCenterLocalPosition;
        copy.Position.RotationCenterShift = position.RotationCenterShift;
        copy.Position.RealCenterWorldPosition = position.RealCenterWorldPosition;
        if (copy.PrefabType == PrefabType.Plane)
        {
            copy.ParametersUpdater.NotStandardLocalScale = ClampPlaneLocalScale(copy.ParametersUpdater.NotStandardLocalScale);
            copy.ParametersUpdater.StandardWorldScale = ClampPlaneLocalScale(copy.ParametersUpdater.StandardWorldScale);
        }
        return copy;
    }

    /// <summary>
    /// Forces x to the plane thickness and keeps y and z: (1, 3, 2) becomes (0.02, 3, 2). A
    /// non-finite y or z is logged and the scale returned untouched; x needs no test since it is
    /// overwritten.
    /// </summary>
    private static System.Numerics.Vector3 ClampPlaneLocalScale(System.Numerics.Vector3 scale)
    {
        if (!float.IsFinite(scale.Y) || !float.IsFinite(scale.Z))
        {
            Log.Error("newScale is Nan " + Vector3Helpers.VectorToString2(scale));
            return scale;
        }
        scale.X = PlaneThickness;
        return scale;
    }

    /// <summary>Copies that keep the id and the two scene objects of their sources, in order; saving converts these.</summary>
    public static List<GeneratedElement> CloneButKeepReferenceToSameSceneObjects(List<GeneratedElement> elements)
    {
        var copies = new List<GeneratedElement>(elements.Count);
        foreach (var source in elements)
        {
            var copy = CloneExceptSceneObjects(source);
            // The id comes first because the removed flag and mesh object setters hand the copy to
            // the see-through record when their value changes.
            copy.id = source.id;
            copy.isRemoved = source.isRemoved;
            // Both elements now point at the same scene objects, so moving or destroying them
            // through the copy also affects the source.
            copy.PivotObject = source.PivotObject;
            copy.MeshObject = source.MeshObject;
            copies.Add(copy);
        }
        return copies;
    }
}
