using System.Globalization;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Model;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Play;

/// <summary>
/// The navigation view readies the selected model to walk (an invisible box parent above it, stood on the ground):
/// that change is a step of the history like any other.
/// </summary>
public class NavigationViewHistoryTests
{
    private static string F(float v) => v.ToString("0.0000", CultureInfo.InvariantCulture);

    // Every element of the store with its state, its parent and its place in the world.
    private static List<string> Store() => GeneratedElementsManager.Instance.Elements.Values.OrderBy(e => e.id).Select(e =>
    {
        string pose = e.PivotObject == null ? "" : " " + string.Join(",", new[] { e.PivotObject.Transform.Position.X, e.PivotObject.Transform.Position.Y, e.PivotObject.Transform.Position.Z }.Select(F));
        return e.id + " " + e.PrefabType + (e.isRemoved ? " removed" : "") + " <" + e.ParentId + pose;
    }).ToList();

    private static List<string> Active() => Store().Where(l => !l.Contains(" removed", StringComparison.Ordinal)).ToList();

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = MainCameraMover.Instance.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_navigation_view_is_one_step_that_undo_takes_back_and_redo_brings_back()
    {
        using var app = new TestApp().StartEditor();
        // A cube above the floor: readying it also stands it on the ground.
        TestApp.Place(new Vector3(1.5f, 1f, 0.5f), new Vector3(0.5f), Quaternion.Identity);
        app.StepSeconds(1f);
        var first = Active();
        int steps = CommandsManager.Instance.Commands.Count;

        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        var readied = Active();
        Assert.Equal(first.Count + 1, readied.Count);
        Assert.Equal(steps + 1, CommandsManager.Instance.Commands.Count);
        Assert.Equal(steps, CommandsManager.Instance.CommandIndex);

        app.Undo();
        Assert.Equal(first, Active());
        app.Redo();
        Assert.Equal(readied, Active());
        app.Undo();
        Assert.Equal(first, Active());
        Assert.DoesNotContain(app.Errors, e => !e.StartsWith("Info:", StringComparison.Ordinal));
    }

