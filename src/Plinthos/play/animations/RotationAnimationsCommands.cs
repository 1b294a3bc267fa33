/*
 * Wraps changes to rotation animations in commands that can be done, undone and redone. The
 * factory gathers the new value and, where undo needs it, the old one, builds the command and
 * passes it to ExecuteAndSave; Execute applies the change and returns whether the step is to be
 * kept. Setting, play and stop commands work on the panel's current animation or the selection,
 * while start-all, stop-all, create and delete address animations by id through AnimationsManager.
 * Old values have to be read before Execute, which overwrites them.
 */
using System.Globalization;
using Plinthos.Commands;
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Play;

/// <summary>
/// The undoable steps of the rotation animations: every change made in the panel and the start-all and stop-all
/// buttons. Each holds the value to set and the one it replaces and applies through the panel or the registry.
/// </summary>
public sealed class RotationAnimationsCommandsFactory : CommandFactory
{
    private static readonly AppStatic<RotationAnimationsCommandsFactory> instanceSlot = new();
    private static RotationAnimationsCommandsFactory instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static RotationAnimationsCommandsFactory Instance => instance ??= new RotationAnimationsCommandsFactory();

    private RotationAnimationsCommandsFactory() => CreationLog.Singleton(this);

    /// <summary>
    /// Looked up at each use, not stored, so it is the panel the manager holds at that moment.
    /// </summary>
    private static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;

    public void SaveCreateAnimationCommand(int animationId) => ExecuteAndSave(new CreateAnimationCommand(animationId));

    public void SaveDeleteAnimationCommand(int animationId) => ExecuteAndSave(new DeleteAnimationCommand(animationId));

    public void StartAllAnimations() => ExecuteAndSave(new StartAllAnimationsCommand(AnimationsManager.Instance.GetNotRunningRotationAnimations()));

    public void StopAllAnimations() => ExecuteAndSave(new StopAllAnimationsCommand(AnimationsManager.Instance.GetRunningRotationAnimations()));

    /// <summary>
    /// With nothing selected GetAnimationId throws while the arguments are built, so no command is
    /// made and nothing starts. The cycle angle is read here because playing moves it on.
    /// </summary>
    public void PlayAnimationCommandAndSave() => ExecuteAndSave(new PlayAnimationCommand(GetAnimationId(), Panel.CurrentVariatorAngle));

    public void StopAnimationCommandAndSave() => ExecuteAndSave(new StopAnimationCommand(GetAnimationId()));

    /// <summary>
    /// The replaced mode is read from the panel now; after Execute the panel would already give the
    /// new one.
    /// </summary>
    public void SetAnimationRotationModeCommandAndSave(RotationAnimationMode mode) =>
        ExecuteAndSave(new SetAnimationRotationModeCommand(mode, Panel.CurrentRotationAnimationMode));

    public void SetAnimationRotationAxisCommandAndSave(DimensionType axis) =>
        ExecuteAndSave(new SetAnimationRotationAxisCommand(axis, Panel.CurrentAxis));

    /// <summary>
    /// No old value is passed: Execute refuses a flag that is already set, so the replaced one is
    /// its opposite.
    /// </summary>
    public void SetAnimationRotationIsReversedCommandAndSave(bool isReversed) =>
        ExecuteAndSave(new SetAnimationRotationIsReversedCommand(isReversed));

    public void SetAnimationRotationAngleCommandAndSave(float angle, float currentAngle) =>
        ExecuteAndSave(new SetAnimationRotationAngleCommand(angle, currentAngle));

    public void SetAnimationRotationSpeedCommandAndSave(float speed, float currentSpeed) =>
        ExecuteAndSave(new SetAnimationRotationSpeedCommand(speed, currentSpeed));

    /// <summary>
    /// While the animation runs, isRunning arrives in the command as doNotSaveCommand.
    /// </summary>
    public void SetAnimationRotationVariatorAngleCommandAndSave(float angle, float currentAngle, bool isRunning) =>
        ExecuteAndSave(new SetAnimationRotationVariatorAngleCommand(angle, currentAngle, isRunning));

    /// <summary>The id of the first active selected element; nothing selected is an error of the caller.</summary>
    public static int GetAnimationId()
    {
        var element = SelectedElements.Instance.GetFirstSelectedElement();
        if (element == null) throw new InvalidOperationException("No selected element");
        // The selected element's id serves as the id of its animation.
        return element.Id;
    }
}

