/*
 * Draws the colour picker's surfaces and places its markers, both from bufferedColor, or from
 * startingColor while there is none. UpdateTextures sends a picker either to DrawStatic, which
 * assigns a prepared sprite, or to DrawDynamic, which fills a texture by running the picking
 * methods over a grid of positions, so gradients and picks share one conversion. UpdateMarkers
 * goes the other way and turns channel values into positions through GetValue. The pickers array
 * is indexed by PickerType, so its order must follow that enum.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

public partial class HsvColorPicker
{
    /// <summary>
    /// Kept between redraws; the length is settled at the first draw and must go on matching the
    /// texture size.
    /// </summary>
    private Color[] mainPixels;
    private Color[] sliderPixels;

    /// <summary>
    /// An image that is missing, destroyed or inactive in the hierarchy makes the picker
    /// unavailable; UpdateMarkers then passes it over.
    /// </summary>
    private bool IsAvailable(PickerType type)
    {
        var image = pickers[(int)type].image;
        return image != null && !image.IsDestroyed && image.GameObject.ActiveInHierarchy;
    }

    /// <summary>Redraws the gradients: the main area over the current colour, the sliders between their two ends, the previews.</summary>
    public void UpdateTextures()
    {
        for (int i = 0; i < pickers.Length; i++)
        {
            var type = (PickerType)i;
            if (pickers[i].image == null) continue;
            // A type in SkippedTypes is still drawn when it has a texture; without one it is left
            // as it stands, even in static mode.
            bool skipped = Array.IndexOf(SkippedTypes, type) >= 0;
            if (skipped && pickers[i].dynamicMaterial == null) continue;
            // A single channel can be static while the others are drawn. Main and the previews get
            // default settings from Get, so only staticMode makes them static.
            if (staticMode || advancedSettings.Get(type).overrideStatic) DrawStatic(type);
            else DrawDynamic(type);
        }
    }

    private void DrawStatic(PickerType type)
    {
        ref var picker = ref pickers[(int)type];
        bool horizontal = IsHorizontal(type);
        // The sprite for the image's own orientation comes first; the other one stands in when it
        // is null.
        picker.image.Sprite = horizontal ? picker.staticSpriteHor ?? picker.staticSpriteVer : picker.staticSpriteVer ?? picker.staticSpriteHor;
        picker.image.Color = type switch
        {
            PickerType.Preview => color.WithAlpha(1f),
            PickerType.PreviewAlpha => color,
            _ => Color.White,
        };
        // A main sprite made for the current mode replaces the one chosen above; a mode past the
        // end of the array keeps that one.
        if (type == PickerType.Main && staticSpriteMain != null && (int)mode < staticSpriteMain.Length) picker.image.Sprite = staticSpriteMain[(int)mode];
    }

    private void DrawDynamic(PickerType type)
    {
        ref var picker = ref pickers[(int)type];
        var image = picker.image;
        if (type == PickerType.Preview)
        {
            image.Color = color.WithAlpha(1f);
            return;
        }
        if (type == PickerType.PreviewAlpha)
        {
            image.Color = color;
            return;
        }
        // The previews have returned by now, since a tint is enough for them; the other pickers
        // need a texture and stay unchanged without one.
        var texture = picker.dynamicMaterial;
        if (texture == null) return;
        var c = bufferedColor ?? new BufferedColor(startingColor);
        if (type == PickerType.Main)
        {
            mainPixels ??= new Color[MainTextureWidth * MainTextureHeight];
            for (int y = 0; y < MainTextureHeight; y++)
                for (int x = 0; x < MainTextureWidth; x++)
                {
                    // Texels are sampled at their centres: for a width of 100, x = 0 gives 0.005
                    // and x = 99 gives 0.995.
                    var p = new Vector2((x + 0.5f) / MainTextureWidth, (y + 0.5f) / MainTextureHeight);
                    mainPixels[y * MainTextureWidth + x] = PickColorMain(c, mode, p).color.WithAlpha(1f);
                }
            // The size must match the buffer before the pixels are set; a texture that already
            // fits is not resized.
            if (texture.Width != MainTextureWidth || texture.Height != MainTextureHeight) texture.Resize(MainTextureWidth, MainTextureHeight);
            texture.SetPixels(mainPixels);
        }
        else
        {
            sliderPixels ??= new Color[SliderTextureWidth];
            // Only the alpha slider shows transparency; the other gradients are made opaque so
            // that a nearly transparent colour doesn't fade them.
            bool keepAlpha = type == PickerType.A;
            for (int x = 0; x < SliderTextureWidth; x++)
            {
                var picked = PickColor1D(c, type, (x + 0.5f) / SliderTextureWidth).color;
                sliderPixels[x] = keepAlpha ? picked : picked.WithAlpha(1f);
            }
            // A hue slider keeps the colour's own saturation and value: at black or grey it would be flat, so it shows full hues.
            if (type == PickerType.H)
                for (int x = 0; x < SliderTextureWidth; x++)
                    sliderPixels[x] = HSVToRGB((x + 0.5f) / SliderTextureWidth * HUE_LOOP, 1f, 1f);
            if (texture.Width != SliderTextureWidth || texture.Height != 1) texture.Resize(SliderTextureWidth, 1);
            texture.SetPixels(sliderPixels);
        }
        image.Texture = texture;
        image.Color = Color.White;
    }

    /// <summary>Places the markers of every available picker at the current values.</summary>
    public void UpdateMarkers()
    {
        for (int i = 0; i < pickers.Length; i++)
        {
            var type = (PickerType)i;
            if (type is PickerType.Preview or PickerType.PreviewAlpha || !IsAvailable(type)) continue;
            var rect = pickers[i].image.RectTransform;
            var value = GetValue(type);
            var size = rect.Size;
            var pivot = rect.Pivot;
            foreach (var child in rect.Transform.Children)
            {
                string name = child.GameObject.Name.ToLowerInvariant();
                if (!name.Contains("marker")) continue;
                var markerRect = child.GameObject.GetComponent<RectTransform>();
                if (markerRect == null) continue;
                var local = markerRect.AnchoredPosition;
                bool horizontal = IsHorizontal(type);
                if (type == PickerType.Main)
                {
                    bool hor = name.Contains("hor"), ver = name.Contains("ver");
                    // In the main area a marker named "hor" moves only along X and one named "ver"
                    // only along Y; with neither word it moves along both. The offset is counted
                    // from the pivot: value 0.75, pivot 0.5 and size 200 give 50.
                    if (!ver) local.X = (value.X - pivot.X) * size.X;
                    if (!hor) local.Y = (value.Y - pivot.Y) * size.Y;
                }
                else if (horizontal) local.X = (value.X - pivot.X) * size.X;
                else local.Y = (value.Y - pivot.Y) * size.Y;
                markerRect.AnchoredPosition = local;
                break;
            }
        }
    }
}
