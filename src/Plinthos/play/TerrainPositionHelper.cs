using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>Heights of the terrain under world positions.</summary>
public static class TerrainPositionHelper
{
    /// <summary>
    /// The terrain height under a position: in the 3D world the terrain's surface there (0 on its flat ground or
    /// outside it); the workshop has no terrain (false, with the warning when asked).
    /// </summary>
    public static bool GetTerrainHeight(Vector3 position, bool warn, out float height)
    {
        height = 0f;
        if (WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld)
        {
            var terrain = World.SceneTerrain.Current;
            if (terrain?.TerrainData != null && terrain.GameObject.ActiveInHierarchy)
                height = terrain.GetPosition().Y + terrain.SampleHeight(new Vector3(position.X, 0f, position.Z));
            return true;
        }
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

    /// <summary>Height the rays that look for the ground start from.</summary>
    public const float RayStartHeight = 205f;

    private static int FloorMask => 1 << Constants.FloorLayerId;
    private static int FloorAndElementsMask => (1 << Constants.FloorLayerId) | (1 << Constants.GeneratedElementLayerId);
    private static readonly AppStatic<bool> groundNotFoundSent = new(false);

    /// <summary>
    /// The surface straight under a point, looked for from above (the point's own height plays no part): the ground,
    /// and the elements too when asked. False, with the point at the rays' start height, when there is none.
    /// </summary>
    public static bool GetPositionOnTerrainContact(Vector3 position, bool orGeneratedElements, out bool isOnAnotherElement, out Vector3 contact)
    {
        var from = new Vector3(position.X, RayStartHeight, position.Z);
        isOnAnotherElement = false;
        if (Engine.Physics.Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, orGeneratedElements ? FloorAndElementsMask : FloorMask))
        {
            isOnAnotherElement = hit.GameObject != null && hit.GameObject.Layer == Constants.GeneratedElementLayerId;
            contact = hit.Point;
            return true;
        }
        contact = from;
        return false;
    }

    /// <summary>
    /// The ground a walker can reach under a point: the floor or terrain found from above, else (beyond the workshop's
    /// floor) the walkable surface within a metre of the point.
    /// </summary>
    public static bool GetWalkableGround(Vector3 position, out Vector3 contact)
    {
        if (GetPositionOnTerrainContact(position, false, out _, out contact)) return true;
        return NavigationWorld.Surface.Grid != null && NavigationWorld.Surface.SamplePosition(new Vector3(position.X, 0f, position.Z), out contact, 1f);
    }

    /// <summary>
    /// The first surface below a point (an element or the ground); else the ground under it; else, in the 3D world,
    /// the ground at the nearest point inside the terrain.
    /// </summary>
    public static bool GetContactPositionBellowPosition(Vector3 position, out Vector3 contact)
    {
        if (Engine.Physics.Physics.Raycast(position, -Vector3.UnitY, out var hit, float.PositiveInfinity, FloorAndElementsMask))
        {
            contact = hit.Point;
            return true;
        }
        if (GetPositionOnTerrainContact(position, false, out _, out contact)) return true;
        if (WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld)
        {
            var inside = OnTerrainPositionKeeper.KeepPositionInsideTerrain(position);
            if (GetPositionOnTerrainContact(inside, true, out _, out contact)) return true;
            if (!groundNotFoundSent.Value) Log.Error("Unexpected did not find ground position, starting from position: " + position);
            groundNotFoundSent.Value = true;
        }
        contact = new Vector3(position.X, RayStartHeight, position.Z);
        return false;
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
