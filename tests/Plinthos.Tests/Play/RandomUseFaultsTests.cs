using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Play;

/// <summary>Faults a long random use of play mode ran into, each replayed as the user met it.</summary>
public class RandomUseFaultsTests
{
    private static GameObject Find(string name) => SceneGraph.Current.FindAll(name).First();

    [Fact]
    public void Opening_the_key_pose_animator_from_the_rotation_panel_logs_no_missing_element()
    {
        using var app = Editor();
        var box = TestApp.Place(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step();
        int mark = LogMark;
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step();
        Find(FieldNames.ShowAnimatorPanelButton).GetComponent<Button>().OnClick.Invoke();
        app.Step(5);
        Assert.True(Find(Plinthos.Frame.Scene.AnimatorPanelBuilder.PanelName).ActiveInHierarchy);
        Assert.DoesNotContain(LogSince(mark), m => m.Contains("does not exist"));
        // The display element is still no element of the creation.
        Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
    }

    [Theory]
    [InlineData(0.2f, 1f)]    // slow frames, as the window has them right after emptying a large creation
    [InlineData(1f / 30f, 0.1f)] // new creations asked in quick succession
    public void Every_new_creation_gets_its_first_cube_however_fast_they_follow_and_however_slow_the_frames(float frameSeconds, float gap)
    {
        using var app = new TestApp(returningUser: true);
        app.StartEditor();
        app.Step(3);
        for (int i = 0; i < 4; i++)
        {
            OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
            app.StepSeconds(gap, frameSeconds);
        }
        app.StepSeconds(1f, frameSeconds);
        Assert.DoesNotContain(app.Errors, e => e.Contains("does not exist"));
        var cube = Assert.Single(GeneratedElementsManager.Instance.GetActiveElements());
        Assert.Equal(PrefabType.Cube, cube.PrefabType);
        Assert.True(cube.isSelected);
    }
}
