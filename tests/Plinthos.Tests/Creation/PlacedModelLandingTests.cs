/*
 * Places elements through the real create buttons and looks at what follows their landing.
 * Create() does the common part: it opens create mode, aims if asked, presses create, waits two
 * seconds and returns the new element. The tests with the H_BoxBoy model empty the creation first,
 * so that what is active afterwards comes from the model, and switch to the 3D world where the
 * character is to walk.
 */
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;
using Plinthos.Play;
using Plinthos.Services;
using Plinthos.Tests.NewUser;

namespace Plinthos.Tests.Creation;

/// <summary>What happens when a created element has landed: the analytics event of a made element, and a character placed in the world walking off.</summary>
public sealed class PlacedModelLandingTests
{
    /// <summary>
    /// A list of its own, so that it can be handed to ReallyRemoveElement while the store is being
    /// emptied.
    /// </summary>
    private static List<GeneratedElement> Active() => GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).ToList();

    // The create mode's button, then its create button; the new top element once it has landed.
    private static GeneratedElement Create(TestApp app, System.Numerics.Vector2? aim = null)
    {
        app.Click("CreateElementThenEditButtonR");
        app.StepSeconds(0.5f);
        if (aim is { } point)
        {
            Plinthos.Tools.Creation.CreateObjectExecutor.UpdateCreationTargetPosition(point);
            app.Step(2);
        }
        // The ids already there are noted, because a model brings several new elements; the lowest
        // new id is taken as its top element, and First throws if nothing was made.
        var before = Active().Select(e => e.id).ToHashSet();
        app.Click("CreateElementButton");
        app.StepSeconds(2f);
        return Active().Where(e => !before.Contains(e.id)).OrderBy(e => e.id).First();
    }

    [Fact]
    public void A_made_element_is_reported_once_it_has_landed()
    {
        using var app = SelectionPanelsTests.NewCreation();
        app.HaveAgeRange(Plinthos.Files.Configuration.AgeRangeEnum.FortyTo60);
        // Called after the age range is set, so that the new status can take it into account.
        AnalyticsManager.Instance.UpdateAnalyticsStatus();
        int before = CustomEventSender.Instance.SentEvents.Count(e => e == "ElementCreated");
        Create(app);
        Assert.Equal(before + 1, CustomEventSender.Instance.SentEvents.Count(e => e == "ElementCreated"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_character_placed_on_the_worlds_ground_walks_off_by_itself_and_in_the_workshop_it_stands(bool inWorld)
    {
        using var app = SelectionPanelsTests.NewCreation();
        GeneratedElementsManager.Instance.ReallyRemoveElement(Active());
        if (inWorld) WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        app.StepSeconds(1f);
        Assert.Equal(inWorld, Core.EditorState.Is3DWorldGroundDisplayed);
        // Makes the model the shape of the next creation, so Create() places a whole character.
        Assert.True(PrefabsManager.Instance.UseModelAsAShape("H_BoxBoy", true));

        var box = Create(app);
        app.Step(3);
        Assert.Equal(CreateModelPrefab.LastFirstParentElementId, box.id);
        // One check serves both cases: an active agent is expected in the world, none in the
        // workshop.
        Assert.Equal(inWorld, NavMeshAgentsManager.Instance.IsMovingHasAnActiveAgent(box.id, out _));
        // A walker is placed on the ground, under nothing.
        Assert.Equal(Constants.TrunkId, box.ParentId);
    }

    [Fact]
    public void A_character_that_walks_off_after_its_placing_leaves_nothing_selected_and_the_selection_actions_closed()
    {
        using var app = SelectionPanelsTests.NewCreation();
        GeneratedElementsManager.Instance.ReallyRemoveElement(Active());
        WorkshopToWorldSwitchGridManager.Instance.SwitchTo3DWorld();
        app.StepSeconds(1f);
        Assert.True(PrefabsManager.Instance.UseModelAsAShape("H_BoxBoy", true));

        var box = Create(app);
        app.Step(3);

        Assert.True(NavMeshAgentsManager.Instance.IsMovingHasAnActiveAgent(box.id, out _));
        Assert.Empty(SelectedElements.Instance.GetActiveSelectedElementIds());
        Assert.Null(app.Scene.FindActive("SelectedElementsActionsPanel"));
    }

    [Fact]
    public void An_element_made_on_a_placed_model_widens_the_models_box_to_hold_it()
    {
        using var app = SelectionPanelsTests.NewCreation();
        GeneratedElementsManager.Instance.ReallyRemoveElement(Active());
        app.StepSeconds(1f);
        Assert.True(PrefabsManager.Instance.UseModelAsAShape("H_BoxBoy", true));
        var box = Create(app);
        // The model's top element is an invisible box; its world scale is taken as the size to
        // compare with later.
        Assert.True(box.IsInvisiblePrefab);
        var before = box.MeshObject.Transform.LossyScale;

        // A plain cube aimed at the model's highest part goes on the model, under one of its parts.
        var highest = Active().Where(e => e != box).OrderByDescending(e => e.Position.RealCenterWorldPosition.Y).First();
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new System.Numerics.Vector3(0.5f));
        var made = Create(app, TestApp.ScreenPointOf(highest.Position.RealCenterWorldPosition));
        Assert.NotEqual(Constants.TrunkId, made.ParentId);
        // The cube's direct parent is one of the parts, so only the climb to the top of the tree
        // shows that it belongs to the box.
        Assert.True(GeneratedElementsManager.Instance.GetTopTrunkParentElement(made.id, out var top, false, true));
        Assert.Same(box, top);

        var after = box.MeshObject.Transform.LossyScale;
        // Growth along one axis is enough, as the side on which the cube lands is not fixed; 1e-3
        // leaves out rounding.
        Assert.True(after.X > before.X + 1e-3f || after.Y > before.Y + 1e-3f || after.Z > before.Z + 1e-3f, before + " -> " + after);
    }
}
