using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// The rotation-animation panel. Until the animations are built its actions only say that they come later,
/// so the buttons still reach the panel that will own them.
/// </summary>
public sealed class RotationAnimationsConfigPanel
{
    /// <summary>The value the reversed check box gives to the next is-reversed command.</summary>
    public bool ValueToSetToIsReversedCheckBox;

    /// <summary>Whether the panel is shown.</summary>
    public bool IsDisplayed { get; private set; }

    public void DisplayRotationAnimationConfigurationPanel(bool isVisible)
    {
        IsDisplayed = isVisible;
        // Only opening is what the user asked for; closing a panel that never appeared needs no word.
        if (isVisible) ComesLater.Feature("RotationAnimationsConfigPanel.DisplayRotationAnimationConfigurationPanel");
        else ComesLater.Say("RotationAnimationsConfigPanel.DisplayRotationAnimationConfigurationPanel");
    }

    public void PlayStopActionInner() => ComesLater.Feature("RotationAnimationsConfigPanel.PlayStopActionInner");

    public void DeleteAnimationAction() => ComesLater.Feature("RotationAnimationsConfigPanel.DeleteAnimationAction");

    public void CreateteAnimationAction() => ComesLater.Feature("RotationAnimationsConfigPanel.CreateteAnimationAction");
}
