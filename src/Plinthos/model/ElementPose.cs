using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>
/// Where an element hangs and stands: its parent and its pivot's local place and angle. Taken before
/// something outside the history may move the element (physics, a fall), put back by the undo that took it.
/// </summary>
public readonly record struct ElementPose(int ParentId, Vector3 LocalPosition, Quaternion LocalRotation)
{
    public static ElementPose Of(GeneratedElement element) => element.PivotObject != null
        ? new ElementPose(element.ParentId, element.PivotObject.Transform.LocalPosition, AnimationTurns.RestLocalRotation(element.PivotObject.Transform))
        : new ElementPose(element.ParentId, element.Position.RotationCenterLocalPosition, element.AngleUpdater.LocalAngle);

    /// <summary>Hangs the element on its former parent again (when that one still stands) and puts it back in place, at rest.</summary>
    public void Restore(GeneratedElement element)
    {
        if (element.ParentId != ParentId)
        {
            if (ParentId == Constants.TrunkId || GeneratedElementsManager.Instance.ExistElement(ParentId, true, false))
                element.ParentGroup.UpdateParentElement(ParentId, 0, false);
            else
                Log.Error("Element " + ParentId + " does not stand any more, so it cannot be used as a parent again.");
        }
        PlaceLocally(element);
        element.ParametersUpdater.StopMovement();
    }

    /// <summary>Only the local place and angle, under whatever parent the element has now.</summary>
    public void PlaceLocally(GeneratedElement element)
    {
        element.Position.RotationCenterLocalPosition = LocalPosition;
        GEPositionHelpers.ResetPositionsFromRotationCenterLocalPositionAndRotationCenterShift(element);
        element.AngleUpdater.LocalAngle = LocalRotation;
        element.AngleUpdater.ResetAngleFromLocalAngle();
        element.AngleUpdater.ResetChildrenAngleAndPositionFromTransform();
    }
}
