using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands.Update;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.UI.Messages;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools;
using Plinthos.UI.Sounds;

namespace Plinthos.UI.Bullets;

/// <summary>
/// The entry point of the thrown feedback of deleting, painting and line creation. The flights themselves run
/// on the scene's <see cref="ShooterManagerMB"/>.
/// </summary>
public sealed class ShooterManager
{
    /// <summary>How far in front of the camera a throw into the sky lands.</summary>
    public const float DistanceWhenNothingTouched = 40f;

    private static readonly AppStatic<ShooterManager> instanceSlot = new();
    private static ShooterManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ShooterManager Instance => instance ??= new ShooterManager();

    private ShooterManager()
    {
        CreationLog.Singleton(this);
        ShooterManagerMB = SceneGraph.Current?.FindObjectsOfType<ShooterManagerMB>(true).FirstOrDefault();
        if (ShooterManagerMB == null) Log.Error("ShooterManagerMB not found");
    }

    /// <summary>The component that owns the flights.</summary>
    public ShooterManagerMB ShooterManagerMB { get; }

    /// <summary>
    /// A tap of the delete or paint tool. A delete tap on an element deletes it as one undoable command and
    /// throws a bullet at it; a paint tap on an element does nothing here (the paint command throws its own
    /// ball); a tap on nothing throws the bullet at the floor or into the sky.
    /// </summary>
    public static void Shoot(Vector2 click2D, BulletType bulletType)
    {
        // A walking model pressed by the finger is aimed at where it has walked to since.
        click2D = PressedWalkingElement.Aim(click2D);
        MouseModeDragActionDetector.Instance.GetContactPosition(click2D, out var touchedElements, out bool isOnElement, out bool floorFirst,
            out var contact, out var hit);
        var target = contact;
        if (!isOnElement && !floorFirst) target = PointInFrontOfTheCamera(click2D);
        if (Vector3Helpers.IsNan(target)) Log.Error("worldPosition is Nan: " + target);
        if (isOnElement)
        {
            var touched = touchedElements.FirstOrDefault();
            if (touched == null)
            {
                Log.Error("Unexpected no touchedElement");
                return;
            }
            switch (bulletType)
            {
                case BulletType.Paint:
                    return;
                case BulletType.Delete:
                    UpdateOnTouchFactory.Instance.DeleteExecuteAndSave(click2D);
                    ShootBulletForDelete(target, null, touched, hit);
                    return;
                default:
                    Log.Error("Undefined for " + bulletType);
                    return;
            }
        }
        ShootOnNothing(bulletType, target, false, null, default);
    }

    /// <summary>The point under the finger at <see cref="DistanceWhenNothingTouched"/> from the camera.</summary>
    public static Vector3 PointInFrontOfTheCamera(Vector2 click2D)
    {
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return new Vector3(float.NaN);
        return camera.ScreenPointToRay(click2D).GetPoint(DistanceWhenNothingTouched);
    }

    /// <summary>Throws a bullet of the type at a world point as a pure visual effect.</summary>
    public static void ShootOnNothing(BulletType bulletType, Vector3 worldPosition, bool wasOnAnElement, GeneratedElement touchedElement, RaycastHit hit)
    {
        switch (bulletType)
        {
            case BulletType.Paint:
                ShootBulletForPaint(worldPosition, () => SoundsController.Instance.PlaySound(SoundType3D.PaintImpact, worldPosition, 1f), touchedElement, hit);
                break;
            case BulletType.Delete:
                ShootBulletForDelete(worldPosition, null, touchedElement, hit);
                break;
        }
    }

    /// <summary>One black delete bullet.</summary>
    public static Bullet ShootBulletForDelete(Vector3 target, ZeroArgumentDelegate endAction, GeneratedElement touchedElement, RaycastHit hit) =>
        Instance.StartBulletAnimation(BulletType.Delete, target, endAction, Color.Black, null, touchedElement, hit);

    /// <summary>One paint ball in the colour parameter's colour; the end action runs when it arrives.</summary>
    public static Bullet ShootBulletForPaint(Vector3 target, ZeroArgumentDelegate endAction, GeneratedElement touchedElement, RaycastHit hit)
    {
        var bullet = Instance.StartBulletAnimation(BulletType.Paint, target, endAction, ParametersValuesManager.Instance.GetColorValue(), null,
            touchedElement, hit);
        ColorPickersManager.Instance.UpdateRandomColorIfNeeded();
        return bullet;
    }

    /// <summary>The throw of an element made along a line: its own pivot object flies to its place.</summary>
    public static Bullet ShootInstantiatedElement(Vector3 worldPosition, ZeroArgumentDelegate endAction, GameObject instantiatedGO)
    {
        if (instantiatedGO == null)
        {
            Log.Error("instantiatedGO is null");
            return null;
        }
        return Instance.StartBulletAnimation(BulletType.Instantiate, worldPosition, endAction, ParametersValuesManager.Instance.GetColorValue(),
            instantiatedGO, null, default);
    }

    /// <summary>Checks the target and hands the flight to the component.</summary>
    public Bullet StartBulletAnimation(BulletType bulletType, Vector3 target, ZeroArgumentDelegate endAction, Color color, GameObject reusedObject,
        GeneratedElement touchedElement, RaycastHit hit)
    {
        if (Vector3Helpers.IsNan(target))
        {
            Log.Error("element position is Nan " + target);
            return null;
        }
        if (ShooterManagerMB == null)
        {
            Log.Error("bullet is null");
            return null;
        }
        return ShooterManagerMB.StartBulletAnimation(bulletType, target, endAction, color, reusedObject, touchedElement, hit);
    }

    /// <summary>Drops every flying bullet at once; their end actions do not run.</summary>
    public void TerminateBulletAnimationDirectly()
    {
        if (ShooterManagerMB != null) ShooterManagerMB.TerminateAll();
        else ShooterManagerMB.bullets = new List<Bullet>();
    }
}
