using System.Numerics;
using Plinthos.InputSystem;

namespace Plinthos.Tools;

/// <summary>A touch handler that acts on the aim.</summary>
public abstract class OnAimingObjectVector3Executor : IVector2Executor
{
    protected OnAimingObjectVector3Executor(AimingObject aimingObject) => this.aimingObject = aimingObject;

    protected AimingObject aimingObject { get; }

    public abstract void Execute(Vector2 click2D);
}

/// <summary>A one-axis drag handler that acts on the aim.</summary>
public abstract class OnAimingObjectAmountExecutor : IAmountExecutor
{
    protected OnAimingObjectAmountExecutor(AimingObject aimingObject) => this.aimingObject = aimingObject;

    protected AimingObject aimingObject { get; }

    public abstract bool Execute(float amount);
}

/// <summary>Aims at a touched point: the aim stands just in front of the element there (or at the aiming depth).</summary>
public sealed class AimingPositionExecutor : OnAimingObjectVector3Executor
{
    private readonly bool useAimingObject;

    public AimingPositionExecutor(AimingObject aimingObject, bool useAimingObject) : base(aimingObject) => this.useAimingObject = useAimingObject;

    public bool UseAimingObject => useAimingObject;

    public override void Execute(Vector2 click2D)
    {
        if (aimingObject == null) return;
        aimingObject.Position.Click2D = click2D;
        aimingObject.Position.SetPosition(true);
        if (!ClickChecker.Instance.IsDragging) AimingObjectsVisibility.Instance.KeepAimingObjectVisible(0f);
    }
}
