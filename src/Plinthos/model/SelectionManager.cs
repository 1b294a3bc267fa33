using Plinthos.Engine.Core;

namespace Plinthos.Model;

/// <summary>The selection mode: simple (a touch replaces the selection) or multiple, the selection lock, a saved copy of both, and the touched node.</summary>
public sealed class SelectionManager
{
    private static readonly AppStatic<SelectionManager> instanceSlot = new();
    private static SelectionManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static SelectionManager Instance => instance ??= new SelectionManager();

    private SelectionManager()
    {
        CreationLog.Singleton(this);
        SelectedNode = new SelectedNode(true);
        SetSelectionLock(false);
        SetSelectionTypeToSimple(true);
    }

    /// <summary>The touched node of the selection.</summary>
    public SelectedNode SelectedNode;

    /// <summary>True: a touch replaces the selection; false: touches add to it.</summary>
    public bool SelectionTypeIsSimpleSelection;

    /// <summary>The lock; change it through <see cref="SetSelectionLock"/>.</summary>
    public bool selectionIsLocked;
    private SavedSelectionValues savedSelectionValues;

    /// <summary>While locked, touches do not change the selection and a deselection without force does nothing.</summary>
    public bool SelectionIsLocked => selectionIsLocked;

    public void Init()
    {
        SetSelectionLock(false);
        SetSelectionTypeToSimple(true);
    }

    /// <summary>Stores a changed lock and says so on the info line; the same value again changes and shows nothing.</summary>
    public void SetSelectionLock(bool isLocked)
    {
        if (isLocked == selectionIsLocked) return;
        selectionIsLocked = isLocked;
        EditorView.Info?.SetToolInfo(isLocked ? ActionType.SelectionLocked : ActionType.SelectionUnlocked);
    }

    /// <summary>Stores the type and says so on the info line; switching to simple keeps only the last selected element (in store order).</summary>
    public void SetSelectionTypeToSimple(bool isSimple)
    {
        SelectionTypeIsSimpleSelection = isSimple;
        if (isSimple) DeselectSomeElementsIfNeeded();
        EditorView.Info?.SetToolInfo(isSimple ? ActionType.SetSelectionToSimple : ActionType.SetSelectionToMultiple);
    }

    public void SwitchSelectionLockedUnlocked() => SetSelectionLock(!selectionIsLocked);

    public void SwitchSelectionTypeSingleMultiple() => SetSelectionTypeToSimple(!SelectionTypeIsSimpleSelection);

    public void ResetSelectionLock() => SetSelectionLock(false);

    /// <summary>With two or more selected, all but the last one in store order are deselected.</summary>
    public void DeselectSomeElementsIfNeeded()
    {
        var selected = SelectedElements.Instance.GetActiveSelectedElements();
        if (selected.Count < 2) return;
        foreach (var element in selected.Take(selected.Count - 1)) element.Deselect();
    }

    public void SaveValues() => savedSelectionValues = new SavedSelectionValues
    {
        SelectionTypeIsSimpleSelection = SelectionTypeIsSimpleSelection,
        SelectionIsLocked = selectionIsLocked,
    };

    /// <summary>Puts back the values of the last <see cref="SaveValues"/>; nothing when none was saved.</summary>
    public void ReloadValues()
    {
        if (savedSelectionValues == null) return;
        SetSelectionTypeToSimple(savedSelectionValues.SelectionTypeIsSimpleSelection);
        SetSelectionLock(savedSelectionValues.SelectionIsLocked);
    }

    public void Release() => SelectedNode.ReleaseButton();
}
