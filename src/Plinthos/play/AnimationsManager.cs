/*
 * Registers the rotations put on elements, edits them from the selection or by id, and moves them
 * on each physics step. An animation enters through CreateAnimation, which links it to the first
 * selected element by id; panel calls then go through OnSelected and GetCurrentAnimation to find
 * it again. PlayRunningAnimations hands the running ones to Animation.Play, and the angle
 * arithmetic stays in RotationAnimation. Calls by id throw when the id is unknown, whereas the
 * edits on the selected element quietly do nothing without a selection or an animation.
 */
using Plinthos.Core;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Play;

/// <summary>
/// The creation's animations by id, in the order they were made. Deleted ones stay (undo brings them back) but
/// are skipped by every query except the plain count; ids are never reused until the registry is emptied.
/// </summary>
public sealed class AnimationsManager
{
    private static readonly AppStatic<AnimationsManager> instanceSlot = new();
    private static AnimationsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    /// <summary>Made at start-up, before anything can be selected, so the panel's starting values touch no element.</summary>
    public static AnimationsManager Instance
    {
        get
        {
            if (instance != null) return instance;
            // The instance is stored before the panel's Start runs, so a read of Instance during
            // Start gets this object instead of building a second manager. The callback empties
            // the slot, and the next read then builds a new one.
            instance = AppScope.Track(new AnimationsManager(), () => instance = null);
            instance.RotationAnimationsConfigPanel.Start();
            return instance;
        }
    }

    private AnimationsManager() => CreationLog.Singleton(this);

    /// <summary>The rotation-animation panel.</summary>
    public RotationAnimationsConfigPanel RotationAnimationsConfigPanel { get; } = new();

    /// <summary>Help-animation indexes that are up to date.</summary>
    public readonly List<int> UpToDateAnimations = new() { 13 };

    /// <summary>
    /// Looked up again on each read until a player is found, then kept.
    /// </summary>
    private Help.AnimationPlayerMB animationPlayerMB;

    /// <summary>The help lessons' player of the scene, through which the help reaches it from here.</summary>
    public Help.AnimationPlayerMB AnimationPlayerMB =>
        animationPlayerMB ??= Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.AnimationPlayerMB>(true).FirstOrDefault();

    /// <summary>Whether the lesson the help's controller stands on is one of the up-to-date ones.</summary>
    public bool PlayedAnimationIsUpToDate()
    {
        // Searched anew on each call, unlike the cached player; without a scene or a controller
        // the answer is false.
        var controller = Engine.Scene.SceneGraph.Current?.FindObjectsOfType<Help.AnimationControllerMB>(true).FirstOrDefault();
        return controller != null && UpToDateAnimations.Contains(controller.CurrentAnimationIndex);
    }

    /// <summary>
    /// This dictionary and the order list must change together: NotDeleted looks up each id of the
    /// list here, and an id without an entry would throw.
    /// </summary>
    private readonly Dictionary<int, Animation> animations = new();
    private readonly List<int> order = new();

    /// <summary>
    /// Evaluated lazily, so each use sees the flags as they are at that moment. Code that may add
    /// or clear animations while looping must copy it to a list first, because changing the order
    /// list breaks a running enumeration.
    /// </summary>
    private IEnumerable<Animation> NotDeleted => order.Select(id => animations[id]).Where(a => !a.IsDeleted);

    private static GeneratedElement FirstSelected => SelectedElements.Instance.GetFirstSelectedElement();

    // ---- creation and deletion

    public int CreateAnimation(RotationAnimationMode mode, DimensionType axis, float speed, float angle, bool isReversed)
    {
        // Throws before anything is registered, so a failed call leaves no half-made animation
        // behind.
        var element = FirstSelected ?? throw new InvalidOperationException("CreateAnimation failed. No selected element found.");
        return AddAnimation(new RotationAnimation(element, mode, axis, speed, angle, isReversed), element);
    }

