using Plinthos.Engine.Core;
using Plinthos.Parameters;
using Plinthos.UI;

namespace Plinthos.Tools;

/// <summary>
/// Whether an editor parameter is open for editing, and what that edit targets: the values of the next
/// created element (entered from create mode, or with nothing selected) or the selected elements. The
/// state is one flag for the whole app; opening a parameter never changes the tool mode.
/// </summary>
public sealed class ParameterSelector
{
    private static readonly AppStatic<ParameterSelector> instanceSlot = new();
    private static ParameterSelector instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParameterSelector Instance => instance ??= new ParameterSelector();

    private ParameterSelector() => CreationLog.Singleton(this);

    /// <summary>The family that parameter editing was entered from: set at every request of create mode or mouse mode.</summary>
    public MainType PreviousToolModeMainType = MainType.Other;

    /// <summary>True while a parameter of the next creation or of the selected elements is being edited.</summary>
    public bool isInUpdateParameterInCreateOrSelectedElementsMode;

    public bool IsInUpdateParameterInCreateOrSelectedElementsMode
    {
        get => isInUpdateParameterInCreateOrSelectedElementsMode;
        set => isInUpdateParameterInCreateOrSelectedElementsMode = value;
    }

    /// <summary>Closes parameter editing; true when a parameter was open. The parameter buttons lose their colour in any case.</summary>
    public bool ReleaseParameter()
    {
        bool wasOpen = isInUpdateParameterInCreateOrSelectedElementsMode;
        if (wasOpen)
        {
            isInUpdateParameterInCreateOrSelectedElementsMode = false;
            HandleSwitch(true);
            DimensionsGenerator.Instance.ClearDimensionsGraphics();
            InGameUIHandler.Instance.HideAndDisplayAllFields();
            InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
        }
        ParametersManager.Instance.DiscolorParametersButtons();
        return wasOpen;
    }

    /// <summary>Recomputes the back-end state after the editing flag changed.</summary>
    public void HandleSwitch(bool skip)
    {
        if (!isInUpdateParameterInCreateOrSelectedElementsMode) ParametersManager.Instance.CurrentParameter?.OnParameterDeactivation();
        UpdateBackEndMode(GetParameterToolType());
        if (!skip) InfoManager.Instance.SetToolModeTitle(ActionType.MouseMode);
    }

    /// <summary>Closes editing without the release's side effects.</summary>
    public void ResetIsInUpdateParameterInCreateOrSelectMode()
    {
        isInUpdateParameterInCreateOrSelectedElementsMode = false;
        HandleSwitch(true);
    }

    /// <summary>Inverts the editing flag, except that a changed parameter keeps open editing open.</summary>
    public void HandleSwitchIsInUpdateParameterInCreateMode(bool parameterChanged)
    {
        if (!(isInUpdateParameterInCreateOrSelectedElementsMode && parameterChanged))
            isInUpdateParameterInCreateOrSelectedElementsMode = !isInUpdateParameterInCreateOrSelectedElementsMode;
        HandleSwitch(true);
    }

    /// <summary>True while the colour parameter is edited in create or selection mode (the colour picker then stays open across a mode change).</summary>
    public bool IsInCreateElementOnUpdateColor() =>
        isInUpdateParameterInCreateOrSelectedElementsMode && ParametersManager.Instance.CurrentParameterType == ParameterType.Color;

    /// <summary>The state the editing flag, the family it was entered from and the selection stand for; never made the current mode.</summary>
    public ToolModeType GetParameterToolType()
    {
        if (isInUpdateParameterInCreateOrSelectedElementsMode)
        {
            if (PreviousToolModeMainType == MainType.Create) return ToolModeType.UpdateInCreateMode;
            return Model.SelectedElements.Instance.AnySelectedElements() ? ToolModeType.UpdateSelectedElements : ToolModeType.UpdateInCreateMode;
        }
        return PreviousToolModeMainType == MainType.SelectUpdate ? ToolModeType.MouseSelection : ToolModeType.CreateElements;
    }

    public void UpdateBackEndMode(ToolModeType type)
    {
        ToolModeTester.isInUpdateInCreateMode = type == ToolModeType.UpdateInCreateMode;
        ToolModeTester.isInUpdateSelectedElements = type == ToolModeType.UpdateSelectedElements;
    }
}
