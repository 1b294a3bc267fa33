namespace Plinthos.Tools.Handles;

/// <summary>
/// Something that applies an amount measured from the pose at the start of an action (a drag, a replayed drag,
/// a quarter turn), then finishes and records the action once.
/// </summary>
public interface IInnerActor
{
    /// <summary>Applies <paramref name="value"/> (degrees for turns, drag units otherwise) from the start pose.</summary>
    void InnerAct(float value);

    /// <summary>Finishes the action and records it; <paramref name="fromHelpAnimation"/> is true when a help replay ends it.</summary>
    void EndOfAction(bool fromHelpAnimation);
}
