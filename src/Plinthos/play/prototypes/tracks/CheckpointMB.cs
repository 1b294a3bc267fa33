using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>A checkpoint of a track: it is only a place; being shown, hidden or touched changes nothing.</summary>
// No track is built yet, so nothing places this component; it stays with the track prototype it belongs to.
public sealed class CheckpointMB : BaseBehaviour
{
    public void Show() { }

    public void Hide() { }
}
