using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Parameters;

/// <summary>
/// Holds the current parameter kind, the one whose button is highlighted and whose value a touch or drag
/// changes while a parameter is being edited. A parameter button makes its kind current and enters the
/// parameter-edit state; a second press of the same button leaves it; pressing another kind while editing
/// keeps it. The current kind survives the editor's re-initialisations.
/// </summary>
public sealed class ParametersManager
{
    private static readonly AppStatic<ParametersManager> instanceSlot = new();
    private static ParametersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParametersManager Instance => instance ??= new ParametersManager();

    private ParametersManager() => CreationLog.Singleton(this);

    /// <summary>The current kind; the position at start.</summary>
    public ParameterType CurrentParameterType { get; set; } = ParameterType.Position;

    /// <summary>Whether the parameter buttons panel is shown in the modes that offer it.</summary>
    public bool IsDisplayingAllParameters { get; set; } = true;

    /// <summary>True while a parameter is being edited in create or selection mode (the tool modes' parameter-edit state).</summary>
    public bool IsInParameterEditState
    {
        get => EditingTools.Source.IsInUpdateParameterInCreateOrSelectedElementsMode;
        private set => EditingTools.Source.IsInUpdateParameterInCreateOrSelectedElementsMode = value;
    }

    /// <summary>The entry of the current kind.</summary>
    public Parameter CurrentParameter => ParametersValuesManager.Instance.GetParameter(CurrentParameterType);

    public void SetParameterToParentElement() => SetParameter(ParameterType.ParentElement);
    public void SetParameterToPosition() => SetParameter(ParameterType.Position);
    public void SetParameterToAngle() => SetParameter(ParameterType.Angle);
    public void SetParameterToSize() => SetParameter(ParameterType.Size);
    public void SetParameterToColor() => SetParameter(ParameterType.Color);
    public void SetParameterToTransparency() => SetParameter(ParameterType.Transparency);
    public void SetParameterToKinematic() => SetParameter(ParameterType.KinematicGravity);
    public void SetParameterToPrefab() => SetParameter(ParameterType.Prefab);

    /// <summary>A parameter button press.</summary>
    public void SetParameter(ParameterType newParameterType)
    {
        var store = ParametersValuesManager.Instance;
        // Any other parameter than the parent leaves the set-parent mode first.
        if (newParameterType != ParameterType.ParentElement && EditingTools.Source.IsInSetParentElement()) EditingTools.Source.CloseParentParameter();
        var old = CurrentParameterType;
        store.GetParameter(old).OnParameterDeactivation();
        CurrentParameterType = newParameterType;
        if (newParameterType == old || !IsInParameterEditState) IsInParameterEditState = !IsInParameterEditState;
        EditingTools.Source.HandleSwitch(true);
        // Leaving the edit state has deactivated the kind already; the info line goes back to the mode's title.
        if (IsInParameterEditState) store.GetParameter(newParameterType).OnParameterActivation();
        else EditingTools.Source.SetMouseModeTitle();
        UpdateButtons(false);
    }

    /// <summary>Leaves the parameter-edit state; the current kind stays.</summary>
    public void ClearParameters(bool shouldDeselect)
    {
        IsInParameterEditState = false;
        EditingTools.Source.HandleSwitch(true);
        UpdateButtons(false);
    }

    public void CurrentParameterDeactivate() => CurrentParameter.OnParameterDeactivation();

    /// <summary>Recolours the parameter buttons, then shows the fields the new state asks for and lays them out again.</summary>
    public void UpdateButtons(bool shouldDeselect)
    {
        ColorParametersButtons();
        if (EditorView.Buttons?.AreFieldsCreated != true) return;
        EditorView.Buttons?.HideAndDisplayAllFields();
        EditorView.Buttons?.UpdateButtonsSizesAndPositions();
    }

    /// <summary>Only the current kind's buttons show as selected, and only while a parameter is being edited.</summary>
    public void ColorParametersButtons()
    {
        foreach (var parameter in ParametersValuesManager.Instance.Parameters.Values) parameter.ColorButton(CurrentParameterType);
    }

    public void DiscolorParametersButtons()
    {
        foreach (var parameter in ParametersValuesManager.Instance.Parameters.Values) parameter.DisColorButton();
    }

    /// <summary>The current kind's fields, then its first button while it is being edited.</summary>
    public List<string> GetCurrentParameterSpecificButtons()
    {
        var current = CurrentParameter;
        var names = current.GetSpecificButtons();
        if (IsInParameterEditState) names.Add(current.ButtonFieldName1);
        return names;
    }

    /// <summary>Both button names of every kind that is not hidden, in store order.</summary>
    public List<string> GetParametersButtonFieldNames()
    {
        var names = new List<string>();
        foreach (var parameter in ParametersValuesManager.Instance.Parameters.Values)
        {
            if (parameter.IsHidden) continue;
            names.Add(parameter.ButtonFieldName1);
            names.Add(parameter.ButtonFieldName2);
        }
        return names;
    }

    public void SetShowingParametersButtons(bool isDisplaying) => IsDisplayingAllParameters = isDisplaying;

    public void ResetShowingParametersButtons() => IsDisplayingAllParameters = false;

    public void ReverseShowingParametersButtons() => IsDisplayingAllParameters = !IsDisplayingAllParameters;

    public bool IsCurrentParameterColor() => CurrentParameterType == ParameterType.Color;
    public bool IsCurrentParameterPrefab() => CurrentParameterType == ParameterType.Prefab;
    public bool IsCurrentParameterPosition() => CurrentParameterType == ParameterType.Position;
    public bool IsCurrentParameterAngle() => CurrentParameterType == ParameterType.Angle;
    public bool IsCurrentParameterParentGroup() => CurrentParameterType == ParameterType.ParentElement;

    public bool CurrentParameterUseNavigation() => CurrentParameter.UseNavigation;

    public void OnDrag() => CurrentParameter.OnDrag();

    public void InitCurrentParameter() => CurrentParameter.Init();

    public void SetUpdateParametersMode() =>
        EditingTools.Source.SetToolType(ToolModeType.UpdateParametersGeneralMode);
}
