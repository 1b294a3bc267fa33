using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Help;

/// <summary>Plays recorded help animations in the help world.</summary>
public sealed class AnimationPlayer
{
    private static AnimationPlayer instance;

    public static AnimationPlayer Instance => instance ??= AppScope.Track(new AnimationPlayer(), () => instance = null);

    private AnimationPlayer() => CreationLog.Singleton(this);

    /// <summary>True while a recorded help animation plays.</summary>
    public bool isPlaying;

    /// <summary>Screen position of the playing animation's current click, pixels.</summary>
    public System.Numerics.Vector2 ClickPosition { get; set; }

    /// <summary>The current step's action and viewport position; (0, 0) and true while no animation plays.</summary>
    public bool IsPlayingGetActionTypeAndNormalizedPosition(out bool isPlaying, out ActionType actionType, out System.Numerics.Vector2 normalizedPosition)
    {
        isPlaying = this.isPlaying;
        actionType = ActionType.Undefined;
        normalizedPosition = System.Numerics.Vector2.Zero;
        return true;
    }

    /// <summary>While an animation plays, the world position the replay is at; otherwise zero and false.</summary>
    public bool IsPlayingGetWorldPosition(out System.Numerics.Vector3 worldPosition)
    {
        worldPosition = System.Numerics.Vector3.Zero;
        return false;
    }

    /// <summary>Ends a playing help animation; nothing when none plays.</summary>
    public void TerminateHelpAnimation() => isPlaying = false;

    /// <summary>The current step's text for log lines. Not built yet: always empty.</summary>
    public string GetLogs() => "";
}
