using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Browser;

/// <summary>
/// The browser's step-by-step rebuild, from the main menu's "Build with a guide" to the guide running on the chosen
/// model, with and without unsaved work; and the picture the browser takes of what it opened.
/// </summary>
public class BrowserRebuildTests
{
    // The main menu's guided build: its explanation, then the browser in its rebuild mode on all models.
    private static void OpenRebuildBrowser(TestApp app)
    {
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuHomeButtonName);
        app.Step(2);
        app.Click(MainMenuScreenBuilder.NewWithGuideButtonName);
        app.Step();
        if (ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag == QuestionTag.SaveBeforeNewWithGuide)
        {
            app.Click(MessageBoxBuilder.RightAnswerName);
            app.Step();
        }
        Assert.Equal(QuestionTag.StepByStepSelectModelMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        app.Step(2);
        Assert.True(ScenesManager.Instance.IsInventoryOpen);
        Assert.Equal(InventoryMB.InventoryMode.StepByStepRebuild, InventoryMB.Current.CurrentMode);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Rebuild_from_the_browser_starts_the_guide_on_the_chosen_model_after_the_save_first_question(bool unsaved, bool saveFirst)
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Mine");
        if (ScenesManager.Instance.IsInMessageBox) CloseMessage(app);
        app.Step();
        var panel = InventoryMB.Current;
        OpenRebuildBrowser(app);
        // The rebuild mode lists the models only, and its main action is the rebuild.
        Assert.False(panel.UserCreationsPanelGO.ActiveSelf);
        var model = panel.ModelItems.First(i => CategoriesManager.Instance.IsMap(true, i.Filename, out bool map) && !map);
        TapTile(app, model.Filename, model: true);
        Assert.True(app.Object(InventoryPanelBuilder.RebuildButtonName).ActiveInHierarchy);

        // The user's creation is changed after the guided-build question, so the browser asks again.
        if (unsaved) AddTree();
        app.Click(InventoryPanelBuilder.RebuildButtonName);
        app.Step();
        if (unsaved)
        {
            Assert.Equal(QuestionTag.SaveBeforeRebuildFromInventory, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
            app.Click(saveFirst ? MessageBoxBuilder.LeftAnswerName : MessageBoxBuilder.RightAnswerName);
            app.Step();
            CloseBackupAdvice(app);
        }
        app.Step(3);

        // The guide runs on the model: its elements wait in the guide's store, the user's own start empty.
        Assert.True(UserGuideManager.Instance.isUserGuideUsed);
        Assert.NotEmpty(GeneratedElementsManager.Instance.UserGuideElements);
        Assert.Empty(GeneratedElementsManager.Instance.Elements);
        Assert.Equal(model.Filename, UserGuideManager.ModelAutoBuilder.GetUserGuideData().ModelName);
        Assert.Equal(FileAccessSceneType.NewCreationUsingUserGuide, ScenesManager.Instance.LastFileAccessSceneType);
        Assert.False(ScenesManager.Instance.IsInventoryOpen);
        // The user's creation kept its saved state, with the tree only when they chose to save it.
        DataLoader.Instance.GetCreation("Mine", false, out var mine);
        Assert.Equal(saveFirst ? 4 : 1, mine.Ges.Count);
        Assert.False(DataLoader.DefaultDataExist());
    }

    [Fact]
    public void Rebuild_without_a_selected_model_does_nothing_but_say_so()
    {
        using var app = NewCreation();
        int before = app.Errors.Count;
        InventoryMB.Current.RebuildSelectedModelButtonAction();
        app.Step();
        Assert.Contains(app.Errors.Skip(before), e => e.Contains("Unexpected no model selected to rebuild"));
        Assert.False(UserGuideManager.Instance.isUserGuideUsed);
        Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
    }

    [Fact]
    public void Opening_a_model_from_the_browser_pictures_it_among_the_users_pictures_and_gives_the_tool_mode_back()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Mine");
        if (ScenesManager.Instance.IsInMessageBox) CloseMessage(app);
        app.Step();
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
        app.Step(2);
        var panel = InventoryMB.Current;
        app.Click(InventoryPanelBuilder.HeaderButtonName((int)TopCategories.All));
        var model = panel.ModelItems.First(i => CategoriesManager.Instance.IsMap(true, i.Filename, out bool map) && !map);
        // Recorded lessons point at the first collected model's tile.
        Assert.Same(panel.ModelItems[0].TileObject, UI.InGameUIHandler.Instance.FirstModelEntry);
        string userPicture = Pictures.ThumbnailTests.ThumbnailPath(app, model.Filename);
        Assert.False(File.Exists(userPicture));
        var handler = ScreenshotButtonsHandler.Current;
        int captures = handler.CapturesDone;

        ActOnTile(app, model.Filename, InventoryPanelBuilder.OpenButtonName, model: true);
        app.Step(3);

        // The load's own picture (the model's tile) and then the browser's, one after the other.
        Assert.Equal(captures + 2, handler.CapturesDone);
        Assert.True(handler.IsIdle);
        Assert.True(File.Exists(userPicture));
        Assert.True(File.Exists(Pictures.ThumbnailTests.ThumbnailPath(app, model.Filename, models: true)));
        Assert.Equal((180, 180), (Pictures.ThumbnailTests.Read(userPicture).Width, Pictures.ThumbnailTests.Read(userPicture).Height));
        // The second picture began from the editor as the open left it, so the mode after both is the editor's own.
        Assert.NotEqual(ToolModeType.Navigation, TestApp.CurrentTool);
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal(model.Filename, DataSaver.Instance.CurrentCreationFilename);
    }
}
