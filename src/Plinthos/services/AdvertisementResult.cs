namespace Plinthos.Services;

/// <summary>How a shown advert ended.</summary>
public enum AdvertisementResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
