using Plinthos.UI;

namespace Plinthos.Frame;

/// <summary>
/// Connects what the interface raises or asks to the folders above it (the play world, the inventory, the files and
/// the services), once per app: the buttons' actions those folders own, the analytics of a tap, the terrain file,
/// the workshop grid's size, the writers' free-space guard, the auto-save after a change of tool, and the language, the creations folder and
/// the rating answer kept in the configuration.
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
        UI.Localization.LanguageManager.StoredLanguage.Value = () => Files.Configuration.ConfigurationManager.Instance.GetLanguage();
        UI.Localization.LanguageManager.StoreLanguage.Value = language => Files.Configuration.ConfigurationManager.Instance.SetLanguage(language);
        UI.Messages.MessagesManager.CreationsFolderPath.Value = Files.CreationFileNamesAccessor.GetCreationsFolderPath;
        UI.Messages.QuestionsMessagesManager.RateAccepted += () => Files.Configuration.ConfigurationManager.Instance.Configuration.UserData.UserLogs.StopToAskToRate = true;
        Tools.ToolModeSelector.ToolModeSet += () => Files.AutoSaver.Instance.AutoSaveIfNeeded(true);
    }
}