    [Fact]
    public void Standing_a_turned_box_parent_up_again_is_undone_and_redone_exactly_with_the_model_inside_it()
    {
        using var app = new TestApp().StartEditor();
        app.StepSeconds(1f);
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        var box = Assert.Single(SelectedElements.Instance.GetActiveSelectedElements());
        Assert.Equal(Core.PrefabType.Invisible, box.PrefabType);
        // The box, with the cube in it, is turned on its side in the editor.
        app.Click("PositionViewButton");
        app.StepSeconds(0.5f);
        Assert.Equal(box, Assert.Single(SelectedElements.Instance.GetActiveSelectedElements()));
        app.Press(Core.ButtonId.Rotate90X);
        app.StepSeconds(1f);
        var turned = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        int mark = app.ErrorMark;

        // The navigation view stands the box up again: the cube inside moves with it, and back with its undo.
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        Assert.Equal(ActionCommandType.SetParent, CommandsManager.Instance.Commands[CommandsManager.Instance.CommandIndex].CommandType);
        var stood = CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);
        Assert.NotEqual(turned, stood);
        app.Undo(20);
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(turned, CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess)));
        app.Redo(20);
        Assert.Empty(Plinthos.LongUse.RandomEditorUser.Differences(stood, CreationFingerprint.Describe(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess)));
        Assert.DoesNotContain(app.Errors.Skip(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_walk_in_the_navigation_view_undone_and_redone_then_saved_keeps_every_parent()
    {
        using var app = NewCreation();
        app.HaveCameraFollowing(false);
        var first = Active();
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -4f)));
        app.StepSeconds(1.5f);
        var walked = CommandsManager.Instance.CommandIndex;

        for (int i = 0; i < 5 && CommandsManager.Instance.CommandIndex >= 0; i++) app.Undo();
        Assert.Equal(first, Active());
        for (int i = 0; i < 5 && !CommandsManager.Instance.IsLastCommand(); i++) app.Redo();
        Assert.Equal(walked, CommandsManager.Instance.CommandIndex);
        // Every parent named in the store is there.
        var active = GeneratedElementsManager.Instance.GetActiveElements().ToList();
        Assert.All(active, e => Assert.True(e.ParentId == Core.Constants.TrunkId || active.Any(p => p.id == e.ParentId), e.id + " has parent " + e.ParentId));

        SaveThroughTheMenu(app, "Walker");
        Assert.True(File.Exists(CreationPath(app, "Walker")));
        Assert.Equal("", string.Join("\n", app.Errors.Where(e => !e.StartsWith("Info:", StringComparison.Ordinal))));
    }

    private static ulong Creation() => CreationFingerprint.Of(GeneratedElementsManager.Instance.GeneratedElementsDirectAccess);

    // A model with parts, readied above the floor and then turned in its box: the parts' objects move with the model
    // and read back a few float steps off, yet each undo gives back the creation, parts too, bit for bit as its step
    // found it, and each redo as its step left it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Readying_a_model_with_parts_and_turning_it_in_its_box_undo_and_redo_exactly(bool turned)
    {
        using var app = new TestApp().StartEditor();
        var model = TestApp.Place(new Vector3(0f, 0.78f, 0f), new Vector3(0.5f), Quaternion.Identity);
        TestApp.Place(new Vector3(0f, 0.55f, 0f), new Vector3(0.47f, 0.06f, 0.29f), Quaternion.Identity, parentId: model.id);
        app.StepSeconds(1f);
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(model.id, true, false, "test");
        app.Step(2);
        int mark = app.ErrorMark;
        var found = Creation();
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        var readied = Creation();
        Assert.NotEqual(found, readied);
        int readiedIndex = CommandsManager.Instance.CommandIndex;
        var left = readied;
        if (turned)
        {
            SelectedElements.Instance.DeselectSelectedElements(true);
            SelectedElements.Instance.SelectElement(model.id, true, false, "test");
            app.Step(2);
            readied = Creation();
            readiedIndex = CommandsManager.Instance.CommandIndex;
            app.Click("RotateViewButton");
            app.Step(2);
            foreach (var quarter in new[] { "Rotate90X", "Rotate90Y" })
            {
                app.Click(quarter);
                app.StepSeconds(1f);
            }
            left = Creation();
            Assert.NotEqual(readied, left);
        }

        while (CommandsManager.Instance.CommandIndex > readiedIndex) app.Undo();
        Assert.Equal(readied, Creation());
        if (!turned)
        {
            app.Undo();
            Assert.Equal(found, Creation());
        }
        while (!CommandsManager.Instance.IsLastCommand()) app.Redo();
        Assert.Equal(left, Creation());
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }

    // A walk's end writes where the model and its parts stopped into the creation; its undo gives all of them back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walk_that_ended_is_undone_to_the_creation_as_it_was_its_parts_too(bool leftForTheMainMenu)
    {
        using var app = NewCreation();
        app.HaveCameraFollowing(false);
        app.Click("NavigationViewButton");
        app.StepSeconds(1f);
        var readied = Creation();
        int mark = app.ErrorMark;
        app.Tap(ScreenOf(new Vector3(-3f, 0f, -4f)));
        app.Step(3);
        if (leftForTheMainMenu)
        {
            Plinthos.Frame.ScenesManager.Instance.ShowMainMenu();
            app.StepSeconds(1f);
            Plinthos.Frame.ScenesManager.Instance.ShowInGameScene(false);
        }
        app.StepSeconds(6f);
        Assert.NotEqual(readied, Creation());
        var walked = Creation();

        for (int i = 0; i < 5 && CommandsManager.Instance.Commands[CommandsManager.Instance.CommandIndex].CommandType != ActionCommandType.SetParent; i++)
            app.Undo();
        Assert.Equal(readied, Creation());
        app.Redo();
        app.StepSeconds(1f);
        Assert.Equal(walked, Creation());
        Assert.DoesNotContain(app.ErrorsSince(mark), e => e.StartsWith(HistoryCheck.ReportStart, StringComparison.Ordinal));
    }
}

/// <summary>A wanderer of the world already stands in its box parent: the navigation view walks it as it is.</summary>
public class NavigationViewWandererTests
{
    [Fact]
    public void A_wanderer_in_its_box_parent_keeps_it_in_the_navigation_view()
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        Plinthos.Frame.ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        var store = GeneratedElementsManager.Instance;
        // A model hung straight under an invisible box parent at the top, walking on its own.
        var model = store.GetActiveElements().FirstOrDefault(e =>
            !e.IsInvisiblePrefab && store.GetElement(e.ParentId, false) is { IsInvisiblePrefab: true } box && box.IsATopParent()
            && Plinthos.Play.NavMeshAgentsManager.Instance.IsMovingHasAnActiveAgent(box.Id, out _));
        Assert.NotNull(model);
        int box = model.ParentId;
        int count = store.GetActiveElements().Count();

        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(model.Id, true, false, "");
        app.Step(2);
        app.Click("NavigationViewButton");
        app.Step(5);

        Assert.Equal(box, model.ParentId);
        Assert.Equal(count, store.GetActiveElements().Count());
    }
}
