/*
 * Drives create mode through its shared managers and checks the see-through preview of the next
 * element. Editor() opens the mode with a 0.5 cube; a test then saves another shape type, steps a
 * frame and reads the preview, the element store or the error log. Tests that choose a created
 * model set the static ModelMaker first, since the preview calls it for the object to show. The
 * last test follows the static readyToCreate flag, which Execute clears and a frame without a
 * press sets again.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Frame;
using Plinthos.InputSystem;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

namespace Plinthos.Tests.Creation;

/// <summary>The preview of a model as the next creation, the size carried over a shape change, and the create press release.</summary>
public class ModelPreviewTests
{
    private static readonly Color OpaqueRed = new(1f, 0f, 0f, 1f);
    private static readonly Color FaintGreen = new(0f, 1f, 0f, 0.4f);

    /// <summary>
    /// Gives a running app in create mode, which the caller must dispose. Shape and size are saved
    /// before the mode opens, so every test starts from the same 0.5 cube whatever the defaults
    /// are.
    /// </summary>
    private static TestApp Editor()
    {
        var app = new TestApp();
        app.Script.TouchSupported = false;
        app.Script.MousePresent = true;
        app.StartEditor(withFirstCube: false);
        app.StepSeconds(0.6f);
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Cube);
        ParametersValuesManager.Instance.SaveStandardSizeInParams(new Vector3(0.5f));
        ToolModeSelector.Instance.SetToolType(ToolModeType.CreateElements, false, false, false, false);
        app.StepSeconds(0.6f);
        return app;
    }

    /// <summary>
    /// Removed elements and duplicates are left out, so a preview, whose elements are duplicates,
    /// does not change this count.
    /// </summary>
    private static List<GeneratedElement> CreationElements() =>
        GeneratedElementsManager.Instance.Elements.Values.Where(e => !e.isRemoved && !e.IsADuplicate).ToList();

    /// <summary>
    /// A two-element model as the catalogue would build it: an opaque red cube 1 wide with a faint green cube
    /// 0.5 wide standing on it; the maker hands back the top element's pivot. Counts how often it ran.
    /// </summary>
    private sealed class TwoCubeModel
    {
        public int Built;
        public readonly List<GeneratedElement> Elements = new();

        /// <summary>
        /// Each run makes two new elements and refills Elements, so only the latest build is in the
        /// list.
        /// </summary>
        public GameObject Make()
        {
            Built++;
            var generator = ObjectGenerator.Instance;
            // The create call takes no colour, so each colour is saved in the parameters just
            // before its cube is made.
            ParametersValuesManager.Instance.SaveColorInParams(OpaqueRed, false);
            generator.CreateGeneratedElement(PrefabType.Cube, Constants.TrunkId, new Vector3(0f, 0.5f, 0f), Quaternion.Identity, new Vector3(1f),
                KinematicType.Fix, false, out var top, checkInstanciationIsOk: false);
            ParametersValuesManager.Instance.SaveColorInParams(FaintGreen, false);
            // Being 0.5 high and centred at 1.25, the child spans 1 to 1.5, right on the lower
            // cube, which spans 0 to 1; the whole model is 1.5 high.
            generator.CreateGeneratedElement(PrefabType.Cube, top.id, new Vector3(0f, 1.25f, 0f), Quaternion.Identity, new Vector3(0.5f),
                KinematicType.Fix, false, out var child, checkInstanciationIsOk: false);
            Elements.Clear();
            Elements.Add(top);
            Elements.Add(child);
            return top.PivotObject;
        }
    }

    [Fact]
    public void A_model_chosen_as_shape_shows_see_through_on_the_interface_layer_follows_the_aim_and_never_counts_as_creation()
    {
        using var app = Editor();
        var model = new TwoCubeModel();
        CreateModeTransparentElementManager.ModelMaker = model.Make;
        var preview = CreateModeTransparentElementManager.Instance;
        int creation = CreationElements().Count;
        int errors = app.Errors.Count;

        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.CreatedModel);
        app.Step();

        Assert.Equal(1, model.Built);
        Assert.True(preview.HasTransparentModel());
        Assert.Equal(PrefabType.CreatedModel, preview.PrefabType);
        // The maker returns only an object, so the preview gets the main element's id by parsing
        // that object's name.
        Assert.Equal(model.Elements[0].id, preview.ModelMainElementId);
        Assert.Same(model.Elements[0].PivotObject, preview.go);
        foreach (var element in model.Elements)
        {
            Assert.True(element.IsADuplicate);
            Assert.Equal(Constants.UIButtonsLayerId, element.PivotObject.Layer);
            Assert.Equal(Constants.UIButtonsLayerId, element.MeshObject.Layer);
        }
        // Alpha at most 0.7: the opaque cube is dimmed, the fainter one keeps its own.
        Assert.Equal(0.7f, ElementSceneObjects.GetDisplayedAlpha(model.Elements[0].MeshObject), 3);
        Assert.Equal(0.4f, ElementSceneObjects.GetDisplayedAlpha(model.Elements[1].MeshObject), 3);
        Assert.Equal(creation, CreationElements().Count);
        // The size the placement uses is the model's box: 1 wide, 1.5 high.
        var size = preview.GetSize();
        Assert.Equal(1f, size.X, 2);
        Assert.Equal(1.5f, size.Y, 2);

        // A model is not snapped to the grid, and a model's preview stands on the floor by its full height.
        var aim = Camera.Main.WorldToScreenPoint(new Vector3(0.3f, 0f, -0.19f));
        // The floor point is turned into screen coordinates first, because the aim is given as a
        // screen position.
        CreateObjectExecutor.UpdateCreationTargetPosition(new Vector2(aim.X, aim.Y));
        app.Step(2);
        // The preview must stand where a real placement would put the model, so the expected
        // position comes from the placement's own calculation.
        Assert.True(preview.GetInstantiationPosition(out var expected));
        var at = preview.GetGoPosition();
        Assert.True(Vector3.Distance(expected, at) < 1e-3f, "preview at " + at + ", placement gives " + expected);
        // Only one decimal is compared: -0.19 rounds to -0.2, so a Z from about -0.25 to -0.15
        // passes.
        Assert.Equal(0.3f, at.X, 1);
        Assert.Equal(-0.19f, at.Z, 1);
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void The_model_preview_is_rebuilt_for_every_model_choice_and_leaving_create_mode_takes_its_elements_out_of_the_store()
    {
        using var app = Editor();
        var model = new TwoCubeModel();
        CreateModeTransparentElementManager.ModelMaker = model.Make;
        var store = GeneratedElementsManager.Instance;
        int errors = app.Errors.Count;

        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.CreatedModel);
        app.Step();
        // A copy is needed, as the second build clears and refills model.Elements.
        var first = model.Elements.ToList();
        // Saving the same type again still counts as a new choice, since another model may be
        // meant by it.
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.CreatedModel);
        app.Step();

        Assert.Equal(2, model.Built);
        Assert.All(first, e => Assert.True(e.isRemoved));
        Assert.All(first, e => Assert.DoesNotContain(e, store.Elements.Values));

        var second = model.Elements.ToList();
        // Leaving create mode with nothing placed: the second build must go as the first did, and
        // the preview forgets its object and main id.
        ToolModeSelector.Instance.SetToolType(ToolModeType.MouseSelection, false, false, false, false);
        app.Step();
        Assert.All(second, e => Assert.True(e.isRemoved));
        Assert.All(second, e => Assert.DoesNotContain(e, store.Elements.Values));
        Assert.Null(CreateModeTransparentElementManager.Instance.go);
        Assert.Equal(Constants.UndefinedId, CreateModeTransparentElementManager.Instance.ModelMainElementId);
        Assert.Empty(app.Errors.Skip(errors));
    }

    [Fact]
    public void A_model_that_cannot_be_built_leaves_create_mode_without_preview_and_logs_why()
    {
        using var app = Editor();
        CreateModeTransparentElementManager.ModelMaker = () => null;
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.CreatedModel);
        app.Step();
        // Two messages are expected, one for the failed build and one for the missing object, and
        // the app keeps running.
        Assert.Null(CreateModeTransparentElementManager.Instance.go);
        Assert.Contains(app.Errors, e => e.Contains("CreateTransparentModel not instantiated"));
        Assert.Contains(app.Errors, e => e.Contains("go is null"));
    }

    [Fact]
    public void An_object_not_named_after_an_element_is_no_model_and_goes_back()
    {
        using var app = Editor();
        // An element's object bears its id as name; this name is no number, so no main id can be
        // read from it.
        var stray = new GameObject("NotAnId");
        CreateModeTransparentElementManager.ModelMaker = () => stray;
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.CreatedModel);
        app.Step();
        Assert.Null(CreateModeTransparentElementManager.Instance.go);
        Assert.Equal(Constants.UndefinedId, CreateModeTransparentElementManager.Instance.ModelMainElementId);
        Assert.Contains(app.Errors, e => e.Contains("CreateTransparentModel parse error for NotAnId"));
        // The refused object is switched off rather than left showing in the scene.
        Assert.False(stray.ActiveSelf);
    }

    // previous, new, size before (x, y, z), size after. The catalogue draws cubes and planes at factor 1 and
    // balls and cylinders at 2, so the cube rule halving or doubling the size keeps the look of the preview.
    [Theory]
    [InlineData(PrefabType.Cube, PrefabType.Ball, 1f, 0.5f, 2f, 1f, 0.5f, 2f)]
    [InlineData(PrefabType.Ball, PrefabType.Cube, 0.5f, 0.25f, 1f, 0.5f, 0.25f, 1f)]
    [InlineData(PrefabType.Cube, PrefabType.Plane, 1f, 0.5f, 2f, 0.02f, 0.5f, 2f)]
    [InlineData(PrefabType.Ball, PrefabType.Plane, 1f, 0.5f, 2f, 0.02f, 0.5f, 2f)]
    [InlineData(PrefabType.Plane, PrefabType.Cylinder, 0.02f, 1f, 3f, 2f, 1f, 3f)]
    [InlineData(PrefabType.Plane, PrefabType.Cube, 0.02f, 1f, 3f, 2f, 1f, 3f)]
    [InlineData(PrefabType.Ball, PrefabType.Cylinder, 0.4f, 0.6f, 0.8f, 0.4f, 0.6f, 0.8f)]
    public void A_shape_change_in_create_mode_converts_the_size_of_the_next_element(PrefabType previous, PrefabType next,
        float x, float y, float z, float ex, float ey, float ez)
    {
        using var app = Editor();
        ParametersValuesManager.Instance.SavePrefabTypeInParams(previous);
        // The change to the previous shape is let through first, so its own conversion cannot
        // touch the size set next.
        app.Step();
        ParametersValuesManager.Instance.GetSizeParameter().UpdateValue(new Vector3(x, y, z));
        // Rows with a plane change X only: a ball of (1, 0.5, 2) becomes a plane of (0.02, 0.5,
        // 2), and a plane of (0.02, 1, 3) a cylinder of (2, 1, 3). The other rows keep all three
        // values.
        ParametersValuesManager.Instance.SavePrefabTypeInParams(next);
        app.Step();

        var size = ParametersValuesManager.Instance.GetSizeParameter().Value;
        Assert.Equal(ex, size.X, 4);
        Assert.Equal(ey, size.Y, 4);
        Assert.Equal(ez, size.Z, 4);
        Assert.Equal(next, CreateModeTransparentElementManager.Instance.PrefabType);
    }

    [Theory]
    [InlineData(PrefabType.HalfBall)]
    [InlineData(PrefabType.RoofSolid)]
    public void The_catalogue_factors_of_both_shapes_scale_the_size(PrefabType next)
    {
        using var app = Editor();
        ParametersValuesManager.Instance.SavePrefabTypeInParams(PrefabType.Ball);
        var start = new Vector3(0.4f, 0.6f, 0.8f);
        // ComputeNewSize takes only the two types, so the size it converts must already be stored.
        ParametersValuesManager.Instance.GetSizeParameter().UpdateValue(start);
        var ball = PrefabsManager.Instance.GetPrefab(PrefabType.Ball);
        var shape = PrefabsManager.Instance.GetPrefab(next);
        // The ball's factors are divided out, then those of the next shape applied: with products
        // of 2 and 1, for example, 0.4 would become 0.2. The comparison is exact, so the order of
        // operations matters.
        var expected = start / (ball.Scale * ball.InPanelSize) * (shape.Scale * shape.InPanelSize);

        Assert.Equal(expected, ConversionSizeComputer.ComputeNewSize(PrefabType.Ball, next));
    }

    [Fact]
    public void A_tap_takes_the_create_press_and_the_first_frame_without_a_press_releases_it()
    {
        using var app = Editor();
        Assert.True(CreateObjectExecutor.readyToCreate);
        app.Press(new Vector2(640f, 300f));
        app.Release();
        // The release frame ended the tap; nothing is pressed any more from the next frame on.
        app.Step();
        Assert.True(CreateObjectExecutor.readyToCreate);

        // Called directly, with no press behind it, Execute clears the flag; the next frame sees
        // nothing pressed and sets it.
        new CreateObjectExecutor().Execute(new Vector2(640f, 300f));
        Assert.False(CreateObjectExecutor.readyToCreate);
        app.Step();
        Assert.True(CreateObjectExecutor.readyToCreate);
    }
}
