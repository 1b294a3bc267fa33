using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Services;

/// <summary>Rewarded adverts for energy and models.</summary>
public sealed class AdvertisementsManager
{
    private static AdvertisementsManager instance;

    public static AdvertisementsManager Instance => instance ??= AppScope.Track(new AdvertisementsManager(), () => instance = null);

    private AdvertisementsManager() => CreationLog.Singleton(this);
}
