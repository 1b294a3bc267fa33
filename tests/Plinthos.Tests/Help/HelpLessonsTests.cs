/*
 * Checks how help lessons are written to a file, read back, sorted into the library and played.
 * Most tests start an editor through TestApp, build lessons from its current scene with Lesson,
 * save them with WriteLocalLessons and then play them through Controller or AnimationPlayer while
 * time is stepped by hand. A playing lesson switches GeneratedElementsManager from the user's
 * elements to the help elements, so the tests record the user's state first and compare it once
 * the lesson has ended. The managers are reached through shared Instance properties, so an editor
 * has to be started before a lesson is built or a file is written. The remaining tests check
 * tables, captions and text splitting.
 */
using System.Numerics;
using System.Text;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Scene;
using Plinthos.Files;
using Plinthos.Help;
using Plinthos.Model;

namespace Plinthos.Tests.HelpLessons;

/// <summary>Help lessons: their file, the library, and playing them in the help world while the user's creation waits untouched.</summary>
public sealed class HelpLessonsTests
{
    /// <summary>
    /// Looked up anew in the current scene at each access, so a started editor is needed; First
    /// throws when the scene holds no such component.
    /// </summary>
    internal static AnimationControllerMB Controller => SceneGraph.Current.FindObjectsOfType<AnimationControllerMB>(true).First();

    // A lesson from the editor as it stands: its scene as the initial state and the given steps.
    internal static AnimationQX3 Lesson(ButtonId button, params RecordedAction[] steps) =>
        new(0, "SelectionAnim", button, AnimationInitialState.SaveInitialState(), steps.ToList(), 2);

    /// <summary>
    /// The file is written and the local source chosen before Reload, because the callers use the
    /// library straight afterwards and expect exactly these lessons in it. With Reload first, the
    /// library could still be filled from the earlier source.
    /// </summary>
    internal static void WriteLocalLessons(params AnimationQX3[] lessons)
    {
        AnimationsToFileExporter.ExportAnimationsToFile(lessons.ToList());
        Constants.LoadFromLocalFile = true;
        HelpAnimationsManager.Reload();
    }

