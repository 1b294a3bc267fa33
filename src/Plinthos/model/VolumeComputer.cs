namespace Plinthos.Model;

/// <summary>The volume a rigid body's mass is made from: every element of the tree counts as the full box of its standard scale.</summary>
public static class VolumeComputer
{
    public static float ComputeVolume(GeneratedElement mainElement)
    {
        var store = GeneratedElementsManager.Instance;
        if (mainElement == null || !store.ExistElement(mainElement.id, true, false)) return 1f;
        float volume = 0f;
        foreach (var e in store.GetSelfAndAllSubElements(mainElement.id, true))
        {
            var size = e.StandardWorldScale;
            volume += MathF.Abs(size.X * size.Y * size.Z);
        }
        return 0.8f * volume;
    }
}
