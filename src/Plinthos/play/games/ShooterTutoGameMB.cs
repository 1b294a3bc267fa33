using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;

namespace Plinthos.Play;

/// <summary>
/// The count-down of the shooter game and its tutorial: one tick a second of game time (so it stands still while
/// the game time scale is 0), the remaining time as minutes and two-digit seconds, and an end action when it reaches 0.
/// </summary>
public sealed class ShooterTutoGameMB : BaseBehaviour
{
    public const string TimerName = "ShooterCountDown";

    /// <summary>The text that shows the remaining time, and the object shown and hidden with it.</summary>
    public Text RemainingTimeText;
    public GameObject RemainingTimeObject;

    /// <summary>The tutorial's turn hint (its first child grows with the angle to the target), its walk hint and the shoot-target icon.</summary>
    public GameObject RightArrow;
    public GameObject LeftArrow;
    public GameObject ShootTargetGo;

    /// <summary>The turn arrow's length: the sideways distance of the target mapped from [CrossMin, CrossMax] onto [RightArrowMinCoeff, RightArrowMaxCoeff].</summary>
    public float CrossMin = 5f, CrossMax = 25f;
    public float RightArrowMinCoeff = 0.1f, RightArrowMaxCoeff = 0.2f;

    private int remainingTime;
    private Action endAction;

    /// <summary>True while the count-down ticks.</summary>
    public bool IsRunning => IsTimerPending(TimerName);

    public void InitRemainingTime(int initialTime)
    {
        remainingTime = initialTime;
        UpdateRemainingTimeText();
    }

    public void InitEndAction(Action action) => endAction = action;

    /// <summary>Ticks every second from a second from now; an earlier count-down of this component is cancelled first.</summary>
    public void StartTimer()
    {
        CancelTimer(TimerName);
        StartTimer(TimerName, 1f, 1f, TimerAction);
    }

    public void StopTimer() => CancelTimer(TimerName);

    public void TimerAction()
    {
        if (remainingTime <= 0) return;
        remainingTime--;
        UpdateRemainingTimeText();
        if (remainingTime == 0) EndOfTimeAction();
    }

    public void EndOfTimeAction()
    {
        StopTimer();
        endAction?.Invoke();
    }

    public void UpdateRemainingTimeText()
    {
        if (RemainingTimeText != null) RemainingTimeText.Value = TextHelpers.DurationToText(remainingTime);
    }

    public void DisplayTimer(bool isVisible) => RemainingTimeObject?.SetActive(isVisible);

    public string DisplayedTime => RemainingTimeText?.Value ?? "";
}
