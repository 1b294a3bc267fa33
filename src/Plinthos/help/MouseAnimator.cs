using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>The animated hand of help animations and the screen-side covers.</summary>
public sealed class MouseAnimator
{
    private static MouseAnimator instance;

    public static MouseAnimator Instance => instance ??= AppScope.Track(new MouseAnimator(), () => instance = null);

    private MouseAnimator() => CreationLog.Singleton(this);
}
