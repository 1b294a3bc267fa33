/*
 * Plays the shooter game in a test app, from the editor menu to game over, and checks its clock,
 * score, spawning, pause and panels as well as its effect on the undo history. The tests enter
 * through StartGame, then move time on with Step and StepSeconds, so that the count-down, the
 * spawner and delayed deaths get as far as a check needs. Shots take two routes: Shoot runs the
 * delete command on a chosen part at once, while ShootByTap clicks where the camera shows the
 * part. The game's state sits in singletons such as ShootersManager and ItemsManager, which the
 * small helpers read anew at each call.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Input;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class ShooterGameTests
{
    /// <summary>
    /// Opens an editor without the first cube and starts the game through the menu, as a player
    /// would. It hands back the app it was given, so a test can create, start and hold it in one
    /// using declaration.
    /// </summary>
    private static TestApp StartGame(TestApp app)
    {
        app.StartEditor(withFirstCube: false).StepSeconds(1.5f);
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Click(EditorScreenBuilder.MenuShooterButtonName);
        Assert.True(ShootersManager.Instance.IsOn, "the game did not start");
        return app;
    }

    /// <summary>
    /// Reads the text on the screen, not the game's timer. The seconds left are rounded up: after
    /// 3.05 seconds 56.95 remain and "0:57" is shown.
    /// </summary>
    private static string TimeShown(TestApp app) =>
        app.Object(ShooterBuilder.RemainingTimeValueName).GetComponent<Engine.UI.Text>().Value;

    private static string ScoreShown() => ShooterTutorialManager.Instance.ScoreText.Value;

    /// <summary>
    /// Lists the enemies not yet marked as removed, dropping ids whose element can no longer be
    /// found. The list is a snapshot: tests that follow one enemy through its death keep the
    /// element itself, because a later call may leave it out.
    /// </summary>
    private static List<GeneratedElement> Enemies() =>
        ItemsManager.Instance.Items.Values.Where(i => !i.IsRemoved).Select(i => GeneratedElementsManager.Instance.GetElement(i.Id, false)).Where(e => e != null).ToList();

    // The delete tool's shot at a part of an enemy: the part alone is selected and deleted, as a shot deletes it.
    private static void Shoot(TestApp app, GeneratedElement part)
    {
        // Selecting by id needs no aim, so the shot hits the intended part wherever the enemy has
        // walked to. The step afterwards lets the game react before the caller checks anything.
        SelectedElements.Instance.SelectElement(part.Id, true, false, "test");
        Plinthos.Commands.DeleteSelectedObjectsCommandsFactory.Instance.DeleteSelectedElementsAndSave();
        app.Step();
    }

    // The delete tool's tap on a part, where the camera shows it (a walking model's part cannot be selected
    // outside a game).
    private static void ShootByTap(TestApp app, GeneratedElement part)
    {
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        var collider = part.MeshObject.GetComponent<Engine.Physics.Collider>();
        // Aims at the middle of the collider's bounds, since the click has to hit the collider and
        // the part's pivot may lie at its edge.
        var at = camera.WorldToScreenPoint(collider.Bounds.Center);
        app.Script.Click(new Vector2(at.X, at.Y));
        app.Step(2);
    }

    // A part of that kind still standing on a living enemy.
    private static GeneratedElement LivingPart(CategoryType category) =>
        Enemies().Where(e => !e.isRemoved && !e.isGettingRemoved)
            .SelectMany(e => GeneratedElementsManager.Instance.GetSelfAndAllSubElements(e.Id, true))
            .First(e => e.CategoryType == category && !e.isRemoved && !e.isGettingRemoved);

    /// <summary>
    /// Searches the given enemy and everything attached below it. It throws when the part is
    /// already gone, so the same part cannot be shot twice by mistake.
    /// </summary>
    private static GeneratedElement PartOf(GeneratedElement enemy, CategoryType category) =>
        GeneratedElementsManager.Instance.GetSelfAndAllSubElements(enemy.Id, true).First(e => e.CategoryType == category && !e.isRemoved);

    [Fact]
    public void A_game_starts_with_two_enemies_and_the_spawner_keeps_at_most_three_walking()
    {
        using var app = StartGame(new TestApp());
        Assert.Equal("1:00", TimeShown(app));
        Assert.Equal("0", ScoreShown());
        Assert.Equal(ToolModeType.Delete, TestApp.CurrentTool);
        Assert.True(app.Scene.FindActive(WorldBuilder.ArenaGroundName) != null, "the arena is not shown");
        // The enemies are not counted in the very first frame: a few frames pass before both are
        // expected to walk.
        app.Step(8);
        Assert.Equal(2, ShootersManager.NbWalkingItems());
        app.StepSeconds(1f);
        Assert.Equal("0:59", TimeShown(app));
        // Looks once a second, because a spawner that overshoots for a moment and corrects itself
        // would pass a single check at the end. The third enemy may arrive at any point of the six
        // seconds, but must be there after them.
        for (int s = 0; s < 6; s++)
        {
            app.StepSeconds(1f);
            Assert.InRange(ShootersManager.NbWalkingItems(), 2, 3);
        }
        Assert.Equal(3, ShootersManager.NbWalkingItems());
        // Every enemy walks inside the arena.
        var corner1 = ShootersManager.Instance.ShootersMB.ArenaCorner1.Transform.Position;
        var corner2 = ShootersManager.Instance.ShootersMB.ArenaCorner2.Transform.Position;
        foreach (var e in Enemies())
        {
            var p = e.PivotObject.Transform.Position;
            // The two corners may lie either way round, so the smaller and larger coordinates are
            // sorted out here. One unit of slack is allowed at each border.
            Assert.InRange(p.X, MathF.Min(corner1.X, corner2.X) - 1f, MathF.Max(corner1.X, corner2.X) + 1f);
            Assert.InRange(p.Z, MathF.Min(corner1.Z, corner2.Z) - 1f, MathF.Max(corner1.Z, corner2.Z) + 1f);
        }
        Assert.DoesNotContain(app.Errors, e => e.Contains("Unexpected when Off"));
    }

    // The shot is the delete tool's bullet: its pyramid-topped shape, black, pointing along its flight, and thinner
    // across than along when it flies at the enemy it hit (a shot at nothing is a small even block). The enemy walks
    // on between the press and the shot.
    [Fact]
    public void A_tap_on_an_enemy_throws_the_delete_tools_bullet()
    {
        using var app = StartGame(new TestApp());
        // A tap right after the game's start is taken as part of the menu button's press.
        app.StepSeconds(1f);
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        var enemy = Enemies().Select(e => e.PivotObject?.GetComponentsInChildren<Engine.Physics.Collider>(false).FirstOrDefault())
            .FirstOrDefault(c => c != null && camera.WorldToScreenPoint(c.Bounds.Center) is { Z: > 1f } p && p.X > 100 && p.X < 1180 && p.Y > 100 && p.Y < 620);
        Assert.NotNull(enemy);
        var at = camera.WorldToScreenPoint(enemy.Bounds.Center);
        app.Script.Click(new Vector2(at.X, at.Y));
        Plinthos.UI.Bullets.Bullet bullet = null;
        // The bullet does not exist at the moment of the click, so up to six frames are stepped,
        // stopping at the first one that shows it. Waiting longer than needed could let the bullet
        // finish its flight.
        for (int f = 0; f < 6 && bullet == null; f++)
        {
            app.Step();
            bullet = Plinthos.UI.Bullets.ShooterManagerMB.bullets.FirstOrDefault(b => b.BulletType == BulletType.Delete);
        }
        Assert.True(bullet != null, "no shot; errors: " + string.Join("|", app.Errors));
        Assert.Equal(PrefabType.PyraCube_1_5, bullet.prefabType);
        var ball = bullet.instantiatedBall;
        Assert.StartsWith("DeleteBullet_", ball.Name);
        Assert.Equal(Engine.Rendering.Color.Black, ball.GetComponent<Engine.Rendering.MeshRenderer>().Material.Color);
        var flight = Vector3.Normalize(bullet.TargetPosition - camera.Transform.Position);
        // Both directions have length 1, so the dot product is the cosine of the angle between
        // them, and 0.99 allows about 8 degrees.
        Assert.True(Vector3.Dot(ball.Transform.Up, flight) > 0.99f, "the bullet points along " + ball.Transform.Up + ", not along its flight " + flight);
        Assert.True(ball.Transform.LocalScale.X < ball.Transform.LocalScale.Y, "a shot at nothing, scale " + ball.Transform.LocalScale);
    }

    [Fact]
    public void A_head_shot_kills_and_scores_one_a_leg_shot_does_not_and_a_dead_enemy_counts_once()
    {
        using var app = StartGame(new TestApp());
        app.Step(8);
        // Kept for the whole test, so that enemies[0] stays the same element after its death.
        var enemies = Enemies();
        Assert.Equal(2, enemies.Count);
        Shoot(app, PartOf(enemies[0], CategoryType.LeftUpperLeg));
        Assert.Equal("0", ScoreShown());
        Assert.Equal(2, ShootersManager.NbWalkingItems());
        Shoot(app, PartOf(enemies[0], CategoryType.Heads));
        // The score and the number of walkers change with the shot itself, while the element goes
        // only after the fall. The checks before and after the 1.1 seconds hold these two moments
        // apart.
        Assert.Equal("1", ScoreShown());
        // A head-shot enemy stops walking and falls, and goes a second later.
        Assert.Equal(1, ShootersManager.NbWalkingItems());
        Assert.False(enemies[0].isRemoved, "a head-shot enemy falls before it goes");
        Assert.Equal(KinematicType.Gravity, enemies[0].KinematicType);
        app.StepSeconds(1.1f);
        Assert.True(enemies[0].isRemoved, "a dead enemy goes");
        // The rest of it going afterwards scores nothing more.
        ShootersManager.Instance.OnItemPartDeleted(enemies[0].Id, enemies[0]);
        Assert.Equal("1", ScoreShown());
        // The spawner fills the arena again within a second or two.
        app.StepSeconds(2.5f);
        Assert.InRange(ShootersManager.NbWalkingItems(), 2, 3);
    }

    [Fact]
    public void Undoing_a_head_shot_stands_the_enemy_up_where_it_was_shot_walking_by_itself_again()
    {
        using var app = StartGame(new TestApp());
        app.Step(8);
        // A game's shots are not in the history: the shot to undo comes after the game was stopped, the enemies
        // still walking in the arena.
        ShootersManager.Instance.StopShooterButton();
        app.StepSeconds(1f);
        var enemy = Enemies()[0];
        var head = PartOf(enemy, CategoryType.Heads);
        // Where the enemy stood when the shot's command ran (it walks on while the tap is taken).
        var history = Plinthos.Commands.CommandsManager.Instance;
        Vector3? shotAt = null;
        var shotFacing = Quaternion.Identity;
        // Notes the position and facing at the first command applied to the current history.
        // Commands of another manager instance and later commands are ignored, so the fall that
        // follows cannot overwrite the values.
        void Record(Plinthos.Commands.ActionCommandType _)
        {
            if (!ReferenceEquals(Plinthos.Commands.CommandsManager.Instance, history) || shotAt != null) return;
            shotAt = enemy.PivotObject.Transform.Position;
            shotFacing = enemy.PivotObject.Transform.Rotation;
        }
        Plinthos.Commands.CommandsManager.CommandApplied += Record;
        try { ShootByTap(app, head); }
        finally { Plinthos.Commands.CommandsManager.CommandApplied -= Record; }
        Assert.NotNull(shotAt);
        app.StepSeconds(1.5f);
        // The wait outlasts the fall, so the undo has to revive an enemy that is really gone and
        // has lost its navigation agent, not just one that is still falling.
        Assert.True(enemy.isRemoved && head.isRemoved);
        Assert.False(NavMeshAgentsManager.Instance.HasActiveAgent(enemy.Id));

        Plinthos.Commands.CommandsManager.Instance.Undo();
        Assert.False(enemy.isRemoved, "undo did not bring the enemy back");
        Assert.False(head.isRemoved, "undo did not bring the head back");
        // A head that came back loose has no top parent; the 0 then makes the comparison fail with
        // a clear message instead of a null reference.
        Assert.Equal(enemy.Id, head.GetTopParentElement(false, out var top) ? top.Id : 0);
        Assert.Equal(KinematicType.Fix, enemy.KinematicType);
        // Checked before any further frame, because the revived enemy walks on from the next step
        // and would leave the 5 centimetres or so of tolerance.
        Assert.True(Vector3.Distance(shotAt.Value, enemy.PivotObject.Transform.Position) < 0.05f, "stood up at " + enemy.PivotObject.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(shotFacing, enemy.PivotObject.Transform.Rotation)) > 0.999f);
        app.Step();
        // The agent is looked up only after a step, which gives the enemy time to get it back.
        // Automatic means that it walks by itself again and does not merely stand there.
        Assert.True(NavMeshAgentsManager.Instance.Agents.TryGetValue(enemy.Id, out var agent));
        Assert.Equal(BehaviorType.Automatic, agent.BehaviorType);
        // The delayed death does not take it back.
        app.StepSeconds(1.5f);
        Assert.False(enemy.isRemoved);
    }

    [Fact]
    public void A_games_shots_stay_out_of_the_history_so_that_undoing_after_the_game_never_meets_its_enemies()
    {
        using var app = StartGame(new TestApp());
        app.Step(8);
        var history = Plinthos.Commands.CommandsManager.Instance;
        for (int shot = 0; shot < 3; shot++)
        {
            // The second shot kills and the other two only wound, so both outcomes are tried
            // against the history. LivingPart picks a new target each time, because the enemy shot
            // before may be dead.
            Shoot(app, LivingPart(shot == 1 ? CategoryType.Heads : CategoryType.LeftUpperLeg));
            // The spawner drops new enemies in for the dead.
            app.StepSeconds(2.5f);
        }
        Assert.Empty(history.Commands);
        Assert.False(history.ShouldUndoBeDisplayed());

        // Stopped from the in-game menu, the arena stays as the game left it, and undo finds nothing of the game.
        ShootersManager.Instance.StopShooterButton();
        app.StepSeconds(1f);
        int errors = app.ErrorMark;
        var leftByTheGame = CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        // Undo is called five times although there is nothing to undo. Each call on the empty
        // history must do nothing and log no error, even with time passing in between.
        for (int i = 0; i < 5; i++)
        {
            history.Undo();
            app.StepSeconds(0.5f);
        }
        Assert.Equal(leftByTheGame, CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess));
        Assert.Empty(app.ErrorsSince(errors));
    }

    [Fact]
    public void The_count_down_ends_the_game_with_its_score_and_best_score_which_survive_a_restart()
    {
        // Not a using declaration, because the restart further down puts another app into this
        // variable. The finally block disposes whichever one is held at the end.
        var app = StartGame(new TestApp());
        try
        {
            app.Step(8);
            Shoot(app, PartOf(Enemies()[0], CategoryType.Heads));
            // The frames stepped before the shot have used up a fraction of a second, so after 59
            // more less than one second is left. Rounded up, that shows as 0:01, and the game-over
            // panel must not be there yet.
            app.StepSeconds(59f, 0.1f);
            Assert.Equal("0:01", TimeShown(app));
            Assert.Null(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
            app.StepSeconds(1.05f, 0.1f);
            Assert.Equal("0:00", TimeShown(app));
            Assert.NotNull(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
            Assert.Equal("1", app.Object(ShooterBuilder.GameOverScoreName).GetComponent<Engine.UI.Text>().Value);
            Assert.Equal("1", app.Object(ShooterBuilder.GameOverBestScoreName).GetComponent<Engine.UI.Text>().Value);
            Assert.True(ShootersManager.Instance.IsOn, "the game stays on under its game-over panel");
            Assert.False(ShootersManager.Instance.ShootersMB.IsSpawning);
            // Play again: a new game starts from 0; an equal or lower score keeps the best as it is.
            app.Click(ShooterBuilder.GameOverRestartButtonName);
            Assert.Equal("0", ScoreShown());
            Assert.Equal("1:00", TimeShown(app));
            Assert.Null(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
            // NewScore returns the best score after taking the new one into account, so an equal
            // score and a lower one both give 1.
            Assert.Equal(1, BestScoresManager.Instance.NewScore(1));
            Assert.Equal(1, BestScoresManager.Instance.NewScore(0));
            // The best score is read again after the restart, both through its manager and
            // straight from the key-value store, which shows that it was saved and not only kept
            // in memory.
            app = Files.CreationsRoad.Restart(app);
            Assert.Equal(1, BestScoresManager.Instance.BestScore);
            Assert.Equal(1, KeyValueStore.Instance.GetInt(BestScoresManager.BestScoreShooterKey));
        }
        finally
        {
            app.Dispose();
        }
    }

    [Fact]
    public void Pause_stops_the_count_down_and_the_spawner_resume_goes_on_and_escape_pauses_then_leaves()
    {
        using var app = StartGame(new TestApp());
        app.StepSeconds(3.05f);
        Assert.Equal("0:57", TimeShown(app));
        app.Click(FieldNames.TopLeftPauseButton);
        Assert.True(ShootersManager.Instance.IsPaused);
        Assert.NotNull(app.Scene.FindActive(ShooterBuilder.PausePanelName));
        int walking = ShootersManager.NbWalkingItems();
        // Five seconds would be enough for the clock to move and for the spawner to add an enemy,
        // so unchanged values show that both stand still.
        app.StepSeconds(5f);
        Assert.Equal("0:57", TimeShown(app));
        Assert.Equal(walking, ShootersManager.NbWalkingItems());
        app.Click(ShooterBuilder.ResumeButtonName);
        Assert.False(ShootersManager.Instance.IsPaused);
        Assert.Null(app.Scene.FindActive(ShooterBuilder.PausePanelName));
        // About 3.95 seconds of play have gone by now, leaving 56.05, still shown as 0:57. The
        // next 0.2 seconds cross the border to 0:56, which shows that the pause neither used up
        // time nor gave any back.
        app.StepSeconds(0.9f);
        Assert.Equal("0:57", TimeShown(app));
        app.StepSeconds(0.2f);
        Assert.Equal("0:56", TimeShown(app));

        // The back key pauses, a second press leaves for the main menu with no creation open.
        app.Script.TapKey(KeyCode.Escape);
        app.Step(5);
        Assert.True(ShootersManager.Instance.IsPaused);
        app.Script.TapKey(KeyCode.Escape);
        app.Step(5);
        Assert.False(ShootersManager.Instance.IsOn);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.False(ScenesManager.Instance.MainMenuScene.IsCurrentCreation);
        // The game is left from its paused state, so the time scale must be back at 1; any other
        // value would slow down or freeze what runs afterwards.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(ItemsManager.Instance.Items);
        // Nothing of the game goes on afterwards.
        app.StepSeconds(3f);
        Assert.DoesNotContain(app.Errors, e => e.Contains("Unexpected when Off"));
        Assert.Empty(GeneratedElementsManager.Instance.GetAllTrunkElements());
    }

    [Fact]
    public void The_pause_panel_restarts_a_new_game_in_the_editor_and_goes_home_to_the_main_menu()
    {
        using var app = StartGame(new TestApp());
        app.StepSeconds(3.05f);
        app.Click(FieldNames.TopLeftPauseButton);
        var panels = ShootersManager.Instance.GamePausedMB;
        Assert.True(panels.IsPausePanelShown);
        app.Click(ShooterBuilder.PauseRestartButtonName);
        Assert.True(ShootersManager.Instance.IsOn);
        // The restart comes from a paused game, so the pause itself has to end as well as its
        // panel; otherwise the new game would stand still at 1:00.
        Assert.False(ShootersManager.Instance.IsPaused);
        Assert.False(panels.IsPausePanelShown);
        Assert.False(panels.IsGameOverPanelShown);
        Assert.Equal("1:00", TimeShown(app));
        // Restarting stays on the in-game screen, whereas the home button below leads to the main
        // menu.
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);

        app.Click(FieldNames.TopLeftPauseButton);
        app.Click(ShooterBuilder.PauseHomeButtonName);
        Assert.False(ShootersManager.Instance.IsOn);
        Assert.False(panels.IsPausePanelShown);
        Assert.Equal(SceneTypes.MainMenu, TestApp.CurrentScreen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_creation_closes_the_pause_and_game_over_panels(bool gameOver)
    {
        using var app = StartGame(new TestApp());
        app.StepSeconds(3.05f);
        var panels = ShootersManager.Instance.GamePausedMB;
        // 3.05 and 58 seconds make 61.05, just past the one-minute game, so the game-over panel is
        // up. The other case pauses early in the game.
        if (gameOver) app.StepSeconds(58f);
        else app.Click(FieldNames.TopLeftPauseButton);
        Assert.True(gameOver ? panels.IsGameOverPanelShown : panels.IsPausePanelShown);

        // Starts a new creation directly, without pressing any button on the open panel, so the
        // panel has to be closed by the new start itself.
        OutOfGameActionsManager.Instance.NewStart(false, false, false, true);
        app.Step(2);

        Assert.False(panels.IsPausePanelShown);
        Assert.False(panels.IsGameOverPanelShown);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
    }

    [Fact]
    public void The_game_hides_the_editing_buttons_while_it_is_on_and_the_editor_gets_them_back()
    {
        using var app = new TestApp();
        app.StartEditor(withFirstCube: false).StepSeconds(1.5f);
        // Help is opened before the game starts, so that the game has something to close.
        app.Scene.FindObjectOfType<Plinthos.Help.TutoHelpMB>().OpenHelp();
        StartGame(app);
        app.Step(2);
        Assert.False(Plinthos.Help.TutoHelpMB.IsHelpOn, "the help panel covers the game");
        var hidden = new[] { "MenuButton", "UndoButtonR", "RedoButtonR", "NavigationSwitcher", "ShowInventoryButton", "LightingAndSkyColorPanelOpenerButton" };
        foreach (var name in hidden) Assert.Null(app.Scene.FindActive(name));
        Assert.NotNull(app.Scene.FindActive(FieldNames.TopLeftPauseButton));
        Assert.NotNull(app.Scene.FindActive(FieldNames.ScoreText));

        // The score is a card that says what it counts, with the number inside it.
        var card = app.Scene.FindActive(FieldNames.ScoreContainer);
        Assert.NotNull(card);
        Assert.NotNull(card.GetComponent<Engine.UI.Image>());
        Assert.Equal("Score", card.Transform.Find(ShooterBuilder.ScoreLabelName).GameObject.GetComponent<Engine.UI.Text>().Value);
        var cardRect = card.GetComponent<Engine.UI.RectTransform>().GetScreenRect();
        var numberRect = ShooterTutorialManager.Instance.ScoreText.RectTransform.GetScreenRect();
        // Z and W of the screen rectangle are its width and height, so the four comparisons check
        // the left, right, lower and upper edges. Half a pixel is allowed for rounding.
        Assert.True(numberRect.X >= cardRect.X - 0.5f && numberRect.X + numberRect.Z <= cardRect.X + cardRect.Z + 0.5f
            && numberRect.Y >= cardRect.Y - 0.5f && numberRect.Y + numberRect.W <= cardRect.Y + cardRect.W + 0.5f, "the score stands outside its card");
        // Siblings are drawn in index order, later ones on top, so the card needs the lower index
        // to stay behind the number.
        Assert.True(card.Transform.GetSiblingIndex() < app.Scene.FindActive(FieldNames.ScoreText).Transform.GetSiblingIndex(), "the card hides the score");

        ShootersManager.Instance.StopShooterButton();
        app.Step(2);
        Assert.NotNull(app.Scene.FindActive("ShowInventoryButton"));
        Assert.NotNull(app.Scene.FindActive("LightingAndSkyColorPanelOpenerButton"));
        Assert.Null(app.Scene.FindActive(FieldNames.ScoreContainer));
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Every_enemy_is_in_view_from_where_the_player_starts_over_the_first_seconds_in_both_orientations(int width, int height)
    {
        using var app = StartGame(new TestApp(screenWidth: width, screenHeight: height));
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        int mostSeen = 0;
        for (int frame = 0; frame < 8 * 30; frame++)
        {
            app.Step();
            var enemies = Enemies();
            foreach (var enemy in enemies)
            {
                var seen = camera.WorldToViewportPoint(enemy.PivotObject.Transform.Position);
                // A viewport point is on the screen when X and Y lie between 0 and 1. Z is the
                // distance in front of the camera and must be checked too, since a point behind it
                // can have X and Y in that range.
                Assert.True(seen.Z > 1f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"{width}x{height}, frame {frame}: an enemy is at {seen}");
            }
            mostSeen = Math.Max(mostSeen, enemies.Count);
        }
        // Makes sure that the third enemy appeared during the 240 frames; with fewer enemies, or
        // none, the loop above would pass without having tested much.
        Assert.Equal(3, mostSeen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_pause_and_game_over_panels_cover_the_count_down_and_the_sand_reaches_past_the_arena(int width, int height)
    {
        using var app = StartGame(new TestApp(screenWidth: width, screenHeight: height));
        app.StepSeconds(2f);
        app.Click(FieldNames.TopLeftPauseButton);
        app.Step(2);
        Assert.NotNull(app.Scene.FindActive(ShooterBuilder.PausePanelName));
        // The count-down is still active under the panel, so the layout check has to find it
        // covered, not absent.
        Assert.NotNull(app.Scene.FindActive(ShooterBuilder.RemainingTimeValueName));
        var faults = new Layout.LayoutCheck(app.Scene, "paused", width > height ? "landscape" : "portrait", "en").Run().Faults;
        Assert.DoesNotContain(faults, f => f.Rule.Contains(ShooterBuilder.PausePanelName) || f.Control.StartsWith("RemainingTime", StringComparison.Ordinal));

        app.Click(ShooterBuilder.ResumeButtonName);
        // With the two seconds before the pause this makes 61, so the game is over and the same
        // layout check can run on the other panel.
        app.StepSeconds(59f, 0.1f);
        Assert.NotNull(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
        faults = new Layout.LayoutCheck(app.Scene, "over", width > height ? "landscape" : "portrait", "en").Run().Faults;
        Assert.DoesNotContain(faults, f => f.Rule.Contains(ShooterBuilder.GameOverPanelName) || f.Control.StartsWith("RemainingTime", StringComparison.Ordinal));

        // The enemies walk within the arena in front of the player, on sand that runs on well past them.
        var surround = app.Scene.FindActive(WorldBuilder.ArenaGroundName + "Surround");
        Assert.NotNull(surround);
        // The surrounding sand is only for the eye: without a collider it cannot be hit by taps or
        // physics.
        Assert.Null(surround.GetComponent<Engine.Physics.Collider>());
        Assert.True(WorldBuilder.ArenaSurroundSize > 20f * ShootersMB.ArenaFar);
        // Half the arena's size is its reach from the centre. It must exceed both the widest
        // sideways position and the farthest point ahead of the player, or enemies could be sent
        // where there is no ground.
        Assert.True(WorldBuilder.ArenaSize / 2f > MathF.Max(ShootersMB.ArenaMaxHalfWidth, MathF.Abs(ShootersMB.PlayerStart.Z + ShootersMB.ArenaFar)),
            "the arena reaches past the walkable ground");
    }

    [Fact]
    public void Restarting_a_finished_game_ends_a_lesson_that_plays_without_an_error()
    {
        using var app = StartGame(new TestApp());
        app.StepSeconds(60.5f, 0.1f);
        Assert.NotNull(app.Scene.FindActive(ShooterBuilder.GameOverPanelName));
        // A lesson started meanwhile (the tutorial plays one when its trigger button is pressed).
        HelpLessons.HelpLessonsTests.WriteLocalLessons(HelpLessons.HelpLessonsTests.Lesson(ButtonId.DeleteButton,
            Enumerable.Range(0, 8).Select(_ => (Plinthos.Help.RecordedAction)new Plinthos.Help.ButtonClickRecordedAction(ButtonId.UndoButton)).ToArray()));
        HelpLessons.HelpLessonsTests.Controller.PlayAnimationButton();
        Assert.True(TestApp.LessonPlays);
        // Only messages logged from here on are searched, so anything logged while the lesson was
        // starting does not count against the restart.
        int mark = Log.Recent.Count;
        app.Click(ShooterBuilder.GameOverRestartButtonName);
        app.Step(3);
        Assert.True(ShootersManager.Instance.IsOn);
        Assert.False(TestApp.LessonPlays);
        Assert.DoesNotContain(Log.Recent.Skip(mark), r => r.Message.Contains("Animation is playing"));
    }
}
