namespace Plinthos.InputSystem;

/// <summary>Small generic helpers of the input pipeline.</summary>
// Nothing calls this today; it stays as the input pipeline's documented helper.
public static class Helper
{
    /// <summary>The greatest value; the earlier one on ties.</summary>
    public static T Max<T>(T[] values) where T : IComparable
    {
        var max = values[0];
        for (int i = 1; i < values.Length; i++)
            if (values[i].CompareTo(max) > 0) max = values[i];
        return max;
    }
}
