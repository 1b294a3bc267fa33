using Plinthos.Engine.Scene;
using Plinthos.Engine.Core;
using Plinthos.UI;

namespace Plinthos.Help;

/// <summary>A developer's check: plays every lesson in a row at speed 2, each starting the next at its end.</summary>
public sealed class AnimationsTester
{
    private static readonly AppStatic<AnimationsTester> instanceSlot = new();
    private static AnimationsTester instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationsTester Instance => instance ??= new AnimationsTester();

    /// <summary>The speed of the run through all lessons.</summary>
    public const float PlayAllSpeed = 2f;

    private AnimationsTester() => CreationLog.Singleton(this);

    public void PlayAllAnimations()
    {
        AnimationPlayer.Instance.UpdateAnimationSpeed(PlayAllSpeed);
        AnimationPlayer.Instance.LoadFirstAnim();
        SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault()?.PlayPauseAnimation(false);
        SceneGraph.Current?.FindObjectsOfType<TutoHelpMB>(true).FirstOrDefault()?.SetAutoPlayNext(true);
    }
}
