/*
 * Converts between positions on the pickers and colours, in both directions. PickColor sends a
 * position to PickColorMain or PickColor1D, which scales it to the channel's range and asks
 * BufferedColor for a new colour with that channel changed; a main-area pick is two such steps in
 * a row. GetValue runs the same scaling backwards to find where a marker belongs. BufferedColor
 * carries hue and saturation beside the RGB colour, because RGB alone loses the hue at greys and
 * both at black.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.UI.Colour;

public partial class HsvColorPicker
{
    /// <summary>One picker of the panel: its image, the sprites of the static look and the texture it is drawn into.</summary>
    public struct Picker
    {
        public Image image;
        public Sprite dynamicSprite;
        public Sprite staticSpriteHor;
        public Sprite staticSpriteVer;
        public Texture2D dynamicMaterial;
    }

    /// <summary>The range a channel's slider spans.</summary>
    public sealed class PSettings
    {
        public float min;
        public float max = 1f;
        /// <summary>
        /// Makes this channel use its static sprite even when the picker as a whole is not in
        /// static mode.
        /// </summary>
        public bool overrideStatic;
    }

    public sealed class AdvancedSettings
    {
        public PSettings r = new(), g = new(), b = new(), h = new(), s = new(), v = new(), a = new();

        /// <summary>
        /// Types without a channel, such as Main, get a new 0 to 1 range at each call, so changes
        /// made to that object are not kept.
        /// </summary>
        public PSettings Get(PickerType type) => type switch
        {
            PickerType.R => r,
            PickerType.G => g,
            PickerType.B => b,
            PickerType.H => h,
            PickerType.S => s,
            PickerType.V => v,
            PickerType.A => a,
            _ => new PSettings(),
        };
    }

    /// <summary>A colour with the hue and saturation it had last, kept through black and greys.</summary>
    public sealed class BufferedColor
    {
        public Color color = Color.Black;
        public float bufferedHue;
        public float bufferedSaturation;

        public BufferedColor() { }

        public BufferedColor(Color color) => Set(color, 0f, 0f);

        public BufferedColor(Color color, BufferedColor source) => Set(color, source.bufferedHue, source.bufferedSaturation);

        public float r => color.R;
        public float g => color.G;
        public float b => color.B;
        public float a => color.A;
        /// <summary>
        /// Hue and saturation come from the buffer, but v is worked out from the RGB colour, which
        /// holds it even at black and greys.
        /// </summary>
        public float h => bufferedHue;
        public float s => bufferedSaturation;
        public float v => RGBToHSV(color).Z;

        public void Set(Color newColor) => Set(newColor, bufferedHue, bufferedSaturation);

        /// <summary>
        /// The hue and saturation passed in are fallbacks for what the RGB colour can't tell. Black
        /// takes both; a grey such as (0.5, 0.5, 0.5) takes the hue but gets saturation 0; other
        /// colours supply their own. Alpha is raised to MinAlpha first.
        /// </summary>
        public void Set(Color newColor, float hue, float saturation)
        {
            if (newColor.A < MinAlpha) newColor.A = MinAlpha;
            color = newColor;
            var hsv = RGBToHSV(newColor);
            bufferedHue = hsv.Z == 0f || hsv.Y == 0f ? hue : hsv.X;
            bufferedSaturation = hsv.Z == 0f ? saturation : hsv.Y;
        }

        /// <summary>
        /// The RGB and alpha picks return a new object and pass this one as the source, so its hue
        /// and saturation survive a pick that ends on grey or black.
        /// </summary>
        public BufferedColor PickR(float value) => new(color with { R = value }, this);
        public BufferedColor PickG(float value) => new(color with { G = value }, this);
        public BufferedColor PickB(float value) => new(color with { B = value }, this);
        public BufferedColor PickA(float value) => new(color with { A = value }, this);

        public BufferedColor PickH(float value)
        {
            var hsv = RGBToHSV(color);
            var result = new BufferedColor(HSVToRGB(value, hsv.Y, hsv.Z).WithAlpha(color.A), this);
            // Written over what Set derived: a hue of 6 gives the same red as 0 and would read
            // back as 0, sending the marker to the other end. On a grey or black the picked hue
            // would not show in RGB at all.
            result.bufferedHue = value;
            result.bufferedSaturation = bufferedSaturation;
            return result;
        }

        public BufferedColor PickS(float value)
        {
            // The hue comes from the buffer, so raising the saturation of a grey brings back its
            // last hue. At black the RGB result stays black and only the buffered saturation
            // changes.
            var result = new BufferedColor(HSVToRGB(bufferedHue, value, RGBToHSV(color).Z).WithAlpha(color.A), this);
            result.bufferedHue = bufferedHue;
            result.bufferedSaturation = value;
            return result;
        }

        public BufferedColor PickV(float value)
        {
            // Both buffered values are used, so a colour can be darkened to black and raised
            // again: with hue 2 and saturation 1 buffered, black picked at value 1 becomes (0, 1,
            // 0).
            var result = new BufferedColor(HSVToRGB(bufferedHue, bufferedSaturation, value).WithAlpha(color.A), this);
            result.bufferedHue = bufferedHue;
            result.bufferedSaturation = bufferedSaturation;
            return result;
        }
    }

    // ---- conversions (hue in sixths of a turn)

    public static Vector3 RGBToHSV(float r, float g, float b)
    {
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        float h;
        if (d <= 0f) h = 0f;
        else if (r >= g && r >= b)
        {
            // The remainder keeps its sign, so hues between blue and red come out negative and are
            // moved up a turn: (1, 0, 0.5) gives -0.5, then 5.5.
            h = (g - b) / d % 6f;
            if (h < 0f) h += 6f;
        }
        else if (g >= r && g >= b) h = (b - r) / d + 2f;
        else if (b >= r && b >= g) h = (r - g) / d + 4f;
        else h = 0f;
        // Black has a maximum of 0, so the division is avoided and its saturation is 0.
        float s = max == 0f ? 0f : d / max;
        return new Vector3(h, s, max);
    }

    public static Vector3 RGBToHSV(Color c) => RGBToHSV(c.R, c.G, c.B);

    public static float GetHue(Color c) => RGBToHSV(c).X;

    /// <summary>
    /// Chroma c goes to the strongest component, x to the middle one, and m lifts all three to
    /// reach v. For (5.5, 1, 1), c is 1, x is 0.5 and m is 0, so sector 5 gives (1, 0, 0.5). The
    /// result is opaque; callers restore alpha themselves.
    /// </summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        float c = s * v;
        float x = c * (1f - MathF.Abs(h % 2f - 1f));
        float m = v - c;
        // A hue of 6 wraps to sector 0 and gives red again, while a negative hue gets sector -1
        // and comes out black.
        int sector = (int)MathF.Floor(h % 6f);
        if (h < 0f) sector = -1;
        return sector switch
        {
            0 => new Color(c + m, x + m, m, 1f),
            1 => new Color(x + m, c + m, m, 1f),
            2 => new Color(m, c + m, x + m, 1f),
            3 => new Color(m, x + m, c + m, 1f),
            4 => new Color(x + m, m, c + m, 1f),
            5 => new Color(c + m, m, x + m, 1f),
            _ => new Color(0f, 0f, 0f, 1f),
        };
    }

    public static Color HSVToRGB(Vector3 hsv) => HSVToRGB(hsv.X, hsv.Y, hsv.Z);

    // ---- picking

    /// <summary>The colour picked on a picker at a position in 0..1 × 0..1.</summary>
    public BufferedColor PickColor(BufferedColor c, PickerType type, Vector2 position)
    {
        // BufferedColor is a class, so this raises the alpha of the caller's own object.
        if (c.color.A < MinAlpha) c.color.A = MinAlpha;
        switch (type)
        {
            case PickerType.Main: return PickColorMain(c, mode, position);
            case PickerType.Preview:
            case PickerType.PreviewAlpha: return c;
            default:
                return PickColor1D(c, type, IsHorizontal(type) ? position.X : position.Y);
        }
    }

    /// <summary>
    /// Decides which coordinate a slider reads; a square image, or none at all, counts as
    /// horizontal.
    /// </summary>
    private bool IsHorizontal(PickerType type)
    {
        var image = pickers[(int)type].image;
        if (image == null) return true;
        var size = image.RectTransform.Size;
        return size.X >= size.Y;
    }

    /// <summary>
    /// The first letter of the mode is the channel along X, the second the one along Y; an unlisted
    /// mode leaves the colour as it is.
    /// </summary>
    public BufferedColor PickColorMain(BufferedColor c, MainPickingMode pickingMode, Vector2 position) => pickingMode switch
    {
        MainPickingMode.HS => PickColor2D(c, PickerType.H, position.X, PickerType.S, position.Y),
        MainPickingMode.HV => PickColor2D(c, PickerType.H, position.X, PickerType.V, position.Y),
        MainPickingMode.SH => PickColor2D(c, PickerType.S, position.X, PickerType.H, position.Y),
        MainPickingMode.SV => PickColor2D(c, PickerType.S, position.X, PickerType.V, position.Y),
        MainPickingMode.VH => PickColor2D(c, PickerType.V, position.X, PickerType.H, position.Y),
        MainPickingMode.VS => PickColor2D(c, PickerType.V, position.X, PickerType.S, position.Y),
        _ => c,
    };

    /// <summary>
    /// The second pick starts from the result of the first, which works even from black because the
    /// first value is kept in the buffer.
    /// </summary>
    public BufferedColor PickColor2D(BufferedColor c, PickerType type1, float value1, PickerType type2, float value2) =>
        PickColor1D(PickColor1D(c, type1, value1), type2, value2);

    public BufferedColor PickColor1D(BufferedColor c, PickerType type, float value)
    {
        var range = advancedSettings.Get(type);
        // Position to channel value: with a range of 0.2 to 0.8, 0.25 becomes 0.35. Nothing is
        // clamped here, so positions are expected within 0 to 1.
        value = range.min + value * (range.max - range.min);
        switch (type)
        {
            case PickerType.R: return c.PickR(value);
            case PickerType.G: return c.PickG(value);
            case PickerType.B: return c.PickB(value);
            case PickerType.S: return c.PickS(value);
            case PickerType.V: return c.PickV(value);
            case PickerType.A: return c.PickA(value);
            case PickerType.H:
                // The hue range is in fractions of a turn and is scaled only now. The hue field
                // takes the value too, and ColorPalletGenerator.UpdatePallet reads it.
                hue = value * HUE_LOOP;
                return c.PickH(hue);
            default: throw new ArgumentException("Not implemented for " + type);
        }
    }

    /// <summary>Where the markers of a picker stand: the inverse of picking, through the channel's range.</summary>
    public Vector2 GetValue(PickerType type)
    {
        if (type == PickerType.Main) return GetValue(mode);
        if (type is PickerType.Preview or PickerType.PreviewAlpha) return Vector2.Zero;
        float v = GetValue1D(type);
        // A slider gets its value on both axes, so the caller can use the one that matches its
        // orientation.
        return new Vector2(v, v);
    }

    /// <summary>
    /// The axes must pair up as in PickColorMain, or the marker would leave the picked spot; here
    /// an unlisted mode throws.
    /// </summary>
    public Vector2 GetValue(MainPickingMode pickingMode) => pickingMode switch
    {
        MainPickingMode.HS => new Vector2(GetValue1D(PickerType.H), GetValue1D(PickerType.S)),
        MainPickingMode.HV => new Vector2(GetValue1D(PickerType.H), GetValue1D(PickerType.V)),
        MainPickingMode.SH => new Vector2(GetValue1D(PickerType.S), GetValue1D(PickerType.H)),
        MainPickingMode.SV => new Vector2(GetValue1D(PickerType.S), GetValue1D(PickerType.V)),
        MainPickingMode.VH => new Vector2(GetValue1D(PickerType.V), GetValue1D(PickerType.H)),
        MainPickingMode.VS => new Vector2(GetValue1D(PickerType.V), GetValue1D(PickerType.S)),
        _ => throw new ArgumentException("Not implemented for " + pickingMode),
    };

    private float GetValue1D(PickerType type)
    {
        var c = bufferedColor ?? new BufferedColor(startingColor);
        float quantity = type switch
        {
            PickerType.R => c.r,
            PickerType.G => c.g,
            PickerType.B => c.b,
            PickerType.A => c.a,
            PickerType.H => c.h / HUE_LOOP,
            PickerType.S => c.s,
            PickerType.V => c.v,
            _ => throw new ArgumentException("Not implemented for " + type),
        };
        var range = advancedSettings.Get(type);
        float span = range.max - range.min;
        // Undoes the scaling in PickColor1D: 0.35 in a range of 0.2 to 0.8 gives 0.25. An empty
        // range gives 0 instead of a division by zero.
        return span == 0f ? 0f : (quantity - range.min) / span;
    }
}
