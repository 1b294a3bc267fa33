using static Plinthos.Core.PrefabType;

namespace Plinthos.Parameters.Shapes.Families;

/// <summary>Small fixed groups of shapes: those cut in half or quarter along an axis, and those whose angle is a quarter turn.</summary>
public sealed class PrefabGroups
{
    public static readonly List<PrefabType> QuarterAngle = new() { QuarterTorus };

    public static readonly List<PrefabType> HalfAngle = new()
    {
        HalfCylinderFull, HalfCylinderHollow, HalfTorus, HalfBall, HalfBallHollow, QuarterBall, QuarterBallEmpty, EighthOfBall, EighthOfBallEmpty,
    };

    public static readonly List<PrefabType> HalfSizedPrefabsForY = new(HalfAngle);

    public static readonly List<PrefabType> HalfSizedPrefabsForZ = new() { EighthOfBall, EighthOfBallEmpty, Capsule };

    public static readonly List<PrefabType> HalfSizedPrefabsForX = new() { QuarterBall, QuarterBallEmpty, EighthOfBall, EighthOfBallEmpty, Capsule };

    public static bool IsHalfSizedPrefabOnX(PrefabType prefabType) => IsHalfSizedPrefab(HalfSizedPrefabsForX, "X", prefabType);

    public static bool IsHalfSizedPrefabOnY(PrefabType prefabType) => IsHalfSizedPrefab(HalfSizedPrefabsForY, "Y", prefabType);

    public static bool IsHalfSizedPrefabOnZ(PrefabType prefabType) => IsHalfSizedPrefab(HalfSizedPrefabsForZ, "Z", prefabType);

    public static bool IsQuarterAngleNeeded(PrefabType prefabType) => QuarterAngle.Contains(prefabType);

    /// <summary>Membership of the list; the dimension's name only says which list it is.</summary>
    public static bool IsHalfSizedPrefab(List<PrefabType> list, string dimensionName, PrefabType prefabType) => list.Contains(prefabType);
}
