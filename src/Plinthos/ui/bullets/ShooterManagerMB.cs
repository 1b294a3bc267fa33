using System.Collections;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.UI.Messages;
using Plinthos.Model;
using Plinthos.Parameters;
using Plinthos.Tools.Creation;
using Plinthos.UI.Sounds;

using Plinthos.Parameters.Shapes;
namespace Plinthos.UI.Bullets;

/// <summary>
/// Owns the flights of the thrown feedback: each bullet is a routine of this component that moves its object
/// from beside the camera to the target, one step per frame, then runs the bullet's arrival and the end action.
/// </summary>
public sealed class ShooterManagerMB : Behaviour
{
    /// <summary>Side offset of the throw's start, in camera-right units.</summary>
    public const float CameraRightShift = 0.4f;
    /// <summary>Downward offset of the throw's start, in camera-up units.</summary>
    public const float CameraDownShift = 0.12f;
    public const PrefabType BallPrefabType = PrefabType.Ball;
    private const string FlightRoutineName = "BulletFlight";

    private static readonly AppStatic<List<Bullet>> flying = new(null);

    public float BulletSize = 0.2f;
    /// <summary>How much thinner a delete bullet is across than along its flight.</summary>
    public float BulletCoeff2 = 2f;
    /// <summary>Elements larger than this (average standard size) give the same bullet size as one of this size.</summary>
    public float MaxSizeFromElementForBullet = 5f;
    /// <summary>Units per second.</summary>
    public float bulletSpeed = 20f;
    public int MaxSteps = 25;
    public int MinSteps = 4;
    public int deleteBulletCount;
    public int paintBulletCount;

    /// <summary>The delete and paint bullets in flight.</summary>
    public static List<Bullet> bullets
    {
        get => flying.Value ??= new List<Bullet>();
        set => flying.Value = value;
    }

    /// <summary>Starts one flight; a NaN target or a bullet that cannot be made is logged and nothing flies.</summary>
    public Bullet StartBulletAnimation(BulletType bulletType, Vector3 target, ZeroArgumentDelegate endAction, Color color, GameObject reusedObject,
        GeneratedElement touchedElement, RaycastHit hit)
    {
        if (Vector3Helpers.IsNan(target))
        {
            Log.Error("element position is Nan " + target);
            return null;
        }
        var bullet = MakeBullet(bulletType, target, reusedObject, touchedElement);
        if (bullet?.instantiatedBall == null)
        {
            Log.Error("bullet is null");
            return null;
        }
        bullet.Target = touchedElement;
        bullet.Hit = hit;
        if (bulletType != BulletType.Instantiate) ColorHelpers.SetColor(bullet.instantiatedBall, color);
        StartRoutine(Fly(bullet, target, endAction), FlightRoutineName);
        return bullet;
    }

    private Bullet MakeBullet(BulletType bulletType, Vector3 target, GameObject reusedObject, GeneratedElement touchedElement)
    {
        switch (bulletType)
        {
            case BulletType.Delete:
            case BulletType.Paint:
                return MakeThrownBullet(bulletType, target, touchedElement);
            case BulletType.Instantiate:
                var thrown = BulletFactory.CreateBullet(bulletType);
                if (reusedObject == null) Log.Error("instantiatedGO is null");
                thrown.instantiatedBall = reusedObject;
                thrown.TargetPosition = target;
                return thrown;
            default:
                throw new NotImplementedException("not implemented for " + bulletType);
        }
    }

