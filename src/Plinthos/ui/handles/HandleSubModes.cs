using Plinthos.Tools;
using Plinthos.Tools.Handles;

namespace Plinthos.UI.Handles;

/// <summary>
/// The neighbours the handle views call for their sub-modes (resize type, rotate type, translation frame), for
/// stopping walking elements, and for the navigation being added. Where the owning service does not exist yet,
/// the call does what an idle service would (nobody walking, no navigation being added).
/// </summary>
internal static class HandleSubModes
{
    /// <summary>Symmetrical / asymmetrical stretching.</summary>
    public static void SwitchResizeType() => ResizeTypeManager.Instance.SwitchResizeType();

    /// <summary>Local / global rotation.</summary>
    public static void SwitchRotateType() => RotateTypeManager.Instance.SwitchRotateType();

    /// <summary>Local / global translation frame.</summary>
    public static void SwitchTranslateElementReferentiel() => MoveElementsReferentielManager.Instance.SwitchTranslateElementReferentiel();

    /// <summary>Rotation rings follow the camera (world axes) instead of the element.</summary>
    public static bool IsGlobalAndIsInRotateView() => RotateTypeManager.Instance.IsGlobalAndIsInRotateView();

    /// <summary>The space the rings turn in while the rotate handles are dragged.</summary>
    public static Engine.Scene.Space GetRotateSpace() => RotateTypeManager.Instance.GetSpace();

    /// <summary>Move arrows follow the world axes in the position view.</summary>
    public static bool IsGlobalTranslateAndIsInMoveElement() => MoveElementsReferentielManager.Instance.IsGlobalTranslateAndIsInMoveElement();

    /// <summary>Navigation agents are being added to a loaded model. Not built yet: never.</summary>
    public static bool IsAddingNavigation() => false;

    /// <summary>Stops the elements that walk by click and leaves the navigate-by-click mode.</summary>
    public static void StopWalkingElementsAndSwitchToMouseMode()
    {
        NavigateElementByClickMode.StopSelectedElements(false);
        ToolModeSelector.Instance.SetMouseModeIfNavigationByClick();
    }
}
