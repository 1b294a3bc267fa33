using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.InputSystem;
using Plinthos.UI.Bullets;
using Plinthos.UI;

namespace Plinthos.Tools.Touch;

/// <summary>A delete tap: deletes the touched element with a bullet, or throws the bullet at empty space.</summary>
public sealed class ShootBulletOnNothingOnShortClickExecutor : IVector2Executor
{
    public void Execute(Vector2 click2D)
    {
        InGameUIHandler.Instance.InitialCommonCode();
        NavigationSwitcher.Instance.SetFirstSecondsDone();
        ShooterManager.Shoot(click2D, BulletType.Delete);
    }
}
