using Plinthos.Engine.Core;
using Plinthos.Engine.Mathematics;
using Plinthos.Frame;
using Plinthos.Frame.Helpers;

namespace Plinthos.CameraControl;

/// <summary>Centres the view on its target step by step and repairs a camera whose position is not a number.</summary>
public sealed class ViewCenterManager
{
    private static ViewCenterManager instance;

    public static ViewCenterManager Instance => instance ??= AppScope.Track(new ViewCenterManager(), () => instance = null);

    private ViewCenterManager() => CreationLog.Singleton(this);

    /// <summary>Speed of the automatic centring's translation (overwritten every frame from the editor's tuning).</summary>
    public float TranslateSpeedCoeff = 2f;
    /// <summary>Speed of the automatic centring's rotation (overwritten every frame from the editor's tuning).</summary>
    public float AngleSpeedCoeff = 0.4f;

    /// <summary>Every frame: advances the automatic centring of the view on its target while one runs.</summary>
    public void ViewCenterUpdate() { }

    /// <summary>When the camera container's position is not a number, logs it and resets camera and view target.</summary>
    public void CheckCameraResetIfNan()
    {
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        if (container == null) return;
        var position = container.Position;
        if (!VectorX.IsNaN(position)) return;
        Log.Error("Camera position is Nan: " + GraphicObjectsToString.VectorToString(position, "0.0", false) + ". Camera will be reset");
        MainCameraMover.Instance.ResetCameraDefaultPosition();
    }
}
