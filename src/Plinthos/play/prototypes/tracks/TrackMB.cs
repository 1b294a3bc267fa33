using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>The racing-track prototype's settings and scene parts. Nothing in the system starts a track.</summary>
public sealed class TrackMB : BaseBehaviour
{
    /// <summary>The only name of a track that may be cleared.</summary>
    public const string TrackName = "Track01";

    /// <summary>Parent of the checkpoints, in their order.</summary>
    public GameObject CheckpointsContainer;
    /// <summary>Cubes per side of the grid.</summary>
    public int NbCubesSide = 39;
    /// <summary>Width and depth of a cube, metres.</summary>
    public float CubeSide = 5f;
    public float CubeHeight = 2f;
    /// <summary>Holds the track's curve.</summary>
    public PathCreatorMB PathCreator;
    /// <summary>Step of the carving along the curve, metres (at least <see cref="TracksBezierPathCreator.minSpacing"/>).</summary>
    public float DeleteCubeSpacing = 0.01f;
    /// <summary>Carving offset to each side, as a multiple of the track width.</summary>
    public float DeleterSideCoeff = 1.3f;
    /// <summary>Step of the small side decorations, metres.</summary>
    public float SideTrackDecorationSpacing = 2f;
    /// <summary>Step of the large side decorations, metres.</summary>
    public float SideTrackDecorationSpacing2 = 30f;
    public Vector3 DecorationSize = new(2f, 0.2f, 6f);
    public Vector3 DecorationSize2 = new(10f, 0.5f, 2f);
    /// <summary>Offset of the decorations from the curve, metres.</summary>
    public float TrackWidth = 6f;
    /// <summary>The car, with a rigid body.</summary>
    public GameObject CarGo;
    /// <summary>Lift of the car after a reset, metres.</summary>
    public float CarInitialY = 0.5f;
    public Vector3 CarInitialPosition = new(4.6f, 62.2f, 82.3f);
}
