using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>The help panel's animation controls: current animation, play and pause, next and previous.</summary>
public class AnimationControllerMB : BaseBehaviour
{
    /// <summary>Not built yet, so it does nothing; once built: selects the first animation when none is, loads it if asked, then refreshes the panel's buttons and scrolls the help text to the top.</summary>
    public void UpdateCurrentAnimation(bool setSelectField, bool loadAnimation, bool loadInitialState, bool setToolMode) { }

    /// <summary>Set while the help-animation editor waits for the button to assign to the animation being edited.</summary>
    public bool IsAssigningButtonOnNextClick;

    /// <summary>The button given last to the help animation being edited.</summary>
    public ButtonId AssignedButtonId { get; private set; }

    /// <summary>Gives the button to the help animation being edited.</summary>
    public void AssignButtonToCurrentAnimation(ButtonId buttonId) => AssignedButtonId = buttonId;
}
