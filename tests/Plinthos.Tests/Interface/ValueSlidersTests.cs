/*
 * Checks the value sliders at three levels: the component's own value, the toolkit slider that
 * displays it, and the setting it controls. SlidersManager gives access to the two sliders of the
 * editor, and the creation speed is read back from ElementCreationParameters, the info text and
 * the saved configuration. The lever tests build their own slider with Lever, then hold or drag it
 * with a simulated pointer. A lever differs from the others in that its knob offset changes the
 * value over time and returns to zero on release.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Files.Configuration;
using Plinthos.Frame.Scene;
using Plinthos.Help;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.UI;

namespace Plinthos.Tests.Interface;

/// <summary>The creation-speed and help-speed sliders, and the spring-loaded lever kind.</summary>
public class ValueSlidersTests
{
    private static ElementCreationParameters CreationParameters(TestApp app) =>
        app.Scene.FindObjectsOfType<ElementCreationParameters>(true).Single();

    [Fact]
    public void Both_sliders_are_found_at_start_and_stand_at_their_start_values()
    {
        using var app = new TestApp().StartEditor();
        var sliders = SlidersManager.Instance;
        // The key order matters here as well as the content: the creation speed comes before the
        // help speed.
        Assert.Equal(new[] { SliderType.GenerationSpeed, SliderType.AnimationSpeedSlider }, sliders.Sliders.Keys.ToArray());
        Assert.Equal(SliderType.GenerationSpeed, sliders.GenerationSpeedSlider.SliderType);
        Assert.Equal(4f, sliders.GenerationSpeedSlider.Value);
        Assert.Equal(4f, CreationParameters(app).ObjectGenerationSpeed);
        Assert.Equal(Constants.AnimationSpeedSliderCoeff, sliders.AnimationSpeedSlider.Value);
        Assert.Equal(Constants.AnimationSpeedSliderCoeff, sliders.AnimationSpeedSlider.Slider.Value);
        Assert.Equal("CreationSpeedSlider", SliderAwakeInitialiser.GetName(SliderType.GenerationSpeed));
        // 7 is cast to the enum to reach the branch for a type without a name; the message must
        // contain the number.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SliderAwakeInitialiser.GetName((SliderType)7));
        Assert.Contains("No name defined for sliderType 7", e.Message);
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The range is 1 to 20. With clamping, 25 becomes 20 and counts as the maximum, and -3 becomes
    /// 1; 19.99 stays just short of the maximum. Without clamping 25 is kept as it is, and a value
    /// beyond the end does not count as the maximum.
    /// </summary>
    [Theory]
    [InlineData(true, 25f, 20f, true)]
    [InlineData(false, 25f, 25f, false)]
    [InlineData(true, 19.99f, 19.99f, false)]
    [InlineData(true, -3f, 1f, false)]
    public void Set_values_are_clamped_to_the_range_only_when_asked(bool useMinMax, float set, float expected, bool isMax)
    {
        using var app = new TestApp().StartEditor();
        var slider = SlidersManager.Instance.GenerationSpeedSlider;
        slider.UseMinMax = useMinMax;
        slider.SetValue(set);
        Assert.Equal(expected, slider.Value);
        Assert.Equal(isMax, slider.IsMaxValue);
        // The toolkit slider stays within its range in either mode: for an unclamped 25 the
        // component holds 25 while the knob stands at 20.
        Assert.Equal(Math.Clamp(set, slider.MinValue, slider.MaxValue), slider.Slider.Value);
        Assert.Equal(expected == slider.MinValue, slider.IsMinValue);
    }

    [Fact]
    public void Bad_values_and_a_missing_toolkit_slider_are_refused_with_their_messages()
    {
        using var app = new TestApp().StartEditor();
        var slider = SlidersManager.Instance.GenerationSpeedSlider;
        var nan = Assert.Throws<ArgumentException>(() => slider.SetValue(float.NaN));
        Assert.Equal("try to set undefined value to slider NotAccelerationSlider", nan.Message);
        // A refused value must leave the earlier one in place, here the starting 4.
        Assert.Equal(4f, slider.Value);
        Assert.Throws<ArgumentException>(() => CreationParameters(app).SetGenerateSpeed(float.PositiveInfinity));
        Assert.Equal(4f, slider.Value);

        // This object has no toolkit slider, so setting a value must fail with a message that
        // names the object.
        var bare = new GameObject("BareSlider", app.Scene).AddComponent<NotAccelerationSlider>();
        var missing = Assert.Throws<NullReferenceException>(() => bare.SetValue(1f));
        Assert.Equal("Slider not found in BareSlider", missing.Message);
    }

    [Fact]
    public void Init_brings_a_slider_back_to_its_start_and_a_value_set_without_call_flags_itself()
    {
        using var app = new TestApp().StartEditor();
        var slider = SlidersManager.Instance.GenerationSpeedSlider;
        slider.SetValue(12f);
        SlidersManager.Instance.ReInitValues();
        Assert.Equal(4f, slider.Value);
        slider.UpdateValueWithoutCallToMethod(9f);
        Assert.Equal(9f, slider.Value);
        // The flag that suppresses the call must be down again afterwards, or a later change of
        // value would be skipped as well.
        Assert.False(slider.SkipCallToMethod);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_creation_speed_slider_shows_in_multiple_creation_and_a_press_on_it_sets_the_speed(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        app.Click("CreateElementThenEditButtonR");
        app.Step(2);
        CreationTypesManager.Instance.SetCreationTypeToSimple();
        app.Step();
        // Simple creation makes one element at a time, so the slider must be absent before the
        // switch to multiple creation.
        Assert.Null(app.Scene.FindActive(FieldNames.CreationSpeedSlider));
        CreationTypesManager.Instance.SetCreationTypeToMultiple();
        app.Step();
        var track = app.Object(FieldNames.CreationSpeedSlider).GetComponent<RectTransform>();
        var r = track.GetScreenRect();
        Assert.True(r.X >= 0 && r.X + r.Z <= width && r.Y >= 0 && r.Y + r.W <= height, "the slider is off screen: " + r);
        // Being inside the screen is not enough: the track must also be the topmost object at its
        // centre, or the tap below would go elsewhere.
        Assert.Equal(track.GameObject.Name, UiInput.RaycastTopmost(track.ScreenCenter)?.GameObject.Name);

        // A press at three quarters of the track: 1 + 0.75 × 19 = 15.25, whole elements per second.
        app.Tap(new Vector2(r.X + r.Z * 0.75f, r.Y + r.W * 0.5f));
        Assert.Equal(15f, CreationParameters(app).ObjectGenerationSpeed);
        // One tap must reach each place that holds or shows the speed, so the same 15 is looked
        // for in the parameters, the slider, the info text and the knob's label.
        Assert.Equal(15f, SlidersManager.Instance.GenerationSpeedSlider.Value);
        Assert.Equal(ButtonId.CreationSpeedSlider, GameSceneButtonsMB.Current.LastClickedButtonId);
        Assert.EndsWith("15", InfoManager.Instance.CurrentText);
        Assert.Equal("15", app.Object(FieldNames.CreationSpeedSlider + "Value").GetComponent<Text>().Value);
        // The wait between elements is the inverse of the speed: at 15 per second, about 0.0667
        // seconds.
        Assert.Equal(1f / 15f, InstantiationChecker.Instance.InstantiationWaitDuration(CreationParameters(app)), 5);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void The_configuration_keeps_the_creation_speed()
    {
        using var app = new TestApp().StartEditor();
        CreationParameters(app).SetGenerateSpeed(11f);
        Assert.True(ConfigurationManager.Instance.SaveConfiguration());
        // Reads the file itself, so the speed must really have been written and not just kept in
        // memory.
        Assert.Contains("<GenerationSpeed>11</GenerationSpeed>", File.ReadAllText(ConfigurationManager.ConfigurationFilePath));
    }

    [Fact]
    public void The_help_speed_slider_sets_the_replay_speed_and_follows_a_speed_set_from_code()
    {
        using var app = new TestApp().StartEditor();
        var controller = app.Scene.FindObjectsOfType<AnimationControllerMB>(true).Single();
        var slider = SlidersManager.Instance.AnimationSpeedSlider;
        // Moves the toolkit slider as a user would, below the component; the controller must pick
        // up the 1.2 from there.
        slider.Slider.Value = 1.2f;
        Assert.Equal(1.2f, controller.SpeedSliderValue);
        controller.InitSlider();
        Assert.Equal(Constants.AnimationSpeedSliderCoeff, slider.Value);
        Assert.Equal(Constants.AnimationSpeedSliderCoeff, slider.Slider.Value);
    }

    // A lever one screen wide along the middle of the screen, over everything.
    private static AccelerationSlider Lever(TestApp app, bool reversed = false)
    {
        var canvasObject = new GameObject("LeverCanvas", app.Scene);
        var canvas = canvasObject.AddComponent<Canvas>();
        // A high sorting order puts the lever above the editor's own canvases, so that presses
        // reach it.
        canvas.SortingOrder = 1000;
        canvasObject.AddComponent<RectTransform>().Stretch();
        var lever = UiKit.Placed(canvasObject.Transform, "Lever", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Screen.Width, 40f));
        lever.GameObject.AddComponent<Image>();
        var knobTrack = UiKit.Stretched(lever.Transform, "LeverTrack");
        var toolkit = knobTrack.AddComponent<Slider>();
        // The range is symmetric around 0, which is the knob's rest position.
        toolkit.MinValue = -100f;
        toolkit.MaxValue = 100f;
        var accel = lever.GameObject.AddComponent<AccelerationSlider>();
        accel.ReverseDirection = reversed;
        // One frame passes before the lever is handed out, so the component can start up and find
        // the slider in its child.
        app.Step();
        return accel;
    }

    [Theory]
    [InlineData(false, -0.1f)]
    [InlineData(true, 0.1f)]
    public void A_lever_held_at_its_end_half_a_screen_from_its_centre_changes_the_value_every_frame(bool reversed, float perFrame)
    {
        using var app = new TestApp().StartEditor();
        var lever = Lever(app, reversed);
        Assert.Same(lever.Transform.GetChild(0).GameObject.GetComponent<Slider>(), lever.Slider);
        lever.SetValue(0f);
        var centre = lever.GameObject.GetComponent<RectTransform>().ScreenCenter;
        // One pixel in from the right edge keeps the pointer on the lever; the expected value
        // below allows for that pixel.
        app.Press(new Vector2(centre.X + Screen.Width * 0.5f - 1f, centre.Y));
        Assert.True(lever.isdragging);
        float before = lever.Value;
        app.Step(5);
        // 0.5 of the screen × coeff 10 × one physics step (0.02 s) per frame, down unless reversed.
        Assert.Equal(before + 5 * perFrame * (Screen.Width * 0.5f - 1f) / (Screen.Width * 0.5f), lever.Value, 3);
        app.Release();
        Assert.False(lever.isdragging);
        float after = lever.Value;
        app.Step(3);
        Assert.Equal(after, lever.Value);
        // On release the knob springs back to 0 while the value it has built up stays.
        Assert.Equal(0f, lever.Slider.Value);
        Assert.NotEqual(0f, after);
    }

    [Fact]
    public void A_lever_dragged_measures_from_where_the_drag_began_and_fixed_steps_ignore_time()
    {
        using var app = new TestApp().StartEditor();
        var lever = Lever(app);
        lever.SetValue(0f);
        var centre = lever.GameObject.GetComponent<RectTransform>().ScreenCenter;
        app.Press(new Vector2(centre.X - 200f, centre.Y));
        // Past the drag threshold the start point becomes the pointer at that moment, so the delta restarts near 0.
        app.MoveTo(new Vector2(centre.X - 180f, centre.Y));
        Assert.Equal(0f, lever.currentDelta, 3);
        app.MoveTo(new Vector2(centre.X - 180f + Screen.Width * 0.25f, centre.Y));
        // The pointer is now a quarter of the screen from the new start point. Measured from the
        // original press it would be 20 pixels more.
        Assert.Equal(0.25f, lever.currentDelta, 3);
        app.Release();
        lever.SetValue(0f);
        lever.IncreaseValueFix(3f);
        // A lever that is not reversed counts downwards, so a step of 3 gives -3, whole and
        // independent of frame time.
        Assert.Equal(-3f, lever.Value);
        lever.Init();
        Assert.Equal(0f, lever.Slider.Value);
    }
}