    private int AddAnimation(Animation animation, GeneratedElement element)
    {
        // The count serves as the next id because entries are not removed one by one: with ids 0,
        // 1 and 2 registered, the next is 3 even if 1 is marked deleted. Dropping a single entry
        // would make a later id collide with a living one.
        animation.Id = animations.Count;
        animations[animation.Id] = animation;
        order.Add(animation.Id);
        // Without this link GetCurrentAnimation could not find the animation from its element.
        element.AddAnimationId(animation.Id);
        return animation.Id;
    }

    /// <summary>
    /// Only the flag is set, not Animation.Delete, which would also empty the element lists. IsOn
    /// is left alone too, so an animation deleted while running plays again once the flag is
    /// cleared.
    /// </summary>
    public void DeleteCurrentAnimation()
    {
        var animation = GetCurrentAnimation(FirstSelected);
        if (animation == null) return;
        animation.IsDeleted = true;
        RotationAnimationsCommandsFactory.Instance.SaveDeleteAnimationCommand(animation.Id);
    }

    public void SetAnimationIsDeleted(int id) => SetAnimationIsDeleted(id, true);

    public void SetAnimationIsDeleted(int id, bool isDeleted) => Get(id).IsDeleted = isDeleted;

    public void SetAnimationIsNotDeleted(int id) => SetAnimationIsDeleted(id, false);

    /// <summary>
    /// Nothing moves here; the element turns at the next PlayRunningAnimations. A deleted animation
    /// accepts the flag but stays still.
    /// </summary>
    public void PlayAnimation(int id) => Get(id).IsOn = true;

    public void StopAnimation(int id) => Get(id).IsOn = false;

    /// <summary>
    /// Turns the element by the difference from its present cycle angle: from 30 to 90 it turns 60
    /// degrees.
    /// </summary>
    public void SetCurrentAngle(int id, float angle) => GetAnimation(id).SetAngleFromVariator(angle);

    /// <summary>
    /// Empties both collections together with the turns held by AnimationTurns; numbering then
    /// starts again at 0.
    /// </summary>
    public void ClearAnimations()
    {
        animations.Clear();
        order.Clear();
        AnimationTurns.Clear();
    }

    /// <summary>
    /// Finds deleted animations as well, which undo needs in order to clear their flag.
    /// </summary>
    private Animation Get(int id) =>
        animations.TryGetValue(id, out var a) ? a : throw new InvalidOperationException("animation with id " + id + " not found");

    // ---- the selected element's animation

    /// <summary>The element's first animation that is not deleted, in registry order; none when it has none.</summary>
    public RotationAnimation GetCurrentAnimation(GeneratedElement element)
    {
        if (element == null) return null;
        // Registry order decides, not the order of the element's own ids: for ids 4 and 2 the
        // answer is 2, or 4 once 2 is deleted.
        return NotDeleted.Where(a => element.animationIds.Contains(a.Id)).OfType<RotationAnimation>().FirstOrDefault();
    }

    /// <summary>
    /// Acts on the first selected element alone, even when several are selected.
    /// </summary>
    private void OnSelected(Action<GeneratedElement> action)
    {
        var element = FirstSelected;
        if (element == null)
        {
            Log.Info("No selected element");
            return;
        }
        action(element);
    }

    public void RunRotationAnimationOnSelectedElement(bool isOn) => OnSelected(e => UpdateRotationAnimationOnOff(e, isOn));
    public void ReverseAngleSelectedElement(bool isReverse) => OnSelected(e => UpdateReverse(e, isReverse));
    public void SetCurrentAngleOnSelectedElementFromVariator(float angle) => OnSelected(e => UpdateRotationAnimationCurrentAngle(e, angle));
    public void SetAngleOnSelectedElement(float angle) => OnSelected(e => UpdateRotationAnimationAngle(e, angle));
    public void SetModeOnSelectedElement(RotationAnimationMode mode) => OnSelected(e => UpdateRotationMode(e, mode));
    public void SetRotationAxisOnSelectedElement(DimensionType axis) => OnSelected(e => UpdateRotationAnimationAxis(e, axis));
    public void SetSpeedOnSelectedElement(float speed) => OnSelected(e => UpdateRotationAnimationSpeed(e, speed));
    public void StepUpOnSelectedElements() => OnSelected(e => Play1Step(e, true));
    public void StepDownOnSelectedElements() => OnSelected(e => Play1Step(e, false));

