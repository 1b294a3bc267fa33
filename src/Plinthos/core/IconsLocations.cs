/*
 * Maps the names that code uses for icons to the picture names that Icons.Load turns into a path,
 * so "Gift" becomes "Icons/Gift.png". A value that matches no picture raises no error: Load
 * returns null and keeps that null in its cache until ClearCache. The values are compile-time
 * constants, copied into whatever assembly uses them, so a changed value reaches another assembly
 * only when that one is rebuilt. AllIconNames spells its names out as literals instead of
 * referring to the constants, so editing a constant leaves the list as it was.
 */
namespace Plinthos.Core;

/// <summary>
/// Resource names of the icons, loaded from <see cref="IconsLocation"/> followed by the name. Several
/// constants share one picture.
/// </summary>
public static class IconsLocations
{
    /// <summary>Folder of the icons.</summary>
    public const string IconsLocation = "Icons/";

    /// <summary>
    /// An ordinary name to the loader, not a null or empty marker: Icons.Load looks for
    /// "Icons/NotUsed.png" as it would for any other icon.
    /// </summary>
    public const string NotUsed = "NotUsed";
    /// <summary>The camera button's pictures: get into the followed vehicle, and out of it.</summary>
    public const string EmbarkCamera = "EmbarkCamera", DebarkCamera = "DebarkCamera";
    /// <summary>The creation-angle switcher's pictures: along the touched face, and not.</summary>
    public const string TangentOn = "TangentOn", TangentOff = "TangentOff";
    public const string WarningIcon = "WarningIcon";
    public const string Transparent = "Transparent";
    /// <summary>
    /// From here down to RotateLocal the constant and its value are spelled alike, so the
    /// constant's name also tells which file is loaded.
    /// </summary>
    public const string PrefabQuarterCylinderFull = "PrefabQuarterCylinderFull";
    /// <summary>
    /// The single "m" is part of the picture's name; correcting the spelling in the value alone
    /// would make the load look for another file.
    /// </summary>
    public const string PrefabAsymetricalCylinderFull = "PrefabAsymetricalCylinderFull";
    public const string PrefabAsymetricalCylinderEmpty = "PrefabAsymetricalCylinderEmpty";
    public const string PrefabTriangle = "PrefabTriangle";
    public const string PrefabRoofSolid = "PrefabRoofSolid";
    public const string PrefabRoofHollow = "PrefabRoofHollow";
    /// <summary>
    /// The 2 belongs to the constant's name here, while PrefabTorus further down holds the same
    /// text without it in its name. The half and quarter torus are doubled in the same way.
    /// </summary>
    public const string PrefabTorus2 = "PrefabTorus2";
    public const string PrefabHalfTorus2 = "PrefabHalfTorus2";
    public const string PrefabQuarterTorus2 = "PrefabQuarterTorus2";
    public const string PrefabCornerPyramid = "PrefabCornerPyramid";
    public const string PrefabTetrahedron = "PrefabTetrahedron";
    public const string PrefabRoundedCube = "PrefabRoundedCube";
    public const string PrefabDrop = "PrefabDrop";
    public const string PrefabRoundedCone = "PrefabRoundedCone";
    public const string PrefabCurvedCone = "PrefabCurvedCone";
    public const string PrefabCurvedRoundedCone = "PrefabCurvedRoundedCone";
    public const string PrefabQuarterCone = "PrefabQuarterCone";
    public const string PrefabQuarterPipe = "PrefabQuarterPipe";
    public const string PrefabRoundedPyramid = "PrefabRoundedPyramid";
    public const string PrefabRoundedCorner = "PrefabRoundedCorner";
    public const string SelectionSimple = "SelectionSimple";
    public const string SelectionMultiple = "SelectionMultiple";
    public const string Pause = "Pause";
    public const string Position3DGlobal = "Position3DGlobal";
    public const string Position3DLocal = "Position3DLocal";
    public const string Resize3DSymetrical = "Resize3DSymetrical";
    public const string Resize3DAsymetrical = "Resize3DAsymetrical";
    public const string RotateGlobal = "RotateGlobal";
    public const string RotateLocal = "RotateLocal";

