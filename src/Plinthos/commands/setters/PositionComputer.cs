/*
 * Converts between real centres and displayed coordinates, and applies one typed coordinate to an
 * element. UpdatePosition goes to displayed units, replaces one component and converts back, so
 * the other two keep their values apart from float rounding.
 */
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands.Setters;

/// <summary>
/// Turns a typed coordinate of the displayed position into the element's real centre. The displayed position
/// is the real centre with X mirrored, in grid units.
/// </summary>
public static class PositionComputer
{
    /// <summary>
    /// A centre of (2, 3, 4) shows as (-2, 3, 4) times the grid coefficient.
    /// </summary>
    public static System.Numerics.Vector3 GetDisplayedPositionValue(System.Numerics.Vector3 realCenter) =>
        new System.Numerics.Vector3(-realCenter.X, realCenter.Y, realCenter.Z) * Constants.GridSizeCoeff;

    public static System.Numerics.Vector3 GetDisplayedPositionValueReversed(System.Numerics.Vector3 shown) =>
        new System.Numerics.Vector3(-shown.X, shown.Y, shown.Z) / Constants.GridSizeCoeff;

    /// <summary>
    /// Changes the element at once; a caller that needs the old centre must read it first.
    /// </summary>
    public static void UpdatePosition(GeneratedElement element, float value, int index)
    {
        var axis = index switch
        {
            1 => DimensionType.X,
            2 => DimensionType.Y,
            3 => DimensionType.Z,
            _ => DimensionType.Undefined,
        };
        if (axis == DimensionType.Undefined)
        {
            Log.Error("Undefined for index " + index);
            // An index outside 1 to 3 is logged and then treated as X, so the value is still
            // applied.
            axis = DimensionType.X;
        }
        var shown = GetDisplayedPositionValue(element.Position.RealCenterWorldPosition);
        shown = Vector3Helpers.SetValueOnDim(shown, axis, value);
        element.Position.RealCenterWorldPosition = GetDisplayedPositionValueReversed(shown);
        GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(element, false);
        EditorView.Buttons?.UpdateButtonsSizesAndPositions();
    }
}
