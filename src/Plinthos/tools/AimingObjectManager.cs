using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Drives the create tool's aiming object: its depth, shape and colour.</summary>
public sealed class AimingObjectManager
{
    private static AimingObjectManager instance;

    public static AimingObjectManager Instance => instance ??= AppScope.Track(new AimingObjectManager(), () => instance = null);

    private AimingObjectManager() => CreationLog.Singleton(this);

    /// <summary>Not built yet, so it does nothing; once built: brings the aim back to the screen centre when it left the screen.</summary>
    public void RecenterAimIfOutOfScreen() { }
}
