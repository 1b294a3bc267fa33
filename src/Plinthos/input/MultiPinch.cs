using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>
/// A pinch dispatcher: an amount executor that can also be driven straight from the pinch values,
/// per frame (<see cref="PinchType.Fix"/>) or accumulated as a speed (<see cref="PinchType.Continuous"/>).
/// </summary>
public abstract class MultiPinch : IAmountExecutor
{
    protected float fixCoeff;
    protected float continuousCoeff;
    protected PinchType pinchType;
    private readonly FixUpdatePincher fixUpdatePinch;
    private readonly ContinuousUpdatePincher continuousUpdatePinch;

    protected MultiPinch(PinchType pinchType, float fixCoeff = 1f, float continuousCoeff = 1f)
    {
        this.pinchType = pinchType;
        this.fixCoeff = fixCoeff;
        this.continuousCoeff = continuousCoeff;
        fixUpdatePinch = new FixUpdatePincher(this);
        continuousUpdatePinch = new ContinuousUpdatePincher(this);
    }

    public void SetPinchType(PinchType type) => pinchType = type;

    /// <summary>Runs this frame's pinch through the pincher of the current type.</summary>
    public bool OnUpdate(float extraCoeff)
    {
        switch (pinchType)
        {
            case PinchType.Continuous: return continuousUpdatePinch.OnUpdate(continuousCoeff * extraCoeff);
            case PinchType.Fix: return fixUpdatePinch.OnUpdate(fixCoeff * extraCoeff);
            default: throw new NotImplementedException("OnUpdate: Not implemented for pinchType: " + pinchType);
        }
    }

    public abstract bool Execute(float amount);
}
