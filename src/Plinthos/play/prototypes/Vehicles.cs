/*
 * Holds the car ride and several movement prototypes. VehicleManager boards the selected
 * creation's top element, hangs the camera container under its pivot and undoes this on leaving;
 * EmbarkedElement and the remembered camera parent link the two halves. Driving runs from
 * InputManager, which turns axes and joystick into throttle and steer, to VehiculeController,
 * which writes them to the wheels and then to the Rigidbody each physics step.
 * CharacterMovementsMB moves an object on foot, turning first and applying gravity after.
 * PathGenerator lays a curve over the terrain by projecting, resampling and projecting again.
 */
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Core;
using Plinthos.Engine.Input;
using Plinthos.Engine.Physics;
using Plinthos.Engine.Scene;
using Plinthos.Model;
using Plinthos.Play.Prototypes;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// Cars, a prototype off in normal use (the enter button shows only with <see cref="Constants.UseCars"/>): the
/// selected creation becomes a car, the camera sits in it, and leaving puts both back.
/// </summary>
public sealed class VehicleManager
{
    /// <summary>Where the camera sits in a car, in the car's frame, unless the editor's setting says otherwise.</summary>
    public static readonly Vector3 DefaultCameraInCarLocalPosition = new(1f, 3.3f, -5.5f);

    /// <summary>The editor's setting for the camera's place in a car; the frame connects it at each app start.</summary>
    public static readonly AppStatic<Func<Vector3>> CameraInCarLocalPosition = new(() => DefaultCameraInCarLocalPosition);
    /// <summary>Where the camera goes back to under the 3D root when leaving.</summary>
    public static readonly Vector3 CameraOutOfCarLocalPosition = new(-2.2f, 1.3f, -0.4f);

    private static readonly AppStatic<VehicleManager> instanceSlot = new();
    /// <summary>
    /// Reads and writes the slot without creating anything; only Instance creates the manager,
    /// which is what lets IsCreated answer without side effects.
    /// </summary>
    private static VehicleManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static VehicleManager Instance => instance ??= new VehicleManager();

    private VehicleManager() => CreationLog.Singleton(this);

    /// <summary>Whether a car ride was ever asked for in this app; lets the interface ask without creating the manager.</summary>
    public static bool IsCreated => instance != null;

    public bool IsInCar { get; private set; }

    /// <summary>The creation driven as a car, if any.</summary>
    public GeneratedElement EmbarkedElement { get; private set; }

    /// <summary>
    /// The camera container's parent outside the car, noted at the first boarding and used by
    /// DebarkCamera.
    /// </summary>
    private Transform threeDTransform;

    public void EnterCarAction()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count == 0)
        {
            Log.Error("Unexpected no selected elements");
            return;
        }
        // The order matters: this sets EmbarkedElement, the camera is then hung under its pivot,
        // and CommonActions clears the selection only after it has been used.
        EmbarkVehicleInCar(selected);
        EmbarkCameraInCar();
        CommonActions(true);
    }

    public void LeaveCarAction()
    {
        // Changed before the interface refresh, so that whatever the refresh runs already reads
        // the new state.
        IsInCar = false;
        InGameUIHandler.Instance.HideAndDisplayAllFields();
        DebarkVehicle();
        DebarkCamera();
        // Cleared last, because DebarkVehicle works on this element and returns at once when it is
        // null.
        EmbarkedElement = null;
    }

    /// <summary>
    /// Only the first selected element counts, and the ride uses its topmost parent, so selecting
    /// any part of a creation boards the whole.
    /// </summary>
    public void EmbarkVehicleInCar(List<GeneratedElement> selectedElements)
    {
        var first = selectedElements.FirstOrDefault();
        if (first == null)
        {
            Log.Error("Unexpected null element");
            return;
        }
        if (!GeneratedElementsManager.Instance.GetTopTrunkParentElement(first.id, out var top, false, true) || top == null)
        {
            Log.Error("Error during get top parent");
            return;
        }
        EmbarkedElement = top;
        var body = top.PivotObject?.GetComponent<Rigidbody>();
        // The body is removed from the pivot at once, so it is already gone when the camera is
        // attached in the next step.
        if (body != null) Component.DestroyImmediate(body);
    }

    public void EmbarkCameraInCar()
    {
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        if (container == null) return;
        // Kept from the first call only. Taking it again while already in a car would record the
        // car's pivot as the place to return to.
        threeDTransform ??= container.Parent;
        if (EmbarkedElement?.PivotObject != null) container.SetParent(EmbarkedElement.PivotObject.Transform, false);
        // The setting is asked at each boarding, so a changed value takes effect on the next ride.
        // Position and rotation are written after the new parent is set, since both are relative
        // to it.
        container.LocalPosition = CameraInCarLocalPosition.Value();
        container.LocalRotation = Quaternion.Identity;
        var camera = GetObjectHelper.Instance.MainCameraTransform;
        if (camera != null) camera.LocalRotation = Quaternion.Identity;
    }

    public void CommonActions(bool inCar)
    {
        SelectedElements.Instance.DeselectSelectedElements(true);
        IsInCar = inCar;
        InGameUIHandler.Instance.HideAndDisplayAllFields();
    }

    /// <summary>
    /// Moves the pivot back under the common parent of the elements first, then resets the
    /// element's position and angle from its transforms, which depend on that parent.
    /// </summary>
    public void DebarkVehicle()
    {
        if (EmbarkedElement?.PivotObject == null) return;
        EmbarkedElement.PivotObject.Transform.SetParent(GeneratedElementsTransformGetter.Instance.GetGeneratedElementsTransform(), true);
        GEPositionHelpers.ResetPositionAndAngleFromTransforms(EmbarkedElement, true);
    }

    public void DebarkCamera()
    {
        var container = GetObjectHelper.Instance.MainCameraContainerTransform;
        if (container == null) return;
        // Without a remembered parent the container stays where it hangs and only its local
        // position changes.
        if (threeDTransform != null) container.SetParent(threeDTransform, false);
        container.LocalPosition = CameraOutOfCarLocalPosition;
    }
}

