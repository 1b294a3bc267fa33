using System.Globalization;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Play;

namespace Plinthos.Frame.Scene;

/// <summary>
/// The walk test of the category mode on screen: its speed slider (hidden until the test runs, left of the test
/// button) and the button's play or stop picture.
/// </summary>
public static class WalkTestBuilder
{
    public static void Build(InGameManagerMB m, SceneGraph scene)
    {
        var go = scene.FindAll(FieldNames.AnimTestingSpeedSlider).FirstOrDefault();
        if (go != null)
        {
            var slider = ValueSlidersBuilder.Equip(go.GetComponent<RectTransform>(), 0f, LegsAndArmsManager.MaxTestingSpeed,
                LegsAndArmsManager.DefaultTestingSpeed, v => v.ToString("0.0", CultureInfo.CurrentCulture) + "×");
            m.AnimTestingSpeedSlider = slider;
            LegsAndArmsManager.TestingSpeed.Value = () => slider.Value;
        }
        LegsAndArmsManager.TestingChanged.Value = testing => m.SetPlayStopIcon(!testing);
    }
}
