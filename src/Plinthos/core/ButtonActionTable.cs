using System.Numerics;

namespace Plinthos.Core;

/// <summary>
/// The action of each in-game button by its id, filled once by the parts of the editor that own the buttons.
/// An id has at most one action; the amount is the button's value (a slider's position, a drag's movement).
/// </summary>
public sealed class ButtonActionTable
{
    private readonly Dictionary<ButtonId, Action<Vector2>> actions = new();

    /// <summary>The ids that have an action.</summary>
    public IReadOnlyCollection<ButtonId> Ids => actions.Keys;

    /// <summary>Gives <paramref name="id"/> its action; a second action for the same id is a mistake and throws.</summary>
    public void Register(ButtonId id, Action<Vector2> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!actions.TryAdd(id, action)) throw new InvalidOperationException("two actions registered for " + id);
    }

    /// <summary>Gives every id of <paramref name="ids"/> the same action.</summary>
    public void Register(Action<Vector2> action, params ButtonId[] ids)
    {
        foreach (var id in ids) Register(id, action);
    }

    /// <summary>True when <paramref name="id"/> has an action.</summary>
    public bool Has(ButtonId id) => actions.ContainsKey(id);

    /// <summary>Runs the action of <paramref name="id"/>; false when it has none.</summary>
    public bool TryRun(ButtonId id, Vector2 amount)
    {
        if (!actions.TryGetValue(id, out var action)) return false;
        action(amount);
        return true;
    }
}
