using System.Globalization;

namespace Plinthos.Desktop;

/// <summary>The program's command-line options.</summary>
public sealed class DesktopOptions
{
    public const string Usage = """
        Usage: Plinthos.Desktop [options]
          --data-dir DIR     keep the user's data in DIR (default: $PLINTHOS_DATA_DIR, else $XDG_DATA_HOME/Plinthos or ~/.local/share/Plinthos)
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG file
          --size WxH         window size in pixels (default 1280x720; 720x1280 gives portrait)
          --shape-gallery    show one object of every shape in a grid (a check of the shape meshes)
          --open-editor      once the main menu is shown, start a new creation as its button does (a check of the editor screen)
          --press NAME       press the shown button NAME, as a click does, once it shows (repeatable, in order; after the editor opened with --open-editor)
          --open-model NAME  with --open-editor: once the editor is shown, open the built-in model NAME (a check of the models)
          --open-map         with --open-editor: once the editor is shown, start a new map in the 3D world (a check of the terrain and the sky)
          --use-model NAME   with --open-editor: once the editor is shown, make the built-in model NAME the shape to place (then --press CreateElementButton places it)
          --sort-models FILE show the model priority screen on the creations of the data folder; its merge writes the models file FILE (a developer's tool)
          --merge-models FOLDER FILE  merge the creation files of FOLDER into the models file FILE and quit (a developer's tool)
          --performance      once the editor is shown: show the performance analyser over it (a block of cubes and rendering switches)
          --fill N           with --open-editor: once the editor is shown, put N cubes in a wall filling the view (the benchmark scene)
          --always-draw      draw every frame, whether or not anything changed (for measuring a frame)
          --antialiasing N   draw the view with N samples (0, 2, 4 or 8) whatever the graphics quality says (for measuring)
          --shadows on|off   draw shadows or not whatever the graphics quality says (for measuring)
          --timing           at the end, print the start-up time (and its frames), the median work of a frame and the processor use of the run's second half
          --check-redraw     draw every frame and report frames whose picture changed though nothing asked for a redraw
          --notification DATA  start as when opened from one of the app's notifications ("type|typeIndex|frequency|index|category")
          --script FILE      play a session from FILE: timed presses, taps, drags, wheel steps, keys and screenshots (see the README)
          --record-start DIR write into DIR the record of what a start compiles, from a start without a window, and quit
                             (the only option then; publishing runs it into the published folder)
          --help             show this text
        """;

