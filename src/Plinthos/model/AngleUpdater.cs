using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The stored local and world rotation of one element's pivot.</summary>
public sealed class AngleUpdater
{
    private readonly GeneratedElement e;

    public Quaternion LocalAngle;
    public Quaternion WorldAngle;

    public AngleUpdater(GeneratedElement element) => e = element;

    /// <summary>Turns the pivot to a world angle and keeps both angles; a NaN angle, given or read back, changes nothing.</summary>
    public void UpdateAngleFromWorldAngle(Quaternion worldAngle, bool recomputeChildren)
    {
        if (Vector3Helpers.IsNan(worldAngle))
        {
            Log.Error("worldAngle is Nan " + RotationsHelpers.QuaternionToString(worldAngle, "0.00") + " element.Id: " + e.id);
            return;
        }
        if (!HasPivot()) return;
        var pivot = e.PivotObject.Transform;
        pivot.Rotation = worldAngle;
        var angleToSet = pivot.LocalRotation;
        if (Vector3Helpers.IsNan(angleToSet))
        {
            Log.Error("angleToSet is Nan " + RotationsHelpers.QuaternionToString(angleToSet, "0.00") + " element.Id: " + e.id);
            return;
        }
        LocalAngle = angleToSet;
        WorldAngle = worldAngle;
        if (recomputeChildren) ResetChildrenAngleAndPositionFromTransform();
    }

    public void ResetAngleFromLocalAngle()
    {
        if (!HasPivot()) return;
        var pivot = e.PivotObject.Transform;
        pivot.LocalRotation = LocalAngle;
        WorldAngle = pivot.Rotation;
    }

    public void ResetAngleFromWorldAngle()
    {
        if (!HasPivot()) return;
        var pivot = e.PivotObject.Transform;
        pivot.Rotation = WorldAngle;
        LocalAngle = pivot.LocalRotation;
    }

    private bool HasPivot()
    {
        if (e.PivotObject != null) return true;
        Log.Error("Unexpected PivotObject is null for element " + e.id);
        return false;
    }

    /// <summary>Both angles from the pivot (at rest under any animation's turn); identity for both when the pivot is gone.</summary>
    public void ResetAngleFromTransform()
    {
        try
        {
            StoredPlaceReads.Reading(e);
            var pivot = e.PivotObject.Transform;
            LocalAngle = SceneReadback.Rotation(LocalAngle, AnimationTurns.RestLocalRotation(pivot));
            WorldAngle = SceneReadback.Rotation(WorldAngle, AnimationTurns.RestRotation(pivot));
            // Under an unturned parent (the trunk's holder) both angles are one: the kept world angle is the local one
            // too, else a round trip through another parent leaves the two a rounding apart.
            if (pivot.Parent == null || pivot.Parent.Rotation == Quaternion.Identity) LocalAngle = WorldAngle;
        }
        catch (Exception ex)
        {
            LocalAngle = Quaternion.Identity;
            WorldAngle = Quaternion.Identity;
            Log.Exception(ex);
        }
    }

    /// <summary>Re-reads angles and positions of the whole branch below the element, depth first.</summary>
    public void ResetChildrenAngleAndPositionFromTransform()
    {
        foreach (var child in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(e.id, true).Skip(1))
        {
            child.AngleUpdater.ResetAngleFromTransform();
            GEPositionHelpers.ResetPositionsAndShiftFromTransforms(child);
        }
    }

    public override string ToString()
    {
        string Text(Func<Quaternion> read) => RotationsHelpers.QuaternionToString(read(), "0.00");
        var pivot = e.PivotObject?.Transform;
        var mesh = e.MeshObject?.Transform;
        return "GO1LocalAngle: " + (pivot != null ? Text(() => pivot.LocalRotation) : "")
            + ", GO2LocalAngle: " + (mesh != null ? Text(() => mesh.LocalRotation) : "")
            + ", GO1WorldAngle: " + (pivot != null ? Text(() => pivot.Rotation) : "")
            + ", GO2WorldAngle: " + (mesh != null ? Text(() => mesh.Rotation) : "");
    }
}
