using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// A model that lives on its own: it walks to a destination chosen by the destination rules, then rests for a while
/// or sets off again. A model stuck in place for a second takes the same decision as at an arrival.
/// </summary>
public sealed class AutomaticBehavior : ElementAgent
{
    /// <summary>Switches resting off for every walker.</summary>
    private static readonly AppStatic<bool> stopRestingSlot = new(false);
    public static bool StopResting { get => stopRestingSlot.Value; set => stopRestingSlot.Value = value; }

    public const float RestCoeff = 1f;
    public static readonly float MinRestCharacterDuration = RestCoeff * 3f;
    public static readonly float MaxRestCharacterDuration = RestCoeff * 8f;
    public static readonly int AnimalMinRestDuration = (int)(MinRestCharacterDuration * 1.7f);
    public static readonly int AnimalMaxRestDuration = (int)(MaxRestCharacterDuration * 1.7f);
    public const float MinRestDurationOther = 0.2f;
    public const float MaxRestDurationOther = 0.4f;

    private static readonly AppStatic<bool> errorWasSentNotExist = new(false);

    private ItemUnblocker itemUnblocker;
    private float endOfRestTime;
    private bool isAnAnimal, hasHead;

    /// <summary>When set, the fallback areas are visited in turn instead of at random.</summary>
    public bool isLinear;

    public AutomaticBehavior(GeneratedElement element) : base(element, BehaviorType.Automatic) { }

    /// <summary>True while the walker rests between two walks.</summary>
    public bool IsResting { get; private set; }

    /// <summary>True until the first arrival has been handled: that one never rests.</summary>
    public bool IsInitialMovement { get; private set; } = true;

    public ItemUnblocker Unblocker => itemUnblocker;

    protected override void InternInit()
    {
        itemUnblocker = new ItemUnblocker(Element);
        isAnAnimal = IsUnder(Element, CategoryType.Animals);
        hasHead = isAnAnimal || IsUnder(Element, CategoryType.CharactersAndCreatures);
    }

    private static bool IsUnder(GeneratedElement element, CategoryType category)
    {
        for (var e = element; e != null; e = e.ParentId == Constants.TrunkId ? null : GeneratedElementsManager.Instance.GetElement(e.ParentId, false))
            if (CategoriesManager.Instance.IsCategoryTypeChildOfParentCategoryType(e.CategoryType, new[] { category })) return true;
        return false;
    }

    public override bool UpdateNavigation()
    {
        itemUnblocker?.HandleBlockedItem();
        if (!IsResting)
        {
            if (HasReachedTarget()) return RestOrNewDestination();
            return true;
        }
        if (Time.Seconds < endOfRestTime) return false;
        EndOfRest();
        AutoSetNewDestination();
        return true;
    }

    /// <summary>After an arrival (or when stuck): rest for a while, or set off again; false when a rest has just started.</summary>
    public bool RestOrNewDestination()
    {
        if (StopResting || IsInitialMovement)
        {
            IsInitialMovement = false;
            AutoSetNewDestination();
            return true;
        }
        // An animal rests after three arrivals in four, anything else after one in two.
        int r = EngineRandom.Range(0, isAnAnimal ? 4 : 2);
        IsInitialMovement = false;
        if (r != 0)
        {
            StartResting();
            return false;
        }
        AutoSetNewDestination();
        return true;
    }

    public void StartResting()
    {
        IsResting = true;
        SwitchAnimationToIdle();
        endOfRestTime = Time.Seconds + GetRestingDuration();
    }

    /// <summary>Ends a rest at once (also when the user sends the walker somewhere).</summary>
    public void EndOfRest()
    {
        itemUnblocker?.UpdateCheckTime();
        SwitchAnimationToWalk();
        IsResting = false;
    }

    public bool IsEndOfRest() => Time.Seconds >= endOfRestTime;

    /// <summary>An animal rests 5 to 13 whole seconds, a character 3 to 9 s, anything without a head 0.2 to 1.4 s.</summary>
    public float GetRestingDuration()
    {
        if (isAnAnimal) return EngineRandom.Range(AnimalMinRestDuration, AnimalMaxRestDuration + 1);
        if (!hasHead) return EngineRandom.Range(MinRestDurationOther, MaxRestDurationOther + 1f);
        return EngineRandom.Range(MinRestCharacterDuration, MaxRestCharacterDuration + 1f);
    }

    public void AutoSetNewDestination() => NavMeshAgentsUpdater.Instance.AutoSetNewDestination(this);

    public void UpdateCheckTime() => itemUnblocker?.UpdateCheckTime();

