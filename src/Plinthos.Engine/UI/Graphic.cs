using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// Something drawn in an interface rectangle. Graphics that are raycast targets catch the pointer:
/// they answer <see cref="UiInput.IsPointerOverUi(Vector2)"/> and route presses to the handlers
/// on their object or above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform rect;

    /// <summary>The graphic's colour (alpha included).</summary>
    public Color Color { get => color; set { if (color == value) return; color = value; UiChanges.Bump(); } }
    private Color color = Color.White;

    /// <summary>Whether the graphic catches the pointer.</summary>
    public bool RaycastTarget { get => raycastTarget; set { if (raycastTarget == value) return; raycastTarget = value; UiChanges.Bump(); } }
    private bool raycastTarget = true;

    /// <summary>Tint a button's colour states lay over <see cref="Color"/> (white when none).</summary>
    public Color StateTint { get => stateTint; internal set { if (stateTint == value) return; stateTint = value; UiChanges.Bump(); } }
    private Color stateTint = Color.White;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawColor => Color * StateTint;

    /// <summary>The rectangle the graphic fills (added with the graphic).</summary>
    public RectTransform RectTransform => rect != null && !rect.IsDestroyed ? rect : rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas the graphic is drawn on, or null outside any canvas.</summary>
    public Canvas Canvas => RectTransform.RootCanvas;

    /// <summary>
    /// When set, a screen point (pixels from the bottom-left) inside the rectangle that this answers false for does
    /// not hit the graphic: the pointer passes through to what lies behind it.
    /// </summary>
    public Func<Vector2, bool> RaycastFilter { get; set; }

    /// <summary>True when the screen point (pixels from the bottom-left) hits this graphic's rectangle, inside every mask above it (and passes <see cref="RaycastFilter"/>).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint) && RectMask.PassesMasks(GameObject, screenPoint)
        && (RaycastFilter == null || RaycastFilter(screenPoint));

    protected internal override void OnAttached()
    {
        rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
    }
}
