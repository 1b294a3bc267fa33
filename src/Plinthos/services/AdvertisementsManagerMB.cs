using Plinthos.Frame;

namespace Plinthos.Services;

/// <summary>The advert component of the scene: shows rewarded adverts and hands out their rewards.</summary>
public class AdvertisementsManagerMB : BaseBehaviour
{
    private static readonly AppStatic<bool> rewarding = new(false);

    /// <summary>True while an advert reward is being given.</summary>
    public static bool isRewarding { get => rewarding.Value; set => rewarding.Value = value; }
}
