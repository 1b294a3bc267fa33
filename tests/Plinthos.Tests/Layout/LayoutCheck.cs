using Plinthos.Engine.Rendering;
using System.Numerics;
using System.Text.Json;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Layout;

/// <summary>One fault the layout check found, read as screen / orientation / language / control: rule (detail).</summary>
public sealed record LayoutFault(string State, string Orientation, string Language, string Control, string Rule, string Detail)
{
    /// <summary>What the known-faults list names: everything but the detail, which holds changing figures.</summary>
    public string Key => State + " / " + Orientation + " / " + Language + " / " + Control + ": " + Rule;

    public override string ToString() => Key + (string.IsNullOrEmpty(Detail) ? "" : " (" + Detail + ")");
}

/// <summary>
/// Looks at the interface as it is drawn now and lists what a user would see wrong: controls lying on one
/// another, something drawn over an open panel or a box's dimmed backdrop, texts that do not fit their box or
/// break inside a word, like buttons of one row with texts of different sizes, English left in another
/// language, rows that do not turn round in a right-to-left language, and unavailable buttons that look usable.
/// </summary>
public sealed class LayoutCheck
{
    /// <summary>A shown control: a button, a switch, a slider, a field or a list (with everything drawn inside it), or a text standing alone.</summary>
    public sealed class Item
    {
        public GameObject Go;
        public Vector4 Rect;
        public int Order;
        public bool IsText;
        public string Name => Go.Name;
    }

    private readonly SceneGraph scene;
    private readonly string state, orientation, language;
    private readonly List<LayoutFault> faults = new();
    public IReadOnlyList<LayoutFault> Faults => faults;
    /// <summary>The rows of side-by-side controls seen: the row's path and its controls' names from left to right.</summary>
    public readonly Dictionary<string, List<string>> Rows = new();

    public LayoutCheck(SceneGraph scene, string state, string orientation, string language)
    {
        this.scene = scene;
        this.state = state;
        this.orientation = orientation;
        this.language = language;
    }

    private void Add(GameObject control, string rule, string detail = "") =>
        faults.Add(new LayoutFault(state, orientation, language, control.Name, rule, detail));

    private static bool IsControl(GameObject go) =>
        go.GetComponent<Button>() != null || go.GetComponent<Toggle>() != null || go.GetComponent<Slider>() != null
        || go.GetComponent<InputField>() != null || go.GetComponent<Dropdown>() != null;

    private static GameObject ControlOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (IsControl(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool IsUnder(GameObject go, GameObject ancestor)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Z, b.X + b.Z), y1 = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static bool Overlap(Vector4 a, Vector4 b, float slack = 2f)
    {
        var i = Intersect(a, b);
        return i.Z > slack && i.W > slack;
    }

    /// <summary>The part of a graphic's rectangle that is drawn: inside the screen and every mask above it.</summary>
    private static Vector4 DrawnRect(Graphic g)
    {
        var r = Intersect(g.RectTransform.GetScreenRect(), new Vector4(0, 0, Screen.Width, Screen.Height));
        if (RectMask.GetClip(g.GameObject, out var clip)) r = Intersect(r, clip);
        return r;
    }

    private static string Describe(Vector4 r) => $"{r.X:0},{r.Y:0} {r.Z:0}x{r.W:0}";

    /// <summary>Runs every rule on what is drawn now.</summary>
    public LayoutCheck Run(LocalisationTexts texts = null, IEnumerable<string> mustBeUnavailable = null, string[] ownNames = null)
    {
        var graphics = new List<Graphic>();
        UiTree.CollectGraphics(scene, graphics);
        var shown = new List<(Graphic G, Vector4 Rect, int Order)>();
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (g.DrawColor.A < 0.02f) continue;
            if (g is Text t && string.IsNullOrWhiteSpace(t.Value)) continue;
            var r = DrawnRect(g);
            if (r.Z < 1f || r.W < 1f) continue;
            shown.Add((g, r, i));
        }

        // Backdrops: a drawn box over nearly the whole screen (a button too: a tap beside a box closes it) dims
        // what was drawn before it; what its screen or panel draws after it lies in a layer above.
        float screenArea = Screen.Width * (float)Screen.Height;
        backdrops.Clear();
        foreach (var (g, r, order) in shown)
            if (g is Image && g.DrawColor.A >= 0.15f && r.Z * r.W >= screenArea * 0.9f && g.GameObject.Transform.Parent != null)
                backdrops.Add((order, g.GameObject.Transform.Parent.GameObject, g.GameObject));

        // Controls: the first drawn graphic of each control stands for it; a text outside every control is its own.
        var items = new List<Item>();
        var byControl = new Dictionary<GameObject, Item>();
        foreach (var (g, r, order) in shown)
        {
            var control = ControlOf(g.GameObject);
            if (control != null && backdrops.Any(b => b.Graphic == control)) continue;
            if (control != null)
            {
                if (!byControl.ContainsKey(control))
                {
                    var rect = control.GetComponent<RectTransform>();
                    var cr = rect == null ? r : Intersect(rect.GetScreenRect(), new Vector4(0, 0, Screen.Width, Screen.Height));
                    if (RectMask.GetClip(control, out var clip)) cr = Intersect(cr, clip);
                    var item = new Item { Go = control, Rect = cr, Order = order };
                    byControl[control] = item;
                    items.Add(item);
                }
            }
            else if (g is Text)
            {
                items.Add(new Item { Go = g.GameObject, Rect = r, Order = order, IsText = true });
            }
        }

        CheckOverlaps(items);
        CheckDrawnOverPanels(shown, items);
        foreach (var (g, _, _) in shown)
            if (g is Text t) CheckText(t, texts, ownNames);
        CheckUniformSizes(byControl.Keys);
        CollectRows(items);
        CheckDisabledLook(byControl.Keys, mustBeUnavailable);
        return this;
    }

