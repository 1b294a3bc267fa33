using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Rendering;
using PointerInput = Plinthos.Engine.Input.Input;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// The interface's pointer pass, run each frame right after input is read: hit-tests the mouse and
/// every touch against the active raycast-target graphics, topmost first (higher canvas sorting
/// order, then later in the tree over earlier), and sends enter, down, up, click and exit to the
/// nearest handler on the hit object or above it. A click needs the press and the release on the
/// same handler. Screen points are pixels from the bottom-left.
/// </summary>
public static class UiInput
{
    /// <summary>Pixels a pressed pointer must move before it counts as dragging.</summary>
    public const float DragThreshold = 10f;

    private sealed class PointerState
    {
        public readonly PointerEventData Data = new();
        public Component Hovered;
        public IPointerUpHandler UpTarget;
        public IPointerClickHandler ClickTarget;
        public IDragHandler DragTarget;
        public IBeginDragHandler BeginDragTarget;
        public IEndDragHandler EndDragTarget;
        public bool Seen;
    }

    private static readonly AppStatic<Dictionary<int, PointerState>> pointersSlot = AppStatic<Dictionary<int, PointerState>>.PerApp(() => new());
    private static Dictionary<int, PointerState> pointers => pointersSlot.Value;
    private static readonly AppStatic<List<int>> goneSlot = AppStatic<List<int>>.PerApp(() => new());
    private static List<int> gone => goneSlot.Value;
    private static readonly AppStatic<List<Graphic>> graphicsSlot = AppStatic<List<Graphic>>.PerApp(() => new());
    private static List<Graphic> graphics => graphicsSlot.Value;
    private static readonly AppStatic<GameObject> selectedSlot = new();
    private static GameObject selected { get => selectedSlot.Value; set => selectedSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    /// <summary>The control last pressed (a button), shown in its selected state; null when the last press hit no control.</summary>
    public static GameObject SelectedObject
    {
        get => selected != null && selected.IsDestroyed ? null : selected;
        set
        {
            Track();
            if (selected == value) return;
            var old = selected;
            selected = value;
            old?.GetComponent<Button>()?.RefreshVisual();
            value?.GetComponent<Button>()?.RefreshVisual();
        }
    }

    /// <summary>The pointer with that id as the interface last saw it (mouse: <see cref="PointerEventData.MousePointerId"/>), or null.</summary>
    public static PointerEventData GetPointer(int pointerId) => pointers.TryGetValue(pointerId, out var p) ? p.Data : null;

    /// <summary>Runs the pointer pass for this frame's input (the input stage calls it).</summary>
    public static void Process()
    {
        var scene = SceneGraph.Current;
        if (scene == null) return;
        Track();
        if (StandsStill(scene))
        {
            // The mouse hovers what it hovered: the pass would find the same graphic and send nothing.
            if (pointers.TryGetValue(PointerEventData.MousePointerId, out var mouse)) mouse.Data.Delta = Vector2.Zero;
            return;
        }
        // Read before the handlers run, so that what they change is looked at again next frame.
        lastScene = scene;
        lastSceneStamp = SceneChanges.Stamp;
        lastUiStamp = UiChanges.Stamp;
        lastScreen = (Screen.Width, Screen.Height);
        UiTree.CollectGraphics(scene, graphics);
        foreach (var p in pointers.Values) p.Seen = false;

        if (PointerInput.MousePresent)
        {
            HandlePointer(PointerEventData.MousePointerId, PointerInput.MousePosition,
                PointerInput.GetMouseButtonDown(0), PointerInput.GetMouseButtonUp(0), false, true);
        }
        int count = PointerInput.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var t = PointerInput.GetTouch(i);
            bool down = t.Phase == TouchPhase.Began;
            bool up = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            HandlePointer(t.FingerId, t.Position, down, up, t.Phase == TouchPhase.Canceled, false);
        }

        // A pointer that stopped reporting (a touch that vanished, the mouse unplugged) is cancelled.
        gone.Clear();
        foreach (var kv in pointers) if (!kv.Value.Seen) gone.Add(kv.Key);
        foreach (var id in gone)
        {
            var st = pointers[id];
            if (st.Data.IsPressed) Release(st, null, true);
            SetHovered(st, null);
            pointers.Remove(id);
        }
        graphics.Clear();
    }

