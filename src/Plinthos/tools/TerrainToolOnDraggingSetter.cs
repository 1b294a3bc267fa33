using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>What a drag in a terrain tool does, decided on its first step.</summary>
public enum TerrainAction
{
    Undefined = 0,
    Camera = 1,
    TerrainTool = 2,
}

/// <summary>
/// The terrain tools' drag: on its first step it looks at what lies under the press. A drag that starts on the
/// terrain (the floor layer) edits it with the current tool until it ends, even over elements; any other drag is
/// left to the camera. The decision is cleared at the end of every drag, except while a help animation plays.
/// </summary>
public sealed class TerrainToolOnDraggingSetter : IXYAmountsExecutor
{
    private static readonly AppStatic<bool> isDraggingActionDefinedStatic = new(false);
    private static readonly AppStatic<TerrainAction> actionToDoOnDraggingStatic = new(TerrainAction.Undefined);
    private static readonly AppStatic<bool> registered = new(false);

    public static bool isDraggingActionDefined { get => isDraggingActionDefinedStatic.Value; set => isDraggingActionDefinedStatic.Value = value; }

    public static TerrainAction actionToDoOnDragging { get => actionToDoOnDraggingStatic.Value; set => actionToDoOnDraggingStatic.Value = value; }

    /// <summary>True while the current drag edits the terrain (the camera then stays still).</summary>
    public static bool IsEditingTerrain => isDraggingActionDefined && actionToDoOnDragging == TerrainAction.TerrainTool;

    private IXYAmountsExecutor actorOnDragging;

    public TerrainToolOnDraggingSetter()
    {
        if (registered.Value) return;
        registered.Value = true;
        ClickChecker.RegisterToEndOfDragging(Reset);
    }

    public bool Execute(float xAmount, float yAmount)
    {
        if (!isDraggingActionDefined)
        {
            actorOnDragging = null;
            actionToDoOnDragging = GetActionToDoOnDragging();
            switch (actionToDoOnDragging)
            {
                case TerrainAction.TerrainTool:
                    actorOnDragging = TerrainMode.CurrentTerrainMode?.GetOnDragAction();
                    break;
                case TerrainAction.Camera:
                    break;
                default:
                    Log.Info("actionToDoOnDragging not defined for " + actionToDoOnDragging);
                    break;
            }
            isDraggingActionDefined = true;
        }
        if (actorOnDragging == null) return false;
        actorOnDragging.Execute(xAmount, yAmount);
        return true;
    }

    /// <summary>The terrain tool when the press lies over the terrain (floor layer), the camera otherwise.</summary>
    public static TerrainAction GetActionToDoOnDragging()
    {
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position))
        {
            Log.Info("Cannot find click position");
            return TerrainAction.Camera;
        }
        if (!TouchedObjectHelper.IsOnFloorOrElement(position, out var hit)) return TerrainAction.Camera;
        var hitObject = hit.Collider?.GameObject;
        if (hitObject == null)
        {
            Log.Error("Unexpected hitObject is null");
            return TerrainAction.Camera;
        }
        return hitObject.Layer == Constants.FloorLayerId ? TerrainAction.TerrainTool : TerrainAction.Camera;
    }

    /// <summary>The end of every drag.</summary>
    public static void Reset()
    {
        if (EditorState.IsLessonPlaying) return;
        isDraggingActionDefined = false;
    }
}
