/*
 * Translates a mode type into a rotation axis and a drag direction for the shared drag base, and
 * supplies the executors which that base plugs into the handlers on each activation.
 */
using Plinthos.Commands.Setters;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>Rotating the selection around one axis by its ring; the X ring is dragged up and down, the Y ring sideways.</summary>
public sealed class RotateMode : OnButtonDragMode
{
    public RotateMode(ToolModeType type, string buttonName, ActionType actionType)
        : base(type, buttonName, actionType, Axes(type).dimension, Axes(type).direction, ButtonsLists.RotationsButtons) { }

    /// <summary>
    /// Evaluated twice per construction, in the arguments of the base call, where no instance
    /// member can be used yet. A type outside these three throws there, which stops the building of
    /// the whole registry.
    /// </summary>
    private static (DimensionType dimension, DragDirection direction) Axes(ToolModeType type) => type switch
    {
        ToolModeType.RotateX => (DimensionType.X, DragDirection.Y),
        ToolModeType.RotateY => (DimensionType.Y, DragDirection.X),
        ToolModeType.RotateZ => (DimensionType.Z, DragDirection.Y),
        _ => throw new NotImplementedException("Not implemented for " + type),
    };

    public override IExecutor GetAllTheTimeExecutor() =>
        new RotateElementsExecutor(DragDirection, DimensionType, ButtonName, ActionType, GetExtraButtons(), false);

    public override IVector2Executor GetShortClickExecutor() => new GlobalRotationSwitcherExecutor();
}
