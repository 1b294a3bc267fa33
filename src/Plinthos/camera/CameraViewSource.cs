/*
 * Forwards each CameraView request to a camera manager singleton at call time and keeps no state
 * of its own, so Connect can simply hand over a new instance.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>The camera's answers to <see cref="CameraView"/>, each read from the camera's managers when asked.</summary>
public sealed class CameraViewSource : ICameraSource
{
    /// <summary>Connects the view for a new app.</summary>
    public static void Connect() => CameraView.Connect(new CameraViewSource());

    public Camera MainCamera => MainCameraMover.Instance.MainCamera;

    public Transform CameraTransform => GetObjectHelper.Instance.MainCameraTransform;

    /// <summary>
    /// Looked up once, when GetObjectHelper is constructed, so the GeneratedElements node must
    /// already exist by then.
    /// </summary>
    public Transform ElementsRoot => GetObjectHelper.Instance.generatedElementsTransform;

    /// <summary>
    /// Container's position, not the camera node's, read after the NaN check runs.
    /// </summary>
    public Vector3 Position => GetObjectHelper.Instance.GetMainCameraWorldPosition();

    /// <summary>
    /// X gives right, Y up, Z forward; other values throw.
    /// </summary>
    public Vector3 AxisInWorldSpace(DimensionType dimensionType) => GetObjectHelper.Instance.GetCameraAxisOnParameterDimensionInWorldSpace(dimensionType);

    public void CheckCameraResetIfNan() => ViewCenterManager.Instance.CheckCameraResetIfNan();

    public void UpdateTargetPositionIfNeeded(bool isComingFromDragging) => TargetManager.Instance.UpdateTargetPositionIfNeeded(isComingFromDragging);
}
