// Runs once the document holds its play items (SavedData.Items), with the item code of the file reader and writer.
#if ITEMS_IN_DOCUMENT
using System.Numerics;
using Google.FlatBuffers;
using Plinthos.Engine.Core;
using Plinthos.Files;
using Plinthos.Files.Schema;
using Plinthos.Menus;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Files;

public sealed class ItemsFileTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    private static SavedData WithItems(List<Item> items)
    {
        var document = CreationSamples.FullDocument("");
        document.Items = items;
        return document;
    }

    private static Item Walker(int id, string name, params BehaviorTypeEnumF[] behaviours)
    {
        var item = new Item(id) { Name = name, CategoryType = CategoryType.Dog };
        item.ItemState.BehaviorTypes = behaviours.ToList();
        item.ItemState.Destination = new Vector3(1f, 0f, 2f);
        item.ItemState.CurrentSpeed = new Vector3(0f, 0f, 0.5f);
        return item;
    }

    [Fact]
    public void Items_round_trip_in_order_and_the_rewrite_is_identical()
    {
        var bytes = CreationSamples.Bytes(WithItems(new List<Item> { Walker(1, "Rex", BehaviorTypeEnumF.AutoFollowingSchedule), Walker(3, null) }));
        Assert.Equal(LoadingReturnedCode.Success, FromFlatDataCreationGetter.Instance.GetCreations("t", new ByteBuffer(bytes), out var read));
        var items = read[0].Items;
        Assert.Equal(new[] { 1, 3 }, items.Select(i => i.Id));
        Assert.Equal(new[] { "Rex", "" }, items.Select(i => i.Name));
        Assert.True(items[0].ItemState.IsAutomatic);
        Assert.Equal(new[] { BehaviorTypeEnumF.AutoFollowingSchedule }, items[0].ItemState.BehaviorTypes);
        Assert.False(items[1].ItemState.IsAutomatic);
        Assert.Empty(items[1].ItemState.BehaviorTypes);
        Assert.Equal(new Vector3(1f, 0f, 2f), items[0].ItemState.Destination);
        Assert.Equal(new Vector3(0f, 0f, 0.5f), items[1].ItemState.CurrentSpeed);
        Assert.Equal(bytes, CreationSamples.Bytes(read[0]));
    }

    [Fact]
    public void A_stored_behaviour_of_any_value_makes_the_item_automatic()
    {
        var bytes = CreationSamples.Bytes(WithItems(new List<Item> { Walker(1, "A", BehaviorTypeEnumF.Undefined) }));
        FromFlatDataCreationGetter.Instance.GetCreations("t", new ByteBuffer(bytes), out var read);
        Assert.True(read[0].Items[0].ItemState.IsAutomatic);
        Assert.Equal(new[] { BehaviorTypeEnumF.AutoFollowingSchedule }, read[0].Items[0].ItemState.BehaviorTypes);
    }

    [Fact]
    public void A_missing_behaviour_list_is_written_empty_with_a_warning()
    {
        var item = Walker(1, "A");
        item.ItemState.BehaviorTypes = null;
        var bytes = CreationSamples.Bytes(WithItems(new List<Item> { item }));
        Assert.Contains(Log.Recent, r => r.Message == "null behaviorTypes");
        var state = CreationsF.GetRootAsCreationsF(new ByteBuffer(bytes)).Creations(0).Value.Items(0).Value.ItemStateF.Value;
        Assert.Equal(0, state.BehaviorTypesLength);
    }

    [Fact]
    public void An_item_without_state_is_dropped_with_a_warning()
    {
        var builder = new FlatBufferBuilder(1);
        ItemF.StartItemF(builder);
        ItemF.AddId(builder, 5);
        var item = ItemF.EndItemF(builder);
        builder.Finish(item.Value);
        var bb = new ByteBuffer(builder.SizedByteArray());
        Assert.Null(ItemsConverter.CreateItem(new ItemF().__assign(bb.GetInt(0), bb)));
        Assert.Contains(Log.Recent, r => r.Message == "CreateItem missing data");
    }
}
#endif
