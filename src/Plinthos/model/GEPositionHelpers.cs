using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// Copies an element's placement in one of three directions: from its scene objects into the stored
/// values, from the stored values onto the objects, or a new value onto both. An element whose objects
/// are missing or stand at NaN is unusable: it is logged and soft-deleted at once with its children
/// made top elements, so one broken element does not stop the editing of the others.
/// </summary>
public static class GEPositionHelpers
{
    /// <summary>Name of the create tool's aiming object, whose children's stored values are not re-read when it moves.</summary>
    public const string AimingObjectName = "AimingObject";

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    // ---- from the scene objects into the stored values

    /// <summary>Local and real-centre positions from the pivot (at rest under any animation's turn); the shift is kept.</summary>
    public static bool ResetPositionsAndShiftFromTransforms(GeneratedElement element)
    {
        if (IsGoNull(element)) return false;
        if (!CheckTransform(element, element.PivotObject) || !CheckTransform(element, element.MeshObject)) return false;
        StoredPlaceReads.Reading(element);
        var pivot = element.PivotObject.Transform;
        var local = pivot.LocalPosition;
        if (Vector3Helpers.IsNan(local))
        {
            Log.Error("GO1LocalPosition is nan");
            return false;
        }
        element.Position.RotationCenterLocalPosition = SceneReadback.Position(element.Position.RotationCenterLocalPosition, local);
        var world = AnimationTurns.RestPosition(pivot);
        if (Vector3Helpers.IsNan(world))
        {
            Log.Error("GO2WorldPosition is nan");
            return false;
        }
        element.Position.RealCenterWorldPosition = SceneReadback.Position(element.Position.RealCenterWorldPositionUnchecked, world);
        return true;
    }

    /// <summary>
    /// Places and turns from the objects, of the element and with <paramref name="applyOnChildren"/> of its branch. An
    /// element still flying in to where it was just made already stores where it lands: its objects, on their way,
    /// are not read (a selection of its parent during the flight would store a point of the flight).
    /// </summary>
    public static bool ResetPositionAndAngleFromTransforms(GeneratedElement element, bool applyOnChildren)
    {
        if (element.Position.IsMoving) return true;
        bool result = ResetPositionsAndShiftFromTransforms(element);
        element.AngleUpdater.ResetAngleFromTransform();
        if (applyOnChildren)
        {
            foreach (var sub in Store.GetSelfAndAllSubElements(element.id, true).Skip(1))
            {
                if (sub.Position.IsMoving) continue;
                ResetPositionsAndShiftFromTransforms(sub);
                sub.AngleUpdater.ResetAngleFromTransform();
            }
        }
        return result;
    }

    public static void RecomputeBranchPositionsAndAnglesFromObjects(int elementId)
    {
        if (!Store.ExistElement(elementId, true, false))
        {
            Log.Info("element " + elementId + " not found");
            return;
        }
        foreach (var element in Store.GetSelfAndAllSubElements(elementId, true))
        {
            ResetPositionsAndShiftFromTransforms(element);
            element.AngleUpdater.ResetAngleFromTransform();
        }
    }

    /// <summary>Every active sub-element at any depth, the element itself excluded.</summary>
    public static void ResetChildrenPositionsFromTransform(GeneratedElement element)
    {
        foreach (var sub in Store.GetSelfAndAllSubElements(element.id, true).Skip(1)) ResetPositionsAndShiftFromTransforms(sub);
    }

    public static void ResetPositionsAndSizeFromTransforms(GeneratedElement element)
    {
        ResetPositionsAndShiftFromTransforms(element);
        SizeUpdater.ResetSizeFromTransform(element);
    }

    // ---- from the stored values onto the scene objects

