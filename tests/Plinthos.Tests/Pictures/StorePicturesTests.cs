/*
 * Drives ScreenShotManager.Screenshot in a TestApp and judges a run from two sides: what was on
 * screen when the frame was taken, and which files were written. WatchCaptures hangs a recorder on
 * the static FrameCapture.WindowFrame hook, so it has to be set before the steps that take
 * pictures and cleared in a finally block afterwards. Screenshot starts the run and the frames
 * stepped after it carry it out. The other tests check the caption index and the translated texts
 * those pictures rely on.
 */
using Plinthos.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame.Scene;
using Plinthos.UI.Localization;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

/// <summary>
/// The developer's store pictures: one full-size picture of the view per interface language with its caption over
/// it, written into the language's folder, each taken by the previous one's follow-up, then the run ends in English.
/// </summary>
public class StorePicturesTests
{
    /// <summary>
    /// The folder is named after the enum member, such as es or ar, so a picture filed under the
    /// wrong language makes the count of its folder fail.
    /// </summary>
    private static string Folder(TestApp app, LanguageType language) =>
        Path.Combine(app.DataDir, "Pictures", "Thumbnail", "SavedCreations", language.ToString());

    // The caption shown and the language current at each picture, read when the frame is taken.
    private static List<(LanguageType Language, string Caption, bool ButtonsShown)> WatchCaptures(TestApp app)
    {
        // Returned still empty: the hook adds one entry per captured frame, so callers read the
        // list after stepping the app.
        var seen = new List<(LanguageType, string, bool)>();
        FrameCapture.WindowFrame = () =>
        {
            // A missing caption is recorded as null instead of throwing inside the capture, and
            // the assertions then report it.
            var caption = app.Scene.FindActive(PictureScreensBuilder.StorePictureStandardTextName)?.GetComponent<Engine.UI.Text>()?.Value;
            seen.Add((LanguageManager.Instance.CurrentLanguage, caption, app.Scene.FindActive(PictureScreensBuilder.StorePictureButtonsName) != null));
            // The hook hands over no frame of its own, yet a picture file is still expected, so
            // the capture has to draw the scene itself.
            return null;
        };
        return seen;
    }

    /// <summary>
    /// Changes the current language and leaves it changed, so a caller that needs another one sets
    /// it afterwards. The localized value holds the captions joined by '_'; for Spanish, index 3
    /// picks part 2 of the split.
    /// </summary>
    private static string Caption(LanguageType language, int index)
    {
        LanguageManager.Instance.SetLanguage(language);
        return LocalizationManager.Instance.GetLocalizedValue(ScreenshotTextGetter.Key).Split('_')[ScreenshotTextGetter.GetUsedIndex(index, language)];
    }

    [Fact]
    public void One_store_picture_is_taken_in_spanish_with_its_caption_then_the_interface_is_english_again()
    {
        using var app = NewCreation();
        Assert.True(ScreenShotManager.Test1Language);
        string expected = Caption(LanguageType.es, 3);
        // Starting from English proves that the Spanish seen at the capture was set by the run and
        // not left over from Caption.
        LanguageManager.Instance.SetLanguage(LanguageType.en);
        var seen = WatchCaptures(app);
        try
        {
            ScreenShotManager.Instance.Screenshot(3);
            app.Step(2);
        }
        finally { FrameCapture.WindowFrame = null; }

        var (language, caption, buttons) = Assert.Single(seen);
        Assert.Equal(LanguageType.es, language);
        Assert.Equal("Abre modelos listos y hazlos tuyos", caption);
        Assert.Equal(expected, caption);
        Assert.False(buttons);
        var file = Assert.Single(Directory.GetFiles(Folder(app, LanguageType.es)));
        // The leading 3 is the index given to Screenshot.
        Assert.Matches(@"^3_\d{4}-\d{2}-\d{2}_\d{9}\.png$", Path.GetFileName(file));
        // Full size, not square: the whole 1280 x 720 view.
        var picture = ThumbnailTests.Read(file);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(LanguageType.en, LanguageManager.Instance.CurrentLanguage);
        Assert.Null(app.Scene.FindActive(PictureScreensBuilder.StorePictureCaptionName));
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
    }

