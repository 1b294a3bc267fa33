using Plinthos.Core;

namespace LessonGen;

/// <summary>
/// One lesson as its source file says it: the button it explains, its explanation key, the session that sets
/// the scene up before recording and the session that is recorded (both in the session-script language:
/// wait, press, tap, drag, wheel, key).
/// </summary>
public sealed record LessonSource(string Name, ButtonId Button, string DescriptionKey, string Setup, string Recorded)
{
    public static LessonSource Parse(string name, string text)
    {
        var button = ButtonId.Undefined;
        string description = "";
        var setup = new List<string>();
        var recorded = new List<string>();
        List<string> part = null;
        int number = 0;
        foreach (var raw in text.Replace("\r", "").Split('\n'))
        {
            number++;
            string line = raw.Trim();
            int hash = line.IndexOf('#');
            string bare = (hash >= 0 ? line[..hash] : line).Trim();
            if (bare.Length == 0) continue;
            var words = bare.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "button":
                    if (words.Length < 2 || !Enum.TryParse(words[1].Trim(), out button) || button == ButtonId.Undefined)
                        throw new FormatException(name + ":" + number + ": unknown button '" + (words.Length > 1 ? words[1] : "") + "'");
                    break;
                case "description":
                    description = words.Length > 1 ? words[1].Trim() : "";
                    break;
                case "setup":
                    part = setup;
                    break;
                case "record":
                    part = recorded;
                    break;
                default:
                    if (part == null) throw new FormatException(name + ":" + number + ": '" + words[0] + "' before 'setup' or 'record'");
                    part.Add(bare);
                    break;
            }
        }
        if (button == ButtonId.Undefined) throw new FormatException(name + ": no button");
        if (recorded.Count == 0) throw new FormatException(name + ": nothing to record");
        return new LessonSource(name, button, description, string.Join("\n", setup), string.Join("\n", recorded));
    }
}
