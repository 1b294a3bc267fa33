/*
 * Takes pictures through ScreenShotManager in a running editor and checks what happens after them:
 * the navigation rings are rebuilt, or the help opens, depending on the tool mode and the
 * PostAction passed in. The capture ends only in the frames stepped after the call.
 */
using Plinthos.Files;
using Plinthos.Files.Pictures;
using Plinthos.Frame;
using Plinthos.Help;
using Plinthos.Play;
using Plinthos.Tools;

namespace Plinthos.Tests.Pictures;

/// <summary>What a thumbnail's saver does once it has the picture: the rings of walking-by-click come back, the first model's picture opens the help.</summary>
public class ThumbnailFollowUpTests
{
    [Fact]
    public void A_picture_taken_while_walking_by_click_puts_the_rings_back_on_the_selection()
    {
        using var app = new TestApp().StartEditor();
        app.HaveCameraFollowing(false);
        app.Click("NavigationViewButton");
        Assert.True(ToolModeTester.IsInNavigateByClickMode());
        app.StepSeconds(1f);
        // Holds on to the highlighter's own list, so the last check reads it after the capture and
        // counts only rings that are not destroyed.
        var rings = NavigateElementByClickHighlighter.Instance.circlesGOs;
        Assert.NotEmpty(rings);
        int ringsBefore = rings.Count;

        ScreenShotManager.Instance.ToInGameScreenCapture(false, PostAction.NoAction, "Walk");
        app.Step(2);

        Assert.False(ScreenshotButtonsHandler.IsTakingScreenShot);
        Assert.True(ToolModeTester.IsInNavigateByClickMode());
        Assert.Equal(ringsBefore, rings.Count(r => r != null && !r.IsDestroyed));
    }

    [Fact]
    public void The_first_models_picture_opens_the_help()
    {
        using var app = new TestApp(returningUser: true).StartEditor();
        // The help must be closed beforehand, or the final check would prove nothing.
        Assert.False(TutoHelpMB.IsHelpOn);
        ScreenShotManager.Instance.CaptureScreenshot(false, SceneTypes.Undefined, true, false, PostAction.FirstModel, "", false);
        app.Step(2);
        Assert.True(TutoHelpMB.IsHelpOn);
    }
}