    /// <summary>
    /// This and the setters below write straight to the animation and save no undo command.
    /// </summary>
    public void UpdateRotationAnimationOnOff(GeneratedElement e, bool isOn) { if (GetCurrentAnimation(e) is { } a) a.IsOn = isOn; }
    public void UpdateReverse(GeneratedElement e, bool isReverse) { if (GetCurrentAnimation(e) is { } a) a.IsReversed = isReverse; }
    /// <summary>
    /// Unlike the other setters, this one turns the element at once, even while the animation is
    /// off.
    /// </summary>
    public void UpdateRotationAnimationCurrentAngle(GeneratedElement e, float angle) => GetCurrentAnimation(e)?.SetAngleFromVariator(angle);
    public void UpdateRotationAnimationAngle(GeneratedElement e, float angle) { if (GetCurrentAnimation(e) is { } a) a.TargetedAngle = angle; }
    public void UpdateRotationMode(GeneratedElement e, RotationAnimationMode mode) { if (GetCurrentAnimation(e) is { } a) a.RotationAnimationMode = mode; }
    /// <summary>
    /// Takes effect from the next step: a speed of 10 gives 10 x 0.25 = 2.5 degrees a step, so a
    /// full turn takes 144 steps.
    /// </summary>
    public void UpdateRotationAnimationSpeed(GeneratedElement e, float speed) { if (GetCurrentAnimation(e) is { } a) a.Speed = speed; }
    /// <summary>
    /// Steps the animation whether or not it is on, since Animation.Play1Step does not look at
    /// IsOn.
    /// </summary>
    public void Play1Step(GeneratedElement e, bool isUp) => GetCurrentAnimation(e)?.Play1Step(isUp);

    public void UpdateRotationAnimationAxis(GeneratedElement e, DimensionType axis)
    {
        var a = GetCurrentAnimation(e);
        if (a == null) return;
        a.SetRotationAxis(axis);
        ShowSelectedAxis(e, axis);
    }

    /// <summary>Draws the chosen axis through the element's rotation centre for a few seconds.</summary>
    public void ShowSelectedAxis(GeneratedElement element, DimensionType axis)
    {
        var dimensions = Tools.DimensionsGenerator.Instance;
        // Clears the previous drawing first, so that two axes are not shown together.
        dimensions.ClearDimensionsGraphics();
        if (element.MeshObject == null)
        {
            Log.Error("Unexpected missing shape object for element " + element.Id);
            // An element without its shape object is marked as removed instead of being drawn, so
            // choosing an axis can change the creation.
            element.SetElementAsRemovedDisconnectChildren(true, 0);
        }
        else dimensions.HandleDimension(axis, element, true, axis, element.Position.RotationCenterWorldPosition);
        RotationAnimationsConfigPanel.ClearDimensionAfterXSeconds();
    }

    /// <summary>Lets the panel show the selected element's animation.</summary>
    public void UpdateRotationPanelUI() => RotationAnimationsConfigPanel.UpdateRotationPanelUIBasedOnSelectedElement();

    // ---- queries

