using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using System.Numerics;

namespace Plinthos.Model;

/// <summary>
/// What the element model tells the layers above it. The model raises these and never calls the
/// interface or the tools itself; the app connects them when it starts, and a new app starts with none.
/// </summary>
public static class ModelEvents
{
    /// <summary>An element was selected: its id, and whether it also became the current element.</summary>
    private static readonly AppStatic<Action<int, bool>> elementSelectedSlot = new();
    public static event Action<int, bool> ElementSelected { add => elementSelectedSlot.Value += value; remove => elementSelectedSlot.Value -= value; }

    /// <summary>An element was deselected: its id.</summary>
    private static readonly AppStatic<Action<int>> elementDeselectedSlot = new();
    public static event Action<int> ElementDeselected { add => elementDeselectedSlot.Value += value; remove => elementDeselectedSlot.Value -= value; }

    /// <summary>The whole selection was let go at once.</summary>
    private static readonly AppStatic<Action> selectionClearedSlot = new();
    public static event Action SelectionCleared { add => selectionClearedSlot.Value += value; remove => selectionClearedSlot.Value -= value; }

    /// <summary>The apply-to-children switch changed: its new state.</summary>
    private static readonly AppStatic<Action<bool>> applyToChildrenChangedSlot = new();
    public static event Action<bool> ApplyToChildrenChanged { add => applyToChildrenChangedSlot.Value += value; remove => applyToChildrenChangedSlot.Value -= value; }

    /// <summary>The selected parenting connection changed: true when one is selected now, false when none is.</summary>
    private static readonly AppStatic<Action<bool>> connectionSelectionChangedSlot = new();
    public static event Action<bool> ConnectionSelectionChanged { add => connectionSelectionChangedSlot.Value += value; remove => connectionSelectionChangedSlot.Value -= value; }

    /// <summary>
    /// The axis of an element is to be shown: the axis the edit acts on, the one to show, and the point it
    /// starts from (the element's rotation centre in the world).
    /// </summary>
    private static readonly AppStatic<Action<GeneratedElement, DimensionType, DimensionType, Vector3>> axisShownSlot = new();
    public static event Action<GeneratedElement, DimensionType, DimensionType, Vector3> AxisShown { add => axisShownSlot.Value += value; remove => axisShownSlot.Value -= value; }

    /// <summary>An element was soft-deleted (true) or restored (false).</summary>
    private static readonly AppStatic<Action<int, bool>> elementRemovedChangedSlot = new();
    public static event Action<int, bool> ElementRemovedChanged { add => elementRemovedChangedSlot.Value += value; remove => elementRemovedChangedSlot.Value -= value; }

    /// <summary>Whether the top element with that id walks with an active navigation agent; play mode answers it.</summary>
    private static readonly AppStatic<Func<int, bool>> hasActiveAgentSlot = new();
    public static Func<int, bool> HasActiveAgent { get => hasActiveAgentSlot.Value; set => hasActiveAgentSlot.Value = value; }

    /// <summary>A copy of an element was made: the source's id and the copy; play mode gives the copy an item like the source's.</summary>
    private static readonly AppStatic<Action<int, GeneratedElement>> duplicateItemIfExistSlot = new();
    public static Action<int, GeneratedElement> DuplicateItemIfExist { get => duplicateItemIfExistSlot.Value; set => duplicateItemIfExistSlot.Value = value; }

    /// <summary>Whether the transparency pass shows every element opaque: the duplicate view and the walking and forward-direction modes. The tools answer it.</summary>
    private static readonly AppStatic<Func<bool>> forceOpaqueSlot = new();
    public static Func<bool> ForceOpaque { get => forceOpaqueSlot.Value; set => forceOpaqueSlot.Value = value; }

    /// <summary>Switches the 3D world to the workshop view for an export picture; true when it switched. Play mode answers it.</summary>
    private static readonly AppStatic<Func<bool>> setWorkShopIfIn3DWorldSlot = new();
    public static Func<bool> SetWorkShopIfIn3DWorld { get => setWorkShopIfIn3DWorldSlot.Value; set => setWorkShopIfIn3DWorldSlot.Value = value; }

    /// <summary>Switches back to the 3D world after an export picture that left it. Play mode answers it.</summary>
    private static readonly AppStatic<Action> switchTo3DWorldSlot = new();
    public static Action SwitchTo3DWorld { get => switchTo3DWorldSlot.Value; set => switchTo3DWorldSlot.Value = value; }

