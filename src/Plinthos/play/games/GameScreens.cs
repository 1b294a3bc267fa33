using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>
/// What the games of play mode need of the app's frame: re-initialising the editor and switching screens.
/// The frame plugs itself in at each app start; without it nothing happens.
/// </summary>
public static class GameScreens
{
    /// <summary>Empties the editor for a new creation (the world is re-initialised, the camera reset).</summary>
    public static readonly AppStatic<Action> ReinitForNewCreation = new(() => { });

    /// <summary>Re-initialises everything with no current creation.</summary>
    public static readonly AppStatic<Action> ReinitWithoutCreation = new(() => { });

    /// <summary>Shows the main menu.</summary>
    public static readonly AppStatic<Action> ShowMainMenu = new(() => { });

    /// <summary>Closes the help panel, which would cover a game's field of play.</summary>
    public static readonly AppStatic<Action> CloseHelp = new(() => { });

    /// <summary>Shows the tutorial-games screen.</summary>
    public static readonly AppStatic<Action> ShowTutorialGamesScreen = new(() => { });
}
