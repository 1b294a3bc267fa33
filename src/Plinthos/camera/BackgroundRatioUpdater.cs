using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.CameraControl;

/// <summary>Keeps the camera's ratio and orientation as they are, whatever the background picture.</summary>
// Nothing calls this: none of its operations changes anything. It stays as the documented camera companion.
public sealed class BackgroundRatioUpdater
{
    private static readonly AppStatic<BackgroundRatioUpdater> instanceSlot = new();
    private static BackgroundRatioUpdater instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static BackgroundRatioUpdater Instance => instance ??= new BackgroundRatioUpdater();

    private BackgroundRatioUpdater() => CreationLog.Singleton(this);

    /// <summary>Reads the picture's size; nothing changes.</summary>
    public void UpdateRatioAndOrientationBasedOnPicture(Texture2D texture)
    {
        _ = texture?.Width;
        _ = texture?.Height;
    }

    /// <summary>Not built yet, so it does nothing.</summary>
    public void UpdateRatioAndOrientationBasedOnCamera() { }

    /// <summary>Not built yet, so it does nothing.</summary>
    public void ResetRatioAndOrientation() { }
}
