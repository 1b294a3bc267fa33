/*
 * Forwards the shooter tutorial's start and action events by name to the shared CustomEventSender,
 * through one lazily made instance that holds no state of its own.
 */
using Plinthos.Engine.Core;

namespace Plinthos.Services;

/// <summary>The shooter tutorial's events.</summary>
public sealed class ShooterTutoCustomEventSender
{
    private static readonly AppStatic<ShooterTutoCustomEventSender> instanceSlot = new();
    private static ShooterTutoCustomEventSender instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>
    /// The first read finds the slot null, creates the sender and stores it; later reads return
    /// that one while the slot holds it.
    /// </summary>
    public static ShooterTutoCustomEventSender Instance => instance ??= new ShooterTutoCustomEventSender();

    private ShooterTutoCustomEventSender() => CreationLog.Singleton(this);

    public void SendShooterStarted() => CustomEventSender.Instance.Send("ShooterStarted", 1);
    public void SendShooterActionDone() => CustomEventSender.Instance.Send("ShooterActionDone", 1);
}
