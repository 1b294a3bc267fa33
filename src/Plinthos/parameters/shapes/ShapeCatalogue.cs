/*
 * Holds the shapes as rows of two static tables and turns a row into a new Prefab on request. The
 * mesh-row helpers all end in Full, which packs the values into a MeshShapeValues, while Coded
 * stores only a factory. CreateAll walks the registered table in order; Create searches both
 * tables by type. Either way Entry.Create runs the factory or wraps the values in a MeshShape,
 * which passes them to its base constructor. Two and HexagonalScale must stay declared above the
 * tables: static initialisers run in textual order, and rows built earlier would read zero
 * vectors.
 */
using System.Numerics;
using static Plinthos.Parameters.Shapes.Prefab;
using static Plinthos.Parameters.Shapes.Prefab.MeshSizeType;
using static Plinthos.Parameters.Shapes.Prefab.ShapeColliderType;

namespace Plinthos.Parameters.Shapes;

/// <summary>
/// The shape catalogue as data: one record per shape made from a mesh resource, in the order of the shape
/// buttons, with the few shapes that have code of their own (the primitives, the model, the invisible
/// group) standing in their place. The comment at the end of a line names the shape's class in earlier
/// versions, for readers who look for it.
/// </summary>
public static class ShapeCatalogue
{
    /// <summary>The native size of most mesh shapes.</summary>
    private static readonly Vector3 Two = new(2f, 2f, 2f);

    /// <summary>The native size of the hexagonal shapes, corners on X: √3 across the flats for a width of 2 across the corners.</summary>
    public static readonly Vector3 HexagonalScale = new(2f, 2f, 1.731438f);

