using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands.Selection;

/// <summary>
/// A tap in selection mode as an undoable change of the selection: the selection tool decides what the
/// tap does, and the command keeps the selected ids before and after it. The select form refuses a
/// second select within 0.35 s of the last one or before every touch was released in between.
/// </summary>
public class SelectObjectCommand : Command
{
    /// <summary>Seconds undo and redo wait after acting on a selection command.</summary>
    public const float SelectWaitDuration = 0.07f;

    private static readonly AppStatic<bool> buttonReleasedSinceLastUpdate = new(true);
    private static readonly AppStatic<float> lastSelectTime = new(0f);

    protected Vector2 click2D;
    protected List<int> previouslySelectedObjectIds = new();
    protected List<int> nowSelectedObjectIds = new();
    protected bool isSelect;
    private bool warningWasSent;
    private StoredPlaceReads placesRead;

    /// <summary>A tap at a screen point; while a help animation replays, the point where the recorded world position is on the screen now.</summary>
    public SelectObjectCommand(Vector2 click2D, bool isSelect) : base(ActionCommandType.SelectElement)
    {
        WaitDuration = SelectWaitDuration;
        this.isSelect = isSelect;
        this.click2D = EditorState.IsLessonPlaying ? ReplayedPoint() : click2D;
    }

    private static Vector2 ReplayedPoint()
    {
        if (EditorState.Lesson.IsPlayingGetWorldPosition(out var world) && ScreenHelper.ConvertVectorFromWorldToScreen(world, out var screen))
            return new Vector2(screen.X, screen.Y);
        return Vector2.Zero;
    }

    /// <summary>The ids selected before the tap.</summary>
    public IReadOnlyList<int> PreviouslySelectedObjectIds => previouslySelectedObjectIds;
    /// <summary>The ids selected after the tap.</summary>
    public IReadOnlyList<int> NowSelectedObjectIds => nowSelectedObjectIds;

    /// <summary>All touches were released: the next select may act.</summary>
    public static void ReleaseButton() => buttonReleasedSinceLastUpdate.Value = true;

    public override bool Execute()
    {
        if (SelectionManager.Instance.SelectionIsLocked) return false;
        if (isSelect)
        {
            float now = Time.Seconds;
            bool longEnough = EditorState.IsLessonPlaying || now - lastSelectTime.Value > Constants.DurationWithNoActionAfterSelect;
            if (!buttonReleasedSinceLastUpdate.Value || !longEnough) return false;
            lastSelectTime.Value = now;
            buttonReleasedSinceLastUpdate.Value = false;
        }
        // Selecting reads where the objects stand into the creation (physics may have moved them): part of this step.
        var reads = StoredPlaceReads.Begin();
        bool changed;
        try
        {
            changed = EditingTools.Source.SelectObject(click2D, isSelect, out previouslySelectedObjectIds, out nowSelectedObjectIds);
        }
        finally
        {
            reads?.End();
        }
        if (reads is { Any: true }) placesRead = reads;
        if (!changed)
        {
            // A refused tap that read a place still changed the creation: take the read back.
            placesRead?.PutBefore();
            placesRead = null;
            return false;
        }
        if (nowSelectedObjectIds.Count == 0)
        {
            CameraView.CheckCameraResetIfNan();
            EditorView.Sounds?.PlaySound(SoundType3D.Deselect, CameraView.Position, 1f);
        }
        else if (ElementsPositionHelpers.GetAverageWorldPosition(SelectedElements.Instance.GetActiveSelectedElements(), out var center, false))
        {
            EditorView.Sounds?.PlaySound(SoundType3D.Select, center, 1f);
        }
        else if (!warningWasSent)
        {
            warningWasSent = true;
            Log.Error("There should have some selected elements");
        }
        ParametersManager.Instance.SetShowingParametersButtons(EditingTools.Source.IsUsingParameters());
        return true;
    }

    /// <summary>
    /// A run of taps that select is one step of the history; a tap that leaves nothing selected is a step of
    /// its own, so that its undo gives back the selection it dropped.
    /// </summary>
    public override string SimilarityValue() => nowSelectedObjectIds.Count == 0 ? base.SimilarityValue() + " none" : base.SimilarityValue();

    // Undo and redo give back the creation as the tap found and left it: what selecting again reads is not kept.
    public override void UnExecute()
    {
        StoredPlaceReads.Without(() => PutBack(previouslySelectedObjectIds, "Undo"));
        placesRead?.PutBefore();
    }

    public override void ReExecute()
    {
        StoredPlaceReads.Without(() => PutBack(nowSelectedObjectIds, "Redo"));
        placesRead?.PutAfter();
    }

    private static void PutBack(List<int> ids, string what)
    {
        SelectedElements.Instance.ResetSelection(false);
        SelectedElements.Instance.SelectElements(ids, true, true, what + "SelectObjectCommand");
    }
}
