using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>What lies under one screen point: floor, element or nothing, with the hit point and normal.</summary>
public sealed class AnalyzedPoint
{
    /// <summary>Elements and floor.</summary>
    public const int ElementsAndFloorMask = 1536;
    public const int FloorMask = 1024;
    public const int ElementsMask = 512;
    /// <summary>Elements and the user guide's model.</summary>
    public const int ElementsAndUserGuideMask = 8704;
    public const int MaxCasts = 10;

    public AnalyzedPoint(AnalyzedPointType analyzedPointType, Vector2 screenPosition)
    {
        AnalyzedPointType = analyzedPointType;
        ScreenPosition = screenPosition;
        IsAnalyzedCentralPoint = analyzedPointType == AnalyzedPointType.Center;
    }

    public AnalyzedPointType AnalyzedPointType;
    public Vector2 ScreenPosition;
    public bool IsOutOfWindow;
    public bool HasCollided;
    public bool HasHitElement;
    public bool HasHitUserGuideCurrentElement;
    public bool HasHitUserGuideOtherElement;
    public bool HasHitFloor;
    public bool IsAnalyzedCentralPoint;
    public float Distance = float.MaxValue;
    public string HitName = string.Empty;
    public int TouchedElementId = Constants.TrunkId;
    public bool IsUserGuideElement;
    public Vector3 HitPosition;
    public Vector3 HitNormal;
    public bool UsefulPoint = true;

    /// <summary>Names of the floor objects.</summary>
    public static bool IsFloorName(string name) => name is "Grid" or "Terrain" or "ArenaGround";

    public void AnalyzePoint(Vector3 cameraPosition)
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        if (float.IsNaN(ScreenPosition.X) || float.IsNaN(ScreenPosition.Y))
        {
            Log.Error("ScreenPosition is Nan: " + ScreenPosition);
            return;
        }
        if (!(ScreenPosition.X > 0f && ScreenPosition.X < Screen.Width && ScreenPosition.Y > 0f && ScreenPosition.Y < Screen.Height))
        {
            IsOutOfWindow = true;
            return;
        }
        if (!ComputeHitFromRayCast(out var hit)) return;
        HasCollided = true;
        var owner = TouchedObjectHelperOwner(hit);
        HitName = owner?.Name ?? string.Empty;
        IsUserGuideElement = owner != null && owner.Layer == Constants.ModelGeneratedElementLayerId;
        HitPosition = hit.Point;
        HitNormal = hit.Normal;
        HasHitFloor = IsFloorName(HitName) || owner?.Layer == Constants.FloorLayerId;
        HasHitElement = !HasHitFloor;
        if (HasHitElement)
        {
            if (!TouchedObjectHelper.Parse(HitName, out int id))
            {
                HasHitElement = false;
                HasHitFloor = false;
                return;
            }
            if (IsUserGuideElement || GeneratedElementsManager.Instance.ExistElement(id, true, false)) TouchedElementId = id;
            else
            {
                UsefulPoint = false;
                HasHitElement = false;
                Log.Error("Error during AnalyzePoint: Hit element does not exist " + id + " hit: " + hit.GameObject?.Name);
            }
        }
        Distance = HasHitUserGuideCurrentElement ? 0f : Vector3.DistanceSquared(cameraPosition, HitPosition);
    }

    private static Engine.Scene.GameObject TouchedObjectHelperOwner(RaycastHit hit) => TouchedObjectHelper.ElementObjectOf(hit.GameObject);

    /// <summary>
    /// The ray from the main camera through the point on elements and floor; stale objects (named by an
    /// id the store does not hold) are cleaned away and the ray cast again, at most ten times; with
    /// nothing hit, the floor alone.
    /// </summary>
    public bool ComputeHitFromRayCast(out RaycastHit hit)
    {
        hit = default;
        if (float.IsNaN(ScreenPosition.X) || float.IsNaN(ScreenPosition.Y))
        {
            Log.Error("ScreenPosition is Nan: " + ScreenPosition);
            return false;
        }
        var camera = Camera.Main;
        if (camera == null) return false;
        var ray = camera.ScreenPointToRay(ScreenPosition);
        if (EditorState.IsUserGuideUsed && ComputeHitFromRayCastForUserGuideCreation(ray, out hit)) return true;
        bool found = false;
        for (int i = 0; i < MaxCasts; i++)
        {
            // Walking items are aimed through: the new element goes on what stands behind them.
            var layers = LayersManager.Instance;
            if (!layers.ExecuteWithoutMovingElementLayer(ray, ElementsAndFloorMask, layers.movingElements != null, out hit))
                return Physics.Raycast(ray, out hit, Constants.RayMaxDistance, FloorMask);
            found = true;
            if (hit.GameObject != null && hit.GameObject.Layer == Constants.FloorLayerId) return true;
            if (!ByRaycastElementGetterManager.IsObjectNotReferencedInManagerThenDeleteIt(hit)) return true;
        }
        return found;
    }

    /// <summary>
    /// While the user guide is followed: the guide's element of the current step when the ray meets it (at once),
    /// otherwise the nearest hit that names an element, of the creation or of the guide's model (noted), or the
    /// first hit when none names one.
    /// </summary>
    public bool ComputeHitFromRayCastForUserGuideCreation(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var hits = Physics.RaycastAll(ray, Constants.RayMaxDistance, ElementsAndUserGuideMask);
        if (hits.Length == 0) return false;
        var current = ToolModeNeighbours.UserGuideCurrentElement?.Invoke();
        bool anyParsed = false;
        foreach (var candidate in hits)
        {
            var owner = TouchedObjectHelper.ElementObjectOf(candidate.GameObject);
            if (owner == null || !TouchedObjectHelper.Parse(owner.Name, out int id)) continue;
            if (owner.Layer == Constants.ModelGeneratedElementLayerId)
            {
                if (current != null && current.id == id)
                {
                    HasHitUserGuideCurrentElement = true;
                    hit = candidate;
                    return true;
                }
                HasHitUserGuideOtherElement = true;
            }
            if (!anyParsed || candidate.Distance < hit.Distance) hit = candidate;
            anyParsed = true;
        }
        if (!anyParsed) hit = hits[0];
        return true;
    }
}
