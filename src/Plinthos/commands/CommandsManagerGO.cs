using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Commands;

/// <summary>Shows and hides the undo and redo buttons of both layouts.</summary>
public sealed class CommandsManagerGO
{
    private static CommandsManagerGO instance;

    public static CommandsManagerGO Instance => instance ??= AppScope.Track(new CommandsManagerGO(), () => instance = null);

    private CommandsManagerGO() => CreationLog.Singleton(this);
}
