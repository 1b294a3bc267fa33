using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// The interface in drawing order: root canvases by <see cref="Canvas.SortingOrder"/> (equal orders in
/// scene order), and inside a canvas depth first, parents before children and earlier siblings before
/// later ones. What is drawn later lies on top and is hit first.
/// </summary>
public static class UiTree
{
    private static readonly Comparison<Canvas> DrawingOrder = (a, b) =>
    {
        int s = a.SortingOrder.CompareTo(b.SortingOrder);
        return s != 0 ? s : CompareSceneOrder(a.GameObject.Transform, b.GameObject.Transform);
    };
    private static readonly AppStatic<List<Canvas>> canvasScratchSlot = AppStatic<List<Canvas>>.PerApp(() => new());
    private static List<Canvas> canvasScratch => canvasScratchSlot.Value;

    /// <summary>Fills <paramref name="into"/> with the enabled root canvases of the scene in drawing order (bottom first).</summary>
    public static void CollectCanvases(SceneGraph scene, List<Canvas> into)
    {
        into.Clear();
        foreach (var c in UiRegistry.Instance.Canvases)
        {
            if (c.IsDestroyed || !c.IsActiveAndEnabled || c.GameObject.Scene != scene || !c.IsRootCanvas) continue;
            into.Add(c);
        }
        // A stable insertion sort (the list is short): canvases of equal order keep scene order.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && DrawingOrder(into[j], c) > 0) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    /// <summary>Fills <paramref name="into"/> with every active, enabled graphic of the scene's canvases in drawing order (bottom first); canvases behind the scene are left out.</summary>
    public static void CollectGraphics(SceneGraph scene, List<Graphic> into) => CollectGraphics(scene, into, false);

    /// <summary>The graphics of the canvases drawn behind the 3D scene (or of the others), in drawing order.</summary>
    public static void CollectGraphics(SceneGraph scene, List<Graphic> into, bool behindScene)
    {
        into.Clear();
        if (scene == null) return;
        Track();
        // Which graphics are drawn, and in what order, follows from objects made, destroyed, switched, parented and
        // reordered and components added, removed and enabled (the scene's stamp), and from the canvases' order and
        // their being behind the scene (the interface's stamp): while both stand still the lists of the last walk hold.
        if (scene != keptScene || SceneChanges.Stamp != keptSceneStamp || UiChanges.Stamp != keptUiStamp)
        {
            keptScene = scene;
            keptSceneStamp = SceneChanges.Stamp;
            keptUiStamp = UiChanges.Stamp;
            keptOver.Clear();
            keptBehind.Clear();
            CollectCanvases(scene, canvasScratch);
            foreach (var c in canvasScratch) CollectBelow(c.GameObject, c.BehindScene ? keptBehind : keptOver);
            canvasScratch.Clear();
        }
        into.AddRange(behindScene ? keptBehind : keptOver);
    }

    private static readonly AppStatic<List<Graphic>> keptOverSlot = AppStatic<List<Graphic>>.PerApp(() => new());
    private static List<Graphic> keptOver => keptOverSlot.Value;
    private static readonly AppStatic<List<Graphic>> keptBehindSlot = AppStatic<List<Graphic>>.PerApp(() => new());
    private static List<Graphic> keptBehind => keptBehindSlot.Value;
    private static readonly AppStatic<SceneGraph> keptSceneSlot = new();
    private static SceneGraph keptScene { get => keptSceneSlot.Value; set => keptSceneSlot.Value = value; }
    private static readonly AppStatic<int> keptSceneStampSlot = new();
    private static int keptSceneStamp { get => keptSceneStampSlot.Value; set => keptSceneStampSlot.Value = value; }
    private static readonly AppStatic<int> keptUiStampSlot = new();
    private static int keptUiStamp { get => keptUiStampSlot.Value; set => keptUiStampSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            keptScene = null;
            keptOver.Clear();
            keptBehind.Clear();
            tracked = false;
        });
    }

    private static void CollectBelow(GameObject go, List<Graphic> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.Enabled && !g.IsDestroyed) into.Add(g);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectBelow(children[i].GameObject, into);
    }

    // Scene order without building paths: depth first, parents before children, earlier siblings first.
    private static int CompareSceneOrder(Transform a, Transform b)
    {
        if (a == b) return 0;
        int da = Depth(a), db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent; da--; }
        while (db > da) { y = y.Parent; db--; }
        if (x == y) return a == x ? -1 : 1;
        while (x.Parent != y.Parent) { x = x.Parent; y = y.Parent; }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
