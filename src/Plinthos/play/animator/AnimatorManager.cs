using System.Numerics;
using Plinthos.Commands;
using Plinthos.Engine.Core;
using Plinthos.Engine.Physics;
using Plinthos.Model;
using Plinthos.Tools;
using Plinthos.Tools.Creation;

using Plinthos.Parameters.Shapes;
namespace Plinthos.Play;

/// <summary>
/// The key-pose animator: the selected element's poses are full copies of it kept in the creation (pose k under
/// the id of pose 0 plus k × 10000); playback moves a display element of its own from each pose to the next in a
/// loop, and while the poses are edited the one before and the one after show faintly around the current one.
/// The display element belongs to the animator alone: it is never in the creation, so it is never saved.
/// </summary>
public sealed class AnimatorManager
{
    public const int FirstFrame = 0;
    /// <summary>The in-between position runs from 0 (on the current pose) to this (on the next).</summary>
    public const float tMaxCount = 100f;
    public const float epsilon = 0.001f;
    /// <summary>Highest alpha of the display element, and of the neighbouring poses, while editing.</summary>
    public const float LerpedMaxAlpha = 0.6f, NeighbourMaxAlpha = 0.5f;
    public const string DisplayElementName = "AnimatorDisplayElement";

    private static readonly AppStatic<AnimatorManager> instanceSlot = new();
    private static AnimatorManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimatorManager Instance => instance ??= new AnimatorManager();

    private AnimatorManager() => CreationLog.Singleton(this);

    private AnimatorControllerMB animatorControllerMB;

    /// <summary>The animator's panel of the scene.</summary>
    public AnimatorControllerMB AnimatorControllerMB =>
        animatorControllerMB ??= Engine.Scene.SceneGraph.Current?.FindObjectsOfType<AnimatorControllerMB>(true).FirstOrDefault();

    private GeneratedElement previousPose, currentPose, nextPose, lerpedElement;
    private int currentFrameIndex = FirstFrame;
    private float t;
    private bool isInitialized;

    /// <summary>Units of <see cref="T"/> per second of playback.</summary>
    public float Speed = 150f;

    public bool IsPlaying { get; private set; }
    public float T => t;
    public int CurrentFrameIndex => currentFrameIndex;
    public GeneratedElement PreviousPose => previousPose;
    public GeneratedElement CurrentPose => currentPose;
    public GeneratedElement NextPose => nextPose;
    /// <summary>The display element of the in-between pose; null until the first poses were loaded.</summary>
    public GeneratedElement LerpedElement => lerpedElement;

    private static AnimatorElementsAccessor Accessor => AnimatorElementsAccessor.Instance;

    // ---- loading

    /// <summary>The selected element's poses, from pose 0.</summary>
    public void LoadAnimationOfSelectedElementId()
    {
        var selected = SelectedElements.Instance.GetFirstSelectedElement();
        if (selected == null)
        {
            Log.Error("No Selected element");
            return;
        }
        if (IsPlaying) IsPlaying = false;
        Accessor.SelectedElementId = selected.id;
        Accessor.CountFrames();
        currentFrameIndex = FirstFrame;
        t = 0f;
        // Another element's poses: the display element takes that element's shape.
        if (lerpedElement != null && lerpedElement.PrefabType != selected.PrefabType) DropLerpedElement();
        FirstInitIfNeeded();
        UpdateFramesPoses(true);
    }

    /// <summary>Makes the display element once: a copy of pose 0's shape, outside the creation and without collider.</summary>
    public void FirstInitIfNeeded()
    {
        // A new creation takes the display element's objects with the old creation's.
        if (lerpedElement != null && (lerpedElement.PivotObject == null || lerpedElement.PivotObject.IsDestroyed)) lerpedElement = null;
        if (isInitialized && lerpedElement != null) return;
        var pose0 = Accessor.GetPose(FirstFrame);
        if (pose0 == null) return;
        ObjectGenerator.Instance.CreateGeneratedElement(pose0.PrefabType, Constants.TrunkId, pose0.Position.RealCenterWorldPosition, pose0.WorldAngle,
            pose0.StandardWorldScale, KinematicType.Fix, false, out var display, checkInstanciationIsOk: false, isFakeElement: true, addInList: false);
        if (display == null)
        {
            Log.Error("Unexpected element does not exist. elementId: display");
            return;
        }
        var collider = display.MeshObject?.GetComponent<Collider>();
        if (collider != null) Engine.Scene.Component.DestroyImmediate(collider);
        display.PivotObject.Name = DisplayElementName;
        // It is not one of the creation's elements.
        ObjectGenerator.Instance.DecrementObjectInstantiatedNumber();
        lerpedElement = display;
        isInitialized = true;
        currentFrameIndex = FirstFrame;
    }

