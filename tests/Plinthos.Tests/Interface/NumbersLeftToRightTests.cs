/*
 * Starts the editor in Arabic, puts a number into a label or field and compares what the text
 * layout shows with what was written. The comparison goes through OnScreen, which reads the
 * laid-out visual text and not the stored string, so a sign, separator or unit moved by the
 * right-to-left layout shows up as a difference. Two tests write the text themselves; the third
 * moves a slider and lets the app form the text under an Arabic culture.
 */
using System.Globalization;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Play;
using Plinthos.Tools;
using Plinthos.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Interface;

/// <summary>
/// Numbers read left to right in every language: in Arabic the terrain's height field, the number fields beside a
/// selection and the values in the sliders' knobs keep their minus, their separator and their unit where they are written.
/// </summary>
public class NumbersLeftToRightTests
{
    // The label's lines as they stand on screen from the left.
    private static string OnScreen(Text label) => string.Join(" ", label.GetLayout().Lines.Select(l => l.VisualText));

    [Theory]
    [InlineData("-3")]
    [InlineData("37.")]
    [InlineData("12.5")]
    public void In_arabic_the_terrain_height_field_reads_as_typed(string typed)
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        app.Step();
        ToolModeSelector.Instance.SetSetTerrainHeightMode();
        app.Step();
        LanguageManager.Instance.SetLanguage(Core.LanguageType.ar);
        app.Step();
        var field = app.Object(FieldNames.TerrainHeightInputField).GetComponent<InputField>();
        Assert.True(field.GameObject.ActiveInHierarchy);
        // Setting the text without notifying keeps change listeners from acting on a half-typed
        // value such as "37." before it is read back.
        field.SetTextWithoutNotify(typed);
        Assert.Equal(typed, OnScreen(field.TextComponent));
    }

    [Theory]
    [InlineData(FieldNames.AnimationSpeedSlider + "TrackValue", "1.5×")]
    [InlineData(RotationAnimationPanelBuilder.VariatorName + "Value", "-30°")]
    [InlineData(FieldNames.AnimTestingSpeedSlider + "Value", "1\u066B5×")]
    [InlineData("InputField_1", "-3")]
    [InlineData("InputField_3", "-0.75")]
    [InlineData(PrecisionPanelBuilder.StepTextName + "Label", "0.5 u")]
    public void In_arabic_a_number_shown_with_its_unit_reads_as_written(string labelName, string value)
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        LanguageManager.Instance.SetLanguage(Core.LanguageType.ar);
        app.Step();
        var label = app.Scene.FindAll(labelName).Single().GetComponent<Text>();
        // Replaces what the app wrote, so only the layout is under test: "-3" laid out as "3-"
        // would fail.
        label.Value = value;
        Assert.Equal(value, OnScreen(label));
    }

    [Fact]
    public void With_the_arabic_number_format_the_lesson_speed_shows_its_unit_after_its_digits()
    {
        using var app = new TestApp(returningUser: true).StartEditor(withFirstCube: false);
        LanguageManager.Instance.SetLanguage(Core.LanguageType.ar);
        // Set before the help opens and the slider moves, so the speed text is formed under this
        // culture.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        UI.Messages.MessageBoxNeighbours.OpenHelp.Value(false, true);
        app.Step(3);
        app.Click(HelpPanelBuilder.PlayPauseName).Step(3);
        var slider = app.Object(FieldNames.AnimationSpeedSlider + "Track").GetComponent<Slider>();
        slider.Value = slider.MaxValue;
        app.Step();
        var label = app.Object(FieldNames.AnimationSpeedSlider + "TrackValue").GetComponent<Text>();
        Assert.True(label.GameObject.ActiveInHierarchy);
        Assert.EndsWith("×", OnScreen(label));
        // The figure itself is left open: the text must start with a digit from 0 to 9 and end
        // with its unit.
        Assert.Matches("^[0-9]", OnScreen(label));
    }
}
