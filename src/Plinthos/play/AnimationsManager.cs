using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>The element animations by id, and the help-animation player component.</summary>
public sealed class AnimationsManager
{
    private static AnimationsManager instance;

    public static AnimationsManager Instance => instance ??= AppScope.Track(new AnimationsManager(), () => instance = null);

    private AnimationsManager() => CreationLog.Singleton(this);

    /// <summary>The rotation-animation panel.</summary>
    public RotationAnimationsConfigPanel RotationAnimationsConfigPanel { get; } = new();

    // No animation can be made yet, so the store of animations stays empty.
    private readonly List<Animation> animations = new();

    /// <summary>The first animation; a creation without any is an error of the caller.</summary>
    public Animation GetFirstAnimation()
    {
        if (animations.Count == 0) throw new InvalidOperationException("no animation found");
        return animations[0];
    }

    /// <summary>The animation before the current one, or none.</summary>
    public Animation GetPreviousAnimation()
    {
        ComesLater.Feature("AnimationsManager.GetPreviousAnimation");
        return null;
    }

    /// <summary>The animation after the current one, or none.</summary>
    public Animation GetNextAnimation()
    {
        ComesLater.Feature("AnimationsManager.GetNextAnimation");
        return null;
    }
}
