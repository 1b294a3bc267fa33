using Plinthos.Engine.Text;

namespace Plinthos.Engine.Tests.UI;

public class BidiTextTests
{
    private static TextService Service => TextService.Instance;

    private static TextLine OneLine(string text, TextDirection direction) =>
        Service.Layout(new TextSettings { Text = text, FontSize = 24, Wrap = false, Direction = direction }).Lines.Single();

    // Arabic: "عدد" (number), "بيت" (house), "العناصر" (the elements).
    [Theory]
    [InlineData("\u0639\u062F\u062F 123", TextDirection.RightToLeft, "123 \u062F\u062F\u0639")]
    [InlineData("(\u0639\u062F\u062F)", TextDirection.RightToLeft, "(\u062F\u062F\u0639)")]
    [InlineData("\u0627\u0644\u0639\u0646\u0627\u0635\u0631: 12 (0.50m)", TextDirection.RightToLeft,
        "(0.50m) 12 :\u0631\u0635\u0627\u0646\u0639\u0644\u0627")]
    [InlineData("abc def", TextDirection.RightToLeft, "abc def")]
    [InlineData("\u0639\u062F\u062F [x]", TextDirection.RightToLeft, "[x] \u062F\u062F\u0639")]
    [InlineData("Name: \u0628\u064A\u062A 2", TextDirection.LeftToRight, "Name: 2 \u062A\u064A\u0628")]
    [InlineData("Size (1.5m)", TextDirection.LeftToRight, "Size (1.5m)")]
    // A bracket pair reads one way: an English text with a bracket in a right-to-left label keeps it around its words.
    [InlineData("Size (1 u)", TextDirection.RightToLeft, "Size (1 u)")]
    [InlineData("Step [x] and (y)", TextDirection.RightToLeft, "Step [x] and (y)")]
    [InlineData("\u0639\u062F\u062F (abc) def", TextDirection.RightToLeft, "def (abc) \u062F\u062F\u0639")]
    [InlineData("\u05E9\u05DC\u05D5\u05DD 2.5-3", TextDirection.RightToLeft, "2.5-3 \u05DD\u05D5\u05DC\u05E9")]
    [InlineData("Size 1,200.5$ \u0639\u062F\u062F", TextDirection.LeftToRight, "Size 1,200.5$ \u062F\u062F\u0639")]
    // The info line's position in Arabic ("الموضع: " and a bracketed list of lengths): the first number follows
    // an Arabic letter, the others follow the "m" before them, and the brackets still close round the list.
    [InlineData("\u0627\u0644\u0645\u0648\u0636\u0639 (0.00m, 0.25m, 0.00m)", TextDirection.RightToLeft,
        "(0.00m, 0.25m, 0.00m) \u0639\u0636\u0648\u0645\u0644\u0627")]
    [InlineData("\u0627\u0644\u0645\u0648\u0636\u0639: ( 0.00m, 0.25m, 0.00m)", TextDirection.RightToLeft,
        "(0.00m, 0.25m, 0.00m ) :\u0639\u0636\u0648\u0645\u0644\u0627")]
    public void Lines_stand_in_visual_order_with_numbers_and_latin_kept_and_brackets_mirrored(string text, TextDirection direction, string visual)
    {
        var line = OneLine(text, direction);
        Assert.Equal(visual, line.VisualText);
        Assert.Equal(text, line.Text);
    }

