using System.Numerics;

namespace Plinthos.Model;

/// <summary>The camera's view target of a creation.</summary>
public sealed class TargetData
{
    public Vector3 Position;
    /// <summary>The first element the view target is set on.</summary>
    public int TargetedElementId;
    public Vector3 InitWorldPosition;

    public TargetData Clone() => (TargetData)MemberwiseClone();
}
