using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;

namespace Plinthos.Model;

/// <summary>Pushes its own object: while <see cref="UseForce"/> is on, <see cref="Force"/> × the frame's duration each frame.</summary>
public class ForceMB : BaseBehaviour
{
    public bool UseForce;
    public Vector3 Force;
    private Rigidbody body;

    protected override void Update()
    {
        if (!UseForce) return;
        if (body == null || body.IsDestroyed)
        {
            body = KinematicHelpers.GetOrAddRigidBody(GameObject);
            body.IsKinematic = false;
        }
        body.AddForce(Force * Time.DeltaTime);
    }
}
