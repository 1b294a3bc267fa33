using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Commands;

/// <summary>
/// Where the selected models stood before navigate-by-click sent them walking, so that undo stops them and puts
/// them back, facing as before; redo puts them where the undo found them, standing (it does not send them again).
/// </summary>
public sealed class NavByClickCommand : Command
{
    /// <summary>One model's pose when it was sent walking and when the walk was undone.</summary>
    public sealed class SavedData
    {
        public Vector3 WorldPositionAtStart;
        public Quaternion AngleAtStart;
        public Vector3 WorldPositionAtUndo;
        public Quaternion AngleAtUndo;

        public override string ToString() =>
            "WorldPositionAtStart: " + Format(WorldPositionAtStart) + " WorldPositionAtUndo: " + Format(WorldPositionAtUndo);

        private static string Format(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:0.00}, {1:0.00}, {2:0.00})", v.X, v.Y, v.Z);
    }

    private static readonly AppStatic<Action<IReadOnlyCollection<int>>> stopWalking = new(null);

    /// <summary>Takes the walking agents of these models away, so that they stop (play mode installs it).</summary>
    public static Action<IReadOnlyCollection<int>> StopWalking { get => stopWalking.Value; set => stopWalking.Value = value; }

    private Dictionary<int, SavedData> savedDataDictionary = new();

    // The creation's stored places of the models and their parts when they were sent: a model that was already
    // walking by itself stands elsewhere than its stored place, and the undo gives back the creation as it was.
    private readonly Dictionary<GeneratedElement, StoredPlace> storedAtStart = new();

    public NavByClickCommand() : base(ActionCommandType.NavByClick) => WaitDuration = 0.3f;

    /// <summary>The saved poses by top element id.</summary>
    public IReadOnlyDictionary<int, SavedData> Saved => savedDataDictionary;

    /// <summary>Notes the pose of each top element of the selection. Always stored.</summary>
    public override bool Execute()
    {
        savedDataDictionary = new Dictionary<int, SavedData>();
        foreach (var top in SelectedElements.Instance.GetTopElementsOfActiveSelectedElements())
        {
            if (top?.PivotObject == null || savedDataDictionary.ContainsKey(top.id)) continue;
            savedDataDictionary[top.id] = new SavedData { WorldPositionAtStart = top.PivotObject.Transform.Position, AngleAtStart = top.PivotObject.Transform.Rotation };
            foreach (var part in GeneratedElementsManager.Instance.GetSelfAndAllSubElements(top.id, true)) storedAtStart.TryAdd(part, StoredPlace.Of(part));
        }
        return true;
    }

    public override void UnExecute()
    {
        StopWalking?.Invoke(savedDataDictionary.Keys);
        var walked = new List<GeneratedElement>();
        foreach (var (id, data) in savedDataDictionary)
        {
            if (!TryGetActive(id, out var element)) continue;
            data.WorldPositionAtUndo = element.PivotObject.Transform.Position;
            data.AngleAtUndo = element.PivotObject.Transform.Rotation;
            PutAt(element, data.WorldPositionAtUndo, data.AngleAtUndo);
            walked.Add(element);
        }
        // The walk's end is where the undo found the models, and where a redo stands them again.
        HistoryCheck.EffectKnownAt(this, CommandsManager.Instance.IsClassicRun);
        foreach (var element in walked) PutAt(element, savedDataDictionary[element.id].WorldPositionAtStart, savedDataDictionary[element.id].AngleAtStart);
        foreach (var (part, place) in storedAtStart)
            if (!part.isRemoved) place.Put(part);
    }

    public override void ReExecute()
    {
        foreach (var (id, data) in savedDataDictionary)
            if (TryGetActive(id, out var element)) PutAt(element, data.WorldPositionAtUndo, data.AngleAtUndo);
    }

    // The pivot goes back to its pose and the model's stored values follow it, its parts' too: their places in
    // the world are stored as well, and the end of the walk wrote them where the parts had walked.
    private static void PutAt(GeneratedElement element, Vector3 position, Quaternion angle)
    {
        var pivot = element.PivotObject.Transform;
        pivot.Position = position;
        pivot.Rotation = angle;
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(element, true);
    }

    private static bool TryGetActive(int id, out GeneratedElement element)
    {
        element = null;
        if (!GeneratedElementsManager.Instance.Elements.TryGetValue(id, out var found) || found == null || found.isRemoved || found.PivotObject == null)
        {
            Log.Error("Element " + id + " does not exist");
            return false;
        }
        element = found;
        return true;
    }
}

/// <summary>Builds the command that notes the walkers' poses before a navigate-by-click tap sends them.</summary>
public sealed class NavByClickCommandsFactory : CommandFactory
{
    private static readonly AppStatic<NavByClickCommandsFactory> instanceSlot = new();
    private static NavByClickCommandsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NavByClickCommandsFactory Instance => instance ??= new NavByClickCommandsFactory();

    private NavByClickCommandsFactory() => CreationLog.Singleton(this);

    /// <summary>Notes where the selected models stand; the destination is not part of the undo.</summary>
    public void CreateNavByClickCommand(Vector3 destination) => ExecuteAndSave(new NavByClickCommand());
}