    /// <summary>Every registered shape, in the order of the shape buttons.</summary>
    private static readonly Entry[] Registered =
    {
        Coded(() => new CreateModelPrefab()),
        Coded(() => new InvisiblablePrefab()),
        Coded(() => new CubePrefab()),
        Full(PrefabType.Cylinder, "CylinderPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabCylinder2", "Cylinder", 9, ActionType.Cylinder, 0, Vector3.One), // CylinderPrefab
        Coded(() => new CapsulePrefab()),
        Full(PrefabType.Ball, "BallPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabBall2", "BallLOD", 10, ActionType.Ball, 0, Vector3.One), // BallPrefab
        Coded(() => new PlanePrefab()),
        Full(PrefabType.Cone, "ConePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabCone2", "Cone3", 13, ActionType.Cone, 0, Vector3.One), // ConePrefab
        Full(PrefabType.TruncatedCone, "TruncatedConePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabTruncatedCone2", "TruncatedConeLOD", 14, ActionType.TruncatedCone, 0, Vector3.One), // TruncatedConePrefab
        Full(PrefabType.HollowCylinder, "HollowCylinderPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabHollowCylinder2", "HollowCylinderLOD", 15, ActionType.HollowCylinder, 0, Vector3.One), // HollowCylinderPrefab
        Full(PrefabType.HalfBall, "HalfBallPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabHalfBall2", "HalfBallLOD", 17, ActionType.HalfBall, 0, new Vector3(1f, 0.5f, 1f)), // HalfBallPrefab
        Full(PrefabType.HalfBallHollow, "HalfBallEmptyPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabHalfBallHollow2", "HalfBallHollowLOD", 18, ActionType.HalfBallHollow, 0, new Vector3(1f, 0.5f, 1f)), // HalfBallHollowPrefab
        Full(PrefabType.QuarterBall, "QuarterBallPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabQuarterBall2", "QuarterBallLOD", 19, ActionType.QuarterBall, 0, new Vector3(0.5f, 0.5f, 1f)), // QuarterBallPrefab
        Full(PrefabType.EighthOfBallEmpty, "EighthOfBallEmptyPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabEighthOfBallEmpty2", "EighthOfBallHollowLOD", 22, ActionType.EighthOfBallHollow, 0, Vector3.One), // EightOfBallEmptyPrefab
        Full(PrefabType.EighthOfBall, "EighthOfBallPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabEighthOfBall2", "EighthOfBallLOD", 21, ActionType.EighthOfBall, 0, Vector3.One), // EightOfBallPrefab
        Full(PrefabType.HalfCylinderHollow, "HalfCylinderEmptyPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabHalfCylinderEmpty2", "HalfCylinderHollowLOD", 24, ActionType.HalfCylinderHollow, 0, new Vector3(1f, 1f, 0.5f)), // HalfCylinderHollowPrefab
        Full(PrefabType.HalfCylinderFull, "HalfCylinderFullPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabHalfCylinderFull2", "HalfCylinderLOD", 23, ActionType.HalfCylinderFull, 0, new Vector3(1f, 1f, 0.5f)), // HalfCylinderFullPrefab
        Full(PrefabType.Prism, "PrismPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabPrism2", "Prism", 29, ActionType.Prism, 0, Vector3.One), // PrismPrefab
        Full(PrefabType.Pyramid, "PyramidPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabPyramid2", "Pyramid", 31, ActionType.Pyramid, 0, Vector3.One), // PyramidPrefab
        Short(PrefabType.PyraCube_2, "PyraCube_2", ActionType.PyraCube_2, NeedMeshColliderConvex), // TruncatedPyramidPrefab
        Short(PrefabType.PyraCube_0_25, "PyraCube_0_25", ActionType.PyraCube_0_25, NeedMeshColliderConvex), // PyraCube_0_25_Prefab
        Short(PrefabType.PyraCube_0_5, "PyraCube_0_5", ActionType.PyraCube_0_5, NeedMeshColliderConvex), // PyraCube_0_5_Prefab
        Short(PrefabType.PyraCube_1, "PyraCube_1", ActionType.PyraCube_1, NeedMeshColliderConvex), // PyraCube_1_Prefab
        Short(PrefabType.PyraCube_1_5, "PyraCube_1_5", ActionType.PyraCube_1_5, NeedMeshColliderConvex), // PyraCube_1_5_Prefab
        Short(PrefabType.PyraCube_2_5, "PyraCube_2_5", ActionType.PyraCube_2_5, NeedMeshColliderConvex), // PyraCube_2_5_Prefab
        Short(PrefabType.PyraCube_3, "PyraCube_3", ActionType.PyraCube_3, NeedMeshColliderConvex), // PyraCube_3_Prefab
        Short(PrefabType.PyraCube_3_5, "PyraCube_3_5", ActionType.PyraCube_3_5, NeedMeshColliderConvex), // PyraCube_3_5_Prefab
        Short(PrefabType.PyraCube_3_75, "PyraCube_3_75", ActionType.PyraCube_3_75, NeedMeshColliderConvex), // PyraCube_3_75_Prefab
        Full(PrefabType.Torus, "TorusPrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.4f, 2f), "PrefabTorus2", "TorusLOD", 33, ActionType.Torus, 1, Vector3.One), // TorusPrefab
        Full(PrefabType.QuarterTorus, "QuarterTorusPrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.8f, 2f), "PrefabQuarterTorus2", "QuarterTorusLOD", 35, ActionType.QuarterTorus, 3, Vector3.One), // QuarterTorusPrefab
        Full(PrefabType.HalfTorus, "HalfTorusPrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.4f, 1f), "PrefabHalfTorus2", "HalfTorusLOD", 34, ActionType.HalfTorus, 4, Vector3.One), // HalfTorusPrefab
        Full(PrefabType.Dodecahedron, "DodecahedronPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabDodecahedron2", "Dodecahedron", 16, ActionType.Dodecahedron, 0, Vector3.One), // DodecahedronPrefab
        Full(PrefabType.RoofSolid, "RoofSolidPrefabButtonPrefabButton", NeedMeshColliderConvex, UnStandardSizedShapes, new Vector3(2f, 1.732051f, 2f), "PrefabRoofSolid", "RoofSolid", 37, ActionType.RoofSolid, 0, Vector3.One), // RoofSolidPrefab
        Full(PrefabType.RoofHollow, "RoofHollowPrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 1.732051f, 2f), "PrefabRoofHollow", "RoofHollow", 38, ActionType.RoofHollow, 0, Vector3.One), // RoofHollowPrefab
        Full(PrefabType.CornerPyramid, "TriangularPrismPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabCornerPyramid", "CornerPyramid", 42, ActionType.CornerPyramid, 0, Vector3.One), // TriangularPyramidPrefab
        Full(PrefabType.Tetrahedron, "TetrahedronPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabTetrahedron", "Tetrahedron", 55, ActionType.Tetrahedron, 0, Vector3.One), // TetrahedronPrefab
        Full(PrefabType.QuarterPipe, "QuarterPipePrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabQuarterPipe", "QuarterPipeLOD", 52, ActionType.QuarterPipe, 0, Vector3.One), // QuarterPipePrefab
        Full(PrefabType.StairsSolid, "StairsSolidPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabStairCase", "Staircase", 46, ActionType.StairsSolid, 0, Vector3.One), // StairsSolidPrefab
        Full(PrefabType.RoundedCube, "RoundedCubePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabRoundedCube", "RoundedCubeLOD", 43, ActionType.RoundedCube, 0, Vector3.One), // RoundedCubePrefab
        Coded(() => new EmptyCubePrefab()),
        Short(PrefabType.IcoSphere, "IcoSphere", ActionType.IcoSphere, NeedMeshColliderConvex), // IcoSpherePrefab
        Short(PrefabType.ChamferedCube, "ChamferedCube", ActionType.ChamferedCube, NeedMeshColliderConvex), // ChamferedCubePrefab
        Short(PrefabType.ChamferedCube2, "ChamferedCube2", ActionType.ChamferedCube2, NeedMeshColliderConvex), // ChamferedCube2Prefab
        Short(PrefabType.ChamferedCube4, "ChamferedCube4", ActionType.ChamferedCube4, NeedMeshColliderConvex), // ChamferedCube4Prefab
        Short(PrefabType.ChamferedCube6, "ChamferedCube6", ActionType.ChamferedCube6, NeedMeshColliderConvex), // ChamferedCube6Prefab
        Full(PrefabType.HexagonalTruncatedPyramid, "HexagonalTruncatedPyramidPrefabButton", NeedMeshColliderConvex, Standard, Two, "NotUsed", "HexagonalTruncatedPyramid", 0, ActionType.HexagonalTruncatedPyramid, 0, Vector3.One), // HexagonalTruncatedPyramidPrefab
        Short(PrefabType.IsoscelesTrapezoidalPrism_2, "IsoscelesTrapezoidPrism_2", ActionType.IsoscelesTrapezoidalPrism_2, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_2
        Short(PrefabType.IsoscelesTrapezoidalPrism_0, "IsoscelesTrapezoidPrism_0", ActionType.IsoscelesTrapezoidalPrism_0, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_0
        Short(PrefabType.IsoscelesTrapezoidalPrism_0_25, "IsoscelesTrapezoidPrism_0_25", ActionType.IsoscelesTrapezoidalPrism_0_25, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_0_25
        Short(PrefabType.IsoscelesTrapezoidalPrism_0_5, "IsoscelesTrapezoidPrism_0_5", ActionType.IsoscelesTrapezoidalPrism_0_5, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_0_5
        Short(PrefabType.IsoscelesTrapezoidalPrism_1, "IsoscelesTrapezoidPrism_1", ActionType.IsoscelesTrapezoidalPrism_1, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_1
        Short(PrefabType.IsoscelesTrapezoidalPrism_1_5, "IsoscelesTrapezoidPrism_1_5", ActionType.IsoscelesTrapezoidalPrism_1_5, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_1_5
        Short(PrefabType.IsoscelesTrapezoidalPrism_2_5, "IsoscelesTrapezoidPrism_2_5", ActionType.IsoscelesTrapezoidalPrism_2_5, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_2_5
        Short(PrefabType.IsoscelesTrapezoidalPrism_3, "IsoscelesTrapezoidPrism_3", ActionType.IsoscelesTrapezoidalPrism_3, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_3
        Short(PrefabType.IsoscelesTrapezoidalPrism_3_5, "IsoscelesTrapezoidPrism_3_5", ActionType.IsoscelesTrapezoidalPrism_3_5, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_3_5
        Short(PrefabType.IsoscelesTrapezoidalPrism_3_75, "IsoscelesTrapezoidPrism_3_75", ActionType.IsoscelesTrapezoidalPrism_3_75, NeedMeshColliderConvex), // IsoscelesTrapezoidalPrismPrefab_3_75
        Short(PrefabType.OctogonalPrism, "OctogonalPrism", ActionType.OctogonalPrism, NeedMeshColliderConvex), // OctogonalPrismPrefab
        Full(PrefabType.OctogonalTruncatedPyramid, "OctogonalTruncatedPyramidPrefabButton", NeedMeshColliderConvex, Standard, Two, "NotUsed", "OctogonalTruncatedPyramid", 0, ActionType.OctogonalTruncatedPyramid, 0, Vector3.One), // OctogonalTruncatedPyramidPrefab
        Full(PrefabType.QuarterCylinder, "QuarterCylinderPrefabButton", NeedMeshColliderConvex, Standard, Two, "NotUsed", "QuarterCylinder", 0, ActionType.QuarterCylinder, 0, Vector3.One), // QuarterCylinderPrefab
        Short(PrefabType.RectangularTrapezoidPrism_0_25, "RectangularTrapezoidPrism_0_25", ActionType.RectangularTrapezoidPrism_0_25, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_0_25
        Short(PrefabType.RectangularTrapezoidPrism_0_5, "RectangularTrapezoidPrism_0_5", ActionType.RectangularTrapezoidPrism_0_5, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_0_5
        Short(PrefabType.RectangularTrapezoidPrism_1, "RectangularTrapezoidPrism_1", ActionType.RectangularTrapezoidPrism_1, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_1
        Short(PrefabType.RectangularTrapezoidPrism_1_5, "RectangularTrapezoidPrism_1_5", ActionType.RectangularTrapezoidPrism_1_5, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_1_5
        Short(PrefabType.RectangularTrapezoidPrism_2, "RectangularTrapezoidPrism_2", ActionType.RectangularTrapezoidPrism_2, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_2
        Short(PrefabType.RectangularTrapezoidPrism_2_5, "RectangularTrapezoidPrism_2_5", ActionType.RectangularTrapezoidPrism_2_5, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_2_5
        Short(PrefabType.RectangularTrapezoidPrism_3, "RectangularTrapezoidPrism_3", ActionType.RectangularTrapezoidPrism_3, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_3
        Short(PrefabType.RectangularTrapezoidPrism_3_5, "RectangularTrapezoidPrism_3_5", ActionType.RectangularTrapezoidPrism_3_5, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_3_5
        Short(PrefabType.RectangularTrapezoidPrism_3_75, "RectangularTrapezoidPrism_3_75", ActionType.RectangularTrapezoidPrism_3_75, NeedMeshColliderConvex), // RectangularTrapezoidPrismPrefab_3_75
        Full(PrefabType.CornerTruncatedPyramid, "SquareTruncatedPyramidPrefabButton", NeedMeshColliderConvex, Standard, Two, "NotUsed", "SquareTruncatedPyramid", 0, ActionType.SquareTruncatedPyramid, 0, Vector3.One), // SquareTruncatedPyramidPrefab
        Full(PrefabType.CornerStairs, "CornerStairsPrefabButton", NeedMeshColliderConcave, Standard, Two, "NotUsed", "CornerStaircase", 0, ActionType.CornerStairs, 0, Vector3.One), // CornerStairsPrefab
        Short(PrefabType.ObliqueCube_0_25, "ObliqueCube_0_25", ActionType.ObliqueCube_0_25, NeedMeshColliderConvex), // ObliqueCubePrefab_0_25
        Short(PrefabType.ObliqueCube_0_5, "ObliqueCube_0_5", ActionType.ObliqueCube_0_5, NeedMeshColliderConvex), // ObliqueCubePrefab_0_5
        Short(PrefabType.ObliqueCube_1, "ObliqueCube_1", ActionType.ObliqueCube_1, NeedMeshColliderConvex), // ObliqueCubePrefab_1
        Short(PrefabType.ObliqueCube_1_5, "ObliqueCube_1_5", ActionType.ObliqueCube_1_5, NeedMeshColliderConvex), // ObliqueCubePrefab_1_5
        Short(PrefabType.ObliqueCube_2, "ObliqueCube_2", ActionType.ObliqueCube_2, NeedMeshColliderConvex), // ObliqueCubePrefab_2
        Short(PrefabType.ObliqueCube_2_5, "ObliqueCube_2_5", ActionType.ObliqueCube_2_5, NeedMeshColliderConvex), // ObliqueCubePrefab_2_5
        Short(PrefabType.ObliqueCube_3, "ObliqueCube_3", ActionType.ObliqueCube_3, NeedMeshColliderConvex), // ObliqueCubePrefab_3
        Short(PrefabType.ObliqueCube_3_5, "ObliqueCube_3_5", ActionType.ObliqueCube_3_5, NeedMeshColliderConvex), // ObliqueCubePrefab_3_5
        Short(PrefabType.ObliqueCube_3_75, "ObliqueCube_3_75", ActionType.ObliqueCube_3_75, NeedMeshColliderConvex), // ObliqueCubePrefab_3_75
        Short(PrefabType.Cosinus, "Cosinus", ActionType.Cosinus, NeedMeshColliderConcave), // CosinusPrefab
        Short(PrefabType.ConeLowPoly8_0, "ConeLowPoly8_0", ActionType.ConeLowPoly8_0, NeedMeshColliderConvex), // ConeLowPoly8Prefab_0
        Short(PrefabType.ConeLowPoly8_0_5, "ConeLowPoly8_0_5", ActionType.ConeLowPoly8_0_5, NeedMeshColliderConvex), // ConeLowPoly8Prefab_0_5
        Short(PrefabType.ConeLowPoly8_1, "ConeLowPoly8_1", ActionType.ConeLowPoly8_1, NeedMeshColliderConvex), // ConeLowPoly8Prefab_1
        Short(PrefabType.ConeLowPoly8_1_5, "ConeLowPoly8_1_5", ActionType.ConeLowPoly8_1_5, NeedMeshColliderConvex), // ConeLowPoly8Prefab_1_5
        Short(PrefabType.ConeLowPoly8_2, "ConeLowPoly8_2", ActionType.ConeLowPoly8_2, NeedMeshColliderConvex), // ConeLowPoly8Prefab_2
        Short(PrefabType.ConeLowPoly8_3, "ConeLowPoly8_3", ActionType.ConeLowPoly8_3, NeedMeshColliderConvex), // ConeLowPoly8Prefab_3
        Short(PrefabType.VertiCube, "VertiCube", ActionType.VertiCube, NeedMeshColliderConvex), // VertiCubePrefab
        Short(PrefabType.DoublePyramid, "DoublePyramid", ActionType.DoublePyramid, NeedMeshColliderConvex), // DoublePyramidPrefab
        Hexagonal(PrefabType.HexagonalPrism, "HexagonalPrism", ActionType.HexagonalPrism), // HexagonalPrismPrefab1
        Hexagonal(PrefabType.ConeLowPoly6_0, "ConeLowPoly6_0", ActionType.ConeLowPoly6_0), // ConeLowPoly6Prefab_0
        Hexagonal(PrefabType.ConeLowPoly6_0_5, "ConeLowPoly6_0_5", ActionType.ConeLowPoly6_0_5), // ConeLowPoly6Prefab_0_5
        Hexagonal(PrefabType.ConeLowPoly6_1, "ConeLowPoly6_1", ActionType.ConeLowPoly6_1), // ConeLowPoly6Prefab_1
        Hexagonal(PrefabType.ConeLowPoly6_1_5, "ConeLowPoly6_1_5", ActionType.ConeLowPoly6_1_5), // ConeLowPoly6Prefab_1_5
        Hexagonal(PrefabType.ConeLowPoly6_2, "ConeLowPoly6_2", ActionType.ConeLowPoly6_2), // ConeLowPoly6Prefab_2
        Hexagonal(PrefabType.ConeLowPoly6_3, "ConeLowPoly6_3", ActionType.ConeLowPoly6_3), // ConeLowPoly6Prefab_3
        Full(PrefabType.Circle, "", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.02f, 2f), "", "ToreThin24", 0, ActionType.Circle, 0, new Vector3(2f, 0.02f, 2f)), // CirclePrefab
        Short(PrefabType.Elbow90, "Elbow_90", ActionType.Elbow90, NeedMeshColliderConcave), // Elbow90Prefab
        Short(PrefabType.Elbow45, "Elbow_45", ActionType.Elbow45, NeedMeshColliderConcave), // Elbow45Prefab
        Short(PrefabType.ConeLowPoly12, "ConeLowPoly12", ActionType.ConeLowPoly12, NeedMeshColliderConvex), // ConeLowPoly12Prefab
        Short(PrefabType.House1, "House1", ActionType.House1, NeedMeshColliderConvex), // House1Prefab
        Short(PrefabType.House2, "House2", ActionType.House2, NeedMeshColliderConvex), // House2Prefab
        Full(PrefabType.StairsHollow, "NoButton", NeedMeshColliderConcave, Standard, Two, "PrefabStairCase", "Staircase", 47, ActionType.StairsHollow, 0, Vector3.One), // StairsHollowPrefab
    };

    /// <summary>
    /// Shapes whose values are kept but which are not registered: no button offers them and no file can
    /// name them until they are added to <see cref="Registered"/>.
    /// </summary>
    private static readonly Entry[] Unregistered =
    {
        Full(PrefabType.AsymetricalCylinderEmpty, "AsymetricalCylinderEmptyPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabAsymetricalCylinderEmpty", "AsymetricalCylinderHollow", 28, ActionType.AsymetricalCylinderHollow, 0, Vector3.One), // AsymetricalCylinderEmptyPrefab
        Full(PrefabType.AsymetricalCylinderFull, "AsymetricalCylinderFullPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabAsymetricalCylinderFull", "AsymetricalCylinder", 27, ActionType.AsymetricalCylinderFull, 0, Vector3.One), // AsymetricalCylinderFullPrefab
        Full(PrefabType.BigHair, "BigHairPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabCube2", "hair_12", 45, ActionType.BigHair, 0, Vector3.One), // BigHairPrefab
        Full(PrefabType.CurvedCone, "CurvedConePrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabCurvedCone", "CurvedCone", 49, ActionType.CurvedCone, 0, Vector3.One), // CurvedConePrefab
        Full(PrefabType.CurvedRoundedCone, "CurvedRoundedConePrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabCurvedRoundedCone", "CurvedRoundedCone", 50, ActionType.CurvedRoundedCone, 0, Vector3.One), // CurvedRoundedConePrefab
        Full(PrefabType.Drop, "DropPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabDrop", "Drop", 44, ActionType.Drop, 0, Vector3.One), // DropPrefab
        Full(PrefabType.Face, "FacePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabCone2", "phantom_3", 57, ActionType.FacePrefab, 0, Vector3.One), // FacePrefab
        Full(PrefabType.HalfTorus2, "HalfTorus2PrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.4f, 1f), "PrefabHalfTorus2", "HalfTorus2", 40, ActionType.HalfTorus2, 1, Vector3.One), // HalfTorus2Prefab
        Full(PrefabType.QuarterBallEmpty, "QuarterBallEmptyPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabQuarterBallEmpty2", "QuarterBallHollow", 20, ActionType.QuarterBallEmpty, 0, new Vector3(0.5f, 0.5f, 1f)), // QuarterBallEmptyPrefab
        Full(PrefabType.QuarterCone, "QuarterConePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabQuarterCone", "QuarterCone", 51, ActionType.QuarterCone, 0, Vector3.One), // QuarterConePrefab
        Full(PrefabType.QuarterCylinderFull, "QuarterCylinderFullPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabQuarterCylinderFull", "QuarterCylinder", 26, ActionType.QuarterCylinderFull, 0, Vector3.One), // QuarterCylinderFullPrefab
        Full(PrefabType.QuarterTorus2, "QuarterTorus2PrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.8f, 2f), "PrefabQuarterTorus2", "QuarterTorus2", 41, ActionType.QuarterTorus2, 1, Vector3.One), // QuarterTorus2Prefab
        Full(PrefabType.RoundedCone, "RoundedConePrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabRoundedCone", "RoundedCone", 48, ActionType.RoundedCone, 0, Vector3.One), // RoundedConePrefab
        Full(PrefabType.RoundedCorner, "RoundedCornerPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabRoundedCorner", "RoundedCorner", 54, ActionType.RoundedCorner, 0, Vector3.One), // RoundedCornerPrefab
        Full(PrefabType.RoundedPyramid, "RoundedPyramidPrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabRoundedPyramid", "RoundedPyramid", 53, ActionType.RoundedPyramid, 0, Vector3.One), // RoundedPyramidPrefab
        Full(PrefabType.ToothPrefab, "ToothPrefabButton", NeedMeshColliderConcave, Standard, Two, "PrefabCone2", "croc", 56, ActionType.ToothPrefab, 0, Vector3.One), // ToothPrefab
        Full(PrefabType.Torus2, "Torus2PrefabButton", NeedMeshColliderConcave, UnStandardSizedShapes, new Vector3(2f, 0.4f, 2f), "PrefabTorus2", "Torus2", 39, ActionType.Torus2, 1, Vector3.One), // Torus2Prefab
        Full(PrefabType.Triangle, "TrianglePrefabButton", NeedMeshColliderConvex, Standard, Two, "PrefabTriangle", "Triangle", 30, ActionType.Triangle, 0, Vector3.One), // TrianglePrefab
    };

    /// <summary>A fresh definition of every registered shape, in the order of the shape buttons.</summary>
    public static List<Prefab> CreateAll() => Registered.Select(e => e.Create()).ToList();

    /// <summary>A fresh definition of one shape, registered or not; null for a shape the catalogue does not hold.</summary>
    public static Prefab Create(PrefabType prefabType)
    {
        // The registered rows are searched first and the first match wins, so a type entered in
        // both tables, or twice in one, yields the earlier row. Concat is lazy, so the
        // unregistered rows are read only when no registered row matches. The search is linear,
        // and each coded row it tests builds an object just to learn its type. Asking for Cylinder
        // constructs the model, invisible and cube shapes and discards them before the fourth row
        // matches; asking for Drop passes all six coded rows. Constructors of coded shapes must
        // therefore stand being run repeatedly.
        foreach (var e in Registered.Concat(Unregistered))
            if (e.PrefabType == prefabType) return e.Create();
        // Reached only after both tables are exhausted. No exception is thrown and the return type
        // does not announce the null, so callers must test the result before using it. A new
        // PrefabType member ends up here until it gets a row in either table; a row in
        // Unregistered is enough for this method, but CreateAll would still leave the shape out.
        return null;
    }

    /// <summary>One line of the catalogue: a mesh shape's values, or the code that makes a shape of its own kind.</summary>
    private sealed record Entry(PrefabType? Type, MeshShapeValues Values, Func<Prefab> Make)
    {
        /// <summary>
        /// Mesh rows carry their type and answer at once. Coded rows have a null Type, so the
        /// factory runs, the new object is asked for its type and is then dropped; nothing is
        /// cached, so each read builds another one. For a coded row that matches in the search, the
        /// factory thus runs twice: for Capsule, once to compare and once for the instance
        /// returned. If Type and Make were both null, the result would be null, which equals no
        /// PrefabType value, so the row would be skipped. Avoid reading this property in hot loops.
        /// </summary>
        public PrefabType? PrefabType => Type ?? Make?.Invoke().PrefabType;
        public Prefab Create() => Make != null ? Make() : new MeshShape(Values);
    }

    /// <summary>
    /// Only the factory is set. Entry.Create tests Make first, so the null values never reach
    /// MeshShape, and the null type tells Entry.PrefabType to ask an instance instead. Passing a
    /// delegate and not a finished object matters twice: every Create call gives the caller an
    /// instance of its own, and the shape's constructor does not run while the static tables are
    /// being filled. The factory must return a non-null Prefab, since its PrefabType is read
    /// straight from the result.
    /// </summary>
    private static Entry Coded(Func<Prefab> make) => new(null, null, make);

    /// <summary>Every value given.</summary>
    private static Entry Full(PrefabType type, string button, ShapeColliderType collider, MeshSizeType size, Vector3 scale, string icon,
        string meshName, int sprite, ActionType action, int rotation, Vector3 inPanelSize) =>
        new(type, new MeshShapeValues(type, button, collider, size, scale, icon, meshName, sprite, action, rotation, inPanelSize), null);

    /// <summary>No button, standard size, native size 2.</summary>
    private static Entry Short(PrefabType type, string meshName, ActionType action, ShapeColliderType collider) =>
        Full(type, Finder.NoButton, collider, Standard, Two, "", meshName, 0, action, 0, Vector3.One);

    /// <summary>No button, the size kind and native size given.</summary>
    private static Entry Scaled(PrefabType type, ShapeColliderType collider, MeshSizeType size, Vector3 scale, string meshName, ActionType action) =>
        Full(type, Finder.NoButton, collider, size, scale, "", meshName, 0, action, 0, Vector3.One);

    /// <summary>A shape over a regular hexagon, convex, of the hexagonal native size.</summary>
    private static Entry Hexagonal(PrefabType type, string meshName, ActionType action) =>
        Scaled(type, NeedMeshColliderConvex, UnStandardSizedShapes, HexagonalScale, meshName, action);
}

/// <summary>The values of a shape made from a mesh resource.</summary>
public sealed record MeshShapeValues(PrefabType PrefabType, string ButtonFieldName, ShapeColliderType Collider, MeshSizeType MeshSize,
    Vector3 Scale, string IconLocation, string MeshName, int SpriteType, ActionType ActionType, int Rotation, Vector3 InPanelSize);

/// <summary>A shape whose object is a copy of a mesh resource, defined by one line of the catalogue.</summary>
public sealed class MeshShape : ManuallyDesignedPrefabs
{
    /// <summary>
    /// Values are forwarded by position, so this order must match the base constructor. The
    /// compiler would not catch a swap of the button, icon and mesh strings, of sprite type and
    /// rotation, or of Scale and InPanelSize, as each group shares a type. The record must not be
    /// null, because it is read before the base constructor runs; Entry.Create meets this, as a row
    /// without a factory comes from Full. For HexagonalPrism, the row passes through Hexagonal,
    /// Scaled and Full and arrives with scale (2, 2, 1.731438), sprite type 0, rotation 0 and
    /// in-panel size (1, 1, 1).
    /// </summary>
    public MeshShape(MeshShapeValues v)
        : base(v.PrefabType, v.ButtonFieldName, v.Collider, v.MeshSize, v.Scale, v.IconLocation, v.MeshName, v.SpriteType, v.ActionType,
            v.Rotation, v.InPanelSize)
    {
    }
}
