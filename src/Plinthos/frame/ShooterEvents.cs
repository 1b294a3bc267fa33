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
        Commands.Setters.DeleteParameterSetter.MovingItemPartDeleted.Value = (topId, deleted) => ShootersManager.Instance.OnItemPartDeleted(topId, deleted);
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
/// The shooter tutorial's hand, shown with the help system's thumbs: a drag that sweeps back and forth once a
/// second on the side to use, or a tap on the target; and the hiders over the half of the screen not to use.
/// </summary>
public static class ShooterTutorialHandDriver
{
    public const float SweepSeconds = 1f;

    public static void Connect()
    {
        ShooterTutorialHand.UpdateDragging.Value = UpdateDragging;
        ShooterTutorialHand.PlayTouch.Value = PlayTouch;
        ShooterTutorialHand.Stop.Value = () => Help.MouseAnimator.Instance.HideHandAndFingers();
        ShooterTutorialHand.ShowHider.Value = (left, visible) => Help.MouseAnimator.Instance.ShowHider(visible, !left);
    }

    private static void UpdateDragging(bool isHorizontal, bool draggingSideIsRight, bool isLeftToRightOrDownToUp)
    {
        var hand = Help.MouseAnimator.Instance;
        var (from, to) = isHorizontal
            ? (new System.Numerics.Vector2(draggingSideIsRight ? 0.62f : 0.12f, 0.3f), new System.Numerics.Vector2(draggingSideIsRight ? 0.88f : 0.38f, 0.3f))
            : (new System.Numerics.Vector2(draggingSideIsRight ? 0.8f : 0.2f, 0.15f), new System.Numerics.Vector2(draggingSideIsRight ? 0.8f : 0.2f, 0.45f));
        if (!isLeftToRightOrDownToUp) (from, to) = (to, from);
        float phase = Engine.Core.Time.UnscaledTime % SweepSeconds / SweepSeconds;
        hand.SetThumbVisible(false, !draggingSideIsRight);
        hand.SetThumbVisible(true, draggingSideIsRight);
        hand.DisplayHandSingleTap(draggingSideIsRight);
        hand.SetMouseToPosition(System.Numerics.Vector2.Lerp(from, to, phase), draggingSideIsRight);
    }

    private static void PlayTouch(System.Numerics.Vector3 world)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera == null) return;
        var v = camera.WorldToViewportPoint(world);
        if (v.Z <= 0f) return;
        var hand = Help.MouseAnimator.Instance;
        hand.SetThumbVisible(false, false);
        hand.SetThumbVisible(true, true);
        // Pressed half of each second, lifted the other half: a tap.
        if (Engine.Core.Time.UnscaledTime % SweepSeconds < SweepSeconds * 0.5f) hand.DisplayHandSingleTap(true);
        else hand.DisplayHandNotPressing(true);
        hand.SetMouseToPosition(new System.Numerics.Vector2(v.X, v.Y), true);
    }
}
