using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Tools;

/// <summary>Registry of the tool modes; runs the current mode every frame, where input becomes commands.</summary>
public sealed class ToolModesManager
{
    private static ToolModesManager instance;

    public static ToolModesManager Instance => instance ??= AppScope.Track(new ToolModesManager(), () => instance = null);

    private ToolModesManager() => CreationLog.Singleton(this);

    /// <summary>Every frame: runs the current tool mode's step and releases pressed tools when the pointer is up.</summary>
    public void OnUpdate() { }

    /// <summary>Forgets the previous tool mode.</summary>
    public void ClearPreviousToolMode() { }
}