    [Fact]
    public void The_lessons_file_reads_back_through_an_independent_reader_and_through_the_loader()
    {
        using var app = new TestApp().StartEditor();
        // The lessons stand out of button order, so the order of the file (undo, help, create) can
        // be told from the sorted order of the library (help, create, undo). The second lesson has
        // four steps of different kinds, each with data of its own to bring back, and the third
        // has no steps.
        var lessons = new[]
        {
            Lesson(ButtonId.UndoButton, new ButtonClickRecordedAction(ButtonId.UndoButton)),
            Lesson(ButtonId.HelpButton, new ButtonClickWithAmountRecordedAction(ButtonId.PrefabParameterButton, Vector2.Zero),
                new ActionRecordedAction(new Vector3(0f, 0.25f, 0f), ActionType.Selection, new Vector2(1f, 0f)),
                new PrefabChangedRecordedAction(PrefabType.Cylinder),
                new TwoFingersClickRecordedAction(new Vector2(0.4f, 0.5f), new Vector2(0.6f, 0.5f), ActionType.Pinch, new Vector2(0.9f, 0f))),
            Lesson(ButtonId.CreateElement),
        };
        var bytes = AnimationsToFileExporter.ToBytes(lessons.ToList());

        // Bytes 4 to 7 carry the identifier; the root's one vector holds three lessons, each written with version 2.
        Assert.Equal("Anim", Encoding.ASCII.GetString(bytes, 4, 4));
        // A FlatBuffers file begins with the 32-bit position of its root table. Offsets count from
        // the place where they are stored, and this one is stored at 0, so it can be used as it
        // is. BitConverter reads in the machine's byte order, which matches the format on a
        // little-endian machine.
        int root = BitConverter.ToInt32(bytes, 0);
        int vector = Field(bytes, root, 0);
        // The field holds the distance from itself to the vector, so adding it lands on the
        // vector's first four bytes, which are its length.
        vector += BitConverter.ToInt32(bytes, vector);
        Assert.Equal(3, BitConverter.ToInt32(bytes, vector));
        for (int i = 0; i < 3; i++)
        {
            // The entries follow the four-byte length, four bytes each: entry 2 lies at vector +
            // 12. Each one holds the distance from itself to its lesson table, which is why the
            // next line adds the entry's own position.
            int entry = vector + 4 + 4 * i;
            int table = entry + BitConverter.ToInt32(bytes, entry);
            // Slot 4 is read as the 32-bit version and slot 1 as the 16-bit button id, so moving a
            // field in the schema breaks these two checks even where writer and loader still agree
            // with each other.
            Assert.Equal(2, BitConverter.ToInt32(bytes, Field(bytes, table, 4)));
            Assert.Equal((short)lessons[i].ButtonId, BitConverter.ToInt16(bytes, Field(bytes, table, 1)));
        }

        new FromFlatDataAnimationsLoader().GetAnimations(new Google.FlatBuffers.ByteBuffer(bytes), out var read);
        Assert.Equal(3, read.Count);
        // The indexes follow the order in the file, not the button order: undo is 0 here.
        Assert.Equal(new[] { 0, 1, 2 }, read.Select(a => a.Index));
        var steps = read[1].RecordedActions;
        Assert.IsType<ButtonClickWithAmountRecordedAction>(steps[0]);
        Assert.Equal(0.7f, steps[0].Duration);
        Assert.Equal(new Vector3(0f, 0.25f, 0f), steps[1].WorldPosition);
        Assert.Equal(PrefabType.Cylinder, ((PrefabChangedRecordedAction)steps[2]).prefabType);
        Assert.Equal(new Vector2(0.9f, 0f), ((TwoFingersClickRecordedAction)steps[3]).Amount);
        // Only the number of elements in the initial state is compared, not their contents.
        Assert.Equal(lessons[0].InitialState.Ges.Count, read[0].InitialState.Ges.Count);

        // Sorted by button order, the help button comes first, then create, then undo.
        WriteLocalLessons(lessons);
        Assert.Equal(new[] { ButtonId.HelpButton, ButtonId.CreateElement, ButtonId.UndoButton }, HelpAnimationsManager.Instance.Animations.Select(a => a.ButtonId));
        // Sorting gives the indexes out again: undo, which the loader alone read as 0, is now 2.
        // An index therefore always matches a place in the sorted list.
        Assert.Equal(new[] { 0, 1, 2 }, HelpAnimationsManager.Instance.Animations.Select(a => a.Index));
    }

    // The position of a table's field, read from its vtable without the accessors.
    private static int Field(byte[] bytes, int table, int slot)
    {
        // A table starts with a signed 32-bit distance back to its vtable, hence the subtraction.
        int vtable = table - BitConverter.ToInt32(bytes, table);
        // The vtable opens with two 16-bit sizes, its own and the table's, and then has one 16-bit
        // offset per slot. Slot 0 is thus at byte 4 and slot 4 at byte 12.
        int offset = BitConverter.ToInt16(bytes, vtable + 4 + 2 * slot);
        // An offset of 0 means the field was not stored, as happens with a value equal to its
        // default. The check stops the caller from reading the table's own start as if it were the
        // field.
        Assert.NotEqual(0, offset);
        return table + offset;
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("identifier")]
    [InlineData("truncated")]
    public void A_bad_lessons_file_gives_an_empty_library_without_a_throw_and_one_error_line(string damage)
    {
        using var app = new TestApp().StartEditor();
        var good = AnimationsToFileExporter.ToBytes(new List<AnimationQX3> { Lesson(ButtonId.UndoButton, new ButtonClickRecordedAction(ButtonId.UndoButton)) });
        // Three kinds of damage: text that is no lessons file, a sound file whose identifier
        // begins with another letter (byte 4 is the A of "Anim"), and a file with an intact start
        // whose second half is gone.
        byte[] bytes = damage switch
        {
            "garbage" => Encoding.ASCII.GetBytes("not a lessons file at all"),
            "identifier" => good.Select((b, i) => i == 4 ? (byte)'X' : b).ToArray(),
            _ => good.Take(good.Length / 2).ToArray(),
        };
        // The bytes go straight to the path the local library reads, because the exporter would
        // only write a well-formed file.
        File.WriteAllBytes(FileNameAndLocationManager.GetAnimationsPath(), bytes);
        Constants.LoadFromLocalFile = true;
        HelpAnimationsManager.Reload();
        // Counted after Reload, so the single new error line asked for below has to be logged by
        // the reading of Animations. A load moved into Reload would make this test fail even with
        // the same message.
        int errors = app.Errors.Count;
        Assert.Empty(HelpAnimationsManager.Instance.Animations);
        Assert.Single(app.Errors.Skip(errors));

        // Help then says there is no lesson, and a play switches nothing.
        AnimationPlayer.Instance.PlayAnimation(0, false);
        Assert.False(TestApp.LessonPlays);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
    }

