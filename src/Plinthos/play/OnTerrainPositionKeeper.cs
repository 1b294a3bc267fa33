using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>Keeps positions and the camera container on the terrain.</summary>
public sealed class OnTerrainPositionKeeper
{
    private static OnTerrainPositionKeeper instance;

    public static OnTerrainPositionKeeper Instance => instance ??= AppScope.Track(new OnTerrainPositionKeeper(), () => instance = null);

    private OnTerrainPositionKeeper() => CreationLog.Singleton(this);

    private static bool IsShooterOn => ShootersManager.Instance.IsOn;

    private static Transform Container => GetObjectHelper.Instance.MainCameraContainerTransform;

    /// <summary>When no shooter game is on and the 3D world is shown: keeps the camera container inside the terrain and near its surface.</summary>
    public void KeepOnTheFloor()
    {
        if (IsShooterOn || !WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld) return;
        KeepCameraInTerrain();
        KeepCameraNearTheFloor();
    }

    /// <summary>The container's height above the terrain under it; false (0) during a shooter game or where no height can be read.</summary>
    public bool ComputeHeightAboveFloor(out float height)
    {
        height = 0f;
        if (IsShooterOn) return false;
        var position = Container.Position;
        if (!TerrainPositionHelper.GetTerrainHeight(position, false, out float floor)) return false;
        height = position.Y - floor;
        return true;
    }

    /// <summary>A container below the terrain is put 1.6 above it.</summary>
    public void KeepCameraAboveFloor()
    {
        if (IsShooterOn) return;
        var container = Container;
        var position = container.Position;
        if (!TerrainPositionHelper.GetTerrainHeight(position, false, out float floor)) return;
        if (position.Y < floor) container.Position = new Vector3(position.X, floor + Constants.InitialHeightAboveFloar, position.Z);
    }

    /// <summary>The container stays over the terrain: x and z within [-99, 99], y within [-100, 200].</summary>
    public void KeepCameraInTerrain()
    {
        if (IsShooterOn) return;
        var container = Container;
        var p = container.Position;
        float half = Constants.TerrainLength * 0.5f - 1f;
        var kept = new Vector3(Math.Clamp(p.X, -half, half), Math.Clamp(p.Y, -100f, 200f), Math.Clamp(p.Z, -half, half));
        if (kept != p) container.Position = kept;
    }

    /// <summary>Lands a camera that came down to the standing height and, unless it flies, keeps it at its height above the terrain.</summary>
    public void KeepCameraNearTheFloor()
    {
        var container = Container;
        var position = container.Position;
        if (!TerrainPositionHelper.GetTerrainHeight(position, false, out float floor)) return;
        var mover = MainCameraMover.Instance;
        mover.LandIfShouldLand(position.Y - floor);
        if (!mover.IsFlying) container.Position = new Vector3(position.X, floor + mover.CurrentHeightAboveFloor, position.Z);
    }

    /// <summary>Margin kept from the terrain's edge.</summary>
    public const float TerrainEdgeMargin = 1f;

    /// <summary>The position with x and z brought back inside the terrain (a metre from its edge); y unchanged.</summary>
    public static System.Numerics.Vector3 KeepPositionInsideTerrain(System.Numerics.Vector3 position)
    {
        float max = Constants.TerrainBorder - TerrainEdgeMargin;
        return new System.Numerics.Vector3(Math.Clamp(position.X, -max, max), position.Y, Math.Clamp(position.Z, -max, max));
    }
}
