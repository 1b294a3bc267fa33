namespace Plinthos.Play;

/// <summary>Copies of item lists.</summary>
public static class ItemsHelpers
{
    /// <summary>A new list with a copy of each item, in order; null stays null and null entries stay null.</summary>
    public static List<Item> Clone(List<Item> items) => items?.Select(i => i?.Clone()).ToList();
}
