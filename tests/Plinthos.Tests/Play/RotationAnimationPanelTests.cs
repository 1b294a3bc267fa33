using System.Numerics;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;
using static Plinthos.Tests.Buttons.ButtonsScene;

namespace Plinthos.Tests.Play;

[Collection("App")]
public class RotationAnimationPanelTests
{
    private static GameObject Find(string name) => SceneGraph.Current.FindAll(name).First();

    private static void Click(string name) => Find(name).GetComponent<Button>().OnClick.Invoke();

    [Fact]
    public void A_door_is_made_on_the_screen_panel_and_opens_when_played()
    {
        using var app = Editor();
        var box = SceneElements.Add(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        Assert.False(Find(RotationAnimationPanelBuilder.PanelName).ActiveSelf);
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step();
        Assert.True(Find(RotationAnimationPanelBuilder.PanelName).ActiveInHierarchy);

        Click("RotationAnimationDoorMode");
        Click("RotationAnimationAxisY");
        for (int i = 0; i < 18; i++) Click(RotationAnimationPanelBuilder.AngleDownName);
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var door = AnimationsManager.Instance.GetCurrentAnimation(box);
        Assert.NotNull(door);
        Assert.Equal((RotationAnimationMode.Door, DimensionType.Y, 90f), (door.RotationAnimationMode, door.Axis, door.TargetedAngle));
        Assert.Equal("90°", Find(RotationAnimationPanelBuilder.AngleTextName).GetComponent<Text>().Value);

        Click(RotationAnimationPanelBuilder.PlayStopName);
        app.StepSeconds(3f);
        Assert.False(door.IsOn);
        Assert.Equal(90f, box.PivotObject.Transform.LocalEulerAngles.Y, 1);

        Click(RotationAnimationPanelBuilder.CloseName);
        app.Step();
        Assert.False(Find(RotationAnimationPanelBuilder.PanelName).ActiveSelf);
    }

    [Fact]
    public void Selecting_an_element_fills_the_panel_from_its_animation_without_adding_an_undo_step()
    {
        using var app = Editor();
        var door = SceneElements.Add(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f), Quaternion.Identity);
        var plain = SceneElements.Add(new Vector3(3f, 1f, 0f), Vector3.One, Quaternion.Identity);
        SelectedElements.Instance.SelectElement(door.id, true, false, "test");
        Tap(ButtonId.ShowRotationAnimationConfigPanel);
        app.Step();
        Click("RotationAnimationDoorMode");
        Click("RotationAnimationAxisY");
        Click(RotationAnimationPanelBuilder.CreateName);
        app.Step();
        var panel = AnimationsManager.Instance.RotationAnimationsConfigPanel;

        // Another element: the panel goes back to the defaults of none.
        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(plain.id, true, false, "test");
        Click("RotationAnimation360Mode");
        Click("RotationAnimationAxisX");
        app.Step();
        int commands = Plinthos.Commands.CommandsManager.Instance.Commands.Count;

        SelectedElements.Instance.DeselectSelectedElements(true);
        SelectedElements.Instance.SelectElement(door.id, true, false, "test");
        app.Step();
        Assert.Equal((RotationAnimationMode.Door, DimensionType.Y), (panel.CurrentRotationAnimationMode, panel.CurrentAxis));
        Assert.Equal(commands, Plinthos.Commands.CommandsManager.Instance.Commands.Count);
    }
}
