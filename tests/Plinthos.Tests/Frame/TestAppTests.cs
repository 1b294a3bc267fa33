/*
 * Exercises the TestApp harness itself: opening the editor with or without a first cube, clicking
 * and tapping through the pointer, and cleaning up on disposal. Each test owns its app in a using,
 * so disposal runs even when an assertion fails. The current screen, the element manager and the
 * data path are read through statics, so those assertions run while the app is still alive.
 */
using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Tests.Frame;

public class TestAppTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartEditor_opens_the_editor_on_a_new_creation_with_its_first_cube_on_the_floor(bool returningUser)
    {
        using var app = new TestApp(returningUser: returningUser).StartEditor();
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.True(app.Object(Plinthos.Frame.Scene.EditorScreenBuilder.MenuButtonName).ActiveInHierarchy);
        // Entries flagged isRemoved are left out of the count, so exactly one live element must
        // remain; Single returns it for the checks below.
        var cube = Assert.Single(Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values, e => !e.isRemoved);
        Assert.Equal(PrefabType.Cube, cube.PrefabType);
        Assert.Equal(Constants.FirstElementPosition, cube.Position.RealCenterWorldPosition);
        Assert.DoesNotContain(app.Errors, e => e.StartsWith("Error", StringComparison.Ordinal) || e.StartsWith("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void StartEditor_without_the_first_cube_opens_an_empty_editor_at_once()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Assert.Equal(SceneTypes.InGame, TestApp.CurrentScreen);
        Assert.DoesNotContain(Plinthos.Model.GeneratedElementsManager.Instance.Elements.Values, e => !e.isRemoved);
    }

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
        // Exactly one, so a press delivered twice by a single click fails too.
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
            // Copied out because the app is out of scope once the using block has disposed it.
            folder = app.DataDir;
            // Leaves the folder non-empty, so disposal has to delete contents as well; a
            // non-recursive delete would throw.
            File.WriteAllText(Path.Combine(folder, "probe.txt"), "x");
            Assert.Equal(Path.GetFullPath(folder), Plinthos.Engine.Device.Device.PersistentDataPath);
        }
        Assert.False(Directory.Exists(folder));
    }
}
