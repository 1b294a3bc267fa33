using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Places each target of the shooter tutorial on a side of the grid other than the last one's.</summary>
public sealed class ShooterTutorialPositionGetter
{
    public enum GridSideEnum { Top = 0, Right = 1, Bottom = 2, Left = 3 }

    /// <summary>Half the grid's width times 1.5: the targets stand just outside the grid (20 wide).</summary>
    public static readonly float max = Constants.GridSize * 0.5f * 1.5f;
    public static readonly float min = -max;

    private int previousGridSide = (int)GridSideEnum.Bottom;

    public GridSideEnum PreviousGridSide => (GridSideEnum)previousGridSide;

    /// <summary>Moves the target by a fresh offset on a new side and answers the offset.</summary>
    public Vector3 SetNewTargetedModelPosition(int elementId)
    {
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(elementId, true, false) || store.GetElement(elementId, false) is not { PivotObject: not null } element)
        {
            Log.Error("Unexpected element does not exist. elementId: " + elementId);
            return Vector3.Zero;
        }
        var offset = ComputeNewTargetedModelRandomPosition();
        element.PivotObject.Transform.Position += offset;
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
        return offset;
    }

    public Vector3 ComputeNewTargetedModelRandomPosition()
    {
        int side;
        do side = EngineRandom.Range(0, 4);
        while (side == previousGridSide);
        previousGridSide = side;
        ComputeXandZ((GridSideEnum)side, out float x, out float z);
        return new Vector3(x, 0f, z);
    }

    public static void ComputeXandZ(GridSideEnum gridSide, out float x, out float z)
    {
        switch (gridSide)
        {
            case GridSideEnum.Top: x = EngineRandom.Range(min, max); z = max; break;
            case GridSideEnum.Bottom: x = EngineRandom.Range(min, max); z = min; break;
            case GridSideEnum.Right: x = max; z = EngineRandom.Range(min, max); break;
            default: x = min; z = EngineRandom.Range(min, max); break;
        }
    }

    /// <summary>One side drawn uniformly, whatever the last one was.</summary>
    public static GridSideEnum GetGridSide() => (GridSideEnum)EngineRandom.Range(0, 4);
}
