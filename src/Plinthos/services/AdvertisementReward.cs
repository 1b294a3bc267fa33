namespace Plinthos.Services;

/// <summary>What a rewarded advert pays.</summary>
public enum AdvertisementReward
{
    Undefined = 0,
    Model = 1,
    Energy = 2,
}
