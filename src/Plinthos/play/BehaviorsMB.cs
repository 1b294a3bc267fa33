using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>
/// The behaviours panel and its automatic on/off button: how the selected models move in the navigate-by-click
/// mode, by the user's taps or on their own, turned into agents added to or removed from them.
/// </summary>
public class BehaviorsMB : BaseBehaviour
{
    public const string AutomaticButtonName = "SetAutomaticBehaviorOnOffButton";

    public GameObject behaviorsPanel;
    public Image AutomaticImage;
    public Sprite AutomaticOnSprite;
    public Sprite AutomaticOffSprite;
    public BehaviorType currentBehaviorType;
    /// <summary>Whether the behaviours panel is open.</summary>
    public bool isBehaviorsPanelOpen;
    public bool isAutomatic;

    /// <summary>The scene's panel, or null before the editor is built.</summary>
    public static BehaviorsMB Current => SceneGraph.Current?.FindObjectsOfType<BehaviorsMB>(true).FirstOrDefault();

    protected override void OnCreated()
    {
        behaviorsPanel ??= GameObject;
        SetAutomaticBehaviorPicture();
    }

    /// <summary>Called when the panel's picture of the current behaviour is to be brought up to date.</summary>
    public Action Refreshed;

    public void OpenBehaviorsPanel()
    {
        isBehaviorsPanelOpen = true;
        (behaviorsPanel ?? GameObject).SetActive(true);
        Refreshed?.Invoke();
    }

