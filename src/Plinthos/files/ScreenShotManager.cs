using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Files;

/// <summary>Captures the editor view for thumbnails, screenshots and the save panel.</summary>
public sealed class ScreenShotManager
{
    private static ScreenShotManager instance;

    public static ScreenShotManager Instance => instance ??= AppScope.Track(new ScreenShotManager(), () => instance = null);

    private ScreenShotManager() => CreationLog.Singleton(this);

    /// <summary>Captures the screen and saves it to the gallery; the gallery screenshot comes later.</summary>
    public void ScreenShot(bool isSquared, bool redirectToShareScene) => ComesLater.Feature("ScreenShotManager.ScreenShot");
}
