using Plinthos.Engine.Text;

namespace Plinthos.Engine.Tests.UI;

[Collection("App")]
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
    public void Lines_stand_in_visual_order_with_numbers_and_latin_kept_and_brackets_mirrored(string text, TextDirection direction, string visual)
    {
        var line = OneLine(text, direction);
        Assert.Equal(visual, line.VisualText);
        Assert.Equal(text, line.Text);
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
