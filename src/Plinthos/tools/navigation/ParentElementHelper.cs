using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Tools.Creation;

namespace Plinthos.Tools;

/// <summary>
/// Puts an invisible box parent above a model's top element, so that the model moves and turns as one unit
/// while its own pose stays as the user built it. Box parents stay in the creation as ordinary elements.
/// </summary>
public sealed class ParentElementHelper
{
    private static readonly AppStatic<ParentElementHelper> instanceSlot = new();
    private static ParentElementHelper instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ParentElementHelper Instance => instance ??= new ParentElementHelper();

    private ParentElementHelper() => CreationLog.Singleton(this);

    /// <summary>A box parent was put above a top element: the old top element's id, then the new one's.</summary>
    private static readonly AppStatic<Action<int, int>> topElementReplacedSlot = new();
    public static event Action<int, int> TopElementReplaced { add => topElementReplacedSlot.Value += value; remove => topElementReplacedSlot.Value -= value; }

    /// <summary>Tells that the model's top element is now another one (a box parent's undo and redo too).</summary>
    public static void RaiseTopElementReplaced(int oldId, int newId) => topElementReplacedSlot.Value?.Invoke(oldId, newId);

    /// <summary>
    /// Readies the models of these elements to move as one unit with <paramref name="change"/>, as one step of the
    /// history (none when nothing changed). While an undo or redo is carried out the history is not touched.
    /// </summary>
    public static void ReadyModels(IEnumerable<GeneratedElement> elements, Action change)
    {
        var manager = Commands.CommandsManager.Instance;
        if (manager.IsUndoingOrRedoing)
        {
            change();
            return;
        }
        var models = new List<int>();
        foreach (var element in elements)
            if (element != null && element.GetTopParentElement(true, out var top) && top != null) models.Add(top.Id);
        manager.ExecuteAndSaveCommand(new BoxParentCommand(models, change));
    }

    /// <summary>Asked before a box parent is added, so that the navigate-by-click circles go back to the pool.</summary>
    private static readonly AppStatic<Action> boxParentAddingSlot = new();
    public static event Action BoxParentAdding { add => boxParentAddingSlot.Value += value; remove => boxParentAddingSlot.Value -= value; }

    /// <summary>The model's new top element: the box parent, or the element itself when it already is an invisible group or the box cannot be made.</summary>
    public GeneratedElement AddEmptyParentAboveTopElementIfNeeded(GeneratedElement topElement)
    {
        if (topElement == null || topElement.IsInvisiblePrefab) return topElement;
        boxParentAddingSlot.Value?.Invoke();
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out var middle))
        {
            Log.Info("Failed to compute size");
            return topElement;
        }
        var generator = ObjectGenerator.Instance;
        float lastGenerated = InstantiationChecker.Instance.LastElementsGeneratedTime;
        int id = generator.CreateGeneratedElement(PrefabType.Invisible, Constants.TrunkId, middle, Quaternion.Identity,
            Vector3.Max(size, new Vector3(0.01f)), KinematicType.Fix, false, out var box, false, -1, false, false, false, true);
        // The box parent is not the user's creation work: it does not count against the creation rate.
        InstantiationChecker.Instance.LastElementsGeneratedTime = lastGenerated;
        var store = GeneratedElementsManager.Instance;
        if (box == null || id == Constants.UndefinedId || !store.ExistElement(id, true, false))
        {
            Log.Error("Top parent element not created. topElement: " + topElement.Id);
            return topElement;
        }
        if (!topElement.ParentGroup.UpdateParentElement(box.Id, 0, false))
        {
            Log.Error("Unexpected element " + topElement.Id + " could not be hung under its box parent " + box.Id);
            return topElement;
        }
        topElementReplacedSlot.Value?.Invoke(topElement.Id, box.Id);
        return box;
    }

    /// <summary>Forgets the parenting lists of the behaviours panel; nothing is kept between two uses.</summary>
    public void ClearAllElements() { }
}
