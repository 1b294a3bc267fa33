namespace Plinthos.Files;

/// <summary>Why a creation is being loaded.</summary>
public enum LoadType
{
    Undefined = 0,
    LoadFromOpenAdsReward = 1,
    LoadFromOpenDailyRewardModel = 2,
    LoadFromFirstOpenRedirectToMenu = 3,
    LoadFromOpenButton = 4,
    LoadFromFirstInstall = 5,
    LoadFromUserGuidedModel = 6,
}
