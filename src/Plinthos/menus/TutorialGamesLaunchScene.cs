using Plinthos.UI.Messages;

namespace Plinthos.Menus;

/// <summary>The tutorial-games screen: starts the shooter tutorial in a fresh, empty creation (asking first to save unsaved work).</summary>
public class TutorialGamesLaunchScene : BaseBehaviour
{
    protected override void OnCreated() => MessageBoxNeighbours.ReallyStartShooterTutorial.Value = ReallyStartShooterTutorial;

    public void StartShooterTutorial()
    {
        UI.Sounds.SoundsController.Instance.PlayClickSound();
        if (Files.DataSaver.Instance.HasSomethingChanged())
        {
            MessagesManager.Instance.AskSaveBeforeShooterTutorial();
            return;
        }
        ReallyStartShooterTutorial();
    }

    public void ReallyStartShooterTutorial()
    {
        EditorState.Actions.NewStart(firstStart: false, showCategorySelectionScene: false, createFirstElement: false, resetCamera: false);
        // The exercise has the whole screen: an open help panel would cover its hand and its targets.
        Engine.Scene.SceneGraph.Current?.FindObjectOfType<Help.TutoHelpMB>()?.CloseHelp();
        Play.ShooterTutorialManager.Instance.StartTutorial();
        EditorState.Screens.ShowInGameScene(false);
        CameraControl.NavigationSwitcher.Instance.SetCharacterNavigation();
    }

    public void Close()
    {
        UI.Sounds.SoundsController.Instance.PlayClickSound();
        EditorState.Screens.ShowMainMenuOrEditorAsArrived();
    }
}
