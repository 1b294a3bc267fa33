using static Plinthos.UI.Messages.QuestionTag;
using N = Plinthos.UI.Messages.MessageBoxNeighbours;

namespace Plinthos.UI.Messages;

// The first-run introduction boxes and the timed events that tell how long a new user stays.
public partial class QuestionsMessagesManager
{
    /// <summary>Seconds after which each of the six stay events is sent.</summary>
    public static readonly IReadOnlyList<float> StillHereDelays = new[] { 120f, 240f, 360f, 480f, 600f, 720f };

    /// <summary>Opens the introduction box about the help.</summary>
    public void ShowMessage32() => MessagesManager.Instance.DisplayIntroMessage32();

    /// <summary>Opens the introduction box after the first animations, unless a help animation plays.</summary>
    public void ShowMessage35()
    {
        N.SendEvent.Value("IntroMessage35", 2);
        if (EditorState.IsLessonPlaying) return;
        MessagesManager.Instance.DisplayIntroMessage35();
        N.SetIntroductionMessage35.Value();
        N.ClearAnAnimationWasPlayed.Value();
    }

    /// <summary>Starts the stay events and opens the last introduction box, unless a help animation plays or was played.</summary>
    public void ShowMessage5()
    {
        N.SendEvent.Value("IntroMessage5", 2);
        LaunchOtherCustomEvent();
        if (EditorState.IsLessonPlaying || N.AnAnimationWasPlayed.Value()) return;
        MessagesManager.Instance.DisplayIntroMessage5();
        N.SetIntroductionMessage5.Value();
    }

    /// <summary>Schedules the six stay events, 2 to 12 minutes from now.</summary>
    public void LaunchOtherCustomEvent()
    {
        for (int i = 0; i < StillHereDelays.Count; i++)
        {
            int number = i + 1;
            string timerName = "StillHereAfter" + number;
            CancelTimer(timerName);
            StartTimer(timerName, StillHereDelays[i], () => StillHereAfter(number));
        }
    }

    public void StillHereAfter1() => StillHereAfter(1);
    public void StillHereAfter2() => StillHereAfter(2);
    public void StillHereAfter3() => StillHereAfter(3);
    public void StillHereAfter4() => StillHereAfter(4);
    public void StillHereAfter5() => StillHereAfter(5);
    public void StillHereAfter6() => StillHereAfter(6);

    private static void StillHereAfter(int number) => N.SendEvent.Value("StillHereAfterMoreTime" + number, 3);
}
