namespace Plinthos.Engine.Loop;

/// <summary>Something a frame-stepped routine can wait for. <c>yield return null</c> waits one frame.</summary>
public abstract class YieldInstruction
{
    internal abstract bool KeepWaiting(Routine owner);
}

/// <summary>Waits a number of scaled seconds (stopped while the time scale is 0).</summary>
public sealed class WaitSeconds : YieldInstruction
{
    public float Seconds { get; }
    public WaitSeconds(float seconds) { Seconds = seconds; }
    internal override bool KeepWaiting(Routine owner) => Core.Time.Seconds < owner.Deadline - 1e-6f;
}

/// <summary>Waits a number of unscaled seconds.</summary>
public sealed class WaitRealSeconds : YieldInstruction
{
    public float Seconds { get; }
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    internal override bool KeepWaiting(Routine owner) => Core.Time.UnscaledTime < owner.Deadline - 1e-6f;
}

/// <summary>Waits until the end of the current frame, after the interface pass.</summary>
public sealed class WaitEndOfFrame : YieldInstruction
{
    public static readonly WaitEndOfFrame Instance = new();
    internal override bool KeepWaiting(Routine owner) => false;
}

/// <summary>
/// Waits until the frame has been drawn: in the window, once the frame is on the screen (before it is
/// shown), so that what it drew can be read back; headless, at the very end of the frame's step.
/// </summary>
public sealed class WaitFrameDrawn : YieldInstruction
{
    public static readonly WaitFrameDrawn Instance = new();
    internal override bool KeepWaiting(Routine owner) => false;
}

/// <summary>Waits until the next physics step.</summary>
public sealed class WaitPhysicsStep : YieldInstruction
{
    public static readonly WaitPhysicsStep Instance = new();
    internal override bool KeepWaiting(Routine owner) => false;
}
