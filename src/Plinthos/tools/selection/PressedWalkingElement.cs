using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// The element of a walking model that lay under the finger during the press of a tap. A tap acts on the frame
/// after its release, and a walking model goes on walking meanwhile: at a low frame rate it has left the point
/// the user pressed by then, and the tap's ray meets the ground behind it. The tap then aims where the pressed
/// point of that model has walked to.
/// </summary>
public static class PressedWalkingElement
{
    /// <summary>Frames after the last sight of the model under the finger that a tap still aims at it.</summary>
    public const int Frames = 4;

    private sealed class State
    {
        public int ElementId = ObjectSelector.nothingElementId;
        public int Frame = -1;
        // The pressed point in the element's own space, so that it walks with the model.
        public Vector3 LocalPoint;
    }

    private static readonly AppStatic<State> state = new(null);

    private static State Current => state.Value ??= new State();

    /// <summary>Once a frame, after the touches were read: a new press forgets the last one's model; every frame of a press looks under the finger.</summary>
    public static void Watch(ClickChecker clicks)
    {
        var s = Current;
        if (clicks.IsStartingToDrag) s.ElementId = ObjectSelector.nothingElementId;
        if (!clicks.IsPressing || clicks.IsAnyTouchOnUI || EditorState.IsLessonPlaying) return;
        if (!WalkerUnder(clicks.LastPressedPosition, out var element, out var point)) return;
        s.ElementId = element.Id;
        s.Frame = Time.FrameCount;
        s.LocalPoint = element.PivotObject.Transform.InverseTransformPoint(point);
    }

    /// <summary>
    /// The point a tap at <paramref name="click2D"/> aims at: where the pressed point of the walking model it pressed
    /// stands on the screen now, when the tap's own ray no longer meets that model; else the tap's point. Used once.
    /// </summary>
    public static Vector2 Aim(Vector2 click2D)
    {
        var s = Current;
        int id = s.ElementId;
        bool recent = s.Frame >= 0 && Time.FrameCount - s.Frame <= Frames;
        s.ElementId = ObjectSelector.nothingElementId;
        if (id == ObjectSelector.nothingElementId || !recent || EditorState.IsLessonPlaying) return click2D;
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(id, true, false)) return click2D;
        var pressed = store.Elements[id];
        if (!pressed.IsMoving(out var walker) || walker == null || pressed.PivotObject == null) return click2D;
        if (WalkerUnder(click2D, out var now, out _) && now.IsMoving(out var nowWalker) && nowWalker?.Id == walker.Id) return click2D;
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return click2D;
        var world = pressed.PivotObject.Transform.TransformPoint(s.LocalPoint);
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0f || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return click2D;
        var aimed = new Vector2(screen.X, screen.Y);
        // Only where the model is what the ray meets there (nothing stepped in front of it).
        return WalkerUnder(aimed, out var there, out _) && there.IsMoving(out var thereWalker) && thereWalker?.Id == walker.Id ? aimed : click2D;
    }

    // The element of a walking model the elements' ray through the point meets first.
    private static bool WalkerUnder(Vector2 screenPoint, out GeneratedElement element, out Vector3 point)
    {
        element = null;
        point = default;
        if (!TouchedObjectHelper.RaycastElement(screenPoint, out var hit)) return false;
        var named = TouchedObjectHelper.ElementObjectOf(hit.GameObject);
        if (named == null || !TouchedObjectHelper.Parse(named.Name, out int id)) return false;
        var store = GeneratedElementsManager.Instance;
        if (!store.Elements.TryGetValue(id, out element) || element == null || element.isRemoved || element.PivotObject == null) return false;
        point = hit.Point;
        return element.IsMoving(out _);
    }
}
