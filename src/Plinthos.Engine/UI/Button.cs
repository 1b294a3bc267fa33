using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A pressable control: a press and a release on it make a click (<see cref="OnClick"/>); releasing
/// elsewhere does not. Its target graphic is tinted by the state (normal, highlighted under the
/// mouse, pressed, selected after a press, disabled when not interactable). Pointer down, up, enter and
/// exit are reported as events too, for press-and-hold controls; a button that is not interactable
/// takes no presses and gives no clicks.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private Graphic targetGraphic;
    private ColorBlock colors = ColorBlock.Default;
    private int pressCount;
    private int insideCount;

    /// <summary>Whether the button takes presses and gives clicks.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value) pressCount = 0;
            RefreshVisual();
        }
    }

    /// <summary>The graphic tinted by the state; the first graphic on the button's object when not set.</summary>
    public Graphic TargetGraphic
    {
        get => targetGraphic != null && !targetGraphic.IsDestroyed ? targetGraphic : GameObject?.GetComponent<Graphic>();
        set
        {
            if (targetGraphic != null && targetGraphic != value) targetGraphic.StateTint = Color.White;
            targetGraphic = value;
            RefreshVisual();
        }
    }

    /// <summary>The tints of the states.</summary>
    public ColorBlock Colors
    {
        get => colors;
        set { colors = value; RefreshVisual(); }
    }

    /// <summary>Called on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>A pointer went down on the button (interactable only).</summary>
    public event Action<PointerEventData> PointerDown;
    /// <summary>A pointer that went down on the button came up, wherever it is.</summary>
    public event Action<PointerEventData> PointerUp;
    /// <summary>A pointer came over the button.</summary>
    public event Action<PointerEventData> PointerEnter;
    /// <summary>A pointer left the button (a lifted finger leaves too).</summary>
    public event Action<PointerEventData> PointerExit;

    /// <summary>True while a pointer that went down on the button is still down.</summary>
    public bool IsPressed => pressCount > 0;

    /// <summary>True while a pointer is over the button.</summary>
    public bool IsPointerInside => insideCount > 0;

    /// <summary>The state shown now.</summary>
    public ButtonState CurrentState
    {
        get
        {
            if (!interactable) return ButtonState.Disabled;
            if (pressCount > 0 && insideCount > 0) return ButtonState.Pressed;
            if (insideCount > 0) return ButtonState.Highlighted;
            if (GameObject != null && UiInput.SelectedObject == GameObject) return ButtonState.Selected;
            return ButtonState.Normal;
        }
    }

    /// <summary>Runs the click listeners as a tap would, when the button is active and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !interactable) return;
        OnClick.Invoke();
    }

    /// <summary>Lays the current state's tint over the target graphic.</summary>
    public void RefreshVisual()
    {
        var g = TargetGraphic;
        if (g == null) return;
        var tint = CurrentState switch
        {
            ButtonState.Disabled => colors.Disabled,
            ButtonState.Pressed => colors.Pressed,
            ButtonState.Highlighted => colors.Highlighted,
            ButtonState.Selected => colors.Selected,
            _ => colors.Normal,
        };
        float m = colors.ColorMultiplier <= 0 ? 1 : colors.ColorMultiplier;
        g.StateTint = new Color(Math.Min(1, tint.R * m), Math.Min(1, tint.G * m), Math.Min(1, tint.B * m), Math.Min(1, tint.A * m));
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (!interactable || !IsActiveAndEnabled) return;
        pressCount++;
        RefreshVisual();
        Raise(PointerDown, e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        if (pressCount == 0) return;
        pressCount--;
        RefreshVisual();
        Raise(PointerUp, e);
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Click();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e)
    {
        insideCount++;
        RefreshVisual();
        Raise(PointerEnter, e);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData e)
    {
        if (insideCount == 0) return;
        insideCount--;
        RefreshVisual();
        Raise(PointerExit, e);
    }

    private static void Raise(Action<PointerEventData> handler, PointerEventData e)
    {
        if (handler == null) return;
        foreach (Action<PointerEventData> h in handler.GetInvocationList())
        {
            try { h(e); }
            catch (Exception ex) { Core.Log.Exception(ex); }
        }
    }

    protected override void OnEnable() => RefreshVisual();

    protected override void OnDisable()
    {
        pressCount = 0;
        insideCount = 0;
        var g = TargetGraphic;
        if (g != null) g.StateTint = Color.White;
    }
}
