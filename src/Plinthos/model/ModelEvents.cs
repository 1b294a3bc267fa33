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
    public static event Action<int, bool> ElementSelected;

    /// <summary>An element was deselected: its id.</summary>
    public static event Action<int> ElementDeselected;

    /// <summary>The whole selection was let go at once.</summary>
    public static event Action SelectionCleared;

    /// <summary>The apply-to-children switch changed: its new state.</summary>
    public static event Action<bool> ApplyToChildrenChanged;

    /// <summary>The selected parenting connection changed: true when one is selected now, false when none is.</summary>
    public static event Action<bool> ConnectionSelectionChanged;

    /// <summary>
    /// The axis of an element is to be shown: the axis the edit acts on, the one to show, and the point it
    /// starts from (the element's rotation centre in the world).
    /// </summary>
    public static event Action<GeneratedElement, DimensionType, DimensionType, Vector3> AxisShown;

    /// <summary>An element was soft-deleted (true) or restored (false).</summary>
    public static event Action<int, bool> ElementRemovedChanged;

    /// <summary>Whether the top element with that id walks with an active navigation agent; play mode answers it.</summary>
    public static Func<int, bool> HasActiveAgent;

    /// <summary>A copy of an element was made: the source's id and the copy; play mode gives the copy an item like the source's.</summary>
    public static Action<int, GeneratedElement> DuplicateItemIfExist;

    /// <summary>Whether the transparency pass shows every element opaque: the duplicate view and the walking and forward-direction modes. The tools answer it.</summary>
    public static Func<bool> ForceOpaque;

    /// <summary>Switches the 3D world to the workshop view for an export picture; true when it switched. Play mode answers it.</summary>
    public static Func<bool> SetWorkShopIfIn3DWorld;

    /// <summary>Switches back to the 3D world after an export picture that left it. Play mode answers it.</summary>
    public static Action SwitchTo3DWorld;

    /// <summary>Whether the model of the element with that id is of a category that moves (characters, animals, vehicles); the menus answer it.</summary>
    public static Func<int, bool> IsAMovingCategory;

    /// <summary>
    /// The deferred half of a change to fixed: the colliders of the element and its parts follow 0.1 s later.
    /// The editor screen answers it; without it the colliders change at once.
    /// </summary>
    public static Action<GeneratedElement> ConvertToConvexMeshIfNeededWithDelay;

    /// <summary>
    /// The deferred half of a change to a moving type: the rigid body takes the type and the mass 0.1 s later.
    /// The editor screen answers it; without it the body changes at once.
    /// </summary>
    public static Action<Engine.Physics.Rigidbody, KinematicType, float> ChangeKinematicAfterFewFrames;

    /// <summary>Switches the walking agent of a top element off (false) or on again (true) around a change of its box.</summary>
    public static Action<GeneratedElement, bool> ActivateNavMeshAgent;

    /// <summary>A walking model's box changed: its agent takes the new size and height.</summary>
    public static Action<GeneratedElement> AgentSizeChanged;

    /// <summary>A part of a walking model was deleted by hand: the model (its top element) reacts.</summary>
    public static Action<GeneratedElement> MovingModelLostPart;

    /// <summary>
    /// Whether the element or one of its parents has one of the categories or one under them; the category part of
    /// the menus answers it, and without it nothing is of any category.
    /// </summary>
    public static Func<GeneratedElement, CategoryType[], bool> IsPartOfA;

    /// <summary>Whether the walkers of the world are paused.</summary>
    public static Func<bool> IsNavInPause;

    /// <summary>The navigation obstacles of play mode, or none before the app connects them.</summary>
    public static Func<INavigationObstacles> Obstacles;

    /// <summary>Runs the action on the navigation obstacles when play mode is connected.</summary>
    public static void WithObstacles(Action<INavigationObstacles> action)
    {
        var obstacles = Obstacles?.Invoke();
        if (obstacles != null) action(obstacles);
    }

    /// <summary>A selected element's shape and colour become the editor's current ones (the aiming object's).</summary>
    public static Action<PrefabType, Color> TakeSelectedProperties;

    /// <summary>
    /// After a selection: the view target moves onto it when its properties were taken, and the tools go back to
    /// the select-and-move mode where they should.
    /// </summary>
    public static Action<GeneratedElement, bool> ElementSelectedForEditing;

    /// <summary>An element was deleted, where it stood: the destroyed sound plays there.</summary>
    public static Action<System.Numerics.Vector3> PlayDestroyedSound;

    /// <summary>One element more (+1) or less (-1) stands in the creation.</summary>
    public static Action<int> StandingElementsCountChanged;

    /// <summary>The navigation surface is to be baked again: what stands on it changed.</summary>
    public static Action NavigationRebakeNeeded;

    /// <summary>The element with this id is going or coming back: the editor's parent parameter forgets it when it names it.</summary>
    public static Action<int> ParentElementGone;

    /// <summary>The view of the 3D handles is remembered, and later given back, around a change of the selection.</summary>
    public static Action SaveHandleView, RestoreHandleView;

    /// <summary>The create tool's aiming object takes this distance from the camera (a selection sets it to its own depth).</summary>
    public static Action<float> SetAimingDepth;

    /// <summary>The apply-to-children switch was applied: the handles, icons, duplicate previews and numeric fields follow it.</summary>
    public static Action ApplyToChildrenApplied;

    /// <summary>Whether the camera hides elements of that category when it enters them (walls ...); the camera answers it.</summary>
    public static Func<CategoryType, bool> IsAutoHidableCategory;

    /// <summary>Whether the first state of a help lesson is being loaded into the help world; the help lessons answer it.</summary>
    public static Func<bool> IsLoadingHelpFirstState;

    /// <summary>
    /// Turns the live elements of a body-part group about the vertical axis through each one's rotation centre by the
    /// angle, from its rest pose; play mode answers it, and without it the groups do not move.
    /// </summary>
    public static Action<IEnumerable<GeneratedElement>, float> RotateBodyPartsY;

    /// <summary>The ids of the elements the current tool mode acts on, in its order.</summary>
    public static Func<List<int>> TargetedElementIds;

    /// <summary>An element that physics moves started touching something: where.</summary>
    public static event Action<Vector3> CollisionStarted;

    internal static void RaiseCollisionStarted(Vector3 position) => CollisionStarted?.Invoke(position);

    internal static void RaiseElementRemovedChanged(int id, bool removed) => ElementRemovedChanged?.Invoke(id, removed);

    internal static void RaiseElementSelected(int id, bool becameCurrent) => ElementSelected?.Invoke(id, becameCurrent);

    internal static void RaiseElementDeselected(int id) => ElementDeselected?.Invoke(id);

    internal static void RaiseSelectionCleared() => SelectionCleared?.Invoke();

    /// <summary>The isolation view is about to start: the view is centred on the selection first.</summary>
    public static event Action IsolationStarting;

    /// <summary>The isolation view started (true) or stopped (false): the grid view, the camera and the fields follow.</summary>
    public static event Action<bool> IsolationChanged;

    /// <summary>The stop-hiding button should be shown (true) or hidden.</summary>
    public static event Action<bool> StopHidingButtonVisibility;

    internal static void RaiseStopHidingButtonVisibility(bool shown) => StopHidingButtonVisibility?.Invoke(shown);

    internal static void RaiseIsolationStarting() => IsolationStarting?.Invoke();

    internal static void RaiseIsolationChanged(bool hiding) => IsolationChanged?.Invoke(hiding);

    internal static void RaiseApplyToChildrenChanged(bool applyToChildren) => ApplyToChildrenChanged?.Invoke(applyToChildren);

    internal static void RaiseConnectionSelectionChanged(bool selected) => ConnectionSelectionChanged?.Invoke(selected);

    internal static void RaiseAxisShown(GeneratedElement element, DimensionType axis, DimensionType shown, Vector3 from) => AxisShown?.Invoke(element, axis, shown, from);

    /// <summary>Forgets every subscriber.</summary>
    public static void Clear()
    {
        ElementSelected = null;
        ElementDeselected = null;
        SelectionCleared = null;
        ApplyToChildrenChanged = null;
        IsolationStarting = null;
        IsolationChanged = null;
        StopHidingButtonVisibility = null;
        ConnectionSelectionChanged = null;
        AxisShown = null;
        ElementRemovedChanged = null;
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
        CollisionStarted = null;
        Obstacles = null;
        ActivateNavMeshAgent = null;
        AgentSizeChanged = null;
        IsNavInPause = null;
        MovingModelLostPart = null;
        IsPartOfA = null;
    }
}
