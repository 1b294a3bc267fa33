using Plinthos.Engine.Core;
using System.Numerics;

namespace Plinthos.Parameters;

/// <summary>The position a new element is aimed at.</summary>
public sealed class PositionParameter : Vector3Parameter
{
    /// <summary>The default position.</summary>
    public static readonly Vector3 defaultShiftPosition = new(2f, 0f, 0f);

    public PositionParameter()
        : base(ParameterType.Position, Finder.NoButton, Finder.NoButton, ActionType.Undefined, defaultShiftPosition,
            SoundType3D.DragPosition, "Position", false, true, true, true, true, true, true)
    {
    }

    private static readonly AppStatic<Action> showDimensionGraphics = new(null);

    /// <summary>Draws the dimension graphics of the selection when the editing mode asks for them (the tools install it).</summary>
    public static Action ShowDimensionGraphics { get => showDimensionGraphics.Value; set => showDimensionGraphics.Value = value; }

    public override void UpdateDimensionsUIAndButtonsColors() => ShowDimensionGraphics?.Invoke();

    public override List<string> GetSpecificButtons() => new();
}
