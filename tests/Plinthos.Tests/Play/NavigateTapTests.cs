/*
 * Checks that a tap order and the start of wandering each add one named event to the analytics
 * service's collected list.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Files.Configuration;
using Plinthos.Play;
using Plinthos.Services;

namespace Plinthos.Tests.Play;

/// <summary>The analytics events of navigating by taps and of wandering.</summary>
public class NavigateTapTests
{
    [Fact]
    public void Sending_a_model_by_a_tap_is_reported_to_analytics()
    {
        using var app = new TestApp().StartEditor();
        app.HaveAgeRange(AgeRangeEnum.Twenty5To40);
        app.HaveInstalledBeforeV100(false);
        // Run after the age range and install state are set, so that the status is worked out from
        // them before anything is reported.
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        app.HaveCameraFollowing(false);
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        // Counted beforehand, so that events already in the list do not matter.
        int before = AnalyticsService.Instance.Collected.Count(e => e.Name == "NavByClick");
        app.Tap(TestApp.ScreenPointOf(new Vector3(-3f, 0f, -4f)));
        app.Step(2);
        Assert.Equal(before + 1, AnalyticsService.Instance.Collected.Count(e => e.Name == "NavByClick"));

        // Switching wandering on is reported too; switching it off is not.
        var behaviors = Plinthos.Play.BehaviorsMB.Current;
        behaviors.SetBehaviorAutomaticOnOff();
        behaviors.SetBehaviorAutomaticOnOff();
        // Two presses, on and then off, must leave exactly one event.
        Assert.Single(AnalyticsService.Instance.Collected, e => e.Name == "NavAutomaticStarted");
    }
}
