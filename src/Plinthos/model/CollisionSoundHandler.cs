using Plinthos.Engine.Physics;

namespace Plinthos.Model;

/// <summary>On the pivot of an element that physics moves: every contact it begins makes the collision sound where it is.</summary>
public class CollisionSoundHandler : BaseBehaviour
{
    protected override void OnCollisionEnter(Collision collision) => ModelEvents.RaiseCollisionStarted(Transform.Position);
}
