using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>Breeding and growth of items. Dormant: nothing switches procreation on, and the per-second hook does nothing.</summary>
public sealed partial class Item
{
    private Breeding breeding;

    /// <summary>The item's breeding clock, made with it.</summary>
    public Breeding Breeding => breeding ??= new Breeding(this);

    /// <summary>The growth under way, if any.</summary>
    public Grower Grower { get; private set; }

    /// <summary>Starts a new growth (an older one runs on to its end).</summary>
    public void Grow()
    {
        Grower = new Grower(this);
        _ = Grower.Grow();
    }

    /// <summary>The box of the top element with its sub-elements, in local space.</summary>
    public bool ComputeModelSize(out Vector3 size)
    {
        size = Vector3.Zero;
        return TopElement != null && ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(Id, true, out size, out _);
    }
}

/// <summary>The evolution feature's scene settings: no offspring while there are at least <see cref="MaxPopulation"/> items.</summary>
public sealed class EvolutionMB : BaseBehaviour
{
    public int MaxPopulation = 30;
}

/// <summary>The evolution feature, dormant in normal use.</summary>
public sealed class EvolutionManager
{
    private static readonly AppStatic<EvolutionManager> instanceSlot = new();
    private static EvolutionManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static EvolutionManager Instance => instance ??= new EvolutionManager();

    private EvolutionManager()
    {
        CreationLog.Singleton(this);
        EvolutionMB = SceneGraph.Current?.FindObjectsOfType<EvolutionMB>(true).FirstOrDefault();
    }

    public EvolutionMB EvolutionMB { get; }

    /// <summary>Every selected item breeds once.</summary>
    public void ProcreateSelectedElements()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements())
        {
            if (!element.GetTopParentElement(true, out var top) || top == null) continue;
            var item = ItemsManager.Instance.Items.TryGetValue(top.Id, out var found) ? found : null;
            if (item != null) Breeder.Breed(item);
        }
    }

    /// <summary>The once-a-second breeding step of the game loop (it has no effect).</summary>
    public void HandleBreeding() => Breeder.HandleBreeding();

    public bool MaxPopulationReached() => ItemsManager.Instance.Items.Count >= (EvolutionMB?.MaxPopulation ?? 0);
}

/// <summary>Makes an offspring: a copy of the top element on free ground beside it, growing into place.</summary>
public static class Breeder
{
    public static void HandleBreeding() { }

    public static void Breed(Item item)
    {
        var store = GeneratedElementsManager.Instance;
        if (item == null || !store.ExistElement(item.Id, true, false))
        {
            Log.Error("Element does not exist");
            return;
        }
        if (EvolutionManager.Instance.MaxPopulationReached()) return;
        var top = store.GetElement(item.Id, false);
        if (!BreedingPositionComputer.ComputeBreedingPosition(top, PositionComputerFactory.CreatePositionComputer(PositionComputerType.RandomPosition), out var position))
            return;
        if (Instantiate(top, position, out var copy)) PlayGrowSizeAnimation(copy);
    }

    public static bool Instantiate(GeneratedElement topElement, Vector3 breedingWorldPosition, out GeneratedElement duplicatedElement)
    {
        duplicatedElement = null;
        var shift = breedingWorldPosition - topElement.Position.RealCenterWorldPosition;
        if (!Commands.Creation.DuplicateSelectedObjectsMultiElementsCommand.ReallyDuplicate(topElement, shift, out duplicatedElement) || duplicatedElement == null)
            return false;
        duplicatedElement.Deselect();
        Buttons3DVisibilitySetter.Instance.Buttons3D_UiVisibility(false);
        return true;
    }

    public static void PlayGrowSizeAnimation(GeneratedElement duplicatedElement)
    {
        if (duplicatedElement == null) return;
        if (!ItemsManager.Instance.Items.TryGetValue(duplicatedElement.Id, out var item))
        {
            Log.Error("Unexpected item of duplicated element does not exist. Id: " + duplicatedElement.Id);
            return;
        }
        if (item == null)
        {
            Log.Error("Unexpected null duplicatedElementItem");
            return;
        }
        item.Grow();
    }
}

/// <summary>Kinds of breeding position computers.</summary>
public enum PositionComputerType { Undefined = 0, FixedPosition = 1, RandomPosition = 2 }

/// <summary>Where an offspring may stand.</summary>
public interface IBreedingPositionComputer
{
    bool ComputeBreedingPosition(GeneratedElement topElement, Vector3 modelSize, out Vector3 breedingWorldPosition);
}

public static class PositionComputerFactory
{
    public static IBreedingPositionComputer CreatePositionComputer(PositionComputerType positionComputerType)
    {
        switch (positionComputerType)
        {
            case PositionComputerType.RandomPosition: return new BreedingRandomPositionComputer();
            case PositionComputerType.FixedPosition: return new BasedOnFixedPositionsBreedingPositionComputer();
            default:
                Log.Error("Unexpected not defined for positionComputerType: " + positionComputerType);
                return null;
        }
    }
}

