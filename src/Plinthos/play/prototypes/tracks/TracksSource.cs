using Plinthos.Engine.Core;
namespace Plinthos.Play.Prototypes;

/// <summary>The source of the track prototype's data; it holds nothing yet.</summary>
public sealed class TracksSource
{
    private static readonly AppStatic<TracksSource> instanceSlot = new();
    private static TracksSource instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksSource Instance => instance ??= new TracksSource();

    private TracksSource() => CreationLog.Singleton(this);
}
