using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;
using Plinthos.UI.Localization;

namespace Plinthos.Tests.Layout;

/// <summary>One state of the interface the check visits: how to reach it in a running app of its family, and how to leave it.</summary>
/// <param name="OwnNames">Starts of the names of controls whose texts are names in their own language (the languages' buttons), never translated.</param>
public sealed record LayoutState(string Name, Action<TestApp> Enter, Action<TestApp> Leave = null, string[] Unavailable = null, string[] OwnNames = null);

/// <summary>
/// Visits states of one running app in both window shapes and four languages and runs the layout check on each;
/// rows are compared between English and Arabic.
/// </summary>
public static class LayoutSurvey
{
    public static readonly (int Width, int Height, string Name)[] Orientations = { (1280, 720, "landscape"), (720, 1280, "portrait") };
    public static readonly LanguageType[] Languages = { LanguageType.en, LanguageType.ar, LanguageType.jp, LanguageType.hi };

    public static List<LayoutFault> Visit(TestApp app, IEnumerable<LayoutState> states)
    {
        var faults = new List<LayoutFault>();
        var list = states.ToList();
        foreach (var (w, h, orientation) in Orientations)
        {
            Screen.SetSize(w, h);
            app.Step(2);
            var english = new Dictionary<string, LayoutCheck>();
            foreach (var language in Languages)
            {
                LanguageManager.Instance.SetLanguage(language);
                app.Step(2);
                var texts = language == LanguageType.en ? null : new LocalisationTexts(LanguageManager.GetFilename(language));
                foreach (var state in list)
                {
                    state.Enter(app);
                    app.Step(3);
                    var check = new LayoutCheck(app.Scene, state.Name, orientation, language.ToString()).Run(texts, state.Unavailable, state.OwnNames);
                    faults.AddRange(check.Faults);
                    if (language == LanguageType.en) english[state.Name] = check;
                    else if (language == LanguageType.ar && english.TryGetValue(state.Name, out var en))
                        faults.AddRange(LayoutCheck.NotMirrored(en, check));
                    state.Leave?.Invoke(app);
                    app.Step(2);
                }
            }
        }
        LanguageManager.Instance.SetLanguage(LanguageType.en);
        return faults;
    }

    /// <summary>
    /// Fails with every fault found that the known list does not name, and with every known fault no longer found,
    /// so that the list only shrinks. A known entry is a fault's key where a part may be "*".
    /// </summary>
    public static void AssertOnly(IReadOnlyCollection<LayoutFault> faults, IEnumerable<string> known, string family)
    {
        var knownList = known.ToList();
        var keys = faults.Select(f => f.Key).Distinct().ToList();
        var unexpected = faults.Where(f => !knownList.Any(k => Matches(k, f.Key))).Select(f => f.ToString()).Distinct().ToList();
        var mended = knownList.Where(k => !keys.Any(f => Matches(k, f))).ToList();
        // The whole survey is kept beside the test assembly (not in the temporary folder) for whoever mends the list.
        var reports = Path.Combine(AppContext.BaseDirectory, "layout-reports");
        Directory.CreateDirectory(reports);
        File.WriteAllLines(Path.Combine(reports, family + ".txt"), faults.Select(f => f.ToString()).Distinct());
        Assert.True(unexpected.Count == 0 && mended.Count == 0,
            (unexpected.Count > 0 ? "Faults found:\n" + string.Join("\n", unexpected) + "\n" : "")
            + (mended.Count > 0 ? "Known faults no longer found (take them off the list):\n" + string.Join("\n", mended) : ""));
    }

    /// <summary>Whether a fault's key matches a known entry ("*" stands for any one part).</summary>
    public static bool Matches(string pattern, string key)
    {
        var p = Split(pattern);
        var k = Split(key);
        if (p.Length != k.Length) return false;
        for (int i = 0; i < p.Length; i++)
            if (p[i] != "*" && p[i] != k[i]) return false;
        return true;
    }

    private static string[] Split(string key)
    {
        int colon = key.LastIndexOf(": ", StringComparison.Ordinal);
        var head = colon < 0 ? key : key[..colon];
        var rule = colon < 0 ? "" : key[(colon + 2)..];
        return head.Split(" / ").Append(rule).ToArray();
    }
}
