namespace Plinthos.Parameters.Shapes;

/// <summary>An action run on shape definitions one after another (the panel's recolouring).</summary>
public interface IPrefabExecutor
{
    void Execute(Prefab prefab);
}
