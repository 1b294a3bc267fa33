using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>The captions of the help-animation steps.</summary>
public sealed class HelpAnimationTexts
{
    private static HelpAnimationTexts instance;

    public static HelpAnimationTexts Instance => instance ??= AppScope.Track(new HelpAnimationTexts(), () => instance = null);

    private HelpAnimationTexts() => CreationLog.Singleton(this);
}
