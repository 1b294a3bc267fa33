using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A choice among a list of option texts. The caption shows the chosen option; the previous and next
/// buttons step through the list (a touch-sized stand-in for an opening list). Setting <see cref="Value"/>
/// calls <see cref="OnValueChanged"/> with the new index; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public class Dropdown : Behaviour
{
    private readonly List<string> options = new();
    private int value;

    /// <summary>The text that shows the chosen option.</summary>
    public Text CaptionText;

    /// <summary>Called with the index when the choice changes through <see cref="Value"/> or the step buttons.</summary>
    public Action<int> OnValueChanged;

    /// <summary>The option texts, in order.</summary>
    public IReadOnlyList<string> Options => options;

    /// <summary>The chosen index (0 when the list is empty).</summary>
    public int Value
    {
        get => value;
        set
        {
            int clamped = Clamp(value);
            if (clamped == this.value) { RefreshShownValue(); return; }
            this.value = clamped;
            RefreshShownValue();
            OnValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>Chooses an index without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int index)
    {
        value = Clamp(index);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = value >= 0 && value < options.Count ? options[value] : "";
    }

    /// <summary>The next option (the first after the last).</summary>
    public void Next()
    {
        if (options.Count > 0) Value = (value + 1) % options.Count;
    }

    /// <summary>The previous option (the last before the first).</summary>
    public void Previous()
    {
        if (options.Count > 0) Value = (value + options.Count - 1) % options.Count;
    }

    private int Clamp(int index) => options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
}