    /// <summary>
    /// From here on the constant often differs from its picture, so look for a file's users by the
    /// value: FileSaveIcon loads "Icons/SaveWhite.png".
    /// </summary>
    public const string FileSaveIcon = "SaveWhite";
    public const string FileNewIcon = "FileNew";
    public const string FileOpenIcon = "FileOpen";
    public const string DeleteIcon = "Eraser4White";
    public const string ReplaceIcon = "Black";
    /// <summary>
    /// Same text as HelpIcon, so both get the one cached sprite and nothing that receives only the
    /// name can tell info from help. Replacing the picture file changes both.
    /// </summary>
    public const string InfoIcon = "HelpWhite";
    /// <summary>The category mode's tag.</summary>
    public const string CategoryTag = "Tag";
    public const string CubeIcon = "NotificationIconWhiteCube6";
    public const string QuitIcon = "Exit";
    public const string HelpIcon = "HelpWhite";
    public const string LogoIcon = "Logo";
    public const string GiftIcon = "Gift";
    public const string NoInternetIcon = "NoInternet";
    /// <summary>
    /// The value starts with a digit, which a C# identifier cannot do. Its lower-case "s" counts:
    /// the cache and the icons decoded ahead are looked up by exact, case-sensitive name.
    /// </summary>
    public const string FiveStars = "5stars4";
    public const string LightIcon = "HighlightWhiteOnTransparent";
    public const string HandNotPressingIcon = "ThumbStraight";
    public const string HandSingleTapIcon = "ThumbPressed";
    /// <summary>
    /// The snap pictures go by the word Grid, so a search for files named after Snap does not lead
    /// to this pair.
    /// </summary>
    public const string SnapOnIcon = "GridOn";
    public const string SnapOffIcon = "GridOff";
    /// <summary>
    /// Most of the prefab values below end in 2 although their constants do not. The suffix is part
    /// of the file name: without it the load would look for "Icons/PrefabCube.png".
    /// </summary>
    public const string PrefabCube = "PrefabCube2";
    public const string PrefabCylinder = "PrefabCylinder2";
    public const string PrefabCapsule = "PrefabCapsule2";
    public const string PrefabBall = "PrefabBall2";
    public const string PrefabPlan = "PrefabPlan2";
    public const string PrefabCone = "PrefabCone2";
    /// <summary>
    /// Tooth and face borrow the cone's picture. To give one of them its own, change the value
    /// here; the cone and the other keep theirs, and AllIconNames does not pick up the new name by
    /// itself.
    /// </summary>
    public const string PrefabTooth = "PrefabCone2";
    public const string PrefabFace = "PrefabCone2";
    public const string PrefabTruncatedCone = "PrefabTruncatedCone2";
    public const string PrefabHollowCylinder = "PrefabHollowCylinder2";
    public const string PrefabHalfBall = "PrefabHalfBall2";
    public const string PrefabHalfBallHollow = "PrefabHalfBallHollow2";
    public const string PrefabQuarterBall = "PrefabQuarterBall2";
    public const string PrefabQuarterBallEmpty = "PrefabQuarterBallEmpty2";
    public const string PrefabEighthOfBall = "PrefabEighthOfBall2";
    public const string PrefabEighthOfBallEmpty = "PrefabEighthOfBallEmpty2";
    public const string PrefabHalfCylinderFull = "PrefabHalfCylinderFull2";
    /// <summary>
    /// Hollow in the constant but Empty in the picture's name, unlike PrefabHalfBallHollow, where
    /// both say Hollow.
    /// </summary>
    public const string PrefabHalfCylinderHollow = "PrefabHalfCylinderEmpty2";
    public const string PrefabPrism = "PrefabPrism2";
    public const string PrefabPyramid = "PrefabPyramid2";
    /// <summary>
    /// Shows the cube's picture, through the same cache entry as PrefabCube.
    /// </summary>
    public const string PrefabBigHair = "PrefabCube2";
    /// <summary>
    /// An exception among its neighbours: no 2 at the end, and StairCase instead of Stairs.
    /// </summary>
    public const string PrefabStairsSolid = "PrefabStairCase";
    /// <summary>
    /// Equal to PrefabTorus2 above, as the next two equal their counterparts. A switch with both
    /// constants as case labels would not compile, and AllIconNames holds the shared name once, at
    /// the earlier constant's place.
    /// </summary>
    public const string PrefabTorus = "PrefabTorus2";
    public const string PrefabHalfTorus = "PrefabHalfTorus2";
    public const string PrefabQuarterTorus = "PrefabQuarterTorus2";
    public const string PrefabDodecahedron = "PrefabDodecahedron2";
    public const string MoveNavigation = "NavigationCharacter";
    public const string EditNavigation = "NavigationRotateAround";
    /// <summary>
    /// On and Off are two separate pictures, so a button showing this state has to swap names
    /// instead of tinting one icon.
    /// </summary>
    public const string ApplyToChildren = "ApplyToChildrenOn";
    public const string NotApplyToChildren = "ApplyToChildrenOff";
    public const string Play = "Play2";
    public const string StopPlay = "Stop";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string Plus = "Plus";
    /// <summary>
    /// The values say Create where the constants say Creation; the SelectionSimple and
    /// SelectionMultiple pair has no such difference.
    /// </summary>
    public const string CreationSimple = "CreateSimple";
    public const string CreationMultiple = "CreateMultiple";
    public const string EnergyRefill = "EnergyFlashYellow";

