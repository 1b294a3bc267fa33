using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;

namespace Plinthos.Help;

/// <summary>Watches taps on the screen while the play mode is Replay; a tap only arms a flag and never pauses the lesson.</summary>
// Nothing calls it: the click checker would hand it the taps of a replay with no lesson playing, but the replay
// mode and the lesson's playing flag are set and cleared together, so that moment never comes (and the flag it
// arms pauses nothing). It stays as the replay's documented tap watcher.
public sealed class ClickDuringAnimationHandler
{
    private static readonly AppStatic<ClickDuringAnimationHandler> instanceSlot = new();
    private static ClickDuringAnimationHandler instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ClickDuringAnimationHandler Instance => instance ??= new ClickDuringAnimationHandler();

    private ClickDuringAnimationHandler() { }

    public const bool pauseAnimationOnTouchEnabled = false;

    public float lastTimePauseUnpause = -1000f;
    public bool initAnimationPauseOnButtonRelease;

    public void HandleClickDuringAnimation(Vector2 clickPosition, bool onInterface)
    {
        if (Input.GetMouseButton(0) && !onInterface) PlayPauseOnPressedInitialise();
        else initAnimationPauseOnButtonRelease = false;
    }

    /// <summary>The touch form: the first touch off the interface arms; no touch disarms.</summary>
    public void HandleTouchDuringAnimation(IReadOnlyList<Touch> touches, Func<Vector2, bool> isOnInterface)
    {
        if (touches == null || touches.Count == 0)
        {
            initAnimationPauseOnButtonRelease = false;
            return;
        }
        if (!isOnInterface(touches[0].Position)) PlayPauseOnPressedInitialise();
    }

    public void PlayPauseOnPressedInitialise()
    {
        var controller = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();
        float lastSlider = controller?.LastUpdateSliderTime ?? -1000f;
        if (Time.Seconds - lastTimePauseUnpause <= 0.4f) return;
        if (Time.Seconds <= lastSlider + Constants.DurationWithNoActionAfterUpdateAnimationSpeedSlider) return;
        lastTimePauseUnpause = Time.Seconds;
        initAnimationPauseOnButtonRelease = true;
    }

    public void PlayPauseOnReleaseExecute() => initAnimationPauseOnButtonRelease = false;
}
