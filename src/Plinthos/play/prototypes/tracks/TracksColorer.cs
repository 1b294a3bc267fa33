using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;

namespace Plinthos.Play.Prototypes;

/// <summary>Colours the cube grid: a gradient from opaque red to transparent blue across x.</summary>
public sealed class TracksColorer
{
    private static readonly AppStatic<TracksColorer> instanceSlot = new();
    private static TracksColorer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static TracksColorer Instance => instance ??= new TracksColorer();

    private TracksColorer()
    {
        CreationLog.Singleton(this);
        NbCubesSide = TracksGenerator.Instance.TrackMB?.NbCubesSide ?? 0;
    }

    public int NbCubesSide { get; private set; }

    public void SetColor(GameObject cube, int x, int z, int nbCubesSide)
    {
        NbCubesSide = nbCubesSide;
        if (cube == null) return;
        ColorHelpers.SetColor(cube, GetColorFromGradient(nbCubesSide > 0 ? x / (float)nbCubesSide : 0f));
    }

    /// <summary>Red to blue and opaque to transparent, for t from 0 to 1.</summary>
    public static Color GetColorFromGradient(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(1f - t, 0f, t, 1f - t);
    }

    /// <summary>Hue x / n × 5.9999 on the 0..6 hue scale, full saturation, value z / n.</summary>
    public Color GetColorFromHueVariation(int x, int z) =>
        NbCubesSide <= 0 ? Color.Black : ColorHelpers.FromHsv(x / (float)NbCubesSide * 5.9999f, 1f, z / (float)NbCubesSide);

    /// <summary>Grey (x + z) / 2n.</summary>
    public Color GetGreyScale(int x, int z)
    {
        float v = NbCubesSide <= 0 ? 0f : (x + z) / (2f * NbCubesSide);
        Log.Info("value: " + v);
        return new Color(v, v, v, 1f);
    }
}