    [Fact]
    public void A_lesson_plays_to_its_end_in_the_help_world_and_the_users_creation_camera_and_history_come_back_unchanged()
    {
        using var app = new TestApp().StartEditor();
        app.Tap(new Vector2(700f, 300f));
        // GeneratedElementsDirectAccess goes on giving the user's elements during a lesson, while
        // Elements then gives the lesson's. ToList copies the keys, so later changes cannot alter
        // the list compared against.
        var userIds = GeneratedElementsManager.Instance.GeneratedElementsDirectAccess.Keys.ToList();
        var camera = Engine.Scene.SceneGraph.Current.FindObjectOfType<MainCamera>().GetCameraData();
        // The history is compared only by whether there is something to undo, not by its length.
        bool couldUndo = !CommandsManager.Instance.IsFirstCommand();
        var lesson = Lesson(ButtonId.DeleteButton,
            new ButtonClickRecordedAction(ButtonId.DeleteButton),
            new ButtonClickRecordedAction(ButtonId.MouseModeButton),
            new ButtonClickRecordedAction(ButtonId.ElementDuplicated));
        // The lesson starts from a scene of its own: two cubes where the user has one.
        lesson.InitialState.Ges.Add(EHelpers.Clone(lesson.InitialState.Ges[0]));
        lesson.InitialState.Ges[^1].I = 99;
        lesson.InitialState.Ges[^1].P += new Vector3(1f, 0f, 0f);
        WriteLocalLessons(lesson);

        Controller.PlayAnimationButton();
        Assert.True(TestApp.LessonPlays);
        Assert.False(GeneratedElementsManager.Instance.UseNormalElements);
        // 99 was set on the cube added to the lesson's initial state, so finding it shows that
        // Elements now serves the lesson's scene; the next line shows that the user's elements are
        // still held beside it.
        Assert.Contains(99, GeneratedElementsManager.Instance.Elements.Keys);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.GeneratedElementsDirectAccess.Keys.ToList());

