/*
 * Checks static helpers that snap and parse numbers, clean texts, read and write dates, compute
 * colours and work on lists, mostly as inputs set against expected results. Tests that depend on
 * the clock, random values or packaged resources create a TestApp first, while many others call
 * the helper directly. Clock.Source and ListH.ByteSource are static hooks that tests replace to
 * make a result repeatable. Idable and KeepWhere are the smallest implementations that the id and
 * search helpers accept.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Model;

namespace Plinthos.Tests.Frame;

/// <summary>Numbers, typed numbers, file-name texts, dates, colours and lists. Run in the app collection: some read the culture and the clock.</summary>
public class HelpersNumberTextTests
{
    /// <summary>
    /// Counted in steps, 0.75 at a ratio of 0.5 is 1.5 steps and goes to 2, which is 1; 1.25 is 2.5
    /// steps and also goes to 2. Negative halves follow the same rule, so -2.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.5f, 0f)]     // half a step: to the even multiple
    [InlineData(0.75f, 0.5f, 1f)]
    [InlineData(1.25f, 0.5f, 1f)]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(3.5f, 1f, 4f)]
    [InlineData(-2.5f, 1f, -2f)]
    [InlineData(-2.6f, 1f, -3f)]
    [InlineData(0.3f, 0.25f, 0.25f)]
    public void Round_goes_to_the_nearest_step_and_halves_to_even(float input, float ratio, float expected) =>
        Assert.Equal(expected, FloatHelpers.Round(input, ratio), 5);

    /// <summary>
    /// At a step of 0.5, the value 1.2 lies between 1.0 and 1.5, and the sign picks the side. A
    /// value already on a step moves a whole step, or a button would do nothing there. With a sign
    /// of 0 the value 1.2 goes to 1.0.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, 0.5f, 1.5f)]   // on a step: a whole step
    [InlineData(1.2f, 1f, 0.5f, 1.5f)]   // between steps: the nearest step on that side
    [InlineData(1.2f, -1f, 0.5f, 1.0f)]
    [InlineData(1.2f, 0f, 0.5f, 1.0f)]
    [InlineData(1.4f, 1f, 0.5f, 1.5f)]
    [InlineData(1.4f, -1f, 0.5f, 1.0f)]
    [InlineData(1.0f, -1f, 0.5f, 0.5f)]
    public void The_next_step_value_follows_the_sign(float value, float sign, float step, float expected) =>
        Assert.Equal(expected, FloatHelpers.ComputeValueTowardStepRatio(value, sign, step), 5);

    /// <summary>
    /// One separator is accepted, even at the start or the end. Signs, blanks, exponents and a
    /// second separator make the whole text fail.
    /// </summary>
    [Theory]
    [InlineData("3,25", true, 3.25f)]
    [InlineData("3.25", true, 3.25f)]
    [InlineData("2.", true, 2f)]
    [InlineData("2,", true, 2f)]
    [InlineData(",5", true, 0.5f)]
    [InlineData("3,4,5", false, 0f)]
    [InlineData("3.4,5", false, 0f)]
    [InlineData("-1", false, 0f)]
    [InlineData("+1", false, 0f)]
    [InlineData(" 2", false, 0f)]
    [InlineData("2 ", false, 0f)]
    [InlineData("1e3", false, 0f)]
    [InlineData("", false, 0f)]
    [InlineData(null, false, 0f)]
    [InlineData("abc", false, 0f)]
    public void Typed_numbers_take_a_point_or_a_comma_and_nothing_else(string text, bool ok, float expected)
    {
        Assert.Equal(ok, FloatHelpers.TryParse(text, out var value));
        // The value is checked on failure too: it must be 0 and not the part read so far, such as
        // 3 from "3,4,5".
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void Typed_numbers_do_not_depend_on_the_device_culture()
    {
        using var app = new TestApp();
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // French writes decimals with a comma, so a parser that followed the current culture
            // would not read "1.5" as one and a half. The finally block puts the culture back, as
            // it would otherwise stay set for code that runs later on this thread.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            Assert.True(FloatHelpers.TryParse("1.5", out var a));
            Assert.True(FloatHelpers.TryParse("1,5", out var b));
            Assert.Equal(1.5f, a);
            Assert.Equal(1.5f, b);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = previous; }
    }

    [Theory]
    [InlineData(1.4999f, "1.5")]
    [InlineData(0.5001f, "0.5")]
    [InlineData(-1.4999f, "-1.5")]
    [InlineData(2.25f, "2.25")]
    [InlineData(0f, "0")]
    public void Almost_round_values_show_as_the_round_value(float value, string expected)
    {
        using var app = new TestApp();
        FloatRounder.RoundIfAlmostRound(value, out var text);
        Assert.Equal(expected, text);
        // The overload that takes text must agree with the one that takes a number. The invariant
        // culture writes a point whatever the device's culture is.
        FloatRounder.RoundIfAlmostRound(value.ToString(System.Globalization.CultureInfo.InvariantCulture), out var fromText);
        Assert.Equal(expected, fromText);
    }

    [Fact]
    public void Small_float_rules()
    {
        // Zero counts as positive, so the sign is never 0 here.
        Assert.Equal(1f, FloatHelpers.ToSign(0f));
        Assert.Equal(-1f, FloatHelpers.ToSign(-0.001f));
        // The cap limits the size and keeps the sign: -5 with a cap of 2 becomes -2.
        Assert.Equal(-2f, FloatHelpers.CapValue(-5f, 2f));
        Assert.Equal(1.5f, FloatHelpers.CapValue(1.5f, 2f));
        // A value as small as 0.0005 already counts as zero and is replaced by 1.
        Assert.Equal(1f, FloatHelpers.Return1If0(0.0005f));
        // Differences of 0.0005 are ignored and one of 0.002 counts, so the tolerance lies between
        // the two.
        Assert.False(FloatHelpers.GetHasChanged(1f, 1f, 1.0005f, 0.9995f));
        Assert.True(FloatHelpers.GetHasChanged(1f, 1f, 1f, 1.002f));
        // Results run between 1 and 5. The middle values 0.5 and 0.5 give 3, a first value below 0
        // gives the upper end, and a second value below 0 gives the lower end.
        Assert.Equal(5f, FloatHelpers.CappedProportionalValueFunc2(-0.1f, 0.5f, 0f, 1f, 1f, 5f));
        Assert.Equal(3f, FloatHelpers.CappedProportionalValueFunc2(0.5f, 0.5f, 0f, 1f, 1f, 5f));
        Assert.Equal(1f, FloatHelpers.CappedProportionalValueFunc2(0.5f, -1f, 0f, 1f, 1f, 5f));
        // The check is for zero, not for null. A size of 0.000001 is close enough to count as
        // zero, while 0.001 passes.
        var zero = Assert.Throws<ArgumentOutOfRangeException>(() => FloatHelpers.ThrowIfNull(0, "count"));
        Assert.Contains("value should not be 0. value: '0' extraInfo: 'count'", zero.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatHelpers.ThrowIfNull(0.000001f, "size"));
        FloatHelpers.ThrowIfNull(0.001f, "size");
        // Positions count from 1, and a position past the last digit reads as 0, as in 12 followed
        // by zeros.
        Assert.Equal(0, FloatHelpers.GetDecimalOnIndiceFromDecimalPart("12", 3));
        Assert.Equal(2, FloatHelpers.GetDecimalOnIndiceFromDecimalPart("12", 2));
    }

    /// <summary>
    /// Forbidden characters must go before or while blanks are merged: "my  /  model" would
    /// otherwise keep blanks from both sides of the slash. Points are dropped unless passed as
    /// extra. Blanks are merged but not trimmed, so three blanks leave one, and null gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("a  b/c", null, "a bc")]
    [InlineData("my  /  model", null, "my model")]
    [InlineData("élan_3-x", null, "élan_3-x")]
    [InlineData("a.b", ".", "a.b")]
    [InlineData("../../etc", null, "etc")]
    [InlineData("x\\y:z*", null, "xyz")]
    [InlineData("   ", null, " ")]
    [InlineData("", null, "")]
    [InlineData(null, null, "")]
    public void File_names_keep_letters_digits_minus_underscore_and_single_blanks(string source, string extra, string expected) =>
        Assert.Equal(expected, TextHelpers.RemoveWrongChars(source, extra));

    [Fact]
    public void Extensions_lines_and_case()
    {
        Assert.Equal("model", TextHelpers.RemoveExtensionIfContainsIt("model.qx3", ".qx3"));
        // An extension given without its point still takes the point away with it.
        Assert.Equal("name", TextHelpers.RemoveExtensionIfContainsIt("name.xml", "xml"));
        Assert.Equal("model", TextHelpers.RemoveExtensionIfContainsIt("model", ".qx3"));
        Assert.Equal("", TextHelpers.RemoveExtensionIfContainsIt(null, ".qx3"));
        Assert.Equal("model", TextHelpers2.RemoveExtensionIfContainsIt("model.qx3"));
        Assert.Equal("a.qx3", TextHelpers.AddExtensionIfNeeded("a", ".qx3"));
        Assert.Equal("a.qx3", TextHelpers.AddExtensionIfNeeded("a.qx3", ".qx3"));
        // Null is accepted when removing an extension but throws when adding one.
        Assert.Throws<NullReferenceException>(() => TextHelpers.AddExtensionIfNeeded(null, ".qx3"));
        Assert.Equal("", TextHelpers.RemoveExtension(".qx"));
        Assert.Equal("", TextHelpers.RemoveLastChars("a", 1));
        Assert.Equal("ab", TextHelpers.RemoveLastChars("abcd", 2));
        // Asking for more characters than there are gives an empty text, not an exception.
        Assert.Equal("", TextHelpers.RemoveLastChars("abc", 5));
        Assert.Equal('\0', TextHelpers.GetLastChar(""));
        Assert.True(TextHelpers.LastCharIsTheDecimalSeparator("3,"));
        var name = "model/";
        // The text is changed through the ref argument only if its last character is special. The
        // second call finds "model" and returns false.
        Assert.True(TextHelpers.RemoveLastCharIfSpecial(ref name));
        Assert.Equal("model", name);
        Assert.False(TextHelpers.RemoveLastCharIfSpecial(ref name));
        // The exclamation mark disappears as well, so this does more than change case.
        Assert.Equal("My Red Car", TextHelpers.UpcaseEachFirstLetter("my red car!"));
        Assert.Equal("Abc", TextHelpers.SetUpperCaseOnFirstChar("abc"));
        Assert.Equal("aBC", TextHelpers.LowCaseFirstChar("ABC"));
        Assert.Equal("", TextHelpers.SetUpperCaseOnFirstChar(""));
        // Lines count from 1, and both kinds of line end are understood. A line past the end gives
        // null, not an empty text.
        Assert.Equal("two", TextHelpers.GetLine("one\r\ntwo\nthree", 2));
        Assert.Null(TextHelpers.GetLine("one", 2));
        Assert.Equal("one", TextHelpers.GetFirstLine("one\ntwo"));
        // Each remaining line is written with a line end, so the result ends in one although the
        // source did not.
        Assert.Equal("two\nthree\n", TextHelpers.GetExceptFirstLines("one\ntwo\nthree", 1));
        Assert.Equal("", TextHelpers.GetExceptFirstLines("one\ntwo", 2));
        Assert.Equal("a  b", TextHelpers.ClearCariageReturn("a\nb"));
    }

    /// <summary>
    /// Minutes are not carried into hours, so 3600 seconds show as 60:00. Seconds are padded: 125
    /// is 2 minutes and 5 seconds, shown as 2:05.
    /// </summary>
    [Theory]
    [InlineData(59, "0:59")]
    [InlineData(125, "2:05")]
    [InlineData(3600, "60:00")]
    [InlineData(0, "0:00")]
    public void Durations_show_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, TextHelpers.DurationToText(seconds));

    [Fact]
    public void Saved_dates_read_back_and_a_short_or_broken_text_gives_now()
    {
        using var app = new TestApp();
        var now = new DateTime(2024, 5, 6, 7, 8, 9);
        // The clock is fixed so that "now", the fallback for unreadable dates, can be compared
        // exactly.
        Clock.Source = () => now;
        var date = new DateTime(2021, 3, 4, 5, 6, 7, 89);
        var text = TextHelpers.ConvertDateToString(date, TextHelpers._format);
        Assert.Equal("2021-03-04 05:06:07,089", text);
        Assert.Equal(date, TextHelpers.ConvertStringToDate(text));

        // A short or null text falls back silently, while a text of full length with month 13
        // falls back and is logged. The count taken here tells the two apart.
        int before = Log.Recent.Count;
        Assert.Equal(now, TextHelpers.ConvertStringToDate("2021-03-04"));
        Assert.Equal(now, TextHelpers.ConvertStringToDate(null));
        Assert.Equal(before, Log.Recent.Count);
        Assert.Equal(now, TextHelpers.ConvertStringToDate("2021-13-04 05:06:07,089"));
        Assert.Contains(Log.Recent, l => l.Message.Contains("coulnd not be parsed"));

        // With the clock at 6 May 2024, a birthday on that very day already counts, giving 3; one
        // day later in the year still gives 2.
        Assert.Equal(3, DateHelpers.GetAge(new DateTime(2021, 5, 6)));
        Assert.Equal(2, DateHelpers.GetAge(new DateTime(2021, 5, 7)));
        var d = new DateTime(2024, 1, 2, 3, 4, 5);
        // Only hours and minutes are copied: the date stays and the seconds become 0, neither 5
        // nor 59.
        DateHelpers.SetSameTime(ref d, new DateTime(1, 1, 1, 18, 30, 59));
        Assert.Equal(new DateTime(2024, 1, 2, 18, 30, 0), d);
    }

    [Fact]
    public void Colours_by_hue_offset_and_their_checks()
    {
        var red = new Color(1f, 0f, 0f, 1f);
        var cyan = ColorHelpers.ComputeComplementaryColor(red);
        Assert.True(ColorHelpers.EqualsValues(cyan, new Color(0f, 1f, 1f, 1f), true), cyan.ToString());
        // Saturation and value are raised to 0.45, the value then lowered by 0.25 when asked.
        var dull = ColorHelpers.GetColorFromHueOffset(new System.Numerics.Vector3(0f, 0.1f, 0.1f), 0f, true);
        Assert.True(ColorHelpers.EqualsValues(dull, ColorHelpers.FromHsv(0f, 0.45f, 0.2f), true), dull.ToString());
        // The remainder keeps the sign of the dividend: -2.5 over 1 leaves -0.5, not 0.5.
        Assert.Equal(-0.5f, ColorHelpers.FMod(-2.5f, 1f), 5);
        Assert.Equal(0f, ColorHelpers.FMod(0f, 1f));
        // Black, white and grey have three equal channels and count as border colours; red does
        // not.
        Assert.True(ColorHelpers.IsColorLeftOrBottomBorder(Color.Black));
        Assert.True(ColorHelpers.IsColorLeftOrBottomBorder(Color.White));
        Assert.True(ColorHelpers.IsColorLeftOrBottomBorder(new Color(0.4f, 0.4f, 0.4f, 1f)));
        Assert.False(ColorHelpers.IsColorLeftOrBottomBorder(red));
        // The smaller alpha wins: 0.3 stays below the given 0.5, and 1 comes down to 0.5.
        Assert.Equal(0.3f, ColorHelpers.CreateColorWithMinAlpha(new Color(1, 1, 1, 0.3f), 0.5f).A);
        Assert.Equal(0.5f, ColorHelpers.CreateColorWithMinAlpha(Color.White, 0.5f).A);
        // Alpha is left out: (0.5 + 0.25 + 0.75) / 3 = 0.5, while with alpha the mean would be
        // 0.625.
        Assert.Equal(0.5f, ColorHelpers.Average(new Color(0.5f, 0.25f, 0.75f, 1f)), 5);
        // One colour is led by red, one by green and one by blue, so the way to hue and back is
        // tried in each part of the colour circle.
        foreach (var c in new[] { red, new Color(0.2f, 0.6f, 0.3f, 1f), new Color(0.1f, 0.2f, 0.9f, 1f) })
        {
            var hsv = ColorHelpers.ToHsv(c);
            Assert.True(ColorHelpers.EqualsValues(c, ColorHelpers.FromHsv(hsv.X, hsv.Y, hsv.Z), false));
        }
    }

    /// <summary>
    /// 6.9 - 5.9999 = 0.9001 and -0.5 + 5.9999 = 5.4999; a hue already inside the range is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(6.9f, 0.9001f)]
    [InlineData(-0.5f, 5.4999f)]
    [InlineData(3f, 3f)]
    public void Shifted_hues_wrap_once_by_5_9999(float hue, float expected) =>
        Assert.Equal(expected, RandomColorHelpers.WrapHue(hue), 4);

    [Fact]
    public void Random_colour_variations_stay_near_their_kind()
    {
        // A fixed seed makes the fifty draws the same in each run.
        using var app = new TestApp(seed: 3);
        var green = new Color(0.2f, 0.8f, 0.2f, 0.7f);
        float h = ColorHelpers.ToHsv(green).X;
        for (int i = 0; i < 50; i++)
        {
            var c = RandomColorHelpers.ComputePartlyRandomColor(green, RandomColorHelpers.ColorVariationType.Vegetation);
            Assert.Equal(0.7f, c.A);
            float d = MathF.Abs(ColorHelpers.ToHsv(c).X - h);
            // Hue runs round a circle of length 6, so the distance is the shorter way: hues 0.1
            // and 5.9 differ by 5.8 directly but only by 0.2 across the end.
            Assert.True(MathF.Min(d, 6f - d) <= 0.7001f, "hue moved by " + d);
            var varied = RandomColorHelpers.ComputeRandomColor(green, 0.1f);
            int changed = (varied.R != green.R ? 1 : 0) + (varied.G != green.G ? 1 : 0) + (varied.B != green.B ? 1 : 0);
            // This variation touches exactly one channel and, unlike the one above, sets alpha to
            // 1 instead of keeping 0.7.
            Assert.Equal(1, changed);
            Assert.Equal(1f, varied.A);
        }
    }

    [Fact]
    public void Booleans_and_random_successes()
    {
        using var app = new TestApp();
        Assert.Equal(-1, BoolHelpers.ToSign(false));
        Assert.Equal(1, BoolHelpers.ToInt(true));
        // Being non-zero is not enough to be true: 2 gives false.
        Assert.False(BoolHelpers.ToBool(2));
        Assert.True(BoolHelpers.ToBool(1));
        Assert.True(BoolHelpers.GetRandomBool(1));
        Assert.False(BoolHelpers.GetRandomBoolInverse(1));
        // A chance of 0 or 1 leaves nothing to luck, so a single draw can be asserted.
        Assert.False(BoolHelpers.GetRandomSuccessBasedOnPourcentage(0f));
        Assert.True(BoolHelpers.GetRandomSuccessBasedOnPourcentage(1f));
        int successes = Enumerable.Range(0, 2000).Count(_ => BoolHelpers.GetRandomSuccessBasedOnPourcentage(0.25f));
        // 500 successes are expected with a standard deviation of about 19, so a margin of 100 on
        // either side hardly ever fails by chance.
        Assert.InRange(successes, 400, 600);
    }

    private sealed class Idable : IIdable
    {
        private readonly int id;
        public Idable(int id) => this.id = id;
        public int Id() => id;
    }

    /// <summary>
    /// Returns true even when nothing is left, so the tests can show how the search treats an empty
    /// result.
    /// </summary>
    private sealed class KeepWhere : ISearcher<int>
    {
        private readonly Func<int, bool> keep;
        public KeepWhere(Func<int, bool> keep) => this.keep = keep;
        public bool ReduceTargetsList(List<int> targetedElements, out List<int> newTargetedElements)
        {
            newTargetedElements = targetedElements.Where(keep).ToList();
            return true;
        }
    }

    [Fact]
    public void Lists_ids_and_searchers()
    {
        // Order counts as a change, even with the same items.
        Assert.True(ListH.ListHasChanged(new List<int> { 1, 2 }, new List<int> { 2, 1 }));
        Assert.True(ListH.ListHasChanged(new List<int> { 1 }, new List<int> { 1, 2 }));
        Assert.False(ListH.ListHasChanged(new List<int> { 1, 2 }, new List<int> { 1, 2 }));
        // One shared item is enough, here the 2; the lists need not match.
        Assert.True(ListH.HasSameElements(new[] { 1, 2 }, new[] { 3, 2 }));
        Assert.False(ListH.HasSameElements(new[] { 1 }, new[] { 3 }));

        Assert.Equal(0, MaxIdGetter.GetMaxId(new List<Idable>()));
        Assert.Equal(0, MaxIdGetter.GetMaxId<Idable>(null));
        // The largest of negative ids is -2, so the 0 given for an empty or null list is not a
        // lower bound for the others.
        Assert.Equal(-2, MaxIdGetter.GetMaxId(new[] { new Idable(-5), new Idable(-2) }));
        Assert.Equal(9, MaxIdGetter.GetMaxId(new[] { new Idable(3), new Idable(9) }));

        var candidates = new List<int> { 1, 2, 3, 4, 5 };
        // The first keeps three, the second none: the three are the answer.
        GenericSearcher.ReduceList(new ISearcher<int>[] { new KeepWhere(i => i > 2), new KeepWhere(i => i > 10) }, candidates, out var three);
        Assert.Equal(new[] { 3, 4, 5 }, three);
        GenericSearcher.ReduceList(new ISearcher<int>[] { new KeepWhere(i => i == 2), new KeepWhere(i => i > 10) }, candidates, out var one);
        Assert.Equal(new[] { 2 }, one);
        // When no searcher leaves anything, the full candidate list comes back instead of an empty
        // one.
        GenericSearcher.ReduceList(new ISearcher<int>[] { new KeepWhere(i => i > 10) }, candidates, out var all);
        Assert.Equal(candidates, all);

        Assert.Equal(new[] { Color.White }, new[] { Cloner.Clone(Color.White) });
        var texts = new List<string> { "a" };
        var copy = Cloner.Clone(texts);
        // Adding to the copy must not reach the source, which shows that the clone is a list of
        // its own.
        copy.Add("b");
        Assert.Single(texts);
    }

    [Fact]
    public void Shuffle_keeps_the_items_and_reaches_every_order_even_past_255_items()
    {
        using var app = new TestApp();
        var seen = new HashSet<string>();
        for (int i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            ListH.Shuffle(list);
            Assert.Equal(new[] { 1, 2, 3 }, list.OrderBy(x => x));
            seen.Add(string.Join(",", list));
        }
        // Three items have 3 x 2 x 1 = 6 orders. Over 300 shuffles the chance of missing one is
        // negligible, so fewer than six points to a biased shuffle.
        Assert.Equal(6, seen.Count);

        // A single byte counts only to 255, so a list of 1000 tries positions that one byte cannot
        // reach.
        var big = Enumerable.Range(0, 1000).ToList();
        ListH.Shuffle(big);
        Assert.Equal(Enumerable.Range(0, 1000), big.OrderBy(x => x));
        Assert.NotEqual(Enumerable.Range(0, 1000), big);

        // A pinned byte source gives the same order twice.
        byte b = 0;
        ListH.ByteSource = () => b++;
        var first = Enumerable.Range(0, 10).ToList();
        ListH.Shuffle(first);
        // The lambda captures the variable itself, so setting it back to 0 restarts the byte
        // sequence for the second shuffle.
        b = 0;
        var second = Enumerable.Range(0, 10).ToList();
        ListH.Shuffle(second);
        Assert.Equal(first, second);
    }

    [Fact]
    public void Enum_values_come_in_order_and_missing_resources_raise()
    {
        Assert.Equal(new[] { RandomColorHelpers.ColorVariationType.Undefined, RandomColorHelpers.ColorVariationType.Character,
            RandomColorHelpers.ColorVariationType.Animal, RandomColorHelpers.ColorVariationType.Vegetation, RandomColorHelpers.ColorVariationType.Vehicle },
            EnumHelpers.GetValues<RandomColorHelpers.ColorVariationType>());
        using var app = new TestApp();
        // A missing resource throws with its path in the message and does not return null or an
        // empty result.
        var e = Assert.Throws<Exception>(() => ResourceReader.ReadRessources("NoSuchFolder/none.bytes"));
        Assert.Equal("Failed to read 'NoSuchFolder/none.bytes'", e.Message);
    }
}
