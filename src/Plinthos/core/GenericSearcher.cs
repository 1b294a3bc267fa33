namespace Plinthos.Core;

/// <summary>Narrows a list of candidates through searchers in turn until one candidate is left.</summary>
public static class GenericSearcher
{
    /// <summary>
    /// Each searcher works on the list the previous ones left: a single candidate ends the search, two or
    /// more become the list for the next searcher, none leaves the list as it was. The answer is the last
    /// non-empty result, or the list itself.
    /// </summary>
    public static void ReduceList<T>(IEnumerable<ISearcher<T>> searchers, List<T> currentList, out List<T> newList)
    {
        newList = new List<T>();
        var current = currentList ?? new List<T>();
        if (searchers != null)
        {
            foreach (var searcher in searchers)
            {
                if (searcher == null) continue;
                searcher.ReduceTargetsList(current, out var result);
                result ??= new List<T>();
                newList = result;
                if (result.Count == 1) return;
                if (result.Count >= 2) current = result;
            }
        }
        if (newList.Count == 0) newList = current;
    }
}
