using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Menus;

/// <summary>Applies its parameter to the object's own mesh renderer, or to all renderers below it when it has none.</summary>
public abstract class ParamUpdater : IParamUpdater
{
    public virtual void Execute(GameObject sceneObject, int value)
    {
        var own = sceneObject.GetComponent<MeshRenderer>();
        if (own != null) { Execute(own, value); return; }
        foreach (var renderer in sceneObject.GetComponentsInChildren<MeshRenderer>(true)) Execute(renderer, value);
    }

    public abstract void Execute(MeshRenderer meshRenderer, int value);
}
