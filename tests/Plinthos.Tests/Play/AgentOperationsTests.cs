/*
 * Drives walking agents through a running editor: a test starts a TestApp, gives cubes an agent
 * through the registry, steps frames, then reads positions, registry entries, items and the
 * stop/resume switch. Most tests begin with BakedWorld, because the agents need a built surface
 * before they are given out. The registry, the updater that pauses it and the item manager are
 * static instances, so an action on one is checked through the others. Some effects show at once
 * and others only after frames have been stepped, which is why Step calls separate the checks. The
 * footstep tests at the end use a small body and leg model and need no baked ground.
 */
using System.Numerics;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

/// <summary>The agent registry's less used operations: gates, agents around an existing navigation agent, restarting the stuck checks, stopping by ids.</summary>
public class AgentOperationsTests
{
    /// <summary>
    /// Looked up at each use rather than stored, so a test gets the instance that is current once
    /// its app has started.
    /// </summary>
    private static NavMeshAgentsManager Agents => NavMeshAgentsManager.Instance;

    /// <summary>
    /// A 1 m cube centred at y = 0.5, so its underside rests on the ground at y = 0.
    /// </summary>
    private static GeneratedElement Cube(float x, float z) =>
        TestApp.Place(new Vector3(x, 0.5f, z), Vector3.One, Quaternion.Identity);

    /// <summary>
    /// The caller owns the returned app and must dispose it. Cubes placed afterwards are not part
    /// of the built ground, so the spot under a walker stays walkable.
    /// </summary>
    private static TestApp BakedWorld()
    {
        var app = new TestApp().StartEditor(withFirstCube: false);
        // This only asks for the bake; the frames stepped next carry it out, and the grid check
        // stops a test early if none was built.
        TerrainBaker.RebakeNavMeshNextFreeFrame(false, false);
        app.Step(3);
        Assert.NotNull(NavigationWorld.Surface.Grid);
        return app;
    }

