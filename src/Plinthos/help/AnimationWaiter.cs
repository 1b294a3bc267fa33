using System.Globalization;
using Plinthos.Engine.Core;
using Plinthos.Tools.Creation;

namespace Plinthos.Help;

/// <summary>The wait after each kind of replayed step.</summary>
public sealed class AnimationWaiter
{
    private static readonly AppStatic<AnimationWaiter> instanceSlot = new();
    private static AnimationWaiter instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationWaiter Instance => instance ??= new AnimationWaiter();

    private AnimationWaiter() { }

    private float currentDurationToWait;

    /// <summary>A one-off extra wait added to the next step's wait; setting a second one before it is used is an error.</summary>
    public float CurrentDurationToWait
    {
        get => currentDurationToWait;
        set
        {
            if (value > 0.0001f && currentDurationToWait > 0.0001f)
                Log.Error("currentDurationToWait was not 0. It was " + currentDurationToWait.ToString(CultureInfo.InvariantCulture)
                          + ". It should not try to set a new value (" + value.ToString(CultureInfo.InvariantCulture) + ")");
            currentDurationToWait = value;
        }
    }

    public static float GetDuration(ActionType actionType) => actionType switch
    {
        ActionType.ParentGroupSet or ActionType.ParentGroupReset => 0.5f,
        ActionType.SetViewCenter or ActionType.SelectedElementsDeleted => 0.35f,
        ActionType.Instantiation => InstantiationWait(),
        ActionType.Selection or ActionType.TouchAction => 0.15f,
        ActionType.GridOn => 0.5f,
        ActionType.ElementDeselected => 0.15f,
        ActionType.CreationButtonClicked => 0.15f,
        ActionType.CreateAsLine => 0.2f,
        ActionType.TouchedElementDeleted => 0.15f,
        ActionType.DeselectAll => 0.15f,
        ActionType.TouchedElementPainted => 0.2f,
        ActionType.ElementDuplicated => 0.2f,
        ActionType.DoubleClickSetViewCenter => 0.1f,
        ActionType.AmountLeftDraggingNavigation or ActionType.AmountRightDraggingNavigation => 0.001f,
        ActionType.ParentingConnectionSelected => 0.2f,
        _ => 0f,
    };

    // The rate limit of creation: one element per this many seconds at the creation speed of the scene's settings.
    private static float InstantiationWait()
    {
        var parameters = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<ElementCreationParameters>(true).FirstOrDefault();
        return parameters == null ? 0f : InstantiationChecker.Instance.InstantiationWaitDuration(parameters);
    }

    /// <summary>The step's own time, its kind's wait and the one-off extra (which is then used up).</summary>
    public float GetWaitDuration(RecordedAction step)
    {
        float wait = step.Duration + GetDuration(step.ActionType) + currentDurationToWait;
        currentDurationToWait = 0f;
        return wait;
    }

    public void Wait(ActionType actionType)
    {
        if (AnimationPlayer.Instance.isPlaying) CurrentDurationToWait = GetDuration(actionType);
    }

    public float GetCurrentDurationToWaitAndReinitIt()
    {
        float value = currentDurationToWait;
        currentDurationToWait = 0f;
        return value;
    }
}
