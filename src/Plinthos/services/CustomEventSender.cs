using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Services;

/// <summary>Sends analytics events.</summary>
public sealed class CustomEventSender
{
    private static CustomEventSender instance;

    public static CustomEventSender Instance => instance ??= AppScope.Track(new CustomEventSender(), () => instance = null);

    private CustomEventSender() => CreationLog.Singleton(this);

    /// <summary>The clicks that reached the play mode, in order (the analytics events are made from them later).</summary>
    public List<ButtonId> ClickedButtons { get; } = new();

    /// <summary>Tells the analytics of a dispatched click.</summary>
    public void SendButtonClicked(ButtonId buttonId)
    {
        ClickedButtons.Add(buttonId);
        ComesLater.Say("CustomEventSender.SendButtonClicked");
    }
}