/// <summary>A wheel of our own: the torque and steering a car puts on it, pushing the car's body along its forward.</summary>
public sealed class WheelCollider : BaseBehaviour
{
    /// <summary>
    /// Written by VehiculeController.Drive and read back there in the same step; the wheel itself
    /// applies no force.
    /// </summary>
    public float MotorTorque;
    public float SteerAngle;
    /// <summary>
    /// Drive divides the torque by this, so a smaller wheel pushes harder. Values below 0.05 count
    /// as 0.05.
    /// </summary>
    public float Radius = 0.3f;
}

/// <summary>
/// The driving axes of a car: the vertical axis throttles, the horizontal one steers. The screen's right joystick,
/// shown during a ride, adds its deflection to the keys' axes.
/// </summary>
public sealed class InputManager : BaseBehaviour
{
    public float Throttle;
    public float Steer;

    /// <summary>The right joystick of the screen; found on the first frame when not set.</summary>
    public ScreenJoystick Joystick;
    /// <summary>
    /// Limits the scene search to one try, even a failed one, so it is not repeated every frame. A
    /// joystick that appears later has to be assigned by hand.
    /// </summary>
    private bool joystickLookedUp;

    protected override void Update()
    {
        if (Joystick == null && !joystickLookedUp)
        {
            joystickLookedUp = true;
            Joystick = SceneGraph.Current?.FindAll(FieldNames.RightJoystick).Select(g => g.GetComponent<ScreenJoystick>()).FirstOrDefault(j => j != null);
        }
        // A hidden joystick counts as centred, so a deflection left on it cannot keep driving the
        // car.
        var stick = Joystick != null && Joystick.GameObject.ActiveInHierarchy ? Joystick.Value : Vector2.Zero;
        // Keys and stick add up, then the limit applies: 1 from the keys and 0.6 from the stick
        // give 1, not 1.6.
        Throttle = Math.Clamp(Input.GetAxis("Vertical") + stick.Y, -1f, 1f);
        Steer = Math.Clamp(Input.GetAxis("Horizontal") + stick.X, -1f, 1f);
    }
}

/// <summary>Drives a car's wheels every physics step from its input.</summary>
public sealed class VehiculeController : BaseBehaviour
{
    public float StrengthCoeff = 20000f;
    public float MaxTurn = 20f;
    public List<WheelCollider> ThrottleWheels = new();
    public List<WheelCollider> SteeringWheels = new();
    private InputManager inputManager;

    /// <summary>
    /// Needs an InputManager on the same object. Without one Drive takes throttle and steer as 0.
    /// </summary>
    protected override void Start() => inputManager = GameObject.GetComponent<InputManager>();

    protected override void FixedUpdate() => Drive(Time.DeltaTime);

