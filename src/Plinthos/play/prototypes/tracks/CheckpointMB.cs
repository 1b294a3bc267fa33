using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>A checkpoint of a track: it is only a place; being shown, hidden or touched changes nothing.</summary>
public sealed class CheckpointMB : BaseBehaviour
{
    public void Show() { }

    public void Hide() { }
}
