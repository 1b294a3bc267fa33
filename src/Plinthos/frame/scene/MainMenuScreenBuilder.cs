using System.Numerics;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>The main menu: the app's name over the workshop, and new creation, resume, settings, language and quit.</summary>
public static class MainMenuScreenBuilder
{
    public const string CardName = "MainMenuCard";
    public const string TitleName = "MainMenuTitle";
    public const string NewCreationButtonName = "NewCreationButton";
    public const string ResumeButtonName = "ResumeButton";
    public const string ContinueButtonName = "ContinueButton";
    public const string OpenButtonName = "OpenButton";
    public const string SettingsButtonName = "SettingsButton";
    public const string LanguageButtonName = "LanguageButton";
    public const string QuitButtonName = "QuitButton";
    public const string VersionTextName = "MainMenuVersionText";

    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var screen = m.MainMenuSceneGO;
        var menu = screen.GetComponent<MainMenu>();
        UiKit.Backdrop(screen.Transform, "MainMenuBackdrop", UiKit.Scrim);
        var card = UiKit.Card(screen.Transform, CardName, 400f);
        UiKit.Title(card, TitleName, "AppTitle");
        var column = UiKit.Column(card, 0);
        var continueButton = UiKit.ColumnButton(column, ContinueButtonName, "ContinueButton", UiKit.ButtonStyle.Primary, () => menu.ContinueButton());
        menu.ContinueButtonGO = continueButton.GameObject;
        menu.ContinueButtonText = continueButton.GameObject.Transform.Children[0].GameObject.GetComponent<Text>();
        // Its label names the creation: the menu writes it each time it shows, in the current language.
        menu.ContinueButtonText.GameObject.GetComponent<UI.Localization.LocalizedText>().Key = "";
        UiKit.ColumnButton(column, NewCreationButtonName, "NewCreationButton", UiKit.ButtonStyle.Primary, () => menu.NewCreation());
        var open = UiKit.ColumnButton(column, OpenButtonName, "OpenButton", UiKit.ButtonStyle.Secondary, () => menu.OpenButtonAction());
        menu.OpenButtonButton = open;
        menu.OpenButtonText = open.GameObject.Transform.Children[0].GameObject.GetComponent<Text>();
        menu.ResumeButtonGO = UiKit.ColumnButton(column, ResumeButtonName, "ResumeButton", UiKit.ButtonStyle.Secondary, () => menu.ResumeButton()).GameObject;
        UiKit.ColumnButton(column, SettingsButtonName, "SettingsButton", UiKit.ButtonStyle.Secondary, () => menu.ShowSettingsScene());
        UiKit.ColumnButton(column, LanguageButtonName, "LanguageButton", UiKit.ButtonStyle.Secondary, () => menu.ShowLanguageSelectionScene());
        UiKit.ColumnButton(column, QuitButtonName, "QuitButton", UiKit.ButtonStyle.Secondary, () => menu.QuitApplicationQuestion());
        column.Arrange();

        var version = UiKit.Label(screen.Transform, VersionTextName, Constants.VersionNumber, new Vector2(1f, 0f), new Vector2(1f, 0f),
            new Vector2(-UiKit.ButtonGap * 2f, UiKit.ButtonGap * 2f), new Vector2(260f, 36f), 22, new Engine.Rendering.Color(1f, 1f, 1f, 0.85f),
            TextAlignment.MiddleRight);
        version.RaycastTarget = false;
    }
}
