using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// What the creation modes share: edits go to the values of the next element, and the colour picker stays
/// open while the colour of that element is being edited or the creation goes on as a line.
/// </summary>
public abstract class CreateModeCommonCode : ToolMode
{
    protected CreateModeCommonCode(ToolModeType type, string buttonName, bool useColorHighlighting)
        : base(type, buttonName, ActionType.CreationButtonClicked, useColorHighlighting) { }

    public override void OnModeActivatedSpecific(bool comeFromPreviousModeReactivate, bool shouldDeselect)
    {
        base.OnModeActivatedSpecific(comeFromPreviousModeReactivate, shouldDeselect);
        if (!ParameterSelector.Instance.IsInCreateElementOnUpdateColor()) ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
        TargetedElementsManager.Instance.SetTargetedElement(TargetedElementsTypeEnum.CurrentParameter, false);
        ParametersManager.Instance.DiscolorParametersButtons();
    }

    /// <summary>
    /// The selection gets its own colours back; the colour picker closes unless its colour is being edited or
    /// the creation continues in the line mode, where the user keeps picking colours for the next elements.
    /// </summary>
    public override void OnModeDeactivatedSpecific()
    {
        if (UseSelectedElementColorHighlighting) GeneratedElementsManager.Instance.ResetDefinedColorToPreviouslySelectedObjects();
        bool continuesAsLine = ToolModesManager.Instance.CurrentToolModeType == ToolModeType.CreateLine;
        if (!continuesAsLine && !ParameterSelector.Instance.IsInCreateElementOnUpdateColor()) ColorPickerOpenerCloser.Instance.CloseColorPickerUI();
    }

    public override void InitHighlightSelectedElementParameter() =>
        UseSelectedElementColorHighlighting = ParametersValuesManager.Instance.GetCurrentParameter()?.UseHighlightSelectedElement() ?? false;
}
