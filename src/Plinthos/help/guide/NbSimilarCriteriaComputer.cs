/*
 * Scores two elements of the active store by counting equal properties, and can require their
 * subtrees to match as well. ComputeNbSimilarCriteria looks both ids up, gives 0 for a missing or
 * removed one, and leaves the counting to CountEqualCriteria. When children are asked for, it
 * calls itself on each pair of children; these decide only pass or fail and add nothing to the
 * score.
 */
using System.Numerics;
using Plinthos.Engine.Core;
using Plinthos.Model;

namespace Plinthos.Help.Guide;

/// <summary>
/// How alike two elements are, 0 to 5: shape, colour, world angle, standard world scale and parent. With children,
/// both must have as many children, pair by pair alike in at least two ways.
/// </summary>
public sealed class NbSimilarCriteriaComputer
{
    private static readonly AppStatic<NbSimilarCriteriaComputer> instanceSlot = new();
    private static NbSimilarCriteriaComputer instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static NbSimilarCriteriaComputer Instance => instance ??= new NbSimilarCriteriaComputer();

    private NbSimilarCriteriaComputer() => CreationLog.Singleton(this);

    public const int MinimumSimilarCriteria = 2;

    /// <summary>
    /// childrenMatched turns true only when the comparison with children succeeds all the way down,
    /// which includes two elements that both have none. Without children it stays false whatever
    /// the score.
    /// </summary>
    public float ComputeNbSimilarCriteria(int currentElementId, int comparedElementId, bool withChildren, out bool childrenMatched)
    {
        childrenMatched = false;
        if (currentElementId == comparedElementId) return 0f;
        var store = GeneratedElementsManager.Instance.Elements;
        if (!store.TryGetValue(currentElementId, out var current) || current == null || current.isRemoved)
        {
            Log.Error("Unexpected element does not exist. currentElementId: " + currentElementId);
            return 0f;
        }
        if (!store.TryGetValue(comparedElementId, out var compared) || compared == null || compared.isRemoved)
        {
            Log.Error("Unexpected element does not exist. comparedElementId: " + comparedElementId);
            return 0f;
        }
        if (!withChildren) return CountEqualCriteria(current, compared);
        var manager = GeneratedElementsManager.Instance;
        var currentChildren = manager.GetActiveChildren(currentElementId).ToList();
        var comparedChildren = manager.GetActiveChildren(comparedElementId).ToList();
        if (currentChildren.Count != comparedChildren.Count) return 0f;
        int same = CountEqualCriteria(current, compared);
        if (same < MinimumSimilarCriteria) return 0f;
        // Children are paired by position in the two lists, so the same children in another order
        // can fail. Their parents differ, so a pair scores at most 4 here.
        for (int i = 0; i < currentChildren.Count; i++)
            if (ComputeNbSimilarCriteria(currentChildren[i].id, comparedChildren[i].id, true, out _) < MinimumSimilarCriteria) return 0f;
        childrenMatched = true;
        return same;
    }

    public static int CountEqualCriteria(GeneratedElement a, GeneratedElement b)
    {
        int same = 0;
        if (a.PrefabType == b.PrefabType) same++;
        var ca = new Vector4(a.Color.R, a.Color.G, a.Color.B, a.Color.A);
        var cb = new Vector4(b.Color.R, b.Color.G, b.Color.B, b.Color.A);
        // The distance is squared, so the tolerance is 0.00001 over the four channels, alpha
        // included.
        if (Vector4.DistanceSquared(ca, cb) < 1e-10f) same++;
        // For unit quaternions this accepts a difference of up to about 0.16 degrees.
        if (Quaternion.Dot(a.WorldAngle, b.WorldAngle) > 0.999999f) same++;
        if (Vector3.DistanceSquared(a.StandardWorldScale, b.StandardWorldScale) < 1e-10f) same++;
        if (a.ParentId == b.ParentId) same++;
        return same;
    }
}
