using System.Collections;
using System.Numerics;
using Plinthos.CameraControl;
using Plinthos.Engine.Loop;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

using Plinthos.Model;
namespace Plinthos.Help;

/// <summary>
/// Two stand-alone hints of the on-screen hand, looped until stopped: a thumb drag on one half of the screen
/// (horizontal or vertical, either way) and a tap at a world position. The shooter tutorial shows them.
/// Positions are ratios of the screen width and height.
/// </summary>
public class DragAnimator : BaseBehaviour
{
    public const string DragRoutineName = "LerpThumbDragging";
    public const string TouchRoutineName = "LerpTouch";

    /// <summary>The slide of a drag lasts 1 / <see cref="AnimationSpeed"/> seconds.</summary>
    public float AnimationSpeed = 0.8f;
    /// <summary>Height of the gestures.</summary>
    public float BottomCoeff = 0.19f;
    /// <summary>Half the length of a horizontal drag, in quarters of the screen width.</summary>
    public float XShiftCoeff = 0.25f;
    /// <summary>A vertical drag's half length over <see cref="XShiftCoeff"/>.</summary>
    public float VerticalCoeff = 0.33f;
    /// <summary>The lift of the thumb while it does not touch.</summary>
    public Vector2 VerticalShift = new(0f, 0.15f);

    public bool draggingSideIsRight;
    public bool isHorizontal;
    public bool isLeftToRightOrDownToUp = true;
    public Vector2 startPosition;
    public Vector2 targetPosition;
    public bool isPlayingTouch;
    public Vector2 normalizedPosition;

    private Routine dragRoutine;
    private Routine touchRoutine;

    private static MouseAnimator Hand => MouseAnimator.Instance;

    /// <summary>True while the drag hint loops.</summary>
    public bool IsDragging => dragRoutine != null && !dragRoutine.IsDone;

    /// <summary>True while the tap hint loops.</summary>
    public bool IsTouching => touchRoutine != null && !touchRoutine.IsDone;

    /// <summary>
    /// Shows that drag. The same drag asked again (as the tutorial does every frame) leaves the running loop alone;
    /// another drag, or a drag after a tap hint, starts from its first pass.
    /// </summary>
    public void UpdateDragging(bool horizontal, bool sideIsRight, bool leftToRightOrDownToUp)
    {
        isPlayingTouch = false;
        if (IsDragging && horizontal == isHorizontal && sideIsRight == draggingSideIsRight && leftToRightOrDownToUp == isLeftToRightOrDownToUp) return;
        isHorizontal = horizontal;
        draggingSideIsRight = sideIsRight;
        isLeftToRightOrDownToUp = leftToRightOrDownToUp;
        Stop();
        StartDragAnimation();
    }

    public void StartDragAnimation()
    {
        ComputeStartAndTargetPositions();
        dragRoutine = StartRoutine(LerpThumbDragging(), DragRoutineName);
    }

    /// <summary>The drag's two ends, around the middle of its half of the screen.</summary>
    public void ComputeStartAndTargetPositions()
    {
        float s = isLeftToRightOrDownToUp ? 1f : -1f;
        if (isHorizontal)
        {
            startPosition = ScreenHelper.ViewportMiddlePositionV2(draggingSideIsRight, -s * XShiftCoeff, BottomCoeff);
            targetPosition = ScreenHelper.ViewportMiddlePositionV2(draggingSideIsRight, s * XShiftCoeff, BottomCoeff);
        }
        else
        {
            startPosition = ScreenHelper.ViewportMiddlePositionV2(draggingSideIsRight, 0f, BottomCoeff - s * XShiftCoeff * VerticalCoeff);
            targetPosition = ScreenHelper.ViewportMiddlePositionV2(draggingSideIsRight, 0f, BottomCoeff + s * XShiftCoeff * VerticalCoeff);
        }
    }

    private IEnumerator LerpThumbDragging()
    {
        bool right = draggingSideIsRight;
        Hover(startPosition, right);
        yield return new WaitSeconds(0.5f);
        while (true)
        {
            Hand.DisplayHandSingleTap(right);
            Hand.SetMouseToPosition(startPosition, right);
            int n = Math.Max(1, (int)(1f / (Math.Max(Engine.Core.Time.DeltaTime, 1e-4f) * AnimationSpeed)));
            for (int i = 0; i < n; i++)
            {
                float t = Math.Clamp(SmoothStep(i / (float)n), 0f, 1f);
                Hand.SetMouseToPosition(startPosition + (targetPosition - startPosition) * t, right);
                yield return null;
            }
            if (!isHorizontal) yield return new WaitSeconds(1.6f);
            Hand.DisplayHandNotPressing(right);
            Hand.SetMouseToPosition(targetPosition + VerticalShift, right);
            yield return new WaitSeconds(0.5f);
            Hand.SetThumbVisible(false, right);
            yield return new WaitSeconds(1f);
            Hover(startPosition, right);
            yield return new WaitSeconds(0.5f);
        }
    }

    // The thumb shows, resting, lifted above the place.
    private void Hover(Vector2 place, bool right)
    {
        Hand.SetThumbVisible(true, right);
        Hand.DisplayHandNotPressing(right);
        Hand.SetMouseToPosition(place + VerticalShift, right);
    }

    private static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>The tap hint at a world position's place on screen; a running tap hint only follows the new place.</summary>
    public void PlayTouch(Vector3 worldPosition)
    {
        normalizedPosition = GetNormalizedPosition(worldPosition);
        if (isPlayingTouch && IsTouching) return;
        Stop();
        touchRoutine = StartRoutine(LerpTouch(), TouchRoutineName);
        isPlayingTouch = true;
    }

    private IEnumerator LerpTouch()
    {
        draggingSideIsRight = true;
        Hover(normalizedPosition, true);
        yield return new WaitSeconds(0.4f);
        while (true)
        {
            Hand.DisplayHandSingleTap(true);
            Hand.SetMouseToPosition(normalizedPosition, true);
            yield return new WaitSeconds(0.4f);
            Hand.DisplayHandNotPressing(true);
            Hand.SetMouseToPosition(normalizedPosition + VerticalShift, true);
            yield return new WaitSeconds(0.5f);
            Hand.SetThumbVisible(false, true);
            yield return new WaitSeconds(2f);
            Hover(normalizedPosition, true);
            yield return new WaitSeconds(0.4f);
        }
    }

    /// <summary>Stops both hints and hides the thumbs.</summary>
    public void Stop()
    {
        StopAllRoutines();
        dragRoutine = null;
        touchRoutine = null;
        Hand.SetThumbVisible(false, false);
        Hand.SetThumbVisible(false, true);
        isPlayingTouch = false;
    }

    /// <summary>A world position as a screen ratio; the middle of the screen when it cannot be projected.</summary>
    public static Vector2 GetNormalizedPosition(Vector3 worldPosition)
    {
        if (ScreenHelper.ConvertVectorFromWorldToViewport(worldPosition, out var viewport)) return new Vector2(viewport.X, viewport.Y);
        int w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return new Vector2(w / 2 / (float)w, h / 2 / (float)h);
    }
}
