using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Gives the labels of like buttons standing side by side one size: the buttons directly under this object that
/// have the same size and look show their labels at the largest size at which every one of them fits, on one line or
/// broken between words (a long label takes two lines rather than making the whole row small). Looked at again
/// when a label, a size or the shown buttons change (a change of language, a turn of the window).
/// </summary>
public class UniformLabelSize : BaseBehaviour
{
    /// <summary>
    /// The containers whose buttons together make one grid (columns of one card); empty: this object's own children.
    /// </summary>
    public readonly List<Engine.Scene.Transform> Containers = new();

    /// <summary>
    /// Whether the buttons' own colour tells one kind of button from another. Off where the colour only shows which
    /// one is chosen: the chosen button then keeps its neighbours' size.
    /// </summary>
    public bool ColourTellsKind = true;

    private readonly Dictionary<Text, (int Min, int Max)> natural = new();
    private readonly List<(Text Label, long Size)> labels = new();
    private int lastSignature;
    private bool any;

    protected override void LateUpdate() => Apply();

    /// <summary>Evens out the label sizes now when anything they depend on changed.</summary>
    public void Apply()
    {
        labels.Clear();
        int signature = 17;
        foreach (var child in Containers.Count > 0 ? Containers.SelectMany(c => c.Children) : Transform.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveSelf || go.GetComponent<Button>() == null) continue;
            var label = LabelOf(go);
            if (label == null) continue;
            var size = label.RectTransform.Size;
            // Like buttons: the same size and the same look (the screen's main action may stand out in its own size).
            var button = go.GetComponent<Button>();
            long look = ColourTellsKind ? HashCode.Combine(button.Colors.Normal, button.TargetGraphic?.Color) : 0L;
            long key = (((long)MathF.Round(size.X) << 20) ^ (long)MathF.Round(size.Y)) ^ (look << 40);
            labels.Add((label, key));
            // The label itself counts: buttons made anew with the texts of those before them need their sizes too.
            signature = HashCode.Combine(signature, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(label), label.Value, key,
                label.PixelScale, label.RectTransform.Size);
        }
        if (any && signature == lastSignature) return;
        any = true;
        lastSignature = signature;
        foreach (var group in labels.GroupBy(l => l.Size))
        {
            int smallest = int.MaxValue, floor = 1;
            foreach (var (label, _) in group)
            {
                if (!natural.TryGetValue(label, out var range)) natural[label] = range = (label.MinSize, label.MaxSize);
                floor = Math.Max(floor, range.Min);
                smallest = Math.Min(smallest, string.IsNullOrWhiteSpace(label.Value) ? range.Max : LargestFit(label, range.Min, range.Max));
            }
            // One size for all: at that size best fit can only wrap, never shrink one label below the others.
            int size = Math.Max(floor, smallest);
            foreach (var (label, _) in group)
            {
                var range = natural[label];
                label.MaxSize = Math.Max(range.Min, size);
                label.MinSize = smallest >= range.Min ? label.MaxSize : range.Min;
            }
        }
    }

    // The largest size at which the label fits its box on unbroken lines or lines broken between words.
    private static int LargestFit(Text label, int min, int max)
    {
        var settings = label.GetSettings() with { BestFit = false };
        for (int size = max; size > min; size--)
        {
            var layout = TextService.Instance.Layout(settings with { FontSize = size });
            if (layout.Fits && !layout.SplitWord) return size;
        }
        return min;
    }

    private static Text LabelOf(Engine.Scene.GameObject button)
    {
        foreach (var c in button.Transform.Children)
        {
            var text = c.GameObject.GetComponent<Text>();
            if (text != null && text.BestFit) return text;
        }
        return null;
    }
}
