using Plinthos.Engine.Core;
using Plinthos.CameraControl;
using Plinthos.Engine.Physics;
using Plinthos.InputSystem;
using Plinthos.Tools;
using Plinthos.UI;

namespace Plinthos.Play.World;

/// <summary>
/// One terrain tool's drag: at each step, the terrain under the finger is raised, lowered, set to the target height,
/// smoothed, painted or read. Raise, lower, smooth and paint apply at most ten times a second; setting the height
/// applies on every step.
/// </summary>
public sealed class RaiseTerrainOnDrag : IXYAmountsExecutor
{
    /// <summary>Least time between two applied steps, in seconds of game time.</summary>
    public float minDuration = 0.1f;

    /// <summary>Height change per step at a slider value of 1, as a fraction of the full height.</summary>
    public const float ShiftPerStep = 0.004f;

    public readonly TerrainActionEnum terrainActionType;
    private float lastTimeTerrainUpdated;

    public RaiseTerrainOnDrag(TerrainActionEnum terrainActionType) => this.terrainActionType = terrainActionType;

    public bool ShouldSkipUpdate() => Time.Seconds - lastTimeTerrainUpdated < minDuration;

    public bool ComputeShouldSetAverage() => terrainActionType == TerrainActionEnum.SmoothHeight;

    public bool Execute(float xAmount, float yAmount)
    {
        if (terrainActionType != TerrainActionEnum.SetHeight && ShouldSkipUpdate()) return false;
        if (!ClickChecker.Instance.SingleClickScreenOrAnimPlayPosition(out var position)) return false;
        var camera = MainCameraMover.Instance.MainCamera;
        if (camera == null) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(position), out var hit, Constants.RayMaxDistance, 1 << Constants.FloorLayerId)) return false;
        if (!ApplyAt(hit.Point)) return false;
        lastTimeTerrainUpdated = Time.Seconds;
        TerrainBaker.RebakeNeeded();
        return true;
    }

    /// <summary>Applies this tool's action at a world point of the terrain.</summary>
    public bool ApplyAt(System.Numerics.Vector3 point)
    {
        var terrain = SceneTerrain.Current;
        if (terrain == null) return false;
        float shift = TerrainToolsRatio() * (terrainActionType == TerrainActionEnum.Raise ? ShiftPerStep : -ShiftPerStep);
        float desired = TerrainModifier.RoundToHeightStep(TerrainHeightField.Instance.Value / 100f);
        var a = terrainActionType;
        if (!TerrainModifier.Instance.UpdateHeightOrTexture(terrain, point, out float central, a == TerrainActionEnum.GetHeight, 1, shift,
                a is TerrainActionEnum.SetHeight or TerrainActionEnum.SmoothHeight, desired, a == TerrainActionEnum.SetTexture,
                SetTerrainTextureMode.CurrentTextureIndex, a == TerrainActionEnum.SmoothHeight))
            return false;
        if (a == TerrainActionEnum.GetHeight) TerrainHeightField.Instance.Write(TerrainHeightField.Format(TerrainModifier.RoundToHeightStep(central) * 100f));
        return true;
    }

    /// <summary>The terrain tools' ratio slider ("TerrainToolsRatioSlider"), 1 when it is not on screen.</summary>
    public static float TerrainToolsRatio() => GameSceneButtonsMB.TerrainToolsRatioSliderValue();
}