    /// <summary>Whether the model of the element with that id is of a category that moves (characters, animals, vehicles); the menus answer it.</summary>
    private static readonly AppStatic<Func<int, bool>> isAMovingCategorySlot = new();
    public static Func<int, bool> IsAMovingCategory { get => isAMovingCategorySlot.Value; set => isAMovingCategorySlot.Value = value; }

    /// <summary>
    /// The deferred half of a change to fixed: the colliders of the element and its parts follow 0.1 s later.
    /// The editor screen answers it; without it the colliders change at once.
    /// </summary>
    private static readonly AppStatic<Action<GeneratedElement>> convertToConvexMeshIfNeededWithDelaySlot = new();
    public static Action<GeneratedElement> ConvertToConvexMeshIfNeededWithDelay { get => convertToConvexMeshIfNeededWithDelaySlot.Value; set => convertToConvexMeshIfNeededWithDelaySlot.Value = value; }

    /// <summary>
    /// The deferred half of a change to a moving type: the rigid body takes the type and the mass 0.1 s later.
    /// The editor screen answers it; without it the body changes at once.
    /// </summary>
    private static readonly AppStatic<Action<Engine.Physics.Rigidbody, KinematicType, float>> changeKinematicAfterFewFramesSlot = new();
    public static Action<Engine.Physics.Rigidbody, KinematicType, float> ChangeKinematicAfterFewFrames { get => changeKinematicAfterFewFramesSlot.Value; set => changeKinematicAfterFewFramesSlot.Value = value; }

    /// <summary>Switches the walking agent of a top element off (false) or on again (true) around a change of its box.</summary>
    private static readonly AppStatic<Action<GeneratedElement, bool>> activateNavMeshAgentSlot = new();
    public static Action<GeneratedElement, bool> ActivateNavMeshAgent { get => activateNavMeshAgentSlot.Value; set => activateNavMeshAgentSlot.Value = value; }

    /// <summary>A walking model's box changed: its agent takes the new size and height.</summary>
    private static readonly AppStatic<Action<GeneratedElement>> agentSizeChangedSlot = new();
    public static Action<GeneratedElement> AgentSizeChanged { get => agentSizeChangedSlot.Value; set => agentSizeChangedSlot.Value = value; }

    /// <summary>A part of a walking model was deleted by hand: the model (its top element) reacts.</summary>
    private static readonly AppStatic<Action<GeneratedElement>> movingModelLostPartSlot = new();
    public static Action<GeneratedElement> MovingModelLostPart { get => movingModelLostPartSlot.Value; set => movingModelLostPartSlot.Value = value; }

    /// <summary>
    /// Whether the element or one of its parents has one of the categories or one under them; the category part of
    /// the menus answers it, and without it nothing is of any category.
    /// </summary>
    private static readonly AppStatic<Func<GeneratedElement, CategoryType[], bool>> isPartOfASlot = new();
    public static Func<GeneratedElement, CategoryType[], bool> IsPartOfA { get => isPartOfASlot.Value; set => isPartOfASlot.Value = value; }

    /// <summary>Whether the walkers of the world are paused.</summary>
    private static readonly AppStatic<Func<bool>> isNavInPauseSlot = new();
    public static Func<bool> IsNavInPause { get => isNavInPauseSlot.Value; set => isNavInPauseSlot.Value = value; }

    /// <summary>The navigation obstacles of play mode, or none before the app connects them.</summary>
    private static readonly AppStatic<Func<INavigationObstacles>> obstaclesSlot = new();
    public static Func<INavigationObstacles> Obstacles { get => obstaclesSlot.Value; set => obstaclesSlot.Value = value; }

    /// <summary>Runs the action on the navigation obstacles when play mode is connected.</summary>
    public static void WithObstacles(Action<INavigationObstacles> action)
    {
        var obstacles = Obstacles?.Invoke();
        if (obstacles != null) action(obstacles);
    }

    /// <summary>A selected element's shape and colour become the editor's current ones (the aiming object's).</summary>
    private static readonly AppStatic<Action<PrefabType, Color>> takeSelectedPropertiesSlot = new();
    public static Action<PrefabType, Color> TakeSelectedProperties { get => takeSelectedPropertiesSlot.Value; set => takeSelectedPropertiesSlot.Value = value; }