    /// <summary>
    /// Index 0 fails both before and after DefineGates, so defining the gates leaves the list empty
    /// in this world; -1 covers the negative side. Each case must give the zero vector and an
    /// error, not an exception.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, -1)]
    public void A_gate_outside_the_list_is_zero_and_an_error(bool defined, int index)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        if (defined) Agents.DefineGates();
        Assert.Equal(Vector3.Zero, Agents.GetGate(index));
        Assert.Contains(app.Errors, e => e == "gates does not contain index " + index);
    }

    [Fact]
    public void An_agent_built_around_an_existing_navigation_agent_is_registered_and_sized_to_its_model()
    {
        using var app = BakedWorld();
        var walker = Cube(-3, 0);
        var first = Agents.SetAutomaticOn(walker);
        Assert.NotNull(first);
        var nav = first.Agent;
        int top = first.Element.Id;
        // A radius that does not fit the 1 m cube, so the 0.5 found later can only come from a new
        // sizing and not from the value the agent already had.
        nav.Radius = 3f;

        var follower = Agents.AddAgentUsingExistingAgent(first.Element, BehaviorType.Follow, nav);
        Assert.IsType<FollowBehavior>(follower);
        Assert.Same(nav, follower.Agent);
        // The new behaviour takes over the registry entry under the same element id; the earlier
        // automatic one is no longer found there.
        Assert.Same(follower, Agents.Agents[top]);
        // Sized again: half the larger of the 1 m box's sides, and half its height above the feet.
        Assert.Equal(0.5f, nav.Radius, 2);
        Assert.Equal(0.5f, nav.BaseOffset, 2);

        // An unsupported behaviour gives null and an error even with a usable navigation agent.
        Assert.Null(Agents.AddAgentUsingExistingAgent(first.Element, BehaviorType.Escape, nav));
        Assert.Contains(app.Errors, e => e == "Not implemented for behaviorType: Escape");
        // Follow was accepted above with the same element, so here the missing agent alone is what
        // gives null.
        Assert.Null(Agents.AddAgentUsingExistingAgent(first.Element, BehaviorType.Follow, null));
    }

    [Fact]
    public void Restarting_the_automatic_behaviours_puts_every_stuck_check_a_second_away()
    {
        using var app = BakedWorld();
        // ToArray runs SetAutomaticOn once per cube. Left lazy, each later pass over walkers would
        // place cubes and create agents again.
        var walkers = new[] { Cube(-3, 0), Cube(3, 0) }.Select(w => (AutomaticBehavior)Agents.SetAutomaticOn(w)).ToArray();
        app.StepSeconds(3.5f);
        // Paused, nothing checks or moves the checks on: only the restart does.
        NavMeshAgentsUpdater.Instance.StopAgents();
        Agents.UpdateAutomaticBehaviors();
        // The two steps bracket the second: 0.9 s after the restart no check is due, and at 0.9 +
        // 0.2 = 1.1 s both are.
        app.StepSeconds(0.9f);
        Assert.All(walkers, w => Assert.False(w.Unblocker.IsTimeToCheckIfBlocked()));
        app.StepSeconds(0.2f);
        Assert.All(walkers, w => Assert.True(w.Unblocker.IsTimeToCheckIfBlocked()));
    }

    [Fact]
    public void Stopping_models_by_ids_ends_their_walk_and_their_items_stop_counting_as_moving()
    {
        using var app = BakedWorld();
        var walker = Cube(-3, 0);
        var other = Cube(3, 0);
        var agent = Agents.SetAutomaticOn(walker);
        Agents.SetAutomaticOn(other);
        app.StepSeconds(0.5f);
        int top = agent.Element.Id;
        // As a save records it.
        ItemsManager.Instance.GetItem(top).ItemState.Update(agent);
        // Shows that the item counts as moving beforehand, so the opposite result at the end comes
        // from the stop.
        Assert.True(ItemsManager.Instance.GetItem(top).IsMoving);

        // An id of an element that is gone is passed over.
        var stopped = Agents.RemoveAgentOfElements([top, 999]);
        // Two ids went in and one agent came back: 999 has no element and adds neither an entry
        // nor a null.
        Assert.Single(stopped);
        Assert.False(Agents.IsMovingHasAnActiveAgent(top, out _));
        // Taken right after the stop, before any frame runs, so even one more frame of walking
        // would show up as a difference.
        var at = agent.Element.PivotObject.Transform.Position;
        app.Step(2);
        // Checked only after frames have run, while the active-agent query above already answers
        // no straight after the call.
        Assert.False(Agents.Agents.ContainsKey(top));
        Assert.Equal(at, agent.Element.PivotObject.Transform.Position);
        Assert.False(ItemsManager.Instance.GetItem(top).IsMoving);
        // The agent of the other cube is untouched; stopping by ids does not clear the registry.
        Assert.Single(Agents.Agents);
    }

    /// <summary>
    /// Registers the images before looking the switch up, so the answer does not depend on whether
    /// something else has registered them already.
    /// </summary>
    private static Engine.UI.Sprite SwitchPicture()
    {
        var icons = UI.ButtonsIconsManager.Instance;
        icons.Preparer.RegisterImages();
        return icons.Images[UI.ImageType.StopResumeAgentsSwitcher].Sprite;
    }

    private static Engine.UI.Sprite Picture(UI.SpriteType type) => UI.ButtonsIconsManager.Instance.Sprites[type];

    /// <summary>
    /// The picture is the opposite of the state: paused shows play and running shows pause, since
    /// it announces the next press. The message line tells what has just happened instead.
    /// </summary>
    [Fact]
    public void The_stop_resume_switch_says_what_it_did_and_shows_what_the_next_press_does()
    {
        using var app = BakedWorld();
        var agent = Agents.SetAutomaticOn(Cube(-3, 0));
        app.Step(2);
        var localization = UI.Localization.LocalizationManager.Instance;

        app.Click("StopResumeAgentsSwitcher").Step();
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        // Compared through the localization key, so the check holds in whichever language the app
        // runs.
        Assert.Equal(localization.GetLocalizedValue("NavigationPaused"), UI.InfoManager.Instance.CurrentText);
        Assert.Same(Picture(UI.SpriteType.PlayIcon), SwitchPicture());

        app.Click("StopResumeAgentsSwitcher").Step();
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.Equal(localization.GetLocalizedValue("NavigationResumed"), UI.InfoManager.Instance.CurrentText);
        Assert.Same(Picture(UI.SpriteType.PauseIcon), SwitchPicture());

        // Paused again, the last walker stops: the world runs again and the switch says so.
        app.Click("StopResumeAgentsSwitcher").Step();
        Assert.Same(Picture(UI.SpriteType.PlayIcon), SwitchPicture());
        // The walker is removed while the world is paused, so the pause has to be lifted by the
        // loss of the last agent, not by another press.
        Agents.RemoveAgentOfElements([agent.Element.Id]);
        app.Step(2);
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.Same(Picture(UI.SpriteType.PauseIcon), SwitchPicture());
    }

    [Fact]
    public void The_switch_goes_with_the_last_walker_however_it_goes_and_comes_back_with_the_next()
    {
        using var app = BakedWorld();
        // Looks among active objects only, so a switch that exists but is hidden counts as not
        // shown.
        bool Shown() => app.Scene.FindActive("StopResumeAgentsSwitcher") != null;
        Assert.False(Shown());
        var first = Agents.SetAutomaticOn(Cube(-3, 0));
        app.Step(2);
        Assert.True(Shown());
        // Where the user sees it: it takes its place among the actions along the bottom.
        var centre = app.ScreenCenterOf("StopResumeAgentsSwitcher");
        // Being active is not enough: the centre must also lie within a screen 1280 wide and 720
        // high.
        Assert.InRange(centre.X, 0f, 1280f);
        Assert.InRange(centre.Y, 0f, 720f);
        // Deleted rather than stopped: its agent goes at once, outside the pass.
        Agents.RemoveAgent(first.Element.Id);
        app.Step(2);
        Assert.False(Shown());
        Agents.SetAutomaticOn(Cube(3, 0));
        app.Step(2);
        Assert.True(Shown());
    }

    [Fact]
    public void Running_out_of_energy_pauses_the_walkers_as_the_switch_does_and_energy_again_sends_them_on()
    {
        using var app = BakedWorld();
        var agent = Agents.SetAutomaticOn(Cube(-3, 0));
        app.StepSeconds(0.5f);
        var nav = agent.Agent;
        // Destination and speed are noted before the pause, to be compared exactly with what the
        // agent has once energy returns.
        var heading = nav.Destination;
        float speed = nav.Speed;

        EnoughEnergyManager.Instance.LockUI();
        Assert.True(NavMeshAgentsUpdater.Instance.IsNavInPause);
        // The pause switches the navigation agent itself off, so the position must stay exactly
        // equal over the following second.
        Assert.False(nav.Enabled);
        Assert.Same(Picture(UI.SpriteType.PlayIcon), SwitchPicture());
        var at = agent.Element.PivotObject.Transform.Position;
        app.StepSeconds(1f);
        Assert.Equal(at, agent.Element.PivotObject.Transform.Position);

        EnoughEnergyManager.Instance.UnlockUI();
        Assert.False(NavMeshAgentsUpdater.Instance.IsNavInPause);
        Assert.True(nav.Enabled);
        Assert.Equal(speed, nav.Speed);
        // An agent switched on again without its old destination would be enabled and still go
        // nowhere, so both are checked.
        Assert.Equal(heading, nav.Destination);
        Assert.Same(Picture(UI.SpriteType.PauseIcon), SwitchPicture());
    }
}

