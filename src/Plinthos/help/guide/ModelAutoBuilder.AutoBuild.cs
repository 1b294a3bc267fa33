/*
 * Plays the remaining guide steps as a frame-by-frame animation. Play starts the AutoRebuild
 * routine, which resolves the element at index, waits for its whole sequence of moves and only
 * then goes on to the next. IsBuilding marks a running build, and both a full run and an early
 * stop finish through EndOfAutoBuild. Within one element the camera move must come first, because
 * it leaves the goal position and the camera position that the position move reads.
 */
using System.Collections;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Loop;
using Plinthos.Model;
using Plinthos.UI;

namespace Plinthos.Help.Guide;

// The automatic build: from the current step to the last, each guide element flies into place (camera, position,
// colour, shape, angle, size) at the pace of the lessons' speed control. It changes only the guide model's objects
// and adds nothing to the undo history.
public partial class ModelAutoBuilder
{
    public const int nbCameraSteps = 50, nbMovePositionSteps = 50, nbSizeSteps = 45, nbAngleSteps = 45;
    public const string AutoRebuildRoutineName = "AutoRebuild";

    /// <summary>
    /// Written by LerpCamera and read by LerpPosition, where a new element's flight starts near
    /// this point.
    /// </summary>
    public Vector3 currentCameraWorldPosition;

    /// <summary>The lessons' speed coefficient times four.</summary>
    public static float SpeedCoeff => AnimationPlayer.Instance.AnimationSpeedCoeff * 4f;

    /// <summary>Seconds of each pause of the build.</summary>
    public static float StepDuration => 0.5f / SpeedCoeff;

    /// <summary>
    /// The cast truncates: at a SpeedCoeff of 4, 50 steps give 12, and the loops run from 0 to 12
    /// inclusive, so 13 frames. A SpeedCoeff above the step count gives 0.
    /// </summary>
    public static int Frames(int steps) => (int)(steps / SpeedCoeff);

    /// <summary>
    /// Searches the scene again at each use and is null without a scene, so callers use a
    /// null-conditional call.
    /// </summary>
    private static AnimationControllerMB AnimationController =>
        Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimationControllerMB>(true).FirstOrDefault();

    public void PlayStop()
    {
        if (IsBuilding) Stop();
        else Play();
    }

    public void Play()
    {
        // A second routine would advance the same index, so a running build refuses another start.
        if (!Guide.isUserGuideUsed || NbSteps == 0 || IsBuilding) return;
        GetObjectHelper.Instance.CheckCameraLocalPosition();
        StartRoutine(AutoRebuild(), AutoRebuildRoutineName);
    }

    public void Stop() => TerminateAutobuildAnimation();

    /// <summary>Stops the build where it is: the element keeps the pose it had at that frame.</summary>
    public void TerminateAutobuildAnimation()
    {
        // DeactivateUserGuide calls Stop whether or not a build runs; without this check it would
        // run the end-of-build work for nothing.
        if (!IsBuilding) return;
        // Only the build: a routine of the guide's suggestion may wait on the same component.
        StopRoutine(AutoRebuildRoutineName);
        // The stopped routine no longer reaches its own EndOfAutoBuild call, so the speed slider
        // and IsBuilding are reset here.
        EndOfAutoBuild();
    }

    public void StartOfAutoBuild()
    {
        IsBuilding = true;
        AnimationController?.DisplayAnimationSpeedSlider(true);
        HandleUserGuideVisibility();
    }

    public void EndOfAutoBuild()
    {
        AnimationController?.DisplayAnimationSpeedSlider(false);
        IsBuilding = false;
        // The panel now shows where the build stopped (the finished panel after a full build).
        CurrentElement = index >= 0 && index < NbSteps ? ABPrepareTerminate.Instance.GetElement(index) : null;
        UpdateButtonsVisiblity();
    }

    private IEnumerator AutoRebuild()
    {
        var camera = GetObjectHelper.Instance;
        camera.CheckCameraLocalPosition();
        StartOfAutoBuild();
        camera.CheckCameraLocalPosition();
        // Continues from the current index. LastIndex is the element count less one, set when the
        // ghosts are painted: with 10 elements it is 9, and a full build leaves index at 10, which
        // EndOfAutoBuild turns into a null CurrentElement.
        while (index <= ABColorsHelpers.Instance.LastIndex)
        {
            camera.CheckCameraLocalPosition();
            // Besides finding the element, this gives it its start look, except for a child of a
            // copied element, which keeps its present one.
            ABPrepareTerminate.Instance.InitElement(index, out bool useSource, out bool children, out bool isChild, out var shape);
            var element = ABPrepareTerminate.Instance.Element;
            if (element != null) yield return LerpCreationOf1Element(element, ABPrepareTerminate.Instance.DuplicatedSourceElement, useSource, children, isChild, shape);
            // Advances only once the element is finished, so a build stopped midway resumes by
            // replaying that element from its start. Steps without an element are passed over here
            // too.
            index++;
        }
        EndOfAutoBuild();
    }

    private IEnumerator LerpCreationOf1Element(GeneratedElement element, GeneratedElement source, bool useSource, bool children, bool isChild, PrefabType shape)
    {
        yield return LerpCamera(element);
        SetViewCenterCommandFactory.Instance.CreateCenterViewFromPosition(element.Position.RealCenterWorldPosition, true);
        // Gives the element its source's colour, angle and size, or just its own colour without a
        // source. When children are copied too, it also moves the element onto the source and
        // repeats this for each child pair.
        ABParametersSetters.Instance.SetParametersToElementAndChildrenAtCurrentIndex(index, source, useSource, children);
        yield return LerpPosition(element, source, useSource, isChild);
        if (ABParametersSetters.Instance.SetRealColor(element)) yield return new WaitSeconds(StepDuration);
        // True only when the start shape differs from the element's own, so a same-shaped copy
        // causes no extra pause.
        if (ABParametersSetters.Instance.SetRealShape(element, shape)) yield return new WaitSeconds(StepDuration);
        yield return LerpAngle(element, useSource, isChild);
        yield return LerpSize(element, useSource || isChild);
    }

