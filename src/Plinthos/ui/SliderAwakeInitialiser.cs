using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.UI;

/// <summary>Finds the value slider of each kind by its scene object's name.</summary>
public static class SliderAwakeInitialiser
{
    public static string GetName(SliderType sliderType) => sliderType switch
    {
        SliderType.GenerationSpeed => FieldNames.CreationSpeedSlider,
        SliderType.AnimationSpeedSlider => FieldNames.AnimationSpeedSlider,
        _ => throw new ArgumentOutOfRangeException(nameof(sliderType), "No name defined for sliderType " + sliderType),
    };

    /// <summary>
    /// The slider component of that kind, with its kind set and no after-update action; null with the warning
    /// "null reference" when the scene has no such object. Hidden objects count: the help speed slider stays
    /// hidden until a lesson plays.
    /// </summary>
    public static AdvancedSlider AwakeInitSlider(SliderType sliderType)
    {
        string name = GetName(sliderType);
        AdvancedSlider slider = null;
        var scene = SceneGraph.Current;
        if (scene != null)
            foreach (var go in scene.FindAll(name))
                if ((slider = go.GetComponent<AdvancedSlider>()) != null) break;
        if (slider == null)
        {
            Log.Warning("null reference");
            return null;
        }
        slider.Prepare();
        slider.SliderType = sliderType;
        slider.AssignAfterUpdateMethod(null);
        return slider;
    }
}
