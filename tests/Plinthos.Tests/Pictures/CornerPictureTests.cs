/*
 * Drives the corner picture feature from the editor menu as a user would, through clicks on named
 * buttons, and checks the result in scene state and in the files under the data folder. The tests
 * start from a new creation and reach the picture model screen through the menu. From there they
 * follow the internet search, the question's wording, the life of the copied picture file, or the
 * usage event. Managers are reached through static instances, so their state depends on the clicks
 * made before.
 */
using Plinthos.Engine.Rendering;
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Pictures;

public class CornerPictureTests
{
    [Fact]
    public void The_picture_model_screen_searches_the_internet_then_says_how_to_bring_a_picture_back()
    {
        using var app = NewCreation();
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuCornerPictureButtonName);
        app.Click(SecondaryScreensBuilder.PictureModelInternetButtonName);
        // Assert.Single fails unless exactly one address was opened, and returns it for the prefix
        // check.
        Assert.StartsWith("https://", Assert.Single(Plinthos.Engine.Device.Application.OpenedUrls));
        Assert.Equal(Plinthos.UI.Messages.QuestionTag.LoadModelFromInternetInstructions, ScenesManager.Instance.QuestionsMessagesManager.CurrentQuestionTag);
        // Its answer brings the picture model screen back, to choose the saved picture.
        app.Click(MessageBoxBuilder.MiddleAnswerName);
        Assert.Equal(SceneTypes.PictureModelSelection, TestApp.CurrentScreen);
    }

    [Fact]
    public void The_picture_model_screen_asks_about_the_creation_s_category()
    {
        using var app = NewCreation();
        // The text component is fetched once, before the screen is opened, and read after both
        // openings, so the screen has to update this same object rather than build a new one.
        var question = app.Scene.FindAll(SecondaryScreensBuilder.PictureModelQuestionName).Single().GetComponent<Plinthos.Engine.UI.Text>();
        Plinthos.Menus.CurrentCreationScene.Current.SetCategory(CategoryType.Undefined);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuCornerPictureButtonName);
        Assert.Equal("Choose a picture to model from.", question.Value);
        // Going back leaves the picture screen, so that the second round enters it again through
        // the menu and the question is worked out for the new category.
        app.Click(SecondaryScreensBuilder.PictureModelSelectionBackButtonName);

        Plinthos.Menus.CurrentCreationScene.Current.SetCategory(CategoryType.Horse);
        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuCornerPictureButtonName);
        Assert.Equal(SceneTypes.PictureModelSelection, TestApp.CurrentScreen);
        Assert.Equal("Use a picture as a model for your horse?", question.Value);
    }

    /// <summary>
    /// Follows one file through its names: Car.JPG is copied as Data.jpg, becomes Cat.jpg on
    /// saving, is found again after a restart, and is deleted by the "no" answer.
    /// </summary>
    [Fact]
    public void A_corner_picture_is_kept_as_Data_then_under_the_saved_name_reopens_with_it_and_no_deletes_it()
    {
        // There is no using here because app is handed to Restart further down; this method
        // disposes the app that Restart returns.
        var app = NewCreation();
        string pictures = Path.Combine(app.DataDir, "UserPictures");
        Directory.CreateDirectory(pictures);
        // The upper-case extension is deliberate: the copy is expected as Data.jpg, which shows
        // that the extension is lowered on the way.
        File.WriteAllBytes(Path.Combine(pictures, "Car.JPG"), PictureFixtures.Jpeg(30, 20, 6));
        string corners = Path.Combine(app.DataDir, "Pictures", "ModelsPictures");

        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuCornerPictureButtonName);
        Assert.Equal(SceneTypes.PictureModelSelection, TestApp.CurrentScreen);
        app.Click(SecondaryScreensBuilder.PictureModelChooseButtonName);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");

        // An unnamed creation's copy and the auto-saved copy are both "Data", with a lower-case extension.
        Assert.True(File.Exists(Path.Combine(corners, "Data.jpg")));
        // The scene is held across the save, so the later ModelPath check proves that the save
        // updates the path on this object.
        var scene = PictureModelSelectionScene.Current;
        Assert.True(scene.IsCornerPictureUsed);
        Assert.NotNull(app.Scene.FindActive(PictureScreensBuilder.CornerPictureName));
        // Its tag (6) turns it a quarter turn clockwise.
        Assert.Equal(270f, BackgroundManager.Current.ModelGO.Transform.LocalEulerAngles.Z, 1);

        SaveThroughTheMenu(app, "Cat");
        Assert.True(File.Exists(Path.Combine(corners, "Cat.jpg")));
        Assert.Equal(Path.Combine(corners, "Cat.jpg"), scene.ModelPath);
        Assert.False(File.Exists(Path.Combine(corners, "Data.jpg")), "the real save deletes the auto-saved copy");

        using var next = Restart(app);
        // Loading must restore the picture from disk alone, so the checks after it read Current
        // again instead of using the scene held before the restart.
        Assert.True(OutOfGameActionsManager.Instance.LoadData("Cat.qx3", FileAccessSceneType.OpenUserCreation));
        next.Step();
        Assert.True(PictureModelSelectionScene.Current.IsCornerPictureUsed);
        Assert.NotNull(BackgroundManager.Current.cornerBackground.Texture);

        ScenesManager.Instance.ShowPictureModelSelectionScene();
        next.Step();
        // Answering no removes the file at once: the creation is not saved again between this
        // click and the check that Cat.jpg is gone.
        next.Click(SecondaryScreensBuilder.PictureModelNoButtonName);
        Assert.False(PictureModelSelectionScene.Current.IsCornerPictureUsed);
        Assert.False(File.Exists(Path.Combine(next.DataDir, "Pictures", "ModelsPictures", "Cat.jpg")));
        Assert.Null(next.Scene.FindActive(PictureScreensBuilder.CornerPictureName));
    }
    [Fact]
    public void Choosing_a_corner_picture_is_counted_and_a_refused_one_is_not()
    {
        using var app = NewCreation();
        app.HaveAgeRange(Plinthos.Files.Configuration.AgeRangeEnum.Twenty5To40);
        app.HaveInstalledBeforeV100(false);
        // Called after the age range and the install flag are set, so that the status is updated
        // with both values in place before a picture is chosen.
        Plinthos.Services.AnalyticsManager.Instance.UpdateAnalyticsStatus();
        string pictures = Path.Combine(app.DataDir, "UserPictures");
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "Car.png"), PictureFixtures.Png(30, 20, Color.Red));
        // This collection is fetched before any picture is chosen and counted afterwards, so it
        // has to be the live list and not a snapshot.
        var sent = Plinthos.Services.CustomEventSender.Instance.SentEvents;

        app.Click("MenuButton");
        app.Click(EditorScreenBuilder.MenuCornerPictureButtonName);
        app.Click(SecondaryScreensBuilder.PictureModelChooseButtonName);
        app.Click(PictureScreensBuilder.ChooserRowPrefix + "0");
        Assert.True(PictureModelSelectionScene.Current.IsCornerPictureUsed);
        Assert.Equal(1, sent.Count(e => e == "ModelPictureUsed"));
        File.WriteAllBytes(Path.Combine(pictures, "Car.gif"), new byte[] { 0x47, 0x49, 0x46 });
        // The three-byte file skips the chooser and goes straight to the selector. The count stays
        // at 1, the event of the earlier PNG, so a refusal adds nothing.
        PictureSelector.Instance.SaveAndSetGalleryPictureAndResume(Path.Combine(pictures, "Car.gif"));
        Assert.Equal(1, sent.Count(e => e == "ModelPictureUsed"));
    }
}
