/*
 * Presses scripted keys on the editor screen and checks which shortcut runs, how often, and when
 * none may run. The shortcuts share one gate: some of them stamp the time when they act, and until
 * more than half a second has passed no shortcut acts, not even one that leaves no stamp itself.
 * Frames last 1/30 s, so the gate reopens on the 16th frame after a stamp. The effects are read
 * from shared managers: the camera height, the navigation mode and the command history.
 */
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Input;
using Plinthos.Help;
using Plinthos.InputSystem;
using Plinthos.Play;

namespace Plinthos.Tests.Input;

public class KeyboardShortcutsTests
{
    /// <summary>Counts its runs and undoes: lets a test see what undo and redo acted on.</summary>
    private sealed class CountingCommand : Command
    {
        public int Undone, Redone;
        /// <summary>
        /// Execute succeeds without doing anything, so ExecuteAndSaveCommand accepts the command
        /// and the counters change only through the history.
        /// </summary>
        public CountingCommand(ActionCommandType type) : base(type) { }
        public override bool Execute() => true;
        public override void UnExecute() => Undone++;
        public override void ReExecute() => Redone++;
    }

    private static float CameraHeight => GetObjectHelper.Instance.MainCameraContainerTransform.Position.Y;
    private static bool Walking => NavigationSwitcher.Instance.isCharaterNavigation;

    [Fact]
    public void A_held_stamped_shortcut_repeats_only_once_its_half_second_gate_reopens()
    {
        using var s = new InputScenario();
        s.Script.PressKey(KeyCode.C);
        int switches = 0;
        bool last = Walking;
        // With the first switch on frame 1 and the second on frame 17, a third would come on frame
        // 33, so 31 frames must show exactly two.
        for (int frame = 0; frame < 31; frame++)
        {
            s.Hold(1);
            if (Walking != last) switches++;
            last = Walking;
        }
        // Switched at once, then at the first frame more than 0.5 s later (the 17th), not again within the second.
        Assert.Equal(2, switches);
    }

    [Fact]
    public void R_and_F_move_the_camera_on_every_frame_without_closing_the_gate()
    {
        using var s = new InputScenario();
        float start = CameraHeight;
        s.Script.PressKey(KeyCode.R);
        s.Hold(3);
        // The camera moves by one full step per frame, so three frames of R and one of F leave it
        // two steps above the start.
        Assert.Equal(start + 3 * MainCameraMover.CameraVerticalNavigationSpeedCoeffWorkshop, CameraHeight, 4);
        s.Script.ReleaseKey(KeyCode.R).PressKey(KeyCode.F);
        s.Hold(1);
        Assert.Equal(start + 2 * MainCameraMover.CameraVerticalNavigationSpeedCoeffWorkshop, CameraHeight, 4);
        // F does not stamp: C still acts at once.
        s.Script.ReleaseKey(KeyCode.F).PressKey(KeyCode.C);
        bool before = Walking;
        s.Hold(1);
        Assert.NotEqual(before, Walking);
    }

    [Fact]
    public void The_first_matching_row_wins()
    {
        using var s = new InputScenario();
        float start = CameraHeight;
        bool before = Walking;
        // Both keys are held from the same frame, yet only R acts: the scan stops at the first row
        // that matches, and on the second frame it starts again from the top.
        s.Script.PressKey(KeyCode.R).PressKey(KeyCode.C);
        s.Hold(2);
        Assert.True(CameraHeight > start);
        Assert.Equal(before, Walking);
    }

    [Fact]
    public void After_a_stamped_shortcut_even_R_waits_for_the_half_second()
    {
        using var s = new InputScenario();
        s.Script.PressKey(KeyCode.C);
        s.Hold(1);
        s.Script.ReleaseKey(KeyCode.C).PressKey(KeyCode.R);
        float start = CameraHeight;
        s.Hold(14);   // 0.5 s after the stamp
        Assert.Equal(start, CameraHeight);
        // These frames come 15 and 16 steps after the stamp, and the second of them is past the
        // half second.
        s.Hold(2);
        Assert.True(CameraHeight > start);
    }