    // What the last full pass saw: the scene, its and the interface's stamps, the screen's size.
    private static readonly AppStatic<SceneGraph> lastSceneSlot = new();
    private static SceneGraph lastScene { get => lastSceneSlot.Value; set => lastSceneSlot.Value = value; }
    private static readonly AppStatic<int> lastSceneStampSlot = new();
    private static int lastSceneStamp { get => lastSceneStampSlot.Value; set => lastSceneStampSlot.Value = value; }
    private static readonly AppStatic<int> lastUiStampSlot = new();
    private static int lastUiStamp { get => lastUiStampSlot.Value; set => lastUiStampSlot.Value = value; }
    private static readonly AppStatic<(int Width, int Height)> lastScreenSlot = new();
    private static (int Width, int Height) lastScreen { get => lastScreenSlot.Value; set => lastScreenSlot.Value = value; }

    // Nothing for the pass to do: no touch, the mouse (if any) neither moved nor pressed nor released nor held down,
    // and nothing of the interface moved, switched, changed order or stopped catching the pointer since the last
    // full pass, so every hit would be the one found then.
    private static bool StandsStill(SceneGraph scene)
    {
        if (scene != lastScene || SceneChanges.Stamp != lastSceneStamp || UiChanges.Stamp != lastUiStamp
            || (Screen.Width, Screen.Height) != lastScreen || PointerInput.TouchCount > 0) return false;
        if (!PointerInput.MousePresent) return pointers.Count == 0;
        return pointers.Count == 1 && pointers.TryGetValue(PointerEventData.MousePointerId, out var mouse)
            && !mouse.Data.IsPressed && mouse.Data.Position == PointerInput.MousePosition
            && !PointerInput.GetMouseButtonDown(0) && !PointerInput.GetMouseButtonUp(0);
    }

    private static void HandlePointer(int id, Vector2 position, bool down, bool up, bool canceled, bool hovers)
    {
        if (!pointers.TryGetValue(id, out var st))
        {
            st = new PointerState();
            st.Data.PointerId = id;
            st.Data.Position = position;
            pointers[id] = st;
        }
        st.Seen = true;
        var data = st.Data;
        data.Delta = position - data.Position;
        data.Position = position;
        var hit = Topmost(graphics, position);
        var hitObject = hit?.GameObject;
        data.PointerCurrent = hitObject;

        // A mouse hovers; a finger is over something only while it touches.
        if (!up) SetHovered(st, hovers || down || data.IsPressed ? hitObject : null);

        if (down)
        {
            if (data.IsPressed) Release(st, hitObject, true);
            data.PressPosition = position;
            data.PressedObject = hitObject;
            data.IsPressed = true;
            data.IsDragging = false;
            data.Canceled = false;
            data.TakenByScroll = false;
            var downTarget = FindHandler<IPointerDownHandler>(hitObject);
            st.UpTarget = FindHandler<IPointerUpHandler>(hitObject);
            st.ClickTarget = FindHandler<IPointerClickHandler>(hitObject);
            st.DragTarget = FindHandler<IDragHandler>(hitObject);
            st.BeginDragTarget = FindHandler<IBeginDragHandler>(hitObject);
            st.EndDragTarget = FindHandler<IEndDragHandler>(hitObject);
            data.PointerPress = ((Component)downTarget ?? (Component)st.ClickTarget)?.GameObject;
            // A press anywhere but on the field being typed into ends its typing, as on any desktop.
            var typing = InputField.Focused;
            if (typing != null && FindHandler<InputField>(hitObject) != typing) typing.Unfocus();
            var selectable = FindHandler<Button>(hitObject);
            SelectedObject = selectable?.GameObject;
            if (downTarget != null) PointerDown(downTarget, data);
        }
        else if (data.IsPressed && !data.IsDragging && Vector2.Distance(position, data.PressPosition) > DragThreshold)
        {
            data.IsDragging = true;
            // The first drag step carries the whole way from the press, so what is dragged keeps up with the pointer.
            data.DragDelta = position - data.PressPosition;
            if (st.BeginDragTarget != null) BeginDrag(st.BeginDragTarget, data);
            if (st.DragTarget != null) Drag(st.DragTarget, data);
        }
        else if (data.IsPressed && data.IsDragging && st.DragTarget != null && data.Delta != Vector2.Zero)
        {
            data.DragDelta = data.Delta;
            Drag(st.DragTarget, data);
        }

        if (up)
        {
            if (data.IsPressed) Release(st, hitObject, canceled);
            SetHovered(st, hovers ? hitObject : null);
        }
    }

