namespace Plinthos.Parameters.Panel;

/// <summary>
/// The rows of the shapes panel's overview: the representative of every shape family and the shapes
/// of no family that are worth a place, grouped by kind.
/// </summary>
public static class ShapesOrganizer
{
    /// <summary>The six rows, left to right.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<PrefabType>> PrefabsLines = new List<IReadOnlyList<PrefabType>>
    {
        GetCubes(), GetPrisms(), GetPyramids(), Get4(), Get5(), Get6(),
    };

    public static List<PrefabType> GetCubes() => new() { PrefabType.Cube, PrefabType.ChamferedCube2, PrefabType.StairsSolid };

    public static List<PrefabType> GetPrisms() => new() { PrefabType.Prism, PrefabType.RectangularTrapezoidPrism_2, PrefabType.ObliqueCube_2 };

    public static List<PrefabType> GetPyramids() => new()
    {
        PrefabType.Pyramid, PrefabType.PyraCube_2, PrefabType.IsoscelesTrapezoidalPrism_2, PrefabType.RoofSolid,
    };

    public static List<PrefabType> Get4() => new() { PrefabType.CornerTruncatedPyramid, PrefabType.CornerPyramid, PrefabType.Tetrahedron };

    public static List<PrefabType> Get5() => new() { PrefabType.Cylinder, PrefabType.OctogonalPrism, PrefabType.HexagonalPrism, PrefabType.ConeLowPoly12 };

    public static List<PrefabType> Get6() => new() { PrefabType.Ball, PrefabType.HalfBall, PrefabType.Torus };
}
