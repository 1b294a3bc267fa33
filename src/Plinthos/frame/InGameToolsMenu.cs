using Plinthos.Engine.UI;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Frame;

/// <summary>The tools side of the editor: the picture of the current tool mode and the panel of actions on the selected elements.</summary>
public class InGameToolsMenu : BaseBehaviour, IToolsMenu
{
    private InGameMenu inGameMenu;
    private bool selectedElementsActionsPanelIsVisible;

    public bool SelectedElementsActionsPanelIsVisible => selectedElementsActionsPanelIsVisible;

    protected override void OnCreated() => inGameMenu = GameObject.GetComponent<InGameMenu>();

    protected override void Start() => SetSelectedElementsActionsOn();

    public void SetSelectedElementsActionsOn()
    {
        selectedElementsActionsPanelIsVisible = true;
        SelectedElementsActionsPanelUpdate(false);
    }

    public void SetSelectedElementsActionsOff()
    {
        selectedElementsActionsPanelIsVisible = false;
        SelectedElementsActionsPanelUpdate(false);
    }

    /// <summary>
    /// The "…" button: the actions panel switches off or on, the open parameter closes and the fields are shown again, so
    /// that the panel follows at once.
    /// </summary>
    public void OnSelectedElementsActionsButtonClick()
    {
        SoundsController.Instance.PlayClickSound();
        selectedElementsActionsPanelIsVisible = !selectedElementsActionsPanelIsVisible;
        SelectedElementsActionsPanelUpdate(false);
        if (!InGameUIHandler.IsCreated) return;
        RunModeActionSpecificator.Instance.CloseParameterAction(true);
        InGameUIHandler.Instance.UpdateToolsVisibility();
    }

    /// <summary>
    /// After the actions panel was switched: the in-game menu closes, and with <paramref name="updateInfo"/> the mode title
    /// names the panel (on) or the select-and-move mode (off).
    /// </summary>
    public void SelectedElementsActionsPanelUpdate(bool updateInfo)
    {
        inGameMenu?.ClearMenus();
        if (!updateInfo || !InGameUIHandler.IsCreated) return;
        if (selectedElementsActionsPanelIsVisible) InfoManager.Instance.SetSelectedElementsActionsInfo();
        else InfoManager.Instance.SetToolInfo(ActionType.MouseMode);
    }

    public void ModePanelUpdate()
    {
        inGameMenu?.ClearMenus();
        ButtonColorManager.Instance.SetButtonsColors(Tools.ToolModesManager.Instance.CurrentToolModeType);
    }

    public void ClearToolsMenus(bool alsoSelectedElementsActionsPanel)
    {
        if (alsoSelectedElementsActionsPanel) selectedElementsActionsPanelIsVisible = false;
    }

    public bool ShouldHide(string fieldName) => ButtonsLists.MainButtons.Contains(fieldName) && GetShouldHide(fieldName);

    public bool GetShouldHide(string fieldName) => fieldName == "SelectedElementsActionsPanel" && !selectedElementsActionsPanelIsVisible;

    public void HandleSelectedElementsActionsButtonVisibility(bool visible)
    {
        InGameUIHandler.Instance.DisplayFromDictionary("SelectedElementsActionsButton", visible);
        // The panel stays hidden while the user has it switched off, in every visibility pass.
        InGameUIHandler.Instance.DisplayFromDictionary("SelectedElementsActionsPanel", visible && !GetShouldHide("SelectedElementsActionsPanel"));
    }

    public void UpdateCurrentModeImageAndClearMenu()
    {
        var mode = Tools.ToolModesManager.Instance.CurrentToolModeType;
        ScenesManager.Instance.InGameManagerMB?.SetCurrentModeImage(mode);
        ButtonColorManager.Instance.SetButtonsColors(mode);
        ButtonsIconsManager.Instance.Setter.ShowStates();
    }
}
