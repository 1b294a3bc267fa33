using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>The advanced/basic switch of the interface. The editor stays in advanced mode for the whole run.</summary>
public sealed class AdvancedButtonsManager
{
    private static readonly AppStatic<AdvancedButtonsManager> instanceSlot = new();
    private static AdvancedButtonsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AdvancedButtonsManager Instance => instance ??= new AdvancedButtonsManager();

    private AdvancedButtonsManager() => CreationLog.Singleton(this);

    /// <summary>Fields hidden in basic mode (none).</summary>
    public readonly List<string> AdvancedFields = new();

    public bool IsAdvancedMode { get; private set; } = true;

    /// <summary>The stored flag does not change the mode: the editor stays advanced.</summary>
    public void SetAdvancedMode(bool isAdvanced) => SetAdvancedMode();

    public void SetAdvancedMode()
    {
        IsAdvancedMode = true;
        UpdateThingsBasedOnIsAdvancedMode();
    }

    public bool IsBasicField(string fieldName) => !AdvancedFields.Contains(fieldName);

    public bool ShouldHideButton(string fieldName) => !IsAdvancedMode && AdvancedFields.Contains(fieldName);

    public void UpdateThingsBasedOnIsAdvancedMode() => InGameUIHandler.Instance.HideAndDisplayAllFields();
}
