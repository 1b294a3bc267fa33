using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Holds the key-pose animator panel; until that panel is built, showing it says so.</summary>
public sealed class AnimatorManager
{
    private static AnimatorManager instance;

    public static AnimatorManager Instance => instance ??= AppScope.Track(new AnimatorManager(), () => instance = null);

    private AnimatorManager() => CreationLog.Singleton(this);

    /// <summary>Shows the key-pose animator panel.</summary>
    public void ShowAnimatorPanel() => ComesLater.Feature("AnimatorManager.ShowAnimatorPanel");
}