/// <summary>An animation's id and the cycle angle it had, kept by the start-all and stop-all commands.</summary>
public readonly record struct AnimShortData(int animationId, float previousVariatorAngle)
{
    /// <summary>
    /// The angle gets a decimal point whatever the machine's culture: id 7 at 12.5 gives
    /// "animationId: 7 previousAngle: 12.5".
    /// </summary>
    public override string ToString() =>
        "animationId: " + animationId + " previousAngle: " + previousVariatorAngle.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Base of the rotation-animation commands: they all wait half a second before the next undo.</summary>
public abstract class RotationAnimationCommand : Command
{
    public const float Tolerance = 0.001f;

    protected RotationAnimationCommand(ActionCommandType type) : base(type) => WaitDuration = 0.5f;

    protected static RotationAnimationsConfigPanel Panel => AnimationsManager.Instance.RotationAnimationsConfigPanel;
    protected static AnimationsManager Manager => AnimationsManager.Instance;

    /// <summary>
    /// Strictly closer than Tolerance: 30 and 30.0005 count as the same, 30 and 30.002 do not.
    /// </summary>
    protected static bool Same(float a, float b) => MathF.Abs(a - b) < Tolerance;

    /// <summary>
    /// Redo repeats Execute. A command whose Execute does no work has to override this, as create
    /// and delete do.
    /// </summary>
    public override void ReExecute() => Execute();
}

public sealed class SetAnimationRotationSpeedCommand(float speedToSet, float previousSpeed)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationSpeed)
{
    public override bool Execute()
    {
        // Compared with the speed the caller gave as previous, not with the panel's. Returning
        // false leaves the panel untouched and reports no step to keep.
        if (Same(speedToSet, previousSpeed)) return false;
        Panel.SetSpeedInner(speedToSet, true);
        return true;
    }

    public override void UnExecute() => Panel.SetSpeedInner(previousSpeed, true);
}

public sealed class SetAnimationRotationModeCommand(RotationAnimationMode rotationAnimationMode, RotationAnimationMode previousRotationAnimationMode)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationMode)
{
    private float previousAngle;

    public override bool Execute()
    {
        // Taken before the mode is set, and afresh on redo, so undo goes back to the angle that
        // stood just before the latest run.
        previousAngle = Panel.CurrentAngle;
        Panel.SetRotationMode(rotationAnimationMode, true);
        return true;
    }

    public override void UnExecute()
    {
        Panel.SetRotationMode(previousRotationAnimationMode, true);
        // Set after the mode, so that the saved angle is what stands in the end even if the mode
        // change touches it.
        Panel.SetAngleInner(previousAngle);
    }
}

public sealed class SetAnimationRotationAxisCommand(DimensionType axisToSet, DimensionType previousAxis)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationAxis)
{
    public override bool Execute()
    {
        Panel.SetAxis(axisToSet, true);
        return true;
    }

    public override void UnExecute() => Panel.SetAxis(previousAxis, true);
}

public sealed class SetAnimationRotationIsReversedCommand(bool isReversedToSet)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationIsReversed)
{
    public override bool Execute()
    {
        // Undo by negation relies on this check. Going from false to true is rightly undone to
        // false; had the flag been true already, undo would set a value that was not there before.
        if (isReversedToSet == Panel.IsReversed) return false;
        Reverse(isReversedToSet);
        return true;
    }

    public override void UnExecute() => Reverse(!isReversedToSet);

    /// <summary>
    /// Shared by do and undo, so the element's animation, the panel and the info text change
    /// together in both directions.
    /// </summary>
    private static void Reverse(bool value)
    {
        Manager.ReverseAngleSelectedElement(value);
        Panel.SetIsReversed(value);
        InfoManager.Instance.SetReversedAngleInfo();
    }
}

public sealed class SetAnimationRotationAngleCommand(float angleToSet, float previousAngle)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationAngle)
{
    public override bool Execute()
    {
        if (Same(angleToSet, previousAngle)) return false;
        Panel.SetAngleInner(angleToSet);
        return true;
    }

    public override void UnExecute() => Panel.SetAngleInner(previousAngle);
}

/// <summary>Moves the selected animation to a cycle angle; while the animation runs the move is applied but not kept.</summary>
public sealed class SetAnimationRotationVariatorAngleCommand(float angleToSet, float previousAngle, bool doNotSaveCommand)
    : RotationAnimationCommand(ActionCommandType.SetAnimationRotationAngle)
{
    public override bool Execute()
    {
        if (Same(angleToSet, previousAngle)) return false;
        Panel.SetVariatorAngleInner(angleToSet);
        // Going from 30 to 45 on a running animation, the panel is at 45 by now, but false is
        // returned and no info is shown. At rest the same move returns true and can be undone to
        // 30.
        if (doNotSaveCommand) return false;
        InfoManager.Instance.SetRotationAnimationVariatorAngleInfo(angleToSet);
        return true;
    }

    public override void UnExecute() => Panel.SetVariatorAngleInner(previousAngle);
}

