using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>Prepares the inventory panel for each file-access kind and switches between shapes and models.</summary>
public sealed class InventoryManager
{
    private static InventoryManager instance;

    public static InventoryManager Instance => instance ??= AppScope.Track(new InventoryManager(), () => instance = null);

    private InventoryManager() => CreationLog.Singleton(this);

    /// <summary>Not built yet, so it does nothing; once built: makes the first shapes panel the current one.</summary>
    public void SwitchToShapesPanel1() { }

    /// <summary>Saves the selection list, hides what is not exported and captures the screen for the export.</summary>
    public void ScreenShotAndPrepareExportModel() => ComesLater.Feature("InventoryManager.ScreenShotAndPrepareExportModel");

    /// <summary>Opens the inventory in its import mode while a creation is current, in its open mode otherwise.</summary>
    public void PrepareInventoryForImport(bool skipSetScene) => ComesLater.Feature("InventoryManager.PrepareInventoryForImport");

    /// <summary>Shows the inventory or the shapes panel and the current shapes page.</summary>
    public void UpdateInventoryAndShapesVisibility(bool updateFromCurrentShape) => ComesLater.Say("InventoryManager.UpdateInventoryAndShapesVisibility");
}
