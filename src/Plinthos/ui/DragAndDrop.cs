using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.UI;

/// <summary>
/// Lets the user drag an interface panel across the screen. It sits on the panel (or on a grip of the panel, with
/// <see cref="m_transform"/> naming the panel) and moves the panel by each drag step, horizontally when
/// <see cref="onX"/> and vertically when <see cref="onY"/>. A press on one of the panel's own controls (a
/// swatch, a slider, a button) works that control: the panel moves only when it is dragged by its own
/// background. Nothing moves while a help lesson plays; the panel always keeps a strip on screen.
/// </summary>
public class DragAndDrop : BaseBehaviour, IDragHandler
{
    /// <summary>Pixels of the panel that stay on screen however far it is dragged.</summary>
    public const float KeptOnScreen = 48f;

    public bool onX = true;
    public bool onY = true;
    public RectTransform m_transform;

    protected override void OnCreated() => m_transform ??= GameObject.GetComponent<RectTransform>();

    public void OnDrag(PointerEventData eventData)
    {
        if (m_transform == null || EditorState.IsLessonPlaying) return;
        if (!IsBackground(eventData.PressedObject)) return;
        float scale = m_transform.Canvas?.ScaleFactor ?? 1f;
        if (scale <= 0f) scale = 1f;
        var step = eventData.DragDelta / scale;
        var move = new Vector2(onX ? step.X : 0f, onY ? step.Y : 0f);
        if (move == Vector2.Zero || !float.IsFinite(move.X) || !float.IsFinite(move.Y)) return;
        m_transform.AnchoredPosition += move;
        KeepOnScreen(scale);
    }

    private bool IsBackground(Engine.Scene.GameObject pressed) => pressed != null && (pressed == GameObject || pressed == m_transform.GameObject);

    private void KeepOnScreen(float scale)
    {
        var r = m_transform.GetScreenRect();
        float dx = 0f, dy = 0f;
        if (r.X + r.Z < KeptOnScreen) dx = KeptOnScreen - (r.X + r.Z);
        else if (r.X > Screen.Width - KeptOnScreen) dx = Screen.Width - KeptOnScreen - r.X;
        if (r.Y + r.W < KeptOnScreen) dy = KeptOnScreen - (r.Y + r.W);
        else if (r.Y > Screen.Height - KeptOnScreen) dy = Screen.Height - KeptOnScreen - r.Y;
        if (dx != 0f || dy != 0f) m_transform.AnchoredPosition += new Vector2(dx, dy) / scale;
    }
}
