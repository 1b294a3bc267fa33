using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.CameraControl;

/// <summary>Orbits the camera around the view target.</summary>
public sealed class AroundTargetCameraMode
{
    private static AroundTargetCameraMode instance;

    public static AroundTargetCameraMode Instance => instance ??= AppScope.Track(new AroundTargetCameraMode(), () => instance = null);

    private AroundTargetCameraMode() => CreationLog.Singleton(this);
}
