using System.Reflection;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.UI.Messages;
using Plinthos.Frame.Scene;
using Plinthos.Menus;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Frame;

/// <summary>Shortcuts to the message box of a running app.</summary>
public static class MessageBox
{
    public static QuestionsMessagesManager Handler => QuestionsMessagesManager.Current;

    public static QuestionUIManager Ui(TestApp app) => app.InGameManager.QuestionMessageSceneGO.GetComponent<QuestionUIManager>();

    public static bool IsOpen(TestApp app) => app.InGameManager.QuestionMessageSceneGO.ActiveSelf;

    public static void Ask(QuestionTag tag, ZeroArgumentDelegate followUp = null, params string[] parameters) =>
        Handler.AskQuestion(tag, followUp, true, parameters);

    /// <summary>The button name of an answer position: 0 left, 1 right, 2 middle.</summary>
    public static string ButtonName(int position) => position switch
    {
        0 => MessageBoxBuilder.LeftAnswerName,
        1 => MessageBoxBuilder.RightAnswerName,
        2 => MessageBoxBuilder.MiddleAnswerName,
        _ => throw new ArgumentOutOfRangeException(nameof(position)),
    };

    public static string Text(string key) => LocalizationManager.Instance.GetLocalizedValue(key, false);

    /// <summary>The topmost interface object under the centre of an object, as the pointer would find it.</summary>
    public static string HitAtCentreOf(TestApp app, string name)
    {
        var rect = app.Object(name).GetComponent<RectTransform>();
        return UiInput.RaycastTopmost(rect.ScreenCenter)?.GameObject.Name;
    }
}
