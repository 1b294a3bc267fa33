/*
 * Turns a bullet type into a fresh bullet, whose flying object and target the caller sets before
 * the flight starts.
 */
using Plinthos.Engine.Core;

namespace Plinthos.UI.Bullets;

/// <summary>Makes the bullet kind of a type.</summary>
public static class BulletFactory
{
    public static Bullet CreateBullet(BulletType bulletType)
    {
        switch (bulletType)
        {
            case BulletType.Delete: return new DeleterBullet();
            case BulletType.Paint: return new PainterBullet();
            case BulletType.Instantiate: return new InstantiatorBullet();
            // An unlisted type is logged and still gets a DeleterBullet, so the result is never
            // null.
            default:
                Log.Error("Undefined for " + bulletType);
                return new DeleterBullet();
        }
    }
}