    /// <summary>
    /// Sets torque and angle on the wheels first, then sums them into one push and one turn for the
    /// whole body. The wheels are updated even when there is no Rigidbody.
    /// </summary>
    public void Drive(float stepSeconds)
    {
        float throttle = inputManager?.Throttle ?? 0f, steer = inputManager?.Steer ?? 0f;
        // The torque grows with the step length: full throttle over 0.02 s gives 20000 × 0.02 =
        // 400.
        foreach (var wheel in ThrottleWheels) if (wheel != null) wheel.MotorTorque = StrengthCoeff * stepSeconds * throttle;
        foreach (var wheel in SteeringWheels) if (wheel != null) wheel.SteerAngle = MaxTurn * steer;
        // Looked up on each step, so a body added or removed during play is noticed.
        var body = GameObject.GetComponent<Rigidbody>();
        if (body == null) return;
        // Torque over radius gives the force: 400 on a wheel of radius 0.3 adds about 1333. The
        // lower limit on the radius prevents a division by zero.
        float push = ThrottleWheels.Where(w => w != null).Sum(w => w.MotorTorque / MathF.Max(0.05f, w.Radius));
        // The default entry is needed because Average throws on an empty sequence.
        float turn = SteeringWheels.Where(w => w != null).Select(w => w.SteerAngle).DefaultIfEmpty(0f).Average();
        if (push != 0f) body.AddForce(Transform.Forward * push);
        // Turns only above a speed of 0.1, as the limit is on the squared length. Twenty degrees
        // become about 0.35 radians per second around Y, and the sign of the forward speed
        // reverses the turn when backing up. The X and Z spin is kept.
        if (turn != 0f && body.Velocity.LengthSquared() > 0.01f)
            body.AngularVelocity = new Vector3(body.AngularVelocity.X, turn * MathF.PI / 180f * MathF.Sign(Vector3.Dot(body.Velocity, Transform.Forward)), body.AngularVelocity.Z);
    }
}

/// <summary>The hard-coded car: elements 1 to 5 of a creation become a body and four wheels. Nothing calls it.</summary>
public static class TemporaryDataLoader
{
    /// <summary>
    /// Sets the mass of element 1 even without a controller. A missing wheel ends the method, and
    /// wheels added before it stay in the lists.
    /// </summary>
    public static void TwickVehiculeData(VehiculeController controller)
    {
        Log.Info("TwickVehiculeData");
        var store = GeneratedElementsManager.Instance;
        if (!store.ExistElement(1, true, false))
        {
            Log.Error("Unexpected element does not exist. elementId: " + 1);
            return;
        }
        var body = store.GetElement(1, false).PivotObject?.GetComponent<Rigidbody>();
        if (body != null) body.Mass = 600f;
        if (controller == null) return;
        // Both lists are emptied so that a repeated call does not keep wheels from the previous
        // one.
        controller.ThrottleWheels.Clear();
        controller.SteeringWheels.Clear();
        foreach (int id in new[] { 3, 5 })
        {
            if (!store.ExistElement(id, true, false))
            {
                Log.Error("Unexpected element does not exist. wheelId: " + id);
                return;
            }
            controller.ThrottleWheels.Add(store.GetElement(id, false).PivotObject.AddComponent<WheelCollider>());
        }
        foreach (int id in new[] { 2, 4 })
        {
            if (!store.ExistElement(id, true, false))
            {
                Log.Error("Unexpected element does not exist. wheelId: " + id);
                return;
            }
            // Steering takes only a wheel component already on the element; unlike the driving
            // wheels, none is added here.
            var wheel = store.GetElement(id, false).PivotObject.GetComponent<WheelCollider>();
            if (wheel != null) controller.SteeringWheels.Add(wheel);
        }
    }
}

/// <summary>A character controller of our own: moves its object and knows whether it stands on the ground.</summary>
public sealed class CharacterController : BaseBehaviour
{
    public float StepOffset = 0.7f;

    /// <summary>
    /// Takes a displacement, not a speed, so callers multiply by the step time first. It is added
    /// as it stands, without a collision test.
    /// </summary>
    public void Move(Vector3 motion) => Transform.Position += motion;
}

/// <summary>Moving the first selected element by the input axes, with turning, gravity and jumps. Nothing calls its set-up.</summary>
public sealed class CharacterMovementsMB : BaseBehaviour
{
    public const float Gravity = 9.81f;

    public float Speed = 4f;
    public float TurnSmoothTime = 0.1f;
    public float GravityCoeff = 2f;
    public float JumpHeight = 3f;
    public float GroundDistance = 0.4f;
    /// <summary>
    /// Bits for the floor layer and layer 9; only colliders on these count as ground.
    /// </summary>
    public int groundLayerMask = (1 << Constants.FloorLayerId) | (1 << 9);

    private CharacterController controller;
    private Transform cameraTransform;
    /// <summary>
    /// Turning speed carried from step to step by SmoothDampAngle; losing it between steps would
    /// make the turn jerky.
    /// </summary>
    private float turnSmoothVelocity;
    private Vector3 velocity;
    private bool grounded;

