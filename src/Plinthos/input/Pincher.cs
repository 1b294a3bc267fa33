using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>Base of the two pinchers of a <see cref="MultiPinch"/>.</summary>
public abstract class Pincher
{
    /// <summary>Amounts at or below this do not act.</summary>
    public const float PinchMinValue = 0.01f;

    protected readonly MultiPinch multiPinch;

    protected Pincher(MultiPinch multiPinch) => this.multiPinch = multiPinch;

    public abstract bool OnUpdate(float coeff);

    /// <summary>This frame's change of finger distance, pixels; 0 without two usable fingers.</summary>
    protected static void GetPinch(out float xy) => PinchComputer.ComputeValues(out _, out _, out _, out xy);

    /// <summary>Hands the amount to the dispatcher; a non-finite amount is refused.</summary>
    public bool Execute(float amount)
    {
        if (!float.IsFinite(amount))
        {
            Log.Error("amount is Nan " + amount);
            return false;
        }
        return multiPinch.Execute(amount);
    }
}