    private void DropLerpedElement()
    {
        if (lerpedElement?.PivotObject is { IsDestroyed: false }) GOPooler.Instance.Recycle(lerpedElement);
        lerpedElement = null;
        isInitialized = false;
    }

    // ---- showing the poses

    /// <summary>
    /// Counts the poses again before they are read: the editor's own commands (a deletion of the selection, its undo,
    /// a new creation) add or take away the elements that hold them while the card is open. The current pose stays
    /// within the poses left; the last index comes back (-1 without poses).
    /// </summary>
    private int RecountPoses()
    {
        Accessor.CountFrames();
        int last = Accessor.LastFrameIndex;
        if (currentFrameIndex > last) currentFrameIndex = Math.Max(FirstFrame, last);
        return last;
    }

    public void UpdateFramesPoses(bool force)
    {
        int last = RecountPoses();
        AnimatorControllerMB?.SetFrameText(currentFrameIndex + 1);
        if (last < 0) return;
        previousPose = Accessor.GetPose(currentFrameIndex == 0 ? last : currentFrameIndex - 1);
        currentPose = Accessor.GetPose(currentFrameIndex);
        nextPose = Accessor.GetPose(currentFrameIndex >= last ? 0 : currentFrameIndex + 1);
        var displayer = AnimElementsDisplayer.Instance;
        for (int i = 0; i < Accessor.NbFrames; i++) displayer.Hide(Accessor.GetPose(i));
        if (IsPlaying)
        {
            displayer.DisplayOpaque(lerpedElement);
        }
        else
        {
            displayer.DisplayTransparent(previousPose, NeighbourMaxAlpha);
            displayer.DisplayTransparent(nextPose, NeighbourMaxAlpha);
            displayer.DisplayOpaque(currentPose);
            displayer.DisplayTransparent(lerpedElement, LerpedMaxAlpha);
        }
        UpdateLerpedElement(force);
    }

    /// <summary>The display element between the current pose and the next, at the in-between position.</summary>
    public void UpdateLerpedElement(bool force)
    {
        if (lerpedElement?.PivotObject == null || currentPose == null || nextPose == null) return;
        if (!IsPlaying && (MathF.Abs(t) < epsilon || MathF.Abs(t - tMaxCount) < epsilon))
        {
            lerpedElement.PivotObject.SetActive(false);
            return;
        }
        lerpedElement.PivotObject.SetActive(true);
        float u = Math.Clamp(t / tMaxCount, 0f, 1f);
        var from = currentPose;
        var to = nextPose;
        var fromPosition = from.Position.RealCenterWorldPosition;
        var toPosition = to.Position.RealCenterWorldPosition;
        if (force || !Close(fromPosition, toPosition, epsilon))
        {
            lerpedElement.Position.RealCenterWorldPosition = Lerper.LerpPosition(fromPosition, toPosition, u);
            GEPositionHelpers.ResetPositionsFromRealCenterWorldPosition(lerpedElement, true);
        }
        var fromRotation = from.PivotObject?.Transform.Rotation ?? from.WorldAngle;
        var toRotation = to.PivotObject?.Transform.Rotation ?? to.WorldAngle;
        if (force || !Close(fromRotation, toRotation))
        {
            lerpedElement.AngleUpdater.WorldAngle = Lerper.LerpRotation(fromRotation, toRotation, u);
            lerpedElement.AngleUpdater.ResetAngleFromWorldAngle();
        }
        if (force || !Close(from.StandardWorldScale, to.StandardWorldScale, epsilon))
        {
            lerpedElement.StandardWorldScale = Lerper.LerpScale(from.StandardWorldScale, to.StandardWorldScale, u);
            SizeUpdater.ResetSizeFromStandardScale(lerpedElement);
        }
        if (force || !Close(from.Color, to.Color) || !IsPlaying)
            lerpedElement.SetColor(Lerper.LerpColor(from.Color, to.Color, u, IsPlaying));
    }

    private static bool Close(Vector3 a, Vector3 b, float e) => MathF.Abs(a.X - b.X) < e && MathF.Abs(a.Y - b.Y) < e && MathF.Abs(a.Z - b.Z) < e;

