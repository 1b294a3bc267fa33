using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// The element store: three id-keyed dictionaries (the creation, the help world, the user-guide model),
/// one of which is active. Every enumeration follows the dictionaries' own order (insertion order, a
/// place freed by a removal taken by the next insertion), which is the order of saving, selection and
/// play. Deletion is soft: a deleted element stays with its removed flag set so undo can bring it back;
/// only real removal and clearing take elements out and hand their objects back.
/// </summary>
public sealed partial class GeneratedElementsManager
{
    /// <summary>Squared distance under which an element counts as near a position.</summary>
    public const float NearCoeff = 0.15f;

    /// <summary>Steps after which a walk up the parent chain gives up.</summary>
    public const int CheckLoopMaxCount = 1000;

    /// <summary>Tolerance of position, angle and size comparisons.</summary>
    public const float epsilon = 0.001f;

    private static readonly AppStatic<GeneratedElementsManager> instanceSlot = new();
    private static GeneratedElementsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }
    private static readonly AppStatic<bool> userGuideModelShown = new(false);

    public static GeneratedElementsManager Instance => instance ??= new GeneratedElementsManager();

    /// <summary>
    /// Set while the step-by-step user guide shows or builds its model: the user-guide store is then the
    /// active one, whatever <see cref="UseNormalElements"/> says, and new elements go on its layer.
    /// </summary>
    public static bool UserGuideModelShown { get => userGuideModelShown.Value; set => userGuideModelShown.Value = value; }

    /// <summary>A walk's action on one element.</summary>
    public delegate void ExecuteOnGeneratedElement(GeneratedElement element);

    /// <summary>A walk's test on one element.</summary>
    public delegate bool IsFunc(GeneratedElement element);

    private bool useNormalElements;
    private readonly Dictionary<int, GeneratedElement> generatedElements;
    private ElementsIndex creationIndex;
    private ElementsIndex helpIndex;
    private ElementsIndex guideIndex;

    private GeneratedElementsManager()
    {
        CreationLog.Singleton(this);
        generatedElements = new Dictionary<int, GeneratedElement>();
        HelpAnimationsElements = new Dictionary<int, GeneratedElement>();
        UserGuideElements = new Dictionary<int, GeneratedElement>();
        UseNormalElements = true;
    }

    /// <summary>True: the creation store is the active one; false: the help store is (outside the user guide).</summary>
    public bool UseNormalElements
    {
        get => useNormalElements;
        set
        {
            // What the camera carries stays in its own world, where it was taken to.
            if (value != useNormalElements && BringDropSwitcher.IsCarrying) BringDropSwitcher.Instance.Release();
            useNormalElements = value;
            CurrentMaxId = IndexOf(Elements).MaxId();
        }
    }

    /// <summary>The highest id of the active store (removed elements included) when the store last changed mode or was cleared; new ids continue from it.</summary>
    public int CurrentMaxId { get; private set; }

    /// <summary>The creation store, whatever the mode.</summary>
    public Dictionary<int, GeneratedElement> GeneratedElementsDirectAccess
    {
        get => generatedElements;
        set { }
    }

    public Dictionary<int, GeneratedElement> HelpAnimationsElements { get; set; }

    public Dictionary<int, GeneratedElement> UserGuideElements { get; set; }

    /// <summary>The active store: the user-guide one while the guide shows its model, else the creation or the help one.</summary>
    public Dictionary<int, GeneratedElement> Elements
    {
        get
        {
            if (UserGuideModelShown) return UserGuideElements;
            return useNormalElements ? generatedElements : HelpAnimationsElements;
        }
        set => Log.Warning("private set");
    }

    /// <summary>The highest id among the elements (0 for none).</summary>
    public static int GetMaxId(IEnumerable<GeneratedElement> elements)
    {
        int max = 0;
        foreach (var element in elements)
            if (element != null && element.id > max) max = element.id;
        return max;
    }

    /// <summary>The highest id in the active store, removed elements included (0 for none), without walking it.</summary>
    public int GetMaxIdOfActiveStore() => IndexOf(Elements).MaxId();

    /// <summary>The next free id of the active store: one above the highest id ever given in it since the last clear.</summary>
    public int GetIncreasedMaxCurrentId()
    {
        CurrentMaxId = Math.Max(CurrentMaxId, GetMaxIdOfActiveStore()) + 1;
        return CurrentMaxId;
    }

    // The index kept beside one of the three stores (made again if a store was replaced).
    internal ElementsIndex IndexOf(Dictionary<int, GeneratedElement> store)
    {
        if (ReferenceEquals(store, generatedElements)) return Fresh(ref creationIndex, store);
        if (ReferenceEquals(store, HelpAnimationsElements)) return Fresh(ref helpIndex, store);
        if (ReferenceEquals(store, UserGuideElements)) return Fresh(ref guideIndex, store);
        return new ElementsIndex(store);
    }

    private static ElementsIndex Fresh(ref ElementsIndex index, Dictionary<int, GeneratedElement> store)
    {
        if (index == null || !ReferenceEquals(index.Store, store)) index = new ElementsIndex(store);
        return index;
    }

    /// <summary>The layer of a new element's objects: the user-guide model's while it is built, unless the element is fake.</summary>
    public int GetLayerId(bool isFakeElement) =>
        isFakeElement || !UserGuideModelShown ? Constants.GeneratedElementLayerId : Constants.ModelGeneratedElementLayerId;

    // ---- adding, finding, renaming

    /// <summary>Makes room for that many elements about to be added (not fake ones) in the store that will receive them.</summary>
    public void ReserveForElements(int count)
    {
        var receiving = UserGuideModelShown ? UserGuideElements : useNormalElements ? generatedElements : HelpAnimationsElements;
        if (receiving != null) IndexOf(receiving).Reserve(count);
    }

    /// <summary>Adds a new element under its id; a duplicate id is refused and the stored element stays. The parent is not checked.</summary>
    public bool AddElement(GeneratedElement element, bool isFakeElement)
    {
        if (element == null)
        {
            Log.Error("Error: element is null");
            return false;
        }
        Dictionary<int, GeneratedElement> receiving;
        if (UserGuideModelShown && !isFakeElement) receiving = UserGuideElements;
        else
        {
            receiving = useNormalElements ? generatedElements : HelpAnimationsElements;
            if (receiving == null)
            {
                Log.Error("Unexpected null list");
                return false;
            }
        }
        var index = IndexOf(receiving);
        index.BeforeChange();
        if (!receiving.TryAdd(element.id, element))
        {
            Log.Error("Error in AddElement. Element with id " + element.id + " already exist");
            return false;
        }
        index.Added(element);
        return true;
    }

    public bool ExistElement(int id, bool andCheckElementIsActive, bool fromUserGuide)
    {
        var store = fromUserGuide ? UserGuideElements : Elements;
        if (!store.TryGetValue(id, out var element)) return false;
        return !andCheckElementIsActive || (element != null && !element.isRemoved);
    }

    /// <summary>The element of that id, or null without a message; the trunk id is never an element and is reported.</summary>
    public GeneratedElement GetElement(int id, bool fromUserGuide)
    {
        if (id == Constants.TrunkId)
        {
            Log.Error("Unexpected null elementId");
            return null;
        }
        var store = fromUserGuide ? UserGuideElements : Elements;
        return store.TryGetValue(id, out var element) ? element : null;
    }

    /// <summary>Moves an element to a new id (and names its objects so), its children with it; an element already stored there is replaced.</summary>
    public void UpdateId(int sourceId, int newId)
    {
        var store = Elements;
        if (!store.TryGetValue(sourceId, out var element))
        {
            Log.Error("Unexpected element does not exist. elementId: " + sourceId);
            return;
        }
        string name = newId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (element.PivotObject != null) element.PivotObject.Name = name;
        if (element.MeshObject != null) element.MeshObject.Name = name;
        var index = IndexOf(store);
        index.BeforeChange();
        store.Remove(sourceId);
        index.Removed(element);
        SeeThroughRecord.Note(element, true);
        element.id = newId;
        SeeThroughRecord.Note(element, true);
        // Taking out the element stored under the new id first leaves its entry free for the moved one,
        // which so keeps the replaced element's place in the store's order.
        if (store.Remove(newId, out var replaced)) index.Removed(replaced);
        store[newId] = element;
        index.Added(element);
        // Its children (deleted ones too, which an undo may bring back) follow it to the new id; their
        // objects already hang under its pivot.
        foreach (var child in store.Values.Where(e => e != element && e.ParentId == sourceId).ToList()) child.ParentId = newId;
    }

    // ---- removal and clearing

    /// <summary>Soft delete (<paramref name="removed"/> true) or restore of one element, at once, with the sound.</summary>
    public void SetElementAsRemoved(int id, bool removed, bool applyToChildren)
    {
        GeneratedElement.ResetCurrentElementIfSame(id);
        if (!Elements.TryGetValue(id, out var element))
        {
            Log.Error("Unexpected element does not exist. elementId: " + id);
            return;
        }
        element.SetElementAsRemovedInner(removed, applyToChildren, false, true, 0, false);
    }

    /// <summary>Marks nothing: the ids of the selected active elements, which the eraser deletes through commands.</summary>
    public void SetSelectedObjectsAsRemoved(out List<int> deletedElements) =>
        deletedElements = SelectedElements.Instance.GetActiveSelectedElementIds().ToList();

    /// <summary>Takes an active element and its active descendants out of the store and hands their objects back.</summary>
    public void ReallyRemoveElement(int elementId)
    {
        var store = Elements;
        if (!store.ContainsKey(elementId)) Log.Warning("element " + elementId + " does not exist");
        foreach (var element in GetSelfAndAllSubElements(elementId, true))
        {
            element.ReallyRemoveElement();
            RemoveKey(store, element.id);
        }
    }

    public void ReallyRemoveElement(List<GeneratedElement> elements)
    {
        foreach (var element in elements) ReallyRemoveElement(element.id);
    }

    /// <summary>Drops the element's key from the active store; the element and its objects are not touched.</summary>
    public void RemoveFromList(GeneratedElement elementToRemove) => RemoveKey(Elements, elementToRemove.id);

    private void RemoveKey(Dictionary<int, GeneratedElement> store, int id)
    {
        var index = IndexOf(store);
        index.BeforeChange();
        if (store.Remove(id, out var removed)) index.Removed(removed);
    }

    private void ClearStore(Dictionary<int, GeneratedElement> store)
    {
        store.Clear();
        IndexOf(store).Cleared();
    }

    /// <summary>Hands every element of the active store back, empties it and restarts the ids.</summary>
    public void ClearGeneratedElements()
    {
        var store = Elements;
        if (BringDropSwitcher.IsCarrying) BringDropSwitcher.Instance.Forget();
        foreach (var element in store.Values.ToList()) element.ReallyRemoveElement();
        ClearStore(store);
        CurrentMaxId = 0;
    }

    /// <summary>The same on the help store, whatever the active store.</summary>
    public void ClearAnimationGeneratedElements()
    {
        foreach (var element in HelpAnimationsElements.Values.ToList()) element.ReallyRemoveElement();
        ClearStore(HelpAnimationsElements);
        CurrentMaxId = 0;
    }

    /// <summary>Empties the three stores without handing anything back (the caller has already handed the objects back).</summary>
    public void ClearAllGeneratedElements()
    {
        if (BringDropSwitcher.IsCarrying) BringDropSwitcher.Instance.Forget();
        ClearStore(generatedElements);
        ClearStore(HelpAnimationsElements);
        ClearStore(UserGuideElements);
        CurrentMaxId = 0;
    }

    public List<GeneratedElement> GetRemovedElements() => generatedElements.Values.Where(e => e.isRemoved).ToList();

    public List<GeneratedElement> GetRemovedElementsH() => HelpAnimationsElements.Values.Where(e => e.isRemoved).ToList();

    public void ClearRemovedElements() => ClearRemoved(generatedElements);

    public void ClearRemovedElementsH() => ClearRemoved(HelpAnimationsElements);

    private void ClearRemoved(Dictionary<int, GeneratedElement> target)
    {
        var ids = target.Values.Where(e => e.isRemoved).Select(e => e.id).ToList();
        foreach (int id in ids)
        {
            if (Elements.TryGetValue(id, out var element))
            {
                element.ReallyRemoveElement();
                RemoveKey(target, id);
            }
            else Log.Error("Unexpected element does not exist. elementId: " + id);
        }
    }

    // ---- walks over a whole store

    public void ExecuteOnInGameElements(ExecuteOnGeneratedElement executor)
    {
        foreach (var element in generatedElements.Values.ToList()) executor(element);
    }

    public void ExecuteOnHelpElements(ExecuteOnGeneratedElement executor)
    {
        foreach (var element in HelpAnimationsElements.Values.ToList())
        {
            element.IsHelpElement = true;
            executor(element);
        }
    }

    public void ExecuteOnGuideElements(ExecuteOnGeneratedElement executor)
    {
        foreach (var element in UserGuideElements.Values.ToList())
        {
            element.IsUserGuidedElement = true;
            executor(element);
        }
    }

    public void ExecuteOnAllElements(ExecuteOnGeneratedElement executor)
    {
        ExecuteOnInGameElements(executor);
        ExecuteOnHelpElements(executor);
        ExecuteOnGuideElements(executor);
    }

    public void ExecuteOnAllTrunkElements(ExecuteOnGeneratedElement executor)
    {
        foreach (var element in GetAllActiveTrunkElements().ToList()) executor(element);
    }

    // ---- changes forwarded to one element

    public bool SetColorOnElement(int elementId, Color color, bool updateParameter, bool isOverlay, bool fromUserGuide)
    {
        var store = fromUserGuide ? UserGuideElements : Elements;
        if (!store.TryGetValue(elementId, out var element))
        {
            Log.Info("Unexpected element does not exist. elementId: " + elementId);
            return false;
        }
        return element.ParametersUpdater.SetColor(color, updateParameter, isOverlay);
    }

    public void UpdateAngleFromWorldAngle(int elementId, Quaternion worldAngle, bool recomputeChildren)
    {
        if (TryGetForForward(elementId, out var element)) element.AngleUpdater.UpdateAngleFromWorldAngle(worldAngle, recomputeChildren);
    }

    public void UpdateScaleFromLocalScale(int elementId, Vector3 standardScale, Vector3 upscaledLocalScale)
    {
        if (TryGetForForward(elementId, out var element)) element.ParametersUpdater.UpdateTransformScaleFromScales(standardScale, upscaledLocalScale);
    }

    public void UpdatePositionsFromCenterWorldPosition(int elementId, Vector3 centerWorldPosition, bool recomputeChildren)
    {
        if (elementId == Constants.TrunkId)
        {
            Log.Error("Unexpected null elementId");
            return;
        }
        if (!TryGetForForward(elementId, out var element)) return;
        GEPositionHelpers.UpdatePositionsFromCenterWorldPositionAndRotationCenterShift(element, centerWorldPosition, false, false);
        if (recomputeChildren) throw new NotImplementedException("UpdatePositionsFromCenterWorldPosition with recomputeChildren is not implemented");
    }

    private bool TryGetForForward(int elementId, out GeneratedElement element)
    {
        if (Elements.TryGetValue(elementId, out element)) return true;
        Log.Error("Unexpected element does not exist. elementId: " + elementId);
        return false;
    }

    // ---- colouring of the selection

    /// <summary>Re-applies the transparency highlighting of all elements.</summary>
    public void ColorSelectedObjects() => GeneratedElementHighlighter.SetTransparencyHighlight();

    public void ResetDefinedColorToPreviouslySelectedObjects()
    {
        foreach (var element in SelectedElements.Instance.GetActiveSelectedElements()) element.ParametersUpdater.ResetToDefinedColor();
    }

    /// <summary>A debug drawing switched off in this build.</summary>
    public void ShowElementsDirectionWithRay()
    {
        if (!Constants.ShowElementsDirectionWithRay) return;
    }
}
