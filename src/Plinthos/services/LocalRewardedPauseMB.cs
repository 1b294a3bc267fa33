using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Services;

/// <summary>
/// The rewarded advert of this app: a short pause of our own, a panel with a countdown over the whole
/// screen. Nothing is fetched or sent anywhere, so it is always ready, online or not. The skippable
/// placement offers a skip button after <see cref="SecondsBeforeSkip"/>; the other one runs to its end.
/// A pause cut short by the app being put aside ends as failed.
/// The panel's object is switched on and off; this component sits on an object that stays active.
/// </summary>
public class LocalRewardedPauseMB : BaseBehaviour, IRewardedAdvertService
{
    /// <summary>Seconds a pause lasts.</summary>
    public float SecondsToWatch = 10f;
    /// <summary>Seconds before the skippable pause can be skipped.</summary>
    public float SecondsBeforeSkip = 3f;

    /// <summary>The panel shown during a pause.</summary>
    public GameObject Panel;
    /// <summary>The seconds left.</summary>
    public Text CountdownText;
    /// <summary>The filling bar of the time watched.</summary>
    public ProgressBar Progress;
    /// <summary>The skip button, shown once skipping is allowed.</summary>
    public Button SkipButton;

    private IRewardedAdvertListener listener;
    private string showing;
    private float elapsed;

    public bool IsInitialized { get; private set; }

    /// <summary>True while a pause is shown.</summary>
    public bool IsShowing => showing != null;

    /// <summary>The placement being shown, or null.</summary>
    public string ShowingPlacement => showing;

    public void Initialize(string gameId, bool testMode, IRewardedAdvertListener listener)
    {
        this.listener = listener;
        IsInitialized = true;
        listener?.OnAdvertReady(AdvertisementsManagerMB.SkippablePlacement);
        listener?.OnAdvertReady(AdvertisementsManagerMB.NotSkippablePlacement);
    }

    /// <summary>Ready for both placements whenever started and not already showing.</summary>
    public bool IsReady(string placementId) => IsInitialized && showing == null && Panel != null && IsKnown(placementId);

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            listener?.OnAdvertFinished(placementId, AdvertisementResult.Failed);
            return;
        }
        showing = placementId;
        elapsed = 0f;
        Panel.SetActive(true);
        Panel.Transform.SetAsLastSibling();
        Refresh();
        listener?.OnAdvertStarted(placementId);
    }

    /// <summary>The skip button: ends a skippable pause once skipping is allowed.</summary>
    public void Skip()
    {
        if (showing != AdvertisementsManagerMB.SkippablePlacement || elapsed < SecondsBeforeSkip) return;
        End(AdvertisementResult.Skipped);
    }

    /// <summary>Ends a pause that was cut short (the app was put aside): it reports a failure and pays nothing.</summary>
    public void Interrupt()
    {
        if (showing != null) End(AdvertisementResult.Failed);
    }

    protected override void Update()
    {
        if (showing == null) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= SecondsToWatch)
        {
            End(AdvertisementResult.Finished);
            return;
        }
        Refresh();
    }

    private void End(AdvertisementResult result)
    {
        string placement = showing;
        showing = null;
        if (Panel != null) Panel.SetActive(false);
        listener?.OnAdvertFinished(placement, result);
    }

    private void Refresh()
    {
        int left = (int)MathF.Ceiling(SecondsToWatch - elapsed);
        if (CountdownText != null) CountdownText.Value = Math.Max(left, 0).ToString(CultureInfo.CurrentCulture);
        if (Progress != null) Progress.Value = 100f * elapsed / SecondsToWatch;
        if (SkipButton != null)
            SkipButton.GameObject.SetActive(showing == AdvertisementsManagerMB.SkippablePlacement && elapsed >= SecondsBeforeSkip);
    }

    private static bool IsKnown(string placementId) =>
        placementId == AdvertisementsManagerMB.SkippablePlacement || placementId == AdvertisementsManagerMB.NotSkippablePlacement;
}
