/*
 * Assembles the editor's interface in one pass through Build, which runs the specialised builders,
 * creates the in-game menu card and attaches click handlers to buttons those builders made.
 * Objects are linked by name: a builder creates a field and a Wire method later finds it through
 * the scene graph, so wiring has to follow building. The InGameMenu component is the hub of the
 * menu: the card's buttons reach it through lambdas, and Build stores in it the panel, buttons and
 * slider it works with. Sibling order decides what covers what, so the shapes panel and the menu
 * are moved to the end at set moments.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Play;
using Plinthos.UI.Sounds;
using Plinthos.UI;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The editor screen: every named field and button (built by <see cref="EditorFieldsBuilder"/>), the sound
/// players, and the in-game menu that the menu button opens over the scene with its sub-panels.
/// </summary>
public static class EditorScreenBuilder
{
    /// <summary>
    /// Build looks this button up by name instead of creating it, so the object made by the earlier
    /// builders has to carry exactly this name.
    /// </summary>
    public const string MenuButtonName = "MenuButton";
    public const string InGameMenuName = "InGameMenu";
    /// <summary>
    /// EnergyBarPlacer also finds the panel by this name, and hides the energy bar while the panel
    /// is active.
    /// </summary>
    public const string MenuPanelName = "InGameMenuMainPanel";
    public const string MenuTitleName = "InGameMenuTitle";
    public const string MenuSettingsButtonName = "InGameMenuSettingsButton";
    public const string MenuCloseButtonName = "InGameMenuCloseButton";
    public const string MenuOpenButtonName = "InGameMenuOpenButton";
    public const string MenuHomeButtonName = "InGameMenuHomeButton";
    public const string MenuSetViewButtonName = "InGameMenuSetViewButton";
    public const string MenuResetViewButtonName = "InGameMenuResetViewButton";
    public const string MenuSaveButtonName = "InGameMenuSaveButton";
    public const string MenuSaveAsButtonName = "InGameMenuSaveAsButton";
    public const string MenuBackgroundButtonName = "InGameMenuBackgroundButton";
    public const string MenuCornerPictureButtonName = "InGameMenuCornerPictureButton";
    public const string MenuTakePictureButtonName = "InGameMenuTakePictureButton";
    public const string MenuTexturesButtonName = "InGameMenuTexturesButton";
    public const string MenuImportButtonName = "InGameMenuImportButton";
    public const string MenuDeleteButtonName = "InGameMenuDeleteButton";
    public const string MenuShooterButtonName = "InGameMenuShooterButton";
    public const string VolumeSliderName = "FXVolumeSlider";
    public const string VolumeLabelName = "FXVolumeLabel";

    /// <summary>
    /// Needs a current scene graph and a manager whose GameSceneGO is already set, since that
    /// transform is read before any builder runs. MainMenuSceneGO must exist by the time the menu
    /// card is built, though its MainMenu component may be absent.
    /// </summary>
    public static void Build(InGameManagerMB m, ScreenLayout layout)
    {
        var scene = SceneGraph.Current;
        var audioObject = new GameObject(FieldNames.AudioSources, scene);
        audioObject.AddComponent<AudioSources>().sounds = AudioSources.DefaultSounds();
        new GameObject("ThreeD", scene).AddComponent<ThreeDMB>();

        var editor = m.GameSceneGO.Transform;
        // The menu object is created ahead of the fields so that inGameMenu exists for the
        // handlers below. That puts it early among its siblings, which the last statement of the
        // method corrects.
        var menuObject = UiKit.Stretched(editor, InGameMenuName);
        var inGameMenu = menuObject.AddComponent<InGameMenu>();
        menuObject.AddComponent<InGameToolsMenu>();

        // Comes before the wiring calls further down, which search the scene for named fields and
        // skip or throw when they find none.
        EditorFieldsBuilder.Build(m, scene);
        ValueSlidersBuilder.BuildCreationSpeedSlider(m, scene);
        WalkTestBuilder.Build(m, scene);
        m.GameObject.AddComponent<ShapesButtonsGeneratorMB>();
        // The shapes panel opens over the tool buttons, under the info line, the panels and the menu built next.
        m.ThreeDShapesGO.Transform.SetAsLastSibling();
        InputFieldsBuilder.Build(editor);
        PrecisionPanelBuilder.Build(m, scene);
        InfoLineBuilder.Build(m, scene);
        NavigationHintsBuilder.Build(m);
        LightsPanelBuilder.Build(m, scene);
        SkyPanelBuilder.Build(scene);
        TerrainToolsPanelBuilder.Build(m, scene);
        PerformanceAnalyzerBuilder.Build(m);
        ElementCategoryPanelBuilder.Build(m);
        WireToolsToCome(scene);
        // A missing button or BehaviorsMB is passed over without an error, so calling this before
        // the builders have run would leave the button without its action and nothing would report
        // it.
        WireBehaviorsButtons(scene);
        // First throws when no object has this name, so a missing menu button stops the build
        // here. Only the first match gets the handler, unlike the help fields, where each match is
        // wired.
        var menuButton = scene.FindAll(MenuButtonName).First().GetComponent<Button>();
        menuButton.OnClick.AddListener(() => inGameMenu.OnMainMenuItemClick());

        var panel = UiKit.Stretched(menuObject.Transform, MenuPanelName);
        inGameMenu.MainPanel = panel;
        // Added before the card so that the card, a later sibling, is drawn over the scrim.
        UiKit.Backdrop(panel.Transform, "InGameMenuBackdrop", UiKit.Scrim);
        var card = UiKit.Card(panel.Transform, "InGameMenuCard", 300f);
        UiKit.Title(card, MenuTitleName, "MenuTitle");
        var column = UiKit.Column(card, 0);
        var mainMenu = m.MainMenuSceneGO.GetComponent<MainMenu>();
        // Rows stack in the order they are created, so moving one of these calls moves its buttons
        // on the card.
        UiKit.PairRow(column, "InGameMenuSaveRow", MenuSaveButtonName, "SaveButton", UiKit.ButtonStyle.Primary, () => inGameMenu.SaveButton(),
            MenuSaveAsButtonName, "SaveAsButton", UiKit.ButtonStyle.Secondary, () => inGameMenu.SaveAsButton());
        // PairRow returns three values, the second and third being the buttons in argument order.
        // Only the first button, Open, is kept here, for the hand-over to the main menu below.
        var (_, open, _) = UiKit.PairRow(column, "InGameMenuOpenRow", MenuOpenButtonName, "OpenButton", UiKit.ButtonStyle.Secondary,
            () => inGameMenu.OpenButton(), MenuImportButtonName, "ImportButton", UiKit.ButtonStyle.Secondary, () => inGameMenu.ImportButton());
        inGameMenu.DeleteButton = UiKit.ColumnButton(column, MenuDeleteButtonName, "DeleteCreationButton", UiKit.ButtonStyle.Secondary,
            () => inGameMenu.DeleteCreationButton()).GameObject;
        UiKit.PairRow(column, "InGameMenuPicturesRow", MenuBackgroundButtonName, "BackgroundTitle", UiKit.ButtonStyle.Secondary, () =>
        {
            // ClearMenus is the same call the close button makes, so the menu is closed before the
            // other screen is shown and does not stay open behind it.
            inGameMenu.ClearMenus();
            ScenesManager.Instance.ShowBackgroundSelectionScene();
        }, MenuCornerPictureButtonName, "PictureModelTitle", UiKit.ButtonStyle.Secondary, () =>
        {
            inGameMenu.ClearMenus();
            ScenesManager.Instance.ShowPictureModelSelectionScene();
        });
        UiKit.PairRow(column, "InGameMenuPictureAndTexturesRow", MenuTakePictureButtonName, "TakePicture", UiKit.ButtonStyle.Secondary, () =>
        {
            Plinthos.UI.Sounds.SoundsController.Instance.PlayClickSound();
            // The menu is closed before the screenshot is requested; in the opposite order the
            // card could end up in the picture.
            inGameMenu.ClearMenus();
            Files.ScreenShotManager.Instance.ScreenShot(false, false);
        }, MenuTexturesButtonName, "TexturesTitle", UiKit.ButtonStyle.Secondary, () =>
        {
            Plinthos.UI.Sounds.SoundsController.Instance.PlayClickSound();
            inGameMenu.ClearMenus();
            // When no texture settings object is current, the tap still plays the click and closes
            // the menu, but no panel opens.
            Plinthos.UI.Textures.TextureSettingsMB.Current?.OpenTexturesPanel();
        });
        // Without a MainMenu component only this hand-over is skipped. The Open button itself
        // works either way, because its handler goes through inGameMenu.
        if (mainMenu != null)
        {
            mainMenu.OpenButtonButtonInInGameMenu = open;
            // Relies on the label being the first child of the button that PairRow makes. With
            // another child in front, the lookup would no longer return the button's text.
            mainMenu.OpenButtonTextInInGameMenu = open.GameObject.Transform.Children[0].GameObject.GetComponent<Engine.UI.Text>();
        }
        UiKit.PairRow(column, "InGameMenuSettingsRow", MenuSettingsButtonName, "SettingsButton", UiKit.ButtonStyle.Secondary, () =>
        {
            inGameMenu.ClearMenus();
            // The game is paused and help closed before the settings screen is shown over it.
            OutOfGameActionsManager.Instance.Pause(shouldCloseHelp: true);
            ScenesManager.Instance.ShowSettingsScene();
        }, MenuHomeButtonName, "HomeButton", UiKit.ButtonStyle.Secondary, () => inGameMenu.HomeButton());
        var (_, setView, resetView) = UiKit.PairRow(column, "InGameMenuViewRow", MenuSetViewButtonName, "SetViewAsDefaultButton",
            UiKit.ButtonStyle.Secondary, () => inGameMenu.SetCurrentViewAsDefaultAction(), MenuResetViewButtonName, "ResetViewButton",
            UiKit.ButtonStyle.Secondary, () => inGameMenu.ResetDefaultViewAction());
        // These two come from the tuple in argument order, set view then reset view; swapping the
        // buttons in the PairRow call means swapping these assignments too.
        inGameMenu.SetCurrentViewAsDefaultButton = setView;
        inGameMenu.ResetDefaultViewButton = resetView;
        UiKit.ColumnButton(column, MenuShooterButtonName, "ShooterGameButton", UiKit.ButtonStyle.Secondary, () => inGameMenu.ShooterGameButtonAction());
        // Card width less the padding on both sides, the same width as the slider below, so the
        // two line up.
        var volumeLabel = UiKit.Placed(column.Transform, VolumeLabelName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.TextLineHeight));
        // The text starts empty and gets its wording from the EffectsVolume key.
        UiKit.Localize(UiKit.Label(volumeLabel.Transform, VolumeLabelName + "Text", "", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero,
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.TextLineHeight), 28, UiKit.DarkGrey), "EffectsVolume");
        var sliderRect = UiKit.Placed(column.Transform, VolumeSliderName, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero,
            new Vector2(UiKit.CardWidth - UiKit.Padding * 2f, UiKit.ButtonSide * 0.5f));
        var (fill, knob) = UiControls.Track(sliderRect, UiKit.ButtonSide * 0.7f);
        var slider = sliderRect.GameObject.AddComponent<VolumeSlider>();
        slider.Fill = fill;
        slider.Knob = knob;
        // A plain assignment, so a later one would replace this handler instead of adding to it.
        // It is set before the menu receives the slider, so no value the menu sets on it can miss
        // the handler.
        slider.OnValueChanged = v => inGameMenu.OnVolumeChange(v);
        inGameMenu.FXVolumeSlider = slider;
        // The label and the slider were both placed at zero offset from the column's top, so they
        // would overlap until the column is arranged.
        column.Arrange();
        UiKit.ColumnButton(column, MenuCloseButtonName, "CloseButton", UiKit.ButtonStyle.Secondary, () => inGameMenu.ClearMenus());
        HelpPanelBuilder.Build(m);
        UserGuidePanelBuilder.Build(m);
        // Has to follow the builders: it takes the first TutoHelpMB and the first
        // AnimationControllerMB in the scene and throws if either is missing.
        WireHelpFields(scene);
        ShooterBuilder.Build(m);
        VehicleBuilder.Build(scene);
        // Drawn after every field of the editor, so that the open menu covers the info line, the name field and the tool bars.
        menuObject.Transform.SetAsLastSibling();
        // The menu hides its panel when it is first activated, once everything in it has been created.
    }

    /// <summary>The buttons whose tool is not built yet, with the owner of the action to come.</summary>
    public static readonly IReadOnlyDictionary<string, string> ToolsToCome = new Dictionary<string, string>();

    // The automatic on/off button of the navigate-by-click mode belongs to the behaviours panel.
    private static void WireBehaviorsButtons(SceneGraph scene)
    {
        foreach (var go in scene.FindAll(BehaviorsMB.AutomaticButtonName))
        {
            var button = go.GetComponent<Button>();
            if (button == null) continue;
            // The true argument includes inactive objects, so the component is found even while
            // its panel is hidden.
            var behaviors = scene.FindObjectsOfType<BehaviorsMB>(true).FirstOrDefault();
            if (behaviors == null) continue;
            // The button shows what a press does: play while the model waits, pause while it wanders.
            behaviors.AutomaticImage ??= scene.FindAll(BehaviorsMB.AutomaticButtonName + "Icon").FirstOrDefault()?.GetComponent<Image>();
            behaviors.AutomaticOnSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Play);
            behaviors.AutomaticOffSprite = EditorFieldsBuilder.LoadIcon(IconsLocations.Pause);
            // Called once the image and both sprites are in place, so the icon matches the current
            // mode before the first press.
            behaviors.SetAutomaticBehaviorPicture();
            button.OnClick.AddListener(() => behaviors.SetBehaviorAutomaticOnOff());
        }
    }

    // The help button opens and closes help; the editor's own play and next fields drive the lesson controls.
    private static void WireHelpFields(SceneGraph scene)
    {
        // Both components are looked up once and captured by the handlers below, so the buttons
        // keep calling these same instances for as long as they are wired.
        var help = scene.FindObjectsOfType<Help.TutoHelpMB>(true).First();
        var controller = scene.FindObjectsOfType<Help.AnimationControllerMB>(true).First();
        // Every object with this name is wired, and one without a Button is skipped by the
        // null-conditional call.
        foreach (var go in scene.FindAll("HelpButtonBottomLeft")) go.GetComponent<Button>()?.OnClick.AddListener(() => help.HelpButton());
        foreach (var go in scene.FindAll(FieldNames.PlayPauseAnimationButton)) go.GetComponent<Button>()?.OnClick.AddListener(() => controller.PlayAnimationButton());
        foreach (var go in scene.FindAll(FieldNames.NextAnimationButton)) go.GetComponent<Button>()?.OnClick.AddListener(() => controller.NextAnimation());
        // The tutorial's next step plays the lesson of its level; its level reads on a dark label beneath it.
        foreach (var go in scene.FindAll(FieldNames.PlayNextNotYetPlayedHelpAnim))
            go.GetComponent<Button>()?.OnClick.AddListener(() => Help.HelpTutoFieldDisplayer.Instance.PlayNextAvailableAnimation());
        foreach (var go in scene.FindAll(FieldNames.TutoStepInfo))
        {
            var back = go.GetComponent<Image>();
            if (back != null) back.Color = UiKit.ButtonBackground;
            // Searches inactive children too, so a label that is hidden at build time still gets
            // its size limits.
            var label = go.GetComponentInChildren<Text>(true);
            if (label != null)
            {
                // Limits for best-fit sizing, from 10 to 18; this method does not switch best fit
                // on itself.
                label.MaxSize = 18;
                label.MinSize = 10;
            }
        }
    }

    // A tap on them says on the info line that the tool is not available yet, rather than nothing at all.
    private static void WireToolsToCome(SceneGraph scene)
    {
        foreach (var (field, owner) in ToolsToCome)
            foreach (var go in scene.FindAll(field))
            {
                var button = go.GetComponent<Button>();
                // Listeners attached so far mark a button as already having an action, and it is
                // left alone. A handler added after this method has run is not seen by the check.
                if (button == null || button.OnClick.ListenerCount > 0) continue;
                // Each pass of the loop has its own owner variable, so each handler reports the
                // owner of its own field.
                button.OnClick.AddListener(() =>
                {
                    SoundsController.Instance.PlayClickSound();
                    ComesLater.Feature(owner);
                });
            }
    }
}
