/*
 * Replays a button tap whose action also needs a value, reusing the position lookup of the plain
 * tap and passing the amount on to RunMode. The constructor adjusts duration and action type after
 * the base constructor has derived them from the button. Each successful lookup also stores the
 * position, shifted for the creation speed slider.
 */
using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>A tap on a button that hands an amount to its action (a slider value, a shape number).</summary>
public sealed class ButtonClickWithAmountRecordedAction : ButtonClickRecordedAction
{
    /// <summary>
    /// A single value travels in X with Y at 0, as the float constructor sets it.
    /// </summary>
    public Vector2 Amount;
    public readonly List<ButtonId> buttonsThatNeedBreakBefore = new() { ButtonId.CreateElementThenEditButton };

    public ButtonClickWithAmountRecordedAction(ButtonId buttonId, Vector2 amount) : base(RecordedType.ButtonClickWithAmount, buttonId, 0.3f)
    {
        Amount = amount;
        SetSpecialDuration();
        // Runs after the base constructor, which left the type Undefined for OpenModel; from here
        // on, lookups use the model button's position.
        if (buttonId == ButtonId.OpenModel) ActionType = ActionType.ModelButton;
    }

    public ButtonClickWithAmountRecordedAction(ButtonId buttonId, float amount) : this(buttonId, new Vector2(amount, 0f)) { }

    public void SetSpecialDuration()
    {
        // Replaces the 0.3 given to the base constructor.
        if (ButtonId == ButtonId.PrefabParameterButton) Duration = 0.7f;
    }

    public override string ToString() => "ButtonClickWithAmountRecordedAction " + base.ToString() + " Amount: " + V2(Amount, "0.000");

    public override bool GetNormalizedPosition(out Vector2 normalizedPosition, out bool isRightThumb)
    {
        bool found = GetButtonNormalizedPosition(out normalizedPosition, out isRightThumb);
        if (!found) return false;
        normalizedButtonPosition = normalizedPosition;
        // Moves the stored position along the slider: amount 0 gives -0.05, 5 gives 0 and 10 gives
        // +0.05. The position handed to the caller stays unshifted. As the field is reassigned
        // just before, repeated lookups do not add up.
        if (ButtonId == ButtonId.CreationSpeedSlider) normalizedButtonPosition.Y += Amount.X * 0.01f - 0.05f;
        return true;
    }

    public override bool RequiresBreakBeforeToPlay(out float duration)
    {
        // The length stays 0 even when the answer is true; the result alone tells that a break is
        // wanted.
        duration = 0f;
        return buttonsThatNeedBreakBefore.Contains(ButtonId);
    }

    public override void Play()
    {
        // The tap is shown before the action runs with its amount.
        MouseAnimator.Instance.DisplayHandSingleTap(true);
        SetClickPosition();
        RunMode.Instance.ExecuteButtonAction(ButtonId, Amount);
    }
}
