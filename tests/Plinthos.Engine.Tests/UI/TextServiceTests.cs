/*
 * Checks the text service from measuring and shaping through line breaking, best fit, alignment
 * and rich text to pixels, and finally a UI label that uses it. Most tests pass a TextSettings to
 * Layout and read the TextLayout it returns: its lines, size, chosen font size and the flags Fits,
 * Wrapped, SplitWord and Truncated. Widths depend on the font found on the machine, so the tests
 * derive box widths from Measure or compare results with each other, rather than expect fixed text
 * widths. TextService.Instance is shared by all tests.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Text;
using Plinthos.Engine.UI;
using UiText = Plinthos.Engine.UI.Text;

namespace Plinthos.Engine.Tests.UI;

public class TextServiceTests : IDisposable
{
    /// <summary>
    /// The window size matters to the label test, whose canvas scale is worked out from it.
    /// </summary>
    private readonly UiScene ui = new(800, 600);
    public void Dispose() => ui.Dispose();

    private static TextService Service => TextService.Instance;

    [Fact]
    public void AFontIsFoundEvenWithOnlyDejaVuInstalled()
    {
        // Either family will do, so the test passes on machines with different fonts.
        Assert.Contains(Service.FontFamily, new[] { "Noto Sans", "DejaVu Sans" });
    }

    [Fact]
    public void TextIsShapedByHarfBuzz()
    {
        // Fails when the shaping library's native part is not deployed beside the program.
        Service.Measure("shaped", 20);
        // The recent log messages go into the failure text, where they may tell why shaping is
        // missing.
        Assert.True(Service.IsShapingAvailable, string.Join("; ", Log.Recent.Select(r => r.Message)));
    }

    [Fact]
    public void WidthsGrowWithTheTextAndWithTheSize()
    {
        float a = Service.Measure("W", 20).X;
        float ab = Service.Measure("WW", 20).X;
        float abc = Service.Measure("WWW shape", 20).X;
        // The lower bound of 5 keeps a measure of zero from passing the doubling checks below.
        Assert.True(a > 5 && ab > a && abc > ab, $"{a} {ab} {abc}");
        // One decimal place leaves room for rounding in the advances.
        Assert.Equal(2 * a, ab, 1);
        Assert.Equal(2 * ab, Service.Measure("WW", 40).X, 1);
        var two = Service.Measure("one\ntwo", 20);
        // The line feed starts a second line even though no width is given; 1.8 allows for spacing
        // that isn't exactly double.
        Assert.True(two.Y > 1.8f * Service.Measure("one", 20).Y);
    }

    [Fact]
    public void LongTextWrapsAtSpacesInsideTheBox()
    {
        const string sentence = "The quick brown fox jumps over the lazy dog again and again";
        // A height of 0 sets no limit, so every line is kept.
        var layout = Service.Layout(new TextSettings { Text = sentence, FontSize = 20, Width = 200, Height = 0 });
        Assert.True(layout.Lines.Count >= 3, "lines: " + layout.Lines.Count);
        Assert.True(layout.Wrapped);
        // The half pixel is slack for rounding; the other width checks use it too.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 200.5f, l.Text + " is " + l.Width));
        // A break swallows the space it falls on, so joining the lines with one space gives back
        // the sentence and proves that nothing is lost or doubled.
        Assert.Equal(sentence, string.Join(" ", layout.Lines.Select(l => l.Text)));
        Assert.All(layout.Lines, l => Assert.False(l.Text.StartsWith(' ')));

        var unwrapped = Service.Layout(new TextSettings { Text = sentence, FontSize = 20, Width = 200, Wrap = false });
        Assert.Single(unwrapped.Lines);
        Assert.True(unwrapped.Width > 200);
        // Without wrapping the line runs past the box, and Fits is how the caller learns of it.
        Assert.False(unwrapped.Fits);
    }

    [Theory]
    [InlineData("1つもらう (すべて)")]
    [InlineData("新規 (すべて)")]
    [InlineData("チュートリアルゲーム、ショート「レッスン」です。")]
    [InlineData("ちょっとまってください！")]
    public void JapaneseLinesNeitherEndOnAnOpeningBracketNorStartWithAClosingMark(string text)
    {
        float full = Service.Measure(text, 20).X;
        // Narrowing the box in small steps makes the break fall at many places in the text,
        // including right beside the brackets and marks.
        for (float width = full * 0.25f; width < full; width += 4)
        {
            var layout = Service.Layout(new TextSettings { Text = text, FontSize = 20, Width = width, Height = 0 });
            // Spaces are removed on both sides because one at a break is dropped from the lines.
            Assert.Equal(text.Replace(" ", ""), string.Concat(layout.Lines.Select(l => l.Text.Replace(" ", ""))));
            if (layout.SplitWord) continue; // a run that cannot fit is cut anywhere, as a long word is
            foreach (var line in layout.Lines.Select(l => l.Text.Trim()).Where(t => t.Length > 0))
            {
                // IndexOf gives -1 for a character not in the list. Empty lines are filtered out
                // above, so both index reads are valid.
                Assert.True("(「（".IndexOf(line[^1]) < 0, $"\"{line}\" ends on an opening bracket at width {width}");
                // The list also holds the long vowel mark and small kana, which belong to the
                // character before them.
                Assert.True(")」）、。！ーょっ".IndexOf(line[0]) < 0, $"\"{line}\" starts with a closing mark at width {width}");
            }
        }
    }

    [Fact]
    public void AKatakanaWordBreaksOnlyAtItsEdgesAndIsCutInsideOnlyAsALongWordIs()
    {
        string word = "チュートリアル";
        // Later widths are shares of this one, so the test doesn't depend on the font.
        float wordWidth = Service.Measure(word, 20).X;
        // Room for the word but not for the whole line: the line breaks before the word, not in it.
        var layout = Service.Layout(new TextSettings { Text = "ゲームの" + word, FontSize = 20, Width = wordWidth + 2f, Height = 0 });
        Assert.Equal(new[] { "ゲームの", word }, layout.Lines.Select(l => l.Text).ToArray());
        Assert.False(layout.SplitWord);

        // Narrower than the word: it is cut, and the layout says so, as for a long word in a spaced script.
        var cut = Service.Layout(new TextSettings { Text = word, FontSize = 20, Width = wordWidth * 0.8f, Height = 0 });
        Assert.True(cut.Lines.Count > 1);
        Assert.True(cut.SplitWord);

        // Best fit shrinks the word onto one line before it cuts it.
        var fitted = Service.Layout(new TextSettings
        {
            Text = word, BestFit = true, MinSize = 10, MaxSize = 20, Width = wordWidth * 0.8f, Height = 200, Wrap = true,
        });
        // Two lines would fit the height of 200, but a size near 16 puts the word on one line and
        // is above the minimum of 10, so shrinking wins.
        Assert.Single(fitted.Lines);
    }

    [Theory]
    [InlineData("カテゴリーなし", "カテゴリー", "なし")]
    [InlineData("新しい世界", "新しい", "世界")]
    public void AJapaneseLineNeverLeavesOneCharacterAloneOnTheLastLine(string text, string first, string second)
    {
        float full = Service.Measure(text, 20).X;
        for (float width = full * 0.45f; width < full; width += 2)
        {
            var layout = Service.Layout(new TextSettings { Text = text, FontSize = 20, Width = width, Height = 0 });
            // Once a word has to be cut inside, the rule about the last line no longer applies.
            if (layout.SplitWord) continue;
            Assert.True(layout.Lines[^1].Text.Trim().Length > 1, $"\"{layout.Lines[^1].Text}\" stands alone at width {width}");
        }
        // Just too narrow for the whole text: the last line takes the character before the lone one with it.
        var broken = Service.Layout(new TextSettings { Text = text, FontSize = 20, Width = Service.Measure(first + second[0], 20).X + 1f, Height = 0 });
        Assert.Equal(new[] { first, second }, broken.Lines.Select(l => l.Text).ToArray());
    }

    [Fact]
    public void AWordLongerThanTheLineIsCutBetweenCharacters()
    {
        var layout = Service.Layout(new TextSettings { Text = "Supercalifragilisticexpialidocious", FontSize = 20, Width = 80 });
        Assert.True(layout.Lines.Count > 2);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 80.5f));
        // Joining without a separator shows that the cuts add no hyphen and drop no letter.
        Assert.Equal("Supercalifragilisticexpialidocious", string.Concat(layout.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void BestFitShrinksBeforeItWrapsAndWrapsBeforeItCuts()
    {
        // Alignment has no part in the size; the box and the limits of 10 and 40 decide it.
        TextLayout Fit(string text, float w, float h) => Service.Layout(new TextSettings
        {
            Text = text, BestFit = true, MinSize = 10, MaxSize = 40, Width = w, Height = h, Alignment = TextAlignment.MiddleCenter,
        });

        var roomy = Fit("Save", 400, 100);
        // A short word in a large box stops at MaxSize instead of growing to fill it.
        Assert.Equal(40, roomy.FontSize);

        var narrow = Fit("Save the creation", 150, 100);
        Assert.True(narrow.FontSize < 40 && narrow.FontSize > 10, "size " + narrow.FontSize);
        Assert.Single(narrow.Lines); // shrunk, not wrapped
        Assert.True(narrow.Width <= 150.5f);
        // This lays out the same text one size larger on a single line; as it overflows, the size
        // chosen before was the largest whole one that fits.
        var oneBigger = Service.Layout(narrow.Settings with { BestFit = false, FontSize = narrow.FontSize + 1, Wrap = false });
        Assert.True(oneBigger.Width > 150, "the chosen size is the largest that fits");

        // Here even the smallest size is too wide for one line, so wrapping is allowed, and the
        // result still has to fit.
        var tooLong = Fit("Save the creation under a new name before leaving", 150, 100);
        Assert.True(tooLong.Lines.Count > 1);
        Assert.True(tooLong.Fits);
        Assert.True(tooLong.FontSize >= 10);

        var hopeless = Fit("Save the creation under a new name before leaving the workshop for today", 60, 20);
        Assert.Equal(10, hopeless.FontSize);
        // When nothing fits, the size stays at the minimum and the text is cut off, but at least
        // one line remains to be shown.
        Assert.True(hopeless.Truncated);
        Assert.NotEmpty(hopeless.Lines);
    }

    [Theory]
    [InlineData("Everything at once", 120, 60)]
    [InlineData("Tutorial games", 70, 50)]
    [InlineData("ट्यूटोरियल खेल", 70, 50)]
    public void BestFitWrapsBetweenWordsBeforeItSplitsOne(string text, float w, float h)
    {
        var layout = Service.Layout(new TextSettings { Text = text, BestFit = true, MinSize = 8, MaxSize = 40, Width = w, Height = h });
        Assert.True(layout.Fits, "does not fit");
        // Wrapping at a large size could fit the height yet cut the longest word, so the size has
        // to drop until that word fits the width whole.
        Assert.False(layout.SplitWord, "a word is split at " + layout.FontSize + ": " + string.Join(" / ", layout.Lines.Select(l => l.Text)));
        // Only when even the smallest size leaves no other way is a word cut, and the layout says so.
        var cut = Service.Layout(new TextSettings { Text = "Supercalifragilisticexpialidocious", BestFit = true, MinSize = 20, MaxSize = 30, Width = 80, Height = 200 });
        // At the minimum of 20 the word is still wider than 80 pixels, so a cut can't be avoided.
        Assert.True(cut.SplitWord);
    }

    [Fact]
    public void AScriptNoInstalledFontDrawsIsNamedInOneWarning()
    {
        // A character of a private plane: no font draws it.
        string text = char.ConvertFromUtf32(0x10FFFD);
        int Warnings() => Log.Recent.Count(r => r.Type == LogType.Warning && r.Message.Contains("U+10FFFD") && r.Message.Contains("fonts-noto"));
        // The log may already hold such warnings, so the test counts the increase.
        int before = Warnings();
        Service.Measure(text, 20);
        // A different text and size means a layout kept from the first call can't be what silences
        // the second warning.
        Service.Measure(text + text, 24);
        Assert.Equal(1, Warnings() - before);
    }

    [Fact]
    public void AlignmentPlacesLinesInTheBox()
    {
        var s = new TextSettings { Text = "Hi", FontSize = 20, Width = 300, Height = 100 };
        var left = Service.Layout(s with { Alignment = TextAlignment.UpperLeft });
        var centre = Service.Layout(s with { Alignment = TextAlignment.MiddleCenter });
        var right = Service.Layout(s with { Alignment = TextAlignment.LowerRight });
        // Left and top alignment start at 0; centring takes half of the space left in the 300 x
        // 100 box, and right and bottom take all of it.
        Assert.Equal(0, left.Lines[0].X);
        Assert.Equal(0, left.Lines[0].Top);
        Assert.Equal((300 - centre.Width) / 2, centre.Lines[0].X, 3);
        Assert.Equal((100 - centre.Height) / 2, centre.Lines[0].Top, 3);
        Assert.Equal(300 - right.Width, right.Lines[0].X, 3);
        Assert.Equal(100 - right.Height, right.Lines[0].Top, 3);
    }

    [Fact]
    public void RichTextTagsStyleTheTextAndAreNotShown()
    {
        var plain = Service.Layout(new TextSettings { Text = "Wide words", FontSize = 20 });
        var bold = Service.Layout(new TextSettings { Text = "<b>Wide words</b>", FontSize = 20 });
        var literal = Service.Layout(new TextSettings { Text = "<b>Wide words</b>", FontSize = 20, RichText = false });
        Assert.Equal("Wide words", bold.Lines[0].Text);
        // Bold letters are wider, so this shows that the tag took effect and was not merely
        // removed.
        Assert.True(bold.Width > plain.Width);
        Assert.Equal("<b>Wide words</b>", literal.Lines[0].Text);
        // Angle brackets around an unknown name are ordinary text and must stay.
        Assert.Equal("a <q> b", Service.Layout(new TextSettings { Text = "a <q> b", FontSize = 20 }).Lines[0].Text);
        Assert.Equal("red", Service.Layout(new TextSettings { Text = "<color=#ff0000>red</color>", FontSize = 20 }).Lines[0].Text);
    }

    [Fact]
    public void RasterisedTextHasInkInItsColour()
    {
        var layout = Service.Layout(new TextSettings { Text = "Ink", FontSize = 24, Width = 200, Height = 50 });
        var image = Service.Rasterize(layout, new Color(1, 0, 0, 1));
        Assert.False(image.IsEmpty);
        // Each pixel takes four bytes: red, green, blue, then alpha.
        Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
        int inked = 0;
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            // Faint pixels at the edges of letters are skipped; the colour is checked where the
            // ink is nearly solid.
            if (image.Rgba[i + 3] < 200) continue;
            inked++;
            Assert.True(image.Rgba[i] > 200 && image.Rgba[i + 1] < 60, "ink is red");
        }
        // Without this count an empty image would pass, since the loop would have checked nothing.
        Assert.True(inked > 30, "inked pixels: " + inked);
        // Empty text gives an empty image rather than an error.
        Assert.True(Service.Rasterize(Service.Layout(new TextSettings { Text = "" }), Color.White).IsEmpty);
    }

    [Fact]
    public void ALabelLaysOutAtItsCanvasScale()
    {
        var canvas = ui.Canvas(referenceResolution: new(400, 300)); // 2 px per unit on 800 x 600
        var rt = UiScene.Rect(canvas, "Label", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 30));
        var label = rt.GameObject.AddComponent<UiText>();
        label.Value = "Hello";
        label.FontSize = 12;
        var layout = label.GetLayout();
        // Size and box are scaled to pixels before layout: 12 * 2 = 24 and 100 * 2 = 200.
        Assert.Equal(24, layout.PixelSize);
        Assert.Equal(200, layout.Settings.Width);
        // With nothing changed, the label returns the layout it already has; a new value must
        // replace it, or the old text would stay on show.
        Assert.Same(layout, label.GetLayout());
        label.Value = "Hello there";
        Assert.NotSame(layout, label.GetLayout());
        // PreferredWidth is in canvas units and the layout's width in pixels, so at 2 pixels per
        // unit it is the smaller number.
        Assert.True(label.PreferredWidth > 0 && label.PreferredWidth < label.GetLayout().Width);

        label.BestFit = true;
        label.MinSize = 6;
        label.MaxSize = 30;
        Assert.InRange(label.ResolvedFontSize, 6, 30);
        // The limit is the label's 100 units in pixels, plus the slack for rounding.
        Assert.True(label.GetLayout().Width <= 200.5f);
    }
}
