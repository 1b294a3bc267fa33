using Plinthos.Engine.Core;
using Plinthos.UI.Localization;

namespace Plinthos.Help;

/// <summary>Splits a lesson's localised explanation into its short text (first line) and its long text (from the third line on).</summary>
public sealed class AnimationsExplanationsManager
{
    private static readonly AppStatic<AnimationsExplanationsManager> instanceSlot = new();
    private static AnimationsExplanationsManager instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    public static AnimationsExplanationsManager Instance => instance ??= new AnimationsExplanationsManager();

    private AnimationsExplanationsManager() { }

    public string ShortText { get; set; } = "";
    public string LongText { get; set; } = "";

    public void SetAnimationExplanations(string key)
    {
        string text = LocalizationManager.IsReady ? LocalizationManager.Instance.GetLocalizedValue(key) : key;
        SetFromText(text ?? "");
    }

    /// <summary>The split of one explanation text: carriage returns dropped, lines at line feeds.</summary>
    public void SetFromText(string text)
    {
        var lines = text.Replace("\r", "").Split('\n');
        ShortText = lines[0];
        LongText = lines.Length < 3 ? "" : string.Concat(lines.Skip(2).Select(l => l + "\n"));
    }
}
