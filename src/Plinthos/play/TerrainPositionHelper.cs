using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>Heights of the terrain under world positions.</summary>
public static class TerrainPositionHelper
{
    /// <summary>
    /// The terrain height under a position: the 3D world's ground is flat at height 0 until the terrain is
    /// shaped; the workshop has no terrain (false, with the warning when asked).
    /// </summary>
    public static bool GetTerrainHeight(Vector3 position, bool warn, out float height)
    {
        height = 0f;
        if (WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld) return true;
        if (warn) Log.Warning("Terrain height not found");
        return false;
    }

    /// <summary>
    /// Stands the model on the ground under it: its lowest point on the terrain in the 3D world, on the floor (height 0)
    /// in the workshop; false when the model's size cannot be computed.
    /// </summary>
    public static bool SetToGroundPosition(Model.GeneratedElement topElement)
    {
        if (topElement?.PivotObject == null) return false;
        if (!Model.ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out var middle)) return false;
        GetTerrainHeight(middle, false, out float ground);
        float bottom = middle.Y - size.Y * 0.5f;
        topElement.PivotObject.Transform.Position += new Vector3(0f, ground - bottom, 0f);
        return true;
    }

    /// <summary>
    /// A random point of the ground inside a rectangle given as fractions (0..1) of the terrain's extent on x and z,
    /// the terrain spanning <see cref="Constants.TerrainLength"/> metres centred on the origin.
    /// </summary>
    public static Vector3 GetRandomPositionInArea(System.Numerics.Vector2 lower, System.Numerics.Vector2 upper)
    {
        float fx = EngineRandom.Range(lower.X, upper.X), fz = EngineRandom.Range(lower.Y, upper.Y);
        var p = new Vector3(-Constants.TerrainBorder + fx * Constants.TerrainLength, 0f, -Constants.TerrainBorder + fz * Constants.TerrainLength);
        GetTerrainHeight(p, false, out float ground);
        return new Vector3(p.X, ground, p.Z);
    }

    /// <summary>
    /// A random point of the ground inside a rectangle (fractions of the terrain; the shooter's arena while that game is on), found by a ray straight down;
    /// when asked, points on elements are refused. False when no point is found within the draws.
    /// </summary>
    public static bool ComputeRandomPositionOnTerrain(bool refusePositionOnOtherElement, out Vector3 position, System.Numerics.Vector2 bottomLeft,
        System.Numerics.Vector2 topRight, int maxDraws)
    {
        const int floorAndElements = (1 << 9) | (1 << 10);
        for (int i = 0; i < maxDraws; i++)
        {
            // While the shooter game is on, every placement lands in its arena.
            var p = ShootersManager.Instance.IsOn ? ShootersModelsInstantiator.Instance.GetRandomPositionOnArena() : GetRandomPositionInArea(bottomLeft, topRight);
            var from = new Vector3(p.X, Constants.TerrainLength + Constants.TerrainVerticalMargin, p.Z);
            if (!Engine.Physics.Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, floorAndElements))
            {
                position = p;
                return true;
            }
            if (refusePositionOnOtherElement && hit.GameObject.Layer != Constants.FloorLayerId) continue;
            if (hit.Point.Y < -25f || hit.Point.Y > 25f) continue;
            position = hit.Point;
            return true;
        }
        position = Vector3.Zero;
        return false;
    }
}
