/*
 * Checks the editor's buttons from two sides. One test scans the shown buttons of a new creation
 * for any without an action, in both orientations; the other invokes a named button and checks
 * that it neither logs an error nor shows the message for tools that come later.
 */
using Plinthos.UI.Localization;
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>Every button the editor shows either acts or, when its tool is not built yet, tells the user so.</summary>
public class EveryButtonAnswersTests
{
    /// <summary>
    /// Goes straight to the editor through ScenesManager, without a click in the main menu.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.5f);
        return app;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_button_shown_on_a_new_creation_has_an_action(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.StepSeconds(0.3f);
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.NewCreationButtonName);
        app.StepSeconds(1f);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);

        // A PressButton counts as an action even when OnClick has no listener. Distinct, sorted
        // names keep a failure readable.
        var silent = app.InGameManager.GameSceneGO.GetComponentsInChildren<Button>(false)
            .Where(b => b.GameObject.ActiveInHierarchy && b.OnClick.ListenerCount == 0 && b.GameObject.GetComponent<PressButton>() == null)
            .Select(b => b.GameObject.Name).Distinct().OrderBy(n => n).ToList();
        Assert.Empty(silent);
    }

    [Theory]
    [InlineData("SelectedElementsActionsButton")]
    public void A_button_whose_tool_is_built_acts_without_saying_it_comes_later_and_logs_no_error(string name)
    {
        using var app = Editor();
        // Errors logged during start-up are counted first, so only new ones fail the test.
        int errors = app.Errors.Count;
        var go = app.Scene.FindAll(name).First();
        go.GetComponent<Button>().OnClick.Invoke();
        app.Step();

        Assert.Equal(errors, app.Errors.Count);
        Assert.NotEqual(LocalizationManager.Instance.GetLocalizedValue(ComesLater.FeatureTextKey), InfoManager.Instance.CurrentText);
    }
}