    private readonly List<(int Order, GameObject Root, GameObject Graphic)> backdrops = new();

    /// <summary>The drawing order of the last backdrop drawn up to <paramref name="order"/> whose screen holds the object; -1 when none.</summary>
    private int LayerOf(GameObject go, int order)
    {
        int layer = -1;
        foreach (var b in backdrops)
            if (b.Order <= order && IsUnder(go, b.Root)) layer = Math.Max(layer, b.Order);
        return layer;
    }

    private void CheckOverlaps(List<Item> items)
    {
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++)
            {
                var a = items[i];
                var b = items[j];
                if (IsUnder(a.Go, b.Go) || IsUnder(b.Go, a.Go)) continue;
                if (!Overlap(a.Rect, b.Rect)) continue;
                var (top, under) = a.Order > b.Order ? (a, b) : (b, a);
                // Something dimmed behind a backdrop lies under it, not beside what stands on it.
                if (LayerOf(top.Go, top.Order) > under.Order) continue;
                Add(top.Go, "overlaps " + under.Name, Describe(top.Rect) + " on " + Describe(under.Rect));
            }
    }

    /// <summary>
    /// Panels (a drawn box holding two controls or more, smaller than the screen) and backdrops (a box over nearly the whole
    /// screen, dimming what is behind a panel or a screen): nothing but the panel's own is drawn over them.
    /// </summary>
    private void CheckDrawnOverPanels(List<(Graphic G, Vector4 Rect, int Order)> shown, List<Item> items)
    {
        float screenArea = Screen.Width * (float)Screen.Height;
        var reported = new HashSet<(GameObject, GameObject)>();
        foreach (var (g, r, order) in shown)
        {
            if (g is not Image || ControlOf(g.GameObject) != null) continue;
            GameObject root;
            bool backdrop = r.Z * r.W >= screenArea * 0.9f;
            if (backdrop)
            {
                if (g.DrawColor.A < 0.15f) continue;
                root = g.GameObject.Transform.Parent?.GameObject;
                if (root == null) continue;
            }
            else
            {
                // A panel holds controls of its own (a field's box around its one field is part of that field).
                if (items.Count(it => !it.IsText && it.Go != g.GameObject && IsUnder(it.Go, g.GameObject)) < 2) continue;
                root = g.GameObject;
            }
            foreach (var (other, or, oorder) in shown)
            {
                if (oorder <= order || IsUnder(other.GameObject, root)) continue;
                if (!Overlap(r, or)) continue;
                // A later screen or box with its own backdrop covers this panel as a whole.
                if (LayerOf(other.GameObject, oorder) > order) continue;
                var owner = ControlOf(other.GameObject) ?? other.GameObject;
                // What stands in the panel's canvas above its root belongs to the screen the panel is part of.
                if (!reported.Add((owner, root))) continue;
                Add(owner, "drawn over " + (backdrop ? "the backdrop of " : "") + root.Name, Describe(or));
            }
            if (backdrop) continue;
            // Nor does a panel lie on a shown control drawn before it, which it would hide from the finger (unless a
            // backdrop between them dims that control on purpose).
            foreach (var item in items)
            {
                if (item.IsText || item.Order >= order || IsUnder(item.Go, root) || IsUnder(root, item.Go)) continue;
                if (!Overlap(r, item.Rect) || LayerOf(root, order) > item.Order) continue;
                if (!reported.Add((item.Go, root))) continue;
                Add(item.Go, "covered by " + root.Name, Describe(item.Rect) + " under " + Describe(r));
            }
        }
    }

    private void CheckText(Text t, LocalisationTexts texts, string[] ownNames)
    {
        var layout = t.GetLayout();
        var owner = ControlOf(t.GameObject) ?? t.GameObject;
        string label = owner == t.GameObject ? "" : " in " + owner.Name;
        if (!layout.Fits || layout.Truncated)
            Add(t.GameObject, "text does not fit its box" , "\"" + Short(t.Value) + "\" at " + layout.FontSize + label);
        else if (layout.SplitWord)
            Add(t.GameObject, "text split inside a word", "\"" + Short(t.Value) + "\" at " + layout.FontSize + label);
        else if (layout.Lines.Count > 1 && IsLoneWideCharacter(layout.Lines[^1].Text.Trim()))
            Add(t.GameObject, "one character alone on the last line", "\"" + Short(t.Value) + "\" at " + layout.FontSize + label);
        if (texts != null && !(ownNames ?? Array.Empty<string>()).Any(n => owner.Name.StartsWith(n, StringComparison.Ordinal)) && texts.IsEnglishLeftOver(t.Value))
            Add(t.GameObject, "English text", "\"" + Short(t.Value) + "\"");
    }

    // A single ideograph, kana or hangul syllable (with the closing marks that may follow it).
    private static bool IsLoneWideCharacter(string line)
    {
        string core = line.TrimEnd('、', '。', '）', '」', '！', '？', ')', '.', '!', '?');
        return core.Length == 1 && (core[0] is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uFF00' and <= '\uFFEF');
    }

    private static string Short(string s) => s.Length <= 40 ? s.Replace("\n", " ") : s[..40].Replace("\n", " ") + "…";

    /// <summary>Buttons of one size and look side by side under one parent (a row or a grid) show their labels at one size.</summary>
    private void CheckUniformSizes(IEnumerable<GameObject> controls)
    {
        var groups = new Dictionary<(GameObject, int, int, Engine.Rendering.Color), List<(GameObject Button, float Size)>>();
        foreach (var c in controls)
        {
            if (c.GetComponent<Button>() == null) continue;
            var parent = c.Transform.Parent?.GameObject;
            var rect = c.GetComponent<RectTransform>();
            if (parent == null || rect == null) continue;
            var label = c.Transform.Children.Select(ch => ch.GameObject.GetComponent<Text>())
                .FirstOrDefault(x => x != null && x.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(x.Value));
            if (label == null) continue;
            var r = rect.GetScreenRect();
            var button = c.GetComponent<Button>();
            var key = (parent, (int)MathF.Round(r.Z / 4f), (int)MathF.Round(r.W / 4f), button.Colors.Normal * (button.TargetGraphic?.Color ?? Engine.Rendering.Color.White));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new();
            list.Add((c, label.GetLayout().FontSize));
        }
        foreach (var ((parent, _, _, _), list) in groups)
        {
            if (list.Count < 2) continue;
            float min = list.Min(x => x.Size), max = list.Max(x => x.Size);
            if (max - min > 1.01f)
                Add(parent, "label sizes differ in a row of like buttons",
                    string.Join(", ", list.Select(x => x.Button.Name + " " + x.Size)));
        }
    }

    /// <summary>Notes each row of side-by-side controls and texts under one parent, left to right.</summary>
    private void CollectRows(List<Item> items)
    {
        foreach (var group in items.GroupBy(i => i.Go.Transform.Parent?.GameObject))
        {
            // A list's step buttons point where they step, in every language.
            if (group.Key == null || group.Key.GetComponent<Dropdown>() != null) continue;
            // The side-drag hints stand over the half of the screen whose drag they name, and the halves do not change sides.
            if (group.Key.Name == Plinthos.Frame.Scene.NavigationHintsBuilder.HintsName) continue;
            var list = group.ToList();
            foreach (var line in list.GroupBy(i => (int)MathF.Round((i.Rect.Y + i.Rect.W * 0.5f) / 6f)))
            {
                var inLine = line.OrderBy(i => i.Rect.X).ToList();
                // Rows that are read (texts and labelled buttons); rows of pictograms and swatches are tools placed for the hand.
                if (inLine.Count < 2 || !inLine.All(HasText)) continue;
                // Side by side, not stacked: each starts right of where the one before it started.
                if (inLine.Zip(inLine.Skip(1)).Any(p => p.Second.Rect.X - p.First.Rect.X < 4f)) continue;
                Rows[PathOf(group.Key) + "@" + line.Key] = inLine.Select(i => i.Name).ToList();
            }
        }
    }

    private static bool HasText(Item item) => item.IsText || item.Go.GetComponentsInChildren<Text>(false)
        .Any(t => t.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(t.Value));

    /// <summary>Faults for rows that read the same way in a right-to-left language as in English.</summary>
    public static IEnumerable<LayoutFault> NotMirrored(LayoutCheck english, LayoutCheck rightToLeft)
    {
        foreach (var (row, names) in rightToLeft.Rows)
        {
            if (!english.Rows.TryGetValue(row, out var englishNames)) continue;
            if (!names.SequenceEqual(englishNames) || names.Count < 2) continue;
            string parent = row[..row.IndexOf('@')];
            parent = parent[(parent.LastIndexOf('/') + 1)..];
            yield return new LayoutFault(rightToLeft.state, rightToLeft.orientation, rightToLeft.language, parent,
                "row not mirrored", string.Join(", ", names));
        }
    }

    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) parts.Insert(0, t.GameObject.Name);
        return string.Join("/", parts);
    }

    /// <summary>A button that cannot be used looks it: its box in the grey of unavailable controls, or faded.</summary>
    private void CheckDisabledLook(IEnumerable<GameObject> controls, IEnumerable<string> mustBeUnavailable)
    {
        var shownControls = controls.ToList();
        foreach (var c in shownControls)
        {
            var button = c.GetComponent<Button>();
            if (button == null || button.Interactable) continue;
            var g = button.TargetGraphic ?? c.GetComponent<Graphic>();
            if (g == null) continue;
            if (!LooksDisabled(g.DrawColor)) Add(c, "unavailable but looks usable", g.DrawColor.ToString());
        }
        foreach (var name in mustBeUnavailable ?? Enumerable.Empty<string>())
        {
            var c = shownControls.FirstOrDefault(x => x.Name == name);
            if (c == null) continue;
            var button = c.GetComponent<Button>();
            if (button != null && button.Interactable) Add(c, "has nothing to act on but is enabled");
        }
    }

    public static bool LooksDisabled(Engine.Rendering.Color c) =>
        c.A < 0.6f || (MathF.Abs(c.R - c.G) < 0.06f && MathF.Abs(c.G - c.B) < 0.06f && c.R > 0.4f && c.R < 0.66f);
}

