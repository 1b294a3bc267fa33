/*
 * Turns clicks on palette buttons into colours for the HSV picker, and passes colour changes on to
 * the palettes. InitButtons must run before clicks do anything, as it attaches the listeners. A
 * click then goes through ColorButtonAction, which takes the colour from the selected object's
 * image and hands it to the picker. UpdatePallet and UpdateLastHue run the other way, from a given
 * colour to the generator. The remaining methods forward to shared managers and keep no state
 * here.
 */
using Plinthos.Engine.Core;
using Plinthos.Engine.Rendering;
using Plinthos.Engine.Scene;
using Plinthos.Engine.UI;
using Plinthos.UI.Colour;
using Plinthos.UI.Sounds;

namespace Plinthos.UI;

/// <summary>
/// The palette part of the colour panel: every palette button applies its own colour on click, and colour
/// changes are handed to the generated palettes and the last-colours row.
/// </summary>
public class ColorPanelMB2 : BaseBehaviour
{
    public List<GameObject> LastColorsButtonsGOs = new();
    public List<GameObject> GreysGOs = new();
    public List<GameObject> SValuesGOs = new();
    public List<GameObject> VValuesGOs = new();
    public List<GameObject> BottomPallet1GOs = new();
    public List<GameObject> PalletColorsButtonsGOs = new();
    public GameObject BlackBottomButtonGO;
    public HsvColorPicker hsvColorPicker;
    /// <summary>
    /// Filled on first use by InitButtons, UpdatePallet or UpdateLastHue, so the two update methods
    /// don't depend on InitButtons having run.
    /// </summary>
    private ColorPalletGenerator colorPalletGenerator;

    /// <summary>Wires the palette buttons, clears the last-colours row and builds the palettes (once, at start-up).</summary>
    public void InitButtons()
    {
        colorPalletGenerator ??= ColorPalletGenerator.Instance;
        var lastColors = ColorPalletLastColorsManager.Instance;
        foreach (var go in LastColorsButtonsGOs)
        {
            AddButtonListener(go, false);
            // Registered in list order, with the black button after them, and all before Init is
            // called on the row.
            lastColors.AddImage(go);
        }
        foreach (var go in PalletColorsButtonsGOs) AddButtonListener(go, true);
        if (BlackBottomButtonGO != null)
        {
            AddButtonListener(BlackBottomButtonGO, false);
            lastColors.AddImage(BlackBottomButtonGO);
        }
        lastColors.Init();
        colorPalletGenerator.CreateColorsPallet();
    }

    /// <summary>A click on the button applies its colour.</summary>
    public void AddButtonListener(GameObject go, bool skipBottomPallet)
    {
        var button = go?.GetComponent<Button>();
        // A null entry or an object without a Button gets no listener and logs nothing.
        if (button == null) return;
        // The listener captures just the flag, not the button: which button was clicked is read
        // from the UI selection when the action runs.
        button.OnClick.AddListener(() => ColorButtonAction(skipBottomPallet));
    }

    public void ColorButtonActionSkipBottom() => ColorButtonAction(true);

    public void ColorButtonActionAlsoBottomPallet() => ColorButtonAction(false);

    /// <summary>Applies the colour of the clicked (selected) button's image to the current target.</summary>
    public void ColorButtonAction(bool skipBottomPallet)
    {
        var selected = UiInput.SelectedObject;
        if (selected == null)
        {
            Log.Error("Unexpected Nothing selected. " + "EventSystem");
            return;
        }
        hsvColorPicker?.DeactivateRandomColor();
        // Read afresh after the random colour is turned off, so the image comes from whatever is
        // selected now. If the selection went away in between, the click ends here with no colour
        // applied.
        selected = UiInput.SelectedObject;
        if (selected == null)
        {
            Log.Error("Unexpected Nothing selected, and still went through first check");
            return;
        }
        var image = selected.GetComponent<Image>();
        if (image == null)
        {
            Log.Error("image is null. " + selected.Name);
            return;
        }
        hsvColorPicker?.SetColor(image.Color, true, skipBottomPallet, true);
        // Reached once an image was found, so a click that fails a check above leaves this flag
        // alone and plays no sound.
        ColorPalletLastColorsManager.isColorUsed = true;
        SoundsController.Instance.PlayColorSound();
    }

    /// <summary>
    /// Both flags affect the generator call alone; the last-colours manager receives the colour
    /// whatever their values.
    /// </summary>
    public void UpdatePallet(Color color, bool alwaysUpdate, bool skipBottomPallet)
    {
        (colorPalletGenerator ??= ColorPalletGenerator.Instance).UpdatePallet(color, alwaysUpdate, skipBottomPallet);
        ColorPalletLastColorsManager.Instance.UpdateColor(color);
    }

    /// <summary>
    /// Goes to the generator only, without passing the colour to the last-colours row as
    /// UpdatePallet does.
    /// </summary>
    public void UpdateLastHue(Color color) => (colorPalletGenerator ??= ColorPalletGenerator.Instance).UpdateLastHue(color);

    public void SwitchApplyToOtherOfSimilarColor() => ColorPickersManager.Instance.SwitchApplyToOtherOfSimilarColor();

    public void HueMinus2() => InfoManager.Instance.DisplayHueMinus2();
    public void HueMinus1() => InfoManager.Instance.DisplayHueMinus1();
    public void HuePlus1() => InfoManager.Instance.DisplayHuePlus1();
    public void HuePlus2() => InfoManager.Instance.DisplayHuePlus2();
    public void TriadColor1() => InfoManager.Instance.DisplayTriadColor1();
    public void TriadColor2() => InfoManager.Instance.DisplayTriadColor2();
    public void TetradColor1() => InfoManager.Instance.DisplayTetradColor1();
    public void TetradColor2() => InfoManager.Instance.DisplayTetradColor2();
    public void TetradColor3() => InfoManager.Instance.DisplayTetradColor3();
    public void PreviouslyUsedColor() => InfoManager.Instance.DisplayPreviouslyUsedColor();
    public void DisplayCurrentColorFullyOpaque() => InfoManager.Instance.DisplayCurrentColorFullyOpaque();
    public void DisplayCurrentColor() => InfoManager.Instance.DisplayCurrentColor();
}
