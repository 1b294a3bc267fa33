using Plinthos.Engine.Core;

namespace Plinthos.Parameters.Shapes.Families;

/// <summary>Lookups over the family table; an invalid family or position is logged and answered with a usable shape.</summary>
public sealed class ShapesFamiliesDefinitionsAccessor
{
    private const int FirstFamily = (int)ShapesFamilies.ChamferedCubes;
    private const int LastFamily = (int)ShapesFamilies.Prisms;

    /// <summary>The member at <paramref name="index"/>; the cube for an empty family, the first member for a position out of range.</summary>
    public static PrefabType GetPrefabType(ShapesFamilies shapesFamily, int index)
    {
        var family = ShapesFamiliesDefinitions.GetFamily(shapesFamily);
        if (family.Count == 0)
        {
            Log.Error("Empty family. Family: " + shapesFamily + " index: " + index);
            return PrefabType.Cube;
        }
        if (index < 0 || index > family.Count - 1)
        {
            Log.Error("Out of bounds. Family: " + shapesFamily + " index: " + index);
            return family[0];
        }
        return family[index];
    }

    /// <summary>The family's representative.</summary>
    public static PrefabType GetDefaultPrefabType(ShapesFamilies shapesFamily) =>
        GetPrefabType(shapesFamily, ShapesFamiliesDefinitions.GetDefaultIndex(shapesFamily));

    /// <summary>The family's representative.</summary>
    public static PrefabType GetMainElementOfFamily(ShapesFamilies shapesFamily) => GetDefaultPrefabType(shapesFamily);

    public static int GetLastIndex(ShapesFamilies shapesFamily) => ShapesFamiliesDefinitions.GetFamily(shapesFamily).Count - 1;

    public static bool IsLastShape(ShapesFamilies shapesFamily, int index) => index >= GetLastIndex(shapesFamily);

    public static bool FamilyContainsPrefab(ShapesFamilies family, PrefabType prefabType) =>
        ShapesFamiliesDefinitions.GetFamily(family).Contains(prefabType);

    /// <summary>True, with its family, when the type is the representative of a family (families tried in order).</summary>
    public static bool IsPrefabAFamilyTopElement(PrefabType prefabType, out ShapesFamilies shapesFamily)
    {
        for (int f = FirstFamily; f <= LastFamily; f++)
        {
            var family = (ShapesFamilies)f;
            if (GetDefaultPrefabType(family) != prefabType) continue;
            shapesFamily = family;
            return true;
        }
        shapesFamily = ShapesFamilies.Undefined;
        return false;
    }

    /// <summary>True, with its family and position, when a family lists the type; never for the model shape.</summary>
    public static bool IsPrefabPartOfAFamily(PrefabType prefabType, out ShapesFamilies foundShapesFamily, out int index)
    {
        if (prefabType != PrefabType.CreatedModel)
        {
            for (int f = FirstFamily; f <= LastFamily; f++)
            {
                var family = (ShapesFamilies)f;
                int at = ShapesFamiliesDefinitions.GetFamily(family).IndexOf(prefabType);
                if (at < 0) continue;
                foundShapesFamily = family;
                index = at;
                return true;
            }
        }
        foundShapesFamily = ShapesFamilies.Undefined;
        index = 0;
        return false;
    }
}
