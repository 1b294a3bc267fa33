using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Play;


namespace Plinthos.Tools;

/// <summary>
/// Decides on the first frame of a drag in mouse mode what the whole drag does (a handle's action, turning
/// the view, or nothing near the top and bottom edges), and offers the touch picking many tools share.
/// </summary>
public sealed class MouseModeDragActionDetector
{
    private static readonly AppStatic<MouseModeDragActionDetector> instanceSlot = new();
    private static MouseModeDragActionDetector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static MouseModeDragActionDetector Instance => instance ??= new MouseModeDragActionDetector();

    /// <summary>Layer masks of the elements, and of the elements and the floor.</summary>
    private const int ElementsMask = 1 << 9, ElementsAndFloorMask = (1 << 9) | (1 << 10);

    /// <summary>The action of the drag under way.</summary>
    public DragInSelectUpdateModeActionType actionType = DragInSelectUpdateModeActionType.NoAction;

    private MouseModeDragActionDetector() => CreationLog.Singleton(this);

    /// <summary>Called when a one-finger drag starts or ends; nothing to prepare.</summary>
    public void InitStartDragging() { }

    /// <summary>With exactly one touch and something selected, whether the touch lies in the zone around the selection on screen.</summary>
    public bool IsNearTheSelectedElement()
    {
        if (!ClickChecker.Instance.IsExactly1Touch() || !SelectedElements.Instance.AnySelectedElements()) return false;
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var screen)) return false;
        var viewport = new System.Numerics.Vector2(screen.X / Engine.Rendering.Screen.Width, screen.Y / Engine.Rendering.Screen.Height);
        return UI.ButtonsRelatedToSelectionsPositionsComputer.Instance.IsNear(viewport);
    }

    /// <summary>Forgets the action decided for the last drag.</summary>
    public void ResetAction() => actionType = DragInSelectUpdateModeActionType.NoAction;

    /// <summary>The action of the current drag, decided on its first frame and kept until it ends.</summary>
    public DragInSelectUpdateModeActionType GetActionToExecute()
    {
        if (EditorState.IsLessonPlaying) return DragInSelectUpdateModeActionType.NoAction;
        if (ClickChecker.Instance.IsStartingToDrag) actionType = GetActionType();
        return actionType;
    }

    private static DragInSelectUpdateModeActionType GetActionType()
    {
        if (SelectionNeighbours.IsOnA3DButton()) return SelectionNeighbours.ActionTypeOf3DButton();
        if (ClickChecker.Instance.IsNearTopOrBottomScreenBorder()) return DragInSelectUpdateModeActionType.NoAction;
        return DragInSelectUpdateModeActionType.RotateView;
    }

    /// <summary>The element dragged by the help replay: highlighted and returned, or selected when it walks; null when there is none.</summary>
    public GeneratedElement HighlightDraggedElement()
    {
        int id = SetAsSelectionExecutor.currentElementId;
        if (id == ObjectSelector.nothingElementId)
        {
            Log.Error("HighlightDraggedElement " + id + " not defined");
            return null;
        }
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false))
        {
            Log.Warning("Warning: In HighlightDraggedElement element " + id + " does not exist");
            return null;
        }
        var element = store.Elements[id];
        if (element.IsMoving(out _))
        {
            element.Select(true, true);
            ObjectSelector.Instance.HandleSelection(element, Vector3.Zero);
            return null;
        }
        element.Highlighter.SetHighlight(HighlightType.Selected);
        return element;
    }

    /// <summary>The elements under the current single press (or the replay's point).</summary>
    public bool IsOnAnElement(bool includeFloor, out Vector2 clickPosition, out bool touchIsOnAnElement, out List<GeneratedElement> touchedElements)
    {
        if (ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out clickPosition))
            return IsOnAnElementFromClickPosition(clickPosition, includeFloor, out touchedElements, out touchIsOnAnElement);
        touchedElements = new List<GeneratedElement>();
        touchIsOnAnElement = false;
        return false;
    }

    /// <summary>The elements a touch at the point stands for (siblings, or just the child), through the store's picking.</summary>
    public bool IsOnAnElementFromClickPosition(Vector2 click2D, bool includeFloor, out List<GeneratedElement> touchedElements, out bool touchIsOnAnElement)
    {
        touchedElements = new ByRaycastElementGetter(new SiblingsOrJustChildElementElementsRetriever(includeFloor), click2D, false).GetElements(out _)
            ?? new List<GeneratedElement>();
        touchIsOnAnElement = touchedElements.Count > 0;
        return touchIsOnAnElement;
    }

    public bool IsOnAnElementFromClickPosition(Vector2 click2D, bool includeFloor) => IsOnAnElementFromClickPosition(click2D, includeFloor, out _, out _);

    /// <summary>The scene objects hit by a ray from the main camera through the screen point (floor included when asked).</summary>
    public bool IsOnAnElementFromClickPosition(float x, float y, bool includeFloor, out List<GameObject> elements, out bool isOnElement)
    {
        elements = new List<GameObject>();
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera != null
            && Physics.Raycast(camera.ScreenPointToRay(new Vector2(x, y)), out var hit, Constants.RayMaxDistance, includeFloor ? ElementsAndFloorMask : ElementsMask))
            elements.Add(hit.GameObject);
        isOnElement = elements.Count > 0;
        return isOnElement;
    }

    /// <summary>The same pick with the floor included, and where it met an element or the floor.</summary>
    public void GetContactPosition(Vector2 click2D, out List<GeneratedElement> touchedElements, out bool isTouchOnAnElement, out bool floorWasTouchedFirst,
        out Vector3 contactPosition, out RaycastHit hit)
    {
        var getter = new ByRaycastElementGetter(new SiblingsOrJustChildElementElementsRetriever(true), click2D, false);
        touchedElements = getter.GetElements(out floorWasTouchedFirst, out hit) ?? new List<GeneratedElement>();
        isTouchOnAnElement = touchedElements.Count > 0;
        contactPosition = isTouchOnAnElement || floorWasTouchedFirst ? getter.GetContactPosition() : Vector3.Zero;
    }
}
