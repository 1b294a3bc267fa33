using Plinthos.Frame.Scene;

namespace Plinthos.Tests.Interface;

/// <summary>The info line's bar never shows without its title, not even for the one frame of a visibility pass.</summary>
public class InfoLineTitleTests
{
    // Both window shapes show the info line in its "L" bar.
    private const string Bar = "InfoHelpFieldBG_L", Title = "InfoText_L";

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_new_world_s_info_bar_keeps_its_title_in_every_frame(int width, int height)
    {
        using var app = new TestApp(screenWidth: width, screenHeight: height, returningUser: true);
        app.Step(3);
        app.Click(MainMenuScreenBuilder.NewMapButtonName);
        var barObject = app.Scene.FindAll(Bar).First();
        var titleObject = app.Scene.FindAll(Title).First();
        var bare = new List<int>();
        // Frame by frame through the world's arrival, its tutorial hints and the mode title that follows.
        for (int frame = 0; frame < 300; frame++)
        {
            app.Step();
            if (barObject.ActiveInHierarchy && !titleObject.ActiveInHierarchy) bare.Add(frame);
        }
        Assert.True(barObject.ActiveInHierarchy && titleObject.ActiveInHierarchy);
        Assert.True(bare.Count == 0, "the bar showed without its title in frames " + string.Join(", ", bare));
    }
}
