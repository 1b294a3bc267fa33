using System.Numerics;

namespace Plinthos.Core;

/// <summary>
/// What the tools and the input ask of the help lesson that replays: its current step's click, element, world
/// and screen positions. Every answer says "not playing" while no lesson plays. The lesson player answers it.
/// </summary>
public interface IPlayedLesson
{
    /// <summary>Screen position in pixels of the current step's click.</summary>
    Vector2 ClickPosition { get; }

    /// <summary>Not playing: true with is-playing false. Playing: the current step's action and the element it names.</summary>
    bool GetIsPlayingAndIfPlayingThenAlsoActionTypeAndElementId(out bool playing, out ActionType actionType, out int elementId);

    /// <summary>While a lesson plays, the current step's world position; otherwise zero and false.</summary>
    bool IsPlayingGetWorldPosition(out Vector3 worldPosition);

    /// <summary>Not playing: true with is-playing false. Playing: where the current step is on screen.</summary>
    bool IsPlayingGetActionTypeAndNormalizedPosition(out bool playing, out ActionType actionType, out Vector2 normalizedPosition);

    /// <summary>Whether the lesson that plays is the navigation lesson.</summary>
    bool IsPlayingNavigationAnimation();

    /// <summary>The current step's text for log lines; empty while no lesson plays.</summary>
    string GetLogs();
}
