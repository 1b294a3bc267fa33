using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.Physics;

/// <summary>
/// Makes its object a simulated body, moved by the physics steps (fixed 50 Hz). Its shapes are the
/// colliders on its object and below it (down to another rigid body). A kinematic body follows its
/// transform and pushes others; a dynamic one falls, collides and writes its pose back to the transform.
/// Velocities are world space: m/s, and rad/s about the axis the vector points along.
/// </summary>
public sealed class Rigidbody : Component, ICloneableComponent
{
    private const float NewMass = 1f;
    private const float NewAngularDrag = 0.05f;

    private bool isKinematic;
    private bool useGravity = true;
    private float mass = NewMass;
    private float drag;
    private float angularDrag = NewAngularDrag;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>A kinematic body is moved only by its transform; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            TouchStamp++;
            isKinematic = value;
            if (value) { velocity = angularVelocity = Vector3.Zero; }
            if (Body != null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
                // A body that starts moving needs its weight and the hull of any surface mesh.
                ShapesDirty = true;
                Body.SetActivationState(true);
            }
            // Only a dynamic body is a body of the simulation: the next step makes or removes it.
            if (RegistryIndex >= 0) World?.QueueBodyCheck(this);
        }
    }

    /// <summary>Whether gravity (<see cref="Physics.Gravity"/>) pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            TouchStamp++;
            if (Body != null) { Body.AffectedByGravity = value; Body.SetActivationState(true); }
        }
    }

    /// <summary>Mass in kilograms (more than zero).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be a positive number");
            mass = value;
            TouchStamp++;
            if (Body != null) World?.ApplyMass(this);
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second (0 for none).</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); TouchStamp++; ApplyDamping(); }
    }

    /// <summary>Angular damping: the share of turning speed lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); TouchStamp++; ApplyDamping(); }
    }

    /// <summary>Motion the body is not allowed, along or about world axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            TouchStamp++;
            if (Body != null) Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>Velocity in world space, m/s.</summary>
    public Vector3 Velocity
    {
        get => Body != null && !isKinematic ? Body.Velocity.ToV() : velocity;
        set
        {
            if (isKinematic) return;
            velocity = value;
            TouchStamp++;
            if (Body != null) { Body.Velocity = value.ToJ(); if (value != Vector3.Zero) Body.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in world space, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null && !isKinematic ? Body.AngularVelocity.ToV() : angularVelocity;
        set
        {
            if (isKinematic) return;
            angularVelocity = value;
            TouchStamp++;
            if (Body != null) { Body.AngularVelocity = value.ToJ(); if (value != Vector3.Zero) Body.SetActivationState(true); }
        }
    }

    /// <summary>
    /// Every setting back to a new body's (gravity, a mass of 1, the default damping, no constraints), at rest and
    /// kinematic as asked, so that a body handed on to another object carries nothing of the one it moved before;
    /// a body in the simulation follows in the next step.
    /// </summary>
    public void ResetSettings(bool kinematic)
    {
        // The velocities go first and directly: a kinematic body refuses them, and a body leaving the simulation
        // keeps the ones it had there.
        velocity = angularVelocity = Vector3.Zero;
        if (Body != null)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        IsKinematic = kinematic;
        UseGravity = true;
        Mass = NewMass;
        Drag = 0f;
        AngularDrag = NewAngularDrag;
        Constraints = RigidbodyConstraints.None;
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMassOffset, Transform.Rotation);

    /// <summary>True while the simulation lets the body rest without computing it.</summary>
    public bool IsSleeping => Body != null && !Body.IsActive;

    /// <summary>Wakes a resting body.</summary>
    public void WakeUp() { TouchStamp++; Body?.SetActivationState(true); }

    /// <summary>Recomputes the inertia from the body's shapes and mass.</summary>
    public void ResetInertiaTensor()
    {
        TouchStamp++;
        if (Body != null) World?.ApplyMass(this);
        else ShapesDirty = true;
    }

    /// <summary>
    /// Pushes the body at its centre of mass (no turning). A force (N) or acceleration (m/s²) acts over one
    /// physics step; an impulse (N·s) or velocity change (m/s) acts at once. Ignored by a kinematic body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        // Bodies move only in the physics stage, so a step's worth of force can be given as an impulse now.
        var impulse = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * (mass * Time.FixedDeltaTime),
            ForceMode.Impulse => force,
            _ => force * mass,
        };
        TouchStamp++;
        if (Body != null) Body.ApplyImpulse(impulse.ToJ());
        else velocity += impulse / mass;
    }

    /// <summary>Pushes the body at a world point, which also turns it; the modes read as in <see cref="AddForce"/>. Ignored by a kinematic body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        var impulse = mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime,
            ForceMode.Acceleration => force * (mass * Time.FixedDeltaTime),
            ForceMode.Impulse => force,
            _ => force * mass,
        };
        TouchStamp++;
        if (Body != null) Body.ApplyImpulse(impulse.ToJ(), position.ToJ());
        else velocity += impulse / mass; // the turning part needs the shapes, which the first step builds
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---- simulation state, owned by PhysicsWorld

    internal PhysicsWorld World;
    internal int RegistryIndex = -1;
    internal RigidBody Body;
    // Set when the body's shapes must be rebuilt before the next step; every setting bumps ShapesStamp, so a
    // step that sees the same stamp (and the same transform stamp) knows no body needs a look.
    internal bool ShapesDirty
    {
        get => shapesDirty;
        set
        {
            shapesDirty = value;
            if (value) ShapesStamp++;
        }
    }
    private bool shapesDirty = true;

    /// <summary>Bumped whenever any body is marked for a rebuild of its shapes, in any world.</summary>
    private static readonly AppStatic<int> shapesStampSlot = new();
    internal static int ShapesStamp { get => shapesStampSlot.Value; private set => shapesStampSlot.Value = value; }

    /// <summary>
    /// Bumped by every setting or push given to any body, in any world (a push may wake a resting body only in
    /// the simulation's next step): a world with nothing awake that sees the same stamp may skip its step.
    /// </summary>
    private static readonly AppStatic<int> touchStampSlot = new();
    internal static int TouchStamp { get => touchStampSlot.Value; private set => touchStampSlot.Value = value; }
    // Waiting for the next step to see whether it must enter or leave the simulation.
    internal bool InBodyCheckList;
    // Place in the world's list of bodies in the simulation; -1 outside it.
    internal int SimulatedIndex = -1;
    internal Vector3 CenterOfMassOffset; // in the body's rotation frame, world units
    internal Matrix4x4 SyncedMatrix;
    internal readonly List<Collider> SimColliders = new();

    /// <summary>The velocities kept while the body is out of the simulation.</summary>
    internal Vector3 StoredVelocity { get => velocity; set => velocity = value; }
    internal Vector3 StoredAngularVelocity { get => angularVelocity; set => angularVelocity = value; }

    internal void ApplySettings()
    {
        Body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = useGravity;
        Body.AllowedMotion = ToMotionAxes(constraints);
        ApplyDamping();
        if (!isKinematic)
        {
            Body.Velocity = velocity.ToJ();
            Body.AngularVelocity = angularVelocity.ToJ();
        }
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        float dt = Time.FixedDeltaTime;
        Body.Damping = (Math.Clamp(drag * dt, 0f, 1f), Math.Clamp(angularDrag * dt, 0f, 1f));
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    protected internal override void OnAttached()
    {
        World = PhysicsWorld.For(GameObject.Scene ?? SceneGraph.Current);
        World?.Register(this);
    }

    protected internal override void OnDetached()
    {
        World?.Unregister(this);
        World = null;
    }

    public Component CloneComponent() => new Rigidbody
    {
        isKinematic = isKinematic,
        useGravity = useGravity,
        mass = mass,
        drag = drag,
        angularDrag = angularDrag,
        constraints = constraints,
    };
}
