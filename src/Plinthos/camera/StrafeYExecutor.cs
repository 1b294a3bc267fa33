using Plinthos.InputSystem;

namespace Plinthos.CameraControl;

/// <summary>Pans the camera up or down by a drag amount, scaled by the distance to the view target and the screen size.</summary>
// Nothing makes this executor today: the one-finger pan moves the camera through CameraTranslator itself
// (LeftInputEditNavigationAction). It stays beside StrafeXExecutor.
public sealed class StrafeYExecutor : IAmountExecutor
{
    public const float coeff2 = 50f;

    private readonly float coeff;

    public StrafeYExecutor(float coeff) => this.coeff = coeff;

    /// <summary>False only for a non-finite amount; a refused or too small strafe still answers true.</summary>
    public bool Execute(float amount) => StrafeExecution.Execute(amount, coeff, false);
}
