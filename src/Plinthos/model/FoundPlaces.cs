using System.Numerics;

namespace Plinthos.Model;

/// <summary>
/// Where an element's objects stand, as reading them back into its stored values would take it (at rest under any
/// animation's turn).
/// </summary>
public readonly record struct ObjectsPlace(Vector3 Local, Vector3 Centre, Quaternion LocalAngle, Quaternion WorldAngle)
{
    /// <summary>None without a pivot.</summary>
    public static ObjectsPlace? Of(GeneratedElement element)
    {
        var pivot = element.PivotObject?.Transform;
        if (pivot == null) return null;
        return new ObjectsPlace(pivot.LocalPosition, AnimationTurns.RestPosition(pivot), AnimationTurns.RestLocalRotation(pivot),
            AnimationTurns.RestRotation(pivot));
    }

    /// <summary>Whether these objects stand where the others did, but for rounding.</summary>
    public bool StandsAt(ObjectsPlace other) =>
        SceneReadback.IsRounding(other.Local, Local) && SceneReadback.IsRounding(other.Centre, Centre)
        && SceneReadback.IsRounding(other.LocalAngle, LocalAngle) && SceneReadback.IsRounding(other.WorldAngle, WorldAngle);
}

/// <summary>
/// What a command found of one element of a branch: its stored place, its parent, and where its objects stood. Physics
/// may move an element's body (or its parent's, which it follows) after its place was last read, and after the
/// command too; an undo or redo that takes the element back puts it where the command found or left it.
/// </summary>
public readonly record struct FoundPlace(BringDropSwitcher.StoredPlace Place, int ParentId, ObjectsPlace? Objects)
{
    /// <summary>The element and its active sub-elements, parents first.</summary>
    public static List<FoundPlace> OfBranch(GeneratedElement top) =>
        BringDropSwitcher.StoredPlace.OfBranch(top).Select(p => new FoundPlace(p, p.Element.ParentId, ObjectsPlace.Of(p.Element))).ToList();

    /// <summary>
    /// Each element that hangs where it hung again stands where its objects were found and keeps all it stored of
    /// its place and turn. An element whose objects were not known keeps what it stored where what the objects
    /// give is only rounding away from it.
    /// </summary>
    public static void Restore(IEnumerable<FoundPlace> places)
    {
        foreach (var (place, parentId, found) in places)
        {
            var e = place.Element;
            if (e.isRemoved || e.isGettingRemoved || e.ParentId != parentId) continue;
            if (found is { } objects && ObjectsPlace.Of(e) is { } now)
            {
                if (!now.StandsAt(objects))
                {
                    new ElementPose(parentId, objects.Local, objects.LocalAngle).PlaceLocally(e);
                    e.ParametersUpdater.StopMovement();
                }
                place.Restore();
                continue;
            }
            e.Position.RealCenterWorldPosition = SceneReadback.Position(place.Centre, e.Position.RealCenterWorldPositionUnchecked);
            e.Position.RotationCenterLocalPosition = SceneReadback.Position(place.Local, e.Position.RotationCenterLocalPosition);
            e.AngleUpdater.LocalAngle = SceneReadback.Rotation(place.LocalAngle, e.AngleUpdater.LocalAngle);
            e.AngleUpdater.WorldAngle = SceneReadback.Rotation(place.WorldAngle, e.AngleUpdater.WorldAngle);
        }
    }
}
