using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.CameraControl;

/// <summary>Translates the camera container for strafe and pan gestures.</summary>
public sealed class CameraTranslator
{
    private static CameraTranslator instance;

    public static CameraTranslator Instance => instance ??= AppScope.Track(new CameraTranslator(), () => instance = null);

    private CameraTranslator() => CreationLog.Singleton(this);
}
