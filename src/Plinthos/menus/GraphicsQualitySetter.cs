using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Menus;

/// <summary>
/// Raises the rendering quality for the frame a picture or a 360 view is captured in, and puts the
/// settings back right after.
/// </summary>
public sealed class GraphicsQualitySetter
{
    private static readonly AppStatic<GraphicsQualitySetter> instanceSlot = new();
    private static GraphicsQualitySetter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static GraphicsQualitySetter Instance => instance ??= new GraphicsQualitySetter();

    private float saveLODbias;
    private int savedAntiAliasing;
    private ShadowResolution savedShadowResolution;
    private int savedShadowCascades;
    private ShadowProjection savedShadowProjection;
    private bool shouldImproveShadows;
    private bool saved;

    private GraphicsQualitySetter() => CreationLog.Singleton(this);

    /// <summary>Keeps the current settings and raises them: a picture gets a detail bias of 4, 8x anti-aliasing and the finest shadows; a 360 view a little more detail.</summary>
    public void SaveAndIncreaseGraphicsQualitySettings(QualityType qualityType)
    {
        shouldImproveShadows = qualityType == QualityType.ScreenShot;
        saveLODbias = QualitySettings.LodBias;
        savedAntiAliasing = QualitySettings.AntiAliasing;
        savedShadowResolution = QualitySettings.ShadowResolution;
        savedShadowCascades = QualitySettings.ShadowCascades;
        savedShadowProjection = QualitySettings.ShadowProjection;
        saved = true;
        if (qualityType == QualityType.ScreenShot)
        {
            QualitySettings.LodBias = 4f;
            QualitySettings.AntiAliasing = 8;
            if (QualitySettings.ShadowsEnabled)
            {
                QualitySettings.ShadowResolution = ShadowResolution.VeryHigh;
                QualitySettings.ShadowProjection = ShadowProjection.CloseFit;
                QualitySettings.ShadowCascades = 4;
            }
        }
        else QualitySettings.LodBias += 0.5f;
    }

    /// <summary>Puts back what the last raise kept (the shadow settings only when that raise was for a picture).</summary>
    public void RestoreGraphicsQualitySettings()
    {
        if (!saved) return;
        QualitySettings.LodBias = saveLODbias;
        QualitySettings.AntiAliasing = savedAntiAliasing;
        if (shouldImproveShadows)
        {
            QualitySettings.ShadowResolution = savedShadowResolution;
            QualitySettings.ShadowCascades = savedShadowCascades;
            QualitySettings.ShadowProjection = savedShadowProjection;
        }
        saved = false;
    }
}