    /// <summary>Half the character's height, from the model box at set-up.</summary>
    public float HalfHeight { get; set; }

    public Vector3 Velocity => velocity;
    public bool IsGrounded => grounded;

    /// <summary>
    /// Returns null only when no selected element has a pivot. If the size cannot be computed the
    /// component is still returned, with HalfHeight at 0 and no camera; Step then finds the
    /// controller by itself.
    /// </summary>
    public static CharacterMovementsMB PrepareManualCharacterControllers()
    {
        var first = SelectedElements.Instance.GetFirstSelectedElement();
        if (first?.PivotObject == null) return null;
        var go = first.PivotObject;
        var movements = go.AddComponent<CharacterMovementsMB>();
        go.AddComponent<CharacterController>().StepOffset = 0.7f;
        if (!ElementCubicSizeComputer.ComputeModelCubicSizeAndMiddlePositionAndSetTopParent(first.id, true, out var size, out _))
        {
            Log.Error("Could not compute model size of " + first.id);
            return movements;
        }
        movements.HalfHeight = size.Y * 0.5f;
        movements.controller = go.GetComponent<CharacterController>();
        if (movements.controller == null) Log.Error("CharacterController Not found");
        movements.cameraTransform = Engine.Rendering.Camera.Main?.Transform;
        return movements;
    }

    protected override void Update() => Step(Time.DeltaTime, new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")), Input.GetButtonDown("Jump"));

    /// <summary>
    /// Moves sideways first, so the ground check that follows looks below the new position. Both
    /// moves use the controller without testing it, which is why it is settled here.
    /// </summary>
    public void Step(float dt, Vector2 axes, bool jump)
    {
        if (GameObject == null)
        {
            Log.Error("Unexpected null go");
            return;
        }
        controller ??= GameObject.GetComponent<CharacterController>();
        if (controller == null) return;
        MoveBasedOnDragDirection(dt, axes);
        MoveVerticallyBasedOnGravityAndJump(dt, jump);
    }

    public void MoveBasedOnDragDirection(float dt, Vector2 axes)
    {
        var direction = new Vector3(axes.X, 0f, axes.Y);
        // Ignores small deflections, which also keeps a zero vector away from Normalize.
        if (direction.Length() < 0.1f) return;
        // Makes the speed independent of the deflection: a diagonal is no faster than a straight
        // move, and a slight push moves at full Speed.
        direction = Vector3.Normalize(direction);
        float target = ComputeTargetAngle(direction);
        float yaw = Transform.EulerAngles.Y;
        float angle = SmoothDampAngle(yaw, target, ref turnSmoothVelocity, TurnSmoothTime, dt);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        // Moves along the target angle straight away while the object is still turning towards it.
        controller.Move(GetMotion(target) * Speed * dt);
    }

    /// <summary>
    /// Makes the input relative to the camera: right on the axes is 90 degrees, and with the camera
    /// at 30 the target is 120. Without a camera the world axes apply.
    /// </summary>
    public float ComputeTargetAngle(Vector3 direction) => GetAngle(direction) + (cameraTransform?.EulerAngles.Y ?? 0f);

    /// <summary>
    /// X comes before Z so that 0 degrees points along +Z and 90 along +X, matching GetMotion,
    /// which turns the angle back into a direction.
    /// </summary>
    public static float GetAngle(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    public static Vector3 GetMotion(float targetAngle)
    {
        float r = targetAngle * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }

    /// <summary>
    /// The order matters: the velocity rules read the ground flag just updated, and the move uses
    /// the velocity just computed.
    /// </summary>
    public void MoveVerticallyBasedOnGravityAndJump(float dt, bool jump)
    {
        UpdatedIsGrounded();
        UpdateVelocityBasedOnGravityAndJump(dt, jump);
        controller.Move(new Vector3(0f, velocity.Y, 0f) * dt);
    }

    public void UpdatedIsGrounded()
    {
        // The sphere's top touches the feet, taking the object's position as the middle of its
        // height. With HalfHeight 1 and GroundDistance 0.4, it reaches from 1.0 to 1.8 below the
        // position.
        var check = Transform.Position - new Vector3(0f, HalfHeight + GroundDistance, 0f);
        grounded = Physics.CheckSphere(check, GroundDistance, groundLayerMask);
    }

    public void UpdateVelocityBasedOnGravityAndJump(float dt, bool jump)
    {
        // Stops the fall speed from building up while standing; the small downward value keeps the
        // object pressed to the ground.
        if (grounded && velocity.Y < 0f) velocity.Y = -2f;
        // Comes after the reset so that the jump wins. A JumpHeight of 3 gives √58.86, about 7.67
        // upwards, using plain Gravity without GravityCoeff.
        if (jump && grounded) velocity.Y = MathF.Sqrt(JumpHeight * 2f * Gravity);
        velocity.Y -= GravityCoeff * Gravity * dt;
    }

    /// <summary>
    /// Applies the same rule as the velocity update, using the ground flag from the last check
    /// rather than a new one.
    /// </summary>
    public void ResetGravityVelocityIfGrounded()
    {
        if (grounded && velocity.Y < 0f) velocity.Y = -2f;
    }

    /// <summary>
    /// True only on the way up; past the highest point it is false although the object is still in
    /// the air.
    /// </summary>
    public bool IsJumping() => velocity.Y > 0f;

    /// <summary>
    /// Moves the angle towards the target like a critically damped spring, so it settles without
    /// swinging. The caller has to pass the same velocity variable each step.
    /// </summary>
    private static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float dt)
    {
        // Wraps the difference into -180 to 180 so that the turn takes the short way: from 350 to
        // 10 the raw -340 becomes 20.
        float delta = ((target - current) % 360f + 540f) % 360f - 180f;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = -delta;
        float temp = (currentVelocity + omega * change) * dt;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        return current + delta + (change + temp) * exp;
    }
}

/// <summary>A closed curve over the terrain through four corners of a rectangle ahead. Nothing calls it.</summary>
public sealed class PathGenerator
{
    public const float ResampleStep = 1.5f;