    /// <summary>Puts both objects at the stored real centre; removed elements are placed too.</summary>
    public static void ResetPositionsFromRealCenterWorldPosition(GeneratedElement element, bool evenIfDeleted)
    {
        var center = element.Position.RealCenterWorldPosition;
        if (element.MeshObject == null || element.PivotObject == null)
        {
            Log.Error("Unexpected missing scene object in ResetPositionsFromRealCenterWorldPosition. It will be removed. element: " + element.id);
            element.SetElementAsRemovedDisconnectChildren(true, 0);
            return;
        }
        element.PivotObject.Transform.Position = center;
        element.MeshObject.Transform.Position = center;
    }

    /// <summary>Used when undo restores a deleted element: pivot at its stored local position, mesh at the pivot.</summary>
    public static void ResetPositionsFromRotationCenterLocalPositionAndRotationCenterShift(GeneratedElement element)
    {
        if (element.isRemoved || IsGoNull(element)) return;
        var local = element.Position.RotationCenterLocalPosition;
        Vector3Helpers.ThrowIfNan(local, "RotationCenterLocalPosition");
        element.PivotObject.Transform.LocalPosition = local;
        element.MeshObject.Transform.LocalPosition = Vector3.Zero;
        element.Position.RealCenterWorldPosition = element.MeshObject.Transform.Position;
    }

    /// <summary>One level: deeper levels follow their parent's pivot.</summary>
    public static void ResetChildrenPositionsFromRotationCenterWorldPositionAndRotationCenterShift(GeneratedElement element)
    {
        foreach (var child in Store.GetActiveChildren(element.id).ToList()) ResetPositionsFromRealCenterWorldPosition(child, false);
    }

    public static void ResetGOSizeTo111(GeneratedElement element)
    {
        if (element.PivotObject == null)
        {
            Log.Error("Unexpected PivotObject is null in ResetGOSizeTo111 for element " + element.id);
            return;
        }
        element.PivotObject.Transform.LocalScale = Vector3.One;
    }

    public static void ResetPositionSizeFromSavedValues(GeneratedElement element)
    {
        ResetPositionsFromRealCenterWorldPosition(element, false);
        if (IsGoNull(element)) return;
        SizeUpdater.ResetSizeFromNotStandardScale(element);
        ResetPositionsAndShiftFromTransforms(element);
    }

    /// <summary>
    /// After a drag that resized children with their parent (the parent's pivot scaled uniformly): the
    /// scaled pivots are baked into the meshes and put back to unit scale, parents before children.
    /// </summary>
    public static void ResetBranchSizesAndPositionsAfterGroupResize()
    {
        var ordered = new List<GeneratedElement>();
        Store.ExecuteOnParentThenChildren(Store.GetActiveElements().ToList(), ordered.Add, true);
        foreach (var element in ordered) ResetPositionsAndSizeFromTransforms(element);
        foreach (var element in ordered) ResetGOSizeTo111(element);
        foreach (var element in ordered) ResetPositionSizeFromSavedValues(element);
        ParametersUpdater.ResetElementsList();
    }

    // ---- a new value onto both

    public static void UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(GeneratedElement element, Vector3 centerWorldPosition,
        bool recomputeChildren, bool useSnapLogs)
    {
        if (element.isRemoved || IsGoNull(element)) return;
        Vector3Helpers.ThrowIfNan(centerWorldPosition, "centerWorldPosition");
        var pivot = element.PivotObject.Transform;
        pivot.Position = centerWorldPosition;
        var newLocal = pivot.LocalPosition;
        if (Vector3Helpers.IsNan(newLocal))
        {
            Log.Error("newRotationCenterLocalPosition is nan");
            return;
        }
        element.Position.RotationCenterLocalPosition = newLocal;
        element.Position.RealCenterWorldPosition = centerWorldPosition;
        element.MeshObject.Transform.Position = centerWorldPosition;
        if (recomputeChildren) throw new NotImplementedException("not implemented. elt:" + element);
        // The children moved with the pivot: their stored values follow.
        if (element.PivotObject.Name != AimingObjectName) ResetChildrenPositionsFromTransform(element);
    }

