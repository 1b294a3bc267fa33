using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Soft deletion, undoable. A deleted element first falls, then fades out after a delay that grows with its
/// distance from the camera; it stays in the store with its removed flag, so undo brings back the same id
/// under its former parent at its former local place. With apply-to-children off its children are detached
/// to the trunk first and stay there. Redo removes at once.
/// </summary>
public class DeleteParameterSetter : NoParamParameterSetter
{
    // What Do learnt about one element, read back by its undo.
    private sealed class DeletionRecord
    {
        public int DeletedId;
        public int savedParentId;
        public Vector3 storedRotationCenterLocalPosition;
        public Quaternion storedRotationCenterLocalAngle;
        public int originalTopParentId;
        public bool isMoving;
        public KinematicType KinematicBefore;
        public readonly HeadShotManager HeadShot = new();
        // Set by undo or redo: the delayed removal of Do must not take back a restored element.
        public bool RemovalCancelled;
        // The children left standing as top elements when the element went without them.
        public readonly List<int> DisconnectedChildren = new();
        // What the branch stored of its places and turns, with each element's parent and where its objects stood, when
        // it was deleted. The objects may read back a few float steps away from the stored values (a turned element
        // dropped by a carry, say), or far from them (physics moved the body since its place was last read): the undo
        // puts each element back where the deletion found it, its objects and its stored values alike. Empty for a
        // limb in mid-swing or a walker.
        public readonly List<FoundPlace> StoredBranch = new();
        // The same for the children left standing, as they stood once left on the trunk: what a redo gives back.
        public readonly List<FoundPlace> LeftStanding = new();
    }

    protected readonly bool isDeleteTouchedElement;
    protected readonly Vector2 click2D;
    private bool useProgressiveDelete = true;
    private readonly Dictionary<int, DeletionRecord> records = new();

    /// <summary>
    /// Raised after part of a walking model was deleted, with the model's top element id, the deleted element and
    /// whether that shot its last head: play mode decides whether the model died (the shooter counts it).
    /// </summary>
    public static readonly AppStatic<Action<int, GeneratedElement, bool>> MovingItemPartDeleted = new((_, _, _) => { });

    /// <summary>
    /// Raised when undo brought back a leg or an arm, with the id of the model it belonged to: play mode gives it
    /// its model's walking pose (it was placed at its stored pose first).
    /// </summary>
    public static readonly AppStatic<Action<GeneratedElement, int>> LegOrArmRestored = new((_, _) => { });

    public DeleteParameterSetter(bool isDeleteTouchedElement, Vector2 click2D) : base(ParameterType.Delete, false)
    {
        this.isDeleteTouchedElement = isDeleteTouchedElement;
        this.click2D = click2D;
    }

