using Plinthos.Parameters;

namespace Plinthos.UI.Bullets;

/// <summary>The throw of a newly created element: the element's own pivot object flies.</summary>
public sealed class InstantiatorBullet : Bullet
{
    public InstantiatorBullet() : base(BulletType.Instantiate, PrefabType.Ball) { }
}
