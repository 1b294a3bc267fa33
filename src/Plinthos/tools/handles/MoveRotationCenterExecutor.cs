/*
 * Shifts the rotation centre of the selected elements along one dimension, leaving the position
 * parameter alone. The constructor targets the selection, and each InnerAct call runs a
 * RotationCenterParameterSetter through OnUpdateFactory and then refreshes the input fields.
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

/// <summary>Moves the rotation centre of the selected elements along the arrow's axis of the element.</summary>
public sealed class MoveRotationCenterExecutor : DragableButtonExecutor
{
    private readonly DimensionType dimensionType;

    public MoveRotationCenterExecutor(DragDirection dragDirection, DimensionType dimensionType, string buttonName, ActionType actionType)
        : base(dragDirection, dimensionType, buttonName, new List<string>(), actionType, true)
    {
        this.dimensionType = dimensionType;
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.SelectedElements, false);
    }

    public override float GetCoeff()
    {
        // The drag scale grows with the depth taken at the start; a depth of 0.5 with the fallback
        // of 120 gives 60.
        float coeff = depthAtStart * (InGameManagerMB?.MoveElementCoeff ?? 120f);
        Vector3Helpers.ThrowIfNan(coeff, "coeff");
        return coeff;
    }

    public override void ComputeDepth() => ComputeDepthFunc();

    public override void InnerAct(float amount)
    {
        // A NaN is dropped here, before it can reach the stored rotation centre.
        if (float.IsNaN(amount))
        {
            Log.Error("amount is Nan " + amount);
            return;
        }
        // The amount goes in as it is, without the doubling that MoveElementsExecutor applies.
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragPositionParamUpdater(ParameterType.RotationCenter),
            new RotationCenterParameterSetter(amount, dimensionType), new Vector2(amount, 0f), ActionCommandType.RotationCenterPosition);
        // Comes after the setter so that the fields are refreshed from the shifted centre.
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }

    public override void EndOfDragSpecificActions() => DimensionsGenerator.Instance.ClearDimensionsGraphics();
}
