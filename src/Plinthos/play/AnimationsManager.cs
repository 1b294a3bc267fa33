using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Play;

/// <summary>The element animations by id, and the help-animation player component.</summary>
public sealed class AnimationsManager
{
    private static AnimationsManager instance;

    public static AnimationsManager Instance => instance ??= AppScope.Track(new AnimationsManager(), () => instance = null);

    private AnimationsManager() => CreationLog.Singleton(this);
}
