using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>Sets up the help world with the initial state of a help animation.</summary>
public sealed class AnimationInitializer
{
    private static AnimationInitializer instance;

    public static AnimationInitializer Instance => instance ??= AppScope.Track(new AnimationInitializer(), () => instance = null);

    private AnimationInitializer() => CreationLog.Singleton(this);
}
