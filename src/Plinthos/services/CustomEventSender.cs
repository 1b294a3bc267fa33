using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Files.Configuration;
using Plinthos.Menus;

namespace Plinthos.Services;

/// <summary>
/// The one way the app reports its named events to the analytics service. Each named operation passes its
/// family's gates (the build, the master switch, the user's consent, a playing help animation, the event level)
/// before the event reaches the service; the service itself collects only while the user consented, into a
/// local file. Nothing is sent anywhere.
/// </summary>
public sealed partial class CustomEventSender
{
    /// <summary>Counted clicks between two "ButtonClickedXTimes".</summary>
    public const int NbClicksAccumulatedBeforeSendCustomEvent = 20;

    private static readonly AppStatic<CustomEventSender> instanceSlot = new();
    private static CustomEventSender instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static CustomEventSender Instance => instance ??= new CustomEventSender();

    private static readonly AppStatic<Func<bool>> isFirstInstall = new(null);
    private static readonly AppStatic<Func<CallToRateFigures>> callToRate = new(null);

    /// <summary>Whether this run is the first after installation (the start-up sequence sets it).</summary>
    public static Func<bool> IsFirstInstall { get => isFirstInstall.Value ?? (() => false); set => isFirstInstall.Value = value; }

    /// <summary>The call-to-rate figures its answers report (the call-to-rate prompt sets it).</summary>
    public static Func<CallToRateFigures> CallToRate { get => callToRate.Value ?? (() => default); set => callToRate.Value = value; }

    /// <summary>Master switch; nothing turns it off.</summary>
    public bool sendAnalytics = true;
    /// <summary>When this sender was made: the start of the run.</summary>
    public readonly DateTime startTime;
    /// <summary>Events of a higher minimum level than this are not sent; the remote configuration may change it.</summary>
    public int level = Constants.DefaultLevel;
    /// <summary>While true, the plain events are suspended.</summary>
    public bool skipCustomEvent;
    /// <summary>Clicks counted towards the next "ButtonClickedXTimes".</summary>
    public int nbButtonClick;

    private CustomEventSender()
    {
        CreationLog.Singleton(this);
        startTime = Clock.Now;
        UI.Messages.MessageBoxNeighbours.SendEvent.Value = (name, minLevel) => Instance.SendAnswerEvent(name, minLevel);
    }

    /// <summary>The clicks that reached the play mode, in order, whatever the gates said.</summary>
    public List<ButtonId> ClickedButtons { get; } = new();

    /// <summary>The names of the events that passed their gates in this run, in order.</summary>
    public List<string> SentEvents { get; } = new();

    // ---- gates

    /// <summary>True when the event must not go: not the released build, the switch off, no consent, or (when asked) a help animation playing.</summary>
    public bool SkipAnalytics(bool checkIsPlaying) =>
        !Constants.IsProductionVersion || !sendAnalytics || !ConfigurationManager.Instance.IsAnalyticsPossible()
        || (checkIsPlaying && EditorState.IsLessonPlaying);

    /// <summary>A plain event without parameters.</summary>
    public void SendCustomEvent(string customEventName, int minLevel, bool checkIsPlaying)
    {
        if (skipCustomEvent || SkipAnalytics(checkIsPlaying) || level < minLevel) return;
        Emit(customEventName);
    }

    /// <summary>A plain event at a minimum level (the leaderboard's and the shooter tutorial's events).</summary>
    public void Send(string eventName, int minLevel) => SendCustomEvent(eventName, minLevel, false);

    /// <summary>An event with the creation's category; Undefined stands for the current creation's.</summary>
    public void CustomEventCat(string customEventName, int minLevel, CategoryType categoryType)
    {
        if (categoryType == CategoryType.Undefined) categoryType = CurrentCategory();
        if (SkipAnalytics(true) || level < minLevel) return;
        Emit(customEventName, ("Category", categoryType));
    }

    /// <summary>A help-animation event with the animation's index and the player's speed.</summary>
    public void CustomAnimationEvent(string customEventName, int currentAnimationIndex)
    {
        if (SkipAnalytics(false) || level < 2) return;
        Emit(customEventName, ("AnimationIndex", currentAnimationIndex), ("AnimationSpeed", AnimationSpeed()));
    }

    /// <summary>Suspends the plain events (around the random creation of play mode's elements).</summary>
    public void SkipTemporary() => skipCustomEvent = true;

    public void StopSkipTemporary() => skipCustomEvent = false;

    public void SetLevel(int newLevel) => level = newLevel;

    // Consent-free events: only the switch and the level; the service itself is off without consent.
    private void SendConsentFree(string eventName)
    {
        if (!sendAnalytics || level < 1) return;
        Emit(eventName);
    }

