using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>The inventory panel: browses, opens, saves and imports creations and models by category.</summary>
public class InventoryMB : BaseBehaviour
{
    private bool initialised;

    /// <summary>Once only: selects the first top category.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
    }

    /// <summary>The built-in figure model's item (none until the model items are built).</summary>
    public static object BlueManModelItem;

    /// <summary>Selects the model for saving or opening according to the inventory mode.</summary>
    public void SelectModel(object modelItem, bool actionOnReclick, bool saving) => ComesLater.Feature("InventoryMB.SelectModel");

    /// <summary>Opens the selected model for import and switches to the create mode.</summary>
    public void ImportSelectedModel() => ComesLater.Feature("InventoryMB.ImportSelectedModel");

    /// <summary>Selects that top category and its sub-categories.</summary>
    public void SelectTopCategory(int headerId) => ComesLater.Feature("InventoryMB.SelectTopCategory");

    /// <summary>Shows the shapes panel over the game screen.</summary>
    public void ShowShapes() => ComesLater.Feature("InventoryMB.ShowShapes");
}
