using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Tests.Frame;

[Collection("App")]
public class TestAppTests
{
    [Fact]
    public void Click_presses_a_button_of_the_interface_through_the_pointer()
    {
        using var app = new TestApp();
        app.Step();
        var canvas = app.Object("Canvas").Transform;
        var go = new GameObject("ProbeButton", canvas);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(new Vector2(0.25f, 0.75f), new Vector2(120f, 60f));
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        app.Click("ProbeButton");
        Assert.Equal(1, clicks);

        // A tap elsewhere does not reach it.
        app.Tap(new Vector2(1200f, 40f));
        Assert.Equal(1, clicks);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void Dispose_removes_the_data_folder()
    {
        string folder;
        using (var app = new TestApp())
        {
            folder = app.DataDir;
            File.WriteAllText(Path.Combine(folder, "probe.txt"), "x");
            Assert.Equal(Path.GetFullPath(folder), Plinthos.Engine.Device.Device.PersistentDataPath);
        }
        Assert.False(Directory.Exists(folder));
    }
}
