using System.Numerics;

namespace Plinthos.InputSystem;

/// <summary>Base of the navigation actions a screen side runs for the length of one drag, fed the side's drag amount every frame.</summary>
public abstract class ActionExecutor : IVector2Executor
{
    void IVector2Executor.Execute(Vector2 click2D) => Execute(click2D);

    /// <summary>One frame of the action with the side's drag amount (a deflection from the drag start).</summary>
    public abstract void Execute(Vector2 amount);

    /// <summary>The drag ended or the side was freed.</summary>
    public virtual void EndOfAction() { }
}