    /// <summary>
    /// After a selection: the view target moves onto it when its properties were taken, and the tools go back to
    /// the select-and-move mode where they should.
    /// </summary>
    private static readonly AppStatic<Action<GeneratedElement, bool>> elementSelectedForEditingSlot = new();
    public static Action<GeneratedElement, bool> ElementSelectedForEditing { get => elementSelectedForEditingSlot.Value; set => elementSelectedForEditingSlot.Value = value; }

    /// <summary>An element was deleted, where it stood: the destroyed sound plays there.</summary>
    private static readonly AppStatic<Action<System.Numerics.Vector3>> playDestroyedSoundSlot = new();
    public static Action<System.Numerics.Vector3> PlayDestroyedSound { get => playDestroyedSoundSlot.Value; set => playDestroyedSoundSlot.Value = value; }

    /// <summary>One element more (+1) or less (-1) stands in the creation.</summary>
    private static readonly AppStatic<Action<int>> standingElementsCountChangedSlot = new();
    public static Action<int> StandingElementsCountChanged { get => standingElementsCountChangedSlot.Value; set => standingElementsCountChangedSlot.Value = value; }

    /// <summary>The navigation surface is to be baked again: what stands on it changed.</summary>
    private static readonly AppStatic<Action> navigationRebakeNeededSlot = new();
    public static Action NavigationRebakeNeeded { get => navigationRebakeNeededSlot.Value; set => navigationRebakeNeededSlot.Value = value; }

    /// <summary>The element with this id is going or coming back: the editor's parent parameter forgets it when it names it.</summary>
    private static readonly AppStatic<Action<int>> parentElementGoneSlot = new();
    public static Action<int> ParentElementGone { get => parentElementGoneSlot.Value; set => parentElementGoneSlot.Value = value; }

    /// <summary>The view of the 3D handles is remembered, and later given back, around a change of the selection.</summary>
    private static readonly AppStatic<Action> saveHandleViewSlot = new();
    public static Action SaveHandleView { get => saveHandleViewSlot.Value; set => saveHandleViewSlot.Value = value; }
    private static readonly AppStatic<Action> restoreHandleViewSlot = new();
    public static Action RestoreHandleView { get => restoreHandleViewSlot.Value; set => restoreHandleViewSlot.Value = value; }

    /// <summary>The create tool's aiming object takes this distance from the camera (a selection sets it to its own depth).</summary>
    private static readonly AppStatic<Action<float>> setAimingDepthSlot = new();
    public static Action<float> SetAimingDepth { get => setAimingDepthSlot.Value; set => setAimingDepthSlot.Value = value; }

    /// <summary>The apply-to-children switch was applied: the handles, icons, duplicate previews and numeric fields follow it.</summary>
    private static readonly AppStatic<Action> applyToChildrenAppliedSlot = new();
    public static Action ApplyToChildrenApplied { get => applyToChildrenAppliedSlot.Value; set => applyToChildrenAppliedSlot.Value = value; }

    /// <summary>Whether the camera hides elements of that category when it enters them (walls ...); the camera answers it.</summary>
    private static readonly AppStatic<Func<CategoryType, bool>> isAutoHidableCategorySlot = new();
    public static Func<CategoryType, bool> IsAutoHidableCategory { get => isAutoHidableCategorySlot.Value; set => isAutoHidableCategorySlot.Value = value; }

    /// <summary>Whether the first state of a help lesson is being loaded into the help world; the help lessons answer it.</summary>
    private static readonly AppStatic<Func<bool>> isLoadingHelpFirstStateSlot = new();
    public static Func<bool> IsLoadingHelpFirstState { get => isLoadingHelpFirstStateSlot.Value; set => isLoadingHelpFirstStateSlot.Value = value; }

    /// <summary>
    /// Turns the live elements of a body-part group about the vertical axis through each one's rotation centre by the
    /// angle, from its rest pose; play mode answers it, and without it the groups do not move.
    /// </summary>
    private static readonly AppStatic<Action<IEnumerable<GeneratedElement>, float>> rotateBodyPartsYSlot = new();
    public static Action<IEnumerable<GeneratedElement>, float> RotateBodyPartsY { get => rotateBodyPartsYSlot.Value; set => rotateBodyPartsYSlot.Value = value; }

    /// <summary>The ids of the elements the current tool mode acts on, in its order.</summary>
    private static readonly AppStatic<Func<List<int>>> targetedElementIdsSlot = new();
    public static Func<List<int>> TargetedElementIds { get => targetedElementIdsSlot.Value; set => targetedElementIdsSlot.Value = value; }