/// <summary>The localisation files' values, to tell an English text left in another language from one its file uses too.</summary>
public sealed class LocalisationTexts
{
    private static readonly Dictionary<string, HashSet<string>> byFile = new();
    private readonly HashSet<string> english, current;

    public LocalisationTexts(string languageFile)
    {
        english = Values(LanguageManager.GetFilename(Core.LanguageType.en));
        current = Values(languageFile);
    }

    private static HashSet<string> Values(string file)
    {
        lock (byFile)
        {
            if (byFile.TryGetValue(file, out var set)) return set;
            set = new HashSet<string>(StringComparer.Ordinal);
            var path = LocalizationManager.GetLocalizationFilePath(file);
            if (!File.Exists(path)) path = FindAsset(file);
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var item in doc.RootElement.GetProperty("items").EnumerateArray())
                set.Add(item.GetProperty("value").GetString()?.Trim() ?? "");
            byFile[file] = set;
            return set;
        }
    }

    private static string FindAsset(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "assets", LocalizationManager.LocalizationFolder, file);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException(file);
    }

    /// <summary>An English text of the interface that this language's file does not use as its own.</summary>
    public bool IsEnglishLeftOver(string value)
    {
        if (string.IsNullOrWhiteSpace(value)) return false;
        var v = value.Trim();
        if (current.Contains(v)) return false;
        if (english.Contains(v) && v.Any(char.IsLetter)) return true;
        // A text written by code: whole English words in a language that writes none.
        int run = 0, longest = 0;
        foreach (char ch in v)
        {
            run = ch is >= 'a' and <= 'z' or >= 'A' and <= 'Z' ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest >= 4 && v.Count(char.IsWhiteSpace) >= 1 && v.Where(char.IsLetter).All(ch => ch < 128);
    }
}
