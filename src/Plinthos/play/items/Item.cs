using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>The play state of one top element: what it is, and how it moves. Keyed by the top element's id.</summary>
public sealed partial class Item
{
    private GeneratedElement topElement;
    private bool positionErrorWasSent;
    private readonly ItemSoundsManager itemSoundsManager;

    public Item(int elementId, ElementAgent elementAgent = null)
    {
        Id = elementId;
        itemSoundsManager = new ItemSoundsManager(this);
        if (elementAgent != null) ItemState.Update(elementAgent);
    }

    public Item(int elementId, string name, CategoryType categoryType)
    {
        Id = elementId;
        itemSoundsManager = new ItemSoundsManager(this);
        Name = name ?? "";
        CategoryType = categoryType;
    }

    public int Id;
    public string Name = "";
    public bool IsRemoved;
    public CategoryType CategoryType = CategoryType.Undefined;

    /// <summary>Never null.</summary>
    public ItemState ItemState = new();

    /// <summary>Id of the building the character is in; -1 (or 0) for none.</summary>
    public int CurrentBuildingId = -1;

    public int PreviousTargetId;

    // How many more destination choices keep following the followed item; 0 when not following.
    private int numberOfRemainingTimeToFollow;
    private Item followedItem;

    /// <summary>The item being followed, or null.</summary>
    public Item FollowedItem => followedItem;

    /// <summary>The top element, or null when the store has no element with this id.</summary>
    public GeneratedElement TopElement
    {
        get
        {
            var store = GeneratedElementsManager.Instance;
            if (!store.ExistElement(Id, false, false))
            {
                topElement = null;
                return null;
            }
            return topElement ??= store.GetElement(Id, false);
        }
    }

    public bool IsMoving => ItemState.IsMoving;
    public bool IsInBuilding => CurrentBuildingId != -1 && CurrentBuildingId != 0;
    public void ResetBuildingId() => CurrentBuildingId = -1;

    /// <summary>Whether the item's category lies under the characters and creatures.</summary>
    public bool IsACharacter() => CategoryType != CategoryType.Undefined
        && Menus.CategoriesManager.Instance.IsCategoryTypeChildOfParentCategoryType(CategoryType, new[] { CategoryType.CharactersAndCreatures });

    /// <summary>Starts following a moving item for 1 to <paramref name="maxFollow"/> destination choices.</summary>
    public void Follow(Item item, int maxFollow)
    {
        if (item == null || !item.IsMoving) return;
        if (maxFollow <= 0)
        {
            Log.Error("Unexpected maxFollow: " + maxFollow);
            return;
        }
        followedItem = item;
        numberOfRemainingTimeToFollow = EngineRandom.Range(1, maxFollow + 1);
    }

    public bool IsFollowing() => numberOfRemainingTimeToFollow > 0 && followedItem != null && !followedItem.IsRemoved;

    /// <summary>One destination choice spent on following; whether the item still follows after it.</summary>
    public bool IsFollowingDecreaseFollowAndIsStillFollowing()
    {
        if (numberOfRemainingTimeToFollow > 0 && followedItem != null && !followedItem.IsRemoved)
        {
            numberOfRemainingTimeToFollow--;
            return numberOfRemainingTimeToFollow > 0;
        }
        numberOfRemainingTimeToFollow = 0;
        return false;
    }

    /// <summary>Where the followed item is heading (or stands).</summary>
    public bool GetContinueToFollowDestination(out Vector3 destination)
    {
        destination = Vector3.Zero;
        if (followedItem == null) return false;
        if (followedItem.IsRemoved)
        {
            Log.Error("Unexpected followedItem isRemoved");
            return false;
        }
        return followedItem.GetDestination(out destination);
    }

    public BehaviorType GetBehavior() => ItemState.IsAutomatic ? BehaviorType.Automatic : BehaviorType.MoveByClick;

    public bool GetPosition(out Vector3 position)
    {
        var top = TopElement;
        if (top?.PivotObject == null)
        {
            if (!positionErrorWasSent) Log.Error("Unexpected top element is null");
            positionErrorWasSent = true;
            position = Vector3.Zero;
            return false;
        }
        position = top.PivotObject.Transform.Position;
        return true;
    }

    public bool ComputeDistance(Vector3 other, out float distance)
    {
        distance = 0;
        if (!GetPosition(out var p)) return false;
        distance = Vector3.Distance(p, other);
        return true;
    }

    /// <summary>The agent's destination while moving, else the top element's position.</summary>
    public bool GetDestination(out Vector3 destination)
    {
        var nav = ItemState.ElementAgent?.Agent;
        if (IsMoving && nav != null)
        {
            destination = nav.Destination;
            return float.IsFinite(destination.X) && float.IsFinite(destination.Y) && float.IsFinite(destination.Z);
        }
        var top = TopElement;
        if (top?.PivotObject == null)
        {
            Log.Error("top element is null");
            destination = Vector3.Zero;
            return false;
        }
        destination = top.PivotObject.Transform.Position;
        return true;
    }

    public float GetSpeed() => ItemState.ElementAgent?.Agent?.Velocity.Length() ?? 0f;

    public void Update(ElementAgent agent) => ItemState.Update(agent);

    /// <summary>One footstep of the model (at each step of its legs and at each arrival).</summary>
    public void PlayStep() => itemSoundsManager.PlayStep();

    /// <summary>The footstep player.</summary>
    public ItemSoundsManager Sounds => itemSoundsManager;

    public Item Clone() => new(Id, Name, CategoryType) { ItemState = ItemState.Clone() };

    public override string ToString() => "Id: " + Id + " Name: " + Name + " CategoryType: " + CategoryType + " " + ItemState;
}
