using Plinthos.Files;
using Plinthos.Frame;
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
            ScenesManager.Instance.InventoryMB?.SelectModel(InventoryMB.BlueManModelItem, false, false);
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
            ScenesManager.Instance.InventoryMB?.ImportSelectedModel();
        });
        table.Register(ButtonId.CharactersGroupButton, _ =>
        {
            Click();
            ScenesManager.Instance.InventoryMB?.SelectTopCategory(3);
        });
        table.Register(ButtonId.ShowInventoryButton, _ =>
        {
            Click();
            ScenesManager.Instance.SetArrivedFromInGame();
            InventoryManager.Instance.PrepareInventoryForImport(false);
        });
        table.Register(ButtonId.ShapesGroupButton, _ => ScenesManager.Instance.InventoryMB?.ShowShapes());
        table.Register(ButtonId.BackToAllShapes, _ =>
        {
            Click();
            InventoryManager.Instance.SwitchToShapesPanel1();
            InventoryManager.Instance.UpdateInventoryAndShapesVisibility(false);
        });
    }
}
