namespace Plinthos.UI.Messages;

/// <summary>
/// What a message box shows besides its text: its icon and its answers by position (0 the left button,
/// 1 the right button, 2 the middle button, 3 the extra text). One instance serves many questions and
/// never changes.
/// </summary>
public sealed class Message
{
    public Message(MessageIconType iconType, params AnswerTag[] answersTags)
    {
        IconType = iconType;
        AnswersTags = Array.AsReadOnly((AnswerTag[])answersTags.Clone());
    }

    public MessageIconType IconType { get; }

    public IReadOnlyList<AnswerTag> AnswersTags { get; }
}
