using Plinthos.UI;
using Plinthos.UI.Localization;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

/// <summary>A tap whose action is not built yet tells the user so on the info line; a tap that did act does not.</summary>
public sealed class ComesLaterFeedbackTests
{
    private static InfoManager Info => InfoManager.Instance;

    private static string NotYet => Info.GetText(ComesLater.FeatureTextKey);

    [Fact]
    public void The_text_is_found_in_english()
    {
        using var app = Editor();
        Assert.Equal("This tool is not available yet", LocalizationManager.Instance.GetLocalizedValue(ComesLater.FeatureTextKey));
    }

    // Every tool of this version's editor is built: a fixture button is wired the way the editor wires a tool to come.
    private static void Press(TestApp app, string field)
    {
        var go = app.Scene.FindAll(field).FirstOrDefault();
        if (go == null)
        {
            go = new Plinthos.Engine.Scene.GameObject(field, app.Scene);
            go.AddComponent<Plinthos.Engine.UI.Button>().OnClick.AddListener(() =>
            {
                Plinthos.UI.Sounds.SoundsController.Instance.PlayClickSound();
                ComesLater.Feature(FixtureOwner);
            });
        }
        go.GetComponent<Plinthos.Engine.UI.Button>().OnClick.Invoke();
    }

    private const string FixtureField = "FixtureToolToComeButton", FixtureOwner = "FixtureTool.OnClick";

    [Theory]
    [InlineData(FixtureField, FixtureOwner)]
    public void A_button_whose_action_comes_later_says_so_on_the_info_line_then_goes_back_to_the_title(string field, string owner)
    {
        using var app = Editor();
        string title = Info.SavedModeText;
        int errors = app.Errors.Count;
        Press(app, field);
        Assert.True(ComesLater.WasSaid(owner));
        Assert.Equal(NotYet, Info.CurrentText);
        Assert.Empty(app.Errors.Skip(errors));
        // A passing text, not a mode: the line returns to the mode title by itself.
        app.StepSeconds(5f);
        Assert.Equal(title, Info.CurrentText);
    }

    [Fact]
    public void Every_tap_says_so_not_only_the_first_though_the_log_line_stays_single()
    {
        using var app = Editor();
        int mark = LogMark;
        const string field = FixtureField;
        Press(app, field);
        Assert.Equal(NotYet, Info.CurrentText);
        app.StepSeconds(5f);
        Assert.NotEqual(NotYet, Info.CurrentText);
        Press(app, field);
        Assert.Equal(NotYet, Info.CurrentText);
        Assert.Single(LogSince(mark), l => l == FixtureOwner + ": comes later");
    }

    [Theory]
    [InlineData(ButtonId.ResetCamera)]
    public void A_button_that_acts_reports_its_click_and_keeps_its_own_text(ButtonId id)
    {
        using var app = Editor();
        Tap(id);
        Assert.Contains(id, Plinthos.Services.CustomEventSender.Instance.ClickedButtons);
        Assert.NotEqual(NotYet, Info.CurrentText);
        app.Step();
        Assert.NotEqual(NotYet, Info.CurrentText);
    }

    [Fact]
    public void Closing_the_animation_panel_that_never_opened_says_nothing()
    {
        using var app = Editor();
        Tap(ButtonId.HideRotationAnimationConfigPanel);
        Assert.NotEqual(NotYet, Info.CurrentText);
    }
}
