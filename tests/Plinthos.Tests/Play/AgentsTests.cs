/*
 * Follows walkers from saved items to arrival. Items holding a destination are loaded, a bake
 * builds the ground and then hands out agents one at a time, and stepping frames moves the models
 * until each reaches its point and gives its agent up. WorldWithWalkers prepares that scene
 * without stepping, so each test decides how far it runs. Other tests disturb the walk by pausing
 * it or deleting models under way, and the last ones check the item list that the agents are given
 * out from. The item and agent managers are static instances, keyed by the same element ids.
 */
using System.Numerics;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class AgentsTests
{
    private static ItemsManager Items => ItemsManager.Instance;
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    // Cubes of 1 m standing on the ground.
    private static GeneratedElement Cube(float x, float z, int parentId = 0, float size = 1f) =>
        TestApp.Place(new Vector3(x, size / 2f, z), new Vector3(size), Quaternion.Identity, parentId: parentId);

    /// <summary>
    /// Builds an item as a save would give it back. The destination away from zero is what makes it
    /// count as moving, and with automatic left false the walker stops for good at its point.
    /// </summary>
    private static Item Walker(GeneratedElement element, Vector3 destination, bool automatic = false)
    {
        var item = new Item(element.Id, "walker", CategoryType.Undefined);
        item.ItemState.Destination = destination;
        item.ItemState.IsAutomatic = automatic;
        return item;
    }

    /// <summary>
    /// Three walkers cross from x = -6 to x = 6 at z = -3, 0 and 3. The wall is 8 m deep and spans
    /// z -4 to 4, so it blocks all three straight lines.
    /// </summary>
    private static TestApp WorldWithWalkers(out GeneratedElement[] walkers, out Vector3[] destinations)
    {
        var app = new TestApp().StartEditor(withFirstCube: false);
        walkers = [Cube(-6, -3), Cube(-6, 0), Cube(-6, 3)];
        // A lambda cannot capture an out parameter, so the points sit in a local that the Select
        // below can read.
        Vector3[] points = [new Vector3(6, 0, -3), new Vector3(6, 0, 0), new Vector3(6, 0, 3)];
        destinations = points;
        // A still wall between them and where they go.
        TestApp.Place(new Vector3(0, 1, 0), new Vector3(1, 2, 8), Quaternion.Identity);
        Items.LoadItems(walkers.Select((w, i) => Walker(w, points[i])).ToList());
        // Only asked for here: no frame has run when the app is returned, so a caller can watch
        // the agents arrive from the first frame on.
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        return app;
    }

    [Fact]
    public void Saved_walkers_get_their_agents_one_every_tenth_of_a_second_and_walk_round_the_wall_to_their_points()
    {
        using var app = WorldWithWalkers(out var walkers, out var destinations);
        // One entry per frame, so the index at which a count first appears is the frame in which
        // that agent was given out.
        var counts = new List<int>();
        for (int f = 0; f < 20; f++)
        {
            app.Step();
            counts.Add(Agents.Agents.Count);
        }
        Assert.NotNull(NavigationWorld.Surface.Grid);
        Assert.False(TerrainBaker.IsBaking);
        int first = counts.IndexOf(1), second = counts.IndexOf(2), third = counts.IndexOf(3);
        // IndexOf gives -1 for a count that never occurred, so this fails both when an agent is
        // missing and when two came in the same frame.
        Assert.True(first >= 0 && second > first && third > second, string.Join(",", counts));
        // 0.1 s apart at 30 frames a second.
        Assert.InRange(second - first, 3, 4);
        // 0.1 s at 30 frames a second is 3 frames; a fourth is allowed because the wait can end
        // just after a frame boundary.
        Assert.InRange(third - second, 3, 4);
        Assert.False(InGameManagerMB.IsLoadingNavMeshAgents);
        // The keys are compared in order too: agents are given out in the order of the loaded
        // items.
        Assert.Equal(walkers.Select(w => w.Id), Agents.Agents.Keys);

        // The wall is in the surface, the walkers are not.
        Assert.False(NavigationWorld.Surface.Grid.IsWalkable(new Vector3(0, 0, 0)));
        Assert.True(NavigationWorld.Surface.Grid.IsWalkable(new Vector3(-6, 0, 0)));

        bool wentRound = false;
        // At most 600 frames, which is 20 s, ending early once the last walker has given its agent
        // up.
        for (int f = 0; f < 30 * 20 && Agents.Agents.Count > 0; f++)
        {
            app.Step();
            // The middle walker starts and ends at z = 0 and the wall ends at z = 4 on either
            // side, so passing beyond 4 proves a way round it.
            wentRound |= Math.Abs(walkers[1].PivotObject.Transform.Position.Z) > 4f;
        }
        Assert.True(wentRound);
        // A walker sent to a point gives its agent up on arrival, and its item stops counting as moving.
        Assert.Empty(Agents.Agents);
        app.Step(2);
        for (int i = 0; i < walkers.Length; i++)
        {
            var p = walkers[i].PivotObject.Transform.Position;
            // Measured on the ground plane only, since the destination lies at y = 0 and the
            // cube's centre at 0.5.
            Assert.True(new Vector2(p.X - destinations[i].X, p.Z - destinations[i].Z).Length() < 0.2f, "walker " + i + " at " + p);
            Assert.Equal(0.5f, p.Y, 3);
            Assert.False(Items.GetItem(walkers[i].Id).IsMoving);
        }
    }

    [Fact]
    public void The_stop_and_resume_switch_freezes_the_walkers_and_lets_them_go_on()
    {
        using var app = WorldWithWalkers(out var walkers, out _);
        // Long enough for the bake and for three agents a tenth of a second apart; the count below
        // confirms it.
        app.StepSeconds(1.5f);
        Assert.Equal(3, Agents.Agents.Count);

        NavMeshAgentsUpdater.Instance.SwitchStopResumeAgents();
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        // ToArray fixes the positions now. A lazy query would read them again later and always
        // match itself.
        var frozen = walkers.Select(w => w.PivotObject.Transform.Position).ToArray();
        app.StepSeconds(1f);
        Assert.Equal(frozen, walkers.Select(w => w.PivotObject.Transform.Position));

        NavMeshAgentsUpdater.Instance.SwitchStopResumeAgents();
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        app.StepSeconds(0.5f);
        // Each walker is held against its own frozen position, so one left standing fails the test
        // even if the others go on.
        Assert.All(walkers.Zip(frozen), pair => Assert.True(Vector3.Distance(pair.First.PivotObject.Transform.Position, pair.Second) > 0.3f));
        // Half a second has passed since the resume, which is within the 1 s asked about.
        Assert.True(NavMeshAgentsUpdater.Instance.HasJustResumed(1f));
    }

    [Fact]
    public void The_walkers_switch_shows_a_walker_beside_its_state_so_it_never_looks_like_the_game_pause()
    {
        using var app = WorldWithWalkers(out _, out _);
        app.StepSeconds(1.5f);
        Assert.NotNull(ScreenRects.Shown("StopResumeAgentsSwitcher"));
        // The button carries two images: this one shows the state and changes with each press,
        // while the badge beside it is the walker and stays.
        var state = app.Object("StopResumeAgentsSwitcherIcon").GetComponent<Plinthos.Engine.UI.Image>();
        var badge = app.Object(Plinthos.Frame.Scene.EditorFieldsBuilder.BadgeName("StopResumeAgentsSwitcher")).GetComponent<Plinthos.Engine.UI.Image>();
        var walker = badge.Sprite;
        Assert.NotNull(walker);
        Assert.Same(Plinthos.Frame.Scene.EditorFieldsBuilder.LoadIcon(Plinthos.Core.IconsLocations.MoveNavigation), walker);
        // The game's pause button shows the pause bars alone; the switch shows them with the walker.
        var gamePause = app.Scene.FindAll("TopLeftPauseButtonIcon").Select(g => g.GetComponent<Plinthos.Engine.UI.Image>()).First(i => i != null);
        Assert.Same(gamePause.Sprite, state.Sprite);
        // The game's pause button has no badge, so the walker alone tells the two buttons apart
        // while both show the same bars.
        Assert.Empty(app.Scene.FindAll(Plinthos.Frame.Scene.EditorFieldsBuilder.BadgeName("TopLeftPauseButton")));
        // Both pictures lie inside the button and apart from each other.
        var button = app.Object("StopResumeAgentsSwitcher").GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        var s = state.GameObject.GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        var b = badge.GameObject.GetComponent<Plinthos.Engine.UI.RectTransform>().GetScreenRect();
        // In these rectangles X and Y are the corner, Z the width and W the height, so X + Z is
        // the right edge.
        foreach (var r in new[] { s, b })
            Assert.True(r.X >= button.X && r.Y >= button.Y && r.X + r.Z <= button.X + button.Z && r.Y + r.W <= button.Y + button.W, r + " outside " + button);
        // The walker stands to the left of the state picture.
        Assert.True(b.X < s.X, "the walker does not lead");

        // Stopped, the switch offers to resume: its state turns to play, the walker stays.
        var pause = state.Sprite;
        app.Click("StopResumeAgentsSwitcher");
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.NotSame(pause, state.Sprite);
        Assert.Same(walker, badge.Sprite);
        app.Click("StopResumeAgentsSwitcher");
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.Same(pause, state.Sprite);
    }

    /// <summary>
    /// Three ways to lose something mid-walk: a child part, the whole model, or only the navigation
    /// agent while its registry entry stays behind.
    /// </summary>
    public enum Deleted { PartOfTheModel, TheModel, AgentGoneUnderneath }

    [Theory]
    [InlineData(Deleted.PartOfTheModel)]
    [InlineData(Deleted.TheModel)]
    [InlineData(Deleted.AgentGoneUnderneath)]
    public void A_dead_agent_entry_never_stops_the_other_walkers(Deleted deleted)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var model = Cube(-6, -3);
        // Centred on the model's side face, as -3 + 0.5 = -2.5, and made its child, so it can go
        // without taking the model along.
        var part = Cube(-6, -2.5f, model.Id, 0.4f);
        var other = Cube(-6, 3);
        Items.LoadItems([Walker(model, new Vector3(6, 0, -3)), Walker(other, new Vector3(6, 0, 3))]);
        TerrainBaker.RebakeNavMeshNextFreeFrame(true, false);
        app.StepSeconds(1f);
        Assert.Equal(2, Agents.Agents.Count);

        switch (deleted)
        {
            case Deleted.PartOfTheModel: part.SetElementAsRemoved(true, 0); break;
            case Deleted.TheModel: model.SetElementAsRemovedAndRemoveHisChildren(true, 0, true); break;
            // Takes the agent off the surface and clears the reference but leaves the dictionary
            // entry, so the next pass meets an entry without an agent.
            case Deleted.AgentGoneUnderneath: NavigationWorld.Surface.RemoveAgent(Agents.Agents[model.Id].Agent); Agents.Agents[model.Id].Agent = null; break;
        }
        var otherAt = other.PivotObject.Transform.Position;
        var modelAt = model.PivotObject.Transform.Position;
        app.StepSeconds(0.5f);

        Assert.True(Vector3.Distance(other.PivotObject.Transform.Position, otherAt) > 0.3f);
        Assert.True(Agents.Agents.ContainsKey(other.Id));
        // Losing a part leaves the model walking; in the other two cases it must both stop and
        // drop out of the registry.
        bool modelWalks = deleted == Deleted.PartOfTheModel;
        Assert.Equal(modelWalks, Agents.Agents.ContainsKey(model.Id));
        Assert.Equal(modelWalks, Vector3.Distance(model.PivotObject.Transform.Position, modelAt) > 0.3f);
        // The item is marked removed only when the model was deleted; losing the agent alone
        // leaves it in place.
        Assert.Equal(deleted == Deleted.TheModel, Items.GetItem(model.Id).IsRemoved);
    }

    [Fact]
    public void Items_keep_their_order_and_wait_while_agents_are_being_given_back()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The null in the list is passed over on loading and leaves no entry.
        Items.LoadItems([new Item(5), new Item(3), null, new Item(9)]);
        Items.AddItemInList(new Item(3, "again", CategoryType.Undefined));
        Items.RemoveItemFromList(5);
        Items.AddItemInList(new Item(5));
        // Adding 3 again replaced its item but kept its place, while 5 was removed first and so
        // came back at the end.
        Assert.Equal([3, 9, 5], Items.Items.Keys);
        Assert.Equal("again", Items.GetItem(3).Name);

        // While this flag is set, additions and removals are held back, so the keys below stay as
        // they were until UpdateItemsList applies them.
        InGameManagerMB.IsLoadingNavMeshAgents = true;
        Items.RemoveItemFromList(9);
        Items.AddItemInList(new Item(9, "back", CategoryType.Undefined));
        Items.AddItemInList(new Item(11));
        Assert.Equal([3, 9, 5], Items.Items.Keys);
        InGameManagerMB.IsLoadingNavMeshAgents = false;
        Items.UpdateItemsList();
        // Removals first, then additions: the item removed and added again is there.
        Assert.Equal([3, 5, 9, 11], Items.Items.Keys);
        Assert.Equal("back", Items.GetItem(9).Name);
    }

    /// <summary>
    /// The length that counts as a destination lies between 0.00005 and 0.001. A NaN coordinate
    /// counts as not moving and is reported as an error, even with z at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.00005f, false)]
    [InlineData(0f, 0f, 0.001f, true)]
    [InlineData(float.NaN, 0f, 1f, false)]
    public void An_item_moves_only_with_a_destination_away_from_zero(float x, float y, float z, bool moving)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var item = new Item(1);
        item.ItemState.Destination = new Vector3(x, y, z);
        Assert.Equal(moving, item.IsMoving);
        if (float.IsNaN(x)) Assert.Contains(app.Errors, e => e.StartsWith("Unexpected destination: "));
    }
}
