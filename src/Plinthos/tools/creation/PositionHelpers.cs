using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>
/// An element shifted beside itself as seen from the camera, connection points snapped inside a touched element,
/// and random points around a position.
/// </summary>
public static class PositionHelpers
{
    /// <summary>Moves the element by its own width to its right as the camera sees it, keeping its rotation-centre shift; its children stay.</summary>
    public static void TranslatePositionToItsRightSideBasedOnCamera(GeneratedElement element, bool showDimensions)
    {
        try
        {
            ViewCenterManager.Instance.CheckCameraResetIfNan();
            if (GetShiftedWorldCenterPositionToItsRightSideBasedOnCamera(element, showDimensions, out var shifted))
                GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, shifted, false, false);
            else Log.Error("Could not translate");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Exception during translate position to right side. " + e.Message);
        }
    }

    /// <summary>Moves the element by its own depth toward the viewer, keeping its rotation-centre shift; its children stay.</summary>
    public static void TranslatePositionToItsFrontSideBasedOnCamera(GeneratedElement element, bool showDimensions)
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        if (GetShiftedWorldCenterPositionToItsFrontSideBasedOnCamera(element, showDimensions, out var shifted))
            GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, shifted, false, false);
        else Log.Error("Couldn't translate");
    }

    public static bool GetShiftedWorldCenterPositionToItsRightSideBasedOnCamera(GeneratedElement element, bool showDimensions, out Vector3 shiftedPosition) =>
        GetShiftedWorldCenterPositionToItsSideBasedOnCamera(element, showDimensions, DimensionType.X, out shiftedPosition);

    public static bool GetShiftedWorldCenterPositionToItsFrontSideBasedOnCamera(GeneratedElement element, bool showDimensions, out Vector3 shiftedPosition) =>
        GetShiftedWorldCenterPositionToItsSideBasedOnCamera(element, showDimensions, DimensionType.Z, out shiftedPosition);

    /// <summary>
    /// Where the element's real centre goes when it steps one of its own sizes aside in the camera's space: to the camera's
    /// right for X, toward the camera for Z; the size is the element's along its axis that faces that camera axis.
    /// The point goes through the grid snap.
    /// </summary>
    public static bool GetShiftedWorldCenterPositionToItsSideBasedOnCamera(GeneratedElement element, bool showDimensions, DimensionType dimensionType,
        out Vector3 shiftedPosition)
    {
        shiftedPosition = Vector3.Zero;
        if (element?.PivotObject == null || element.MeshObject == null) throw new InvalidOperationException("Unexpected element without its objects: " + element);
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        NewElementsOrientationComputer.Instance.GetOrComputeOrientationAndShowAxis(element, dimensionType, out var axis, out _, false, showDimensions);
        float shiftSize = axis == DimensionType.Undefined ? 0f : element.GetStandardWorldScaleOnDimension(axis);
        var local = MainCameraHelpers.ToLocalSpace(element.Position.RealCenterWorldPosition) + GetV3Shift(dimensionType, shiftSize);
        if (Vector3Helpers.IsNan(local))
        {
            Log.Error("newCenterPositionInLocalSpace is Nan " + local + " elementId: " + element.id);
            return false;
        }
        if (!MainCameraHelpers.PositionInCameraLocalSpaceToWorldSpace(local, out var world))
        {
            Log.Error("cannot compute GetShiftedWorldCenterPositionToItsSideBasedOnCamera pb to convert to worldspace");
            return false;
        }
        world = SnapHelper.Instance.SnapValueIfNeeded(world);
        if (Vector3Helpers.IsNan(world))
        {
            Log.Error("newCenterPositionInWorldSpace is Nan " + world + " elementId: " + element.id);
            return false;
        }
        shiftedPosition = world;
        return true;
    }

    /// <summary>One step in the camera's space: to its right for X, toward it for Z.</summary>
    public static Vector3 GetV3Shift(DimensionType dimensionType, float shiftSize) => dimensionType switch
    {
        DimensionType.X => new Vector3(shiftSize, 0f, 0f),
        DimensionType.Z => new Vector3(0f, 0f, -shiftSize),
        _ => throw new NotImplementedException("Not implemented for " + dimensionType),
    };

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
