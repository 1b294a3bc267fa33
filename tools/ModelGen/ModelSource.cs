using System.Globalization;
using System.Numerics;
using Plinthos.Core;
using Plinthos.Engine.Rendering;

namespace ModelGen;

/// <summary>One element of a model's source: a shape placed in the world, with its parent and its category.</summary>
public sealed record ModelElement(string Key, PrefabType Shape, Vector3 Centre, Vector3 Size, Vector3 Turn, Color Colour, string Parent,
    CategoryType Category, int Line);

/// <summary>One built-in model as its source file describes it.</summary>
public sealed class ModelDefinition
{
    public string SourcePath { get; init; }
    /// <summary>The model's file name: the name the app finds it by.</summary>
    public string FileName { get; set; }
    /// <summary>The name shown to the user.</summary>
    public string CreationName { get; set; }
    public Guid Guid { get; set; }
    public int Priority { get; set; }
    public CategoryType Category { get; set; }
    public List<ModelElement> Elements { get; } = new();
}

/// <summary>
/// Reads the model source format: one statement a line; a <c>#</c> followed by a blank starts a comment.
/// <code>
/// model H_BoxBoy                      the file name the app finds the model by (may hold spaces)
/// name Box Boy                        the name shown to the user
/// guid 0f6a...                        the model's identity, fixed for ever
/// priority 1                          the order in which models are handed out (1 first; 0 is refused)
/// category Boy                        the model's category (a category name)
/// element KEY SHAPE at X Y Z size W H D colour C [turn X Y Z] [in PARENT] [as CATEGORY]
/// mirror KEY of OTHER [in PARENT] [as CATEGORY]
/// </code>
/// Positions are world centres with Y up and the model's front towards +Z; sizes are the element's size
/// along its own axes; turns are Euler angles in degrees (about Z, then X, then Y). A parent is the key of
/// an element written above. Colours are <c>#RRGGBB</c> or <c>BlueGreen</c>, the app's own element colour.
/// <c>mirror</c> copies an element written above to the other side of the model's middle plane (x = 0).
/// </summary>
public static class ModelSource
{
    /// <summary>The extension of a model source file.</summary>
    public const string Extension = ".model";

    /// <summary>Every model of the folder, in ordinal order of the source file names.</summary>
    public static List<ModelDefinition> ReadFolder(string folder)
    {
        var files = Directory.GetFiles(folder, "*" + Extension);
        Array.Sort(files, StringComparer.Ordinal);
        return files.Select(f => Parse(File.ReadAllText(f), f)).ToList();
    }

    /// <summary>One model from its text; a fault is a <see cref="FormatException"/> naming the file and line.</summary>
    public static ModelDefinition Parse(string text, string path)
    {
        var model = new ModelDefinition { SourcePath = path };
        var keys = new Dictionary<string, ModelElement>(StringComparer.Ordinal);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = CommentStart(line);
            if (hash >= 0) line = line.Substring(0, hash);
            line = line.Trim();
            if (line.Length == 0) continue;
            int lineNumber = n + 1;
            string word = FirstWord(line, out string rest);
            try
            {
                switch (word)
                {
                    case "model": model.FileName = Required(rest, "a file name"); break;
                    case "name": model.CreationName = Required(rest, "a name"); break;
                    case "guid": model.Guid = Guid.ParseExact(Required(rest, "a guid"), "D"); break;
                    case "priority": model.Priority = int.Parse(Required(rest, "a number"), NumberStyles.Integer, CultureInfo.InvariantCulture); break;
                    case "category": model.Category = ParseEnum<CategoryType>(Required(rest, "a category")); break;
                    case "element": Add(model, keys, ParseElement(rest, keys, lineNumber)); break;
                    case "mirror": Add(model, keys, ParseMirror(rest, keys, lineNumber)); break;
                    default: throw new FormatException("unknown statement '" + word + "'");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                throw new FormatException(path + ":" + lineNumber + ": " + e.Message, e);
            }
        }
        if (string.IsNullOrWhiteSpace(model.FileName)) throw new FormatException(path + ": no 'model' line");
        if (model.Guid == Guid.Empty) throw new FormatException(path + ": no 'guid' line");
        if (model.Elements.Count == 0) throw new FormatException(path + ": no element");
        model.CreationName ??= model.FileName;
        return model;
    }

    private static void Add(ModelDefinition model, Dictionary<string, ModelElement> keys, ModelElement element)
    {
        if (!keys.TryAdd(element.Key, element)) throw new FormatException("the key '" + element.Key + "' is used twice");
        model.Elements.Add(element);
    }

