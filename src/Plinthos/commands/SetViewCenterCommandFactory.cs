using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI.Sounds;

namespace Plinthos.Commands;

/// <summary>Builds and runs the commands that centre the view on the selection.</summary>
public sealed class SetViewCenterCommandFactory
{
    private static SetViewCenterCommandFactory instance;

    public static SetViewCenterCommandFactory Instance => instance ??= AppScope.Track(new SetViewCenterCommandFactory(), () => instance = null);

    private SetViewCenterCommandFactory() => CreationLog.Singleton(this);

    /// <summary>
    /// Moves only the view target (the point the camera turns around) onto the centre of the selection; the camera
    /// stays where it is. Nothing while nothing is selected.
    /// </summary>
    public void CreateSetViewCenterCommandOnlySetTarget()
    {
        var selected = Model.SelectedElements.Instance;
        if (!selected.GetSelectedElementsCenterWorldPosition(out var center)) return;
        var target = CameraControl.TargetManager.Instance;
        target.SetTargetedElementIds(selected.GetActiveSelectedElementIds());
        target.SetTargetPosition(center);
        target.LeaveDefaultView();
    }

    /// <summary>
    /// Centres the view on a world point: the view target moves there and, unless asked otherwise, the camera
    /// turns to look at it. The centre-on-target flag keeps the target there while the camera moves.
    /// </summary>
    public void CreateCenterViewFromPosition(System.Numerics.Vector3 position, bool centerOnTarget, bool moveCamera = true)
    {
        var target = CameraControl.TargetManager.Instance;
        target.LeaveDefaultView();
        target.SetTargetPosition(position);
        if (moveCamera) CameraControl.ViewCenterManager.Instance.InitiateResetCamera(true, false);
    }

    /// <summary>Centres the view on the selection and moves the camera to look at it; nothing while nothing is selected.</summary>
    public void CreateSetViewCenterCommandMoveCamera(bool shouldPlaySound, bool shouldSavePositionAndAngle)
    {
        var selected = Model.SelectedElements.Instance;
        if (!selected.GetSelectedElementsCenterWorldPosition(out var center)) return;
        var target = CameraControl.TargetManager.Instance;
        target.LeaveDefaultView();
        target.SetTargetedElementIds(selected.GetActiveSelectedElementIds());
        target.SetTargetPosition(center);
        CameraControl.ViewCenterManager.Instance.InitiateResetCamera(true, shouldSavePositionAndAngle);
        if (shouldPlaySound) SoundsController.Instance.PlaySound(SoundType3D.CenterView);
    }
}
