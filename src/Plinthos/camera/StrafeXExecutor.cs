using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.CameraControl;

/// <summary>Pans the camera sideways by a drag amount, scaled by the distance to the view target and the screen size.</summary>
public sealed class StrafeXExecutor : IAmountExecutor
{
    public const float StraffeCoeff = 0.04f;
    public const float coeff2 = 50f;

    private readonly float coeff;

    public StrafeXExecutor(float coeff) => this.coeff = coeff;

    /// <summary>False only for a non-finite amount; a refused or too small strafe still answers true.</summary>
    public bool Execute(float amount) => StrafeExecution.Execute(amount, coeff, true);
}
