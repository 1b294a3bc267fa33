using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Menus;

/// <summary>
/// The settings screen's component: holds the graphics quality chosen in its quality list, which shows
/// the levels from the best down (list index = 2 - level).
/// </summary>
public class SettingsScene : BaseBehaviour
{
    /// <summary>The quality list's current index: 0 high, 1 medium, 2 low.</summary>
    public int QualityDropdownIndex { get; private set; }

    /// <summary>The engine quality level in use.</summary>
    public QualityIndex Quality { get; private set; } = QualityIndex.High;

    /// <summary>The quality list's choice: the level is 2 - index; an index outside the list uses the lowest level.</summary>
    public void SetQuality(int dropdownIndex)
    {
        if (dropdownIndex < 0 || dropdownIndex > 2)
        {
            Log.Error("QualityValueToSaveInConfig Not defined for " + dropdownIndex);
            Quality = QualityIndex.Low;
            ApplyShadows();
            return;
        }
        Quality = (QualityIndex)(2 - dropdownIndex);
        ApplyShadows();
    }

    /// <summary>Shadows are drawn at the medium and high levels, not at the low one.</summary>
    public void ApplyShadows() => Engine.Rendering.RenderSettings.Shadows = Quality != QualityIndex.Low;

    /// <summary>Shows a level in the quality list and applies it; a level outside 0 to 2 shows the first entry.</summary>
    public void InitQuality(int level)
    {
        int index;
        if (level < 0 || level > 2)
        {
            Log.Error("GetDropdownIndex Not defined for " + (QualityIndex)level);
            index = 0;
        }
        else index = 2 - level;
        QualityDropdownIndex = index;
        SetQuality(index);
    }

    /// <summary>The level of the list's current index, as the configuration keeps it.</summary>
    public int QualityValueToSaveInConfig() => 2 - QualityDropdownIndex;
}
