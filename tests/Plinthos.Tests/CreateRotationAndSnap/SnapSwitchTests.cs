/*
 * Tries the ways of turning snapping on, namely the button, SetSnaping, a saved flag and Init, and
 * checks that UseSnaping ends up false after each. The other tests call SnapHelper directly and
 * expect finite positions and sizes to come back as given and NaN input to be refused. Every test
 * starts its own editor, because the managers are reached through shared instances.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Tools;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.CreateRotationAndSnap;

/// <summary>The grid switch: there is no grid, so snapping stays off whatever asks for it, and the snapping services pass values through.</summary>
public class SnapSwitchTests
{
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        return app;
    }

    private static void Press(TestApp app, ButtonId id)
    {
        PlayModeManager.Instance.CurrentMode.ExecuteButtonAction(id);
        app.Step();
    }

    [Fact]
    public void Each_press_of_the_snap_button_shows_grid_off_and_leaves_snapping_off()
    {
        using var app = Editor();
        var info = InfoManager.Instance;
        string gridOff = info.GetInfo(ActionType.GridOff);
        int errors = app.Errors.Count;
        // Two presses are needed to tell a fixed state from a toggle, which would switch snapping
        // on at one of them.
        for (int press = 0; press < 2; press++)
        {
            app.StepSeconds(5f);
            // The wait has cleared the text of an earlier press, so the text found after this
            // press must come from it.
            Assert.NotEqual(gridOff, info.CurrentText);
            Press(app, ButtonId.SnapSwitcherMouseButton);
            Assert.Equal(gridOff, info.CurrentText);
            Assert.False(SnapManager.Instance.UseSnaping);
        }
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void A_saved_grid_on_flag_and_a_replay_restore_leave_snapping_off()
    {
        using var app = Editor();
        var snap = SnapManager.Instance;
        snap.SetSnaping(true);
        Assert.False(snap.UseSnaping);
        // Unlike SetSnaping, the property accepts true. That is used to put a true flag into the
        // saved value.
        snap.UseSnaping = true;
        snap.SaveValues();
        // Shows that the saved value really is true, so the false after ReloadValues is not merely
        // a saved false coming back.
        Assert.True(snap.SavedSnapValue);
        snap.ReloadValues();
        Assert.False(snap.UseSnaping);
        snap.UseSnaping = true;
        snap.Init();
        Assert.False(snap.UseSnaping);
    }

    public static IEnumerable<object[]> NanInputs()
    {
        var ok = new Vector3(0.3f, 0.25f, -0.7f);
        // Each row has NaN in a single component of one argument and valid values elsewhere, so
        // the name in the message can only be that of the argument at fault.
        yield return new object[] { new Vector3(float.NaN, 0f, 0f), ok, Quaternion.Identity, "position" };
        yield return new object[] { ok, new Vector3(0f, float.NaN, 0f), Quaternion.Identity, "localStandardSize" };
        yield return new object[] { ok, ok, new Quaternion(0f, 0f, float.NaN, 1f), "angle" };
    }

    [Theory]
    [MemberData(nameof(NanInputs))]
    public void A_position_request_with_a_nan_input_is_refused_naming_it(Vector3 position, Vector3 size, Quaternion angle, string named)
    {
        using var app = Editor();
        // ThrowsAny also accepts classes derived from ArgumentException; the check on the message
        // then settles which argument was meant.
        var e = Assert.ThrowsAny<ArgumentException>(() => SnapHelper.Instance.SnapIfNeeded(out _, position, size, angle));
        Assert.Contains(named, e.Message);
    }

    [Fact]
    public void Positions_and_sizes_pass_through_unchanged()
    {
        using var app = Editor();
        // Uneven values are used because a round one could lie on a grid point and come back
        // unchanged even if it were snapped.
        var position = new Vector3(0.31f, 0.27f, -0.73f);
        Assert.True(SnapHelper.Instance.SnapIfNeeded(out var result, position, new Vector3(0.5f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f)));
        Assert.Equal(position, result);
        Assert.Equal(new Vector3(0.123f, 4.56f, -7.89f), SnapHelper.Instance.SnapValueIfNeeded(new Vector3(0.123f, 4.56f, -7.89f)));
        Assert.NotNull(SnapHelper.Instance.TransformHelper);
    }
}
