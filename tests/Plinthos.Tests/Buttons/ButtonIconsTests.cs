/*
 * Compares the texture names and sprites shown by buttons, message boxes and the help hand with
 * those expected for their state. Pictures are read in two ways: Picture goes through the field
 * name known to ButtonsIconsPreparer, while Named searches the scene for an object of that name.
 * Changes come from button taps, from the icon manager and its setter, or from the browser and the
 * hand animator. Several tests count the logged errors beforehand, so that only errors from their
 * own steps matter.
 */
using Plinthos.Model;
using Plinthos.UI;
using Plinthos.UI.Messages;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Buttons;

/// <summary>Switch buttons show the picture of their state, every setter finds its picture, and nothing is logged.</summary>
public class ButtonIconsTests
{
    /// <summary>
    /// A missing image, sprite or texture gives null instead of an exception, so the comparison
    /// fails showing null against the expected name.
    /// </summary>
    private static string Picture(string field) => ButtonsIconsPreparer.FindIconImage(field)?.Sprite?.Texture?.Name;

    [Theory]
    [InlineData(ButtonId.SelectionLockSwitcher, "SelectionLockSwitcher", "Unlock", "Lock")]
    [InlineData(ButtonId.SelectionTypeSingleMultipleSwitcher, "SelectionTypeSwitcher", "SelectionSimple", "SelectionMultiple")]
    [InlineData(ButtonId.ApplyToChildrenSwitcher, "ApplyToChildrenSwitcher", "ApplyToChildrenOn", "ApplyToChildrenOff")]
    [InlineData(ButtonId.CreationSingleOrMultipleTypeSwitcher, "CreationMultipleSwitcher", "CreateSimple", "CreateMultiple")]
    public void A_switch_shows_the_picture_of_its_state_and_back_and_logs_nothing(ButtonId id, string field, string before, string after)
    {
        using var app = Editor();
        // The pictures are brought in line with the current states first, since the first
        // comparison comes before any tap.
        ButtonsIconsManager.Instance.Setter.ShowStates();
        Assert.Equal(before, Picture(field));
        // Errors logged while the editor opened are left out by skipping this many entries later.
        int errors = app.Errors.Count;
        Tap(id);
        Assert.Equal(after, Picture(field));
        Tap(id);
        Assert.Equal(before, Picture(field));
        Assert.DoesNotContain(app.Errors.Skip(errors), e => e.StartsWith("Error", StringComparison.Ordinal) || e.Contains("ContainsKey"));
    }

    [Fact]
    public void Every_setter_finds_its_picture_the_double_tap_hand_included_and_message_kinds_map_to_pictures()
    {
        using var app = Editor();
        var manager = ButtonsIconsManager.Instance;
        foreach (var type in ButtonsIconsPreparer.SpritePictures.Keys) Assert.NotNull(manager.Sprites[type]);
        Assert.Contains(SpriteType.HandDoubleTap, manager.Sprites.Keys);
        Assert.Contains(SpriteType.SelectionLocked, manager.Sprites.Keys);
        // Info and Help share one sprite object, as do Wifi and NoInternet below, so these checks
        // are on identity and not only on equal pictures.
        Assert.Same(manager.Sprites[SpriteType.Help], manager.Sprites[SpriteType.Info]);
        Assert.Same(manager.Sprites[SpriteType.NoInternet], manager.Sprites[SpriteType.Wifi]);
        foreach (var kind in Enum.GetValues<MessageIconType>())
            Assert.Contains(ButtonsIconsManager.GetMessageSpriteType(kind), manager.Sprites.Keys);

        // The hide-other-elements image is the apply-to-children switch's own.
        manager.Setter.SetImage(ImageType.HideOtherElements, SpriteType.NotApplyToChildren);
        Assert.Equal("ApplyToChildrenOff", Picture("ApplyToChildrenSwitcher"));
        // False selects the asymmetrical picture here and the local one for the position icon
        // below.
        manager.Setter.SetResizeIcon(false);
        Assert.Equal("Resize3DAsymetrical", Picture("ResizeViewButton"));
        manager.Setter.SetPositionIcon(false);
        Assert.Equal("Position3DLocal", Picture("PositionViewButton"));
    }

    [Fact]
    public void The_walking_switch_shows_its_picture_when_switched_by_its_shortcut_too()
    {
        using var app = Editor();
        // The switch is made directly, without a button tap, so the picture has to follow the
        // navigation state itself.
        Plinthos.CameraControl.NavigationSwitcher.Instance.SwitchNavigation();
        app.Step();
        var expected = Plinthos.CameraControl.NavigationSwitcher.Instance.IsCharacterNavigation ? "NavigationCharacter" : "NavigationRotateAround";
        Assert.Equal(expected, Picture("NavigationSwitcher"));
    }

    /// <summary>
    /// Several objects may bear the same name, so the first one that has an Image is used. With no
    /// such object First throws; an Image without a sprite gives null.
    /// </summary>
    private static string Named(string name) =>
        Plinthos.Engine.Scene.SceneGraph.Current.FindAll(name).Select(g => g.GetComponent<Plinthos.Engine.UI.Image>()).First(i => i != null).Sprite?.Texture?.Name;

