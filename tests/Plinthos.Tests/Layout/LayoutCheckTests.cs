/*
 * Drives a test app through its screens, panels and modes and hands the layout faults found to an
 * assertion with a list of known ones. Each test builds one TestApp, brings it to a starting
 * screen, then passes a family of LayoutState entries to LayoutSurvey.Visit and the result to
 * LayoutSurvey.AssertOnly. A state pairs a name with an action that enters it and, in most cases,
 * one that goes back to the family's base screen through Menu, Editor, World or CloseBrowser. The
 * states of a family share the app and its singleton managers, so anything left open or selected
 * carries over to the next state.
 */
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
public class LayoutCheckTests
{
    /// <summary>
    /// The way back for the menu states, also the last part of CloseBrowser. It asks for the main
    /// menu directly, whatever screen is showing, and runs two steps so the change is done before
    /// the next state enters.
    /// </summary>
    private static void Menu(TestApp app) { ScenesManager.Instance.ShowMainMenu(); app.Step(2); }

    /// <summary>
    /// The states with a plain screen need only Menu to leave. The four-row level first opens the
    /// topic scene and steps once, because it then works on PickCategoryScene.Current; leaving
    /// calls ReinitCategory before Menu, so the chosen category does not stay for a later visit.
    /// The message box is opened and closed by clicks on the main menu itself, so it relies on the
    /// state before it having returned there.
    /// </summary>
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
        new LayoutState("pick a topic: a level of four rows", a => { ScenesManager.Instance.ShowPickCategoryScene(); a.Step(); Plinthos.Menus.PickCategoryScene.Current.UpdateCategory(Plinthos.Core.CategoryType.Characters); },
            a => { Plinthos.Menus.PickCategoryScene.Current.ReinitCategory(); Menu(a); }),
        new LayoutState("message box on the main menu", a => a.Click(MainMenuScreenBuilder.QuitButtonName), a => a.Click(MessageBoxBuilder.CancelCornerButtonName)),
    };

    /// <summary>Faults of the menu screens not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownMenuFaults = { };

    /// <summary>
    /// Starts as a returning user and runs three steps before the survey, so the states begin from
    /// a started app; The_first_run builds its app without that flag to reach the other start.
    /// </summary>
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
        // The same button opens the colour picker in the "colour panel" state and closes it here,
        // so the click must depend on the panel being active; without the check this would open
        // it.
        if (app.InGameManager.ColorPickerPanel.ActiveInHierarchy) GameSceneButtonsMB.Current.ButtonClick(ButtonId.OpenColorPicker);
        if (app.InGameManager.InventoriesPanel.ActiveInHierarchy) ScenesManager.Instance.ShowInGameScene(false);
        // Read after the line above may already have changed the screen, so the scene is asked for
        // here only if the editor is still not the current one.
        if (TestApp.CurrentScreen != SceneTypes.InGame) ScenesManager.Instance.ShowInGameScene(false);
        // The Mode states leave their own tool mode set, and this puts the mouse selection back.
        // The selection of elements is not cleared here: a state that needs none must deselect by
        // itself, as "editor" does, or leave through World.
        ToolModesManager.Instance.SetCurrentToolMode(ToolModeType.MouseSelection);
        app.Step(2);
    }

    /// <summary>
    /// Selects every active element, not just one. The ids are copied to a list before the
    /// selection starts, and the fields are refreshed afterwards so the buttons shown match the new
    /// selection.
    /// </summary>
    private static void Select(TestApp app)
    {
        var ids = GeneratedElementsManager.Instance.GetActiveElements().Select(e => e.id).ToList();
        SelectedElements.Instance.SelectElements(ids, true, true, "layout check");
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    /// <summary>
    /// Builds a state named after the mode, such as "editor in Paint". The selection comes first,
    /// then the mode, and the fields are refreshed again because the refresh inside Select ran
    /// while the earlier mode was still set.
    /// </summary>
    private static LayoutState Mode(ToolModeType mode) => new("editor in " + mode, a =>
    {
        Select(a);
        ToolModesManager.Instance.SetCurrentToolMode(mode);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }, Editor);

    /// <summary>
    /// Panels opened over a selection step once between Select and the button, so the selection is
    /// in place when the button acts. Leave actions close their own panel first and call Editor
    /// last; the rotation-animation panel also presses PositionViewButton, since hiding the panel
    /// is a separate action from choosing the view. Lines in KnownEditorFaults begin with a state's
    /// name, so renaming a state here means changing its lines there too.
    /// </summary>
    public static IEnumerable<LayoutState> EditorStates() => new[]
    {
        new LayoutState("editor", a => { SelectedElements.Instance.DeselectSelectedElements(true); InGameUIHandler.Instance.HideAndDisplayAllFields(); }, Editor),
        new LayoutState("editor with a selection", Select, Editor),
        Mode(ToolModeType.Paint), Mode(ToolModeType.Delete), Mode(ToolModeType.CreateElements), Mode(ToolModeType.Resize),
        Mode(ToolModeType.MoveOnX), Mode(ToolModeType.RotateY),
        new LayoutState("colour panel", a => { Select(a); a.Step(); GameSceneButtonsMB.Current.ButtonClick(ButtonId.OpenColorPicker); }, Editor),
        new LayoutState("shapes panel", a => a.Click("ShowPrefabsButtonR"), a => { a.Click("CloseShapesPanelButton"); Editor(a); }),
        new LayoutState("in-game menu", a => a.Click(EditorScreenBuilder.MenuButtonName), a => { a.Click(EditorScreenBuilder.MenuCloseButtonName); Editor(a); }),
        new LayoutState("lights panel", a => a.Click("LightingAndSkyColorPanelOpenerButton"), a => { a.Click("LightsCloseButton"); Editor(a); }),
        new LayoutState("rotation-animation panel", a => { Select(a); a.Step(); GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowRotationAnimationConfigPanel); },
            a => { GameSceneButtonsMB.Current.ButtonClick(ButtonId.HideRotationAnimationConfigPanel); GameSceneButtonsMB.Current.ButtonClick(ButtonId.PositionViewButton); Editor(a); }),
        new LayoutState("key-pose card", a => { Select(a); a.Step(); GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowAnimatorPanel); },
            a => { a.Click(AnimatorPanelBuilder.CloseName); Editor(a); }),
        new LayoutState("message box in the editor", a => MessageBox.Ask(QuestionTag.SaveBeforeQuit), a => { QuestionsMessagesManager.Current.HideQuestionMessageMenu(); Editor(a); }),
    };

    /// <summary>Faults of the editor not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownEditorFaults =
    {
        "shapes panel / * / * / CloseInventoriesButton: overlaps CloseShapesPanelButton",
    };

    /// <summary>
    /// StartEditor comes before the survey because the first state only deselects and refreshes; it
    /// does not open the editor itself.
    /// </summary>
    [Fact]
    public void The_editor_its_modes_and_panels()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        var faults = LayoutSurvey.Visit(app, EditorStates());
        LayoutSurvey.AssertOnly(faults, KnownEditorFaults, "editor");
    }

    // ---- the first run: the language screen, the profile and its terms

    public static IEnumerable<LayoutState> FirstRunStates() => new[]
    {
        new LayoutState("language (first run)", a => ScenesManager.Instance.ShowLanguageSelectionScene(true, false, false), OwnNames: new[] { "Select" }),
        new LayoutState("profile (first run): age", a => ScenesManager.Instance.ShowProfileScene(true)),
        new LayoutState("profile (first run): choices and terms", a =>
        {
            // Opens the profile again rather than relying on the age state before it, so this
            // state can run alone. The age is typed, a step lets the scene take it in, and only
            // then is the continue button clicked to reach the choices and terms.
            ScenesManager.Instance.ShowProfileScene(true);
            a.Step();
            a.InGameManager.ProfileSceneGO.GetComponent<Plinthos.Menus.ProfileScene>().AgeInputField.Text = "30";
            a.Step();
            a.Click(MenuScreensBuilder.AgeContinueButtonName);
        }),
    };

    /// <summary>
    /// The app is made without returningUser, unlike the menu test. These states have no leave
    /// action: each one opens its own screen over whatever the last one left.
    /// </summary>
    [Fact]
    public void The_first_run()
    {
        using var app = new TestApp();
        app.Step(3);
        var faults = LayoutSurvey.Visit(app, FirstRunStates());
        LayoutSurvey.AssertOnly(faults, KnownFirstRunFaults, "first-run");
    }

    /// <summary>The first run's screens have no fault left.</summary>
    public static readonly string[] KnownFirstRunFaults = { };

    // ---- the world, a game and a lesson

    // A model that stands still (a tree), selected alone, as a user taps one.
    private static void SelectStandingModel(TestApp app)
    {
        var store = GeneratedElementsManager.Instance;
        var agents = Plinthos.Play.NavMeshAgentsManager.Instance.Agents;
        GeneratedElement top = null;
        // Each active element is traced to its top trunk parent, and the first parent whose id is
        // not a key in Agents is taken. For example, if element 7 belongs to parent 3 and 3 has no
        // agent, 3 is selected, not 7. Elements with no parent found are passed over.
        foreach (var element in store.GetActiveElements())
            if (store.GetTopTrunkParentElement(element.Id, out var t, false, false) && t != null && !agents.ContainsKey(t.Id)) { top = t; break; }
        // Fails here when no element qualifies, for instance in a world with no elements, instead
        // of on the null top below.
        Assert.NotNull(top);
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElements(new List<int> { top.Id }, true, true, "layout check");
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        // Callers press a button straight after this method, so the step is taken here for them.
        app.Step();
    }

    /// <summary>
    /// Editor closes panels and resets the tool mode but keeps the selection; this also clears it,
    /// so the next state starts with nothing selected.
    /// </summary>
    private static void World(TestApp app)
    {
        Editor(app);
        SelectedElements.Instance.DeselectSelectedElements(true);
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    private static void Button(ButtonId id) => GameSceneButtonsMB.Current.ButtonClick(id);

    /// <summary>
    /// The first state does nothing on entry and surveys the world as The_world left it, so it
    /// belongs at the head of the list. The behaviours card asserts that its panel is open, as
    /// otherwise the survey could pass on a world without the card. That state leaves through
    /// DeselectAndStopMoveByClickMode before World, to end the click-to-move mode it entered.
    /// </summary>
    public static IEnumerable<LayoutState> PlayStates() => new[]
    {
        new LayoutState("the world", a => { }),
        // In a world the shapes button opens the models of the inventory.
        new LayoutState("the world with the models", a => a.Click("ShowPrefabsButtonR"), a => a.Click(OverlaysBuilder.InventoryCloseButtonName)),
        new LayoutState("the world with a selection", SelectStandingModel, World),
        new LayoutState("the world: the turn view", a => { SelectStandingModel(a); Button(ButtonId.RotateViewButton); },
            a => { Button(ButtonId.PositionViewButton); World(a); }),
        new LayoutState("the world: the rotation-animation panel", a => { SelectStandingModel(a); Button(ButtonId.ShowRotationAnimationConfigPanel); },
            a => { Button(ButtonId.HideRotationAnimationConfigPanel); Button(ButtonId.PositionViewButton); World(a); }),
        new LayoutState("the world: the key-pose card", a => { SelectStandingModel(a); Button(ButtonId.ShowAnimatorPanel); },
            a => { a.Click(AnimatorPanelBuilder.CloseName); World(a); }),
        new LayoutState("the world: the behaviours card", a => { SelectStandingModel(a); Button(ButtonId.NavigationViewButton); a.Step(2); Assert.True(Plinthos.Play.BehaviorsMB.Current.isBehaviorsPanelOpen); },
            a => { NavigateElementByClickMode.DeselectAndStopMoveByClickMode(); World(a); }),
    };

    [Fact]
    public void The_world()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        // Makes the world by calling the main menu scene directly, then lets two seconds pass
        // before the survey. SelectStandingModel depends on the elements that this world holds.
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        var faults = LayoutSurvey.Visit(app, PlayStates());
        LayoutSurvey.AssertOnly(faults, KnownWorldFaults, "world");
    }

    /// <summary>Faults of the world not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownWorldFaults =
    {
    };

    /// <summary>
    /// Starts the editor without the first cube. The one state here is the shooter game; lessons
    /// are surveyed by the next test.
    /// </summary>
    [Fact]
    public void A_game_and_a_lesson()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        app.StepSeconds(1.5f);
        var states = new[]
        {
            new LayoutState("shooter game", a =>
            {
                // If the game is already on, entering again does nothing, so a repeated entry does
                // not go through the editor menu a second time. There is no leave action, and the
                // game runs on until the app is disposed.
                if (Plinthos.Play.ShootersManager.Instance.IsOn) return;
                a.Click(EditorScreenBuilder.MenuButtonName);
                a.Click(EditorScreenBuilder.MenuShooterButtonName);
            }),
        };
        var faults = LayoutSurvey.Visit(app, states);
        LayoutSurvey.AssertOnly(faults, KnownGameFaults, "game");
    }

    [Fact]
    public void A_help_lesson_playing_in_the_editor()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // Finds the lesson by the button it belongs to instead of a fixed index. The assertion
        // stops the test when there is none, before the state's action uses the captured index.
        Assert.True(Plinthos.Help.HelpAnimationsManager.Instance.FindAnimationIndex(ButtonId.DeleteButton, out int index));
        var states = new[]
        {
            new LayoutState("a lesson", a =>
            {
                Plinthos.Help.AnimationPlayer.Instance.PlayAnimation(index, false);
                // Lets the lesson run for a second and a half, so the survey sees it under way and
                // not at its first moment. Leaving ends the lesson and steps twice before Editor
                // restores the base state.
                a.StepSeconds(1.5f);
            }, a => { Plinthos.Help.AnimationPlayer.Instance.TerminateHelpAnimation(); a.Step(2); Editor(a); }),
        };
        var faults = LayoutSurvey.Visit(app, states);
        LayoutSurvey.AssertOnly(faults, KnownLessonFaults, "lesson");
    }

    /// <summary>Faults seen while a lesson plays, not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownLessonFaults = { };

    /// <summary>Faults of the game not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownGameFaults = { };

    // ---- the browser

    private static readonly string[] NothingSelected =
    {
        InventoryPanelBuilder.OpenButtonName, InventoryPanelBuilder.ImportButtonName, InventoryPanelBuilder.DuplicateButtonName,
        InventoryPanelBuilder.DeleteButtonName,
    };

    /// <summary>
    /// Each state opens the browser afresh from the main menu, to which CloseBrowser returns. The
    /// category state steps twice before its click, so the header button is there to be clicked.
    /// </summary>
    public static IEnumerable<LayoutState> BrowserStates() => new[]
    {
        new LayoutState("browser: open a creation", a => ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenUserCreation), CloseBrowser, NothingSelected),
        new LayoutState("browser: open a model", a => ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel), CloseBrowser, NothingSelected),
        new LayoutState("browser: a model category", a =>
        {
            ScenesManager.Instance.OpenTheOpenCreationScene(FileAccessSceneType.OpenModel);
            a.Step(2);
            a.Click(InventoryPanelBuilder.HeaderButtonName(5));
        }, CloseBrowser, NothingSelected),
    };

    /// <summary>
    /// Closes the browser by its own button and steps twice before asking for the main menu, so the
    /// closing is finished before the screen changes.
    /// </summary>
    private static void CloseBrowser(TestApp app)
    {
        app.Click(OverlaysBuilder.InventoryCloseButtonName).Step(2);
        Menu(app);
    }

    /// <summary>Faults of the browser not mended yet; each line goes when its fault does (the test says which).</summary>
    public static readonly string[] KnownBrowserFaults = { };

    [Fact]
    public void The_browser()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        var faults = LayoutSurvey.Visit(app, BrowserStates());
        LayoutSurvey.AssertOnly(faults, KnownBrowserFaults, "browser");
    }
}
