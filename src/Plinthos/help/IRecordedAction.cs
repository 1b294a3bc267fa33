using Plinthos.Engine.Core;
namespace Plinthos.Help;

/// <summary>A recorded help step that can be replayed.</summary>
public interface IRecordedAction
{
    void Play();
}
