using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// Where the key poses of an element live: pose k of the element with id S is the element with id S + k × 10000
/// (pose 0 is the element itself); the poses run up to the first missing id.
/// </summary>
public sealed class AnimatorElementsAccessor
{
    /// <summary>The id step from one pose to the next.</summary>
    public const int Shift = 10000;

    private static readonly AppStatic<AnimatorElementsAccessor> instanceSlot = new();
    private static AnimatorElementsAccessor instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimatorElementsAccessor Instance => instance ??= new AnimatorElementsAccessor();

    private AnimatorElementsAccessor() => CreationLog.Singleton(this);

    public int SelectedElementId;
    public int NbFrames;
    public int LastFrameIndex => NbFrames - 1;

    public static int PoseId(int selectedElementId, int frameIndex) => selectedElementId + frameIndex * Shift;

    public int PoseId(int frameIndex) => PoseId(SelectedElementId, frameIndex);

    /// <summary>The pose, or null (with the error line) when it is missing.</summary>
    public GeneratedElement GetPose(int frameIndex)
    {
        int id = PoseId(frameIndex);
        var store = GeneratedElementsManager.Instance;
        if (store.ExistElement(id, true, false)) return store.GetElement(id, false);
        Log.Error("Unexpected element does not exist. elementId: " + id);
        return null;
    }

    /// <summary>Counts the poses of the selected element: consecutive slots from pose 0 that hold a live element.</summary>
    public void CountFrames()
    {
        var store = GeneratedElementsManager.Instance;
        int n = 0;
        while (store.ExistElement(PoseId(n), true, false)) n++;
        NbFrames = n;
    }
}
