using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Steers the navigation agents every frame and pauses or resumes them.</summary>
public sealed class NavMeshAgentsUpdater
{
    private static NavMeshAgentsUpdater instance;

    public static NavMeshAgentsUpdater Instance => instance ??= AppScope.Track(new NavMeshAgentsUpdater(), () => instance = null);

    private NavMeshAgentsUpdater() => CreationLog.Singleton(this);

    /// <summary>True while navigation is paused.</summary>
    public bool IsNavInPause;

    /// <summary>Not built yet, so it does nothing; once built: every frame (unless a help animation plays or an advert reward is given): steers the agents.</summary>
    public void UpdateAgents() { }

    /// <summary>Pauses or resumes all the agents.</summary>
    public void SwitchStopResumeAgents() => ComesLater.Feature("NavMeshAgentsUpdater.SwitchStopResumeAgents");
}
