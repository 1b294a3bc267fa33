namespace Plinthos.Commands;

/// <summary>The follow-up action that does nothing.</summary>
public sealed class NothingToExecuteExecuter : IExecuter
{
    public void Execute() { }
}
