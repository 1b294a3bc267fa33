
namespace Plinthos.Model;

/// <summary>The highest id of a list of elements or element records.</summary>
public static class MaxIdGetter
{
    /// <summary>0 for a null or empty list, else the largest id (negative when all are).</summary>
    public static int GetMaxId<T>(IEnumerable<T> list) where T : IIdable
    {
        if (list == null) return 0;
        bool any = false;
        int max = int.MinValue;
        foreach (var item in list)
        {
            if (item == null) continue;
            any = true;
            max = Math.Max(max, item.Id());
        }
        return any ? max : 0;
    }
}
