/*
 * Starts the editor with a mouse and no touch, opens create mode with a cube as the next shape,
 * then taps one point and checks that both the stored target and the drawn cross moved there.
 */
using System.Numerics;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Tests.Creation;

/// <summary>The cross icon of create mode stands on the targeted screen point.</summary>
public class CrossTargetTests
{
    [Theory]
    [InlineData(300f, 200f)]
    [InlineData(1000f, 500f)]
    public void A_tap_in_create_mode_moves_the_target_and_its_cross_under_the_finger(float x, float y)
    {
        using var app = new TestApp();
        app.Script.TouchSupported = false;
        app.Script.MousePresent = true;
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
        // What is seen of the cross: the field's own rectangle, or the drawn cross inside it.
        var field = app.Object(FieldNames.CreationModeCrossTarget);
        var cross = field.GetComponentsInChildren<Image>(true).FirstOrDefault()?.GetComponent<RectTransform>() ?? field.GetComponent<RectTransform>();
        // A start at (640, 360) means a 1280 by 720 test screen; neither tapped point equals it,
        // so a cross that did not move would fail below.
        Assert.True(Vector2.Distance(new Vector2(640f, 360f), cross.ScreenCenter) < 1f, "the cross starts at the screen centre, not " + cross.ScreenCenter);

        app.Press(new Vector2(x, y)).Release();

        // The stored target must match exactly, while the drawn cross may be up to one pixel off.
        Assert.Equal(new Vector2(x, y), CreateModeTransparentElementManager.Instance.TargetedScreenPosition);
        Assert.True(Vector2.Distance(new Vector2(x, y), cross.ScreenCenter) < 1f, "cross at " + cross.ScreenCenter);
    }
}
