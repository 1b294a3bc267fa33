using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Snapping;

namespace Plinthos.Tools.Creation;

/// <summary>
/// Where the next element goes for a screen point: on the floor (snapped to the 0.125 grid, standing on
/// it), on the face of the element under the point (which becomes its parent), or at the aiming depth
/// when nothing is there; moved towards the camera until no element centre is already at that place.
/// </summary>
public sealed class InstantiationPositionGetter
{
    private static readonly AppStatic<InstantiationPositionGetter> instanceSlot = new();
    private static InstantiationPositionGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static InstantiationPositionGetter Instance => instance ??= new InstantiationPositionGetter();

    private int parentId = Constants.TrunkId;

    /// <summary>The point was on an element.</summary>
    public bool ElementTouched;

    /// <summary>The touched element's top element is moving.</summary>
    public bool TouchedElementIsMoving;

    private InstantiationPositionGetter() => CreationLog.Singleton(this);

    /// <summary>The parent the last placement chose: the touched element, or the trunk.</summary>
    public int ParentId => parentId;

    public void SetParentId(int id) => parentId = id;

    public void ReinitParentId()
    {
        ElementTouched = false;
        TouchedElementIsMoving = false;
        parentId = Constants.TrunkId;
    }

    public bool GetInstantiationWorldPosition(Vector2 screenPosition, out Vector3 instantiationWorldPosition)
    {
        instantiationWorldPosition = Vector3.Zero;
        ReinitParentId();
        FromElementInstantiationPositionGetter.Instance.ResetHitNormalDirection();
        var point = BestConnectingPointGetter.Instance.GetBestPoint(screenPosition);
        if (point == null) return Fail();
        ElementTouched = point.HasCollided;
        if (point.HasCollided)
        {
            if (!GetInstantiationWorldPositionFromCollision(point, screenPosition, out instantiationWorldPosition)) return Fail();
        }
        else if (!AimingObjectManager.Instance.GetFlatWorldPosition(screenPosition, out instantiationWorldPosition))
        {
            Log.Error("miss instantiationWorldPosition, cannot get instantiation position");
            return Fail();
        }
        MoveToAFreeSpot(ref instantiationWorldPosition);
        return true;
    }

    private static bool Fail()
    {
        Log.Warning("Not found from GetInstantiationPositionFromHitOnScreenPosition");
        return false;
    }

    // A bounded walk: a store can only hold so many centres on one line towards the camera.
    private static void MoveToAFreeSpot(ref Vector3 position)
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var store = GeneratedElementsManager.Instance;
        int guard = store.Elements.Count + 1;
        while (guard-- > 0 && store.AnyElementAtThatPosition(position)) position -= 0.5f * camera.Transform.Forward;
    }

    public bool GetInstantiationWorldPositionFromCollision(AnalyzedPoint point, Vector2 screenPosition, out Vector3 instantiationWorldPosition)
    {
        if (point.HasHitFloor)
        {
            FromElementInstantiationPositionGetter.Instance.HitNormalDirection = Vector3.UnitY;
            instantiationWorldPosition = GetPositionFromFloor(point.HitPosition);
            return true;
        }
        return FromElementInstantiationPositionGetter.Instance.GetInstantiationPositionFromNearestElement(point, screenPosition, out instantiationWorldPosition);
    }

    /// <summary>The floor point snapped to the 0.125 grid (not for a model), raised so the element stands on it.</summary>
    public static Vector3 GetPositionFromFloor(Vector3 hitPoint)
    {
        var p = hitPoint;
        if (ParametersValuesManager.Instance.GetCurrentPrefabType() != PrefabType.CreatedModel) p = Snaper.Snap2(hitPoint, Constants.DefaultInstantiationSize * 0.5f, 0f);
        return new Vector3(p.X, hitPoint.Y + CreateLineExecutor.GetInstantiationSizeOnY() / 2f, p.Z);
    }
}
