using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Navigation;
using Plinthos.Help;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>Steers the navigation agents every frame and pauses or resumes them.</summary>
public sealed class NavMeshAgentsUpdater
{
    private static readonly AppStatic<NavMeshAgentsUpdater> instanceSlot = new();
    private static NavMeshAgentsUpdater instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavMeshAgentsUpdater Instance => instance ??= new NavMeshAgentsUpdater();

    private NavMeshAgentsUpdater() => CreationLog.Singleton(this);

    private static readonly AppStatic<bool> wasAgentErrorSentFlag = new(false);
    private static bool wasAgentErrorSent { get => wasAgentErrorSentFlag.Value; set => wasAgentErrorSentFlag.Value = value; }
    private float lastResumedTime;
    private readonly List<int> deadEntries = new();

    /// <summary>True while navigation is paused.</summary>
    public bool IsNavInPause;

    /// <summary>Raised when the world is paused or resumed, and when the last agent goes (the switch's icon and visibility).</summary>
    public event Action PauseChanged;

    private static NavMeshAgentsManager Manager => NavMeshAgentsManager.Instance;

    /// <summary>
    /// Once per frame: each agent's behaviour in registry order, then the surface moves them, then scheduled removals
    /// complete. An entry whose agent is gone is skipped and scheduled for removal; it never stops the pass.
    /// </summary>
    public void UpdateAgents()
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        var agents = Manager.Agents;
        if (!IsNavInPause && agents.Count > 0)
        {
            deadEntries.Clear();
            for (int i = 0; i < agents.Count; i++)
            {
                var (id, agent) = agents.GetAt(i);
                if (Manager.IsAgentRemoved(id)) continue;
                if (agent?.Agent == null || agent.Element == null || agent.Element.IsRemoved)
                {
                    deadEntries.Add(id);
                    continue;
                }
                if (!agent.Agent.Enabled) continue;
                agent.UpdateNavigation();
                agent.Animate();
            }
            foreach (int id in deadEntries) Manager.SetAgentToRemoved(id);
            NavMeshObstaclesManager.Instance.RefreshObstacles();
            NavigationWorld.Surface.Step(Time.DeltaTime);
        }
        if (agents.Count > 0) Manager.ClearRemovedAgents();
        UpdateSwitchVisibilityIfStale(IsNavInPause || agents.Count > 0);
    }

    /// <summary>
    /// The stop/resume switch shows while something walks or the world is paused, however that came about (a pass,
    /// a deletion, a new creation, a world filled with walkers). It is asked again only while it shows otherwise, so
    /// a rule that hides it for a while (a menu, a capture) gives way as soon as the rule does.
    /// </summary>
    private static void UpdateSwitchVisibilityIfStale(bool wanted)
    {
        if (!UI.InGameUIHandler.IsCreated || !UI.InGameUIHandler.Instance.UIelements.TryGetValue(FieldNames.StopResumeAgentsSwitcher, out var field) || field.GameObject == null) return;
        if (field.GameObject.ActiveSelf == wanted) return;
        UI.SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
    }

    /// <summary>The stop/resume switch: pauses or resumes the whole world.</summary>
    public void SwitchStopResumeAgents()
    {
        if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        if (IsNavInPause) lastResumedTime = Time.Seconds;
        IsNavInPause = !IsNavInPause;
        UI.InfoManager.Instance.DisplayNavigationPausedOrResumed(IsNavInPause);
        UpdateAgentsRunning();
    }

    public void StopAgents()
    {
        IsNavInPause = true;
        UpdateAgentsRunning();
    }

    public void ResumeAgents()
    {
        IsNavInPause = false;
        UpdateAgentsRunning();
    }

    /// <summary>Paused: every agent keeps its speed, velocity and destination and stands still; running: they go on.</summary>
    public void UpdateAgentsRunning()
    {
        foreach (var (id, agent) in Manager.Agents)
        {
            if (agent?.Agent == null)
            {
                Log.Error("Unexpected null Agent will be removed from list: " + id);
                Manager.SetAgentToRemoved(id);
                continue;
            }
            if (IsNavInPause) agent.PauseSaveSpeed();
            else agent.ResumeSetSpeed();
        }
        UpdatePlayPauseIcon();
        PauseChanged?.Invoke();
    }

    /// <summary>The switch shows what a press does: play while the world is paused, pause while it runs.</summary>
    public void UpdatePlayPauseIcon()
    {
        bool paused = IsNavInPause;
        UI.ButtonsIconsManager.Instance.Setter.ShowIfShown(UI.ImageType.StopResumeAgentsSwitcher, s => s.SetPlayPauseAgentsIcon(paused));
    }

    /// <summary>A paused world with no agent left runs again.</summary>
    public void UpdatePauseResume()
    {
        if (IsNavInPause && Manager.Agents.Count == 0)
        {
            IsNavInPause = false;
            UpdatePlayPauseIcon();
            PauseChanged?.Invoke();
        }
    }

    public bool HasJustResumed(float duration) => Time.Seconds - lastResumedTime < duration;

    /// <summary>
    /// Hands a destination to a navigation agent; a disabled agent is skipped (reported once). An accepted
    /// destination changes the creation. Nothing while a lesson plays.
    /// </summary>
    public void SetDestination(NavMeshAgent agent, Vector3 destination, int elementId)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        if (agent == null)
        {
            Log.Error("Unexpected agent is null");
            return;
        }
        try
        {
            if (agent.Enabled)
            {
                if (agent.SetDestination(destination)) Files.DataSaver.Instance.SomethingHasChanged();
                return;
            }
            if (!wasAgentErrorSent) Log.Error("Agent is not active, will be skipped. elementId: " + elementId);
            wasAgentErrorSent = true;
        }
        catch (Exception e)
        {
            Log.Error("Problem with NavMesh: " + e);
        }
    }

    /// <summary>Sends the walking model with that top element id to a point.</summary>
    public void SetDestination(int topElementId, Vector3 destination)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        if (!Manager.Agents.TryGetValue(topElementId, out var agent))
        {
            Log.Error("Unexpected agent does not exist. topElementId: " + topElementId);
            return;
        }
        if (agent == null)
        {
            Log.Error("Unexpected could not get element agent. topElementId: " + topElementId);
            return;
        }
        SetDestination(agent.Agent, destination, topElementId);
    }

    private static readonly AppStatic<bool> noAgentErrorSent = new(false);

    /// <summary>A walking model's box changed: its agent takes the new height above the ground, radius and height.</summary>
    public void UpdateNavMeshAgentBaseOffsetAndAddHighlighting(GeneratedElement topElement)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        if (topElement == null || !Manager.Agents.TryGetValue(topElement.Id, out var agent)) return;
        UpdateAgentBaseOffset(topElement);
        NavMeshAgentColliderResizer.UpdateColliderSizeBasedOnSize(agent);
    }

    /// <summary>The agent's base offset becomes half its model's height; the agent, or null when there is none.</summary>
    public ElementAgent UpdateAgentBaseOffset(GeneratedElement topElement)
    {
        if (AnimationPlayer.Instance.isPlaying) return null;
        if (topElement == null || !GeneratedElementsManager.Instance.ExistElement(topElement.Id, true, false))
        {
            Log.Error("topElement " + (topElement?.Id ?? 0) + " does not exist");
            return null;
        }
        if (!Manager.Agents.TryGetValue(topElement.Id, out var agent) || agent?.Agent == null)
        {
            if (!noAgentErrorSent.Value) Log.Error("Unexpected no agent found for  element: " + topElement.Id);
            noAgentErrorSent.Value = true;
            return null;
        }
        if (GetOffset(topElement, out float offset)) agent.Agent.BaseOffset = offset;
        return agent;
    }

    /// <summary>Half the height of the world box around the model.</summary>
    public static bool GetOffset(GeneratedElement topElement, out float baseOffset)
    {
        baseOffset = 0f;
        if (topElement == null || !ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out _)) return false;
        baseOffset = size.Y * 0.5f;
        return true;
    }

    /// <summary>Sets the base offset of the model's agent directly (a walker set on the ground).</summary>
    public void UpdateOffset(int topElementId, float halfSize)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        if (Manager.Agents.TryGetValue(topElementId, out var agent) && agent?.Agent != null) agent.Agent.BaseOffset = halfSize;
    }

    /// <summary>
    /// A new destination after an arrival; a second choice when the first cannot be reached whole. A selected
    /// walker's follow camera turns back behind it.
    /// </summary>
    public void AutoSetNewDestination(ElementAgent agent)
    {
        if (AnimationPlayer.Instance.isPlaying || agent == null) return;
        agent.SetDestination();
        if (agent.Agent != null && agent.Agent.PathStatus != NavMeshPathStatus.PathComplete) agent.SetDestination();
        if (agent.Element != null && agent.Element.IsSelected) CameraControl.FollowCameraManager.Instance.RecenterToTargetHeading();
    }
}
