/*
 * Turns the amount of an arrow drag into a shift of the selected elements along one dimension. The
 * constructor targets the selection and stores the depth coefficient that the local shift setter
 * reads through a hook. Each InnerAct call then doubles the amount and runs a setter through
 * OnUpdateFactory, while the paired updater leaves the editor parameters alone.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>Moves the selected elements along the arrow's axis (world axes or the element's own).</summary>
public sealed class MoveElementsExecutor : DragableButtonExecutor
{
    /// <summary>
    /// Static, so it holds one value for the latest executor built; constructing another overwrites
    /// it.
    /// </summary>
    private static readonly AppStatic<float> usedDepthFromStart = new(1f);

    /// <summary>The depth-band coefficient of the current move drag; the local shift setter reads it.</summary>
    public static float UsedDepthFromStart { get => usedDepthFromStart.Value; set => usedDepthFromStart.Value = value; }

    private readonly DimensionType dimensionType;

    public MoveElementsExecutor(DragDirection dragDirection, DimensionType dimensionType, string buttonName, ActionType actionType)
        : base(dragDirection, dimensionType, buttonName, new List<string>(), actionType, true)
    {
        this.dimensionType = dimensionType;
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
        UsedDepthFromStart = ComputeDepthFromStart();
    }

    public override float GetCoeff()
    {
        // Scales with the depth taken at the start: with the fallback of 120, a depth of 2 gives
        // 240.
        float coeff = depthAtStart * (InGameManagerMB?.MoveElementCoeff ?? 120f);
        Vector3Helpers.ThrowIfNan(coeff, "coeff");
        return coeff;
    }

    public override void ComputeDepth() => ComputeDepthFunc();

    public override void InnerAct(float amount)
    {
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        // An amount of 1.5 reaches the setter as 3.
        MoveElements(2f * amount);
    }

    private void MoveElements(float amount)
    {
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        // The shift has a single axis, chosen by dimensionType, so Y stays zero.
        var amounts = new Vector2(amount, 0f);
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragPositionParamUpdater(ParameterType.Position),
            new LocalShiftPositionParameterSetter(amounts, dimensionType), amounts, ActionCommandType.Position);
    }

    // A move keeps the camera target where it is.
    public override void EndOfDragSpecificActions() => DimensionsGenerator.Instance.ClearDimensionsGraphics();

    public override void ResetDragableButtonPosition() { }
}
