using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;

namespace Plinthos.Tools;

/// <summary>Creating elements: the preview follows the aim, a tap moves the aim and the create button makes the element.</summary>
public sealed class CreateElementsMode : CreateModeCommonCode
{
    public CreateElementsMode() : base(ToolModeType.CreateElements, "CreateElementThenEditButtonB", false) => ButtonName2 = "CreateElementThenEditButtonR";

    /// <summary>Whether the shape button should switch to the create mode first: not while the selection is being edited.</summary>
    public static bool ShouldSetCreateMode()
    {
        if (ToolModeTester.IsInMouseMode() && SelectedElements.Instance.AnySelectedElements()) return false;
        return !ToolModeTester.IsInCreateMode();
    }

    public override void DefineSpecificTouchs()
    {
        Handlers.SetShortClickExecutor(new CreateObjectExecutor());
        Handlers.SetAllTheTimeHandler(new CreationModeTargetElementPositionUpdater());
    }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        InitiateMode();
        ColorPickerOpenerCloser.Instance.ReopenIfJustClosed();
        UI.ColorPickersManager.Instance.UpdateRandomColorIfNeeded();
        LayersManager.Instance.ComputeMovingElements();
        CreateModeTransparentElementManager.Instance.CreateTransparentElement();
        ParametersManager.Instance.SetParameterToSize();
        // The precision panel now shows the creation size and the size step, which its + and - buttons move by.
        var precision = UI.InfoManager.Instance.PrecisionPanel;
        precision?.Reinit();
        precision?.SetStepBasedOnCurrentIndex();
    }

    public override void OnModeDeactivatedSpecific()
    {
        base.OnModeDeactivatedSpecific();
        CreateModeTransparentElementManager.Instance.RemoveTransparentElement();
    }

    public override List<string> GetSpecificButtons()
    {
        var list = new List<string>(ButtonsLists.ModesWithPanelAndNavigation);
        list.AddRange(new[]
        {
            "CreationMultipleSwitcher", "ShowPrefabsButtonR", "ColorParameterButtonR", "CreateElementButton", "CreationModeCrossTarget",
            "TangentCreationAngleSwitcher", "RotateTargetXButton", "RotateTargetYButton", "RotateTargetZButton", "ResetTargetRotationButton",
            "PrecisionPanel",
        });
        // A held create button makes elements one after another, at the speed this slider sets.
        if (CreationTypesManager.Instance.CreationTypeIsMultiple) list.Add(FieldNames.CreationSpeedSlider);
        return list;
    }
}
