using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Model;

/// <summary>Computes which element axes face the camera.</summary>
public sealed class CameraOrientationComputer
{
    private static CameraOrientationComputer instance;

    public static CameraOrientationComputer Instance => instance ??= AppScope.Track(new CameraOrientationComputer(), () => instance = null);

    private CameraOrientationComputer() => CreationLog.Singleton(this);
}
