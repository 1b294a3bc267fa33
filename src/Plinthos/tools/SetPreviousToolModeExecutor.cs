using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>
/// Goes back to the previous tool mode at the first frame of a press off the interface. Only a press that begins
/// once the executor is in place counts: the press on the button that opened the mode would otherwise close it
/// again at once (the button hides with the rest of the interface while it is still held).
/// </summary>
public sealed class SetPreviousToolModeExecutor : IVector2Executor
{
    private readonly int madeAtFrame = Time.FrameCount;

    public void Execute(Vector2 position)
    {
        if (!ClickChecker.IsCreated || !ClickChecker.Instance.IsStartingToDrag || Time.FrameCount <= madeAtFrame) return;
        ToolModeSelector.Instance.SetPreviousToolMode();
    }
}
