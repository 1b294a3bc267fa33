/*
 * Checks the lookups behind the browser's screens by calling static methods with fixed input and
 * comparing the answers. The first class needs no running app; the second starts one, because its
 * check goes through the languages of the interface. Some state is shared all the same: the part
 * table is one object for its callers, and the engine log keeps what earlier tests wrote, so a
 * test that reads the log notes the count first and skips that many entries. Several rows sit
 * right beside a limit, so a limit and its rows have to change together.
 */
using Plinthos.Menus;

namespace Plinthos.Tests.Browser;

/// <summary>The browser's fixed tables: headers, columns, list sizes, part lists and the file-name rule.</summary>
public class BrowserTablesTests
{
    /// <summary>
    /// The first two rows straddle a step: 0.40 still gives 3 columns and 0.41 already gives 4. The
    /// count then holds for a while, as 0.5625 also gives 4.
    /// </summary>
    [Theory]
    [InlineData(0.40f, 3)]
    [InlineData(0.41f, 4)]
    [InlineData(0.5625f, 4)]
    [InlineData(0.81f, 6)]
    [InlineData(1.0f, 6)]
    [InlineData(1.7777f, 9)]
    [InlineData(2.47f, 11)]
    public void Tile_columns_follow_the_screen_ratio_with_exclusive_thresholds(float ratio, int columns) =>
        Assert.Equal(columns, InventoryMB.GetColumns(ratio));

    /// <summary>
    /// These steps are separate from the tile columns above: ratio 1.0 gives 4 tiles a line here
    /// but 6 columns there.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2)]
    [InlineData(0.55, 3)]
    [InlineData(1.0, 4)]
    [InlineData(1.94, 6)]
    public void The_creations_lists_hold_a_line_of_tiles_by_ratio(double ratio, int perLine) =>
        Assert.Equal(perLine, OpenFilesListWithScroll.GetNbElementsPerLine(ratio));

    /// <summary>
    /// Ratio 1.0 puts 4 tiles on a line, so 7 items need 2 lines with the second only partly
    /// filled: 2 * 300 + 500 = 1100.
    /// </summary>
    [Fact]
    public void Seven_items_at_ratio_one_take_two_lines_of_three_hundred_over_five_hundred() =>
        Assert.Equal(1100f, OpenFilesListWithScroll.GetPanelHeight(7, 1.0));

    [Theory]
    [InlineData(CategoryType.Dog, TopCategories.Animals)]
    [InlineData(CategoryType.Map, TopCategories.Worlds)]
    [InlineData(CategoryType.Root, TopCategories.All)]
    [InlineData(CategoryType.Undefined, TopCategories.UserDidNotDefined)]
    [InlineData(CategoryType.Houses, TopCategories.Buildings)]
    [InlineData(CategoryType.Vehicles, TopCategories.Vehicles)]
    public void A_category_is_shown_under_the_header_of_its_nearest_heading_ancestor(CategoryType category, TopCategories header) =>
        Assert.Equal(header, HeadersHelpers.GetTopHeader(category));

    [Fact]
    public void A_looping_parent_chain_gives_up_with_the_all_header()
    {
        int mark = Engine.Core.Log.Errors.Count();
        // The second argument replaces the parent lookup and answers Cat whatever it is asked, so
        // the walk goes Dog, Cat, Cat and meets no heading. Only the level limit ends it, and the
        // logged error names the category the walk began with.
        Assert.Equal(TopCategories.All, HeadersHelpers.GetTopHeader(CategoryType.Dog, _ => CategoryType.Cat));
        Assert.Contains(Engine.Core.Log.Errors.Skip(mark), e => e == "MaxLevel reached for Dog");
    }

    /// <summary>
    /// Numbers outside the headers, such as 0 and 11, answer Undefined instead of throwing; 10
    /// gives the same answer from inside the range.
    /// </summary>
    [Theory]
    [InlineData(2, CategoryType.Map)]
    [InlineData(1, CategoryType.Root)]
    [InlineData(10, CategoryType.Undefined)]
    [InlineData(0, CategoryType.Undefined)]
    [InlineData(11, CategoryType.Undefined)]
    public void A_header_number_names_its_heading_category(int header, CategoryType category) =>
        Assert.Equal(category, HeadersHelpers.GetTopCategoryCategoryType(header));

    /// <summary>
    /// The eyes point at each other, but the fingers form a one-way chain: thumb, index, middle and
    /// so on. The little finger ends the chain with Undefined, which is also the answer for a
    /// category that has no relation.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.LeftEye, CategoryType.RightEye)]
    [InlineData(CategoryType.RightEye, CategoryType.LeftEye)]
    [InlineData(CategoryType.LeftThumbPart1, CategoryType.LeftIndexFingerPart1)]
    [InlineData(CategoryType.LeftIndexFingerPart1, CategoryType.LeftMiddleFingerPart1)]
    [InlineData(CategoryType.RightRingToe, CategoryType.RightLittleToe)]
    [InlineData(CategoryType.LeftLittleFingerPart1, CategoryType.Undefined)]
    [InlineData(CategoryType.LeftWingPart2, CategoryType.Undefined)]
    [InlineData(CategoryType.Dog, CategoryType.Undefined)]
    public void A_part_leads_to_its_counterpart_or_its_next_finger(CategoryType category, CategoryType related) =>
        Assert.Equal(related, RelatedCategoryGetter.GetRelatedCategoryType(category));

