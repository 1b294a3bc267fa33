using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using Plinthos.Tests.Frame;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Services;

/// <summary>Opening the app from one of its notifications: the intent is checked, reported and answered with the kind's question.</summary>
[Collection("App")]
public class StartFromNotificationTests
{
    private static TestApp OpenedFrom(string intent)
    {
        var app = new TestApp(returningUser: true, configure: o => o.NotificationIntent = intent);
        app.Step(3);
        return app;
    }

    [Fact]
    public void A_suggestion_asks_for_its_category_and_yes_starts_a_creation_of_it()
    {
        using var app = OpenedFrom("2|0|3|1|44");
        Assert.Equal(CategoryType.Tiger, AppStartedFromNotificationManager.Instance.CategoryType);
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(QuestionTag.AskToStartFromCategory, MessageBox.Handler.CurrentQuestionTag);
        app.Click(MessageBox.ButtonName(0));
        app.StepSeconds(1f);
        Assert.Equal(SceneTypes.InGame, ScenesManager.Instance.CurrentSceneType);
        Assert.Equal(CategoryType.Tiger, CurrentCreationScene.Current.CurrentCategory);
    }

    [Theory]
    [InlineData("2|0|3|1")]            // a piece missing: category Undefined is fine, but the suggestion names none
    [InlineData("9|0|3|1|44")]         // no such kind
    [InlineData("2|7|3|1|44")]         // no such text variant
    [InlineData("2|0|42|1|44")]        // no such frequency
    [InlineData("2|0|3|99|44")]        // no such index
    [InlineData("2|0|3|1|99999")]      // no such category
    [InlineData("<b>hello</b>")]
    public void An_intent_that_does_not_fit_does_nothing(string intent)
    {
        using var app = OpenedFrom(intent);
        Assert.Equal(CategoryType.Undefined, AppStartedFromNotificationManager.Instance.CategoryType);
        Assert.NotEqual(QuestionTag.AskToStartFromCategory, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(SceneTypes.MainMenu, ScenesManager.Instance.CurrentSceneType);
    }

    [Fact]
    public void A_continue_notification_without_a_current_creation_goes_home_and_asks_nothing()
    {
        using var app = OpenedFrom("3|0|2|4|29");
        Assert.Equal(SceneTypes.MainMenu, ScenesManager.Instance.CurrentSceneType);
        Assert.NotEqual(QuestionTag.AskToStartFromContinue, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void A_normal_start_is_not_a_start_from_a_notification()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        Assert.False(AppStartedFromNotificationManager.Instance.AnalyseAndHandleStartFromNotification());
    }
}
