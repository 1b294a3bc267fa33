using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Tools;

/// <summary>
/// What the tool-mode frame asks of the parts of the editor that are not built yet (the duplicate bounce,
/// the 3D-handle press test). Each answers the neutral value until its owner replaces the hook.
/// </summary>
public static class ToolModeNeighbours
{
    private static readonly AppStatic<Action> setIsOnA3DButton = new(null);
    private static readonly AppStatic<Action<bool>> showEditorExtras = new(null);
    private static readonly AppStatic<Action> showEditorScreen = new(null);
    private static readonly AppStatic<Func<GeneratedElement>> userGuideCurrentElement = new(null);
    private static readonly AppStatic<Func<bool>> placedModelMayWalk = new(null);
    private static readonly AppStatic<Action<GeneratedElement>> startWalkingOnNextFreeFrame = new(null);
    private static readonly AppStatic<Action> elementCreated = new(null);

    /// <summary>No creation is being loaded and the model being placed is of a category that moves by itself.</summary>
    public static Func<bool> PlacedModelMayWalk { get => placedModelMayWalk.Value; set => placedModelMayWalk.Value = value; }

    /// <summary>Queues the switching on of the element's own walk for the next free frame.</summary>
    public static Action<GeneratedElement> StartWalkingOnNextFreeFrame { get => startWalkingOnNextFreeFrame.Value; set => startWalkingOnNextFreeFrame.Value = value; }

    /// <summary>Reports that the user made an element (the analytics event).</summary>
    public static Action ElementCreated { get => elementCreated.Value; set => elementCreated.Value = value; }

    /// <summary>The user guide's element of the current step (none between steps); unset while the guide has no builder.</summary>
    public static Func<GeneratedElement> UserGuideCurrentElement { get => userGuideCurrentElement.Value; set => userGuideCurrentElement.Value = value; }

    /// <summary>
    /// Hides (false) the editor screen's corner picture and energy bar, or shows them again as they should be (true):
    /// the 360-degree view leaves nothing on screen but the creation.
    /// </summary>
    public static Action<bool> ShowEditorExtras { get => showEditorExtras.Value; set => showEditorExtras.Value = value; }

    /// <summary>Shows the editor screen again (leaving the share-picture view).</summary>
    public static Action ShowEditorScreen { get => showEditorScreen.Value; set => showEditorScreen.Value = value; }

    /// <summary>Finds whether the press is on a 3D handle, in mouse mode.</summary>
    public static Action On3DButtonTest { get => setIsOnA3DButton.Value; set => setIsOnA3DButton.Value = value; }

    /// <summary>True while the duplicate bounce plays; taps and touches are then ignored.</summary>
    public static bool IsDuplicateAnimating() => Duplicate.ElementDuplicatedAnimationMB.IsAnimating;

    public static void SetIsOnA3DButton() => On3DButtonTest?.Invoke();
}
