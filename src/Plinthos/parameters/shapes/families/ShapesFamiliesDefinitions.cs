/*
 * Holds the shape families as static lists and answers two questions about them: GetFamily turns a
 * family into its list, and GetDefaultIndex gives the position of its representative in that same
 * list. The two are tied only by member order, so adding, removing or moving a member ahead of the
 * representative changes which shape stands for the family. A new family needs a list and a case
 * in GetFamily, and a case in GetDefaultIndex only if its representative is not the first member.
 */
using Plinthos.Engine.Core;
using static Plinthos.Core.PrefabType;

namespace Plinthos.Parameters.Shapes.Families;

/// <summary>The fixed family table: each family's members in browsing order, and the member that stands for it.</summary>
public sealed class ShapesFamiliesDefinitions
{
    public static readonly List<PrefabType> PrismsFamily = new() { Prism, Cosinus, QuarterPipe };
    public static readonly List<PrefabType> ConesFamily = new() { ConeLowPoly12, Cone, TruncatedCone };
    public static readonly List<PrefabType> RoofsFamily = new() { RoofSolid, RoofHollow, House1, House2 };
    /// <summary>
    /// The representative is at index 4, PyraCube_2, with four members on either side.
    /// </summary>
    public static readonly List<PrefabType> PyramidsFamily = new()
    {
        PyraCube_3_75, PyraCube_3_5, PyraCube_3, PyraCube_2_5, PyraCube_2, PyraCube_1_5, PyraCube_1, PyraCube_0_5, PyraCube_0_25,
    };
    /// <summary>
    /// With ten members there is no exact middle; index 4 is IsoscelesTrapezoidalPrism_2, with four
    /// members before it and five after.
    /// </summary>
    public static readonly List<PrefabType> IsoFamily = new()
    {
        IsoscelesTrapezoidalPrism_3_75, IsoscelesTrapezoidalPrism_3_5, IsoscelesTrapezoidalPrism_3, IsoscelesTrapezoidalPrism_2_5,
        IsoscelesTrapezoidalPrism_2, IsoscelesTrapezoidalPrism_1_5, IsoscelesTrapezoidalPrism_1, IsoscelesTrapezoidalPrism_0_5,
        IsoscelesTrapezoidalPrism_0_25, IsoscelesTrapezoidalPrism_0,
    };
    public static readonly List<PrefabType> CuboPrismFamily = new()
    {
        RectangularTrapezoidPrism_3_75, RectangularTrapezoidPrism_3_5, RectangularTrapezoidPrism_3, RectangularTrapezoidPrism_2_5,
        RectangularTrapezoidPrism_2, RectangularTrapezoidPrism_1_5, RectangularTrapezoidPrism_1, RectangularTrapezoidPrism_0_5,
        RectangularTrapezoidPrism_0_25,
    };
    /// <summary>
    /// The representative is at index 2, ChamferedCube2, so RoundedCube comes first in browsing
    /// without standing for the family.
    /// </summary>
    public static readonly List<PrefabType> ChamferedCubesFamily = new() { RoundedCube, ChamferedCube, ChamferedCube2, ChamferedCube4, ChamferedCube6 };
    /// <summary>
    /// Membership is a matter of browsing, not geometry: VertiCube, DoublePyramid and Plane are
    /// listed here beside the stairs.
    /// </summary>
    public static readonly List<PrefabType> StairsFamily = new() { StairsSolid, CornerStairs, VertiCube, DoublePyramid, Plane };
    /// <summary>
    /// The full prism is put first because this family uses index 0, which makes OctogonalPrism the
    /// representative; the hexagonal family works the same way.
    /// </summary>
    public static readonly List<PrefabType> OctoFamily = new()
    {
        OctogonalPrism, ConeLowPoly8_3, ConeLowPoly8_2, ConeLowPoly8_1_5, ConeLowPoly8_1, ConeLowPoly8_0_5, ConeLowPoly8_0,
    };
    public static readonly List<PrefabType> HexaFamily = new()
    {
        HexagonalPrism, ConeLowPoly6_3, ConeLowPoly6_2, ConeLowPoly6_1_5, ConeLowPoly6_1, ConeLowPoly6_0_5, ConeLowPoly6_0,
    };
    public static readonly List<PrefabType> CylindersFamily = new() { Cylinder, HollowCylinder, HalfCylinderFull, HalfCylinderHollow, QuarterCylinder };
    public static readonly List<PrefabType> BallsFamily = new() { Ball, Capsule, IcoSphere, Dodecahedron };
    public static readonly List<PrefabType> BallsFamily2 = new() { HalfBall, HalfBallHollow, QuarterBall, EighthOfBall, EighthOfBallEmpty };
    public static readonly List<PrefabType> TorusFamily = new() { Torus, HalfTorus, QuarterTorus };
    public static readonly List<PrefabType> ObliquesFamily = new()
    {
        ObliqueCube_3_75, ObliqueCube_3_5, ObliqueCube_3, ObliqueCube_2_5, ObliqueCube_2, ObliqueCube_1_5, ObliqueCube_1, ObliqueCube_0_5,
        ObliqueCube_0_25,
    };

