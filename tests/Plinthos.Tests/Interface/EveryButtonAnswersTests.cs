using Plinthos.UI.Localization;
using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>A button of the editor whose tool is not built yet tells the user so instead of doing nothing.</summary>
[Collection("App")]
public class EveryButtonAnswersTests
{
    private static TestApp Editor()
    {
        var app = new TestApp(returningUser: true);
        app.StepSeconds(0.3f);
        ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.5f);
        return app;
    }

    [Theory]
    [InlineData("HelpButtonBottomLeft")]
    [InlineData("LightingAndSkyColorPanelOpenerButton")]
    [InlineData("SelectedElementsActionsButton")]
    public void A_button_whose_tool_is_not_built_says_so_on_the_info_line_and_logs_no_error(string name)
    {
        using var app = Editor();
        int errors = app.Errors.Count;
        var go = app.Scene.FindAll(name).First();
        go.GetComponent<Button>().OnClick.Invoke();
        app.Step();

        Assert.Equal(errors, app.Errors.Count);
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue(ComesLater.FeatureTextKey), InfoManager.Instance.CurrentText);
    }
}
