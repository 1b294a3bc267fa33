/*
 * Keeps one shared current element id and updates it from presses. Execute casts a ray at the
 * pressed point, reads an id from the name of the object hit, looks it up in the element store and
 * writes it through the checked CurrentElementId setter. The static methods clear that same id or
 * take it from the selection, so they act on the state that presses write.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// The press executor of the select-and-move mode: every frame of a press it makes the element under the
/// finger the current element, which the drag tools then move.
/// </summary>
public sealed class SetAsSelectionExecutor : IVector2Executor
{
    private static readonly AppStatic<int> currentElementIdValue = new(ObjectSelector.nothingElementId);

    /// <summary>The element under the finger during a press; -1 for none.</summary>
    public static int currentElementId => currentElementIdValue.Value;

    /// <summary>The current element: -1 or the id of an active element; anything else is refused with a log line.</summary>
    public static int CurrentElementId
    {
        get => currentElementIdValue.Value;
        set
        {
            // The nothing id skips the store check, so clearing works at any time; a refused id
            // leaves the previous one in place.
            if (value != ObjectSelector.nothingElementId && !GeneratedElementsManager.Instance.ExistElement(value, true, false))
            {
                Log.Error(value + " does not exist");
                return;
            }
            currentElementIdValue.Value = value;
        }
    }

    public static void ResetCurrentElementId() => currentElementIdValue.Value = ObjectSelector.nothingElementId;

    /// <summary>Forgets the current element when it is this one.</summary>
    public static bool ResetIfSameId(int elementId)
    {
        // With 5 current, a call with 7 returns false and keeps 5, while a call with 5 clears it
        // and returns true.
        if (elementId != currentElementIdValue.Value) return false;
        ResetCurrentElementId();
        return true;
    }

    public static void SetCurrentElementIdToFirstSelectedElementId()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null)
        {
            // An empty selection clears the id instead of leaving the earlier element current.
            ResetCurrentElementId();
            return;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(first.id, true, false))
        {
            Log.Error("Error in SetCurrentElementIdToFirstSelectedElementId " + first.id + " does not exist");
            ResetCurrentElementId();
            return;
        }
        currentElementIdValue.Value = first.id;
    }

    public void Execute(Vector2 click2D)
    {
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        if (SelectionNeighbours.IsDraggingElement()) return;
        // A playing lesson skips both handle tests, so its presses still pick an element.
        if (!EditorState.IsLessonPlaying && (ToolModeTester.IsInDragButtonMode() || SelectionNeighbours.IsOnA3DButton())) return;
        if (!float.IsFinite(click2D.X) || !float.IsFinite(click2D.Y))
        {
            Log.Error("click2D is Nan: " + click2D);
            return;
        }
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        // A press that meets no element keeps the current one.
        if (!TouchedObjectHelper.RaycastElement(click2D, out var hit)) return;
        var named = TouchedObjectHelper.ElementObjectOf(hit.GameObject);
        if (named == null || !TouchedObjectHelper.Parse(named.Name, out int id)) return;
        var store = GeneratedElementsManager.Instance;
        // The lookup can fail because the last permitted cast is returned whatever it hits.
        if (!store.Elements.TryGetValue(id, out var element))
        {
            Log.Error("Error during SaveDepthOfRayCastIfAnyTouch. Element '" + id + "' does not exist.  iteration: 1");
            return;
        }
        if (element.isRemoved)
        {
            // An element whose removal is under way is left alone; otherwise the removal is
            // applied here.
            if (element.isGettingRemoved) return;
            Log.Error("Error during SaveDepthOfRayCastIfAnyTouch. Element '" + id + "' is removed but still active.  iteration: 1. Its scene objects will be deactivated");
            element.SetElementAsRemoved(true, 0);
            return;
        }
        if (id == currentElementIdValue.Value) return;
        // If element 12 is the only content of transparent parent 7, then 7 becomes current.
        if (store.IsParentTransparentAndContainingOnlyThisElement(element, out var parent) && parent != null) id = parent.id;
        CurrentElementId = id;
        // The setter may refuse the id, so reading it back records only an accepted one.
        if (currentElementIdValue.Value == id) LessonEvents.Recorder.RecordAction(ActionType.SetCurrentElementId, hit.Point, new Vector2(id, 0f));
    }
}
