using Plinthos.CameraControl;
using Plinthos.Commands.Selection;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.InputSystem;

/// <summary>
/// Frees what a press holds while nothing is pressed: run on every frame without the left mouse
/// button, so each step is harmless when repeated.
/// </summary>
public sealed class Releaser
{
    private static readonly AppStatic<Releaser> instanceSlot = new();
    private static Releaser instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static Releaser Instance => instance ??= new Releaser();

    private Releaser() => CreationLog.Singleton(this);

    public void Release()
    {
        ParametersValuesManager.Instance.GetParentElementParameter()?.Release();
        SelectionManager.Instance.Release();
        SelectObjectCommand.ReleaseButton();
        Tools.Creation.CreateObjectExecutor.Release();
        if (!EditorState.IsLessonPlaying) Tools.OnXYDragShiftPositionOrMoveCameraExecutor.ResetIsMoving();
        ViewCenterManager.Instance.CheckCameraResetIfNan();
    }
}
