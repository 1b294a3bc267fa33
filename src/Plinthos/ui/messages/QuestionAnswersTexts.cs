using Plinthos.UI.Localization;

namespace Plinthos.UI.Messages;

/// <summary>The finished texts of one box: the question, and one answer text per position of its message (empty for no answer).</summary>
public sealed class QuestionAnswersTexts
{
    /// <summary>The key every save-before question shares.</summary>
    public const string SaveBeforeQuestionKey = "SaveBeforeNewModelFromMenu";

    public QuestionAnswersTexts(string questionText, List<string> answersTexts)
    {
        QuestionText = questionText;
        AnswersTexts = answersTexts;
    }

    public string QuestionText { get; }

    public List<string> AnswersTexts { get; }

    /// <summary>The localisation key of a question's text: its name, or the shared key of the save-before questions.</summary>
    public static string GetQuestionKey(QuestionTag questionTag)
    {
        string name = questionTag.ToString();
        return name.StartsWith("SaveBefore", StringComparison.Ordinal) ? SaveBeforeQuestionKey : name;
    }

    /// <summary>
    /// Builds the texts of a question's box in the current language and hands back its icon; null (and
    /// the Logo icon) for a question that has no message. The places "{0}" to "{8}" of the question take the
    /// parameters in one pass, so a parameter is shown as given even when it holds such a place itself.
    /// </summary>
    public static QuestionAnswersTexts GetQuestionAnswerTexts(QuestionTag questionTag, out MessageIconType iconType, params string[] parameters)
    {
        iconType = MessageIconType.Logo;
        var message = QuestionsFactory.Instance.GetMessage(questionTag);
        if (message == null) return null;
        iconType = message.IconType;

        var localization = LocalizationManager.Instance;
        string template = localization.GetLocalizedValue(GetQuestionKey(questionTag), false);
        string question = PlaceholderFiller.Fill(template, parameters ?? Array.Empty<string>());

        var answers = new List<string>(message.AnswersTags.Count);
        foreach (var answer in message.AnswersTags)
            answers.Add(answer == AnswerTag.NoTag ? "" : localization.GetLocalizedValue(answer.ToString(), false));
        return new QuestionAnswersTexts(question, answers);
    }
}
