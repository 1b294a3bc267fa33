
namespace Plinthos.Model;

// Copies of the element's pose taken before an edit and put back after it.
public sealed partial class GeneratedElement
{
    public void SetStartDragAngleAndPosition()
    {
        if (Vector3Helpers.IsNan(WorldAngle)) Vector3Helpers.ThrowIfNan(WorldAngle, "WorldAngle for elementId " + id + ".");
        StartDragAngle = WorldAngle;
        StartDragPosition = Position.RealCenterWorldPosition;
        if (PivotObject == null) return;
        StartDragLocalAngle = PivotObject.Transform.LocalRotation;
        StartDragLocalPosition = PivotObject.Transform.LocalPosition;
    }

    public void SetStartDragScale()
    {
        if (Vector3Helpers.IsNan(StandardWorldScale)) Vector3Helpers.ThrowIfNan(StandardWorldScale, "StandardWorldScale for elementId " + id + ".");
        StartDragStandardScale = StandardWorldScale;
    }

    /// <summary>Kept before a parent change so that the element stays where it is in the world.</summary>
    public void SavePositionAndAngle()
    {
        Position.SavePosition();
        savedWorldAngle = WorldAngle;
    }

    public void RestorePositionAndAngle()
    {
        Position.RestorePosition();
        if (PivotObject != null) AngleUpdater.UpdateAngleFromWorldAngle(savedWorldAngle, true);
    }

    public void SaveTopParent() => TopParent = Store.GetTopTrunkParentElement(id, out var top, false, false) ? top : null;

    public void SaveAllRotationCenterInfo()
    {
        SaveTopParent();
        SavePositionAndAngle();
        SetStartDragAngleAndPosition();
        Position.SetRotationCenterPositionAtDragStart();
    }
}
