using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Lays the active children of its object out in rows of equal cells, left to right and top to bottom,
/// from the top left corner. Cell size and spacing are in the grid's own units; the grid is scaled so that
/// <see cref="ReferenceWidth"/> units fill the object's width. The object's height follows the rows.
/// </summary>
public class GridLayoutGroup : Component
{
    /// <summary>Width and height of one cell, in grid units.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between two columns (x) and two rows (y), in grid units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The grid units that span the object's width.</summary>
    public float ReferenceWidth { get; set; } = 1000f;

    /// <summary>
    /// When set, the grid shrinks (down to this share of its width's scale) so that all its rows fit the height of
    /// the object it lies in, and its rows stay centred; zero keeps the width's scale and lets the rows run on.
    /// </summary>
    public float FitHeightMinShare { get; set; }

    /// <summary>The number of columns that fit the reference width (at least one).</summary>
    public int Columns => Math.Max(1, (int)((ReferenceWidth + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    /// <summary>Places the given children (or every child when none is given) and sizes the object to their rows.</summary>
    public void Arrange(IReadOnlyList<RectTransform> items = null)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        items ??= Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<RectTransform>())
            .Where(r => r != null).ToList();
        float width = rect.Size.X;
        float scale = width > 0 && ReferenceWidth > 0 ? width / ReferenceWidth : 1f;
        int columns = Columns;
        int rows = (items.Count + columns - 1) / columns;
        float units = rows == 0 ? 0 : rows * (CellSize.Y + Spacing.Y) - Spacing.Y;
        float room = Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size.Y ?? 0f;
        if (FitHeightMinShare > 0 && units > 0 && room > 0 && units * scale > room)
            scale = Math.Max(room / units, scale * FitHeightMinShare);
        float rowWidth = Math.Min(items.Count, columns) * (CellSize.X + Spacing.X) - Spacing.X;
        // Centred in the object's width, at whatever scale.
        float left = (width > 0 ? width / scale - rowWidth : ReferenceWidth - rowWidth) * 0.5f;
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / columns, column = i % columns;
            var item = items[i];
            item.AnchorMin = item.AnchorMax = new Vector2(0f, 1f);
            item.Pivot = new Vector2(0f, 1f);
            item.SizeDelta = CellSize * scale;
            item.AnchoredPosition = new Vector2((left + column * (CellSize.X + Spacing.X)) * scale, -row * (CellSize.Y + Spacing.Y) * scale);
        }
        float height = units * scale;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
