using Plinthos.Engine.Core;
using Plinthos.Model;
using Plinthos.Parameters;

namespace Plinthos.Commands;

/// <summary>
/// Base of every value setter a multi-element command drives, element by element: read the element's current
/// value (<see cref="GetPreviousValue"/>), work out the new one (<see cref="GetNewValue"/>), apply a value
/// (<see cref="Do"/>) and put the old one back (<see cref="Undo"/>). The command records the
/// <see cref="previousValue"/> and <see cref="NewValue"/> left after each element; undo and redo hand the
/// recorded values back, so neither may depend on what the fields hold then. The class also carries, per
/// value type, the editor's random-colour switch.
/// </summary>
public abstract class ParameterSetter<T>
{
    // One set per value type: each closed generic has its own, reset with the app.
    private sealed class ClassWide
    {
        public readonly List<int> PreviousUpdatedElementsIds = new();
        public bool IsRandomColor = true;
    }

    private static readonly AppStatic<ClassWide> classWideSlot = new();
    private static ClassWide classWide { get => classWideSlot.Value; set => classWideSlot.Value = value; }

    private static ClassWide Shared
    {
        get
        {
            if (classWide != null) return classWide;
            classWide = AppScope.Track(new ClassWide(), () => classWide = null);
            UpdateBasedonIsRandom();
            return classWide;
        }
    }


    /// <summary>The children kept by <see cref="SaveChildrenPositionAndAngleBefore"/>.</summary>
    protected IEnumerable<GeneratedElement> childrenElements;

    protected ParameterSetter(ParameterType parameterType, bool removeSelectedChildOfSelectedParent)
    {
        ParameterType = parameterType;
        RemoveSelectedChildOfSelectedParent = removeSelectedChildOfSelectedParent;
    }

    /// <summary>The kind of editor parameter the setter changes.</summary>
    public ParameterType ParameterType { get; }

    /// <summary>The value read from the element being worked on.</summary>
    public T previousValue { get; set; }

    /// <summary>The value to apply to the element being worked on.</summary>
    public T NewValue { get; set; }

    /// <summary>Tells the update factory to leave out targeted elements that have a selected ancestor.</summary>
    public bool RemoveSelectedChildOfSelectedParent { get; }

    // ---- the per-element contract

    /// <summary>The text the command's grouping text ends with.</summary>
    public virtual string GetIsSimilarActionString() => ParameterType.ToString();

    /// <summary>True when the two values differ by the value type's own equality (identity for reference records).</summary>
    public virtual bool IsValidChange(GeneratedElement element) => !EqualityComparer<T>.Default.Equals(previousValue, NewValue);

    /// <summary>True to leave a parameter out of the command altogether.</summary>
    public virtual bool ParameterShouldBeSkipped(Parameter parameter, List<GeneratedElement> elements) => false;

    /// <summary>Reads the element's current value into <see cref="previousValue"/>.</summary>
    public abstract void GetPreviousValue(GeneratedElement element);

    /// <summary>Puts the value to apply into <see cref="NewValue"/>; false when there is none for this element.</summary>
    public abstract bool GetNewValue(GeneratedElement element);

    /// <summary>Applies the value to the element.</summary>
    public abstract void Do(T newValue, GeneratedElement element);

    /// <summary>Puts the previous value back.</summary>
    public abstract void Undo(T previousValue, GeneratedElement element);

    /// <summary>Applies the value again after an undo.</summary>
    public virtual void ReDo(T newValue, GeneratedElement element) => Do(newValue, element);

    /// <summary>Runs once per redo press, after the whole group is redone.</summary>
    public virtual void ExecuteOnceAfterLastRedo() { }

    /// <summary>Runs when the command found no element.</summary>
    public virtual void ActForNoElement() { }

    // ---- children kept in place

    /// <summary>Keeps the element's direct children with their world position and angle, before the element moves or turns alone.</summary>
    public void SaveChildrenPositionAndAngleBefore(int elementId)
    {
        childrenElements = GeneratedElementsManager.Instance.GetActiveChildren(elementId);
        foreach (var child in childrenElements) child.SavePositionAndAngle();
    }

    /// <summary>Puts the children back where they were; the children are taken again, as they are now.</summary>
    public void RestoreChildrenPositionAndAngleAfter()
    {
        if (childrenElements == null) return;
        foreach (var child in childrenElements) child.RestorePositionAndAngle();
    }

    // ---- class-wide

    /// <summary>Ids of the elements of the last update.</summary>
    public static IReadOnlyList<int> PreviousUpdatedElementsIds => Shared.PreviousUpdatedElementsIds;

    /// <summary>Forgets the elements of the last update.</summary>
    public static void ClearListOfIds() => Shared.PreviousUpdatedElementsIds.Clear();

    /// <summary>
    /// True when the active, non-removed elements of the list are exactly those of the last update, in the
    /// same order; otherwise they become the last update's.
    /// </summary>
    public static bool SkipIfSameList(List<GeneratedElement> elements)
    {
        var store = GeneratedElementsManager.Instance;
        var ids = elements.Where(e => e != null && store.ExistElement(e.id, true, false)).Select(e => e.id).ToList();
        var previous = Shared.PreviousUpdatedElementsIds;
        if (ids.SequenceEqual(previous)) return true;
        previous.Clear();
        previous.AddRange(ids);
        return false;
    }

    /// <summary>The random-colour switch; on when the class is first used.</summary>
    public static bool IsRandomColor
    {
        get => Shared.IsRandomColor;
        set => Shared.IsRandomColor = value;
    }

    /// <summary>Switches random colour off.</summary>
    public static void DeactivateRandomColor()
    {
        IsRandomColor = false;
        UpdateBasedonIsRandom();
    }

    /// <summary>Not built yet, so it does nothing; once built: shows the random-colour button's outline on the colour picker while random colour is on.</summary>
    public static void UpdateBasedonIsRandom() { }

    /// <summary>The colour picker's random-colour button: flips the switch.</summary>
    public static void RandomColorButtonAction()
    {
        IsRandomColor = !IsRandomColor;
        UpdateBasedonIsRandom();
    }
}
