using System.Globalization;
using System.Numerics;
using Plinthos.Engine.Rendering;

namespace Plinthos.Model;

/// <summary>
/// What an element of a creation is, bit for bit: its id and place in the store's order, parent, shape, body
/// type, colour, sizes, and the model's placement and angles. Its category is left out: it is given in the
/// assign-category mode at once and no undo takes it back, so the history does not carry it. Its objects in the
/// scene are left out too: a bounce, a flight or a walk moves them for a while and puts them back (the text form
/// can show them). Only the
/// elements the creation shows count: deleted ones (which an undo may bring back), ones on their way out (a
/// deletion's fall and fade, with the children that go with them when it ends) and the duplicator's see-through
/// offers do not. Two stores with equal fingerprints hold the same creation.
/// </summary>
public static class CreationFingerprint
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>Whether the element is part of the creation as it shows.</summary>
    public static bool Counts(GeneratedElement element, Dictionary<int, GeneratedElement> store)
    {
        if (element == null || element.isRemoved || element.IsADuplicate) return false;
        var e = element;
        for (int steps = 0; e != null && steps < GeneratedElementsManager.CheckLoopMaxCount; steps++)
        {
            if (e.isGettingRemoved) return false;
            if (e.ParentId <= 0 || !store.TryGetValue(e.ParentId, out e)) break;
        }
        return true;
    }

    /// <summary>A 64-bit hash of every counted element of the store, in the store's order.</summary>
    public static ulong Of(Dictionary<int, GeneratedElement> store)
    {
        ulong hash = OffsetBasis;
        if (store == null) return hash;
        foreach (var (id, element) in store)
        {
            if (!Counts(element, store)) continue;
            Add(ref hash, id);
            Add(ref hash, element.id);
            Add(ref hash, element.ParentId);
            Add(ref hash, (int)element.PrefabType);
            Add(ref hash, (int)Body(element.KinematicType));
            Add(ref hash, element.Color);
            Add(ref hash, element.ParametersUpdater.StandardWorldScaleUnchecked);
            Add(ref hash, element.ParametersUpdater.NotStandardLocalScaleUnchecked);
            Add(ref hash, element.Position.RealCenterWorldPositionUnchecked);
            Add(ref hash, element.AngleUpdater.LocalAngle);
            Add(ref hash, element.AngleUpdater.WorldAngle);
        }
        return hash;
    }

    /// <summary>
    /// The same state as text, one line per counted element by id, with every float exact (for a readable difference);
    /// with <paramref name="pivots"/>, each line also gives where the element's pivot stands and how it is turned.
    /// </summary>
    public static Dictionary<int, string> Describe(Dictionary<int, GeneratedElement> store, bool pivots = false)
    {
        var lines = new Dictionary<int, string>();
        if (store == null) return lines;
        int order = 0;
        foreach (var (id, element) in store)
        {
            if (!Counts(element, store)) continue;
            var pivot = element.PivotObject?.Transform;
            lines[id] = string.Join(' ',
                "order", I(order++), "parent", I(element.ParentId), "shape", element.PrefabType.ToString(),
                "body", Body(element.KinematicType).ToString(),
                "colour", F(element.Color.R), F(element.Color.G), F(element.Color.B), F(element.Color.A),
                "size", V(element.ParametersUpdater.StandardWorldScaleUnchecked),
                "mesh", V(element.ParametersUpdater.NotStandardLocalScaleUnchecked),
                "centre", V(element.Position.RealCenterWorldPositionUnchecked),
                "local", Q(element.AngleUpdater.LocalAngle), "world", Q(element.AngleUpdater.WorldAngle))
                + (!pivots ? "" : pivot == null ? " pivot none" : " pivot " + V(pivot.Position) + " " + Q(pivot.Rotation));
        }
        return lines;
    }

    // An element without a body type of its own stands still as a fixed one does: the two are one state.
    private static KinematicType Body(KinematicType type) => type == KinematicType.Undefined ? KinematicType.Fix : type;

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F(float v) => (v + 0f).ToString("R", CultureInfo.InvariantCulture);
    private static string V(Vector3 v) => F(v.X) + " " + F(v.Y) + " " + F(v.Z);
    private static string Q(Quaternion q) => F(q.X) + " " + F(q.Y) + " " + F(q.Z) + " " + F(q.W);

    private static void Add(ref ulong hash, int value)
    {
        hash = (hash ^ (uint)value) * Prime;
    }

    // Nought and minus nought are one value: adding nought turns the second into the first.
    private static void Add(ref ulong hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value + 0f));

    private static void Add(ref ulong hash, Vector3 v)
    {
        Add(ref hash, v.X);
        Add(ref hash, v.Y);
        Add(ref hash, v.Z);
    }

    private static void Add(ref ulong hash, Quaternion q)
    {
        Add(ref hash, q.X);
        Add(ref hash, q.Y);
        Add(ref hash, q.Z);
        Add(ref hash, q.W);
    }

    private static void Add(ref ulong hash, Color c)
    {
        Add(ref hash, c.R);
        Add(ref hash, c.G);
        Add(ref hash, c.B);
        Add(ref hash, c.A);
    }
}
