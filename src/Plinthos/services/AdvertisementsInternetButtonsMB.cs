using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Services;

/// <summary>
/// Keeps the buttons that depend on the rewarded break and the network in the right state: the energy-refill
/// button beside the energy bar and the browser's extra-model button, each shown with its normal picture when
/// a break can be started and with the need-internet picture when offline, or hidden.
/// </summary>
public class AdvertisementsInternetButtonsMB : BaseBehaviour
{
    /// <summary>Seconds between two refreshes on its own: the energy can fall below the refill limit between advert events.</summary>
    public const float RefreshPeriod = 1f;

    public GameObject ChargeEnergyButtonGO;
    public Image ChargeEnergyButtonImage;
    public Sprite ChargeEnergyNormalSprite;
    public Sprite ChargeEnergyNeedInternetSprite;

    public GameObject ExtraModelButtonGO;
    public Image ExtraModelButtonImage;
    public Sprite ExtraModelNormalSprite;
    public Sprite ExtraModelNeedInternetSprite;

    private static readonly AppStatic<Func<bool>> anyAvailableModel = new(null);
    private static readonly AppStatic<Action<bool>> feedbackFormInternet = new(null);

    /// <summary>Whether some built-in model is not owned yet (the model collection sets it); none means none.</summary>
    public static Func<bool> IsAnyAvailableModel { get => anyAvailableModel.Value ?? (() => false); set => anyAvailableModel.Value = value; }

    /// <summary>The feedback form's internet-required button follows the network (the contact screen sets it).</summary>
    public static Action<bool> UpdateFeedbackFormInternetButton { get => feedbackFormInternet.Value ?? (_ => { }); set => feedbackFormInternet.Value = value; }

    protected override void OnCreated() => AdvertisementsManager.Instance.AvailabilityChanged += UpdateButtonsBasedOnAdvertisementAndInternetAvailability;

    protected override void Start()
    {
        base.Start();
        UpdateButtonsBasedOnAdvertisementAndInternetAvailability();
        StartTimer("RefreshAdvertButtons", RefreshPeriod, RefreshPeriod, UpdateButtonsBasedOnAdvertisementAndInternetAvailability);
    }

    protected override void OnDestroy()
    {
        AdvertisementsManager.Instance.AvailabilityChanged -= UpdateButtonsBasedOnAdvertisementAndInternetAvailability;
        base.OnDestroy();
    }

    /// <summary>Both buttons and the feedback form from the present state of the breaks and the network.</summary>
    public void UpdateButtonsBasedOnAdvertisementAndInternetAvailability()
    {
        var adverts = AdvertisementsManager.Instance;
        UpdateButtonsBasedOnAdvertisementAndInternetAvailability(adverts.IsEnergyAdvertisementAvailable(),
            adverts.IsModelAdvertisementAvailable(), InternetManager.IsInternetAvailable());
    }

    /// <summary>Both buttons and the feedback form from the given availabilities.</summary>
    public void UpdateButtonsBasedOnAdvertisementAndInternetAvailability(bool energyAdvert, bool modelAdvert, bool internet)
    {
        UpdateReloadEnergyButton(energyAdvert, internet);
        UpdateExtraModelIcon(modelAdvert, internet);
        UpdateFeedbackFormInternetButton(internet);
    }

    /// <summary>The browser registers its extra-model button; its first child carries the picture.</summary>
    public void SetExtraButton(GameObject extraModelButton)
    {
        ExtraModelButtonGO = extraModelButton;
        var first = extraModelButton?.Transform.ChildCount > 0 ? extraModelButton.Transform.GetChild(0).GameObject : null;
        ExtraModelButtonImage = first?.GetComponent<Image>();
        UpdateButtonsBasedOnAdvertisementAndInternetAvailability();
    }

    /// <summary>
    /// Hidden when the energy cannot be refilled now, or when online without a break ready; otherwise shown,
    /// normal when a break is ready and with the need-internet picture when not (offline).
    /// </summary>
    public void UpdateReloadEnergyButton(bool isAdvertisementAvailable, bool isInternetAvailable)
    {
        if (ChargeEnergyButtonGO == null) return;
        bool visible = AdvertisementsManager.Instance.CanRefillBasedOnEnergy() && (isAdvertisementAvailable || !isInternetAvailable);
        DisplayChargeEnergyButton(visible);
        if (visible) SetChargeEnergyIcon(isAdvertisementAvailable);
    }

    /// <summary>
    /// While some model is not owned yet: normal when a break is ready, need-internet when offline, hidden when
    /// online without one; hidden when every model is owned.
    /// </summary>
    public void UpdateExtraModelIcon(bool isAdvertisementAvailable, bool isInternetAvailable)
    {
        if (ExtraModelButtonGO == null) return;
        bool visible = IsAnyAvailableModel() && (isAdvertisementAvailable || !isInternetAvailable);
        DisplayExtraModelButton(visible);
        if (visible) SetExtraModelIcon(isAdvertisementAvailable);
    }

    public void SetChargeEnergyIcon(bool isNormalIcon)
    {
        if (ChargeEnergyButtonImage != null) ChargeEnergyButtonImage.Sprite = isNormalIcon ? ChargeEnergyNormalSprite : ChargeEnergyNeedInternetSprite;
    }

    public void SetExtraModelIcon(bool isNormalIcon)
    {
        if (ExtraModelButtonImage != null) ExtraModelButtonImage.Sprite = isNormalIcon ? ExtraModelNormalSprite : ExtraModelNeedInternetSprite;
    }

    public void DisplayChargeEnergyButton(bool isVisible)
    {
        if (ChargeEnergyButtonGO != null && ChargeEnergyButtonGO.ActiveSelf != isVisible) ChargeEnergyButtonGO.SetActive(isVisible);
    }

    public void DisplayExtraModelButton(bool isVisible)
    {
        if (ExtraModelButtonGO != null && ExtraModelButtonGO.ActiveSelf != isVisible) ExtraModelButtonGO.SetActive(isVisible);
    }
}
