using Plinthos.Engine.Core;

namespace Plinthos.Model;

// Selecting one element, and its soft deletion and restore. Deletion only flags the element and
// deactivates its objects, so that undo can bring it back with the children it took down; the store's
// real removal is what hands the objects back.
public sealed partial class GeneratedElement
{
    // ---- selection

    public void Select(bool setProperties, bool assignAsCurrentElementId)
    {
        isSelected = true;
        SelectedElements.Instance.MarkSelectionChanged();
        // Where the objects stand becomes the stored place, unless they are on their way to it: a new element's
        // throw and a walk write it when they end.
        if (!GEPositionHelpers.IsGoNull(this) && !Position.IsMovingOrParentMoving(out _) && !IsMoving(out _))
            GEPositionHelpers.ResetPositionAndAngleFromTransforms(this, true);
        ComputeOrientation();
        UpdateAimingDepth();
        if (setProperties)
        {
            SkipUpdateSelectedElements = true;
            var color = Color;
            if (PrefabType == PrefabType.Invisible && !IsADuplicate)
            {
                if (!HasChildren())
                {
                    Log.Error("Invisible element without element is unexpected");
                    SetElementAsRemoved(true, 0);
                    SkipUpdateSelectedElements = false;
                    return;
                }
                color = GetColorOfFirstNotInvisibleChild();
            }
            // A group stands for its parts: the editor keeps its current shape and takes the parts' colour.
            ModelEvents.TakeSelectedProperties?.Invoke(PrefabType, color);
            SkipUpdateSelectedElements = false;
        }
        Highlighter.SetHighlight(HighlightType.Selected);
        if (MeshObject != null) SetOutline();
        bool becomesCurrent = false;
        if (assignAsCurrentElementId)
        {
            if (Store.ExistElement(id, true, false)) becomesCurrent = true;
            else if (Store.ExistElement(id, false, false)) Log.Error(id + " does not exist");
            else Log.Error("Element " + id + " does not exist");
        }
        ModelEvents.RaiseElementSelected(id, becomesCurrent);
        ModelEvents.ElementSelectedForEditing?.Invoke(this, setProperties);
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
    }

    /// <summary>
    /// The camera-facing axes are worked out again at the next handle use; the handles, the items around the
    /// selection and the rotation-animation panel follow once this frame's selection changes are done.
    /// </summary>
    public void ComputeOrientation()
    {
        NewElementsOrientationComputer.Instance.ReComputationIsNeeded();
        SelectedElements.Instance.MarkSelectionChanged();
    }

    public void Deselect()
    {
        isSelected = false;
        SelectedElements.Instance.MarkSelectionChanged();
        ParametersUpdater.ResetToDefinedColor();
        if (MeshObject != null) ResetOutline();
        ModelEvents.RaiseElementDeselected(id);
        // The last selected element let go: nothing is carried any more.
        var carrier = BringDropSwitcher.Instance;
        if ((carrier.isBringing || carrier.grabbedElements.Count > 0) && SelectedElements.Instance.GetActiveSelectedElements().Count == 0) carrier.Release();
    }

    public void ReverseSelectionState()
    {
        isSelected = !isSelected;
        SelectedElements.Instance.MarkSelectionChanged();
        Highlighter.SetHighlight(HighlightType.Selected);
        if (MeshObject == null) return;
        if (isSelected) SetOutline();
        else ResetOutline();
    }

    /// <summary>The create tool aims at the depth of this element, so that a new element lands beside it.</summary>
    public void UpdateAimingDepth() => ModelEvents.SetAimingDepth?.Invoke(GetDepthFromLocalZ());

    /// <summary>The camera-space depth of the real centre; 5 when it is not a number.</summary>
    public float GetDepthFromLocalZ()
    {
        var camera = CameraView.MainCamera;
        float depth = camera == null ? float.NaN : MathF.Abs(camera.WorldToCameraPoint(Position.RealCenterWorldPosition).Z);
        if (!float.IsFinite(depth))
        {
            Log.Error("depth for elementId " + id + " is Nan: " + depth);
            return 5f;
        }
        return depth;
    }

    // ---- soft deletion and restore

    /// <summary>Deletes the element alone: its children are neither deleted nor disconnected.</summary>
    public void SetElementAsRemoved(bool deleteNow, int index) => SetElementAsRemovedInner(true, false, false, deleteNow, 0, false);

    /// <summary>Deletes the element and, recursively, its active children.</summary>
    public void SetElementAsRemovedAndRemoveHisChildren(bool deleteNow, int index, bool skipSound) =>
        SetElementAsRemovedInner(true, true, false, deleteNow, 0, skipSound);

    /// <summary>Deletes the element and makes its active children top elements.</summary>
    public void SetElementAsRemovedDisconnectChildren(bool deleteNow, int subLevel) =>
        SetElementAsRemovedInner(true, false, true, deleteNow, subLevel, false);

