/*
 * Tests how LocalizationManager loads a language table, looks texts up and refreshes the
 * registered fields, and then the two text helpers PlaceholderFiller and PronounsRemover. The
 * loading tests start the app with its packaged files, point PackagedResources at a small folder
 * written by UseFiles, and call LoadLocalizedText to replace the table. Items builds the JSON for
 * those files, and AddField makes a label that registers on the next app step. What the loader
 * logs is part of what is checked, so ErrorsSince reads only the entries after a mark taken before
 * the load.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Frame;

/// <summary>Loading, pairing with English by position, lookups and the registered fields, on the running app.</summary>
public class LocalizationManagerTests
{
    /// <summary>
    /// The mark is the value of Log.Recent.Count before the tested call. Failed assertions are not
    /// included, just errors and exceptions.
    /// </summary>
    private static List<string> ErrorsSince(int mark) =>
        Log.Recent.Skip(mark).Where(r => r.Type is LogType.Error or LogType.Exception).Select(r => r.Message).ToList();

    /// <summary>Points the packaged resources at a folder holding the given localisation files.</summary>
    private static string UseFiles(TestApp app, params (string Name, string Json)[] files)
    {
        string root = Path.Combine(app.DataDir, "packaged");
        string folder = Path.Combine(root, LocalizationManager.LocalizationFolder);
        Directory.CreateDirectory(folder);
        foreach (var (name, json) in files) File.WriteAllText(Path.Combine(folder, name), json);
        // Switched after the app has started, so the table already loaded stays in use until the
        // test loads a file itself.
        PackagedResources.Root = root;
        return folder;
    }

    /// <summary>
    /// A null key leaves the property out altogether, so (null, "x") becomes {"value":"x"}. Keys
    /// and values go in unescaped, so they must hold no quotes or backslashes.
    /// </summary>
    private static string Items(params (string Key, string Value)[] items) =>
        "{\"items\":[" + string.Join(",", items.Select(i =>
            "{" + (i.Key == null ? "" : "\"key\":\"" + i.Key + "\",") + "\"value\":\"" + i.Value + "\"}")) + "]}";

    /// <summary>
    /// The Text is added beside the LocalizedText that fills it. The field is written after the
    /// next app step, not here.
    /// </summary>
    private static LocalizedText AddField(TestApp app, string name, string key)
    {
        var canvas = app.Scene.FindActive("Canvas");
        var go = new GameObject(name, canvas.Transform);
        go.AddComponent<RectTransform>();
        go.AddComponent<Text>();
        var field = go.AddComponent<LocalizedText>();
        field.Key = key;
        return field;
    }

    [Fact]
    public void The_app_starts_with_the_english_table_and_root_reads_as_undefined()
    {
        using var app = new TestApp();
        var localization = LocalizationManager.Instance;

        Assert.True(LocalizationManager.IsReady);
        Assert.Equal("Yes", localization.GetLocalizedValue("Yes"));
        // Root has no wording of its own: a lookup for it gives the text of Undefined.
        Assert.Equal(localization.GetLocalizedValue("Undefined"), localization.GetLocalizedValue("Root"));
        // Looks only for the messages of the localisation code, so an unrelated start-up error
        // does not fail this test.
        Assert.DoesNotContain(app.Errors, e => e.StartsWith("Error during read localization") || e.StartsWith("Error during parse localization")
            || e.StartsWith("language data issue") || e.StartsWith("Value cannot be null") || e.StartsWith("Cannot add text"));
    }

    [Fact]
    public void A_missing_key_logs_the_lookup_error_and_gives_an_empty_text()
    {
        using var app = new TestApp();
        var field = AddField(app, "MissingKeyLabel", "NoSuchKeyAnywhere");
        app.Step();

        // The label goes blank and does not show the key; the key appears only in the logged
        // error.
        Assert.Equal("", field.GetComponent<Text>().Value);
        Assert.Contains("Localized Text not found for key 'NoSuchKeyAnywhere'", app.Errors);
        Assert.Equal("", LocalizationManager.Instance.GetLocalizedValue("AlsoMissing", useEnglish: true));
    }

    [Fact]
    public void Entries_pair_with_english_by_position_and_a_longer_language_file_loses_only_its_extra_item()
    {
        using var app = new TestApp();
        // French has one item more than English, so index 2 has no English partner.
        UseFiles(app,
            ("localizedText_en.json", Items(("One", "one"), ("Two", "two"))),
            ("localizedText_fr.json", Items(("One", "un"), ("Two", "deux"), ("Three", "trois"))));
        int mark = Log.Recent.Count;

        var localization = LocalizationManager.Instance;
        localization.LoadLocalizedText("localizedText_fr.json");

        var errors = ErrorsSince(mark);
        // The first error tells that the two files differ and quotes both; the second comes from
        // the item at index 2. The two items before it are still stored.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("language data issue for {\"items\"", errors[0]);
        Assert.Contains(" englishJasonDataAsString: {\"items\"", errors[0]);
        Assert.StartsWith("Cannot add text for i: 2 exception: ", errors[1]);
        Assert.Equal("deux", localization.GetLocalizedValue("Two"));
        Assert.Equal("two", localization.GetLocalizedValue("Two", useEnglish: true));
        Assert.False(localization.HasKey("Three"));
    }

    [Fact]
    public void A_missing_key_in_the_third_item_stops_loading_after_two_entries_and_refreshes_no_field()
    {
        using var app = new TestApp();
        var field = AddField(app, "StoppedLabel", "Yes");
        app.Step();
        Assert.Equal("Yes", field.GetComponent<Text>().Value);

        // The third German item has no key. The English file is complete, so the stop comes from
        // the German side.
        UseFiles(app,
            ("localizedText_en.json", Items(("Yes", "Yes"), ("No", "No"), ("Ok", "OK"), ("Cancel", "Cancel"))),
            ("localizedText_de.json", Items(("Yes", "Ja"), ("No", "Nein"), (null, "In Ordnung"), ("Cancel", "Abbrechen"))));
        int mark = Log.Recent.Count;
        var localization = LocalizationManager.Instance;
        localization.LoadLocalizedText("localizedText_de.json");

        // The index counts from zero, so 2 is the third item. A single error shows that loading
        // stopped there and did not go on to "Cancel".
        Assert.Equal(new[] { "Value cannot be null. i: 2" }, ErrorsSince(mark));
        Assert.Equal(2, localization.Count);
        Assert.Equal("Ja", localization.GetLocalizedValue("Yes"));
        // The table already says "Ja", but the label keeps its old text because a load that stops
        // early does not reach the refresh.
        Assert.Equal("Yes", field.GetComponent<Text>().Value);
    }

    /// <summary>
    /// The rows are JSON that breaks off, valid JSON whose root is an array, and a file without
    /// content. The outcome must be the same for them.
    /// </summary>
    [Theory]
    [InlineData("{\"items\": [ {\"key\": \"A\", ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_malformed_or_unreadable_file_leaves_the_table_empty_and_lookups_give_blanks(string json)
    {
        using var app = new TestApp();
        UseFiles(app, ("localizedText_en.json", json));
        int mark = Log.Recent.Count;

        var localization = LocalizationManager.Instance;
        localization.LoadLocalizedText("localizedText_en.json");

        Assert.Equal(0, localization.Count);
        // "Yes" was in the table when the app started, so a blank shows that the failed load
        // dropped the old entries too.
        Assert.Equal("", localization.GetLocalizedValue("Yes"));
        Assert.NotEmpty(ErrorsSince(mark));
    }

    [Fact]
    public void A_missing_file_logs_its_path_and_a_name_that_leaves_the_folder_is_never_read()
    {
        using var app = new TestApp();
        string folder = UseFiles(app, ("localizedText_en.json", Items(("Yes", "Yes"))));
        // Lies one level above the localisation folder, exactly where the relative name used below
        // would lead. Without a real file there the check would prove nothing.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(folder), "secret.json"), Items(("Yes", "stolen")));
        int mark = Log.Recent.Count;
        var localization = LocalizationManager.Instance;

        localization.LoadLocalizedText("localizedText_xx.json");
        var missing = ErrorsSince(mark).First();
        Assert.StartsWith("Error during read localization file '" + LocalizationManager.GetLocalizationFilePath("localizedText_xx.json") + "'. ", missing);

        localization.LoadLocalizedText("../secret.json");
        Assert.NotEqual("stolen", localization.GetLocalizedValue("Yes"));
    }

    [Fact]
    public void A_named_field_takes_a_new_key_and_an_unknown_field_name_is_refused()
    {
        using var app = new TestApp();
        var field = AddField(app, "FloorAndAxisDisplayedText", "FloorAndAxisDisplayed");
        app.Step();
        var localization = LocalizationManager.Instance;

        // The first argument is the name of the field's object, the second its new key. The label
        // changes within the call, with no app step.
        localization.SetKey("FloorAndAxisDisplayedText", "FloorAndAxisHidden");
        Assert.Equal(localization.GetLocalizedValue("FloorAndAxisHidden"), field.GetComponent<Text>().Value);
        Assert.Equal("FloorAndAxisHidden", field.Key);

        // The field's object rebuilt: the new one is found by its name.
        GameObject.DestroyImmediate(field.GameObject);
        var rebuilt = AddField(app, "FloorAndAxisDisplayedText", "FloorAndAxisHidden");
        app.Step();
        localization.SetKey("FloorAndAxisDisplayedText", "FloorAndAxisDisplayed");
        Assert.Equal(localization.GetLocalizedValue("FloorAndAxisDisplayed"), rebuilt.GetComponent<Text>().Value);

        // An unknown field name throws, unlike an unknown text key, which is logged and gives a
        // blank.
        var refused = Assert.Throws<KeyNotFoundException>(() => localization.SetKey("NotAField", "Yes"));
        Assert.Equal("FieldName NotAField not found. key: Yes", refused.Message);
    }

    [Fact]
    public void A_field_without_a_text_raises_and_the_refresh_goes_on_with_the_others()
    {
        using var app = new TestApp();
        var canvas = app.Scene.FindActive("Canvas");
        // Has no Text component, so there is nowhere to write the value. The error is logged
        // during the step, and the app runs on.
        var bare = new GameObject("BareLabel", canvas.Transform).AddComponent<LocalizedText>();
        bare.Key = "No";
        var good = AddField(app, "GoodLabel", "Yes");
        app.Step();
        Assert.Contains(app.Errors, e => e.Contains("textMesh is Null for Key No value: No"));

        LanguageManager.Instance.SetLanguage(LanguageType.fr);
        Assert.Equal("Oui", good.GetComponent<Text>().Value);
    }

    /// <summary>
    /// Places run from {0} to {8}, so {9} stays as written even with ten parameters. A place
    /// without a parameter becomes blank: "Level {0} to {1}" with "4" gives "Level 4 to ".
    /// Filled-in text is not searched again, so a file name holding {1} keeps it.
    /// </summary>
    [Theory]
    [InlineData("Hello {0}!", new[] { "Ann" }, "Hello Ann!")]
    [InlineData("{1} and {0} and {1}", new[] { "a", "b" }, "b and a and b")]
    [InlineData("Saved \"{0}\" in {1}", new[] { "my {1} file", "/data" }, "Saved \"my {1} file\" in /data")]
    [InlineData("{0}{0}", new[] { "{0}" }, "{0}{0}")]
    [InlineData("Level {0} to {1}", new[] { "4" }, "Level 4 to ")]
    [InlineData("{8} {9} {x} {} {", new[] { "0", "1", "2", "3", "4", "5", "6", "7", "eight", "nine" }, "eight {9} {x} {} {")]
    [InlineData("no places", new string[0], "no places")]
    public void Placeholders_are_filled_in_one_pass_so_parameters_stay_as_typed(string template, string[] parameters, string expected)
    {
        Assert.Equal(expected, PlaceholderFiller.Fill(template, parameters));
    }

    /// <summary>
    /// The article counts only with its capital and a space after it: "Anvil" and "a dog" stay
    /// whole. Articles of several words go as one, so "De la viande" gives "viande", and "Ein Ein
    /// Hund" loses just the first "Ein".
    /// </summary>
    [Theory]
    [InlineData("Un chien", "chien")]
    [InlineData("Una vaca", "vaca")]
    [InlineData("Unavoidable", "Unavoidable")]
    [InlineData("Anvil", "Anvil")]
    [InlineData("An elephant", "elephant")]
    [InlineData("De la viande", "viande")]
    [InlineData("A ", "")]
    [InlineData("Algo de agua", "agua")]
    [InlineData("Ein Ein Hund", "Ein Hund")]
    [InlineData("a dog", "a dog")]
    [InlineData("", "")]
    public void A_leading_article_followed_by_a_space_is_removed_once(string source, string expected)
    {
        Assert.Equal(expected, PronounsRemover.RemovePronoun(source));
    }
}
