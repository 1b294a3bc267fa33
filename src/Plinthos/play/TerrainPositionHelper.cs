using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>Heights of the terrain under world positions.</summary>
public static class TerrainPositionHelper
{
    /// <summary>
    /// The terrain height under a position: in the 3D world the terrain's surface there (0 on its flat ground or
    /// outside it); the workshop has no terrain (false, with the warning when asked).
    /// </summary>
    public static bool GetTerrainHeight(Vector3 position, bool warn, out float height) => EditorState.GetTerrainHeight(position, warn, out height);

    /// <summary>
    /// Stands the model on what lies under it (an element, or the ground): its lowest point comes to the contact.
    /// A walking model's agent takes half the model's height as its height above the ground. False when no
    /// ground position can be found for it.
    /// </summary>
    public static bool SetToGroundPosition(Model.GeneratedElement topElement)
    {
        if (topElement?.PivotObject == null) return false;
        if (!ComputeNewPositionFromContactWithGroundOrElement(topElement, true, out var newPosition, out var modelSize)) return false;
        if (topElement.IsMoving(out _)) NavMeshAgentsUpdater.Instance.UpdateOffset(topElement.Id, modelSize.Y * 0.5f);
        if (GetLowestPosition(topElement, true, out var lowest))
            topElement.PivotObject.Transform.Position += new Vector3(0f, newPosition.Y - modelSize.Y * 0.5f - lowest.Y, 0f);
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

    /// <summary>Candidates a random search looks at before giving up.</summary>
    public const int MaxTry = 30;

    /// <summary>How far above the ground the walking surface may lie (kept for the surface's settings).</summary>
    public const float NavMeshAboveGroundMaxHeight = 1f;

    /// <summary>An altitude given as a fraction stands for this many metres.</summary>
    public const float AltitudeScale = 25f;

    /// <summary>The terrain's bounds in the world.</summary>
    public readonly record struct TerrainInfo(float Left, float Right, float Top, float Bottom, float Width, float Length, float Height)
    {
        public override string ToString() =>
            "Left: " + Left + " Right: " + Right + " Top: " + Top + " Bottom: " + Bottom + " Width: " + Width + " Length: " + Length + " Height: " + Height;
    }

    private static readonly AppStatic<TerrainInfo> terrainInfo = new(default);

    /// <summary>The bounds of the last random search.</summary>
    public static TerrainInfo LastTerrainInfo => terrainInfo.Value;

    /// <summary>The terrain's bounds: its corner's x and z, its data's size.</summary>
    public static TerrainInfo InitTerrainInfo(Engine.Terrain.Terrain terrain)
    {
        var corner = terrain.GetPosition();
        var size = terrain.TerrainData?.Size ?? Vector3.Zero;
        var info = new TerrainInfo(corner.X, corner.X + size.X, corner.Z + size.Z, corner.Z, size.X, size.Z, size.Y);
        terrainInfo.Value = info;
        return info;
    }

    /// <summary>A random point of the whole terrain, at world heights from −25 to 25.</summary>
    public static bool ComputeRandomPositionOnTerrain(Engine.Terrain.Terrain terrain, bool refusePositionOnOtherElement, out Vector3 position) =>
        ComputeRandomPositionOnTerrain(terrain, refusePositionOnOtherElement, out position, Vector2.Zero, Vector2.One, -1f, 1f);

    /// <summary>A random point of the whole terrain for a tree, at world heights from 5 to 20.</summary>
    public static bool ComputeTreeRandomPositionOnTerrain(Engine.Terrain.Terrain terrain, bool refusePositionOnOtherElement, out Vector3 position) =>
        ComputeRandomPositionOnTerrain(terrain, refusePositionOnOtherElement, out position, Vector2.Zero, Vector2.One, 0.2f, 0.8f);

    /// <summary>
    /// A random point of the terrain's surface inside a rectangle (fractions 0..1 of the terrain on x and z; the
    /// shooter's arena while that game is on), found by a ray from above. Points on elements are refused when asked,
    /// and points outside the altitudes (fractions of 25 m) always. False after <see cref="MaxTry"/> candidates, or at
    /// once when a candidate misses the ground (the terrain does not cover the rectangle).
    /// </summary>
    public static bool ComputeRandomPositionOnTerrain(Engine.Terrain.Terrain terrain, bool refusePositionOnOtherElement, out Vector3 position,
        Vector2 bottomLeft, Vector2 topRight, float altitudeMin, float altitudeMax)
    {
        if (terrain == null)
        {
            position = Vector3.Zero;
            Log.Error("terrain is null");
            return false;
        }
        var info = InitTerrainInfo(terrain);
        for (int i = 1; ; i++)
        {
            var candidate = ComputeRandomXZ(info, bottomLeft, topRight);
            if (!GetPositionOnTerrainContact(candidate, true, out bool onElement, out var contact))
            {
                position = candidate;
                Log.Error("Unexpected no hit. terrainRandomPosition: " + GraphicObjectsToString.VectorToString(position, "0.0", false)
                    + " bottomLeft: " + bottomLeft + " topRight " + topRight);
                position.Y = 100f;
                return false;
            }
            if (i > MaxTry)
            {
                Log.Error("Unexpected randomPositionCount: " + i + " > MaxTry: " + MaxTry);
                position = contact;
                return false;
            }
            if (onElement && refusePositionOnOtherElement) continue;
            if (contact.Y < ComputeRealAltitudeMin(altitudeMin) || contact.Y > ComputeRealAltitudeMax(altitudeMax)) continue;
            position = contact;
            return true;
        }
    }

    private static Vector3 ComputeRandomXZ(TerrainInfo info, Vector2 bottomLeft, Vector2 topRight)
    {
        if (ShootersManager.Instance.IsOn) return ShootersModelsInstantiator.Instance.GetRandomPositionOnArena();
        float width = info.Right - info.Left, length = info.Top - info.Bottom;
        float x = EngineRandom.Range(info.Left + bottomLeft.X * width, info.Left + topRight.X * width);
        float z = EngineRandom.Range(info.Bottom + bottomLeft.Y * length, info.Bottom + topRight.Y * length);
        return new Vector3(x, info.Height, z);
    }

    /// <summary>The world height an altitude fraction stands for.</summary>
    public static float ComputeRealAltitude(float altitude) => altitude * AltitudeScale;
    public static float ComputeRealAltitudeMin(float altitudeMin) => ComputeRealAltitude(altitudeMin);
    public static float ComputeRealAltitudeMax(float altitudeMax) => ComputeRealAltitude(altitudeMax);

    /// <summary>
    /// Where the model would stand on what lies under its lowest point (an element or the ground): the contact
    /// raised by half the model's height; the model's size as the navigate-by-click ring measures it.
    /// </summary>
    public static bool ComputeNewPositionFromContactWithGroundOrElement(Model.GeneratedElement topElement, bool forceToIncludeChildren,
        out Vector3 newPosition, out Vector3 modelSize)
    {
        newPosition = Vector3.Zero;
        modelSize = Vector3.Zero;
        if (!GetLowestPosition(topElement, forceToIncludeChildren, out var lowest))
        {
            Log.Error("error in GetLowestPosition for " + (topElement?.Id ?? 0));
            return false;
        }
        if (!GetContactPositionBellowPosition(lowest, out var contact)) return false;
        NavigateElementByClickHighlighter.ComputeCircleSize(topElement.Id, out modelSize);
        newPosition = contact + new Vector3(0f, modelSize.Y * 0.5f, 0f);
        return true;
    }

    /// <summary>The bottom middle of the element's drawn box (with its children when asked).</summary>
    public static bool GetLowestPosition(Model.GeneratedElement element, bool withChildren, out Vector3 lowest)
    {
        lowest = Vector3.Zero;
        if (element == null) return false;
        var elements = withChildren ? Model.GeneratedElementsManager.Instance.GetSelfAndAllSubElements(element.Id, true) : new List<Model.GeneratedElement> { element };
        if (!Model.ElementCubicSizeComputer.ComputeWorldBox(elements, out var box)) return false;
        lowest = new Vector3(box.Center.X, box.Min.Y, box.Center.Z);
        return true;
    }

    /// <summary>Whether a point lies within a metre of the terrain's height under it.</summary>
    public static bool IsNearGround(Vector3 lowestPosition, out bool isNearGround)
    {
        isNearGround = false;
        if (!GetTerrainHeight(lowestPosition, true, out float height)) return false;
        float above = lowestPosition.Y - height;
        isNearGround = above > -1f && above < 1f;
        return true;
    }

    /// <summary>A point at that distance from the source in a random horizontal direction, kept inside the terrain.</summary>
    public static Vector3 ComputeRandomPositionAroundPositionKeepInTerrain(Vector3 source, float distance) =>
        OnTerrainPositionKeeper.KeepPositionInsideTerrain(Tools.Creation.PositionHelpers.ComputeRandomPositionAroundPosition(source, distance));
}