    private static bool Close(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon && MathF.Abs(a.Z - b.Z) < epsilon && MathF.Abs(a.W - b.W) < epsilon;

    private static bool Close(Engine.Rendering.Color a, Engine.Rendering.Color b) =>
        MathF.Abs(a.R - b.R) < 0.0001f && MathF.Abs(a.G - b.G) < 0.0001f && MathF.Abs(a.B - b.B) < 0.0001f && MathF.Abs(a.A - b.A) < 0.0001f;

    // ---- playback and moving between poses

    /// <summary>Once a frame while playing: on to the next pose (looping) every 100 / <see cref="Speed"/> seconds.</summary>
    public void UpdateAnimationToNextT()
    {
        FirstInitIfNeeded();
        t += Time.DeltaTime * Speed;
        if (t > tMaxCount)
        {
            currentFrameIndex = currentFrameIndex >= Accessor.LastFrameIndex ? 0 : currentFrameIndex + 1;
            t -= tMaxCount;
            UpdateFramesPoses(false);
        }
        AnimatorControllerMB?.UpdateSlider(t);
        UpdateLerpedElement(false);
    }

    /// <summary>Goes to a pose (exactly on it), shown afresh.</summary>
    public void SetFrame(int frameId)
    {
        if (frameId < 0 || frameId > Accessor.LastFrameIndex) return;
        t = 0f;
        currentFrameIndex = frameId;
        UpdateFramesPoses(true);
    }

    public void SetNextFrame()
    {
        t = 0f;
        currentFrameIndex = currentFrameIndex >= Accessor.LastFrameIndex ? 0 : currentFrameIndex + 1;
        UpdateFramesPoses(false);
    }

    public void SetPreviousFrame()
    {
        t = 0f;
        currentFrameIndex = currentFrameIndex <= 0 ? Math.Max(0, Accessor.LastFrameIndex) : currentFrameIndex - 1;
        UpdateFramesPoses(false);
    }

    /// <summary>The in-between position, 0 to 100, shown at once.</summary>
    public void SetT(float value)
    {
        t = Math.Clamp(value, 0f, tMaxCount);
        UpdateLerpedElement(true);
    }

    public void InitT() => t = 0f;

    public void PlayStopAnimationSwitch()
    {
        IsPlaying = !IsPlaying;
        UpdateFramesPoses(true);
    }

    /// <summary>Back to editing, with only the selected element's poses shown as they are: used when the panel closes.</summary>
    public void StopAndShowFirstPose()
    {
        IsPlaying = false;
        t = 0f;
        if (RecountPoses() < 0) return;
        var displayer = AnimElementsDisplayer.Instance;
        for (int i = 1; i < Accessor.NbFrames; i++) displayer.Hide(Accessor.GetPose(i));
        displayer.DisplayOpaque(Accessor.GetPose(FirstFrame));
        if (lerpedElement?.PivotObject != null) lerpedElement.PivotObject.SetActive(false);
        currentFrameIndex = FirstFrame;
    }

    // ---- adding and deleting poses

    /// <summary>
    /// A copy of the current pose, with its children, at the same place, becomes a new last pose, and is the one
    /// shown for editing. A step of the history.
    /// </summary>
    public void AddFrame()
    {
        if (RecountPoses() < 0) return;
        FirstInitIfNeeded();
        // The pose read before may have been deleted since.
        if (currentPose == null || currentPose.isRemoved) currentPose = Accessor.GetPose(currentFrameIndex);
        if (currentPose == null) return;
        int slot = Accessor.NbFrames;
        if (!CommandsManager.Instance.ExecuteAndSaveCommand(AnimatorPoseCommand.Add(Accessor.SelectedElementId, currentFrameIndex))) return;
        Accessor.CountFrames();
        SetFrame(Math.Min(slot, Accessor.LastFrameIndex));
    }

    /// <summary>Removes the current pose; the later ones move down one slot, so the poses stay consecutive. A step of the history.</summary>
    public void DeleteFrame()
    {
        if (RecountPoses() < 1 || Accessor.GetPose(currentFrameIndex) == null) return;
        if (!CommandsManager.Instance.ExecuteAndSaveCommand(AnimatorPoseCommand.Delete(Accessor.SelectedElementId, currentFrameIndex))) return;
        Accessor.CountFrames();
        SetFrame(Math.Min(currentFrameIndex, Accessor.LastFrameIndex));
    }

    /// <summary>An undo or redo added or took away poses: they are counted again and, with the panel open, shown afresh.</summary>
    public void PosesChanged()
    {
        if (Accessor.NbFrames == 0 && Accessor.SelectedElementId == 0) return;
        Accessor.CountFrames();
        var panel = AnimatorControllerMB;
        if (panel == null || !panel.IsShown || Accessor.NbFrames == 0) return;
        if (IsPlaying && Accessor.NbFrames < 2) IsPlaying = false;
        SetFrame(Math.Min(currentFrameIndex, Accessor.LastFrameIndex));
        panel.UpdateSlider(0f);
        panel.UpdateButtonsVisibility();
    }
}
