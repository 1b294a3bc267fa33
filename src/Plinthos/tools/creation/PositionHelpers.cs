using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>Connection points snapped inside a touched element, and random points around a position.</summary>
public static class PositionHelpers
{
    public static Vector3 FindBestPositionOnX(GeneratedElement element, Vector3 connectionPoint, float size, Vector3 rotationVector,
        bool forceRightOrTopBorder, bool forceLeftOrBottomBorder) =>
        FindBestPositionOnThisDimension(element, connectionPoint, size, DimensionType.X, rotationVector, forceRightOrTopBorder, forceLeftOrBottomBorder);

    public static Vector3 FindBestPositionOnY(GeneratedElement element, Vector3 connectionPoint, float size, Vector3 rotationVector,
        bool forceRightOrTopBorder, bool forceLeftOrBottomBorder) =>
        FindBestPositionOnThisDimension(element, connectionPoint, size, DimensionType.Y, rotationVector, forceRightOrTopBorder, forceLeftOrBottomBorder);

    public static Vector3 FindBestPositionOnZ(GeneratedElement element, Vector3 connectionPoint, float size, Vector3 rotationVector,
        bool forceRightOrTopBorder, bool forceLeftOrBottomBorder) =>
        FindBestPositionOnThisDimension(element, connectionPoint, size, DimensionType.Z, rotationVector, forceRightOrTopBorder, forceLeftOrBottomBorder);

    private static Vector3 FindBestPositionOnThisDimension(GeneratedElement element, Vector3 worldPosition, float size, DimensionType dimensionType,
        Vector3 rotationVector, bool forceRightOrTopBorder, bool forceLeftOrBottomBorder)
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        var scratch = ScratchTransformHelper.Instance;
        scratch.InitTransformAtRealCenter(element);
        scratch.Rotate(rotationVector);
        var inner = scratch.GetInnerTransform();
        inner.Position = worldPosition;
        TransformHelpers.SetBestPositionOnDimension(inner, dimensionType, size, forceRightOrTopBorder, forceLeftOrBottomBorder);
        return inner.Position;
    }

    /// <summary>A point <paramref name="distance"/> away from the source in a random whole-degree heading about the scratch transform's own y axis.</summary>
    public static Vector3 ComputeRandomPositionAroundPosition(Vector3 sourcePosition, float distance)
    {
        int degrees = EngineRandom.Range(0, 360);
        var scratch = ScratchTransformHelper.Instance;
        scratch.InitPosition(sourcePosition);
        scratch.RotateY(degrees);
        scratch.TranslateForward(distance, Engine.Scene.Space.Self);
        return scratch.GetWorldPosition();
    }
}
