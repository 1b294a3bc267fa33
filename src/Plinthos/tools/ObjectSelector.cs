/*
 * Turns a tap into a change of the selection and records it as a lesson step. SelectObject refuses
 * unusable taps, then follows one of two paths: during a lesson Replay takes the action and
 * element id from the played step, otherwise a ray from the camera finds the element. Both lead to
 * TapOnNothing, DeselectTapped, SelectOrDuplicate or DoubleTap, which report whether the active
 * selected ids changed. The last tapped id and the times those methods store decide how the next
 * tap is read, so their order of update matters. GetZDepth separately measures how deep the
 * selection lies before the camera.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;


namespace Plinthos.Tools;

/// <summary>
/// The selection tap: turns a short tap at a screen point into a change of the selection (select,
/// deselect, deselect all, double tap to centre the view, or a tap on a duplicate preview) and keeps the
/// last tapped element and the time of the last selection change for the double tap.
/// </summary>
public sealed class ObjectSelector
{
    private static readonly AppStatic<ObjectSelector> instanceSlot = new();
    private static ObjectSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ObjectSelector Instance => instance ??= new ObjectSelector();

    /// <summary>No element.</summary>
    public const int nothingElementId = -1;

    /// <summary>Distance in front of the camera at which a tap on nothing is recorded.</summary>
    private const float RecordDistance = 14f;

    /// <summary>The last tapped element; forgotten by a tap on nothing.</summary>
    public int previouslyClickedElementId = nothingElementId;
    /// <summary>The last tapped element, kept across taps on nothing (for the model-then-part rule of the world).</summary>
    public int previouslyClickedElementIdNoReset = nothingElementId;
    /// <summary>
    /// Written by TapOnNothing even when nothing was selected, but by DeselectTapped only after a
    /// real change; HandleSelection writes it after a selection. MaybeDoubleClick measures from it.
    /// </summary>
    public float lastSelectDeselectTime;
    /// <summary>
    /// Written by deselections and taps on nothing, not by selections. TapOnNothing compares with
    /// it to spot a quick second tap that resets the camera.
    /// </summary>
    public float lastDeselectTime;

    /// <summary>
    /// One flag for each failure in GetZDepth, never cleared here, so repeated calls log each
    /// message once per instance instead of filling the log.
    /// </summary>
    private bool warningLogged, warning2Logged, warning3Logged;

    private ObjectSelector() => CreationLog.Singleton(this);

    private static Camera CameraMain => MainCameraMover.Instance.MainCamera;
    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;
    private static SelectedElements Selected => SelectedElements.Instance;

    /// <summary>
    /// The selection tap; true when the list of selected ids changed. The lists are the active selected
    /// ids before and after; either is null when the tap is refused.
    /// </summary>
    public bool SelectObject(Vector2 click2D, bool isSelect, out List<int> previouslySelectedObjectIds, out List<int> nowSelectedObjectIds)
    {
        previouslySelectedObjectIds = null;
        nowSelectedObjectIds = null;
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return false;
        // The point is checked before any ray is built from it; infinities are refused as well as
        // NaN.
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return false;
        }
        if (SelectionManager.Instance.SelectionIsLocked)
        {
            Log.Error("Select Element should not be called when selection is locked");
            return false;
        }
        // Read before any path touches the selection, because each later comparison uses it as the
        // state to differ from.
        previouslySelectedObjectIds = Selected.GetActiveSelectedElementIds();
        if (EditorState.IsLessonPlaying)
        {
            // The played step says what the tap did and names the element; the view need not be the recorded one, so no ray is cast.
            var player = EditorState.Lesson;
            if (!player.GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out _, out var actionType, out int replayedId))
            {
                Log.Error("SelectObject won't be able to select the right element. click2D: " + click2D + " isSelect: " + isSelect
                    + " isPlaying: " + true + " actionType: " + actionType + " selectedId: " + replayedId);
                TapOnNothing(click2D, isSelect, previouslySelectedObjectIds, out nowSelectedObjectIds);
                return false;
            }
            return Replay(actionType, replayedId, previouslySelectedObjectIds, out nowSelectedObjectIds);
        }
        // The camera is checked first because the rays below start from it.
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        // The aimed point replaces the tapped one from here on: for the element ray, the handle
        // test and the recorded position.
        click2D = PressedWalkingElement.Aim(click2D);
        if (!TouchedObjectHelper.RaycastElement(click2D, out var hit))
        {
            // Reached only when the ray met no element. Without this test a tap on a handle would
            // count as a tap on nothing and clear the selection the handle belongs to. The empty
            // list returned here does not mean the selection is empty; it has not been touched.
            if (IsOn3DHandle(click2D))
            {
                nowSelectedObjectIds = new List<int>();
                return false;
            }
            return TapOnNothing(click2D, isSelect, previouslySelectedObjectIds, out nowSelectedObjectIds);
        }
        var hitObject = TouchedObjectHelper.ElementObjectOf(hit.GameObject);
        // The id is read from the scene object's name, so that name must stay parsable. A name
        // without an id, or an id the store does not hold, ends the tap and leaves the selection
        // as it was.
        if (!TouchedObjectHelper.Parse(hitObject?.Name, out int elementId) || !Store.ExistElement(elementId, true, false))
        {
            nowSelectedObjectIds = new List<int>();
            return false;
        }
        var element = Store.Elements[elementId];
        // Only the id moves to the element behind; hit.Point, passed on below, is still the point
        // on the transparent element in front.
        if (element.IsMainlyTransparent() && TouchedObjectHelper.IsElementBehindTransparentElement(click2D, element, out int behindId))
            elementId = behindId;
        // Must run before previouslyClickedElementIdNoReset is overwritten below, since it
        // compares this tap with the one before.
        elementId = TopElementFirst(elementId);

        // Comes before the isSelected test, or the second tap of a pair would deselect what the
        // first selected. The ids compared are those after TopElementFirst. In the world, with
        // model 3 and its part 7, a first tap on the part gives 3 and a second gives 7, so the
        // pair is no double tap; a quick third gives 7 again and can be one.
        if (MaybeDoubleClick() && elementId == previouslyClickedElementId && !isSelect)
            return DoubleTap(elementId, hit.Point, previouslySelectedObjectIds, out nowSelectedObjectIds);
        previouslyClickedElementId = elementId;
        previouslyClickedElementIdNoReset = elementId;
        if (Store.Elements[elementId].isSelected) return DeselectTapped(click2D, elementId, previouslySelectedObjectIds, out nowSelectedObjectIds);
        return SelectOrDuplicate(elementId, hit.Point, previouslySelectedObjectIds, out nowSelectedObjectIds);
    }

    private bool Replay(ActionType actionType, int replayedId, List<int> previous, out List<int> now)
    {
        now = null;
        var player = EditorState.Lesson;
        player.IsPlayingGetWorldPosition(out var replayedPoint);
        // Needs no element, so it is handled before the id is checked. Passing false for isSelect
        // makes TapOnNothing really clear the selection.
        if (actionType == ActionType.DeselectAll) return TapOnNothing(Vector2.Zero, false, previous, out now);
        if (actionType is not (ActionType.Selection or ActionType.ElementDeselected or ActionType.DoubleClickSetViewCenter))
        {
            Log.Error("Unexpected: " + actionType + player.GetLogs());
            return false;
        }
        if (!Store.ExistElement(replayedId, true, false))
        {
            Log.Error("Element " + replayedId + " not found, so it cannot be selected.");
            return false;
        }
        // Both ids are set as a live tap would set them, so the next tap is judged against the
        // replayed element.
        previouslyClickedElementId = replayedId;
        previouslyClickedElementIdNoReset = replayedId;
        // The last case can only be DoubleClickSetViewCenter, as the check above let just three
        // action types through. A type added there needs its own case here.
        return actionType switch
        {
            ActionType.Selection => SelectOrDuplicate(replayedId, replayedPoint, previous, out now),
            ActionType.ElementDeselected => DeselectTapped(Vector2.Zero, replayedId, previous, out now),
            _ => DoubleTap(replayedId, replayedPoint, previous, out now),
        };
    }

    /// <summary>
    /// The mask holds only the buttons' layer, so elements standing in front do not block the ray.
    /// Without a camera the answer is false and the tap goes on as a tap on nothing.
    /// </summary>
    private static bool IsOn3DHandle(Vector2 click2D)
    {
        var camera = CameraMain;
        return camera != null && Physics.Raycast(camera.ScreenPointToRay(click2D), Constants.Button3DRayMaxDistance, 1 << Constants.UIButtonsLayerId);
    }

    /// <summary>In the world, a first tap on a model takes its whole model; a further tap on the same model takes the part.</summary>
    private int TopElementFirst(int elementId)
    {
        if (!EditorState.IsIn3DWorld || NavigationSwitcher.Instance.IsRotationAroundTargetNavigation) return elementId;
        if (!Store.GetTopTrunkParentElement(elementId, out var top, true, false) || top == null)
        {
            Log.Error("unexpected null topParentElement");
            return elementId;
        }
        // A previous element that no longer exists is ignored, and the tap counts as the first on
        // its model. With model 3 made of parts 7 and 8, tapping 7 gives 3, then tapping 8 gives
        // 8, because both share top 3; tapping a part of model 20 next gives 20.
        if (previouslyClickedElementIdNoReset != nothingElementId && Store.ExistElement(previouslyClickedElementIdNoReset, true, false))
        {
            if (!Store.GetTopTrunkParentElement(previouslyClickedElementIdNoReset, out var previousTop, true, false) || previousTop == null)
            {
                Log.Error("previousTopParentElement is null " + previouslyClickedElementIdNoReset);
                return elementId;
            }
            if (previousTop.id == top.id) return elementId;
        }
        return top.id;
    }

    private bool TapOnNothing(Vector2 click2D, bool isSelect, List<int> previous, out List<int> now)
    {
        // Duplicate previews go even when isSelect is set; in that case the selection, the last
        // tapped id and the times all stay as they are.
        ElementsDuplicator.Instance.ClearDuplicates();
        if (isSelect)
        {
            now = previous;
            return false;
        }
        Selected.ResetSelection(false);
        now = Selected.GetActiveSelectedElementIds();
        previouslyClickedElementId = nothingElementId;
        SelectionManager.Instance.Release();
        float time = Time.Seconds;
        // The test must read lastDeselectTime before it is overwritten below. Deselecting an
        // element also sets that time, so a quick tap on nothing right after it resets the camera
        // too.
        if (time - lastDeselectTime < Constants.DoubleClickDurationMax && !EditorState.Is3DWorldGroundDisplayed)
            MainCameraDefaultData.Instance.ResetCameraInitCameraOnGridCenter(true);
        lastDeselectTime = time;
        lastSelectDeselectTime = time;
        // Tapping on nothing with nothing selected gives equal lists, so no info is shown and no
        // lesson step is recorded.
        bool changed = !previous.SequenceEqual(now);
        if (changed)
        {
            InfoManager.Instance.SetMouseModeInfo();
            LessonEvents.Recorder.RecordAction(ActionType.DeselectAll, InFrontOfTheCamera(click2D), Vector2.Zero);
        }
        SectedElementsVisualGenerator.Instance.DeleteAllVisuals();
        return changed;
    }

    private bool DeselectTapped(Vector2 click2D, int elementId, List<int> previous, out List<int> now)
    {
        Selected.DeselectElement(elementId);
        Store.ColorSelectedObjects();
        now = Selected.GetActiveSelectedElementIds();
        // Nothing is recorded or timed unless the ids really changed. After a change, the time set
        // below lets a quick tap on the same element reach DoubleTap, which selects it again.
        if (previous.SequenceEqual(now)) return false;
        InfoManager.Instance.SetToolInfo(ActionType.ElementDeselected);
        // The element id travels as a float in X of the last vector; a float holds whole numbers
        // exactly up to 16,777,216.
        LessonEvents.Recorder.RecordAction(ActionType.ElementDeselected, InFrontOfTheCamera(click2D), new Vector2(elementId, 0f));
        float time = Time.Seconds;
        lastSelectDeselectTime = time;
        lastDeselectTime = time;
        return true;
    }

    private bool SelectOrDuplicate(int elementId, Vector3 worldPosition, List<int> previous, out List<int> now)
    {
        now = null;
        if (!Store.Elements.TryGetValue(elementId, out var element))
        {
            Log.Error("Element " + elementId + " not found, so it cannot be selected.");
            return false;
        }
        if (element.IsADuplicate)
        {
            InfoManager.Instance.DisplayDuplicateMessage();
            // The duplicate is made on the next frame, after its step is recorded. The selection
            // is unchanged when this method returns, hence false with a null list. If
            // inGameManagerMB is null, nothing is scheduled.
            GetObjectHelper.Instance.inGameManagerMB?.ExecuteOnNextFrame(() =>
            {
                LessonEvents.Recorder.RecordDuplicateSideSelected(worldPosition, element.DuplicateSideId);
                ElementsDuplicator.Instance.ReallyCreateDuplicateElement(element.DuplicateSideId);
            });
            return false;
        }
        // The two modes redirect in opposite directions: from a single child up to its invisible
        // parent, or from an invisible prefab down to its first child. The last tapped id still
        // holds the element that was hit, so a second tap on the same spot can match it.
        if (ParentChildAccess.Instance.applyToChildren)
        {
            if (element.IsASingleChildInInvisibleElementAndApplyOnChildren() && Store.ExistElement(element.ParentId, true, false))
                element = Store.Elements[element.ParentId];
        }
        else if (element.IsInvisiblePrefab && element.GetFirstChild() is { } firstChild)
        {
            element = firstChild;
        }
        // An element that is removed or already selected, possibly after the redirection above,
        // leaves the selection alone and returns the earlier list.
        if (!element.isRemoved && !element.isSelected) return SelectNotSelectedElement(element, worldPosition, previous, out now);
        now = previous;
        return false;
    }

    /// <summary>Selects an element that is not selected yet: alone in simple selection, added in multiple selection.</summary>
    public bool SelectNotSelectedElement(GeneratedElement element, Vector3 worldPosition, List<int> previous, out List<int> now)
    {
        // The old selection must go before the new element is selected, or the element would be
        // dropped with it.
        if (SelectionManager.Instance.SelectionTypeIsSimpleSelection) Selected.DeselectSelectedElements(false);
        element.Select(true, true);
        // Follows Select because the previews are built from the selected elements, which must
        // include the new one.
        if (Buttons3DVisibilitySetter.Instance.IsDuplicateView()) ElementsDuplicator.Instance.CreateTransparentDuplicatesForEachSelectedElement();
        TouchModeHandler.SkipShortClick = true;
        now = Selected.GetActiveSelectedElementIds();
        // The result depends on the list the caller passes: NavigationShortClickExecutor gives an
        // empty one, so there any active selection counts as a change.
        bool changed = !previous.SequenceEqual(now);
        if (changed)
        {
            HandleSelection(element, worldPosition);
            HandlesUnderPanels.AfterSelection();
        }
        else ToolModeTester.SwitchToPositionOrToNavByClickIfNeeded(element.id);
        return changed;
    }

    /// <summary>What follows a selection: the info line and the time of the change (for the double tap).</summary>
    public void HandleSelection(GeneratedElement element, Vector3 worldPosition)
    {
        // The count is read here, so the element must be selected before the call; this method
        // selects nothing itself.
        InfoManager.Instance.SetSelectedElementsInfo(Selected.GetNbSelectedElements(), element);
        lastSelectDeselectTime = Time.Seconds;
        LessonEvents.Recorder.RecordAction(ActionType.Selection, worldPosition, new Vector2(element.id, 0f));
        ToolModeTester.SwitchToPositionOrToNavByClickIfNeeded(element.id);
    }

    // Where a tap that touched no element is recorded: on the ray under the finger, at a fixed distance.
    private static Vector3 InFrontOfTheCamera(Vector2 click2D)
    {
        var camera = CameraMain;
        return camera == null ? Vector3.Zero : camera.ScreenPointToRay(click2D).GetPoint(RecordDistance);
    }

    /// <summary>True when less than the double-tap window passed since the last selection change.</summary>
    public bool MaybeDoubleClick() => Time.Seconds - lastSelectDeselectTime < Constants.DoubleClickDurationMax;

    /// <summary>
    /// Handles both ways a pair of taps can start. If element 5 was not selected, the first tap
    /// selected it, and the second keeps the selection and centres the view. If 5 was the only one
    /// selected, the first tap deselected it, so the second selects it again and then centres.
    /// </summary>
    private bool DoubleTap(int elementId, Vector3 worldPosition, List<int> previous, out List<int> now)
    {
        now = previous;
        if (Selected.AnySelectedElements())
        {
            LessonEvents.Recorder.RecordAction(ActionType.DoubleClickSetViewCenter, worldPosition, new Vector2(elementId, 0f));
            NavigationSwitcher.Instance.SetRotateAroundTargetNavigation();
            SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
            return false;
        }
        // Selects before the view is centred, so the centring command finds a selection. When this
        // changes the selection, two steps are recorded: the selection, then the double tap.
        bool changed = SelectOrDuplicate(elementId, worldPosition, previous, out now);
        LessonEvents.Recorder.RecordAction(ActionType.DoubleClickSetViewCenter, worldPosition, new Vector2(elementId, 0f));
        SetViewCenterCommandFactory.Instance.CreateSetViewCenterCommandMoveCamera(true, false);
        return changed;
    }

    // ---- depth of the selection in front of the camera

    public bool GetZDepthFromSelectedObjects(bool warnIfNoElement, out float zDepth) =>
        GetZDepth(warnIfNoElement, Selected.GetActiveSelectedElements(), out zDepth);

    /// <summary>
    /// A null element becomes an empty list, so it ends like an empty selection: false, with a
    /// depth of 0.
    /// </summary>
    public bool GetZDepth(bool warnIfNoElement, GeneratedElement element, out float zDepth) =>
        GetZDepth(warnIfNoElement, element == null ? new List<GeneratedElement>() : new List<GeneratedElement> { element }, out zDepth);

    /// <summary>
    /// Every failure returns false with a depth of 0, so the result must be tested before the depth
    /// is used. Setting warnIfNoElement to false silences only the empty list, not a missing mesh,
    /// a missing camera or a NaN position.
    /// </summary>
    private bool GetZDepth(bool warnIfNoElement, List<GeneratedElement> elements, out float zDepth)
    {
        zDepth = 0f;
        var meshes = elements.Where(e => e.MeshObject != null).ToList();
        if (elements.Count == 0)
        {
            if (warnIfNoElement && !warningLogged)
            {
                warningLogged = true;
                Log.Error("There should be some selected elements");
            }
            return false;
        }
        var camera = CameraMain;
        if (meshes.Count == 0 || camera == null)
        {
            if (!warning2Logged)
            {
                warning2Logged = true;
                Log.Error("Average world position issue.");
            }
            return false;
        }
        // Elements without a mesh are left out of both sum and divisor: with meshes at x = 0 and x
        // = 4 and a third element that has none, the average x is 4 / 2 = 2.
        var average = meshes.Aggregate(Vector3.Zero, (sum, e) => sum + e.MeshObject.Transform.Position) / meshes.Count;
        // One NaN position makes the whole sum NaN, so testing the average covers each mesh.
        if (Vector3Helpers.IsNan(average))
        {
            if (!warning3Logged)
            {
                warning3Logged = true;
                Log.Error("Unexpected Nan for averagePosition. " + GraphicObjectsToString.VectorToString(average, "0.0", false));
            }
            return false;
        }
        // This is the Z of the average point in camera space, not the straight distance from the
        // camera to it.
        zDepth = camera.WorldToCameraPoint(average).Z;
        return true;
    }
}