    public List<Animation> GetRunningAnimations() => NotDeleted.Where(a => a.IsOn).ToList();
    public List<Animation> GetNotRunningAnimations() => NotDeleted.Where(a => !a.IsOn).ToList();
    public List<RotationAnimation> GetRunningRotationAnimations() => GetRunningAnimations().OfType<RotationAnimation>().ToList();
    public List<RotationAnimation> GetNotRunningRotationAnimations() => GetNotRunningAnimations().OfType<RotationAnimation>().ToList();
    public List<Animation> GetNotDeletedAnimations() => NotDeleted.ToList();
    public bool IsAnyNotDeletedAnimation() => NotDeleted.Any();
    public bool IsAnyNotDeletedAnimation(ICollection<int> ids) => ids != null && NotDeleted.Any(a => ids.Contains(a.Id));
    public List<int> GetNotDeletedAnimationsIds(ICollection<int> ids) => NotDeleted.Where(a => ids != null && ids.Contains(a.Id)).Select(a => a.Id).ToList();
    /// <summary>
    /// Also true when there are no animations; pair it with IsAnyNotDeletedAnimation where that
    /// matters.
    /// </summary>
    public bool AreAllAnimationsRunning() => NotDeleted.All(a => a.IsOn);
    public bool IsAnyRunningAnimations() => NotDeleted.Any(a => a.IsOn);
    /// <summary>
    /// Compares ids without checking that the given one exists: with 2 and 5 left, 2 is the first,
    /// but 0 would pass too.
    /// </summary>
    public bool IsFirstRotationAnimation(int id) => NotDeleted.Any() && !NotDeleted.Any(a => a.Id < id);
    public bool IsLastRotationAnimation(int id) => NotDeleted.Any() && !NotDeleted.Any(a => a.Id > id);
    public bool IsCurrentElementIsPlayingAnimation() => GetCurrentAnimation(FirstSelected)?.IsOn == true;
    public int NotDeletedAnimationsNumber() => NotDeleted.Count();
    public int AnimationsNumber() => animations.Count;

    public Animation GetFirstAnimation() => NotDeleted.FirstOrDefault() ?? throw new InvalidOperationException("no animation found");

    public Animation GetPreviousAnimation() => animations[GetSearchedAnimationId(false)];

    public Animation GetNextAnimation() => animations[GetSearchedAnimationId(true)];

    public int GetCurrentAnimationId()
    {
        // No selection and a selection without an animation end in the same error, as
        // GetCurrentAnimation answers null to both.
        var a = GetCurrentAnimation(FirstSelected) ?? throw new InvalidOperationException("animation not found");
        return a.Id;
    }

    public RotationAnimation GetAnimation(int id)
    {
        if (!animations.TryGetValue(id, out var a)) throw new InvalidOperationException("animation with id " + id + " does not exist");
        return a as RotationAnimation
            ?? throw new InvalidOperationException("animation " + id + " is not a rotation animation. AnimationType: " + a.AnimationType);
    }

    /// <summary>The neighbour of the selected element's animation; there is no wrap-around at either end.</summary>
    public int GetSearchedAnimationId(bool isNext)
    {
        int current = GetCurrentAnimationId();
        int i = order.IndexOf(current);
        int d = isNext ? 1 : -1;
        // The loop has no end condition: it leaves by returning a neighbour or by the range check
        // throwing. With 0 to 3 registered, 1 deleted and 2 current, going back skips 1 and
        // returns 0; going back from 0 reaches index -1 and throws.
        for (int k = i + d; ; k += d)
        {
            CheckIndexIsNotOutOfRange(order, k);
            var a = animations[order[k]];
            if (a.IsDeleted) continue;
            // These two checks guard the numbering made in AddAnimation, where ids run from 0 to
            // the count less one.
            if (a.Id < 0) throw new InvalidOperationException("searchedAnimationId is < 0. searchedAnimationId: " + a.Id);
            if (a.Id >= animations.Count) throw new InvalidOperationException("searchedAnimationId is >= Count. searchedAnimationId: " + a.Id);
            return a.Id;
        }
    }

    /// <summary>Raises the not-found error when the index lies outside the keys.</summary>
    public static void CheckIndexIsNotOutOfRange(IReadOnlyList<int> keys, int index)
    {
        // The index is a position in the list, not an animation id, and the count in the message
        // includes deleted animations.
        if (index < 0 || index >= keys.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "Cannot find Animation. searchedIndex: " + index + " nbAnimations: " + keys.Count);
    }

    // ---- the physics step

    /// <summary>One physics step of every running animation, in the order they were made.</summary>
    public void PlayRunningAnimations()
    {
        // Called at every physics step: a creation without animations (most of them) builds no list for it.
        if (order.Count == 0) return;
        // Loops over a copy, because playing can switch a door-mode animation off and call into
        // the panels. Play tests IsOn again, so one switched off earlier in the same step is
        // skipped.
        foreach (var a in GetRunningAnimations()) a.Play();
    }
}
