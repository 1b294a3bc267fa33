namespace Plinthos.Core;

/// <summary>A range, set on scene components.</summary>
public class MinMax
{
    public float Min;
    public float Max;

    public MinMax() { }

    public MinMax(float min, float max)
    {
        Min = min;
        Max = max;
    }
}
