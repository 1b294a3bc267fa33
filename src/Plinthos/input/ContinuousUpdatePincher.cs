using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>Accumulates the spread into a speed that keeps acting while the pinch goes on.</summary>
public sealed class ContinuousUpdatePincher : Pincher
{
    private float speed;

    public ContinuousUpdatePincher(MultiPinch multiPinch) : base(multiPinch) { }

    public override bool OnUpdate(float coeff)
    {
        if (!PinchComputer.IsPinching())
        {
            speed = 0f;
            return false;
        }
        GetPinch(out float xy);
        speed += xy;
        if (!IsMoving()) return false;
        Execute(speed * coeff * Time.FixedDeltaTime);
        return true;
    }

    public bool IsMoving() => MathF.Abs(speed) > PinchMinValue;
}
