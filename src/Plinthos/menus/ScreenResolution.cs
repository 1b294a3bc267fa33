using Plinthos.Engine.Rendering;
using Plinthos.Engine.UI;

namespace Plinthos.Menus;

/// <summary>The resolution list of the settings screen: the sizes the device offers, and the switch to one of them.</summary>
public sealed class ScreenResolution
{
    private readonly Dropdown dropdown;
    private readonly List<(int Width, int Height)> shown = new();

    public ScreenResolution(Dropdown dropdown) => this.dropdown = dropdown;

    /// <summary>The sizes of the list, in its order.</summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions => shown;

    /// <summary>The screen size the list was last filled for.</summary>
    public (int Width, int Height) FilledFor { get; private set; }

    /// <summary>Fills the list with the device's sizes ("1920 x 1080") and selects the current size (the last that matches; the first when none does).</summary>
    public void InitDropdownResolution()
    {
        shown.Clear();
        FilledFor = (Screen.Width, Screen.Height);
        // A turned screen offers its sizes turned too.
        foreach (var (w, h) in Screen.Resolutions)
            shown.Add(Screen.IsPortrait ? (Math.Min(w, h), Math.Max(w, h)) : (Math.Max(w, h), Math.Min(w, h)));
        int selected = 0;
        for (int i = 0; i < shown.Count; i++)
            if (shown[i].Width == Screen.Width && shown[i].Height == Screen.Height) selected = i;
        if (dropdown == null) return;
        dropdown.ClearOptions();
        // Read right to left, "1280 x 720" would show as "x 720 1280": a left-to-right mark keeps it as written.
        string mark = Text.DefaultDirection == Engine.Text.TextDirection.RightToLeft ? "\u200E" : "";
        dropdown.AddOptions(shown.Select(r => mark + r.Width + " x " + r.Height));
        dropdown.SetValueWithoutNotify(selected);
        dropdown.RefreshShownValue();
    }

    /// <summary>Switches to the listed size at that index (nothing for an index outside the list).</summary>
    public void SetResolution(int index)
    {
        if (index < 0 || index >= shown.Count) return;
        Screen.RequestSize(shown[index].Width, shown[index].Height);
    }

    /// <summary>The current screen size as "width*height".</summary>
    public static string String() => Screen.Width + "*" + Screen.Height;
}