    /// <summary>Persistent folder chosen on the command line, or null.</summary>
    public string DataDir { get; private set; }
    /// <summary>Frames to run before quitting; 0 runs until the window is closed.</summary>
    public int Frames { get; private set; }
    /// <summary>PNG file the last frame is saved to, or null.</summary>
    public string Screenshot { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Help { get; private set; }
    /// <summary>Show the grid of every shape instead of the editor's start.</summary>
    public bool ShapeGallery { get; private set; }
    /// <summary>Show the performance analyser once the editor is open.</summary>
    public bool Performance { get; private set; }
    /// <summary>Start a new creation as soon as the main menu is shown.</summary>
    public bool OpenEditor { get; private set; }
    /// <summary>Buttons to press, in order, once the editor is open.</summary>
    public List<string> Presses { get; } = new();
    /// <summary>Built-in model to open once the editor is shown, or null.</summary>
    public string OpenModel { get; private set; }
    /// <summary>Start a new map once the editor is shown.</summary>
    public bool OpenMap { get; private set; }
    /// <summary>Built-in model to make the current shape once the editor is shown, or null.</summary>
    public string UseModel { get; private set; }
    /// <summary>The models file written by the priority screen of --sort-models, or null.</summary>
    public string SortModels { get; private set; }
    /// <summary>The folder of creation files and the models file of --merge-models, or null.</summary>
    public (string Folder, string File)? MergeModels { get; private set; }
    /// <summary>Cubes to put in front of the editor's camera once it is shown (0 for none).</summary>
    public int Fill { get; private set; }
    /// <summary>Draw every frame, changed or not.</summary>
    public bool AlwaysDraw { get; private set; }
    /// <summary>Samples the view is drawn with whatever the quality says; -1 leaves it to the quality.</summary>
    public int AntiAliasing { get; private set; } = -1;
    /// <summary>Shadows drawn or not whatever the quality says; null leaves it to the quality.</summary>
    public bool? Shadows { get; private set; }
    /// <summary>Print the timing summary at the end.</summary>
    public bool Timing { get; private set; }
    /// <summary>Draw every frame and report pictures that changed although the frame would have been skipped.</summary>
    public bool CheckRedraw { get; private set; }
    /// <summary>The intent data of the notification the app is opened from, or null.</summary>
    public string NotificationIntent { get; private set; }
    /// <summary>Session script to play instead of the device's input, or null.</summary>
    public string Script { get; private set; }

    /// <summary>Reads the options; a malformed or unknown one raises a <see cref="FormatException"/> naming it.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i], value = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0) { value = arg[(eq + 1)..]; arg = arg[..eq]; }
            string Next()
            {
                if (value != null) return value;
                if (i + 1 >= args.Count) throw new FormatException($"option {arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--data-dir":
                    o.DataDir = Next();
                    if (o.DataDir.Length == 0) throw new FormatException("--data-dir needs a folder");
                    break;
                case "--frames":
                    var f = Next();
                    if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        throw new FormatException($"--frames needs a positive whole number, not '{f}'");
                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (o.Screenshot.Length == 0) throw new FormatException("--screenshot needs a file name");
                    break;
                case "--size":
                    var s = Next();
                    var parts = s.ToLowerInvariant().Split('x');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
                        || w < 64 || h < 64 || w > 16384 || h > 16384)
                        throw new FormatException($"--size needs WIDTHxHEIGHT in pixels (64 to 16384 each), not '{s}'");
                    o.Width = w;
                    o.Height = h;
                    break;
                case "--shape-gallery":
                    o.ShapeGallery = true;
                    break;
                case "--performance":
                    o.Performance = true;
                    break;
                case "--open-editor":
                    o.OpenEditor = true;
                    break;
                case "--press":
                    var name = Next();
                    if (name.Length == 0) throw new FormatException("--press needs a button name");
                    o.Presses.Add(name);
                    break;
                case "--notification":
                    o.NotificationIntent = Next();
                    if (o.NotificationIntent.Length == 0) throw new FormatException("--notification needs the notification's data");
                    break;
                case "--open-model":
                    o.OpenModel = Next();
                    if (o.OpenModel.Length == 0) throw new FormatException("--open-model needs a model name");
                    break;
                case "--open-map":
                    o.OpenMap = true;
                    break;
                case "--use-model":
                    o.UseModel = Next();
                    if (o.UseModel.Length == 0) throw new FormatException("--use-model needs a model name");
                    break;
                case "--sort-models":
                    o.SortModels = Next();
                    if (o.SortModels.Length == 0) throw new FormatException("--sort-models needs the models file to write");
                    break;
                case "--merge-models":
                    var folder = Next();
                    if (folder.Length == 0 || i + 1 >= args.Count || args[i + 1].Length == 0) throw new FormatException("--merge-models needs a folder and a file");
                    o.MergeModels = (folder, args[++i]);
                    break;
                case "--fill":
                    var n = Next();
                    if (!int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var fill) || fill > 1_000_000)
                        throw new FormatException($"--fill needs a whole number up to 1000000, not '{n}'");
                    o.Fill = fill;
                    break;
                case "--always-draw":
                    o.AlwaysDraw = true;
                    break;
                case "--antialiasing":
                    var a = Next();
                    if (a is not ("0" or "2" or "4" or "8")) throw new FormatException($"--antialiasing needs 0, 2, 4 or 8 samples, not '{a}'");
                    o.AntiAliasing = int.Parse(a, CultureInfo.InvariantCulture);
                    break;
                case "--shadows":
                    var sh = Next();
                    if (sh is not ("on" or "off")) throw new FormatException($"--shadows needs on or off, not '{sh}'");
                    o.Shadows = sh == "on";
                    break;
                case "--timing":
                    o.Timing = true;
                    break;
                case "--check-redraw":
                    o.CheckRedraw = true;
                    break;
                case "--script":
                    o.Script = Next();
                    if (o.Script.Length == 0) throw new FormatException("--script needs a file");
                    break;
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                default:
                    throw new FormatException($"unknown option '{args[i]}'");
            }
        }
        return o;
    }
}
