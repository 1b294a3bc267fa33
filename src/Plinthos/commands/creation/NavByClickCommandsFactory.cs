using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Commands;

/// <summary>Makes the navigate-by-click command and runs it into the history.</summary>
public sealed class NavByClickCommandsFactory
{
    private static NavByClickCommandsFactory instance;

    public static NavByClickCommandsFactory Instance => instance ??= AppScope.Track(new NavByClickCommandsFactory(), () => instance = null);

    private NavByClickCommandsFactory() => CreationLog.Singleton(this);

    /// <summary>Notes where the selected models stand before they are sent to <paramref name="destination"/> (not used by the command).</summary>
    public NavByClickCommand CreateNavByClickCommand(Vector3 destination, Action<IReadOnlyCollection<int>> stopWalking)
    {
        var command = new NavByClickCommand(stopWalking);
        CommandsManager.Instance.ExecuteAndSaveCommand(command);
        return command;
    }
}
