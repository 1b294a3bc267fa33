/*
 * Drives the help lessons through their controller, the help panel and the hand hints, and checks
 * the state each one leaves behind. Each test starts its own TestApp, fetches the components from
 * the running scene, calls them directly or by clicks, and steps simulated frames or seconds
 * before it asserts. Tests that need known lessons write them first with WriteLocalLessons and
 * then set CurrentAnimationIndex, since the controller works on that index. Timed checks depend on
 * the exact number of frames or seconds stepped, so added steps can change their outcome.
 */
using System.Numerics;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Help;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.HelpLessons;

/// <summary>The lesson controls, the help panel around them, and the looping hand hints.</summary>
public sealed class HelpControlsTests
{
    private static AnimationControllerMB Controller => HelpLessonsTests.Controller;
    /// <summary>
    /// Searched again in the current scene graph on every read, so an app must be running first;
    /// First throws when the scene holds no such component.
    /// </summary>
    private static TutoHelpMB Help => SceneGraph.Current.FindObjectsOfType<TutoHelpMB>(true).First();
    private static DragAnimator Hints => SceneGraph.Current.FindObjectsOfType<DragAnimator>(true).First();

    private static AnimationQX3 Lesson(ButtonId button, params RecordedAction[] steps) => HelpLessonsTests.Lesson(button, steps);

    private static void WriteLocalLessons(params AnimationQX3[] lessons) => HelpLessonsTests.WriteLocalLessons(lessons);

    [Theory]
    [InlineData(ButtonId.DeleteButton, ToolModeType.Delete)]
    [InlineData(ButtonId.PaintModeButton, ToolModeType.Paint)]
    [InlineData(ButtonId.ParentParameterButton, ToolModeType.SetParentElement)]
    [InlineData(ButtonId.CreateElementThenEditButton, ToolModeType.CreateElements)]
    [InlineData(ButtonId.SelectionTypeSingleMultipleSwitcher, ToolModeType.MouseSelection)]
    public void Moving_to_a_lesson_puts_the_editor_in_its_buttons_tool_mode(ButtonId button, ToolModeType expected)
    {
        using var app = new TestApp().StartEditor();
        // The help topic's lesson comes first in the button order, the tested one second.
        WriteLocalLessons(Lesson(ButtonId.HelpButton), Lesson(button));
        // The tool mode checked below belongs to whatever lesson sits at index 1, so the order is
        // confirmed before moving there.
        Assert.Equal(button, HelpAnimationsManager.Instance.Animations[1].ButtonId);
        // Starting at 0 makes NextAnimation a real move to 1, which is what switches the tool.
        Controller.CurrentAnimationIndex = 0;
        Controller.NextAnimation();
        Assert.Equal(1, Controller.CurrentAnimationIndex);
        Assert.Equal(expected, TestApp.CurrentTool);
        Assert.True(InGameUIHandler.Instance.IsVisible(ButtonsManager.GetFieldName(button)));
    }

    [Fact]
    public void With_the_seventeen_lessons_the_index_reads_i_of_17_and_next_and_previous_stop_at_the_ends()
    {
        using var app = new TestApp().StartEditor();
        // Seventeen lessons have indices 0 to 16, while the label counts from 1: index 0 reads
        // "1/17" and index 16 reads "17/17".
        Assert.Equal(17, HelpAnimationsManager.Instance.Animations.Count);
        var c = Controller;
        c.CurrentAnimationIndex = 0;
        c.UpdateCurrentAnimation(true, true, false, true);
        Assert.False(c.PreviousAnimationButton.ActiveSelf);
        Assert.True(c.NextAnimationButton.ActiveSelf);
        Assert.True(c.PlayPauseAnimationButton.ActiveSelf);
        Assert.Equal("1/17", c.GetCurrentAnimationCount());

        c.CurrentAnimationIndex = 16;
        c.UpdateCurrentAnimation(true, true, false, true);
        Assert.Equal("17/17", c.GetCurrentAnimationCount());
        Assert.False(c.NextAnimationButton.ActiveSelf);
        Assert.True(c.PreviousAnimationButton.ActiveSelf);
        // The error count is taken before the call so that Skip leaves just the new entries;
        // Single then demands exactly one, for the refused step past index 16.
        int errors = app.Errors.Count;
        c.NextAnimation();
        Assert.Equal(16, c.CurrentAnimationIndex);
        Assert.Contains("currentAnimationIndex: 16 >= NbAnimations(16) cannot go up", app.Errors.Skip(errors).Single());

        // Loading the current index again does nothing; the step slider's whole values do not run anywhere.
        c.LoadAnimation(16, true);
        Assert.Equal(16, c.CurrentAnimationIndex);
        // Nothing is asserted after these two calls, a whole value and a fractional one, so they
        // can fail the test just by throwing.
        c.AnimationSliderChange(3f);
        c.AnimationSliderChange(3.5f);
    }

