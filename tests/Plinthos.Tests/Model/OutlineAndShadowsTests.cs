/*
 * Reads outlines and shadows from the materials, renderers and render settings instead of from
 * drawn pixels. Elements are placed in a running editor, then selected, moved between layers or
 * given a category, and the resulting flags are compared. Shadow casting is decided by SkipShadow
 * and carried to the renderers by UpdateShadows, so tests that change a category call the latter
 * before looking. Two static flags override the category rule and have to be cleared again after
 * use.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Menus;
using Plinthos.Model;

namespace Plinthos.Tests.Model;

/// <summary>What the window draws of a selection's outline and of shadows is decided here: the materials and the render settings.</summary>
public class OutlineAndShadowsTests
{
    /// <summary>
    /// Takes in inactive renderers and every material slot, so a part left outlined cannot go
    /// unnoticed because it is hidden.
    /// </summary>
    private static IEnumerable<Material> Materials(GeneratedElement e) =>
        e.MeshObject.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.Materials);

    [Fact]
    public void A_selected_element_is_outlined_in_its_complementary_colour_until_it_is_deselected()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var a = TestApp.Place(new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        var b = TestApp.Place(new Vector3(1f, 0.25f, 0f), new Vector3(0.5f), Quaternion.Identity);
        // Steps the app before reading the materials; the same is done after selecting and after
        // deselecting.
        app.Step();
        Assert.All(Materials(a).Concat(Materials(b)), m => Assert.False(m.DrawsOutline));

        SelectedElements.Instance.SelectElement(a.id, true, true, "test");
        app.Step();
        // The alpha is forced to 1 because the outline colour is compared whole, alpha included.
        var expected = Plinthos.Core.ColorHelpers.ComputeComplementaryColor(a.Color).WithAlpha(1f);
        Assert.All(Materials(a), m =>
        {
            Assert.True(m.DrawsOutline);
            Assert.Equal(expected, m.OutlineColor);
            // The width is 0.1815 although the cube is scaled to 0.5 on each axis: the element's
            // scale does not enter it.
            Assert.Equal(0.55f * 0.33f, m.OutlineWidth, 4);
        });
        Assert.All(Materials(b), m => Assert.False(m.DrawsOutline));

        SelectedElements.Instance.DeselectSelectedElements(true);
        app.Step();
        Assert.All(Materials(a), m => Assert.False(m.DrawsOutline));
    }

    /// <summary>
    /// The last three rows start from the same colour and differ only in kind, so the kind alone
    /// accounts for their different results. Components may exceed 1, as the 2 for Parent does. The
    /// first row has equal red, green and blue and gets a fixed yellow. Alpha is left out of the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData(HighlightType.Selected, 0.5f, 0.5f, 0.5f, 1f, 0.922f, 0.016f)]
    [InlineData(HighlightType.Parent, 0f, 0.62f, 0.76f, 0.7f, 2f, 1f)]
    [InlineData(HighlightType.Child, 0f, 0.62f, 0.76f, 0.5f, 0f, 1f)]
    [InlineData(HighlightType.Duplicated, 0f, 0.62f, 0.76f, 0f, 1f, 1f)]
    public void Outline_colours_by_kind_and_a_grey_selection_takes_the_selection_yellow(HighlightType kind, float r, float g, float b,
        float er, float eg, float eb)
    {
        var c = GeneratedElementHighlighter.GetOutlineColor(kind, new Color(r, g, b, 1f));
        Assert.Equal(new Vector3(er, eg, eb), new Vector3(c.R, c.G, c.B));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Shadows_are_drawn_at_medium_and_high_quality_and_not_at_low(int level, bool shadows)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var settings = new Engine.Scene.GameObject("Settings", Engine.Scene.SceneGraph.Current).AddComponent<SettingsScene>();
        // The level is used directly as a QualityIndex, and the shadow switch is a global render
        // setting, so it is read from RenderSettings and not from the scene object.
        settings.InitQuality(level);
        Assert.Equal((QualityIndex)level, settings.Quality);
        Assert.Equal(shadows, RenderSettings.Shadows);
    }

    [Fact]
    public void The_key_light_casts_shadows_and_the_floor_and_the_handles_do_not()
    {
        using var app = new TestApp().StartEditor();
        var scene = Engine.Scene.SceneGraph.Current;
        var lights = scene.FindObjectsOfType<Light>(true).ToList();
        // One enabled light with a shadow mode and a strength above 0 is enough; other lights may
        // cast none.
        Assert.Contains(lights, l => l.Shadows != LightShadows.None && l.Enabled && l.ShadowStrength > 0f);
        Assert.True(RenderSettings.Shadows);
        // Single also requires that the fresh editor holds exactly one element that is not
        // removed.
        var cube = GeneratedElementsManager.Instance.Elements.Values.Single(e => !e.isRemoved);
        Assert.All(cube.MeshObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.CastShadows && r.ReceiveShadows));
        Assert.False(scene.FindObjectsOfType<MeshRenderer>(true).First(r => r.GameObject.Name.Contains("Ground")).CastShadows);
    }

    /// <summary>
    /// The two Undefined rows differ only in the parent: under a building the element loses its
    /// shadow, on its own it keeps it. Floors and walls lose theirs even without a building above
    /// them.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.Floors, false, false)]
    [InlineData(CategoryType.Walls, false, false)]
    [InlineData(CategoryType.Undefined, true, false)]
    [InlineData(CategoryType.Undefined, false, true)]
    public void Floors_walls_and_parts_of_buildings_cast_no_shadow(CategoryType category, bool underABuilding, bool casts)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        int parentId = 0;
        if (underABuilding)
        {
            var house = TestApp.Place(new Vector3(0f, 1f, 0f), Vector3.One, Quaternion.Identity);
            house.CategoryType = CategoryType.Buildings;
            parentId = house.id;
        }
        var e = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity, parentId: parentId);
        e.CategoryType = category;
        // The category was changed after placing, so the renderers have to be brought up to date
        // before their flags are read.
        e.UpdateShadows();
        Assert.Equal(casts, e.SkipShadow() == false);
        Assert.All(e.MeshObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(casts, r.CastShadows));
        // An element the store does not know casts none, and says so once.
        var stranger = new GeneratedElement { id = 4242 };
        Assert.True(stranger.SkipShadow());
        // The second call gives the same answer but adds no message, which keeps a check made
        // repeatedly from flooding the log.
        Assert.True(stranger.SkipShadow());
        Assert.Single(app.Errors, m => m.StartsWith("Error in _errorWasSent_SkipShadow: Unexpected element 4242 does not exist"));
    }

    /// <summary>
    /// These categories cast no shadow in the test above. Here one of two static flags is raised,
    /// chosen by the text in the second column, and it wins over the category.
    /// </summary>
    [Theory]
    [InlineData(CategoryType.Floors, "guide")]
    [InlineData(CategoryType.Walls, "guide")]
    [InlineData(CategoryType.Buildings, "guide")]
    [InlineData(CategoryType.Walls, "lesson loading")]
    public void The_user_guide_model_and_a_lesson_s_first_state_cast_shadows_whatever_their_category(CategoryType category, string where)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        // The flag has to be up before UpdateShadows runs, since that call fixes what the
        // renderers do.
        if (where == "guide") GeneratedElementsManager.UserGuideModelShown = true;
        else Plinthos.Help.AnimationInitializer.IsLoadingInitialState = true;
        try
        {
            var e = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
            e.CategoryType = category;
            e.UpdateShadows();
            Assert.False(e.SkipShadow());
            Assert.All(e.MeshObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.CastShadows));
        }
        finally
        {
            // Both flags are static and outlive the app, so they are cleared even when an
            // assertion fails; otherwise later tests would see shadows on walls and floors.
            GeneratedElementsManager.UserGuideModelShown = false;
            Plinthos.Help.AnimationInitializer.IsLoadingInitialState = false;
        }
    }

    [Fact]
    public void An_element_counts_as_shown_on_the_element_guide_and_moving_layers_only()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var e = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        Assert.True(e.IsVisibleLayer());
        e.SetLayerToHiddenLayer();
        Assert.False(e.IsVisibleLayer());
        Assert.Equal(Constants.HiddenGeneratedElementLayerId, e.MeshObject.Layer);
        // The specific layer counts as not shown, just like the hidden one, while the moving layer
        // below counts as shown.
        e.SetLayerToSpecific();
        Assert.False(e.IsVisibleLayer());
        e.SetLayerToMovingGeneratedElements();
        Assert.True(e.IsVisibleLayer());
        e.SetLayerToGeneratedElements();
        // The pivot and the mesh are separate scene objects, and both have to return to the
        // element layer.
        Assert.Equal((Constants.GeneratedElementLayerId, Constants.GeneratedElementLayerId), (e.PivotObject.Layer, e.MeshObject.Layer));
        Assert.False(e.IsAutoHidable());
        e.CategoryType = CategoryType.Walls;
        Assert.True(e.IsAutoHidable());
    }

    [Fact]
    public void Category_questions_of_an_element()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var body = TestApp.Place(new Vector3(0f, 0.5f, 0f), Vector3.One, Quaternion.Identity);
        var head = TestApp.Place(new Vector3(0f, 1.5f, 0f), Vector3.One, Quaternion.Identity, parentId: body.id);
        head.CategoryType = CategoryType.Heads;
        Assert.True(head.IsHead(false));
        Assert.False(body.IsHead(false));
        // With true the question extends to what lies below: the body is no head itself but has
        // one as a child.
        Assert.True(body.IsHead(true));
        body.CategoryType = CategoryType.LeftUpperLeg;
        // One category answers several questions at once: a left upper leg is a limb and a left
        // leg, but not a right arm.
        Assert.True(body.IsLegOrArm() && body.IsLeftLeg() && !body.IsRightArm());
        body.SetIsAnimating();
        Assert.True(body.isAnimating);
        body.ResetIsAnimating();
        Assert.False(body.isAnimating);
    }
}