    [Fact]
    public void The_question_box_the_browser_button_the_help_hand_and_the_shape_buttons_show_their_registered_pictures()
    {
        using var app = Editor();
        var manager = ButtonsIconsManager.Instance;
        var setter = manager.Setter;
        int errors = app.Errors.Count;

        manager.SetMessageIcon(MessageIconType.Delete);
        Assert.Equal("Eraser4White", Named(Plinthos.Frame.Scene.MessageBoxBuilder.IconPictureName));
        manager.SetMessageIcon(MessageIconType.Tool);
        Assert.Equal("Logo", Named(Plinthos.Frame.Scene.MessageBoxBuilder.IconPictureName));

        // The browser's main button says whether it opens or saves, as the browser is prepared for either.
        var browser = Plinthos.Frame.ScenesManager.Instance.OpenAsSaveAsScene;
        // Both kinds are set in turn on the same browser, so the icon has to change from saving to
        // opening and cannot pass by keeping its first picture.
        browser.SetFileAccessSceneType(FileAccessSceneType.SaveCreation);
        Assert.Equal("SaveWhite", Named(ButtonsIconsPreparer.OpenSaveButtonName + "Icon"));
        browser.SetFileAccessSceneType(FileAccessSceneType.OpenUserCreation);
        Assert.Equal("FileOpen", Named(ButtonsIconsPreparer.OpenSaveButtonName + "Icon"));
        Assert.Same(browser.OpenAsSaveAsIcon, manager.Images[ImageType.OpenSave]);

        // The help hand: each thumb its own picture, the double tap and the first finger's included.
        Assert.Equal("ThumbStraight", Named("RightThumbIcon"));
        // The argument picks the hand: true changes the right thumb and false, on the next line,
        // the left one.
        Plinthos.Help.MouseAnimator.Instance.DisplayHandDoubleTap(true);
        Plinthos.Help.MouseAnimator.Instance.DisplayHandSingleTap(false);
        Assert.Equal("ThumbDoubleTap", Named("RightThumbIcon"));
        Assert.Equal("ThumbPressed", Named("LeftThumbIcon"));
        setter.SetFinger1Icon(true);
        Assert.Equal("PinchThumb", Named("Finger1"));
        setter.SetFinger1Icon(false);
        Assert.Equal("PanIndex", Named("Finger1"));

        // A shape's picture is registered on first use; a shape without a picture kind of its own still shows its icon.
        var image = Plinthos.Engine.Scene.SceneGraph.Current.FindAll("Finger1").First().GetComponent<Plinthos.Engine.UI.Image>();
        setter.SetPrefabIcon(image, PrefabType.Ball);
        Assert.Equal("Shapes/Ball", image.Sprite.Texture.Name);
        // Ball has a picture kind of its own, so its sprite must also be found in the manager; the
        // chamfered cube below is checked by texture name alone.
        Assert.Same(image.Sprite, manager.Sprites[SpriteType.PrefabBall]);
        setter.SetPrefabIcon(image, PrefabType.ChamferedCube);
        Assert.Equal("Shapes/ChamferedCube", image.Sprite.Texture.Name);
        Assert.DoesNotContain(app.Errors.Skip(errors), e => e.Contains("ContainsKey") || e.Contains("sprite"));
    }

    [Fact]
    public void A_saved_creation_message_shows_the_picture_saved_last_and_keeps_its_own_when_there_is_none_or_it_cannot_be_read()
    {
        using var app = Editor();
        var manager = ButtonsIconsManager.Instance;
        var picture = Plinthos.Engine.Scene.SceneGraph.Current.FindAll(Plinthos.Frame.Scene.MessageBoxBuilder.IconPictureName).First().GetComponent<Plinthos.Engine.UI.Image>();
        // A fresh GUID in the folder name keeps runs from sharing files.
        string dir = Path.Combine(Path.GetTempPath(), "y26-icons-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            manager.SetMessageIcon(MessageIconType.SaveWithPic);
            // No picture has been saved yet, so the message falls back to the icon of its own
            // kind.
            Assert.Same(manager.Sprites[SpriteType.FileSaveIcon], picture.Sprite);

            // The unusual size of 8 by 6 identifies the saved picture after loading, and unequal
            // sides would reveal swapped dimensions.
            var texture = new Plinthos.Engine.Rendering.Texture2D(8, 6, "saved");
            string png = Path.Combine(dir, "saved.png");
            File.WriteAllBytes(png, texture.EncodeToPng());
            ButtonsIconsManager.LastSavedPicturePath.Value = () => png;
            manager.SetMessageIcon(MessageIconType.SaveWithPic);
            Assert.Equal((8, 6), (picture.Sprite.Texture.Width, picture.Sprite.Texture.Height));
            manager.SetMessageIcon(MessageIconType.Gift);
            // The gift message also takes the saved picture, whereas the plain save message below
            // keeps its own icon even though a picture is available.
            Assert.Equal(8, picture.Sprite.Texture.Width);
            manager.SetMessageIcon(MessageIconType.Save);
            Assert.Same(manager.Sprites[SpriteType.FileSaveIcon], picture.Sprite);

            string broken = Path.Combine(dir, "broken.png");
            // The file exists but its text cannot be decoded as an image, so the gift message must
            // return to its own sprite.
            File.WriteAllText(broken, "not a picture");
            ButtonsIconsManager.LastSavedPicturePath.Value = () => broken;
            manager.SetMessageIcon(MessageIconType.Gift);
            Assert.Same(manager.Sprites[SpriteType.Gift], picture.Sprite);
        }
        finally
        {
            // The folder is removed even when an assertion above fails.
            Directory.Delete(dir, true);
        }
    }
}
