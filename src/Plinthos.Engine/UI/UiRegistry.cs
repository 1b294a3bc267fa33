using Plinthos.Engine.Core;

namespace Plinthos.Engine.UI;

/// <summary>The enabled canvases of the running app, so that drawing and hit-testing never walk the whole scene.</summary>
internal sealed class UiRegistry
{
    private static readonly AppStatic<UiRegistry> instanceSlot = new();
    private static UiRegistry instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    public static UiRegistry Instance => instance ??= new UiRegistry();

    public readonly List<Canvas> Canvases = new();

    public void Add(Canvas c)
    {
        if (!Canvases.Contains(c)) Canvases.Add(c);
    }

    public void Remove(Canvas c) => Canvases.Remove(c);
}
