using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

/// <summary>
/// The row of the last used colours: slot 0 always shows the current colour; once that colour has been used,
/// the next different colour pushes it one slot along (a colour already in the row moves to the front).
/// </summary>
public sealed class ColorPalletLastColorsManager
{
    private static readonly AppStatic<ColorPalletLastColorsManager> instanceSlot = new();
    private static ColorPalletLastColorsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ColorPalletLastColorsManager Instance => instance ??= new ColorPalletLastColorsManager();

    private static readonly AppStatic<bool> colorUsed = new(false);

    private ColorPalletLastColorsManager() => CreationLog.Singleton(this);

    /// <summary>The images of the row, slot 0 first.</summary>
    public readonly List<Image> lastColorsImages = new();

    /// <summary>The colour now in slot 0 has been used; the next colour shifts the row.</summary>
    public static bool isColorUsed { get => colorUsed.Value; set => colorUsed.Value = value; }

    public static void ColorWasUsed() => isColorUsed = true;

    public void AddImage(GameObject button)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) lastColorsImages.Add(image);
    }

    /// <summary>Every slot transparent.</summary>
    public void Init()
    {
        foreach (var image in lastColorsImages) image.Color = Constants.Transparent;
    }

    /// <summary>Seeds the row from a creation's colours: the most frequent ends in slot 0.</summary>
    public void Init(IEnumerable<Color> colors)
    {
        Init();
        if (colors == null) return;
        // Each colour counts towards the first counted colour it matches. A creation's colours come in runs, so a
        // colour the same as the one before goes where that one went without a search (the counted colours never
        // change, so the search would find the same place).
        var distinct = new List<Color>();
        var counts = new List<int>();
        Color last = default;
        int lastIndex = -1;
        foreach (var c in colors)
        {
            int i = lastIndex >= 0 && c == last ? lastIndex : -1;
            for (int k = 0; i < 0 && k < distinct.Count; k++)
                if (ColorHelpers.EqualsValues(distinct[k], c, true)) i = k;
            if (i >= 0) counts[i]++;
            else
            {
                i = distinct.Count;
                distinct.Add(c);
                counts.Add(1);
            }
            last = c;
            lastIndex = i;
        }
        // The most frequent first; among equal counts the colour met first stays ahead.
        var order = new int[distinct.Count];
        for (int k = 0; k < order.Length; k++) order[k] = k;
        Array.Sort(order, (a, b) => counts[a] != counts[b] ? counts[b].CompareTo(counts[a]) : a.CompareTo(b));
        var kept = new List<Color>();
        for (int k = 0; k < order.Length && k < lastColorsImages.Count; k++) kept.Add(distinct[order[k]]);
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            UpdateColor(kept[i]);
            isColorUsed = true;
        }
    }

    /// <summary>The row follows a new colour.</summary>
    public void UpdateColor(Color color)
    {
        if (isColorUsed)
        {
            if (lastColorsImages.Count == 0)
            {
                Log.Error("Missing buttons");
                return;
            }
            int start = lastColorsImages.FindIndex(image => ColorHelpers.EqualsValues(image.Color, color, true));
            if (start < 0) start = lastColorsImages.Count - 1;
            for (int i = start; i >= 1; i--) lastColorsImages[i].Color = lastColorsImages[i - 1].Color;
            isColorUsed = false;
        }
        if (lastColorsImages.Count > 0) lastColorsImages[0].Color = color;
    }
}