    public override void Do(int newValue, GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance;
        var deleted = element;
        if (deleted != null) store.ApplyOnParentIfSingleChildAndApplyOnChildren(ref deleted);
        if (deleted == null)
        {
            Log.Error("Deleted element is null");
            return;
        }

        var record = new DeletionRecord { DeletedId = deleted.id, KinematicBefore = element.KinematicType };
        if (deleted.GetTopParentElement(false, out var top) && top != null) record.originalTopParentId = top.id;
        record.isMoving = deleted.IsMoving(out _);
        bool headShot = record.HeadShot.DieIfLastHeadShot(deleted, record.isMoving);
        if (deleted.isAnimating)
        {
            // A limb deleted mid-swing comes back standing, as a save would keep it.
            record.storedRotationCenterLocalPosition = deleted.StartDragLocalPosition;
            record.storedRotationCenterLocalAngle = deleted.StartDragLocalAngle;
        }
        else if (deleted.PivotObject != null)
        {
            record.storedRotationCenterLocalPosition = deleted.PivotObject.Transform.LocalPosition;
            record.storedRotationCenterLocalAngle = AnimationTurns.RestLocalRotation(deleted.PivotObject.Transform);
            if (!record.isMoving)
                record.StoredBranch.AddRange(FoundPlace.OfBranch(deleted));
        }
        else
        {
            record.storedRotationCenterLocalPosition = deleted.Position.RotationCenterLocalPosition;
            record.storedRotationCenterLocalAngle = deleted.AngleUpdater.LocalAngle;
        }

        if (!record.isMoving && !ParentChildAccess.Instance.applyToChildren && !deleted.IsInvisibleParent())
        {
            record.DisconnectedChildren.AddRange(store.GetActiveChildren(deleted.id).Select(c => c.id));
            store.DisconnectChildren(deleted.id, 0);
            if (record.StoredBranch.Count > 0)
                foreach (int childId in record.DisconnectedChildren)
                    if (store.GetElement(childId, false) is { isRemoved: false } child)
                        record.LeftStanding.AddRange(FoundPlace.OfBranch(child));
        }

        if (deleted.isSelected) deleted.Deselect();
        if (element.isSelected) element.Deselect();
        deleted.isGettingRemoved = true;
        // While it falls and fades, rays pass through it: it is no longer there for the user.
        deleted.ParkLayerWithChildren(true);
        // Read before the fall: a falling element cannot hang on a parent, so gravity detaches it.
        record.savedParentId = deleted.ParentId;
        deleted.ParametersUpdater.SetKinematic(KinematicType.Gravity);
        records[element.id] = record;

        if (isDeleteTouchedElement)
        {
            LessonEvents.Recorder.RecordAction(ActionType.TouchedElementDeleted,
                ByRaycastElementGetterManager.Instance.TouchedWorldPosition, deleted.id);
            // A replayed help step has no real touch that would have fired the bullet.
            if (EditorState.IsLessonPlaying) ShootDeleteBulletOnNothing(deleted);
        }

        EditorView.Info?.SetToolInfo(ActionType.TouchedElementDeleted);
        EditorView.Info?.ClearSavedMode();

        if (useProgressiveDelete)
        {
            float distance = deleted.PivotObject == null ? 0f : MathF.Sqrt(Vector3.DistanceSquared(CameraView.Position, deleted.PivotObject.Transform.Position));
            if (!float.IsFinite(distance)) distance = 0f;
            float coeff = EditorState.Editor?.BulletDelayCoeff ?? 0.025f;
            EditorState.Editor.PlayAfterDelay(() =>
            {
                if (!record.RemovalCancelled) Remove(deleted, false);
            }, coeff * distance);
        }
        else
        {
            Remove(deleted, true);
        }

        // A walking model that lost a part: its box fits what is left, and it runs away from the camera.
        var store2 = GeneratedElementsManager.Instance;
        if (record.isMoving && !headShot && store2.ExistElement(record.originalTopParentId, true, false))
        {
            var model = store2.GetElement(record.originalTopParentId, false);
            ElementCubicSizeComputer.UpdateTopParentBoxSize(model.id);
            if (model.id != deleted.id) ModelEvents.MovingModelLostPart?.Invoke(model);
        }
        if (record.isMoving && record.originalTopParentId != 0) MovingItemPartDeleted.Value(record.originalTopParentId, deleted, headShot);
    }

    /// <summary>Soft-deletes the element with whatever children it has now.</summary>
    private static void Remove(GeneratedElement deleted, bool deleteNow)
    {
        if (deleted.isRemoved) return;
        deleted.SetElementAsRemovedAndRemoveHisChildren(deleteNow, 0, false);
    }

    public override void Undo(int previousValue, GeneratedElement element)
    {
        if (!records.TryGetValue(element.id, out var record))
        {
            Log.Error("No deletion record for element " + element.id);
            return;
        }
        record.RemovalCancelled = true;
        var inGame = EditorState.Editor;
        inGame?.TerminateProgressiveDeleteAnimation(element.id);
        if (record.DeletedId != element.id) inGame?.TerminateProgressiveDeleteAnimation(record.DeletedId);

        var store = GeneratedElementsManager.Instance;
        record.HeadShot.Revive();
        // The element keeps the body type it had: only a fixed one can hang on its parent again.
        element.ParametersUpdater.SetKinematic(record.savedParentId == Constants.TrunkId ? record.KinematicBefore : KinematicType.Fix);
        element.SetGO2ToOpaque();
        // An undo before the delayed removal finds the element still standing, without removed children to bring back.
        element.SetElementAsRemovedInner(false, element.isRemoved, false, true, 0, false);
        element.ParkLayerWithChildren(false);

        if (IsParentRestoredLaterInThisUndo(record.savedParentId))
        {
            // A selected child may be undone before its selected parent: it waits for the parent to stand again.
            if (!waitingForParent.TryGetValue(record.savedParentId, out var waiting)) waitingForParent[record.savedParentId] = waiting = new();
            waiting.Add((element, record));
        }
        else
        {
            PlaceUnderParent(element, record);
        }

        // The lone child comes back without its invisible group; a group whose removal had not run yet must
        // not be left falling half-deleted, now that the child is out of it.
        if (record.DeletedId != element.id && store.GetElement(record.DeletedId, false) is { isRemoved: false } group && element.ParentId != group.id)
            group.SetElementAsRemovedAndRemoveHisChildren(true, 0, true);

        if (waitingForParent.Remove(element.id, out var children))
            foreach (var (child, childRecord) in children) PlaceUnderParent(child, childRecord);
        // The children it left standing hang on it again, where they stand.
        if (record.DeletedId == element.id)
            foreach (int childId in record.DisconnectedChildren)
                if (store.GetElement(childId, false) is { isRemoved: false } child && child.ParentId == Constants.TrunkId)
                    child.ParentGroup.UpdateParentElement(element.id, 0, false);
        if (record.DeletedId == element.id && record.DisconnectedChildren.Count > 0) FoundPlace.Restore(record.StoredBranch);
        record.HeadShot.LetWalkAgain();
    }

