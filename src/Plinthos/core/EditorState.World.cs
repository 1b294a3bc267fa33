using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.Engine.Terrain;

namespace Plinthos.Core;

/// <summary>
/// The play world's half of the app's state: whether the workshop or the 3D world is shown, where the workshop's
/// grid stands, the world's terrain, and whether a game is on. Written by the play managers; read below them.
/// </summary>
public static partial class EditorState
{
    private static readonly AppStatic<bool> isInWorkshop = new(true);
    private static readonly AppStatic<bool> isWorldAxisDisplayed = new(true);
    private static readonly AppStatic<Transform> worldGrid = new(null);
    private static readonly AppStatic<bool> isShooterOn = new(false);
    private static readonly AppStatic<bool> isShooterTutorialPlaying = new(false);
    private static readonly AppStatic<Terrain> worldTerrain = new(null);

    /// <summary>True while the workshop view is shown rather than the 3D world.</summary>
    public static bool IsInWorkshop
    {
        get => isInWorkshop.Value;
        internal set => isInWorkshop.Value = value;
    }

    /// <summary>The 3D world is shown instead of the workshop.</summary>
    public static bool IsIn3DWorld => !IsInWorkshop;

    /// <summary>The world axes are shown (in the workshop, or over the world until its ground is shown).</summary>
    public static bool IsWorldAxisDisplayed
    {
        get => isWorldAxisDisplayed.Value;
        internal set => isWorldAxisDisplayed.Value = value;
    }

    /// <summary>The world's ground is shown: the 3D world without the workshop's axes.</summary>
    public static bool Is3DWorldGroundDisplayed => !IsInWorkshop && !IsWorldAxisDisplayed;

    /// <summary>The workshop grid's group in the scene, or null before the scene has one.</summary>
    public static Transform WorldGrid
    {
        get => worldGrid.Value;
        internal set => worldGrid.Value = value;
    }

    /// <summary>The workshop grid's world position.</summary>
    public static Vector3 GridWorldPosition => WorldGrid?.Position ?? Vector3.Zero;

    /// <summary>The workshop grid's world rotation.</summary>
    public static Quaternion GridAngle => WorldGrid?.Rotation ?? Quaternion.Identity;

    /// <summary>The play world's terrain, or null before the world is built or once it is gone.</summary>
    public static Terrain WorldTerrain
    {
        get
        {
            var t = worldTerrain.Value;
            return t == null || t.IsDestroyed || t.GameObject == null ? null : t;
        }
        internal set => worldTerrain.Value = value;
    }

    /// <summary>
    /// The terrain height under a position: in the 3D world the terrain's surface there (0 on its flat ground or
    /// outside it); the workshop has no terrain (false, with the warning when asked).
    /// </summary>
    public static bool GetTerrainHeight(Vector3 position, bool warn, out float height)
    {
        height = 0f;
        if (IsIn3DWorld)
        {
            var terrain = WorldTerrain;
            if (terrain?.TerrainData != null && terrain.GameObject.ActiveInHierarchy)
                height = terrain.GetPosition().Y + terrain.SampleHeight(new Vector3(position.X, 0f, position.Z));
            return true;
        }
        if (warn) Log.Warning("Terrain height not found");
        return false;
    }

    /// <summary>True while a shooter game is on.</summary>
    public static bool IsShooterOn
    {
        get => isShooterOn.Value;
        internal set => isShooterOn.Value = value;
    }

    /// <summary>True while the shooter tutorial's game is played.</summary>
    public static bool IsShooterTutorialPlaying
    {
        get => isShooterTutorialPlaying.Value;
        internal set => isShooterTutorialPlaying.Value = value;
    }
}
