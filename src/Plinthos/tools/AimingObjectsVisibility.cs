using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Shows and hides the aiming objects of the create tool.</summary>
public sealed class AimingObjectsVisibility
{
    private static AimingObjectsVisibility instance;

    public static AimingObjectsVisibility Instance => instance ??= AppScope.Track(new AimingObjectsVisibility(), () => instance = null);

    private AimingObjectsVisibility() => CreationLog.Singleton(this);
}