    /// <summary>An element that physics moves started touching something: where.</summary>
    private static readonly AppStatic<Action<Vector3>> collisionStartedSlot = new();
    public static event Action<Vector3> CollisionStarted { add => collisionStartedSlot.Value += value; remove => collisionStartedSlot.Value -= value; }

    internal static void RaiseCollisionStarted(Vector3 position) => collisionStartedSlot.Value?.Invoke(position);

    internal static void RaiseElementRemovedChanged(int id, bool removed) => elementRemovedChangedSlot.Value?.Invoke(id, removed);

    internal static void RaiseElementSelected(int id, bool becameCurrent) => elementSelectedSlot.Value?.Invoke(id, becameCurrent);

    internal static void RaiseElementDeselected(int id) => elementDeselectedSlot.Value?.Invoke(id);

    internal static void RaiseSelectionCleared() => selectionClearedSlot.Value?.Invoke();

    /// <summary>The isolation view is about to start: the view is centred on the selection first.</summary>
    private static readonly AppStatic<Action> isolationStartingSlot = new();
    public static event Action IsolationStarting { add => isolationStartingSlot.Value += value; remove => isolationStartingSlot.Value -= value; }

    /// <summary>The isolation view started (true) or stopped (false): the grid view, the camera and the fields follow.</summary>
    private static readonly AppStatic<Action<bool>> isolationChangedSlot = new();
    public static event Action<bool> IsolationChanged { add => isolationChangedSlot.Value += value; remove => isolationChangedSlot.Value -= value; }

    /// <summary>The stop-hiding button should be shown (true) or hidden.</summary>
    private static readonly AppStatic<Action<bool>> stopHidingButtonVisibilitySlot = new();
    public static event Action<bool> StopHidingButtonVisibility { add => stopHidingButtonVisibilitySlot.Value += value; remove => stopHidingButtonVisibilitySlot.Value -= value; }

    internal static void RaiseStopHidingButtonVisibility(bool shown) => stopHidingButtonVisibilitySlot.Value?.Invoke(shown);

    internal static void RaiseIsolationStarting() => isolationStartingSlot.Value?.Invoke();

    internal static void RaiseIsolationChanged(bool hiding) => isolationChangedSlot.Value?.Invoke(hiding);

    internal static void RaiseApplyToChildrenChanged(bool applyToChildren) => applyToChildrenChangedSlot.Value?.Invoke(applyToChildren);

    internal static void RaiseConnectionSelectionChanged(bool selected) => connectionSelectionChangedSlot.Value?.Invoke(selected);

    internal static void RaiseAxisShown(GeneratedElement element, DimensionType axis, DimensionType shown, Vector3 from) => axisShownSlot.Value?.Invoke(element, axis, shown, from);

    /// <summary>Forgets every subscriber.</summary>
    public static void Clear()
    {
        elementSelectedSlot.Value = null;
        elementDeselectedSlot.Value = null;
        selectionClearedSlot.Value = null;
        applyToChildrenChangedSlot.Value = null;
        isolationStartingSlot.Value = null;
        isolationChangedSlot.Value = null;
        stopHidingButtonVisibilitySlot.Value = null;
        connectionSelectionChangedSlot.Value = null;
        axisShownSlot.Value = null;
        elementRemovedChangedSlot.Value = null;
        HasActiveAgent = null;
        IsAMovingCategory = null;
        SetWorkShopIfIn3DWorld = null;
        ForceOpaque = null;
        SwitchTo3DWorld = null;
        DuplicateItemIfExist = null;
        TakeSelectedProperties = null;
        ElementSelectedForEditing = null;
        SetAimingDepth = null;
        SaveHandleView = null;
        PlayDestroyedSound = null;
        StandingElementsCountChanged = null;
        NavigationRebakeNeeded = null;
        ParentElementGone = null;
        RestoreHandleView = null;
        ApplyToChildrenApplied = null;
        TargetedElementIds = null;
        IsAutoHidableCategory = null;
        IsLoadingHelpFirstState = null;
        RotateBodyPartsY = null;
        ConvertToConvexMeshIfNeededWithDelay = null;
        ChangeKinematicAfterFewFrames = null;
        collisionStartedSlot.Value = null;
        Obstacles = null;
        ActivateNavMeshAgent = null;
        AgentSizeChanged = null;
        IsNavInPause = null;
        MovingModelLostPart = null;
        IsPartOfA = null;
    }
}
