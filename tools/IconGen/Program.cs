/*
 * Runs the asset generators one after another, writing each result to disk at once and replacing
 * any file of the same name. The shape icons differ: their rasteriser creates its folder, writes
 * the files and returns the paths, so only the count is used here. AppScope.Reset follows the
 * shape, ground and menu steps.
 */
using IconGen;
using Plinthos.Engine.Core;

// Writes assets/Icons/<name>.png, assets/Icons/Shapes/<shape>.png (drawn from the shape meshes),
// assets/Sounds/<name>.wav, the terrain's ground pictures assets/Textures/Terrain/<name>.png and the main
// menu's picture assets/Textures/MenuBackground.png;
// with --sheet FILE also a contact sheet of the icons.
string root = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : "assets";
string sheet = null;
// Stopping one short of the end keeps args[i + 1] in range, so a trailing --sheet without a file
// is ignored; if the option is repeated, the last one wins.
for (int i = 0; i < args.Length - 1; i++) if (args[i] == "--sheet") sheet = args[i + 1];

var iconsDir = Path.Combine(root, "Icons");
var soundsDir = Path.Combine(root, "Sounds");
Directory.CreateDirectory(iconsDir);
Directory.CreateDirectory(soundsDir);

foreach (var (name, png) in IconPainter.PaintAll(128))
    File.WriteAllBytes(Path.Combine(iconsDir, name + ".png"), png);
Console.WriteLine($"{IconPainter.Names.Count} icons -> {iconsDir}");

var shapeIcons = ShapeIconRasteriser.RenderAll(Path.Combine(root, "Icons", "Shapes"));
AppScope.Reset();
Console.WriteLine($"{shapeIcons.Count} shape icons -> {Path.Combine(iconsDir, "Shapes")}");

foreach (var (name, wav) in SoundSynth.MakeAll())
    File.WriteAllBytes(Path.Combine(soundsDir, name + ".wav"), wav);
Console.WriteLine($"{SoundSynth.Names.Count} sounds -> {soundsDir}");

var groundDir = Path.Combine(root, "Textures", "Terrain");
Directory.CreateDirectory(groundDir);
for (int i = 0; i < Plinthos.Play.World.GroundTexturePainter.Names.Length; i++)
    File.WriteAllBytes(Path.Combine(groundDir, Plinthos.Play.World.GroundTexturePainter.Names[i] + ".png"),
        Plinthos.Play.World.GroundTexturePainter.Paint(i).EncodeToPng());
AppScope.Reset();
Console.WriteLine($"{Plinthos.Play.World.GroundTexturePainter.Names.Length} ground pictures -> {groundDir}");

var menuPicture = Path.Combine(root, Plinthos.Files.BackgroundManager.MenuBackgroundResourcePath);
// No folder is created for this path: it relies on the ground step above having made Textures on
// the way to Textures/Terrain.
File.WriteAllBytes(menuPicture, Plinthos.Files.Pictures.MenuBackgroundPainter.Paint().EncodeToPng());
AppScope.Reset();
Console.WriteLine("main menu picture -> " + menuPicture);

if (sheet != null)
{
    File.WriteAllBytes(sheet, IconPainter.ContactSheet(128, 10));
    Console.WriteLine("sheet -> " + sheet);
}
