using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Parenting;

/// <summary>The drag of the parenting mode: a drag that starts on an element draws a line from it, as parent, to a future child.</summary>
public sealed class ParentingOnDraggingSetter : IXYAmountsExecutor
{
    public const int BulletsLayerId = 17;

    private static readonly AppStatic<bool> isDraggingActionDefinedStatic = new(false);
    private static readonly AppStatic<bool> registered = new(false);
    private static readonly AppStatic<GameObject> triangleGOStatic = new(null);

    public static bool isDraggingActionDefined { get => isDraggingActionDefinedStatic.Value; set => isDraggingActionDefinedStatic.Value = value; }
    public static GameObject triangleGO { get => triangleGOStatic.Value; set => triangleGOStatic.Value = value; }

    private ShowParentingLineOnDragging actorOnDragging;

    private static readonly AppStatic<ParentingOnDraggingSetter> current = new(null);

    /// <summary>The drag setter the parenting tools made last.</summary>
    public static ParentingOnDraggingSetter Current => current.Value;

    /// <summary>Makes a new drag setter and keeps it as the current one (the set-parent and assign-category modes, as they set up their touches).</summary>
    public static ParentingOnDraggingSetter CreateSetParentingOnDrag() => current.Value = new ParentingOnDraggingSetter();

    public ParentingOnDraggingSetter()
    {
        if (registered.Value) return;
        registered.Value = true;
        ClickChecker.RegisterToEndOfDragging(Reset);
    }

    public bool Execute(float xAmount, float yAmount)
    {
        // A press that has not moved yet may still be a tap, which selects a connection: no drag decision before it moves.
        if (!isDraggingActionDefined && xAmount == 0f && yAmount == 0f) return false;
        // Every frame of a drag in the mode works, with or without a line.
        EnergyManager.Instance.IsUsingEnergy();
        if (!isDraggingActionDefined)
        {
            CameraControl.NavigationSwitcher.Instance.SetFirstSecondsDone();
            actorOnDragging = null;
            // The element under the point where the drag began, not where the finger is once it counts as a drag.
            var parent = ShowParentingLineOnDragging.GetElementUnderFinger(ClickChecker.Instance.StartDragScreenPosition, false);
            if (parent != null) StartDraggingOnAParent(parent);
            isDraggingActionDefined = true;
        }
        if (actorOnDragging == null) return false;
        actorOnDragging.Act(xAmount, yAmount);
        return true;
    }

    public void StartDraggingOnAParent(GeneratedElement parent)
    {
        actorOnDragging = StartLine(parent);
        // Recorded at the press, where the hand shows it; the parent travels in the amount.
        LessonEvents.Recorder.RecordAction(ActionType.StartDraggingOnElement, ClickChecker.Instance.StartDragScreenPosition, new Vector2(parent.id, 0f));
    }

    private static ShowParentingLineOnDragging StartLine(GeneratedElement parent)
    {
        ParentingManager.Instance.ResetSelectedConnection();
        var origin = ShowParentingLineOnDragging.GetUsedConnectionPointWorldPosition(parent);
        var line = ParentingLineTracer.Instance.CreateDragLine(origin);
        triangleGO = line;
        return new ShowParentingLineOnDragging(origin, parent, line);
    }

    // ---- replays of a recorded parenting drag, on the lesson's own elements

    private static readonly AppStatic<ShowParentingLineOnDragging> replayedLine = new(null);

    /// <summary>A recorded drag starts on that element: its line shows from it, with the drag-to-child info; false when the element is gone.</summary>
    public static bool ReplayStartDraggingOnElement(int parentId)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(parentId, true, false))
        {
            Log.Error("Element not found from parenting: " + parentId);
            return false;
        }
        replayedLine.Value = StartLine(store.GetElement(parentId, false));
        InfoManager.Instance.DisplayDragToChildInfo();
        return true;
    }

    /// <summary>The recorded drag's line follows to that world point.</summary>
    public static void ReplayDragging(Vector3 target) => replayedLine.Value?.UpdatePositionSizeAndAngle(target);

    /// <summary>The recorded drag ended on that element: it becomes the child of the line's parent; false when the element is gone.</summary>
    public static bool ReplayParentAssigned(int childId)
    {
        var store = GeneratedElementsManager.Instance;
        bool found = store.ExistElement(childId, true, false);
        if (!found) Log.Error("Element not found from ParentAssigned. childElementId: " + childId);
        ShowParentingLineOnDragging.childElement = found ? store.GetElement(childId, false) : null;
        ShowParentingLineOnDragging.UpdateParenting();
        replayedLine.Value = null;
        return found;
    }

    /// <summary>The recorded drag ended without a change: the line goes.</summary>
    public static void ReplayEndOfDragWithoutChange()
    {
        ShowParentingLineOnDragging.childElement = null;
        ShowParentingLineOnDragging.UpdateParenting();
        replayedLine.Value = null;
    }

    /// <summary>A recorded tap on a connection selects it, with the sound of a tap; false when the child is gone.</summary>
    public static bool ReplayParentSelected(int childId)
    {
        if (!GeneratedElementsManager.Instance.ExistElement(childId, true, false))
        {
            Log.Error("Unexpected in replay ParentingConnectionSelected element not found: " + childId);
            return false;
        }
        ParentingManager.Instance.UpdateSelectedConnectionId(childId);
        SoundsController.Instance.PlayParentChangedSound();
        return true;
    }

    /// <summary>The end of every drag.</summary>
    public static void Reset()
    {
        if (EditorState.IsLessonPlaying) return;
        isDraggingActionDefined = false;
        ShowParentingLineOnDragging.UpdateParenting();
    }
}
