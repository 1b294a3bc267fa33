/*
 * Lists the resource names of the element template and the shape meshes as compile-time strings,
 * with no logic. MainCube is a complete path, while the shape constants are bare names that need
 * Shapes in front. Shapes already ends in a slash, so plain concatenation is enough: Shapes + Cone
 * gives "Prefabs/Shapes/Cone3". The shapes come in two runs: first those whose value repeats the
 * constant's name, then those whose resource is named differently.
 */
namespace Plinthos.Core;

/// <summary>
/// Packaged resource paths of the element template and the shape meshes: a mesh is loaded from
/// <see cref="Shapes"/> followed by its resource name.
/// </summary>
// Nothing reads these paths: the shape meshes are made in code, not loaded. They stay as the documented names
// of the packaged meshes.
public static class PrefabsLocations
{
    /// <summary>The template of an element's scene objects.</summary>
    public const string MainCube = "Prefabs/MainCubePrefab";
    /// <summary>Folder of the shape meshes.</summary>
    public const string Shapes = "Prefabs/Shapes/";

    /// <summary>
    /// From here to ConeLowPoly12 each value is spelled exactly like its constant. Renaming a
    /// constant in this run therefore breaks the match unless the value, which is the resource's
    /// name, is meant to change too.
    /// </summary>
    public const string Cylinder = "Cylinder";
    public const string Capsule = "Capsule";
    /// <summary>
    /// Has no LOD ending, unlike HalfBallHollow and EighthOfBallHollow in the second run, so the
    /// ending cannot be assumed for a whole family of shapes.
    /// </summary>
    public const string QuarterBallHollow = "QuarterBallHollow";
    /// <summary>
    /// The single "m" is part of the resource name, here and in the hollow variant; correcting the
    /// spelling in the value would name a different resource.
    /// </summary>
    public const string AsymetricalCylinder = "AsymetricalCylinder";
    public const string AsymetricalCylinderHollow = "AsymetricalCylinderHollow";
    public const string Prism = "Prism";
    public const string Triangle = "Triangle";
    public const string Pyramid = "Pyramid";
    /// <summary>
    /// The nine PyraCube entries differ only in their suffix, which belongs to the resource name.
    /// They are not in numeric order, as _2 comes before _0_25, so a suffix must not be worked out
    /// from an entry's position.
    /// </summary>
    public const string PyraCube_2 = "PyraCube_2";
    public const string PyraCube_0_25 = "PyraCube_0_25";
    public const string PyraCube_0_5 = "PyraCube_0_5";
    public const string PyraCube_1 = "PyraCube_1";
    public const string PyraCube_1_5 = "PyraCube_1_5";
    public const string PyraCube_2_5 = "PyraCube_2_5";
    public const string PyraCube_3 = "PyraCube_3";
    public const string PyraCube_3_5 = "PyraCube_3_5";
    public const string PyraCube_3_75 = "PyraCube_3_75";
    public const string RoofSolid = "RoofSolid";
    public const string RoofHollow = "RoofHollow";
    /// <summary>
    /// Torus2, HalfTorus2 and QuarterTorus2 are separate resources from Torus, HalfTorus and
    /// QuarterTorus further down, whose values end in LOD; the 2 is the only difference between the
    /// constants' names.
    /// </summary>
    public const string Torus2 = "Torus2";
    public const string HalfTorus2 = "HalfTorus2";
    public const string QuarterTorus2 = "QuarterTorus2";
    public const string CornerPyramid = "CornerPyramid";
    public const string Drop = "Drop";
    public const string RoundedCone = "RoundedCone";
    public const string CurvedCone = "CurvedCone";
    public const string CurvedRoundedCone = "CurvedRoundedCone";
    public const string QuarterCone = "QuarterCone";
    public const string RoundedPyramid = "RoundedPyramid";
    public const string RoundedCorner = "RoundedCorner";
    public const string Tetrahedron = "Tetrahedron";
    public const string Dodecahedron = "Dodecahedron";
    public const string HexagonalPrism = "HexagonalPrism";
    /// <summary>
    /// The chamfered cubes go from no suffix to 2, 4 and 6, so a loop that counts up by one would
    /// ask for names that are not listed.
    /// </summary>
    public const string ChamferedCube = "ChamferedCube";
    public const string ChamferedCube2 = "ChamferedCube2";
    public const string ChamferedCube4 = "ChamferedCube4";
    public const string ChamferedCube6 = "ChamferedCube6";
    public const string Cosinus = "Cosinus";
    public const string HexagonalTruncatedPyramid = "HexagonalTruncatedPyramid";
    /// <summary>
    /// Carries the same nine suffixes in the same order as PyraCube and ObliqueCube, so one suffix
    /// picks an entry in each of the three families.
    /// </summary>
    public const string RectangularTrapezoidPrism_2 = "RectangularTrapezoidPrism_2";
    public const string RectangularTrapezoidPrism_0_25 = "RectangularTrapezoidPrism_0_25";
    public const string RectangularTrapezoidPrism_0_5 = "RectangularTrapezoidPrism_0_5";
    public const string RectangularTrapezoidPrism_1 = "RectangularTrapezoidPrism_1";
    public const string RectangularTrapezoidPrism_1_5 = "RectangularTrapezoidPrism_1_5";
    public const string RectangularTrapezoidPrism_2_5 = "RectangularTrapezoidPrism_2_5";
    public const string RectangularTrapezoidPrism_3 = "RectangularTrapezoidPrism_3";
    public const string RectangularTrapezoidPrism_3_5 = "RectangularTrapezoidPrism_3_5";
    public const string RectangularTrapezoidPrism_3_75 = "RectangularTrapezoidPrism_3_75";
    public const string OctogonalPrism = "OctogonalPrism";
    public const string OctogonalTruncatedPyramid = "OctogonalTruncatedPyramid";
    public const string QuarterCylinder = "QuarterCylinder";
    public const string SquareTruncatedPyramid = "SquareTruncatedPyramid";
    public const string IcoSphere = "IcoSphere";
    public const string ObliqueCube_2 = "ObliqueCube_2";
    public const string ObliqueCube_0_25 = "ObliqueCube_0_25";
    public const string ObliqueCube_0_5 = "ObliqueCube_0_5";
    public const string ObliqueCube_1 = "ObliqueCube_1";
    public const string ObliqueCube_1_5 = "ObliqueCube_1_5";
    public const string ObliqueCube_2_5 = "ObliqueCube_2_5";
    public const string ObliqueCube_3 = "ObliqueCube_3";
    public const string ObliqueCube_3_5 = "ObliqueCube_3_5";
    public const string ObliqueCube_3_75 = "ObliqueCube_3_75";
    /// <summary>
    /// ConeLowPoly8 and ConeLowPoly6 share six suffixes: 0, 0_5, 1, 1_5, 2 and 3. There is no 2_5
    /// here, unlike in the nine-entry families, and ConeLowPoly12 has a single entry with no
    /// suffix.
    /// </summary>
    public const string ConeLowPoly8_0 = "ConeLowPoly8_0";
    public const string ConeLowPoly8_0_5 = "ConeLowPoly8_0_5";
    public const string ConeLowPoly8_1 = "ConeLowPoly8_1";
    public const string ConeLowPoly8_1_5 = "ConeLowPoly8_1_5";
    public const string ConeLowPoly8_2 = "ConeLowPoly8_2";
    public const string ConeLowPoly8_3 = "ConeLowPoly8_3";
    public const string VertiCube = "VertiCube";
    public const string DoublePyramid = "DoublePyramid";
    public const string ConeLowPoly6_0 = "ConeLowPoly6_0";
    public const string ConeLowPoly6_0_5 = "ConeLowPoly6_0_5";
    public const string ConeLowPoly6_1 = "ConeLowPoly6_1";
    public const string ConeLowPoly6_1_5 = "ConeLowPoly6_1_5";
    public const string ConeLowPoly6_2 = "ConeLowPoly6_2";
    public const string ConeLowPoly6_3 = "ConeLowPoly6_3";
    public const string House1 = "House1";
    public const string House2 = "House2";
    public const string ConeLowPoly12 = "ConeLowPoly12";

