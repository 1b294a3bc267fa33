using Plinthos.Engine.Core;
namespace Plinthos.Play.World;

/// <summary>
/// The 16-bit code a terrain height is stored in: ten times the whole hundredths of the full height plus the
/// eighths (0 to 7) of a hundredth in the rest, so a height of 0..1 gives 0..1000 and the last digit is never 8 or 9.
/// </summary>
public sealed class TerrainHeightCompressor
{
    private static readonly AppStatic<TerrainHeightCompressor> instanceSlot = new();
    private static TerrainHeightCompressor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TerrainHeightCompressor Instance => instance ??= new TerrainHeightCompressor();

    private static readonly float[] thresholds = { 0.0625f, 0.1875f, 0.3125f, 0.4375f, 0.5625f, 0.6875f, 0.8125f, 0.9375f };

    /// <summary>The code of a height (a fraction 0..1 of the full height).</summary>
    public ushort ComputeSavedValue(float height)
    {
        float c = height * 100f;
        float u = MathF.Truncate(c);
        float f = c - u;
        int k = ConvertDecimalPart(f, out bool carry);
        if (carry) u += 1f;
        return (ushort)((ushort)(int)u * 10 + k);
    }

    /// <summary>The height a code stands for.</summary>
    public float ComputeLoadedValue(ushort value)
    {
        ushort q = (ushort)MathF.Truncate(value / 10f);
        int r = value - 10 * q;
        return (r * 0.125f + q) / 100f;
    }

    /// <summary>The eighths in a rest of 0..1 hundredths; <paramref name="carry"/> when it rounds up to the next hundredth.</summary>
    public int ConvertDecimalPart(float rest, out bool carry)
    {
        carry = false;
        for (int k = 0; k < thresholds.Length; k++)
            if (rest < thresholds[k]) return k;
        carry = true;
        return 0;
    }

    /// <summary>A self-check of one height: logs an error when its code does not give it back within 0.001.</summary>
    public bool TestTerrainHeightConversions(float centiHeight)
    {
        float back = ComputeLoadedValue(ComputeSavedValue(centiHeight));
        if (MathF.Abs(back - centiHeight) < 0.001f) return true;
        Log.Error("ConversionError centiHeight: " + centiHeight + "reconvertedCentiHeight: " + back);
        return false;
    }
}
