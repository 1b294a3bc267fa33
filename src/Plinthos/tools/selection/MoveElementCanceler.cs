using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>The end of a drag in mouse mode: the drag has already done everything, nothing is left to undo or finish.</summary>
public sealed class MoveElementCanceler : IVector2Executor
{
    public void Execute(Vector2 click2D) { }
}