    /// <summary>The family's members; for <see cref="ShapesFamilies.Undefined"/> or an unknown value an error and an empty list.</summary>
    public static List<PrefabType> GetFamily(ShapesFamilies shapesFamily)
    {
        // The static list itself is returned, not a copy, so a caller that changes it changes the
        // family for all later callers.
        switch (shapesFamily)
        {
            case ShapesFamilies.ChamferedCubes: return ChamferedCubesFamily;
            case ShapesFamilies.Cylinders: return CylindersFamily;
            case ShapesFamilies.Balls: return BallsFamily;
            case ShapesFamilies.Balls2: return BallsFamily2;
            case ShapesFamilies.Pyramids: return PyramidsFamily;
            case ShapesFamilies.Roof: return RoofsFamily;
            case ShapesFamilies.Stairs: return StairsFamily;
            case ShapesFamilies.Cones: return ConesFamily;
            case ShapesFamilies.Obliques: return ObliquesFamily;
            case ShapesFamilies.Iso: return IsoFamily;
            case ShapesFamilies.CuboPrism: return CuboPrismFamily;
            case ShapesFamilies.Octo: return OctoFamily;
            case ShapesFamilies.Hexa: return HexaFamily;
            case ShapesFamilies.Torus: return TorusFamily;
            case ShapesFamilies.Prisms: return PrismsFamily;
            default:
                Log.Error("GetFamily undefined for " + shapesFamily);
                // A new list on each call, so what a caller adds to it does not reach the table or
                // other callers.
                return new List<PrefabType>();
        }
    }

    /// <summary>Position of the family's representative: the middle of the numbered series, the first member otherwise.</summary>
    public static int GetDefaultIndex(ShapesFamilies shapesFamily)
    {
        // The numbers are positions in the lists above and are not checked against their lengths,
        // so a shortened list needs its number looked at again.
        switch (shapesFamily)
        {
            case ShapesFamilies.ChamferedCubes:
                return 2;
            case ShapesFamilies.Pyramids:
            case ShapesFamilies.Obliques:
            case ShapesFamilies.Iso:
            case ShapesFamilies.CuboPrism:
                // In all four lists index 4 is the member ending in _2, for example ObliqueCube_2
                // after 3_75, 3_5, 3 and 2_5.
                return 4;
            case ShapesFamilies.Undefined:
                // Only Undefined is logged here; a value outside the enum gets 0 silently, whereas
                // GetFamily logs an error for both.
                Log.Warning("GetDefaultIndex not defined for shapesFamily " + shapesFamily);
                return 0;
            default:
                // Families led by their representative end up here, such as Cones with
                // ConeLowPoly12 and Torus with Torus.
                return 0;
        }
    }
}
