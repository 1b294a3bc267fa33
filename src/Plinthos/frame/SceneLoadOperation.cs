namespace Plinthos.Frame;

/// <summary>
/// A scene being loaded in the background: its progress from 0 to 1, held at 0.9 once loaded until
/// activation is allowed, then 1 and done once the loaded scene has taken over.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress at which a loaded scene waits for its activation.</summary>
    public const float LoadedProgress = 0.9f;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene's name.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the loaded scene is the running one (or the load failed).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when the scene could not be loaded.</summary>
    public bool Failed { get; internal set; }

    /// <summary>While false, a loaded scene waits at <see cref="LoadedProgress"/>.</summary>
    public bool AllowSceneActivation { get; set; }
}
