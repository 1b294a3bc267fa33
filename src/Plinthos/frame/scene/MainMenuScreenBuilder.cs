using System.Numerics;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The main menu over the workshop: three columns of buttons under the app's name. Creating: a new creation,
/// the four suggested topics, today's challenge, a topic to pick or none, a new model, a new world and a
/// guided creation. The user's creations: continue and resume the current one, open a creation or a model,
/// import, save, the daily reward, the picture model and sharing. The rest: settings, language, profile,
/// contact, help, tutorial games, leaderboard, feedback and quit. A window taller than wide puts the third
/// column under the second.
/// </summary>
public static class MainMenuScreenBuilder
{
    public const string CardName = "MainMenuCard";
    public const string TitleName = "MainMenuTitle";
    public const string NewCreationButtonName = "NewCreationButton";
    public const string ResumeButtonName = "ResumeButton";
    public const string ContinueButtonName = "ContinueButton";
    public const string OpenButtonName = "OpenButton";
    public const string OpenModelButtonName = "OpenModelButton";
    public const string ImportButtonName = "MainMenuImportButton";
    public const string SaveButtonName = "MainMenuSaveButton";
    public const string SaveAsButtonName = "MainMenuSaveAsButton";
    public const string SettingsButtonName = "SettingsButton";
    public const string LanguageButtonName = "LanguageButton";
    public const string ProfileButtonName = "ProfileButton";
    public const string ContactButtonName = "ContactButton";
    public const string HelpButtonName = "MainMenuHelpButton";
    public const string TutorialGamesButtonName = "TutorialGamesButton";
    public const string TutorialButtonName = "TutorialButton";
    public const string LeaderboardButtonName = "LeaderboardButton";
    public const string FeedbackButtonName = "FeedbackButton";
    public const string ShareButtonName = "ShareAppButton";
    public const string PictureModelButtonName = "PictureModelButton";
    public const string DailyRewardButtonName = "ClaimDailyRewardButton";
    public const string QuitButtonName = "QuitButton";
    public const string DailyChallengeButtonName = "DailyChallengeButton";
    public const string PickTopicButtonName = "PickTopicButton";
    public const string NoTopicButtonName = "NoTopicButton";
    public const string NewModelButtonName = "NewModelButton";
    public const string NewMapButtonName = "NewMapButton";
    public const string NewWithGuideButtonName = "NewWithGuideButton";
    public const string VersionTextName = "MainMenuVersionText";
    public const string BackgroundPictureName = "MainMenuBackgroundPicture";

    /// <summary>The names of the four topic buttons.</summary>
    public static readonly string[] TopicButtonNames = { "Topic1Button", "Topic2Button", "Topic3Button", "Topic4Button" };

