namespace Plinthos.Model;

/// <summary>A copy of the selection type and lock, kept while a help animation plays.</summary>
public sealed class SavedSelectionValues
{
    public bool SelectionTypeIsSimpleSelection;
    public bool SelectionIsLocked;
}
