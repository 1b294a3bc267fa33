using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.UI;

namespace Plinthos.Services;

/// <summary>Sends analytics events.</summary>
public sealed class CustomEventSender
{
    private static CustomEventSender instance;

    public static CustomEventSender Instance => instance ??= AppScope.Track(new CustomEventSender(), () => instance = null);

    private CustomEventSender()
    {
        CreationLog.Singleton(this);
        UI.Messages.MessageBoxNeighbours.SendEvent.Value = (name, _) => Instance.SendEvent(name);
    }

    /// <summary>The clicks that reached the play mode, in order (the analytics events are made from them later).</summary>
    public List<ButtonId> ClickedButtons { get; } = new();

    /// <summary>The named events of this run, in order. They stay on this machine: nothing is sent anywhere.</summary>
    public List<string> SentEvents { get; } = new();

    /// <summary>Records a named event.</summary>
    public void SendEvent(string eventName)
    {
        SentEvents.Add(eventName);
        Log.Info("Event: " + eventName);
    }

    /// <summary>Tells the analytics of a dispatched click.</summary>
    public void SendButtonClicked(ButtonId buttonId)
    {
        ClickedButtons.Add(buttonId);
        ComesLater.Say("CustomEventSender.SendButtonClicked");
    }

    /// <summary>Records the start of a tutorial.</summary>
    public void SendTutorialStarted() => SendEvent("TutorialStarted");

    /// <summary>Records the stop of a tutorial with the level it had reached.</summary>
    public void SendTutorialStopped(int level) => SendEvent("TutorialStopped " + level);
}
