/*
 * Keeps one replaceable executor and forwards click positions to it; after InitTouchCommands the
 * slot is null and a valid click does nothing.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>One click-position executor: the short-click and end-of-drag slots of a tool mode.</summary>
public sealed class ShortClickHandler
{
    public IVector2Executor executor;

    public void InitTouchCommands() => executor = null;

    public void SetExecutor(IVector2Executor newExecutor) => executor = newExecutor;

    public void Execute(Vector2 clickPosition)
    {
        // One NaN coordinate is enough: (NaN, 5) is logged and does not reach the executor.
        if (float.IsNaN(clickPosition.X) || float.IsNaN(clickPosition.Y))
        {
            Log.Error("click2D is Nan " + clickPosition);
            return;
        }
        executor?.Execute(clickPosition);
    }
}
