using Plinthos.Engine.Core;

namespace Plinthos.Parameters.Shapes.Families;

/// <summary>
/// The browsing state of the families: the family being browsed and, for every family, the position
/// last shown, so that coming back to a family shows the shape last seen in it.
/// </summary>
public sealed class ShapesFamiliesManager
{
    private const int FamilyCount = 15;

    private static readonly AppStatic<ShapesFamiliesManager> instanceSlot = new();
    private static ShapesFamiliesManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static ShapesFamiliesManager Instance => instance ??= new ShapesFamiliesManager();

    /// <summary>The family being browsed.</summary>
    public ShapesFamilies currentFamily = ShapesFamilies.ChamferedCubes;

    /// <summary>One position per family (slot = family value minus 1).</summary>
    private readonly int[] indexes = new int[FamilyCount];

    private ShapesFamiliesManager()
    {
        CreationLog.Singleton(this);
        for (int i = 0; i < FamilyCount; i++) indexes[i] = ShapesFamiliesDefinitions.GetDefaultIndex((ShapesFamilies)(i + 1));
    }

    public void SetCurrentFamily(ShapesFamilies shapesFamily) => currentFamily = shapesFamily;

    /// <summary>The current family's position; an error and 0 when no valid family is current.</summary>
    public int GetCurrentIndex()
    {
        if (!IsValidFamily(currentFamily))
        {
            Log.Error("IndexOutOfRangeError. currentFamily: " + currentFamily);
            return 0;
        }
        return indexes[(int)currentFamily - 1];
    }

    /// <summary>Stores the current family's position, unchecked.</summary>
    public void SetCurrentIndex(int index)
    {
        if (!IsValidFamily(currentFamily))
        {
            Log.Error("IndexOutOfRangeError. currentFamily: " + currentFamily);
            return;
        }
        indexes[(int)currentFamily - 1] = index;
    }

    /// <summary>The shape at the current family's position.</summary>
    public PrefabType GetPrefabType() => ShapesFamiliesDefinitionsAccessor.GetPrefabType(currentFamily, GetCurrentIndex());

    /// <summary>One position on, unless at the last.</summary>
    public void NextShape()
    {
        if (!IsLastShape()) SetCurrentIndex(GetCurrentIndex() + 1);
    }

    /// <summary>One position back, unless at the first.</summary>
    public void PreviousShape()
    {
        if (!IsFirstShape()) SetCurrentIndex(GetCurrentIndex() - 1);
    }

    public void IncreaseIndex() => SetCurrentIndex(GetCurrentIndex() + 1);

    public void DecreaseIndex() => SetCurrentIndex(GetCurrentIndex() - 1);

    public bool IsFirstShape() => GetCurrentIndex() <= 0;

    public bool IsLastShape() => GetCurrentIndex() >= GetLastIndex();

    public int GetLastIndex() => ShapesFamiliesDefinitionsAccessor.GetLastIndex(currentFamily);

    public PrefabType GetMainElementOfCurrentFamily() => ShapesFamiliesDefinitionsAccessor.GetMainElementOfFamily(currentFamily);

    public bool IsMainElementOfCurrentFamily(PrefabType prefabType) => GetMainElementOfCurrentFamily() == prefabType;

    public bool CurrentFamilyContainsPrefab(PrefabType prefabType) => ShapesFamiliesDefinitionsAccessor.FamilyContainsPrefab(currentFamily, prefabType);

    private static bool IsValidFamily(ShapesFamilies family) => family >= ShapesFamilies.ChamferedCubes && family <= ShapesFamilies.Prisms;
}