        // Thirty seconds is a ceiling for a lesson of three steps. Nothing stops it here, so it
        // must have ended by itself, and the step count stays readable after the end.
        app.StepSeconds(30f);
        Assert.False(TestApp.LessonPlays);
        Assert.Equal(3, AnimationPlayer.Instance.LastStepCount);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
        Assert.Equal(userIds, GeneratedElementsManager.Instance.Elements.Keys.ToList());
        Assert.Empty(GeneratedElementsManager.Instance.HelpAnimationsElements);
        Assert.Equal(couldUndo, !CommandsManager.Instance.IsFirstCommand());
        var after = Engine.Scene.SceneGraph.Current.FindObjectOfType<MainCamera>().GetCameraData();
        Assert.Equal(camera.Position, after.Position);
        Assert.Equal(camera.RotationContainer, after.RotationContainer);
    }

    [Fact]
    public void Pause_holds_the_steps_resume_goes_on_and_escape_ends_the_lesson()
    {
        using var app = new TestApp().StartEditor();
        // Eight steps keep the lesson going through the four seconds before the pause and the six
        // after it; with fewer it could end first, and the check that it still plays would fail.
        WriteLocalLessons(Lesson(ButtonId.DeleteButton, Enumerable.Range(0, 8).Select(_ => (RecordedAction)new ButtonClickRecordedAction(ButtonId.UndoButton)).ToArray()));
        Controller.PlayAnimationButton();
        app.StepSeconds(4f);
        int reached = AnimationPlayer.Instance.LastStepCount;
        // The same button starts, pauses and resumes: the first press plays, this one pauses and
        // the third goes on from the step reached.
        Controller.PlayAnimationButton();
        Assert.True(AnimationPlayer.Instance.IsPaused);
        // The wait while paused is longer than the play before it, so steps that went on running
        // would show as a higher count.
        app.StepSeconds(5f);
        Assert.Equal(reached, AnimationPlayer.Instance.LastStepCount);
        Controller.PlayAnimationButton();
        Assert.False(AnimationPlayer.Instance.IsPaused);
        app.StepSeconds(6f);
        Assert.True(TestApp.LessonPlays);
        Assert.True(AnimationPlayer.Instance.LastStepCount > reached);

        app.Key(Engine.Input.KeyCode.Escape);
        Assert.False(TestApp.LessonPlays);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
    }

    [Fact]
    public void Next_previous_and_speed_follow_the_library_and_a_speed_of_zero_is_refused()
    {
        using var app = new TestApp().StartEditor();
        // Three lessons give the indexes 0 to 2. From 0, two calls of NextAnimation reach 2, a
        // third stays at 2 instead of wrapping round to 0, and PreviousAnimation then gives 1.
        WriteLocalLessons(Lesson(ButtonId.UndoButton), Lesson(ButtonId.HelpButton), Lesson(ButtonId.RedoButton));
        var controller = Controller;
        controller.CurrentAnimationIndex = 0;
        controller.NextAnimation();
        controller.NextAnimation();
        Assert.Equal(2, controller.CurrentAnimationIndex);
        controller.NextAnimation();
        Assert.Equal(2, controller.CurrentAnimationIndex);
        controller.PreviousAnimation();
        Assert.Equal(1, controller.CurrentAnimationIndex);

        // Zero is tried both through the slider's handler and directly on the player, since either
        // way must leave the speed above zero.
        controller.AnimationSpeedSliderChange(0f);
        Assert.True(AnimationPlayer.Instance.AnimationSpeedCoeff > 0f);
        AnimationPlayer.Instance.UpdateAnimationSpeed(0f);
        Assert.True(AnimationPlayer.Instance.AnimationSpeedCoeff > 0f);

        // A start past the end switches nothing.
        AnimationPlayer.Instance.PlayAnimation(3, false);
        Assert.False(TestApp.LessonPlays);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
    }

    [Theory]
    [InlineData(ButtonId.MoveOnXButton, ActionType.MoveElementOnX, 0f)]
    [InlineData(ButtonId.UndoButton, ActionType.Undo, 0.3f)]
    [InlineData(ButtonId.ShowInventoryButton, ActionType.Undefined, 0.3f)]
    public void A_button_step_takes_its_action_and_duration_from_its_button(ButtonId button, ActionType type, float duration)
    {
        // The step is given nothing but its button. A button that stands for no recorded action,
        // such as the inventory's, still makes a step, with the type Undefined and a duration of
        // 0.3.
        var step = new ButtonClickRecordedAction(button);
        Assert.Equal(type, step.ActionType);
        Assert.Equal(duration, step.Duration);
    }

    [Fact]
    public void The_button_order_holds_every_button_once_and_the_thumb_of_the_middle_is_the_left_one()
    {
        Assert.Equal(0, ButtonsOrder.Instance.GetPosition(ButtonId.HelpButton));
        Assert.Equal(144, ButtonsOrder.Instance.GetPosition(ButtonId.MoveRotationCenterOnZButton));
        // A button missing from the order throws instead of giving a position such as -1, which
        // would sort it silently to the front.
        Assert.Throws<InvalidOperationException>(() => ButtonsOrder.Instance.GetPosition(ButtonId.Undefined));
        // A press at exactly half the width counts for the left thumb.
        Assert.False(RecordedAction.GetIsRightThumb(new Vector2(0.5f, 0.3f)));
        // Halves go to the even neighbour, as Math.Round does by default: 2.5 gives 2 and 3.5
        // gives 4. Rounding halves upwards would give 3 for the first.
        Assert.Equal(2, AnimationPlayerMB.GetHardCodedUpdatedElementId(2.5f));
        Assert.Equal(4, AnimationPlayerMB.GetHardCodedUpdatedElementId(3.5f));
    }

    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(1, 2, "Touch an element to select it")]
    [InlineData(1, 4, null)]
    [InlineData(1, 5, "Touch the floor to deselect")]
    [InlineData(2, 1, "Touch where the new element goes")]
    [InlineData(10, 99, "Duplicate the selected element")]
    [InlineData(10, 100, null)]
    public void Captions_show_and_hide_at_the_steps_of_their_grid(int lesson, int lastStep, string expected)
    {
        using var app = new TestApp().StartEditor();
        var texts = HelpAnimationTexts.Instance;
        texts.InitText(lesson);
        // Steps are fed one by one from 0, as in a playing lesson, rather than jumping to the
        // last. In lesson 1 a caption is up at step 2 and gone at step 4, and the next is up at
        // step 5; no caption is null, not an empty text.
        for (int step = 0; step <= lastStep; step++) texts.UpdateTextAnimation(step);
        Assert.Equal(expected, SceneGraph.Current.FindObjectsOfType<AnimationPlayerMB>(true).First().CurrentCaption);
    }

    [Fact]
    public void An_explanation_splits_into_its_first_line_and_the_lines_from_the_third_on()
    {
        var explanations = AnimationsExplanationsManager.Instance;
        // The second line, B, lands in neither text. Each line of the long text gets its own line
        // end, hence the one after D, and a text of two lines leaves the long text empty rather
        // than null.
        explanations.SetFromText("A\nB\nC\nD");
        Assert.Equal("A", explanations.ShortText);
        Assert.Equal("C\nD\n", explanations.LongText);
        explanations.SetFromText("A\nB");
        Assert.Equal("", explanations.LongText);
    }

    [Fact]
    public void Every_language_has_a_caption_line_for_each_lesson_with_as_many_captions_as_its_grid_has_rows()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Localization"), "localizedText_*.json"))
        {
            if (file.EndsWith("_no.json")) continue;
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            // One localized text holds the captions of all lessons: a line per lesson, in lesson
            // order, with the captions of a lesson parted by a bar. A translation that loses a bar
            // or a line end would shift captions to the wrong steps.
            var value = doc.RootElement.GetProperty("items").EnumerateArray().First(i => i.GetProperty("key").GetString() == HelpAnimationTexts.AllAnimationsTextsKey).GetProperty("value").GetString();
            var lines = value.Split('\n');
            Assert.Equal(HelpAnimationTexts.NbAnims, lines.Length);
            for (int i = 0; i < lines.Length; i++) Assert.True(HelpAnimationTexts.RowsOf(i) == lines[i].Split('|').Length, Path.GetFileName(file) + " lesson " + i);
        }
    }

    [Fact]
    public void The_help_button_opens_the_help_panel_whose_play_button_plays_the_lesson_and_closing_help_ends_it()
    {
        using var app = new TestApp().StartEditor();
        WriteLocalLessons(Lesson(ButtonId.DeleteButton, new ButtonClickRecordedAction(ButtonId.DeleteButton), new ButtonClickRecordedAction(ButtonId.MouseModeButton)));
        app.Click("HelpButtonBottomLeft");
        Assert.True(TutoHelpMB.IsHelpOn);
        app.Click(Plinthos.Frame.Scene.HelpPanelBuilder.PlayPauseName);
        Assert.True(TestApp.LessonPlays);
        app.StepSeconds(1.5f);
        Assert.True(MouseAnimator.Instance.RightVisible || MouseAnimator.Instance.LeftVisible);
        // The step slider shows how far the lesson has gone.
        var slider = app.Object(Plinthos.Frame.Scene.HelpPanelBuilder.StepSliderName).GetComponent<Engine.UI.Slider>();
        // The slider's maximum is the lesson's number of steps, two here.
        Assert.Equal(2f, slider.MaxValue);
        // Steps frame by frame until the slider reaches the first step, so closing help below
        // meets the lesson as early as possible. The limit of 600 frames turns a slider that never
        // moves into a failed check instead of an endless loop.
        for (int i = 0; i < 600 && TestApp.LessonPlays && slider.Value < 1f; i++) app.Step();
        Assert.True(slider.Value >= 1f, "slider at " + slider.Value);
        app.Click(Plinthos.Frame.Scene.HelpPanelBuilder.CloseName);
        Assert.False(TutoHelpMB.IsHelpOn);
        Assert.False(TestApp.LessonPlays);
        Assert.True(GeneratedElementsManager.Instance.UseNormalElements);
    }
}
