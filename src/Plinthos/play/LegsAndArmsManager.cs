using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>The walk test animation of the legs and arms of characters; it comes later.</summary>
public sealed class LegsAndArmsManager
{
    private static LegsAndArmsManager instance;

    public static LegsAndArmsManager Instance => instance ??= AppScope.Track(new LegsAndArmsManager(), () => instance = null);

    private LegsAndArmsManager() => CreationLog.Singleton(this);

    /// <summary>Starts or stops the walk test animation.</summary>
    public void PlayStopButtonAction() => ComesLater.Feature("LegsAndArmsManager.PlayStopButtonAction");
}
