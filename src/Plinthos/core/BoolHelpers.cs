using Plinthos.Engine.Core;

namespace Plinthos.Core;

/// <summary>Random successes and booleans as numbers. The draws come from a generator of their own, seeded the same way in every run.</summary>
public static class BoolHelpers
{
    private const int Seed = 0;
    private static readonly AppStatic<Random> randomSlot = new();
    private static Random random { get => randomSlot.Value; set => randomSlot.Value = value; }

    private static Random Random => random ??= AppScope.Track(new Random(Seed), () => random = null);

    /// <summary>True with the probability given as a fraction (0..1).</summary>
    public static bool GetRandomSuccessBasedOnPourcentage(float probabilityOfTrue) => Random.NextDouble() < probabilityOfTrue;

    /// <summary>True with probability 1 / max.</summary>
    public static bool GetRandomBool(int max) => max <= 1 || Random.Next(0, max) == 0;

    /// <summary>True with probability (max - 1) / max.</summary>
    public static bool GetRandomBoolInverse(int max) => max > 1 && Random.Next(0, max) != 0;

    public static int ToSign(bool value) => value ? 1 : -1;

    public static int ToInt(bool value) => value ? 1 : 0;

    /// <summary>True only for 1.</summary>
    public static bool ToBool(int value) => value == 1;
}