    [Fact]
    public void With_two_lessons_neither_next_nor_previous_shows_and_the_speed_slider_shows_only_during_a_lesson()
    {
        using var app = new TestApp().StartEditor();
        // The first lesson has a recorded step because it is played below; the second stays empty,
        // as it is there to make the count two.
        WriteLocalLessons(Lesson(ButtonId.DeleteButton, new ButtonClickRecordedAction(ButtonId.UndoButton)), Lesson(ButtonId.UndoButton));
        var c = Controller;
        // Both ends of the two-lesson list are tried, so the hidden arrows cannot be explained by
        // the index standing at one end.
        foreach (int index in new[] { 0, 1 })
        {
            c.CurrentAnimationIndex = index;
            c.UpdateAnimationControllersButtonsVisibility();
            Assert.False(c.NextAnimationButton.ActiveSelf);
            Assert.False(c.PreviousAnimationButton.ActiveSelf);
            Assert.True(c.PlayPauseAnimationButton.ActiveSelf);
            Assert.False(c.AnimationSpeedSliderGO.ActiveSelf);
        }
        // The speed slider was hidden at both indices before play, so its appearance here comes
        // from the running lesson, and stopping hides it again.
        c.CurrentAnimationIndex = 0;
        c.PlayAnimationButton();
        Assert.True(c.AnimationSpeedSliderGO.ActiveSelf);
        Assert.True(c.StopAnimationButton.ActiveSelf);
        c.StopAnimation();
        Assert.False(c.AnimationSpeedSliderGO.ActiveSelf);
    }

    [Fact]
    public void The_explanation_panel_slides_open_in_eleven_frames_growing_from_its_corner_and_slides_shut()
    {
        using var app = new TestApp().StartEditor();
        app.Click("HelpButtonBottomLeft");
        var c = Controller;
        var panel = c.InfoFullTextPanel.GetComponent<RectTransform>();
        // Shuts the panel first and waits 12 frames, one more than the slide needs, so that the
        // opening below starts from a fully closed panel.
        c.ReduceTextSize();
        app.Step(12);
        Assert.False(c.InfoFullTextPanel.ActiveSelf);

        c.ExtendTextSize();
        Assert.True(c.InfoFullTextPanel.ActiveSelf);
        Assert.True(c.IsInfoPanelSliding);
        // The slide starts at once, before any frame has run: the panel is active, sits at the
        // corner and has scale 0.
        Assert.Equal(c.bottomRightCornerPosition, panel.AnchoredPosition);
        Assert.Equal(0f, panel.Transform.LocalScale.X);
        app.Step(5);
        // The scale grows by a tenth a frame: 0.5 after five frames and 1 after ten.
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 3);
        app.Step(5);
        Assert.Equal(c.panelRealPosition, panel.AnchoredPosition);
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        // The tenth frame puts the panel in its final place, but the sliding flag is cleared one
        // frame later, which makes eleven in all.
        Assert.True(c.IsInfoPanelSliding);
        app.Step();
        Assert.False(c.IsInfoPanelSliding);

