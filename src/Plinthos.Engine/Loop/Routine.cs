using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Loop;

/// <summary>
/// A frame-stepped routine: a C# iterator advanced by the loop. It may yield null (next frame),
/// a <see cref="YieldInstruction"/>, another routine or an iterator (waits for it to finish).
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private object waitingFor;

    internal Routine(Behaviour owner, IEnumerator body, string name)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsDone { get; private set; }

    internal override bool KeepWaiting(Routine owner) => !IsDone;

    /// <summary>End of the current timed wait (scaled or unscaled seconds, as the wait says).</summary>
    internal float Deadline { get; private set; }

    /// <summary>The stage at which the routine wants to be resumed next.</summary>
    internal RoutineStage Stage { get; private set; } = RoutineStage.Frame;

    internal void Stop() => IsDone = true;

    /// <summary>Frame in which the routine last ran; a frame wait never resumes in the same frame.</summary>
    internal int LastAdvancedFrame { get; private set; } = -1;

    /// <summary>Advances the routine if what it waits for is over; returns false once finished.</summary>
    internal bool Advance()
    {
        if (IsDone) return false;
        LastAdvancedFrame = Time.FrameCount;
        if (waitingFor is YieldInstruction yi && yi.KeepWaiting(this)) return true;
        if (waitingFor is IEnumerator) { /* nested iterator already pushed */ }
        waitingFor = null;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e);
                IsDone = true;
                return false;
            }
            if (IsDone) return false;
            if (!moved) { stack.Pop(); continue; }
            var current = top.Current;
            switch (current)
            {
                case null:
                    Stage = RoutineStage.Frame;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitEndOfFrame:
                    Stage = RoutineStage.EndOfFrame;
                    waitingFor = null;
                    return true;
                case WaitFrameDrawn:
                    Stage = RoutineStage.AfterDraw;
                    waitingFor = null;
                    return true;
                case WaitPhysicsStep:
                    Stage = RoutineStage.Physics;
                    waitingFor = null;
                    return true;
                case YieldInstruction y:
                    if (y is WaitSeconds ws) Deadline = Time.Seconds + ws.Seconds;
                    else if (y is WaitRealSeconds wr) Deadline = Time.UnscaledTime + wr.Seconds;
                    Stage = RoutineStage.Frame;
                    waitingFor = y;
                    if (y.KeepWaiting(this)) return true;
                    waitingFor = null;
                    // Already satisfied (a zero wait): resume on the next frame, as a frame wait does.
                    return true;
                default:
                    Stage = RoutineStage.Frame;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }
}

internal enum RoutineStage
{
    Frame,
    Physics,
    EndOfFrame,
    AfterDraw,
}