    /// <summary>After the pivot itself was moved: the real centre follows it; the children may be put back where they were.</summary>
    public static void ResetPositionsFromGO1TransformAndRotationCenterShift(GeneratedElement element, bool resetChildrenToPreviousPosition)
    {
        if (element.isRemoved || IsGoNull(element)) return;
        CheckTransform(element, element.PivotObject);
        CheckTransform(element, element.MeshObject);
        if (IsGoNull(element)) return;
        var world = element.PivotObject.Transform.Position;
        if (Vector3Helpers.IsNan(world))
        {
            Log.Error("newRealCenterWorldPosition is nan");
            return;
        }
        element.Position.RealCenterWorldPosition = world;
        element.MeshObject.Transform.Position = world;
        if (resetChildrenToPreviousPosition) ResetChildrenPositionsFromRotationCenterWorldPositionAndRotationCenterShift(element);
    }

    // ---- checks and derived positions

    /// <summary>The object exists and stands at a number; otherwise the element is soft-deleted at once.</summary>
    public static bool CheckTransform(GeneratedElement element, GameObject sceneObject)
    {
        if (sceneObject != null && !sceneObject.IsDestroyed
            && !Vector3Helpers.IsNan(sceneObject.Transform.Position) && !Vector3Helpers.IsNan(sceneObject.Transform.LocalPosition))
            return true;
        Log.Error("CheckTransform - Problem with Element " + element.id + " - " + element);
        element.SetElementAsRemovedDisconnectChildren(true, 0);
        return false;
    }

    public static bool IsRemovedOrNull(GeneratedElement element) => element.isRemoved || IsGoNull(element);

    public static bool IsGoNull(GeneratedElement element) => element.PivotObject == null || element.MeshObject == null;

    /// <summary>Whether the real centre lies on the screen with that margin (viewport units).</summary>
    public static bool IsOnScreen(GeneratedElement element, float margin, out bool isOnScreen)
    {
        isOnScreen = false;
        var camera = CameraView.MainCamera;
        if (camera == null) return false;
        var viewport = camera.WorldToViewportPoint(element.Position.RealCenterWorldPosition);
        if (Vector3Helpers.IsNan(viewport)) return false;
        isOnScreen = viewport.Z > 0f && viewport.X >= margin && viewport.X <= 1f - margin && viewport.Y >= margin && viewport.Y <= 1f - margin;
        return true;
    }

    /// <summary>In front of the first element along its pivot's forward axis, a gap beyond, by half of each one's depth.</summary>
    public static Vector3 GetFrontPosition(GeneratedElement element, GeneratedElement element2, float emptySpaceDistanceBetweenThings)
    {
        if (element == null)
        {
            Log.Error("Unexpected element is null");
            return Vector3.Zero;
        }
        var pivot = element.PivotObject.Transform;
        if (element2 == null)
        {
            Log.Error("Unexpected element2 is null");
            return pivot.Position;
        }
        float distance = 0.5f * pivot.LocalScale.Z + emptySpaceDistanceBetweenThings + 0.5f * element2.PivotObject.Transform.LocalScale.Z;
        return pivot.Position + pivot.Forward * distance;
    }

    /// <summary>The pivot position of the element's model (its top element, stopping at a main category), moved forward.</summary>
    public static bool GetWorldPositionInFrontOfModel(GeneratedElement elementOfAModel, float distance, out Vector3 position)
    {
        if (elementOfAModel.GetTopParentElement(true, out var top) && top?.PivotObject != null)
        {
            var pivot = top.PivotObject.Transform;
            position = pivot.Position + pivot.Forward * distance;
            return true;
        }
        Log.Error("Unexpected top parent of " + elementOfAModel.id + " not found");
        position = elementOfAModel.PivotObject?.Transform.Position ?? Vector3.Zero;
        return false;
    }
}
