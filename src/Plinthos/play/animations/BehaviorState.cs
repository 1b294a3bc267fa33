/*
 * Picks and runs the body animation of a character or other moving thing. BehaviorStateFactory
 * turns a type number into a state and binds it to its ElementAgent; that binding builds the head
 * and tail animators and hands them the state, whose overrides supply waiting times and the
 * walking head's target angle. Animate then runs limbs, head and tail in turn. SetElementAgent has
 * to come before Animate, since nothing else creates the animators.
 */
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

public enum BehaviorStateEnum
{
    NoAnimMovingThing = 0,
    WalkingCharacter = 1,
    IdleCharacter = 2,
}

/// <summary>
/// How a character moves its body in one behaviour: each frame its legs and arms, then its head, then its tail.
/// A state is replaced, not changed, so a switch between walking and idle starts the head and tail from straight.
/// </summary>
public class BehaviorState
{
    protected ElementAgent _elementAgent;
    protected HeadsAnimator _headsAnimator;
    protected TailsAnimator _tailsAnimator;

    public ElementAgent ElementAgent => _elementAgent;
    public HeadsAnimator HeadsAnimator => _headsAnimator;
    public TailsAnimator TailsAnimator => _tailsAnimator;

    public virtual float GetHeadWaitingDuration() => 0f;

    public virtual float GetTailsWaitingDuration() => 0f;

    public virtual void Animate()
    {
        LegsAndArmsManager.Instance.RotateOrResetLegsAndArms(_elementAgent);
        // In a new state both animators are null when the agent came without an element; head and
        // tail are then skipped, while the limbs call above still runs.
        _headsAnimator?.Animate();
        _tailsAnimator?.Animate();
    }

    public virtual float GetHeadTargetAngle() => HeadsAnimator.GetRandomHeadAngle();

    public void SetElementAgent(ElementAgent elementAgent)
    {
        // Stored before the check, so the agent can be read even when its element is missing.
        _elementAgent = elementAgent;
        if (elementAgent?.Element == null)
        {
            Log.Error("_elementAgent.Element is null");
            return;
        }
        _headsAnimator = new HeadsAnimator(elementAgent.Element, this);
        _tailsAnimator = new TailsAnimator(elementAgent.Element, this);
    }
}

/// <summary>A walking character mostly looks ahead and now and then glances aside.</summary>
public sealed class WalkingAnimatorBehaviorState : BehaviorState
{
    public const float HeadMinForwardDuration = 0.8f, HeadMaxForwardDuration = 1.5f;
    public const float LookSomewhereElseMinDuration = 0.2f, LookSomewhereElseMaxDuration = 0.5f;
    public const float TailMinWaitingDuration = 0.1f, TailMaxWaitingDuration = 0.9f;

    public enum State
    {
        LookForward = 0,
        LookingSomewhereElse = 1,
    }

    private State _state = State.LookForward;

    public State CurrentState => _state;
    public bool IsLookingForward => _state == State.LookForward;

    public override float GetHeadTargetAngle()
    {
        // Each call moves the state on, so this is not a plain read. From LookForward, the
        // starting state, the head goes aside without a draw; from aside, GetRandomBool(4) decides
        // between returning to angle 0 and taking another random angle.
        if (_state == State.LookForward) _state = State.LookingSomewhereElse;
        else if (BoolHelpers.GetRandomBool(4)) _state = State.LookForward;
        return _state == State.LookingSomewhereElse ? HeadsAnimator.GetRandomHeadAngle() : 0f;
    }

    /// <summary>
    /// Drawn for the state the last GetHeadTargetAngle call left: 0.2 to 0.5 when aside, 0.8 to 1.5
    /// when forward. Asked before a new target is taken, it gives the old pose's wait.
    /// </summary>
    public override float GetHeadWaitingDuration() => _state == State.LookingSomewhereElse
        ? EngineRandom.Range(LookSomewhereElseMinDuration, LookSomewhereElseMaxDuration)
        : EngineRandom.Range(HeadMinForwardDuration, HeadMaxForwardDuration);

    public override float GetTailsWaitingDuration() => EngineRandom.Range(TailMinWaitingDuration, TailMaxWaitingDuration);
}

/// <summary>A resting character looks around freely.</summary>
public sealed class IdleAnimatorBehaviorState : BehaviorState
{
    public const float HeadMinWaitingDuration = 0.1f, HeadMaxWaitingDuration = 0.9f;
    public const float TailMinWaitingDuration = 0.1f, TailMaxWaitingDuration = 0.9f;

    public override float GetHeadWaitingDuration() => EngineRandom.Range(HeadMinWaitingDuration, HeadMaxWaitingDuration);

    public override float GetTailsWaitingDuration() => EngineRandom.Range(TailMinWaitingDuration, TailMaxWaitingDuration);
}

/// <summary>A moving thing that is no character: nothing of it moves, not even legs.</summary>
public sealed class NoAnim : BehaviorState
{
    public override void Animate() { }
}

public static class BehaviorStateFactory
{
    /// <summary>
    /// The number is matched against the enum's values: 1 walks, 2 idles, and 0 or an unlisted
    /// number such as 7 gives NoAnim instead of throwing.
    /// </summary>
    public static BehaviorState CreateBehaviorState(int characterType, ElementAgent elementAgent)
    {
        BehaviorState state = characterType switch
        {
            (int)BehaviorStateEnum.WalkingCharacter => new WalkingAnimatorBehaviorState(),
            (int)BehaviorStateEnum.IdleCharacter => new IdleAnimatorBehaviorState(),
            _ => new NoAnim(),
        };
        state.SetElementAgent(elementAgent);
        return state;
    }

    public static BehaviorState CreateBehaviorState(BehaviorStateEnum characterType, ElementAgent elementAgent) =>
        CreateBehaviorState((int)characterType, elementAgent);
}