public static class BreedingPositionComputer
{
    public static bool ComputeBreedingPosition(GeneratedElement topElement, IBreedingPositionComputer breedingPositionComputer, out Vector3 breedingWorldPosition)
    {
        breedingWorldPosition = Vector3.Zero;
        if (topElement == null || breedingPositionComputer == null) return false;
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePosition(topElement.Id, false, out var size, out _)) return false;
        return breedingPositionComputer.ComputeBreedingPosition(topElement, size, out breedingWorldPosition);
    }
}

/// <summary>
/// The free-space test the breeding positions use: a box of the model's size, raised a little, touches no element
/// and no floor; the spots tried stand just outside the model on one side of its own frame.
/// </summary>
public static class ByColliderSpaceDetector
{
    public const float VerticalMargin = 0.2f;
    /// <summary>The gap left between the model and the spot beside it, and the factor on the model's half size.</summary>
    public const float Margin = 1f, Coeff = 2f;

    /// <summary>Directions of a probe around a model.</summary>
    public enum Direction { Undefined = 0, Forward = 1, Right = 2, Left = 3, Backward = 4, ForwardRight = 5, ForwardLeft = 6, BackwardRight = 7, BackwardLeft = 8 }

    public static bool IsFreeSpaceInBox(Vector3 center, Vector3 size) => IsFreeSpaceInBox(center, size, VerticalMargin);

    public static bool IsFreeSpaceInBox(Vector3 center, Vector3 size, float verticalMargin) =>
        !Physics.CheckBox(center + new Vector3(0f, verticalMargin, 0f), size * 0.5f, Quaternion.Identity, Tools.TouchedObjectHelper.ElementsAndFloorMask);

    /// <summary>The spot beside the model toward that side of its own frame (the model's size and a margin away), and whether it is free.</summary>
    public static bool GetFreePosition(GeneratedElement topElement, Direction direction, Vector3 modelSize, out Vector3 position)
    {
        var scratch = Tools.Creation.ScratchTransformHelper.Instance;
        scratch.InitTransformAtRealCenter(topElement);
        scratch.TranslateTowardDirection((Tools.Creation.Direction)(int)direction, modelSize, Coeff, Margin);
        position = scratch.GetWorldPosition();
        return direction != Direction.Undefined && IsFreeSpaceInBox(position, modelSize, VerticalMargin);
    }
}

public sealed class BreedingRandomPositionComputer : IBreedingPositionComputer
{
    public const int MaxTryNb = 8;
    public const float Coeff = 1.5f;

    public bool ComputeBreedingPosition(GeneratedElement topElement, Vector3 modelSize, out Vector3 breedingWorldPosition)
    {
        breedingWorldPosition = Vector3.Zero;
        float distance = Coeff * (modelSize.X + modelSize.Z) * 0.5f;
        for (int i = 0; i < MaxTryNb; i++)
        {
            var candidate = Tools.Creation.PositionHelpers.ComputeRandomPositionAroundPosition(topElement.Position.RealCenterWorldPosition, distance);
            if (!ByColliderSpaceDetector.IsFreeSpaceInBox(candidate, modelSize)) continue;
            breedingWorldPosition = candidate;
            return true;
        }
        return false;
    }
}

public sealed class BasedOnFixedPositionsBreedingPositionComputer : IBreedingPositionComputer
{
    public static readonly ByColliderSpaceDetector.Direction[] Directions =
    {
        ByColliderSpaceDetector.Direction.Forward, ByColliderSpaceDetector.Direction.Right, ByColliderSpaceDetector.Direction.Left,
        ByColliderSpaceDetector.Direction.Backward, ByColliderSpaceDetector.Direction.ForwardRight, ByColliderSpaceDetector.Direction.ForwardLeft,
        ByColliderSpaceDetector.Direction.BackwardRight, ByColliderSpaceDetector.Direction.BackwardLeft,
    };

    public bool ComputeBreedingPosition(GeneratedElement topElement, Vector3 modelSize, out Vector3 breedingWorldPosition)
    {
        breedingWorldPosition = Vector3.Zero;
        foreach (var direction in Directions)
            if (ByColliderSpaceDetector.GetFreePosition(topElement, direction, modelSize, out breedingWorldPosition)) return true;
        breedingWorldPosition = Vector3.Zero;
        return false;
    }
}

/// <summary>The breeding clock of one item: meant to be stepped once a second.</summary>
public sealed class Breeding
{
    public const int periodInSeconds = 5;

    /// <summary>Never switched on: breeding stays dormant.</summary>
    private static readonly AppStatic<bool> isProcreationActivatedSlot = new();
    public static bool IsProcreationActivated { get => isProcreationActivatedSlot.Value; set => isProcreationActivatedSlot.Value = value; }

