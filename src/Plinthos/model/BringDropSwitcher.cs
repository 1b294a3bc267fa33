using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>Carries elements with a moving element and drops them.</summary>
public sealed class BringDropSwitcher
{
    private static BringDropSwitcher instance;

    public static BringDropSwitcher Instance => instance ??= AppScope.Track(new BringDropSwitcher(), () => instance = null);

    private BringDropSwitcher() => CreationLog.Singleton(this);
}
