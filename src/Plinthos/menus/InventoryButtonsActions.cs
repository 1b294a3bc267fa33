using Plinthos.Files;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>
/// The actions of the inventory's and the shapes panel's buttons and of the screenshot button, registered into the
/// in-game buttons' table when it is built.
/// </summary>
public static class InventoryButtonsActions
{
    private static void Click() => SoundsController.Instance.PlayClickSound();

    /// <summary>Registers the actions when the table is built.</summary>
    public static void Connect() => RunModeActionSpecificator.BuildingActions += Register;

    /// <summary>Gives the inventory's, the shapes panel's and the screenshot's buttons their actions.</summary>
    public static void Register(ButtonActionTable table)
    {
        table.Register(ButtonId.ScreenShotButton, _ =>
        {
            Click();
            if (!ToolModeTester.IsInNavigateByClickMode()) SelectedElements.Instance.DeselectSelectedElements(false);
            ScreenShotManager.Instance.ScreenShot(false, false);
        });
        table.Register(ButtonId.ModelButton, _ =>
        {
            InventoryMB.Current?.SelectModel(InventoryMB.BlueManModelItem, false, false);
            Click();
        });
        table.Register(ButtonId.ExportModel, _ =>
        {
            Click();
            InventoryManager.Instance.ScreenShotAndPrepareExportModel();
        });
        table.Register(ButtonId.ImportModel, _ =>
        {
            Click();
            InventoryMB.Current?.ImportSelectedModel();
        });
        table.Register(ButtonId.CharactersGroupButton, _ =>
        {
            Click();
            InventoryMB.Current?.SelectTopCategory(3);
        });
        table.Register(ButtonId.ShowInventoryButton, _ =>
        {
            Click();
            EditorState.Screens.SetArrivedFromInGame();
            InventoryManager.Instance.PrepareInventoryForImport(false);
        });
        table.Register(ButtonId.ShapesGroupButton, _ => InventoryMB.Current?.ShowShapes());
        table.Register(ButtonId.BackToAllShapes, _ =>
        {
            Click();
            InventoryManager.Instance.SwitchToShapesPanel1();
            InventoryManager.Instance.UpdateInventoryAndShapesVisibility(false);
        });
    }
}
