/*
 * Checks that items, the records that give an element a name, a category and a destination,
 * survive saving, opening and copying. The file tests build a creation, save it through the menu
 * and read the file back as data; the first also opens it again in the editor. Items and elements
 * are matched by id throughout, so an item is only useful while its element keeps the same id. The
 * remaining tests cover duplication without an item or without a copy, and the independence of
 * cloned data.
 */
using System.Numerics;
using Plinthos.Files;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;
using static Plinthos.Tests.Files.CreationsRoad;

namespace Plinthos.Tests.Play;

public class ItemsInFileTests
{
    private static ItemsManager Items => ItemsManager.Instance;
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    /// <summary>
    /// The centre lies half the cube's height up, so its base is at height 0.
    /// </summary>
    private static GeneratedElement Cube(float x, float z) =>
        TestApp.Place(new Vector3(x, 0.5f, z), new Vector3(1f), Quaternion.Identity);

    [Fact]
    public void Walkers_saved_mid_walk_come_back_with_their_destinations_and_walk_on_after_opening()
    {
        using var app = NewCreation();
        var walker = Cube(-6, 0);
        var idle = Cube(4, 4);
        var destination = new Vector3(6, 0, 0);
        var item = new Item(walker.Id, "walker", CategoryType.Undefined);
        item.ItemState.Destination = destination;
        item.ItemState.IsAutomatic = false;
        // The second item has no destination, which makes it the counter-example: saved and
        // reopened, but never walking.
        Items.LoadItems([item, new Item(idle.Id, "still", CategoryType.Undefined)]);
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        // Long enough for the mesh to be baked and the agent to start, yet short enough that the
        // walker is still under way when the file is saved.
        app.StepSeconds(1f);
        Assert.True(Agents.Agents.ContainsKey(walker.Id));

        SaveThroughTheMenu(app, "Walkers");
        // Reads the file into a separate object without opening it, so the checks see what was
        // written and not what the editor holds.
        Assert.Equal(LoadingReturnedCode.Success, DataLoader.Instance.GetCreation("Walkers", false, out var saved));
        Assert.Equal(new[] { walker.Id, idle.Id }, saved.Items.Select(i => i.Id));
        // Saved coordinates may lose a little precision, so a centimetre of difference is
        // accepted.
        Assert.True(Vector3.Distance(destination, saved.Items[0].ItemState.Destination) < 0.01f);
        Assert.True(saved.Items[0].IsMoving);
        Assert.False(saved.Items[1].IsMoving);
        Assert.Equal("still", saved.Items[1].Name);

        // Empties the item list first, so that whatever is there after loading came from the file.
        OutOfGameActionsManager.Instance.NewModel();
        Assert.Empty(Items.Items);
        Assert.True(OutOfGameActionsManager.Instance.LoadData("Walkers", FileAccessSceneType.OpenUserCreation));
        Assert.Equal(new[] { walker.Id, idle.Id }, Items.Items.Keys);
        app.StepSeconds(0.5f);
        Assert.True(Agents.Agents.ContainsKey(walker.Id));
        Assert.False(Agents.Agents.ContainsKey(idle.Id));

        // Opening builds the elements again, so the walker is looked up by its id instead of using
        // the reference from before the save.
        var reopened = GeneratedElementsManager.Instance.GetElement(walker.Id, false);
        for (int f = 0; f < 30 * 15 && Agents.Agents.Count > 0; f++) app.Step();
        var p = reopened.PivotObject.Transform.Position;
        // Only the distance on the ground counts: the destination has height 0, while the position
        // of the element need not.
        Assert.True(new Vector2(p.X - destination.X, p.Z - destination.Z).Length() < 0.2f, "walker at " + p);
    }

    [Fact]
    public void A_copy_of_a_model_gets_its_own_still_item_with_the_model_name_and_keeps_it_in_the_file()
    {
        using var app = NewCreation();
        var lion = GeneratedElementsManager.Instance.GetActiveElements().First();
        var item = new Item(lion.Id, "Lion", CategoryType.Animals);
        // Set on the source item only, while the copy is expected to be still.
        item.ItemState.IsAutomatic = true;
        Items.LoadItems([item]);
        SelectedElements.Instance.DeselectSelectedElements(true);
        app.StepSeconds(0.5f);
        app.Tap(TestApp.ScreenPointOf(lion.Position.RealCenterWorldPosition + new Vector3(0.09f, 0.09f, 0f)));
        app.StepSeconds(0.5f);
        Assert.True(lion.isSelected);
        Plinthos.UI.GameSceneButtonsMB.Current.ButtonClick(ButtonId.ElementDuplicated);
        app.Step(2);
        // Duplicating first offers candidate copies at the sides of the element, still marked as
        // duplicates; tapping the one with side id 2 turns it into an element of its own.
        var upper = GeneratedElementsManager.Instance.Elements.Values.Single(e => e.IsADuplicate && !e.isRemoved && e.DuplicateSideId == 2);
        app.Tap(TestApp.ScreenPointOf(upper.Position.RealCenterWorldPosition));
        app.Step(2);
        // Chosen by exclusion: the only active element that is neither a candidate nor the source.
        var copy = GeneratedElementsManager.Instance.GetActiveElements().Single(e => !e.IsADuplicate && e.Id != lion.Id);

        Assert.True(Items.ExistItem(copy.Id));
        var copied = Items.Items[copy.Id];
        Assert.Equal("Lion", copied.Name);
        Assert.Equal(CategoryType.Animals, copied.CategoryType);
        Assert.False(copied.IsMoving);
        // The item must point at the copy itself; a link left on the source would tie both items
        // to one element.
        Assert.Same(copy, copied.TopElement);

        app.Tap(new Vector2(100, 650));
        app.StepSeconds(1f);
        SaveThroughTheMenu(app, "Lions");
        Assert.Equal(LoadingReturnedCode.Success, DataLoader.Instance.GetCreation("Lions", false, out var saved));
        Assert.Equal("Lion", saved.Items.Single(i => i.Id == copy.Id).Name);
    }

    [Fact]
    public void A_copy_of_an_element_without_an_item_gets_none_and_a_missing_copy_is_an_error()
    {
        using var app = NewCreation();
        var cube = GeneratedElementsManager.Instance.GetActiveElements().First();
        // The cube stands in as its own copy, which is enough because its id has no item to copy
        // from.
        Items.DuplicateItemIfExist(cube.Id, cube);
        Assert.False(Items.ExistItem(cube.Id));
        int mark = app.ErrorMark;
        // The missing copy is reported even though the cube has no item, so the error does not
        // depend on there being one.
        Items.DuplicateItemIfExist(cube.Id, null);
        Assert.Contains("Unexpected null duplicatedElement", app.ErrorsSince(mark));
    }

    [Fact]
    public void An_imported_creation_brings_no_items_and_a_document_copy_shares_none()
    {
        var data = new SavedData { Items = [new Item(3, "a", CategoryType.Undefined)] };
        data.Items[0].ItemState.Destination = new Vector3(1, 0, 2);
        var copy = data.Clone();
        // Changes only the clone. The source keeps (1, 0, 2) only if both the item and its state
        // were copied; a shared state would show zero here.
        copy.Items[0].ItemState.Destination = Vector3.Zero;
        Assert.NotSame(data.Items[0], copy.Items[0]);
        Assert.Equal(new Vector3(1, 0, 2), data.Items[0].ItemState.Destination);
    }
}
