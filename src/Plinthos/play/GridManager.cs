using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play;

/// <summary>
/// Sizes the workshop grid and its ground. The grid is drawn at start-up for <see cref="Constants.SizeCoeff"/>;
/// another coefficient scales the ground and the grid by the ratio to it (the shooter tutorial doubles them).
/// The grid's lines are drawn in half-unit cells, so there is no texture tiling to follow the size.
/// </summary>
public sealed class GridManager
{
    private static readonly AppStatic<GridManager> instanceSlot = new();
    private static GridManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static GridManager Instance => instance ??= new GridManager();

    private GridManager() => CreationLog.Singleton(this);

    /// <summary>The coefficient of the last update.</summary>
    public float CurrentCoeff { get; private set; } = Constants.SizeCoeff;

    /// <summary>Scales the ground and then the grid for the size coefficient.</summary>
    public void UpdateGrid(float sizeCoeff)
    {
        if (!float.IsFinite(sizeCoeff) || sizeCoeff <= 0f)
        {
            Log.Error("Unexpected grid size coefficient " + sizeCoeff);
            return;
        }
        CurrentCoeff = sizeCoeff;
        float ratio = sizeCoeff / Constants.SizeCoeff;
        var scale = new Vector3(ratio, 1f, ratio);
        foreach (string name in new[] { WorkshopToWorldSwitchGridManager.GroundName, WorkshopToWorldSwitchGridManager.GridName })
        {
            var found = SceneGraph.Current?.FindAll(name);
            if (found == null || found.Count == 0)
            {
                Log.Error(name + " not found");
                continue;
            }
            found[0].Transform.LocalScale = scale;
        }
    }
}
