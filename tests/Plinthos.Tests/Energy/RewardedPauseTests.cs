/*
 * Plays the rewarded pause through the real editor and checks what it pays, says, logs and sounds.
 * Most tests open the energy message, click a refill button, step the clock until the pause ends,
 * then read the store and the message box. The error and model tests call the adverts manager
 * directly instead, so no button or waiting is involved. The managers are reached through their
 * Instance properties, so the app from Editor must exist before anything else is read.
 */
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Services;
using Plinthos.Tests.Frame;
using Plinthos.UI.Messages;
using static Plinthos.Tests.EnergyEconomy.EnergyScenario;

namespace Plinthos.Tests.EnergyEconomy;

/// <summary>The app's own rewarded pause behind the energy screen's buttons: what each way of ending it pays and says.</summary>
public class RewardedPauseTests
{
    /// <summary>
    /// The ways a pause can end in the first theory. SkipRefused is not an ending of its own: the
    /// skip is tried, nothing happens, and the pause runs on to its full payment.
    /// </summary>
    public enum Ending { WatchedToTheEnd, Skipped, SkipRefused, Failed }

    /// <summary>
    /// Adding 840, half the store, gives 940, still under the 60 percent mark at which the second
    /// offer stops. A higher start would change the message expected for a completed pause.
    /// </summary>
    private const int Start = 100; // 5 percent: a refill of half the store still leaves room for a second one