public sealed class PlayAnimationCommand(int animationId, float previousVariatorAngle)
    : RotationAnimationCommand(ActionCommandType.PlayAnimation)
{
    public int AnimationId => animationId;

    public override bool Execute()
    {
        Panel.StartCurrentAnimationInner();
        return true;
    }

    public override void UnExecute()
    {
        // Stopped first, so the animation no longer moves the angle on, then put back at the cycle
        // angle it had before play.
        Panel.StopCurrentAnimationInner();
        Panel.SetVariatorAngleInner(previousVariatorAngle);
    }
}

public sealed class StopAnimationCommand(int animationId) : RotationAnimationCommand(ActionCommandType.StopAnimation)
{
    public int AnimationId => animationId;

    public override bool Execute()
    {
        Panel.StopCurrentAnimationInner();
        return true;
    }

    /// <summary>
    /// Only starts the animation again; this command holds no angle to restore.
    /// </summary>
    public override void UnExecute() => Panel.StartCurrentAnimationInner();
}

/// <summary>Starts or stops a fixed set of animations, each kept with the cycle angle it had.</summary>
public abstract class AllAnimationsCommand : RotationAnimationCommand
{
    protected readonly List<AnimShortData> anims;

    /// <summary>
    /// ToList copies ids and angles at construction, before Execute runs. Starting or stopping
    /// animations changes which of them count as running, and undo needs the set as it was.
    /// </summary>
    protected AllAnimationsCommand(IEnumerable<RotationAnimation> animations) : base(ActionCommandType.StartAllAnimations) =>
        anims = animations.Select(a => new AnimShortData(a.Id, a.CurrentAngleInDegrees)).ToList();

    public IReadOnlyList<AnimShortData> Anims => anims;

    /// <summary>The panel shows the selected element's animation and the selection's fields follow.</summary>
    public static void UpdateUI()
    {
        Manager.UpdateRotationPanelUI();
        SelectionRelatedUIsManager.Instance.HandleSelectionRelatedUIs();
    }
}

public sealed class StartAllAnimationsCommand(IEnumerable<RotationAnimation> notRunning) : AllAnimationsCommand(notRunning)
{
    public override bool Execute()
    {
        // Played by id, so the result does not hang on the selection. With an empty set nothing
        // starts, yet the info is shown and the step is kept.
        foreach (var a in anims) Manager.PlayAnimation(a.animationId);
        UpdateUI();
        InfoManager.Instance.SetAllAnimationsStartedInfo();
        return true;
    }

    public override void UnExecute()
    {
        foreach (var a in anims)
        {
            // Each animation is stopped before its angle is set: one that started at 20 and ran on
            // to 75 halts, then returns to 20.
            Manager.StopAnimation(a.animationId);
            Manager.SetCurrentAngle(a.animationId, a.previousVariatorAngle);
        }
        UpdateUI();
    }
}

public sealed class StopAllAnimationsCommand(IEnumerable<RotationAnimation> running) : AllAnimationsCommand(running)
{
    public override bool Execute()
    {
        foreach (var a in anims) Manager.StopAnimation(a.animationId);
        UpdateUI();
        InfoManager.Instance.SetAllAnimationsStoppedInfo();
        return true;
    }

    public override void UnExecute()
    {
        // Only the animations that were running when the command was built start again; those
        // already at rest then are not in the list.
        foreach (var a in anims) Manager.PlayAnimation(a.animationId);
        UpdateUI();
    }
}

public sealed class CreateAnimationCommand(int animationId) : RotationAnimationCommand(ActionCommandType.PlayAnimation)
{
    /// <summary>
    /// Creates nothing itself: it returns true so that the step is kept, and the work lies in undo
    /// and redo.
    /// </summary>
    public override bool Execute() => true;

    public override void UnExecute() => Manager.SetAnimationIsDeleted(animationId);

    /// <summary>
    /// Undo only marked the animation as deleted, so redo clears the mark instead of building it
    /// again. The inherited version would call Execute and change nothing.
    /// </summary>
    public override void ReExecute() => Manager.SetAnimationIsNotDeleted(animationId);
}

public sealed class DeleteAnimationCommand(int animationId) : RotationAnimationCommand(ActionCommandType.DeleteAnimation)
{
    /// <summary>
    /// Sets no mark on the first run and only has the step kept. From then on undo clears the
    /// deleted mark and redo sets it, the reverse of the create command.
    /// </summary>
    public override bool Execute() => true;

    public override void UnExecute() => Manager.SetAnimationIsNotDeleted(animationId);

    public override void ReExecute() => Manager.SetAnimationIsDeleted(animationId);
}
