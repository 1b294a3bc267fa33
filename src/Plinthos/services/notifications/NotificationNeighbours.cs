using Plinthos.Files.Configuration;
using Plinthos.Engine.Core;

namespace Plinthos.Services.Notifications;

/// <summary>
/// What the notifications need of the menus and the start-up, which live above them; the frame connects them
/// when the app starts. Each has a default that lets the notifications work alone.
/// </summary>
public static class NotificationNeighbours
{
    /// <summary>The ranked categories suggestions go through when the profile's own ranking is not known.</summary>
    public static readonly IReadOnlyList<CategoryType> DefaultBestCategories = new[]
    {
        CategoryType.Dog, CategoryType.Cat, CategoryType.Horse, CategoryType.Tiger, CategoryType.Houses,
        CategoryType.Tree, CategoryType.Car, CategoryType.Boat, CategoryType.Robot,
    };

    private static readonly AppStatic<Func<IReadOnlyList<CategoryType>>> bestCategories = new(null);
    private static readonly AppStatic<Func<DateTime, CategoryType>> dailyChallengeCategory = new(null);
    private static readonly AppStatic<Func<CategoryType>> currentCategory = new(null);
    private static readonly AppStatic<Func<bool>> hasCurrentCreation = new(null);
    private static readonly AppStatic<Func<bool>> isFreeModelAvailable = new(null);
    private static readonly AppStatic<Func<bool>> isStarting = new(null);
    private static readonly AppStatic<Func<bool>> isFirstInstall = new(null);
    private static readonly AppStatic<Action<bool>> scheduleRebuild = new(null);
    private static readonly AppStatic<Action<NotificationFrequency>> showFrequency = new(null);

    /// <summary>The categories ranked by ease and interest for the user's profile.</summary>
    public static Func<IReadOnlyList<CategoryType>> BestCategories { get => bestCategories.Value ?? (() => DefaultBestCategories); set => bestCategories.Value = value; }

    /// <summary>The daily challenge's category of a day.</summary>
    public static Func<DateTime, CategoryType> DailyChallengeCategory
    {
        get => dailyChallengeCategory.Value ?? (date => DefaultBestCategories[(int)((date.Date.Ticks / TimeSpan.TicksPerDay) % DefaultBestCategories.Count)]);
        set => dailyChallengeCategory.Value = value;
    }

    /// <summary>The current creation's category.</summary>
    public static Func<CategoryType> CurrentCategory { get => currentCategory.Value ?? (() => CategoryType.Undefined); set => currentCategory.Value = value; }

    /// <summary>Whether the main menu has a current creation to resume.</summary>
    public static Func<bool> HasCurrentCreation { get => hasCurrentCreation.Value ?? (() => false); set => hasCurrentCreation.Value = value; }

    /// <summary>Whether today's free model can still be taken.</summary>
    public static Func<bool> IsFreeModelAvailable { get => isFreeModelAvailable.Value ?? (() => false); set => isFreeModelAvailable.Value = value; }

    /// <summary>Whether the app is still starting.</summary>
    public static Func<bool> IsStarting { get => isStarting.Value ?? (() => false); set => isStarting.Value = value; }

    /// <summary>Whether this run is the first after installation.</summary>
    public static Func<bool> IsFirstInstall { get => isFirstInstall.Value ?? (() => false); set => isFirstInstall.Value = value; }

    /// <summary>Schedules the rebuild of the series after the start-up's short delay (several requests make one rebuild).</summary>
    public static Action<bool> ScheduleRebuild
    {
        get => scheduleRebuild.Value ?? (isFirstTime => NotificationsManager.Instance.CreateSendComeBackRecurrentNotificationsInner(isFirstTime));
        set => scheduleRebuild.Value = value;
    }

    /// <summary>Shows the frequency in the settings list.</summary>
    public static Action<NotificationFrequency> ShowFrequency { get => showFrequency.Value ?? (_ => { }); set => showFrequency.Value = value; }
}
