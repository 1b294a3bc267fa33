using Plinthos.Engine.Core;
using Plinthos.Frame;

namespace Plinthos.Services;

/// <summary>Sends analytics events.</summary>
public sealed class CustomEventSender
{
    private static CustomEventSender instance;

    public static CustomEventSender Instance => instance ??= AppScope.Track(new CustomEventSender(), () => instance = null);

    private CustomEventSender() => CreationLog.Singleton(this);
}
