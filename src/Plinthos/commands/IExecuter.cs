namespace Plinthos.Commands;

/// <summary>A follow-up action of a command.</summary>
public interface IExecuter
{
    void Execute();
}
