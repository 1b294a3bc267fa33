namespace Plinthos.Tools;

/// <summary>An action with no argument, run by a tool mode's every-frame slot.</summary>
public interface IExecutor
{
    void Execute();
}
