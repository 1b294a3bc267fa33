using Plinthos.Commands;
using Plinthos.Model;

namespace Plinthos.Help;

/// <summary>
/// The cube the help panel starts an empty creation with, as a step of the history: undo takes it away again, so
/// that undoing what emptied the creation never leaves two cubes in one place.
/// </summary>
public sealed class FirstCubeCommand : Command
{
    private readonly Action create;
    private readonly List<int> made = new();

    /// <param name="create">Makes the first cube of the creation.</param>
    public FirstCubeCommand(Action create) : base(ActionCommandType.CreateElement)
    {
        this.create = create;
        WaitDuration = 0f;
    }

    private static GeneratedElementsManager Store => GeneratedElementsManager.Instance;

    public override bool Execute()
    {
        var before = new HashSet<int>(Store.GetActiveElements().Select(e => e.id));
        create();
        made.AddRange(Store.GetActiveElements().Where(e => !before.Contains(e.id)).Select(e => e.id));
        return made.Count > 0;
    }

    public override void UnExecute()
    {
        foreach (int id in made)
            if (Store.ExistElement(id, true, false)) Store.SetElementAsRemoved(id, true, true);
    }

    public override void ReExecute()
    {
        foreach (int id in made)
            if (Store.ExistElement(id, false, false)) Store.SetElementAsRemoved(id, false, true);
    }

    // Never grouped with a creation next to it.
    public override string SimilarityValue() => "FirstCube" + GetHashCode();
}
