/*
 * Labels each ElementAgent at construction, read-only afterwards, for checks such as IsAutomatic.
 */
namespace Plinthos.Play;

/// <summary>What an element agent does.</summary>
public enum BehaviorType
{
    /// <summary>
    /// Zero, so an unset field reads as this.
    /// </summary>
    Undefined = 0,
    IdleManualMove = 1,
    Automatic = 2,
    Follow = 3,
    Escape = 4,
    MoveByClick = 5,
    OnSchedule = 6,
    GoToHomeAndInteract = 7,
    GoToWorkAndInteract = 8,
    GoToLeisureAndInteract = 9,
    MoveElements = 10,
}
