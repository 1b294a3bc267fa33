using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>A press anywhere off the interface closes the open parameter, silently.</summary>
public sealed class ExitModeExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D) => ParameterSelector.Instance.ReleaseParameter();
}
