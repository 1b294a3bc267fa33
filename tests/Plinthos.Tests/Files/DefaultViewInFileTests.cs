using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Files;
using Plinthos.Frame.Scene;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Files;

/// <summary>The view a user makes the default is written with the creation and is where reset camera goes after a reopen.</summary>
public class DefaultViewInFileTests
{
    [Fact]
    public void A_view_made_the_default_comes_back_with_its_target_place_after_a_save_and_a_restart()
    {
        var app = NewCreation();
        AddTree();
        // The view target stands over the sphere, and this view is made the default from the in-game menu.
        var target = TargetManager.Instance.Target;
        target.Transform.Position = new Vector3(-1f, 0.4f, -0.5f);
        app.Click(EditorScreenBuilder.MenuButtonName);
        app.Click(EditorScreenBuilder.MenuSetViewButtonName);
        Assert.Equal(new Vector3(-1f, 0.4f, -0.5f), Target.CurrentInitWorldPosition);
        SaveThroughTheMenu(app, "Viewed");

        using var next = Restart(app);
        next.Step(2);
        Assert.Equal("Viewed.qx3", DataSaver.Instance.CurrentCreationFilename);
        Assert.Equal(new Vector3(-1f, 0.4f, -0.5f), Target.CurrentInitWorldPosition);
    }
}
