using Plinthos.Commands.Setters;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Resizing the selection by one of its handles (top, bottom, left, right, the uniform corner or the floor
/// handle); the mode's type gives its axis, drag direction and signs.
/// </summary>
public sealed class ResizeMode : OnButtonDragMode
{
    public ResizeMode(ToolModeType type, string buttonName, ActionType actionType)
        : base(type, buttonName, actionType, Axes(type).dimension, Axes(type).direction, ButtonsLists.ResizeButtons)
    {
        (_, _, sign, sign2) = Axes(type);
    }

    private readonly int sign, sign2;

    /// <summary>+1 or -1: which way along the axis the handle stretches.</summary>
    public int Sign => sign;
    /// <summary>Its sum with <see cref="Sign"/> is 0 for the top and bottom handles only.</summary>
    public int Sign2 => sign2;

    private static (DimensionType dimension, DragDirection direction, int sign, int sign2) Axes(ToolModeType type) => type switch
    {
        ToolModeType.ResizeTop => (DimensionType.Y, DragDirection.Y, 1, -1),
        ToolModeType.ResizeBottom => (DimensionType.Y, DragDirection.Y, -1, 1),
        ToolModeType.ResizeLeft => (DimensionType.X, DragDirection.X, -1, -1),
        ToolModeType.ResizeRight => (DimensionType.X, DragDirection.X, 1, 1),
        ToolModeType.ResizeXYZ => (DimensionType.XYZ, DragDirection.X, 1, 1),
        ToolModeType.ResizeXZ => (DimensionType.XZ, DragDirection.X, 1, 1),
        // The near and far handles stretch along the depth, dragged up and down the screen.
        ToolModeType.ResizeZNear => (DimensionType.Z, DragDirection.Y, -1, -1),
        ToolModeType.ResizeZFar => (DimensionType.Z, DragDirection.Y, 1, 1),
        _ => throw new NotImplementedException("Not implemented for " + type),
    };

    public override IExecutor GetAllTheTimeExecutor() => new ResizeElementsExecutor(DragDirection, DimensionType, ButtonName, ActionType, sign, sign2);

    public override IVector2Executor GetShortClickExecutor() => new ResizeTypeSwitcherExecutor();

    public override void ExtraAction()
    {
        base.ExtraAction();
        var ui = InGameUIHandler.Instance;
        foreach (var name in ButtonsLists.Resize3DArrowsFieldNames) ui.DisplayFromDictionary(name, false);
        foreach (var name in ButtonsLists.Resize3DLinesFieldNames) ui.DisplayFromDictionary(name, false);
    }
}