    public const float ColumnWidth = 296f;

    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var screen = m.MainMenuSceneGO;
        var menu = screen.GetComponent<MainMenu>();
        // The menu's own picture behind everything, under the same soft dimming as other screens.
        var background = m.GameObject.GetComponent<Files.BackgroundManager>();
        var picture = UiKit.Backdrop(screen.Transform, BackgroundPictureName, Engine.Rendering.Color.White);
        if (background != null)
        {
            background.MenuBackground = picture;
            background.SetMenuBackground();
        }
        UiKit.Backdrop(screen.Transform, "MainMenuBackdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, CardName, 400f);
        UiControls.WideTitle(card, TitleName, "AppTitle");
        var columns = UiControls.Columns(card, ColumnWidth, UiKit.Padding + UiKit.TitleHeight + UiKit.Padding * 0.5f);
        var create = columns.AddColumn("MainMenuCreateColumn").Transform;
        var files = columns.AddColumn("MainMenuFilesColumn").Transform;
        var more = columns.AddColumn("MainMenuMoreColumn", portraitTarget: 1).Transform;
        const UiKit.ButtonStyle primary = UiKit.ButtonStyle.Primary, secondary = UiKit.ButtonStyle.Secondary;
        float w = ColumnWidth;

        UiControls.Button(create, NewCreationButtonName, "NewCreationButton", primary, () => menu.NewCreation(), w);
        var (_, topicsA) = UiControls.Buttons(create, "MainMenuTopicsRow1", w,
            (TopicButtonNames[0], "", secondary, () => menu.NewCreationTopic1()), (TopicButtonNames[1], "", secondary, () => menu.NewCreationTopic2()));
        var (_, topicsB) = UiControls.Buttons(create, "MainMenuTopicsRow2", w,
            (TopicButtonNames[2], "", secondary, () => menu.NewCreationTopic3()), (TopicButtonNames[3], "", secondary, () => menu.NewCreationTopic4()));
        var topics = topicsA.Concat(topicsB).ToArray();
        for (int i = 0; i < 4; i++) menu.CategoryTexts[i] = LabelOf(topics[i]);
        var daily = UiControls.Button(create, DailyChallengeButtonName, "DailyChallengeButton", secondary, () => menu.DailyChallengeClick(), w);
        menu.DailyChallengeText = LabelOf(daily);
        UiControls.Buttons(create, "MainMenuPickRow", w, (PickTopicButtonName, "PickTopicButton", secondary, () => menu.NewCreationPickASpecificTopic()),
            (NoTopicButtonName, "NoTopicButton", secondary, () => menu.NewCreationNoTopic()));
        UiControls.Buttons(create, "MainMenuNewModelRow", w, (NewModelButtonName, "NewModelButton", secondary, () => menu.NewModel()),
            (NewMapButtonName, "NewMapButton", secondary, () => menu.NewMap()));

        var continueButton = UiControls.Button(files, ContinueButtonName, "ContinueButton", primary, () => menu.ContinueButton(), w);
        menu.ContinueButtonGO = continueButton.GameObject;
        menu.ContinueButtonText = LabelOf(continueButton);
        // Its label names the creation: the menu writes it each time it shows, in the current language.
        menu.ContinueButtonText.GameObject.GetComponent<UI.Localization.LocalizedText>().Key = "";
        var (resumeRow, resumeButtons) = UiControls.Buttons(files, "MainMenuResumeRow", w, (ResumeButtonName, "ResumeButton", secondary, () => menu.ResumeButton()),
            (ImportButtonName, "ImportButton", secondary, () => menu.Import()));
        menu.ResumeButtonGO = resumeRow;
        var (_, openRow) = UiControls.Buttons(files, "MainMenuOpenRow", w, (OpenButtonName, "OpenButton", secondary, () => menu.OpenButtonAction()),
            (OpenModelButtonName, "OpenModelButton", secondary, () => menu.OpenOpenAsCreationMenu3DModel()));
        menu.OpenButtonButton = openRow[0];
        menu.OpenButtonText = LabelOf(openRow[0]);
        var (saveRow, _) = UiControls.Buttons(files, "MainMenuSaveRow", w, (SaveButtonName, "SaveButton", secondary, () => SaveFromMenu(menu)),
            (SaveAsButtonName, "SaveAsButton", secondary, () => menu.OpenSaveAsCreationMenu()));
        menu.SaveButtonsRow = saveRow;
        menu.ClaimDailyRewardButton = UiControls.Button(files, DailyRewardButtonName, "DailyRewardButton", primary, () => menu.DailyRewardClaimed(), w).GameObject;
        UiControls.Buttons(files, "MainMenuPictureRow", w, (PictureModelButtonName, "PictureModelButton", secondary, () => menu.ShowPictureModelSelectionScene()),
            (ShareButtonName, "ShareAppButton", secondary, () => menu.ShareApp()));
        // Building a built-in model with the guide starts from a model, as opening one does: it sits with the files,
        // on a whole row, where its label has room.
        UiControls.Button(files, NewWithGuideButtonName, "NewWithGuideButton", secondary, () => menu.CreateWith3DUserGuideModelAction(), w);

        UiControls.Buttons(more, "MainMenuSettingsRow", w, (SettingsButtonName, "SettingsButton", secondary, () => menu.ShowSettingsScene()),
            (LanguageButtonName, "LanguageButton", secondary, () => menu.ShowLanguageSelectionScene()));
        UiControls.Buttons(more, "MainMenuProfileRow", w, (ProfileButtonName, "ProfileButton", secondary, () => menu.ShowProfileScene()),
            (ContactButtonName, "ContactButton", secondary, () => menu.ShowContactScene()));
        UiControls.Buttons(more, "MainMenuHelpRow", w, (HelpButtonName, "HelpButton", secondary, () => menu.ShowHelp()),
            (TutorialButtonName, "TutorialButton", secondary, () => menu.StartTutorial()));
        // The tutorial games have a long name in most languages: a whole row, where it reads at the size of the others.
        UiControls.Button(more, TutorialGamesButtonName, "TutorialGamesButton", secondary, () => menu.TutorialGamesAccess(), w);
        var (_, boardRow) = UiControls.Buttons(more, "MainMenuBoardRow", w, (LeaderboardButtonName, "LeaderboardButton", secondary, () => menu.ShowLeaderboard()),
            (FeedbackButtonName, "FeedbackButton", secondary, () => menu.ShowFeedbackForm()));
        menu.FeedbackButton = boardRow[1].GameObject;
        UiControls.Button(more, QuitButtonName, "QuitButton", secondary, () => menu.QuitApplicationQuestion(), w);
        columns.Arrange();

        var version = UiKit.Label(screen.Transform, VersionTextName, Constants.VersionNumber, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-UiKit.ButtonGap, 2f), new Vector2(260f, 28f), 22, new Engine.Rendering.Color(1f, 1f, 1f, 0.85f),
            TextAlignment.MiddleRight);
        version.RaycastTarget = false;
    }

    // The save button saves the current creation; the menu shows it only while there is one.
    private static void SaveFromMenu(MainMenu menu)
    {
        ScenesManager.Instance.SetArrivedFromMenu();
        menu.SaveCreationFromUIFromSaveButton();
    }

    /// <summary>The label of a text button.</summary>
    public static Text LabelOf(Button button) => button.GameObject.Transform.Children[0].GameObject.GetComponent<Text>();
}
