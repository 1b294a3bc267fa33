using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Tests.Play;

/// <summary>The key-pose card opened over a model at the far left of a landscape view leaves its handles free to press.</summary>
public class KeyPoseCardHandlesTests
{
    // The handles of the selection that show on screen under a card: their projected centres where the card takes the press.
    private static List<string> HandlesUnder(TestApp app, RectTransform card)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        var r = card.GetScreenRect();
        var under = new List<string>();
        foreach (var collider in app.Object(FieldNames.UI_3D).GetComponentsInChildren<Collider>(false))
        {
            var p = camera.WorldToScreenPoint(collider.GameObject.Transform.Position);
            if (p.Z <= 0f) continue;
            if (p.X >= r.X && p.X <= r.X + r.Z && p.Y >= r.Y && p.Y <= r.Y + r.W) under.Add(collider.GameObject.Name + " at " + p);
        }
        return under;
    }

    [Theory]
    [InlineData(0.12f, 0.35f, 0.5f)]
    [InlineData(0.18f, 0.3f, 1f)]
    [InlineData(0.25f, 0.4f, 0.3f)]
    public void The_camera_slides_the_model_out_from_under_the_card_when_it_opens(float viewportX, float viewportY, float size)
    {
        using var app = new TestApp(screenWidth: 1280, screenHeight: 720, returningUser: true);
        app.StartEditor(withFirstCube: false);
        app.Step(3);
        ToolModeSelector.Instance.SetMouseMode(false, false, true);
        var camera = MainCameraMover.Instance.MainCamera;
        var ray = camera.ScreenPointToRay(new Vector2(viewportX * 1280f, viewportY * 720f));
        var box = TestApp.Place(ray.Origin + ray.Direction * 4f, new Vector3(size), Quaternion.Identity);
        SelectedElements.Instance.SelectElement(box.id, true, false, "test");
        app.Step(3);
        var card = app.Scene.FindAll(AnimatorPanelBuilder.PanelName).First().GetComponent<RectTransform>();

        GameSceneButtonsMB.Current.ButtonClick(ButtonId.ShowAnimatorPanel);
        app.Step(3);
        Assert.True(card.GameObject.ActiveInHierarchy);
        Assert.Empty(HandlesUnder(app, card));
        // The model is still in view, right of the card.
        var v = camera.WorldToViewportPoint(box.Position.RealCenterWorldPosition);
        Assert.InRange(v.X, 0f, 1f);
    }
}
