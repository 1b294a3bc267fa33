using Plinthos.Engine.Text;
using Plinthos.Engine.UI;

namespace Plinthos.Frame.Scene;

/// <summary>
/// Gives the labels of like buttons standing side by side one size: the buttons directly under this object that
/// have the same size show their labels at the largest size at which every one of them fits. Looked at again
/// when a label, a size or the shown buttons change (a change of language, a turn of the window).
/// </summary>
public class UniformLabelSize : BaseBehaviour
{
    private readonly Dictionary<Text, int> naturalMax = new();
    private readonly List<(Text Label, long Size)> labels = new();
    private int lastSignature;
    private bool any;

    protected override void LateUpdate() => Apply();

    /// <summary>Evens out the label sizes now when anything they depend on changed.</summary>
    public void Apply()
    {
        labels.Clear();
        int signature = 17;
        foreach (var child in Transform.Children)
        {
            var go = child.GameObject;
            if (!go.ActiveSelf || go.GetComponent<Button>() == null) continue;
            var label = LabelOf(go);
            if (label == null) continue;
            var size = label.RectTransform.Size;
            long key = ((long)MathF.Round(size.X) << 20) ^ (long)MathF.Round(size.Y);
            labels.Add((label, key));
            signature = HashCode.Combine(signature, label.Value, key, label.PixelScale);
        }
        if (any && signature == lastSignature) return;
        any = true;
        lastSignature = signature;
        foreach (var group in labels.GroupBy(l => l.Size))
        {
            int smallest = int.MaxValue;
            foreach (var (label, _) in group)
            {
                if (!naturalMax.TryGetValue(label, out int max)) naturalMax[label] = max = label.MaxSize;
                var fit = string.IsNullOrWhiteSpace(label.Value) ? max
                    : (int)TextService.Instance.Layout(label.GetSettings() with { MaxSize = max }).FontSize;
                smallest = Math.Min(smallest, fit);
            }
            foreach (var (label, _) in group) label.MaxSize = Math.Max(label.MinSize, smallest);
        }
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
