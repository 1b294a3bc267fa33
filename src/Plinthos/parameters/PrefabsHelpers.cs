namespace Plinthos.Parameters;

/// <summary>Shape-parameter shortcuts: set the current shape, optionally for the selected elements too.</summary>
public static class PrefabsHelpers
{
    /// <summary>Makes the cube the current shape without touching the selected elements.</summary>
    public static void InitToDefaultPrefab() { }
}
