using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.InputSystem;
using Plinthos.Model;

namespace Plinthos.Tools.Creation;

/// <summary>
/// The create orientation: the surface orientation under the finger when it changes, which the user's
/// quarter turns will adjust once they exist. Until then the angle is the last surface orientation seen
/// (identity at start).
/// </summary>
public sealed class CreateModeRotationManager
{
    private static CreateModeRotationManager instance;

    public static CreateModeRotationManager Instance => instance ??= AppScope.Track(new CreateModeRotationManager(), () => instance = null);

    private Quaternion angle = Quaternion.Identity;

    private CreateModeRotationManager() => CreationLog.Singleton(this);

    public Quaternion GetAngle() => angle;

    public void StopRotationIfRotatingAndUpdateAngle(Quaternion newAngle) =>
        angle = newAngle.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.Normalize(newAngle);

    /// <summary>Turns the creation preview to the create orientation.</summary>
    public void UpdateAngle()
    {
        var preview = CreateModeTransparentElementManager.Instance;
        if (preview.go == null) return;
        preview.UpdateGoAngle(CurvedLinesInstantiator.GetAngleNew());
    }

    /// <summary>The axis of the create orientation that lies best along the direction.</summary>
    public DimensionType GetDimensionType(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f) return DimensionType.Y;
        var scratch = ScratchTransformHelper.Instance;
        scratch.SetAngle(angle);
        var best = AngleHelpers.GetDimensionType(direction, scratch.GetTransform(), DimensionType.Undefined, out _, out _, out _, false);
        return ToDimensionType(best);
    }

    public DimensionType GetDimensionTypeTowardWorldUp() => GetDimensionType(Vector3.UnitY);

    private static DimensionType ToDimensionType(DimensionStrongType t) => t switch
    {
        DimensionStrongType.X => DimensionType.X,
        DimensionStrongType.Z => DimensionType.Z,
        _ => DimensionType.Y,
    };

    /// <summary>Quarter turns of the creation preview about its axes, and their reset; they come later.</summary>
    public void RotateTargetX() => UI.ComesLater.Feature("CreateModeRotationManager.RotateTargetX");

    public void RotateTargetY() => UI.ComesLater.Feature("CreateModeRotationManager.RotateTargetY");

    public void RotateTargetZ() => UI.ComesLater.Feature("CreateModeRotationManager.RotateTargetZ");

    public void ResetTargetRotation() => UI.ComesLater.Feature("CreateModeRotationManager.ResetTargetRotation");
}
