using Plinthos.Engine.Scene;

namespace Plinthos.Menus;

/// <summary>Applies one rendering parameter to a scene object.</summary>
public interface IParamUpdater
{
    void Execute(GameObject sceneObject, int value);
}
