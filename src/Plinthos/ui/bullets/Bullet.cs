using Plinthos.Engine.Core;
using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.UI.Bullets;

/// <summary>One flight from beside the camera to a world point.</summary>
public abstract class Bullet
{
    private static readonly AppStatic<int> counter = new(0);

    protected Bullet(BulletType bulletType, PrefabType prefabType)
    {
        counter.Value++;
        Name = counter.Value.ToString(CultureInfo.InvariantCulture);
        BulletType = bulletType;
        this.prefabType = prefabType;
    }

    /// <summary>How many bullets were made since the app started.</summary>
    public static int count => counter.Value;

    /// <summary>The running number of this bullet, as text.</summary>
    public string Name { get; }

    public BulletType BulletType { get; }

    /// <summary>The shape of the flying object.</summary>
    public readonly PrefabType prefabType;

    /// <summary>The flying object.</summary>
    public GameObject instantiatedBall;

    /// <summary>Where the flight ends, world space.</summary>
    public Vector3 TargetPosition;

    /// <summary>Where the flight starts, world space.</summary>
    public Vector3 StartPosition;

    /// <summary>The touched element, or null.</summary>
    public GeneratedElement Target;

    /// <summary>The ray hit of the touch; all zero when there was none.</summary>
    public RaycastHit Hit;

    public override string ToString() =>
        "Bullet " + BulletType + " prefab: " + prefabType + " name: " + (instantiatedBall?.Name ?? "none") + " target: " + TargetPosition;

    /// <summary>What happens on arrival.</summary>
    public virtual void End() { }

    public Vector3 GetBulletDirection() => TargetPosition - StartPosition;
}
