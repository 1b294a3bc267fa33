/*
 * Runs the shape gallery in a test app and checks the elements it generated: one per shape, drawn
 * with the shape's own mesh, at the expected world size and not below the floor.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Parameters.Shapes;

namespace Plinthos.Tests.Shapes;

/// <summary>The gallery check: one real element of every shape with a mesh, each drawn with its own mesh at the size it is shown at.</summary>
public class ShapeGalleryTests
{
    [Fact]
    public void The_gallery_makes_one_element_of_every_shape_with_its_mesh_at_its_shown_size()
    {
        using var app = new TestApp();
        app.Step();
        var gallery = ShapeGallery.Show();
        // The elements are read only after the gallery's start delay, with 0.2 seconds to spare;
        // before that the count could not be relied on.
        app.StepSeconds(ShapeGallery.StartDelay + 0.2f);
        Assert.Equal(100, gallery.ElementIds.Count);
        var shapes = gallery.ElementIds.Select(id => GeneratedElementsManager.Instance.GetElement(id, false)).ToList();
        Assert.Equal(shapes.Count, shapes.Select(e => e.PrefabType).Distinct().Count());
        foreach (var element in shapes)
        {
            var prefab = PrefabsManager.Instance.GetPrefab(element.PrefabType);
            var renderer = element.MeshObject.GetComponent<MeshRenderer>();
            Assert.Same(ShapeIcons.MeshOf(prefab), renderer.Mesh);
            var size = renderer.WorldBounds.Size;
            var expected = ShapeGallery.WorldSize(prefab);
            Assert.True(Vector3.Distance(expected, size) < 1e-3f, element.PrefabType + ": " + size + " instead of " + expected);
            // The floor is at height 0. A millimetre of tolerance absorbs rounding, so a lowest
            // point of -0.0005 passes and -0.002 fails.
            Assert.True(renderer.WorldBounds.Min.Y > -1e-3f, element.PrefabType + " is under the floor");
        }
    }
}