    private IEnumerator LerpCamera(GeneratedElement element)
    {
        var camera = GetObjectHelper.Instance;
        var c0 = camera.GetMainCameraWorldPosition();
        currentCameraWorldPosition = c0;
        // Also stores the element's centre in ElementPosition, the goal of LerpPosition. For a
        // trunk-level element at (0,2,0) and a camera at (0,0,10), the far point is (0,8,0) and
        // the camera's goal is half-way, (0,4,5).
        var c1 = ABParametersGetters.Instance.ComputeCameraWorldNewPosition(c0, element);
        // On an invalid goal the camera stays put, and currentCameraWorldPosition still holds its
        // present place for the position move.
        if (float.IsNaN(c1.X) || float.IsNaN(c1.Y) || float.IsNaN(c1.Z))
        {
            Log.Error("newCameraPosition is Nan:" + c1);
            yield return new WaitSeconds(StepDuration);
            yield break;
        }
        int n = Frames(nbCameraSteps);
        for (int k = 0; k <= n; k++)
        {
            // With n at 0 the fraction would be 0/0, which is NaN, so it is taken as 1 and the
            // camera goes straight to its goal.
            camera.SetCameraContainerPosition(c0 + (c1 - c0) * Clamp01(n == 0 ? 1f : k / (float)n));
            camera.LookAt(element.MeshObject.Transform.Position);
            yield return null;
        }
        camera.SetCameraContainerPosition(c1);
        currentCameraWorldPosition = c1;
        camera.LookAt(element.MeshObject.Transform.Position);
        yield return new WaitSeconds(StepDuration);
    }

    private IEnumerator LerpPosition(GeneratedElement element, GeneratedElement source, bool useSource, bool isChild)
    {
        var p1 = ABParametersGetters.Instance.ElementPosition;
        // A new element starts a fifth of the way from camera to goal: from (0,4,5) towards
        // (0,2,0) that is (0,3.6,4). Copies start on their source, and children of a copied
        // element where they stand.
        var p0 = ABParametersGetters.Instance.GetStartTranslationPosition(element, source, currentCameraWorldPosition, useSource, isChild);
        var camera = GetObjectHelper.Instance;
        int n = Frames(nbMovePositionSteps);
        for (int k = 0; k <= n; k++)
        {
            // The fraction runs over the nominal 50 frames whatever the pace: a fast build jumps to the end.
            var position = p0 + (p1 - p0) * Clamp01(k / (float)nbMovePositionSteps);
            if (float.IsNaN(position.X) || float.IsNaN(position.Y) || float.IsNaN(position.Z))
            {
                Log.Error("newPosition is Nan: " + position);
                break;
            }
            camera.CheckCameraLocalPosition();
            element.PivotObject.Transform.Position = position;
            yield return null;
        }
        // Covers the distance the loop left: at a SpeedCoeff of 4 its last fraction is 12/50, or
        // 0.24. Below 1 the loop reaches the goal early and holds there.
        element.PivotObject.Transform.Position = p1;
        camera.CheckCameraLocalPosition();
        yield return new WaitSeconds(StepDuration);
    }

    private IEnumerator LerpAngle(GeneratedElement element, bool useSource, bool isChild)
    {
        Buttons3DVisibilitySetter.Instance.SetViewAsRotateView(false);
        int n = Frames(nbAngleSteps);
        // Copies and their children turn from the pivot's present rotation, others from no
        // rotation; this must be read before the loop changes the pivot.
        var a0 = ABParametersGetters.Instance.ComputeStartAngle(element, useSource, isChild);
        var a1 = element.WorldAngle;
        for (int k = 0; k <= n; k++)
        {
            element.PivotObject.Transform.Rotation = Quaternion.Normalize(Quaternion.Lerp(a0, a1, Clamp01(n == 0 ? 1f : k / (float)n)));
            yield return null;
        }
        element.PivotObject.Transform.Rotation = a1;
        yield return new WaitSeconds(StepDuration);
    }

    private IEnumerator LerpSize(GeneratedElement element, bool startFromCurrent)
    {
        Buttons3DVisibilitySetter.Instance.SetViewAsResizeView(false);
        int n = Frames(nbSizeSteps);
        // Copies and their children grow or shrink from their present scale, others from 0.5 on
        // each axis.
        var s0 = ABParametersGetters.Instance.ComputeStartSize(element, startFromCurrent);
        var s1 = element.NotStandardScale;
        for (int k = 0; k <= n; k++)
        {
            var scale = s0 + (s1 - s0) * Clamp01(n == 0 ? 1f : k / (float)n);
            // An invalid scale is logged and that frame skipped, while the loop runs on;
            // LerpPosition leaves its loop instead.
            if (float.IsNaN(scale.X) || float.IsNaN(scale.Y) || float.IsNaN(scale.Z)) Log.Error("newSize is Nan " + scale + " for element " + element.id);
            else element.MeshObject.Transform.LocalScale = scale;
            yield return null;
        }
        element.MeshObject.Transform.LocalScale = s1;
        yield return new WaitSeconds(StepDuration);
    }

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
