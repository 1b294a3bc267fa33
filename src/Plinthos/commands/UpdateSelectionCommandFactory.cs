using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Commands;

/// <summary>Builds the commands that change the selection.</summary>
public sealed class UpdateSelectionCommandFactory
{
    private static UpdateSelectionCommandFactory instance;

    public static UpdateSelectionCommandFactory Instance => instance ??= AppScope.Track(new UpdateSelectionCommandFactory(), () => instance = null);

    private UpdateSelectionCommandFactory() => CreationLog.Singleton(this);
}
