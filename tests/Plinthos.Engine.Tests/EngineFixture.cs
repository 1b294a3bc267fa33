using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Tests;

/// <summary>A fresh scene and clock for one test.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture()
    {
        AppScope.Reset();
        Time.Reset();
        Scene = new SceneGraph();
        SceneGraph.Current = Scene;
    }

    public SceneGraph Scene { get; }

    /// <summary>Runs frames of a fixed length.</summary>
    public void Step(int frames = 1, float seconds = 1f / 30f)
    {
        for (int i = 0; i < frames; i++) Scene.Loop.Step(seconds);
    }

    public void Dispose()
    {
        Scene.Unload();
        SceneGraph.Current = null;
        AppScope.Reset();
        Time.Reset();
    }
}
