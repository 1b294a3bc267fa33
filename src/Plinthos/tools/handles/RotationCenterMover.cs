using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Setters;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools.Handles;

/// <summary>The two rotation-centre buttons: back to the real centre, or the shift of the last drag again. Each press is one undoable command.</summary>
public static class RotationCenterMover
{
    public static void ResetRotationCenterToZero()
    {
        UpdateSelectedElementsRotationCenter(Vector3.Zero);
        InfoManager.Instance.DisplayRotationCenterResetInfo();
    }

    public static void SetRotationCenterToSameAsLastTime()
    {
        if (!RotationCenterParameterSetter.LastRotationCenterShiftIsDefined)
        {
            Log.Error("Unexpected LastRotationCenterShiftIsDefined not defined");
            return;
        }
        UpdateSelectedElementsRotationCenter(RotationCenterParameterSetter.LastRotationCenterShift);
        InfoManager.Instance.DisplaySetRotationCenterToSameAsLastTimeInfo();
    }

    /// <summary>Gives every targeted element exactly this shift of its rotation centre.</summary>
    public static void UpdateSelectedElementsRotationCenter(Vector3 shift)
    {
        OnUpdateFactory.Instance.ExecuteAndSave(new OnDragPositionParamUpdater(ParameterType.RotationCenter),
            new FixValueRotationCenterParameterSetter(shift), Vector2.Zero, ActionCommandType.RotationCenterPosition);
        InputFieldsManager.Instance.UpdateInputFieldsVisibilityPositionsAndValues(true);
    }
}
