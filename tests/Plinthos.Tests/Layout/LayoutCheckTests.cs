using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Messages;
using Plinthos.Files;
using Plinthos.Tests.Frame;

namespace Plinthos.Tests.Layout;

/// <summary>
/// The layout check over the screens, panels, message boxes and modes, in both window shapes and in English,
/// Arabic, Japanese and Hindi. Each family of states runs in one app.
/// </summary>
[Collection("App")]
public class LayoutCheckTests
{
    private static void Menu(TestApp app) { ScenesManager.Instance.ShowMainMenu(); app.Step(2); }

    public static IEnumerable<LayoutState> MenuStates() => new[]
    {
        new LayoutState("main menu", Menu),
        new LayoutState("settings", a => ScenesManager.Instance.ShowSettingsScene(), Menu),
        new LayoutState("language", a => ScenesManager.Instance.ShowLanguageSelectionScene(true, true, false), Menu, OwnNames: new[] { "Select" }),
        new LayoutState("profile", a => ScenesManager.Instance.ShowProfileScene(false), Menu),
        new LayoutState("contact", a => ScenesManager.Instance.ShowContactScene(), Menu),
        new LayoutState("tutorial games", a => ScenesManager.Instance.ShowTutorialGamesScene(), Menu),
        new LayoutState("leaderboard", a => ScenesManager.Instance.ShowLeaderBoardScene(), Menu),
        new LayoutState("pick a topic", a => ScenesManager.Instance.ShowPickCategoryScene(), Menu),
    };

    public static readonly string[] KnownMenuFaults = { };