    // An isolate (U+2066 left to right, U+2067 right to left, U+2068 by its first letter, up to U+2069) is ordered
    // on its own and stands as one neutral in its sentence: the info line's value list keeps its signs and order
    // in Arabic even when its first number follows an Arabic word, and the marks themselves show nothing.
    [Theory]
    [InlineData("\u0627\u0644\u0645\u0648\u0636\u0639: \u2066( -1.00m, 2.00m, -3.00m)\u2069", TextDirection.RightToLeft,
        "( -1.00m, 2.00m, -3.00m) :\u0639\u0636\u0648\u0645\u0644\u0627")]
    [InlineData("\u0627\u0644\u0645\u0648\u0636\u0639: \u2066( 0.00m, 0.25m, 0.00m)\u2069 \u0639\u062F\u062F: \u2066( 1.00m, -2.00m, 0.50m)\u2069",
        TextDirection.RightToLeft, "( 1.00m, -2.00m, 0.50m) :\u062F\u062F\u0639 ( 0.00m, 0.25m, 0.00m) :\u0639\u0636\u0648\u0645\u0644\u0627")]
    [InlineData("\u0639\u062F\u062F \u2068abc 12\u2069", TextDirection.RightToLeft, "abc 12 \u062F\u062F\u0639")]
    [InlineData("Name: \u2067\u0639\u062F\u062F 12\u2069!", TextDirection.LeftToRight, "Name: 12 \u062F\u062F\u0639!")]
    [InlineData("Name: \u2068\u0639\u062F\u062F (12)\u2069.", TextDirection.LeftToRight, "Name: (12) \u062F\u062F\u0639.")]
    // Never closed, an isolate runs to the end of the paragraph.
    [InlineData("\u0639\u062F\u062F: \u2066-5 u", TextDirection.RightToLeft, "-5 u :\u062F\u062F\u0639")]
    public void An_isolate_keeps_its_own_order_inside_a_sentence_of_the_other_direction(string text, TextDirection direction, string visual)
    {
        var line = OneLine(text, direction);
        Assert.Equal(visual, new string(line.VisualText.Where(c => c is < '\u2066' or > '\u2069').ToArray()));
        var bare = OneLine(new string(text.Where(c => c is < '\u2066' or > '\u2069').ToArray()), direction);
        Assert.Equal(bare.Width, line.Width, 3);
    }

    [Fact]
    public void Digits_inside_right_to_left_text_are_shaped_left_to_right_and_brackets_take_their_mirrored_glyph()
    {
        var digits = OneLine("123", TextDirection.LeftToRight).Runs.Single();

        var mixed = OneLine("\u0639\u062F\u062F 123", TextDirection.RightToLeft);
        var left = mixed.Runs.OrderBy(r => r.X).First();
        Assert.Equal("123", left.Text);
        Assert.Equal(digits.Glyphs, left.Glyphs);
        Assert.False(left.RightToLeft);
        Assert.True(mixed.Runs.Single(r => r.Text.Contains('\u0639')).RightToLeft);

        // The opening bracket is read first, on the right; on screen it must still open towards the word.
        ushort openGlyph = OneLine("(", TextDirection.LeftToRight).Runs.Single().Glyphs[0];
        ushort closeGlyph = OneLine(")", TextDirection.LeftToRight).Runs.Single().Glyphs[0];
        var bracketed = OneLine("(\u0639\u062F\u062F)", TextDirection.RightToLeft);
        var glyphs = bracketed.Runs.OrderBy(r => r.X).SelectMany(r => r.Glyphs).ToArray();
        Assert.Equal(openGlyph, glyphs[0]);
        Assert.Equal(closeGlyph, glyphs[^1]);
    }

    [Fact]
    public void Runs_lie_side_by_side_across_the_line_without_overlap()
    {
        var line = OneLine("\u0627\u0644\u0639\u0646\u0627\u0635\u0631: 12 (0.50m) abc", TextDirection.RightToLeft);
        float x = 0;
        foreach (var run in line.Runs.OrderBy(r => r.X))
        {
            Assert.Equal(x, run.X, 3);
            x += run.Advance;
        }
        Assert.Equal(line.Width, x, 3);
    }

    [Fact]
    public void Wrapped_right_to_left_lines_keep_the_reading_order_of_their_words()
    {
        // Two Arabic words and a number that cannot share one line: the first word read stands on the first line.
        string word1 = "\u0627\u0644\u0639\u0646\u0627\u0635\u0631", word2 = "\u0639\u062F\u062F";
        var layout = Service.Layout(new TextSettings
        {
            Text = word1 + " " + word2 + " 42", FontSize = 24, Width = Service.Measure(word1 + " ", 24).X + 4, Direction = TextDirection.RightToLeft,
        });
        Assert.True(layout.Lines.Count >= 2);
        Assert.Equal(word1, layout.Lines[0].Text);
        Assert.EndsWith("42", layout.Lines[^1].Text);
        Assert.StartsWith("42", layout.Lines[^1].VisualText);
    }
}
