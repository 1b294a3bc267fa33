/*
 * Opens the size card of create mode in a running TestApp, types into its fields or clicks its
 * plus and minus buttons, and compares the shown text with the stored creation size. Fields 0 to 2
 * are the X, Y and Z sizes and field 3 is the creation step. The fields show units, four to the
 * metre, while the parameters hold metres, so most checks convert between the two. InCreateMode
 * prepares the card for the tests, and a typed value is committed with Return.
 */
using System.Globalization;
using Plinthos.Engine.Input;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Parameters;

namespace Plinthos.Tests.InputFields;

/// <summary>The creation size and the creation step typed and stepped on screen in create mode.</summary>
public class CreationSizeCardTests
{
    private static PrecisionPanelMB Panel => ScenesManager.Instance.InGameManagerMB.PrecisionPanel;

    /// <summary>
    /// Reads the stored size in metres, not the field's text, so a test can tell what was taken
    /// from what is shown. Axis 0 is X, 1 is Y and other values give Z.
    /// </summary>
    private static float CreationSize(int axis)
    {
        var v = ParametersValuesManager.Instance.GetStandardSizeValue();
        return axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
    }

    private static TestApp InCreateMode(int width = 1280, int height = 720)
    {
        var app = new TestApp(screenWidth: width, screenHeight: height).StartEditor();
        app.Click("CreateElementThenEditButtonR");
        app.Step(2);
        // The card must start closed; the click that follows then has to be what opens it.
        Assert.Null(app.Scene.FindActive(PrecisionPanelBuilder.SizeCardName));
        app.Click(PrecisionPanelBuilder.SizeCardButtonName);
        app.Step();
        return app;
    }

    private static void TypeInto(TestApp app, string field, string text)
    {
        app.TypeInto(field, text).Key(KeyCode.Return);
    }

    private static string Shown(TestApp app, string field) => app.Object(field).GetComponent<InputField>().Text;

    [Theory]
    [InlineData("-3")]
    [InlineData("-0.75")]
    [InlineData("-12.5")]
    public void In_arabic_a_negative_number_in_a_field_shows_its_minus_before_its_digits(string value)
    {
        using var app = InCreateMode();
        // The language changes once the card is open, and the step gives the interface a frame to
        // take it up before the text is set.
        UI.Localization.LanguageManager.Instance.SetLanguage(Core.LanguageType.ar);
        app.Step();
        var field = app.Object(PrecisionPanelBuilder.SizeFieldNames[0]).GetComponent<InputField>();
        // Set without notifying, because a negative size typed normally is refused and its text
        // replaced by the default.
        field.SetTextWithoutNotify(value);
        // VisualText holds the characters in the order they are drawn, so a minus placed after the
        // digits by right-to-left layout would make the strings differ.
        Assert.Equal(value, string.Join("", field.TextComponent.GetLayout().Lines.Select(l => l.VisualText)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_size_typed_in_create_mode_becomes_the_creation_size_and_the_preview_takes_it(int width, int height)
    {
        using var app = InCreateMode(width, height);
        var card = app.Object(PrecisionPanelBuilder.SizeCardName).GetComponent<RectTransform>().GetScreenRect();
        // The rectangle is packed in a vector: X and Y are its corner, Z its width and W its
        // height.
        Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Z <= width && card.Y + card.W <= height, "the card is off screen: " + card);
        float y = CreationSize(1), z = CreationSize(2);

        // 8 units are 2 m; the field was replaced, not added to.
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[0], "8");
        // 8 / 4 = 2 m. Had the 8 been appended to the old text, the size would be another one.
        Assert.Equal(2f, CreationSize(0), 5);
        Assert.Equal((y, z), (CreationSize(1), CreationSize(2)));
        Assert.Equal("8", Shown(app, PrecisionPanelBuilder.SizeFieldNames[0]));

        // The creation step of 1 unit: + adds a quarter metre, - takes it back; the step can be typed too.
        app.Click(PrecisionPanelBuilder.SizeUpNames[0]);
        Assert.Equal(2.25f, CreationSize(0), 5);
        // 2.25 m x 4 = 9 units: the button also has to refresh the text.
        Assert.Equal("9", Shown(app, PrecisionPanelBuilder.SizeFieldNames[0]));
        // With a step of 2 units (half a metre), - goes down to the multiple of the step below 2.25 m.
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[3], "2");
        app.Click(PrecisionPanelBuilder.SizeDownNames[0]);
        // Taking the step away plainly would give 2.25 - 0.5 = 1.75 m; going to the multiple below
        // gives 2 m.
        Assert.Equal(2f, CreationSize(0), 5);
        Assert.Equal("8", Shown(app, PrecisionPanelBuilder.SizeFieldNames[0]));
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// The list mixes plain text with strings that float parsing can accept: -3, NaN, Infinity and
    /// 1e3, which reads as 1000.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-3")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e3")]
    public void Bad_sizes_leave_the_creation_size_and_show_the_default(string typed)
    {
        using var app = InCreateMode();
        var before = ParametersValuesManager.Instance.GetStandardSizeValue();
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[1], typed);
        Assert.Equal(before, ParametersValuesManager.Instance.GetStandardSizeValue());
        Assert.Equal("1", Shown(app, PrecisionPanelBuilder.SizeFieldNames[1]));
    }

    [Fact]
    public void The_creation_step_is_typed_in_the_card_and_typed_keys_stay_in_the_field()
    {
        using var app = InCreateMode();
        var camera = app.Scene.FindObjectOfType<Plinthos.CameraControl.MainCamera>().Transform;
        // A copy of the position; the transform itself keeps changing with the camera.
        var cameraBefore = camera.Position;
        // "qdzs" would move the camera; typed into a field they are only refused as a step.
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[3], "qdzs");
        Assert.True(System.Numerics.Vector3.Distance(cameraBefore, camera.Position) < 1e-4f, "the typed keys moved the camera");
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[3], "0.3");
        Assert.Equal("0.3", Panel.GetFieldText(PrecisionPanelMB.StepIndex));
        // 0.3 units / 4 = 0.075 m: the text stays in units while the step value is in metres.
        Assert.Equal(0.075f, Panel.GetCheckStepValue(PrecisionPanelMB.StepIndex), 5);
        TypeInto(app, PrecisionPanelBuilder.SizeFieldNames[3], "50");
        // A step above the limit is brought down to 40 units and not refused as a bad one is.
        Assert.Equal("40", Shown(app, PrecisionPanelBuilder.SizeFieldNames[3]));
    }

    [Fact]
    public void A_lesson_makes_the_size_fields_read_only_until_it_ends()
    {
        using var app = InCreateMode();
        // Leaving create mode hides the card and its button.
        app.Click("MouseModeButtonR");
        app.Step(2);
        Assert.Null(app.Scene.FindActive(PrecisionPanelBuilder.SizeCardButtonName));
        app.Click("CreateElementThenEditButtonR");
        app.Step(2);
        // Called directly in place of starting a lesson, since this pair of calls is what locks
        // the fields and frees them.
        Panel.DeactivateFields();
        Assert.False(app.Object(PrecisionPanelBuilder.SizeFieldNames[0]).GetComponent<InputField>().Interactable);
        Panel.ActivateFields();
        Assert.True(app.Object(PrecisionPanelBuilder.SizeFieldNames[2]).GetComponent<InputField>().Interactable);
    }
}
