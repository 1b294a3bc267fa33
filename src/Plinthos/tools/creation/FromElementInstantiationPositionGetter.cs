using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>
/// Placement on the face of a touched element: the hit point is snapped inside the face (to the middle of
/// small faces and of the central band of larger ones, never past the border for a piece of the default
/// size) and pushed out along the face normal by half the new element's size on that side.
/// </summary>
public sealed class FromElementInstantiationPositionGetter
{
    private static readonly AppStatic<FromElementInstantiationPositionGetter> instanceSlot = new();
    private static FromElementInstantiationPositionGetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FromElementInstantiationPositionGetter Instance =>
        instance ??= new FromElementInstantiationPositionGetter();

    /// <summary>The normal the new element was pushed out along; zero with nothing hit, world up on the floor.</summary>
    public Vector3 HitNormalDirection;

    // The guide's model lacked the pointed element once: said once a run.
    private bool _wasErrorSent;

    private FromElementInstantiationPositionGetter() => CreationLog.Singleton(this);

    public void ResetHitNormalDirection() => HitNormalDirection = Vector3.Zero;

    public bool GetInstantiationPositionFromNearestElement(AnalyzedPoint point, Vector2 screenPosition, out Vector3 instantiationWorldPosition)
    {
        instantiationWorldPosition = Vector3.Zero;
        var getter = InstantiationPositionGetter.Instance;
        if (point.IsUserGuideElement)
        {
            SetInstantiationPositionAndParentId(point, screenPosition, out instantiationWorldPosition);
            return true;
        }
        getter.SetParentId(point.TouchedElementId);
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(point.TouchedElementId, true, false))
        {
            Log.Error("element " + point.TouchedElementId + " does not exist");
            return false;
        }
        var touched = store.Elements[point.TouchedElementId];
        if (!touched.GetTopParentElement(false, out var top) || top == null) return false;
        getter.TouchedElementIsMoving = top.IsMoving(out _);
        if (getter.TouchedElementIsMoving) GEPositionHelpers.ResetPositionAndAngleFromTransforms(touched, false);
        SelectionManager.Instance.ResetSelectionLock();
        var connectionPoint = GetRotationVectorAndConnectionPoint(point, touched);
        var translation = GetTranslationVectorAndSetHitNormalDirection(point);
        instantiationWorldPosition = connectionPoint + translation;
        return true;
    }

    // The element's own axes stand for the handle frame matched to the screen's: that frame only renames and turns the
    // same three axes, and each face snap is symmetric, so the point is the same.
    private static Vector3 GetRotationVectorAndConnectionPoint(AnalyzedPoint point, GeneratedElement touched)
    {
        ScratchTransformHelper.Instance.InitTransformAtRealCenter(touched);
        return GetConnectionPoint(point, touched, DimensionType.X, DimensionType.Y, DimensionType.Z, Vector3.Zero);
    }

    private static Vector3 GetConnectionPoint(AnalyzedPoint point, GeneratedElement touched, DimensionType onX, DimensionType onY, DimensionType onZ,
        Vector3 rotationVector)
    {
        float sX = touched.GetStandardWorldScaleOnDimension(onX);
        float sY = touched.GetStandardWorldScaleOnDimension(onY);
        float sZ = touched.GetStandardWorldScaleOnDimension(onZ);
        var normal = CurvedLinesInstantiator.UseTangent() ? point.HitNormal : Vector3.UnitY;
        var scratch = ScratchTransformHelper.Instance;
        scratch.InitTransformAtRealCenter(touched);
        scratch.Rotate(rotationVector);
        var face = AngleHelpers.GetDimensionType(normal, scratch.GetTransform(), DimensionType.Undefined, out _, out _, out _, false);
        if (touched.Position.IsMovingOrParentMoving(out var moving) && moving?.PivotObject != null)
            return moving.Position.TargetPosition + (point.HitPosition - moving.PivotObject.Transform.Position);
        var p = point.HitPosition;
        switch (face)
        {
            case DimensionStrongType.X:
                p = PositionHelpers.FindBestPositionOnY(touched, p, sY, rotationVector, false, false);
                return PositionHelpers.FindBestPositionOnZ(touched, p, sZ, rotationVector, false, false);
            case DimensionStrongType.Y:
                p = PositionHelpers.FindBestPositionOnX(touched, p, sX, rotationVector, false, false);
                return PositionHelpers.FindBestPositionOnZ(touched, p, sZ, rotationVector, false, false);
            case DimensionStrongType.Z:
                p = PositionHelpers.FindBestPositionOnX(touched, p, sX, rotationVector, false, false);
                return PositionHelpers.FindBestPositionOnY(touched, p, sY, rotationVector, false, false);
            default:
                return p;
        }
    }

    private Vector3 GetTranslationVectorAndSetHitNormalDirection(AnalyzedPoint point)
    {
        HitNormalDirection = point.HitNormal;
        return HitNormalDirection * CreateLineExecutor.GetInstantiationSizeOnDim(point.HitNormal) / 2f;
    }

    // On the guide's model the new element takes the pointed model element's place, under the creation's element that
    // stands where the model has its parent.
    private void SetInstantiationPositionAndParentId(AnalyzedPoint point, Vector2 screenPosition, out Vector3 instantiationWorldPosition)
    {
        var store = GeneratedElementsManager.Instance;
        if (store.UserGuideElements.TryGetValue(point.TouchedElementId, out var modelElement) && modelElement != null)
            instantiationWorldPosition = modelElement.Position.RealCenterWorldPosition;
        else
        {
            if (!_wasErrorSent) Log.Error("Unexpected: userGuideElements does not contain TouchedElementId " + point.TouchedElementId);
            _wasErrorSent = true;
            instantiationWorldPosition = point.HitPosition;
        }
        InstantiationPositionGetter.Instance.SetParentId(GetUserGuidedParentElementId(screenPosition));
    }

    /// <summary>
    /// The creation's element nearest the place of the parent of the guide's current element (within √0.15), else the
    /// element under the point, else the trunk.
    /// </summary>
    public static int GetUserGuidedParentElementId(Vector2 screenPosition)
    {
        if (GetParentFromIsNearElementToUserGuideParentElement(out int parentId)) return parentId;
        return HitElement(screenPosition, out int hitId) ? hitId : Constants.TrunkId;
    }

    private static bool GetParentFromIsNearElementToUserGuideParentElement(out int parentId)
    {
        parentId = Constants.TrunkId;
        var currentElement = ToolModeNeighbours.UserGuideCurrentElement;
        if (currentElement == null)
        {
            Log.Error("Unexpected null ModelAutoBuilder");
            return false;
        }
        var current = currentElement();
        if (current == null)
        {
            Log.Error("Unexpected null current element");
            return false;
        }
        if (current.ParentId == Constants.TrunkId) return false;
        var store = GeneratedElementsManager.Instance;
        var guide = store.UserGuideElements;
        if (guide == null)
        {
            Log.Error("Unexpected null UserGuideElements");
            return false;
        }
        if (!guide.TryGetValue(current.ParentId, out var modelParentElement))
        {
            Log.Error("Unexpected parent not found: " + current.ParentId);
            return false;
        }
        if (modelParentElement == null)
        {
            Log.Error("Unexpected modelParentElement is null: " + current.ParentId);
            return false;
        }
        if (modelParentElement.Position == null)
        {
            Log.Error("Unexpected modelParentElement.Position is null: " + current.ParentId);
            return false;
        }
        return store.GetNearestElementToPosition(modelParentElement.Position.RealCenterWorldPosition, out parentId);
    }

    // The creation's element under the point.
    private static bool HitElement(Vector2 screenPosition, out int elementId)
    {
        elementId = Constants.TrunkId;
        var camera = Engine.Rendering.Camera.Main;
        if (camera == null) return false;
        if (!Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(screenPosition), out var hit, Constants.RayMaxDistance, AnalyzedPoint.ElementsMask)) return false;
        var owner = TouchedObjectHelper.ElementObjectOf(hit.GameObject);
        return owner != null && TouchedObjectHelper.Parse(owner.Name, out elementId);
    }
}
