using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>
/// The left thumb in edit navigation: slides the camera sideways and up or down. The camera's offset from
/// where it stood at the drag's start follows the thumb's deflection, scaled by the square root of the
/// distance to the view target, so the pose depends only on the deflection, not on the path.
/// </summary>
public sealed class LeftInputEditNavigationAction : ActionExecutor
{
    private readonly Vector3 startDragCameraPosition;

    public LeftInputEditNavigationAction() => startDragCameraPosition = GetObjectHelper.Instance.GetMainCameraWorldPosition();

    public override void Execute(Vector2 amount)
    {
        if (amount.LengthSquared() < SideExecutor.MinSqrAmount) return;
        var helper = GetObjectHelper.Instance;
        helper.SetCameraContainerPosition(startDragCameraPosition);
        float k = MathF.Sqrt(DistanceHelper.Instance.GetDistanceToTarget()) * NavigationTuning.Values.StrafeCoeff;
        var translator = CameraTranslator.Instance;
        translator.StrafeX(amount.X * k);
        translator.StrafeY(amount.Y * k);
        CameraNeighbours.RefreshInputFields();
        CameraNeighbours.MarkEnergyInUse();
    }
}
