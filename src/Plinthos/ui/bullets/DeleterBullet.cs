using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Parameters;

namespace Plinthos.UI.Bullets;

/// <summary>The bullet that knocks the element it deleted.</summary>
public sealed class DeleterBullet : Bullet
{
    public DeleterBullet() : base(BulletType.Delete, PrefabType.PyraCube_1_5) { }

    /// <summary>Pushes the hit element along the flight, at the hit point, when it has a rigid body.</summary>
    public override void End()
    {
        // An element brought back (or fixed) while the bullet flew is no longer falling: the push is not for it.
        if (Target == null || !(Target.isGettingRemoved || Target.isRemoved) || Target.KinematicType is KinematicType.Fix or KinematicType.Undefined) return;
        var pivot = Target.PivotObject;
        if (pivot == null)
        {
            Log.Error("Unexpected null GO1");
            return;
        }
        var body = pivot.GetComponent<Rigidbody>();
        if (body == null) return;
        body.IsKinematic = false;
        float force = EditorState.Editor?.BulletForce ?? IEditorScreen.DefaultBulletForce;
        body.AddForceAtPosition(force * GetBulletDirection(), Hit.Point, ForceMode.Impulse);
    }
}
