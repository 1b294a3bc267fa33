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
        ComesLater.Say("RotationAnimationsCommandsFactory.SetAnimationRotationModeCommandAndSave");

    public void SetAnimationRotationAxisCommandAndSave(DimensionType axis) =>
        ComesLater.Say("RotationAnimationsCommandsFactory.SetAnimationRotationAxisCommandAndSave");

    public void SetAnimationRotationIsReversedCommandAndSave(bool isReversed) =>
        ComesLater.Say("RotationAnimationsCommandsFactory.SetAnimationRotationIsReversedCommandAndSave");

    public void StartAllAnimations() => ComesLater.Say("RotationAnimationsCommandsFactory.StartAllAnimations");

    public void StopAllAnimations() => ComesLater.Say("RotationAnimationsCommandsFactory.StopAllAnimations");
}