    private static void Release(PointerState st, GameObject hitObject, bool canceled)
    {
        var data = st.Data;
        data.IsPressed = false;
        data.Canceled = canceled;
        var upTarget = st.UpTarget;
        var clickTarget = st.ClickTarget;
        var endDragTarget = data.IsDragging ? st.EndDragTarget : null;
        st.UpTarget = null;
        st.ClickTarget = null;
        st.DragTarget = null;
        st.BeginDragTarget = null;
        st.EndDragTarget = null;
        if (endDragTarget != null) Safe(() => endDragTarget.OnEndDrag(data));
        if (upTarget != null) Safe(() => upTarget.OnPointerUp(data));
        if (!canceled && !data.TakenByScroll && clickTarget != null && FindHandler<IPointerClickHandler>(hitObject) == clickTarget)
            Safe(() => clickTarget.OnPointerClick(data));
        data.PointerPress = null;
    }

    // The calls that hand a handler to Safe live in methods of their own: a lambda capturing a parameter
    // of a method called every frame would cost an allocation every frame, called or not.
    private static void PointerDown(IPointerDownHandler target, PointerEventData data) => Safe(() => target.OnPointerDown(data));
    private static void Drag(IDragHandler target, PointerEventData data) => Safe(() => target.OnDrag(data));
    private static void BeginDrag(IBeginDragHandler target, PointerEventData data) => Safe(() => target.OnBeginDrag(data));

    private static void SetHovered(PointerState st, GameObject hitObject)
    {
        var target = FindHoverTarget(hitObject);
        if (target == st.Hovered) return;
        var old = st.Hovered;
        st.Hovered = target;
        if (old is IPointerExitHandler exit && !old.IsDestroyed) PointerExit(exit, st.Data);
        if (target is IPointerEnterHandler enter) PointerEnter(enter, st.Data);
    }

    private static void PointerExit(IPointerExitHandler target, PointerEventData data) => Safe(() => target.OnPointerExit(data));

    private static void PointerEnter(IPointerEnterHandler target, PointerEventData data) => Safe(() => target.OnPointerEnter(data));

    private static Component FindHoverTarget(GameObject go)
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if ((c is IPointerEnterHandler || c is IPointerExitHandler) && Live(c)) return c;
            }
        }
        return null;
    }

    /// <summary>The nearest live component of a kind on the object or above it.</summary>
    private static T FindHandler<T>(GameObject go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T h && Live(c)) return h;
        return null;
    }

    private static bool Live(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private static void Safe(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Exception(e); }
    }

    // ---- queries

    /// <summary>True when a screen point (pixels from the bottom-left) lies over an active raycast-target graphic.</summary>
    public static bool IsPointerOverUi(Vector2 screenPoint) => RaycastTopmost(screenPoint) != null;

    /// <summary>The topmost active raycast-target graphic at a screen point, or null.</summary>
    public static Graphic RaycastTopmost(Vector2 screenPoint)
    {
        var scene = SceneGraph.Current;
        if (scene == null) return null;
        var list = new List<Graphic>();
        UiTree.CollectGraphics(scene, list);
        return Topmost(list, screenPoint);
    }

    /// <summary>Every active raycast-target graphic at a screen point, topmost first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<Graphic>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> with every active raycast-target graphic at a screen point, topmost first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        results.Clear();
        var scene = SceneGraph.Current;
        if (scene == null) return;
        var all = new List<Graphic>();
        UiTree.CollectGraphics(scene, all);
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var g = all[i];
            if (g.RaycastTarget && g.Raycast(screenPoint)) results.Add(g);
        }
    }

    private static Graphic Topmost(List<Graphic> list, Vector2 p)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && !g.IsDestroyed && g.Raycast(p)) return g;
        }
        return null;
    }

    private static void Track()
    {
        if (tracked) return;
        tracked = true;
        AppScope.OnReset(() =>
        {
            pointers.Clear();
            selected = null;
            graphics.Clear();
            lastScene = null;
            tracked = false;
        });
    }
}
