/*
 * Checks three small movers in a started editor: the exploded view of placed elements, the rotor
 * and the waving mesh. Each test starts its own app without the first cube, so only the elements
 * it places itself count towards the result. The exploded view acts at the call, while the two
 * components act when app.Step runs a frame.
 */
using System.Numerics;
using Plinthos.Engine.Rendering;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;
using Plinthos.UI.Meshes;

namespace Plinthos.Tests.Play;

public class SmallMoversTests
{
    /// <summary>
    /// The elements stand 2 to either side of x = 0, so the expected distance is 2 * (1 + amount):
    /// 0 leaves them in place, -0.5 halves the distance to 1, and -1 brings both to the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(-0.5f, 1f)]
    public void The_exploded_view_scales_each_element_s_distance_from_the_common_centre(float amount, float distance)
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var left = TestApp.Place(new Vector3(-2f, 1f, 0f), Vector3.One, Quaternion.Identity);
        var right = TestApp.Place(new Vector3(2f, 1f, 0f), Vector3.One, Quaternion.Identity);
        GameSceneButtonsMB.Current.ExtendObject(amount);
        Assert.Equal(-distance, left.PivotObject.Transform.Position.X, 3);
        Assert.Equal(distance, right.PivotObject.Transform.Position.X, 3);
        // Only the objects move: the stored places stay.
        Assert.Equal(-2f, left.Position.RealCenterWorldPosition.X, 3);
    }

    [Fact]
    public void A_single_element_stays_and_a_rotor_turns_its_object_a_quarter_every_frame()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var only = TestApp.Place(new Vector3(3f, 1f, 0f), Vector3.One, Quaternion.Identity);
        // One element is its own common centre, so there is no distance to scale.
        ExtenderAnimator.Instance.ExtendEveryElement(1f);
        Assert.Equal(3f, only.PivotObject.Transform.Position.X, 3);

        var go = new Engine.Scene.GameObject("Rotor", app.Scene);
        go.AddComponent<RotorMB>().Angle = new Vector3(0f, 90f, 0f);
        app.Step();
        Assert.Equal(90f, go.Transform.EulerAngles.Y, 1);
        app.Step();
        Assert.Equal(180f, go.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_waving_mesh_is_coloured_by_height_and_the_shared_shape_stays_untouched()
    {
        using var app = new TestApp().StartEditor(withFirstCube: false);
        var shared = new Mesh("Flat");
        // Red is 1 - height and green is height, so 0.5 gives an even mix; height 2 gives the same
        // green as 1 would, which shows the clamp.
        shared.SetData(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0.5f, 0f), new Vector3(0f, 2f, 1f) }, new[] { 0, 1, 2 },
            new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero });
        var go = new Engine.Scene.GameObject("Waving", app.Scene);
        go.AddComponent<MeshRenderer>().Mesh = shared;
        go.AddComponent<Waver>();
        app.Step();
        var mesh = go.GetComponent<MeshRenderer>().Mesh;
        Assert.NotSame(shared, mesh);
        var colors = mesh.Colors;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), colors[0]);
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 1f), colors[1]);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), colors[2]);
        Assert.Empty(shared.Colors);
    }
}
