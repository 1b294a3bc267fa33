using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>
/// The name a save writes under: the name the user typed, or the creation's own name, never the file name of a
/// built-in or gift model the creation started from, nor the name of the creation the user worked on before.
/// </summary>
public class SaveNameTests
{
    private const string GiftModel = "H_BoxBoy";
    private const string NameField = "CreationNameInputField2";

    /// <summary>
    /// A first install as a user goes through it: the profile, the welcome message, the welcome world made from a
    /// gift model, and its word on moving around, read and closed.
    /// </summary>
    private static TestApp FirstInstall()
    {
        var app = new TestApp();
        app.Step(2);
        Menus.ProfileScreenTests.AcceptProfile(app);
        app.Step(2);
        Assert.Equal(QuestionTag.WelcomeMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        CloseMessage(app);
        app.StepSeconds(3f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.Equal(GiftModel, DataSaver.Instance.CurrentCreationFilename);
        app.StepSeconds(5f);
        if (ScenesManager.Instance.IsInMessageBox && ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag == QuestionTag.IntroductionMessage4)
            CloseMessage(app);
        app.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.1f);
        Assert.False(ScenesManager.Instance.IsInMessageBox);
        return app;
    }

    // The window loses the focus for a moment: the work is auto-saved and the configuration written, as when the app quits.
    private static void LoseFocus(TestApp app)
    {
        app.App.SetFocus(false);
        app.Step();
        app.App.SetFocus(true);
        app.StepSeconds(Constants.DurationWithNoActionAfterResumeGame + 0.1f);
    }

    private static void PlaceACube(Vector3 at)
    {
        TestApp.Place(at, new Vector3(0.5f, 0.5f, 0.5f), Quaternion.Identity);
        DataSaver.Instance.SomethingHasChanged();
    }

    private static void GoToTheMainMenu(TestApp app)
    {
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Click(EditorScreenBuilder.MenuHomeButtonName);
        app.Step(2);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
    }

    [Theory]
    [InlineData("Tour Box")]
    [InlineData(null)]
    public void After_a_first_install_the_main_menu_save_asks_for_a_name_and_offers_the_creations_own(string typed)
    {
        var first = FirstInstall();
        LoseFocus(first);
        using var app = Restart(first);
        // The welcome world, auto-saved when the first run ended, is open again; the user starts a creation of their own.
        GoToTheMainMenu(app);
        app.Click(MainMenuScreenBuilder.NewCreationButtonName);
        Assert.Equal(QuestionTag.SaveBeforeNewFile, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        app.Click(MessageBoxBuilder.RightAnswerName);
        app.StepSeconds(0.7f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        if (typed != null)
        {
            // A user past the lessons, up to the one that brings the name bar.
            app.StepSeconds(1.5f);
            app.HaveTutorialLevel(9);
            Plinthos.Help.HelpTutoFieldDisplayer.Instance.DisplayOrHideTutorialButtons();
            app.Step();
            app.TypeInto(NameField, typed).PressReturn();
        }
        PlaceACube(new Vector3(-2f, 0.25f, 0f));
        LoseFocus(app);
        Assert.True(File.Exists(AutoSavePath(app)));
        string expected = typed ?? Plinthos.Core.TextHelpers.UpcaseEachFirstLetter(CurrentCreationScene.Current.GetCreationName());
        Assert.NotEqual("", expected);
        Assert.NotEqual(GiftModel, expected);
        GoToTheMainMenu(app);

        app.Click(MainMenuScreenBuilder.SaveButtonName);
        app.StepSeconds(1f);
        // Never saved under a name of the user's: the save panel asks, with the creation's name proposed.
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        Assert.Equal(expected, InventoryFileNameManager.GetFilenameInputText());
        Assert.False(File.Exists(CreationPath(app, GiftModel)));
        Assert.True(File.Exists(AutoSavePath(app)));

        app.Click(InventoryPanelBuilder.SaveButtonName);
        app.Step();
        Assert.Equal("Your creation \"" + expected + "\" has been saved.", Plinthos.UI.InfoManager.Instance.MB.MessageText);
        Assert.True(File.Exists(CreationPath(app, expected)));
        Assert.False(File.Exists(CreationPath(app, GiftModel)));
        Assert.False(File.Exists(AutoSavePath(app)));
        ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation);
        app.Step(2);
        Assert.Equal(new[] { expected }, ListedCreations());
    }

    [Fact]
    public void Saving_first_before_the_shooter_asks_a_name_for_the_welcome_world()
    {
        using var app = FirstInstall();
        PlaceACube(new Vector3(2f, 0.25f, 0f));
        LoseFocus(app);
        Assert.True(File.Exists(AutoSavePath(app)));
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Click(EditorScreenBuilder.MenuShooterButtonName);
        Assert.Equal(QuestionTag.SaveBeforeNewShooterGame, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        app.Click(MessageBoxBuilder.LeftAnswerName);
        app.StepSeconds(1f);

        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        string offered = InventoryFileNameManager.GetFilenameInputText();
        // The welcome world has no name of its own yet: a name is proposed for it, never the gift model's.
        Assert.NotEqual("", offered);
        Assert.NotEqual(GiftModel, offered);
        Assert.False(File.Exists(CreationPath(app, GiftModel)));
        Assert.Equal(new[] { FileNames.AutoSavedFilename }, Directory.GetFiles(CreationsFolder(app)).Select(Path.GetFileName));
    }

    [Fact]
    public void A_new_creation_after_a_saved_one_is_never_saved_over_it()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Robot");
        var robot = File.ReadAllBytes(CreationPath(app, "Robot"));
        app.OpenNewCreationFromMainMenu();
        AddTree();
        // An auto-save, as when the window loses focus.
        app.App.SetFocus(false);
        app.Step();
        app.App.SetFocus(true);
        app.Step();

        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        app.StepSeconds(1f);
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        Assert.NotEqual("Robot", InventoryFileNameManager.GetFilenameInputText());
        Assert.Equal(robot, File.ReadAllBytes(CreationPath(app, "Robot")));
        Assert.Equal(new[] { "Robot" }, Directory.GetFiles(CreationsFolder(app)).Select(Path.GetFileNameWithoutExtension).Where(n => n != "Data"));
    }
}
