using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files.Schema;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Files;

/// <summary>Builds the play items of a document into the item tables of the creation file.</summary>
public static class ItemsFBBGenerator
{
    /// <summary>The items vector, present (possibly empty) for every document, in list order.</summary>
    public static VectorOffset CreateItems(SavedData savedData, FlatBufferBuilder builder) =>
        CreationF.CreateItemsVector(builder, GenerateItems(savedData.Items, builder));

    /// <summary>One item table per item, built from the last item to the first so that the vector keeps the list order.</summary>
    public static Offset<ItemF>[] GenerateItems(List<Item> items, FlatBufferBuilder builder)
    {
        if (items == null) return Array.Empty<Offset<ItemF>>();
        var present = items.Where(i => i != null).ToList();
        var offsets = new Offset<ItemF>[present.Count];
        for (int i = present.Count - 1; i >= 0; i--)
        {
            var item = present[i];
            var name = builder.CreateString(item.Name ?? "");
            var state = CreateItemState(item.ItemState, builder);
            ItemF.StartItemF(builder);
            ItemF.AddId(builder, item.Id);
            ItemF.AddName(builder, name);
            ItemF.AddCategoryType(builder, (int)item.CategoryType);
            ItemF.AddItemStateF(builder, state);
            offsets[i] = ItemF.EndItemF(builder);
        }
        return offsets;
    }

    /// <summary>The behaviours first, then the state table.</summary>
    public static Offset<ItemStateF> CreateItemState(ItemState itemState, FlatBufferBuilder builder)
    {
        var behaviors = CreateBehaviorTypesOffset(itemState?.BehaviorTypes, builder);
        ItemStateF.StartItemStateF(builder);
        ItemStateF.AddBehaviorTypes(builder, behaviors);
        ItemStateF.AddDestination(builder, CreationsFBBGenerator.CreateVector3(builder, itemState?.Destination ?? default));
        ItemStateF.AddCurrentSpeed(builder, CreationsFBBGenerator.CreateVector3(builder, itemState?.CurrentSpeed ?? default));
        return ItemStateF.EndItemStateF(builder);
    }

    /// <summary>The behaviour vector, present also when empty; a missing list is written empty with a warning.</summary>
    public static VectorOffset CreateBehaviorTypesOffset(List<BehaviorTypeEnumF> behaviorTypes, FlatBufferBuilder builder)
    {
        if (behaviorTypes == null)
        {
            Log.Warning("null behaviorTypes");
            behaviorTypes = new List<BehaviorTypeEnumF>();
        }
        return ItemStateF.CreateBehaviorTypesVector(builder, behaviorTypes);
    }
}
