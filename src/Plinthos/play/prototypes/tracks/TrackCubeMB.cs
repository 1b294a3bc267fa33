using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>A cube of the track's grid knows where it stands in it.</summary>
public sealed class TrackCubeMB : BaseBehaviour
{
    public int x;
    public int z;
}
