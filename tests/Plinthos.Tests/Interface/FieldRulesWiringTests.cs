/*
 * Sets up the state a service reports, asks the interface to refresh, and checks which buttons
 * appear. The cases cover the rotation centre's last shift, the seconds played, the daily free
 * model and the models not yet owned. The refresh calls matter: several tests change a service
 * first and then call the method that lays the buttons out again.
 */
using Plinthos.Engine.Device;
using Plinthos.Files;
using Plinthos.Files.Configuration;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Services;
using Plinthos.Services.Notifications;
using Plinthos.Tests.HandleDrag;
using Plinthos.Tests.Services;
using Plinthos.Tools.Handles;
using Plinthos.UI;
using System.Numerics;

namespace Plinthos.Tests.Interface;

/// <summary>
/// The field rules and the menus ask the services they depend on, not a stand-in answer: the rotation centre's
/// last shift, the time played, today's free model, the models still to own.
/// </summary>
public class FieldRulesWiringTests
{
    /// <summary>
    /// Nine o'clock UTC, thirty days after the day the tests run, so it lies ahead of the real
    /// clock.
    /// </summary>
    private static readonly DateTime Day1 = DateTime.UtcNow.Date.AddDays(30).AddHours(9);

    [Fact]
    public void The_same_as_last_time_button_shows_once_a_centre_was_dragged_and_the_element_stands_elsewhere()
    {
        using var s = new DragScene(view: ViewType.SetRotationCenter);
        // No centre has been dragged yet, so there is no last shift to offer.
        Assert.Null(s.App.Scene.FindActive("SetRotationCenterToSameAsLastTimeButton"));
        var center = s.Cube.Position.RealCenterWorldPosition;
        var axisOnScreen = Vector2.Normalize(DragScene.OnScreen(center + Vector3.UnitX * 0.3f) - DragScene.OnScreen(center));
        s.Drag(DragScene.HandlePoint("MoveRotationCenterOnX"), axisOnScreen * 80f);
        s.App.StepSeconds(0.5f);
        // Takes the centre back to zero, so that it differs from the dragged shift and the button
        // has something to restore.
        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ResetRotationCenterToZeroButton);
        s.App.Step(2);
        // The selection's buttons are laid out again as at the next change of the selection.
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
        Assert.NotNull(s.App.Scene.FindActive("SetRotationCenterToSameAsLastTimeButton"));
    }

    /// <summary>
    /// The limit is inclusive: 7200 seconds still shows the button, 7201 does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(7200, true)]
    [InlineData(7201, false)]
    public void The_help_button_shows_for_the_first_two_hours_of_play(int secondsPlayed, bool shown)
    {
        using var app = TestApp.EmptyEditor();
        AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds = secondsPlayed;
        // Asks for the button to be shown in each case; the rule on time played can still refuse
        // it.
        InGameUIHandler.Instance.DisplayField("HelpButtonBottomLeft", true);
        Assert.Equal(shown, app.Scene.FindActive("HelpButtonBottomLeft") != null);
    }

    [Fact]
    public void The_main_menu_offers_the_daily_reward_while_a_free_model_waits_and_the_reward_notifications_yes_claims_it()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        var menu = ScenesManager.Instance.MainMenuScene;
        menu.UpdateDailyRewardButtonVisibility();
        Assert.False(menu.ClaimDailyRewardButton.ActiveSelf);

        // The free model becomes available only after this online time answer, which needs the
        // steps below to arrive.
        app.TimeCheck.Answer = FakeTimeCheckTransport.Online(Day1);
        app.StepSeconds(2.1f);
        Assert.True(FreeModelsManager.Instance.IsFreeModelAvailable());
        menu.UpdateDailyRewardButtonVisibility();
        Assert.True(menu.ClaimDailyRewardButton.ActiveSelf);

        // Counted before the claim, so the test sees exactly one model added.
        int owned = ConfigurationManager.Instance.AvailableUids.Count;
        AppStartedFromNotificationAnswersManager.Instance.YesStartWitReward();
        app.StepSeconds(1f);
        Assert.Equal(owned + 1, ConfigurationManager.Instance.AvailableUids.Count);
        Assert.False(FreeModelsManager.Instance.IsFreeModelAvailable());
    }

    [Fact]
    public void The_browsers_extra_model_button_shows_offline_while_some_model_is_not_owned()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(2);
        // The rule under test needs a model that is not owned; this confirms that one exists.
        Assert.True(PriorityCreationSorter.IsAnyAvailableModel());
        var buttons = app.Scene.FindObjectOfType<AdvertisementsInternetButtonsMB>();
        // The test builds the button itself, with its picture as a child, and hands it over
        // through SetExtraButton.
        var extra = new Plinthos.Engine.Scene.GameObject("ExtraModelButton", app.Scene);
        new Plinthos.Engine.Scene.GameObject("ExtraModelButtonPicture", extra.Transform).AddComponent<Plinthos.Engine.UI.Image>();
        buttons.SetExtraButton(extra);
        buttons.UpdateButtonsBasedOnAdvertisementAndInternetAvailability(false, false, false);
        Assert.True(extra.ActiveSelf);
    }
}