    [Fact]
    public void The_default_part_lists_are_one_shared_table_of_forty_four_entries()
    {
        var tree = CategoriesDefinition.GetElementsCategoriesTree();
        // Both calls return the same object, so a caller that changed a list would change it for
        // the others too.
        Assert.Same(tree, CategoriesDefinition.GetElementsCategoriesTree());
        Assert.Equal(44, tree.Count);
        // An empty list and a missing key are different answers: Vehicles is present without
        // parts, while Dog has no entry, so callers must test for the key before indexing.
        Assert.Empty(tree[CategoryType.Vehicles]);
        Assert.False(tree.ContainsKey(CategoryType.Dog));
        Assert.Contains(CategoryType.Heads, tree[CategoryType.Torso]);
        Assert.Contains(CategoryType.Neck, tree[CategoryType.Torso]);
        Assert.Equal(new[] { CategoryType.Hair, CategoryType.Hat }, tree[CategoryType.Heads].TakeLast(2));
        Assert.Equal(38, tree[CategoryType.Root].Count);
    }

    /// <summary>
    /// The verdict is given on the cleaned name, not on the typed one. "DATA.qx3" loses its dot and
    /// becomes "DATAqx3", which no longer matches the auto-save name and passes, while ".." loses
    /// everything and counts as blank. Reserved device names are also reported as Blank, though
    /// their text comes back unchanged, and case makes no difference to either refusal.
    /// </summary>
    [Theory]
    [InlineData("My cat", "My cat", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("  spaced  ", "spaced", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("../../etc/passwd", "etcpasswd", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("a/b\\c", "abc", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("..", "", InventoryFileNameManager.NameCheck.Blank)]
    [InlineData("/", "", InventoryFileNameManager.NameCheck.Blank)]
    [InlineData("   ", "", InventoryFileNameManager.NameCheck.Blank)]
    [InlineData("CON", "CON", InventoryFileNameManager.NameCheck.Blank)]
    [InlineData("nul", "nul", InventoryFileNameManager.NameCheck.Blank)]
    [InlineData("Data", "Data", InventoryFileNameManager.NameCheck.AutoSaveName)]
    [InlineData("data", "data", InventoryFileNameManager.NameCheck.AutoSaveName)]
    [InlineData("DATA.qx3", "DATAqx3", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("Кошка 猫", "Кошка 猫", InventoryFileNameManager.NameCheck.Ok)]
    [InlineData("C:\\Users\\me", "CUsersme", InventoryFileNameManager.NameCheck.Ok)]
    public void A_name_becomes_a_plain_file_name_or_is_refused(string typed, string name, InventoryFileNameManager.NameCheck check)
    {
        Assert.Equal(check, InventoryFileNameManager.CheckName(typed, out string result));
        Assert.Equal(name, result);
    }

    [Fact]
    public void A_very_long_name_is_cut_to_the_field_length()
    {
        InventoryFileNameManager.CheckName(new string('x', 500), out string name);
        Assert.Equal(InventoryFileNameManager.MaxLength, name.Length);
    }

    /// <summary>
    /// A text with no sign, or with more than one, is used whole for both forms, so "a£b£c" stays
    /// as it is. Spaces around the two halves are trimmed.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.Dog, "A dog£Dogs", "A dog", "Dogs")]
    [InlineData(CategoryType.Dog, "Dogs", "Dogs", "Dogs")]
    [InlineData(CategoryType.Dog, "a£b£c", "a£b£c", "a£b£c")]
    [InlineData(CategoryType.Dog, " A dog £ Dogs ", "A dog", "Dogs")]
    public void A_category_text_splits_at_exactly_one_pound_sign(CategoryType category, string text, string singular, string plural)
    {
        InventoryCategoriesTextsManager.DefineCategory2Texts(category, text, out string s, out string p);
        Assert.Equal(singular, s);
        Assert.Equal(plural, p);
    }
}

public class CategoryTextsCheckTests
{
    [Fact]
    public void The_developer_check_finds_one_pound_sign_in_every_category_text_of_every_checked_language_and_gives_the_language_back()
    {
        using var app = new TestApp(returningUser: true);
        // German is chosen beforehand so that the last assertion can tell a restored language from
        // one the check merely left behind.
        Plinthos.UI.Localization.LanguageManager.Instance.SetLanguage(Plinthos.Core.LanguageType.de);
        int before = Plinthos.Engine.Core.Log.Recent.Count;
        Plinthos.Menus.InventoryCategoriesTextsManager.TestCategoriesTexts();
        var lines = Plinthos.Engine.Core.Log.Recent.Skip(before).Select(r => r.Message).ToList();
        Assert.Equal("TestCategoriesTexts", lines[0]);
        // The filter depends on the exact wording of the report, so the two must be changed
        // together.
        var reports = lines.Where(l => l.StartsWith("Delimiter not found just once for category ")).ToList();
        // The shipped texts all name a singular and a plural; a report here is a text to mend.
        Assert.Empty(reports);
        Assert.Equal(Plinthos.Core.LanguageType.de, Plinthos.UI.Localization.LanguageManager.Instance.CurrentLanguage);
    }
}
