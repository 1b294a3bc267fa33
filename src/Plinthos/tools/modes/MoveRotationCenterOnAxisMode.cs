/*
 * Maps a rotation-centre tool type to an axis and a drag direction for the base class, then passes
 * them to the executor that moves the centre.
 */
using Plinthos.Commands.Setters;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Moving the rotation centre along the element's X or Y axis by its arrow.</summary>
public sealed class MoveRotationCenterOnAxisMode : OnButtonDragMode
{
    public MoveRotationCenterOnAxisMode(ToolModeType type, string buttonName, ActionType actionType)
        : base(type, buttonName, actionType, Axes(type).dimension, Axes(type).direction, ButtonsLists.MoveRotationCenterOnAxisButtons) { }

    /// <summary>
    /// Z is accepted besides X and Y: MoveRotationCenterOnZ gives (Z, Y), so a vertical drag drives
    /// it. A new axis needs its own case here, or constructing its mode throws.
    /// </summary>
    private static (DimensionType dimension, DragDirection direction) Axes(ToolModeType type) => type switch
    {
        ToolModeType.MoveRotationCenterOnX => (DimensionType.X, DragDirection.X),
        ToolModeType.MoveRotationCenterOnY => (DimensionType.Y, DragDirection.Y),
        ToolModeType.MoveRotationCenterOnZ => (DimensionType.Z, DragDirection.Y),
        _ => throw new NotImplementedException("Not implemented for " + type),
    };

    public override IExecutor GetAllTheTimeExecutor() => new MoveRotationCenterExecutor(DragDirection, DimensionType, ButtonName, ActionType);
}
