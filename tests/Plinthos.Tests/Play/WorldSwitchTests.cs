/*
 * Tests the switch between the workshop, with its grid, ground and axes, and the 3D world with its
 * maps, and what depends on it: menu buttons, shadows, the inventory, the shooter arena and the
 * save picture. Modes are reached through the menu's actions or by calls on the shared switch
 * manager, and Active then reads from the scene which objects are shown. The last tests cover the
 * workshop's floor itself: moving a creation to its middle and scaling the grid.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Play;

public class WorldSwitchTests
{
    private static WorkshopToWorldSwitchGridManager World => WorkshopToWorldSwitchGridManager.Instance;

    /// <summary>
    /// Single demands exactly one object of that name, active or not, so a missing or doubled
    /// object throws here and cannot pass for a hidden one.
    /// </summary>
    private static bool Active(TestApp app, string name) => app.Scene.FindAll(name).Single().ActiveInHierarchy;

    [Fact]
    public void A_new_map_opens_in_the_3D_world_and_a_new_model_in_the_workshop()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Assert.True(World.isInWorkshop);
        Assert.True(Active(app, "Grid") && Active(app, "Ground") && Active(app, "WorldAxes"));
        Assert.False(Active(app, "Maps"));
        Assert.False(Active(app, "ArenaGround"));
        Assert.Equal(ShadowProjection.CloseFit, RenderSettings.ShadowProjection);

        // Workshop-only buttons of the menu, as the menu names them.
        var background = new GameObject("BackgroundTypeButton", app.Scene).AddComponent<Button>();
        var backgroundText = new GameObject("BackgroundTypeText", app.Scene).AddComponent<Text>();
        var category = new GameObject("CategoryButton", app.Scene).AddComponent<Button>();

        // Nothing hands the three menu objects made above to the switch. Their names tie them to
        // it, so they have to be in the scene before this call.
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.Step();
        Assert.True(World.IsIn3DWorld);
        Assert.True(World.Is3DWorldGroundDisplayed);
        Assert.False(Active(app, "Grid") || Active(app, "Ground") || Active(app, "WorldAxes"));
        Assert.True(Active(app, "Maps") && Active(app, "Terrain"));
        Assert.Equal(CameraClearFlags.Sky, MainCameraMover.Instance.MainCamera.ClearFlags);
        // The shadow projection changes with the mode: CloseFit in the workshop, StableFit in the
        // world.
        Assert.Equal(ShadowProjection.StableFit, RenderSettings.ShadowProjection);
        Assert.False(background.Interactable);
        Assert.Equal(WorkshopToWorldSwitchGridManager.GreyedTextColor, backgroundText.Color);
        Assert.False(category.Interactable);

        // The world's ground is floor to the tools' rays: a tap on it hits "Terrain".
        var terrain = app.Scene.FindAll("Terrain").Single();
        Assert.Equal(Constants.FloorLayerId, terrain.Layer);

        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
        app.Step();
        Assert.True(World.isInWorkshop);
        Assert.True(Active(app, "Grid") && Active(app, "WorldAxes"));
        Assert.False(Active(app, "Maps"));
        // The buttons were greyed by the world, so this shows that the way back enables them again
        // and does not merely leave them alone.
        Assert.True(background.Interactable);
        Assert.True(category.Interactable);
        // The new map's first models are reported one by one when they cannot be made; nothing else goes wrong.
        Assert.DoesNotContain(app.Errors, e => !e.Contains("H_BoxBoy"));
    }

    [Fact]
    public void A_new_map_starts_on_the_inventory_and_a_new_model_on_the_shapes()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var inventory = Plinthos.Menus.InventoryManager.Instance;

        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.Step();
        Assert.True(World.IsIn3DWorld);
        // The kind of inventory is set by starting the map, before the panel has been opened.
        Assert.True(inventory.IsInventoryTypeInventory);
        // What the shapes button shows next: the models, not the shapes.
        inventory.OpenInventoryOrShapes(true);
        Assert.True(inventory.IsInventoryDisplayed);

        OutOfGameActionsManager.Instance.AfterSaveActionNewModelFromMenu();
        app.Step();
        Assert.True(World.isInWorkshop);
        Assert.True(inventory.IsInventoryTypeShapes);
    }

    /// <summary>
    /// Both ways of closing have to last: the panel's own cross and the Escape key.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_models_opened_by_the_shapes_button_of_a_world_stay_closed_once_closed(bool byItsCross)
    {
        using var app = new TestApp(returningUser: true);
        app.Step(3);
        ScenesManager.Instance.MainMenuScene.NewMap();
        app.StepSeconds(2f);
        app.Click("ShowPrefabsButtonR");
        app.Step(3);
        // Makes sure the panel really opened, since otherwise the checks after closing would pass
        // for nothing.
        Assert.True(app.InGameManager.InventoriesPanel.ActiveInHierarchy);

        // The key tap is only scripted here and is read when a frame runs, so the first turn of
        // the loop both delivers it and requires the panel to be gone.
        if (byItsCross) app.Click(Plinthos.Frame.Scene.OverlaysBuilder.InventoryCloseButtonName);
        else app.Script.TapKey(Plinthos.Engine.Input.KeyCode.Escape);
        // The next visibility passes do not bring the panel's buttons back.
        for (int frame = 0; frame < 20; frame++)
        {
            // Checked after each single frame, so that a panel flashing up for just one of the
            // twenty is caught.
            app.Step();
            Assert.False(app.InGameManager.InventoriesPanel.ActiveInHierarchy, "shown again " + frame + " frames after closing");
        }
    }

    /// <summary>
    /// The two cases differ in whether the map still counts as unsaved when the main menu is asked
    /// for a new creation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_creation_from_the_main_menu_after_a_map_is_made_in_the_workshop(bool mapChanged)
    {
        using var app = Plinthos.Tests.Files.CreationsRoad.NewCreation();
        OutOfGameActionsManager.Instance.AfterSaveActionNewMapFromMenu();
        app.StepSeconds(2f);
        Assert.True(World.IsIn3DWorld);
        app.Click("MenuButton");
        app.Click(Plinthos.Frame.Scene.EditorScreenBuilder.MenuHomeButtonName);
        // Marks the map as saved, which keeps the question from being asked in the unchanged case.
        if (!mapChanged) Plinthos.Files.DataSaver.Instance.InitIsSaved();
        app.Click(Plinthos.Frame.Scene.MainMenuScreenBuilder.NewCreationButtonName);
        // With the map's models unsaved, the question comes first: no, the map need not be kept.
        Assert.Equal(mapChanged, ScenesManager.Instance.IsInMessageBox);
        // The box exists only in the changed case, and the new creation waits for its answer.
        if (mapChanged) app.Click(Plinthos.Frame.Scene.MessageBoxBuilder.RightAnswerName);
        // The first element is made after a delay. Waiting a tenth of a second longer lets the
        // checks see the finished start.
        app.StepSeconds(OutOfGameActionsManager.CreateFirstElementDelay + 0.1f);

        Assert.False(Plinthos.Core.CurrentCreationManager.Instance.IsCurrentCreationAMap());
        Assert.True(World.isInWorkshop);
        Assert.True(Active(app, "Grid") && Active(app, "WorldAxes"));
        Assert.False(Active(app, "Maps"));
    }

    [Fact]
    public void The_floor_switch_hides_the_workshop_floor_and_survives_mode_changes_until_a_new_start()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The main menu's floor switch is the one that acts.
        ScenesManager.Instance.MainMenuScene.SwitchFloorVisibility();
        Assert.False(Active(app, "Grid") || Active(app, "Ground") || Active(app, "WorldAxes"));
        // A round trip through both modes: coming back to the workshop would normally show the
        // grid, so its staying hidden proves that hideGridAndAxis is respected.
        World.SwitchTo3DWorld();
        World.SwitchToWorkShop();
        Assert.True(World.hideGridAndAxis);
        Assert.False(Active(app, "Grid"));
        // Starting a new model clears the flag, so the hidden floor does not carry over into the
        // next creation.
        OutOfGameActionsManager.Instance.NewModel();
        Assert.False(World.hideGridAndAxis);
        Assert.True(Active(app, "Grid"));
    }

    [Fact]
    public void The_shooter_game_shows_only_its_arena_whatever_the_mode()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        app.FlagShooterGameOn();
        // The world comes last in this order, which is why the maps, and not the grid, are
        // expected once the game is off.
        foreach (bool workshop in new[] { true, false })
        {
            World.SetWorkShopOrWorld(workshop);
            Assert.True(Active(app, "ArenaGround"));
            Assert.False(Active(app, "Maps") || Active(app, "Grid") || Active(app, "WorldAxes"));
        }
        app.FlagShooterGameOn(false);
        // Applies the current mode again after the flag is cleared, so that the arena gives way to
        // the maps.
        World.UpdateBasedOnIsInWorkshop();
        Assert.False(Active(app, "ArenaGround"));
        Assert.True(Active(app, "Maps"));
    }

    /// <summary>
    /// A map is shown in the world for the picture and then goes back. Any other creation stays in
    /// the workshop throughout, and the call to switch back must then change nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_save_picture_of_a_map_shown_in_the_workshop_is_taken_in_the_world_and_the_workshop_comes_back(bool isMap, bool expectSwitch)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        World.SwitchToWorkShop();
        // Set after the switch to the workshop, so that a map is in the workshop when the picture
        // is prepared.
        CurrentCreationManager.Instance.CurrentCategoryType = isMap ? CategoryType.Map : CategoryType.Undefined;
        World.Set3DWorldIf3DWorldInWorkshop();
        Assert.Equal(expectSwitch, World.IsIn3DWorld);
        World.SwitchBackToWorkshopIfNeeded();
        Assert.True(World.isInWorkshop);
    }

    private static GeneratedElement Cube(Vector3 position) =>
        TestApp.Place(position, new Vector3(1f), Quaternion.Identity);

    [Fact]
    public void Re_centring_moves_a_compact_creation_to_the_middle_and_leaves_a_spread_or_large_one()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var a = Cube(new Vector3(4, 3, 2));
        var b = Cube(new Vector3(6, 5, 2));
        Assert.True(CreationElementsPositionOnGridComputer.Instance.RepositionAllElementsOnFloorIfOk());
        var pa = a.PivotObject.Transform.Position;
        var pb = b.PivotObject.Transform.Position;
        // The middle of the pair starts at x = (4 + 6) / 2 = 5 and z = 2, and both have to come to
        // 0 within three decimals.
        Assert.Equal(0f, (pa.X + pb.X) / 2f, 3);
        Assert.Equal(0f, (pa.Z + pb.Z) / 2f, 3);
        // The lower of the two pivots, at height 3 before, comes to rest at 0.2 and not at 0.
        Assert.Equal(0.2f, Math.Min(pa.Y, pb.Y), 3);

        // Two elements 100 apart stay where they are.
        var far = Cube(new Vector3(100, 3, 0));
        // The position is compared without any tolerance: a refused move must not touch the
        // element at all.
        var before = far.PivotObject.Transform.Position;
        Assert.False(CreationElementsPositionOnGridComputer.Instance.RepositionAllElementsOnFloorIfOk());
        Assert.Equal(before, far.PivotObject.Transform.Position);
    }

    [Fact]
    public void A_creation_of_more_than_a_hundred_elements_is_never_re_centred()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // One element above the hundred. They stand in rows of ten, x from 5 to 14 and y from 3 to
        // 13 (i = 100 gives x = 5, y = 13), much closer together than the pair 100 apart above, so
        // that their number is what refuses the move.
        for (int i = 0; i < 101; i++) Cube(new Vector3(5 + (i % 10), 3 + i / 10, 5));
        Assert.False(CreationElementsPositionOnGridComputer.Instance.RepositionAllElementsOnFloorIfOk());
    }

    [Fact]
    public void The_grid_follows_its_size_coefficient_relative_to_the_start_up_one()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        Assert.Equal(Vector3.One, app.Scene.FindAll("Grid").Single().Transform.LocalScale);
        GridManager.Instance.UpdateGrid(1f);
        // The scale is the given coefficient over the start-up one, so 2 for a coefficient of 1
        // goes with a start-up value of 0.5. Only X and Z grow; the height stays 1, and the ground
        // is scaled like the grid.
        Assert.Equal(new Vector3(2f, 1f, 2f), app.Scene.FindAll("Grid").Single().Transform.LocalScale);
        Assert.Equal(new Vector3(2f, 1f, 2f), app.Scene.FindAll("Ground").Single().Transform.LocalScale);
    }
}
