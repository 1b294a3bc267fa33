using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using EngineInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Engine.Tests.UI;

/// <summary>A fresh app with a scene, a screen of a chosen size and scripted input, for interface tests.</summary>
internal sealed class UiScene : IDisposable
{
    public const float FrameTime = 1f / 30f;

    public SceneGraph Scene { get; }
    public ScriptedInputSource Script { get; } = new();

    public UiScene(int width = 800, int height = 600)
    {
        AppScope.Reset();
        Time.Reset();
        Screen.SetSize(width, height);
        Scene = new SceneGraph();
        SceneGraph.Current = Scene;
        EngineInput.Attach(Scene.Loop, Script);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Loop.Step(FrameTime);
    }

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0, Vector2 referenceResolution = default)
    {
        var go = new GameObject(name, Scene);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ReferenceResolution = referenceResolution;
        return canvas;
    }

    /// <summary>A rectangle under a parent: anchors both at <paramref name="anchor"/>, pivot, anchored position and size.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rt = go.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>An image filling a rectangle whose bottom-left corner sits at (x, y) of the parent, in canvas units.</summary>
    public static Image Box(Component parent, string name, float x, float y, float width, float height)
    {
        var rt = Rect(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rt.GameObject.AddComponent<Image>();
    }

    public static Button Button(Component parent, string name, float x, float y, float width, float height)
    {
        var image = Box(parent, name, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public void Dispose()
    {
        SceneGraph.Current = null;
        AppScope.Reset();
        Time.Reset();
        Screen.Reset();
    }
}
