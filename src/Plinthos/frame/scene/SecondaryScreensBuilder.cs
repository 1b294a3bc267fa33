using Plinthos.Engine.Scene;
using Plinthos.Files.Configuration;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The full screens besides the main menu and the editor: each a card with its title and its way back.
/// The back buttons do what the back key does on that screen; the language and profile screens, where
/// the back key does nothing, move on with their confirmation instead.
/// </summary>
public static class SecondaryScreensBuilder
{
    public const string BackButtonSuffix = "BackButton";
    public const string OkButtonSuffix = "OkButton";
    public const string TitleSuffix = "Title";

    public static void Build(InGameManagerMB m)
    {
        Simple(m.PictureModelSelectionSceneGO, "PictureModelSelection", "Picture model", "Choose a picture to model from.");
        Simple(m.BackgroundSelectionSceneGO, "BackgroundSelection", "Background", "Choose the background of the creation.");
        Simple(m.CurrentCreationSceneGO, "CurrentCreation", "Creation", "The name and category of the creation.");
        Simple(m.PickCategorySceneGO, "PickCategory", "Pick a category", "What would you like to build?");
        Simple(m.CategorySelectionSceneGO, "CategorySelection", "Categories", "Choose a topic for the creation.");
        Simple(m.SelectBackgroundPictureSceneGO, "SelectBackgroundPicture", "Background picture", "Choose a picture for the background.");
        Simple(m.ShareScreenshotSceneGO, "ShareScreenshot", "Share", "Share the picture of the creation.");
        Simple(m.ContactSceneGO, "Contact", "Contact", "Tell us what you think.");
        Simple(m.SettingsSceneGO, "Settings", "Settings", "Sound, quality and controls.");
        Simple(m.TutorialGamesSceneGO, "TutorialGames", "Tutorial games", "Learn by playing.");
        Simple(m.LeaderBoardSceneGO, "LeaderBoard", "Leaderboard", "The best creations of the month.");

        Confirm(m.LanguageSelectionSceneGO, "LanguageSelection", "Language", "English", ConfirmLanguage);
        Confirm(m.ProfileSceneGO, "Profile", "Profile", "Confirm to accept the terms of use.", ConfirmProfile);

        var lastPanel = m.LastMessagePanelGO.AddComponent<LastMessagePanel>();
        Confirm(m.LastMessagePanelGO, "LastMessagePanel", "See you soon!", "Plinthos is closing.", lastPanel.QuitApplication, "Quit");
    }

    // Until the terms are accepted, the language leads on to the profile and its terms.
    private static void ConfirmLanguage()
    {
        var scenesManager = ScenesManager.Instance;
        if (!ConfigurationManager.Instance.AreTermsAndConditionsAccepted) scenesManager.ShowProfileScene(true);
        else if (scenesManager.LanguageScreenOpenedFromMainMenu) scenesManager.ShowMainMenu();
        else scenesManager.ShowSettingsScene();
    }

    private static void ConfirmProfile()
    {
        ConfigurationManager.Instance.SaveAcceptTermsInConfig();
        ScenesManager.Instance.ShowMainMenu();
    }

    /// <summary>A screen with a title, a line of text and a back button.</summary>
    public static void Simple(GameObject screen, string prefix, string title, string text)
    {
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + TitleSuffix, title);
        UiKit.CardText(card, prefix + "Text", text, 0);
        var column = UiKit.Column(card, 1);
        UiKit.ColumnButton(column, prefix + BackButtonSuffix, "Back", UiKit.ButtonStyle.Primary, ScreenContentBuilder.Back);
    }

    /// <summary>A screen with a title, a line of text and one confirmation.</summary>
    public static void Confirm(GameObject screen, string prefix, string title, string text, Action onConfirm, string label = "OK")
    {
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + TitleSuffix, title);
        UiKit.CardText(card, prefix + "Text", text, 0);
        var column = UiKit.Column(card, 1);
        UiKit.ColumnButton(column, prefix + OkButtonSuffix, label, UiKit.ButtonStyle.Primary, onConfirm);
    }
}
