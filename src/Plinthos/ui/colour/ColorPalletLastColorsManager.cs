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

    public static ColorPalletLastColorsManager Instance => instance ??= AppScope.Track(new ColorPalletLastColorsManager(), () => instance = null);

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
        var counts = new List<(Color Color, int Count)>();
        foreach (var c in colors)
        {
            int i = counts.FindIndex(e => ColorHelpers.EqualsValues(e.Color, c, true));
            if (i >= 0) counts[i] = (counts[i].Color, counts[i].Count + 1);
            else counts.Add((c, 1));
        }
        // Stable order: among equal counts the colour met first stays ahead.
        var kept = counts.Select((e, index) => (e, index)).OrderByDescending(t => t.e.Count).ThenBy(t => t.index)
            .Take(lastColorsImages.Count).Select(t => t.e.Color).ToList();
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
