using Plinthos.Frame;
using Plinthos.Menus;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using Plinthos.Tests.Frame;
using Plinthos.UI.Messages;

namespace Plinthos.Tests.Services;

/// <summary>Opening the app from one of its notifications: the intent is checked, reported and answered with the kind's question.</summary>
public class StartFromNotificationTests
{
    // A returning user who owns a model: only such a start looks at the notification it came from.
    private static readonly Lazy<(string Name, byte[] Bytes)> OwnerConfiguration = new(() =>
    {
        using var first = new TestApp();
        first.Step(2);
        Plinthos.Files.Configuration.ConfigurationManager.Instance.AvailableUids.Add(Plinthos.Files.CreationFileNamesAccessor.GetAllModels()[0].Guid);
        Assert.True(Plinthos.Files.Configuration.ConfigurationManager.Instance.SaveAcceptTermsInConfig());
        var path = Plinthos.Files.Configuration.ConfigurationManager.ConfigurationFilePath;
        return (Path.GetRelativePath(first.DataDir, path), File.ReadAllBytes(path));
    });

    private static TestApp OpenedFrom(string intent)
    {
        var (name, bytes) = OwnerConfiguration.Value;
        var app = new TestApp(prepareDataDir: dir =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, name)));
            File.WriteAllBytes(Path.Combine(dir, name), bytes);
        }, configure: o => o.NotificationIntent = intent);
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
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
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
    public void An_intent_that_does_not_fit_is_a_normal_start(string intent)
    {
        using var app = OpenedFrom(intent);
        Assert.Equal(CategoryType.Undefined, AppStartedFromNotificationManager.Instance.CategoryType);
        // A normal start: the welcome back over the main menu.
        Assert.Equal(QuestionTag.WelcomeBackMessage, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void A_continue_notification_without_a_current_creation_goes_home_and_asks_nothing()
    {
        using var app = OpenedFrom("3|0|2|4|29");
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.NotEqual(QuestionTag.AskToStartFromContinue, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void A_normal_start_is_not_a_start_from_a_notification()
    {
        using var app = OpenedFrom(null);
        Assert.False(AppStartedFromNotificationManager.Instance.AnalyseAndHandleStartFromNotification());
        Assert.Contains("ShowMainMenuAndWelcomeBack", app.Scene.FindObjectsOfType<GameController>(true).Single().StartUpSteps);
    }
}
