using System.Numerics;
using Plinthos.Engine.Physics;
using static Plinthos.Tests.Model.ModelFixture;

namespace Plinthos.Tests.Play;

[Collection("App")]
public class PhysicsSetUpTests
{
    [Theory]
    [InlineData(KinematicType.Gravity, true)]
    [InlineData(KinematicType.Fix, false)]
    public void A_moving_model_falls_and_lands_on_the_floor_and_a_fixed_one_stays(KinematicType type, bool falls)
    {
        using var app = StartedApp();
        var model = Add(1, position: new Vector3(0f, 3f, 0f), size: new Vector3(1f, 2f, 1f));
        Add(2, 1, position: new Vector3(0f, 3f, 1f), size: new Vector3(1f, 1f, 1f));

        model.ParametersUpdater.SetKinematic(type);
        var body = model.PivotObject.GetComponent<Rigidbody>();
        // 1.25 per unit of 0.8 × the boxes' summed volume: (2 + 1) × 0.8 × 1.25.
        Assert.Equal(3f, body.Mass, 4);
        Assert.Equal(!falls, body.IsKinematic);
        Assert.Equal(falls, body.UseGravity);

        app.StepSeconds(3f);
        float y = model.PivotObject.Transform.Position.Y;
        if (falls)
        {
            // Resting on the floor, not through it.
            Assert.InRange(y, 0.8f, 1.2f);
            Assert.True(body.Velocity.Length() < 0.1f);
        }
        else Assert.Equal(3f, y, 4);
    }
}