    /// <summary>Every distinct icon resource name, in declaration order.</summary>
    public static readonly IReadOnlyList<string> AllIconNames = new[]
    {
        "NotUsed",
        "WarningIcon",
        "Transparent",
        "PrefabQuarterCylinderFull",
        "PrefabAsymetricalCylinderFull",
        "PrefabAsymetricalCylinderEmpty",
        "PrefabTriangle",
        "PrefabRoofSolid",
        "PrefabRoofHollow",
        "PrefabTorus2",
        "PrefabHalfTorus2",
        "PrefabQuarterTorus2",
        "PrefabCornerPyramid",
        "PrefabTetrahedron",
        "PrefabRoundedCube",
        "PrefabDrop",
        "PrefabRoundedCone",
        "PrefabCurvedCone",
        "PrefabCurvedRoundedCone",
        "PrefabQuarterCone",
        "PrefabQuarterPipe",
        "PrefabRoundedPyramid",
        "PrefabRoundedCorner",
        "SelectionSimple",
        "SelectionMultiple",
        "Pause",
        "Position3DGlobal",
        "Position3DLocal",
        "Resize3DSymetrical",
        "Resize3DAsymetrical",
        "RotateGlobal",
        "RotateLocal",
        "SaveWhite",
        "FileNew",
        "FileOpen",
        "Eraser4White",
        "Black",
        "HelpWhite",
        "NotificationIconWhiteCube6",
        "Exit",
        "Logo",
        "Gift",
        "NoInternet",
        "5stars4",
        "HighlightWhiteOnTransparent",
        "ThumbStraight",
        "ThumbPressed",
        "GridOn",
        "GridOff",
        "PrefabCube2",
        "PrefabCylinder2",
        "PrefabCapsule2",
        "PrefabBall2",
        "PrefabPlan2",
        "PrefabCone2",
        "PrefabTruncatedCone2",
        "PrefabHollowCylinder2",
        "PrefabHalfBall2",
        "PrefabHalfBallHollow2",
        "PrefabQuarterBall2",
        "PrefabQuarterBallEmpty2",
        "PrefabEighthOfBall2",
        "PrefabEighthOfBallEmpty2",
        "PrefabHalfCylinderFull2",
        "PrefabHalfCylinderEmpty2",
        "PrefabPrism2",
        "PrefabPyramid2",
        "PrefabStairCase",
        "PrefabDodecahedron2",
        "NavigationCharacter",
        "NavigationRotateAround",
        "ApplyToChildrenOn",
        "ApplyToChildrenOff",
        "Play2",
        "Stop",
        "CreateSimple",
        "CreateMultiple",
        "EnergyFlashYellow",
    };
}
