/*
 * Copies records field by field, so a field added to E must be added here too.
 */
namespace Plinthos.Model;

/// <summary>Copies of element records.</summary>
public static class EHelpers
{
    public static E Clone(E e) => new()
    {
        I = e.I, G = e.G, F = e.F, P = e.P, R = e.R, A = e.A, S = e.S, C = e.C, K = e.K, V = e.V, W = e.W, T = e.T,
    };

    /// <summary>
    /// A null list gives null.
    /// </summary>
    public static List<E> Clone(List<E> records) => records?.Select(Clone).ToList();
}
