using Plinthos.CameraControl;
using Plinthos.Engine.Core;

namespace Plinthos.Tools.Handles;

/// <summary>The slow automatic orbit of the 360-degree view, every frame.</summary>
public sealed class AutoRotationExecutor : IExecutor
{
    public void Execute()
    {
        ViewCenterManager.Instance.CheckCameraResetIfNan();
        AroundTargetCameraMode.Instance.MoveCameraAroundTargetH((EditorState.Editor?.RotationSpeedCoeff ?? 20f) * Time.DeltaTime);
    }
}
