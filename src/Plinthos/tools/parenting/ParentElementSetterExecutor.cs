using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.Tools.Parenting;

/// <summary>Every press frame while the parent parameter is current: the pressed element becomes the parent of the selection.</summary>
public sealed class ParentElementSetterExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D) => ParentElementCommandFactory.Instance.CreateSetTouchedElementAsParentElementCommand(click2D);
}
