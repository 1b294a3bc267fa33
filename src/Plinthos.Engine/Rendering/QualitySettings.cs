using Plinthos.Engine.Core;

namespace Plinthos.Engine.Rendering;

/// <summary>Resolution of the shadow maps.</summary>
public enum ShadowResolution
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}

/// <summary>
/// The rendering quality: three levels (0 low, 1 medium, 2 high), each a set of drawing settings that the
/// window follows (anti-aliasing samples, shadow-map resolution and cascades, and the resolution scale of
/// the 3D view), plus the level-of-detail bias. Changing the level puts its settings back; the settings
/// can then be changed one by one (a capture raises them for one frame).
/// </summary>
public static class QualitySettings
{
    /// <summary>The level names, lowest first.</summary>
    public static readonly IReadOnlyList<string> Names = new[] { "Low", "Medium", "High" };

    // Each app starts on the high level's settings (those of the last case below).
    private static readonly AppStatic<int> levelSlot = new(2);
    private static int level { get => levelSlot.Value; set => levelSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The current level, 0 to <see cref="Names"/>.Count - 1.</summary>
    public static int Level => level;

    /// <summary>Anti-aliasing samples: 0 (none), 2, 4 or 8.</summary>
    private static readonly AppStatic<int> antiAliasingSlot = new(4);
    public static int AntiAliasing { get => antiAliasingSlot.Value; set => antiAliasingSlot.Value = value; }

    /// <summary>Scales the distances at which detail is dropped; higher keeps more detail.</summary>
    private static readonly AppStatic<float> lodBiasSlot = new(1f);
    public static float LodBias { get => lodBiasSlot.Value; set => lodBiasSlot.Value = value; }

    /// <summary>Whether lights draw shadows at all at this level (the scene's shadow switch).</summary>
    public static bool ShadowsEnabled { get => RenderSettings.Shadows; set => RenderSettings.Shadows = value; }

    private static readonly AppStatic<ShadowResolution> shadowResolutionSlot = new(ShadowResolution.High);
    public static ShadowResolution ShadowResolution { get => shadowResolutionSlot.Value; set => shadowResolutionSlot.Value = value; }

    /// <summary>Cascades of the shadow maps: 1, 2 or 4.</summary>
    private static readonly AppStatic<int> shadowCascadesSlot = new(4);
    public static int ShadowCascades { get => shadowCascadesSlot.Value; set => shadowCascadesSlot.Value = value; }

    /// <summary>How the shadows are fitted to the view (the scene's setting).</summary>
    public static ShadowProjection ShadowProjection { get => RenderSettings.ShadowProjection; set => RenderSettings.ShadowProjection = value; }

    /// <summary>The 3D view is drawn at this share of the window's pixels, then stretched to it (0.25 to 2).</summary>
    private static readonly AppStatic<float> resolutionScaleSlot = new(1f);
    public static float ResolutionScale { get => resolutionScaleSlot.Value; set => resolutionScaleSlot.Value = value; }

    /// <summary>The largest side, in pixels, the 3D view is ever drawn at, whatever the scale.</summary>
    public const int MaxViewSide = 8192;

    /// <summary>
    /// The size the 3D view is drawn at for a window framebuffer of <paramref name="width"/> x <paramref name="height"/>
    /// pixels: the resolution scale applied (kept within 0.25 to 2; a scale that is not a number counts as 1), rounded,
    /// at least one pixel and at most <see cref="MaxViewSide"/> on a side.
    /// </summary>
    public static (int Width, int Height) ScaledViewSize(int width, int height)
    {
        float scale = float.IsFinite(ResolutionScale) ? Math.Clamp(ResolutionScale, 0.25f, 2f) : 1f;
        return (Side(width, scale), Side(height, scale));
    }

    private static int Side(int side, float scale) => Math.Clamp((int)MathF.Round(Math.Max(side, 1) * scale), 1, MaxViewSide);

    /// <summary>
    /// The multisampling the window uses on a device that offers at most <paramref name="maxSamples"/> samples: the
    /// anti-aliasing setting rounded down to a power of two and to what the device offers; 0 when either is below 2.
    /// </summary>
    public static int SamplesFor(int maxSamples)
    {
        int wanted = Math.Min(AntiAliasing, maxSamples);
        if (wanted < 2) return 0;
        int samples = 2;
        while (samples * 2 <= wanted) samples *= 2;
        return samples;
    }

    /// <summary>Chooses a level (clamped to the known levels) and puts back all of its settings.</summary>
    public static void SetQualityLevel(int newLevel)
    {
        Track();
        level = Math.Clamp(newLevel, 0, Names.Count - 1);
        ApplyLevelSettings(level, touchScene: true);
    }

    /// <summary>One level down (nothing below the lowest).</summary>
    public static void DecreaseLevel() => SetQualityLevel(level - 1);

    // The scene's own shadow settings are left alone until a level is chosen, so that a new app starts on their defaults.
    private static void ApplyLevelSettings(int l, bool touchScene)
    {
        if (touchScene) ShadowsEnabled = l > 0;
        switch (l)
        {
            case 0:
                AntiAliasing = 0; LodBias = 0.4f; ShadowResolution = ShadowResolution.Low;
                ShadowCascades = 1; ResolutionScale = 0.5f;
                break;
            case 1:
                AntiAliasing = 2; LodBias = 0.7f; ShadowResolution = ShadowResolution.Medium;
                ShadowCascades = 2; ResolutionScale = 0.75f;
                break;
            default:
                AntiAliasing = 4; LodBias = 1f; ShadowResolution = ShadowResolution.High;
                ShadowCascades = 4; ResolutionScale = 1f;
                break;
        }
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            level = 2;
            ApplyLevelSettings(level, touchScene: false);
            tracked = false;
        });
    }
}
