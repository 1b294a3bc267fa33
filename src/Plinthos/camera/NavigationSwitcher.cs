using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.CameraControl;

/// <summary>Switches camera navigation between walking and rotating around the target, and shows the navigation side labels.</summary>
public sealed class NavigationSwitcher
{
    private static NavigationSwitcher instance;

    public static NavigationSwitcher Instance => instance ??= AppScope.Track(new NavigationSwitcher(), () => instance = null);

    private NavigationSwitcher() => CreationLog.Singleton(this);
}
