/*
 * Keeps a start pose and an undo pose for each top element of the active selection, keyed by
 * element id. Execute moves nothing: it only records the start poses, so it has to run before the
 * walking begins. UnExecute records where each model has got to and then restores its start, and
 * ReExecute reads those undo poses, so it relies on an earlier UnExecute. For example, a model
 * that started at x = 2 and is undone at x = 5 returns to 2, and redo puts it at 5.
 */
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// Where the selected models stood before a tap sent them walking: undo stops them and puts them back there, redo
/// puts them back where the undo found them (it does not send them walking again).
/// </summary>
public sealed class NavByClickCommand : Command
{
    public sealed class SavedData
    {
        public Vector3 WorldPositionAtStart;
        public Quaternion AngleAtStart;
        public Vector3 WorldPositionAtUndo;
        public Quaternion AngleAtUndo;

        public override string ToString() =>
            "WorldPositionAtStart: " + WorldPositionAtStart.ToString(null, CultureInfo.InvariantCulture)
            + " WorldPositionAtUndo: " + WorldPositionAtUndo.ToString(null, CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds during which undo and redo wait after this command.</summary>
    public const float Wait = 0.3f;

    private readonly Action<IReadOnlyCollection<int>> stopWalking;
    private Dictionary<int, SavedData> savedDataDictionary = new();

    /// <param name="stopWalking">Takes the walking agents of these elements away (play mode's part).</param>
    public NavByClickCommand(Action<IReadOnlyCollection<int>> stopWalking) : base(ActionCommandType.NavByClick)
    {
        this.stopWalking = stopWalking;
        WaitDuration = Wait;
    }

    public IReadOnlyDictionary<int, SavedData> Saved => savedDataDictionary;

    public override bool Execute()
    {
        savedDataDictionary = new Dictionary<int, SavedData>();
        foreach (var top in SelectedElements.Instance.GetTopElementsOfActiveSelectedElements())
        {
            var pivot = top?.PivotObject?.Transform;
            // An element without a pivot gets no entry, so undo and redo leave it alone.
            if (pivot == null) continue;
            savedDataDictionary[top.id] = new SavedData { WorldPositionAtStart = pivot.Position, AngleAtStart = pivot.Rotation };
        }
        // Reports success even when nothing was recorded.
        return true;
    }

    public override void UnExecute()
    {
        // Walking is stopped before any pose is read or restored, so that an agent does not carry
        // the model on afterwards.
        stopWalking?.Invoke(savedDataDictionary.Keys.ToList());
        foreach (var (id, saved) in savedDataDictionary)
        {
            if (!TryElement(id, out var element)) continue;
            var pivot = element.PivotObject.Transform;
            // The undo pose must be read before Place overwrites the pivot. SavedData is a class,
            // so these writes reach the dictionary entry that ReExecute uses.
            saved.WorldPositionAtUndo = pivot.Position;
            saved.AngleAtUndo = pivot.Rotation;
            Place(element, saved.WorldPositionAtStart, saved.AngleAtStart);
        }
    }

    public override void ReExecute()
    {
        foreach (var (id, saved) in savedDataDictionary)
            if (TryElement(id, out var element)) Place(element, saved.WorldPositionAtUndo, saved.AngleAtUndo);
    }

    private static bool TryElement(int id, out GeneratedElement element)
    {
        var store = GeneratedElementsManager.Instance;
        // Existence is checked first, so a missing element and one without a pivot both end in the
        // logged false, and the caller skips that id.
        element = store.ExistElement(id, true, false) ? store.GetElement(id, false) : null;
        if (element?.PivotObject != null) return true;
        Log.Error("Element " + id + " does not exist");
        return false;
    }

    private static void Place(GeneratedElement element, Vector3 position, Quaternion angle)
    {
        var pivot = element.PivotObject.Transform;
        pivot.Position = position;
        pivot.Rotation = angle;
        // Comes after both pivot writes, so that the reset works from the new pose.
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
    }
}
