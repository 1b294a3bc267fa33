namespace Plinthos.Engine.Tweens;

/// <summary>
/// The shape of a tween's progress. Most curves go from 0 to 1; <see cref="Punch"/> and <see cref="Shake"/>
/// leave the start, swing about the target and settle back on the start.
/// </summary>
public enum Ease
{
    Linear = 0,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
    InElastic,
    OutElastic,
    InOutElastic,
    Punch,
    Shake,
}
