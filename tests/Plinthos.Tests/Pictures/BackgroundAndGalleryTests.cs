/*
 * Runs the background, picture chooser and share screens in a whole editor and checks what they
 * show, save and load. The tests start from a NewCreation, change the background through the
 * screen, the chooser or BackgroundLoader, and read the result from BackgroundManager, the main
 * camera and the files under the app's DataDir. A chosen picture is copied to Pictures/BGPictures
 * under the name of the saved creation. The last test follows a screenshot from the menu to its
 * file, the share screen and the names of later ones.
 */
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.UI;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

public class BackgroundAndGalleryTests
{
    private static Camera MainCamera => Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;

    private static string UserPictures(TestApp app) => Path.Combine(app.DataDir, "UserPictures");

    /// <summary>
    /// The way leads through the editor's menu, so the editor has to be the current screen when
    /// this is called.
    /// </summary>
    private static void OpenBackgroundScreen(TestApp app)
    {
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuBackgroundButtonName);
        Assert.Equal(SceneTypes.SelectBackgroundPicture, TestApp.CurrentScreen);
    }

    [Fact]
    public void The_background_screen_searches_the_internet_for_pictures_of_the_category_from_a_chosen_side()
    {
        using var app = NewCreation();
        Plinthos.Menus.CurrentCreationScene.Current.SetCategory(CategoryType.Horse);
        OpenBackgroundScreen(app);
        Assert.Null(app.Scene.FindActive("SearchFrontButton"));

        app.Click(PictureScreensBuilder.SearchPicturesButtonName);
        Assert.Equal("Front view", app.Object("SearchFrontButton").GetComponentInChildren<Plinthos.Engine.UI.Text>().Value);
        app.Click("SearchAnySideButton");
        app.Click("SearchAboveButton");
        var urls = Plinthos.Engine.Device.Application.OpenedUrls;
        // One address per side button, in the order of the clicks; opening the list of sides adds
        // none.
        Assert.Equal(2, urls.Count);
        Assert.All(urls, u => Assert.StartsWith("https://", u));
        // The words of the side stand between the category and "low poly". Any side adds no words,
        // which leaves two plus signs next to each other; above adds "top view".
        Assert.Contains("horse++low+poly", urls[0], StringComparison.OrdinalIgnoreCase);
        Assert.Contains("horse+top+view+low+poly", urls[1], StringComparison.OrdinalIgnoreCase);

        // The search button closes the sides again, and so does the next opening of the screen.
        app.Click(PictureScreensBuilder.SearchPicturesButtonName);
        Assert.Null(app.Scene.FindActive("SearchFrontButton"));
        // The sides are opened again and left open, so the check after the reopening shows that
        // the screen closes them itself.
        app.Click(PictureScreensBuilder.SearchPicturesButtonName);
        app.Click(PictureScreensBuilder.BackgroundOkButtonName);
        OpenBackgroundScreen(app);
        Assert.Null(app.Scene.FindActive("SearchFrontButton"));
    }

    [Fact]
    public void Each_kind_of_background_is_kept_with_the_creation_through_save_and_open()
    {
        var app = NewCreation();
        // A new creation shows the sky.
        Assert.Equal(BackgroundType.SkyGradient, BackgroundManager.Current.CurrentBackgroundType);
        Assert.Equal(CameraClearFlags.Sky, MainCamera.ClearFlags);

        // A plain colour.
        OpenBackgroundScreen(app);
        app.Click(PictureScreensBuilder.ColorButtonName);
        ColorPickersManager.Instance.BackgroundPickerColorHandler.OnColorUpdate(new Color(0.2f, 0.2f, 0.5f, 1f));
        Assert.Equal(CameraClearFlags.SolidColor, MainCamera.ClearFlags);
        Assert.Equal(new Color(0.2f, 0.2f, 0.5f, 1f), MainCamera.BackgroundColor);
        Assert.True(BackgroundManager.Current.IsLightScheme);
        app.Click(PictureScreensBuilder.BackgroundOkButtonName);
        // Saved as Blue while the plain colour is set. The picture comes later, so Blue must still
        // open with the colour at the end.
        SaveThroughTheMenu(app, "Blue");

        // A picture picked in the chooser: copied beside the creation, shown behind the scene.
        Directory.CreateDirectory(UserPictures(app));
        File.WriteAllBytes(Path.Combine(UserPictures(app), "Holiday.PNG"), PictureFixtures.Png(40, 20, Color.Red));
        OpenBackgroundScreen(app);
        app.Click(PictureScreensBuilder.LoadPictureButtonName);
        Assert.True(PictureChooserPanel.Current.IsOpen);
        Assert.Single(PictureChooserPanel.Current.Pictures);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");
        Assert.Equal(BackgroundType.FixedPicture, BackgroundManager.Current.CurrentBackgroundType);
        Assert.Equal(CameraClearFlags.Depth, MainCamera.ClearFlags);
        // The copy takes its name from the current creation, not from Holiday.
        string copy = Path.Combine(app.DataDir, "Pictures", "BGPictures", "Blue.png");
        Assert.True(File.Exists(copy), "the copy is written with a lower-case extension");
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
        TypeName(app, "Red");
        app.Click(InventoryPanelBuilder.SaveButtonName);
        CloseBackupAdvice(app);
        // Saving under a new name gives the new creation a copy of its own, so Red does not depend
        // on Blue's file.
        Assert.True(File.Exists(Path.Combine(app.DataDir, "Pictures", "BGPictures", "Red.png")));

        // The restarted app must show Red's picture again; the 40 by 20 size ties the loaded
        // texture to the file chosen above.
        using var next = Restart(app);
        Assert.Equal(BackgroundType.FixedPicture, BackgroundManager.Current.CurrentBackgroundType);
        Assert.NotNull(BackgroundManager.Current.BGTexture);
        Assert.Equal((40, 20), (BackgroundManager.Current.BGTexture.Width, BackgroundManager.Current.BGTexture.Height));
        Assert.True(OutOfGameActionsManager.Instance.LoadData("Blue.qx3", FileAccessSceneType.OpenUserCreation));
        next.Step();
        // A copy named Blue.png was made after this creation was saved, yet the kind stored in the
        // creation decides, so the colour is shown.
        Assert.Equal(BackgroundType.FixedColor, BackgroundManager.Current.CurrentBackgroundType);
        Assert.Equal(CameraClearFlags.SolidColor, MainCamera.ClearFlags);
        Assert.Equal(0.5f, MainCamera.BackgroundColor.B, 3);
    }

    [Fact]
    public void A_tap_on_the_sample_changes_what_it_shows_the_colour_in_the_colour_picker_the_picture_in_the_chooser()
    {
        using var app = NewCreation();
        OpenBackgroundScreen(app);
        // Over the sky there is nothing to change.
        app.Click(PictureScreensBuilder.BackgroundSampleFrameName);
        Assert.Equal(SceneTypes.SelectBackgroundPicture, TestApp.CurrentScreen);
        Assert.False(PictureChooserPanel.Current.IsOpen);

        app.Click(PictureScreensBuilder.ColorButtonName);
        app.Click(PictureScreensBuilder.BackgroundSampleFrameName);
        Assert.Equal(Plinthos.Core.ToolModeType.BackgroundColorPicker, TestApp.CurrentTool);

        Directory.CreateDirectory(UserPictures(app));
        File.WriteAllBytes(Path.Combine(UserPictures(app), "Holiday.png"), PictureFixtures.Png(40, 20, Color.Red));
        // Opens the chooser without the screen's button; the argument says that the choice is for
        // the background.
        PictureSelector.Instance.OpenSelectPicturesAction(PictureOpenType.ForBackground);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");
        Assert.Equal(BackgroundType.FixedPicture, BackgroundManager.Current.CurrentBackgroundType);
        // Choosing a picture goes back to the editor, so the screen has to be opened again before
        // the sample can be tapped.
        OpenBackgroundScreen(app);
        app.Click(PictureScreensBuilder.BackgroundSampleFrameName);
        Assert.True(PictureChooserPanel.Current.IsOpen);
    }

    /// <summary>
    /// The rows lie on both sides of the switch, which falls between a mean of 0.35 and one of 0.5.
    /// IsLightScheme speaks of what is drawn, not of the background: it is true over a dark one.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 0.5f, false)] // mean 0.3: a dark background, the light scheme
    [InlineData(0.35f, 0.35f, 0.35f, false)]
    [InlineData(0.5f, 0.5f, 0.5f, true)]
    [InlineData(0.9f, 0.9f, 0.8f, true)]
    public void What_is_drawn_over_a_plain_colour_background_follows_its_scheme(float r, float g, float b, bool darkScheme)
    {
        using var app = NewCreation();
        var frame = app.Scene.FindAll(FieldNames.ScreenShotSamplePicture).Single().GetComponent<Plinthos.Engine.UI.Image>();
        OpenBackgroundScreen(app);
        app.Click(PictureScreensBuilder.ColorButtonName);
        ColorPickersManager.Instance.BackgroundPickerColorHandler.OnColorUpdate(new Color(r, g, b, 1f));

        Assert.Equal(!darkScheme, BackgroundManager.Current.IsLightScheme);
        // Drag lines in dark grey over a light background, light grey over a dark one; the picture frame black or white.
        var line = UIDrawerManager.Instance.CurrentColor;
        // Compared below within 0.01: one step of a byte is 1/255, about 0.004, so rounding passes
        // while a different grey should not.
        var expected = darkScheme ? UIDrawerManager.greyColor2Dark : UIDrawerManager.greyColor2Clear;
        // The texture keeps its pixel in bytes.
        Assert.True(MathF.Abs(line.R - expected.R) < 0.01f && MathF.Abs(line.A - expected.A) < 0.01f, line + " for " + expected);
        Assert.Equal(darkScheme ? Color.Black : Color.White, frame.Color);
    }

    /// <summary>
    /// The second value only labels a failure. Types 4 and 77 both end as FixedColor, so a number
    /// without a button must not stop the load.
    /// </summary>
    [Theory]
    [InlineData(4, "no button")]
    [InlineData(77, "unknown number")]
    public void A_background_kind_without_a_button_loads_as_the_plain_colour(int type, string why)
    {
        using var app = NewCreation();
        BackgroundLoader.Instance.LoadBackground(new Plinthos.Model.BackgroundParams { BackgroundType = type, Color = new Color(0.5f, 0.5f, 0.5f, 1f), BgFilename = "" });
        Assert.True(BackgroundManager.Current.CurrentBackgroundType == BackgroundType.FixedColor, why);
        Assert.Equal(CameraClearFlags.SolidColor, MainCamera.ClearFlags);
    }

    [Fact]
    public void A_file_naming_a_picture_outside_our_folder_never_reads_copies_or_deletes_it()
    {
        using var app = NewCreation();
        // The file really exists, so a refusal cannot be put down to a missing file.
        string outside = PictureFixtures.WriteTemp(PictureFixtures.Png(8, 8, Color.Green), "secret.png");
        BackgroundLoader.Instance.LoadBackground(new Plinthos.Model.BackgroundParams { BackgroundType = 3, Color = Color.Black, BgFilename = outside });
        Assert.Null(BackgroundManager.Current.BGTexture);
        // A second way in: a path handed straight to the saver is not taken over either, and
        // BgPicturePath stays empty.
        PictureInLocalSaver.Instance.SetBgPathFromFile(outside);
        Assert.Equal("", PictureInLocalSaver.Instance.BgPicturePath);
        // Saving is where a copy would be made, and the delete after it would act on a path that
        // had been kept; its false says there was nothing to delete.
        SaveThroughTheMenu(app, "Plain");
        Assert.False(PictureInLocalSaver.Instance.DeleteLocalBGPictureFile());
        Assert.True(File.Exists(outside));
        Assert.False(File.Exists(Path.Combine(app.DataDir, "Pictures", "BGPictures", "Plain.png")));
    }

    [Fact]
    public void A_picture_of_another_kind_is_refused_and_nothing_is_copied()
    {
        using var app = NewCreation();
        string gif = PictureFixtures.WriteTemp(new byte[] { 0x47, 0x49, 0x46, 0x38 }, "anim.gif");
        // Set by hand because the chooser is not opened here; it says what the selected picture is
        // for.
        PictureSelector.Instance.openType = PictureOpenType.ForBackground;
        PictureSelector.Instance.OnPictureSelected(gif);
        Assert.Equal(Plinthos.UI.Messages.QuestionTag.PictureFileTypeIncorrectMessage, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        Assert.Equal(BackgroundType.SkyGradient, BackgroundManager.Current.CurrentBackgroundType);
        // A missing folder and an empty one both pass; a file in it would not.
        Assert.False(Directory.Exists(Path.Combine(app.DataDir, "Pictures", "BGPictures")) && Directory.GetFiles(Path.Combine(app.DataDir, "Pictures", "BGPictures")).Length > 0);
    }

    [Fact]
    public void A_picture_taken_goes_to_the_pictures_folder_and_the_share_screen_shows_where()
    {
        using var app = NewCreation();
        // The clock is fixed so that the file name is known beforehand and the names below fall
        // within the same second, however many frames run.
        Clock.Source = () => new DateTime(2024, 1, 1, 12, 0, 0);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuTakePictureButtonName);
        string album = Path.Combine(UserPictures(app), "Plinthos");
        string first = Path.Combine(album, "Plinthos_20240101_120000.png");
        Assert.True(File.Exists(first));
        var picture = ThumbnailTests.Read(first);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.Equal(first, ScreenCaptureSharer.Path);
        Assert.NotNull(app.Scene.FindActive(FieldNames.ScreenShotSamplePicture));

        // Tapping the sample opens the share screen; its delayed hide then does nothing.
        app.Click(FieldNames.ScreenShotSamplePicture);
        Assert.Equal(SceneTypes.ShareScreenshot, TestApp.CurrentScreen);
        Assert.Contains(first, ShareScreenshotScene.Current.PathText.Value);
        app.Click(PictureScreensBuilder.ShareFolderButtonName);
        // The folder button is given the path of the picture, not just that of its folder.
        Assert.Equal(new[] { first }, Share.Revealed);
        app.StepSeconds(9f);
        Assert.Equal(SceneTypes.ShareScreenshot, TestApp.CurrentScreen);

        // Names within one second get a count.
        Assert.Equal("Plinthos_20240101_1200002.png", ScreenshotNameManager.Instance.GetFileName());
        // The first picture has the bare name, so counting starts at 2: 120000 is followed first
        // by a 2, then by a 3.
        Assert.Equal("Plinthos_20240101_1200003.png", ScreenshotNameManager.Instance.GetFileName());
    }
}
