using Plinthos.Files;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Parameters.Panel;
using Plinthos.Tools;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the menus, the inventory, the shapes panel and the screenshot.</summary>
    private void RegisterMenusActions(ButtonActionTable table)
    {
        table.Register(ButtonId.MenuButton, _ =>
        {
            Click();
            Menu?.OnMainMenuItemClick();
        });
        table.Register(ButtonId.ScreenShotButton, _ =>
        {
            Click();
            if (!ToolModeTester.IsInNavigateByClickMode()) SelectedElements.Instance.DeselectSelectedElements(false);
            ScreenShotManager.Instance.ScreenShot(false, false);
        });
        table.Register(ButtonId.SelectedElementActionsButton, _ =>
        {
            Click();
            ToolsMenu?.OnSelectedElementsActionsButtonClick();
        });
        table.Register(ButtonId.ApplicationConfigurationButton, _ =>
        {
            Click();
            Menu?.OnAppConfigurationClick();
        });
        table.Register(ButtonId.OpenModel, _ =>
        {
            EditorState.Screens.OpenTheOpenCreationScene(FileAccessSceneType.OpenShape);
            Click();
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
        table.Register(ButtonId.CurrentModeButton, _ => ShowModesButtons());
        table.Register(ButtonId.BackToAllShapes, _ =>
        {
            Click();
            InventoryManager.Instance.SwitchToShapesPanel1();
            InventoryManager.Instance.UpdateInventoryAndShapesVisibility(false);
        });
        table.Register(ButtonId.PreviousShape, _ => SingleShapeGenerator.Instance.ShowPreviousShape());
        table.Register(ButtonId.NextShape, _ => SingleShapeGenerator.Instance.ShowNextShape());
    }
}
