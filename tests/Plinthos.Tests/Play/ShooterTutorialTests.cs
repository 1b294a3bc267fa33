/*
 * Drives the shooter tutorial through the real menus and checks what the player sees: the opening
 * state, the turn, walk and shoot instructions, scoring, the back key and the time limit. The
 * tests begin with StartTutorial and then read the ShooterTutorialManager singleton, whose step,
 * arrows, target id and score change as frames are stepped. A change to the view or the scene
 * therefore needs a step before CurrentStep or the arrows are read, and Look does both in one
 * call. Headings are in degrees about the vertical, with 0 along +Z and 90 along +X.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Play;

/// <summary>
/// The app is held in a using declaration in the tests, so it is disposed at the end even when an
/// assertion fails.
/// </summary>
public class ShooterTutorialTests
{
    // From the main menu, through the tutorial-games screen, as a user starts it.
    private static TestApp StartTutorial(int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.Step(2);
        // A message box can be open at this point. It has to go before the menu buttons are
        // clicked.
        if (ScenesManager.Instance.IsInMessageBox) Files.CreationsRoad.CloseMessage(app);
        app.StepSeconds(1f);
        app.Click(MainMenuScreenBuilder.TutorialGamesButtonName).Step(2);
        app.Click(MenuScreensBuilder.ShooterTutorialButtonName).Step(2);
        // Checked here so that a failed start is reported with the screen it got stuck on, not as
        // a puzzling failure later in a test.
        Assert.True(ShooterTutorialManager.Instance.IsPlayingGame, "the tutorial did not start: " + TestApp.CurrentScreen);
        return app;
    }

    private static ShooterTutorialManager Tutorial => ShooterTutorialManager.Instance;

    /// <summary>
    /// Looked up by the current ElementId on each read, so it changes once a target is shot. Keep
    /// the result in a local to go on using the same target.
    /// </summary>
    private static GeneratedElement Target => GeneratedElementsManager.Instance.GetElement(Tutorial.ElementId, false);

    // Turns the camera container to look along a heading (degrees about the vertical, 0 = +Z) from where it stands.
    private static void Look(TestApp app, float yawDegrees)
    {
        // The yaw goes on the container and the camera's own local rotation is cleared, so a tilt
        // or turn left by an earlier drag can't add to the heading. The step lets the tutorial
        // work out its instruction from the new view.
        var helper = GetObjectHelper.Instance;
        helper.MainCameraContainerTransform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        helper.MainCameraTransform.LocalRotation = Quaternion.Identity;
        app.Step();
    }

    /// <summary>
    /// Height is ignored. From the origin, a target at (15, 0, 0) gives Atan2(15, 0), which is 90
    /// degrees, and one at (0, 0, -15) gives 180.
    /// </summary>
    private static float YawToward(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    [Fact]
    public void The_tutorial_starts_on_a_plain_background_with_a_target_on_a_side_score_zero_and_ninety_seconds()
    {
        using var app = StartTutorial();
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(NavigationSwitcher.Instance.IsCharacterNavigation);
        Assert.NotEqual(-1, Tutorial.ElementId);
        Assert.NotNull(Target);
        // Bottom is ruled out because the target has to stand on one of the sides.
        Assert.NotEqual(ShooterTutorialPositionGetter.GridSideEnum.Bottom, Tutorial.PositionGetter.PreviousGridSide);
        Assert.Equal("0", Tutorial.ScoreText.Value);
        // The clock still reads the full 90 seconds although StartTutorial has stepped two frames
        // since the click.
        Assert.Equal("1:30", Tutorial.CountDown.DisplayedTime);
        // The grid coefficient is doubled while the tutorial runs. The back key test checks that
        // it returns to the plain SizeCoeff.
        Assert.Equal(2f * Constants.SizeCoeff, GridManager.Instance.CurrentCoeff);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
        var o = Tutorial.TargetedModelPosition;
        // One horizontal coordinate must be 15 from the centre, within 0.001. Both (15, y, 4) and
        // (-3, y, -15) pass, while (10, y, 10) fails.
        Assert.True(MathF.Abs(MathF.Abs(o.X) - 15f) < 1e-3f || MathF.Abs(MathF.Abs(o.Z) - 15f) < 1e-3f, "the target is not on a side: " + o);
        Assert.NotNull(app.Scene.FindActive("TutoInfoText"));
        Assert.NotNull(app.Scene.FindActive(FieldNames.TopLeftBackButton));
        Assert.NotNull(app.Scene.FindActive(FieldNames.ScoreContainer));
        Assert.Null(app.Scene.FindActive("ShowInventoryButton"));
        // The instruction stands on its bar, drawn under it.
        var text = app.Scene.FindActive("TutoInfoText");
        var bar = app.Scene.FindActive(FieldNames.TutoInfoTextBg);
        Assert.NotNull(bar);
        // The two share one screen rectangle, so only the sibling order decides which is drawn on
        // top. The lower index is drawn first.
        Assert.Equal(text.GetComponent<Engine.UI.RectTransform>().GetScreenRect(), bar.GetComponent<Engine.UI.RectTransform>().GetScreenRect());
        Assert.True(bar.Transform.GetSiblingIndex() < text.Transform.GetSiblingIndex());
    }

    // A tap shoots here: the delete tool's button, lit as the current mode, would only stand in the way.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void No_tool_button_shows_during_the_tutorial_though_delete_is_the_current_tool(int width, int height)
    {
        using var app = StartTutorial(width, height);
        app.StepSeconds(1f);
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
        foreach (var name in new[] { "DeleteModeButtonR", "DeleteModeButtonB", "MouseModeButtonR", "CreateElementThenEditButtonR", "NavigateModeButtonR" })
            Assert.Null(app.Scene.FindActive(name));
        // Shows that the game's own display is up, so the missing buttons above are not just the
        // result of an empty screen.
        Assert.NotNull(app.Scene.FindActive(FieldNames.ScoreContainer));
    }

    // The energy bar stands over every screen: in portrait its place under the info line is where the tutorial's
    // instruction band runs, so the bar would cover the instruction.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_energy_bar_stays_clear_of_the_instruction_band(int width, int height)
    {
        using var app = StartTutorial(width, height);
        // The empty store's battery under the bar too.
        foreach (var battery in app.InGameManager.Batteries) battery.SetActive(true);
        app.StepSeconds(0.5f);
        var band = app.Scene.FindActive(FieldNames.TutoInfoTextBg);
        Assert.NotNull(band);
        var b = band.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        foreach (var name in new[] { EnergyScreensBuilder.EnergyBarButtonName, EnergyScreensBuilder.ChargeEnergyButtonName, EnergyScreensBuilder.BatteryName })
        {
            var shown = app.Scene.FindActive(name);
            // A control that isn't shown can't cover the band, so it is skipped.
            if (shown == null) continue;
            var r = shown.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
            // The rectangles hold X, Y, width in Z and height in W. They overlap only if they do
            // so on both axes, and the strict comparisons let them touch: a bar ending at y 100 is
            // clear of a band starting at y 100.
            Assert.False(r.X < b.X + b.Z && b.X < r.X + r.Z && r.Y < b.Y + b.W && b.Y < r.Y + r.W, $"{name} {r} lies on the instruction band {b}");
        }
    }

    /// <summary>
    /// Goes through the steps in the order a player meets them, changing the heading first and the
    /// distance last.
    /// </summary>
    [Fact]
    public void The_instructions_say_turn_then_walk_then_shoot_as_the_user_closes_in()
    {
        using var app = StartTutorial();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        var target = Tutorial.TargetedModelPosition;
        // Facing away: turn, with the longest arrow.
        Look(app, YawToward(container.Position, target) + 180f);
        Assert.Equal(TutoShootStep.RotateAround, Tutorial.CurrentStep);
        // At 180 degrees the arrow is at its upper limit, RightArrowMaxCoeff.
        Assert.Equal(Tutorial.CountDown.RightArrowMaxCoeff, Tutorial.ArrowSize);
        Assert.True(Tutorial.RightArrow.ActiveSelf);
        Assert.False(Tutorial.LeftArrow.ActiveSelf);
        // Facing it from afar: walk.
        Look(app, YawToward(container.Position, target));
        Assert.Equal(TutoShootStep.MoveForward, Tutorial.CurrentStep);
        // LeftArrow belongs to the walking step, not to turning left. For a turn to either side
        // RightArrow is the one shown, as the arrow test below checks.
        Assert.True(Tutorial.LeftArrow.ActiveSelf);
        Assert.False(Tutorial.RightArrow.ActiveSelf);
        // Close up: shoot.
        var toward = Vector3.Normalize(new Vector3(target.X - container.Position.X, 0f, target.Z - container.Position.Z));
        // Puts the container 6 units short of the target on the line it was already on, at its old
        // height. That is within the 8 units implied by the limit of 64 on the squared distance in
        // Orientation_table.
        container.Position = new Vector3(target.X, container.Position.Y, target.Z) - toward * 6f;
        Look(app, YawToward(container.Position, target));
        Assert.Equal(TutoShootStep.Shoot, Tutorial.CurrentStep);
        Assert.False(Tutorial.RightArrow.ActiveSelf || Tutorial.LeftArrow.ActiveSelf);
        // Compared with the localized entry, so the test doesn't depend on the wording or the
        // language.
        Assert.Equal(LocalizationManager.Instance.GetLocalizedValue("TutoShooterShoot"), app.Object("TutoInfoText").GetComponentInChildren<Engine.UI.Text>(true).Value);
    }

    // Where the drawn turn arrow points on screen (+1 right, -1 left) and how long it is drawn, in pixels.
    private static (int Side, float Length) DrawnArrow()
    {
        // RightArrow's first child is measured for both directions. M11 is the horizontal scale
        // from local to screen space, so its sign is negative when the arrow is mirrored to point
        // left, and its size times the width gives the drawn length.
        var inner = Tutorial.RightArrow.Transform.GetChild(0).GameObject.GetComponent<Engine.UI.RectTransform>();
        var m = inner.GetLocalToScreenMatrix();
        return (MathF.Sign(m.M11), MathF.Abs(m.M11) * inner.Size.X);
    }

    [Fact]
    public void The_turn_arrow_points_to_the_side_of_the_target_and_grows_with_the_angle()
    {
        using var app = StartTutorial();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        var target = Tutorial.TargetedModelPosition;
        float toward = YawToward(container.Position, target);
        var seen = new List<string>();
        foreach (int side in new[] { 1, -1 })
        {
            // Starts again for each side, so a left arrow is compared only with shorter left
            // angles.
            float lastLength = 0f;
            foreach (float angle in new[] { 25f, 45f, 70f, 150f })
            {
                // The view turned away from the target to the other side: the target lies on this side of it.
                Look(app, toward - side * angle);
                Assert.Equal(TutoShootStep.RotateAround, Tutorial.CurrentStep);
                Assert.True(Tutorial.RightArrow.ActiveInHierarchy);
                var (drawnSide, length) = DrawnArrow();
                seen.Add(side + "/" + angle + ": " + drawnSide + " " + length);
                Assert.True(drawnSide == side, "the arrow points " + (drawnSide > 0 ? "right" : "left") + " with the target " + angle + " degrees to the " + (side > 0 ? "right" : "left") + "; " + string.Join(", ", seen));
                // Equal lengths are allowed, because the size has an upper limit that more than
                // one of the wider angles may reach.
                Assert.True(length >= lastLength, "the arrow shrank as the angle grew: " + string.Join(", ", seen));
                lastLength = length;
            }
            // The loop would also accept an arrow of constant length, so the length at 150 degrees
            // must be strictly greater than at 25. lastLength was stored before DrawnArrowAt turns
            // the view back.
            Assert.True(lastLength > DrawnArrowAt(app, toward - side * 25f), "the arrow does not grow: " + string.Join(", ", seen));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Drags_on_the_right_half_the_way_the_arrow_points_turn_the_view_to_the_target_and_the_turn_step_ends(int side)
    {
        using var app = StartTutorial();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        // With side 1 the view is 100 degrees to the left of the target, so the arrow must point
        // right.
        Look(app, YawToward(container.Position, Tutorial.TargetedModelPosition) - side * 100f);
        Assert.Equal(TutoShootStep.RotateAround, Tutorial.CurrentStep);
        int drags = 0;
        // The limit of 40 drags, 1200 pixels in all, stops the test from hanging if the view never
        // reaches the target.
        while (Tutorial.CurrentStep == TutoShootStep.RotateAround && drags < 40)
        {
            var (pointing, _) = DrawnArrow();
            Assert.True(side == pointing, "the arrow points " + pointing + " before drag " + drags + ", the step " + Tutorial.CurrentStep + ", yaw " + container.Rotation.ToString() + " cam " + GetObjectHelper.Instance.MainCameraTransform.Forward);
            // The drag starts at x 960, in the right half of the 1280 wide screen, and goes 30
            // pixels the way the arrow points.
            app.DragBy(new Vector2(960f, 300f), new Vector2(pointing * 30f, 0f), steps: 3, framesAfter: 2);
            drags++;
        }
        // The loop also ends at the drag limit, so this tells success from giving up.
        Assert.True(Tutorial.CurrentStep != TutoShootStep.RotateAround, "still \"Drag to look around\" after " + drags + " drags the way the arrow points");
    }

    private static float DrawnArrowAt(TestApp app, float yaw)
    {
        Look(app, yaw);
        return DrawnArrow().Length;
    }

    /// <summary>
    /// By ground distance, 20 ahead is 400 squared, over 64, so walk; 7 ahead is 49, so shoot. A
    /// target 6 aside and 7 ahead is about 41 degrees off the view, and one at -7 is behind, so
    /// both ask for a turn although they are near.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, TutoShootStep.MoveForward)]
    [InlineData(0f, 7f, TutoShootStep.Shoot)]
    [InlineData(6f, 7f, TutoShootStep.RotateAround)]
    [InlineData(0f, -7f, TutoShootStep.RotateAround)]
    public void Orientation_table(float side, float ahead, TutoShootStep expected)
    {
        using var app = StartTutorial();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        Look(app, 0f);
        var camera = GetObjectHelper.Instance.MainCameraTransform.Position;
        // Set by reflection, which reaches the setter whatever its access. No frame is stepped
        // afterwards, so DetectOrientation reads exactly this position.
        Tutorial.GetType().GetProperty(nameof(ShooterTutorialManager.TargetedModelPosition))!
            .SetValue(Tutorial, new Vector3(camera.X + side, 0f, camera.Z + ahead));
        Tutorial.DetectOrientation(out bool needRotation, out _, out _, out _, out float sqr);
        // Turning comes before distance: the squared distance counts only when no rotation is
        // needed.
        var step = needRotation ? TutoShootStep.RotateAround : sqr > 64f ? TutoShootStep.MoveForward : TutoShootStep.Shoot;
        Assert.Equal(expected, step);
        _ = container;
    }

    [Fact]
    public void Shooting_the_target_scores_one_and_the_next_stands_at_once_on_another_side_and_never_the_same_model()
    {
        using var app = StartTutorial();
        // Both lists start with the first target, so the first replacement is compared too: six
        // shots give seven entries and six pairs.
        var sides = new List<ShooterTutorialPositionGetter.GridSideEnum> { Tutorial.PositionGetter.PreviousGridSide };
        var models = new List<string> { Tutorial.PreviousCreationName };
        for (int shot = 1; shot <= 6; shot++)
        {
            int before = Tutorial.ElementId;
            var target = Target;
            // The shot is made by selecting the target's first child and running the delete
            // command, not by a tap on the screen.
            SelectedElements.Instance.SelectElement(target.GetFirstChild().Id, true, false, "test");
            Plinthos.Commands.DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave();
            app.StepSeconds(1.5f);
            Assert.Equal(shot.ToString(), Tutorial.ScoreText.Value);
            Assert.NotEqual(before, Tutorial.ElementId);
            Assert.NotNull(Target);
            sides.Add(Tutorial.PositionGetter.PreviousGridSide);
            models.Add(Tutorial.PreviousCreationName);
        }
        // Only neighbours are compared. A side or model may return later, so A, B, A passes.
        for (int i = 1; i < sides.Count; i++)
        {
            Assert.NotEqual(sides[i - 1], sides[i]);
            Assert.NotEqual(models[i - 1], models[i]);
        }
        Assert.True(Tutorial.IsPlayingGame);
    }

    [Fact]
    public void Deleting_something_else_scores_nothing()
    {
        using var app = StartTutorial();
        var other = TestApp.Place(new Vector3(0f, 0.5f, 3f), Vector3.One, Quaternion.Identity);
        // Kept so that the end of the test can show the same target still standing, which a
        // counted shot would have replaced.
        int target = Tutorial.ElementId;
        SelectedElements.Instance.SelectElement(other.Id, true, false, "test");
        Plinthos.Commands.DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave();
        app.StepSeconds(1.5f);
        Assert.Equal("0", Tutorial.ScoreText.Value);
        Assert.Equal(target, Tutorial.ElementId);
    }

    [Fact]
    public void The_back_key_ends_the_tutorial_on_the_tutorial_games_screen_and_nothing_of_it_runs_on()
    {
        using var app = StartTutorial();
        // Lets the countdown run for a while, so that leaving has a running clock to stop.
        app.StepSeconds(2f);
        app.Script.TapKey(KeyCode.Escape);
        app.Step(5);
        Assert.False(Tutorial.IsPlayingGame);
        Assert.Equal(-1, Tutorial.ElementId);
        Assert.Equal(SceneTypes.TutorialGames, TestApp.CurrentScreen);
        Assert.Equal(Constants.SizeCoeff, GridManager.Instance.CurrentCoeff);
        Assert.False(Tutorial.CountDown.IsRunning);
        Assert.False(Tutorial.RightArrow.ActiveSelf || Tutorial.LeftArrow.ActiveSelf);
        // Well past the tutorial's 90 seconds: no game over, no new target, no error.
        int errors = app.Errors.Count;
        app.StepSeconds(100f, 0.25f);
        Assert.False(ShootersManager.Instance.IsOn);
        Assert.Equal(SceneTypes.TutorialGames, TestApp.CurrentScreen);
        // Compared with the count taken before the wait, so only errors raised after leaving make
        // it fail.
        Assert.Equal(errors, app.Errors.Count);
        // A second tutorial starts from 0 again.
        app.Click(MenuScreensBuilder.ShooterTutorialButtonName).Step(2);
        Assert.Equal("0", Tutorial.ScoreText.Value);
    }

    [Fact]
    public void When_its_ninety_seconds_run_out_the_tutorial_ends_by_itself()
    {
        using var app = StartTutorial();
        // The two waits fall on either side of the limit, at 89.5 and 90.5 seconds. The half
        // second of room absorbs the frames already stepped since the start.
        app.StepSeconds(89.5f, 0.25f);
        Assert.True(Tutorial.IsPlayingGame);
        app.StepSeconds(1f, 0.25f);
        Assert.False(Tutorial.IsPlayingGame);
        Assert.Equal(SceneTypes.TutorialGames, TestApp.CurrentScreen);
        // Running out of time leads straight back to the tutorial list, without the shooter's game
        // over panel.
        Assert.Null(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
    }
}
