namespace Plinthos.Engine.Core;

/// <summary>The engine's one seeded source for uniform draws.</summary>
public static class EngineRandom
{
    private static readonly AppStatic<System.Random> rngSlot = AppStatic<System.Random>.PerApp(() => new(12345));
    private static System.Random rng { get => rngSlot.Value; set => rngSlot.Value = value; }

    /// <summary>Reseeds the source (tests and the app start call it).</summary>
    public static void InitState(int seed)
    {
        Seed = seed;
        rng = new System.Random(seed);
    }

    /// <summary>The seed the source was last given: a generator of its own can start from it without drawing from the source.</summary>
    private static readonly AppStatic<int> seedSlot = new(12345);
    public static int Seed { get => seedSlot.Value; private set => seedSlot.Value = value; }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // Inclusive upper bound: draw on 2^24 + 1 equally spaced points.
        const int steps = 1 << 24;
        return min + (max - min) * (rng.Next(steps + 1) / (float)steps);
    }

    /// <summary>An int in [min, max); min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
