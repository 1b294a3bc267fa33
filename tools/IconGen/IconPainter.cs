/*
 * Turns a table of SVG path strings into white PNG icons of any requested size. PaintAll and
 * ContactSheet both go through Paint, which scales the 24-unit grid to the bitmap, strokes the
 * path and adds a slash where asked; Encode then turns a bitmap into PNG bytes and disposes it.
 * Most shapes are written by hand, while the star, the dodecahedron and the circular arrow are
 * computed as path text by helpers when the static fields are initialised. The fixed table is the
 * shared state, and each call to Paint makes its own bitmap.
 */
using SkiaSharp;

namespace IconGen;

/// <summary>
/// The interface's icon set: white line pictograms drawn on a 24-unit grid with a 2-unit stroke (a twelfth
/// of the icon), rounded ends and joins, on a transparent background.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// Corner is a rounding radius in grid units, and 0 leaves the joints to the round stroke join.
    /// Extra, when given, draws after the path and before the slash, on the already scaled canvas.
    /// Slash puts a diagonal bar over the result, which lets an "off" icon share the path of its
    /// "on" icon.
    /// </summary>
    private sealed record Icon(string Svg, bool Slash = false, float Corner = 0f, Action<SKCanvas, SKPaint> Extra = null);

    /// <summary>
    /// A hexagonal outline followed by three inner edges that meet at (12, 12), the corner nearest
    /// the viewer. The rounded cube uses the same text with a Corner value.
    /// </summary>
    private const string Cube = "M12 3 L20 7.5 L20 16.5 L12 21 L4 16.5 L4 7.5 Z M4 7.5 L12 12 L20 7.5 M12 12 L12 21";
    /// <summary>
    /// The outline runs from the apex over the left, front and right corners; the remaining strokes
    /// add the edge to the front corner and the three that meet at the back corner (14, 11.5), so
    /// all eight edges show, as in a wire frame.
    /// </summary>
    private const string Pyramid = "M12 3 L3 15 L10 19.5 L21 16 Z M12 3 L10 19.5 M3 15 L14 11.5 L21 16 M12 3 L14 11.5";
    /// <summary>
    /// The 16-unit square is cut in three, 16 / 3 = 5.33, which puts the inner lines at 4 + 5.33 =
    /// 9.33 and at 14.67.
    /// </summary>
    private const string Grid = "M4 4 H20 V20 H4 Z M9.33 4 V20 M14.67 4 V20 M4 9.33 H20 M4 14.67 H20";
    private const string Tree = "M9 3 H15 V8 H9 Z M12 8 V11.5 M6 11.5 H18 M6 11.5 V15 M18 11.5 V15 M3 15 H9 V20.5 H3 Z M15 15 H21 V20.5 H15 Z";
    /// <summary>
    /// An open outline that other entries extend by appending more path text. This works because
    /// each addition begins with a space and an absolute M, which starts a new stroke wherever the
    /// hand ended.
    /// </summary>
    private const string Hand = "M10 13 V5.5 A1.5 1.5 0 0 1 13 5.5 V12 M13 10.5 A1.5 1.5 0 0 1 16 10.5 V12.5 M16 11.5 A1.5 1.5 0 0 1 19 11.5 V15.5 C19 19.5 17 21.5 13.5 21.5 C10.5 21.5 9 20 7.5 18 L5.2 14.8 A1.5 1.5 0 0 1 7.7 13 L10 15.5";
    private const string VideoCamera = "M3 7.5 H15 V16.5 H3 Z M15 10.5 L21 7 V17 L15 13.5";
    /// <summary>
    /// Must stay above the icon table: static fields are initialised in textual order, and below it
    /// this would still be null when the rotate icons are built, leaving them without their arrow.
    /// The constants above do not depend on order. The arc covers 300 - 20 = 280 degrees and leaves
    /// a gap of 80 at the upper right.
    /// </summary>
    private static readonly string Circular = CircularArrow(12f, 12.5f, 8f, 20f, 300f);

    /// <summary>
    /// Two tricks recur in the paths. A full circle is an arc ending 0.01 beside its start and then
    /// closed, because an arc whose ends coincide draws no circle. A dot is a line of length 0.01,
    /// which the round caps widen to a spot 2 units across. The keys are the names handed out by
    /// PaintAll; a key entered twice would not fail, the later entry would silently replace the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<string, Icon> icons = new()
    {
        // general
        ["NotUsed"] = new("M12 3 A9 9 0 1 0 12.01 3 Z", Slash: true),
        ["WarningIcon"] = new("M12 3 L21.5 19.5 H2.5 Z M12 9.5 V13.5 M12 16.8 V16.81"),
        ["Transparent"] = new("M4 4 H20 V20 H4 Z M4 12 L12 4 M4 20 L20 4 M12 20 L20 12"),
        ["SelectionSimple"] = new("M6 3 L6 19 L10 15.5 L12.8 21 L15.5 19.7 L12.8 14.2 L18 14 Z"),
        ["SelectionMultiple"] = new("M3 3 H9 V9 H3 Z M12.5 3 H18.5 V9 H12.5 Z M3 12.5 H9 V18.5 H3 Z M13 12.5 L13 21.5 L15.6 19 L20.5 18.8 Z"),
        ["Pause"] = new("M8 5 V19 M16 5 V19"),
        ["Position3DGlobal"] = new("M12 2.5 V21.5 M2.5 12 H21.5 M9 5.5 L12 2.5 L15 5.5 M9 18.5 L12 21.5 L15 18.5 M5.5 9 L2.5 12 L5.5 15 M18.5 9 L21.5 12 L18.5 15"),
        ["Position3DLocal"] = new("M9 15 V3 M6 6 L9 3 L12 6 M9 15 H21 M18 12 L21 15 L18 18 M9 15 L3 21 M3 16.5 V21 H7.5"),
        ["Resize3DSymetrical"] = new("M4 20 L20 4 M14 4 H20 V10 M4 14 V20 H10"),
        ["Resize3DAsymetrical"] = new("M3 9 V21 H15 M9 15 L20 4 M14 4 H20 V10"),
        ["RotateGlobal"] = new(Circular + " M12 12.5 V12.51"),
        ["RotateLocal"] = new(Circular + " M10 10.5 H14 V14.5 H10 Z"),
        ["SaveWhite"] = new("M4 4 H16 L20 8 V20 H4 Z M8 4 V9 H15 V4 M8 20 V14 H16 V20"),
        ["FileNew"] = new("M6 3 H14 L19 8 V21 H6 Z M14 3 V8 H19 M12.5 11.5 V17.5 M9.5 14.5 H15.5"),
        ["FileOpen"] = new("M3 19 V5 H9 L11 7 H19 V10 M3 19 L6 10 H22 L19 19 Z"),
        ["Eraser4White"] = new("M4 6 H20 M9 6 V3.5 H15 V6 M6 6 L7 21 H17 L18 6 M10 10 V17 M14 10 V17"),
        ["Black"] = new("M4 8 H18 M15 5 L18 8 L15 11 M20 16 H6 M9 13 L6 16 L9 19"),
        ["HelpWhite"] = new("M12 2.5 A9.5 9.5 0 1 0 12.01 2.5 Z M9.2 9.5 A2.8 2.8 0 1 1 13.3 12 C12.4 12.5 12 13.2 12 14 M12 17.2 V17.21"),
        ["NotificationIconWhiteCube6"] = new("M10 7.5 L16 10.5 L16 17.5 L10 20.5 L4 17.5 L4 10.5 Z M4 10.5 L10 13.5 L16 10.5 M10 13.5 V20.5 M19 2.5 V8.5 M16 5.5 H22"),
        ["Exit"] = new("M11 4 H4 V20 H11 M9 12 H21 M17 8 L21 12 L17 16"),
        ["Logo"] = new("M12 2.5 L18 5.5 L18 11.5 L12 14.5 L6 11.5 L6 5.5 Z M6 5.5 L12 8.5 L18 5.5 M12 8.5 V14.5 M3 21 H21 M5 21 V17.5 H19 V21"),
        ["Gift"] = new("M3.5 9.5 H20.5 V13 H3.5 Z M5 13 V21 H19 V13 M12 9.5 V21 M12 9.5 C10 5 5.5 5.5 7.5 8.5 C8.5 9.5 12 9.5 12 9.5 C12 9.5 15.5 9.5 16.5 8.5 C18.5 5.5 14 5 12 9.5"),
        ["NoInternet"] = new("M3 9.5 A13 13 0 0 1 21 9.5 M6.5 13 A8 8 0 0 1 17.5 13 M10 16.5 A3 3 0 0 1 14 16.5 M12 19.8 V19.81", Slash: true),
        ["5stars4"] = new(Star(12f, 12.5f, 10f, 4.2f), Corner: 1f),
        ["HighlightWhiteOnTransparent"] = new("M12 2.5 A6.5 6.5 0 0 0 8.5 14.5 V16.5 H15.5 V14.5 A6.5 6.5 0 0 0 12 2.5 Z M9.5 20 H14.5 M12 7 V11"),
        ["ThumbStraight"] = new(Hand),
        ["ThumbPressed"] = new(Hand + " M6.5 3.5 L8 5 M17 3.5 L15.5 5 M11.5 1.2 V1.21"),
        ["ThumbDoubleTap"] = new(Hand + " M6.5 3.5 L8 5 M17 3.5 L15.5 5 M4.5 1.5 L6 3 M19 1.5 L17.5 3 M11.5 1.2 V1.21"),
        // the help hand's first finger: a pinch (two tips drawn together) and a pan (the index and its side arrows)
        ["PinchThumb"] = new("M4 20 L10.5 13.5 M20 4 L13.5 10.5 M6.5 13.5 H10.5 V17.5 M17.5 10.5 H13.5 V6.5"),
        ["PanIndex"] = new(Hand + " M2.5 5 H6.5 M4 3.5 L2.5 5 L4 6.5 M21.5 5 H17.5 M20 3.5 L21.5 5 L20 6.5"),
        ["GridOn"] = new(Grid),
        ["GridOff"] = new(Grid, Slash: true),
        ["NavigationCharacter"] = new("M13.5 4.5 A2 2 0 1 0 13.51 4.5 Z M12.5 8.5 L10.5 14 L6.5 21 M10.5 14 L14.5 16.5 L15.5 21 M12 9 L8 11.5 L6.5 14.5 M12.5 9 L15.5 12.5 L18.5 13"),
        ["NavigationRotateAround"] = new("M21 12 A9 4 0 1 1 12 8 M9.5 5.5 L12 8 L9.5 10.5 M12 14 V14.01"),
        ["ApplyToChildrenOn"] = new(Tree),
        ["ApplyToChildrenOff"] = new(Tree, Slash: true),
        ["Play2"] = new("M7 4 L19 12 L7 20 Z"),
        ["Stop"] = new("M6 6 H18 V18 H6 Z", Corner: 1.5f),
        ["CreateSimple"] = new("M5 5 H19 V19 H5 Z M12 8.5 V15.5 M8.5 12 H15.5", Corner: 2f),
        ["CreateMultiple"] = new("M8 8 H20.5 V20.5 H8 Z M3.5 16 V3.5 H16 M14.25 11 V17.5 M11 14.25 H17.5", Corner: 2f),
        ["EmbarkCamera"] = new(VideoCamera),
        ["DebarkCamera"] = new(VideoCamera, Slash: true),
        // carried with the camera: a box held in front of the camera
        ["Carry"] = new("M2.5 12.5 H10.5 V19.5 H2.5 Z M10.5 15 L14 13 V19 L10.5 17 M17 3 L21.5 5.5 V10.5 L17 13 L12.5 10.5 V5.5 Z M12.5 5.5 L17 8 L21.5 5.5 M17 8 V13"),
        ["TangentOn"] = new("M2.5 20 Q12 6 21.5 20 M6.2 9.6 L10 6.4 L13.2 10.2 L9.4 13.4 Z"),
        ["TangentOff"] = new("M2.5 20 Q12 6 21.5 20 M9.5 3 H14.5 V8 H9.5 Z"),
        ["EnergyFlashYellow"] = new("M13.5 2 L5 13.5 H11.5 L10.5 22 L19 10.5 H12.5 Z"),

        // shapes
        ["PrefabCube2"] = new(Cube),
        ["PrefabRoundedCube"] = new(Cube, Corner: 3f),
        ["PrefabCylinder2"] = new("M5 6 A7 2.5 0 1 0 19 6 A7 2.5 0 1 0 5 6 Z M5 6 V18 A7 2.5 0 0 0 19 18 V6"),
        ["PrefabHollowCylinder2"] = new("M5 6.5 A7 3 0 1 0 19 6.5 A7 3 0 1 0 5 6.5 Z M8.5 6.5 A3.5 1.4 0 1 0 15.5 6.5 A3.5 1.4 0 1 0 8.5 6.5 Z M5 6.5 V18 A7 3 0 0 0 19 18 V6.5"),
        ["PrefabCapsule2"] = new("M7 8 A5 5 0 0 1 17 8 V16 A5 5 0 0 1 7 16 Z M7 12 A5 1.8 0 0 0 17 12"),
        ["PrefabBall2"] = new("M12 3.5 A8.5 8.5 0 1 0 12.01 3.5 Z M3.5 12 A8.5 3 0 0 0 20.5 12"),
        ["PrefabPlan2"] = new("M2.5 13 L12 8 L21.5 13 L12 18 Z"),
        ["PrefabCone2"] = new("M12 3 L5 18 M12 3 L19 18 M5 18 A7 2.5 0 1 0 19 18 A7 2.5 0 1 0 5 18 Z"),
        ["PrefabRoundedCone"] = new("M5 18 L10.3 6 A1.9 1.9 0 0 1 13.7 6 L19 18 M5 18 A7 2.5 0 1 0 19 18 A7 2.5 0 1 0 5 18 Z"),
        ["PrefabCurvedCone"] = new("M5 18 Q6 8 19 3 Q12 10 19 18 M5 18 A7 2.5 0 1 0 19 18 A7 2.5 0 1 0 5 18 Z"),
        ["PrefabCurvedRoundedCone"] = new("M5 18 Q6 9 16.5 4 A1.9 1.9 0 0 1 18.8 6.6 Q12 11 19 18 M5 18 A7 2.5 0 1 0 19 18 A7 2.5 0 1 0 5 18 Z"),
        ["PrefabTruncatedCone2"] = new("M8.5 6 A3.5 1.4 0 1 0 15.5 6 A3.5 1.4 0 1 0 8.5 6 Z M8.5 6 L5 18 A7 2.5 0 0 0 19 18 L15.5 6"),
        ["PrefabQuarterCone"] = new("M6 3 L6 21.5 M6 3 L19.5 17.5 M6 17.5 H19.5 A13.5 4 0 0 1 6 21.5"),
        ["PrefabDrop"] = new("M12 2.5 C12 2.5 5 10.5 5 15 A7 7 0 0 0 19 15 C19 10.5 12 2.5 12 2.5 Z"),
        ["PrefabHalfBall2"] = new("M3.5 15 A8.5 8.5 0 0 1 20.5 15 M3.5 15 A8.5 3 0 1 0 20.5 15 A8.5 3 0 1 0 3.5 15 Z"),
        ["PrefabHalfBallHollow2"] = new("M3.5 9 A8.5 8.5 0 0 0 20.5 9 M3.5 9 A8.5 3 0 1 0 20.5 9 A8.5 3 0 1 0 3.5 9 Z M7.5 9 A4.5 1.4 0 1 0 16.5 9 A4.5 1.4 0 1 0 7.5 9 Z"),
        ["PrefabQuarterBall2"] = new("M5 19 V5 A14 14 0 0 1 19 19 Z M5 19 A14 5 0 0 0 19 19"),
        ["PrefabQuarterBallEmpty2"] = new("M5 5 A14 14 0 0 1 19 19 H14 A9 9 0 0 0 5 10 Z"),
        ["PrefabEighthOfBall2"] = new("M12 12 V3 M12 12 L4.5 17 M12 12 L19.5 17 M12 3 A10 10 0 0 1 19.5 17 A10 10 0 0 1 4.5 17 A10 10 0 0 1 12 3 Z"),
        ["PrefabEighthOfBallEmpty2"] = new("M12 3 A10 10 0 0 1 19.5 17 A10 10 0 0 1 4.5 17 A10 10 0 0 1 12 3 Z M12 8.5 A5 5 0 0 1 15.5 15 A5 5 0 0 1 8.5 15 A5 5 0 0 1 12 8.5 Z"),
        ["PrefabHalfCylinderFull2"] = new("M2 18 A6 6 0 0 1 14 18 Z M8 12 L15 8 A6 6 0 0 1 21 14 L14 18"),
        ["PrefabHalfCylinderEmpty2"] = new("M2 18 A6 6 0 0 1 14 18 H11 A3 3 0 0 0 5 18 Z M8 12 L15 8 A6 6 0 0 1 21 14 L14 18"),
        ["PrefabQuarterCylinderFull"] = new("M3 19 V9 A10 10 0 0 1 13 19 Z M3 9 L10 5 A10 10 0 0 1 20 15 L13 19"),
        ["PrefabQuarterPipe"] = new("M3 9 A10 10 0 0 1 13 19 H8.5 A5.5 5.5 0 0 0 3 13.5 Z M3 9 L10 5 A10 10 0 0 1 20 15 L13 19"),
        ["PrefabAsymetricalCylinderFull"] = new("M5 9 A7.3 2.5 -16 1 0 19 5 A7.3 2.5 -16 1 0 5 9 Z M5 9 V18 A7 2.5 0 0 0 19 18 V5"),
        ["PrefabAsymetricalCylinderEmpty"] = new("M5 9 A7.3 2.8 -16 1 0 19 5 A7.3 2.8 -16 1 0 5 9 Z M8.6 8 A3.6 1.1 -16 1 0 15.4 6 A3.6 1.1 -16 1 0 8.6 8 Z M5 9 V18 A7 2.5 0 0 0 19 18 V5"),
        ["PrefabTriangle"] = new("M3 19.5 L10 5.5 L17 19.5 Z M10 5.5 L14 3.5 L21 17.5 L17 19.5"),
        ["PrefabPrism2"] = new("M3 20 L8 9 L13 20 Z M8 9 L16 4.5 L21 15.5 L13 20"),
        ["PrefabRoofSolid"] = new("M2 18.5 L7.5 11.5 L13 18.5 Z M7.5 11.5 L16.5 6 L22 13 L13 18.5"),
        ["PrefabRoofHollow"] = new("M2 18.5 L7.5 11.5 L13 18.5 M7.5 11.5 L16.5 6 L22 13 L13 18.5 M5.5 18.5 L7.5 16 L9.5 18.5"),
        ["PrefabPyramid2"] = new(Pyramid),
        ["PrefabRoundedPyramid"] = new(Pyramid, Corner: 2.5f),
        ["PrefabTetrahedron"] = new("M12 3 L3 17 L13 21 L21 14.5 Z M12 3 L13 21"),
        ["PrefabCornerPyramid"] = new("M6 3.5 V18 H20.5 Z M6 18 L12 13.5 L20.5 18 M6 3.5 L12 13.5"),
        ["PrefabRoundedCorner"] = new("M4 4 V20 H20 A16 16 0 0 1 4 4 Z"),
        ["PrefabTorus2"] = new("M2.5 12 A9.5 6 0 1 0 21.5 12 A9.5 6 0 1 0 2.5 12 Z M7.5 11.5 A4.5 2 0 0 0 16.5 11.5 M9 12.6 A3 1.3 0 0 1 15 12.6"),
        ["PrefabHalfTorus2"] = new("M3 18 A9 9 0 0 1 21 18 H15.5 A3.5 3.5 0 0 0 8.5 18 Z"),
        ["PrefabQuarterTorus2"] = new("M4 3.5 A16.5 16.5 0 0 1 20.5 20 M4 10 A10 10 0 0 1 14 20 M4 3.5 A1.6 3.25 0 0 0 4 10 A1.6 3.25 0 0 0 4 3.5 Z M14 20 A3.25 1.6 0 0 0 20.5 20 A3.25 1.6 0 0 0 14 20 Z"),
        ["PrefabStairCase"] = new("M3 20.5 V16.5 H7.5 V12.5 H12 V8.5 H16.5 V4 H21 V20.5 Z", Corner: 0.5f),
        ["PrefabDodecahedron2"] = new(Dodecahedron(12, 12.5f, 10f, 4.6f)),

        // interface pictures beside the named set
        ["Menu"] = new("M4 6.5 H20 M4 12 H20 M4 17.5 H20"),
        ["Paint"] = new("M20 3 L11 13 M11 13 C8 12 5.5 14 5.5 16.5 C5.5 18.5 4.5 20 3 20.5 C6 21.5 9.5 21 11 19 C12 17.5 12.5 15.5 11 13 Z"),
        ["Parent"] = new("M10.5 13.5 L13.5 10.5 M9 11 L6.5 13.5 A3.5 3.5 0 0 0 10.5 17.5 L13 15 M11 9 L13.5 6.5 A3.5 3.5 0 0 1 17.5 10.5 L15 13"),
        ["ResetCamera"] = new("M3 8 H7 L9 5 H15 L17 8 H21 V19 H3 Z M12 9.5 A3.5 3.5 0 1 0 12.01 9.5 Z"),
        ["ArrowUp"] = new("M12 20 V4 M6 10 L12 4 L18 10"),
        ["ArrowDown"] = new("M12 4 V20 M6 14 L12 20 L18 14"),
        ["ArrowLeft"] = new("M20 12 H4 M10 6 L4 12 L10 18"),
        ["ArrowRight"] = new("M4 12 H20 M14 6 L20 12 L14 18"),
        ["Plus"] = new("M12 4.5 V19.5 M4.5 12 H19.5"),
        ["Minus"] = new("M4.5 12 H19.5"),
        ["Palette"] = new("M12 3 A9 9 0 1 0 12 21 C13.5 21 14 20 13.5 18.5 C13 17 14 16 15.5 16 H17 A4 4 0 0 0 21 12 A9 9 0 0 0 12 3 Z M7.5 12 V12.01 M9.5 7.8 V7.81 M14.5 7.8 V7.81"),
        ["Kinematic"] = new("M15 9 A5.5 5.5 0 1 0 15.01 9 Z M2.5 7 H8 M3.5 11.5 H8 M2.5 16 H7.5"),
        ["Lock"] = new("M5 11 H19 V21 H5 Z M8 11 V7.5 A4 4 0 0 1 16 7.5 V11 M12 15 V17", Corner: 1.5f),
        ["Unlock"] = new("M5 11 H19 V21 H5 Z M8 11 V7.5 A4 4 0 0 1 15.7 6 M12 15 V17", Corner: 1.5f),
        ["Dots"] = new("M5.5 12 V12.01 M12 12 V12.01 M18.5 12 V12.01"),
        ["Duplicate"] = new("M9 9 H20 V20 H9 Z M15 5.5 V4 H4 V15 H5.5", Corner: 1.5f),
        ["Close"] = new("M6 6 L18 18 M18 6 L6 18"),
        // A luggage tag: what an element is, in the category mode.
        ["Tag"] = new("M3.5 12.5 L11.5 4.5 H19.5 V12.5 L11.5 20.5 Z M15.5 8.5 V8.51", Corner: 1f),
        ["Eye"] = new("M2.5 12 C5 7 8.5 5.5 12 5.5 C15.5 5.5 19 7 21.5 12 C19 17 15.5 18.5 12 18.5 C8.5 18.5 5 17 2.5 12 Z M12 9 A3 3 0 1 0 12.01 9 Z"),
        ["Undo"] = new("M8 5 L4 9 L8 13 M4 9 H14 A5.5 5.5 0 0 1 14 20 H9"),
        ["Redo"] = new("M16 5 L20 9 L16 13 M20 9 H10 A5.5 5.5 0 0 0 10 20 H15"),
        ["Home"] = new("M3 11 L12 3.5 L21 11 M5.5 9 V20.5 H18.5 V9 M10 20.5 V14.5 H14 V20.5"),
        ["Magnet"] = new("M5 4 V12 A7 7 0 0 0 19 12 V4 H15 V12 A3 3 0 0 1 9 12 V4 Z M5 7.5 H9 M15 7.5 H19"),
    };

    /// <summary>Every icon name drawn.</summary>
    public static IReadOnlyCollection<string> Names => icons.Keys;

    /// <summary>Draws every icon as a PNG of the given side.</summary>
    public static IEnumerable<(string name, byte[] png)> PaintAll(int side)
    {
        // Lazy: each icon is painted when the caller asks for the next item, so a bad path throws
        // during the enumeration and not at the call, and enumerating twice paints everything
        // twice.
        foreach (var (name, icon) in icons) yield return (name, Encode(Paint(icon, side)));
    }

    /// <summary>
    /// The caller owns the returned bitmap and has to dispose it, either directly or by passing it
    /// to Encode.
    /// </summary>
    private static SKBitmap Paint(Icon icon, int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // From here on everything is in grid units, stroke widths and corner radii included. For a
        // side of 48 the factor is 2 and the 2-unit stroke becomes 4 pixels; the float divisor
        // keeps sizes such as 20 from being cut to a whole factor.
        canvas.Scale(side / 24f);
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 2f,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        if (icon.Corner > 0f) paint.PathEffect = SKPathEffect.CreateCorner(icon.Corner);
        // The parser returns null for text it cannot read; throwing with the path itself shows
        // which entry of the table is broken.
        using (var path = SKPath.ParseSvgPathData(icon.Svg) ?? throw new InvalidOperationException("bad path: " + icon.Svg))
            canvas.DrawPath(path, paint);
        // The rounding belongs to the main path alone. The same paint is used again for Extra and
        // for the bar, so the effect is taken off first.
        paint.PathEffect = null;
        icon.Extra?.Invoke(canvas, paint);
        if (icon.Slash)
        {
            // A gap either side of the bar keeps it readable over the lines it crosses.
            using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, StrokeCap = SKStrokeCap.Round };
            // Clear mode wipes the pixels under a 5-unit stroke whatever its colour. The 2-unit
            // bar then follows on the same line, leaving (5 - 2) / 2 = 1.5 units free on each
            // side. In the opposite order the bar itself would be erased.
            canvas.DrawLine(3.5f, 3.5f, 20.5f, 20.5f, clear);
            canvas.DrawLine(3.5f, 3.5f, 20.5f, 20.5f, paint);
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Takes over the bitmap and disposes it, so the caller must not use it afterwards. ToArray
    /// copies the bytes into a managed array, which stays valid once the native data is released.
    /// PNG is lossless, so the quality value costs no detail.
    /// </summary>
    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }

    /// <summary>
    /// Builds a closed path of ten points that lie in turn on the outer and the inner radius,
    /// giving five tips. With centre (12, 12.5) and radii 10 and 4.2 it begins "M12 2.5 L14.469
    /// 9.102".
    /// </summary>
    private static string Star(float cx, float cy, float outer, float inner)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, and advances
            // 36 degrees per point.
            double a = -Math.PI / 2 + i * Math.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            sb.Append(i == 0 ? "M" : " L").Append(F(cx + r * (float)Math.Cos(a))).Append(' ').Append(F(cy + r * (float)Math.Sin(a)));
        }
        return sb.Append(" Z").ToString();
    }

    /// <summary>
    /// Draws the solid seen face-on: a ten-cornered outline, a pentagon inside it for the front
    /// face, and five edges joining the two. All three parts start at the top, so their corners
    /// line up.
    /// </summary>
    private static string Dodecahedron(float cx, float cy, float outer, float inner)
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < 10; i++)
        {
            double a = -Math.PI / 2 + i * Math.PI / 5;
            sb.Append(i == 0 ? "M" : " L").Append(F(cx + outer * (float)Math.Cos(a))).Append(' ').Append(F(cy + outer * (float)Math.Sin(a)));
        }
        sb.Append(" Z");
        // The pentagon has half as many corners as the outline, so its step is 72 degrees instead
        // of 36.
        for (int i = 0; i < 5; i++)
        {
            double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
            sb.Append(i == 0 ? " M" : " L").Append(F(cx + inner * (float)Math.Cos(a))).Append(' ').Append(F(cy + inner * (float)Math.Sin(a)));
        }
        sb.Append(" Z");
        // Each pentagon corner i is joined to outline corner 2i, which lies at the same angle. For
        // i = 1 that is -18 degrees, and with radii 10 and 4.6 around (12, 12.5) the line runs
        // from (16.375, 11.079) to (21.511, 9.41).
        for (int i = 0; i < 5; i++)
        {
            double a = -Math.PI / 2 + i * 2 * Math.PI / 5;
            sb.Append(" M").Append(F(cx + inner * (float)Math.Cos(a))).Append(' ').Append(F(cy + inner * (float)Math.Sin(a)))
              .Append(" L").Append(F(cx + outer * (float)Math.Cos(a))).Append(' ').Append(F(cy + outer * (float)Math.Sin(a)));
        }
        return sb.ToString();
    }

    /// <summary>An arc turning clockwise from one angle to another (degrees, 0 to the right) with an arrowhead at its end.</summary>
    private static string CircularArrow(float cx, float cy, float r, float fromDeg, float toDeg)
    {
        // With y pointing down, growing angles turn clockwise on screen, so toDeg should be larger
        // than fromDeg, by less than 360. For 20 and 300 degrees around (12, 12.5) with radius 8,
        // the arc runs from (19.518, 15.236) to (16, 5.572).
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        float x0 = cx + r * MathF.Cos(a0), y0 = cy + r * MathF.Sin(a0), x1 = cx + r * MathF.Cos(a1), y1 = cy + r * MathF.Sin(a1);
        // SVG joins two points by either a short or a long arc, and this flag picks the long one.
        // For 280 degrees it is 1; with 0 the same ends would be joined by a shorter arc on a
        // different circle.
        int large = toDeg - fromDeg > 180f ? 1 : 0;
        // Clockwise on screen (y down) the path heads along (-sin, cos); the wings point back from the tip.
        float dx = -MathF.Sin(a1), dy = MathF.Cos(a1), w = 4.5f;
        // Each wing is turned 0.7 radians, about 40 degrees, away from the path's direction, so
        // the arrowhead opens by about 80 degrees.
        float c = MathF.Cos(0.7f), s = MathF.Sin(0.7f);
        // Rotates the direction by +0.7 for one wing and by -0.7 for the other, then steps back w
        // units from the tip. For the 300-degree end the wings land near (14.47, 1.34) and (11.57,
        // 6.36).
        float lx = x1 - w * (dx * c - dy * s), ly = y1 - w * (dx * s + dy * c);
        float rx = x1 - w * (dx * c + dy * s), ry = y1 - w * (-dx * s + dy * c);
        // The 1 after the large flag is the sweep flag, fixed to clockwise. The arrowhead is a
        // separate stroke from wing to tip to wing, so the tip gets a round join.
        return $"M{F(x0)} {F(y0)} A{F(r)} {F(r)} 0 {large} 1 {F(x1)} {F(y1)} M{F(lx)} {F(ly)} L{F(x1)} {F(y1)} L{F(rx)} {F(ry)}";
    }

    /// <summary>
    /// The invariant culture is essential: a locale with a decimal comma would write 12.5 as
    /// "12,5", which path syntax reads as two numbers. At most three decimals are kept and trailing
    /// zeros dropped, so 9.40983 becomes "9.41" and 12 stays "12".
    /// </summary>
    private static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>All icons on button-coloured tiles with their names, for looking them over.</summary>
    public static byte[] ContactSheet(int side, int columns)
    {
        var names = icons.Keys.ToList();
        // A tile is side + 24 wide, so a cell of side + 40 leaves 16 pixels between neighbours,
        // and each row gets 16 more for the caption. The row count rounds up: 20 names in 8
        // columns give (20 + 7) / 8 = 3. The number of columns must be at least 1.
        int cell = side + 40, rows = (names.Count + columns - 1) / columns;
        var sheet = new SKBitmap(columns * cell, rows * (cell + 16));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(new SKColor(235, 235, 235));
            using var tile = new SKPaint { IsAntialias = true, Color = new SKColor(69, 69, 69, 217) };
            using var font = new SKFont(SKTypeface.Default, 11);
            using var text = new SKPaint { IsAntialias = true, Color = SKColors.Black };
            for (int i = 0; i < names.Count; i++)
            {
                // Integer arithmetic gives column and row: with side 48 and 8 columns, icon 9 sits
                // in column 1 and row 1, so x = 88 + 20 = 108 and y = 104 + 10 = 114. This is the
                // corner of the icon; the tile reaches 12 pixels beyond it on each side.
                float x = i % columns * cell + 20, y = i / columns * (cell + 16) + 10;
                canvas.DrawRoundRect(new SKRect(x - 12, y - 12, x + side + 12, y + side + 12), (side + 24) / 5f, (side + 24) / 5f, tile);
                // Painted afresh at its final size and disposed at the end of each pass, so one
                // icon bitmap at a time is held beside the sheet.
                using var icon = Paint(icons[names[i]], side);
                canvas.DrawBitmap(icon, x, y);
                // The y value is the text's baseline, 14 pixels below the tile's lower edge, which
                // leaves room for the letters of the 11-unit font.
                canvas.DrawText(names[i], x - 12, y + side + 26, font, text);
            }
        }
        // The canvas is already disposed here, so drawing has ended before the sheet is read;
        // Encode then disposes the sheet too.
        return Encode(sheet);
    }
}