    [Fact]
    public void Control_Z_undoes_and_Control_Shift_Z_redoes_and_never_also_undoes()
    {
        using var s = new InputScenario();
        var command = new CountingCommand(ActionCommandType.Color);
        Assert.True(CommandsManager.Instance.ExecuteAndSaveCommand(command));

        s.Script.PressKey(KeyCode.LeftControl).PressKey(KeyCode.Z);
        s.Hold(1);
        Assert.Equal(1, command.Undone);
        // The index points at the last command in force, so -1 means that everything is undone;
        // the redo brings it back to 0.
        Assert.Equal(-1, CommandsManager.Instance.CommandIndex);

        // Control and Z stay down while Shift joins them. The stamp of the undo holds the redo
        // back until the last of the 16 frames, which leaves room for one redo only and would
        // expose an undo that ran first.
        s.Script.PressKey(KeyCode.RightShift);
        s.Hold(16);
        Assert.Equal(1, command.Undone);
        Assert.Equal(1, command.Redone);
        Assert.Equal(0, CommandsManager.Instance.CommandIndex);
    }

    [Fact]
    public void Control_M_keeps_the_current_view_as_the_creation_default_view()
    {
        using var s = new InputScenario();
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        container.Position += new System.Numerics.Vector3(1.5f, 0.75f, -2f);
        var view = container.Position;
        // Makes sure that the view differs from the stored default, so that the match below can
        // come only from the shortcut.
        Assert.NotEqual(view, MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition());

        s.Script.PressKey(KeyCode.LeftControl).PressKey(KeyCode.M);
        s.Hold(1);
        s.Script.ReleaseKey(KeyCode.M).ReleaseKey(KeyCode.LeftControl);
        s.Hold(1);
        Assert.True(System.Numerics.Vector3.Distance(view, MainCameraDefaultData.Instance.GetCurrentDefaultCameraPosition()) < 1e-3f);
        Assert.Equal(Plinthos.UI.InfoManager.Instance.GetText("SetCurrentViewInfo"), Plinthos.UI.InfoManager.Instance.CurrentText);
    }

    [Fact]
    public void C_clicks_as_it_switches_the_navigation()
    {
        using var s = new InputScenario();
        // Counted beforehand and compared as a difference, so ticks played earlier do not matter.
        int clicks = Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick");
        s.Script.PressKey(KeyCode.C);
        s.Hold(1);
        Assert.Equal(clicks + 1, Plinthos.Engine.Audio.AudioSystem.Plays.Count(p => p.ClipName == "Sounds/Tick"));
    }

    [Fact]
    public void C_with_a_modifier_still_switches_the_navigation()
    {
        using var s = new InputScenario();
        bool before = Walking;
        // The row for C does not ask for modifiers to be up, so Control does not block it.
        s.Script.PressKey(KeyCode.LeftControl).PressKey(KeyCode.C);
        s.Hold(1);
        Assert.NotEqual(before, Walking);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_shortcut_runs_during_a_help_animation_or_the_shooter_game(bool helpAnimation, bool shooter)
    {
        using var s = new InputScenario();
        if (helpAnimation) s.App.StartLesson();
        s.App.FlagShooterGameOn(shooter);
        float start = CameraHeight;
        bool before = Walking;
        s.Script.PressKey(KeyCode.C);
        s.Hold(2);
        s.Script.ReleaseKey(KeyCode.C).PressKey(KeyCode.R);
        s.Hold(2);
        Assert.Equal(before, Walking);
        Assert.Equal(start, CameraHeight);

        if (helpAnimation) s.App.StopLesson();
        s.App.FlagShooterGameOn(false);
        // R is still held from the blocked phase, so the camera rises without a new key press as
        // soon as neither state is on.
        s.Hold(1);
        Assert.True(CameraHeight > start);
    }

    [Fact]
    public void Touches_simulated_with_keys_put_every_finger_at_the_held_key_place()
    {
        using var s = new InputScenario();
        var touch = new KeyboardSimulateTouch();
        s.Script.PressKey(KeyCode.T).PressKey(KeyCode.Y);
        s.Hold(1);
        Assert.Equal(2, touch.GetTouchCount());
        Assert.Equal(new System.Numerics.Vector2(320, 360), touch.GetPosition(0));
        // The number of held keys gives the touch count, but the index does not pick a place: both
        // touches lie where the held key puts them.
        Assert.Equal(new System.Numerics.Vector2(320, 360), touch.GetPosition(1));
        s.Script.ReleaseKey(KeyCode.T).ReleaseKey(KeyCode.Y).PressKey(KeyCode.U);
        s.Hold(1);
        Assert.Equal(new System.Numerics.Vector2(970, 370), touch.GetPosition(0));
        // An index without a key is answered with false and a logged error rather than an
        // exception.
        Assert.False(touch.IsPressed(3));
        Assert.Contains(s.NewErrors, e => e.Contains("not defined for 3"));
    }
}
