/*
 * Turns one of three move tool types into an element axis and a screen drag direction, hands both
 * to the base constructor, and builds the drag executor from them.
 */
using Plinthos.Commands.Setters;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Moving the selection along one axis by its arrow; the Z arrow is dragged up and down the screen.</summary>
public sealed class MoveOnAxisMode : OnButtonDragMode
{
    public MoveOnAxisMode(ToolModeType type, string buttonName, ActionType actionType)
        : base(type, buttonName, actionType, Axes(type).dimension, Axes(type).direction, ButtonsLists.MoveOnAxisButtons) { }

    /// <summary>
    /// Static because the constructor calls it before the instance exists. MoveOnZ gives (Z, Y),
    /// since a screen has no depth direction to drag along; any other type throws during
    /// construction.
    /// </summary>
    private static (DimensionType dimension, DragDirection direction) Axes(ToolModeType type) => type switch
    {
        ToolModeType.MoveOnX => (DimensionType.X, DragDirection.X),
        ToolModeType.MoveOnY => (DimensionType.Y, DragDirection.Y),
        ToolModeType.MoveOnZ => (DimensionType.Z, DragDirection.Y),
        _ => throw new NotImplementedException("Not implemented for " + type),
    };

    public override IExecutor GetAllTheTimeExecutor() => new MoveElementsExecutor(DragDirection, DimensionType, ButtonName, ActionType);

    public override IVector2Executor GetShortClickExecutor() => new GlobalPositionSwitcherExecutor();
}
