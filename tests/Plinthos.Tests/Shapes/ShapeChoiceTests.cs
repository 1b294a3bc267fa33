/*
 * Tests how a shape becomes the current one, where the open panel reports it on screen, and
 * whether the stored icons match the meshes. The first two tests save shapes through
 * PrefabsHelpers and compare the parameter's value object by reference, which tells a skipped save
 * from a new value holding the same shape. The third compares the panel's normalised position with
 * one worked out from the panel's own camera. The last redraws the icons and measures how far the
 * stored pictures differ. Each test makes its own TestApp first, because the managers are reached
 * through static instances.
 */
using System.Numerics;
using Plinthos.Commands;
using Plinthos.Commands.Creation;
using Plinthos.Engine.Device;
using Plinthos.Engine.Rendering;
using Plinthos.Frame;
using Plinthos.Frame.Scene;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Panel;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Tests.Shapes;

/// <summary>Making a shape current, where the panel shows it, and the shape icons drawn from the meshes.</summary>
public class ShapeChoiceTests
{
    private static PrefabParameter ShapeParameter => (PrefabParameter)ParametersValuesManager.Instance.GetParameter(ParameterType.Prefab);

    /// <summary>
    /// Saving Cube over Cube must leave the same value object in place, while saving CreatedModel
    /// twice must give two different objects. Assert.Same and NotSame are needed here, since
    /// comparing PrefabType alone would look equal in both cases.
    /// </summary>
    [Fact]
    public void A_shape_already_current_stores_no_new_value_but_the_model_shape_always_does()
    {
        using var app = new TestApp();
        app.Step();
        PrefabsHelpers.InitToDefaultPrefab();
        Assert.Equal(PrefabType.Cube, ParametersValuesManager.Instance.GetCurrentPrefabType());
        var value = ShapeParameter.Value;
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, true, true);
        Assert.Same(value, ShapeParameter.Value);

        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cylinder, false, false, true, true);
        Assert.Equal(PrefabType.Cylinder, ShapeParameter.Value.PrefabType);
        Assert.NotSame(value, ShapeParameter.Value);

        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.CreatedModel, false, false, false, true);
        var model = ShapeParameter.Value;
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.CreatedModel, false, false, false, true);
        Assert.NotSame(model, ShapeParameter.Value);
        Assert.Equal(PrefabType.CreatedModel, ShapeParameter.Value.PrefabType);

        Assert.Equal("Unexpected prefabType Undefined",
            Assert.Throws<Exception>(() => PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Undefined, false, false, false, true)).Message);
    }

    [Fact]
    public void A_selected_element_of_another_shape_makes_even_the_current_shape_a_new_value()
    {
        // With nothing selected, saving the current shape is skipped. A selected Ball must lift
        // that skip, because the save then concerns an element whose shape differs from the one
        // saved.
        using var app = new TestApp();
        app.Step();
        ParameterSetter<Color>.DeactivateRandomColor();
        int id = ShapeElements.Make(PrefabType.Ball, 0, Vector3.Zero, new Vector3(0.5f));
        SelectedElements.Instance.SelectElement(id, true, false, "test");
        Assert.Equal(PrefabType.Ball, PrefabsHelpers.GetSelectedPrefabType());
        var value = ShapeParameter.Value;
        PrefabsHelpers.SavePrefabTypeInParams(PrefabType.Cube, false, false, false, true);
        Assert.NotSame(value, ShapeParameter.Value);
        SelectedElements.Instance.DeselectSelectedElements(true);
        Assert.Equal(PrefabType.Undefined, PrefabsHelpers.GetSelectedPrefabType());
    }

    [Fact]
    public void The_panel_tells_where_a_shape_is_on_screen()
    {
        using var app = new TestApp();
        app.StartEditor(withFirstCube: false);
        ScenesManager.Instance.Show3DShapes(true);
        app.Step(2);
        Assert.True(PrefabsManager.Instance.GetShapeNormalizedPosition(PrefabType.Cylinder, out var p));
        var camera = app.Object(ShapesPanelBuilder.OverviewName).GetComponent<ShapesCameraDragger>().ShapesCamera;
        // The expected point comes from projecting the preview's world position and dividing the
        // pixels by the screen size. The tolerance of 0.001 is a share of the screen, about 1.3
        // pixels on a width of 1280.
        var screen = camera.WorldToScreenPoint(PrefabsManager.Instance.GetShapeGO(PrefabType.Cylinder).Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(screen.X / Screen.Width, screen.Y / Screen.Height), p) < 1e-3f, p + " vs " + screen);
        // An open panel is not enough to get a position: Capsule answers false here, so callers
        // must check the result before using the point.
        Assert.False(PrefabsManager.Instance.GetShapeNormalizedPosition(PrefabType.Capsule, out _));
    }

    [Fact]
    public void Every_shape_with_a_mesh_has_its_icon_and_the_icons_match_the_meshes()
    {
        using var app = new TestApp();
        var shapes = PrefabsManager.Instance.Shapes.Values.Where(s => ShapeIcons.MeshOf(s) != null).ToList();
        Assert.Equal(100, shapes.Count);
        foreach (var prefab in shapes)
        {
            var bytes = PackagedResources.ReadBytes(ShapeIcons.IconPath(prefab.PrefabType));
            Assert.True(bytes != null, "no icon for " + prefab.PrefabType);
            var stored = new Texture2D(1, 1);
            Assert.True(stored.LoadImage(bytes));
            Assert.Equal((ShapeIcons.IconSize, ShapeIcons.IconSize), (stored.Width, stored.Height));
            var drawn = IconGen.ShapeIconRasteriser.Render(prefab);
            var a = stored.RawData;
            var b = drawn.RawData;
            double difference = 0;
            int covered = 0;
            // Sums the difference over every colour and alpha value; divided by the length, the
            // average must stay under one level out of 255.
            for (int i = 0; i < a.Length; i++) difference += Math.Abs(a[i] - b[i]);
            // Alpha is the fourth value of a pixel, so the loop starts at 3 and steps by 4. More
            // than one percent of the pixels must be over half opaque: a 64 by 64 icon has 4096
            // pixels and would need at least 41. This catches a blank icon that equals an equally
            // blank drawing.
            for (int i = 3; i < a.Length; i += 4) if (a[i] > 128) covered++;
            Assert.True(difference / a.Length < 1.0, prefab.PrefabType + ": the icon is not the one its mesh draws now (run tools/IconGen)");
            Assert.True(covered > a.Length / 4 / 100, prefab.PrefabType + ": the icon is nearly empty");
        }
    }
}
