using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Sounds;
using Plinthos.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The editor screen: every named field and button (built by <see cref="EditorFieldsBuilder"/>), the sound
/// players, and the in-game menu that the menu button opens over the scene with its sub-panels.
/// </summary>
public static class EditorScreenBuilder
{
    public const string MenuButtonName = "MenuButton";
    public const string InGameMenuName = "InGameMenu";
    public const string MenuPanelName = "InGameMenuMainPanel";
    public const string MenuTitleName = "InGameMenuTitle";
    public const string MenuSettingsButtonName = "InGameMenuSettingsButton";
    public const string MenuCloseButtonName = "InGameMenuCloseButton";
    public const string MenuOpenButtonName = "InGameMenuOpenButton";
    public const string MenuHomeButtonName = "InGameMenuHomeButton";
    public const string MenuSaveButtonName = "InGameMenuSaveButton";
    public const string VolumeSliderName = "FXVolumeSlider";

    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var scene = SceneGraph.Current;
        var audioObject = new GameObject(FieldNames.AudioSources, scene);
        audioObject.AddComponent<AudioSources>().sounds = AudioSources.DefaultSounds();

        var editor = m.GameSceneGO.Transform;
        var menuObject = UiKit.Stretched(editor, InGameMenuName);
        var inGameMenu = menuObject.AddComponent<InGameMenu>();
        menuObject.AddComponent<InGameToolsMenu>();

        EditorFieldsBuilder.Build(m, scene);
        InfoLineBuilder.Build(m, scene);
        var menuButton = scene.FindAll(MenuButtonName).First().GetComponent<Button>();
        menuButton.OnClick.AddListener(() => inGameMenu.OnMainMenuItemClick());

        var panel = UiKit.Stretched(menuObject.Transform, MenuPanelName);
        inGameMenu.MainPanel = panel;
        UiKit.Backdrop(panel.Transform, "InGameMenuBackdrop", UiKit.Scrim);
        var card = UiKit.Card(panel.Transform, "InGameMenuCard", 300f);
        UiKit.Title(card, MenuTitleName, "Menu");
        var column = UiKit.Column(card, 0);
        UiKit.ColumnButton(column, MenuSaveButtonName, "Save", UiKit.ButtonStyle.Primary, () =>
        {
            SoundsController.Instance.PlayClickSound();
            inGameMenu.ClearMenusIfOpen();
        });
        var open = UiKit.ColumnButton(column, MenuOpenButtonName, "Open", UiKit.ButtonStyle.Secondary, () => inGameMenu.OpenButton());
        var mainMenu = m.MainMenuSceneGO.GetComponent<MainMenu>();
        if (mainMenu != null)
        {
            mainMenu.OpenButtonButtonInInGameMenu = open;
            mainMenu.OpenButtonTextInInGameMenu = open.GameObject.Transform.Children[0].GameObject.GetComponent<Engine.UI.Text>();
        }
        UiKit.ColumnButton(column, MenuSettingsButtonName, "Settings", UiKit.ButtonStyle.Secondary, () =>
        {
            inGameMenu.ClearMenus();
            OutOfGameActionsManager.Instance.Pause(shouldCloseHelp: true);
            ScenesManager.Instance.ShowSettingsScene();
        });
        UiKit.ColumnButton(column, MenuHomeButtonName, "Home", UiKit.ButtonStyle.Secondary, () => inGameMenu.HomeButton());
        var sliderRect = UiKit.Placed(column.Transform, VolumeSliderName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.ButtonSide * 0.6f));
        var track = sliderRect.GameObject.AddComponent<Image>();
        track.Color = new Engine.Rendering.Color(0.8f, 0.8f, 0.8f, 1f);
        track.RoundedCorners = true;
        var fill = UiKit.Stretched(sliderRect.Transform, VolumeSliderName + "Fill").AddComponent<Image>();
        fill.Color = UiKit.Accent;
        fill.RoundedCorners = true;
        fill.RaycastTarget = false;
        var slider = sliderRect.GameObject.AddComponent<VolumeSlider>();
        slider.Fill = fill;
        slider.OnValueChanged = v => inGameMenu.OnVolumeChange(v);
        inGameMenu.FXVolumeSlider = slider;
        column.Arrange();
        UiKit.ColumnButton(column, MenuCloseButtonName, "Close", UiKit.ButtonStyle.Secondary, () => inGameMenu.ClearMenus());
        // The menu hides its panel when it is first activated, once everything in it has been created.
    }
}
