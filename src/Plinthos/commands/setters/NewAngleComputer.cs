using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Setters;

/// <summary>The rotations of the angle setters, worked out without leaving the element changed.</summary>
public static class NewAngleComputer
{
    /// <summary>
    /// The pose the element reaches when, from its drag-start pose, it turns by the snapped whole degrees about
    /// the axis through its rotation centre (the exact whole degrees when <paramref name="snap"/> is false).
    /// </summary>
    public static Quaternion ComputeNewWorldAngleFromPreviousValueDimensionAndAmount(GeneratedElement element, Quaternion startDragAngle,
        Vector3 startDragPosition, GameObject pivotObject, int angle, float coeff, DimensionType dimension, out Vector3 newPosition, bool snap = true)
    {
        int degrees = snap ? (int)DimSnaper.SnapValue(angle) : angle;
        CheckNotNan(startDragAngle, pivotObject != null ? pivotObject.Transform.Rotation : startDragAngle);
        var axis = DimensionsManager.Instance.GetV(dimension);
        var turn = QuaternionX.AngleAxis(degrees, axis);
        var newRotation = EditingTools.Source.GetRotationSpace() == Space.World ? turn * startDragAngle : startDragAngle * turn;
        newPosition = TurnAboutRotationCenter(element, startDragAngle, startDragPosition, newRotation);
        return newRotation;
    }

    /// <summary>Where the real centre goes when the element's rotation goes from one value to the other about its rotation centre.</summary>
    public static Vector3 TurnAboutRotationCenter(GeneratedElement element, Quaternion fromRotation, Vector3 fromPosition, Quaternion toRotation)
    {
        var offset = element.Position.RotationCenterShift * element.StandardWorldScale * 0.5f;
        var rotationCenter = fromPosition + QuaternionX.Rotate(fromRotation, offset);
        return rotationCenter - QuaternionX.Rotate(toRotation, offset);
    }

    public static void CheckNotNan(Quaternion startDragAngle, Quaternion currentValue)
    {
        if (Vector3Helpers.IsNan(startDragAngle))
            throw new Exception("startDragAngle is Nan " + RotationsHelpers.QuaternionToString(startDragAngle, "0.00"));
        if (Vector3Helpers.IsNan(currentValue))
            throw new Exception("currentValue is Nan " + RotationsHelpers.QuaternionToString(currentValue, "0.00"));
    }

    /// <summary>The pivot's rotation turned by the x drag about the camera's up and by the y drag about its right.</summary>
    public static Quaternion ComputeWorldAngleFromXYDrag2(GameObject pivotObject, float xDrag, float yDrag)
    {
        CameraView.CheckCameraResetIfNan();
        var pivot = pivotObject.Transform;
        var camera = Plinthos.Engine.Rendering.Camera.Main;
        var up = camera != null ? pivot.InverseTransformDirection(camera.Transform.Up) : Vector3.UnitY;
        var right = camera != null ? pivot.InverseTransformDirection(camera.Transform.Right) : Vector3.UnitX;
        return pivot.Rotation * QuaternionX.AngleAxis(xDrag * 0.7f, up) * QuaternionX.AngleAxis(yDrag * -0.7f, right);
    }

    /// <summary>The pivot's rotation turned about the world direction of the camera-space point (y, x, 0) by minus its length.</summary>
    public static Quaternion ComputeWorldAngleFromXYDrag1(GameObject pivotObject, float xDrag, float yDrag)
    {
        if (Vector3Helpers.IsNan(xDrag) || Vector3Helpers.IsNan(yDrag)) throw new Exception("drag is Nan " + xDrag + " " + yDrag);
        var local = new Vector3(yDrag, xDrag, 0f);
        var camera = Plinthos.Engine.Rendering.Camera.Main;
        var axis = camera != null ? camera.Transform.TransformPoint(local) : local;
        if (Vector3Helpers.IsNan(axis)) throw new Exception("axis is Nan " + axis);
        var turn = QuaternionX.AngleAxis(-local.Length(), axis);
        return turn * pivotObject.Transform.Rotation;
    }
}
