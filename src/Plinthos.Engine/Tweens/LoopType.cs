namespace Plinthos.Engine.Tweens;

/// <summary>What a tween does when one run reaches its end and loops remain.</summary>
public enum LoopType
{
    /// <summary>Starts again from the beginning.</summary>
    Restart = 0,
    /// <summary>Runs back from the end to the beginning, then forward again.</summary>
    PingPong = 1,
}
