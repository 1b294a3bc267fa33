using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>Small list tasks: change checks, common elements and an unbiased shuffle.</summary>
public static class ListH
{
    private static readonly AppStatic<Func<byte>> byteSourceSlot = new();
    private static Func<byte> byteSource { get => byteSourceSlot.Value; set => byteSourceSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }

    // The shuffle's own generator, seeded from the app's seed: a seed shuffles the same whenever it runs, and the
    // app's own random draws stay as they were.
    private static readonly AppStatic<Random> shuffling = AppStatic<Random>.PerApp(() => new Random(unchecked(EngineRandom.Seed * 104729 + 17)));

    /// <summary>
    /// Where the shuffle takes its random bytes; null for its own generator, seeded from the app's seed. A test may
    /// pin it; a new app context goes back to the generator.
    /// </summary>
    public static Func<byte> ByteSource
    {
        get => byteSource;
        set
        {
            if (!tracked)
            {
                tracked = true;
                AppScope.OnReset(() => { byteSource = null; tracked = false; });
            }
            byteSource = value;
        }
    }

    /// <summary>True when the two lists differ in length or in any element at the same index.</summary>
    public static bool ListHasChanged(List<int> before, List<int> now)
    {
        if (before == null || now == null) return before != now;
        if (before.Count != now.Count) return true;
        for (int i = 0; i < before.Count; i++)
            if (before[i] != now[i]) return true;
        return false;
    }

    /// <summary>True when the two sequences have at least one element in common.</summary>
    public static bool HasSameElements<T>(IEnumerable<T> a, IEnumerable<T> b)
    {
        if (a == null || b == null) return false;
        var set = new HashSet<T>(a);
        return b.Any(set.Contains);
    }

    /// <summary>Shuffles the list in place (Fisher-Yates), each order equally likely.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        if (list == null) return;
        int n = list.Count;
        while (n > 1)
        {
            int k = byteSource == null ? shuffling.Value.Next(n) : n <= 255 ? NextByteBelow(n) : NextIntBelow(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    // Bytes at or above the largest multiple of n below 256 are drawn again, so that k mod n carries no bias.
    private static int NextByteBelow(int n)
    {
        int limit = n * (byte.MaxValue / n);
        byte b;
        do b = NextByte(); while (b >= limit);
        return b % n;
    }

    // A single byte cannot serve more than 255 items (the limit above would be 0 and the draw never end).
    private static int NextIntBelow(int n)
    {
        long limit = (1L << 32) - (1L << 32) % n;
        long value;
        do value = NextByte() | (long)NextByte() << 8 | (long)NextByte() << 16 | (long)NextByte() << 24; while (value >= limit);
        return (int)(value % n);
    }

    private static byte NextByte() => byteSource();
}