    private Bullet MakeThrownBullet(BulletType bulletType, Vector3 target, GeneratedElement touchedElement)
    {
        var bullet = BulletFactory.CreateBullet(bulletType);
        bullet.TargetPosition = target;
        // Bullets are pooled like every other shape object, so steady tapping does not grow the scene.
        var go = GOPooler.Instance.GetObject(bullet.prefabType, Constants.BulletsLayerId, false);
        if (go == null)
        {
            Log.Error("bullet not instantiated");
            return null;
        }
        bool isPaint = bulletType == BulletType.Paint;
        go.Name = isPaint ? "PaintBall_" + paintBulletCount++ : "DeleteBullet_" + deleteBulletCount++;
        go.Layer = Constants.BulletsLayerId;
        var body = go.GetComponent<Rigidbody>();
        if (body != null) Component.DestroyImmediate(body);
        var holder = EditorState.Editor?.BulletsTransform ?? Transform;
        go.Transform.SetParent(holder, true);
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera != null)
        {
            go.Transform.Position = camera.Transform.Position;
            if (target != go.Transform.Position) go.Transform.LookAt(target, Vector3.UnitY);
            go.Transform.Rotate(Vector3.UnitX, 90f, Space.Self);
        }
        go.Transform.LocalScale = GetBulletSize(bulletType, touchedElement, isPaint ? 0.5f : 1f);
        bullet.instantiatedBall = go;
        bullets.Add(bullet);
        return bullet;
    }

    /// <summary>The bullet's scale: from the touched element's size, capped, or the plain bullet size without one.</summary>
    public Vector3 GetBulletSize(BulletType bulletType, GeneratedElement touchedElement, float sizeFactor)
    {
        if (touchedElement == null) return new Vector3(BulletSize * sizeFactor);
        var scale = touchedElement.StandardWorldScale;
        float average = (scale.X + scale.Y + scale.Z) / 3f;
        float s = MathF.Min(average, MaxSizeFromElementForBullet) * sizeFactor * BulletSize;
        if (bulletType == BulletType.Delete) return new Vector3(s / BulletCoeff2, s, s / BulletCoeff2);
        return new Vector3(s);
    }

    /// <summary>How many frames a flight over that distance takes at that frame time.</summary>
    public int GetSteps(float distance, float frameSeconds)
    {
        // Computed in floats and clamped before the integer part is taken: a zero frame time gives an
        // infinite count, whose conversion to int is not defined.
        float raw = frameSeconds > 0f ? distance / bulletSpeed / frameSeconds : float.PositiveInfinity;
        if (float.IsNaN(raw)) raw = MinSteps;
        raw = Math.Clamp(raw, MinSteps, MaxSteps);
        return Math.Clamp((int)raw, MinSteps, MaxSteps);
    }

    private IEnumerator Fly(Bullet bullet, Vector3 target, ZeroArgumentDelegate endAction)
    {
        bullet.TargetPosition = target;
        SoundsController.Instance.PlayShootSound((int)bullet.BulletType);
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null || camera.Transform == null)
        {
            Fail(bullet, "LerpBullet. cameraTransform not found");
            yield break;
        }
        var cameraTransform = camera.Transform;
        float distance = Vector3.Distance(cameraTransform.Position, target);
        if (float.IsNaN(distance))
        {
            Fail(bullet, "LerpBullet. Error in shot");
            yield break;
        }
        int steps = GetSteps(distance, Time.DeltaTime);
        bullet.StartPosition = cameraTransform.Position + CameraRightShift * cameraTransform.Right - CameraDownShift * cameraTransform.Up;
        yield return LerpBulletPosition(bullet, steps, endAction);
    }

    // Split out so that the start and the movement read as the two halves of a flight.
    private IEnumerator LerpBulletPosition(Bullet bullet, int steps, ZeroArgumentDelegate endAction)
    {
        for (int i = 0; i < steps; i++)
        {
            var ball = bullet.instantiatedBall;
            if (ball == null || ball.IsDestroyed)
            {
                Fail(bullet, "LerpBullet instantiatedBall is null. 0");
                yield break;
            }
            var position = bullet.StartPosition + (bullet.TargetPosition - bullet.StartPosition) * Math.Clamp(i / (float)steps, 0f, 1f);
            if (Vector3Helpers.IsNan(position))
            {
                Fail(bullet, "LerpBullet. newPosition is Nan: " + position);
                yield break;
            }
            ball.Transform.Position = position;
            yield return null;
        }
        if (bullet.instantiatedBall == null || bullet.instantiatedBall.IsDestroyed) Log.Error("instantiatedBall is null. 2");
        else bullet.instantiatedBall.Transform.Position = bullet.TargetPosition;
        EndOfAnimation(bullet);
        endAction?.Invoke();
    }

    private void EndOfAnimation(Bullet bullet)
    {
        if (bullet.BulletType == BulletType.Instantiate) return;
        bullet.End();
        bullets.Remove(bullet);
        if (bullet.instantiatedBall == null || bullet.instantiatedBall.IsDestroyed)
        {
            Log.Error("instantiatedBall is null");
            return;
        }
        GOPooler.Instance.RecycleBullet(bullet.instantiatedBall, bullet.prefabType);
        bullet.instantiatedBall = null;
    }

    private void Fail(Bullet bullet, string message)
    {
        Log.Error(message);
        EndOfAnimation(bullet);
        // The other flights stop with this one, without their end actions; their objects go back to the pool
        // rather than hanging in mid-air.
        TerminateAll();
    }

    /// <summary>Stops every flight without its end action and puts every bullet object back.</summary>
    public void TerminateAll()
    {
        StopRoutine(FlightRoutineName);
        foreach (var bullet in bullets)
        {
            if (bullet.instantiatedBall != null && !bullet.instantiatedBall.IsDestroyed)
                GOPooler.Instance.RecycleBullet(bullet.instantiatedBall, bullet.prefabType);
            bullet.instantiatedBall = null;
        }
        bullets = new List<Bullet>();
    }
}
