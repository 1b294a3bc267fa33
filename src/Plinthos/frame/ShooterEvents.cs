using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Frame;

/// <summary>Connects the shooter game and its tutorial to the editor screen, the save questions, the interface and the delete tool.</summary>
public static class ShooterEvents
{
    public static void Connect()
    {
        GameScreens.ReinitForNewCreation.Value = () => OutOfGameActionsManager.Instance.ReinitEverything(firstStart: false, fromAnim: false, resetCamera: true);
        GameScreens.ReinitWithoutCreation.Value = () => Engine.Scene.SceneGraph.Current?.FindObjectOfType<GameController>()?.Reinit();
        GameScreens.ShowMainMenu.Value = () => ScenesManager.Instance.ShowMainMenu();
        GameScreens.ShowTutorialGamesScreen.Value = () => ScenesManager.Instance.ShowTutorialGamesScene();
        UI.Messages.MessageBoxNeighbours.InitMiniShooterGame.Value = () => ShootersManager.Instance.InitMiniShooterGame();
        GameScreens.CloseHelp.Value = () => Engine.Scene.SceneGraph.Current?.FindObjectOfType<Help.TutoHelpMB>()?.CloseHelp();
        UI.InterfaceNeighbours.ShooterHidesField.Value = name => ShootersManager.Instance.ShouldHideButton(name) || (ShooterTutorialManager.IsCreated && ShooterTutorialManager.Instance.ShouldHideButton(name));
        Commands.Setters.DeleteParameterSetter.MovingItemPartDeleted.Value = (topId, deleted, headShot) => ShootersManager.Instance.OnItemPartDeleted(topId, deleted, headShot);
        Commands.Setters.HeadShotManager.IsLastHead.Value = head => Menus.CategoriesBrain.Instance.IsLastHead(head);
        Commands.Setters.HeadShotManager.CharacterDied.Value = top => NavMeshAgentsManager.Instance.RemoveAgent(top.Id);
        Commands.Setters.HeadShotManager.CharacterRevived.Value = top =>
        {
            LegsAndArmsManager.Instance.ResetCharacter(top);
            NavMeshAgentsManager.Instance.AddAgent(top, BehaviorType.Automatic);
        };
        // Every removal may be the tutorial's target going: the next one stands at once.
        ModelEvents.ElementRemovedChanged += (_, removed) =>
        {
            if (removed) ShooterTutorialManager.Instance.InstantiateNewTargetIfNeeded();
        };
    }
}

/// <summary>Connects the car ride and the track prototype to the editor's settings and scene objects.</summary>
public static class PrototypesEvents
{
    public static void Connect()
    {
        Play.Prototypes.TracksGenerator.TrackTransformSource.Value = () => Engine.Scene.SceneGraph.Current?.FindObjectOfType<InGameManagerMB>()?.TrackTransform;
        UI.InterfaceNeighbours.IsInCar.Value = () => VehicleManager.IsCreated && VehicleManager.Instance.IsInCar;
        VehicleManager.CameraInCarLocalPosition.Value = () =>
            Engine.Scene.SceneGraph.Current?.FindObjectOfType<InGameManagerMB>()?.CameraInCarLocalPosition ?? VehicleManager.DefaultCameraInCarLocalPosition;
    }
}

/// <summary>Connects the forward-direction mode to the undo history, the run mode's actions and play mode's circles.</summary>
public static class ForwardDirectionEvents
{
    public static void Connect()
    {
        Commands.CommandsManager.BeforeUndo.Value = Tools.DefineForwardDirectionMode.HandleUndoingNavigationSpecialCases;
        Tools.DefineForwardDirectionMode.LeaveForwardDirectionMode.Value = () => UI.RunModeActionSpecificator.Instance.LeaveForwardDirectionMode();
        Tools.DefineForwardDirectionMode.ClearNavigationHighlightings.Value = () => NavigateElementByClickHighlighter.Instance.ClearHighlightings();
    }
}

/// <summary>
/// The shooter tutorial's hand, shown by the help hand's looping hints: a drag on the side to use, or a tap on
/// the target; and the hiders over the half of the screen not to use.
/// </summary>
public static class ShooterTutorialHandDriver
{
    public static void Connect()
    {
        ShooterTutorialHand.UpdateDragging.Value = (horizontal, right, forward) => Hints()?.UpdateDragging(horizontal, right, forward);
        ShooterTutorialHand.PlayTouch.Value = world => Hints()?.PlayTouch(world);
        ShooterTutorialHand.Stop.Value = () =>
        {
            var hints = Hints();
            if (hints != null) hints.Stop();
            else Help.MouseAnimator.Instance.HideHandAndFingers();
        };
        ShooterTutorialHand.ShowHider.Value = (left, visible) => Help.MouseAnimator.Instance.ShowHider(visible, !left);
    }

    private static Help.DragAnimator Hints() => Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.DragAnimator>(true).FirstOrDefault();
}
