/*
 * Keeps two values, the last event and the main activity, and joins them into one line of text.
 * Landings, new creations and openings set both through Set. Tutorials and animations change only
 * the state, so the main action still tells what they interrupted. There is one instance per app,
 * made on first use.
 */
using Plinthos.Engine.Core;
using Plinthos.Help;

namespace Plinthos.Frame;

/// <summary>Records what the user is doing, for the text that error reports carry.</summary>
public sealed class StateManager : IUsageStates
{
    /// <summary>The last thing that happened.</summary>
    public enum State
    {
        Undefined = 0,
        DemoStarted = 1,
        AfterPlayingDemo = 2,
        TutorialStarted = 3,
        TutorialStopped = 4,
        AnimationStarted = 5,
        AfterPlayingAnimation = 6,
        CreationStarted = 7,
        ModelOpened = 8,
        UserCreationOpened = 9,
        LandedAgain = 10,
        FirstLanding = 11,
        Continue = 12,
        NewCreationUsingUserGuide = 13,
        UserGuideOpened = 14,
    }

    /// <summary>What the user is mainly doing.</summary>
    public enum MainAction
    {
        Undefined = 0,
        DemoStarted = 1,
        AfterDemo = 2,
        CreatingFromNothing = 3,
        CreatingFromUserCreation = 4,
        CreatingFromModel = 5,
        LandedAgain = 6,
        FirstLanding = 7,
        Continue = 8,
        NewCreationUsingUserGuide = 9,
        UserGuideOpened = 10,
    }

    private static readonly AppStatic<StateManager> instanceSlot = new();
    private static StateManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static StateManager Instance => instance ??= new StateManager();

    private StateManager() => CreationLog.Singleton(this);

    public State CurrentState { get; private set; }

    public MainAction CurrentMainAction { get; private set; }

    /// <summary>
    /// Replaces both values together, so that a new activity never keeps the state of the one
    /// before.
    /// </summary>
    private void Set(State state, MainAction action)
    {
        CurrentState = state;
        CurrentMainAction = action;
    }

    public void FirstLanding() => Set(State.FirstLanding, MainAction.FirstLanding);

    public void LandedAgain() => Set(State.LandedAgain, MainAction.LandedAgain);

    public void CreationStarted() => Set(State.CreationStarted, MainAction.CreatingFromNothing);

    public void Continue() => Set(State.Continue, MainAction.Continue);

    public void CreationStartedUsingUserGuide() => Set(State.NewCreationUsingUserGuide, MainAction.NewCreationUsingUserGuide);

    /// <summary>
    /// Leaves the main action alone: after a model is opened, Info gives CreatingFromModel with
    /// TutorialStarted.
    /// </summary>
    public void TutorialStarted() => CurrentState = State.TutorialStarted;

    public void TutorialStopped() => CurrentState = State.TutorialStopped;

    public void AnimationStarted() => CurrentState = State.AnimationStarted;

    public void AnimationTerminated() => CurrentState = State.AfterPlayingAnimation;

    /// <summary>On every load: the user guide's model, a model or a user creation.</summary>
    public void CreationOpening(bool shouldLoadFromModels)
    {
        // The user guide comes before the parameter, which is not looked at while the guide is in
        // use.
        if (UserGuideManager.Instance.isUserGuideUsed)
        {
            // CreationStartedUsingUserGuide may have run just before this load; its more precise
            // state is then kept. From any other state, the load counts as opening the guide.
            if (CurrentState != State.NewCreationUsingUserGuide) Set(State.UserGuideOpened, MainAction.UserGuideOpened);
            return;
        }
        if (shouldLoadFromModels) Set(State.ModelOpened, MainAction.CreatingFromModel);
        else Set(State.UserCreationOpened, MainAction.CreatingFromUserCreation);
    }

    /// <summary>
    /// The enum members' names go into the text as they are, so renaming one changes what the
    /// reports say.
    /// </summary>
    public string Info() => "CurrentMainAction: " + CurrentMainAction + " CurrentState: " + CurrentState;
}
