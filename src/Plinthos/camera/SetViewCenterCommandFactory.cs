using System.Globalization;
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.CameraControl;

/// <summary>
/// Moves the view target (the point the camera turns around) to the centre of the selection, optionally with the
/// centre-view sound, a camera reset and the info line. It runs through the history like every edit, but it never
/// stores itself (its <see cref="Execute"/> answers false): undo never moves the view back, it undoes the edit
/// made before.
/// </summary>
public sealed class SetViewCenterCommand : Command
{
    private readonly bool init, onlySetTarget, initiateResetCamera, shouldPlaySound, shouldCenterOnTarget, shouldSavePositionAndAngle;
    private Vector3 previousTargetPosition, newTargetPosition;

    public SetViewCenterCommand(bool init, bool onlySetTarget, bool initiateResetCamera, bool shouldPlaySound, bool shouldCenterOnTarget,
        bool shouldSavePositionAndAngle) : base(ActionCommandType.ViewCenter)
    {
        this.init = init;
        this.onlySetTarget = onlySetTarget;
        this.initiateResetCamera = initiateResetCamera;
        this.shouldPlaySound = shouldPlaySound;
        this.shouldCenterOnTarget = shouldCenterOnTarget;
        this.shouldSavePositionAndAngle = shouldSavePositionAndAngle;
        WaitDuration = 0.3f;
    }

    /// <summary>Where the target stood before the command moved it.</summary>
    public Vector3 PreviousTargetPosition => previousTargetPosition;

    /// <summary>Where the command put the target.</summary>
    public Vector3 NewTargetPosition => newTargetPosition;

    /// <summary>With nothing selected, nothing happens. Always false: the history never keeps it.</summary>
    public override bool Execute()
    {
        if (!SelectedElements.Instance.AnySelectedElements()) return false;
        SetTarget();
        TargetManager.Instance.LeaveDefaultView();
        return false;
    }

    private void SetTarget()
    {
        var target = TargetManager.Instance;
        if (shouldCenterOnTarget)
        {
            previousTargetPosition = target.GetTargetPosition();
            var selected = SelectedElements.Instance;
            if (selected.GetSelectedElementsCenterWorldPosition(out var center))
            {
                target.SetTargetedElementIds(selected.GetActiveSelectedElementIds());
                newTargetPosition = center;
                target.SetTargetPosition(center);
                target.UpdateTargetCenter3DUISize();
            }
            else Log.Error("CenterOnTarget called, but no element selected. Still using aimingPosition");
        }
        if (onlySetTarget) return;
        if (shouldPlaySound) EditorView.Sounds?.PlaySound(SoundType3D.CenterView);
        if (initiateResetCamera) ViewCenterManager.Instance.InitiateResetCamera(!init, shouldSavePositionAndAngle);
        // A recentring the user asked for says so; an automatic one (the first element, the isolation view) leaves the
        // info line to what it is telling.
        if (shouldPlaySound) EditorView.Info?.SetToolInfo(ActionType.SetViewCenter);
    }

    /// <summary>Moves the target to the position, nothing else; a position that is not a number changes nothing.</summary>
    public void SetTargetBasedOnPosition(Vector3 positionToSet)
    {
        if (Vector3Helpers.IsNan(positionToSet))
        {
            Log.Error("positionToSet is Nan: " + string.Format(CultureInfo.InvariantCulture, "({0:0.0}, {1:0.0}, {2:0.0})", positionToSet.X, positionToSet.Y, positionToSet.Z));
            return;
        }
        newTargetPosition = positionToSet;
        TargetManager.Instance.SetTargetPosition(positionToSet);
    }

    public void CenterViewBasedOnPosition(Vector3 position) => SetTargetBasedOnPosition(position);

    public override void UnExecute() { }

    public override void ReExecute() { }
}

/// <summary>Builds and runs the commands that centre the view on the selection.</summary>
public sealed class SetViewCenterCommandFactory : CommandFactory
{
    private static readonly AppStatic<SetViewCenterCommandFactory> instanceSlot = new();
    private static SetViewCenterCommandFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SetViewCenterCommandFactory Instance => instance ??= new SetViewCenterCommandFactory();

    private SetViewCenterCommandFactory() => CreationLog.Singleton(this);

    /// <summary>Builds the command with those flags (centring on the selection) and runs it through the history, which never keeps it.</summary>
    public void CreateSetViewCenterCommand(bool init, bool onlySetTarget, bool initiateResetCamera, bool shouldPlaySound, bool shouldSavePositionAndAngle) =>
        ExecuteAndSave(new SetViewCenterCommand(init, onlySetTarget, initiateResetCamera, shouldPlaySound, true, shouldSavePositionAndAngle));

    /// <summary>
    /// Moves only the view target (the point the camera turns around) onto the centre of the selection; the camera
    /// stays where it is. Nothing while nothing is selected.
    /// </summary>
    public void CreateSetViewCenterCommandOnlySetTarget() => CreateSetViewCenterCommand(false, true, true, true, false);

    /// <summary>Centres the view on the selection and moves the camera to look at it; nothing while nothing is selected.</summary>
    public void CreateSetViewCenterCommandMoveCamera(bool shouldPlaySound, bool shouldSavePositionAndAngle) =>
        CreateSetViewCenterCommand(false, false, true, shouldPlaySound, shouldSavePositionAndAngle);

    /// <summary>Moves the view target to the element's real centre, without running or storing a command.</summary>
    public void CreateCenterViewOnElement(GeneratedElement element, bool shouldCenterOnTarget)
    {
        if (element == null) return;
        CreateCenterViewFromPosition(element.Position.RealCenterWorldPosition, shouldCenterOnTarget);
    }

    /// <summary>Moves the view target to the position, without running or storing a command.</summary>
    public void CreateCenterViewFromPosition(Vector3 worldPosition, bool shouldCenterOnTarget) =>
        new SetViewCenterCommand(false, true, true, true, shouldCenterOnTarget, false).SetTargetBasedOnPosition(worldPosition);
}
