using Plinthos.Parameters;

namespace Plinthos.UI.Bullets;

/// <summary>The paint ball; the colour is given by its end action.</summary>
public sealed class PainterBullet : Bullet
{
    public PainterBullet() : base(BulletType.Paint, PrefabType.Ball) { }
}
