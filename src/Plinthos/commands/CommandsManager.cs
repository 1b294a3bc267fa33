using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Commands;

/// <summary>The command history: undo and redo, grouped and throttled.</summary>
public sealed class CommandsManager
{
    private static CommandsManager instance;

    public static CommandsManager Instance => instance ??= AppScope.Track(new CommandsManager(), () => instance = null);

    private CommandsManager() => CreationLog.Singleton(this);
}
