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
    private static FromElementInstantiationPositionGetter instance;

    public static FromElementInstantiationPositionGetter Instance =>
        instance ??= AppScope.Track(new FromElementInstantiationPositionGetter(), () => instance = null);

    /// <summary>The normal the new element was pushed out along; zero with nothing hit, world up on the floor.</summary>
    public Vector3 HitNormalDirection;

    private FromElementInstantiationPositionGetter() => CreationLog.Singleton(this);

    public void ResetHitNormalDirection() => HitNormalDirection = Vector3.Zero;

    public bool GetInstantiationPositionFromNearestElement(AnalyzedPoint point, Vector2 screenPosition, out Vector3 instantiationWorldPosition)
    {
        instantiationWorldPosition = Vector3.Zero;
        var getter = InstantiationPositionGetter.Instance;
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

    // The handle frame that matches the element's axes to the screen's is not built; the element's own axes stand for it.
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
}
