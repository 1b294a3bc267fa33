namespace Plinthos.Core;

/// <summary>Enumeration values in order.</summary>
public static class EnumHelpers
{
    /// <summary>All values of <typeparamref name="T"/> in ascending order of value.</summary>
    public static List<T> GetValues<T>() where T : struct, Enum =>
        Enum.GetValues<T>().OrderBy(v => Convert.ToInt64(v)).ToList();
}
