using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>The help panel's animation controls: current animation, play and pause, next and previous.</summary>
public class AnimationControllerMB : BaseBehaviour
{
    /// <summary>Selects the first animation when none is, loads it if asked, then refreshes the panel's buttons and scrolls the help text to the top.</summary>
    public void UpdateCurrentAnimation(bool setSelectField, bool loadAnimation, bool loadInitialState, bool setToolMode) { }
}
