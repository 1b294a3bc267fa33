using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Lays a card's controls out in columns side by side: each column stacks its shown children from the top,
/// one gap apart; the card takes the width of the columns and the height of the tallest one. A window taller
/// than wide folds the columns into fewer (each column names the one it joins then), and a card larger than
/// the window is shrunk as a whole so that all of it stays on screen.
/// </summary>
public class CardColumns : BaseBehaviour
{
    public RectTransform Card;
    /// <summary>The columns, left to right; each is stretched down the card and as wide as its children.</summary>
    public readonly List<RectTransform> Columns = new();
    /// <summary>For each column, the column it stands under while the window is taller than wide (its own index: it stays).</summary>
    public readonly List<int> PortraitTarget = new();
    public float ColumnWidth;
    /// <summary>Canvas units from the card's top edge to the first row.</summary>
    public float Top;
    public float Bottom = UiKit.Padding;
    public float Gap = UiKit.ButtonGap;
    public float ColumnGap = UiKit.ButtonGap * 2f;

    private long lastMask = -1;
    private Vector2 lastParentSize = new(-1f, -1f);

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    /// <summary>A new column of the card.</summary>
    public RectTransform AddColumn(string name, int portraitTarget = -1)
    {
        var rect = UiKit.Placed(Card.Transform, name, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(ColumnWidth, 10f));
        rect.GameObject.AddComponent<UniformLabelSize>();
        Columns.Add(rect);
        PortraitTarget.Add(portraitTarget < 0 ? Columns.Count - 1 : portraitTarget);
        return rect;
    }

    public void Arrange()
    {
        bool rightToLeft = Engine.UI.Text.DefaultDirection == Engine.Text.TextDirection.RightToLeft;
        long mask = (Screen.IsPortrait ? 1 : 0) | (rightToLeft ? 2 : 0);
        int bit = 2;
        foreach (var column in Columns)
            foreach (var child in column.Transform.Children)
            {
                if (child.GameObject.ActiveSelf && bit < 62) mask |= 1L << bit;
                bit++;
            }
        var parentSize = Card?.ParentRect?.Size ?? Vector2.Zero;
        if (mask == lastMask && parentSize == lastParentSize) return;
        lastMask = mask;
        lastParentSize = parentSize;
        bool portrait = Screen.IsPortrait;
        // Which place each column takes, and how far down it starts there.
        var places = new List<int>();
        var slotOf = new int[Columns.Count];
        for (int i = 0; i < Columns.Count; i++)
        {
            int target = portrait ? PortraitTarget[i] : i;
            int slot = places.IndexOf(target);
            if (slot < 0) { places.Add(target); slot = places.Count - 1; }
            slotOf[i] = slot;
        }
        var heights = new float[places.Count];
        for (int i = 0; i < Columns.Count; i++)
        {
            int slot = slotOf[i];
            float start = heights[slot] > 0f ? heights[slot] + Gap : 0f;
            float used = Stack(Columns[i], start);
            // A right-to-left language reads the columns from the right.
            int place = rightToLeft ? places.Count - 1 - slot : slot;
            Columns[i].AnchoredPosition = new Vector2(UiKit.Padding + place * (ColumnWidth + ColumnGap), -Top);
            if (used > start) heights[slot] = used;
        }
        if (Card == null) return;
        float width = UiKit.Padding * 2f + places.Count * ColumnWidth + (places.Count - 1) * ColumnGap;
        float height = Top + heights.DefaultIfEmpty(0f).Max() + Bottom;
        Card.SizeDelta = new Vector2(width, height);
        float roomY = parentSize.Y * 0.94f, roomX = parentSize.X * 0.96f;
        float scale = 1f;
        if (roomY > 0f && height > roomY) scale = roomY / height;
        if (roomX > 0f && width * scale > roomX) scale = roomX / width;
        Card.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private float Stack(RectTransform column, float start) => Stack(column.Transform, start, Gap);

    /// <summary>Places the shown children of a column from the start depth down, one gap apart; returns the depth reached (the start when none shows).</summary>
    public static float Stack(Engine.Scene.Transform column, float start, float gap)
    {
        float y = -start;
        bool any = false;
        foreach (var child in column.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            if (any) y -= gap;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
            y -= rect.SizeDelta.Y;
            any = true;
        }
        return any ? -y : start;
    }
}