    private static ModelElement ParseElement(string text, Dictionary<string, ModelElement> keys, int line)
    {
        var words = new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        string key = Next(words, "a key");
        var shape = ParseEnum<PrefabType>(Next(words, "a shape"));
        Vector3? centre = null, size = null;
        var turn = Vector3.Zero;
        Color? colour = null;
        string parent = null;
        var category = CategoryType.Undefined;
        while (words.Count > 0)
        {
            string word = words.Dequeue();
            switch (word)
            {
                case "at": centre = Vector(words); break;
                case "size": size = Vector(words); break;
                case "turn": turn = Vector(words); break;
                case "colour": colour = ParseColour(Next(words, "a colour")); break;
                case "in": parent = Parent(Next(words, "a parent"), keys); break;
                case "as": category = ParseEnum<CategoryType>(Next(words, "a category")); break;
                default: throw new FormatException("unexpected '" + word + "'");
            }
        }
        if (centre == null) throw new FormatException("element '" + key + "' has no 'at'");
        if (size == null) throw new FormatException("element '" + key + "' has no 'size'");
        if (colour == null) throw new FormatException("element '" + key + "' has no 'colour'");
        if (size.Value.X <= 0f || size.Value.Y <= 0f || size.Value.Z <= 0f) throw new FormatException("element '" + key + "' has a size that is not positive");
        return new ModelElement(key, shape, centre.Value, size.Value, turn, colour.Value, parent, category, line);
    }

    // The element written above, on the other side of x = 0: its centre's x and its turn about y and z change sign.
    private static ModelElement ParseMirror(string text, Dictionary<string, ModelElement> keys, int line)
    {
        var words = new Queue<string>(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        string key = Next(words, "a key");
        if (Next(words, "'of'") != "of") throw new FormatException("expected 'of'");
        string otherKey = Next(words, "the key of the element mirrored");
        if (!keys.TryGetValue(otherKey, out var other)) throw new FormatException("no element '" + otherKey + "' above");
        string parent = other.Parent;
        var category = other.Category;
        while (words.Count > 0)
        {
            string word = words.Dequeue();
            switch (word)
            {
                case "in": parent = Parent(Next(words, "a parent"), keys); break;
                case "as": category = ParseEnum<CategoryType>(Next(words, "a category")); break;
                default: throw new FormatException("unexpected '" + word + "'");
            }
        }
        var centre = new Vector3(-other.Centre.X, other.Centre.Y, other.Centre.Z);
        var turn = new Vector3(other.Turn.X, -other.Turn.Y, -other.Turn.Z);
        return new ModelElement(key, other.Shape, centre, other.Size, turn, other.Colour, parent, category, line);
    }

    private static string Parent(string key, Dictionary<string, ModelElement> keys) =>
        keys.ContainsKey(key) ? key : throw new FormatException("no element '" + key + "' above to be the parent");

    private static Vector3 Vector(Queue<string> words) => new(Number(words), Number(words), Number(words));

    private static float Number(Queue<string> words)
    {
        string word = Next(words, "a number");
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value))
            throw new FormatException("'" + word + "' is not a number");
        return value;
    }

    /// <summary>A colour of the source: <c>#RRGGBB</c>, or <c>BlueGreen</c>.</summary>
    public static Color ParseColour(string text)
    {
        if (text == "BlueGreen") return Constants.BlueGreen;
        if (text.Length != 7 || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int rgb))
            throw new FormatException("'" + text + "' is not a colour (#RRGGBB or BlueGreen)");
        return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
    }

    private static T ParseEnum<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, false, out var value) && Enum.IsDefined(value) && !int.TryParse(text, out _)
            ? value
            : throw new FormatException("'" + text + "' is not a " + typeof(T).Name);

    private static string Next(Queue<string> words, string what) =>
        words.Count > 0 ? words.Dequeue() : throw new FormatException("expected " + what);

    private static string Required(string text, string what) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException("expected " + what) : text.Trim();

    // A '#' followed by a blank or ending the line starts a comment; "#2F80ED" is a colour.
    private static int CommentStart(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i + 1 == line.Length || char.IsWhiteSpace(line[i + 1]))) return i;
        return -1;
    }

    private static string FirstWord(string line, out string rest)
    {
        int space = line.IndexOf(' ');
        if (space < 0)
        {
            rest = "";
            return line;
        }
        rest = line.Substring(space + 1).Trim();
        return line.Substring(0, space);
    }
}
