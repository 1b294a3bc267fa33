using Plinthos.Engine.Core;
using Plinthos.Frame;
using Plinthos.Model;
using Plinthos.Play;
using Plinthos.UI;

namespace Plinthos.Commands;

/// <summary>
/// The undoable steps of the rotation animations. Until the animations are built each step only says that
/// it comes later, so the panel's buttons keep reaching their factory.
/// </summary>
public sealed class RotationAnimationsCommandsFactory
{
    private static RotationAnimationsCommandsFactory instance;

    public static RotationAnimationsCommandsFactory Instance => instance ??= AppScope.Track(new RotationAnimationsCommandsFactory(), () => instance = null);

    private RotationAnimationsCommandsFactory() => CreationLog.Singleton(this);

    public void SetAnimationRotationModeCommandAndSave(RotationAnimationMode mode) =>
        ComesLater.Feature("RotationAnimationsCommandsFactory.SetAnimationRotationModeCommandAndSave");

    public void SetAnimationRotationAxisCommandAndSave(DimensionType axis) =>
        ComesLater.Feature("RotationAnimationsCommandsFactory.SetAnimationRotationAxisCommandAndSave");

    public void SetAnimationRotationIsReversedCommandAndSave(bool isReversed) =>
        ComesLater.Feature("RotationAnimationsCommandsFactory.SetAnimationRotationIsReversedCommandAndSave");

    public void StartAllAnimations() => ComesLater.Feature("RotationAnimationsCommandsFactory.StartAllAnimations");

    public void StopAllAnimations() => ComesLater.Feature("RotationAnimationsCommandsFactory.StopAllAnimations");
}
