using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.CameraControl;

/// <summary>Keeps the view target: the point the camera orbits around and centres on.</summary>
public sealed class TargetManager
{
    private static TargetManager instance;

    public static TargetManager Instance => instance ??= AppScope.Track(new TargetManager(), () => instance = null);

    private TargetManager() => CreationLog.Singleton(this);
}
