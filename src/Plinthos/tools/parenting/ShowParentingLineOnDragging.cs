using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Tools.Parenting;

/// <summary>
/// The line of a parenting drag: it follows the finger from the parent to the element under it, and at the
/// end of the drag that element becomes the parent's child.
/// </summary>
public sealed class ShowParentingLineOnDragging
{
    public const string DragLineName = "L_CurrentParenting";

    private static readonly AppStatic<GeneratedElement> parentElementStatic = new(null);
    private static readonly AppStatic<GeneratedElement> childElementStatic = new(null);
    private static readonly AppStatic<GameObject> triangleGOStatic = new(null);

    public static GeneratedElement parentElement { get => parentElementStatic.Value; set => parentElementStatic.Value = value; }
    public static GeneratedElement childElement { get => childElementStatic.Value; set => childElementStatic.Value = value; }
    public static GameObject triangleGO { get => triangleGOStatic.Value; set => triangleGOStatic.Value = value; }

    private readonly Vector3 originParentPosition;
    private readonly float distanceFromCamera;

    public ShowParentingLineOnDragging(Vector3 origin, GeneratedElement parent, GameObject line)
    {
        originParentPosition = origin;
        parentElement = parent;
        triangleGO = line;
        var camera = MainCameraMover.Instance.MainCamera;
        var pivot = parent.PivotObject?.Transform.Position ?? origin;
        distanceFromCamera = camera == null ? 1f : Vector3.Distance(camera.Transform.Position, pivot);
    }

    /// <summary>True while a parenting drag runs.</summary>
    public static bool IsUpdatingParenting => parentElement != null;

    /// <summary>The midpoint between the rotation centre and the mesh, where lines meet an element.</summary>
    public static Vector3 GetUsedConnectionPointWorldPosition(GeneratedElement element)
    {
        var pivot = element.PivotObject?.Transform.Position ?? element.Position.RealCenterWorldPosition;
        var mesh = element.MeshObject?.Transform.Position ?? element.Position.RealCenterWorldPosition;
        return (pivot + mesh) * 0.5f;
    }

    /// <summary>The element under the finger, or none.</summary>
    public static GeneratedElement GetElementUnderFinger(Vector2 click2D, bool includeFloor)
    {
        int id = ParentModeOnShortClickExecutor.GetTouchedConnectionByRaycasting(click2D, ParentingOnDraggingSetter.BulletsLayerId, out _);
        var store = GeneratedElementsManager.Instance;
        if (id != Constants.UndefinedId && store.ExistElement(id, true, false)) return store.GetElement(id, false);
        ByRaycastElementGetterManager.Instance.GetObjectsByRaycast(click2D, new TouchedElementRetriever(includeFloor), out _, out var found, out _, out _);
        var element = found.FirstOrDefault();
        return element == null || element.IsPartOfAMovingItem(out _) ? null : element;
    }

    /// <summary>One drag frame.</summary>
    public void Act(float xAmount, float yAmount)
    {
        if (!ClickChecker.Instance.SingleTouchScreenPosition(out var click2D)) return;
        var touched = GetElementUnderFinger(click2D, true);
        Vector3 target;
        if (touched != null && touched != parentElement)
        {
            childElement = touched;
            target = GetUsedConnectionPointWorldPosition(touched);
            InfoManager.Instance.DisplayParentingDraggingOnAChildInfo();
        }
        else
        {
            childElement = null;
            var camera = MainCameraMover.Instance.MainCamera;
            var ray = camera.ScreenPointToRay(new Vector3(click2D, 0f));
            target = ray.Origin + Vector3.Normalize(ray.Direction) * distanceFromCamera;
            InfoManager.Instance.DisplayDragToChildInfo();
        }
        UpdatePositionSizeAndAngle(target);
        LessonEvents.Recorder.RecordAction(ActionType.DraggingForParenting, target);
    }

    /// <summary>Stretches the drag line from the parent to the target.</summary>
    public void UpdatePositionSizeAndAngle(Vector3 target)
    {
        var line = triangleGO;
        if (line == null)
        {
            Log.Warning("Unexpected triangleGO is null");
            return;
        }
        float size = parentElement == null ? 1f : GetCoeffSize(parentElement);
        ParentingLineTracer.Stretch(line, originParentPosition, target, size);
    }

    /// <summary>The line size of a connection: the mean of both elements' scales added together, at most 1.</summary>
    public static float GetCoeffSize(GeneratedElement parentElement, GeneratedElement childElement)
    {
        var s = parentElement.StandardWorldScale + childElement.StandardWorldScale;
        return MathF.Min(1f, (s.X + s.Y + s.Z) / 3f);
    }

    /// <summary>The line size of an element: the mean of its scale, at most 1.</summary>
    public static float GetCoeffSize(GeneratedElement element)
    {
        var s = element.StandardWorldScale;
        return MathF.Min(1f, (s.X + s.Y + s.Z) / 3f);
    }

    /// <summary>The end of a drag: the element the line ended on becomes the parent's child.</summary>
    public static void UpdateParenting()
    {
        try
        {
            if (!ToolModeTester.IsInSetParentElement() || parentElement == null) return;
            ParentingManager.Instance.ResetSelectedConnection();
            var child = childElement;
            if (child != null && child.IsActive)
            {
                if (child.ParentId != Constants.TrunkId
                    && GeneratedElementsManager.Instance.IsParentTransparentAndContainingOnlyThisElement(child.id, out var invisibleParent)
                    && invisibleParent != null && invisibleParent != parentElement)
                    child = invisibleParent;
                // Dropped on what already is the parent's child: nothing to record.
                if (child.ParentId != parentElement.id)
                {
                    AssignNewParent(child);
                    RecordEnd(ActionType.ParentAssigned, child.id);
                }
            }
            else RecordEnd(ActionType.ParentingEndOfDragWithoutChange, 0);
            ParentingLineTracer.Instance.RefreshIfShown();
        }
        finally
        {
            DestroyLine();
            parentElement = null;
            childElement = null;
        }
    }

    // The end of a recorded drag, where the finger was lifted.
    private static void RecordEnd(ActionType type, int elementId)
    {
        LessonEvents.Recorder.RecordAction(type, ClickChecker.Instance.LastPressedPosition, new Vector2(elementId, 0f));
    }

    public static void AssignNewParent(GeneratedElement child)
    {
        SoundsController.Instance.PlaySound(SoundType3D.ChangeParent);
        if (child == null)
        {
            Log.Error("Unexpected null childElement");
            return;
        }
        ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand2(child, parentElement.id);
        InfoManager.Instance.DisplayParentAssignedInfo();
    }

    private static void DestroyLine()
    {
        ParentingLineTracer.RecycleDragLine(triangleGO);
        triangleGO = null;
        ParentingOnDraggingSetter.triangleGO = null;
    }
}
