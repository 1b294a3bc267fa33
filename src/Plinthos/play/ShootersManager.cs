using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>The mini shooter game of play mode.</summary>
public sealed class ShootersManager
{
    private static ShootersManager instance;

    public static ShootersManager Instance => instance ??= AppScope.Track(new ShootersManager(), () => instance = null);

    private ShootersManager() => CreationLog.Singleton(this);

    /// <summary>True while the shooter game is on.</summary>
    public bool IsOn;
}