    [Fact]
    public void The_menu_screens()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        var faults = LayoutSurvey.Visit(app, MenuStates());
        LayoutSurvey.AssertOnly(faults, KnownMenuFaults, "menus");
    }

    // ---- the editor

    private static void Editor(TestApp app)
    {
        if (app.InGameManager.ColorPickerPanel.ActiveInHierarchy) GameSceneButtonsMB.Current.ButtonClick(ButtonId.OpenColorPicker);
        if (app.InGameManager.InventoriesPanel.ActiveInHierarchy) ScenesManager.Instance.ShowInGameScene(false);
        if (ScenesManager.Instance.CurrentSceneType != SceneTypes.InGame) ScenesManager.Instance.ShowInGameScene(false);
        ToolModesManager.Instance.SetCurrentToolMode(ToolModeType.MouseSelection);
        app.Step(2);
    }

    private static void Select(TestApp app)
    {
        var ids = GeneratedElementsManager.Instance.GetActiveElements().Select(e => e.id).ToList();
        SelectedElements.Instance.SelectElements(ids, true, true, "layout check");
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    private static LayoutState Mode(ToolModeType mode) => new("editor in " + mode, a =>
    {
        Select(a);
        ToolModesManager.Instance.SetCurrentToolMode(mode);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }, Editor);

    public static IEnumerable<LayoutState> EditorStates() => new[]
    {
        new LayoutState("editor", a => { SelectedElements.Instance.DeselectSelectedElements(true); InGameUIHandler.Instance.HideAndDisplayAllFields(); }, Editor),
        new LayoutState("editor with a selection", Select, Editor),
        Mode(ToolModeType.Paint), Mode(ToolModeType.Delete), Mode(ToolModeType.CreateElements), Mode(ToolModeType.Resize),
        Mode(ToolModeType.MoveOnX), Mode(ToolModeType.RotateY),
        new LayoutState("colour panel", a => { Select(a); a.Step(); GameSceneButtonsMB.Current.ButtonClick(ButtonId.OpenColorPicker); }, Editor),
        new LayoutState("shapes panel", a => a.Click("ShowPrefabsButtonR"), a => { a.Click("CloseShapesPanelButton"); Editor(a); }),
        new LayoutState("message box in the editor", a => MessageBox.Ask(QuestionTag.SaveBeforeQuit), a => { QuestionsMessagesManager.Current.HideQuestionMessageMenu(); Editor(a); }),
    };

    /// <summary>Faults of the editor not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownEditorFaults =
    {
        "colour panel / * / * / ApplyToChildrenSwitcher: drawn over ColorPickerCard",
        "colour panel / * / * / ApplyToChildrenSwitcher: overlaps RandomColorButton",
        "colour panel / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "colour panel / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "colour panel / * / * / InfoText_LText: overlaps CloseColorPickerPanelButton",
        "colour panel / * / * / SelectedElementsActionsButton: drawn over ColorPickerCard",
        "colour panel / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "editor / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor / * / * / InfoText_LText: English text",
        "editor in CreateElements / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in Delete / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in MoveOnX / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "editor in MoveOnX / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in MoveOnX / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "editor in Paint / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in Resize / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "editor in Resize / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in Resize / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "editor in RotateY / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "editor in RotateY / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor in RotateY / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "editor with a selection / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "editor with a selection / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "editor with a selection / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "message box in the editor / * / * / Answers: row not mirrored",
        "message box in the editor / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "message box in the editor / * / * / CancelCornerButton: overlaps QuestionText",
        "message box in the editor / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
        "shapes panel / * / * / ApplyToChildrenSwitcher: overlaps SelectedElementsActionsButton",
        "shapes panel / * / * / ChargeEnergyButton: overlaps CurrentModeButton",
        "shapes panel / * / * / CloseInventoriesButton: drawn over InfoHelpFieldBG_L",
        "shapes panel / * / * / CloseInventoriesButton: overlaps CloseShapesPanelButton",
        "shapes panel / * / * / CloseInventoriesButton: overlaps InfoText_LText",
        "shapes panel / * / * / CloseShapesPanelButton: drawn over InfoHelpFieldBG_L",
        "shapes panel / * / * / CloseShapesPanelButton: overlaps InfoText_LText",
        "shapes panel / * / * / SelectedElementsActionsButton: overlaps KinematicsSwitcherR",
    };

    [Fact]
    public void The_editor_its_modes_and_panels()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var faults = LayoutSurvey.Visit(app, EditorStates());
        LayoutSurvey.AssertOnly(faults, KnownEditorFaults, "editor");
    }

    // ---- the browser

    private static readonly string[] NothingSelected =
    {
        InventoryPanelBuilder.OpenButtonName, InventoryPanelBuilder.ImportButtonName, InventoryPanelBuilder.DuplicateButtonName,
        InventoryPanelBuilder.DeleteButtonName,
    };

    public static IEnumerable<LayoutState> BrowserStates() => new[]
    {
        new LayoutState("browser: open a creation", a => ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation), CloseBrowser, NothingSelected),
        new LayoutState("browser: open a model", a => ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel), CloseBrowser, NothingSelected),
    };

    private static void CloseBrowser(TestApp app)
    {
        app.Click(OverlaysBuilder.InventoryCloseButtonName).Step(2);
        Menu(app);
    }

    /// <summary>Faults of the browser not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownBrowserFaults =
    {
        "browser: open a creation / * / * / CharactersGroupButton: drawn over MainMenuCard",
        "browser: open a creation / * / * / CharactersGroupButton: drawn over the backdrop of MainMenuScene",
        "browser: open a creation / * / * / CharactersGroupButton: overlaps NewCreationButton",
        "browser: open a creation / * / * / CharactersGroupButton: overlaps OpenModelButton",
        "browser: open a creation / * / * / CloseInventoriesButton: drawn over MainMenuCard",
        "browser: open a creation / * / * / CloseInventoriesButton: drawn over the backdrop of MainMenuScene",
        "browser: open a creation / * / * / CloseInventoriesButton: overlaps MainMenuTitle",
        "browser: open a creation / * / * / InventoriesCard: label sizes differ in a row of like buttons",
        "browser: open a creation / * / * / InventoriesCard: row not mirrored",
        "browser: open a creation / * / * / InventoriesCloseButton: overlaps InventoryHeaderVegetation",
        "browser: open a creation / * / * / InventoryActions: row not mirrored",
        "browser: open a creation / * / * / InventoryModelsHeaders: row not mirrored",
        "browser: open a creation / * / * / InventorySelectImport: drawn over MainMenuCard",
        "browser: open a creation / * / * / InventorySelectImport: drawn over the backdrop of MainMenuScene",
        "browser: open a creation / * / * / InventorySelectImport: overlaps LanguageButton",
        "browser: open a creation / * / * / InventorySelectImport: overlaps NewCreationButton",
        "browser: open a creation / * / * / InventorySelectImport: overlaps OpenButton",
        "browser: open a creation / * / * / ShapesGroupButton: drawn over MainMenuCard",
        "browser: open a creation / * / * / ShapesGroupButton: drawn over the backdrop of MainMenuScene",
        "browser: open a creation / * / * / ShapesGroupButton: overlaps LanguageButton",
        "browser: open a creation / * / * / ShapesGroupButton: overlaps NewCreationButton",
        "browser: open a creation / * / * / ShapesGroupButton: overlaps OpenButton",
        "browser: open a creation / * / * / ShapesGroupButton: overlaps OpenModelButton",
        "browser: open a model / * / * / CharactersGroupButton: drawn over MainMenuCard",
        "browser: open a model / * / * / CharactersGroupButton: drawn over the backdrop of MainMenuScene",
        "browser: open a model / * / * / CharactersGroupButton: overlaps NewCreationButton",
        "browser: open a model / * / * / CharactersGroupButton: overlaps OpenModelButton",
        "browser: open a model / * / * / CloseInventoriesButton: drawn over MainMenuCard",
        "browser: open a model / * / * / CloseInventoriesButton: drawn over the backdrop of MainMenuScene",
        "browser: open a model / * / * / CloseInventoriesButton: overlaps MainMenuTitle",
        "browser: open a model / * / * / InventoriesCard: label sizes differ in a row of like buttons",
        "browser: open a model / * / * / InventoriesCard: row not mirrored",
        "browser: open a model / * / * / InventoriesCloseButton: overlaps InventoryHeaderVegetation",
        "browser: open a model / * / * / InventoryActions: row not mirrored",
        "browser: open a model / * / * / InventoryModelsHeaders: row not mirrored",
        "browser: open a model / * / * / InventorySelectImport: drawn over MainMenuCard",
        "browser: open a model / * / * / InventorySelectImport: drawn over the backdrop of MainMenuScene",
        "browser: open a model / * / * / InventorySelectImport: overlaps LanguageButton",
        "browser: open a model / * / * / InventorySelectImport: overlaps NewCreationButton",
        "browser: open a model / * / * / InventorySelectImport: overlaps OpenButton",
        "browser: open a model / * / * / ShapesGroupButton: drawn over MainMenuCard",
        "browser: open a model / * / * / ShapesGroupButton: drawn over the backdrop of MainMenuScene",
        "browser: open a model / * / * / ShapesGroupButton: overlaps LanguageButton",
        "browser: open a model / * / * / ShapesGroupButton: overlaps NewCreationButton",
        "browser: open a model / * / * / ShapesGroupButton: overlaps OpenButton",
        "browser: open a model / * / * / ShapesGroupButton: overlaps OpenModelButton",
    };

    [Fact]
    public void The_browser()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        var faults = LayoutSurvey.Visit(app, BrowserStates());
        LayoutSurvey.AssertOnly(faults, KnownBrowserFaults, "browser");
    }
}
