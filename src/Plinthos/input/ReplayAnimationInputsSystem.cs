/*
 * Keeps one replay-driven press source per screen side in a single instance, created on first use,
 * and exposes them with their concrete type so that a caller can set position and pressed state.
 */
using Plinthos.Engine.Core;

namespace Plinthos.InputSystem;

/// <summary>The two side sources of help-animation replay; the only input system that still runs while a help animation plays.</summary>
public sealed class ReplayAnimationInputsSystem : InputsSystem
{
    private static readonly AppStatic<ReplayAnimationInputsSystem> instanceSlot = new();
    private static ReplayAnimationInputsSystem instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ReplayAnimationInputsSystem Instance =>
        instance ??= new ReplayAnimationInputsSystem();

    private ReplayAnimationInputsSystem() : base("ReplayAnimatoinInputsSystem")
    {
        CreationLog.Singleton(this);
        LeftReplayAnimationInput = new ReplayAnimationInput(0);
        RightReplayAnimationInput = new ReplayAnimationInput(1);
        // The inherited slots share the objects made above, so a press set through the typed
        // properties shows here too.
        LeftInput = LeftReplayAnimationInput;
        RightInput = RightReplayAnimationInput;
    }

    public ReplayAnimationInput LeftReplayAnimationInput { get; }
    public ReplayAnimationInput RightReplayAnimationInput { get; }

    /// <summary>
    /// Replayed presses never count as short clicks, however brief.
    /// </summary>
    public override bool IsShortClick() => false;
}
