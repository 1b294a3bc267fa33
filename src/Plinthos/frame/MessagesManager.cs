using Plinthos.Engine.Core;

namespace Plinthos.Frame;

/// <summary>Opens the question box for each question and notice of the app, one operation per message.</summary>
public sealed class MessagesManager
{
    private static MessagesManager instance;

    public static MessagesManager Instance => instance ??= AppScope.Track(new MessagesManager(), () => instance = null);

    private MessagesManager() => CreationLog.Singleton(this);
}
