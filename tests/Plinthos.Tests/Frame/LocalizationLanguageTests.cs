/*
 * Runs language switches on a started TestApp and looks at what reaches the labels, the
 * configuration and the log. The usual path is to add a label, step the app so that its
 * LocalizedText registers and fills in, call SetLanguage, then read the label again. The managers
 * are reached through shared Instance properties, so a test builds its TestApp before it touches
 * them. Error checks take a mark from Log.Recent first and look only at what was logged after it.
 * The later tests follow the text direction from the label's setting through layout to the drawn
 * pixels.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI.Localization;
using Plinthos.Files.Configuration;

namespace Plinthos.Tests.Frame;

/// <summary>Switching the interface language on the running app, and the right-to-left languages.</summary>
public class LocalizationLanguageTests
{
    /// <summary>
    /// The LocalizedText writes into the Text on the same object, so both go on one GameObject. The
    /// key is set after the component is added, and callers step the app before they expect a
    /// value.
    /// </summary>
    private static Text AddLabel(TestApp app, string name, string key)
    {
        var go = new GameObject(name, app.Scene.FindActive("Canvas").Transform);
        go.AddComponent<RectTransform>();
        var text = go.AddComponent<Text>();
        go.AddComponent<LocalizedText>().Key = key;
        return text;
    }

    /// <summary>Errors logged after a point (the app's own start-up is another subsystem's business).</summary>
    private static List<string> ErrorsSince(int mark) =>
        Log.Recent.Skip(mark).Where(r => r.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(r => r.Message).ToList();

    /// <summary>
    /// Counts the calls of Init, to show that a language switch also runs the initializer handed to
    /// LanguageManager.
    /// </summary>
    private sealed class CountingInitializer : IInitializer
    {
        public int Runs;
        public void Init() => Runs++;
    }

    [Fact]
    public void Setting_a_language_refreshes_every_registered_text_and_stores_the_choice_in_the_configuration()
    {
        using var app = new TestApp();
        var yes = AddLabel(app, "YesLabel", "Yes");
        var dog = AddLabel(app, "DogLabel", "Dog");
        app.Step();
        Assert.Equal("Yes", yes.Value);
        // Taken after the first step, so errors from start-up and from registering the labels are
        // not counted.
        int mark = Log.Recent.Count;

        var initializer = new CountingInitializer();
        var languages = LanguageManager.Instance;
        languages.OtherFieldsInitializer = initializer;
        int changed = 0;
        languages.LanguageChanged += () => changed++;

        languages.SetLanguage(LanguageType.fr);
        Assert.Equal("Oui", yes.Value);
        // The label shows the stored text whole, singular and plural with the separator between
        // them; the refresh does not split it.
        Assert.Equal("Un chien£Chiens", dog.Value);
        Assert.Equal(LanguageType.fr, languages.CurrentLanguage);
        Assert.Equal(LanguageType.fr, ConfigurationManager.Instance.GetLanguage());
        // The English table stays available beside the current one, so this lookup gives "Yes"
        // while the label reads "Oui".
        Assert.Equal("Yes", LocalizationManager.Instance.GetLocalizedValue("Yes", useEnglish: true));

        languages.SetLanguage(LanguageType.jp);
        Assert.Equal("はい", yes.Value);
        // Two switches, to French and to Japanese, so the initializer and the event must each have
        // run exactly twice.
        Assert.Equal((2, 2), (initializer.Runs, changed));
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void Loading_the_language_takes_the_one_of_the_live_configuration()
    {
        using var app = new TestApp();
        var yes = AddLabel(app, "YesLabel", "Yes");
        app.Step();

        // Changes only the stored choice. The label follows when LoadLanguage reads the
        // configuration and applies what it finds.
        ConfigurationManager.Instance.SetLanguage(LanguageType.es);
        LanguageManager.Instance.LoadLanguage();

        Assert.Equal("Sí", yes.Value);
        Assert.True(LanguageManager.IsSpanish());

        // A language this build does not know, from a configuration written elsewhere, reads as English.
        ConfigurationManager.Instance.SetLanguage((LanguageType)25);
        // The number 25 has no file name, so the load logs the refusal, falls back to English and
        // does not let the exception out.
        LanguageManager.Instance.LoadLanguage();
        Assert.Equal("Yes", yes.Value);
        Assert.Equal(LanguageType.en, LanguageManager.Instance.CurrentLanguage);
        Assert.Contains("GetFilename not defined for '25'", app.Errors);
    }

    [Fact]
    public void Every_language_loads_without_a_single_error()
    {
        using var app = new TestApp();
        var yes = AddLabel(app, "YesLabel", "Yes");
        app.Step();
        // Entries pair with English by position, so after a switch the table must hold as many
        // entries as it did in English.
        int englishCount = LocalizationManager.Instance.Count;
        int mark = Log.Recent.Count;
        // Collects the label's text under each language. A switch that left the previous text
        // standing would add nothing new and make the final count too small.
        var seen = new HashSet<string>();
        // The list names the languages to leave out, here just the one whose texts are the keys.
        LanguageManager.ForEachLanguage(new List<LanguageType> { LanguageType.no }, language =>
        {
            LanguageManager.Instance.SetLanguage(language);
            Assert.Equal(englishCount, LocalizationManager.Instance.Count);
            seen.Add(yes.Value);
        });
        Assert.Empty(ErrorsSince(mark));
        // Twenty languages less the one left out. The number also needs the word for "Yes" to
        // differ between all nineteen, so a new language that shares a spelling with another would
        // break it.
        Assert.Equal(19, seen.Count);
    }

    [Fact]
    public void A_text_whose_object_was_destroyed_is_skipped_and_dropped_by_the_refresh()
    {
        using var app = new TestApp();
        var kept = AddLabel(app, "KeptLabel", "Yes");
        var gone = AddLabel(app, "GoneLabel", "No");
        app.Step();
        var goneField = gone.GetComponent<LocalizedText>();
        // Proves that the field was registered; without this the later check for its absence would
        // pass for the wrong reason.
        Assert.Contains(goneField, LocalizationManager.Instance.RegisteredTexts);

        int mark = Log.Recent.Count;
        // Destroyed with no app step before the switch, so the refresh itself has to cope with a
        // field whose object has just gone.
        GameObject.DestroyImmediate(gone.GameObject);
        LanguageManager.Instance.SetLanguage(LanguageType.de);

        Assert.Equal("Ja", kept.Value);
        Assert.DoesNotContain(goneField, LocalizationManager.Instance.RegisteredTexts);
        Assert.Empty(ErrorsSince(mark));
    }

    [Fact]
    public void Each_language_test_answers_for_its_own_language_only()
    {
        using var app = new TestApp();
        // Holds the methods, not their results, so each one is asked again after every switch.
        var tests = new Dictionary<LanguageType, Func<bool>>
        {
            [LanguageType.en] = LanguageManager.IsEnglish, [LanguageType.fr] = LanguageManager.IsFrench,
            [LanguageType.no] = LanguageManager.IsNoLanguage, [LanguageType.es] = LanguageManager.IsSpanish,
            [LanguageType.it] = LanguageManager.IsItalian, [LanguageType.po] = LanguageManager.IsPortuguese,
            [LanguageType.de] = LanguageManager.IsGerman, [LanguageType.ru] = LanguageManager.IsRussian,
            [LanguageType.ar] = LanguageManager.IsArabic, [LanguageType.cn] = LanguageManager.IsSimplifiedChinese,
            [LanguageType.jp] = LanguageManager.IsJapanese, [LanguageType.hi] = LanguageManager.IsHindi,
            [LanguageType.bn] = LanguageManager.IsBengali, [LanguageType.fa] = LanguageManager.IsPersian,
            [LanguageType.id] = LanguageManager.IsIndonesian, [LanguageType.ko] = LanguageManager.IsKorean,
            [LanguageType.tr] = LanguageManager.IsTurkish, [LanguageType.vi] = LanguageManager.IsVietnamese,
            [LanguageType.th] = LanguageManager.IsThai, [LanguageType.sw] = LanguageManager.IsSwahili,
        };
        // The loop below visits only what this table lists, so the count guards against an entry
        // being lost. A new language needs a new entry and a higher number here.
        Assert.Equal(20, tests.Count);
        foreach (var language in tests.Keys)
        {
            LanguageManager.Instance.SetLanguage(language);
            // Compares the full list of tests that answer true with the one expected language, so
            // both a silent test and a second one answering true fail.
            Assert.Equal(new[] { language }, tests.Where(t => t.Value()).Select(t => t.Key));
        }
    }

    [Fact]
    public void File_names_follow_the_codes_in_value_order_and_an_unknown_value_is_refused()
    {
        var names = new List<string>();
        // Leaves out three of the twenty languages, so seventeen names are expected. They come in
        // the order in which ForEachLanguage visits the languages, and the comparison below is
        // strict about it.
        LanguageManager.ForEachLanguage(new List<LanguageType> { LanguageType.no, LanguageType.ar, LanguageType.fa }, l => names.Add(LanguageManager.GetFilename(l)));
        Assert.Equal(new[]
        {
            "localizedText_en.json", "localizedText_fr.json", "localizedText_es.json", "localizedText_it.json", "localizedText_po.json",
            "localizedText_de.json", "localizedText_ru.json", "localizedText_cn.json", "localizedText_jp.json", "localizedText_hi.json",
            "localizedText_bn.json", "localizedText_id.json", "localizedText_ko.json", "localizedText_tr.json", "localizedText_vi.json",
            "localizedText_th.json", "localizedText_sw.json",
        }, names);
        // A cast gives an enum any number without complaint, so the refusal has to come from
        // GetFilename at run time. The message carries the number.
        var refused = Assert.Throws<ArgumentException>(() => LanguageManager.GetFilename((LanguageType)20));
        Assert.Equal("GetFilename not defined for '20'", refused.Message);
    }

    [Theory]
    [InlineData(LanguageType.ar)]
    [InlineData(LanguageType.fa)]
    public void Arabic_and_persian_texts_read_right_to_left_except_the_app_tag(LanguageType language)
    {
        using var app = new TestApp();
        var yes = AddLabel(app, "YesLabel", "Yes");
        app.Step();

        LanguageManager.Instance.SetLanguage(language);
        Assert.Equal(TextDirection.RightToLeft, yes.Direction);
        // This one text keeps its left-to-right direction while the current language is still
        // Arabic or Persian, so GetTextDirection looks at the text as well as the language.
        Assert.Equal(TextDirection.LeftToRight, LocalizationManager.GetTextDirection(LocalizationManager.UnshapedText));

        LanguageManager.Instance.SetLanguage(LanguageType.en);
        // Switching back must reset the direction on the same label, not just leave it as the last
        // language set it.
        Assert.Equal(TextDirection.LeftToRight, yes.Direction);
    }

    /// <summary>
    /// The rows pair languages with a typed name or none. Side and direction follow the language,
    /// not the letters: "My house" under Arabic still stands at the right and reads right to left.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.ar, "", TextAlignment.MiddleRight, TextDirection.RightToLeft)]
    [InlineData(LanguageType.ar, "My house", TextAlignment.MiddleRight, TextDirection.RightToLeft)]
    [InlineData(LanguageType.fa, "", TextAlignment.MiddleRight, TextDirection.RightToLeft)]
    [InlineData(LanguageType.en, "", TextAlignment.MiddleLeft, TextDirection.LeftToRight)]
    [InlineData(LanguageType.fr, "Maison", TextAlignment.MiddleLeft, TextDirection.LeftToRight)]
    public void The_creation_name_bar_starts_at_the_right_in_a_right_to_left_language(LanguageType language, string name, TextAlignment alignment, TextDirection direction)
    {
        using var app = new TestApp(returningUser: true);
        app.Step();
        ScenesManager.Instance.ShowInGameScene(false);
        app.Step(2);
        // Rows without a name leave the file name alone, so the bar shows its prompt.
        if (name != "") CurrentCreationManager.Instance.Filename = name;
        LanguageManager.Instance.SetLanguage(language);
        app.Step(2);

        var label = app.Object("CreationNameInputField2").GetComponentInChildren<Text>(true);
        // Looked up before the switch back to English, so the expected prompt is the one of the
        // language under test.
        Assert.Equal(name == "" ? LocalizationManager.Instance.GetLocalizedValue(Plinthos.Frame.Scene.CreationNameView.PromptKey) : name, label.Value);
        Assert.Equal(alignment, label.Alignment);
        Assert.Equal(direction, label.Direction);

        // Back in English the bar reads from the left again.
        LanguageManager.Instance.SetLanguage(LanguageType.en);
        app.Step();
        Assert.Equal(TextAlignment.MiddleLeft, label.Alignment);
        Assert.Equal(TextDirection.LeftToRight, label.Direction);
    }

    [Theory]
    [InlineData(LanguageType.ar, TextDirection.RightToLeft)]
    [InlineData(LanguageType.en, TextDirection.LeftToRight)]
    public void Texts_written_straight_into_a_label_read_in_the_language_s_direction_with_numbers_kept(LanguageType language, TextDirection direction)
    {
        using var app = new TestApp(returningUser: true);
        app.Step();
        ScenesManager.Instance.ShowInGameScene(false);
        app.Step(2);
        // Set before the text is put together, so that the localised part is already in the tested
        // language.
        LanguageManager.Instance.SetLanguage(language);
        // An info text made of a localised part and numbers, as the selection info is.
        string text = LocalizationManager.Instance.GetLocalizedValue("DeleteSelectedElements") + ": (0.50m, 0.50m, 0.50m)";
        Plinthos.UI.InfoManager.Instance.SetInfoAndKeepDisplayed(text, ActionType.MouseMode);
        app.Step();

        var label = app.Scene.FindAll("InfoText_L")[0].GetComponentInChildren<Text>(true);
        Assert.Equal(text, label.Value);
        Assert.Equal(direction, label.Direction);
        // VisualText holds the line in display order from the left, so its start is the left end
        // of the label in either direction.
        var visual = label.GetLayout().Lines[0].VisualText;
        // The numbers stand together in their own order; in Arabic the bracketed part comes last, on the left.
        Assert.Contains("0.50m, 0.50m, 0.50m", visual);
        if (direction == TextDirection.RightToLeft) Assert.StartsWith("(0.50m, 0.50m, 0.50m)", visual);
        else Assert.EndsWith("(0.50m, 0.50m, 0.50m)", visual);
    }

    [Fact]
    public void The_text_service_lays_arabic_out_right_to_left_with_joined_letters()
    {
        using var app = new TestApp();
        var service = TextService.Instance;
        // Lays the text out with wrapping off, then draws it, so the two letters stay on one line
        // and the image can be measured across its width.
        TextImage Draw(string text, TextDirection direction) =>
            service.Rasterize(service.Layout(new TextSettings { Text = text, FontSize = 48, Wrap = false, Direction = direction }), Plinthos.Engine.Rendering.Color.White);

        // Alef is tall and does not join; beh is short. Read right to left, the first letter, alef, stands on the right,
        // also when the Arabic word stands in a line that reads left to right (an Arabic name in English).
        Assert.True(TallInkCentre(Draw("\u0627\u0628", TextDirection.RightToLeft)) > 0.5f);
        Assert.True(TallInkCentre(Draw("\u0627\u0628", TextDirection.LeftToRight)) > 0.5f);

        // Three joined behs take less room than three behs kept apart by zero-width non-joiners.
        float joined = service.Layout(new TextSettings { Text = "\u0628\u0628\u0628", FontSize = 48, Wrap = false, Direction = TextDirection.RightToLeft }).Width;
        float apart = service.Layout(new TextSettings { Text = "\u0628\u200C\u0628\u200C\u0628", FontSize = 48, Wrap = false, Direction = TextDirection.RightToLeft }).Width;
        // The non-joiner has no width of its own but stops the letters from joining. Without
        // shaping both widths would be about the same, so the joined word must be at least a tenth
        // narrower to pass.
        Assert.True(joined < apart * 0.9f, "joined " + joined + " apart " + apart);
    }

    /// <summary>Horizontal centre, from 0 (left) to 1 (right), of the ink in the top third of the image: only tall letters reach it.</summary>
    private static float TallInkCentre(TextImage image)
    {
        Assert.False(image.IsEmpty);
        double sum = 0, weight = 0;
        // Start values outside the image on the opposite sides, so the first inked pixel replaces
        // both.
        int left = image.Width, right = -1;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image.AlphaAt(x, y) > 0) { left = Math.Min(left, x); right = Math.Max(right, x); }
        // Skips the blank rows above the ink, so the band is a third of the ink's height and not
        // of the image's.
        int top = 0;
        while (top < image.Height && Enumerable.Range(0, image.Width).All(x => image.AlphaAt(x, top) == 0)) top++;
        int bottom = image.Height - 1;
        while (bottom > top && Enumerable.Range(0, image.Width).All(x => image.AlphaAt(x, bottom) == 0)) bottom--;
        // With ink from row 10 to row 40 the band ends at 10 + 30 / 3 = 20, and rows 10 to 20 are
        // measured.
        int band = top + (bottom - top) / 3;
        for (int y = top; y <= band; y++)
            for (int x = left; x <= right; x++)
            {
                int a = image.AlphaAt(x, y);
                // Weighted by alpha, so the faint pixels of a smoothed edge count for less than
                // full ones. Columns are counted from the left edge of the ink.
                sum += a * (x - left);
                weight += a;
            }
        // With ink in columns 5 to 25 and all tall ink at column 25 this gives 20 / 20 = 1. The
        // Max avoids a division by zero when the ink is one column wide. An image without any ink
        // gives 0 / 0, which is not a number and fails the callers' comparison.
        return (float)(sum / weight / Math.Max(1, right - left));
    }
}
