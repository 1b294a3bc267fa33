/*
 * Clicks the floor with the mouse in the create tool and reads where the placement preview stands,
 * then asks SnapHelper directly, once with the grid switch off and once on.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Tests.Snapping;

/// <summary>In the running editor: the floor's eighth grid always applies to placement; rounding to whole units only while the grid switch is on.</summary>
public class GridSwitchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_floor_tap_lands_on_the_eighth_grid_whatever_the_switch_and_only_the_switch_rounds_other_values(bool gridOn)
    {
        using var app = new TestApp();
        app.Script.TouchSupported = false;
        app.Script.MousePresent = true;
        app.Step();
        ScenesManager.Instance.ShowInGameScene(false);
        app.StepSeconds(0.6f);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new Vector3(0.5f));
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        // A new tool mode takes half a second before it listens to taps, so an earlier press would
        // be lost.
        app.StepSeconds(0.6f);
        app.HaveSnapping(gridOn);

        var s = Camera.Main.WorldToScreenPoint(new Vector3(0.3f, 0f, -0.19f));
        app.Press(new Vector2(s.X, s.Y)).Release(2);
        var p = CreateModeTransparentElementManager.Instance.GetGoPosition();
        // In steps of 0.125, 0.3 is 2.4 steps and goes to 2 (0.25), and -0.19 is -1.52 steps and
        // goes to -2 (-0.25). The height is half the 0.5 cube.
        Assert.True(Vector3.Distance(new Vector3(0.25f, 0.25f, -0.25f), p) < 0.01f, p.ToString());

        var value = new Vector3(0.4f, 1.5f, -2.6f);
        // With the switch on, 1.5 is a half and goes to the even 2.
        Assert.Equal(gridOn ? new Vector3(0f, 2f, -3f) : value, SnapHelper.Instance.SnapValueIfNeeded(value));
        Assert.True(SnapHelper.Instance.SnapIfNeeded(out var position, value, new Vector3(1f), Quaternion.Identity));
        Assert.Equal(gridOn ? new Vector3(0f, 2f, -3f) : value, position);
    }
}
