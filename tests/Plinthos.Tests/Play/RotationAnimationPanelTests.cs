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
}
