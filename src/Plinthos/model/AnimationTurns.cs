using Plinthos.Engine.Core;
using System.Numerics;
using Plinthos.Engine.Mathematics;
using Plinthos.Engine.Scene;

namespace Plinthos.Model;

/// <summary>
/// The turns running rotation animations put on elements' pivots, over the rest pose the creation keeps. A
/// selection, a creation against a turning element, a deletion or a save reads an element's placement back from its
/// objects; while an animation shows a turn there, what is read back is the rest pose under it (for the element and
/// for its whole branch), so that the animation changes nothing of the creation and the undo of such a step finds the
/// turn it left. A turn counts only while the pivot still stands as the animation left it: once anything else sets
/// the pivot, what it shows is the creation's again.
/// </summary>
public static class AnimationTurns
{
    private readonly record struct Turn(Quaternion RestLocalRotation, Quaternion LeftLocalRotation);

    private static readonly AppStatic<Dictionary<Transform, Turn>> turns = new(null);

    private static Dictionary<Transform, Turn> Turns => turns.Value ??= new Dictionary<Transform, Turn>();

    /// <summary>Turns the pivot about its own axes by the Euler angles (degrees), keeping the rest pose it had before its first turn.</summary>
    public static void Rotate(Transform pivot, float x, float y, float z)
    {
        var rest = Live(pivot, out var turn) ? turn.RestLocalRotation : pivot.LocalRotation;
        pivot.Rotate(x, y, z);
        Turns[pivot] = new Turn(rest, pivot.LocalRotation);
    }

    /// <summary>Forgets every turn (the animations are gone).</summary>
    public static void Clear() => turns.Value?.Clear();

    /// <summary>Whether an animation's turn is on the node or on a node above it.</summary>
    public static bool IsTurned(Transform node) => AnyLiveAbove(node, out _);

    /// <summary>The pivot's local rotation at rest.</summary>
    public static Quaternion RestLocalRotation(Transform pivot) =>
        Live(pivot, out var turn) ? turn.RestLocalRotation : pivot.LocalRotation;

    /// <summary>The node's world rotation with every animation's turn on it or above it taken off.</summary>
    public static Quaternion RestRotation(Transform node)
    {
        if (!AnyLiveAbove(node, out var top)) return node.Rotation;
        RestWorld(node, top, out var rotation, out _);
        return rotation;
    }

    /// <summary>The node's world position with every animation's turn above it taken off.</summary>
    public static Vector3 RestPosition(Transform node)
    {
        if (!AnyLiveAbove(node, out var top)) return node.Position;
        RestWorld(node, top, out _, out var matrix);
        return matrix.Translation;
    }

    private static bool Live(Transform pivot, out Turn turn)
    {
        turn = default;
        var all = turns.Value;
        if (all == null || pivot == null || !all.TryGetValue(pivot, out turn)) return false;
        if (pivot.LocalRotation == turn.LeftLocalRotation) return true;
        all.Remove(pivot);
        return false;
    }

    // The highest node of the chain from the node up that carries a turn.
    private static bool AnyLiveAbove(Transform node, out Transform top)
    {
        top = null;
        if (turns.Value is not { Count: > 0 }) return false;
        for (var t = node; t != null; t = t.Parent)
            if (Live(t, out _)) top = t;
        return top != null;
    }

    // Composed from the top turned node down as the scene composes it, with the rest rotations in place of the turned ones.
    private static void RestWorld(Transform node, Transform top, out Quaternion rotation, out Matrix4x4 matrix)
    {
        var chain = new List<Transform>();
        for (var t = node; t != top; t = t.Parent) chain.Add(t);
        chain.Add(top);
        var above = top.Parent;
        rotation = above?.Rotation ?? Quaternion.Identity;
        matrix = above?.LocalToWorldMatrix ?? Matrix4x4.Identity;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var t = chain[i];
            var local = RestLocalRotation(t);
            var localMatrix = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(local) * Matrix4x4.CreateTranslation(t.LocalPosition);
            bool root = above == null && i == chain.Count - 1;
            matrix = root ? localMatrix : localMatrix * matrix;
            rotation = root ? local : QuaternionX.Normalize(rotation * local);
        }
    }
}