    public override bool GetNewDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        UpdateCheckTime();
        if (Element == null)
        {
            Log.Info("Unexpected null Element");
            return false;
        }
        if (!GeneratedElementsManager.Instance.ExistElement(Element.Id, true, false))
        {
            if (!errorWasSentNotExist.Value) Log.Error("Error in GetNewDestination: Unexpected element " + Element.Id + " does not exist");
            errorWasSentNotExist.Value = true;
            return false;
        }
        if (AutoAIDestinationFinder.FindDestination(Element, out destination)) return true;
        Index = GetIndex();
        ComputeArea(Index, out var lower, out var upper);
        destination = TerrainPositionHelper.GetRandomPositionInArea(lower, upper);
        return true;
    }

    public int GetIndex() => isLinear ? (Index + 1) % 4 : EngineRandom.Range(0, 4);

    /// <summary>The fallback areas of the terrain, as fractions of its extent on x then z.</summary>
    public static void ComputeArea(int index, out Vector2 lower, out Vector2 upper)
    {
        switch (index)
        {
            case 0: lower = new Vector2(0f, 0f); upper = new Vector2(0.3f, 0.3f); break;
            case 1: lower = new Vector2(0f, 0.5f); upper = new Vector2(0.3f, 0.8f); break;
            case 2: lower = new Vector2(0.5f, 0.6f); upper = new Vector2(0.7f, 0.8f); break;
            case 3: lower = new Vector2(0.5f, 0f); upper = new Vector2(0.7f, 0.3f); break;
            default:
                Log.Error("Unexpected index: " + index);
                lower = Vector2.Zero;
                upper = Vector2.One;
                break;
        }
    }
}

/// <summary>The stuck check of an automatic walker: moved at most one unit in the last second means stuck.</summary>
public sealed class ItemUnblocker
{
    public const float DurationBetweenChecks = 1f;

    private readonly GeneratedElement element;
    private Vector3 storedWorldPosition = new(float.MaxValue);
    private float timeToCheck;
    private bool wasBlockErrorSent, wasBlockError2Sent;

    public ItemUnblocker(GeneratedElement element)
    {
        if (element == null)
        {
            Log.Info("Unexpected null element");
            return;
        }
        this.element = element;
        var items = ItemsManager.Instance;
        if (!items.ExistItem(element.Id))
        {
            items.AddItemInList(new Item(element.Id));
            timeToCheck = Time.Seconds;
            return;
        }
        var item = items.GetItem(element.Id);
        if (item == null)
        {
            Log.Error("Unexpected item is null. Element: " + element.Id);
            return;
        }
        item.ItemState.InitTopElement(element);
        UpdateStoredPosition();
        UpdateCheckTime();
    }

    public void HandleBlockedItem()
    {
        if (!IsTimeToCheckIfBlocked()) return;
        var item = GetItem();
        if (item == null) return;
        UpdateDestinationIfNotMoved(item.ItemState);
        UpdateCheckTime();
    }

    public void UpdateCheckTime() => timeToCheck = Time.Seconds + DurationBetweenChecks;

    /// <summary>Not during the three seconds after the world was resumed; otherwise once the wait is over.</summary>
    public bool IsTimeToCheckIfBlocked() => !NavMeshAgentsUpdater.Instance.HasJustResumed(3f) && Time.Seconds > timeToCheck;

    public Item GetItem()
    {
        if (element == null)
        {
            if (!wasBlockError2Sent) Log.Error("element is null");
            wasBlockError2Sent = true;
            return null;
        }
        var items = ItemsManager.Instance;
        if (items.ExistItem(element.Id)) return items.Items[element.Id];
        if (!wasBlockErrorSent) Log.Error("Unexpected item does not exist: " + element.Id);
        wasBlockErrorSent = true;
        return null;
    }

    /// <summary>The movement state of the element's item, or null.</summary>
    public ItemState GetItemState() => GetItem()?.ItemState;

    public void UpdateDestinationIfNotMoved(ItemState state)
    {
        if (IsBlocked(state, out var automatic)) automatic.RestOrNewDestination();
        UpdateStoredPosition();
    }

    public bool IsBlocked(ItemState state, out AutomaticBehavior automatic)
    {
        automatic = state?.ElementAgent as AutomaticBehavior;
        if (automatic == null)
        {
            Log.Info("Unexpected behavior is not automatic");
            return false;
        }
        if (automatic.IsResting) return false;
        return !PositionHasChangedThisLastCheck();
    }

    /// <summary>Moved by more than one unit since the last check.</summary>
    public bool PositionHasChangedThisLastCheck()
    {
        if (element?.PivotObject == null) return true;
        return Vector3.DistanceSquared(element.PivotObject.Transform.Position, storedWorldPosition) > 1f;
    }

    public void UpdateStoredPosition()
    {
        if (element?.PivotObject != null) storedWorldPosition = element.PivotObject.Transform.Position;
    }
}
