namespace Plinthos.Menus;

/// <summary>
/// A hook for checking the category tables during development; it does nothing in the app,
/// and the out-of-game actions manager calls it when it is created.
/// </summary>
public static class CategoriesTester
{
    public static void TestCategories()
    {
    }
}