    // Advert events: as the plain ones, and not while a help animation plays.
    private void SendAdvertEvent(string eventName)
    {
        if (SkipAnalytics(true)) return;
        SendCustomEvent(eventName, 1, false);
    }

    // Events with parameters: consent and no help animation, and the level where one is given.
    private void SendWithParameters(string eventName, int minLevel, params (string, object)[] parameters)
    {
        if (SkipAnalytics(true) || level < minLevel) return;
        Emit(eventName, parameters);
    }

    private static CategoryType CurrentCategory() => CurrentCreationScene.Current?.CurrentCategory ?? CategoryType.Undefined;

    private static float AnimationSpeed() => 1f;

    private void Emit(string eventName, params (string, object)[] parameters)
    {
        var values = new Dictionary<string, object>(parameters.Length);
        foreach (var (key, value) in parameters) values[key] = value;
        SentEvents.Add(eventName);
        AnalyticsService.Instance.Collect(new AnalyticsEvent(eventName, values, Clock.Now));
    }

    // ---- the generic entries of the lower layers

    /// <summary>A named event from the energy economy or the adverts: advert events keep their own gate.</summary>
    public void SendEvent(string eventName)
    {
        if (eventName.StartsWith("Ad_", StringComparison.Ordinal)) SendAdvertEvent(eventName);
        else SendCustomEvent(eventName, 1, false);
    }

    private static readonly HashSet<string> ConsentFreeAnswers = new() { "UpgradeYes", "UpgradeNo", "LandedOnProfileScene" };

    // The message boxes' answers: the upgrade and profile ones are consent-free, the rest carry the category.
    private void SendAnswerEvent(string eventName, int minLevel)
    {
        if (ConsentFreeAnswers.Contains(eventName)) SendConsentFree(eventName);
        else if (eventName.StartsWith("Ad_", StringComparison.Ordinal)) SendAdvertEvent(eventName);
        else if (eventName.StartsWith("StartUserGuided", StringComparison.Ordinal) || IsIntroductionEvent(eventName)) SendCustomEvent(eventName, minLevel, false);
        else CustomEventCat(eventName, minLevel, AppStartedFromNotificationCategory);
    }

    // The introduction's steps and the timed stay events are plain events at their own level.
    private static bool IsIntroductionEvent(string eventName) =>
        eventName.StartsWith("IntroMessage", StringComparison.Ordinal) || eventName.StartsWith("StillHereAfterMoreTime", StringComparison.Ordinal);

    /// <summary>The category decoded from the notification the app started from; Undefined otherwise.</summary>
    public CategoryType AppStartedFromNotificationCategory { get; set; } = CategoryType.Undefined;

    // ---- clicks

    /// <summary>
    /// A click: a screenshot press sends "Screenshot" and is not counted; every twentieth counted click sends
    /// "ButtonClickedXTimes" from level 2; from level 4 each click sends "ButtonClicked" with its button.
    /// </summary>
    public void SendButtonClicked(ButtonId buttonId)
    {
        ClickedButtons.Add(buttonId);
        if (SkipAnalytics(true)) return;
        if (buttonId == ButtonId.ScreenShotButton)
        {
            CustomEventCat("Screenshot", 1, CategoryType.Undefined);
            return;
        }
        nbButtonClick++;
        if (nbButtonClick >= NbClicksAccumulatedBeforeSendCustomEvent)
        {
            if (level < 2) return;
            Emit("ButtonClickedXTimes");
            nbButtonClick = 0;
        }
        if (level >= 4) Emit("ButtonClicked", ("ButtonId", buttonId));
    }

    // ---- call to rate

    public void SendAskToRateTheAppAnswerYes() => SendAskToRateTheAppAnswer("Yes");

    public void SendAskToRateTheAppAnswerNo() => SendAskToRateTheAppAnswer("No");

    private void SendAskToRateTheAppAnswer(string answer)
    {
        if (SkipAnalytics(false)) return;
        var figures = CallToRate();
        bool before = ConfigurationManager.Instance.Configuration?.UserData?.UserLogs?.BeforeV100 ?? false;
        string key = before ? "CallToRatingBeforeV100" : figures.NbTimesAsked > 1 ? "CallToRatingNotFirstTime" : "CallToRatingFirstTime";
        Emit(key + answer,
            ("NbOfVisits", AnalyticsManager.Instance.CurrentLandingNumber),
            ("TimePlayed", AnalyticsManager.Instance.DurationPlayedSinceInstallInSeconds / 60),
            ("NumberOfTimesAsked", figures.NbTimesAsked),
            ("MinDurationPlayed", figures.MinDurationPlayed),
            ("MessageType", figures.MessageType));
    }
}
