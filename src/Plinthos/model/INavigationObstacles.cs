namespace Plinthos.Model;

/// <summary>
/// What play mode does with the navigation obstacles that walkers steer around; the model and the tools tell it
/// through <see cref="ModelEvents.Obstacles"/> when elements come, go, move or change their transparency.
/// </summary>
public interface INavigationObstacles
{
    bool AddNavMeshObstacle(int elementId);
    bool AddNavMeshObstacle(GeneratedElement element);
    bool AddNavMeshObstacleIfNotTooTransparent(GeneratedElement element);
    void AddObstacleOnSelectedElements();
    bool RemoveNavMeshObstacleOnTopElementAndAllSubElements(GeneratedElement element);
    void RemoveNavMeshObstacle(GeneratedElement element, bool shouldRemoveFromList);
    void UpdateObstacleBasedOnTransparency(GeneratedElement element, float alpha);
}
