using Plinthos.Engine.Core;
using Plinthos.Parameters;

namespace Plinthos.UI;

/// <summary>Whether the advanced parameter buttons are shown; every change has the tool visibility re-applied.</summary>
public sealed class AdvancedParametersManager
{
    private static readonly AppStatic<AdvancedParametersManager> instanceSlot = new();
    private static AdvancedParametersManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AdvancedParametersManager Instance => instance ??= new AdvancedParametersManager();

    private AdvancedParametersManager() => CreationLog.Singleton(this);

    public bool AdvancedButtonsAreDisplayed { get; private set; }

    public void SetDisplayAdvancedParameter()
    {
        AdvancedButtonsAreDisplayed = true;
        UpdateToolsVisibility();
    }

    /// <summary>Hides the advanced parameter buttons.</summary>
    public void ClearDetailedButtonsVisibility()
    {
        AdvancedButtonsAreDisplayed = false;
        UpdateToolsVisibility();
    }

    /// <summary>Flips the advanced buttons; showing them lets go of the current parameter so none of them looks chosen.</summary>
    public void ReverseAdvancedButtonsVisibility(bool showInfo)
    {
        bool wasDisplayed = AdvancedButtonsAreDisplayed;
        AdvancedButtonsAreDisplayed = !wasDisplayed;
        if (!wasDisplayed) ParametersManager.Instance.ClearParameters(true);
        UpdateToolsVisibility();
        if (showInfo) InfoManager.Instance.SetDetailedParameterInfo(AdvancedButtonsAreDisplayed);
    }

    /// <summary>Shows the advanced buttons exactly when the button is one of them (a help animation about to show it).</summary>
    public void DisplayAdvancedParameterIfNeeded(ButtonId buttonId)
    {
        AdvancedButtonsAreDisplayed = ButtonsLists.DetailedButtons.Contains(ButtonsManager.GetFieldName(buttonId));
        UpdateToolsVisibility();
    }

    // The mode icons do not depend on this flag, so only the fields are re-applied.
    public void UpdateToolsVisibility() => InGameUIHandler.Instance.UpdateToolsVisibility();
}
