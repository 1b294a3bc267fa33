using System.Collections;
using Plinthos.Engine.Core;
using Plinthos.Commands.Setters;
using Plinthos.Model;
using Plinthos.Tools.Handles;
using Plinthos.UI.Sounds;
using Plinthos.CameraControl;

namespace Plinthos.UI.Handles;

/// <summary>
/// Turns the selection (or, in create mode, the creation preview) by exactly 90 degrees about one axis,
/// animated over about 0.3 s; a press while a turn runs adds a quarter turn to the same animation. The turning
/// is done by an inner actor that receives, every frame, the angle measured from the pose at the start.
/// </summary>
public sealed class Rotations90MB : BaseBehaviour
{
    public const float Rotation90DurationInSeconds = 0.3f;

    // A frame time the turn can rely on when the loop reports none (a paused or first frame): the target rate.
    private const float FallbackFrameSeconds = 1f / 30f;

    /// <summary>
    /// Builds the actor that turns the selection for a quarter turn about a dimension (handle name "Rotate90X" ...,
    /// action type RotateX90 ...); when unset, the rotate-handle executor in its quarter-turn variant.
    /// </summary>
    public static readonly AppStatic<Func<DimensionType, string, ActionType, IInnerActor>> QuarterTurnActorFactory = new(null);

    private IInnerActor innerActor;
    private int nbSteps;
    private int nbRotations;

    /// <summary>True while a quarter-turn animation runs.</summary>
    public bool Is90Rotating { get; private set; }

    /// <summary>Frames the whole animation is spread over so far.</summary>
    public int NbSteps => nbSteps;

    /// <summary>Quarter turns requested so far in this animation.</summary>
    public int NbRotations => nbRotations;

    /// <summary>The component of the editor screen.</summary>
    public static Rotations90MB Find() => Finder.Find<Rotations90MB>();

    public void InitRotate90X() => InitRotation90Prepare(DimensionType.X);
    public void InitRotate90Y() => InitRotation90Prepare(DimensionType.Y);
    public void InitRotate90Z() => InitRotation90Prepare(DimensionType.Z);

    /// <summary>A quarter turn of the selection about <paramref name="dimension"/> (X, Y or Z).</summary>
    public void InitRotation90Prepare(DimensionType dimension)
    {
        if (dimension is not (DimensionType.X or DimensionType.Y or DimensionType.Z))
            throw new NotImplementedException("Not implemented for " + dimension);
        string handleName = "Rotate90" + dimension;
        var actionType = dimension switch
        {
            DimensionType.X => ActionType.RotateX90,
            DimensionType.Y => ActionType.RotateY90,
            _ => ActionType.RotateZ90,
        };
        var factory = QuarterTurnActorFactory.Value;
        innerActor = factory != null
            ? factory(dimension, handleName, actionType)
            : new RotateElementsExecutor(DragDirection.X, dimension, handleName, actionType, new List<string>(), true);
        InitRotation90(dimension);
    }

    /// <summary>Installs another actor (the create-mode rotation turns the preview).</summary>
    public void SetInnerActor(IInnerActor actor) => innerActor = actor;

    /// <summary>Starts (or extends) the animation, unless the editor screen is off.</summary>
    public void InitRotation90(DimensionType dimension)
    {
        SoundsController.Instance.PlayClickSound();
        if (IfGameSceneIsOffThenTerminateAnimation()) return;
        if (innerActor == null)
        {
            Log.Error("no inner actor for the quarter turn about " + dimension);
            return;
        }
        StartRoutine(RotateProgressively(dimension));
    }

    /// <summary>Stops at once: the turned object keeps the angle reached and nothing is recorded.</summary>
    public void TerminateRotationAnimationDirectly()
    {
        StopAllRoutines();
        Is90Rotating = false;
    }

    private static bool IfGameSceneIsOffThenTerminateAnimation()
    {
        var editor = GetObjectHelper.Instance.inGameManagerMB?.GameSceneGO;
        if (editor == null || editor.ActiveInHierarchy) return false;
        if (EditorState.IsLessonPlaying) LessonEvents.EndLesson?.Invoke();
        return true;
    }

    /// <summary>
    /// One more quarter turn, spread over as many frames as 0.3 s takes at the last frame's duration. At least
    /// one frame: a frame longer than 0.3 s would otherwise give no step at all, and the turn would be lost.
    /// </summary>
    private void IncreaseRotationsAndNbSteps()
    {
        nbRotations += 1;
        float dt = Time.DeltaTime;
        if (!(dt > 0f) || float.IsInfinity(dt)) dt = FallbackFrameSeconds;
        nbSteps += Math.Max(1, (int)(Rotation90DurationInSeconds / dt));
    }

    private IEnumerator RotateProgressively(DimensionType dimension)
    {
        if (Is90Rotating)
        {
            IncreaseRotationsAndNbSteps();
            yield break;
        }
        nbSteps = 0;
        nbRotations = 0;
        Is90Rotating = true;
        ElementsOrientationComputer.Instance.ComputeObjectsOrientationsAndShowDimensions(dimension);
        IncreaseRotationsAndNbSteps();
        int step = 0;
        while (step < nbSteps)
        {
            // The last step is exactly the total, whatever the rounding of the steps before it.
            float angle = step + 1 >= nbSteps ? 90f * nbRotations : (step + 1) * 90f / nbSteps * nbRotations;
            innerActor.InnerAct(angle);
            yield return null;
            step += 1;
        }
        innerActor.EndOfAction(false);
        SelectionRelatedUIsManager.Instance.DisplaySelectionRelatedUIs(true);
        Is90Rotating = false;
    }
}
