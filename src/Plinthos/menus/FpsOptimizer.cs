/*
 * Compares the current frame rate with a limit on each call, moves the quality down by at most one
 * level, through the settings scene if one is found, and then saves the configuration.
 */
using Plinthos.Engine.Scene;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files.Configuration;
using Plinthos.UI.Sounds;

namespace Plinthos.Menus;

/// <summary>Lowers the graphics quality one step when the measured frame rate is below 20.</summary>
public sealed class FpsOptimizer
{
    public const float LowFpsLimit = 20f;

    private static readonly AppStatic<FpsOptimizer> instanceSlot = new();
    private static FpsOptimizer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static FpsOptimizer Instance => instance ??= new FpsOptimizer();

    private FpsOptimizer() => CreationLog.Singleton(this);

    public void ReduceQualityIfLowPFS()
    {
        float rate = UIHandler.Fps;
        // Negated so that a NaN rate also returns here; exactly 20 returns too, while 19.9 goes
        // on.
        if (!(rate < LowFpsLimit)) return;
        int stored = SoundsController.GetQualityToSave(QualitySettings.Level);
        Log.Info("Reduce quality, because low fps. Fps: " + rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + " quality: " + stored);
        var settings = SceneGraph.Current?.FindObjectsOfType<SettingsScene>(true).FirstOrDefault();
        // High gives Medium and Medium gives Low; any other value gives -1, which ends the call
        // with the quality unchanged and nothing saved.
        int lowered = stored switch { (int)QualityIndex.High => (int)QualityIndex.Medium, (int)QualityIndex.Medium => (int)QualityIndex.Low, _ => -1 };
        if (lowered < 0) return;
        if (settings != null) settings.InitQuality(lowered);
        else QualitySettings.SetQualityLevel(lowered);
        ConfigurationManager.Instance.SaveConfiguration();
    }
}
