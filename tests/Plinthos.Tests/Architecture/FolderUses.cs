using System.Text.RegularExpressions;

namespace Plinthos.Tests.Architecture;

/// <summary>
/// Which of the system's folders use which, read from the source: a file uses a folder when it names a type
/// declared there that its own namespaces and usings make visible (or names it with its full namespace).
/// Comments, strings and characters are left out first. This reads the same way a person does, without a
/// compiler; a member that shares its name with a visible type of another folder counts as a use of it.
/// </summary>
public sealed class FolderUses
{
    /// <summary>One use: <see cref="File"/> (relative to the system's folder) names <see cref="Type"/> of folder <see cref="To"/>.</summary>
    public readonly record struct Use(string From, string To, string File, string Type);

    private static readonly Regex Declaration = new(
        @"\b(?:class|struct|enum|interface|record(?:\s+struct|\s+class)?|delegate\s+[\w<>\[\],.? ]+?)\s+([A-Z]\w*)", RegexOptions.Compiled);
    private static readonly Regex NamespaceLine = new(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline | RegexOptions.Compiled);
    private static readonly Regex UsingLine = new(@"^\s*(global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?([\w.]+)(?:<[^;]*>)?\s*;", RegexOptions.Multiline | RegexOptions.Compiled);
    private static readonly Regex Chain = new(@"(?<![\w.])[A-Za-z_]\w*(?:\s*\.\s*[A-Za-z_]\w*)*", RegexOptions.Compiled);

    public IReadOnlyList<Use> Uses { get; }

    /// <summary>The folders found, each a first-level folder of the system (a file at the top counts as ".").</summary>
    public IReadOnlyList<string> Folders { get; }

    private FolderUses(IReadOnlyList<Use> uses, IReadOnlyList<string> folders)
    {
        Uses = uses;
        Folders = folders;
    }

    /// <summary>Reads every C# file under <paramref name="systemFolder"/>, outside bin and obj.</summary>
    public static FolderUses Read(string systemFolder, IEnumerable<string> globalUsings)
    {
        var files = new List<(string Rel, string Folder, string Ns, string Text)>();
        foreach (var path in Directory.EnumerateFiles(systemFolder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(systemFolder, path).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var text = StripCommentsAndLiterals(File.ReadAllText(path));
            var ns = NamespaceLine.Match(text) is { Success: true } m ? m.Groups[1].Value : "";
            files.Add((rel, rel.Contains('/') ? rel[..rel.IndexOf('/')] : ".", ns, text));
        }

        var typeNamespaces = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var namespaceFolders = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var globals = new HashSet<string>(globalUsings, StringComparer.Ordinal);
        foreach (var f in files)
        {
            Add(namespaceFolders, f.Ns, f.Folder);
            foreach (Match u in UsingLine.Matches(f.Text)) if (u.Groups[1].Success) globals.Add(u.Groups[2].Value);
            foreach (Match d in Declaration.Matches(f.Text)) Add(typeNamespaces, d.Groups[1].Value, f.Ns);
        }

        var uses = new HashSet<Use>();
        foreach (var f in files)
        {
            var visible = new HashSet<string>(globals, StringComparer.Ordinal);
            var nsParts = f.Ns.Split('.');
            for (int i = 1; i <= nsParts.Length; i++) visible.Add(string.Join('.', nsParts, 0, i));
            foreach (Match u in UsingLine.Matches(f.Text)) visible.Add(u.Groups[2].Value);
            // A using static of a type makes its declaring namespace's name visible for that type too.
            foreach (Match u in UsingLine.Matches(f.Text))
            {
                var value = u.Groups[2].Value;
                int dot = value.LastIndexOf('.');
                if (dot > 0) visible.Add(value[..dot]);
            }
            var body = UsingLine.Replace(f.Text, "");
            foreach (Match m in Chain.Matches(body))
            {
                var parts = m.Value.Split('.', StringSplitOptions.TrimEntries);
                for (int i = 0; i < parts.Length; i++)
                {
                    if (!typeNamespaces.TryGetValue(parts[i], out var candidates)) continue;
                    IEnumerable<string> hits;
                    if (i == 0) hits = candidates.Where(visible.Contains);
                    else
                    {
                        // A qualifier names a namespace in full or from one of the file's enclosing namespaces.
                        var qualifier = string.Join('.', parts, 0, i);
                        var full = new HashSet<string>(StringComparer.Ordinal) { qualifier };
                        for (int k = 1; k <= nsParts.Length; k++) full.Add(string.Join('.', nsParts, 0, k) + "." + qualifier);
                        if (!full.Any(namespaceFolders.ContainsKey)) continue;
                        hits = candidates.Where(full.Contains);
                    }
                    foreach (var ns in hits)
                    foreach (var folder in namespaceFolders[ns])
                        if (folder != f.Folder) uses.Add(new Use(f.Folder, folder, f.Rel, parts[i]));
                }
            }
        }
        var ordered = uses.OrderBy(u => u.From, StringComparer.Ordinal).ThenBy(u => u.To, StringComparer.Ordinal)
            .ThenBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Type, StringComparer.Ordinal).ToList();
        return new FolderUses(ordered, files.Select(f => f.Folder).Distinct().Order(StringComparer.Ordinal).ToList());
    }

    private static void Add(Dictionary<string, HashSet<string>> map, string key, string value)
    {
        if (!map.TryGetValue(key, out var set)) map[key] = set = new HashSet<string>(StringComparer.Ordinal);
        set.Add(value);
    }

    /// <summary>The source with comments, strings and characters emptied, so that only code is left.</summary>
    public static string StripCommentsAndLiterals(string s)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '/' && i + 1 < s.Length && s[i + 1] == '/')
            {
                while (i < s.Length && s[i] != '\n') i++;
            }
            else if (c == '/' && i + 1 < s.Length && s[i + 1] == '*')
            {
                int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? s.Length : end + 2;
                sb.Append(' ');
            }
            else if (c == '"' || (c == '@' || c == '$') && i + 1 < s.Length && (s[i + 1] == '"' || s[i + 1] is '@' or '$' && i + 2 < s.Length && s[i + 2] == '"'))
            {
                bool verbatim = false;
                while (s[i] != '"') { if (s[i] == '@') verbatim = true; i++; }
                if (!verbatim && i + 2 < s.Length && s[i + 1] == '"' && s[i + 2] == '"')
                {
                    int end = s.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                    i = end < 0 ? s.Length : end + 3;
                }
                else
                {
                    i++;
                    while (i < s.Length)
                    {
                        if (verbatim && s[i] == '"' && i + 1 < s.Length && s[i + 1] == '"') { i += 2; continue; }
                        if (!verbatim && s[i] == '\\') { i += 2; continue; }
                        if (s[i] == '"' || !verbatim && s[i] == '\n') { i++; break; }
                        i++;
                    }
                }
                sb.Append("\"\"");
            }
            else if (c == '\'' && i + 2 < s.Length && (s[i + 1] == '\\' ? s.IndexOf('\'', i + 3) is > 0 and var close && close - i <= 8 : s[i + 2] == '\''))
            {
                i = s[i + 1] == '\\' ? s.IndexOf('\'', i + 3) + 1 : i + 3;
                sb.Append("''");
            }
            else
            {
                sb.Append(c);
                i++;
            }
        }
        return sb.ToString();
    }
}
