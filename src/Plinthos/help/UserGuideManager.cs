using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>The step-by-step user guide that rebuilds a model element by element.</summary>
public sealed class UserGuideManager
{
    private static UserGuideManager instance;

    public static UserGuideManager Instance => instance ??= AppScope.Track(new UserGuideManager(), () => instance = null);

    private UserGuideManager() => CreationLog.Singleton(this);

    /// <summary>True while the step-by-step user guide is in use.</summary>
    public bool isUserGuideUsed;

    /// <summary>Stops using the user guide.</summary>
    public void DeactivateUserGuide() => isUserGuideUsed = false;
}