        c.ReduceTextSize();
        // The panel has to stay active while it shrinks, or the closing slide could not be seen;
        // it is switched off when the eleven frames are over.
        Assert.True(c.InfoFullTextPanel.ActiveSelf);
        app.Step(11);
        Assert.False(c.InfoFullTextPanel.ActiveSelf);
        Assert.Equal(c.bottomRightCornerPosition, panel.AnchoredPosition);
    }

    [Fact]
    public void The_bottom_info_switch_is_stored_and_opening_help_shows_the_line_again()
    {
        using var app = new TestApp(prepareDataDir: _ => { }).StartEditor();
        var help = Help;
        help.ToggleDisplayHideBottomInfoText();
        Assert.False(TutoHelpMB.IsBottomInfoTextDisplayed);
        // The fallback given is 1, the opposite of the expected 0, so a key that was never written
        // would fail here. The check after OpenHelp uses a fallback of 0 for the same reason.
        Assert.Equal(0, KeyValueStore.Instance.GetInt(TutoHelpMB.DisplayBottomInfoKey, 1));
        Assert.Same(help.HideBottomInfoSprite, help.DisplayHideBottomInfoImage.Sprite);
        Assert.False(InGameUIHandler.Instance.IsVisible("InfoHelpFieldBG_L"));

        // Forced, the line shows whatever the user chose, and a second longer than what forced it.
        TutoHelpMB.ForceDisplayBottomInfo();
        Assert.True(InGameUIHandler.Instance.IsVisible("InfoHelpFieldBG_L"));
        TutoHelpMB.StopForceDisplayBottomInfo();
        // 0.8 seconds after the release the line is still forced; another 0.4 makes 1.2, past the
        // extra second, and the user's hidden setting applies again.
        app.StepSeconds(0.8f);
        Assert.True(TutoHelpMB.IsBottomInfoTextDisplayedForced);
        app.StepSeconds(0.4f);
        Assert.False(TutoHelpMB.IsBottomInfoTextDisplayedForced);
        Assert.False(InGameUIHandler.Instance.IsVisible("InfoHelpFieldBG_L"));

        // Unlike the forced display, opening help changes the stored choice itself, so both the
        // key and the button's sprite go back to the displayed state.
        help.OpenHelp();
        Assert.True(TutoHelpMB.IsBottomInfoTextDisplayed);
        Assert.Equal(1, KeyValueStore.Instance.GetInt(TutoHelpMB.DisplayBottomInfoKey, 0));
        Assert.Same(help.DisplayBottomInfoSprite, help.DisplayHideBottomInfoImage.Sprite);
    }

    [Fact]
    public void The_info_box_button_toggles_help_but_not_during_a_lesson_and_the_auto_play_switch_chains_lessons()
    {
        using var app = new TestApp().StartEditor();
        // Both lessons hold a recorded step, because the second must also be seen playing once the
        // first leads on to it.
        WriteLocalLessons(Lesson(ButtonId.DeleteButton, new ButtonClickRecordedAction(ButtonId.UndoButton)), Lesson(ButtonId.UndoButton, new ButtonClickRecordedAction(ButtonId.UndoButton)));
        var help = Help;
        help.InfoBoxButton();
        Assert.True(TutoHelpMB.IsHelpOn);
        Assert.True(help.HelpModeIndicatorPanel.ActiveSelf);
        // Asking for help that is already open leaves it open.
        help.ShowHelp(true);
        Assert.True(TutoHelpMB.IsHelpOn);

        Controller.CurrentAnimationIndex = 0;
        Controller.PlayAnimationButton();
        // The same button that opened help is ignored here because a lesson is playing: neither
        // the help nor the lesson ends.
        help.InfoBoxButton();
        Assert.True(TutoHelpMB.IsHelpOn);
        Assert.True(TestApp.LessonPlays);

        // With auto-play on, the end of a lesson starts the next; the lesson's end leaves help open.
        help.SetAutoPlayNext(true);
        Assert.True(help.ShouldAutomaticallyPlayNextAnimation());
        // Stops at the first frame where the index leaves 0; 900 frames is the ceiling, and
        // reaching it makes the next assertion fail.
        for (int i = 0; i < 900 && Controller.CurrentAnimationIndex == 0; i++) app.Step();
        Assert.Equal(1, Controller.CurrentAnimationIndex);
        Assert.True(TestApp.LessonPlays);
        Assert.True(TutoHelpMB.IsHelpOn);
        // Switched off while the second lesson runs, then given 20 seconds to finish, which shows
        // that a lesson's natural end does not close help.
        help.SetAutoPlayNext(false);
        app.StepSeconds(20f);
        Assert.False(TestApp.LessonPlays);
        Assert.True(TutoHelpMB.IsHelpOn);

        help.InfoBoxButton();
        Assert.False(TutoHelpMB.IsHelpOn);
        Assert.False(help.HelpModeIndicatorPanel.ActiveSelf);

        // Without its switch the panel says so and plays nothing next.
        help.AutoPlayNext = null;
        int errors = app.Errors.Count;
        Assert.False(help.ShouldAutomaticallyPlayNextAnimation());
        Assert.Contains("AutoPlayNext is null", app.Errors.Skip(errors).Single());
    }

    // With auto-play on, only a lesson watched to its end leads on: one the user stops (the help's close button, the
    // info line's control) starts no other lesson, and the user's creation stays theirs.
    [Theory]
    [InlineData(HelpPanelStop.Close)]
    [InlineData(HelpPanelStop.InfoLineControl)]
    public void A_lesson_stopped_midway_with_auto_play_on_starts_no_next_lesson(HelpPanelStop stop)
    {
        using var app = TestApp.EmptyEditor();
        app.StartLesson(1);
        Help.SetAutoPlayNext(true);
        // One and a half seconds in, the lesson must still be running, otherwise the click below
        // would not be stopping anything.
        app.StepSeconds(1.5f);
        Assert.True(TestApp.LessonPlays);

        switch (stop)
        {
            case HelpPanelStop.Close: app.Click(Plinthos.Frame.Scene.HelpPanelBuilder.CloseName); break;
            case HelpPanelStop.InfoLineControl: app.Click(Plinthos.Frame.Scene.InfoLineBuilder.HideInfoTextButtonName); break;
        }
        // Leaves five seconds for a wrongly chained lesson to start before looking.
        app.StepSeconds(5f);
        Assert.False(TestApp.LessonPlays, "a lesson plays after the user stopped one");
        Assert.True(Plinthos.Commands.CommandsManager.Instance.IsClassicRun);
        // An unchanged index rules out a move to the next lesson, even one that did not start
        // playing.
        Assert.Equal(1, Controller.CurrentAnimationIndex);
        // The info line's control ends the lesson and keeps the help; the close button closes both.
        Assert.Equal(stop == HelpPanelStop.InfoLineControl, TutoHelpMB.IsHelpOn);
    }

    /// <summary>
    /// Each value picks one click in the switch above. A new value needs its own case, as the
    /// switch has no default and would click nothing.
    /// </summary>
    public enum HelpPanelStop { Close, InfoLineControl }

    [Fact]
    public void Closing_help_resets_the_navigation_hints_only_the_first_time_and_clicks_on_skipped_buttons_change_no_topic()
    {
        using var app = new TestApp().StartEditor();
        var help = Help;
        help.OpenHelp();
        // Sets the flag by hand so that a reset can be seen. The first close clears it; after it
        // is set again, the second close leaves it set.
        Plinthos.CameraControl.NavigationSwitcher.Instance.SetFirstSecondsDone();
        help.CloseHelpButton();
        Assert.False(Plinthos.CameraControl.NavigationSwitcher.Instance.FirstSecondsDone);
        Plinthos.CameraControl.NavigationSwitcher.Instance.SetFirstSecondsDone();
        help.OpenHelp();
        help.CloseHelpButton();
        Assert.True(Plinthos.CameraControl.NavigationSwitcher.Instance.FirstSecondsDone);

        // Selects a known topic first, so that a skipped button which did change the topic would
        // show up as a different selected id.
        help.OnButtonClicked(ButtonId.PaintModeButton);
        Assert.Equal(ButtonId.PaintModeButton, HelpButtonHighlighter.Instance.SelectedFieldId);
        foreach (var skipped in new[] { ButtonId.UndoButton, ButtonId.HelpButton, ButtonId.MenuButton })
        {
            help.OnButtonClicked(skipped);
            Assert.Equal(ButtonId.PaintModeButton, HelpButtonHighlighter.Instance.SelectedFieldId);
        }
    }

    [Fact]
    public void A_screenshot_hides_the_help_card_and_the_side_hints_and_gives_them_back()
    {
        using var app = new TestApp().StartEditor();
        var help = Help;
        help.OpenHelp();
        app.Step();
        Assert.True(help.TutoHelpPlayPanel.ActiveSelf);
        InGameUIHandler.Instance.ClearScreen();
        Assert.False(help.TutoHelpPlayPanel.ActiveSelf);
        // A missing hints object counts as hidden here.
        Assert.False(app.InGameManager.NavigationDraggingInfos?.ActiveSelf ?? false);
        InGameUIHandler.Instance.UnClearScreen();
        Assert.True(help.TutoHelpPlayPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720, 0.94f, 0.9f)]
    [InlineData(720, 1280, 0.9f, 0.94f)]
    public void The_help_mode_frame_covers_its_part_of_the_screen_by_orientation(int width, int height, float w, float h)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        (Help.HorCoeffH, Help.HorCoeffV, Help.VertCoeffH, Help.VertCoeffV) = (0.94f, 0.9f, 0.9f, 0.94f);
        Help.OpenHelp();
        app.Step();
        var rect = Help.HelpModeIndicatorPanelRectTransform;
        // The distance between the anchors is the share of the parent that the frame covers, so it
        // can be compared with the coefficient directly.
        Assert.Equal(w, rect.AnchorMax.X - rect.AnchorMin.X, 4);
        Assert.Equal(h, rect.AnchorMax.Y - rect.AnchorMin.Y, 4);
    }

    [Fact]
    public void The_help_texts_mode_shrinks_the_buttons_and_gives_white_text_on_dark_fields()
    {
        using var app = new TestApp().StartEditor();
        // The height is read before the mode changes, to serve both as the base for the reduced
        // size and as the value that must come back.
        float before = ButtonsSizeComputer.Instance.buttonParams.Height;
        HelpTextsDisplayer.Instance.DisplayHelpTexts(true);
        Assert.Equal(before * HelpTextsDisplayer.ReducedButtonCoeff, ButtonsSizeComputer.Instance.buttonParams.Height, 3);
        HelpTextsDisplayer.Instance.DisplayHelpTexts(false);
        Assert.Equal(before, ButtonsSizeComputer.Instance.buttonParams.Height, 3);

        var colors = HelpTextsColors.Instance;
        // Goes through all the enum's values, so a new FieldType is expected to have black text
        // unless it is added to this pattern.
        foreach (var type in Enum.GetValues<FieldType>())
            Assert.Equal(type is FieldType.Create or FieldType.Delete or FieldType.Select ? Engine.Rendering.Color.White : Engine.Rendering.Color.Black, colors.GetTextColor(type));
        // C# lets any integer be cast to an enum, so this asks for a number with no colour of its
        // own and must get the default back.
        Assert.Equal(colors.defaultColor, colors.GetBackgroundColor((FieldType)42));
    }

    [Fact]
    public void A_lesson_started_in_the_3D_world_plays_in_the_workshop_and_gives_the_3D_world_back()
    {
        using var app = new TestApp().StartEditor();
        WriteLocalLessons(Lesson(ButtonId.DeleteButton, new ButtonClickRecordedAction(ButtonId.UndoButton)));
        // The switch comes before play, so that the lesson has a 3D world to leave and to restore
        // when it ends.
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        Controller.CurrentAnimationIndex = 0;
        Controller.PlayAnimationButton();
        Assert.True(TestApp.LessonPlays);
        Assert.False(WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld);
        app.StepSeconds(20f);
        Assert.False(TestApp.LessonPlays);
        Assert.True(WorkshopToWorldSwitchGridManager.Instance.IsIn3DWorld);
    }

    [Fact]
    public void The_drag_hint_loops_untouched_when_asked_again_and_restarts_for_another_drag()
    {
        using var app = new TestApp().StartEditor();
        var hints = Hints;
        var hand = MouseAnimator.Instance;
        hints.UpdateDragging(true, true, true);
        // Start and target lie 0.125 apart around x = 0.75, the middle of the right half, at the
        // same height.
        Assert.Equal(new Vector2(0.6875f, 0.19f), hints.startPosition);
        Assert.Equal(new Vector2(0.8125f, 0.19f), hints.targetPosition);
        // First pass: the resting hand hovers above the start for half a second.
        Assert.True(hand.RightVisible);
        Assert.Equal(HandIcon.NotPressing, hand.RightIcon);
        Assert.Equal(hints.startPosition + hints.VerticalShift, hand.RightPosition);
        // 0.6 seconds is just past the half second of hovering, so the hand is now pressing and
        // moving along the drag.
        app.StepSeconds(0.6f);
        Assert.Equal(HandIcon.SingleTap, hand.RightIcon);
        float x = hand.RightPosition.X;
        // Asked every frame with the same drag, the loop goes on.
        for (int i = 0; i < 5; i++)
        {
            hints.UpdateDragging(true, true, true);
            app.Step();
        }
        // Had a repeated request restarted the loop, the hand would be back at the start with the
        // resting icon instead of further right.
        Assert.True(hand.RightPosition.X > x);
        Assert.Equal(HandIcon.SingleTap, hand.RightIcon);

        // Another side starts again from the first pass, on the left thumb.
        hints.UpdateDragging(true, false, true);
        // The hand changes at once, without a step, and the new start of 0.1875 is the right-hand
        // one moved half a screen to the left.
        Assert.False(hand.RightVisible);
        Assert.True(hand.LeftVisible);
        Assert.Equal(HandIcon.NotPressing, hand.LeftIcon);
        Assert.Equal(new Vector2(0.1875f, 0.19f) + hints.VerticalShift, hand.LeftPosition);

        // Vertical drags go up from below the gesture height.
        hints.UpdateDragging(false, false, true);
        // The start lies 0.25 * 0.33 = 0.0825 below the gesture height of 0.19, at about 0.1075,
        // while x stays at 0.25, the middle of the left half.
        Assert.Equal(0.19f - 0.25f * 0.33f, hints.startPosition.Y, 4);
        Assert.Equal(0.25f, hints.startPosition.X, 4);

        hints.Stop();
        Assert.False(hand.LeftVisible || hand.RightVisible);
        // Waits longer than the hover phase to show that a stopped loop does not bring a hand
        // back.
        app.StepSeconds(3f);
        Assert.False(hand.LeftVisible || hand.RightVisible);
    }

    [Fact]
    public void The_tap_hint_taps_the_target_and_follows_it_and_the_shooter_hooks_drive_the_hints()
    {
        using var app = new TestApp().StartEditor();
        var hints = Hints;
        var hand = MouseAnimator.Instance;
        var world = GeneratedElementsManager.Instance.Elements.Values.First().Position.RealCenterWorldPosition;
        // Called through the shooter's hook and then read on the animator, which proves that the
        // two are connected.
        ShooterTutorialHand.PlayTouch.Value(world);
        Assert.True(hints.isPlayingTouch);
        var at = DragAnimator.GetNormalizedPosition(world);
        Assert.Equal(at + hints.VerticalShift, hand.RightPosition);
        // The hover phase is over after 0.45 seconds: the hand has come down by VerticalShift onto
        // the target and shows the tap icon.
        app.StepSeconds(0.45f);
        Assert.Equal(HandIcon.SingleTap, hand.RightIcon);
        Assert.Equal(at, hand.RightPosition);

        // A new place is followed at the next phase, without starting over.
        var other = world + new Vector3(1f, 0f, 0f);
        ShooterTutorialHand.PlayTouch.Value(other);
        // Another 0.45 seconds leads from the tap back to hovering, and that phase change is where
        // the new position is taken up.
        app.StepSeconds(0.45f);
        Assert.Equal(HandIcon.NotPressing, hand.RightIcon);
        Assert.Equal(DragAnimator.GetNormalizedPosition(other) + hints.VerticalShift, hand.RightPosition);

        // A drag after a tap hint replaces it, even with the values of the last drag.
        ShooterTutorialHand.UpdateDragging.Value(false, false, true);
        Assert.False(hints.isPlayingTouch);
        Assert.True(hints.IsDragging);
        Assert.False(hints.IsTouching);
        // Ends the drag through the hook as well, and both hands must be hidden straight away,
        // with no frame stepped.
        ShooterTutorialHand.Stop.Value();
        Assert.False(hints.IsDragging);
        Assert.False(hand.LeftVisible || hand.RightVisible);
    }
}
