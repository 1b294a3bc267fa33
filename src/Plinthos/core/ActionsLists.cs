
/*
 * Sorts ActionType values into named groups so that callers can ask which family an action belongs
 * to. The small groups are written out by hand, and Button3DActionTypes and NavigationActionTypes
 * are joined from them during static initialisation. Field initialisers run from top to bottom, so
 * a joined list has to stay below its sources. The two test methods scan these lists and change
 * nothing.
 */
namespace Plinthos.Core;

/// <summary>Fixed lists of action kinds: dragged actions, 3D-handle actions, mode titles and navigation drags.</summary>
public static class ActionsLists
{
    public static readonly IReadOnlyList<ActionType> DraggedActionTypes = new[] { ActionType.Pan, ActionType.Pinch, ActionType.CameraMovedAround, ActionType.DragXYElement };

    public static readonly IReadOnlyList<ActionType> Button3DMoveActionTypes = new[] { ActionType.MoveElementOnX, ActionType.MoveElementOnY, ActionType.MoveElementOnZ };

    public static readonly IReadOnlyList<ActionType> Button3DRotateActionTypes = new[] { ActionType.RotateXButton, ActionType.RotateYButton, ActionType.RotateZButton };

    public static readonly IReadOnlyList<ActionType> Button3DRotationCenterActionTypes =
        new[] { ActionType.MoveRotationCenterOnX, ActionType.MoveRotationCenterOnY, ActionType.MoveRotationCenterOnZ };

    public static readonly IReadOnlyList<ActionType> Button3DResizeActionTypes = new[]
    {
        ActionType.ResizeXLeft, ActionType.ResizeXRight, ActionType.ResizeYDown, ActionType.ResizeYUp, ActionType.ResizeZNear, ActionType.ResizeZFar,
        ActionType.ResizeXYZ, ActionType.ResizeXZ,
    };

    public static readonly IReadOnlyList<ActionType> LeftNavigationActionTypes = new[]
    {
        ActionType.StartDraggingLeft, ActionType.AmountLeftDraggingNavigation, ActionType.PositionLeftDraggingNavigation, ActionType.EndOfDraggingNavigationLeft,
    };

    public static readonly IReadOnlyList<ActionType> RightNavigationActionTypes = new[]
    {
        ActionType.StartDraggingRight, ActionType.AmountRightDraggingNavigation, ActionType.PositionRightDraggingNavigation, ActionType.EndOfDraggingNavigationRight,
    };

    /// <summary>
    /// Joins 3 move, 3 rotate, 3 rotation-centre and 8 resize actions into 17. Above any of its
    /// four sources it would meet a null list in Concat, and the class would fail to initialise.
    /// </summary>
    public static readonly IReadOnlyList<ActionType> Button3DActionTypes =
        Button3DMoveActionTypes.Concat(Button3DRotateActionTypes).Concat(Button3DRotationCenterActionTypes).Concat(Button3DResizeActionTypes).ToArray();

    /// <summary>
    /// The terrain actions are listed whatever Constants.UseTerrainTools says, unlike the terrain
    /// button in ButtonsLists.Modes.
    /// </summary>
    public static readonly IReadOnlyList<ActionType> ModesActionTypes = new[]
    {
        ActionType.NavigationButton, ActionType.MouseMode, ActionType.SelectionButton, ActionType.CreationButtonClicked, ActionType.DeleteButton,
        ActionType.AnimMagicStickModeButton, ActionType.PaintButton, ActionType.SetParentElement, ActionType.SetAssignElementCategoryModeButton,
        ActionType.OpenColorPicker, ActionType.CreationSingleDirect, ActionType.CreationSingleAsLine, ActionType.CreationMultipleDirect,
        ActionType.CreationMultipleAsLine, ActionType.SetLowerTerrain, ActionType.SetRaiseTerrain, ActionType.SetSmoothTerrain,
        ActionType.SetTerrainHeight, ActionType.GetTerrainHeight, ActionType.SetTerrainTexture,
    };

    /// <summary>
    /// Four left actions, then four right ones; an action added to either side reaches IsNavigation
    /// through this list.
    /// </summary>
    public static readonly IReadOnlyList<ActionType> NavigationActionTypes = LeftNavigationActionTypes.Concat(RightNavigationActionTypes).ToArray();

    public static bool IsNavigation(ActionType actionType) => NavigationActionTypes.Contains(actionType);

    /// <summary>
    /// False for a left navigation action and also for one that is no navigation at all.
    /// </summary>
    public static bool IsRightNavigation(ActionType actionType) => RightNavigationActionTypes.Contains(actionType);
}
