using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// Connects what the interface raises or asks to the folders above it (the play world, the inventory, the files and
/// the services), once per app: the buttons' actions those folders own, the analytics of a tap, the terrain file,
/// the workshop grid's size and the writers' free-space guard.
/// </summary>
public static class UpperLayersEvents
{
    public static void Connect()
    {
        Play.PlayButtonsActions.Connect();
        Menus.InventoryButtonsActions.Connect();
        GameSceneButtonsMB.ButtonClicked += id => Services.CustomEventSender.Instance.SendButtonClicked(id);
        GameSceneButtonsMB.TerrainSaveAsked += () => Play.World.TerrainSaver.Instance.SaveTerrain();
        GameSceneButtonsMB.TerrainLoadAsked += () => Play.World.TerrainLoader.Instance.LoadTerrain();
        GameSceneButtonsMB.IsStorageFull.Value = Files.OutOfMemoryManager.IsOutOfMemoryDisplayMessage;
        ThreeDButtonMB.GridSizeAsked += coeff => Play.GridManager.Instance.UpdateGrid(coeff);
    }
}