    /// <summary>
    /// From here on the value differs from the constant's name, so nameof or the identifier's text
    /// would give a wrong resource name; Cone, for example, stands for "Cone3". Many entries only
    /// add LOD, but others change the whole word, so each value has to be looked up.
    /// </summary>
    public const string Cone = "Cone3";
    public const string TruncatedCone = "TruncatedConeLOD";
    public const string HollowCylinder = "HollowCylinderLOD";
    public const string Ball = "BallLOD";
    public const string HalfBall = "HalfBallLOD";
    public const string HalfBallHollow = "HalfBallHollowLOD";
    public const string QuarterBall = "QuarterBallLOD";
    public const string EighthOfBall = "EighthOfBallLOD";
    public const string EighthOfBallHollow = "EighthOfBallHollowLOD";
    public const string HalfCylinder = "HalfCylinderLOD";
    public const string HalfCylinderHollow = "HalfCylinderHollowLOD";
    public const string RoundedCube = "RoundedCubeLOD";
    /// <summary>
    /// The value shares only a word with the constant and starts in lower case; Tooth and Face
    /// below have values with no word in common with their names.
    /// </summary>
    public const string BigHair = "hair_12";
    public const string StairsSolid = "Staircase";
    public const string QuarterPipe = "QuarterPipeLOD";
    public const string Torus = "TorusLOD";
    public const string HalfTorus = "HalfTorusLOD";
    public const string QuarterTorus = "QuarterTorusLOD";
    /// <summary>
    /// The resource is called plain "Cube", without the word Hollow that other hollow shapes keep
    /// in their values. A search for hollow meshes by resource name would miss this one.
    /// </summary>
    public const string CubeHollow = "Cube";
    public const string Tooth = "croc";
    public const string Face = "phantom_3";
    /// <summary>
    /// The constants say Trapezoidal where the resources say Trapezoid, which is why this family is
    /// in the second run. It has ten entries: the nine suffixes used by PyraCube and also _0, this
    /// time in ascending order.
    /// </summary>
    public const string IsoscelesTrapezoidalPrism_0 = "IsoscelesTrapezoidPrism_0";
    public const string IsoscelesTrapezoidalPrism_0_25 = "IsoscelesTrapezoidPrism_0_25";
    public const string IsoscelesTrapezoidalPrism_0_5 = "IsoscelesTrapezoidPrism_0_5";
    public const string IsoscelesTrapezoidalPrism_1 = "IsoscelesTrapezoidPrism_1";
    public const string IsoscelesTrapezoidalPrism_1_5 = "IsoscelesTrapezoidPrism_1_5";
    public const string IsoscelesTrapezoidalPrism_2 = "IsoscelesTrapezoidPrism_2";
    public const string IsoscelesTrapezoidalPrism_2_5 = "IsoscelesTrapezoidPrism_2_5";
    public const string IsoscelesTrapezoidalPrism_3 = "IsoscelesTrapezoidPrism_3";
    public const string IsoscelesTrapezoidalPrism_3_5 = "IsoscelesTrapezoidPrism_3_5";
    public const string IsoscelesTrapezoidalPrism_3_75 = "IsoscelesTrapezoidPrism_3_75";
    /// <summary>
    /// Follows StairsSolid in using Staircase for the resource where the constant says Stairs.
    /// </summary>
    public const string CornerStairs = "CornerStaircase";
    /// <summary>
    /// The resource names put an underscore before the number and the constants do not, so Elbow90
    /// becomes "Elbow_90".
    /// </summary>
    public const string Elbow90 = "Elbow_90";
    public const string Elbow45 = "Elbow_45";
    public const string Circle = "ToreThin24";
}
