using Plinthos.Frame;

namespace Plinthos.Tests.Frame;

/// <summary>
/// The editor state the lower folders read instead of the frame: it agrees with the frame's own values through the
/// start and the screens, reaches the running app's screens and editor, and starts afresh with each app.
/// </summary>
public class EditorStateTests
{
    [Fact]
    public void The_state_agrees_with_the_frame_through_the_start_and_the_screens()
    {
        using var app = new TestApp();
        Assert.True(EditorState.IsStarting);
        Assert.True(EditorState.IsInitiating);

        app.StartEditor();
        Assert.False(EditorState.IsStarting);
        Assert.False(EditorState.IsInitiating);
        Assert.Equal(GameController.IsStarting, EditorState.IsStarting);
        Assert.Equal(InGameManagerMB.IsInitiating, EditorState.IsInitiating);
        Assert.True(EditorState.IsInGame);
        Assert.False(EditorState.IsGamePaused);
        Assert.False(EditorState.IsReinitializing);
        Assert.False(EditorState.IsRestarting);

        // With no creation in hand the main menu stays (with one it leads back to the editor).
        app.ForgetCurrentCreation().OpenMainMenu();
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.False(EditorState.IsInGame);
        Assert.Equal(MainMenu.GameIsPaused, EditorState.IsGamePaused);

        // An order given through the state reaches the app's screens.
        EditorState.Screens.ShowInGameScene(false);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(EditorState.IsInGame);
    }

    [Fact]
    public void Each_app_has_its_own_state_connected_to_its_own_screens()
    {
        IEditorScreen first;
        using (var app = new TestApp())
        {
            app.StartEditor(withFirstCube: false);
            first = EditorState.Editor;
            Assert.Same(app.InGameManager, first);
            Assert.Same(ScenesManager.Instance, EditorState.Screens);
            Assert.Same(OutOfGameActionsManager.Instance, EditorState.Actions);
            Assert.Same(StateManager.Instance, EditorState.Usage);
        }

        using var second = new TestApp();
        Assert.True(EditorState.IsStarting);
        Assert.True(EditorState.IsInitiating);
        Assert.False(EditorState.IsInGame);
        Assert.Same(second.InGameManager, EditorState.Editor);
        Assert.NotSame(first, EditorState.Editor);
    }
}
