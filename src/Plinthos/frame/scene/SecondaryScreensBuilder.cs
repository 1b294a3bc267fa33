using Plinthos.Engine.Scene;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The full screens besides the main menu and the editor that are still a card with its title and its way
/// back; the screens behind the main menu are built by <see cref="MenuScreensBuilder"/>. The back buttons do
/// what the back key does on that screen.
/// </summary>
public static class SecondaryScreensBuilder
{
    public const string BackButtonSuffix = "BackButton";
    public const string OkButtonSuffix = "OkButton";
    public const string TitleSuffix = "Title";

    public static void Build(InGameManagerMB m)
    {
        PictureModel(m.PictureModelSelectionSceneGO);
        Simple(m.CurrentCreationSceneGO, "CurrentCreation", "CreationTitle", "CreationText");
        Simple(m.CategorySelectionSceneGO, "CategorySelection", "CategoriesTitle", "CategoriesText");
        m.CategorySelectionSceneGO.AddComponent<Menus.CategorySelectionScene>();
        Simple(m.SelectBackgroundPictureSceneGO, "SelectBackgroundPicture", "BackgroundPictureTitle", "BackgroundPictureText");
        LeaderBoardScreenBuilder.Build(m);
        MenuScreensBuilder.Build(m);

        var lastPanel = m.LastMessagePanelGO.AddComponent<LastMessagePanel>();
        Confirm(m.LastMessagePanelGO, "LastMessagePanel", "LastMessageTitle", "LastMessageText", lastPanel.QuitApplication, "QuitButton");
    }

    public const string PictureModelChooseButtonName = "PictureModelSelectionChooseButton";
    public const string PictureModelNoButtonName = "PictureModelSelectionNoButton";
    public const string PictureModelInternetButtonName = "PictureModelSelectionInternetButton";
    public const string PictureModelQuestionName = "PictureModelSelectionText";
    public const string PictureModelSelectionBackButtonName = "PictureModelSelection" + BackButtonSuffix;

    // The corner model picture's screen: choose a picture, use none, or go back.
    private static void PictureModel(GameObject screen)
    {
        const string prefix = "PictureModelSelection";
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + TitleSuffix, "PictureModelTitle");
        // The question names the creation's category: the screen writes it, not the language refresh.
        var question = UiKit.CardText(card, PictureModelQuestionName, Files.Pictures.PictureModelSelectionScene.GeneralQuestionKey, 0, 2);
        question.GameObject.GetComponent<UI.Localization.LocalizedText>().Key = null;
        (screen.GetComponent<Files.Pictures.PictureModelSelectionScene>() ?? screen.AddComponent<Files.Pictures.PictureModelSelectionScene>()).titleText = question;
        var column = UiKit.Column(card, 2);
        UiKit.ColumnButton(column, PictureModelChooseButtonName, "ChooseBackgroundPicture", UiKit.ButtonStyle.Primary,
            () => Files.Pictures.PictureModelSelectionScene.Current?.YesLoadFromDevice());
        // The search opens in the browser; the instructions say how to bring a found picture back here.
        UiKit.ColumnButton(column, PictureModelInternetButtonName, "FindPicturesOnInternet", UiKit.ButtonStyle.Secondary, () =>
        {
            var scene = Files.Pictures.PictureModelSelectionScene.Current;
            scene?.YesGetFromInternet();
            scene?.DisplayDownloadFromInternetInstructions();
        });
        UiKit.ColumnButton(column, PictureModelNoButtonName, "No", UiKit.ButtonStyle.Secondary,
            () => Files.Pictures.PictureModelSelectionScene.Current?.NoDoNotUseAModelPicture());
        UiKit.ColumnButton(column, prefix + BackButtonSuffix, "BackButton", UiKit.ButtonStyle.Secondary, ScreenContentBuilder.Back);
    }

    /// <summary>A screen with a title, a line of text and a back button.</summary>
    public static void Simple(GameObject screen, string prefix, string titleKey, string textKey)
    {
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + TitleSuffix, titleKey);
        UiKit.CardText(card, prefix + "Text", textKey, 0);
        var column = UiKit.Column(card, 1);
        UiKit.ColumnButton(column, prefix + BackButtonSuffix, "BackButton", UiKit.ButtonStyle.Primary, ScreenContentBuilder.Back);
    }

    /// <summary>A screen with a title, a line of text and one confirmation.</summary>
    public static void Confirm(GameObject screen, string prefix, string titleKey, string textKey, Action onConfirm, string labelKey = "Ok")
    {
        UiKit.Backdrop(screen.Transform, prefix + "Backdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, prefix + "Card", 300f);
        UiKit.Title(card, prefix + TitleSuffix, titleKey);
        UiKit.CardText(card, prefix + "Text", textKey, 0);
        var column = UiKit.Column(card, 1);
        UiKit.ColumnButton(column, prefix + OkButtonSuffix, labelKey, UiKit.ButtonStyle.Primary, onConfirm);
    }
}
