using Plinthos.Engine.Core;
using Plinthos.Files.Schema;
using Plinthos.Play;

namespace Plinthos.Files;

/// <summary>The item tables of a creation into play items.</summary>
public static class ItemsConverter
{
    /// <summary>Every item that has its state, in order; one without state is left out with a warning.</summary>
    public static List<Item> ConvertItems(CreationF creation)
    {
        int count = creation.ItemsLength;
        var items = new List<Item>(count);
        for (int j = 0; j < count; j++)
        {
            var item = CreateItem(creation.Items(j).Value);
            if (item != null) items.Add(item);
        }
        return items;
    }

    /// <summary>A new item without agent for the stored element id; none, with a warning, without state.</summary>
    public static Item CreateItem(ItemF itemF)
    {
        var state = itemF.ItemStateF;
        if (state == null)
        {
            Log.Warning("CreateItem missing data");
            return null;
        }
        var item = new Item(itemF.Id);
        item.Name = itemF.Name;
        item.CategoryType = CreationsConverter.ToCategoryType(itemF.CategoryType);
        item.ItemState = CreateItemState(state.Value);
        return item;
    }

    /// <summary>
    /// A new state: automatic with the one behaviour that exists when any behaviour is stored, whatever its
    /// value; the destination through the state's own setter, which refuses a vector that is not finite.
    /// </summary>
    public static ItemState CreateItemState(ItemStateF stateF)
    {
        var state = new ItemState();
        state.BehaviorTypes = CreateBehaviorTypes(stateF);
        state.IsAutomatic = stateF.BehaviorTypesLength > 0;
        state.CurrentSpeed = GeneralConverter.Vector3FToVector3(stateF.CurrentSpeed);
        state.Destination = GeneralConverter.Vector3FToVector3(stateF.Destination);
        return state;
    }

    public static List<BehaviorTypeEnumF> CreateBehaviorTypes(ItemStateF stateF) =>
        stateF.BehaviorTypesLength > 0
            ? new List<BehaviorTypeEnumF> { BehaviorTypeEnumF.AutoFollowingSchedule }
            : new List<BehaviorTypeEnumF>();
}
