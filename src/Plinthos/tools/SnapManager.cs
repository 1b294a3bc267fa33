using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Grid snapping switch; snapping stays off in this build.</summary>
public sealed class SnapManager
{
    private static SnapManager instance;

    public static SnapManager Instance => instance ??= AppScope.Track(new SnapManager(), () => instance = null);

    private SnapManager() => CreationLog.Singleton(this);

    /// <summary>Whether grid snapping is on.</summary>
    public bool UseSnaping;

    /// <summary>The snap button: snapping stays off in this build, and the line says so.</summary>
    public void SwitchSnaping()
    {
        UseSnaping = false;
        UI.InfoManager.Instance.SetSnappToolInfo(UseSnaping);
    }
}
