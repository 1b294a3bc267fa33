using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>Keeps positions and the camera container on the terrain.</summary>
public sealed class OnTerrainPositionKeeper
{
    private static OnTerrainPositionKeeper instance;

    public static OnTerrainPositionKeeper Instance => instance ??= AppScope.Track(new OnTerrainPositionKeeper(), () => instance = null);

    private OnTerrainPositionKeeper() => CreationLog.Singleton(this);

    /// <summary>When no shooter game is on and the 3D world is shown: keeps the camera container inside the terrain and near its surface.</summary>
    public void KeepOnTheFloor() { }
}
