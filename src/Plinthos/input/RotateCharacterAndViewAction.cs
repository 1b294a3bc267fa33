using System.Numerics;
using Plinthos.CameraControl;

namespace Plinthos.InputSystem;

/// <summary>The right thumb in navigate-element mode: turns the joystick's elements and the camera with them by the change of deflection.</summary>
public sealed class RotateCharacterAndViewAction : ActionExecutor
{
    private float previousX;
    private float previousY;

    public override void Execute(Vector2 amount)
    {
        if (!FloatHelpers.GetHasChanged(amount.X, amount.Y, previousX, previousY)) return;
        CameraNeighbours.RotateElementAndCameraHorizontally((amount.X - previousX) * NavigationTuning.Values.CharacterNavigationSpeedCoeff);
        previousX = amount.X;
        previousY = amount.Y;
        CameraNeighbours.MarkEnergyInUse();
    }
}
