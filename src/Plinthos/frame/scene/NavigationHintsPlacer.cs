using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Keeps the side-drag hints off every control and card the editor shows: while the hints are shown, their labels
/// rise from their place above the bottom buttons until nothing drawn lies under them (the snapping steps, the help
/// card, a lesson's caption, the number fields). Where that would take them past the middle of the view, over the
/// creation, they are left out: then the help card is what is open there, and it says the same.
/// </summary>
public class NavigationHintsPlacer : Behaviour
{
    /// <summary>The labels, which rise together and keep their places beside the middle of the screen.</summary>
    public RectTransform[] Labels = Array.Empty<RectTransform>();

    /// <summary>The editor that the navigation switch reads the hints and the two right-side labels from.</summary>
    public InGameManagerMB Editor;

    /// <summary>The labels' height above the bottom when nothing is in their way, canvas units.</summary>
    public float BaseHeight;

    /// <summary>Free space kept between a label and what it rises above, canvas units.</summary>
    public float Gap;

    /// <summary>Whether the labels found room on the last frame.</summary>
    public bool HasRoom { get; private set; } = true;

    private readonly List<Graphic> graphics = new();
    private Text[] texts;
    private int largestSize, fittedFor;
    private readonly List<Vector4> obstacles = new();
    private Graphic[] own;

    // The switch may act during the scene's build, while the labels' components are still to be created: it is given
    // the hints only now, and they take its present state.
    protected override void Start()
    {
        if (Editor != null)
        {
            Editor.NavigationDraggingInfos = GameObject;
            Editor.RightSideRotateAroundTargetLabel = Labels[1].GameObject;
            Editor.RightSideRotateViewLabel = Labels[2].GameObject;
        }
        var navigation = CameraControl.NavigationSwitcher.Instance;
        navigation.UpdateHelpTextVisibility();
        if (!navigation.IsNavigationInfoVisible()) GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        MatchTextSizes();
        // Nothing drawn moved, appeared, went or changed colour, and the screen kept its size: the labels stay put.
        var key = (Screen.Width, Screen.Height, SceneChanges.Stamp, UiChanges.Stamp);
        if (key == placedFor) return;
        Place();
        // Taken after placing, so that the labels' own moves do not ask for another look.
        placedFor = (Screen.Width, Screen.Height, SceneChanges.Stamp, UiChanges.Stamp);
    }

    private (int, int, int, int) placedFor = (-1, -1, -1, -1);

    /// <summary>
    /// The labels' texts shrink to fit their boxes on their own; they then take the smallest of their sizes, so that the
    /// hints read as a pair. Done again only when a text or the screen changes.
    /// </summary>
    public void MatchTextSizes()
    {
        texts ??= Labels.Select(l => l.GameObject.GetComponentInChildren<Text>(true)).Where(t => t != null).ToArray();
        if (texts.Length == 0) return;
        var key = new HashCode();
        key.Add(Screen.Width);
        key.Add(Screen.Height);
        foreach (var t in texts) key.Add(t.Value);
        int hash = key.ToHashCode();
        if (hash == fittedFor && largestSize > 0) return;
        fittedFor = hash;
        if (largestSize == 0) largestSize = texts.Max(t => t.MaxSize);
        foreach (var t in texts) t.MaxSize = largestSize;
        float smallest = largestSize;
        foreach (var t in texts)
            if (!string.IsNullOrEmpty(t.Value)) smallest = MathF.Min(smallest, t.ResolvedFontSize);
        foreach (var t in texts) t.MaxSize = Math.Max(t.MinSize, (int)MathF.Floor(smallest));
    }

    /// <summary>Puts the labels at the lowest free height, or leaves them out where there is none below the middle.</summary>
    public void Place()
    {
        if (Labels.Length == 0 || Screen.Height <= 0) return;
        float scale = Labels[0].RootCanvas?.ScaleFactor ?? 1f;
        CollectObstacles();
        float height = BaseHeight;
        float half = Labels[0].SizeDelta.Y / 2f;
        for (int pass = 0; pass < 32; pass++)
        {
            float top = height;
            foreach (var o in obstacles)
                foreach (var label in Labels)
                {
                    if (!label.GameObject.ActiveSelf) continue;
                    // Only the height changes: the label's screen rectangle gives its sides.
                    var rect = label.GetScreenRect();
                    float left = rect.X, width = rect.Z;
                    float low = (height - half) * scale, high = (height + half) * scale;
                    bool overlaps = left < o.X + o.Z && o.X < left + width && low < o.Y + o.W && o.Y < high;
                    if (overlaps) top = MathF.Max(top, (o.Y + o.W) / scale + Gap + half);
                }
            if (top == height) break;
            height = top;
        }
        HasRoom = (height + half) * scale <= Screen.Height * 0.5f;
        foreach (var label in Labels)
            if (label.AnchoredPosition.Y != height) label.AnchoredPosition = new Vector2(label.AnchoredPosition.X, height);
        own ??= Labels.SelectMany(l => l.GameObject.GetComponentsInChildren<Graphic>(true)).ToArray();
        foreach (var g in own)
            if (g.Enabled != HasRoom) g.Enabled = HasRoom;
    }

    // Everything drawn over the view that a label must not lie on; what fills most of the screen is a backdrop, not a control.
    private void CollectObstacles()
    {
        obstacles.Clear();
        UiTree.CollectGraphics(GameObject.Scene, graphics);
        foreach (var g in graphics)
        {
            if (g is Text || g.DrawColor.A < 0.05f || g.GameObject.Transform.IsChildOf(GameObject.Transform)) continue;
            if (!g.GameObject.ActiveInHierarchy) continue;
            var r = g.RectTransform.GetScreenRect();
            if (r.Z <= 0f || r.W <= 0f || (r.Z > Screen.Width * 0.6f && r.W > Screen.Height * 0.6f)) continue;
            obstacles.Add(r);
        }
        graphics.Clear();
    }
}
