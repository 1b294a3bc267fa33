using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>Goes back to the previous tool mode.</summary>
public sealed class SetPreviousToolModeExecutor : IVector2Executor
{
    public void Execute(Vector2 position) => ToolModeSelector.Instance.SetPreviousToolMode();
}