    private readonly Item item;
    private float durationTillNextBreeding;

    public Breeding(Item item) => this.item = item;

    public float DurationTillNextBreeding => durationTillNextBreeding;

    /// <summary>Off while the item grows; otherwise the feature's switch.</summary>
    public bool IsProcreationActivate => !(item?.Grower?.IsGrowing ?? false) && IsProcreationActivated;

    public void UpdateRemainingTimeAndBreedIfTimeToBreed()
    {
        if (IsProcreationActivate && UpdateDurationTillNextBreeding()) Breeder.Breed(item);
    }

    public bool UpdateDurationTillNextBreeding()
    {
        if (!IsProcreationActivate) return false;
        if (durationTillNextBreeding < 1f)
        {
            durationTillNextBreeding += periodInSeconds;
            return true;
        }
        durationTillNextBreeding -= 1f;
        return false;
    }

    public bool ShouldBreed() => IsProcreationActivate && durationTillNextBreeding < 1f;

    public override string ToString() =>
        "Breeding Id: " + (item == null ? "" : item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " isProcreationActivate: "
        + (IsProcreationActivate ? "True" : "False") + " durationTillNextBreeding: " + durationTillNextBreeding.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "  periodInSeconds: " + periodInSeconds;
}

/// <summary>An offspring growing from a twentieth of its size to 99 % over 95 frames, rising from half its height below.</summary>
public sealed class Grower
{
    private readonly Item item;
    private Vector3 startPosition, endPosition;

    public Grower(Item item) => this.item = item;

    public bool IsGrowing { get; private set; }

    /// <summary>
    /// Grows the offspring one step a frame, on the app's own frames: the first step now, the last after 95 frames,
    /// and the growth is over a frame later. The task ends with it.
    /// </summary>
    public Task Grow()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        IsGrowing = true;
        void Finish()
        {
            IsGrowing = false;
            done.TrySetResult();
        }
        void StepFrom(int percentage)
        {
            try { GrowABit(percentage); }
            catch (Exception e)
            {
                Log.Error("Unexpected error: " + e);
                Finish();
                return;
            }
            PlayHost.ExecuteOnNextFrame(() =>
            {
                if (percentage < 99) StepFrom(percentage + 1);
                else Finish();
            });
        }
        var top = item.TopElement;
        if (top == null || !item.ComputeModelSize(out var size))
        {
            Log.Error("Unexpected could not compute size of item " + item.Id);
            Finish();
            return done.Task;
        }
        endPosition = top.Position.RealCenterWorldPosition;
        startPosition = endPosition - new Vector3(0f, size.Y * 0.5f, 0f);
        StepFrom(5);
        return done.Task;
    }

    public void GrowABit(float percentage)
    {
        var top = item.TopElement;
        if (top?.PivotObject == null)
        {
            Log.Error("Unexpected null top element. item: " + item.Id);
            return;
        }
        top.PivotObject.Transform.LocalScale = new Vector3(percentage / 100f);
        top.PivotObject.Transform.Position = startPosition + (endPosition - startPosition) * Math.Clamp(percentage / 100f, 0f, 1f);
    }

}

/// <summary>Markers of up to ten positions and a trail between them, a debugging aid.</summary>
public sealed class DebugPositionsHelperMB : BaseBehaviour
{
    public const int MaxMarkers = 10;

    public GameObject MarkerTemplate;
    public GameObject Container;
    public readonly List<Vector3> Trail = new();
    private readonly GameObject[] slots = new GameObject[MaxMarkers];
    private int index;

    public IReadOnlyList<GameObject> Slots => slots;

    public void Clear()
    {
        foreach (var slot in slots) slot?.SetActive(false);
        index = 0;
        Trail.Clear();
    }

    public void SetPosition(Vector3 worldPosition, string name)
    {
        if (index >= MaxMarkers) Clear();
        var marker = slots[index] ??= MarkerTemplate != null ? GameObject.Instantiate(MarkerTemplate) : new GameObject("Marker", SceneGraph.Current);
        marker.Name = index + "_" + name;
        if (Container != null) marker.Transform.SetParent(Container.Transform, false);
        marker.SetActive(true);
        marker.Transform.Position = worldPosition;
        Trail.Add(worldPosition);
        index++;
    }
}

public sealed class DebugPositionsHelper
{
    private static readonly AppStatic<DebugPositionsHelper> instanceSlot_ = new();
    private static DebugPositionsHelper instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static DebugPositionsHelper Instance => instance ??= new DebugPositionsHelper();

    private DebugPositionsHelper()
    {
        CreationLog.Singleton(this);
        DebugPositionsHelperMB = SceneGraph.Current?.FindObjectsOfType<DebugPositionsHelperMB>(true).FirstOrDefault();
    }

    public DebugPositionsHelperMB DebugPositionsHelperMB { get; }
}