    /// <summary>
    /// The ending alone sets the payment: 840 for a full watch, 84 (a tenth of it) for a skip,
    /// nothing for a failure. The button does not change it, as the fourth row shows: the 5 button
    /// watched to the end also pays 840. What button and age decide together is the placement: only
    /// the adult's 50 button leads to the one that cannot be skipped.
    /// </summary>
    [Theory]
    [InlineData(true, EnergyScreensBuilder.Refill50ButtonName, Ending.WatchedToTheEnd, AdvertisementsManagerMB.NotSkippablePlacement, 840)]
    [InlineData(true, EnergyScreensBuilder.Refill50ButtonName, Ending.SkipRefused, AdvertisementsManagerMB.NotSkippablePlacement, 840)]
    [InlineData(true, EnergyScreensBuilder.Refill50ButtonName, Ending.Failed, AdvertisementsManagerMB.NotSkippablePlacement, 0)]
    [InlineData(true, EnergyScreensBuilder.Refill5ButtonName, Ending.WatchedToTheEnd, AdvertisementsManagerMB.SkippablePlacement, 840)]
    [InlineData(true, EnergyScreensBuilder.Refill5ButtonName, Ending.Skipped, AdvertisementsManagerMB.SkippablePlacement, 84)]
    [InlineData(false, EnergyScreensBuilder.Refill50ButtonName, Ending.WatchedToTheEnd, AdvertisementsManagerMB.SkippablePlacement, 840)]
    [InlineData(false, EnergyScreensBuilder.Refill50ButtonName, Ending.Skipped, AdvertisementsManagerMB.SkippablePlacement, 84)]
    [InlineData(false, EnergyScreensBuilder.Refill5ButtonName, Ending.Failed, AdvertisementsManagerMB.SkippablePlacement, 0)]
    public void Each_ending_pays_what_it_should_and_says_so(bool adult, string button, Ending ending, string placement, int paid)
    {
        using var app = Editor(Start, adult);
        // The pause component is in the scene before it is shown. Pause searches inactive objects
        // too, so it can be fetched here and asked for its timings later.
        var pause = Pause(app);
        EnoughEnergyManager.Instance.DisplayEnergyMessage();
        Assert.Equal(SceneTypes.EnergyNeeded, TestApp.CurrentScreen);
        app.Click(button);
        Assert.True(pause.IsShowing);
        Assert.Equal(placement, pause.ShowingPlacement);
        Assert.True(AdvertisementsManager.Instance.IsPlaying);
        // A user aged 12 or less gets no analytics at all.
        if (adult) Assert.Contains("Ad_RefillEnergy_Started", Events);
        else Assert.DoesNotContain("Ad_RefillEnergy_Started", Events);
        // Even a placement that can be skipped starts without its skip button, which appears only
        // after SecondsBeforeSkip.
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.RewardedPauseSkipButtonName));

        // Each branch drives the clock just past the moment it needs. The extra 0.1 second keeps
        // the result from depending on a frame landing exactly on the limit.
        switch (ending)
        {
            case Ending.WatchedToTheEnd:
                app.StepSeconds(pause.SecondsToWatch + 0.1f);
                break;
            case Ending.Skipped:
                app.StepSeconds(pause.SecondsBeforeSkip + 0.1f);
                app.Click(EnergyScreensBuilder.RewardedPauseSkipButtonName);
                break;
            case Ending.SkipRefused:
                app.StepSeconds(pause.SecondsBeforeSkip + 0.1f);
                Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.RewardedPauseSkipButtonName));
                // There is no button to click here, so Skip is called directly to show that the
                // pause itself refuses, not just its screen.
                pause.Skip();
                Assert.True(pause.IsShowing);
                // The time before the refused skip has already counted, so another full
                // SecondsToWatch surely passes the end.
                app.StepSeconds(pause.SecondsToWatch);
                break;
            case Ending.Failed:
                app.StepSeconds(1f);
                pause.Interrupt();
                break;
        }
        app.Step();
        Assert.False(AdvertisementsManager.Instance.IsPlaying);
        Assert.Equal(Start + paid, Energy.CurrentEnergy);
        // The three items are the message's tag, the analytics event and the end of the sound
        // clip's name. A failure has no clip, so its null leaves the sound unchecked. The default
        // case serves both WatchedToTheEnd and SkipRefused, since both pay in full.
        var expected = ending switch
        {
            Ending.Failed => (QuestionTag.AdsErrorMessage, "Ad_RefillEnergy_Failed", null),
            Ending.Skipped => (QuestionTag.WatchedAdsSkipped, "Ad_RefillEnergy_Skipped", "PlayABitOfEnergyRefill"),
            // 55 percent after the refill: under 60, so a second pause is offered.
            _ => (QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion, "Ad_RefillEnergy_Completed", "EnergyRefill"),
        };
        Assert.True(MessageBox.IsOpen(app));
        Assert.Equal(expected.Item1, MessageBox.Handler.CurrentQuestionTag);
        // For the younger user the check is wider than for the adult: no event starting with Ad_
        // may have been sent during the whole pause, whatever its ending.
        if (adult) Assert.Contains(expected.Item2, Events);
        else Assert.DoesNotContain(Events, e => e.StartsWith("Ad_"));
        // Plays compares the end of the clip name, so counting EnergyRefill would also count
        // PlayABitOfEnergyRefill. Exactly one play therefore also shows that the small refill's
        // sound was not added to the large one's.
        if (expected.Item3 != null) Assert.Equal(1, Plays(expected.Item3));
        Assert.Null(app.Scene.FindActive(EnergyScreensBuilder.RewardedPausePanelName));
        if (paid > 0) Assert.Contains(Energy.GetEnergyPercentageTxt() + "%", MessageBox.Ui(app).question.Value);
    }

    /// <summary>
    /// One landscape and one portrait window, because the backdrop has to reach the edges in both
    /// shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_pause_hides_the_energy_question_it_was_asked_from(int width, int height)
    {
        using var app = Editor(Start, true);
        // The size is set before the pause opens, and the frames stepped afterwards let the layout
        // settle before it is measured.
        Engine.Rendering.Screen.SetSize(width, height);
        app.Step(2);
        var pause = Pause(app);
        EnoughEnergyManager.Instance.DisplayEnergyMessage();
        app.Click(EnergyScreensBuilder.Refill50ButtonName);
        app.Step(2);
        Assert.True(pause.IsShowing);
        var backdrop = app.Scene.FindActive("RewardedPauseBackdrop").GetComponent<Engine.UI.Image>();
        // Full opacity matters as much as size: a translucent backdrop would let the question show
        // through. The 3 is the number of decimals compared.
        Assert.Equal(1f, backdrop.DrawColor.A, 3);
        var r = backdrop.RectTransform.GetScreenRect();
        // Z and W are used as width and height. Half a pixel of rounding is allowed at each edge,
        // so at 1280 by 720 the right edge must reach 1279.5 and the bottom 719.5.
        Assert.True(r.X <= 0.5f && r.Y <= 0.5f && r.X + r.Z >= width - 0.5f && r.Y + r.W >= height - 0.5f, "the backdrop covers the window: " + r);
        app.StepSeconds(pause.SecondsToWatch + 0.1f);
        Assert.False(pause.IsShowing);
    }

    [Fact]
    public void A_second_pause_after_the_first_pays_half_again_and_says_the_store_is_refilled()
    {
        // The store goes from 100 to 940 with the first pause. The second would bring it to 1780,
        // above the full store, so the result expected below is the maximum and not the plain sum.
        using var app = Editor(Start);
        var pause = Pause(app);
        EnoughEnergyManager.Instance.DisplayEnergyMessage();
        app.Click(EnergyScreensBuilder.Refill50ButtonName);
        app.StepSeconds(pause.SecondsToWatch + 0.1f);
        Assert.Equal(QuestionTag.WatchedAdsWithWatchAnotherAdsQuestion, MessageBox.Handler.CurrentQuestionTag);
        Assert.True(app.InGameManager.EnergyBarGO.ActiveSelf);

        app.Click(MessageBoxBuilder.LeftAnswerName);
        Assert.Contains("Ad_RefillEnergy_StartedAnother", Events);
        Assert.True(pause.IsShowing);
        // The second pause can be skipped although the first, asked for by the same adult, could
        // not.
        Assert.Equal(AdvertisementsManagerMB.SkippablePlacement, pause.ShowingPlacement);
        app.StepSeconds(pause.SecondsToWatch + 0.1f);
        app.Step();
        Assert.Equal(EnergyManager.MaxEnergyInSeconds, Energy.CurrentEnergy);
        Assert.Equal(QuestionTag.Watched2ndAds, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(1, Plays("EnergyRefillToMax"));
        // Both pauses report their completion under the same event name; only the start of the
        // second has a name of its own.
        Assert.Equal(2, Events.Count(e => e == "Ad_RefillEnergy_Completed"));
    }

    [Fact]
    public void A_first_pause_that_leaves_60_percent_or_more_asks_no_second_one()
    {
        // 500 plus 840 gives 1340. With 840 as half the store, 60 percent is 1008, so this lands
        // above the limit where the 940 of the other tests lands below it.
        using var app = Editor(500);
        var pause = Pause(app);
        EnoughEnergyManager.Instance.DisplayEnergyMessage();
        app.Click(EnergyScreensBuilder.Refill50ButtonName);
        app.StepSeconds(pause.SecondsToWatch + 0.1f);
        Assert.Equal(1340, Energy.CurrentEnergy);
        Assert.Equal(QuestionTag.WatchedAdsWithoutWatchAnotherAdsQuestion, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void A_request_that_cannot_be_shown_explains_itself_and_does_not_leave_the_advert_flag_set()
    {
        using var app = Editor(0);
        // The network is reported as present first, so that the missing service is the only reason
        // for refusing and the message is not the one about the connection.
        Network(app, true);
        Adverts.Service = null;
        // The log already holds lines from start-up. Remembering its length lets the check look
        // only at what this request adds.
        int mark = Log.Recent.Count;
        AdvertisementsManager.Instance.ShowRewardingAdsToGetEnergy(true, false);
        Assert.False(AdvertisementsManager.Instance.IsPlaying);
        Assert.Equal(QuestionTag.EnergyNoAdvertisementsAvailable, MessageBox.Handler.CurrentQuestionTag);
        Assert.Contains(Log.Recent.Skip(mark), l => l.Message == "Advertisement not ready for Energy");
        // The flag cleared, the economy's offline notice is not silenced for the rest of the run.
        Network(app, false);
        EnoughEnergyManager.Instance.DisplayTurnOnInternetIfNotOnMessage();
        Assert.Equal(QuestionTag.EnergyNoInternetAvailableNeededNow, MessageBox.Handler.CurrentQuestionTag);
    }

    [Fact]
    public void Service_errors_are_logged_sparingly_and_all_reported()
    {
        using var app = Editor(800);
        int mark = Log.Recent.Count;
        // Counted beforehand because the event check compares a difference, not a total.
        int failed = Events.Count(e => e == "Ad_RefillEnergy_Failed");
        // Two messages known to repeat are thinned out in the log: ten of the first leave two
        // lines, three of the second leave one. Any other text, such as the one sent twice below,
        // is logged each time.
        for (int i = 0; i < 10; i++) Adverts.OnAdvertError(AdvertisementsManagerMB.WebAppCreationFailedMessage);
        for (int i = 0; i < 3; i++) Adverts.OnAdvertError(AdvertisementsManagerMB.InitializeFailedPreviousReasonMessage);
        Adverts.OnAdvertError("something else");
        Adverts.OnAdvertError("something else");
        var logged = Log.Recent.Skip(mark).Where(l => l.Message.StartsWith("Ads Error: ")).Select(l => l.Message).ToList();
        Assert.Equal(2, logged.Count(m => m.EndsWith(AdvertisementsManagerMB.WebAppCreationFailedMessage)));
        Assert.Equal(1, logged.Count(m => m.EndsWith(AdvertisementsManagerMB.InitializeFailedPreviousReasonMessage)));
        Assert.Equal(2, logged.Count(m => m.EndsWith("something else")));
        // Analytics are not thinned: 10 + 3 + 2 errors give 15 more events, against five log
        // lines.
        Assert.Equal(failed + 15, Events.Count(e => e == "Ad_RefillEnergy_Failed"));
    }

    [Fact]
    public void A_skipped_model_pause_pays_nothing()
    {
        using var app = Editor(800);
        var pause = Pause(app);
        Adverts.StartAdvertisementToGetAModel();
        Assert.Equal(AdvertisementsManagerMB.NotSkippablePlacement, pause.ShowingPlacement);
        // The result is handed over directly, because this placement offers no skip button that
        // could produce it. The unchanged 800 then shows that no energy is paid as consolation.
        Adverts.OnAdvertFinished(AdvertisementsManagerMB.NotSkippablePlacement, AdvertisementResult.Skipped);
        Assert.Contains("Ad_Get1Model_Skipped", Events);
        Assert.Equal(QuestionTag.AdsSkippedForModel, MessageBox.Handler.CurrentQuestionTag);
        Assert.Equal(800, Energy.CurrentEnergy);
    }
}