    /// <summary>The way the selected model moves as the panel shows it: the behaviour of its agent, else by taps.</summary>
    public BehaviorType ShownBehavior()
    {
        if (isAutomatic) return BehaviorType.Automatic;
        // The agents of a way just chosen come on the next frame: until then the card shows the choice itself.
        if (pendingBehavior is { } pending) return pending;
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first != null && first.IsMoving(out var top) && top != null && NavMeshAgentsManager.Instance.Agents.TryGetValue(top.Id, out var agent) && agent != null
            && agent.BehaviorType is BehaviorType.Follow or BehaviorType.MoveElements)
            return agent.BehaviorType;
        return BehaviorType.IdleManualMove;
    }

    /// <summary>
    /// A press on one of the panel's ways of moving: by taps or wandering go through the automatic switch (with its
    /// pause and energy rules); following and carrying give the selected models agents of that behaviour.
    /// </summary>
    public void ChooseBehavior(BehaviorType behaviorType)
    {
        switch (behaviorType)
        {
            case BehaviorType.IdleManualMove:
                if (isAutomatic) SetBehaviorAutomaticOnOff();
                else SetBehaviorAsIdle();
                break;
            case BehaviorType.Automatic:
                if (!isAutomatic) SetBehaviorAutomaticOnOff();
                break;
            default:
                if (NavMeshAgentsUpdater.Instance.IsNavInPause)
                {
                    InfoManager.Instance.SetUnpauseNavigationInfo();
                    return;
                }
                if (!EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
                SoundsController.Instance.PlayClickSound();
                isAutomatic = false;
                SetAutomaticBehaviorPicture();
                SetBehavior(behaviorType);
                break;
        }
        Refreshed?.Invoke();
    }

    /// <summary>Marks the behaviours panel closed and hides it.</summary>
    public void CloseBehaviorsPanel()
    {
        isBehaviorsPanelOpen = false;
        (behaviorsPanel ?? GameObject).SetActive(false);
    }

    // ---- behaviours

    public void SetBehavior(BehaviorType behaviorType)
    {
        currentBehaviorType = behaviorType;
        UpdateActionBasedOnBehavior();
        SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
    }

    public void SetBehaviorAsIdle() => SetBehavior(BehaviorType.IdleManualMove);
    public void SetBehaviorAsAutomatic() => SetBehavior(BehaviorType.Automatic);
    public void SetBehaviorAsFollow() => SetBehavior(BehaviorType.Follow);
    public void SetBehaviorAsEscape() => SetBehavior(BehaviorType.Escape);
    public void SetBehaviorAsOnSchedule() => SetBehavior(BehaviorType.OnSchedule);
    public void SetBehaviorAsGoToHomeAndInteract() => SetBehavior(BehaviorType.GoToHomeAndInteract);
    public void SetBehaviorAsGoToWorkAndInteract() => SetBehavior(BehaviorType.GoToWorkAndInteract);
    public void SetBehaviorAsGoToLeisureAndInteract() => SetBehavior(BehaviorType.GoToLeisureAndInteract);
    public void SetBehaviorAsMoveElements() => SetBehavior(BehaviorType.MoveElements);

    private BehaviorType? pendingBehavior;

    public void UpdateActionBasedOnBehavior()
    {
        var agents = NavMeshAgentsManager.Instance;
        pendingBehavior = null;
        switch (currentBehaviorType)
        {
            case BehaviorType.IdleManualMove:
                agents.RemoveAgentOfSelectedElementsIfAny();
                break;
            case BehaviorType.Automatic:
            case BehaviorType.Follow:
            case BehaviorType.MoveElements:
                foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
                    NavMeshObstaclesManager.Instance.RemoveNavMeshObstacleOnTopElementAndAllSubElements(element);
                var type = currentBehaviorType;
                pendingBehavior = type is BehaviorType.Follow or BehaviorType.MoveElements ? type : null;
                PlayHost.ExecuteOnNextFrame(() =>
                {
                    if (pendingBehavior == type) pendingBehavior = null;
                    agents.AddAgentOnSelectedElements(type);
                    Refreshed?.Invoke();
                });
                break;
            default:
                Log.Info("Not defined for " + currentBehaviorType);
                break;
        }
    }

    // ---- the automatic button

    /// <summary>The automatic button: switching on needs the world running and enough energy; switching off is always allowed.</summary>
    public void SetBehaviorAutomaticOnOff()
    {
        bool paused = NavMeshAgentsUpdater.Instance.IsNavInPause;
        if (paused && !isAutomatic)
        {
            InfoManager.Instance.SetUnpauseNavigationInfo();
            return;
        }
        if (!paused && !isAutomatic && !EnoughEnergyManager.Instance.HasEnoughEnergyOtherwiseAskQuestion()) return;
        SoundsController.Instance.PlayClickSound();
        isAutomatic = !isAutomatic;
        if (isAutomatic)
        {
            Services.CustomEventSender.Instance.SendNavigationAutomaticStarted();
            FollowCameraManager.Instance.AssignFollow();
        }
        InfoManager.Instance.SetAutomaticModeOnOff(isAutomatic);
        if (isAutomatic)
        {
            currentBehaviorType = BehaviorType.Automatic;
            UpdateActionBasedOnBehavior();
            SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
            RunModeActionSpecificator.Instance.SetSelectedElementsActionsOff();
        }
        else
        {
            currentBehaviorType = BehaviorType.IdleManualMove;
            UpdateActionBasedOnBehavior();
            SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
            RunModeActionSpecificator.Instance.SetSelectedElementsActionsOn();
            ParentElementHelper.Instance.ClearAllElements();
        }
        SetAutomaticBehaviorPicture();
        Refreshed?.Invoke();
    }

    /// <summary>Switches automatic navigation off when it is on (the user tapped the walking model again).</summary>
    public void StopBehaviorAutomatic()
    {
        if (isAutomatic) SetBehaviorAutomaticOnOff();
    }

    /// <summary>From automatic to moving by taps, keeping the selected models' agents.</summary>
    public void SwitchBehaviorToIdleManualMove()
    {
        if (!isAutomatic) return;
        isAutomatic = false;
        currentBehaviorType = BehaviorType.MoveByClick;
        NavMeshAgentsManager.Instance.UpdateAgentOnSelectedElements(BehaviorType.MoveByClick);
        SetAutomaticBehaviorPicture();
    }

    public void SetAutomaticOnOffBasedOnSelectedElement()
    {
        isAutomatic = GetIsAutomaticBasedOnSelectedElementBehavior();
        SetAutomaticBehaviorPicture();
        Refreshed?.Invoke();
    }

    public bool GetIsAutomaticBasedOnSelectedElementBehavior()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first == null || !first.IsMoving(out var top) || top == null) return false;
        var agents = NavMeshAgentsManager.Instance.Agents;
        if (agents.TryGetValue(top.Id, out var agent))
        {
            if (agent != null) return agent.IsAutomatic;
            Log.Error("Unexpected null elementAgent");
            return false;
        }
        Log.Error("Unexpected no agent found for  element: " + top.Id);
        return false;
    }

    /// <summary>The button shows what it would do: the "off" picture while automatic navigation runs.</summary>
    public void SetAutomaticBehaviorPicture()
    {
        if (AutomaticImage == null) return;
        var sprite = isAutomatic ? AutomaticOffSprite : AutomaticOnSprite;
        if (sprite != null) AutomaticImage.Sprite = sprite;
    }
}
