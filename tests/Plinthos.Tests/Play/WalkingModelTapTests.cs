using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

/// <summary>
/// A tap on a model that walks on its own selects it, as a tap on a standing one does, even at a low frame rate,
/// where the model walks on between the frame the user saw and the tap's own ray.
/// </summary>
public class WalkingModelTapTests
{
    [Theory]
    [InlineData(1f / 30f, 1)]
    [InlineData(1f / 8f, 1)]
    [InlineData(1f / 8f, 2)]
    public void A_tap_that_pressed_on_a_wandering_model_selects_it_though_it_walked_on_before_the_release(float frameSeconds, int heldFrames)
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(4f);
        var agents = NavMeshAgentsManager.Instance.Agents;
        var store = GeneratedElementsManager.Instance;
        var camera = Plinthos.CameraControl.MainCameraMover.Instance.MainCamera;
        int tried = 0;
        var misses = new List<string>();
        foreach (var id in agents.Keys.ToList())
        {
            SelectedElements.Instance.DeselectSelectedElements(true);
            app.Step(2, frameSeconds);
            var top = store.GetElement(id, false);
            // Where the model is drawn now: its scene objects (its stored position is the one it had when it set off).
            var part = top?.PivotObject?.GetComponentsInChildren<Plinthos.Engine.Physics.Collider>(false).FirstOrDefault();
            if (part == null) continue;
            var drawn = camera.WorldToScreenPoint(part.Bounds.Center);
            if (drawn.Z <= 1f || drawn.X < 150 || drawn.X > 1000 || drawn.Y < 150 || drawn.Y > 600) continue;
            // Only a model the finger really lands on: nothing stands in front of it at the drawn point.
            if (!Plinthos.Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(new Vector2(drawn.X, drawn.Y)), out var hit, 1000f, 1 << 9)
                || !Plinthos.Tools.TouchedObjectHelper.Parse(Plinthos.Tools.TouchedObjectHelper.ElementObjectOf(hit.GameObject)?.Name, out int hitId)
                || !store.GetTopTrunkParentElement(hitId, out var hitTop, false, false) || hitTop.Id != id)
                continue;
            var point = new Vector2(drawn.X, drawn.Y);
            app.Script.MoveMouse(point).PressButton(0);
            app.Step(1, frameSeconds);
            // The press frame has walked the model on first: only a press that still lands on it is the case here.
            if (!Plinthos.Engine.Physics.Physics.Raycast(camera.ScreenPointToRay(point), out var pressed, 1000f, 1 << 9)
                || !Plinthos.Tools.TouchedObjectHelper.Parse(Plinthos.Tools.TouchedObjectHelper.ElementObjectOf(pressed.GameObject)?.Name, out int pressedId)
                || !store.GetTopTrunkParentElement(pressedId, out var pressedTop, false, false) || pressedTop.Id != id)
            {
                app.Script.ReleaseButton(0);
                app.Step(3, frameSeconds);
                continue;
            }
            // The model's parts before the release: walking by tap, which a tap on a walker opens, may stand the
            // tapped part in a box parent of its own.
            var parts = store.GetActiveElements().Where(e => store.GetTopTrunkParentElement(e.Id, out var t, false, false) && t.Id == id).Select(e => e.Id).ToHashSet();
            app.Step(heldFrames - 1, frameSeconds);
            app.Script.ReleaseButton(0);
            app.Step(3, frameSeconds);
            tried++;
            var tops = parts.Select(p => store.GetTopTrunkParentElement(p, out var t, false, false) ? t.Id : p).ToHashSet();
            bool selected = SelectedElements.Instance.GetActiveSelectedElements().Any(e => parts.Contains(e.Id) || tops.Contains(e.Id));
            if (!selected) misses.Add(id + " drawn at " + drawn);
        }
        Assert.True(tried >= 1, "no walking model pressed");
        Assert.True(misses.Count == 0, misses.Count + " of " + tried + " missed: " + string.Join(", ", misses));
    }
}
