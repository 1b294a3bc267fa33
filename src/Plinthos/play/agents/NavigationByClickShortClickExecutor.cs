using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Files;
using Plinthos.InputSystem;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Sounds;

namespace Plinthos.Play;

/// <summary>What a tap means in the navigate-by-click mode.</summary>
public enum ClickAction
{
    Undefined = 0,
    StopMoveByClick = 1,
    MoveToDestination = 2,
    SelectMovableElement = 3,
    ElementReclicked = 4,
}

/// <summary>Reads a tap of the navigate-by-click mode: the ground, a moving character, the selected one, or the sky.</summary>
public static class NavigationByClickShortClickActionDetector
{
    /// <summary>How far the tap's ray looks.</summary>
    public const float RayLength = 200f;
    /// <summary>The elements' and the floor's layers.</summary>
    public const int ElementsAndFloorMask = 1536;

    public static ClickAction GetActionToDo(Vector2 screenPoint, out Vector3 destination, out int topElementId)
    {
        topElementId = -1;
        destination = Vector3.Zero;
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, RayLength, ElementsAndFloorMask))
            return ClickAction.StopMoveByClick;
        destination = hit.Point;
        var touchedObject = TouchedObjectHelper.ElementObjectOf(hit.GameObject);
        if (touchedObject == null || touchedObject.Layer == Constants.FloorLayerId || hit.GameObject.Layer == Constants.FloorLayerId)
            return ClickAction.MoveToDestination;
        if (!TouchedObjectHelper.GetTouchedElement(hit.GameObject, out var touched)) return ClickAction.MoveToDestination;
        var store = GeneratedElementsManager.Instance;
        if (IsMovableCharacter(touched) && store.GetTopTrunkParentElement(touched.Id, out var top, false, false) && top != null)
        {
            topElementId = top.Id;
            return top.IsSelected ? ClickAction.ElementReclicked : ClickAction.SelectMovableElement;
        }
        if (touched.IsMainlyTransparent() && TouchedObjectHelper.IsAnElementBehindTransparentElement(screenPoint, touched, out var behind))
            destination = behind;
        return ClickAction.MoveToDestination;
    }

    /// <summary>A walking model, or a model of a moving category (characters, animals, vehicles).</summary>
    public static bool IsMovableCharacter(GeneratedElement element)
    {
        if (element == null) return false;
        if (element.IsMoving(out _)) return true;
        var store = GeneratedElementsManager.Instance;
        if (!store.GetTopTrunkParentElement(element.Id, out var top, false, false) || top == null) return false;
        return CategoriesBrain.Instance.IsAMovingCategory(top);
    }
}

/// <summary>
/// The navigate-by-click tap: sends the selected models walking to the tapped point, selects a moving character,
/// stops the selected one when it is tapped again, or ends the mode on the sky.
/// </summary>
public sealed class NavigationByClickShortClickExecutor : IVector2Executor
{
    /// <summary>The agents of the selection's last move.</summary>
    public List<ElementAgent> agents;

    public void Execute(Vector2 click2D)
    {
        SoundsController.Instance.PlayClickSound();
        if (NavMeshAgentsUpdater.Instance.IsNavInPause)
        {
            InfoManager.Instance.SetUnpauseNavigationInfo();
            return;
        }
        InGameUIHandler.Instance.HideModesButtons();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        var action = NavigationByClickShortClickActionDetector.GetActionToDo(click2D, out var destination, out int topElementId);
        ExecuteAction(action, destination, topElementId);
    }

    public void ExecuteAction(ClickAction action, Vector3 destination, int topElementId)
    {
        DataSaver.Instance.SomethingHasChanged();
        switch (action)
        {
            case ClickAction.StopMoveByClick:
                NavigateElementByClickMode.DeselectAndStopMoveByClickMode();
                break;
            case ClickAction.MoveToDestination:
                MoveSelectionTo(destination);
                TerrainBaker.RebakeNeeded();
                Services.CustomEventSender.Instance.SendNavigationByClickUsed();
                FollowCameraManager.Instance.RecenterToTargetHeading(true);
                InfoManager.Instance.SetNewDestinationSetInfo();
                break;
            case ClickAction.SelectMovableElement:
                SelectMovableTopElement(topElementId);
                BehaviorsMB.Current?.SetAutomaticOnOffBasedOnSelectedElement();
                InfoManager.Instance.SetCharacterSelectedInfo();
                break;
            case ClickAction.ElementReclicked:
                NavigateElementByClickMode.StopSelectedElements(true);
                BehaviorsMB.Current?.StopBehaviorAutomatic();
                InfoManager.Instance.SetNavigationStoppedInfo();
                break;
        }
        SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
    }

    /// <summary>The selected models walk to the point: their agents are made on the next frame when they have none yet.</summary>
    public void MoveSelectionTo(Vector3 destination)
    {
        // Undo puts the walkers back where they stood before this tap.
        Commands.NavByClickCommandsFactory.Instance.CreateNavByClickCommand(destination);
        var manager = NavMeshAgentsManager.Instance;
        if (!manager.IsSelectedElementMoving())
        {
            foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
            {
                NavMeshObstaclesManager.Instance.RemoveNavMeshObstacle(element, false);
                var first = element.GetFirstChild();
                if (first != null) NavMeshObstaclesManager.Instance.RemoveNavMeshObstacle(first, false);
            }
            PlayHost.ExecuteOnNextFrame(() =>
            {
                agents = manager.AddAgentOnSelectedElements(BehaviorType.MoveByClick);
                if (agents.Count == 0)
                {
                    Log.Info("no Agent");
                    ToolModeSelector.Instance.SetMouseMode(false, false, false);
                    return;
                }
                SetDestinations(agents, destination);
                FollowCameraManager.Instance.AssignFollow(agents[0].Element);
                InfoManager.Instance.SetNewDestinationSetInfo();
                SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
            });
            return;
        }
        agents = manager.GetSelectedElementsAgents();
        if (agents.Count == 0) Log.Error("Unexpected no agents");
        SetDestinations(agents, destination);
    }

    public static void SetDestinations(List<ElementAgent> agents, Vector3 destination)
    {
        if (agents == null)
        {
            Log.Error("null agents");
            return;
        }
        foreach (var agent in agents)
        {
            if (agent?.Agent == null)
            {
                Log.Error("Unexpected agent is null for element: " + (agent?.Element?.Id ?? 0));
                continue;
            }
            if (agent is AutomaticBehavior automatic) automatic.EndOfRest();
            // The surface point nearest the tap, so a tap on a wall's face still gives a place to walk to.
            var point = NavigationWorld.Surface.SamplePosition(destination, out var onSurface, 500f) ? onSurface : destination;
            NavMeshAgentsUpdater.Instance.SetDestination(agent.Agent, point, agent.Element?.Id ?? 0);
        }
        SelectionRelatedUIsManager.Instance.HandleStopResumeAgentsSwitcherVisibility();
    }

    /// <summary>Only that top element selected, followed by the camera and prepared for walking.</summary>
    public static void SelectMovableTopElement(int topElementId)
    {
        if (!GeneratedElementsManager.Instance.ExistElement(topElementId, true, false))
        {
            Log.Error("Element " + topElementId + " does not exist");
            return;
        }
        NavigateElementByClickHighlighter.Instance.ClearHighlightings();
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(topElementId, true, false, "");
        FollowCameraManager.Instance.AssignFollow(topElementId);
        NavigateElementByClickHighlighter.Instance.PrepareSelectedModel();
    }
}
