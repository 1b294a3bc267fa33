using Plinthos.Engine.Scene;
using Plinthos.Engine.Core;
using Plinthos.UI;
using Plinthos.Parameters;
using Plinthos.Tools;

namespace Plinthos.Help;

/// <summary>
/// A developer's helper of the lesson controls: which button field a step names (a shape step names its shape's
/// button) and whether the shapes should show.
/// </summary>
// Nothing calls this helper; it stays as the lesson controls' documented helper.
public sealed class AnimationButtonsVisibilityManager
{
    private static readonly AppStatic<AnimationButtonsVisibilityManager> instanceSlot = new();
    private static AnimationButtonsVisibilityManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationButtonsVisibilityManager Instance => instance ??= new AnimationButtonsVisibilityManager();

    /// <summary>The info fields around the lesson's buttons.</summary>
    public static readonly IReadOnlyList<string> InfoFieldNames = new[] { "InfoText2", "InfoHelpFieldBG_P", "InfoHelpFieldBG_L", "InfoText_P" };

    public AnimationPlayerMB AnimationPlayerMB { get; }

    private AnimationButtonsVisibilityManager()
    {
        CreationLog.Singleton(this);
        AnimationPlayerMB = SceneGraph.Current?.FindObjectsOfType<AnimationPlayerMB>(true).FirstOrDefault();
    }

    /// <summary>The button field of a shape step's shape when one is given, else the field of the click step's button.</summary>
    public string GetFieldName(ButtonClickRecordedAction buttonClick, PrefabChangedRecordedAction prefabChanged)
    {
        if (prefabChanged != null) return PrefabsManager.Instance.GetPrefab((PrefabType)(int)prefabChanged.NormalizedPosition.X).ButtonFieldName;
        return ButtonsManager.GetFieldName(buttonClick.ButtonId);
    }

    /// <summary>True while the parameter selector updates the creation's or the selection's shape.</summary>
    public bool ShouldDisplayShapes() =>
        ParameterSelector.Instance.isInUpdateParameterInCreateOrSelectedElementsMode && ParametersManager.Instance.IsCurrentParameterPrefab();
}
