/*
 * Follows two viewing modes from entry to the tap that ends them, checking what leaves the screen
 * and what returns. The 360-degree tests go through navigation mode, click the view's button, let
 * it run and then tap the screen. The camera's offset from its target is compared over one second
 * to measure the turn. The share-picture test enters its mode through the selector and checks that
 * leaving it switches the editor screen back on.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Tools;

/// <summary>The modes in which the creation is looked at: the turning 360-degree view and the share-picture view.</summary>
public sealed class LookingModesTests
{
    /// <summary>
    /// Elements can still hold removed entries, marked by isRemoved, so those are skipped; First
    /// throws if none is left.
    /// </summary>
    private static int FirstElementId() => GeneratedElementsManager.Instance.Elements.Values.First(e => !e.isRemoved).id;

    [Fact]
    public void The_360_view_shows_no_button_grid_or_axes_even_when_the_screen_turns_until_it_ends()
    {
        using var app = new TestApp().StartEditor();
        ToolModeSelector.Instance.SetNavigationMode();
        app.StepSeconds(1f);
        // Single requires exactly one object of that name. The same search has to work below while
        // the grid is switched off, so FindAll must return inactive objects too.
        Assert.True(app.Scene.FindAll(Plinthos.Play.WorkshopToWorldSwitchGridManager.GridName).Single().ActiveSelf);
        app.Click("SetView360").Step(2);
        // The view shows the creation alone: the grid and the world axes go with the interface.
        Assert.False(app.Scene.FindAll(Plinthos.Play.WorkshopToWorldSwitchGridManager.GridName).Single().ActiveSelf);
        Assert.False(app.Scene.FindAll(Plinthos.Play.WorkshopToWorldSwitchGridManager.WorldAxesName).Single().ActiveSelf);
        // Changes the screen to portrait while the view is running, since laying the interface out
        // again could bring the hidden buttons back.
        Engine.Rendering.Screen.SetSize(720, 1280);
        app.Step(3);
        Assert.Equal(ToolModeType.View360, TestApp.CurrentTool);
        Assert.Null(app.Scene.FindActive(Plinthos.Frame.Scene.EditorScreenBuilder.MenuButtonName));
        Assert.Null(app.Scene.FindActive("SetView360"));
        // With the screen now 720 wide, x = 360 is its middle.
        app.StepSeconds(1f).Tap(new Vector2(360f, 300f)).Step(3);
        Assert.NotEqual(ToolModeType.View360, TestApp.CurrentTool);
        Assert.NotNull(app.Scene.FindActive(Plinthos.Frame.Scene.EditorScreenBuilder.MenuButtonName));
        Assert.NotNull(app.Scene.FindActive("SetView360"));
        Assert.True(app.Scene.FindAll(Plinthos.Play.WorkshopToWorldSwitchGridManager.GridName).Single().ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_360_view_clears_the_screen_and_turns_the_view_until_a_touch_brings_everything_back(bool locked)
    {
        using var app = new TestApp();
        app.StartEditor();
        app.Step(10);
        int id = FirstElementId();
        SelectedElements.Instance.SelectElement(id, true, false, "");
        // Has to happen before navigation mode is set, because that switch drops a selection that
        // is not locked.
        if (locked) SelectionManager.Instance.SetSelectionLock(true);
        app.Step(5);
        var editor = ScenesManager.Instance.InGameManagerMB;
        Assert.True(editor.EnergyBarGO.ActiveSelf);
        // The 360-degree view is reached from navigate mode, which keeps only a locked selection.
        ToolModeSelector.Instance.SetNavigationMode();
        app.StepSeconds(1f);
        Assert.Equal(locked, SelectedElements.Instance.GetActiveSelectedElementIds().Contains(id));
        // Remembered so that the tap can be shown to return to this very mode and not merely to
        // leave the view.
        var before = TestApp.CurrentTool;

        app.Click("SetView360");
        Assert.Equal(ToolModeType.View360, TestApp.CurrentTool);
        // Holds in both runs: the view empties even a locked selection that navigation mode had
        // kept.
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.False(editor.EnergyBarGO.ActiveSelf);
        Assert.Null(app.Scene.FindActive("SetView360"));

        // The view turns around its target at 20 degrees a second, and keeps its distance.
        var target = TargetManager.Instance.GetTargetPosition();
        var camera = GetObjectHelper.Instance.MainCameraTransform;
        // The offset from the target is used in place of the position, because it gives both the
        // angle turned and the distance kept.
        var from = camera.Position - target;
        app.StepSeconds(1f);
        var to = camera.Position - target;
        // Drops the height, normalises both offsets on the ground plane and takes the angle
        // between them: a dot product of 0.94 gives about 20 degrees. The clamp keeps rounding
        // from pushing the value past 1, where Acos returns NaN. The result has no sign, so it
        // does not tell the direction of the turn.
        float turned = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new Vector2(from.X, from.Z)), Vector2.Normalize(new Vector2(to.X, to.Z))), -1f, 1f)) * 180f / MathF.PI;
        // One second at 20 degrees a second gives 20; the margin of 5 leaves room for the frames
        // around the start.
        Assert.InRange(turned, 15f, 25f);
        Assert.Equal(from.Length(), to.Length(), 2);

        app.Tap(new Vector2(640f, 300f));
        app.Step(3);
        Assert.Equal(before, TestApp.CurrentTool);
        Assert.True(editor.EnergyBarGO.ActiveSelf);
        Assert.NotNull(app.Scene.FindActive("SetView360"));
        var still = camera.Position;
        app.StepSeconds(0.5f);
        // An exact match over half a second, so the turning must have stopped completely after the
        // tap.
        Assert.Equal(still, camera.Position);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Leaving_the_share_picture_view_shows_the_editor_screen_again()
    {
        using var app = new TestApp();
        app.StartEditor();
        app.Step(5);
        ToolModeSelector.Instance.SetSharePictureMode();
        Assert.Equal(ToolModeType.SharePicture, TestApp.CurrentTool);
        app.StepSeconds(1f);
        // Switched off by hand so that the last check can succeed only if leaving the mode
        // switches it on again.
        ScenesManager.Instance.InGameManagerMB.GameSceneGO.SetActive(false);
        app.Tap(new Vector2(640f, 300f));
        app.Step(2);
        Assert.NotEqual(ToolModeType.SharePicture, TestApp.CurrentTool);
        Assert.True(ScenesManager.Instance.InGameManagerMB.GameSceneGO.ActiveSelf);
    }
}
