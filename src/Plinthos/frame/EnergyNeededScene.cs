using Plinthos.Engine.UI;
using Plinthos.Services;
using Plinthos.UI.Messages;
using Plinthos.UI.Sounds;

namespace Plinthos.Frame;

/// <summary>The energy-needed screen: the question written by the message boxes, two refill buttons and a close button.</summary>
public class EnergyNeededScene : BaseBehaviour
{
    /// <summary>The screen's question text.</summary>
    public Text question;

    /// <summary>A pause that cannot be skipped, paying half the store.</summary>
    public void Refill50Percent()
    {
        SoundsController.Instance.PlayClickSound();
        AdvertisementsManager.Instance.ShowRewardingAdsToGetEnergy(true, false);
    }

    /// <summary>A pause that can be skipped: skipped it pays 5 percent, watched to its end half the store.</summary>
    public void Refill5Percent()
    {
        SoundsController.Instance.PlayClickSound();
        AdvertisementsManager.Instance.ShowRewardingAdsToGetEnergy(true, true);
    }

    public void CloseEnergyNeededScene()
    {
        SoundsController.Instance.PlayClickSound();
        ScenesManager.Instance.ShowInGameScene(false);
    }

    /// <summary>Best fit for the question exactly when the message boxes use it for the current language.</summary>
    public void UpdateTextSizeBasedOnLanguage()
    {
        if (question != null) question.BestFit = QuestionUIManager.GetUseBestFit();
    }
}