    [Fact]
    public void A_run_over_every_language_takes_nineteen_pictures_in_order_with_pictures_four_and_five_numbered_the_other_way()
    {
        using var app = new TestApp(returningUser: true, screenWidth: 320, screenHeight: 180);
        app.Step(2);
        // With the flag off the run goes on through the languages instead of stopping after one.
        ScreenShotManager.Test1Language = false;
        var seen = WatchCaptures(app);
        try
        {
            // One picture a frame, each begun by the one before.
            ScreenShotManager.Instance.Screenshot(4);
            // At one picture a frame, 22 steps leave a few frames over for the return to English.
            app.Step(22);
        }
        finally { FrameCapture.WindowFrame = null; }

        var languages = Enum.GetValues<LanguageType>().Where(l => l != LanguageType.no).ToList();
        // Checks order as well as content: Enum.GetValues sorts by value, and the run must follow
        // that without a gap or a repeat.
        Assert.Equal(languages, seen.Select(s => s.Language));
        foreach (var language in languages)
        {
            var file = Assert.Single(Directory.GetFiles(Folder(app, language)));
            // Index 4 was asked for but the file carries number 5, the swap the test's name speaks
            // of.
            Assert.StartsWith("5_", Path.GetFileName(file));
        }
        Assert.False(Directory.Exists(Folder(app, LanguageType.no)));
        // Arabic lists its captions from the last to the first, so its fourth picture shows its fourth caption.
        Assert.Equal("ابنِ عوالم كاملة وتجوّل فيها", seen[languages.IndexOf(LanguageType.ar)].Caption);
        Assert.Equal("Construye mundos enteros y pasea por ellos", seen[languages.IndexOf(LanguageType.es)].Caption);
        Assert.All(seen, s => Assert.False(string.IsNullOrEmpty(s.Caption)));
        Assert.Equal(LanguageType.en, LanguageManager.Instance.CurrentLanguage);
        // A caption lookup that misses logs "Out of Range" with its index, so no such entry may
        // appear.
        Assert.DoesNotContain(app.Errors, e => e.Contains("Out of"));
    }

    /// <summary>
    /// Indexes start at 1. English and Japanese use index - 1, so 6 gives 5; Arabic and Persian use
    /// 6 - index, so 1 gives 5 and 2 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1, LanguageType.en, 0)]
    [InlineData(6, LanguageType.en, 5)]
    [InlineData(1, LanguageType.ar, 5)]
    [InlineData(6, LanguageType.ar, 0)]
    [InlineData(2, LanguageType.fa, 4)]
    [InlineData(2, LanguageType.jp, 1)]
    public void The_caption_part_is_counted_from_the_end_in_arabic_and_persian(int index, LanguageType language, int used) =>
        Assert.Equal(used, ScreenshotTextGetter.GetUsedIndex(index, language));

    [Fact]
    public void Every_language_but_the_keys_only_one_has_six_captions()
    {
        using var app = new TestApp(returningUser: true);
        foreach (var language in Enum.GetValues<LanguageType>().Where(l => l != LanguageType.no))
        {
            LanguageManager.Instance.SetLanguage(language);
            var parts = LocalizationManager.Instance.GetLocalizedValue(ScreenshotTextGetter.Key).Split('_');
            // A stray or missing '_' in a translation would shift the captions after it; the
            // message names the language at fault.
            Assert.True(parts.Length == ScreenshotTextGetter.NbFields, language + ": " + parts.Length);
            Assert.All(parts, p => Assert.False(string.IsNullOrWhiteSpace(p), language.ToString()));
        }
        // Earlier errors are skipped by this mark, so the one found below must come from the
        // lookup.
        int before = app.Errors.Count;
        LanguageManager.Instance.SetLanguage(LanguageType.no);
        Assert.Equal("", ScreenshotTextGetter.GetScreenshotText(LanguageType.no, 3));
        Assert.Contains(app.Errors.Skip(before), e => e == "Out of Range: 3");
    }
}
