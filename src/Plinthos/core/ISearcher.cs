namespace Plinthos.Core;

/// <summary>A rule that keeps some of the candidates of a search.</summary>
public interface ISearcher<T>
{
    /// <summary>Puts the candidates it keeps into a new list; the result says whether it could run.</summary>
    bool ReduceTargetsList(List<T> targetedElements, out List<T> newTargetedElements);
}
