using Plinthos.Engine.Core;

namespace Plinthos.UI;

/// <summary>
/// Hides every button at once while the user works directly in the scene (a handle drag, a view-centre glide,
/// a help step being prepared, a cleared screen) and brings them back afterwards.
/// </summary>
public sealed class AutoHideButtonsManager
{
    /// <summary>The field left visible by <see cref="HideAllButtonsExceptInfo"/>.</summary>
    public const string InfoFieldName = "InfoHelpFieldBG_L";

    private static readonly AppStatic<AutoHideButtonsManager> instanceSlot = new();
    private static AutoHideButtonsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AutoHideButtonsManager Instance => instance ??= new AutoHideButtonsManager();

    private AutoHideButtonsManager()
    {
        CreationLog.Singleton(this);
        // The visibility pass of the frame asks this switch through its neighbour entry.
        InterfaceNeighbours.AllButtonsAreHidden.Value = () => AllButtonsAreHidden;
    }

    public bool AllButtonsAreHidden { get; private set; }

    /// <summary>Hides (true) or shows again (false) every button.</summary>
    public void HideAllButtons(bool hide) => HideAllButtons(hide, new List<string>());

    /// <summary>Hides or shows every button but the exempted fields, which stay as they are shown.</summary>
    public void HideAllButtons(bool hide, List<string> exemptedFieldNames)
    {
        var handler = InGameUIHandler.Instance;
        handler.SetSkippedFieldname(exemptedFieldNames ?? new List<string>());
        AllButtonsAreHidden = hide;
        // The drag rectangle belongs to the buttons' layer: drawn exactly when they are.
        UIDrawerManager.Instance.ShowDragRectangle = !hide;
        if (hide) handler.HideAllButtons(true);
        else UpdateButtonsVisibility();
    }

    public void HideAllButtonsExceptInfo() => HideAllButtons(true, new List<string> { InfoFieldName });

    /// <summary>Re-applies the visibility of every field and of the titles; nothing while all buttons are hidden.</summary>
    public void UpdateButtonsVisibility()
    {
        if (AllButtonsAreHidden) return;
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        InfoManager.Instance.HandleTitleVisibility(false);
        InfoManager.Instance.HandleTitleVisibility(true);
    }
}