    private readonly Dictionary<int, List<(GeneratedElement Element, DeletionRecord Record)>> waitingForParent = new();

    private bool IsParentRestoredLaterInThisUndo(int parentId)
    {
        if (parentId == Constants.TrunkId || GeneratedElementsManager.Instance.ExistElement(parentId, true, false)) return false;
        return records.TryGetValue(parentId, out var parentRecord) && parentRecord.DeletedId == parentId
            && GeneratedElementsManager.Instance.GetElement(parentId, false) is { } parent && (parent.isRemoved || parent.isGettingRemoved);
    }

    private static void PlaceUnderParent(GeneratedElement element, DeletionRecord record)
    {
        if (record.savedParentId == Constants.TrunkId || GeneratedElementsManager.Instance.ExistElement(record.savedParentId, true, false))
            element.ParentGroup.UpdateParentElement(record.savedParentId, 0, false);
        else
            Log.Error("Error during Undo Delete. Element " + record.savedParentId + " does not exist, so it cannot be used as a parent.");

        new ElementPose(record.savedParentId, record.storedRotationCenterLocalPosition, record.storedRotationCenterLocalAngle).PlaceLocally(element);
        if (element.IsLegOrArm()) LegOrArmRestored.Value(element, record.originalTopParentId);
        // A body parked while it fell must not take its fall up again.
        element.ParametersUpdater.StopMovement();
        if (record.DeletedId == element.id) FoundPlace.Restore(record.StoredBranch);
    }

    public override void ReDo(int newValue, GeneratedElement element)
    {
        useProgressiveDelete = false;
        if (records.TryGetValue(element.id, out var record))
        {
            record.RemovalCancelled = true;
            // The children the deletion left standing stay standing again.
            foreach (int childId in record.DisconnectedChildren)
                if (GeneratedElementsManager.Instance.GetElement(childId, false) is { isRemoved: false } child && child.ParentId == element.id)
                    child.ParentGroup.ResetParentElement(0);
            FoundPlace.Restore(record.LeftStanding);
        }
        Remove(element, true);
    }

    /// <summary>
    /// Where a bullet or a paint splash lands: the touched point when the setter works on touches and the
    /// point hits something, otherwise the element's centre.
    /// </summary>
    public static bool GetPosition(bool isDeleteTouchedElement, Vector2 click2D, GeneratedElement element, out Vector3 worldPosition)
    {
        if (!isDeleteTouchedElement || !EditingTools.Source.GetTouchedPosition(click2D, out worldPosition))
            worldPosition = element.Position.RealCenterWorldPosition;
        if (float.IsNaN(worldPosition.X) || float.IsNaN(worldPosition.Y) || float.IsNaN(worldPosition.Z))
        {
            Log.Error("position is Nan: " + worldPosition);
            return false;
        }
        return true;
    }

    /// <summary>The delete bullet flying to the element, as a pure visual effect.</summary>
    public static void ShootDeleteBulletOnNothing(GeneratedElement element)
    {
        if (element?.PivotObject == null) return;
        EditorView.Buttons?.ShootOnNothing(BulletType.Delete, element.PivotObject.Transform.Position, true, element, default(RaycastHit));
    }
}