/// <summary>The footsteps of an item.</summary>
public class FootstepTests
{
    [Fact]
    public void Steps_sound_on_the_first_leg_alternating_pitch_and_a_model_without_legs_is_silent()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The body spans y 0.6 to 1.2 and the leg below it 0 to 0.6, so the leg reaches from the
        // ground to the body it belongs to.
        var body = TestApp.Place(new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.6f, 0.4f), Quaternion.Identity);
        var leg = TestApp.Place(new Vector3(-0.15f, 0.3f, 0f), new Vector3(0.2f, 0.6f, 0.2f), Quaternion.Identity, parentId: body.Id);
        leg.CategoryType = CategoryType.LeftUpperLeg;
        var legless = TestApp.Place(new Vector3(3f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        var walker = new Item(body.Id, "walker", CategoryType.Undefined);
        var block = new Item(legless.Id, "block", CategoryType.Undefined);

        // Plays may already hold sounds from earlier, so only those added after this count are
        // examined.
        int before = Engine.Audio.AudioSystem.Plays.Count;
        walker.PlayStep();
        walker.PlayStep();
        walker.PlayStep();
        block.PlayStep();
        var steps = Engine.Audio.AudioSystem.Plays.Skip(before).ToList();
        // Four calls but three sounds: the block has no leg and its step adds nothing to the list.
        Assert.Equal(3, steps.Count);
        Assert.All(steps, p => Assert.Equal("Sounds/Step", p.ClipName));
        // The pitch alternates 1, 0.8, 1, so the third step is back at the first one's pitch.
        Assert.Equal(new[] { 1f, 0.8f, 1f }, steps.Select(p => p.Pitch));
        var source = walker.Sounds.AudioSource;
        // The source sits on the leg's pivot and not on the body's; a spatial blend of 1 makes the
        // sound fully positional from there.
        Assert.Same(leg.PivotObject, source.GameObject);
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(ItemSoundsManager.MaxDistance, source.MaxDistance);
        Assert.Equal(UI.Sounds.SoundsController.Instance.GetUsedVolume(SoundType3D.Step) * 0.35f, source.Volume, 1);
        // The silent block does not even get an audio source.
        Assert.Null(block.Sounds.AudioSource);
    }
}
