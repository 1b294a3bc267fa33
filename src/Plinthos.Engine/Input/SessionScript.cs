using System.Globalization;

namespace Plinthos.Engine.Input;

/// <summary>
/// A small text file of timed user actions that plays a real session in the window (or headless): one command per
/// line, words separated by blanks, '#' starts a comment. Points are pixels from the window's top-left corner, as
/// a person reads them off the screen.
/// <code>
/// wait 30                     # frames
/// press NewCreationButton     # click the shown button of that name, waiting for it to show (at most 300 frames, or the number given)
/// tap 640 360                 # a left click
/// drag 600 400 700 400 10     # a left drag over 10 frames; add "right" or "middle" for another button
/// wheel 2 640 360             # wheel notches (positive away from the user), optionally at a point
/// key Escape                  # a key pressed and released (the names of KeyCode)
/// keydown LeftShift / keyup LeftShift
/// type My house               # characters typed
/// screenshot shot.png         # save the frame as it is drawn
/// quit
/// </code>
/// </summary>
public sealed class SessionScript
{
    /// <summary>Frames a <c>press</c> waits for its button by default.</summary>
    public const int DefaultPressTimeout = 300;

    /// <summary>One command with its line number (from 1) and its words after the command name.</summary>
    public sealed record Command(int Line, string Name, IReadOnlyList<string> Args, string Rest);

    private static readonly Dictionary<string, (int Min, int Max)> Arity = new()
    {
        ["wait"] = (1, 1), ["press"] = (1, 2), ["tap"] = (2, 2), ["drag"] = (4, 6), ["hold"] = (4, 6), ["release"] = (0, 1), ["wheel"] = (1, 3),
        ["key"] = (1, 1), ["keydown"] = (1, 1), ["keyup"] = (1, 1), ["type"] = (1, int.MaxValue),
        ["screenshot"] = (1, 1), ["quit"] = (0, 0), ["stay"] = (0, 0),
    };

    public IReadOnlyList<Command> Commands { get; }

    private SessionScript(List<Command> commands) => Commands = commands;

    /// <summary>Reads a script; a line it cannot read raises a <see cref="FormatException"/> naming the line.</summary>
    public static SessionScript Parse(string text)
    {
        var commands = new List<Command>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            string name = words[0].ToLowerInvariant();
            var args = words.Skip(1).ToList();
            if (!Arity.TryGetValue(name, out var arity))
                throw new FormatException($"line {i + 1}: unknown command '{words[0]}'");
            if (args.Count < arity.Min || args.Count > arity.Max)
                throw new FormatException($"line {i + 1}: '{name}' takes {Describe(arity)}");
            string rest = line[words[0].Length..].Trim();
            var command = new Command(i + 1, name, args, rest);
            Check(command);
            commands.Add(command);
        }
        return new SessionScript(commands);
    }

    private static string Describe((int Min, int Max) a) =>
        a.Max == int.MaxValue ? $"at least {a.Min} word(s)" : a.Min == a.Max ? $"{a.Min} word(s)" : $"{a.Min} to {a.Max} words";

    private static void Check(Command c)
    {
        switch (c.Name)
        {
            case "wait":
                Whole(c, 0, 0);
                break;
            case "press":
                if (c.Args.Count > 1) Whole(c, 1, 1);
                break;
            case "tap":
                Number(c, 0); Number(c, 1);
                break;
            case "drag":
            case "hold":
                for (int i = 0; i < 4; i++) Number(c, i);
                for (int i = 4; i < c.Args.Count; i++)
                    if (!int.TryParse(c.Args[i], NumberStyles.None, CultureInfo.InvariantCulture, out _) && ButtonOf(c.Args[i]) < 0)
                        throw new FormatException($"line {c.Line}: '{c.Args[i]}' is neither a number of frames nor left, right or middle");
                break;
            case "wheel":
                Number(c, 0);
                if (c.Args.Count == 2) throw new FormatException($"line {c.Line}: a wheel point needs both x and y");
                if (c.Args.Count == 3) { Number(c, 1); Number(c, 2); }
                break;
            case "key":
            case "keydown":
            case "keyup":
                Key(c, 0);
                break;
            case "release":
                if (c.Args.Count == 1 && ButtonOf(c.Args[0]) < 0) throw new FormatException($"line {c.Line}: '{c.Args[0]}' is not left, right or middle");
                break;
        }
    }

    internal static int ButtonOf(string word) => word.ToLowerInvariant() switch
    {
        "left" => 0,
        "right" => 1,
        "middle" => 2,
        _ => -1,
    };

    internal static float Number(Command c, int index)
    {
        if (!float.TryParse(c.Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"line {c.Line}: '{c.Args[index]}' is not a number");
        return v;
    }

    internal static int Whole(Command c, int index, int min)
    {
        if (!int.TryParse(c.Args[index], NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v < min)
            throw new FormatException($"line {c.Line}: '{c.Args[index]}' is not a whole number of at least {min}");
        return v;
    }

    internal static KeyCode Key(Command c, int index)
    {
        if (!Enum.TryParse<KeyCode>(c.Args[index], true, out var key) || key == KeyCode.None
            || !Enum.IsDefined(key) || int.TryParse(c.Args[index], out _))
            throw new FormatException($"line {c.Line}: '{c.Args[index]}' is not a key name (Escape, Return, A, LeftShift, ...)");
        return key;
    }
}
