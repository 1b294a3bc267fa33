namespace Plinthos.Parameters.Panel;

/// <summary>Recolours the overview's previews for the current shape.</summary>
public static class PrefabColorer
{
    /// <summary>Paints every preview of the rows; before the overview is built there is nothing to paint.</summary>
    public static void UpdatePrefabsColor()
    {
        if (!ShapesGenerator.IsBuilt) return;
        PrefabsManager.Instance.ExectuteOnEachPrefab(new ColorPrefabsExecutor());
    }
}
