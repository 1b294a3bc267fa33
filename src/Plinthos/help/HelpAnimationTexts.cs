using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;
using Plinthos.UI.Localization;

namespace Plinthos.Help;

/// <summary>
/// The captions of the playing lesson: for each lesson a grid of (show step, hide step) rows, and the captions
/// of the current language from the localised text "AllAnimationsTexts" (one line a lesson, '|' between captions).
/// </summary>
public sealed class HelpAnimationTexts
{
    private static readonly AppStatic<HelpAnimationTexts> instanceSlot = new();
    private static HelpAnimationTexts instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static HelpAnimationTexts Instance => instance ??= new HelpAnimationTexts();

    public const int NbAnims = 17;
    public const char delimiter = '|';
    public const string AllAnimationsTextsKey = "AllAnimationsTexts";

    private string[] allTextsTab = Array.Empty<string>();
    private string[] strings = Array.Empty<string>();
    private int[,] textSteps;
    private int currentAnimationIndex;

    private HelpAnimationTexts()
    {
        CreationLog.Singleton(this);
        HideText();
    }

    // Step numbers of the packaged lessons as recorded: the first press on an element is a step of its own (it
    // makes the element current) just before the selection it leads to.
    private static readonly int[][,] Grids =
    {
        new[,] { { 0, 5 }, { 6, 825 }, { 826, 831 }, { 832, 1269 } },
        new[,] { { 2, 4 }, { 5, 8 } },
        new[,] { { 0, 1 }, { 1, 2 }, { 3, 4 }, { 6, 7 }, { 8, 13 }, { 13, 16 }, { 17, 18 }, { 18, 19 } },
        new[,] { { 0, 1 }, { 2, 5 } },
        new[,] { { 0, 1 }, { 2, 3 }, { 4, 8 } },
        new[,] { { 0, 1 }, { 2, 3 }, { 3, 5 }, { 6, 56 }, { 57, 85 }, { 86, 123 } },
        new[,] { { 0, 3 }, { 4, 5 }, { 6, 7 }, { 8, 10 }, { 11, 13 } },
        new[,] { { 0, 1 }, { 1, 2 }, { 2, 3 }, { 4, 5 }, { 5, 7 }, { 8, 10 }, { 10, 12 }, { 12, 13 }, { 13, 14 } },
        new[,] { { 0, 14 }, { 16, 99 } },
        new[,] { { 0, 2 }, { 4, 5 } },
        new[,] { { 0, 100 }, { 10000, 10000 } },
        new[,] { { 0, 5 }, { 6, 43 }, { 44, 47 }, { 48, 100 }, { 101, 104 } },
        new[,] { { 0, 5 }, { 6, 7 }, { 8, 76 }, { 77, 94 } },
        new[,] { { 0, 82 }, { 82, 107 }, { 108, 178 }, { 179, 194 }, { 195, 262 }, { 263, 278 }, { 279, 281 } },
        new[,] { { 0, 3 }, { 3, 4 }, { 4, 79 }, { 80, 84 }, { 85, 179 }, { 180, 183 }, { 184, 259 }, { 260, 308 } },
        new[,] { { 0, 3 }, { 4, 5 }, { 111, 113 } },
        new[,] { { 3, 7 }, { 8, 46 }, { 48, 51 }, { 52, 94 }, { 96, 152 }, { 154, 158 }, { 160, 240 }, { 242, 281 }, { 283, 284 }, { 285, 363 } },
    };

    /// <summary>Rows of the step grid of each lesson, in lesson order (the number of captions its line must hold).</summary>
    public static int RowsOf(int index) => index >= 0 && index < Grids.Length ? Grids[index].GetLength(0) : 0;

    private static AnimationPlayerMB PlayerMB => SceneGraph.Current?.FindObjectsOfType<AnimationPlayerMB>(true).FirstOrDefault();

    public void InitText(int index)
    {
        InitTexts();
        currentAnimationIndex = index;
        SplitText(index);
    }

    public void InitTexts()
    {
        string all = LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue(AllAnimationsTextsKey) : "";
        allTextsTab = (all ?? "").Replace("\r", "").Split('\n');
        if (allTextsTab.Length != NbAnims) Log.Error("Error for " + LanguageManager.Instance.CurrentLanguage);
    }

    public void SplitText(int index)
    {
        GetAllTexts(index, out var line);
        strings = line.Length == 0 ? Array.Empty<string>() : line.Split(delimiter);
    }

    public void GetAllTexts(int index, out string line)
    {
        if (index < allTextsTab.Length)
        {
            line = allTextsTab[index];
            textSteps = GetText(index, out var gridLine);
            if (gridLine != null) line = gridLine;
            return;
        }
        Log.Info("Text not defined for animation " + index);
        line = "";
    }

    public int[,] GetText(int index, out string line)
    {
        line = null;
        if (index >= 0 && index < Grids.Length) return Grids[index];
        Log.Info("GetAllTexts Not defined for " + index);
        line = "";
        return new int[0, 2];
    }

    public void UpdateTextAnimation(int stepNum)
    {
        if (textSteps == null) return;
        for (int i = 0; i < textSteps.GetLength(0); i++)
        {
            if (stepNum == textSteps[i, 1]) HideText();
            if (stepNum == textSteps[i, 0])
            {
                DisplayText(i);
                return;
            }
        }
    }

    public void DisplayText(int textIndex)
    {
        if (textIndex < strings.Length)
        {
            PlayerMB?.DisplayHelpAnimationText(strings[textIndex].Trim());
            return;
        }
        Log.Error("textIndex " + textIndex + " out of bounds array  for currentAnimationIndex " + currentAnimationIndex + " CurrentLanguage: "
                  + LanguageManager.Instance.CurrentLanguage + " strings.Length: " + strings.Length + " textIndex: " + textIndex);
    }

    public void HideText() => PlayerMB?.HideHelpAnimationText();

    /// <summary>
    /// A developer's check of the captions: every lesson is stepped through its first thousand steps in every
    /// interface language but the keys-only one, so that a line with fewer captions than its grid has rows, or a
    /// language with a missing line, shows up in the log. The user's language is put back at the end.
    /// Returns the number of errors logged on the way.
    /// </summary>
    public int TestHelpAnimationTexts()
    {
        Log.Info("TestHelpAnimationTexts");
        int errors = 0;
        void Count(string message, string stackTrace, LogType type)
        {
            if (type == LogType.Error) errors++;
        }
        var languages = LanguageManager.Instance;
        var userLanguage = languages.CurrentLanguage;
        int nbAnimations = HelpAnimationsManager.Instance.Animations.Count;
        Log.AddListener(Count);
        try
        {
            LanguageManager.ForEachLanguage(new List<LanguageType> { LanguageType.no }, language =>
            {
                languages.SetLanguage(language);
                for (int index = 0; index < nbAnimations; index++)
                {
                    InitTexts();
                    currentAnimationIndex = index;
                    SplitText(index);
                    for (int step = 0; step < 1000; step++) UpdateTextAnimation(step);
                }
            });
        }
        finally
        {
            Log.RemoveListener(Count);
            // A check must not leave the user in another language.
            if (languages.CurrentLanguage != userLanguage) languages.SetLanguage(userLanguage);
            HideText();
        }
        Log.Info("End of TestHelpAnimationTexts");
        return errors;
    }
}
