/*
 * Connects the menu, open-model and shape-arrow buttons to the scene's menus and the screens. Menu
 * and ToolsMenu are looked up when a tap first needs them. A lookup that finds nothing is not
 * kept: that tap only plays its click, and the next one searches again.
 */
using Plinthos.Parameters.Panel;

namespace Plinthos.UI;

public sealed partial class RunModeActionSpecificator
{
    /// <summary>The actions of the menus, the open screen and the shapes panel's arrows (the inventory's own buttons register theirs).</summary>
    private void RegisterMenusActions(ButtonActionTable table)
    {
        table.Register(ButtonId.MenuButton, _ =>
        {
            Click();
            Menu?.OnMainMenuItemClick();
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
        // No Click() here, because ShowModesButtons plays it and a second call would double the
        // sound.
        table.Register(ButtonId.CurrentModeButton, _ => ShowModesButtons());
        table.Register(ButtonId.PreviousShape, _ => SingleShapeGenerator.Instance.ShowPreviousShape());
        table.Register(ButtonId.NextShape, _ => SingleShapeGenerator.Instance.ShowNextShape());
    }
}
