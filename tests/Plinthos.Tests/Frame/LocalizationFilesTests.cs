/*
 * Checks the packaged language files themselves, read as plain JSON without the app's own loader.
 * Read turns one file into its key and text pairs in file order, and the theories run over the
 * values that Languages takes from LanguageType, mostly comparing a file with the English one. The
 * order has to hold because the app pairs a language's entries with English by index, so one
 * swapped or dropped item would shift the ones after it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Frame;

/// <summary>The packaged localisation files as the program ships them: pairing by position only works when every file matches English.</summary>
public class LocalizationFilesTests
{
    /// <summary>
    /// Parts the singular from the plural in a category text, as in "Un chien£Chiens".
    /// </summary>
    private const char Pound = '\u00A3';

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", LocalizationManager.LocalizationFolder);

    /// <summary>
    /// Built from the enum, so a newly declared language is tested at once and fails until its file
    /// is packaged.
    /// </summary>
    public static TheoryData<LanguageType> Languages()
    {
        var data = new TheoryData<LanguageType>();
        foreach (var l in Enum.GetValues<LanguageType>()) data.Add(l);
        return data;
    }

    /// <summary>
    /// Keeps the items in file order, which the order check relies on. The root must be an object
    /// with "items" as its single property, and an item without a key or a value makes GetProperty
    /// throw.
    /// </summary>
    private static List<(string Key, string Value)> Read(LanguageType language)
    {
        string path = Path.Combine(Folder, LanguageManager.GetFilename(language));
        Assert.True(File.Exists(path), "missing " + path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var root = doc.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        Assert.Single(root.EnumerateObject());
        return root.GetProperty("items").EnumerateArray()
            .Select(i => (i.GetProperty("key").GetString(), i.GetProperty("value").GetString()))
            .ToList();
    }

    /// <summary>
    /// Gives the distinct places sorted, so a translation may reorder or repeat them: "{1} and {0}
    /// and {1}" gives {0}, {1}.
    /// </summary>
    private static List<string> Places(string text) => Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Distinct().Order().ToList();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_file_lists_the_english_keys_in_the_english_order_with_a_text_for_each(LanguageType language)
    {
        var english = Read(LanguageType.en);
        var items = Read(language);

        Assert.Equal(english.Select(e => e.Key), items.Select(i => i.Key));
        Assert.All(items, i => Assert.False(string.IsNullOrWhiteSpace(i.Value), i.Key + " is empty in " + language));
        // Unique English keys, together with equal key lists, mean that the compared language has
        // no duplicate either.
        Assert.Equal(english.Count, english.Select(e => e.Key).Distinct().Count());
        // Its texts are the bare keys, so there are no places to compare.
        if (language == LanguageType.no) return;
        // A translated question must offer the same places as the English one, or a parameter would vanish.
        for (int i = 0; i < items.Count; i++)
            Assert.True(Places(english[i].Value).SequenceEqual(Places(items[i].Value)), items[i].Key + " places differ in " + language);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Category_names_hold_a_singular_and_a_plural_in_every_language(LanguageType language)
    {
        var values = Read(language).ToDictionary(i => i.Key, i => i.Value);
        foreach (var category in Enum.GetValues<CategoryType>().Where(c => c != CategoryType.Root))
        {
            Assert.True(values.ContainsKey(category.ToString()), category + " missing in " + language);
            if (language == LanguageType.no) continue;
            var parts = values[category.ToString()].Split(Pound);
            Assert.True(parts.Length == 2 && parts.All(p => p.Trim().Length > 0), category + " in " + language + ": " + values[category.ToString()]);
        }
    }

    [Fact]
    public void English_has_a_text_for_every_question_answer_and_frame_key()
    {
        var keys = Read(LanguageType.en).Select(i => i.Key).ToHashSet();
        // NoTag is left out, so the files owe it no text.
        var expected = Enum.GetNames<QuestionTag>()
            .Concat(Enum.GetNames<AnswerTag>().Where(n => n != nameof(AnswerTag.NoTag)))
            .Concat(new[]
            {
                "GeneratedNewWorld", "SetCurrentViewInfo", "ResetDefaultViewInfo", "SelectMode", "SelectedElementsActions",
                "CategoryAssigned", "CategoryRemoved", "Category", "BackgroundType", "Bg1Color", "BgSelfie", "BgBackCamera",
                "BgPicture", "FloorAndAxisDisplayed", "FloorAndAxisHidden", "All", "AllModels", "Undefined",
            });
        Assert.All(expected, k => Assert.Contains(k, keys));
    }

    [Fact]
    public void The_no_language_file_shows_every_field_its_key()
    {
        Assert.All(Read(LanguageType.no), i => Assert.Equal(i.Key, i.Value));
    }

    [Fact]
    public void Every_action_has_its_info_text()
    {
        // The info line shows an action by its name; a missing key would show the bare name.
        var keys = Read(LanguageType.en).Select(i => i.Key).ToHashSet();
        var missing = Enum.GetNames<Plinthos.Core.ActionType>().Where(n => !keys.Contains(n)).ToList();
        Assert.Empty(missing);
    }
}
