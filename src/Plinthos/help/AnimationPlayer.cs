using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>Plays recorded help animations in the help world.</summary>
public sealed class AnimationPlayer
{
    private static AnimationPlayer instance;

    public static AnimationPlayer Instance => instance ??= AppScope.Track(new AnimationPlayer(), () => instance = null);

    private AnimationPlayer() => CreationLog.Singleton(this);

    /// <summary>True while a recorded help animation plays.</summary>
    public bool isPlaying;
}
