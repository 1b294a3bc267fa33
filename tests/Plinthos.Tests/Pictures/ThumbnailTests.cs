using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

public class ThumbnailTests
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1f);

    internal static string ThumbnailPath(TestApp app, string name, bool models = false) =>
        Path.Combine(app.DataDir, "Pictures", "Thumbnail", models ? "Models" : "SavedCreations", name + ".png");

    internal static Texture2D Read(string path)
    {
        var texture = new Texture2D(2, 2);
        Assert.True(texture.LoadImage(File.ReadAllBytes(path)), "not a picture: " + path);
        return texture;
    }

    internal static void PaintAll(Color colour)
    {
        foreach (var e in GeneratedElementsManager.Instance.GetActiveElements())
        {
            e.Color = colour;
            ElementSceneObjects.SetColor(e.MeshObject, colour);
        }
    }

    // Pixels of the central half that are clearly of the colour's hue (red here), lit or not.
    internal static int RedPixels(Texture2D t)
    {
        int count = 0;
        for (int y = t.Height / 4; y < t.Height * 3 / 4; y++)
            for (int x = t.Width / 4; x < t.Width * 3 / 4; x++)
            {
                var c = t.GetPixel(x, y);
                if (c.R > 0.2f && c.R > 2.5f * c.G && c.R > 2.5f * c.B) count++;
            }
        return count;
    }

    [Fact]
    public void The_missing_thumbnails_batch_gives_no_picture_to_a_creation_that_cannot_be_opened()
    {
        using var app = NewCreation();
        AddTree();
        SaveThroughTheMenu(app, "Broken");
        app.ForgetCurrentCreation();
        OutOfGameActionsManager.Instance.NewStart(false, false, true, true);
        app.StepSeconds(0.7f);
        SaveThroughTheMenu(app, "Robot");
        File.Delete(ThumbnailPath(app, "Broken"));
        File.Delete(ThumbnailPath(app, "Robot"));
        File.WriteAllBytes(CreationPath(app, "Broken"), new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });

        SmallPicturesBuilder.Instance.CreateMissingSmallPicturesAndButtonsThenShowOpenAsScene(false, false);
        app.StepSeconds(1f);

        Assert.False(SmallPicturesBuilder.Instance.IsRunning);
        Assert.False(File.Exists(ThumbnailPath(app, "Broken")), "the creation shown before is no picture of the broken one");
        Assert.True(File.Exists(ThumbnailPath(app, "Robot")));
    }

    [Fact]
    public void A_saved_creation_has_a_quarter_size_thumbnail_of_the_view_taken_without_the_interface()
    {
        using var app = NewCreation();
        AddTree();
        PaintAll(Red);
        var interfaceAtCapture = new List<bool>();
        FrameCapture.WindowFrame = () =>
        {
            interfaceAtCapture.Add(app.Scene.FindActive("MenuButton") != null);
            return null;
        };
        try { SaveThroughTheMenu(app, "Robot"); }
        finally { FrameCapture.WindowFrame = null; }

        string path = ThumbnailPath(app, "Robot");
        Assert.True(File.Exists(path));
        var thumb = Read(path);
        // The square of a 1280 x 720 screen is 720 x 720; a quarter of it each way.
        Assert.Equal((180, 180), (thumb.Width, thumb.Height));
        Assert.True(RedPixels(thumb) > 200, "the creation is not in the picture: " + RedPixels(thumb));
        Assert.Equal(new[] { false }, interfaceAtCapture);
        Assert.Equal(path, ToFileTextureSaver.LastSavedPicturePath);
        // The picture waited for the chosen name: no thumbnail of the temporary name exists.
        Assert.False(File.Exists(ThumbnailPath(app, Constants.TmpPictureFilename)));
        // The editor is back: its interface, out of capture.
        Assert.NotNull(app.Scene.FindActive("MenuButton"));
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
        Assert.False(ScreenshotButtonsHandler.IsScreenShooting);
    }

    [Fact]
    public void The_save_button_rewrites_the_thumbnail_of_a_named_creation_and_opening_it_refreshes_it()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Tower");
        string path = ThumbnailPath(app, "Tower");
        Assert.Equal(0, RedPixels(Read(path)));

        PaintAll(Red);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuSaveButtonName);
        CloseBackupAdvice(app);
        Assert.True(RedPixels(Read(path)) > 100);
        Assert.False(DataSaver.Instance.HasSomethingChanged());

        // A stale picture is replaced by one of the opened scene.
        var blank = new Texture2D(8, 8);
        File.WriteAllBytes(path, blank.EncodeToPng());
        Assert.True(OutOfGameActionsManager.Instance.LoadData("Tower.qx3", FileAccessSceneType.OpenUserCreation));
        // The opened creation's first frame is the editor the user works in; the picture is taken after it.
        app.Step();
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.NotNull(app.Scene.FindActive("MenuButton"));
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
        Assert.Equal((8, 8), (Read(path).Width, Read(path).Height));
        app.Step();
        var refreshed = Read(path);
        Assert.Equal((180, 180), (refreshed.Width, refreshed.Height));
        Assert.True(RedPixels(refreshed) > 100);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
    }

    // The notice that a save ends with is on screen when the user goes on to save under another name: it stays
    // out of that picture, and is back for the rest of its time afterwards.
    [Fact]
    public void The_saved_notice_is_not_in_the_next_picture_and_comes_back_after_it()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Tower");
        var info = Plinthos.UI.InfoManager.Instance.MB;
        Assert.True(info.MessageIsShown);
        Assert.NotNull(app.Scene.FindActive(InfoLineBuilder.MessageBoxName));

        var noticeAtCapture = new List<bool>();
        FrameCapture.WindowFrame = () =>
        {
            noticeAtCapture.Add(app.Scene.FindActive(InfoLineBuilder.MessageBoxName) != null);
            return null;
        };
        try
        {
            app.Click("MenuButton");
            app.Click(EditorScreenBuilder.MenuSaveAsButtonName);
            app.Step(3);
        }
        finally { FrameCapture.WindowFrame = null; }

        Assert.Equal(new[] { false }, noticeAtCapture);
        Assert.Equal(SceneTypes.SaveAsCreation, TestApp.CurrentScreen);
        Assert.True(info.MessageIsShown);
        Assert.True(info.MessageTextGO.ActiveSelf, "the notice did not come back after the picture");
        // Its own time still ends it.
        app.StepSeconds(Plinthos.UI.Messages.MessagesManager.SavedPopupSeconds + 0.5f);
        Assert.False(info.MessageIsShown);
        Assert.False(info.MessageTextGO.ActiveSelf);
    }

    // The picture of an opened creation waits for its first frame: a user who leaves the editor in that frame stays
    // where they went (the old picture stays), and a capture asked for meanwhile waits for the open's turn.
    [Fact]
    public void An_opened_creation_that_the_user_leaves_at_once_keeps_its_picture_and_the_user_their_screen()
    {
        using var app = NewCreation();
        SaveThroughTheMenu(app, "Tower");
        string path = ThumbnailPath(app, "Tower");
        File.WriteAllBytes(path, new Texture2D(8, 8).EncodeToPng());

        Assert.True(OutOfGameActionsManager.Instance.LoadData("Tower.qx3", FileAccessSceneType.OpenUserCreation));
        var handler = ScreenShotManager.Instance.Handler;
        Assert.False(handler.IsIdle);
        bool ranWhenIdle = false;
        handler.WhenIdle(() => ranWhenIdle = true);
        Assert.False(ranWhenIdle);
        app.Step();
        ScenesManager.Instance.ShowPictureModelSelectionScene();
        var left = TestApp.CurrentScreen;
        Assert.NotEqual(SceneTypes.InGame, left);
        app.Step(3);
        Assert.Equal(left, TestApp.CurrentScreen);
        Assert.Equal((8, 8), (Read(path).Width, Read(path).Height));
        Assert.True(handler.IsIdle);
        Assert.True(ranWhenIdle);
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
    }

    // The selection given back after the picture leaves the user in the mode they were in, though a selection
    // otherwise brings the select-and-move mode back.
    [Theory]
    [InlineData(ToolModeType.ColorPicker)]
    [InlineData(ToolModeType.UpdateOnTouch)]
    [InlineData(ToolModeType.UpdateCurrentParameter)]
    [InlineData(ToolModeType.Size)]
    [InlineData(ToolModeType.MouseSelection)]
    public void A_capture_clears_the_selection_and_the_tool_mode_for_the_picture_and_gives_them_back(ToolModeType mode)
    {
        using var app = NewCreation();
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        cube.Select(true, true);
        ToolModeSelector.Instance.SetToolType(mode);
        Assert.True(cube.isSelected);
        bool? selectedAtCapture = null;
        ToolModeType modeAtCapture = ToolModeType.Undefined;
        int samplesBefore = QualitySettings.AntiAliasing, samplesAtCapture = -1;
        FrameCapture.WindowFrame = () =>
        {
            selectedAtCapture = cube.isSelected;
            modeAtCapture = TestApp.CurrentTool;
            samplesAtCapture = QualitySettings.AntiAliasing;
            return new Texture2D(1280, 720);
        };
        try
        {
            ScreenShotManager.Instance.ToInGameScreenCapture(false, PostAction.NoAction, "Cube");
            Assert.True(ScreenshotButtonsHandler.IsTakingScreenShot);
            app.Step();
        }
        finally { FrameCapture.WindowFrame = null; }

        Assert.False(selectedAtCapture);
        Assert.Equal(ToolModeType.Navigation, modeAtCapture);
        // The picture's frame is drawn at the finest quality, and the settings come back after it.
        Assert.Equal(8, samplesAtCapture);
        Assert.Equal(samplesBefore, QualitySettings.AntiAliasing);
        Assert.True(cube.isSelected);
        Assert.Equal(mode, TestApp.CurrentTool);
        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
        Assert.True(File.Exists(ThumbnailPath(app, "Cube")));
    }

    // An opened creation's thumbnail is taken at its own size: headless the scene is drawn at 180 x 180 at once;
    // the window's frame is cut to its square and scaled to a quarter, as any full capture is.
    [Fact]
    public void An_opened_creation_gets_a_thumbnail_at_its_own_size_from_the_window_frame_or_drawn_small()
    {
        using var app = NewCreation();
        PaintAll(Red);
        SaveThroughTheMenu(app, "Tower");
        string path = ThumbnailPath(app, "Tower");
        // The save keeps its full capture for the browser and scales it once the name is chosen.
        Assert.Equal((720, 720), (ScreenShotManager.Instance.ToFileTextureSaver.Texture.Width, ScreenShotManager.Instance.ToFileTextureSaver.Texture.Height));

        Assert.True(OutOfGameActionsManager.Instance.LoadData("Tower.qx3", FileAccessSceneType.OpenUserCreation));
        app.Step(2);
        var kept = ScreenShotManager.Instance.ToFileTextureSaver.Texture;
        Assert.Equal((180, 180), (kept.Width, kept.Height));
        Assert.True(RedPixels(Read(path)) > 100);

        // A window frame: red left of the screen's middle, blue right of it.
        var frame = new Texture2D(1280, 720);
        var pixels = new Color[1280 * 720];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = i % 1280 < 640 ? Red : new Color(0.1f, 0.1f, 0.9f, 1f);
        frame.SetPixels(pixels);
        FrameCapture.WindowFrame = () => frame.Clone();
        try
        {
            Assert.True(OutOfGameActionsManager.Instance.LoadData("Tower.qx3", FileAccessSceneType.OpenUserCreation));
            app.Step(2);
        }
        finally { FrameCapture.WindowFrame = null; }
        var thumb = Read(path);
        Assert.Equal((180, 180), (thumb.Width, thumb.Height));
        Assert.True(thumb.GetPixel(40, 90).R > 0.8f && thumb.GetPixel(40, 90).B < 0.2f);
        Assert.True(thumb.GetPixel(140, 90).B > 0.8f && thumb.GetPixel(140, 90).R < 0.2f);
    }

    [Theory]
    [InlineData(2400, 1080, 1080, 660, 0)]
    [InlineData(1080, 2400, 1080, 0, 660)]
    [InlineData(1000, 1000, 1000, 0, 0)]
    [InlineData(1280, 721, 721, 279, 0)]
    public void The_square_cut_is_the_shorter_side_centred_on_the_longer(int width, int height, int side, int x, int y)
    {
        ScreenShooter.ComputeValuesForSquaredScreenCapture(ref width, ref height, out int shiftX, out int shiftY);
        Assert.Equal((side, side, x, y), (width, height, shiftX, shiftY));
    }

    [Fact]
    public void A_portrait_screen_gives_a_quarter_of_its_width_and_the_names_follow_the_creation()
    {
        using var app = new TestApp(screenWidth: 720, screenHeight: 1280);
        app.StartEditor();
        ScreenShotManager.Instance.ToInGameScreenCapture(false, PostAction.NoAction, "Cat.qx3");
        app.Step();
        Assert.Equal((180, 180), (Read(ThumbnailPath(app, "Cat")).Width, Read(ThumbnailPath(app, "Cat")).Height));
        // "tmpFile" and blank names write nothing.
        ScreenShotManager.Instance.ToInGameScreenCapture(false, PostAction.NoAction, Constants.TmpPictureFilename);
        ScreenShotManager.Instance.ToInGameScreenCapture(false, PostAction.NoAction, "");
        app.Step();
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(ThumbnailPath(app, "Cat"))));
        Assert.Equal("Cat.png", ToFileTextureSaver.GetThumbFileName("Cat.qx3"));
        Assert.Equal("Cat.old.png", ToFileTextureSaver.GetThumbFileName("Cat.old"));
    }
}
