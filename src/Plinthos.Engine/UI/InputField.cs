using Plinthos.Engine.Core;
using Plinthos.Engine.Scene;

namespace Plinthos.Engine.UI;

/// <summary>
/// A one-line text field: a click gives it the keyboard; typed characters and the backspace key change
/// its text, and every change calls <see cref="OnValueChanged"/>. The text shown carries a caret while
/// the field has the keyboard, and the placeholder while it is empty.
/// </summary>
public class InputField : Behaviour, IPointerClickHandler
{
    private static readonly AppStatic<InputField> focusedSlot = new();
    private static InputField focused { get => focusedSlot.Value; set => focusedSlot.Value = value; }
    private static readonly AppStatic<bool> trackedSlot = new();
    private static bool tracked { get => trackedSlot.Value; set => trackedSlot.Value = value; }
    private string text = "";

    /// <summary>The text that shows the field's content.</summary>
    public Text TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public string Placeholder = "";

    /// <summary>The longest text the field takes (0: no limit).</summary>
    public int CharacterLimit;

    /// <summary>Called with the text after each change, typed or set.</summary>
    public Action<string> OnValueChanged;

    /// <summary>Called with the text when the field gives the keyboard back (Return, Tab, another field, hidden).</summary>
    public Action<string> OnEndEdit;

    /// <summary>The first key typed after the field takes the keyboard replaces its whole text (number fields), rather than adding to it.</summary>
    public bool ReplaceOnFirstKey;

    private bool replacePending;

    /// <summary>A field that is not interactable takes no click and no typing.</summary>
    public bool Interactable = true;

    /// <summary>The field that takes the keyboard, or null.</summary>
    public static InputField Focused => focused != null && !focused.IsDestroyed && focused.IsActiveAndEnabled ? focused : null;

    public bool IsFocused => Focused == this;

    /// <summary>The frame in which a field last stopped taking the keyboard: that frame's keys (the Return that ended it) were the field's.</summary>
    private static readonly AppStatic<int> lastEditEndFrameSlot = new(-1);
    public static int LastEditEndFrame { get => lastEditEndFrameSlot.Value; private set => lastEditEndFrameSlot.Value = value; }

    /// <summary>True while a field takes the keyboard and for the rest of the frame in which its editing ended (Escape stays the back key).</summary>
    public static bool HoldsKeyboard => Focused != null || LastEditEndFrame == Core.Time.FrameCount;

    public string Text
    {
        get => text;
        set
        {
            string next = Limit(value ?? "");
            if (next == text) { Refresh(); return; }
            text = next;
            Refresh();
            OnValueChanged?.Invoke(text);
        }
    }

    /// <summary>Changes the text without calling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        text = Limit(value ?? "");
        Refresh();
    }

    public void Focus()
    {
        if (!Interactable) return;
        var previous = Focused;
        if (!tracked)
        {
            tracked = true;
            Core.AppScope.OnReset(() => { focused = null; tracked = false; LastEditEndFrame = -1; });
        }
        if (previous != this) replacePending = ReplaceOnFirstKey;
        focused = this;
        if (previous != null && previous != this)
        {
            previous.Refresh();
            previous.OnEndEdit?.Invoke(previous.text);
        }
        Refresh();
    }

    public void Unfocus()
    {
        if (focused != this) return;
        focused = null;
        LastEditEndFrame = Core.Time.FrameCount;
        Refresh();
        OnEndEdit?.Invoke(text);
    }

    /// <summary>Types characters as the keyboard would: '\b' removes the last character, other control characters are left out.</summary>
    public void Type(string typed)
    {
        if (string.IsNullOrEmpty(typed)) return;
        foreach (char c in typed)
        {
            if (replacePending && c != '\b' && !char.IsControl(c))
            {
                replacePending = false;
                Text = c.ToString();
                continue;
            }
            replacePending = false;
            if (c == '\b')
            {
                if (text.Length > 0) Text = text.Substring(0, text.Length - 1);
                continue;
            }
            if (char.IsControl(c)) continue;
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) continue;
            Text = text + c;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Focus();

    protected override void Update()
    {
        if (!IsFocused) return;
        string typed = Input.Input.InputString;
        bool typedBackspace = typed.Contains('\b');
        Type(typed);
        if (!typedBackspace && Input.Input.GetKeyDown(Input.KeyCode.Backspace)) Type("\b");
        if (Input.Input.GetKeyDown(Input.KeyCode.Return) || Input.Input.GetKeyDown(Input.KeyCode.KeypadEnter) || Input.Input.GetKeyDown(Input.KeyCode.Tab))
            Unfocus();

    }

    protected override void OnDisable() => Unfocus();

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value.Substring(0, CharacterLimit) : value;

    private void Refresh()
    {
        if (TextComponent == null) return;
        string shown = text.Length == 0 && !IsFocused ? Placeholder : text;
        TextComponent.Value = IsFocused ? shown + "|" : shown;
    }
}
