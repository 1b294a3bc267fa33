using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Menus;

/// <summary>Prepares the inventory panel for each file-access kind and switches between shapes and models.</summary>
public sealed class InventoryManager
{
    private static InventoryManager instance;

    public static InventoryManager Instance => instance ??= AppScope.Track(new InventoryManager(), () => instance = null);

    private InventoryManager() => CreationLog.Singleton(this);

    // The workshop opens on the shapes; a map would open on the inventory.
    private bool isShapes = true;

    /// <summary>The panel shows the shapes rather than the inventory of creations and models.</summary>
    public bool IsShapes => isShapes;

    /// <summary>Switches the panel to the shapes and shows them.</summary>
    public void ShowShapes()
    {
        isShapes = true;
        UpdateInventoryAndShapesVisibility(true);
    }

    /// <summary>Opens the panel on whatever it showed last, the shapes or the inventory.</summary>
    public void OpenInventoryOrShapes(bool skipSetScene) => UpdateInventoryAndShapesVisibility(true);

    /// <summary>Makes the first shapes panel the current one.</summary>
    public void SwitchToShapesPanel1() => Parameters.ShapesGenerator.IsShapesPrefab1 = true;

    /// <summary>Saves the selection list, hides what is not exported and captures the screen for the export.</summary>
    public void ScreenShotAndPrepareExportModel() => ComesLater.Feature("InventoryManager.ScreenShotAndPrepareExportModel");

    /// <summary>
    /// Opens the save panel once the view was captured (save-as or export); the picture becomes the saved
    /// creation's thumbnail when the save completes.
    /// </summary>
    public void PrepareInventoryForSave(bool isExport, Texture2D picture)
    {
        InventoryMB.IsExportMode = isExport;
        SavePicture = picture;
        ScenesManager.Instance.SetFilenameFromPreviousNameOrFromCreationName();
        ScenesManager.Instance.SetSceneTypeAndShowOpenAsScene(FileAccessSceneType.SaveCreation);
    }

    /// <summary>The picture captured for the save panel, shown with the name field; null before the first capture.</summary>
    public Texture2D SavePicture { get; private set; }

    /// <summary>Opens the inventory in its import mode while a creation is current, in its open mode otherwise.</summary>
    public void PrepareInventoryForImport(bool skipSetScene) => ComesLater.Feature("InventoryManager.PrepareInventoryForImport");

    private static readonly AppStatic<Action<bool>> showShapesOrInventory = new(null);

    /// <summary>How the screens show the 3D shapes (true) or the inventory of creations and models (false); the screen manager sets it.</summary>
    public static Action<bool> ShowShapesOrInventory { get => showShapesOrInventory.Value; set => showShapesOrInventory.Value = value; }

    /// <summary>Shows the 3D shapes panel, or the inventory of creations and models.</summary>
    public void UpdateInventoryAndShapesVisibility(bool updateFromCurrentShape) => ShowShapesOrInventory?.Invoke(isShapes);
}
