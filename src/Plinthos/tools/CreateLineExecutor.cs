using Plinthos.Frame.Helpers;

namespace Plinthos.Tools;

/// <summary>Creates a line of elements from a drag.</summary>
public static class CreateLineExecutor
{
    private static readonly AppStatic<float> nearCoeff = new(0.0005f);

    /// <summary>How near the start point a line being drawn counts as closed (the editor's tuning copies it every frame).</summary>
    public static float NearCoeff { get => nearCoeff.Value; set => nearCoeff.Value = value; }
}
