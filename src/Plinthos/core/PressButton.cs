using Plinthos.Engine.Core;
using Plinthos.Engine.UI;
using PointerInput = Plinthos.Engine.Input.Input;

namespace Plinthos.Core;

/// <summary>
/// Press and hold on an interface button: while the button is held its press action runs once per physics
/// step, so holding repeats the action at the physics rate. A start action runs once at the first step of
/// each hold and a release action when the pointer is lifted over the button. It listens to the
/// <see cref="Button"/> on the same object.
/// </summary>
public class PressButton : BaseBehaviour
{
    private Action onPressExecutor;
    private Action onReleaseExecutor;
    private Action onStartPressingExecutor;
    private bool isPressed;
    private bool wasAlreadyPressing;
    private Button hookedButton;

    /// <summary>True while the button is held.</summary>
    public bool IsPressed => isPressed;

    /// <summary>The action run on every physics step while held.</summary>
    public void SetExecutor(Action executor) => onPressExecutor = executor;

    /// <summary>The action run when the pointer is lifted over the button.</summary>
    public void SetReleaseExecutor(Action executor) => onReleaseExecutor = executor;

    /// <summary>The action run once at the start of each hold.</summary>
    public void SetStartPressingExecutor(Action executor) => onStartPressingExecutor = executor;

    /// <summary>Stops holding without the release action.</summary>
    public void ReleaseButton()
    {
        if (!isPressed) return;
        isPressed = false;
        wasAlreadyPressing = false;
    }

    protected override void OnCreated() => HookButton();

    protected override void Start() => HookButton();

    private void HookButton()
    {
        if (hookedButton != null) return;
        hookedButton = GameObject.GetComponent<Button>();
        if (hookedButton == null) return;
        hookedButton.PointerDown += _ => OnPointerDown();
        hookedButton.PointerUp += _ => OnPointerUp(hookedButton.IsPointerInside);
        hookedButton.PointerExit += _ => OnPointerExit();
    }

    /// <summary>The pointer went down on the button.</summary>
    public void OnPointerDown() => isPressed = true;

    /// <summary>The pointer came up: the hold ends, and the release action runs when it came up over the button, held or not.</summary>
    public void OnPointerUp(bool overTheButton)
    {
        ReleaseButton();
        if (overTheButton) onReleaseExecutor?.Invoke();
    }

    /// <summary>The pointer left the button: the hold ends without the release action.</summary>
    public void OnPointerExit() => ReleaseButton();

    // A button hidden while held must not resume its hold when it shows again.
    protected override void OnDisable() => ReleaseButton();

    protected override void FixedUpdate()
    {
        if (isPressed)
        {
            if (!wasAlreadyPressing)
            {
                onStartPressingExecutor?.Invoke();
                wasAlreadyPressing = true;
            }
            if (onPressExecutor == null) Log.Error("executor is not defined");
            else onPressExecutor();
        }
        if (isPressed && !PrimaryPointerIsDown()) ReleaseButton();
    }

    private static bool PrimaryPointerIsDown() => PointerInput.TouchCount > 0 || PointerInput.GetMouseButton(0);
}
