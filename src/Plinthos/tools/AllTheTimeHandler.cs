namespace Plinthos.Tools;

/// <summary>The executor a tool mode runs once every frame, touch or not.</summary>
public sealed class AllTheTimeHandler
{
    public IExecutor executor;

    public void InitTouchCommands() => executor = null;

    public void SetExecutor(IExecutor newExecutor) => executor = newExecutor;

    public void Execute() => executor?.Execute();
}
