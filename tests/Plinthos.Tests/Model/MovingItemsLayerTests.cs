/*
 * Casts the same ray twice through two cubes lined up behind each other, the nearer one set
 * walking, to show that walking elements can be left out of a hit. The walker is skipped by way of
 * its layer, so the test ends by checking that both of its scene objects are back on the element
 * layer.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Play;

namespace Plinthos.Tests.Model;

public class MovingItemsLayerTests
{
    [Fact]
    public void A_ray_that_skips_walking_items_hits_what_lies_behind_one_and_the_walker_is_back_on_its_layer_after()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var camera = MainCameraMover.Instance.MainCamera.Transform.Position;
        var ahead = new Vector3(0f, 0.5f, 0f);
        var direction = Vector3.Normalize(ahead - camera);
        var walker = TestApp.Place(camera + direction * 4f, new Vector3(0.6f), Quaternion.Identity);
        var behind = TestApp.Place(camera + direction * 8f, new Vector3(0.6f), Quaternion.Identity);
        Assert.NotNull(NavMeshAgentsManager.Instance.SetAutomaticOn(walker));
        var layers = LayersManager.Instance;
        // The list of moving elements is computed on request, so this comes after automatic
        // walking is switched on.
        layers.ComputeMovingElements();
        Assert.Equal(new[] { walker }, layers.movingElements);

        var point = TestApp.ScreenPointOf(walker.Position.RealCenterWorldPosition);
        int mask = 1 << Constants.GeneratedElementLayerId;
        // With the flag false the walker at 4 units is hit; with true the ray reaches the cube at
        // 8.
        Assert.True(layers.ExecuteWithoutMovingElementLayer(point, mask, false, out var hit));
        Assert.Same(walker.MeshObject, hit.Collider.GameObject);
        Assert.True(layers.ExecuteWithoutMovingElementLayer(point, mask, true, out hit));
        Assert.Same(behind.MeshObject, hit.Collider.GameObject);

        Assert.Equal(Constants.GeneratedElementLayerId, walker.PivotObject.Layer);
        Assert.Equal(Constants.GeneratedElementLayerId, walker.MeshObject.Layer);
        Assert.Empty(app.Errors);
    }
}
