using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// The interface in drawing order: root canvases by <see cref="Canvas.SortingOrder"/> (equal orders in
/// scene order), and inside a canvas depth first, parents before children and earlier siblings before
/// later ones. What is drawn later lies on top and is hit first.
/// </summary>
public static class UiTree
{
    private static readonly List<(Canvas Canvas, int[] Path)> scratch = new();
    private static readonly List<Canvas> canvasScratch = new();

    /// <summary>Fills <paramref name="into"/> with the enabled root canvases of the scene in drawing order (bottom first).</summary>
    public static void CollectCanvases(SceneGraph scene, List<Canvas> into)
    {
        into.Clear();
        scratch.Clear();
        foreach (var c in UiRegistry.Instance.Canvases)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled || c.GameObject.Scene != scene || !c.IsRootCanvas) continue;
            scratch.Add((c, ScenePath(c.GameObject)));
        }
        scratch.Sort((a, b) =>
        {
            int s = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return s != 0 ? s : ComparePaths(a.Path, b.Path);
        });
        foreach (var e in scratch) into.Add(e.Canvas);
        scratch.Clear();
    }

    /// <summary>Fills <paramref name="into"/> with every active, enabled graphic of the scene's canvases in drawing order (bottom first).</summary>
    public static void CollectGraphics(SceneGraph scene, List<Graphic> into)
    {
        into.Clear();
        CollectCanvases(scene, canvasScratch);
        foreach (var c in canvasScratch) CollectBelow(c.GameObject, into);
        canvasScratch.Clear();
    }

    private static void CollectBelow(GameObject go, List<Graphic> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        foreach (var comp in go.Components)
            if (comp is Graphic g && g.Enabled && !g.IsDestroyed) into.Add(g);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectBelow(children[i].GameObject, into);
    }

    private static int[] ScenePath(GameObject go)
    {
        var path = new List<int>();
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            path.Add(t.GetSiblingIndex());
        }
        path.Reverse();
        return path.ToArray();
    }

    private static int ComparePaths(int[] a, int[] b)
    {
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }
}
