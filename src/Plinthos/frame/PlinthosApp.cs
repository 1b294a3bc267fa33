using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame.Scene;

namespace Plinthos.Frame;

/// <summary>
/// The running app: a fresh app context, the main scene built in code and the loop that drives it.
/// The window and the tests start it the same way and step it with the frame time they choose.
/// </summary>
public sealed class PlinthosApp
{
    private PlinthosApp(SceneGraph scene, InGameManagerMB inGameManager)
    {
        Scene = scene;
        InGameManager = inGameManager;
    }

    /// <summary>The main scene.</summary>
    public SceneGraph Scene { get; }

    /// <summary>The editor frame component.</summary>
    public InGameManagerMB InGameManager { get; }

    /// <summary>True once something asked the app to quit.</summary>
    public bool QuitRequested => Application.QuitRequested;

    /// <summary>Starts a new app: everything from a previous app in this process is forgotten first.</summary>
    public static PlinthosApp Start(AppOptions options)
    {
        options ??= new AppOptions();
        AppScope.Reset();
        EngineRandom.InitState(options.Seed);
        Screen.SetSize(options.ScreenWidth, options.ScreenHeight);
        Device.Configure(options.DataDir);
        var scene = new SceneGraph();
        SceneGraph.Current = scene;
        if (options.Input != null) Engine.Input.Input.Attach(scene.Loop, options.Input);
        var inGameManager = MainSceneBuilder.Build(scene);
        return new PlinthosApp(scene, inGameManager);
    }

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    public void Step(float seconds) => Scene.Loop.Step(seconds);

    /// <summary>Delivers a focus change to every active component.</summary>
    public void SetFocus(bool hasFocus)
    {
        Application.IsFocused = hasFocus;
        Scene.SendFocus(hasFocus);
    }

    /// <summary>Tells the components the app quits and unloads the scene.</summary>
    public void Shutdown()
    {
        Scene.SendQuit();
        Scene.Unload();
        if (SceneGraph.Current == Scene) SceneGraph.Current = null;
    }
}
