using System.Numerics;
using Plinthos.Engine.Core;

namespace Plinthos.Play;

/// <summary>
/// The on-screen hand and the half-screen hiders as the shooter tutorial uses them. The help system's hand plugs
/// itself in at each app start; without it the tutorial still shows its text and its arrows.
/// </summary>
public static class ShooterTutorialHand
{
    /// <summary>A drag of the hand: horizontal or vertical, on the right or the left half, left to right (or upward) or back.</summary>
    public static readonly AppStatic<Action<bool, bool, bool>> UpdateDragging = new((_, _, _) => { });

    /// <summary>A tap of the hand at a world position.</summary>
    public static readonly AppStatic<Action<Vector3>> PlayTouch = new(_ => { });

    /// <summary>Stops the hand's animation and hides it.</summary>
    public static readonly AppStatic<Action> Stop = new(() => { });

    /// <summary>Shows or hides the hider over one half of the screen (true: the left half).</summary>
    public static readonly AppStatic<Action<bool, bool>> ShowHider = new((_, _) => { });
}