    /// <summary>
    /// The one operation behind deletion (<paramref name="shouldSetRemoved"/> true) and restore (false).
    /// A deletion with <paramref name="deleteNow"/> false fades the mesh out before deactivating; a
    /// restore always shows the objects at once and stops a fade still running.
    /// </summary>
    public void SetElementAsRemovedInner(bool shouldSetRemoved, bool setIsRemovedToChildren, bool disconnectChildren, bool deleteNow,
        int subLevel, bool skipSound)
    {
        ResetCurrentElementIfSame(id);
        bool progressive = shouldSetRemoved && !deleteNow;
        StopProgressiveDeletion();
        if (shouldSetRemoved)
        {
            isGettingRemoved = true;
            if (progressive) ReactivateObjects();
        }
        else
        {
            isGettingRemoved = false;
        }
        if (setIsRemovedToChildren && disconnectChildren)
        {
            Log.Error("Unexpected setIsRemovedToChildren && disconnectChildren at the same time for element Id " + id);
            return;
        }
        ResetParentGroupIdIfRemovedIsCurrentParentId();
        if (disconnectChildren) Store.DisconnectChildren(id, subLevel);
        if (setIsRemovedToChildren) RemoveChildren(shouldSetRemoved, deleteNow, skipSound);
        // Only a deletion of a standing, visible element is heard; a restore never is.
        if (!skipSound && shouldSetRemoved && !isRemoved && PrefabType is not (PrefabType.Undefined or PrefabType.Invisible))
            ModelEvents.PlayDestroyedSound?.Invoke(Position.RealCenterWorldPosition);
        bool flagChanged = isRemoved != shouldSetRemoved;
        isRemoved = shouldSetRemoved;
        // The count of standing elements follows the flag: deleting an element twice takes one off only once.
        if (flagChanged) ModelEvents.StandingElementsCountChanged?.Invoke(shouldSetRemoved ? -1 : 1);
        ModelEvents.RaiseElementRemovedChanged(id, shouldSetRemoved);
        ParkLayer(shouldSetRemoved);
        WorldLimitsKeeper.Instance.Track(this);

        if (PivotObject == null) Log.Error("Unexpected PivotObject is null for element " + this);
        else if (!progressive) PivotObject.SetActive(!shouldSetRemoved);

        if (MeshObject == null) Log.Error("Unexpected MeshObject is null for element " + this);
        else if (progressive) StartProgressiveDeletion();
        else MeshObject.SetActive(!shouldSetRemoved);
        ModelEvents.NavigationRebakeNeeded?.Invoke();
    }

    /// <summary>The editor's parent parameter forgets this element when it names it, so new elements do not hang under it.</summary>
    public void ResetParentGroupIdIfRemovedIsCurrentParentId() => ModelEvents.ParentElementGone?.Invoke(id);

    /// <summary>
    /// Deleting takes the active children down and remembers them; restoring brings back exactly those,
    /// not children that were already deleted before.
    /// </summary>
    public void RemoveChildren(bool shouldSetRemoved, bool deleteNow, bool skipSound)
    {
        if (shouldSetRemoved)
        {
            removedChildren = new List<GeneratedElement>();
            foreach (var child in Store.GetActiveChildren(id).ToList())
            {
                if (child == null)
                {
                    Log.Error("childElement is null for elementId " + id);
                    continue;
                }
                if (child.isRemoved) continue;
                removedChildren.Add(child);
                child.SetElementAsRemovedInner(true, true, false, deleteNow, 0, skipSound);
            }
            return;
        }
        if (removedChildren == null)
        {
            Log.Error("Unexpected 1: removedChildren is null");
            removedChildren = new List<GeneratedElement>();
        }
        foreach (var child in removedChildren.ToList())
        {
            if (child == null)
            {
                Log.Error("childElement is null for elementId " + id);
                continue;
            }
            if (child.isRemoved) child.SetElementAsRemovedInner(false, true, false, deleteNow, 0, false);
        }
    }

    // The layers the objects had before the element was taken out; -1 while it stands.
    private int pivotLayerBeforeRemoval = -1;
    private int meshLayerBeforeRemoval = -1;

    /// <summary>
    /// An element on its way out (falling, fading) or parked is on the removed layer, which no picking ray,
    /// preview ray or neighbour query looks at; standing again, it takes back the layers it had.
    /// </summary>
    public void ParkLayer(bool parked)
    {
        if (parked)
        {
            if (pivotLayerBeforeRemoval >= 0 || PivotObject == null) return;
            pivotLayerBeforeRemoval = PivotObject.Layer;
            meshLayerBeforeRemoval = MeshObject?.Layer ?? pivotLayerBeforeRemoval;
            PivotObject.Layer = Constants.RemovedLayerId;
            MeshObject?.SetLayerRecursively(Constants.RemovedLayerId);
            return;
        }
        if (pivotLayerBeforeRemoval < 0) return;
        if (PivotObject != null) PivotObject.Layer = pivotLayerBeforeRemoval;
        MeshObject?.SetLayerRecursively(meshLayerBeforeRemoval);
        pivotLayerBeforeRemoval = meshLayerBeforeRemoval = -1;
    }

    /// <summary><see cref="ParkLayer"/> on the element and every standing element below it.</summary>
    public void ParkLayerWithChildren(bool parked)
    {
        ParkLayer(parked);
        foreach (var child in Store.GetActiveChildren(id)) child?.ParkLayerWithChildren(parked);
    }

    public void ReactivateObjects()
    {
        PivotObject?.SetActive(true);
        MeshObject?.SetActive(true);
    }

    /// <summary>The selection tool forgets its touched element when it is this one, and the drag decided on it.</summary>
    public static void ResetCurrentElementIfSame(int elementId)
    {
        ElementMaker.Source.ForgetTouchedElement(elementId);
    }

    /// <summary>Hands both objects back and sets the removed flag; the element is not used afterwards.</summary>
    public void ReallyRemoveElement()
    {
        StopProgressiveDeletion();
        isRemoved = true;
        WorldLimitsKeeper.Instance.Forget(this);
        ElementSceneObjects.Recycle(this);
    }

    // The fade runs on the pivot object itself; when it cannot start, the objects go off at once so that a
    // removed element never stays drawn.
    private void StartProgressiveDeletion()
    {
        if (ProgressiveRemoverMB.DeleteProgressively(id)) return;
        PivotObject?.SetActive(false);
        MeshObject?.SetActive(false);
    }

    private void StopProgressiveDeletion() => PivotObject?.GetComponent<Plinthos.Model.ProgressiveRemoverMB>()?.StopProgressiveDeleteAnimation(this);
}
