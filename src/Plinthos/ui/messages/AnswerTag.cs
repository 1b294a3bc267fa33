namespace Plinthos.UI.Messages;

/// <summary>The answers of the message box; the name of a value is the localisation key of its button text.</summary>
public enum AnswerTag
{
    /// <summary>No answer in this position.</summary>
    NoTag = 0,
    Yes = 1,
    No = 2,
    Cancel = 3,
    Ok = 4,
    NoNotNow = 5,
    ContinueTutorial = 6,
    RestartTutorial = 7,
    FiveStars = 8,
    NoThanks = 9,
    FeedbackSendAnyway = 10,
}
