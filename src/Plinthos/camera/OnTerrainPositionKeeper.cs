using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.CameraControl;

/// <summary>Keeps positions and the camera container on the terrain.</summary>
public sealed class OnTerrainPositionKeeper
{
    private static readonly AppStatic<OnTerrainPositionKeeper> instanceSlot = new();
    private static OnTerrainPositionKeeper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static OnTerrainPositionKeeper Instance => instance ??= new OnTerrainPositionKeeper();

    private OnTerrainPositionKeeper() => CreationLog.Singleton(this);

    private static bool IsShooterOn => EditorState.IsShooterOn;

    private static Transform Container => GetObjectHelper.Instance.MainCameraContainerTransform;

    /// <summary>When no shooter game is on and the 3D world is shown: keeps the camera container inside the terrain and near its surface.</summary>
    public void KeepOnTheFloor()
    {
        if (IsShooterOn || !EditorState.IsIn3DWorld) return;
        KeepCameraInTerrain();
        KeepCameraNearTheFloor();
    }

    /// <summary>The container's height above the terrain under it; false (0) during a shooter game or where no height can be read.</summary>
    public bool ComputeHeightAboveFloor(out float height)
    {
        height = 0f;
        if (IsShooterOn) return false;
        var position = Container.Position;
        if (!EditorState.GetTerrainHeight(position, false, out float floor)) return false;
        height = position.Y - floor;
        return true;
    }

    /// <summary>
    /// The camera never goes underground: a move that would take the container below the workshop's grid, or in
    /// the 3D world below the lowest height over the terrain that walking allows, keeps it at that height (level
    /// with the ground, the camera would see it edge-on and show only sky). From
    /// under the floor the view would show only sky, and placing a shape would put it at the aiming depth under
    /// the floor, since the floor is only hit from above. True when the container was lifted.
    /// </summary>
    public bool KeepCameraAboveTheFloor()
    {
        var container = Container;
        if (container == null || !IsBelowTheFloor(container.Position, out float lowest)) return false;
        var position = container.Position;
        container.Position = new Vector3(position.X, lowest, position.Z);
        return true;
    }

    /// <summary>The container stands below the lowest height it is kept at (see <see cref="IsBelowTheFloor(Vector3, out float)"/>).</summary>
    public bool IsBelowTheFloor(out float lowest)
    {
        lowest = EditorState.GridWorldPosition.Y;
        var container = Container;
        return container != null && IsBelowTheFloor(container.Position, out lowest);
    }

    /// <summary>
    /// The position lies below the lowest height a camera is kept at: the grid's height in the workshop; in the 3D
    /// world with its ground shown, the terrain's height under it plus the lowest height above the floor. Never
    /// during a shooter game, nor outside the terrain.
    /// </summary>
    public bool IsBelowTheFloor(Vector3 position, out float lowest)
    {
        lowest = EditorState.GridWorldPosition.Y;
        if (IsShooterOn) return false;
        if (EditorState.IsInWorkshop) return position.Y < lowest;
        if (!EditorState.Is3DWorldGroundDisplayed || !EditorState.GetTerrainHeight(position, false, out float floor)) return false;
        lowest = floor + Constants.MinHeightAboveTheFloor;
        return position.Y < lowest;
    }

    /// <summary>A container below the terrain is put 1.6 above it.</summary>
    public void KeepCameraAboveFloor()
    {
        if (IsShooterOn) return;
        var container = Container;
        var position = container.Position;
        if (!EditorState.GetTerrainHeight(position, false, out float floor)) return;
        if (position.Y < floor) container.Position = new Vector3(position.X, floor + Constants.InitialHeightAboveFloar, position.Z);
    }

    /// <summary>The container stays over the terrain: x and z within [-99, 99], y within [-100, 200].</summary>
    public void KeepCameraInTerrain()
    {
        if (IsShooterOn || Constants.UseNewTerrain) return;
        var container = Container;
        var p = container.Position;
        var kept = KeepPositionInsideTerrain(p);
        if (kept != p) container.Position = kept;
    }

    /// <summary>Lands a camera that came down to the standing height and, unless it flies, keeps it at its height above the terrain.</summary>
    public void KeepCameraNearTheFloor()
    {
        var container = Container;
        var position = container.Position;
        if (!EditorState.GetTerrainHeight(position, false, out float floor)) return;
        var mover = MainCameraMover.Instance;
        mover.LandIfShouldLand(position.Y - floor);
        if (!mover.IsFlying) container.Position = new Vector3(position.X, floor + mover.CurrentHeightAboveFloor, position.Z);
    }

    /// <summary>
    /// The position brought back over the terrain: x and z within a metre of its edge ([-99, 99]), y within
    /// [-100, 200]. Unchanged with another terrain.
    /// </summary>
    public static Vector3 KeepPositionInsideTerrain(Vector3 position)
    {
        if (Constants.UseNewTerrain) return position;
        float xz = Constants.TerrainBorder - Constants.TerrainMargin;
        return new Vector3(InXZBorderLimitValue(position.X, xz), InVerticalLimitValue(position.Y), InXZBorderLimitValue(position.Z, xz));
    }

    private static float InXZBorderLimitValue(float value, float limit) => Math.Clamp(value, -limit, limit);

    private static float InVerticalLimitValue(float value) => Math.Clamp(value, -Constants.TerrainHeight, 2f * Constants.TerrainHeight);
}
