using System.Collections;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Navigation;
using Plinthos.Help;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// One element agent per moving top element, keyed by the top element's id in the order they were added.
/// Removal is two-phase: a request only marks the id; the entry goes once the per-frame pass has finished.
/// </summary>
public sealed class NavMeshAgentsManager
{
    private static readonly AppStatic<NavMeshAgentsManager> instanceSlot = new();
    private static NavMeshAgentsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavMeshAgentsManager Instance => instance ??= new NavMeshAgentsManager();

    private NavMeshAgentsManager() => CreationLog.Singleton(this);

    /// <summary>Seconds between two agents given back to saved items.</summary>
    public const float ProgressiveCreationDelay = 0.1f;

    public OrderedDictionary<int, ElementAgent> Agents { get; } = new();

    private readonly List<int> agentsThatWillBeRemovedTopElementIds = new();

    public bool IsOn = true;

    /// <summary>How many elements the latest selection-wide operation moved.</summary>
    public int nbMovedElements = 1;

    public delegate ElementAgent ElementOperation(GeneratedElement topElement, BehaviorType behaviorType, bool flag);

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    private static bool TryTop(int elementId, out GeneratedElement top)
    {
        top = null;
        return Store.ExistElement(elementId, true, false) && Store.GetTopTrunkParentElement(elementId, out top, false, false) && top != null;
    }

    public bool ExistAgent(int elementId, out GeneratedElement topElement) =>
        TryTop(elementId, out topElement) && Agents.ContainsKey(topElement.Id);

    public ElementAgent GetElementAgent(int elementId)
    {
        if (!TryTop(elementId, out var top))
        {
            Log.Error("Unexpected element not found. topElementId: " + elementId);
            return null;
        }
        if (Agents.TryGetValue(top.Id, out var agent)) return agent;
        Log.Error("Unexpected Agent does not contain key: " + top.Id);
        return null;
    }

    public bool IsAgentRemoved(int topElementId) => agentsThatWillBeRemovedTopElementIds.Contains(topElementId);

    public bool IsMovingHasAnActiveAgent(int elementId, out GeneratedElement topElement) =>
        ExistAgent(elementId, out topElement) && !IsAgentRemoved(topElement.Id);

    public List<int> GetElementsWithAgent() => Agents.Keys.ToList();
    public bool AnyElementHasAnAgent() => Agents.Count > 0;
    public List<ElementAgent> GetAllAutomaticAgents() => Agents.Values.Where(a => a != null && a.IsAutomatic).ToList();

    /// <summary>Applies the operation to the top element of each element, in list order; the agents it gave.</summary>
    public List<ElementAgent> ExecuteOnTopElementsOfList(IEnumerable<GeneratedElement> elements, ElementOperation operation, BehaviorType behaviorType)
    {
        var result = new List<ElementAgent>();
        foreach (var element in elements)
        {
            if (element == null || !Store.GetTopTrunkParentElement(element.Id, out var top, false, false) || top == null)
            {
                Log.Error("Issue during get top element for element " + (element?.Id ?? 0));
                continue;
            }
            var agent = operation(top, behaviorType, true);
            if (agent != null) result.Add(agent);
        }
        return result;
    }

