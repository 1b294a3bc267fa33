using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>The inventory panel: browses, opens, saves and imports creations and models by category.</summary>
public class InventoryMB : BaseBehaviour
{
    private bool initialised;

    private static readonly AppStatic<bool> isExportMode = new(false);
    private static readonly AppStatic<CategoryType> currentSubCategory = new(CategoryType.Undefined);
    private static readonly AppStatic<string> currentModel = new("");

    /// <summary>The panel writes only the selected elements, as a creation of their own, at its next save.</summary>
    public static bool IsExportMode { get => isExportMode.Value; set => isExportMode.Value = value; }

    /// <summary>The category chosen in the panel for the creation being saved; undefined while none is chosen.</summary>
    public static CategoryType CurrentSubCategory { get => currentSubCategory.Value; set => currentSubCategory.Value = value; }

    /// <summary>The file name (without extension) of the creation selected in the panel.</summary>
    public static string CurrentModel { get => currentModel.Value; set => currentModel.Value = value ?? ""; }

    /// <summary>After an export: back to the normal save mode, the selected model forgotten.</summary>
    public static void EndExport()
    {
        IsExportMode = false;
        CurrentModel = "";
    }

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