    private static readonly AppStatic<PathGenerator> instanceSlot_ = new();
    private static PathGenerator instance { get => instanceSlot_.Value; set => instanceSlot_.Value = value; }

    public static PathGenerator Instance => instance ??= new PathGenerator();

    private PathGenerator()
    {
        CreationLog.Singleton(this);
        // Searched once, when the instance is created. It may stay null, and the property can be
        // set later.
        PathCreator = SceneGraph.Current?.FindObjectsOfType<PathCreatorMB>(true).FirstOrDefault();
    }

    public PathCreatorMB PathCreator { get; set; }

    /// <summary>
    /// A curve through four corners can leave the ground between them, so it is sampled, each
    /// sample is projected and a second curve is built from the results. Returns false only when no
    /// corner meets the terrain; true does not mean that a PathCreator received the path.
    /// </summary>
    public bool GeneratePath(Transform transform)
    {
        var points = GetPointsOnTerrain(GetSourcesPoints(transform));
        if (points.Count == 0)
        {
            Log.Error("No points");
            return false;
        }
        var first = new BezierPath(points);
        var resampled = new List<Vector3>();
        // The closing end is left out: a length of 6 gives samples at 0, 1.5, 3 and 4.5.
        for (float d = 0f; d < first.Length; d += ResampleStep) resampled.Add(first.GetPointAtDistance(d));
        var projected = GetPointsOnTerrain(resampled);
        // Falls back to the projected corners when no sample met the terrain.
        var path = new BezierPath(projected.Count > 0 ? projected : points);
        if (PathCreator != null) PathCreator.Path = path;
        return true;
    }

    public static List<Vector3> GetSourcesPoints(Transform t) => new()
    {
        t.Position, t.Position + t.Forward * 60f, t.Position + t.Forward * 60f + t.Right * 40f, t.Position + t.Right * 40f,
    };

    /// <summary>
    /// Points without ground below are logged and dropped, so the result can be shorter than the
    /// input and indexes need not match.
    /// </summary>
    public static List<Vector3> GetPointsOnTerrain(IEnumerable<Vector3> points)
    {
        var result = new List<Vector3>();
        foreach (var p in points)
        {
            if (GetPositionOnTerrain(p, out var onTerrain)) result.Add(onTerrain);
            else Log.Error("Cannot get the position on position: " + p);
        }
        return result;
    }

    /// <summary>Straight down (or up) onto the terrain's floor layer, elements not counted.</summary>
    public static bool GetPositionOnTerrain(Vector3 position, out Vector3 positionOnTerrain)
    {
        // The ray starts above the terrain whatever the height of the position, so a point below
        // the ground is also brought to the surface.
        var from = new Vector3(position.X, Constants.TerrainLength + Constants.TerrainVerticalMargin, position.Z);
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, float.PositiveInfinity, 1 << Constants.FloorLayerId))
        {
            positionOnTerrain = hit.Point;
            return true;
        }
        // Only fills the out parameter; the zero vector is no position, so callers have to check
        // the result.
        positionOnTerrain = Vector3.Zero;
        return false;
    }
}