    public List<ElementAgent> ExecuteOnTopElementsOfSelectedElements(ElementOperation operation, BehaviorType behaviorType)
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        nbMovedElements = selected.Count;
        return ExecuteOnTopElementsOfList(selected, operation, behaviorType);
    }

    /// <summary>Agents of that behaviour on the selected models; the surface is baked again first when one of them was part of it.</summary>
    public List<ElementAgent> AddAgentOnSelectedElements(BehaviorType behaviorType)
    {
        var tops = new List<int>();
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
            if (Store.GetTopTrunkParentElement(element.Id, out var top, false, false) && top != null) tops.Add(top.Id);
        TerrainBaker.EnsureBakedWithout(tops);
        return ExecuteOnTopElementsOfSelectedElements(AddAgent, behaviorType);
    }

    /// <summary>The model of the element gets an agent with the automatic behaviour and starts to wander.</summary>
    public ElementAgent SetAutomaticOn(GeneratedElement element)
    {
        if (element == null || !Store.GetTopTrunkParentElement(element.Id, out var top, false, false) || top == null) return null;
        TerrainBaker.EnsureBakedWithout(new[] { top.Id });
        NavMeshObstaclesManager.Instance.RemoveNavMeshObstacleOnTopElementAndAllSubElements(top);
        nbMovedElements = 1;
        var agent = AddAgent(top, BehaviorType.Automatic, true);
        // A walker that sets off by itself is let go: it leaves the selection, the selection's actions close and
        // no navigate-by-click circle stays behind.
        foreach (var walker in new[] { element, top }.Distinct())
            if (walker.isSelected) walker.Deselect();
        UI.RunModeActionSpecificator.Instance.CloseSelectedElementsActionsPanel();
        NavigateElementByClickHighlighter.Instance.ClearHighlightings();
        return agent;
    }

    /// <summary>The selected models walk with the new behaviour (their agents are made again).</summary>
    public List<ElementAgent> UpdateAgentOnSelectedElements(BehaviorType behaviorType) => AddAgentOnSelectedElements(behaviorType);

    /// <summary>The selected models walk where they are sent.</summary>
    public List<ElementAgent> AddMoveByClickAgentOnSelectedElements() => AddAgentOnSelectedElements(BehaviorType.MoveByClick);

    /// <summary>A fresh agent of that behaviour on the top element, with its item updated whatever the flag.</summary>
    public ElementAgent UpdateAgent(GeneratedElement topElement, BehaviorType behaviorType, bool flag) => AddAgent(topElement, behaviorType, true);

    /// <summary>The model of one element gets an agent of that behaviour (its item created or updated).</summary>
    public ElementAgent AddAgent(GeneratedElement element, BehaviorType behaviorType)
    {
        var agents = ExecuteOnTopElementsOfList(element == null ? Array.Empty<GeneratedElement>() : new[] { element }, AddAgent, behaviorType);
        return agents.Count > 0 ? agents[0] : null;
    }

    /// <summary>
    /// An agent of that behaviour built around a navigation agent that already exists, registered under the top
    /// element and sized to its model.
    /// </summary>
    public ElementAgent AddAgentUsingExistingAgent(GeneratedElement topElement, BehaviorType behaviorType, NavMeshAgent navMeshAgent)
    {
        if (topElement == null || navMeshAgent == null)
        {
            Log.Error("Unexpected null topElement or navMeshAgent");
            return null;
        }
        var agent = ElementAgentFactory.CreateElementAgent(topElement, behaviorType, navMeshAgent);
        if (agent == null) return null;
        AddAgentInList(topElement.Id, agent);
        NavMeshAgentsUpdater.Instance.UpdateNavMeshAgentBaseOffsetAndAddHighlighting(topElement);
        return agent;
    }

    /// <summary>Registers the agent under the top element's id, replacing the one there.</summary>
    public void AddAgentInList(int topElementId, ElementAgent agent) => Agents[topElementId] = agent;

    // Models an undo stopped and put back where they were sent from: their stored places are the undo's, not where
    // they stood when the walk stopped.
    private readonly HashSet<int> putBackByUndo = new();

    /// <summary>An undo stops these models and puts them back itself: the removal of their agents reads no place.</summary>
    public List<ElementAgent> StopForUndo(IReadOnlyCollection<int> topElementIds)
    {
        foreach (int id in topElementIds)
            if (Agents.ContainsKey(id)) putBackByUndo.Add(id);
        return RemoveAgentOfElements(topElementIds);
    }

    /// <summary>The models of these elements stop: their agents are scheduled for removal.</summary>
    public List<ElementAgent> RemoveAgentOfElements(IEnumerable<int> elementIds)
    {
        var elements = new List<GeneratedElement>();
        foreach (int id in elementIds)
            if (Store.ExistElement(id, true, false)) elements.Add(Store.GetElement(id, false));
        var removed = ExecuteOnTopElementsOfList(elements, RemoveAgent, BehaviorType.Undefined);
        UI.SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
        return removed;
    }

    /// <summary>Restarts the stuck check of every wandering agent: the next one is a second away.</summary>
    public void UpdateAutomaticBehaviors()
    {
        foreach (var agent in GetAllAutomaticAgents())
            (agent as AutomaticBehavior)?.UpdateCheckTime();
    }

    // Gate points of the world; nothing fills them yet.
    private List<Vector3> gates;

    /// <summary>Starts an empty list of gates.</summary>
    public void DefineGates() => gates = new List<Vector3>();

    /// <summary>The gate at that index; zero, with an error, for an index outside the list.</summary>
    public Vector3 GetGate(int index)
    {
        if (gates == null || index < 0 || index >= gates.Count)
        {
            Log.Error("gates does not contain index " + index);
            return Vector3.Zero;
        }
        return gates[index];
    }

    /// <summary>Whether the first selected element's model walks.</summary>
    public bool IsSelectedElementMoving()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        return first != null && IsMovingHasAnActiveAgent(first.Id, out _);
    }

    private bool wasErrorSent;

    /// <summary>The agents of the selected models that walk, each once, in selection order.</summary>
    public List<ElementAgent> GetSelectedElementsAgents()
    {
        var result = new List<ElementAgent>();
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (!IsMovingHasAnActiveAgent(element.Id, out var top)) continue;
            if (!Agents.TryGetValue(top.Id, out var agent) || agent == null)
            {
                if (!wasErrorSent) Log.Error("Unexpected no agent found for  element: " + element.Id);
                wasErrorSent = true;
                continue;
            }
            if (!result.Contains(agent)) result.Add(agent);
        }
        return result;
    }

    /// <summary>Whether the top element with that id walks: it has an agent that is not being removed.</summary>
    public bool HasActiveAgent(int topElementId) => Agents.ContainsKey(topElementId) && !IsAgentRemoved(topElementId);
    /// <summary>The selected models stop walking; the stop/resume switch shows only while something walks or the world is paused.</summary>
    public List<ElementAgent> RemoveAgentOfSelectedElementsIfAny()
    {
        var removed = ExecuteOnTopElementsOfSelectedElements(RemoveAgent, BehaviorType.Undefined);
        UI.SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
        return removed;
    }

    /// <summary>Gives the top element an agent (replacing one it had) and, when asked, creates or updates its item.</summary>
    public ElementAgent AddAgent(GeneratedElement topElement, BehaviorType behaviorType, bool createOrUpdateItem)
    {
        if (topElement == null) return null;
        if (Agents.TryGetValue(topElement.Id, out var old) && old?.Agent != null)
            NavigationWorld.Surface.RemoveAgent(old.Agent);
        agentsThatWillBeRemovedTopElementIds.RemoveAll(id => id == topElement.Id);
        LegsAndArmsManager.Instance.InitCharacter(topElement);
        var agent = ElementAgentFactory.CreateElementAgent(topElement, behaviorType, nbMovedElements);
        if (agent == null)
        {
            Log.Info("Unexpected null elementAgent");
            Agents.Remove(topElement.Id);
            return null;
        }
        if (createOrUpdateItem) ItemsManager.Instance.CreateOrUpdateItem(agent);
        Agents[agent.Element.Id] = agent;
        if (!ItemsManager.Instance.ExistItem(agent.Element.Id))
        {
            Log.Error("Item not found for top element " + agent.Element.Id);
            return null;
        }
        ItemsManager.Instance.InitTopElement(agent.Element);
        agent.SetDestination();
        return agent;
    }

    /// <summary>Schedules the removal of the top element's agent; the entry goes after the next per-frame pass.</summary>
    public ElementAgent RemoveAgent(GeneratedElement topElement, BehaviorType behaviorType, bool flag)
    {
        if (topElement == null || !Agents.TryGetValue(topElement.Id, out var agent)) return null;
        SetAgentToRemoved(topElement.Id);
        // It stands still from now on: the surface no longer moves it while its entry waits for the end of the pass.
        if (agent?.Agent != null) agent.Agent.Enabled = false;
        PlayHost.ExecuteOnNextFrame(() =>
        {
            // The model stands still again: it is in the walkers' way, its stored places are where it stopped.
            if (!topElement.IsRemoved) NavMeshObstaclesManager.Instance.AddNavMeshObstacleIfNotTooTransparent(topElement);
            LegsAndArmsManager.Instance.ResetCharacter(topElement);
            if (!putBackByUndo.Remove(topElement.Id))
            {
                // The model that stopped, whether still selected or not, and the selection with it.
                if (!topElement.IsRemoved && topElement.PivotObject != null) GEPositionHelpers.ResetPositionAndAngleFromTransforms(topElement, true);
                foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
                    GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
                Commands.HistoryCheck.WalkEnded();
            }
            ItemsManager.Instance.UpdateClearSpeedAndDestination(topElement);
        });
        return agent;
    }

    // The one destination and velocity kept while an agent is switched off around a change of its model's box.
    private Vector3 savedDestination, savedVelocity;
    private static readonly AppStatic<bool> navMeshErrorWasSent = new(false);

    /// <summary>Switches the top element's navigation agent off around an edit; nothing while a lesson plays.</summary>
    public void DeactivateNavMeshAgent(GeneratedElement topElement)
    {
        if (!AnimationPlayer.Instance.isPlaying) ActivateNavMeshAgent(topElement, false);
    }

    /// <summary>Switches the top element's navigation agent on again, heading where it was; nothing while a lesson plays.</summary>
    public void ReActivateNavMeshAgent(GeneratedElement topElement)
    {
        if (!AnimationPlayer.Instance.isPlaying) ActivateNavMeshAgent(topElement, true);
    }

    /// <summary>
    /// Off: the agent's destination and velocity are kept (one pair only, so an agent is switched on again before
    /// another is switched off). On: the agent stands where its model now is and goes on. Refused while paused.
    /// </summary>
    public void ActivateNavMeshAgent(GeneratedElement topElement, bool activate)
    {
        if (AnimationPlayer.Instance.isPlaying) return;
        if (activate && NavMeshAgentsUpdater.Instance.IsNavInPause)
        {
            if (!navMeshErrorWasSent.Value) Log.Error("Unexpected try to activate Nav Mesh, but is in Pause. " + (topElement?.Id ?? 0));
            navMeshErrorWasSent.Value = true;
            return;
        }
        if (topElement == null)
        {
            Log.Error("Unexpected null topElement");
            return;
        }
        if (!Agents.TryGetValue(topElement.Id, out var agent)) return;
        var nav = agent?.Agent;
        if (nav == null)
        {
            Log.Error("Unexpected null elementAgent");
            return;
        }
        if (!activate)
        {
            if (nav.Enabled)
            {
                savedDestination = nav.Destination;
                savedVelocity = nav.Velocity;
            }
            nav.Enabled = false;
            return;
        }
        nav.Enabled = true;
        // The model's box may have moved while the agent was off: the agent picks it up where it now stands.
        if (topElement.PivotObject != null) nav.Warp(topElement.PivotObject.Transform.Position - new Vector3(0f, nav.BaseOffset, 0f));
        nav.SetDestination(savedDestination);
        nav.Velocity = savedVelocity;
    }

    public void SetAgentToRemoved(int topElementId)
    {
        if (!agentsThatWillBeRemovedTopElementIds.Contains(topElementId)) agentsThatWillBeRemovedTopElementIds.Add(topElementId);
    }

    /// <summary>
    /// Removes an agent at once (an element was deleted). Deleting the top element removes its agent and its entry;
    /// deleting a part of a walking model leaves the model's agent alone, so the model walks on.
    /// </summary>
    public void RemoveAgent(int elementId)
    {
        if (!Store.GetTopTrunkParentElement(elementId, out var top, false, false) || top == null) return;
        if (top.Id != elementId) return;
        if (!Agents.TryGetValue(top.Id, out var agent)) return;
        if (agent?.Agent == null) Log.Error("unexpected null element agent");
        else NavigationWorld.Surface.RemoveAgent(agent.Agent);
        Agents.Remove(top.Id);
        agentsThatWillBeRemovedTopElementIds.RemoveAll(id => id == top.Id);
    }

    /// <summary>Completes the scheduled removals.</summary>
    public void ClearRemovedAgents()
    {
        foreach (int id in agentsThatWillBeRemovedTopElementIds)
        {
            if (Agents.TryGetValue(id, out var agent) && agent?.Agent != null) NavigationWorld.Surface.RemoveAgent(agent.Agent);
            // A model that stops stands at rest.
            if (agent?.Element != null) LegsAndArmsManager.Instance.ResetCharacter(agent.Element);
            Agents.Remove(id);
        }
        agentsThatWillBeRemovedTopElementIds.Clear();
        NavMeshAgentsUpdater.Instance.UpdatePauseResume();
    }

    public void ClearAgents()
    {
        foreach (var agent in Agents.Values)
            if (agent?.Agent != null) NavigationWorld.Surface.RemoveAgent(agent.Agent);
        Agents.Clear();
        agentsThatWillBeRemovedTopElementIds.Clear();
    }

    /// <summary>Gives the saved moving items their agents back, one every <see cref="ProgressiveCreationDelay"/> seconds.</summary>
    public void InitNavMeshAgentsFromList()
    {
        PlayHost.StartRoutine(InitProgressively(ItemsManager.Instance.Items.Values.ToList()), "InitNavMeshsProgressively");
    }

    private IEnumerator InitProgressively(List<Item> items)
    {
        PlayHost.IsLoadingNavMeshAgents = true;
        int i = 0;
        foreach (var item in items)
        {
            while (AnimationPlayer.Instance.isPlaying || NavMeshAgentsUpdater.Instance.IsNavInPause) yield return null;
            if (item == null)
            {
                Log.Error("Unexpected null item");
                continue;
            }
            if (item.TopElement == null)
            {
                Log.Error("Unexpected null topElement. item: " + item.Name + " i: " + i);
                continue;
            }
            i++;
            if (item.TopElement.IsSelected) continue;
            if (InitNavMesh(item)) yield return new WaitSeconds(ProgressiveCreationDelay);
        }
        PlayHost.IsLoadingNavMeshAgents = false;
        ItemsManager.Instance.UpdateItemsList();
    }

    /// <summary>Gives one saved moving item its agent back, heading where it was heading.</summary>
    public bool InitNavMesh(Item item)
    {
        if (!Store.ExistElement(item.Id, true, false)) return false;
        nbMovedElements = 1;
        if (!item.IsMoving) return false;
        var agent = AddAgent(item.TopElement, item.GetBehavior(), false);
        if (agent?.Agent == null) return false;
        agent.Agent.SetDestination(item.ItemState.Destination);
        agent.Agent.Velocity = item.ItemState.CurrentSpeed;
        item.ItemState.Update(agent);
        return true;
    }
}
